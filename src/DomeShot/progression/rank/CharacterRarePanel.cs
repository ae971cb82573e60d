/*
 * Fills the rarity strip of one character from the rarity config and keeps its caption in the
 * current language. SetVisual is the way in: it remembers the character, looks up its RareData,
 * sets the sprites and ends in UpdateLocalization. That method looks the data up again from the
 * remembered name, so it can also run alone when the language changes while the panel is enabled.
 */
using data.catalogue;
using data.configs;
using platform.engine;
using platform.localization;
using platform.ui;

namespace progression.rank
{
    /// <summary>The rarity strip of a character: its bar and icons, and the translated rarity caption.</summary>
    public sealed class CharacterRarePanel : Behaviour
    {
        public Image _barImage, _backIcon, _mainIcon, _mainLegendaryIcon;
        public Text _rareText;
        public CharacterNames _characterName;
        public RareDataConfig _dataConfig;

        /// <summary>
        /// Holds one delegate instance, so that OnDisable removes exactly the handler OnEnable
        /// added.
        /// </summary>
        private Action relabel;

        private RareDataConfig Config => _dataConfig ?? data.save.SavedDataSettings.Current.Rarity;

        protected internal override void OnEnable()
        {
            relabel ??= UpdateLocalization;
            // Removing before adding keeps a single subscription even if OnEnable runs twice in a
            // row.
            lobby.settings.LanguageSettings.OnLanguageChanged -= relabel;
            lobby.settings.LanguageSettings.OnLanguageChanged += relabel;
        }

        protected internal override void OnDisable() => lobby.settings.LanguageSettings.OnLanguageChanged -= relabel;

        public void SetVisual(CharacterNames characterName)
        {
            // Stored before the lookup, because a later language change translates for this name;
            // a character without data leaves the sprites and caption as they were.
            _characterName = characterName;
            RareData data = Config?.GetData(characterName);
            if (data == null) return;
            if (_barImage != null) _barImage.SpriteId = data.BarSprite;
            if (_backIcon != null) _backIcon.SpriteId = data.BackIconSprite;
            bool legendary = data.Type == RareDataConfig.RareType.Legendary;
            if (_mainIcon != null)
            {
                _mainIcon.GameObject.SetActive(!legendary);
                _mainIcon.SpriteId = data.MainRareSprite;
            }
            if (_mainLegendaryIcon != null)
            {
                _mainLegendaryIcon.GameObject.SetActive(legendary);
                _mainLegendaryIcon.SpriteId = data.MainRareSprite;
            }
            UpdateLocalization();
        }

        public void UpdateLocalization()
        {
            RareData data = Config?.GetData(_characterName);
            if (_rareText != null && data != null) _rareText.Value = Localization.Translate(data.RareTextLocalizationKey);
        }
    }
}
