using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.services;
using services.ads;
using services.country;

namespace core.sdk
{
    /// <summary>The three ad objects every feature reaches: the banner, the rewarded ads and the interstitials.</summary>
    public static class AdsHandler
    {
        /// <summary>The process-wide banner; its gates are the banner's own.</summary>
        public static class Banner
        {
            public static void ShowBanner(string placement, BannerPosition position, float bannerWidthDp, bool adaptive) =>
                AdsBanner.ShowBanner(placement, position, bannerWidthDp, adaptive);

            public static void HideBanner() => AdsBanner.HideBanner();

            public static bool BannersEnabled() => AdsBanner.BannersEnabled();
        }

        private sealed class AdObjects
        {
            public readonly services.ads.AdsReward Reward = new();
            public readonly services.ads.AdsInterstitial Interstitial = new();
        }

        private static AdObjects Objects => EngineRuntime.Current.GetOrCreate(static () => new AdObjects());

        /// <summary>The run's rewarded ad.</summary>
        public static services.ads.AdsReward Reward => Objects.Reward;

        /// <summary>The run's interstitial.</summary>
        public static services.ads.AdsInterstitial Interstitial => Objects.Interstitial;

        /// <summary>Makes sure a rewarded ad is on its way before a screen offers one; the placements are named at the show.</summary>
        public static void Prepare(params string[] rewardedPlacements) => Reward.Prepare();

    }
}
