using platform.services;

namespace services.ads
{
    /// <summary>The ad network of this run and its three units, as the ad objects reach them.</summary>
    internal static class AdsNetwork
    {
        public static IAdsService Service => ServiceRegistry.Current?.Ads;

        private static ServiceSettings Settings => ServiceRegistry.Current?.Settings ?? new ServiceSettings();

        public static string BannerUnit => Settings.BannerAdUnitId;
        public static string InterstitialUnit => Settings.InterstitialAdUnitId;
        public static string RewardedUnit => Settings.RewardedAdUnitId;
    }
}
