using data.configs;
using platform.engine;

namespace shop.wallet.channel
{
    /// <summary>The wallet channel's own values: whose players it serves, its currency, and its check and retry counts.</summary>
    public sealed class WalletChannelTuning
    {
        public const string PATH = "dataFiles/walletChannel";

        /// <summary>The stored real country whose players pay through the wallet.</summary>
        public string Country;
        /// <summary>The country code the backend is told.</summary>
        public string CountryCode;
        /// <summary>The currency of the price list, also shown after each price.</summary>
        public string Currency;

        /// <summary>Quick retries of the price list after its first failure, and the seconds before each; later ones back off.</summary>
        public int PriceListQuickRetries;
        public float PriceListQuickRetrySeconds;

        /// <summary>Seconds of game time before the first recovery check after a resume, and between later ones.</summary>
        public float RecoveryCheckSeconds;

        /// <summary>Recovered payments granted at most per check and per run; a backend listing more is not believed at once.</summary>
        public int RecoveryGrantsPerCheck;
        public int RecoveryGrantsPerRun;

        /// <summary>Attempts to mark a granted payment consumed before the recovery checks take it over.</summary>
        public int ConsumeAttempts;

        /// <summary>Seconds a toast line of the wallet test screen stays up.</summary>
        public float ToastSeconds;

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
    }
}
