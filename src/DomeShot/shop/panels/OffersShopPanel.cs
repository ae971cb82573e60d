/*
 * Runs two independent ad offers, coins and fatality points, each with its own daily counter,
 * button and texts. Awake builds the counters and hooks up clicks, day timers and the touch gate,
 * while OnEnable only redraws. A click goes through TryShowReward to the ad service, and the
 * reward callback counts the view, redraws that offer through CheckOffer and then pays out. The
 * counters' timers drive the rest: each tick updates a visible countdown, and a day end redraws
 * both offers and moves the listeners to the new timers. OnDestroy undoes the subscriptions.
 */
using System.Collections;
using System.Globalization;
using configs.Constants;
using core.connectivity;
using core.coroutines;
using core.eventsystem;
using core.sdk;
using core.startup;
using core.timers;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.ui;
using services.ads;
using services.analytics;

namespace shop.panels
{
    /// <summary>
    /// The shop's first category: coins and fatality points paid by a rewarded ad, a few times per game day. A capped
    /// offer shows a note and the countdown to the daily reset; at the reset the offers come back without reopening.
    /// </summary>
    public sealed class OffersShopPanel : BaseShopPanel
    {
        public const string EVENT_PARAM_NAME = "Shop_ad_coins ";
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 0.9f;
        public const float CONNECTION_LOST_SECONDS = 1.5f;
        public const string COINS_PLACEMENT = "rv_extra_shop_coins";
        public const string FATALITY_PLACEMENT = "rv_extra_shop_fatality";
        public const string FATALITY_SOURCE = "RewardVideo_Shop";

        /// <summary>
        /// The code tolerates a missing text, image or button, so an offer still works with some of
        /// these left unset.
        /// </summary>
        public Text _coinsText, _pointsText, _noRewardsCoinsText, _noRewardsFatalityText, _noRewardsCoinsTimeText, _noRewardsFatalityTimeText;
        public Text _coinsRewardCount, _fatalityRewardCount;
        public Image _coinsIcon, _fatalityIcon, _coinNotificator, _fatalityNotificator;
        public ShopRewardButton _coinsRewardButton, _fatalityRewardButton;
        public LocalizationTimer _timerLocalization;
        public ConnectionLostAnimation _connectionLostAnimation;
        public CoinsPointsCoreCounter _coinsPointsCounter;
        public FatalityPointsCoreCounter _fatalityPointsCounter;

        /// <summary>
        /// Captures nothing of the panel, so the delayed call can run after the panel is gone.
        /// </summary>
        private static readonly Action StopReceivingSound = static () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        private static readonly WaitForSeconds ConnectionLostWait = new(CONNECTION_LOST_SECONDS);
        /// <summary>
        /// Lives until OnDestroy, whereas the timers set is emptied and refilled at each day end;
        /// keeping them apart means a resubscribe does not drop the touch gate.
        /// </summary>
        private readonly Subscriptions lifetime = new();
        private readonly Subscriptions timers = new();
        private Action coinsClick, fatalityClick, coinsReward, fatalityReward, dayEnd, coinsTick, fatalityTick;

        /// <summary>
        /// Looked up on each use and null while the shop config is missing; callers then fall back
        /// to 0.
        /// </summary>
        private static OffersConfig Offers => RemoteConfigsSettings.shopConfig?.OffersConfig;

        // This panel needs no prices, so it is ready at creation and never waits.
        protected internal override void Awake()
        {
            // The daily limits are read only here, so a config that changes later alters the
            // amounts shown and paid but not these counters' limits.
            _fatalityPointsCounter = new FatalityPointsCoreCounter(Offers?.FatalityPointsDailyCount ?? 0);
            _coinsPointsCounter = new CoinsPointsCoreCounter(Offers?.CoinsDailyCount ?? 0);
            coinsClick = OnCoinsClick;
            fatalityClick = OnFatalityClick;
            coinsReward = OnCoinsRewarded;
            fatalityReward = OnFatalityRewarded;
            dayEnd = OnDayEnd;
            // Kept in a field because removing a listener needs the same delegate instance; a
            // lambda written again at removal would not match.
            coinsTick = () => ShowCountdown(_coinsPointsCounter, _noRewardsCoinsTimeText);
            fatalityTick = () => ShowCountdown(_fatalityPointsCounter, _noRewardsFatalityTimeText);
            // Has to follow the counters and delegates above, since it reads both counters' timers
            // and passes dayEnd and the ticks.
            SubscribeTimers();
            _coinsRewardButton?.Button?.OnClick.AddListener(coinsClick);
            _fatalityRewardButton?.Button?.OnClick.AddListener(fatalityClick);
            lifetime.On<bool>(ShopEvents.SETUP_SHOP_BUTTON, OnTouchGate);
        }

        protected internal override void OnEnable() => Refresh();

        protected internal override void OnDestroy()
        {
            _coinsRewardButton?.Button?.OnClick.RemoveListener(coinsClick);
            _fatalityRewardButton?.Button?.OnClick.RemoveListener(fatalityClick);
            lifetime.Clear();
            timers.Clear();
        }

        public void Refresh()
        {
            // An amount of 50 shows as "x50", and a missing config as "x0".
            SetText(_coinsText, "x" + (Offers?.CoinsFoReward ?? 0).ToString(CultureInfo.InvariantCulture));
            SetText(_pointsText, "x" + (Offers?.FatalityPointsForReward ?? 0).ToString(CultureInfo.InvariantCulture));
            CheckOffer(_fatalityPointsCounter, _fatalityRewardCount, _fatalityNotificator, _fatalityRewardButton, _noRewardsFatalityText,
                _noRewardsFatalityTimeText, _fatalityIcon);
            CheckOffer(_coinsPointsCounter, _coinsRewardCount, _coinNotificator, _coinsRewardButton, _noRewardsCoinsText,
                _noRewardsCoinsTimeText, _coinsIcon);
        }

        /// <summary>The time left until the offer is back, as every countdown reads.</summary>
        public string CountdownText(TimeSpan left) => core.timers.CountdownText.Format(left, CountdownUnits.Of(_timerLocalization));

        /// <summary>
        /// Redraws one offer from its counter. The note and countdown show exactly when the icon
        /// does not, so both sides switch on the same capped value.
        /// </summary>
        private void CheckOffer(AdsRewardsCounter counter, Text countText, Image badge, ShopRewardButton button, Text note, Text countdown, Image icon)
        {
            bool capped = counter.CanNotOpenNextAdsReward(out _, false);
            int left = counter.GetNumberOfRewardForDay();
            if (badge != null) badge.Enabled = left > 0;
            // With 3 views left the text reads "3" and the badge is on; with 0 the text is empty
            // and the badge off.
            SetText(countText, left > 0 ? left.ToString(CultureInfo.InvariantCulture) : string.Empty);
            // The button ignores a state it already has, so repeated redraws cost little; true
            // lets it switch its image, pulsation and shine too.
            button?.SetupButtonState(!capped, true);
            note?.GameObject.SetActive(capped);
            // Must come before ShowCountdown, which skips an inactive text and would leave the old
            // time standing.
            countdown?.GameObject.SetActive(capped);
            // The day timer ticks once a second; the time shows from the moment the offer caps, not a second later.
            if (capped) ShowCountdown(counter, countdown);
            icon?.GameObject.SetActive(!capped);
        }

        private void OnTouchGate(bool status)
        {
            // A status of false blocks both buttons, but true frees only an offer that still has
            // views. The last argument is false so the button's look stays as it is.
            _coinsRewardButton?.SetupButtonState(status && !_coinsPointsCounter.CanNotOpenNextAdsReward(out _, false), false);
            _fatalityRewardButton?.SetupButtonState(status && !_fatalityPointsCounter.CanNotOpenNextAdsReward(out _, false), false);
        }

        private void OnCoinsClick() => TryShowReward(COINS_PLACEMENT, coinsReward);

        private void OnFatalityClick() => TryShowReward(FATALITY_PLACEMENT, fatalityReward);

        private void TryShowReward(string placement, Action reward)
        {
            // The reward runs only as the ad service's callback. Without a connection no ad is
            // requested and nothing is counted or paid; the player just sees the connection
            // animation.
            if (AppInternetConnection.Connected) AdsHandler.Reward.ShowRewardAsync(placement, reward);
            else CoroutineHandler.StartRoutine(ShowConnectionLost());
        }

        private void OnCoinsRewarded()
        {
            // Counted before CheckOffer so the redraw shows the new number left, and the last view
            // of the day caps the offer at once.
            _coinsPointsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
            CheckOffer(_coinsPointsCounter, _coinsRewardCount, _coinNotificator, _coinsRewardButton, _noRewardsCoinsText, _noRewardsCoinsTimeText, _coinsIcon);
            // Read when the reward arrives, not at the click, and used for both the bank and the
            // analytics so the two agree.
            int coins = Offers?.CoinsFoReward ?? 0;
            GetData.IncrementInt<BankData>(BankDataType.Coins, coins);
            ReceiveCurrencyEvents.OnCoinsReceived(EVENT_PARAM_NAME, coins);
            EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            // The stop event follows the start by 0.9 seconds and is not tied to the panel staying
            // open.
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_STOP_RECEIVE_SOUND, StopReceivingSound);
        }

        private void OnFatalityRewarded()
        {
            _fatalityPointsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
            CheckOffer(_fatalityPointsCounter, _fatalityRewardCount, _fatalityNotificator, _fatalityRewardButton, _noRewardsFatalityText,
                _noRewardsFatalityTimeText, _fatalityIcon);
            int points = Offers?.FatalityPointsForReward ?? 0;
            GetData.IncrementInt<FatalityData>(FatalityDataType.FatalityPoints, points);
            // Sent after the points are stored, so a listener that reads the total finds the new
            // one.
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
            ReceiveCurrencyEvents.OnFatalityPointReceived(FATALITY_SOURCE, points);
        }

        private void ShowCountdown(AdsRewardsCounter counter, Text text)
        {
            // Ticks keep coming while the offer is available; the inactive text makes them do
            // nothing.
            if (text == null || !text.GameObject.ActiveSelf) return;
            text.Value = CountdownText(counter.Timer.TimeToUpdate);
        }

        /// <summary>
        /// Both timers call this, so it can run twice at one reset. That does no harm, as the
        /// redraw repeats and each resubscribe clears the previous one.
        /// </summary>
        private void OnDayEnd()
        {
            Refresh();
            // The counters swap their timers in the same end call; follow the new ones a frame later.
            CoroutineHandler.StartRoutine(ResubscribeNextFrame());
        }

        private IEnumerator ResubscribeNextFrame()
        {
            yield return null;
            // The coroutine runs on the shared handler and can outlive the panel; without this
            // check it would add listeners again after OnDestroy had cleared them.
            if (!IsDestroyed) SubscribeTimers();
        }

        // Each counter replaces its day timer when a day ends, so the panel follows the new ones.
        private void SubscribeTimers()
        {
            timers.Clear();
            // Held in locals so that the removal below reaches the timer that was actually
            // subscribed, even after the counter has put another in its place.
            DailyTimer coinsTimer = _coinsPointsCounter.Timer;
            DailyTimer fatalityTimer = _fatalityPointsCounter.Timer;
            timers.Add(() => coinsTimer.AddListener(dayEnd, coinsTick), () => coinsTimer.RemoveListener(dayEnd, coinsTick));
            timers.Add(() => fatalityTimer.AddListener(dayEnd, fatalityTick), () => fatalityTimer.RemoveListener(dayEnd, fatalityTick));
        }

        private IEnumerator ShowConnectionLost()
        {
            // A reference already set is kept; otherwise it is fetched on the first lost
            // connection and reused.
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return ConnectionLostWait;
            _connectionLostAnimation?.DeactivateFakeAnimation();
        }

        private static void SetText(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
