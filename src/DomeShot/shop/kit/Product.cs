using platform.services;

namespace shop.kit
{
    /// <summary>A configured product as the started store offers it: its definition, the store's listing and its last purchase.</summary>
    public sealed class Product
    {
        public Product(ProductDefinition definition, StoreProduct listing)
        {
            Definition = definition;
            Listing = listing;
        }

        public ProductDefinition Definition { get; }

        /// <summary>The store's own entry; null when the store does not sell it.</summary>
        public StoreProduct Listing { get; }

        public bool AvailableToPurchase => Listing != null;

        /// <summary>The store's price text in the player's currency; empty when the store does not sell it.</summary>
        public string LocalizedPriceString => Listing?.LocalizedPrice ?? string.Empty;

        public string TransactionId { get; internal set; }
        public string Receipt { get; internal set; }
    }

    /// <summary>The products of a started store.</summary>
    public sealed class ProductCollection
    {
        private readonly List<Product> all;

        public ProductCollection(List<Product> products) => all = products;

        public IReadOnlyList<Product> All => all;

        public Product WithId(string id)
        {
            for (int i = 0; i < all.Count; i++)
                if (all[i].Definition.Id == id) return all[i];
            return null;
        }

        public Product WithStoreSpecificId(string storeId)
        {
            for (int i = 0; i < all.Count; i++)
                if (all[i].Definition.StoreSpecificId == storeId) return all[i];
            return null;
        }
    }
}
