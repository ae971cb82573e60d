/*
 * Runs the store's start as a coroutine: Initialize creates the controller, passes the store ids
 * to billing and returns, and AwaitInitialization later reports one outcome to the listener. The
 * current controller is kept in per-runtime state, which is how a waiting start notices that a
 * newer one has replaced it.
 */
using System.Collections;
using core.coroutines;
using platform.engine;
using platform.services;

namespace shop.kit
{
    /// <summary>Starts the run's store for the kit: the configured products are offered and the listener hears how it went.</summary>
    public static class StorePurchasing
    {
        private sealed class State { public StoreController Controller; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>The builder for the store this run buys from.</summary>
        public static ConfigurationBuilder NewBuilder() => new(LocalSandboxStore.STORE_NAME);

        public static void Initialize(IStoreListener listener, ConfigurationBuilder builder)
        {
            if (listener == null || builder == null) return;
            // A second start replaces the first: the old controller stops hearing the store.
            S.Controller?.Detach();
            IStoreBilling billing = ServiceRegistry.Current.Billing;
            // Created before InitializeAsync because its constructor subscribes to purchase
            // updates; purchases delivered during the start are then held until ReportInitialized.
            var controller = new StoreController(billing, listener, builder);
            S.Controller = controller;
            var ids = new List<string>(builder.Products.Count);
            foreach (ProductDefinition product in builder.Products) ids.Add(product.StoreSpecificId);
            shop.purchase.PurchaseLedger.CheckAtStart(billing);
            CoroutineHandler.StartRoutine(AwaitInitialization(controller, listener, billing.InitializeAsync(ids)));
        }

        private static IEnumerator AwaitInitialization(StoreController controller, IStoreListener listener, Task<bool> initialization)
        {
            while (!initialization.IsCompleted) yield return null;
            // A newer Initialize has taken over during the wait, so this start ends without
            // calling its listener.
            if (S.Controller != controller) yield break;
            if (initialization.Status != TaskStatus.RanToCompletion)
            {
                // Reached when the task faulted or was cancelled; a cancelled task has no
                // Exception, so the message is then null.
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, initialization.Exception?.GetBaseException().Message);
                yield break;
            }
            if (!initialization.Result)
            {
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                yield break;
            }
            bool anyListed = false;
            foreach (ProductDefinition product in controller.Definitions)
                anyListed |= controller.Billing.GetProduct(product.StoreSpecificId) != null;
            if (!anyListed)
            {
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
                yield break;
            }
            controller.ReportInitialized(new StoreExtensionProvider(controller));
        }
    }
}
