namespace data.save
{
    /// <summary>The currencies of the shop's counters; "StoreEventsUPDATE_CURRENCY_VALUE" carries one with a change.</summary>
    public enum CurrencyType
    {
        BundleOfCoins = 0,
        Coin = 1,
        Gem = 2,
    }
}
