using platform.engine;

namespace platform.services
{
    public enum AdFormat
    {
        Banner,
        Interstitial,
        Rewarded,
    }

    public enum BannerPosition
    {
        Top,
        Bottom,
    }

    public readonly record struct AdInfo(AdFormat Format, string Placement);

    public readonly record struct AdReward(string Type, int Amount);

    /// <summary>
    /// The ad network. Ads load by placement name and report through the events; callbacks arrive on the main
    /// thread during a frame. A full-screen ad that was shown must be loaded again before it can show again.
    /// </summary>
    public interface IAdsService
    {
        bool IsInitialized { get; }
        void Initialize(string appKey);

        void LoadBanner(string placement, BannerPosition position);
        void ShowBanner();
        void HideBanner();
        void DestroyBanner();
        bool IsBannerLoaded { get; }
        bool IsBannerVisible { get; }
        BannerPosition BannerPosition { get; }

        void LoadInterstitial(string placement);
        bool IsInterstitialLoaded(string placement);
        void ShowInterstitial(string placement);

        void LoadRewarded(string placement);
        bool IsRewardedLoaded(string placement);
        void ShowRewarded(string placement);

        /// <summary>A full-screen ad is on the screen.</summary>
        bool IsShowing { get; }

        event Action<AdInfo> AdLoaded;
        event Action<AdInfo, string> AdFailedToLoad;
        event Action<AdInfo> AdShown;
        event Action<AdInfo, string> AdFailedToShow;
        event Action<AdInfo> AdClicked;
        event Action<AdInfo> AdClosed;
        event Action<AdInfo, AdReward> RewardEarned;
    }

    /// <summary>
    /// Simulated ads: a load completes after a short delay of real time; a shown ad stays "on the screen" for a
    /// few seconds, or until <see cref="CompleteCurrentAd"/>, then earns its reward (rewarded ads watched to the
    /// end) and closes.
    /// </summary>
    public sealed class LocalAdsService : IAdsService
    {
        private sealed class Slot
        {
            public AdInfo Info;
            public bool Loading;
            public bool Loaded;
            public double ReadyAt;
        }

        private readonly EngineRuntime runtime;
        private readonly ServiceSettings settings;
        private readonly List<Slot> slots = new();
        private Slot banner;
        private bool bannerWanted;
        private bool showing;
        private AdInfo current;
        private double showEndsAt;

        public LocalAdsService(EngineRuntime runtime, ServiceSettings settings)
        {
            this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
            this.settings = settings ?? new ServiceSettings();
            runtime.AddSystem(FramePhase.Input, 100, Tick);
        }

        public event Action<AdInfo> AdLoaded;
        public event Action<AdInfo, string> AdFailedToLoad;
        public event Action<AdInfo> AdShown;
        public event Action<AdInfo, string> AdFailedToShow;
        public event Action<AdInfo> AdClicked;
        public event Action<AdInfo> AdClosed;
        public event Action<AdInfo, AdReward> RewardEarned;

        public bool IsInitialized { get; private set; }

        /// <summary>Loads fail with "no fill" while set, as when the network has no ad to give.</summary>
        public bool SimulateNoFill { get; set; }

        public bool IsShowing => showing;
        public AdInfo CurrentAd => current;
        public float SecondsLeft => showing ? (float)Math.Max(0d, showEndsAt - Now) : 0f;

        public bool IsBannerLoaded => banner is { Loaded: true };
        public bool IsBannerVisible => IsBannerLoaded && bannerWanted;
        public BannerPosition BannerPosition { get; private set; } = BannerPosition.Bottom;

        private double Now => runtime.Time.RealtimeSinceStartup;

        public void Initialize(string appKey)
        {
            IsInitialized = true;
            EngineLog.Info($"Ads: local stand-in initialised ({(string.IsNullOrEmpty(appKey) ? "no app key" : "app key set")}).");
        }

        public void LoadBanner(string placement, BannerPosition position)
        {
            BannerPosition = position;
            banner = StartLoad(AdFormat.Banner, placement);
        }

        public void ShowBanner()
        {
            bool wasVisible = IsBannerVisible;
            bannerWanted = true;
            if (!wasVisible && IsBannerVisible) AdShown?.Invoke(banner.Info);
        }

        public void HideBanner() => bannerWanted = false;

        public void DestroyBanner()
        {
            if (banner != null) slots.Remove(banner);
            banner = null;
            bannerWanted = false;
        }

        public void LoadInterstitial(string placement) => StartLoad(AdFormat.Interstitial, placement);
        public bool IsInterstitialLoaded(string placement) => Find(AdFormat.Interstitial, placement) is { Loaded: true };
        public void ShowInterstitial(string placement) => Show(AdFormat.Interstitial, placement);

        public void LoadRewarded(string placement) => StartLoad(AdFormat.Rewarded, placement);
        public bool IsRewardedLoaded(string placement) => Find(AdFormat.Rewarded, placement) is { Loaded: true };
        public void ShowRewarded(string placement) => Show(AdFormat.Rewarded, placement);

        /// <summary>Ends the ad on the screen: <paramref name="watched"/> false is the player closing it early.</summary>
        public void CompleteCurrentAd(bool watched)
        {
            if (!showing) return;
            showing = false;
            AdInfo ad = current;
            if (watched && ad.Format == AdFormat.Rewarded)
                RewardEarned?.Invoke(ad, new AdReward(settings.AdRewardType, settings.AdRewardAmount));
            AdClosed?.Invoke(ad);
        }

        /// <summary>The player taps the ad on the screen (the banner when no full-screen ad shows).</summary>
        public void SimulateClick()
        {
            if (showing) AdClicked?.Invoke(current);
            else if (IsBannerVisible) AdClicked?.Invoke(banner.Info);
        }

        private Slot StartLoad(AdFormat format, string placement)
        {
            var info = new AdInfo(format, placement ?? string.Empty);
            if (!IsInitialized)
            {
                AdFailedToLoad?.Invoke(info, "ads are not initialised");
                return null;
            }
            Slot slot = Find(format, info.Placement);
            if (slot == null)
            {
                slot = new Slot { Info = info };
                slots.Add(slot);
            }
            if (slot.Loaded || slot.Loading) return slot;
            slot.Loading = true;
            slot.ReadyAt = Now + settings.AdLoadDelaySeconds;
            return slot;
        }

        private void Show(AdFormat format, string placement)
        {
            var info = new AdInfo(format, placement ?? string.Empty);
            Slot slot = Find(format, info.Placement);
            string problem = !IsInitialized ? "ads are not initialised"
                : showing ? "another ad is on the screen"
                : slot is not { Loaded: true } ? "the ad is not loaded"
                : null;
            if (problem != null)
            {
                AdFailedToShow?.Invoke(info, problem);
                return;
            }
            slot.Loaded = false;
            showing = true;
            current = info;
            showEndsAt = Now + settings.AdDurationSeconds;
            AdShown?.Invoke(info);
        }

        private Slot Find(AdFormat format, string placement)
        {
            placement ??= string.Empty;
            for (int i = 0; i < slots.Count; i++)
                if (slots[i].Info.Format == format && slots[i].Info.Placement == placement) return slots[i];
            return null;
        }

        private void Tick()
        {
            double now = Now;
            for (int i = 0; i < slots.Count; i++)
            {
                Slot slot = slots[i];
                if (!slot.Loading || now < slot.ReadyAt) continue;
                slot.Loading = false;
                if (SimulateNoFill)
                {
                    AdFailedToLoad?.Invoke(slot.Info, "no fill");
                    continue;
                }
                slot.Loaded = true;
                AdLoaded?.Invoke(slot.Info);
                if (slot == banner && bannerWanted) AdShown?.Invoke(slot.Info);
            }
            if (showing && now >= showEndsAt) CompleteCurrentAd(true);
        }
    }
}
