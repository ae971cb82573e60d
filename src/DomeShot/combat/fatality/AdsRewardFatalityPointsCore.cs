using configs.Constants;
using core.eventsystem;
using core.timers;
using data.configs;
using data.prefs;
using data.save;
using platform.engine;
using platform.services;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// The in-match offer of one fatality point for a rewarded ad, as far as it goes until the ads screens come:
    /// enabled it announces itself and loads the ad; its button shows it (as soon as it has loaded); a completed
    /// ad is announced and the caller grants the point; at the daily limit the button waits for the next day.
    /// Disabled, it gives the finishing move's canvas group its opacity back.
    /// </summary>
    public sealed class AdsRewardFatalityPointsCore : Behaviour
    {
        public const string PLACEMENT = "rv_fatality_core";
        public const string AD_PLAYING_TEXT = "Ad playing… {0}";

        public Button _watchButton;
        public Button _closeButton;
        /// <summary>The stand-in ad's screen over everything while the ad plays, and its countdown.</summary>
        public GameObject _adScreen;
        public Text _adText;
        public GameObject _waitView;
        public CanvasGroup _fatalityCanvasGroup;
        public RectTransform skipFatalityRectTransform;

        private IFatalityPoints _fatalityPoints;
        private IAdsService _ads;
        private bool _waiting;
        private bool _waitingToShow;
        private readonly Subscriptions adSubs = new();

        public event Action AdsRewardShowing;
        public event Action AdsRewardShowed;

        public IFatalityPoints FatalityPointsStore => _fatalityPoints;

        private sealed class BuiltInShop { public ShopConfig Config; }

        // A match opened before the remote records are installed reads the shipped shop file, once per run.
        private static ShopConfig Shop => data.remote.RemoteConfigsSettings.shopConfig
            ?? EngineRuntime.Current.GetOrCreate(static () => new BuiltInShop
            {
                Config = ConfigAssets.LoadOrEmpty<ShopConfig>(ConfigConstants.LocalConfigName.SHOP_CONFIGS),
            }).Config;

        public static int DailyLimit => Shop?.OffersConfig?.FatalityPointsDailyCount ?? 0;

        public void SetFatalityPoints(IFatalityPoints fatalityPoints) => _fatalityPoints = fatalityPoints;

        public void AddListenerForCloseButton(Action action) => _closeButton?.OnClick.AddListener(action);

        public void RemoveListenerForCloseButton(Action action) => _closeButton?.OnClick.RemoveListener(action);

        protected internal override void Awake() => _watchButton?.OnClick.AddListener(Watch);

        protected internal override void OnEnable()
        {
            _ads = ServiceRegistry.Current?.Ads;
            IAdsService ads = _ads;
            if (ads != null)
            {
                if (!ads.IsInitialized) ads.Initialize(null);
                adSubs.Add(() => ads.RewardEarned += OnRewardEarned, () => ads.RewardEarned -= OnRewardEarned)
                    .Add(() => ads.AdLoaded += OnAdLoaded, () => ads.AdLoaded -= OnAdLoaded)
                    .Add(() => ads.AdClosed += OnAdClosed, () => ads.AdClosed -= OnAdClosed);
                if (!ads.IsRewardedLoaded(PLACEMENT)) ads.LoadRewarded(PLACEMENT);
            }
            bool limitReached = WatchedToday() >= DailyLimit;
            _waitView?.SetActive(limitReached);
            _watchButton?.GameObject.SetActive(!limitReached);
            ShowAdScreen(false);
            AdsRewardShowing?.Invoke();
        }

        protected internal override void OnDisable()
        {
            adSubs.Clear();
            _waiting = _waitingToShow = false;
            ShowAdScreen(false);
            if (_fatalityCanvasGroup != null) _fatalityCanvasGroup.Alpha = 1f;
        }

        private void Watch()
        {
            if (_ads == null || _waiting || _ads.IsShowing || WatchedToday() >= DailyLimit) return;
            _waiting = true;
            if (_ads.IsRewardedLoaded(PLACEMENT)) Show();
            else
            {
                // Still loading: the ad starts as soon as it is there.
                _waitingToShow = true;
                _ads.LoadRewarded(PLACEMENT);
            }
        }

        private void Show()
        {
            _waitingToShow = false;
            _ads.ShowRewarded(PLACEMENT);
            ShowAdScreen(_ads.IsShowing);
            if (!_ads.IsShowing) _waiting = false;
        }

        private void OnAdLoaded(AdInfo info)
        {
            if (_waitingToShow && info.Format == AdFormat.Rewarded && info.Placement == PLACEMENT) Show();
        }

        protected internal override void Update()
        {
            if (_adText != null && _ads is LocalAdsService local && local.IsShowing)
                _adText.Value = string.Format(AD_PLAYING_TEXT, (int)MathF.Ceiling(local.SecondsLeft));
        }

        private void ShowAdScreen(bool show) => _adScreen?.SetActive(show);

        private void OnRewardEarned(AdInfo info, AdReward reward)
        {
            if (!_waiting || info.Placement != PLACEMENT) return;
            _waiting = false;
            ShowAdScreen(false);
            Counter().IncreaseNumberOfAdsRewardViewedPerDay();
            AdsRewardShowed?.Invoke();
        }

        // A closed ad that earned nothing leaves the offer open for another try or the close button.
        private void OnAdClosed(AdInfo info)
        {
            if (info.Placement != PLACEMENT) return;
            _waiting = false;
            ShowAdScreen(false);
        }

        private static services.ads.FatalityPointsCoreCounter Counter() => new(DailyLimit);

        /// <summary>Completed ads of this offer today; the day starts at the daily update hour.</summary>
        public static int WatchedToday()
        {
            services.ads.FatalityPointsCoreCounter counter = Counter();
            counter.CanNotOpenNextAdsReward(out _, updateOnMidnight: false);
            return counter.MaxPerDay - counter.GetNumberOfRewardForDay();
        }
    }
}
