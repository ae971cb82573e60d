using configs.Constants;
using core.timers;
using data.prefs;
using data.save;
using platform.engine;
using platform.services;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// The in-match offer of one fatality point for a rewarded ad, as far as it goes until the ads screens come:
    /// enabled it announces itself and loads the ad; its button shows it; a completed ad is announced and the
    /// caller grants the point; at the daily limit the button waits for the next day. Disabled, it gives the
    /// finishing move's canvas group its opacity back.
    /// </summary>
    public sealed class AdsRewardFatalityPointsCore : Behaviour
    {
        public const string PLACEMENT = "rv_fatality_core";

        public Button _watchButton;
        public Button _closeButton;
        public GameObject _waitView;
        public CanvasGroup _fatalityCanvasGroup;
        public RectTransform skipFatalityRectTransform;

        private IFatalityPoints _fatalityPoints;
        private IAdsService _ads;
        private bool _waiting;

        public event Action AdsRewardShowing;
        public event Action AdsRewardShowed;

        public IFatalityPoints FatalityPointsStore => _fatalityPoints;

        public static int DailyLimit => data.remote.RemoteConfigsSettings.shopConfig?.OffersConfig?.FatalityPointsDailyCount ?? 0;

        public void SetFatalityPoints(IFatalityPoints fatalityPoints) => _fatalityPoints = fatalityPoints;

        public void AddListenerForCloseButton(Action action) => _closeButton?.OnClick.AddListener(action);

        public void RemoveListenerForCloseButton(Action action) => _closeButton?.OnClick.RemoveListener(action);

        protected internal override void Awake() => _watchButton?.OnClick.AddListener(Watch);

        protected internal override void OnEnable()
        {
            _ads = ServiceRegistry.Current?.Ads;
            if (_ads != null)
            {
                _ads.RewardEarned += OnRewardEarned;
                _ads.AdClosed += OnAdClosed;
                if (!_ads.IsRewardedLoaded(PLACEMENT)) _ads.LoadRewarded(PLACEMENT);
            }
            bool limitReached = WatchedToday() >= DailyLimit;
            _waitView?.SetActive(limitReached);
            _watchButton?.GameObject.SetActive(!limitReached);
            AdsRewardShowing?.Invoke();
        }

        protected internal override void OnDisable()
        {
            if (_ads != null)
            {
                _ads.RewardEarned -= OnRewardEarned;
                _ads.AdClosed -= OnAdClosed;
            }
            _waiting = false;
            if (_fatalityCanvasGroup != null) _fatalityCanvasGroup.Alpha = 1f;
        }

        private void Watch()
        {
            if (_ads == null || _waiting || WatchedToday() >= DailyLimit) return;
            _waiting = true;
            _ads.ShowRewarded(PLACEMENT);
        }

        private void OnRewardEarned(AdInfo info, AdReward reward)
        {
            if (!_waiting || info.Placement != PLACEMENT) return;
            _waiting = false;
            string day = GlobalTimer.TimeLocal.Date.ToString("yyyy-MM-dd");
            Prefs.Write(CounterDay, day);
            Prefs.Write(CounterCount, WatchedToday() + 1);
            AdsRewardShowed?.Invoke();
        }

        // A closed ad that earned nothing leaves the offer open.
        private void OnAdClosed(AdInfo info)
        {
            if (info.Placement == PLACEMENT) _waiting = false;
        }

        private static string CounterDay => PreferenceKeyCatalogue.AdsRewardsDate(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FATALITY_POINTS_CORE);
        private static string CounterCount => PreferenceKeyCatalogue.AdsRewardsNumber(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FATALITY_POINTS_CORE);

        /// <summary>Completed ads of this offer today.</summary>
        public static int WatchedToday()
        {
            Prefs.Read(CounterDay, out string day);
            if (day != GlobalTimer.TimeLocal.Date.ToString("yyyy-MM-dd")) return 0;
            Prefs.Read(CounterCount, out int count);
            return count;
        }
    }
}
