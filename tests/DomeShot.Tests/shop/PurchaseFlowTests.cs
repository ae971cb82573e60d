/*
 * Drives purchases through a started game with a sandbox store and checks what the player holds,
 * which events fire, what the purchase ledger records and which payments the store still has
 * unacknowledged. A test builds the fixture, buys through it or pays straight at the sandbox, then
 * reads static state such as Preferences and InAppLoader beside the fixture's log and event
 * counts. The order under test is grant, save to the ledger, then acknowledge. A stop between
 * those steps is staged with StopBeforeAcknowledge or a direct sandbox payment, and Restart then
 * shows whether the purchase is granted exactly once.
 */
using configs.Constants;
using core.eventsystem;
using core.loader;
using platform.services;
using platform.storage;
using shop;
using shop.purchase;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop
{
    public class PurchaseFlowTests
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
            /// Swallowing the call leaves the transaction in the inner store's unacknowledged list
            /// although the grant and the ledger entry are already saved, which is the state a stop
            /// at that point leaves behind.
            /// </summary>
            public void Acknowledge(string transactionId) { }
            public IReadOnlyList<PurchaseResult> UnacknowledgedPurchases => inner.UnacknowledgedPurchases;

            /// <summary>
            /// Handlers attach straight to the inner store, so its updates reach them without
            /// passing through this wrapper.
            /// </summary>
            public event Action<PurchaseResult> PurchaseUpdated
            {
                add => inner.PurchaseUpdated += value;
                remove => inner.PurchaseUpdated -= value;
            }
        }

        /// <summary>
        /// Pairs a product with the event its grant raises. A null event, as for the offer, makes
        /// the tests skip the event count and rely on AssertGranted alone.
        /// </summary>
        public static IEnumerable<object[]> Kinds() => new[]
        {
            new object[] { F.Gems100, AdsEvents.GEMS_BOUGTH },
            new object[] { F.Tickets5, WheelFortuneEvents.UPDATE_TICKET + ":5" },
            new object[] { F.MoneyBox5, PiggyBankEvents.BUY_PIGGY_BANK },
            new object[] { F.SeasonPass, SeasonPassEvents.ON_BOUGHT_PAID_PASS },
            new object[] { F.NoAds10, AdsEvents.ON_BUY_NO_ADS },
            new object[] { F.Offer, null },
        };

        /// <summary>
        /// Compares the saved state behind a product with the expected outcome. MoneyBox5 has no
        /// case here and passes silently, so its grant is checked only through the event in its
        /// Kinds row; a new product needs a case here or an event there.
        /// </summary>
        private static void AssertGranted(F f, string product, bool granted)
        {
            switch (product)
            {
                case F.Gems100: Assert.Equal(granted ? 100 : 0, f.Gems); break;
                // The ticket count is read straight from the preferences, so this also shows that
                // the grant was stored. A missing key reads as 0, the value expected when nothing
                // was granted.
                case F.Tickets5: Assert.Equal(granted ? 5 : 0, Preferences.GetInt(PreferenceKeyCatalogue.Leagues.DATA_TICKET)); break;
                case F.SeasonPass: Assert.Equal(granted, gloryRoad.SeasonPassManager.IsPaidBought); break;
                case F.NoAds10: Assert.Equal(granted, InAppLoader.IsNoAdsBought); break;
                case F.Offer: Assert.Equal(granted, InAppLoader.IsOfferBought); break;
            }
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void A_successful_purchase_is_granted_saved_in_the_ledger_and_then_acknowledged(string product, string grantEvent)
        {
            using var f = new F();
            Assert.True(LoadDataSystem.IsInAppLoaded);
            int calls = 0;
            // Taken after the start, so saves made while the game was loading don't count as the
            // purchase's own save.
            int savesBefore = f.Preferences.SaveCount;

            f.Buy(product, () => calls++);

            AssertGranted(f, product, true);
            if (grantEvent != null) Assert.Equal(1, f.Count(grantEvent));
            Assert.Equal(1, f.Count(OtherSoundEvent.BUY_BUTTON));
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
            Assert.True(f.Preferences.SaveCount > savesBefore);
            // The first sandbox transaction of a new fixture has the id sandbox-000001, and that
            // id in the ledger is what blocks a second grant later.
            Assert.Contains("sandbox-000001", Preferences.GetString(PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER));
            // Only the no-ads, the offer and the season pass answer their caller.
            Assert.Equal(product is F.NoAds10 or F.Offer or F.SeasonPass ? 1 : 0, calls);
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void A_cancelled_purchase_grants_nothing_and_shows_the_failed_purchase_popup(string product, string grantEvent)
        {
            using var f = new F();
            int calls = 0;
            // Set before buying, as it decides the next purchase only: the second Buy below goes
            // through without it being reset.
            f.Sandbox.NextOutcome = PurchaseStatus.Cancelled;

            f.Buy(product, () => calls++);

            AssertGranted(f, product, false);
            // The ticket row is left out of the event count; for that product the saved ticket
            // count in AssertGranted is the check that nothing was granted.
            if (grantEvent != null && grantEvent != WheelFortuneEvents.UPDATE_TICKET + ":5") Assert.Equal(0, f.Count(grantEvent));
            Assert.Equal(1, f.Count(ShopEvents.SHOW_YOOMONEY_POPUP + ":" + InAppLoader.FAILED_PURCHASE_KEY));
            Assert.Equal(0, calls);
            Assert.Contains("OnPurchaseFailed: FAIL. Product: '" + product + "', PurchaseFailureReason: Cancelled", f.Log);

            // The callback went with the failure: a later success of the same product does not run it.
            f.Buy(product);
            Assert.Equal(0, calls);
        }

        [Fact]
        public void A_product_no_table_knows_is_logged_and_stays_pending_at_the_store()
        {
            const string mystery = "com.quorvane.game.domeshot.mystery_box";
            // The product is registered before the game starts, so the store can sell it while no
            // reward table lists it. Without this the purchase would not get as far as the reward
            // lookup.
            using var f = new F(beforeStart: h => ((LocalSandboxStore)h.Services.Billing)
                .RegisterProduct(new StoreProduct(mystery, ProductType.Consumable, "1.00 USD", 1m, "USD")));
            Assert.NotNull(f.Sandbox.GetProduct(mystery));
            int calls = 0;

            f.Buy(mystery, () => calls++);

            Assert.Contains("ProcessPurchase: FAIL. Unrecognized product: '" + mystery + "'", f.Log);
            // An unrecognized product must not be acknowledged: the payment stays at the store,
            // and the ledger stays empty so that a later grant is not blocked.
            Assert.Single(f.Sandbox.UnacknowledgedPurchases);
            Assert.Equal(string.Empty, Preferences.GetString(PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER));
            Assert.Equal(0, calls);
            Assert.Equal(0, f.Count(OtherSoundEvent.BUY_BUTTON));
        }

        [Fact]
        public void A_stop_between_the_save_and_the_acknowledge_is_acknowledged_after_the_restart_without_a_second_grant()
        {
            using var f = new F(beforeStart: h => h.Services.Billing = new StopBeforeAcknowledge(h.Services.Billing));
            f.Buy(F.Gems100);
            Assert.Equal(100, f.Gems);
            // The gems are in the bank but the payment is still open at the store, so the restart
            // will deliver sandbox-000001 a second time.
            Assert.Single(f.Host.Services.Billing.UnacknowledgedPurchases);

            f.Restart();

            Assert.Equal(100, f.Gems);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
            Assert.Contains("'sandbox-000001' was granted before; acknowledged without a second grant.", f.Log);
            // The count starts over with the restart: the first run did raise this event, and 0
            // here means the redelivery raised none.
            Assert.Equal(0, f.Count(AdsEvents.GEMS_BOUGTH));
        }

        [Fact]
        public async Task A_purchase_paid_at_the_store_but_never_saved_is_granted_once_after_the_restart()
        {
            using var f = new F();
            // Paid at the store; the game stopped before it heard of it.
            Assert.True((await f.Sandbox.PurchaseAsync(F.Gems100)).Succeeded);
            Assert.Equal(0, f.Gems);

            f.Restart();
            Assert.Equal(100, f.Gems);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);

            // The second restart shows that the recovered purchase was recorded and acknowledged:
            // the balance stays at 100 instead of going to 200.
            f.Restart();
            Assert.Equal(100, f.Gems);
            Assert.Equal(0, f.Count(AdsEvents.GEMS_BOUGTH));
        }

        [Fact]
        public async Task A_receipt_that_names_another_product_is_not_granted_and_stays_pending()
        {
            using var f = new F();
            f.Loader.ReceiptValidator = new LocalReceiptValidator();
            PurchaseResult paid = await f.Sandbox.PurchaseAsync(F.Gems100);
            // The copy changes only the product id. Its receipt still names gems_100, so the
            // validator sees a claim for 14000 gems backed by a receipt for 100.
            PurchaseResult forged = paid with { ProductId = "com.quorvane.game.domeshot.gems_14000" };

            // False tells the caller that the purchase was not completed, and the real payment
            // therefore stays unacknowledged below.
            Assert.False(f.Loader.ProcessPurchase(forged));

            Assert.Equal(0, f.Gems);
            Assert.Contains("the receipt names 'com.quorvane.game.domeshot.gems_100'", f.Log);
            Assert.Single(f.Sandbox.UnacknowledgedPurchases);
        }

        [Fact]
        public void The_starter_offer_bought_before_the_store_tutorial_pays_its_rewards_once_after_it()
        {
            // With the store tutorial open, buying the offer marks it as bought but holds back its
            // coins and leaves COLLECTED at 0.
            using var f = new F(storeTutorialDone: false);
            int coins = f.Coins;
            int offerCalls = 0;

            f.Buy(F.Offer, () => offerCalls++);
            Assert.True(InAppLoader.IsOfferBought);
            Assert.Equal(coins, f.Coins);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.Shop.COLLECTED));

            // Entering the lobby is what triggers the deferred payout. This first call comes
            // before the tutorial is done and must pay nothing.
            EventManager.Invoke(LobbyEvents.ON_ENABLE);
            Assert.Equal(coins, f.Coins);

            data.save.GetData.SetInt<data.save.TutorialData>(data.save.TutorialType.Store, 1);
            EventManager.Invoke(LobbyEvents.ON_ENABLE);
            int paid = RemoteConfigsSettingsCoins();
            Assert.Equal(coins + paid, f.Coins);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Shop.COLLECTED));

            // Three further chances to pay again: another lobby entry, a restore request and a
            // purchase of the discounted offer. COLLECTED is already 1, so the coins must stay at
            // one payout.
            EventManager.Invoke(LobbyEvents.ON_ENABLE);
            EventManager.Invoke(OfferDialogEvents.TRY_RESTORE_PURCHASES);
            f.Buy(F.OfferDiscount);
            Assert.Equal(coins + paid, f.Coins);
            // The deferred grant answers no caller: the offer's went with its purchase.
            Assert.Equal(0, offerCalls);
        }

        /// <summary>
        /// The expected payout is read from the live configuration, so the test follows a change of
        /// the configured reward.
        /// </summary>
        private static int RemoteConfigsSettingsCoins() => data.remote.RemoteConfigsSettings.InAppPurchasesConfig.NoAdsOffer.CoinsReward;

        [Fact]
        public void No_ads_bought_twice_turns_ads_off_once_and_answers_its_caller_each_time()
        {
            using var f = new F();
            int calls = 0;

            f.Buy(F.NoAds10, () => calls++);
            // The repeated purchase is a new transaction: it is acknowledged and runs its
            // callback, but the ads-off event is not raised again as ads are already off.
            f.Buy(F.NoAds10, () => calls++);

            Assert.True(InAppLoader.IsNoAdsBought);
            Assert.Equal(1, f.Count(AdsEvents.ON_BUY_NO_ADS));
            Assert.Equal(2, calls);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
        }

        [Theory]
        [InlineData(F.NoAds10)]
        [InlineData(F.NoAds20)]
        public void Every_no_ads_id_of_either_tier_turns_ads_off_and_is_never_the_starter_offer(string product)
        {
            using var f = new F();
            int coins = f.Coins;

            f.Buy(product);

            Assert.True(InAppLoader.IsNoAdsBought);
            Assert.False(InAppLoader.IsOfferBought);
            // The starter offer pays coins, so an unchanged balance shows that a no-ads id was not
            // handled as the offer.
            Assert.Equal(coins, f.Coins);
        }

        [Fact]
        public void Each_callback_runs_for_its_own_product_only()
        {
            // The tutorial is left open so that the offer's grant is deferred. That allows
            // checking that its callback is not run later by the lobby or by another product's
            // purchase.
            using var f = new F(storeTutorialDone: false);
            int offer = 0, noAds = 0, pass = 0;

            f.Buy(F.Offer, () => offer++);
            f.Buy(F.NoAds10, () => noAds++);
            f.Sandbox.NextOutcome = PurchaseStatus.Cancelled;
            f.Buy(F.SeasonPass, () => pass++);
            data.save.GetData.SetInt<data.save.TutorialData>(data.save.TutorialType.Store, 1);
            EventManager.Invoke(LobbyEvents.ON_ENABLE);
            // Bought without a callback after a cancelled attempt. If the cancelled one were still
            // stored, pass would become 1.
            f.Buy(F.SeasonPass);

            Assert.Equal((0, 1, 0), (offer, noAds, pass));
        }

        [Fact]
        public void With_the_store_down_the_loader_ends_keeps_retrying_every_5_seconds_and_comes_up_once_online()
        {
            using var f = new F(beforeStart: h => h.Services.Connectivity.SimulatedOffline = true);
            // The loader must report Loaded even with the store unreachable, or the game's start
            // would wait on it. Whether the store is usable is told separately by IsInAppLoaded.
            Assert.Equal(LoaderState.Loaded, f.Loader.State);
            Assert.False(LoadDataSystem.IsInAppLoaded);
            int calls = 0;
            // A purchase while the store is down is refused with a log line, and its callback is
            // not kept: calls is still 0 after the store comes up and sells something else.
            f.Loader.BuyNonConsumable(F.NoAds10, () => calls++);
            Assert.Contains(InAppLoader.NOT_INITIALIZED, f.Log);
            Assert.Equal(string.Empty, f.Loader.BuildPrice(F.NoAds10));

            // The extra 0.1 s carries the clock safely past the 5 second mark. The retries so far
            // become the baseline, and the next 5 seconds must add exactly one.
            f.Seconds(5.1f);
            int first = Count(f.Log, InAppLoader.RETRY);
            f.Seconds(5f);
            Assert.Equal(first + 1, Count(f.Log, InAppLoader.RETRY));
            Assert.False(LoadDataSystem.IsInAppLoaded);

            f.Host.Services.Connectivity.SimulatedOffline = false;
            f.Seconds(5.1f);
            Assert.True(LoadDataSystem.IsInAppLoaded);
            Assert.Equal(1, f.Count(ShopEvents.INIT_OFFER));
            Assert.Equal("2.99 USD", f.Loader.BuildPrice(F.NoAds10));
            f.Buy(F.Gems100);
            Assert.Equal(100, f.Gems);
            Assert.Equal(0, calls);
        }

        /// <summary>
        /// Counts the lines that contain the text, so two matches within one line count once.
        /// </summary>
        private static int Count(string text, string line) => text.Split('\n').Count(l => l.Contains(line));
    }
}
