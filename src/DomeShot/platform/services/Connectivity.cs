using System.Globalization;
using System.Text.Json;
using platform.engine;
using platform.input;
using platform.web;

namespace platform.services
{
    /// <summary>Whether the internet can be reached right now.</summary>
    public interface IConnectivityProbe
    {
        /// <summary>While true the probe reports offline whatever the network says (tests, the debug key).</summary>
        bool SimulatedOffline { get; set; }

        Task<bool> ProbeAsync(CancellationToken cancellation = default);

        /// <summary>Probes one given address; a probe without addresses of its own answers as <see cref="ProbeAsync(CancellationToken)"/>.</summary>
        Task<bool> ProbeAsync(string address, CancellationToken cancellation = default) => ProbeAsync(cancellation);

        /// <summary>Probes one address and reports how much of the answer has arrived into <paramref name="progress"/>.</summary>
        Task<bool> ProbeAsync(string address, DownloadProgress progress, CancellationToken cancellation = default) =>
            ProbeAsync(address, cancellation);
    }

    /// <summary>Reports online unless <see cref="SimulatedOffline"/> is set.</summary>
    public sealed class LocalConnectivityProbe : IConnectivityProbe
    {
        public bool SimulatedOffline { get; set; }

        public Task<bool> ProbeAsync(CancellationToken cancellation = default) => Task.FromResult(!SimulatedOffline);
    }

    /// <summary>
    /// Online when the probe address, or failing that the fallback address, answers with a success status. Only the
    /// headers and a small part of the body are read, however long the answer.
    /// </summary>
    public sealed class HttpConnectivityProbe : IConnectivityProbe
    {
        private readonly IWebClient web;
        private readonly ServiceSettings settings;

        public HttpConnectivityProbe(IWebClient web, ServiceSettings settings)
        {
            this.web = web ?? throw new ArgumentNullException(nameof(web));
            this.settings = settings ?? new ServiceSettings();
        }

        public bool SimulatedOffline { get; set; }

        public async Task<bool> ProbeAsync(CancellationToken cancellation = default)
        {
            if (SimulatedOffline) return false;
            if (!string.IsNullOrEmpty(settings.ConnectivityUrl) &&
                (await web.ProbeAsync(settings.ConnectivityUrl, null, settings.ConnectivityTimeout, cancellation)).Success)
                return true;
            if (cancellation.IsCancellationRequested || string.IsNullOrEmpty(settings.ConnectivityFallbackUrl)) return false;
            return (await web.ProbeAsync(settings.ConnectivityFallbackUrl, null, settings.ConnectivityTimeout, cancellation)).Success;
        }

        public Task<bool> ProbeAsync(string address, CancellationToken cancellation = default) => ProbeAsync(address, null, cancellation);

        public async Task<bool> ProbeAsync(string address, DownloadProgress progress, CancellationToken cancellation = default)
        {
            if (string.IsNullOrEmpty(address)) return await ProbeAsync(cancellation);
            if (SimulatedOffline) return false;
            return (await web.ProbeAsync(address, progress, settings.ConnectivityTimeout, cancellation)).Success;
        }
    }

    /// <summary>A key that flips the probe's simulated offline state, to try the game's offline paths by hand.</summary>
    public static class ConnectivityDebugKey
    {
        public static void Install(EngineRuntime runtime, IConnectivityProbe probe, Key key)
        {
            if (key == Key.None) return;
            InputState input = runtime.Get<InputState>() ?? new InputState();
            if (runtime.Get<InputState>() == null) runtime.Set(input);
            runtime.AddSystem(FramePhase.Input, 0, () =>
            {
                if (!input.GetKeyDown(key)) return;
                probe.SimulatedOffline = !probe.SimulatedOffline;
                EngineLog.Info($"Connectivity: simulated {(probe.SimulatedOffline ? "offline" : "online")}.");
            });
        }
    }

    /// <summary>The player's country as two upper-case letters ("RU").</summary>
    public interface ICountryLookup
    {
        Task<string> GetCountryCodeAsync(CancellationToken cancellation = default);

        /// <summary>
        /// The player's country name, continent code and country code as the geolocation answer gives them (a missing
        /// member is empty), or null when no answer came.
        /// </summary>
        Task<CountryLocation> GetLocationAsync(CancellationToken cancellation = default);
    }

    /// <summary>One geolocation answer: English country name ("Russia"), two-letter continent and country codes.</summary>
    public sealed record CountryLocation(string Country, string ContinentCode, string CountryCode)
    {
        public static readonly CountryLocation Empty = new(string.Empty, string.Empty, string.Empty);
    }

    /// <summary>The configured country, else the system's region, else the fallback code.</summary>
    public sealed class LocalCountryLookup : ICountryLookup
    {
        private readonly ServiceSettings settings;

        public LocalCountryLookup(ServiceSettings settings) => this.settings = settings ?? new ServiceSettings();

        public Task<string> GetCountryCodeAsync(CancellationToken cancellation = default) => Task.FromResult(Resolve(settings));

        /// <summary>The configured name and continent (empty unless set) with the resolved code; the game names the code.</summary>
        public Task<CountryLocation> GetLocationAsync(CancellationToken cancellation = default) =>
            Task.FromResult(new CountryLocation(settings.CountryName ?? string.Empty, settings.ContinentCode ?? string.Empty, Resolve(settings)));

        internal static string Resolve(ServiceSettings settings)
        {
            string configured = CountryCodes.Normalize(settings.CountryCode);
            if (configured != null) return configured;
            try
            {
                string region = CountryCodes.Normalize(RegionInfo.CurrentRegion.TwoLetterISORegionName);
                // The invariant culture's region is "IV", which is no country.
                if (region != null && region != "IV") return region;
            }
            catch (ArgumentException)
            {
            }
            return CountryCodes.Normalize(settings.FallbackCountryCode) ?? "US";
        }
    }

    /// <summary>Asks a lookup service over HTTP; falls back to the local answer when it cannot.</summary>
    public sealed class HttpCountryLookup : ICountryLookup
    {
        private readonly IWebClient web;
        private readonly ServiceSettings settings;

        public HttpCountryLookup(IWebClient web, ServiceSettings settings)
        {
            this.web = web ?? throw new ArgumentNullException(nameof(web));
            this.settings = settings ?? new ServiceSettings();
        }

        public async Task<string> GetCountryCodeAsync(CancellationToken cancellation = default)
        {
            if (!string.IsNullOrEmpty(settings.CountryLookupUrl))
            {
                WebResult r = await web.GetAsync(settings.CountryLookupUrl, null, settings.WebTimeout, cancellation);
                string code = r.Success ? CountryCodes.Parse(r.Text) : null;
                if (code != null) return code;
                if (r.Success) EngineLog.Warning("Country lookup answered without a country code.");
            }
            return LocalCountryLookup.Resolve(settings);
        }

        /// <summary>
        /// The JSON form of the geolocation service, over https only (plain http only to this machine), its answer read
        /// up to a small bound; no fallback. The three members are read as text whatever their JSON kind.
        /// </summary>
        public async Task<CountryLocation> GetLocationAsync(CancellationToken cancellation = default)
        {
            string url = LocationUrl(settings.CountryLocationAddress);
            if (url == null)
            {
                EngineLog.Warning("Country location: no usable https address is configured.");
                return null;
            }
            WebResult r = await web.GetAsync(url, null, settings.WebTimeout, cancellation, settings.CountryLocationMaxAnswerBytes);
            if (!r.Success || string.IsNullOrWhiteSpace(r.Text)) return null;
            return CountryLocationAnswer.Read(r.Text);
        }

        /// <summary>The address of the JSON form under a configured base; null unless https, or http to a loopback host.</summary>
        internal static string LocationUrl(string address)
        {
            if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri uri)) return null;
            bool secure = uri.Scheme == Uri.UriSchemeHttps;
            if (!secure && !(uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)) return null;
            return uri.GetLeftPart(UriPartial.Authority) + CountryLocationAnswer.PATH + "?" + CountryLocationAnswer.QUERY;
        }
    }

    /// <summary>Reads the geolocation service's JSON answer.</summary>
    public static class CountryLocationAnswer
    {
        public const string PATH = "/json/";
        public const string QUERY = "fields=country,continentCode,countryCode";
        public const string CountryData = "country";
        public const string ContinentCodeData = "continentCode";
        public const string CountryCodeData = "countryCode";

        /// <summary>The three members as text (a number or a flag as written, a missing or null member empty); all empty when the text is no JSON object.</summary>
        public static CountryLocation Read(string text)
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text);
                JsonElement root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return CountryLocation.Empty;
                return new CountryLocation(Member(root, CountryData), Member(root, ContinentCodeData), Member(root, CountryCodeData));
            }
            catch (JsonException)
            {
                EngineLog.Warning("Country location: the answer is not JSON.");
                return CountryLocation.Empty;
            }
        }

        private static string Member(JsonElement root, string name)
        {
            if (!root.TryGetProperty(name, out JsonElement v)) return string.Empty;
            return v.ValueKind switch
            {
                JsonValueKind.String => v.GetString() ?? string.Empty,
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
                _ => string.Empty,
            };
        }
    }

    internal static class CountryCodes
    {
        private static readonly string[] JsonFields = { "country_code", "countryCode", "country" };

        public static string Normalize(string code)
        {
            code = code?.Trim();
            if (code is not { Length: 2 } || !char.IsAsciiLetter(code[0]) || !char.IsAsciiLetter(code[1])) return null;
            return code.ToUpperInvariant();
        }

        /// <summary>Reads "RU" as plain text or from a JSON object's country field.</summary>
        public static string Parse(string text)
        {
            string plain = Normalize(text);
            if (plain != null || string.IsNullOrWhiteSpace(text)) return plain;
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
                foreach (string field in JsonFields)
                    if (doc.RootElement.TryGetProperty(field, out JsonElement v) && v.ValueKind == JsonValueKind.String &&
                        Normalize(v.GetString()) is string code)
                        return code;
            }
            catch (JsonException)
            {
            }
            return null;
        }
    }
}
