/*
 * Fills the dialog's texts from the stored piggy bank data and keeps no amounts of its own.
 * UpdateVisual is the full refresh and runs SetupPrice and SetLeftToBreak, which can also be
 * called alone. The ad button's countdown arrives separately as ready text through a timer event,
 * subscribed in Awake and dropped in OnDestroy.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.configs;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;

namespace daily
{
    /// <summary>The dialog's texts: level, progress, price, the ads still needed or the ad button's pause.</summary>
    public sealed class PiggyBankVisual : Behaviour
    {
        public const string LOCK_KEY_LEVEL = "Lobby/Lobby.Piggy.Level";
        public const string LOADING_PRICE = " . . . ";

        public tasks.DailyTaskPanelProgressBar _progressBar;
        public Text _currentLevel, _leftToBreak, _break, _maxCrystal, _timerRestoreButton, _tmpTextLevelStatus, _costBreak;
        public Image _iconAds;
        public PiggyBankLevelAnimation _levelAnimation;
        private readonly Subscriptions subs = new();

        /// <summary>"Level 2/5" in the current language.</summary>
        public static string LevelStatus(int level) =>
            string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", Localization.Translate(LOCK_KEY_LEVEL), level, PiggyBankController.PIGGY_BANK_LEVEL_MAX);

        /// <summary>
        /// The event name ends in the timer class's name, so the sender must use the same name or
        /// the countdown stays blank.
        /// </summary>
        protected internal override void Awake() =>
            subs.On<string>(TimerEvent.TIMER_EVENT_UPDATE + nameof(PiggyBankTimerButton), TimerButtonUpdate);

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// With isBreak set, the badge, the level status and the level animation keep what they
        /// show, while progress, price and ad count are refreshed.
        /// </summary>
        public void UpdateVisual(PiggyBankLevel level, bool isBreak)
        {
            // A negative stored amount is shown as 0.
            _progressBar?.SetProgressTask(Math.Max(0, PiggyBankData.GetCurrentBank()), level.CountCrystal);
            Set(_maxCrystal, level.CountCrystal.ToString(CultureInfo.InvariantCulture));
            SetupPrice();
            if (!isBreak)
            {
                int current = PiggyBankData.GetCurrentLevel();
                Set(_currentLevel, current.ToString(CultureInfo.InvariantCulture));
                Set(_tmpTextLevelStatus, LevelStatus(current));
                _levelAnimation?.Apply(current);
            }
            SetLeftToBreak(level);
        }

        public void SetupPrice()
        {
            string id = PiggyBankController.DealProductId(PiggyBankData.GetCurrentLevel());
            // Dots appear while loading or when the loader gives null; a null id or an empty price
            // falls through to the word for opening.
            string price = !LoadDataSystem.IsInAppLoaded ? LOADING_PRICE : id == null ? null : shop.InAppLoader.Current?.BuildPrice(id) ?? LOADING_PRICE;
            // A level without a deal, or a product the store did not price, still says what the button does.
            Set(_costBreak, string.IsNullOrEmpty(price) ? Localization.Translate(PiggyBankViews.OPEN) : price);
        }

        public void SetLeftToBreak(PiggyBankLevel level)
        {
            if (PiggyBankController.IsTutorialActive) return;
            // Only a stored 1 counts as possible; any other value shows the countdown.
            bool possible = Preferences.GetInt(PiggyBankConst.BREAK_BANK_POSSIBLE) == 1;
            SwitchButtonElement(possible);
            int watched = PiggyBankData.GetCurrentBreak();
            // With three ads needed, two watched reads "2/3" and three leaves the text empty.
            Set(_leftToBreak, watched == level.CountAdsShow ? string.Empty
                : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, level.CountAdsShow));
        }

        /// <summary>The ad count and icon while the ad button may be used, the pause's countdown while it may not.</summary>
        public void SwitchButtonElement(bool possible)
        {
            _iconAds?.GameObject.SetActive(possible);
            _break?.GameObject.SetActive(possible);
            _leftToBreak?.GameObject.SetActive(possible);
            _timerRestoreButton?.GameObject.SetActive(!possible);
        }

        /// <summary>
        /// Written even while the label is hidden, so it is current when shown.
        /// </summary>
        public void TimerButtonUpdate(string text) => Set(_timerRestoreButton, text);

        private static void Set(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
