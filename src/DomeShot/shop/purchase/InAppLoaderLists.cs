namespace shop.purchase
{
    /// <summary>The purchase loader's own product lists, as the designers set them.</summary>
    public sealed class InAppLoaderLists
    {
        public const string PATH = "dataFiles/inAppLoaderLists";

        /// <summary>Gem packs whose purchase also turns ads off.</summary>
        public List<string> GemsIdForRemoveAds = new();

        /// <summary>Starter-offer ids the restore grant recognises.</summary>
        public List<string> OfferIdDeals = new();

        /// <summary>No-ads ids the restore grant recognises.</summary>
        public List<string> NoAdsIdDeals = new();
    }
}
