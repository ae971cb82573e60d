/*
 * Checks what happens to paid purchases when the stored ledger of granted transaction ids is
 * damaged or the store's own file is lost. Two deliveries are tried against the same damaged
 * texts: a sandbox payment offered again after a restart, and a wallet payment found again at the
 * backend. In both the game can't tell whether the payment was granted, so it must leave it
 * pending, keep the damaged text in place, and set a copy aside with a reported problem. The last
 * test has a readable ledger and guards against reusing transaction ids.
 */
using data.save;
using platform.services;
using platform.storage;
using shop;
using shop.purchase;
using DomeShot.Tests.Shop.Wallet.Channel;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop
{
    /// <summary>A purchase ledger that cannot be read: nothing is granted twice, nothing paid is given for nothing, and the ledger is never written over.</summary>
    public class PurchaseLedgerTests
    {
        /// <summary>Forwards to the sandbox but never acknowledges: the game stops right after its save.</summary>
        private sealed class StopBeforeAcknowledge : IStoreBilling
        {
            private readonly IStoreBilling inner;

            public StopBeforeAcknowledge(IStoreBilling inner) => this.inner = inner;

            public bool IsInitialized => inner.IsInitialized;
            public IReadOnlyList<StoreProduct> Products => inner.Products;
            public StoreProduct GetProduct(string productId) => inner.GetProduct(productId);
            public Task<bool> InitializeAsync(IEnumerable<string> productIds) => inner.InitializeAsync(productIds);
            public Task<PurchaseResult> PurchaseAsync(string productId) => inner.PurchaseAsync(productId);
            public Task<IReadOnlyList<PurchaseResult>> RestoreAsync() => inner.RestoreAsync();
            public IReadOnlyList<PurchaseResult> PendingPurchases => inner.PendingPurchases;
            public void ConfirmPendingPurchase(string transactionId) => inner.ConfirmPendingPurchase(transactionId);
            /// <summary>
            /// Dropping the call keeps the granted purchase open at the store, so the next start
            /// has something to deliver again.
            /// </summary>
            public void Acknowledge(string transactionId) { }
            public IReadOnlyList<PurchaseResult> UnacknowledgedPurchases => inner.UnacknowledgedPurchases;

            public event Action<PurchaseResult> PurchaseUpdated
            {
                add => inner.PurchaseUpdated += value;
                remove => inner.PurchaseUpdated -= value;
            }
        }

        private const string PaymentId = "paid-0001";

        public static TheoryData<string, string> Cases()
        {
            var cases = new TheoryData<string, string>();
            // Three ways to be unreadable: an array cut off before its end, valid JSON of the
            // wrong shape, and an array with a null entry. The last two still name sandbox-000001,
            // yet a partial reading must not be trusted. With two deliveries this makes six cases.
            foreach (string damaged in new[] { "[\"sandbox-000001\",\"wallet:paid-0001\"", "{\"granted\":[\"sandbox-000001\"]}", "[null,\"sandbox-000001\"]" })
            foreach (string delivery in new[] { "sandbox redelivery", "wallet recovery" })
                cases.Add(damaged, delivery);
            return cases;
        }

        [Theory]
        [MemberData(nameof(Cases))]
        public void While_the_ledger_cannot_be_read_what_it_may_hold_stays_pending_and_it_is_kept_as_it_is(string damaged, string delivery)
        {
            if (delivery == "sandbox redelivery") SandboxRedelivery(damaged);
            else WalletRecovery(damaged);
        }

        private static void SandboxRedelivery(string damaged)
        {
            using var f = new F(beforeStart: h => h.Services.Billing = new StopBeforeAcknowledge(h.Services.Billing));
            f.Buy(F.Gems100);
            Assert.Equal(100, f.Gems);
            // The damage is done after the grant was saved and before the restart, so the next
            // start reads the broken text while the payment is still unacknowledged.
            Preferences.SetString(PurchaseLedger.KEY, damaged);

            f.Restart();

            Assert.Equal(100, f.Gems);
            // Neither granted again nor acknowledged: the balance stays at 100 and the store keeps
            // the payment for a time when the ledger can be read.
            Assert.Equal("sandbox-000001", Assert.Single(f.Sandbox.UnacknowledgedPurchases).TransactionId);
            Assert.Contains("the purchase ledger cannot be read; the purchase stays pending", f.Log);
            AssertKeptAndTold(f, damaged);

            // What is bought now is granted once, under an id of its own, and the ledger is still not written over.
            f.Buy(F.Gems100);
            Assert.Equal(200, f.Gems);
            // Only the old payment is left, so the new one got a different id and was
            // acknowledged. Had it reused sandbox-000001, it would have been held back with the
            // old one.
            Assert.Equal("sandbox-000001", Assert.Single(f.Sandbox.UnacknowledgedPurchases).TransactionId);
            Assert.Equal(damaged, Preferences.GetString(PurchaseLedger.KEY));

            // The new purchase could not be written to the damaged ledger; its acknowledgement is
            // what keeps this restart from granting it again.
            f.Restart();
            Assert.Equal(200, f.Gems);
            Assert.Single(f.Sandbox.UnacknowledgedPurchases);
        }

        private static void WalletRecovery(string damaged)
        {
            // The damaged text is put in place before the store starts, so the ledger is
            // unreadable from the first read on.
            using var w = new WalletFixture(start: false, beforeStore: _ => Preferences.SetString(PurchaseLedger.KEY, damaged));
            // Granted before the stop, never consumed at the backend.
            w.Server.Seed(PaymentId, F.Gems100, "SUCCESS");
            // The gems are added by hand to stand for the earlier grant. A second grant during
            // recovery would show as 200.
            GetData.IncrementInt<BankData>(BankDataType.Gems, 100);

            // Starts the recovery of open payments; the seconds after it give the backend exchange
            // time to run.
            w.Channel.InitShopData();
            w.Seconds(3f);

            Assert.Equal(100, w.Store.Gems);
            Assert.False(w.Payment(PaymentId).Consumed);
            Assert.Contains("stay unconsumed, as the ledger of granted purchases cannot be read", w.Store.Log);
            AssertKeptAndTold(w.Store, damaged);
        }

        /// <summary>
        /// Checks that the stored text is unchanged, that exactly one copy with the same content
        /// lies in the data folder, and that the copy is reported as set aside under its file name.
        /// </summary>
        private static void AssertKeptAndTold(F f, string damaged)
        {
            Assert.Equal(damaged, Preferences.GetString(PurchaseLedger.KEY));
            string copy = Assert.Single(Directory.GetFiles(f.Host.DataFolder, PurchaseLedger.KEY + StoredTextKeeper.FILE_INFIX + "*"));
            Assert.Equal(damaged, File.ReadAllText(copy));
            Assert.Contains(new StorageProblem(StorageProblemKind.SetAside, PurchaseLedger.KEY, Path.GetFileName(copy)), StorageProblems.Current.All);
        }

        [Fact]
        public void A_lost_store_file_does_not_give_a_granted_transaction_id_again()
        {
            using var f = new F();
            f.Buy(F.Gems100);
            // Losing this file must not restart the numbering. If the next purchase were
            // sandbox-000001 again, the ledger would take it for granted before and the player
            // would pay for nothing.
            File.Delete(Path.Combine(f.Host.DataFolder, LocalSandboxStore.UNACKNOWLEDGED_FILE));

            f.Restart();
            f.Buy(F.Gems100);

            Assert.Equal(200, f.Gems);
            Assert.Contains("sandbox-000002", Preferences.GetString(PurchaseLedger.KEY));
            Assert.DoesNotContain("was granted before", f.Log);
        }
    }
}
