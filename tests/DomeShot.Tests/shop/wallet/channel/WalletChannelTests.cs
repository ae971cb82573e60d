/*
 * Exercises the wallet channel through its whole cycle of price list, payment, grant, consume and
 * recovery, with the wallet client talking to a local test server. Each test builds a
 * WalletFixture, which starts the channel at once unless start is false; tests that seed payments
 * or faults for the start to meet hold it back and call InitShopData themselves. The game moves on
 * as a test pumps frames through Pump, Seconds or Until. Outcomes are then read from the store's
 * gems, log and journal, from the server's requests and payments, and from static state such as
 * WalletChannel, InAppLoader and PurchaseLedger.
 */
using configs.Constants;
using data.catalogue;
using data.save;
using DomeShot.WalletTestServer;
using platform.storage;
using shop;
using shop.panels;
using shop.purchase;
using shop.wallet.channel;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop.Wallet.Channel
{
    /// <summary>
    /// The channel, the purchase flags and the preferences are static, so two of these tests must
    /// not run at the same time; xUnit runs the tests of one class one after another.
    /// </summary>
    public class WalletChannelTests
    {
        /// <summary>
        /// The stored country must match exactly: the lower-case and trailing-space cases show that
        /// it is neither case-folded nor trimmed, and an empty one counts as another country.
        /// </summary>
        [Theory]
        [InlineData("")]
        [InlineData("United States")]
        [InlineData("russia")]
        [InlineData("Russia ")]
        public void Another_stored_country_keeps_the_channel_off_and_the_shop_builds_at_once(string country)
        {
            using var w = new WalletFixture(country: country);

            Assert.False(WalletChannel.InUse);
            // True although no price list was requested: with the channel off the flag only tells
            // the shop that there is nothing to wait for.
            Assert.True(WalletChannel.PricesLoaded);
            Assert.Empty(w.Server.Requests);
            Assert.Equal(1, Count(w.Store.Log, "Wallet channel off for this run"));
        }

        [Fact]
        public void Without_a_backend_address_the_channel_is_off_logged_once_and_the_store_sells()
        {
            // The country stays at the fixture's default, Russia, so the missing address is the
            // one reason left for the channel to be off.
            using var w = new WalletFixture(withAddress: false);
            // The fixture's constructor has already made this call; the repeat is what puts the
            // single log line below to the test.
            w.Channel.InitShopData();
            w.Pump();

            Assert.False(WalletChannel.InUse);
            Assert.True(WalletChannel.PricesLoaded);
            Assert.Equal(1, Count(w.Store.Log, "Wallet channel off for this run: no wallet backend"));
            w.Store.Buy(F.Gems100);
            Assert.Equal(100, w.Store.Gems);
            Assert.Empty(w.Server.Requests);
        }

        [Fact]
        public void The_shop_waits_for_the_wallet_price_list_and_shows_its_prices_with_the_currency()
        {
            using var w = new WalletFixture(start: false);
            w.Channel.InitShopData();

            // No frame has run since InitShopData, and answers reach the game through the frame's
            // queue, so this is the state in which the channel is chosen but its prices are still
            // missing.
            Assert.True(WalletChannel.InUse);
            Assert.False(BaseShopPanel.PricesKnown);
            w.Until(() => WalletChannel.PricesLoaded);

            Assert.True(BaseShopPanel.PricesKnown);
            Assert.Equal(new[] { F.Gems100, F.Tickets5, F.NoAds10, F.Offer }, WalletChannel.ShopItemDatas.Select(i => i.item_id));
            Assert.Equal("A pouch of gems", WalletPurchases.GetItem(F.Gems100).description);
            // The text joins the list's Price of 149 with the currency; the lower NoTaxPrice of
            // 124 must not appear here.
            Assert.Equal("149 RUB", w.Store.Loader.BuildPrice(F.Gems100));
            // The season pass is not among the script's items, so it gets the placeholder instead
            // of a price.
            Assert.Equal(" . . . ", w.Store.Loader.BuildPrice(F.SeasonPass));
        }

        [Fact]
        public void A_price_list_that_keeps_failing_is_retried_with_backoff_past_its_four_attempts()
        {
            using var w = new WalletFixture(start: false);
            // Each injected fault answers one request, so requests one to six fail and the seventh
            // succeeds, which gives the count of 7 below.
            for (int i = 0; i < 6; i++) w.Server.Inject("shop_items", Fault.WithStatus(503, "busy"));
            w.Channel.InitShopData();

            // Within five seconds at least four requests must have gone out and the shop must
            // still be waiting, so running out of the first attempts does not count as having
            // prices.
            w.Seconds(5f);
            Assert.False(WalletChannel.PricesLoaded);
            Assert.False(BaseShopPanel.PricesKnown);
            Assert.True(w.Server.RequestsTo("shop_items").Count >= 4);

            // The limit is raised from the default 30 seconds to leave room for waits that grow
            // between tries.
            w.Until(() => WalletChannel.PricesLoaded, 120f);
            Assert.Equal(7, w.Server.RequestsTo("shop_items").Count);
            Assert.Equal("149 RUB", w.Store.Loader.BuildPrice(F.Gems100));
        }

        [Fact]
        public void A_paid_purchase_is_granted_once_and_consumed_after()
        {
            var script = WalletFixture.DefaultScript();
            // Two PENDING answers before SUCCESS leave time to check the popup, the opened page
            // and the untouched balance before anything is granted.
            script.StatusSequence = new List<string> { "PENDING", "PENDING", "SUCCESS" };
            using var w = new WalletFixture(script);
            w.Until(() => WalletChannel.PricesLoaded);

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            w.Until(() => w.Popups.Count > 0);

            Assert.Equal(new[] { WalletPurchases.MessageKeyWaitForProduct }, w.Popups);
            string paymentId = WalletPurchases.LastPaymentId;
            Assert.Equal("https://" + WalletFixture.ConfirmHost + "/confirm/" + paymentId, Assert.Single(w.OpenedUrls));
            Assert.DoesNotContain(paymentId, w.Store.Log);
            Assert.Equal(0, w.Store.Gems);
            // The key must be absent until the payment is paid, because a payment found in the
            // ledger is treated as already granted and would be skipped.
            Assert.True(PurchaseLedger.Contains(InAppLoader.WalletLedgerKey(paymentId)) == false);

            // Consuming comes after the grant, so once the server shows the payment as consumed
            // the gems must already be in the balance and in the saved bank data.
            w.Until(() => w.Payment(paymentId).Consumed);
            Assert.Equal(100, w.Store.Gems);
            Assert.Equal(100, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.True(InAppLoader.WalletPaymentGranted(paymentId));
            Assert.False(WalletPurchases.InProgress);
            var payment = Assert.Single(Payments(w));
            Assert.Equal(new[] { paymentId, "149", F.Gems100, "RUB" },
                new[] { payment["Order_Id"], payment["Price"], payment["Product_Id"], payment["Currency"] });

            // The same payment seen again by a recovery check grants nothing more.
            WalletChannel.Recover(new[] { new global::shop.wallet.core.InventoryItemData(paymentId, F.Gems100, "SUCCESS", "") });
            // The payment is handed in as SUCCESS, just as a recovery list would show it, so only
            // the ledger entry stands between it and a second 100 gems.
            w.Pump(3);
            Assert.Equal(100, w.Store.Gems);
            Assert.DoesNotContain(paymentId, w.Store.Log);
        }

        [Fact]
        public void A_second_purchase_while_one_runs_is_refused()
        {
            var script = WalletFixture.DefaultScript();
            // The payment stays PENDING, which keeps the first purchase running while the second
            // is tried.
            script.StatusSequence = new List<string> { "PENDING" };
            using var w = new WalletFixture(script);
            w.Until(() => WalletChannel.PricesLoaded);

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            // Waiting for the payment id makes sure the first purchase has reached the backend, so
            // the one payment/new request counted below belongs to it.
            w.Until(() => WalletPurchases.LastPaymentId != null);
            w.Store.Loader.BuyNonConsumable(F.Tickets5, null);
            w.Pump(5);

            Assert.Single(w.Server.RequestsTo("payment/new"));
            Assert.Contains("another purchase is still running", w.Store.Log);
        }

        [Fact]
        public void A_failed_payment_grants_nothing_and_shows_the_failed_popup()
        {
            var script = WalletFixture.DefaultScript();
            script.StatusSequence = new List<string> { "PENDING", "CANCELED" };
            using var w = new WalletFixture(script);
            w.Until(() => WalletChannel.PricesLoaded);

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            // The wait popup comes first and the failed one follows once CANCELED is seen, so the
            // second popup marks the end of the purchase.
            w.Until(() => w.Popups.Count == 2);

            Assert.Equal(new[] { WalletPurchases.MessageKeyWaitForProduct, WalletPurchases.MessageKeyWaitFailed }, w.Popups);
            Assert.Equal(0, w.Store.Gems);
            Assert.False(WalletPurchases.InProgress);
        }

        [Fact]
        public void A_confirmation_page_on_a_foreign_host_is_not_opened_and_the_purchase_fails()
        {
            var script = WalletFixture.DefaultScript();
            // The fixture's settings allow ConfirmHost alone, so a page on any other host must be
            // refused before the platform is asked to open it.
            script.ConfirmUrl = "https://elsewhere.test/confirm/{payment_id}";
            using var w = new WalletFixture(script);
            w.Until(() => WalletChannel.PricesLoaded);

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            w.Until(() => w.Popups.Contains(WalletPurchases.MessageKeyWaitFailed));

            Assert.Empty(w.OpenedUrls);
            Assert.Equal(0, w.Store.Gems);
        }

        [Fact]
        public void Past_the_polling_limit_the_popup_says_it_will_arrive_and_a_recovery_check_grants_it()
        {
            var script = WalletFixture.DefaultScript();
            script.StatusSequence = new List<string> { "PENDING" };
            // Polling is cut to eight seconds so that the limit is reached well inside the 20
            // seconds allowed for the popup.
            using var w = new WalletFixture(script, settings: s => s.StatusLimitSeconds = 8f);
            w.Until(() => WalletChannel.PricesLoaded);

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            w.Until(() => w.Popups.Contains(WalletPurchases.MessageKeyWillArrive), 20f);
            string paymentId = WalletPurchases.LastPaymentId;
            Assert.False(WalletPurchases.InProgress);
            // The purchase itself is over, so another one may start, while the recovery checks
            // take over the watch on the unpaid payment.
            Assert.True(w.Channel.Checking);
            Assert.Equal(0, w.Store.Gems);

            w.Server.SetStatus(paymentId, "SUCCESS");
            // The payment is now paid, but grants wait for the lobby: twelve seconds without it
            // must leave the balance at zero.
            w.LobbyUp = false;
            w.Seconds(12f);
            Assert.Equal(0, w.Store.Gems);

            w.LobbyUp = true;
            w.Until(() => w.Payment(paymentId).Consumed, 15f);
            Assert.Equal(100, w.Store.Gems);
            // Keeps the game running after the consume to show that later checks do not grant the
            // same payment again.
            w.Seconds(11f);
            Assert.Equal(100, w.Store.Gems);
        }

        [Fact]
        public void A_stop_between_the_grant_and_the_consume_consumes_at_the_next_start_without_a_second_grant()
        {
            // With one attempt allowed, the single injected 500 leaves the payment unconsumed for
            // this run; with more, a retry could consume it before the restart.
            using var w = new WalletFixture(beforeChannel: _ => WalletChannelTuning.Current.ConsumeAttempts = 1);
            w.Until(() => WalletChannel.PricesLoaded);
            w.Server.Inject("payment/mark_consumed", Fault.WithStatus(500, "down"));

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            w.Until(() => w.Server.RequestsTo("payment/mark_consumed").Count == 1);
            w.Pump(3);
            string paymentId = WalletPurchases.LastPaymentId;
            Assert.Equal(100, w.Store.Gems);
            Assert.False(w.Payment(paymentId).Consumed);

            // Preferences and server outlive the restart, so the new run finds the payment both
            // unconsumed at the backend and present in the ledger: it consumes it and grants
            // nothing.
            w.Restart();
            w.Until(() => w.Payment(paymentId).Consumed);

            Assert.Equal(100, w.Store.Gems);
            Assert.True(InAppLoader.WalletPaymentGranted(paymentId));
        }

        [Fact]
        public void Start_up_recovery_grants_only_paid_payments_and_skips_those_in_the_ledger()
        {
            using var w = new WalletFixture(start: false);
            w.Server.Seed("paid-new-0001", F.Gems100, "SUCCESS");
            w.Server.Seed("pending-0002", F.Tickets5, "PENDING");
            w.Server.Seed("paid-old-0003", F.Gems100, "SUCCESS");
            // Stands for a payment granted in an earlier run whose consume never arrived: it must
            // be consumed now but add no gems.
            PurchaseLedger.Add(InAppLoader.WalletLedgerKey("paid-old-0003"));
            w.LobbyUp = false;
            w.Channel.InitShopData();
            w.Seconds(2f);
            Assert.Equal(0, w.Store.Gems);

            w.LobbyUp = true;
            // Both paid payments end up consumed, yet the balance is 100 and not 200, since just
            // the new one is granted.
            w.Until(() => w.Payment("paid-new-0001").Consumed && w.Payment("paid-old-0003").Consumed);

            Assert.Equal(100, w.Store.Gems);
            Assert.False(w.Payment("pending-0002").Consumed);
            Assert.DoesNotContain("ProcessPurchase: PASS. Product: '" + F.Tickets5 + "'", w.Store.Log);
        }

        [Fact]
        public void A_list_of_more_paid_payments_than_a_player_makes_is_granted_a_check_at_a_time_with_one_save_each()
        {
            using var w = new WalletFixture(start: false, beforeChannel: _ =>
            {
                // With nine payments of 100 gems, the first check grants 4 (400 gems), the next
                // can add only 2 before the run's limit of 6 (600 gems), and 3 stay unconsumed.
                WalletChannelTuning.Current.RecoveryGrantsPerCheck = 4;
                WalletChannelTuning.Current.RecoveryGrantsPerRun = 6;
            });
            for (int i = 0; i < 9; i++) w.Server.Seed($"forged-{i:D4}", F.Gems100, "SUCCESS");
            int saves = w.Store.Preferences.SaveCount;

            w.Channel.InitShopData();
            w.Until(() => w.Server.Payments.Count(p => p.Consumed) == 4);
            Assert.Equal(400, w.Store.Gems);
            // Four grants saved one by one would add at least four saves, so a rise of one or two
            // shows that a check saves its grants together.
            Assert.InRange(w.Store.Preferences.SaveCount - saves, 1, 2);
            Assert.Contains("the backend listed 9 paid payments at once; 4 were granted now", w.Store.Log);

            // The run's limit holds the rest back whatever later checks list.
            w.Channel.StartRecoveryLoop();
            // Three check intervals would allow twelve more grants by the limit per check, so the
            // stop at 600 gems comes from the limit per run.
            w.Seconds(3 * WalletChannelTuning.Current.RecoveryCheckSeconds);
            Assert.Equal(600, w.Store.Gems);
            Assert.Equal(3, w.Server.Payments.Count(p => !p.Consumed));
        }

        [Fact]
        public void A_failed_fetch_of_unconsumed_payments_is_asked_again()
        {
            using var w = new WalletFixture(start: false);
            w.Server.Seed("paid-0001", F.Gems100, "SUCCESS");
            // One refusal and one request left without an answer cover both kinds of failure; the
            // third request succeeds, hence the count of 3 below.
            w.Server.Inject("payment/my_nonconsumed", Fault.WithStatus(502, "gateway"));
            w.Server.Inject("payment/my_nonconsumed", Fault.NoAnswer(0.05f));
            w.Channel.InitShopData();

            w.Until(() => w.Payment("paid-0001").Consumed, 60f);
            Assert.Equal(3, w.Server.RequestsTo("payment/my_nonconsumed").Count);
            Assert.Equal(100, w.Store.Gems);
        }

        [Fact]
        public void One_time_products_are_restored_once_left_unconsumed_and_then_held_back_by_their_flags()
        {
            using var w = new WalletFixture(start: false);
            string noAds = WalletItems.NoAdsOffer, offer = WalletItems.OfferId;
            w.Server.Seed("noads-0001", noAds, "SUCCESS");
            w.Server.Seed("offer-0002", offer, "SUCCESS");
            // Recording has to begin before the channel starts, or a rebuild event raised by the
            // restore would be missing from the journal.
            w.Store.Record(ShopEvents.REBUILD);
            w.Channel.InitShopData();
            w.Until(() => InAppLoader.IsNoAdsBought && InAppLoader.IsOfferBought);
            w.Pump(5);

            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_NO_ADS));
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_JOKER));
            // One-time products are left unconsumed on purpose: the backend goes on listing them,
            // so they can be restored when the local record is gone.
            Assert.Empty(w.Server.RequestsTo("payment/mark_consumed"));
            Assert.Contains(ShopEvents.REBUILD, w.Store.Journal);
            int coins = w.Store.Coins;

            // Even with the ledger lost, the flags hold the two back on this device.
            Preferences.DeleteKey(PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER);
            // Clearing the flag turns it into a probe: a second grant of the offer would set it to
            // true again, and the coins would change too.
            InAppLoader.IsOfferBought = false;
            w.Restart();
            // One request came from the first run, so the second shows that the new run has
            // fetched the list and had its chance to grant.
            w.Until(() => w.Server.RequestsTo("payment/my_nonconsumed").Count == 2);
            w.Pump(5);

            Assert.False(InAppLoader.IsOfferBought);
            Assert.Equal(coins, w.Store.Coins);
            Assert.Empty(w.Server.RequestsTo("payment/mark_consumed"));
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        public void A_sandbox_run_restores_one_time_products_only_while_the_debug_switch_is_on(int restoreCheat, bool restored)
        {
            using var w = new WalletFixture(start: false, settings: s => s.Sandbox = true);
            w.Server.Seed("noads-0001", WalletItems.NoAdsOffer, "SUCCESS");
            w.Server.Seed("gems-0002", F.Gems100, "SUCCESS");
            Preferences.SetInt(PreferenceKeyCatalogue.DebugOptions.RESTORE_CHEAT_DEV, restoreCheat);
            w.Channel.InitShopData();
            // The gems are granted whatever the switch says, so their consume shows that recovery
            // has run, and a missing no-ads product is then a refusal and not a check still to
            // come.
            w.Until(() => w.Payment("gems-0002").Consumed);
            w.Pump(3);

            Assert.Equal(restored, InAppLoader.IsNoAdsBought);
            Assert.Equal(restored ? 1 : 0, Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_NO_ADS));
            Assert.Equal(100, w.Store.Gems);
        }

        [Fact]
        public void After_a_resume_the_recovery_checks_grant_a_payment_made_while_the_game_was_away()
        {
            var script = WalletFixture.DefaultScript();
            script.StatusSequence = new List<string> { "PENDING" };
            using var w = new WalletFixture(script);
            global::core.loader.LoadDataSystem.AllAssetsLoaded = true;
            // The start-up fetch must be finished before the payment is seeded, otherwise it could
            // find the payment itself and the resume would prove nothing.
            w.Until(() => WalletChannel.PricesLoaded && WalletChannel.InventoryLoaded);
            w.Pump(2);
            w.Server.Seed("paid-away-0001", F.Gems100, "SUCCESS", WalletFixture.User);

            w.Channel.OnApplicationPause(true);
            w.Channel.OnApplicationPause(false);
            // Nothing is granted in the first nine seconds after the resume; the check that finds
            // the payment must then come within the next five.
            w.Seconds(9f);
            Assert.Equal(0, w.Store.Gems);

            w.Until(() => w.Payment("paid-away-0001").Consumed, 5f);
            Assert.Equal(100, w.Store.Gems);
        }

        [Fact]
        public void The_log_names_payments_by_their_last_four_characters_only()
        {
            using var w = new WalletFixture(start: false);
            w.Server.Seed("secret-payment-id-9876", F.Gems100, "SUCCESS");
            w.Channel.InitShopData();
            w.Until(() => w.Payment("secret-payment-id-9876").Consumed);
            // The backend marks the payment before its answer reaches the game, which logs it on arrival.
            w.Seconds(0.2f);

            Assert.DoesNotContain("secret-payment-id", w.Store.Log);
            Assert.Contains("9876", w.Store.Log);
        }

        [Fact]
        public void A_failed_consume_is_retried_after_growing_waits_and_the_grant_is_not_repeated()
        {
            using var w = new WalletFixture();
            w.Until(() => WalletChannel.PricesLoaded);
            // The first consume gets an error and the second no answer, so the third is the one
            // that goes through.
            w.Server.Inject("payment/mark_consumed", Fault.WithStatus(500, "down"));
            w.Server.Inject("payment/mark_consumed", Fault.NoAnswer(0.05f));

            w.Store.Loader.BuyNonConsumable(F.Gems100, null);
            w.Until(() => w.Server.RequestsTo("payment/mark_consumed").Count == 1);
            string paymentId = WalletPurchases.LastPaymentId;
            Assert.Equal(100, w.Store.Gems);

            // The first wait, then a longer second one, before the third try goes through.
            float first = w.Core.Settings.RetryDelay(0), second = w.Core.Settings.RetryDelay(1);
            Assert.True(second > first);
            // Stops short of the first wait, so a retry sent at once or too early would show up as
            // a second request.
            w.Seconds(first * 0.8f);
            Assert.Single(w.Server.RequestsTo("payment/mark_consumed"));
            w.Until(() => w.Server.RequestsTo("payment/mark_consumed").Count == 2, first + 2f);
            // Another wait as long as the first must not bring the third request, which tells a
            // growing delay from a fixed one.
            w.Seconds(first);
            Assert.Equal(2, w.Server.RequestsTo("payment/mark_consumed").Count);
            w.Until(() => w.Payment(paymentId).Consumed, second + 2f);

            Assert.Equal(3, w.Server.RequestsTo("payment/mark_consumed").Count);
            Assert.Equal(100, w.Store.Gems);
            Assert.Equal(1, Count(w.Store.Log, "ProcessPurchase: PASS. Product: '" + F.Gems100 + "'"));
        }

        // The grant goes by the paid item's id: a product the backend's price list leaves out is still granted; an id
        // the game does not sell is left unconsumed at the backend for a later version rather than thrown away.
        [Fact]
        public void A_paid_product_missing_from_the_price_list_is_granted_and_an_unknown_one_stays_at_the_backend()
        {
            var script = WalletFixture.DefaultScript();
            // Takes the gems out of the price list while the game still sells them, so the grant
            // cannot depend on the list.
            script.Items.RemoveAll(i => i.ItemId == F.Gems100);
            using var w = new WalletFixture(script, start: false);
            // Listed together with the good payment to show that an id the game does not know does
            // not stop the other from being granted.
            w.Server.Seed("unknown-0001", "com.example.not_sold_here", "SUCCESS");
            w.Server.Seed("unlisted-0002", F.Gems100, "SUCCESS");
            w.Channel.InitShopData();

            w.Until(() => w.Payment("unlisted-0002").Consumed);
            w.Pump(5);
            Assert.Equal(100, w.Store.Gems);
            Assert.True(InAppLoader.WalletPaymentGranted("unlisted-0002"));
            Assert.False(w.Payment("unknown-0001").Consumed);
            Assert.False(InAppLoader.WalletPaymentGranted("unknown-0001"));
            Assert.Contains("Unrecognized product: 'com.example.not_sold_here'", w.Store.Log);
            // The payment is still reported, with its currency, though the list lacks the item;
            // the price is left out of this comparison.
            Assert.Equal(new[] { "unlisted-0002", F.Gems100, "RUB" },
                Payments(w).Select(p => new[] { p["Order_Id"], p["Product_Id"], p["Currency"] }).Single());
        }

        [Theory]
        [InlineData("Russia", "United States", true)]
        [InlineData("United States", "Russia", false)]
        public void The_channel_is_chosen_once_a_run_whatever_the_stored_country_becomes_later(string atStart, string later, bool inUse)
        {
            using var w = new WalletFixture(country: atStart);
            w.Until(() => WalletChannel.PricesLoaded);
            Assert.Equal(inUse, WalletChannel.InUse);
            // One request if the channel is on and none if it is off; the second InitShopData must
            // leave this number as it is.
            int priceLists = w.Server.RequestsTo("shop_items").Count;

            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, later);
            // Repeats the start with the other country stored, which would flip the channel if the
            // decision were taken anew.
            w.Channel.InitShopData();
            w.Pump(5);

            Assert.Equal(inUse, WalletChannel.InUse);
            Assert.Equal(priceLists, w.Server.RequestsTo("shop_items").Count);
            Assert.Equal(1, Count(w.Store.Log, inUse ? "Wallet channel on for this run." : "Wallet channel off for this run: "));
        }

        // The real-money payment events in the run's analytics file.
        private static List<Dictionary<string, string>> Payments(WalletFixture w)
        {
            string path = Path.Combine(w.Store.Host.DataFolder, global::platform.services.LocalAnalyticsService.DefaultFileName);
            var found = new List<Dictionary<string, string>>();
            // Without a file no event has been written, so the callers get an empty list and fail
            // on their own count instead of on a missing file.
            if (!File.Exists(path)) return found;
            foreach (string line in File.ReadAllLines(path))
            {
                // The file holds one JSON object per line. Values are turned into strings before
                // the document is disposed, since its elements cannot be read afterwards; a
                // numeric price thus compares as text, such as "149".
                using var doc = System.Text.Json.JsonDocument.Parse(line);
                if (doc.RootElement.GetProperty("event").GetString() != PurchaseReports.PAYMENT) continue;
                found.Add(doc.RootElement.GetProperty("params").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString()));
            }
            return found;
        }

        /// <summary>
        /// Counts matches that do not overlap by moving on past each one, so "aa" occurs twice in
        /// "aaaa". The part must not be empty, as the search would then never move forward.
        /// </summary>
        private static int Count(string text, string part)
        {
            int n = 0;
            for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
            return n;
        }
    }
}
