using platform.engine;

namespace shop
{
    /// <summary>
    /// The switch of the wallet-payment channel that sells through a payment backend instead of the store. This build
    /// has no such backend, so the channel stays off for every run and its price list counts as loaded: screens that
    /// wait for it build at once.
    /// </summary>
    public static class WalletPaymentChannel
    {
        private sealed class State
        {
            // Nothing switches it on in this build: there is no wallet backend to sell through.
            public readonly bool InUse = false;
            public readonly bool PriceListLoaded = true;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>The channel sells this run's products; never on here.</summary>
        public static bool YoomoneyUse => S.InUse;

        /// <summary>The channel's price list has arrived, or the channel is off.</summary>
        public static bool YoomoneyDataIsLoad => S.PriceListLoaded;
    }
}
