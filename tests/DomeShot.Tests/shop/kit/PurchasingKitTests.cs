/*
 * Tests the purchasing kit from the tap or call that starts a purchase to the moment the store is
 * told it is complete. A purchase passes from the store to the listener; its credit and ledger
 * entry are saved, and then it is acknowledged, while one that cannot be credited stays
 * unacknowledged. Several tests break this path at some point and call Restart to see what the
 * next run makes of it. Results are read from the fixture's balances, journal and log, the ledger
 * preference and the store's list of unacknowledged purchases.
 */
using configs.Constants;
using data.catalogue;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using shop.kit;
using shop.purchase;
using ui.widgets;
using K = DomeShot.Tests.Shop.Kit.KitFixture;

namespace DomeShot.Tests.Shop.Kit
{
    public class PurchasingKitTests
    {
        /// <summary>Forwards to the sandbox and reports each acknowledge; it can drop them, as a stop right after the save does.</summary>
        private sealed class WatchedStore : IStoreBilling
        {
            private readonly IStoreBilling inner;
            private readonly Action<string> onAcknowledge;
            private readonly bool forward;

            public WatchedStore(IStoreBilling inner, Action<string> onAcknowledge, bool forward)
            {
                this.inner = inner;
                this.onAcknowledge = onAcknowledge;
                this.forward = forward;
            }

            public bool IsInitialized => inner.IsInitialized;
            public IReadOnlyList<StoreProduct> Products => inner.Products;
            public StoreProduct GetProduct(string productId) => inner.GetProduct(productId);
            public Task<bool> InitializeAsync(IEnumerable<string> productIds) => inner.InitializeAsync(productIds);
            public Task<PurchaseResult> PurchaseAsync(string productId) => inner.PurchaseAsync(productId);
            public Task<IReadOnlyList<PurchaseResult>> RestoreAsync() => inner.RestoreAsync();
            public IReadOnlyList<PurchaseResult> PendingPurchases => inner.PendingPurchases;
            public void ConfirmPendingPurchase(string transactionId) => inner.ConfirmPendingPurchase(transactionId);
            public IReadOnlyList<PurchaseResult> UnacknowledgedPurchases => inner.UnacknowledgedPurchases;

            /// <summary>
            /// The callback runs before forwarding, so it sees the game's state while the store is
            /// still waiting. With forward off, the transaction stays in the store's unacknowledged
            /// list.
            /// </summary>
            public void Acknowledge(string transactionId)
            {
                onAcknowledge?.Invoke(transactionId);
                if (forward) inner.Acknowledge(transactionId);
            }

            public event Action<PurchaseResult> PurchaseUpdated
            {
                add => inner.PurchaseUpdated += value;
                remove => inner.PurchaseUpdated -= value;
            }
        }

        /// <summary>
        /// Read afresh from the preferences at each use; the tests expect it to be empty while no
        /// grant has been recorded.
        /// </summary>
        private static string Ledger => Preferences.GetString(PreferenceKeyCatalogue.Shop.PURCHASE_LEDGER);

        /// <summary>
        /// Each row gives a product, the gems and coins it must add, the boost it must unlock, with
        /// Default for none, and the journal line expected once. For the 550 gems that means a
        /// balance of 550, unchanged coins and one line ending in Gem:550.
        /// </summary>
        [Theory]
        [InlineData(K.Gems100, 100, 0, SpellId.Default, StoreEvents.UPDATE_CURRENCY_VALUE + ":Gem:100")]
        // The subtype is compared in lower case: "Gem" counts as gems.
        [InlineData(K.Gems550, 550, 0, SpellId.Default, StoreEvents.UPDATE_CURRENCY_VALUE + ":Gem:550")]
        [InlineData(K.Coins5000, 0, 5000, SpellId.Default, StoreEvents.UPDATE_CURRENCY_VALUE + ":Coin:5000")]
        [InlineData(K.BigGates, 0, 0, SpellId.BigGates, StoreEvents.BOOST_BOUGHT + ":BigGates")]
        // No payout data: the boost is read from the product id.
        [InlineData(K.BigBall, 0, 0, SpellId.BigBall, StoreEvents.BOOST_BOUGHT + ":BigBall")]
        public void A_purchase_is_routed_by_its_kind_credited_to_the_saved_game_and_then_completed(
            string product, int gems, int coins, SpellId boost, string announcement)
        {
            using var f = new K();
            // Coins are compared with the balance before the buy, while gems are expected to start
            // from zero.
            int coinsBefore = f.Coins;
            bool ownedBefore = boost != SpellId.Default && f.Owns(boost);

            f.Buy(product);

            Assert.Equal(gems, f.Gems);
            Assert.Equal(coinsBefore + coins, f.Coins);
            Assert.Equal(1, f.Count(announcement));
            Assert.Equal(gems == 0 ? 0 : 1, f.Count(StoreEvents.UPDATE_GEMS_VALUE + ":" + gems));
            if (boost != SpellId.Default) Assert.True(!ownedBefore && f.Owns(boost));
            Assert.Equal(boost == SpellId.Default ? 0 : 1, f.Journal.Count(e => e.StartsWith(StoreEvents.BOOST_BOUGHT)));
            Assert.Contains("sandbox-000001", Ledger);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);

            // The credit is in the saved game the next run loads.
            f.Restart(startKit: false);
            // The kit is off in this run, so nothing can be delivered again and the balances come
            // from the save alone.
            Assert.Equal(gems, f.Gems);
            Assert.Equal(coinsBefore + coins, f.Coins);
            if (boost != SpellId.Default) Assert.True(f.Owns(boost));
        }

        [Fact]
        public void The_store_hears_Complete_only_after_the_credit_and_its_ledger_entry_are_saved()
        {
            var seen = new List<(string tx, int gems, bool inLedger, int saves)>();
            // Declared ahead because the acknowledge callback captures it; it is assigned by the
            // time the purchase below is acknowledged, as the constructor has returned.
            K f = null;
            using (f = new K(h => h.Services.Billing = new WatchedStore(h.Services.Billing,
                       tx => seen.Add((tx, f.Gems, PurchaseLedger.Contains(tx), f.Preferences.SaveCount)), forward: true)))
            {
                // Taken after start-up, so that saves made while loading are not mistaken for the
                // one that stores the credit.
                int saves = f.Preferences.SaveCount;
                f.Buy(K.Gems100);

                (string tx, int gems, bool inLedger, int savesAtAck) = Assert.Single(seen);
                Assert.Equal(("sandbox-000001", 100, true), (tx, gems, inLedger));
                Assert.True(savesAtAck > saves, "no save between the credit and the acknowledge");
            }
        }

        [Fact]
        public void A_stop_between_the_save_and_Complete_is_completed_after_the_restart_without_a_second_credit()
        {
            // The dropped acknowledge leaves the credit saved and the ledger written while the
            // store still lists the purchase as open.
            using var f = new K(h => h.Services.Billing = new WatchedStore(h.Services.Billing, null, forward: false));
            f.Buy(K.Gems100);
            Assert.Equal(100, f.Gems);
            // Read through the interface, since the fixture's Sandbox cast would fail on the
            // wrapper.
            Assert.Single(f.Host.Services.Billing.UnacknowledgedPurchases);

            // No setup action is passed, so this run has the plain sandbox, where the purchase is
            // still open; the ledger entry makes the kit complete it without another credit.
            f.Restart();

            Assert.Equal(100, f.Gems);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
            Assert.Contains("'sandbox-000001' was granted before; completed without a second grant.", f.Log);
            // The journal was emptied at the restart, so zero here means that the new run raised
            // no gem event.
            Assert.Equal(0, f.Count(StoreEvents.UPDATE_GEMS_VALUE + ":100"));
        }

        [Fact]
        public async Task A_purchase_paid_at_the_store_but_never_delivered_is_credited_once_after_the_restart()
        {
            using var f = new K();
            // Buying at the store directly, with no frame stepped afterwards, leaves the purchase
            // paid while the game has yet to credit it, so the gems are still 0.
            Assert.True((await f.Sandbox.PurchaseAsync(K.SandboxGems100)).Succeeded);
            Assert.Equal(0, f.Gems);

            f.Restart();
            Assert.Equal(100, f.Gems);
            Assert.Equal(1, f.Count(StoreEvents.UPDATE_GEMS_VALUE + ":100"));
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);

            // This run finds the purchase acknowledged, so the balance stays at 100 and no gem
            // event follows.
            f.Restart();
            Assert.Equal(100, f.Gems);
            Assert.Equal(0, f.Count(StoreEvents.UPDATE_GEMS_VALUE + ":100"));
        }

        [Theory]
        [InlineData(PurchaseStatus.Cancelled, "UserCancelled")]
        [InlineData(PurchaseStatus.Failed, "Unknown")]
        public void A_failed_purchase_credits_nothing_and_is_logged_with_its_reason(PurchaseStatus outcome, string reason)
        {
            using var f = new K();
            f.Sandbox.NextOutcome = outcome;

            f.Buy(K.Gems100);

            Assert.Equal(0, f.Gems);
            Assert.Equal(string.Empty, Ledger);
            Assert.Contains($"OnPurchaseFailed: FAIL. Product: '{K.SandboxGems100}', PurchaseFailureReason: {reason}", f.Log);
        }

        [Fact]
        public void A_purchase_that_cannot_start_is_logged_and_nothing_is_bought()
        {
            using var f = new K(startKit: false);
            InAppPurchaser.Purchase(K.Gems100);
            Assert.Contains(InAppPurchaser.NOT_INITIALIZED, f.Log);
            // Before the kit is started both lookups give null, not an empty result, so callers
            // have to check for it.
            Assert.Null(InAppPurchaser.GetProduct(K.Gems100));
            Assert.Null(InAppPurchaser.AllProducts());

            f.StartKit();
            // Now the kit is up, so the refusal comes from the unknown id and is logged under
            // another message.
            f.Buy("gems_999");
            Assert.Contains(InAppPurchaser.NOT_AVAILABLE, f.Log);
            Assert.Equal(5, InAppPurchaser.AllProducts().Count);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
            Assert.Equal(0, f.Gems);
        }

        [Fact]
        public void Offline_the_store_does_not_start_and_the_failure_is_logged()
        {
            // The fixture does not start the kit here, as StartKit would wait for a store that
            // cannot come up and fail after 300 frames.
            using var f = new K(h => h.Services.Connectivity.SimulatedOffline = true, startKit: false);
            var listener = new StoreListener();
            InAppPurchaser.Initialize(listener);
            f.Host.Step(30);

            Assert.False(InAppPurchaser.IsInitialized());
            Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", f.Log);
            Assert.Equal(0, f.Count(nameof(InAppPurchaser.InitializationFinish)));
        }

        [Fact]
        public void A_boost_product_that_names_no_boost_changes_nothing_and_stays_pending_at_the_store()
        {
            const string mystery = "com.quorvane.game.domeshot.mystery_boost";
            // The product has to be known to the sandbox before the kit asks for it, hence the
            // registration in the setup action.
            using var f = new K(h => ((LocalSandboxStore)h.Services.Billing)
                .RegisterProduct(new StoreProduct(mystery, ProductType.NonConsumable, "1.00 USD", 1m, "USD")), startKit: false);
            var listener = new StoreListener();
            // This configuration bypasses the built-in catalogue. Its payout is of the boost kind
            // but carries null data, and the id names no known boost either, so there is nothing
            // to grant.
            StorePurchasing.Initialize(listener, StorePurchasing.NewBuilder().AddProduct(mystery, ProductType.NonConsumable, null,
                new[] { new PayoutDefinition(PayoutType.Item, "boost", 1, null) }));
            f.FramesUntil(listener.IsInitialized);
            int owned = GetOwnedCount();

            listener.StoreController.InitiatePurchase(listener.StoreController.Products.WithId(mystery));
            f.Host.Step(2);

            Assert.Equal(owned, GetOwnedCount());
            Assert.Equal(0, f.Journal.Count(e => e.StartsWith(StoreEvents.BOOST_BOUGHT)));
            Assert.Contains($"'{mystery}' grants nothing the game knows; the purchase stays pending.", f.Log);
            // With nothing granted, the transaction must stay out of the ledger and
            // unacknowledged, which keeps it open for a later run.
            Assert.Single(f.Sandbox.UnacknowledgedPurchases);
            Assert.Equal(string.Empty, Ledger);
        }

        /// <summary>
        /// Two reasons why a paid boost cannot be granted in the first run; neither holds after a
        /// plain Restart.
        /// </summary>
        public enum NotYetGrantable
        {
            BoostsNotLoaded,  // the catalogue of boosts was not there to give the boost from
            OldPayout,        // this run's configuration names a boost the game does not know
        }

        [Theory]
        [InlineData(NotYetGrantable.BoostsNotLoaded)]
        [InlineData(NotYetGrantable.OldPayout)]
        public async Task A_paid_purchase_left_pending_is_granted_once_at_the_next_start_that_can_grant_it(NotYetGrantable why)
        {
            const string store = "com.quorvane.game.domeshot.big_gates_boost";
            using var f = new K(h =>
            {
                // The setup action runs after the fixture has set the rewards, so clearing them
                // here lasts until the next start loads them again.
                if (why == NotYetGrantable.BoostsNotLoaded) core.Game.SetGameRewards(null);
            }, startKit: why == NotYetGrantable.BoostsNotLoaded);
            // Here the kit is started by hand with its own payout, whose GiantGates matches no
            // boost; the fixture's own start was turned off above for this case.
            if (why == NotYetGrantable.OldPayout)
            {
                var listener = new StoreListener();
                StorePurchasing.Initialize(listener, StorePurchasing.NewBuilder().AddProduct(store, ProductType.NonConsumable, null,
                    new[] { new PayoutDefinition(PayoutType.Item, "boost", 1, "GiantGates") }));
                f.FramesUntil(listener.IsInitialized);
            }
            Assert.True((await f.Sandbox.PurchaseAsync(store)).Succeeded);
            f.Host.Step(3);

            Assert.False(f.Owns(SpellId.BigGates));
            Assert.Single(f.Sandbox.UnacknowledgedPurchases);
            Assert.Equal(string.Empty, Ledger);

            // The fresh run loads the rewards and uses the built-in configuration, so the purchase
            // still open at the store can be granted now. The second restart below shows that it
            // is not granted again.
            f.Restart();
            Assert.True(f.Owns(SpellId.BigGates));
            Assert.Equal(1, f.Count(StoreEvents.BOOST_BOUGHT + ":BigGates"));
            Assert.Contains("sandbox-000001", Ledger);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);

            f.Restart();
            Assert.Equal(0, f.Count(StoreEvents.BOOST_BOUGHT + ":BigGates"));
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
        }

        /// <summary>
        /// Counts over the whole enum, so a boost of any kind given by mistake would show.
        /// </summary>
        private static int GetOwnedCount() =>
            Enum.GetValues<SpellId>().Count(s => data.save.GetData.Get<data.save.BoostData>().GetBoostStatus(s));

        [Fact]
        public void The_configuration_takes_the_catalogue_in_order_with_the_sandbox_ids_and_a_repeated_id_once()
        {
            using var f = new K(startKit: false);
            // The first product has ids for two stores, of which the sandbox one must be taken;
            // the second has none and falls back to its own id. The third repeats the first one's
            // id and is skipped, so another-a must not appear.
            var catalog = new ProductCatalog
            {
                Products =
                {
                    Item("a", ("store-a", "OtherStore"), ("sandbox-a", LocalSandboxStore.STORE_NAME)),
                    Item("b"),
                    Item("a", ("another-a", LocalSandboxStore.STORE_NAME)),
                },
            };
            // Index 1 is the product without store ids; its payout checks that type, subtype,
            // quantity and data reach the builder unchanged.
            catalog.Products[1].Payouts.Add(new ProductCatalogPayout { Type = PayoutType.Resource, Subtype = "ore", Quantity = 2.5, Data = "x" });

            ConfigurationBuilder builder = InAppPurchaser.InitializeBuilder(catalog);

            Assert.Equal(new[] { ("a", "sandbox-a"), ("b", "b") }, builder.Products.Select(p => (p.Id, p.StoreSpecificId)));
            Assert.Equal(new PayoutDefinition(PayoutType.Resource, "ore", 2.5, "x"), Assert.Single(builder.Products[1].Payouts));
            Assert.Contains("the product 'a' is listed twice; the first entry stands.", f.Log);
        }

        private static ProductCatalogItem Item(string id, params (string id, string store)[] storeIds) => new()
        {
            Id = id,
            StoreIds = storeIds.Select(s => new StoreSpecificId { Id = s.id, Store = s.store }).ToList(),
        };

        /// <summary>
        /// Each row names the platform, the log line it must yield and how often the restore must
        /// start: 0 times on Linux, once on the iPhone.
        /// </summary>
        [Theory]
        [InlineData(RuntimePlatform.LinuxPlayer, "RestorePurchases FAIL. Not supported on this platform. Current = LinuxPlayer", 0)]
        [InlineData(RuntimePlatform.IPhonePlayer, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.", 1)]
        public void Restoring_runs_on_the_Apple_platforms_only_and_a_restored_boost_is_not_given_twice(RuntimePlatform platform, string line, int started)
        {
            using var f = new K(startKit: false);
            // A listener that no store has initialised must log the failure instead of starting a
            // restore.
            new StoreListener().RestorePurchases();
            Assert.Contains("RestorePurchases FAIL. Not initialized.", f.Log);

            f.StartKit();
            // The boost is bought first, so the restore meets one already owned; the single
            // BOOST_BOUGHT line below shows that it was not granted again.
            f.Buy(K.BigGates);
            f.Listener.StoreExtensionProvider.Platform = platform;
            f.Listener.RestorePurchases();
            f.Host.Step(2);

            Assert.Contains(line, f.Log);
            Assert.Equal(started, f.Log.Split('\n').Count(l => l.Contains("RestorePurchases started ...")));
            Assert.Equal(1, f.Count(StoreEvents.BOOST_BOUGHT + ":BigGates"));
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
        }

        /// <summary>
        /// Builds a price button with its label and press animation. The object stays inactive
        /// until productId, the label and DestroyOnClickEnd are set, so the button finds them when
        /// it is activated. The press animation is returned because the tests send their pointer
        /// events to it.
        /// </summary>
        private static (PurchaseButton button, Text price, ButtonClickScaleAnimation press) NewButton(string productId, bool destroyOnClickEnd = false)
        {
            var go = new GameObject("Buy " + productId);
            go.SetActive(false);
            go.AddComponent<RectTransform>();
            go.AddComponent<Button>();
            ButtonClickScaleAnimation press = go.AddComponent<ButtonClickScaleAnimation>();
            Text price = new GameObject("Price", go.Transform).AddComponent<Text>();
            PurchaseButton button = go.AddComponent<PurchaseButton>();
            button.productId = productId;
            button._priceTxt = price;
            button.DestroyOnClickEnd = destroyOnClickEnd;
            go.SetActive(true);
            return (button, price, press);
        }

        [Fact]
        public void A_price_button_shown_before_the_store_is_up_gets_its_price_when_it_is_and_buys_its_product_on_a_tap()
        {
            using var f = new K(startKit: false);
            (PurchaseButton button, Text price, ButtonClickScaleAnimation press) = NewButton(K.Gems100);
            // With the store down the label may be null or empty; the button must fill it by
            // itself once initialisation finishes.
            Assert.Equal(string.Empty, price.Value ?? string.Empty);

            f.StartKit();
            Assert.Equal("0.99 USD", price.Value);
            Assert.Equal(1, f.Count(nameof(InAppPurchaser.InitializationFinish)));

            // One shown after the store is up has its price at once.
            Assert.Equal("4.99 USD", NewButton(K.Gems550).price.Value);

            var tap = new PointerEventData(0);
            press.OnPointerDown(tap);
            Assert.True(button.IsAnimating);
            // The button still counts as animating until the press has played out; the 30 frames
            // cover that and the credit of the purchase.
            press.OnPointerUp(tap);
            f.Host.Step(30);

            Assert.False(button.IsAnimating);
            Assert.Equal(100, f.Gems);
        }

        [Fact]
        public void A_price_button_that_goes_on_its_tap_is_destroyed_when_the_press_ends_and_says_so()
        {
            using var f = new K();
            (PurchaseButton button, _, ButtonClickScaleAnimation press) = NewButton(K.Coins5000, destroyOnClickEnd: true);
            PurchaseButton gone = null;
            // The event must hand over the button itself, and the object must be gone within 30
            // frames of the tap.
            button.OnDestroyEvnt += b => gone = b;

            var tap = new PointerEventData(0);
            press.OnPointerDown(tap);
            press.OnPointerUp(tap);
            f.Host.Step(30);

            Assert.Same(button, gone);
            Assert.False(button.GameObject.IsAlive());
        }
    }
}
