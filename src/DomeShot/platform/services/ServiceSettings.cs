using platform.input;

namespace platform.services
{
    /// <summary>Which implementations the outside services get: in-process stand-ins, or the network where we have one.</summary>
    public enum ServicesMode
    {
        Local,
        Online,
    }

    /// <summary>
    /// Keys, addresses, file names and timings of the outside services, in one place. Keys are never logged.
    /// </summary>
    public sealed record ServiceSettings
    {
        public string AdsAppKey { get; init; } = string.Empty;
        public string TrackerKey { get; init; } = string.Empty;
        public string AttributionKey { get; init; } = string.Empty;

        /// <summary>The ad network's units, one per format (16 hexadecimal digits each); settings, never logged.</summary>
        public string BannerAdUnitId { get; init; } = "00000000000000a1";
        public string InterstitialAdUnitId { get; init; } = "00000000000000a2";
        public string RewardedAdUnitId { get; init; } = "00000000000000a3";

        /// <summary>The advertising id of the testers' device, sent to the network by test builds only; never logged.</summary>
        public string TestDeviceAdvertisingId { get; init; } = string.Empty;

        /// <summary>How long the local ad stand-in takes to "load" an ad, in real seconds.</summary>
        public float AdLoadDelaySeconds { get; init; } = 1f;

        /// <summary>How long a simulated full-screen ad runs before it closes by itself, in real seconds.</summary>
        public float AdDurationSeconds { get; init; } = 5f;

        public string AdRewardType { get; init; } = "reward";
        public int AdRewardAmount { get; init; } = 1;

        public string AnalyticsFileName { get; init; } = "analytics.jsonl";

        /// <summary>The analytics service's app id (a GUID); a setting, never logged.</summary>
        public string AnalyticsAppId { get; init; } = string.Empty;

        /// <summary>Online mode posts the analytics lines here in batches; empty keeps them in the file only.</summary>
        public string AnalyticsUploadUrl { get; init; } = string.Empty;

        public string AnalyticsOutboxFileName { get; init; } = "analytics-outbox.json";
        public int AnalyticsBatchSize { get; init; } = 50;
        public int AnalyticsOutboxLimit { get; init; } = 5000;
        public string RemoteConfigOverrideFileName { get; init; } = "remote-config.json";
        public string NotificationsFileName { get; init; } = "notifications.json";
        public string DeviceIdFileName { get; init; } = "device-id.txt";

        /// <summary>Lets <see cref="IPlatformBridge.OpenUrl"/> start the system browser; off by default so runs and tests never do.</summary>
        public bool AllowOpenUrl { get; init; }

        public string ConnectivityUrl { get; init; } = "https://connectivitycheck.gstatic.com/generate_204";
        public string ConnectivityFallbackUrl { get; init; } = "https://www.cloudflare.com/cdn-cgi/trace";
        public TimeSpan ConnectivityTimeout { get; init; } = TimeSpan.FromSeconds(5);

        /// <summary>
        /// Toggles the simulated offline state of the connectivity probe, a tester's tool; <see cref="Key.None"/> for no key.
        /// Start-up gives a release run none.
        /// </summary>
        public Key OfflineToggleKey { get; init; } = Key.F9;

        /// <summary>Answers with the country as two letters, as plain text or as JSON with a country code field.</summary>
        public string CountryLookupUrl { get; init; } = "https://ipapi.co/country/";

        /// <summary>
        /// Base address of the geolocation service whose JSON form ("/json/") gives the country name, continent and code;
        /// https only (plain http only to a loopback host); empty leaves the detection without an answer.
        /// </summary>
        public string CountryLocationAddress { get; init; } = string.Empty;

        /// <summary>The most of a geolocation answer that is read; a longer one counts as no answer.</summary>
        public int CountryLocationMaxAnswerBytes { get; init; } = 4 * 1024;

        /// <summary>The local lookup's country name ("Russia"); null names the code from the game's flag list.</summary>
        public string CountryName { get; init; }

        /// <summary>The local lookup's continent code ("EU"); null takes the flag list's.</summary>
        public string ContinentCode { get; init; }

        /// <summary>The local lookup's answer; null takes the system's region.</summary>
        public string CountryCode { get; init; }

        /// <summary>Used when neither the network nor the system gives a country.</summary>
        public string FallbackCountryCode { get; init; } = "US";

        public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(10);

        /// <summary>A data-folder file of a test or development run that moves the probe and lookup addresses.</summary>
        public const string AddressesFileName = "service-addresses.json";

        private sealed record Addresses(string ConnectivityUrl, string ConnectivityFallbackUrl, string CountryLookupUrl);

        /// <summary>
        /// These settings with the connectivity and country addresses that <paramref name="json"/> names (an object of
        /// any of "ConnectivityUrl", "ConnectivityFallbackUrl", "CountryLookupUrl"); unreadable text changes nothing.
        /// </summary>
        public ServiceSettings WithAddresses(string json)
        {
            if (string.IsNullOrWhiteSpace(json)) return this;
            Addresses a;
            try
            {
                a = System.Text.Json.JsonSerializer.Deserialize<Addresses>(json);
            }
            catch (System.Text.Json.JsonException)
            {
                platform.engine.EngineLog.Warning($"'{AddressesFileName}' is malformed; the built-in addresses stay.");
                return this;
            }
            if (a == null) return this;
            return this with
            {
                ConnectivityUrl = a.ConnectivityUrl ?? ConnectivityUrl,
                ConnectivityFallbackUrl = a.ConnectivityFallbackUrl ?? ConnectivityFallbackUrl,
                CountryLookupUrl = a.CountryLookupUrl ?? CountryLookupUrl,
            };
        }
    }
}
