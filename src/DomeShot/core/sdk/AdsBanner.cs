using platform.services;

namespace core.sdk
{
    /// <summary>The game's banner: shown through the ads service unless banners are withheld for this player.</summary>
    public static class AdsBanner
    {
        public static void ShowBanner(string placement, BannerPosition position, float bannerWidthDp, bool adaptive)
        {
            IAdsService ads = ServiceRegistry.Current?.Ads;
            if (ads == null || CountriesController.CheckCountryForBanner()) return;
            ads.LoadBanner(placement, position);
            ads.ShowBanner();
        }

        public static void HideBanner() => ServiceRegistry.Current?.Ads?.HideBanner();
    }

    /// <summary>The country rule for banners: none for a new player of a tier-one country.</summary>
    public static class CountriesController
    {
        public const int MATCHES_BEFORE_BANNER = 4;
        private static readonly HashSet<string> TierOne = new(StringComparer.OrdinalIgnoreCase) { "US", "GB", "CA", "AU", "DE" };

        public static bool CheckCountryForBanner()
        {
            string country = System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName;
            int played = data.save.GetData.IsInitialized ? data.save.GetData.GetInt<data.save.PlayerData>(data.save.PlayerDataType.PlayedMatches) : 0;
            return TierOne.Contains(country) && played < MATCHES_BEFORE_BANNER;
        }
    }

    /// <summary>Density-independent points of the banner.</summary>
    public static class MaxBannerDataHolder
    {
        public const float REFERENCE_DPI = 160f;
        public const float DESKTOP_DPI = 96f;

        public static float ConvertPxToDp(float px) => px * REFERENCE_DPI / DESKTOP_DPI;
    }
}
