using System.Globalization;
using platform.engine;
using platform.storage;

namespace platform.services
{
    public enum ProductType
    {
        Consumable,
        NonConsumable,
        Subscription,
    }

    /// <summary>A product as the store lists it; the price text is already in the player's currency and language.</summary>
    public sealed record StoreProduct(string Id, ProductType Type, string LocalizedPrice, decimal Price, string CurrencyCode,
        string Title = "", string Description = "");

    public enum PurchaseStatus
    {
        Success,
        Pending,
        Cancelled,
        Failed,
        NotInitialized,
        UnknownProduct,
    }

    public sealed record PurchaseResult(PurchaseStatus Status, string ProductId, string TransactionId, string Receipt, string Error)
    {
        public bool Succeeded => Status == PurchaseStatus.Success;
    }

    /// <summary>In-app purchases.</summary>
    public interface IStoreBilling
    {
        bool IsInitialized { get; }
        IReadOnlyList<StoreProduct> Products { get; }
        StoreProduct GetProduct(string productId);
        Task<bool> InitializeAsync(IEnumerable<string> productIds);
        Task<PurchaseResult> PurchaseAsync(string productId);

        /// <summary>Owned non-consumables and subscriptions, as successful results with receipts.</summary>
        Task<IReadOnlyList<PurchaseResult>> RestoreAsync();

        IReadOnlyList<PurchaseResult> PendingPurchases { get; }

        /// <summary>Completes a pending purchase; raises <see cref="PurchaseUpdated"/> with its final result.</summary>
        void ConfirmPendingPurchase(string transactionId);

        event Action<PurchaseResult> PurchaseUpdated;
    }

    /// <summary>
    /// A sandbox store: products are what the game registers (none until it does), and a purchase succeeds at
    /// once with a fake receipt. <see cref="NextOutcome"/> lets a test make the next purchase fail, be cancelled
    /// or stay pending.
    /// </summary>
    public sealed class LocalSandboxStore : IStoreBilling
    {
        private readonly Dictionary<string, StoreProduct> registered = new(StringComparer.Ordinal);
        private readonly HashSet<string> requested = new(StringComparer.Ordinal);
        private readonly List<StoreProduct> products = new();
        private readonly List<PurchaseResult> pending = new();
        private readonly List<PurchaseResult> owned = new();
        private readonly IDeviceClock clock;
        private int transactions;

        public LocalSandboxStore(IDeviceClock clock = null) => this.clock = clock ?? new SystemDeviceClock();

        public event Action<PurchaseResult> PurchaseUpdated;

        public bool IsInitialized { get; private set; }
        public IReadOnlyList<StoreProduct> Products => products;
        public IReadOnlyList<PurchaseResult> PendingPurchases => pending;

        /// <summary>The status the next purchase ends with (then back to success).</summary>
        public PurchaseStatus NextOutcome { get; set; } = PurchaseStatus.Success;

        public void RegisterProduct(StoreProduct product)
        {
            if (product?.Id == null) return;
            registered[product.Id] = product;
            RebuildProducts();
        }

        public StoreProduct GetProduct(string productId)
        {
            if (productId == null) return null;
            for (int i = 0; i < products.Count; i++)
                if (products[i].Id == productId) return products[i];
            return null;
        }

        public Task<bool> InitializeAsync(IEnumerable<string> productIds)
        {
            if (productIds != null)
                foreach (string id in productIds)
                    if (id != null) requested.Add(id);
            IsInitialized = true;
            RebuildProducts();
            EngineLog.Info(products.Count == 0
                ? "Store: sandbox initialised with no products."
                : $"Store: sandbox initialised with {products.Count} products.");
            return Task.FromResult(true);
        }

        public Task<PurchaseResult> PurchaseAsync(string productId)
        {
            PurchaseStatus outcome = NextOutcome;
            NextOutcome = PurchaseStatus.Success;
            StoreProduct product = GetProduct(productId);
            PurchaseResult result;
            if (!IsInitialized) result = new PurchaseResult(PurchaseStatus.NotInitialized, productId, null, null, "the store is not initialised");
            else if (product == null) result = new PurchaseResult(PurchaseStatus.UnknownProduct, productId, null, null, $"no product '{productId}'");
            else if (outcome is PurchaseStatus.Cancelled or PurchaseStatus.Failed)
                result = new PurchaseResult(outcome, productId, null, null, outcome == PurchaseStatus.Cancelled ? "cancelled by the player" : "sandbox failure");
            else
            {
                string tx = $"sandbox-{++transactions:D6}";
                result = new PurchaseResult(outcome == PurchaseStatus.Pending ? PurchaseStatus.Pending : PurchaseStatus.Success,
                    productId, tx, Receipt(product, tx), null);
                if (result.Status == PurchaseStatus.Pending) pending.Add(result);
                else Own(product, result);
            }
            EngineLog.Info($"Store: purchase of '{productId}' → {result.Status}{(result.Error == null ? string.Empty : " (" + result.Error + ")")}");
            return Task.FromResult(result);
        }

        public Task<IReadOnlyList<PurchaseResult>> RestoreAsync() => Task.FromResult<IReadOnlyList<PurchaseResult>>(owned.ToArray());

        public void ConfirmPendingPurchase(string transactionId)
        {
            int index = pending.FindIndex(p => p.TransactionId == transactionId);
            if (index < 0)
            {
                EngineLog.Warning($"Store: no pending purchase '{transactionId}'.");
                return;
            }
            PurchaseResult done = pending[index] with { Status = PurchaseStatus.Success };
            pending.RemoveAt(index);
            StoreProduct product = GetProduct(done.ProductId);
            if (product != null) Own(product, done);
            PurchaseUpdated?.Invoke(done);
        }

        private void Own(StoreProduct product, PurchaseResult result)
        {
            if (product.Type == ProductType.Consumable) return;
            owned.RemoveAll(o => o.ProductId == product.Id);
            owned.Add(result);
        }

        private void RebuildProducts()
        {
            products.Clear();
            if (!IsInitialized) return;
            foreach (string id in requested)
                if (registered.TryGetValue(id, out StoreProduct p)) products.Add(p);
        }

        private string Receipt(StoreProduct product, string transactionId) => JsonUtil.ToJson(new Dictionary<string, string>
        {
            ["Store"] = "LocalSandbox",
            ["TransactionID"] = transactionId,
            ["ProductId"] = product.Id,
            ["PurchaseTime"] = clock.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            ["Payload"] = "sandbox",
        });
    }
}
