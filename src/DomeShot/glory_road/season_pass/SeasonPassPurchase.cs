using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.logging;
using platform.services;

namespace gloryRoad.seasonPass
{
    /// <summary>Buys the season's paid row from the store; a failed or cancelled purchase changes nothing.</summary>
    public static class SeasonPassPurchase
    {
        public static string ProductId => SeasonCalendar.Record.InAppID;

        /// <summary>What the local sandbox store lists the paid row at; a real store has its own price.</summary>
        public static readonly StoreProduct SandboxListing = new(string.Empty, ProductType.NonConsumable, "$4.99", 4.99m, "USD", "Season pass");

        /// <summary>The store's price of the paid row; empty while the store does not know it.</summary>
        public static string PriceText
        {
            get
            {
                IStoreBilling billing = ServiceRegistry.Current?.Billing;
                if (billing != null) EnsureListed(billing);
                return billing?.GetProduct(ProductId)?.LocalizedPrice ?? string.Empty;
            }
        }

        public static void Buy(Action afterPurchase)
        {
            IStoreBilling billing = ServiceRegistry.Current?.Billing;
            if (billing == null || string.IsNullOrEmpty(ProductId))
            {
                CustomLog.SendWarning("Season pass: no store to buy the paid row from.");
                return;
            }
            EnsureListed(billing);
            // With the purchase flow running, the paid row is granted, saved and acknowledged there like any product.
            shop.InAppLoader loader = shop.InAppLoader.Current;
            if (loader != null && loader.IsInitialized)
            {
                loader.BuyNonConsumable(ProductId, afterPurchase);
                return;
            }
            CoroutineHandler.StartRoutine(Await(billing.PurchaseAsync(ProductId), afterPurchase));
        }

        // The shop starts the store with its products; until it does, the season asks the store for its own one, and
        // the sandbox of a local run lists it as a store console would.
        private static void EnsureListed(IStoreBilling billing)
        {
            string id = ProductId;
            if (string.IsNullOrEmpty(id) || (billing.IsInitialized && billing.GetProduct(id) != null)) return;
            if (billing is LocalSandboxStore sandbox && !string.IsNullOrEmpty(SandboxListing.LocalizedPrice))
                sandbox.RegisterProduct(SandboxListing with { Id = id });
            billing.InitializeAsync(new[] { id });
        }

        /// <summary>The paid row of this season is the player's; the season window redraws.</summary>
        public static void GrantPaidRow()
        {
            SeasonPassManager.IsPaidBought = true;
            EventManager.Invoke(SeasonPassEvents.ON_BOUGHT_PAID_PASS);
        }

        private static IEnumerator Await(Task<PurchaseResult> purchase, Action afterPurchase)
        {
            while (!purchase.IsCompleted) yield return null;
            PurchaseResult result = purchase.Status == TaskStatus.RanToCompletion ? purchase.Result : null;
            if (result?.Succeeded != true)
            {
                CustomLog.Send($"Season pass: the paid row was not bought ({result?.Status.ToString() ?? "no answer"}).");
                yield break;
            }
            GrantPaidRow();
            afterPurchase?.Invoke();
        }
    }
}
