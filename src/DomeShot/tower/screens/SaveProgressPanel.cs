using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using daily.tasks;
using platform.engine;
using platform.ui;
using rewards.panels;

namespace tower.screens
{
    /// <summary>
    /// After a loss that would cost progress: pay the tower's price to keep the phase and play the same opponent
    /// again, or refuse (the exit button or the back key) and fall back. Nothing is saved before the choice.
    /// </summary>
    public sealed class SaveProgressPanel : Behaviour
    {
        public const string COINS_SPEND_SOURCE = TowerSaveProgress.COINS_SPEND_SOURCE;
        public const float RECEIVING_CURRENCY_DURATION = 0.9f;

        public TowerDialog _towerDialog;
        public TowerController _towerController;
        public TowerUIController _towerUIController;
        public ItemPanelsController _itemPanelsController;
        public Button _mainButton;
        public Image _currencyIcon;
        public Text _textDescription;
        public Button _save;
        public Button _exit;
        public TowerCheatPanel _cheatPanel;

        private readonly Subscriptions subs = new();
        private Action save, refuse;

        public bool IsShown => GameObject.ActiveSelf;

        protected internal override void Awake()
        {
            save = Pay;
            refuse = Refuse;
        }

        protected internal override void OnEnable()
        {
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(refuse);
            _save?.OnClick.AddListener(save);
            _exit?.OnClick.AddListener(refuse);
            subs.On(ShopEvents.ON_SHOP_DIALOG_CLOSE, () => CoroutineHandler.CallActionWithDelay(0.5f, () =>
            {
                if (!IsDestroyed && GameObject.ActiveInHierarchy) ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(refuse);
            }));
            ShowBalance();
            Tower tower = _towerController?.Tower;
            if (tower == null) return;
            if (_textDescription != null) _textDescription.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", tower.CostSaveProgress);
            if (_currencyIcon != null && !string.IsNullOrEmpty(tower.CurrencyIcon)) _currencyIcon.SpriteId = tower.CurrencyIcon;
        }

        protected internal override void OnDisable()
        {
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            _save?.OnClick.RemoveListener(save);
            _exit?.OnClick.RemoveListener(refuse);
            subs.Clear();
            _cheatPanel?.SwitchButton(true);
            _towerDialog?.SystemButtonQuitStart();
        }

        public void Show() => GameObject.SetActive(true);

        /// <summary>Keeps the phase for the price; short of it the shop opens and the panel stays.</summary>
        public void Pay()
        {
            Tower tower = _towerController?.Tower;
            if (tower == null) return;
            if (TowerSaveProgress.TryKeepPhase(tower) == TowerSaveProgress.Outcome.ShopOpened) return;
            ShowBalance();
            _itemPanelsController?.MovePanelUp(DailyTaskRewardType.Coin, 1f);
            if (_mainButton != null) _mainButton.Interactable = true;
            GameObject.SetActive(false);
            EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            CoroutineHandler.CallActionWithDelay(RECEIVING_CURRENCY_DURATION, () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY));
        }

        /// <summary>The coin panel that slides down beside the price shows what the player has.</summary>
        public void ShowBalance()
        {
            if (_itemPanelsController == null || !data.save.GetData.IsInitialized) return;
            int coins = data.save.GetData.GetInt<data.save.BankData>(data.save.BankDataType.Coins);
            foreach (ItemPanelElement panel in _itemPanelsController._itemPanels)
                if (panel != null && panel.GetPanelType() == DailyTaskRewardType.Coin && panel._amountText != null)
                    panel._amountText.Value = coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>The loss stands: back to the first guard, or to the boss's first match once the guards are beaten.</summary>
        public void Refuse()
        {
            if (!GameObject.ActiveSelf) return;
            _itemPanelsController?.MovePanelUp(DailyTaskRewardType.Coin, 0.5f);
            _towerController?.Lose();
            _towerUIController?.UpdateUI(true);
            GameObject.SetActive(false);
        }
    }
}
