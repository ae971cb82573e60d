using data.configs;
using platform.services;

namespace shop.kit
{
    /// <summary>What a product pays out: the kinds a store's catalogue knows, with their stored numbers.</summary>
    public enum PayoutType
    {
        Other = 0,
        Currency = 1,
        Item = 2,
        Resource = 3,
    }

    /// <summary>The store's own product catalogue: every product it may sell, its ids per store and its payouts.</summary>
    public sealed class ProductCatalog
    {
        public const string PATH = "dataFiles/storeProductCatalog";

        public List<ProductCatalogItem> Products = new();

        /// <summary>The shipped catalogue; an empty one (logged) when the file is missing or unreadable.</summary>
        public static ProductCatalog LoadDefault()
        {
            ProductCatalog catalog = ConfigAssets.Load<ProductCatalog>(PATH) ?? new ProductCatalog();
            catalog.Products ??= new List<ProductCatalogItem>();
            return catalog;
        }
    }

    public sealed class ProductCatalogItem
    {
        public string Id;
        public ProductType Type;
        public List<StoreSpecificId> StoreIds = new();
        public List<ProductCatalogPayout> Payouts = new();
    }

    /// <summary>The id one store knows a product by.</summary>
    public sealed class StoreSpecificId
    {
        public string Id;
        public string Store;
    }

    public sealed class ProductCatalogPayout
    {
        public PayoutType Type;
        public string Subtype;
        public double Quantity;
        public string Data;
    }
}
