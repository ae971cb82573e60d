using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using shop.purchase;

namespace shop.kit
{
    /// <summary>
    /// The store listener of the purchasing kit: it keeps the started store and routes each delivered purchase by
    /// the product's kind. What the handlers credit, the ledger entry and the save are written before the store is
    /// answered Complete, so a purchase delivered again after a stop is completed without a second grant.
    /// </summary>
    public class BaseStoreListener : IStoreListener
    {
        public event Action InitializationFinish;

        protected StoreController _storeController;
        protected StoreExtensionProvider _storeExtensionProvider;

        public StoreController StoreController => _storeController;
        public StoreExtensionProvider StoreExtensionProvider => _storeExtensionProvider;

        /// <summary>Checks every delivered purchase before it is granted.</summary>
        public IReceiptValidator ReceiptValidator { get; set; } = new LocalReceiptValidator();

        public bool IsInitialized() => _storeController != null && _storeExtensionProvider != null;

        public virtual void OnInitialized(StoreController controller, StoreExtensionProvider extensions)
        {
            EngineLog.Info("OnInitialized: PASS");
            _storeController = controller;
            _storeExtensionProvider = extensions;
            InitializationFinish?.Invoke();
        }

        public virtual void OnInitializeFailed(InitializationFailureReason error) =>
            EngineLog.Warning("OnInitializeFailed InitializationFailureReason:" + error);

        public virtual void OnInitializeFailed(InitializationFailureReason error, string message) =>
            EngineLog.Warning("OnInitializeFailed InitializationFailureReason:" + error + (string.IsNullOrEmpty(message) ? string.Empty : " (" + message + ")"));

        public virtual void OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
            EngineLog.Warning(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
                product?.Definition.StoreSpecificId, reason));

        public virtual PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
        {
            Product delivered = purchase?.PurchasedProduct;
            if (delivered == null) return PurchaseProcessingResult.Pending;
            string transaction = delivered.TransactionId;
            var result = new PurchaseResult(PurchaseStatus.Success, delivered.Definition.StoreSpecificId, transaction, delivered.Receipt, null);
            if (!ReceiptValidator.Validate(result, out string problem))
            {
                EngineLog.Warning($"ProcessPurchase: FAIL. The receipt of '{delivered.Definition.Id}' is rejected ({problem}); the purchase stays pending.");
                return PurchaseProcessingResult.Pending;
            }
            if (PurchaseLedger.Contains(transaction))
            {
                EngineLog.Info($"ProcessPurchase: '{transaction}' was granted before; completed without a second grant.");
                return PurchaseProcessingResult.Complete;
            }
            if (PurchaseLedger.CannotTell(transaction))
            {
                EngineLog.Warning($"ProcessPurchase: '{transaction}' was delivered before and the purchase ledger cannot be read; the purchase stays pending.");
                return PurchaseProcessingResult.Pending;
            }
            Product product = _storeController?.Products.WithId(delivered.Definition.Id);
            if (product == null || !GetData.IsInitialized)
            {
                EngineLog.Warning(product == null
                    ? $"ProcessPurchase: FAIL. Unrecognized product: '{delivered.Definition.Id}'"
                    : $"ProcessPurchase: FAIL. No saved game to grant '{delivered.Definition.Id}' into; the purchase stays pending.");
                return PurchaseProcessingResult.Pending;
            }
            // Paid for and not deliverable: the store keeps it, rather than completing a purchase that gave nothing.
            if (!CanGrant(product))
            {
                EngineLog.Warning($"ProcessPurchase: FAIL. '{product.Definition.Id}' grants nothing the game knows; the purchase stays pending.");
                return PurchaseProcessingResult.Pending;
            }

            switch (product.Definition.Type)
            {
                case ProductType.Subscription: ProceedSubscription(product); break;
                case ProductType.NonConsumable: ProceedNonConsumable(product); break;
                default: ProceedConsumable(product); break;
            }
            PurchaseLedger.Add(transaction);
            SaveNow();
            return PurchaseProcessingResult.Complete;
        }

        /// <summary>Whether the product's handler would give the player something; the base's empty handlers take anything.</summary>
        protected virtual bool CanGrant(Product product) => true;

        public virtual void RestorePurchases() { }
        public virtual void ProceedSubscription(Product product) { }
        public virtual void ProceedNonConsumable(Product product) { }
        public virtual void ProceedConsumable(Product product) { }

        // The grant and its ledger entry reach the disk in one save.
        private static void SaveNow()
        {
            SavedData saved = SavedData.Current;
            if (saved != null) saved.Save();
            else Preferences.Save();
        }
    }
}
