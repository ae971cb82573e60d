using core.logging;
using platform.services;

namespace shop.kit
{
    /// <summary>A payout as the configured product carries it.</summary>
    public sealed record PayoutDefinition(PayoutType Type, string Subtype, double Quantity, string Data);

    /// <summary>A product the kit may sell: its id, the id the store in use knows it by, its kind and its payouts.</summary>
    public sealed class ProductDefinition
    {
        public ProductDefinition(string id, string storeSpecificId, ProductType type, IReadOnlyList<PayoutDefinition> payouts)
        {
            Id = id;
            StoreSpecificId = storeSpecificId;
            Type = type;
            Payouts = payouts;
        }

        public string Id { get; }
        public string StoreSpecificId { get; }
        public ProductType Type { get; }
        public IReadOnlyList<PayoutDefinition> Payouts { get; }

        /// <summary>The first payout; null for a product without one.</summary>
        public PayoutDefinition Payout => Payouts.Count > 0 ? Payouts[0] : null;
    }

    /// <summary>The products handed to the store when the kit starts it, in the order they were added.</summary>
    public sealed class ConfigurationBuilder
    {
        private readonly List<ProductDefinition> products = new();

        public ConfigurationBuilder(string storeName) => StoreName = storeName;

        /// <summary>The store whose specific ids are used.</summary>
        public string StoreName { get; }

        public IReadOnlyList<ProductDefinition> Products => products;

        /// <summary>Adds a product; an id added before is logged and the first entry stands.</summary>
        public ConfigurationBuilder AddProduct(string id, ProductType type, IEnumerable<StoreSpecificId> storeIds, IEnumerable<PayoutDefinition> payouts)
        {
            if (string.IsNullOrEmpty(id))
            {
                CustomLog.SendWarning("Store kit: a catalogue product without an id is left out.");
                return this;
            }
            if (products.Exists(p => p.Id == id))
            {
                CustomLog.SendWarning($"Store kit: the product '{id}' is listed twice; the first entry stands.");
                return this;
            }
            string storeId = id;
            foreach (StoreSpecificId specific in storeIds ?? Array.Empty<StoreSpecificId>())
                if (specific?.Store == StoreName && !string.IsNullOrEmpty(specific.Id))
                {
                    storeId = specific.Id;
                    break;
                }
            var list = new List<PayoutDefinition>();
            foreach (PayoutDefinition payout in payouts ?? Array.Empty<PayoutDefinition>())
                if (payout != null) list.Add(payout);
            products.Add(new ProductDefinition(id, storeId, type, list));
            return this;
        }
    }
}
