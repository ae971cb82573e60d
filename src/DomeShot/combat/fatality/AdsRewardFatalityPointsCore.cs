using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.services;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// The in-match offer of one fatality point for a rewarded ad. It shows the ad and tells when the ad was
    /// watched to the end; the caller grants the point. Disabled, it gives the finishing-move screen its full
    /// opacity back.
    /// </summary>
    public sealed class AdsRewardFatalityPointsCore : Behaviour
    {
        public const string PLACEMENT = "rv_fatality_core";
        public const string AD_PLAYING_TEXT = "Ad playing… {0}";

        public Button _watchButton;
        public Button _closeButton;
        public Text _adText;
        /// <summary>The stand-in ad's screen over everything while the ad plays.</summary>
        public GameObject _adScreen;
        public CanvasGroup _fatalityCanvasGroup;
        /// <summary>The area that counts as the skip target while the window is open.</summary>
        public RectTransform skipFatalityRectTransform;

        private FatalityPoints _fatalityPoints;
        private bool _waitingToShow;
        private readonly Subscriptions adSubs = new();
        private readonly Action _watch;

        public AdsRewardFatalityPointsCore() => _watch = Watch;

        /// <summary>The window is open and the offer stands.</summary>
        public event Action AdsRewardShowing;

        /// <summary>The ad was watched to the end.</summary>
        public event Action AdsRewardShowed;

        public FatalityPoints FatalityPoints => _fatalityPoints;

        public void SetFatalityPoints(FatalityPoints fatalityPoints) => _fatalityPoints = fatalityPoints;

        public void AddListenerForCloseButton(Action action) => _closeButton?.OnClick.AddListener(action);

        public void RemoveListenerForCloseButton(Action action) => _closeButton?.OnClick.RemoveListener(action);

        protected internal override void OnEnable()
        {
            _watchButton?.OnClick.AddListener(_watch);
            IAdsService ads = Ads;
            if (ads != null)
            {
                if (!ads.IsInitialized) ads.Initialize(null);
                adSubs.Add(() => ads.RewardEarned += OnRewardEarned, () => ads.RewardEarned -= OnRewardEarned);
                adSubs.Add(() => ads.AdLoaded += OnLoaded, () => ads.AdLoaded -= OnLoaded);
                adSubs.Add(() => ads.AdClosed += OnClosed, () => ads.AdClosed -= OnClosed);
                if (!ads.IsRewardedLoaded(PLACEMENT)) ads.LoadRewarded(PLACEMENT);
            }
            ShowAdText(false);
            AdsRewardShowing?.Invoke();
        }

        protected internal override void OnDisable()
        {
            _watchButton?.OnClick.RemoveListener(_watch);
            adSubs.Clear();
            _waitingToShow = false;
            ShowAdText(false);
            if (_fatalityCanvasGroup != null) _fatalityCanvasGroup.Alpha = 1f;
        }

        protected internal override void Update()
        {
            if (Ads is LocalAdsService local && local.IsShowing && _adText != null)
                _adText.Value = string.Format(AD_PLAYING_TEXT, (int)MathF.Ceiling(local.SecondsLeft));
        }

        private static IAdsService Ads => ServiceRegistry.Current?.Ads;

        private void Watch()
        {
            IAdsService ads = Ads;
            if (ads == null || ads.IsShowing) return;
            if (ads.IsRewardedLoaded(PLACEMENT)) Show(ads);
            else
            {
                // Still loading: the ad starts as soon as it is there.
                _waitingToShow = true;
                ads.LoadRewarded(PLACEMENT);
            }
        }

        private void OnLoaded(AdInfo info)
        {
            if (!_waitingToShow || info.Format != AdFormat.Rewarded || info.Placement != PLACEMENT) return;
            _waitingToShow = false;
            Show(Ads);
        }

        private void Show(IAdsService ads)
        {
            ShowAdText(true);
            ads.ShowRewarded(PLACEMENT);
        }

        private void OnRewardEarned(AdInfo info, AdReward reward)
        {
            if (info.Placement != PLACEMENT) return;
            ShowAdText(false);
            AdsRewardShowed?.Invoke();
        }

        // Closed early or watched, the ad's screen goes; the offer stays for another try or the close button.
        private void OnClosed(AdInfo info)
        {
            if (info.Placement == PLACEMENT) ShowAdText(false);
        }

        private void ShowAdText(bool show) => (_adScreen ?? _adText?.GameObject)?.SetActive(show);
    }
}
