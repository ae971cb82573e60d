/*
 * Decides whether a character counts as locked and paints the select and upgrade buttons to match.
 * The methods that take an index ask IsLocked, and the answer is passed on to SkinSelector.IsLock
 * and to UpgradeButtonVisual.IsLock, which Route checks before a press does anything.
 * SwitchUpgradeButton reads CanLevelUp, so UpgradeButtonVisual.UpdateVisual has to run first, or
 * the sprite follows the state of the previous update.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;

namespace progression.card
{
    /// <summary>
    /// The looks of the card's select and upgrade buttons, and the lock they tell the carousel and the upgrade
    /// button: a character is locked when it is not owned, except the first, which always counts as owned.
    /// </summary>
    public sealed class SelectButton : Behaviour
    {
        public Button _selectButton, _upgradeButton;
        public Image _selectImage, _upgradeImage;
        public GameObject _selected;
        public string _spriteSelectEnable = "ui/button/green";
        public string _spriteUpgradeEnable = "ui/button/green";
        public string _spriteUpgradeCanLevelUp = "ui/button/blue";
        public string _spriteDisable = "ui/button/grey";
        public UpgradeButtonVisual _upgradeButtonVisual;
        public SkinSelector _skinSelector;

        /// <summary>
        /// Held in a field because RemoveListener has to be given the same delegate that was added.
        /// </summary>
        private Action missClick;

        public bool SelectLocked { get; private set; }

        protected internal override void Awake() => missClick = static () => EventManager.Invoke(OtherSoundEvent.MISSCLICK);

        /// <summary>
        /// Index 0 is answered before the save is touched; while the save is not initialized, every
        /// other index is locked.
        /// </summary>
        public static bool IsLocked(int charIndex) =>
            charIndex != 0 && !(GetData.IsInitialized && GetData.Get<CollectionsData>().GetOpenCharacters().Contains(charIndex));

        public void SwitchSelectButton(bool isActive)
        {
            if (_selectImage != null) _selectImage.SpriteId = isActive ? _spriteSelectEnable : _spriteDisable;
            // Removed first and added only when locked, so repeated calls leave at most one miss
            // sound per press.
            _selectButton?.OnClick.RemoveListener(missClick);
            if (!isActive) _selectButton?.OnClick.AddListener(missClick);
            SelectLocked = !isActive;
            if (_skinSelector != null) _skinSelector.IsLock = !isActive;
        }

        public void SwitchSelectButton(int charIndex) => SwitchSelectButton(!IsLocked(charIndex));

        public void SwitchUpgradeButton(int charIndex)
        {
            bool canLevelUp = _upgradeButtonVisual != null && _upgradeButtonVisual.CanLevelUp;
            bool locked = IsLocked(charIndex);
            if (_upgradeImage != null) _upgradeImage.SpriteId = locked ? _spriteDisable : _spriteUpgradeCanLevelUp;
            _upgradeButton?.OnClick.RemoveListener(missClick);
            if (locked) _upgradeButton?.OnClick.AddListener(missClick);
            // Runs after the lock has chosen a sprite, so CanLevelUp has the last word on it.
            if (canLevelUp && _upgradeImage != null) _upgradeImage.SpriteId = _spriteUpgradeEnable;
            if (_upgradeButtonVisual != null) _upgradeButtonVisual.IsLock = locked;
        }

        public void SwitchSelected(int charIndex)
        {
            // Without a save the first character, index 0, counts as the current one.
            int current = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            _selected?.SetActive(charIndex == current);
            SwitchUpgradeButton(charIndex);
        }
    }
}
