using configs.Constants;
using core.loader;
using core.logging;
using data.configs;
using platform.engine;
using platform.services;
using platform.storage;

namespace services.country
{
    /// <summary>
    /// Finds the player's country at start-up from the geolocation answer and keeps it in the preferences: the flag's
    /// country only the first time, the real country, its code and continent every time. No answer stores nothing and
    /// the pipeline goes on; the rules then use what earlier runs stored.
    /// </summary>
    public sealed class LocationLoader : BaseLoader, ICountryLoader
    {
        public const string CountryData = CountryLocationAnswer.CountryData;
        public const string ContinentCodeData = CountryLocationAnswer.ContinentCodeData;
        public const string CountryCodeData = CountryLocationAnswer.CountryCodeData;
        public const string ERROR_NETWORK = "Network error or empty response";

        /// <summary>The query of the geolocation service's JSON form, below its configured address.</summary>
        public static string ApiUrl => CountryLocationAnswer.PATH + "?" + CountryLocationAnswer.QUERY;

        private TaskCompletionSource _loadCompletionSource;

        protected override async Task LoadResourceAsync()
        {
            var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _loadCompletionSource = completion;
            await MainTreadRun(() =>
            {
                _ = DetectAsync();
                CountriesController.InitTirList();
            });
            await completion.Task;
        }

        private async Task DetectAsync()
        {
            ICountryLookup lookup = ServiceRegistry.Current?.Country;
            CountryLocation answer = null;
            try
            {
                if (lookup != null) answer = await lookup.GetLocationAsync();
            }
            catch (Exception e)
            {
                CustomLog.SendWarning("LocationLoader: " + e.Message);
            }
            await SwitchToMainThread();
            if (answer == null)
            {
                CustomLog.SendError(ERROR_NETWORK);
                EndLoad();
                return;
            }
            if (lookup is LocalCountryLookup) answer = CountryNames.Complete(answer);
            UpdateLocation(answer.Country, answer.ContinentCode, answer.CountryCode);
        }

        /// <summary>Stores a detection that named a country or a continent; ends the load in every case.</summary>
        public void UpdateLocation(string country, string continent, string countryCode)
        {
            country ??= string.Empty;
            continent ??= string.Empty;
            if (country.Length > 0 || continent.Length > 0)
            {
                if (!Preferences.HasKey(Keys.PLAYER_COUNTRY)) Preferences.SetString(Keys.PLAYER_COUNTRY, country);
                Preferences.SetString(Keys.PLAYER_COUNTRY_CODE, countryCode ?? string.Empty);
                Preferences.SetString(Keys.PLAYER_CONTINENT, continent);
                Preferences.SetString(Keys.PLAYER_REAL_COUNTRY, country);
                Preferences.Save();
            }
            EndLoad();
        }

        private void EndLoad() => _loadCompletionSource?.TrySetResult();

        private static class Keys
        {
            public const string PLAYER_COUNTRY = PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY;
            public const string PLAYER_COUNTRY_CODE = PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY_CODE;
            public const string PLAYER_CONTINENT = PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_CONTINENT;
            public const string PLAYER_REAL_COUNTRY = PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY;
        }
    }

    /// <summary>Names a bare country code from the game's flag list, whose flags carry the codes ("flag_de").</summary>
    public static class CountryNames
    {
        public static ItemsCountry Catalogue => core.Game.ConfigStorage?.ItemsCountry ?? ItemsCountry.LoadBuiltIn();

        public static CountryLocation Complete(CountryLocation answer)
        {
            if (answer == null || string.IsNullOrEmpty(answer.CountryCode)) return answer;
            Country found = ByCode(answer.CountryCode);
            if (found == null) return answer;
            return answer with
            {
                Country = string.IsNullOrEmpty(answer.Country) ? found.Name ?? string.Empty : answer.Country,
                ContinentCode = string.IsNullOrEmpty(answer.ContinentCode) ? found.СontinentName ?? string.Empty : answer.ContinentCode,
            };
        }

        public static Country ByCode(string code)
        {
            List<Country> countries = Catalogue?.Countries;
            if (countries == null || string.IsNullOrEmpty(code)) return null;
            string flag = "flag_" + code.ToLowerInvariant();
            foreach (Country c in countries)
                if (string.Equals(c?.FlagImage, flag, StringComparison.OrdinalIgnoreCase)) return c;
            return null;
        }
    }
}
