using System.Globalization;
using System.Text.RegularExpressions;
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

        /// <summary>
        /// Tells the store a successful purchase has been delivered. Until then the store keeps it and delivers it
        /// again through <see cref="PurchaseUpdated"/> each time it initialises.
        /// </summary>
        void Acknowledge(string transactionId);

        /// <summary>Successful purchases the game has not acknowledged yet.</summary>
        IReadOnlyList<PurchaseResult> UnacknowledgedPurchases { get; }

        event Action<PurchaseResult> PurchaseUpdated;
    }

    /// <summary>The sandbox store's prices, shipped with the game: one entry per product id it can sell.</summary>
    public sealed class SandboxPriceList
    {
        public const string PATH = "dataFiles/sandboxStorePrices";

        public List<SandboxPrice> Products = new();
    }

    public sealed class SandboxPrice
    {
        public string Id;
        public string Title;
        public decimal Price;
        public string CurrencyCode;
        /// <summary>Sold once and owned afterwards; a consumable otherwise.</summary>
        public bool NonConsumable;
    }

    /// <summary>
    /// A sandbox store: it offers the products registered with it and those the game requests that its price file lists, and a
    /// purchase succeeds at once with a fake receipt. A successful purchase stays in a file of the data folder until
    /// the game acknowledges it, and is delivered again when the store next initialises, as a real store does.
    /// Initialisation fails while the connectivity answer is offline. <see cref="NextOutcome"/> lets a test make the
    /// next purchase fail, be cancelled or stay pending.
    /// </summary>
    public sealed class LocalSandboxStore : IStoreBilling
    {
        public const string UNACKNOWLEDGED_FILE = "sandbox-store-unacknowledged.json";
        public const string STORE_NAME = "LocalSandbox";
        public const string TRANSACTION_PREFIX = "sandbox-";

        private static readonly Regex TransactionNumber = new(TRANSACTION_PREFIX + "([0-9]{1,9})(?![0-9])");

        private readonly Dictionary<string, StoreProduct> registered = new(StringComparer.Ordinal);
        private readonly HashSet<string> requested = new(StringComparer.Ordinal);
        private readonly List<StoreProduct> products = new();
        private readonly List<PurchaseResult> pending = new();
        private readonly List<PurchaseResult> owned = new();
        private readonly IDeviceClock clock;
        private readonly DataFolder folder;
        private readonly Func<Task<bool>> isOnline;
        private UnacknowledgedFile saved;
        private Dictionary<string, SandboxPrice> prices;
        private int usedThrough;

        public LocalSandboxStore(IDeviceClock clock = null, DataFolder folder = null, Func<Task<bool>> isOnline = null)
        {
            this.clock = clock ?? new SystemDeviceClock();
            this.folder = folder;
            this.isOnline = isOnline;
        }

        public event Action<PurchaseResult> PurchaseUpdated;

        public bool IsInitialized { get; private set; }
        public IReadOnlyList<StoreProduct> Products => products;
        public IReadOnlyList<PurchaseResult> PendingPurchases => pending;
        public IReadOnlyList<PurchaseResult> UnacknowledgedPurchases => Saved.Purchases;

        /// <summary>The status the next purchase ends with (then back to success).</summary>
        public PurchaseStatus NextOutcome { get; set; } = PurchaseStatus.Success;

        /// <summary>
        /// Numbers the next transactions above every sandbox id in <paramref name="text"/> (the game's record of
        /// what it granted, readable or not), so that an id is never given twice, even when this store's own file
        /// with its counter is lost.
        /// </summary>
        public void NumberAbove(string text)
        {
            if (string.IsNullOrEmpty(text)) return;
            foreach (Match m in TransactionNumber.Matches(text))
                if (int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) usedThrough = Math.Max(usedThrough, n);
        }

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

        public async Task<bool> InitializeAsync(IEnumerable<string> productIds)
        {
            if (isOnline != null && !await isOnline())
            {
                IsInitialized = false;
                EngineLog.Warning("Store: sandbox initialisation failed: no connection.");
                return false;
            }
            if (productIds != null)
                foreach (string id in productIds)
                    if (id != null) requested.Add(id);
            IsInitialized = true;
            RebuildProducts();
            EngineLog.Info(products.Count == 0
                ? "Store: sandbox initialised with no products."
                : $"Store: sandbox initialised with {products.Count} products.");
            // What was paid for and never acknowledged is delivered again; the list is copied, as delivery acknowledges.
            PurchaseResult[] undelivered = Saved.Purchases.ToArray();
            foreach (PurchaseResult purchase in undelivered) PurchaseUpdated?.Invoke(purchase);
            return true;
        }

        /// <summary>
        /// Asked before each purchase that would succeed, with the product and the answer to give (false cancels it).
        /// The game's purchase sheet answers it; none lets every purchase go through at once.
        /// </summary>
        public Action<StoreProduct, Action<bool>> Confirm { get; set; }

        public Task<PurchaseResult> PurchaseAsync(string productId)
        {
            PurchaseStatus outcome = NextOutcome;
            NextOutcome = PurchaseStatus.Success;
            StoreProduct product = GetProduct(productId);
            if (!IsInitialized || product == null || Confirm == null || outcome is not (PurchaseStatus.Success or PurchaseStatus.Pending))
                return Task.FromResult(Complete(productId, product, outcome));
            // The purchase completes where the answer is given, on the main thread, at the moment it is given.
            var done = new TaskCompletionSource<PurchaseResult>();
            Confirm(product, buy => done.TrySetResult(Complete(productId, product, buy ? outcome : PurchaseStatus.Cancelled)));
            return done.Task;
        }

        private PurchaseResult Complete(string productId, StoreProduct product, PurchaseStatus outcome)
        {
            PurchaseResult result;
            if (!IsInitialized) result = new PurchaseResult(PurchaseStatus.NotInitialized, productId, null, null, "the store is not initialised");
            else if (product == null) result = new PurchaseResult(PurchaseStatus.UnknownProduct, productId, null, null, $"no product '{productId}'");
            else if (outcome is PurchaseStatus.Cancelled or PurchaseStatus.Failed)
                result = new PurchaseResult(outcome, productId, null, null, outcome == PurchaseStatus.Cancelled ? "cancelled by the player" : "sandbox failure");
            else
            {
                Saved.LastTransaction = Math.Max(Saved.LastTransaction, usedThrough) + 1;
                string tx = TRANSACTION_PREFIX + Saved.LastTransaction.ToString("D6", CultureInfo.InvariantCulture);
                result = new PurchaseResult(outcome == PurchaseStatus.Pending ? PurchaseStatus.Pending : PurchaseStatus.Success,
                    productId, tx, Receipt(product, tx), null);
                if (result.Status == PurchaseStatus.Pending) pending.Add(result);
                else Succeed(product, result);
                WriteSaved();
            }
            EngineLog.Info($"Store: purchase of '{productId}' → {result.Status}{(result.Error == null ? string.Empty : " (" + result.Error + ")")}");
            return result;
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
            if (product != null) Succeed(product, done);
            WriteSaved();
            PurchaseUpdated?.Invoke(done);
        }

        public void Acknowledge(string transactionId)
        {
            if (Saved.Purchases.RemoveAll(p => p.TransactionId == transactionId) == 0)
            {
                EngineLog.Warning($"Store: nothing to acknowledge for '{transactionId}'.");
                return;
            }
            WriteSaved();
            EngineLog.Info($"Store: '{transactionId}' acknowledged.");
        }

        private void Succeed(StoreProduct product, PurchaseResult result)
        {
            Saved.Purchases.Add(result);
            if (product.Type == ProductType.Consumable) return;
            owned.RemoveAll(o => o.ProductId == product.Id);
            owned.Add(result);
        }

        private void RebuildProducts()
        {
            products.Clear();
            if (!IsInitialized) return;
            // A registered product is offered whether or not the game asks for it: tests sell what no table knows.
            foreach (StoreProduct p in registered.Values) products.Add(p);
            foreach (string id in requested)
                if (!registered.ContainsKey(id) && Prices.TryGetValue(id, out SandboxPrice price)) products.Add(FromPrice(price));
        }

        private static StoreProduct FromPrice(SandboxPrice price)
        {
            string code = string.IsNullOrEmpty(price.CurrencyCode) ? "USD" : price.CurrencyCode;
            string text = string.Format(CultureInfo.InvariantCulture, "{0:0.00} {1}", price.Price, code);
            return new StoreProduct(price.Id, price.NonConsumable ? ProductType.NonConsumable : ProductType.Consumable, text, price.Price, code, price.Title ?? price.Id);
        }

        // Read once; a missing or unreadable file leaves the sandbox selling only what the game registers.
        private Dictionary<string, SandboxPrice> Prices
        {
            get
            {
                if (prices != null) return prices;
                prices = new Dictionary<string, SandboxPrice>(StringComparer.Ordinal);
                string text = ResourceFiles.Exists(SandboxPriceList.PATH + ".json") ? ResourceFiles.ReadText(SandboxPriceList.PATH + ".json") : null;
                if (text == null || !JsonUtil.TryFromJson(text, out SandboxPriceList list) || list?.Products == null)
                {
                    EngineLog.Warning("Store: the sandbox price list cannot be read; only registered products are sold.");
                    return prices;
                }
                foreach (SandboxPrice price in list.Products)
                    if (!string.IsNullOrEmpty(price?.Id) && !prices.TryAdd(price.Id, price))
                        EngineLog.Warning($"Store: the sandbox price of '{price.Id}' is listed twice; the first stands.");
                return prices;
            }
        }

        private UnacknowledgedFile Saved
        {
            get
            {
                if (saved != null) return saved;
                saved = new UnacknowledgedFile();
                if (folder == null || !folder.Exists(UNACKNOWLEDGED_FILE)) return saved;
                string text = folder.ReadAllText(UNACKNOWLEDGED_FILE);
                if (text != null && JsonUtil.TryFromJson(text, out UnacknowledgedFile read) && read != null)
                {
                    read.Purchases ??= new List<PurchaseResult>();
                    read.Purchases.RemoveAll(static p => p?.TransactionId == null);
                    saved = read;
                }
                else EngineLog.Warning("Store: the sandbox's unacknowledged purchases cannot be read; they are dropped.");
                return saved;
            }
        }

        private void WriteSaved()
        {
            if (folder == null) return;
            if (!folder.WriteAllTextAtomic(UNACKNOWLEDGED_FILE, JsonUtil.ToJson(Saved), out string failure))
                EngineLog.Warning($"Store: the sandbox's unacknowledged purchases were not written: {failure}");
        }

        private string Receipt(StoreProduct product, string transactionId) => JsonUtil.ToJson(new Dictionary<string, string>
        {
            ["Store"] = STORE_NAME,
            ["TransactionID"] = transactionId,
            ["ProductId"] = product.Id,
            ["PurchaseTime"] = clock.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            ["Payload"] = "sandbox",
        });

        private sealed class UnacknowledgedFile
        {
            public int LastTransaction { get; set; }
            public List<PurchaseResult> Purchases { get; set; } = new();
        }
    }
}
