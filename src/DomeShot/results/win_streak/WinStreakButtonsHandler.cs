/*
 * Runs the button that buys back a lost streak. Each time it is enabled, InitButtons chooses
 * between the ad and the coin form and, for coins, SetUpButton works out the price and the tint.
 * The click acts on that stored choice: coins are charged on the spot, while the ad form asks for
 * a rewarded ad and leaves the rest to AdsRewardCallback. Both ways give the streak back and close
 * the dialog through CloseAfterKeep. The callback also stores the time that IsAdKeepDue reads at
 * the next opening.
 */
using configs.Constants;
using System.Collections;
using System.Globalization;
using core.connectivity;
using core.eventsystem;
using core.logging;
using core.sdk;
using core.startup;
using core.timers;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;

namespace results.win_streak
{
    /// <summary>
    /// The keep button of the loss offer. Once in 24 hours it is an ad button; otherwise it costs coins by the
    /// player's trophy band, greyed when the player has too few (still clickable: the click tells them so).
    /// </summary>
    public sealed class WinStreakButtonsHandler : Behaviour
    {
        public const string WIN_STREAK_SINK = "Prolongation_WinStreak_Progress";
        public const string PLACEMENT = "rv_winstreak_reward";
        public const string COINS_SPENT_EVENT = "coins_spent";
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 0.7f;
        public const float CONNECTION_LOST_SECONDS = 1.5f;
        public const string REWARD_SKIP_TIME = configs.Constants.PreferenceKeyCatalogue.MatchResults.REWARD_SKIP_TIME;
        public const string UNREADABLE_TIME_LOG = "The time of the last win-streak keep by ad is unreadable; the ad keep is offered.";
        public const string NO_PRICE_TEXT = "-";

        public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

        public Button _expendButton;
        public Text _valueText;
        public GameObject _videoRewardButton;
        public GameObject _coinsRewardButton;
        public List<TrophiesInterval> _trophiesIntervals = new();
        public WinStreakDialog _winStreakDialog;
        public string _adsButtonSprite = WinStreakViews.AD_BUTTON_SPRITE;
        public string _defaultSprite = WinStreakViews.COIN_BUTTON_SPRITE;
        public Image _expendButtonImage;
        public ConnectionLostAnimation _connectionLostAnimation;
        /// <summary>
        /// The price shown and charged, 0 when there is none. Test _hasPrice with it, since a cost
        /// of 0 alone would pass the coin check.
        /// </summary>
        public int _updateCost;

        private readonly Subscriptions subs = new();
        private Action click;
        /// <summary>
        /// Decided in InitButtons and not checked again while the window stays open.
        /// </summary>
        private bool _isVideoRewardEnable;
        /// <summary>
        /// Refreshed only by SetUpButton, so it has meaning only in the coin form.
        /// </summary>
        private bool _hasPrice;
        private static readonly WaitForSeconds ConnectionLostWait = new(CONNECTION_LOST_SECONDS);
        private static readonly WaitForSeconds StopReceiveWait = new(DELAY_FOR_STOP_RECEIVE_SOUND);

        public bool IsVideoRewardEnable => _isVideoRewardEnable;
        public bool HasPrice => _hasPrice;

        protected internal override void Awake() => click = OnExpendButtonClick;

        protected internal override void OnEnable()
        {
            // The local copy makes both lambdas work on the same button, even if the field is
            // assigned another one before OnDisable.
            Button button = _expendButton;
            if (button != null) subs.Add(() => button.OnClick.AddListener(click), () => button.OnClick.RemoveListener(click));
            InitButtons();
        }

        protected internal override void OnDisable() => subs.Clear();

        public void InitButtons()
        {
            _isVideoRewardEnable = IsAdKeepDue();
            _videoRewardButton?.SetActive(_isVideoRewardEnable);
            _coinsRewardButton?.SetActive(!_isVideoRewardEnable);
            if (_expendButtonImage != null) _expendButtonImage.SpriteId = _isVideoRewardEnable ? _adsButtonSprite : _defaultSprite;
            if (!_isVideoRewardEnable) SetUpButton();
        }

        /// <summary>Empty, unreadable, or more than a day old: the ad keep is offered.</summary>
        public static bool IsAdKeepDue()
        {
            string stored = Preferences.GetString(REWARD_SKIP_TIME);
            if (string.IsNullOrEmpty(stored)) return true;
            // The range is checked because the DateTime constructor throws on ticks outside it;
            // "-1" parses as a number but is refused here.
            if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
                || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                CustomLog.SendWarning(UNREADABLE_TIME_LOG);
                return true;
            }
            // The comparison is strict and uses the device's local time, the same clock that
            // AdsRewardCallback writes. A keep stored at 10:00 is not due at 10:00 the next day,
            // but is a second later.
            return new DateTime(ticks).AddDays(1) < DeviceTime.LocalNow.DateTime;
        }

        public void SetUpButton()
        {
            // White comes first because the last line of this method only ever sets grey; without
            // the reset a button once greyed would stay so after the player gained coins.
            if (_expendButtonImage != null) _expendButtonImage.Color = Color.White;
            int trophies = GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) : 0;
            // A missing configuration passes null costs, for which TryGetPrice returns false; the
            // button then shows the dash and turns grey.
            _hasPrice = WinStreakKeepPrice.TryGetPrice(trophies, _trophiesIntervals, SavedDataSettings.Gameplay.WinStrikeConfig?.SkipCostValues, out int price);
            _updateCost = _hasPrice ? price : 0;
            // The invariant culture fixes the separator, so 1500 reads "1,500" in every locale.
            if (_valueText != null) _valueText.Value = _hasPrice ? price.ToString("N0", CultureInfo.InvariantCulture) : NO_PRICE_TEXT;
            if ((!_hasPrice || Coins < _updateCost) && _expendButtonImage != null) _expendButtonImage.Color = Grey;
        }

        public void OnExpendButtonClick()
        {
            if (_isVideoRewardEnable)
            {
                GetAdsReward();
                return;
            }
            // The balance is read again at the click, as it may have changed since the button was
            // tinted. Having exactly the price is enough.
            if (!_hasPrice || Coins < _updateCost)
            {
                if (!_hasPrice) CustomLog.SendWarning(WinStreakKeepPrice.NO_BANDS_LOG);
                EventManager.Invoke(OtherSoundEvent.MISSCLICK);
                return;
            }
            GetData.Get<PlayerData>().ReturnPreviousWinsStrike();
            // Charges the stored cost, the same figure the button shows: with a price of 500 it
            // adds -500 to the coins.
            GetData.IncrementInt<BankData>(BankDataType.Coins, -_updateCost);
            ServiceRegistry.Current?.Analytics?.LogEvent(COINS_SPENT_EVENT, new Dictionary<string, object>
            {
                ["sink"] = WIN_STREAK_SINK, ["amount"] = _updateCost,
            });
            EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            // The receiving sound stops on the persistent runner: the window closes at once.
            core.coroutines.CoroutineHandler.StartRoutine(StopReceivingLater());
            _winStreakDialog?.CloseAfterKeep();
        }

        public void GetAdsReward()
        {
            // Without a connection no ad is requested; the notice is shown and the offer stays
            // open for another try.
            if (!AppInternetConnection.Connected)
            {
                StartCoroutine(ShowConnectionLost());
                return;
            }
            AdsHandler.Reward.ShowRewardAsync(PLACEMENT, AdsRewardCallback);
        }

        public void AdsRewardCallback()
        {
            // The returned streak and the time stamp are written inside one save scope, which ends
            // before the dialog closes. The stamp is what makes the next loss within a day cost
            // coins.
            using (ClaimSave.Begin())
            {
                GetData.Get<PlayerData>().ReturnPreviousWinsStrike();
                Preferences.SetString(REWARD_SKIP_TIME, DeviceTime.LocalNow.DateTime.Ticks.ToString(CultureInfo.InvariantCulture));
            }
            _winStreakDialog?.CloseAfterKeep();
        }

        private static IEnumerator StopReceivingLater()
        {
            yield return StopReceiveWait;
            EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        }

        private IEnumerator ShowConnectionLost()
        {
            // Looked up on first use and kept for later clicks. If nothing is found, the routine
            // just waits and shows nothing.
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return ConnectionLostWait;
            _connectionLostAnimation?.DeactivateFakeAnimation();
        }

        /// <summary>
        /// Reads 0 until the data is initialized, so a positive price is refused rather than read
        /// from missing data.
        /// </summary>
        private static int Coins => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;
    }
}
