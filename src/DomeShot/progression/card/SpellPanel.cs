/*
 * Fills one ability slot of the card from an IconAbilityItem. SetupSpellData is the single entry:
 * it hides the slot when there is nothing to show, compares the character's saved level with the
 * slot's unlock level, then writes description, name, icon and block from that result. _spellType
 * must be set beforehand, since it picks both the unlock level and the source of the texts.
 */
using data.catalogue;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;

namespace progression.card
{
    /// <summary>
    /// One ability of the card: the super kick, or a sub-boost that unlocks at level 2 (the first) or 5 (the second).
    /// A locked sub-boost says at which level it opens.
    /// </summary>
    public sealed class SpellPanel : Behaviour
    {
        public enum SpellType
        {
            Main = 0,
            FirstSub = 1,
            SecondSub = 2,
        }

        public const int FIRST_SUB_LEVEL = 2;
        public const int SECOND_SUB_LEVEL = 5;
        public const string MAIN_DESCRIPTION_PREFIX = "Characters/ParametersInfo.Ability.";

        public Image _spellIcon;
        public GameObject _block;
        public Text _spellName, _spellDescription;
        public SpellType _spellType;
        public string _firstLockLocalizationKey = "Characters/Card.LockedUntil";
        public string _secondLockLocalizationKey = "Characters/Card.LockedLevel";
        public IconAbilityItem _abilityItem;
        public bool _isLocked;

        public bool IsLocked => _isLocked;

        public void SetupSpellData(IconAbilityItem item)
        {
            _abilityItem = item;
            // Only the second sub-boost is optional for an item; a null item hides any slot. A
            // hidden slot returns early and keeps its earlier texts and _isLocked.
            bool visible = item != null && (_spellType != SpellType.SecondSub || item.HasSecondSub);
            GameObject.SetActive(visible);
            if (!visible) return;
            int level = GetData.IsInitialized ? GetData.Get<LevelPowerData>().GetLevelPower(item.CharacterNames) : LevelPowerData.START_LEVEL;
            int unlock = _spellType == SpellType.FirstSub ? FIRST_SUB_LEVEL : SECOND_SUB_LEVEL;
            // At level 3 the first sub-boost is open (3 < 2 is false) and the second is locked (3
            // < 5). Main gets 5 from the line above too, but the type check keeps it open.
            _isLocked = _spellType != SpellType.Main && level < unlock;
            BoosterItem booster = _spellType == SpellType.FirstSub ? item.FirstSub : _spellType == SpellType.SecondSub ? item.SecondSub : null;
            if (_spellDescription != null)
            {
                // The locked text is built around the number: first key, unlock level, second key,
                // so a locked first sub-boost has 2 in the middle.
                _spellDescription.Value = _spellType == SpellType.Main
                    ? Localization.Translate(MAIN_DESCRIPTION_PREFIX + item.CharacterNames)
                    : _isLocked
                        ? Localization.Translate(_firstLockLocalizationKey) + " " + unlock + " " + Localization.Translate(_secondLockLocalizationKey)
                        : Translate(booster?.Description);
            }
            if (_spellName != null) _spellName.Value = Translate(_spellType == SpellType.Main ? item.MainSuperNameKey : booster?.ItemNameKey);
            if (_spellIcon != null) _spellIcon.SpriteId = _spellType == SpellType.Main ? item.SpriteAbility : booster != null ? match_ui.hud.ActiveBoostBubble.IconOf(booster.SpellId) : null;
            _block?.SetActive(_isLocked);
        }

        /// <summary>
        /// A missing booster or an empty key gives an empty text and never reaches the localization
        /// lookup.
        /// </summary>
        private static string Translate(string key) => string.IsNullOrEmpty(key) ? string.Empty : Localization.Translate(key);
    }
}
