#if !RELEASE_BUILD
using debug.tools;
using platform.engine;
using platform.services;
using shop.kit;

namespace DomeShot.Tests.Debug
{
    public class TestIAPManagerTests
    {
        private sealed class Rig : IDisposable
        {
            public readonly TestHost Host = new();
            public TestIAPManager Script;

            public LocalSandboxStore Sandbox => (LocalSandboxStore)Host.Services.Billing;

            public TestIAPManager Place()
            {
                Script = new GameObject("Store test").AddComponent<TestIAPManager>();
                return Script;
            }

            public void Started()
            {
                Place();
                Host.StepUntil(Script.IsInitialized, 30);
            }

            public string Log
            {
                get
                {
                    string path = Path.Combine(Host.DataFolder, core.logging.LogOutput.FileName);
                    return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
                }
            }

            public void Dispose() => Host.Dispose();
        }

        [Fact]
        public void Starting_initialises_purchasing_with_the_two_test_products_and_keeps_the_store_for_the_run()
        {
            using var rig = new Rig();
            rig.Started();

            Assert.Contains("OnInitialized: PASS", rig.Log);
            Assert.NotNull(TestIAPManager.StoreController);
            Assert.NotNull(TestIAPManager.StoreExtensionProvider);
            Assert.True(TestIAPManager.StoreController.Products.WithId(TestIAPManager.kProductIDConsumable).AvailableToPurchase);
            Assert.Equal(ProductType.NonConsumable, TestIAPManager.StoreController.Products.WithId(TestIAPManager.kProductIDNonConsumable).Definition.Type);

            // A second copy finds the store held and starts nothing.
            rig.Place();
            rig.Host.Step(3);
            Assert.Single(System.Text.RegularExpressions.Regex.Matches(rig.Log, "OnInitialized: PASS"));
        }

        [Theory]
        [InlineData(true, "consumable", "Granting consumable rewards.")]
        [InlineData(false, "nonconsumable", "Granting non-consumable rewards.")]
        public void Buying_a_product_logs_each_step_and_completes_the_purchase_at_the_store(bool consumable, string id, string grant)
        {
            using var rig = new Rig();
            rig.Started();

            if (consumable) rig.Script.BuyConsumable();
            else rig.Script.BuyNonConsumable();
            rig.Host.Step(3);

            string log = rig.Log;
            int asked = log.IndexOf("Purchasing product asynchronously: " + id, StringComparison.Ordinal);
            int passed = log.IndexOf("ProcessPurchase: PASS. Product: " + id, StringComparison.Ordinal);
            int granted = log.IndexOf(grant, StringComparison.Ordinal);
            Assert.True(asked >= 0 && passed > asked && granted > passed, log);
            Assert.Empty(rig.Sandbox.UnacknowledgedPurchases);
        }

        [Fact]
        public void A_product_the_store_does_not_offer_is_not_bought()
        {
            using var rig = new Rig();
            rig.Started();

            rig.Script.BuyProductID("com.quorvane.game.domeshot.no_such_product");
            rig.Host.Step(2);

            Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase.", rig.Log);
            Assert.DoesNotContain("Purchasing product asynchronously", rig.Log);
        }

        [Fact]
        public void Before_initialisation_buying_and_restoring_only_say_so()
        {
            using var rig = new Rig();
            ((LocalConnectivityProbe)rig.Host.Services.Connectivity).SimulatedOffline = true;
            rig.Place();
            rig.Host.Step(3);

            rig.Script.BuyConsumable();
            rig.Script.RestorePurchases();

            string log = rig.Log;
            Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", log);
            Assert.Contains("BuyProductID FAIL. Not initialized.", log);
            Assert.Contains("RestorePurchases FAIL. Not initialized.", log);
            Assert.Null(TestIAPManager.StoreController);
        }

        [Fact]
        public void A_failed_purchase_names_the_product_and_the_reason()
        {
            using var rig = new Rig();
            rig.Started();
            rig.Sandbox.NextOutcome = PurchaseStatus.Cancelled;

            rig.Script.BuyConsumable();
            rig.Host.Step(3);

            Assert.Contains("OnPurchaseFailed: FAIL. Product: 'consumable', PurchaseFailureReason: UserCancelled", rig.Log);
            Assert.DoesNotContain("ProcessPurchase: PASS", rig.Log);
        }

        [Fact]
        public void An_unrecognised_delivered_product_is_logged_and_still_completed()
        {
            using var rig = new Rig();
            rig.Started();
            var stranger = new Product(new ProductDefinition("gems_100", "gems_100", ProductType.Consumable, Array.Empty<PayoutDefinition>()), null);

            Assert.Equal(PurchaseProcessingResult.Complete, rig.Script.ProcessPurchase(new PurchaseEventArgs(stranger)));
            Assert.Contains("ProcessPurchase: FAIL. Unrecognized product: gems_100", rig.Log);
        }

        [Fact]
        public void Restoring_works_only_on_the_apple_platforms_and_hands_owned_purchases_over_again()
        {
            using var rig = new Rig();
            rig.Started();
            rig.Script.BuyNonConsumable();
            rig.Host.Step(3);
            TestIAPManager.StoreExtensionProvider.Platform = RuntimePlatform.Android;

            rig.Script.RestorePurchases();
            Assert.Contains("RestorePurchases FAIL. Not supported on this platform. Current = Android", rig.Log);

            TestIAPManager.StoreExtensionProvider.Platform = RuntimePlatform.IPhonePlayer;
            rig.Script.RestorePurchases();
            rig.Host.Step(3);

            string log = rig.Log;
            Assert.Contains("RestorePurchases continuing: True. If no further messages, no purchases available to restore.", log);
            Assert.Equal(2, System.Text.RegularExpressions.Regex.Matches(log, "ProcessPurchase: PASS. Product: nonconsumable").Count);
        }
    }
}
#endif
