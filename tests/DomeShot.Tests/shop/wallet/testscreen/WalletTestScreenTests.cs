#if !RELEASE_BUILD
using DomeShot.Tests.Shop.Wallet.Channel;
using DomeShot.WalletTestServer;
using shop.wallet.testscreen;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop.Wallet.TestScreen
{
    public class WalletTestScreenTests
    {
        [Fact]
        public void Paid_payments_found_at_start_are_marked_consumed_without_a_grant()
        {
            using var w = new WalletFixture(start: false);
            w.Server.Seed("paid-0001", F.Gems100, "SUCCESS");
            w.Server.Seed("pending-0002", F.Tickets5, "PENDING");
            WalletTestScreen screen = WalletTestScreen.Open();

            w.Until(() => w.Payment("paid-0001").Consumed);
            w.Pump(2);

            Assert.False(w.Payment("pending-0002").Consumed);
            Assert.Equal(0, w.Store.Gems);
            Assert.Equal("Payment marked consumed", screen.Toast);
            Assert.Contains("Wallet GetInventory SUCCESS", w.Store.Log);
            Assert.DoesNotContain("paid-0001", w.Store.Log);
        }

        [Fact]
        public void The_request_button_hides_and_comes_back_only_after_a_failed_price_list()
        {
            using var w = new WalletFixture(start: false);
            w.Server.Inject("shop_items", Fault.WithStatus(503, "busy"));
            WalletTestScreen screen = WalletTestScreen.Open();
            // The screen asks for the unconsumed payments as it opens; its toast would otherwise race the price list's.
            w.Until(() => screen.Toast == "Unconsumed payments loaded");

            screen.requestItemsButton.OnClick.Invoke();
            Assert.False(screen.requestItemsButton.GameObject.ActiveSelf);
            w.Until(() => screen.requestItemsButton.GameObject.ActiveSelf);
            Assert.Equal("Price list failed", screen.Toast);
            Assert.Empty(screen.Items);

            screen.requestItemsButton.OnClick.Invoke();
            w.Until(() => screen.Items.Count > 0);
            w.Pump(2);

            Assert.False(screen.requestItemsButton.GameObject.ActiveSelf);
            Assert.Equal(new[] { "100 gems: 149", "5 tickets: 99", "No ads: 299", "Starter pack: 399" }, screen.Items.Select(i => i.Label));
            Assert.Equal(149f, screen.Items[0].Price);
            Assert.Contains("Wallet ITEM_ID: " + F.Gems100 + " | NAME: 100 gems | DESCRIPTION: A pouch of gems | PRICE: 149 | NO TAX PRICE: 124", w.Store.Log);
        }

        [Fact]
        public void An_item_button_buys_through_the_backend_and_marks_the_payment_consumed_without_a_grant()
        {
            using var w = new WalletFixture(start: false);
            WalletTestScreen screen = WalletTestScreen.Open();
            w.Pump(2);
            screen.requestItemsButton.OnClick.Invoke();
            w.Until(() => screen.Items.Count == 4);

            screen.Items[1].Button.OnClick.Invoke();
            w.Until(() => w.Server.Payments.Any(p => p.ItemId == F.Tickets5 && p.Consumed));

            Assert.Contains("Wallet payment status: SUCCESS | ITEM_ID = " + F.Tickets5, w.Store.Log);
            Assert.Equal(0, w.Store.Gems);
            Assert.DoesNotContain("ProcessPurchase: PASS", w.Store.Log);
        }
    }
}
#endif
