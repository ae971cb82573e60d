#if !RELEASE_BUILD
using core.logging;
using platform.engine;
using platform.services;
using shop.kit;

namespace debug.tools
{
    /// <summary>
    /// A store listener for trying store billing by hand with two test products, apart from the game's purchase
    /// flow. It starts purchasing when it starts, buys either product, restores on the Apple platforms, and says
    /// every step in the log; it grants nothing. No scene carries it.
    /// </summary>
    public sealed class TestIAPManager : Behaviour, IStoreListener
    {
        public const string kProductIDConsumable = "consumable";
        public const string kProductIDNonConsumable = "nonconsumable";

        // Shared by every copy of the script in the run, as the store itself is.
        private sealed class StoreRefs
        {
            public StoreController StoreController;
            public StoreExtensionProvider StoreExtensionProvider;
        }

        private static StoreRefs S => EngineRuntime.Current.GetOrCreate(static () => new StoreRefs());

        public static StoreController StoreController => S.StoreController;
        public static StoreExtensionProvider StoreExtensionProvider => S.StoreExtensionProvider;

        protected internal override void Start()
        {
            if (S.StoreController == null) InitializePurchasing();
        }

        public void InitializePurchasing()
        {
            if (IsInitialized()) return;
            ConfigurationBuilder builder = StorePurchasing.NewBuilder();
            builder.AddProduct(kProductIDConsumable, ProductType.Consumable, null, null);
            builder.AddProduct(kProductIDNonConsumable, ProductType.NonConsumable, null, null);
            StorePurchasing.Initialize(this, builder);
        }

        public bool IsInitialized() => S.StoreController != null && S.StoreExtensionProvider != null;

        public void BuyConsumable() => BuyProductID(kProductIDConsumable);

        public void BuyNonConsumable() => BuyProductID(kProductIDNonConsumable);

        public void BuyProductID(string productId)
        {
            if (!IsInitialized())
            {
                CustomLog.Send("BuyProductID FAIL. Not initialized.");
                return;
            }
            Product product = S.StoreController.Products.WithId(productId);
            if (product == null || !product.AvailableToPurchase)
            {
                CustomLog.Send("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase.");
                return;
            }
            CustomLog.Send("Purchasing product asynchronously: " + product.Definition.Id);
            S.StoreController.InitiatePurchase(product);
        }

        public void RestorePurchases()
        {
            if (!IsInitialized())
            {
                CustomLog.Send("RestorePurchases FAIL. Not initialized.");
                return;
            }
            RuntimePlatform platform = S.StoreExtensionProvider.Platform;
            if (platform is not (RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer))
            {
                CustomLog.Send("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
                return;
            }
            S.StoreExtensionProvider.AppleExtensions.RestoreTransactions(result =>
                CustomLog.Send("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
        }

        public void OnInitialized(StoreController controller, StoreExtensionProvider extensions)
        {
            CustomLog.Send("OnInitialized: PASS");
            S.StoreController = controller;
            S.StoreExtensionProvider = extensions;
        }

        public void OnInitializeFailed(InitializationFailureReason error) =>
            CustomLog.Send("OnInitializeFailed InitializationFailureReason:" + error);

        public void OnInitializeFailed(InitializationFailureReason error, string message) =>
            CustomLog.Send("OnInitializeFailed InitializationFailureReason:" + message);

        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            string id = args?.PurchasedProduct?.Definition.Id;
            if (string.Equals(id, kProductIDConsumable, StringComparison.Ordinal))
            {
                CustomLog.Send("ProcessPurchase: PASS. Product: " + id);
                CustomLog.Send("Granting consumable rewards.");
            }
            else if (string.Equals(id, kProductIDNonConsumable, StringComparison.Ordinal))
            {
                CustomLog.Send("ProcessPurchase: PASS. Product: " + id);
                CustomLog.Send("Granting non-consumable rewards.");
            }
            else CustomLog.Send("ProcessPurchase: FAIL. Unrecognized product: " + id);
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) =>
            CustomLog.Send(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
                product?.Definition.StoreSpecificId, failureReason));
    }
}
#endif
