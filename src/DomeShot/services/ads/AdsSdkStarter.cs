using configs.Constants;
using core.eventsystem;
using core.sdk;
using platform.engine;
using platform.services;

namespace services.ads
{
    /// <summary>
    /// The ads handler's object in the game's scenes, living through the run: it brings the ad network up when the
    /// ads loader asks ("AdsEventsInitAds"), sets up the three ad objects once the network reports itself up, and
    /// carries the counter of shown ads and the sandbox ad screen.
    /// </summary>
    public sealed class AdsSdkStarter : Behaviour
    {
        public const string OBJECT_NAME = "Ads Handler";
        public const string TEST_DEVICE_PARAMETER = "google_test_device_hashed_id";
        public const string ADAPTIVE_BANNER = "adaptive_banner";

        private readonly Subscriptions subs = new();
        private readonly Subscriptions sdk = new();

        private sealed class Holder { public AdsSdkStarter Starter; }

        /// <summary>The run's one handler object: a menu scene built again finds the first one.</summary>
        public static AdsSdkStarter Create()
        {
            Holder holder = EngineRuntime.Current.GetOrCreate(static () => new Holder());
            if (holder.Starter != null && !holder.Starter.IsDestroyed) return holder.Starter;
            var go = new GameObject(OBJECT_NAME);
            go.SetActive(false);
            AdsSdkStarter starter = go.AddComponent<AdsSdkStarter>();
            go.AddComponent<AnalyticsAdsLogHandler>();
            GameObject.DontDestroyOnLoad(go);
            go.SetActive(true);
            SandboxAdOverlay.Ensure();
            holder.Starter = starter;
            return starter;
        }

        protected internal override void Awake() => subs.On(AdsEvents.InitAds, InitAds);

        protected internal override void OnDestroy()
        {
            subs.Clear();
            sdk.Clear();
        }

        public void InitAds()
        {
            ServiceRegistry registry = ServiceRegistry.Current;
            IAdsService ads = registry.Ads;
            if (ads is LocalAdsService local) local.Timings = AdsValues.Current.Timings;
            SetTestDevice(ads, registry.Settings);
            sdk.Clear();
            sdk.Add(() => ads.SdkInitialized += ActionInitialized, () => ads.SdkInitialized -= ActionInitialized);
            ads.SetSdkKey(registry.Settings.AdsAppKey);
            ads.Initialize(registry.Settings.AdsAppKey);
            ads.SetConsent(hasUserConsent: true, doNotSell: false, ageRestricted: false);
            ads.SetMuted(true);
            SetTestDevice(ads, registry.Settings);
            if (!debug.ReleaseState.IsRelease) ads.SetVerboseLogging(AdsManager.IsDebugBuild);
        }

        // Only test builds name the testers' device to the network.
        private static void SetTestDevice(IAdsService ads, ServiceSettings settings)
        {
            if (debug.ReleaseState.IsRelease || string.IsNullOrEmpty(settings.TestDeviceAdvertisingId)) return;
            ads.SetExtraParameter(TEST_DEVICE_PARAMETER, settings.TestDeviceAdvertisingId);
        }

        private void ActionInitialized()
        {
            sdk.Clear();
            IAdsService ads = ServiceRegistry.Current.Ads;
            ads.LoadBanner(AdsConstants.Placements.BANNER_IN_GAME, BannerPosition.Top);
            AdsHandler.Interstitial.OnSdkInitialized(ads);
            AdsHandler.Reward.OnSdkInitialized(ads);
            AdsHandler.Interstitial.MatchCountAfterOffer = -1;
            EventManager.Invoke(AdsEvents.ADS_INITIALIZE);
        }
    }
}
