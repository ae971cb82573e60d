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

    /// <summary>How long the stand-in's full-screen ads run and when the player may close them, in real seconds.</summary>
    public sealed record SandboxAdTimings(float InterstitialSeconds, float InterstitialClosableAfter, float RewardedSeconds, float RewardedClosableAfter)
    {
        public float SecondsOf(AdFormat format) => format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds;
        public float ClosableAfterOf(AdFormat format) => format == AdFormat.Rewarded ? RewardedClosableAfter : InterstitialClosableAfter;
    }

    /// <summary>
    /// The ad network. Each format has one ad unit: a load names the unit, a show names the unit and the placement
    /// it is reported under. Callbacks arrive on the main thread during a frame. A full-screen ad that was shown
    /// must be loaded again before it can show again.
    /// </summary>
    public interface IAdsService
    {
        bool IsInitialized { get; }
        void Initialize(string appKey);

        /// <summary>Raised once on the main thread after <see cref="Initialize"/>, when the network is up.</summary>
        event Action SdkInitialized;

        void SetSdkKey(string key);
        void SetUserId(string userId);
        void SetExtraParameter(string name, string value);
        void SetConsent(bool hasUserConsent, bool doNotSell, bool ageRestricted);
        void SetMuted(bool muted);
        void SetVerboseLogging(bool verbose);

        void ShowInterstitial(string unit, string placement);
        void ShowRewarded(string unit, string placement);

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
    /// Simulated ads: a load completes after a short delay of real time; a shown ad stays "on the screen" for its
    /// format's time, or until <see cref="CompleteCurrentAd"/> or an allowed <see cref="Close"/>, then earns its reward
    /// (rewarded ads watched to the end) and closes. One unit per format, as with a real network: whatever name a
    /// load gives, it loads that format's one ad.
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
        private double showStartedAt;
        private bool initializedPending;
        private readonly Dictionary<string, string> extraParameters = new();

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
        public event Action SdkInitialized;

        public bool IsInitialized { get; private set; }

        /// <summary>Per-format lengths; null runs every ad for the settings' one duration and lets it close at once.</summary>
        public SandboxAdTimings Timings { get; set; }

        public bool IsMuted { get; private set; }
        public bool VerboseLogging { get; private set; }
        public string UserId { get; private set; }
        public bool HasSdkKey { get; private set; }
        public bool HasUserConsent { get; private set; }

        /// <summary>The extra parameter last set under <paramref name="name"/>, or null.</summary>
        public string ExtraParameter(string name) => extraParameters.TryGetValue(name, out string v) ? v : null;

        /// <summary>Loads fail with "no fill" while set, as when the network has no ad to give.</summary>
        public bool SimulateNoFill { get; set; }

        public bool IsShowing => showing;
        public AdInfo CurrentAd => current;
        public float SecondsLeft => showing ? (float)Math.Max(0d, showEndsAt - Now) : 0f;

        /// <summary>Seconds until the player may close the ad on the screen; zero once they may.</summary>
        public float SecondsUntilClosable => showing
            ? (float)Math.Max(0d, showStartedAt + (Timings?.ClosableAfterOf(current.Format) ?? 0f) - Now)
            : 0f;

        public bool CanClose => showing && SecondsUntilClosable <= 0f;

        /// <summary>The player closes the ad: a rewarded ad closed before its end earns nothing.</summary>
        public bool Close()
        {
            if (!CanClose) return false;
            CompleteCurrentAd(false);
            return true;
        }

        public bool IsBannerLoaded => banner is { Loaded: true };
        public bool IsBannerVisible => IsBannerLoaded && bannerWanted;
        public BannerPosition BannerPosition { get; private set; } = BannerPosition.Bottom;

        private double Now => runtime.Time.RealtimeSinceStartup;

        public void Initialize(string appKey)
        {
            if (!string.IsNullOrEmpty(appKey)) HasSdkKey = true;
            // Each start-up request is answered once, as the network's own callback would be.
            initializedPending = true;
            IsInitialized = true;
            EngineLog.Info($"Ads: local stand-in initialised ({(HasSdkKey ? "key set" : "no key")}).");
        }

        public void SetSdkKey(string key) => HasSdkKey = !string.IsNullOrEmpty(key);
        public void SetUserId(string userId) => UserId = userId;

        public void SetExtraParameter(string name, string value)
        {
            if (!string.IsNullOrEmpty(name)) extraParameters[name] = value;
        }

        public void SetConsent(bool hasUserConsent, bool doNotSell, bool ageRestricted) => HasUserConsent = hasUserConsent;
        public void SetMuted(bool muted) => IsMuted = muted;
        public void SetVerboseLogging(bool verbose) => VerboseLogging = verbose;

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
        public void ShowInterstitial(string unit, string placement) => Show(AdFormat.Interstitial, placement);

        public void LoadRewarded(string placement) => StartLoad(AdFormat.Rewarded, placement);
        public bool IsRewardedLoaded(string placement) => Find(AdFormat.Rewarded, placement) is { Loaded: true };
        public void ShowRewarded(string placement) => Show(AdFormat.Rewarded, placement);
        public void ShowRewarded(string unit, string placement) => Show(AdFormat.Rewarded, placement);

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
            slot.Info = info;
            if (slot.Loaded || slot.Loading) return slot;
            // Loads finish in the order they were asked for.
            slots.Remove(slot);
            slots.Add(slot);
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
            showStartedAt = Now;
            showEndsAt = Now + (Timings?.SecondsOf(format) ?? settings.AdDurationSeconds);
            AdShown?.Invoke(info);
        }

        // The banner is found by its placement; a full-screen format has one unit whatever it is called.
        private Slot Find(AdFormat format, string placement)
        {
            placement ??= string.Empty;
            for (int i = 0; i < slots.Count; i++)
                if (slots[i].Info.Format == format && (format != AdFormat.Banner || slots[i].Info.Placement == placement)) return slots[i];
            return null;
        }

        private void Tick()
        {
            if (initializedPending)
            {
                initializedPending = false;
                SdkInitialized?.Invoke();
            }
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
