using configs.Constants;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;

namespace services.country
{
    /// <summary>
    /// The country rules of the ads and the store, answered from the real country of the last successful detection
    /// (never from the flag the player picked). Tier-one countries hold banners back for a new player and see every
    /// second interstitial only.
    /// </summary>
    public static class CountriesController
    {
        public const string TIR_ONE_TYPE = "Tier1";
        public const string OTHER_TYPE = "CIS countries";

        /// <summary>Played matches before a tier-one player sees banners.</summary>
        public const int MATCH_FOR_SHOW_BANNER_IN_TIR_ONE = 4;

        private static readonly string[] TirOneNames =
        {
            "Australia", "Austria", "Belgium", "Canada", "Czech Republic", "Denmark", "Finland", "France", "Germany", "Italy",
            "Iceland", "Netherlands", "Ireland", "New Zealand", "Norway", "Spain", "Slovenia", "Sweden", "Switzerland", "Portugal",
            "Poland", "United Kingdom", "United States",
        };

        private sealed class State
        {
            public readonly List<string> TirOneCountries = new();
            public bool ShowedAdsLastTime;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>The tier-one names of this run; empty until the country loader has started.</summary>
        public static IReadOnlyList<string> TirOneCountries => S.TirOneCountries;

        public static void InitTirList()
        {
            List<string> list = S.TirOneCountries;
            list.Clear();
            list.AddRange(TirOneNames);
        }

        /// <summary>
        /// The stored real country is a tier-one one. Asked before the list is built (a test, a screen before start-up),
        /// the list is built first: the rules do not change with the moment they are asked.
        /// </summary>
        public static bool IsTirOneCountry()
        {
            if (S.TirOneCountries.Count == 0) InitTirList();
            string real = Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY);
            return !string.IsNullOrEmpty(real) && S.TirOneCountries.Contains(real);
        }

        /// <summary>True while banners are held back: a tier-one player with fewer than four played matches.</summary>
        public static bool CheckCountryForBanner() => IsTirOneCountry() && PlayedMatches < MATCH_FOR_SHOW_BANNER_IN_TIR_ONE;

        /// <summary>May an interstitial show, as far as the country goes; in a tier-one country every call flips the answer.</summary>
        public static bool CheckCountryForInterAds()
        {
            if (!IsTirOneCountry()) return true;
            State s = S;
            bool previous = s.ShowedAdsLastTime;
            s.ShowedAdsLastTime = !previous;
            bool secondMatchRule = RemoteConfigsSettings.AdvertisementConfig?.Interstitials?.SecondMatchInterstitial == true;
            return secondMatchRule ? previous && PlayedMatches != 1 : previous;
        }

        public static string GetCountryType() => IsTirOneCountry() ? TIR_ONE_TYPE : OTHER_TYPE;

        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
