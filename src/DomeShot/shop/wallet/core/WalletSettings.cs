using data.configs;
using debug;
using platform.engine;
using platform.storage;

namespace shop.wallet.core
{
    /// <summary>
    /// Where the wallet backend lives and how the client talks to it. The shipped file holds the paths, ids and
    /// limits; addresses, allow-listed hosts and provider credentials are empty there and come from the build's
    /// settings file in the data folder. Credentials are never logged. A release run never runs in sandbox mode.
    /// </summary>
    public sealed class WalletSettings
    {
        public const string PATH = "dataFiles/walletSettings";

        /// <summary>The build's own settings, read from the data folder over the shipped ones.</summary>
        public const string OverrideFileName = "wallet-settings.json";

        /// <summary>The backend's base addresses, tried in this order; https only (plain http only to this machine).</summary>
        public List<string> BaseAddresses = new();

        public string SessionPath;
        public string ShopItemsPath;
        public string NewPaymentPath;
        public string StatusPath;
        public string InventoryPath;
        public string ConsumePath;

        /// <summary>Appended to every address in sandbox mode.</summary>
        public string SandboxQuery;

        /// <summary>The backend's test mode; honoured only in test builds.</summary>
        public bool Sandbox;

        public int GameId;
        public int ProviderId;

        /// <summary>Provider credentials handed to the tokenisation screen; empty unless the build sets them.</summary>
        public string ClientApplicationKey;
        public string ShopId;
        public string AuthClientId;

        /// <summary>The sandbox credentials, which replace the two above in a sandbox run.</summary>
        public string SandboxClientApplicationKey;
        public string SandboxShopId;

        /// <summary>Where the payment page returns to; empty leaves it to the store page below.</summary>
        public string ReturnUrl;

        /// <summary>The store's app-details page ("https://host/store/apps/details"); empty for none.</summary>
        public string AppStorePage;
        public string ApplicationId;

        /// <summary>Hosts whose https confirmation pages may be opened in the browser; none by default.</summary>
        public List<string> ConfirmHosts = new();

        /// <summary>The geolocation service's plain-line form (its path below), then the fallback server (its path below).</summary>
        public string CountryServiceAddress;
        public string CountryServicePath;
        public string CountryFallbackAddress;
        public string CountryFallbackPath;

        /// <summary>The most of an answer read; a longer one is an error.</summary>
        public int MaxAnswerBytes;
        public int MaxCountryAnswerBytes;
        public float RequestTimeoutSeconds;

        /// <summary>Status polling: the first wait, the growth of each next wait, its cap and the whole limit.</summary>
        public float StatusFirstDelaySeconds;
        public float StatusDelayGrowth;
        public float StatusMaxDelaySeconds;
        public float StatusLimitSeconds;

        /// <summary>Retries of failed price-list, unconsumed-list and consume requests: first wait, growth, cap.</summary>
        public float RetryFirstDelaySeconds;
        public float RetryDelayGrowth;
        public float RetryMaxDelaySeconds;

        /// <summary>The wait before the <paramref name="attempt"/>-th retry (0 for the first), growing up to the cap.</summary>
        public float RetryDelay(int attempt) => Grow(RetryFirstDelaySeconds, RetryDelayGrowth, RetryMaxDelaySeconds, attempt);

        /// <summary>The wait before the <paramref name="check"/>-th status check (0 for the first).</summary>
        public float StatusDelay(int check) => Grow(StatusFirstDelaySeconds, StatusDelayGrowth, StatusMaxDelaySeconds, check);

        private static float Grow(float first, float growth, float cap, int step)
        {
            double wait = Math.Max(0.01, first);
            for (int i = 0; i < step && wait < cap; i++) wait *= Math.Max(1.0, growth);
            return (float)Math.Min(wait, Math.Max(first, cap));
        }

        /// <summary>The base addresses that may be used: https, or http to a loopback host; others are dropped (logged).</summary>
        public IReadOnlyList<string> UsableBaseAddresses()
        {
            var usable = new List<string>();
            foreach (string address in BaseAddresses ?? new List<string>())
            {
                string clean = Usable(address);
                if (clean != null) usable.Add(clean);
                else EngineLog.Warning("Wallet: a base address that is neither https nor http to this machine is ignored.");
            }
            return usable;
        }

        /// <summary>The address without a trailing slash when it is https, or http to a loopback host; null otherwise.</summary>
        public static string Usable(string address)
        {
            if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri uri)) return null;
            if (!string.IsNullOrEmpty(uri.UserInfo) || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment)) return null;
            bool secure = uri.Scheme == Uri.UriSchemeHttps;
            if (!secure && !(uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)) return null;
            return uri.AbsoluteUri.TrimEnd('/');
        }

        /// <summary>True for an https address on one of <see cref="ConfirmHosts"/> (exact host, any case).</summary>
        public bool IsAllowedConfirmation(string address)
        {
            if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out Uri uri)) return false;
            if (uri.Scheme != Uri.UriSchemeHttps || !string.IsNullOrEmpty(uri.UserInfo)) return false;
            foreach (string host in ConfirmHosts ?? new List<string>())
                if (!string.IsNullOrWhiteSpace(host) && string.Equals(uri.IdnHost, host.Trim(), StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }

        /// <summary>
        /// The shipped settings with the data folder's file over them (its members replace the shipped ones); a
        /// release run is never in sandbox mode.
        /// </summary>
        public static WalletSettings Load(EngineRuntime runtime = null, DataFolder folder = null)
        {
            WalletSettings settings = ConfigAssets.LoadOrEmpty<WalletSettings>(PATH);
            folder ??= (runtime ?? EngineRuntime.CurrentOrNull)?.Get<DataFolder>();
            if (folder != null && folder.Exists(OverrideFileName))
            {
                string text = folder.SizeOf(OverrideFileName) <= ConfigJson.MaxTextLength ? folder.ReadAllText(OverrideFileName) : null;
                settings = Merge(settings, text);
            }
            if (ReleaseState.IsRelease) settings.Sandbox = false;
            return settings;
        }

        /// <summary>The members <paramref name="json"/> names replace those of <paramref name="basis"/>; bad JSON leaves it (logged).</summary>
        public static WalletSettings Merge(WalletSettings basis, string json)
        {
            if (string.IsNullOrWhiteSpace(json)) return basis;
            try
            {
                var merged = System.Text.Json.Nodes.JsonNode.Parse(ConfigJson.Write(basis, indented: false))?.AsObject();
                var over = System.Text.Json.Nodes.JsonNode.Parse(json) as System.Text.Json.Nodes.JsonObject;
                if (merged == null || over == null)
                {
                    EngineLog.Warning($"Wallet: '{OverrideFileName}' is not a JSON object; ignored.");
                    return basis;
                }
                foreach (KeyValuePair<string, System.Text.Json.Nodes.JsonNode> member in over.ToList())
                {
                    over.Remove(member.Key);
                    merged[member.Key] = member.Value;
                }
                return ConfigJson.Parse<WalletSettings>(merged.ToJsonString()) ?? basis;
            }
            catch (System.Text.Json.JsonException)
            {
                EngineLog.Warning($"Wallet: '{OverrideFileName}' is malformed; ignored.");
                return basis;
            }
        }
    }
}
