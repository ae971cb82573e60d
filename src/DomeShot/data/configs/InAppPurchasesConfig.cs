namespace data.configs
{
    /// <summary>Store products of the no-ads and starter offers (remote key "inAppPurchases").</summary>
    public class InAppPurchasesConfig
    {
        public NoAdsOffer NoAdsOffer;
    }

    public class NoAdsOffer
    {
        /// <summary>The starter offer at its standard price.</summary>
        public string BaseCostID;
        /// <summary>The starter offer at its discount price.</summary>
        public string DiscountCostID;
        /// <summary>Fraction taken off.</summary>
        public float DiscountAmount;
        public double OfferDurationSeconds;
        public int MatchesUntilOfferDialogAppear;
        public int CoinsReward;
        /// <summary>No-ads product for tier-one countries.</summary>
        public string NoAdsIDTierOne;
        public string NoAdsIDBasic;
        public int NoAdsCooldown;
    }
}
