using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>The three ad objects every feature reaches: the banner, the rewarded ads and the interstitials.</summary>
    public static class AdsHandler
    {
        public static class Banner
        {
            public static void ShowBanner(string placement, BannerPosition position, float bannerWidthDp, bool adaptive)
            {
                if (BannersEnabled()) AdsBanner.ShowBanner(placement, position, bannerWidthDp, adaptive);
            }

            public static void HideBanner() => AdsBanner.HideBanner();

            /// <summary>Not after a bought no-ads, not while the remote top banner is off, not for a new player of a tier-one country, not before the training's end.</summary>
            public static bool BannersEnabled()
            {
                TopScreenBanner top = RemoteConfigsSettings.AdvertisementConfig?.TopScreenBanner;
                if (shop.InAppLoader.IsNoAdsBought || top is not { Enabled: true }) return false;
                if (PlayedMatches < top.MatchesToUnlock || CountriesController.CheckCountryForBanner()) return false;
                return platform.storage.Preferences.GetInt(configs.Constants.PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP) == 2;
            }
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

        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
