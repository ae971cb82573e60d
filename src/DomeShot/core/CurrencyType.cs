namespace core
{
    /// <summary>The currencies of the self-contained counter widget; each one's amount is stored under its name.</summary>
    public enum CurrencyType
    {
        Default = 0,
        Coin = 1,
        Gem = 2,
    }
}
