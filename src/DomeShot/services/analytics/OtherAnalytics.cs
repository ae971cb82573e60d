namespace services.analytics
{
    /// <summary>One store purchase line as analytics reports it.</summary>
    public sealed class InAppProductData
    {
        public string PurchaseID;
        public string PurchaseType;
        public int PurchaseAmount;
        public int PurchasePrice;
        public int TotalPrice;
        public string PurchaseCurrency;
    }
}
