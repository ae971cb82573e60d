/*
 * Holds one set of purchasing state per engine runtime: the listener, the enabled price buttons
 * and the finish event, all reached through S. Initialize has to run first; it hooks the listener,
 * turns the catalogue into a configuration and hands both to StorePurchasing. Until the listener
 * reports itself initialized, product lookups return null and Purchase only logs a warning. Once
 * it does, OnListenerInitialized refreshes the registered buttons and then raises
 * InitializationFinish.
 */
using platform.engine;

namespace shop.kit
{
    /// <summary>
    /// The purchasing kit's entry point: it starts the store with the products of the store's catalogue file, buys
    /// by product id and keeps the price buttons' texts up to date. No screen of the game is built on it yet.
    /// </summary>
    public static class InAppPurchaser
    {
        public const string NOT_INITIALIZED = "BuyProductID FAIL. Not initialized.";
        public const string NOT_AVAILABLE = "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase";

        private sealed class State
        {
            public readonly List<PurchaseButton> _buttonsList = new();
            public BaseStoreListener _storeListener;
            public Action InitializationFinish;
            /// <summary>
            /// Held here so that Initialize can take the handler off the previous listener before
            /// putting it on the next one.
            /// </summary>
            public Action OnListenerInitialized;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static event Action InitializationFinish
        {
            add => S.InitializationFinish += value;
            remove => S.InitializationFinish -= value;
        }

        public static void Initialize(BaseStoreListener storeListener)
        {
            if (storeListener == null) return;
            State s = S;
            // Without this a replaced listener that finishes late would still refresh the buttons
            // and raise the event; passing the same listener twice would also leave it hooked
            // twice.
            if (s._storeListener != null) s._storeListener.InitializationFinish -= s.OnListenerInitialized;
            s._storeListener = storeListener;
            s.OnListenerInitialized ??= OnListenerInitialized;
            storeListener.InitializationFinish += s.OnListenerInitialized;
            StorePurchasing.Initialize(storeListener, InitializeBuilder(ProductCatalog.LoadDefault()));
        }

        /// <summary>One product per catalogue item, in catalogue order, with its store ids and its payouts as they are.</summary>
        public static ConfigurationBuilder InitializeBuilder(ProductCatalog catalog)
        {
            ConfigurationBuilder builder = StorePurchasing.NewBuilder();
            // A null catalogue or product list gives a builder without products instead of an
            // exception.
            foreach (ProductCatalogItem item in catalog?.Products ?? new List<ProductCatalogItem>())
            {
                if (item == null) continue;
                var payouts = new List<PayoutDefinition>();
                foreach (ProductCatalogPayout p in item.Payouts ?? new List<ProductCatalogPayout>())
                    if (p != null) payouts.Add(new PayoutDefinition(p.Type, p.Subtype, p.Quantity, p.Data));
                builder.AddProduct(item.Id, item.Type, item.StoreIds, payouts);
            }
            return builder;
        }

        public static bool IsInitialized() => S._storeListener != null && S._storeListener.IsInitialized();

        public static void Purchase(string productId)
        {
            if (!IsInitialized())
            {
                EngineLog.Warning(NOT_INITIALIZED);
                return;
            }
            Product product = GetProduct(productId);
            // An unknown or null id gives a null product, while a configured product the store
            // does not list is found but has a null Listing; both end here.
            if (product == null || !product.AvailableToPurchase)
            {
                EngineLog.Warning(NOT_AVAILABLE);
                return;
            }
            EngineLog.Info("Purchasing product asychronously: '" + productId + "'");
            // Returns before the outcome is known: success reaches the listener's ProcessPurchase
            // and failure its OnPurchaseFailed, both from the controller.
            S._storeListener.StoreController.InitiatePurchase(product);
        }

        public static Product GetProduct(string productId) =>
            IsInitialized() && productId != null ? S._storeListener.StoreController.Products.WithId(productId) : null;

        public static IReadOnlyList<Product> AllProducts() => IsInitialized() ? S._storeListener.StoreController.Products.All : null;

        public static void AddButton(PurchaseButton button)
        {
            // Keeps a button in the list once however often it is added, so one refresh updates it
            // once.
            if (button != null && !S._buttonsList.Contains(button)) S._buttonsList.Add(button);
        }

        public static void RemoveButton(PurchaseButton button) => S._buttonsList.Remove(button);

        private static void OnListenerInitialized()
        {
            State s = S;
            // A copy: a button may leave the list while its text changes.
            foreach (PurchaseButton button in s._buttonsList.ToArray()) button.UpdatePrice();
            // Raised after the price refresh, so subscribers find the buttons already updated.
            s.InitializationFinish?.Invoke();
        }
    }
}
