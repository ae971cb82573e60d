using System.Collections;
using core.coroutines;
using platform.engine;
using platform.services;

namespace shop.kit
{
    /// <summary>
    /// The kit's side of a started store: it lists the configured products with the store's prices, starts
    /// purchases, and hands every success, whether bought now or delivered again when the store starts, to the
    /// listener. The store forgets a purchase only when the listener answers Complete.
    /// </summary>
    public sealed class StoreController
    {
        private readonly IStoreBilling billing;
        private readonly IStoreListener listener;
        private readonly List<PurchaseResult> deliveredEarly = new();
        private readonly Action<PurchaseResult> onUpdated;
        private bool reported;

        internal StoreController(IStoreBilling billing, IStoreListener listener, ConfigurationBuilder builder)
        {
            this.billing = billing;
            this.listener = listener;
            Definitions = builder.Products;
            Products = new ProductCollection(new List<Product>());
            onUpdated = OnPurchaseUpdated;
            billing.PurchaseUpdated += onUpdated;
        }

        public ProductCollection Products { get; private set; }

        internal IReadOnlyList<ProductDefinition> Definitions { get; }

        internal IStoreBilling Billing => billing;

        public void InitiatePurchase(Product product)
        {
            if (product == null) return;
            CoroutineHandler.StartRoutine(AwaitPurchase(product, billing.PurchaseAsync(product.Definition.StoreSpecificId)));
        }

        /// <summary>Lets the store forget a purchase the listener kept pending and has since delivered.</summary>
        public void ConfirmPendingPurchase(Product product)
        {
            if (product?.TransactionId != null) billing.Acknowledge(product.TransactionId);
        }

        internal void Detach() => billing.PurchaseUpdated -= onUpdated;

        /// <summary>Lists the products and reports the store up; what it delivered while starting is handed over after that.</summary>
        internal void ReportInitialized(StoreExtensionProvider extensions)
        {
            var list = new List<Product>(Definitions.Count);
            foreach (ProductDefinition definition in Definitions) list.Add(new Product(definition, billing.GetProduct(definition.StoreSpecificId)));
            Products = new ProductCollection(list);
            reported = true;
            listener.OnInitialized(this, extensions);
            PurchaseResult[] early = deliveredEarly.ToArray();
            deliveredEarly.Clear();
            foreach (PurchaseResult purchase in early) Deliver(purchase);
        }

        internal void Deliver(PurchaseResult purchase)
        {
            if (!reported)
            {
                deliveredEarly.Add(purchase);
                return;
            }
            // A purchase of a product the configuration does not hold still reaches the listener, which keeps it pending.
            Product product = Products.WithStoreSpecificId(purchase.ProductId)
                ?? new Product(new ProductDefinition(purchase.ProductId, purchase.ProductId, ProductType.Consumable, Array.Empty<PayoutDefinition>()), null);
            product.TransactionId = purchase.TransactionId;
            product.Receipt = purchase.Receipt;
            if (listener.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
                billing.Acknowledge(purchase.TransactionId);
        }

        private void OnPurchaseUpdated(PurchaseResult result)
        {
            if (result?.Status == PurchaseStatus.Success) Deliver(result);
        }

        private IEnumerator AwaitPurchase(Product product, Task<PurchaseResult> purchase)
        {
            while (!purchase.IsCompleted) yield return null;
            PurchaseResult result = purchase.Status == TaskStatus.RanToCompletion ? purchase.Result : null;
            if (result?.Status == PurchaseStatus.Success) Deliver(result);
            else if (result?.Status == PurchaseStatus.Pending) EngineLog.Info($"Store kit: the purchase of '{product.Definition.Id}' is pending at the store.");
            else listener.OnPurchaseFailed(product, ReasonOf(result?.Status ?? PurchaseStatus.Failed));
        }

        private static PurchaseFailureReason ReasonOf(PurchaseStatus status) => status switch
        {
            PurchaseStatus.Cancelled => PurchaseFailureReason.UserCancelled,
            PurchaseStatus.NotInitialized => PurchaseFailureReason.PurchasingUnavailable,
            PurchaseStatus.UnknownProduct => PurchaseFailureReason.ProductUnavailable,
            _ => PurchaseFailureReason.Unknown,
        };
    }
}
