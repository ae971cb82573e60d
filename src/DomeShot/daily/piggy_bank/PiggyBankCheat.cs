/*
 * Changes the bank's saved state from test buttons and has the controller redraw it. Two sets of
 * subscriptions have different lives: the panel switch listens from Awake to OnDestroy, so it
 * still works while the component is disabled, and the clicks are wired in OnEnable and dropped in
 * OnDisable. The actions are public, so each checks IsShown again for itself.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;

namespace daily
{
    /// <summary>
    /// The piggy bank's developer buttons in its dialog: a level up, crystals in and out, a reset and a simulated
    /// purchase. They exist only in a test build whose developer options switched them on.
    /// </summary>
    public sealed class PiggyBankCheat : Behaviour
    {
        public const string PIGGY_CHEAT_PANEL = PreferenceKeyCatalogue.DebugOptions.PIGGY_CHEAT_PANEL;

        public GameObject _panel;
        public Button _addLevel, _addOne, _addHalf, _addFull, _removeOne, _reset, _buy;
        public PiggyBankController _controller;
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();

        public static bool IsShown => !debug.ReleaseState.IsRelease && Preferences.GetInt(PIGGY_CHEAT_PANEL) != 0;

        protected internal override void Awake() => lifeSubs.On(PiggyBankEvents.UPDATE_TASK_CHEAT_PANEL, Switch);

        protected internal override void OnDestroy() => lifeSubs.Clear();

        protected internal override void OnEnable()
        {
            Switch();
            if (debug.ReleaseState.IsRelease) return;
            Wire(_addLevel, AddLevel);
            Wire(_addOne, () => Deposit(1));
            // Whole-number division, so half of a 25-crystal level adds 12.
            Wire(_addHalf, () => Deposit(PiggyBankData.GetCountCrystalOnLevel() / 2));
            Wire(_addFull, () => Deposit(PiggyBankData.GetCountCrystalOnLevel()));
            Wire(_removeOne, () => Deposit(-1));
            Wire(_reset, ResetBank);
            Wire(_buy, Buy);
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        public void Switch() => _panel?.SetActive(IsShown);

        /// <summary>
        /// The add and remove steps share one delegate, which is what lets RemoveListener find the
        /// listener when enabledSubs is cleared.
        /// </summary>
        private void Wire(Button button, Action action)
        {
            if (button != null) enabledSubs.Add(() => button.OnClick.AddListener(action), () => button.OnClick.RemoveListener(action));
        }

        private bool Allowed => IsShown;

        /// <summary>
        /// Moves up without paying out: the deposit and the count of watched ads are cleared, so
        /// the new level starts empty. Does nothing at the top level.
        /// </summary>
        public void AddLevel()
        {
            if (!Allowed || PiggyBankController.IsPiggyBankMaxLevel) return;
            PiggyBankData.IncreasedBankLevel();
            PiggyBankData.DeleteDeposit();
            PiggyBankData.ResetBreakLevel();
            _controller?.UpdateVisual(false);
        }

        /// <summary>
        /// A negative count takes crystals out. The bar is stopped first; UpdateVisual starts it
        /// again if the bank can still be opened.
        /// </summary>
        public void Deposit(int count)
        {
            if (!Allowed) return;
            _controller?._progressBarAnimation?.StopAnimation();
            PiggyBankData.DepositMoney(count);
            _controller?.UpdateVisual(false);
        }

        public void ResetBank()
        {
            if (!Allowed) return;
            PiggyBankData.DeleteDeposit();
            PiggyBankData.InitBankLevel();
            PiggyBankTimers.StartWindow();
            _controller?.UpdateVisual(false);
        }

        /// <summary>
        /// Raises the event that the controller answers by opening the bank, so the payout is
        /// tested without the store. The check is made here because BuyPiggyBank has none.
        /// </summary>
        public void Buy()
        {
            if (Allowed && PiggyBankData.IsCanBreakPiggyBank()) EventManager.Invoke(PiggyBankEvents.BUY_PIGGY_BANK);
        }
    }
}
