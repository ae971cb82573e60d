using System.Text.Json;
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.configs;
using data.prefs;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>
    /// Connects the attribution tracker once the ads SDK is ready, and reports to it: store purchases, the
    /// player's country, ad impressions and the one-time markers of the n-th shown interstitial and rewarded ad.
    /// The loader counts as loaded before it contacts the tracker.
    /// </summary>
    public sealed class AttributionLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_TenjinLoader";
        public const string PLAYER_COUNTRY_EVENT_NAME = "PlayerCountry";
        public const string INTER_EVENT_NAME = "at_interstitial_marker_a";
        public const string REWARD_EVENT_NAME = "at_reward_marker_a";
        public const string IMPRESSION_EVENT_NAME = "ad_impression";
        public const string VALUE_FIELD = "value";

        private sealed class AdsRules
        {
            public Func<AdvertisementConfig> Source;
            public AdvertisementConfig BuiltIn;
        }

        private static AdsRules Rules => EngineRuntime.Current.GetOrCreate(static () => new AdsRules());

        private readonly Subscriptions adsSubs = new();
        private string _attributionApiKey;
        private IAttributionService _instance;

        /// <summary>The tracker's key; the service settings' attribution key unless set.</summary>
        public string AttributionApiKey
        {
            get => _attributionApiKey ?? ServiceRegistry.Current.Settings.AttributionKey;
            init => _attributionApiKey = value;
        }

        /// <summary>The key for the other mobile platform; the desktop build does not use it.</summary>
        public string IosApiKey { get; init; } = string.Empty;

        public bool IsConnected => _instance != null;

        /// <summary>
        /// The ads rules in force: the game's boot installs the remote configuration's live record; the built-in one
        /// answers while none is installed or the installed source has no record yet.
        /// </summary>
        public static Func<AdvertisementConfig> AdvertisementConfigSource
        {
            get
            {
                Func<AdvertisementConfig> source = Rules.Source;
                return source == null ? BuiltInAdvertisement : () => source() ?? BuiltInAdvertisement();
            }
            set => Rules.Source = value;
        }

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            _state = LoaderState.Loaded;
            ServiceRegistry services = ServiceRegistry.Current;
            IAttributionService tracker = services.Attribution;
            tracker.Initialize(AttributionApiKey);
            _instance = tracker;
            IAdsService ads = services.Ads;
            adsSubs.Clear();
            adsSubs.Add(() => ads.AdShown += OnImpression, () => ads.AdShown -= OnImpression);
            LoadStages.Report(STAGE);
            await SwitchToWorker();
        }

        public void OnInterstitialView() =>
            SendMarkerAt(AdViewCounts.Current.ShowedInterstitials, AdvertisementConfigSource()?.Interstitials?.CountForAttributionEvent, INTER_EVENT_NAME);

        public void OnRewardView() =>
            SendMarkerAt(AdViewCounts.Current.ShowedRewardAds, AdvertisementConfigSource()?.InterstitialRewards?.CountForAttributionEvent, REWARD_EVENT_NAME);

        /// <summary>Reports a completed store purchase; a receipt without the store's payload reports nothing.</summary>
        public void OnProcessPurchase(PurchaseResult purchase)
        {
            if (purchase == null || !purchase.Succeeded) return;
            OnProcessPurchase(ServiceRegistry.Current.Billing.GetProduct(purchase.ProductId), purchase.Receipt);
        }

        public void OnProcessPurchase(StoreProduct product, string receipt)
        {
            if (_instance == null || product == null) return;
            if (!TryReadPayload(receipt, out _, out _)) return;
            // The tracker validates the store data on its side; the stand-in takes the sale itself.
            _instance.TrackPurchase(product.Id, product.Price, product.CurrencyCode);
            Prefs.Read(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, out string country);
            _instance.TrackEvent(PLAYER_COUNTRY_EVENT_NAME, new Dictionary<string, string> { [VALUE_FIELD] = country });
        }

        /// <summary>The store receipt ("json") and its "signature" from the receipt's "Payload".</summary>
        internal static bool TryReadPayload(string receipt, out string storeReceipt, out string signature)
        {
            storeReceipt = signature = null;
            if (string.IsNullOrWhiteSpace(receipt)) return false;
            try
            {
                using JsonDocument outer = JsonDocument.Parse(receipt);
                if (outer.RootElement.ValueKind != JsonValueKind.Object ||
                    !outer.RootElement.TryGetProperty("Payload", out JsonElement payloadElement))
                    return false;
                string payloadText = payloadElement.ValueKind == JsonValueKind.String ? payloadElement.GetString() : payloadElement.GetRawText();
                using JsonDocument payload = JsonDocument.Parse(payloadText ?? string.Empty);
                if (payload.RootElement.ValueKind != JsonValueKind.Object ||
                    !payload.RootElement.TryGetProperty("json", out JsonElement json) ||
                    !payload.RootElement.TryGetProperty("signature", out JsonElement sign))
                    return false;
                storeReceipt = json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
                signature = sign.ValueKind == JsonValueKind.String ? sign.GetString() : sign.GetRawText();
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        private void SendMarkerAt(int count, int? target, string eventName)
        {
            if (_instance == null || target == null || count != target.Value) return;
            EngineLog.Warning("Attribution marker " + eventName + " at " + count + " shown ads.");
            _instance.TrackEvent(eventName);
        }

        private void OnImpression(AdInfo ad)
        {
            if (ad.Format == AdFormat.Banner) return;
            _instance?.TrackEvent(IMPRESSION_EVENT_NAME, new Dictionary<string, string>
            {
                ["format"] = ad.Format.ToString(),
                ["placement"] = ad.Placement ?? string.Empty,
            });
        }

        private static AdvertisementConfig BuiltInAdvertisement()
        {
            AdsRules rules = Rules;
            return rules.BuiltIn ??= ConfigAssets.Load<AdvertisementConfig>("advertisementConfig");
        }
    }
}
