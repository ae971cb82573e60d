using bots.find_opponent;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.localization;
using platform.render;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// The card of the character the player plays: portrait, name and power-point bar. It is filled when the
    /// finishing move starts, before the reward, and greyed out for a character the player does not own.
    /// </summary>
    public sealed class CharacterCard : Behaviour
    {
        public const string GRAY_SHADER = "UI/Grayscale";
        public static readonly Color GrayTint = new(0.55f, 0.55f, 0.6f);

        public string _powerPointsKey = "Fatality/Card.PowerPoints";
        public AvatarGraphic _characterAvatar;
        public Text _powerPointsName;
        public Text _characterName;
        public CharacterPowerPointsBar _characterPowerPointsBar;
        public List<Image> _cardImages = new();
        public Material _grayMaterial = new(GRAY_SHADER);
        public Material _defaultMaterial;

        private readonly Subscriptions subs = new();

        /// <summary>Whether the card shows its locked (grey) look.</summary>
        public bool IsGray { get; private set; }

        protected internal override void Awake() => subs.On(GameEvents.FATALITY_START, Fill);

        protected internal override void OnDestroy() => subs.Clear();

        public void Fill()
        {
            _characterPowerPointsBar?.SetUpPowerPoints();
            SkinSet skin = core.Game.CurrentSkinSet;
            if (_powerPointsName != null) _powerPointsName.Value = Localization.Translate(_powerPointsKey);
            if (_characterName != null && skin != null) _characterName.Value = CharacterName(skin);
            UpdateVisual(skin);
        }

        // Until the characters' names are translated the card shows the character's own name, not the bare key.
        private static string CharacterName(SkinSet skin) =>
            Localization.TryTranslate(skin.ItemNameKey, out string name) ? name : skin.GetCharacterName().ToString();

        public void UpdateVisual(SkinSet skin)
        {
            CharacterNames character = skin?.GetCharacterName() ?? CharacterNames.Rookie;
            int index = skin?.Index ?? 0;
            _characterAvatar?.ShowCharacter(character);
            IsGray = index != 0 && !Owned(index);
            if (_characterAvatar != null)
            {
                _characterAvatar.Material = IsGray ? _grayMaterial : _defaultMaterial;
                _characterAvatar.BaseColor = IsGray ? GrayTint : Color.White;
                _characterAvatar.Color = _characterAvatar.BaseColor;
            }
            foreach (Image image in _cardImages)
            {
                image.Material = IsGray ? _grayMaterial : null;
                image.Color = IsGray ? GrayTint : Color.White;
            }
        }

        private static bool Owned(int index) =>
            GetData.IsInitialized && GetData.Get<CollectionsData>().ContainsIndex(CollectionType.CharacterIndex, index);
    }
}
