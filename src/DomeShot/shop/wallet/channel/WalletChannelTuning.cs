using data.configs;
using platform.engine;

namespace shop.wallet.channel
{
    /// <summary>The wallet channel's timings: price-list retries, status polling, recovery checks and consume retries.</summary>
    public sealed class WalletChannelTuning
    {
        public const string PATH = "dataFiles/walletChannel";

        /// <summary>The stored real country whose players pay through the wallet.</summary>
        public string Country;
        /// <summary>The country code the backend is told.</summary>
        public string CountryCode;
        /// <summary>The currency of the price list.</summary>
        public string Currency;

        /// <summary>Quick retries of the price list after its first failure, and the seconds before each.</summary>
        public int PriceListQuickRetries;
        public float PriceListQuickRetrySeconds;
        /// <summary>After the quick retries: the first wait, and the longest one, of the backed-off retries.</summary>
        public float PriceListBackoffSeconds;
        public float PriceListBackoffMaxSeconds;

        /// <summary>Status polling: the first wait, the longest wait, and how long a purchase is polled at most.</summary>
        public float StatusFirstWaitSeconds;
        public float StatusMaxWaitSeconds;
        public float StatusLimitSeconds;

        /// <summary>Seconds before the first recovery check after a resume, and between later ones.</summary>
        public float RecoveryCheckSeconds;

        /// <summary>A failed fetch of unconsumed payments: the first wait and the longest one before it is asked again.</summary>
        public float InventoryRetrySeconds;
        public float InventoryRetryMaxSeconds;

        /// <summary>A failed consume: the first wait, the longest wait, and the attempts before recovery takes over.</summary>
        public float ConsumeRetrySeconds;
        public float ConsumeRetryMaxSeconds;
        public int ConsumeAttempts;

        private sealed class Loaded { public WalletChannelTuning Value; }

        /// <summary>The run's tuning; tests may put their own in place of the shipped one.</summary>
        public static WalletChannelTuning Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<WalletChannelTuning>(PATH);
            }
            set => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Value = value;
        }

        /// <summary>The next wait of a doubling backoff, never above <paramref name="max"/>.</summary>
        public static float Next(float wait, float max) => Math.Min(max, Math.Max(wait, 0.1f) * 2f);
    }
}
