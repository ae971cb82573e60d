/*
 * Keeps the upgrade button's price and look and decides what a press does. UpdateVisual and
 * OnMaxLevelReached set the flags, SelectButton sets IsLock, and Route turns them into one Outcome
 * that OnClick carries out. No coins or levels are changed here: the level-up is left to the
 * subscribers of UpgradeButtonClicked. The flags stay until they are set again, so SetToDefault
 * has to run before a character below the ceiling is shown after one at the ceiling.
 */
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using data.save;
using platform.engine;
using platform.ui;

namespace progression.card
{
    /// <summary>
    /// The card's upgrade button: the next level's price, and a press that levels the character up when it can be
    /// paid, opens the not-enough window when it cannot, and the max-level window at the rarity's ceiling.
    /// </summary>
    public sealed class UpgradeButtonVisual : Behaviour
    {
        public event Action UpgradeButtonClicked;

        public Button _upgradeButton;
        public Image _upgradeImage;
        public Text _coinsText;
        public GameObject _maxLvlText, _coinsInfo, _maxLevelWindow;
        public Transform _upgradeText;
        public string[] _buttonSprites = { "ui/button/blue", "ui/button/green" };
        public Color _noCoinsTextColor = new(1f, 0.35f, 0.3f);
        public NoEnoughWindow _noCoinsWindow;
        public CharacterDialogSkinAnimation _characterDialogSkinAnimation;
        public ParticleBurst _burst;
        public CharacterMediatorsHolder _characterMediatorsHolder;
        public Func<int> _shownCharacter;

        public bool _isHaveCoinsToLevelUp, _isHaveMaxLevel;
        public bool IsLock { get; set; }
        public bool CanLevelUp { get; private set; }
        /// <summary>The arrow badges, told whether the character shown can itself level up now.</summary>
        public lobby.CharacterUpgradeNotificator _characterUpgradeNotificator;

        /// <summary>
        /// Vector3.Zero means not read yet; ShowCaption fills it on first use.
        /// </summary>
        private Vector3 _startUpgradeTextPosition;
        private Action click, stopBurst;
        private readonly Subscriptions whileActive = new();

        protected internal override void Awake()
        {
            click = OnClick;
            stopBurst = StopParticleEffect;
            _upgradeButton?.OnClick.AddListener(click);
        }

        protected internal override void OnEnable()
        {
            SetToDefault();
            whileActive.On(CharacterDialogEvents.ON_SWIPE_CHARACTER, stopBurst);
            // InitPanels does nothing until the assets are loaded and nothing once it has
            // succeeded, so calling it at each enable acts as a retry.
            _noCoinsWindow?.InitPanels();
        }

        protected internal override void OnDisable()
        {
            // Turns the badges off with the button, so they do not go on announcing a level-up for
            // a card that is no longer shown.
            _characterUpgradeNotificator?.IsCharacterUpgrade(false);
            whileActive.Clear();
        }

        protected internal override void OnDestroy()
        {
            // Lets go of the subscribers, so this object does not keep them reachable after it is
            // destroyed.
            UpgradeButtonClicked = null;
            _upgradeButton?.OnClick.RemoveListener(click);
        }

        public void SetToDefault()
        {
            _isHaveCoinsToLevelUp = false;
            _isHaveMaxLevel = false;
        }

        /// <summary>
        /// Takes the verdict on the next level from the caller and works out the coin side itself.
        /// Both are kept, because Route needs them apart to tell a lack of coins from a lack of
        /// points.
        /// </summary>
        public void UpdateVisual(bool canUpLevelPower, int coinsByNextLevelPower)
        {
            CanLevelUp = canUpLevelPower;
            _characterUpgradeNotificator?.IsCharacterUpgrade(canUpLevelPower);
            int coins = GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;
            // The exact price is enough: 500 coins pay for a level that costs 500. Without a save
            // the balance counts as 0.
            _isHaveCoinsToLevelUp = coins >= coinsByNextLevelPower;
            _coinsInfo?.SetActive(true);
            if (_coinsText != null) _coinsText.Value = coinsByNextLevelPower.ToString(CultureInfo.InvariantCulture);
            // _buttonSprites must hold at least two entries: 0 for not yet, 1 for ready to level
            // up.
            if (_upgradeImage != null) _upgradeImage.SpriteId = _buttonSprites[canUpLevelPower ? 1 : 0];
            if (canUpLevelPower && _upgradeButton != null)
            {
                bool owned = GetData.IsInitialized && GetData.Get<CollectionsData>().GetOpenCharacters().Contains(GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
                _upgradeButton.Interactable = owned;
                if (_upgradeImage != null) _upgradeImage.Color = owned ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
            }
            if (_isHaveCoinsToLevelUp && _upgradeButton != null) _upgradeButton.Interactable = true;
            if (_coinsText != null) _coinsText.Color = _isHaveCoinsToLevelUp ? Color.White : _noCoinsTextColor;
            ShowCaption(true);
        }

        public void OnMaxLevelReached()
        {
            // UpdateVisual does not clear this flag and Route tests it before the coins, so a
            // press opens the max-level window until SetToDefault runs.
            _isHaveMaxLevel = true;
            _coinsInfo?.SetActive(false);
            ShowCaption(false);
        }

        private void ShowCaption(bool upgrade)
        {
            if (_upgradeText == null) return;
            // The first position is remembered and written back on each call, so a caption moved
            // in the meantime returns to its place.
            if (_startUpgradeTextPosition == Vector3.Zero) _startUpgradeTextPosition = _upgradeText.LocalPosition;
            _upgradeText.GameObject.SetActive(upgrade);
            _maxLvlText?.SetActive(!upgrade);
            _upgradeText.LocalPosition = _startUpgradeTextPosition with { Z = 0f };
        }

        /// <summary>What a press does now.</summary>
        public enum Outcome { Nothing, MaxLevelWindow, LevelUp, NotEnoughCoins, NotEnoughPoints }

        /// <summary>
        /// The order of the tests matters. The lock beats everything, and the ceiling beats the
        /// price, which has no meaning there. With 300 coins, a price of 500 and CanLevelUp false,
        /// the answer is NotEnoughCoins, even if points are missing as well; with 600 coins it is
        /// NotEnoughPoints.
        /// </summary>
        public Outcome Route() =>
            IsLock ? Outcome.Nothing
            : _isHaveMaxLevel ? Outcome.MaxLevelWindow
            : _isHaveCoinsToLevelUp && CanLevelUp ? Outcome.LevelUp
            : !_isHaveCoinsToLevelUp ? Outcome.NotEnoughCoins
            : Outcome.NotEnoughPoints;

        private void OnClick()
        {
            switch (Route())
            {
                case Outcome.Nothing:
                    return;
                case Outcome.MaxLevelWindow:
                    _maxLevelWindow?.SetActive(true);
                    return;
                case Outcome.LevelUp:
                    EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskUpdateCharacter, 1));
                    UpgradeEffect();
                    EventManager.Invoke(CharacterDialogEvents.CHARACTER_DIALOG_SOU_LEVEL_UP);
                    // The subscribers run before the mediator update and UPDATE_TASK_VISUAL, so
                    // those two see whatever the subscribers have changed by then.
                    UpgradeButtonClicked?.Invoke();
                    if (_characterMediatorsHolder != null && _shownCharacter != null) _characterMediatorsHolder.UpdateMediator(_shownCharacter());
                    EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
                    return;
                default:
                    if (_noCoinsWindow == null) return;
                    _noCoinsWindow.GameObject.SetActive(true);
                    // True shows the coin offer, false the one for points. Only the two not-enough
                    // outcomes are left for this branch.
                    _noCoinsWindow.SetScroll(Route() == Outcome.NotEnoughCoins);
                    return;
            }
        }

        private void UpgradeEffect()
        {
            // Stopped first, so that a quick second level-up starts the effect from the beginning.
            StopParticleEffect();
            _burst?.Play();
            _characterDialogSkinAnimation?.PlayAnimation();
        }

        /// <summary>
        /// Also run on ON_SWIPE_CHARACTER, so the effect does not play on over the next character.
        /// </summary>
        public void StopParticleEffect()
        {
            _burst?.Stop();
            _characterDialogSkinAnimation?.StopAnimation();
        }
    }
}
