using configs.Constants;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.services;
using services.country;

namespace services.ads
{
    /// <summary>The last banner request: where it was asked for and how wide; only the placement reaches the network.</summary>
    public sealed class BannerData
    {
        public string Placement { get; internal set; } = string.Empty;
        public BannerPosition Position { get; internal set; } = BannerPosition.Top;
        public float BannerWidthDp { get; internal set; }
        public bool Adaptive { get; internal set; }
    }

    /// <summary>
    /// The game's one banner, top centre. It shows only once its gates are open: no no-ads purchase, the remote banner
    /// on and its match count reached, the finishing-move tutorial done, no hold-back for a new tier-one player and
    /// the ad network up.
    /// </summary>
    public static class AdsBanner
    {
        public const string PLACEMENT = "banner_ingame";

        private sealed class State { public readonly BannerData Data = new(); }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static BannerData BannerData => S.Data;

        private static IAdsService Ads => ServiceRegistry.Current?.Ads;

        /// <summary>The network reported itself initialised; no request goes out before.</summary>
        public static bool SdkInitialized => Ads is { IsInitialized: true };

        public static void ShowBanner(string placement, BannerPosition position, float bannerWidthDp, bool adaptive)
        {
            if (CountriesController.CheckCountryForBanner() || !BannersEnabled()) return;
            BannerData data = S.Data;
            data.Placement = placement ?? string.Empty;
            data.Position = position;
            data.BannerWidthDp = bannerWidthDp;
            data.Adaptive = adaptive;
            IAdsService ads = Ads;
            if (ads is LocalAdsService) SandboxBannerStrip.Ensure();
            ads.LoadBanner(data.Placement, BannerPosition.Top);
            ads.ShowBanner();
        }

        /// <summary>The show request every screen makes: the banner placement over the (optimised) screen width.</summary>
        public static void ShowBannerInTop() =>
            ShowBanner(PLACEMENT, BannerPosition.Top, MaxBannerDataHolder.ConvertPxToDp(Screen.Width), true);

        /// <summary>Does nothing once banners are off: the purchase flow hides the banner before it sets the no-ads flag.</summary>
        public static void HideBanner()
        {
            if (BannersEnabled()) Ads?.HideBanner();
        }

        public static bool BannersEnabled() => BannerDue() && SdkInitialized;

        /// <summary>
        /// The player has passed every gate of the banner but the network's start: a screen reserves its strip now,
        /// and the banner fills it once the network is up.
        /// </summary>
        public static bool BannerDue()
        {
            TopScreenBanner top = RemoteConfigsSettings.AdvertisementConfig?.TopScreenBanner;
            if (shop.InAppLoader.IsNoAdsBought || top is not { Enabled: true } || PlayedMatches < top.MatchesToUnlock) return false;
            return platform.storage.Preferences.GetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP) == 2
                   && !CountriesController.CheckCountryForBanner();
        }

        public static bool BannerRemoteEnabled() => RemoteConfigsSettings.AdvertisementConfig?.TopScreenBanner?.Enabled == true;

        public static bool CheckBannerMatchCount() =>
            PlayedMatches >= (RemoteConfigsSettings.AdvertisementConfig?.TopScreenBanner?.MatchesToUnlock ?? int.MaxValue);

        /// <summary>A banner may come for this player at all: no no-ads, the remote banner on, no tier-one hold-back.</summary>
        public static bool BannerPossible() =>
            !shop.InAppLoader.IsNoAdsBought && BannerRemoteEnabled() && !CountriesController.CheckCountryForBanner();

        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
