/*
 * Covers the boost store's rules: the order of the row, unlocking by trophies, the limit of three
 * equipped boosts, temporary boosts, buying, and the grouped coin-sink reports. Each test creates
 * its own rig, prepares stock, coins or trophies before opening the store, and then acts by taps
 * or direct calls. Results are read from cards, saved data, heard events and recorded analytics.
 * Scene time is part of many expectations, so changing a wait can change what a test proves.
 */
using boosts;
using data.catalogue;
using data.save;
using shop.booststore;
using Face = shop.booststore.UIBoostItemActivator.Face;
using R = DomeShot.Tests.Shop.BoostStore.BoostStoreRig;

namespace DomeShot.Tests.Shop.BoostStore
{
    public class BoostStoreTests
    {
        /// <summary>
        /// Plain boost order, used both to unlock the boosts and as the expected row. The locked
        /// tail of the mixed row follows the same order.
        /// </summary>
        private static readonly SpellId[] ForSale =
        {
            SpellId.BigGates, SpellId.MultipleBalls, SpellId.BigPlayer, SpellId.AiGoalkeeper, SpellId.SmallGates, SpellId.InvisiblePlayer,
            SpellId.SmallPlayer, SpellId.SwapMovementButtons, SpellId.BigBall, SpellId.InvisibleBall, SpellId.SmallBall,
        };

        [Fact]
        public void With_every_boost_unlocked_the_row_is_in_plain_boost_order()
        {
            using var r = new R();
            // One boost in the middle gets a stock, which shows that owning it does not move it
            // while all are unlocked.
            foreach (SpellId id in ForSale) R.Own(id, id == SpellId.SmallGates ? 2 : 0);
            r.Open();

            Assert.Equal(ForSale, r.Row());
        }

        [Fact]
        public void Mixed_rows_put_locked_boosts_last_and_owned_after_unowned_in_each_group()
        {
            using var r = new R();
            R.Own(SpellId.BigBall, 0);
            R.Own(SpellId.SmallGates, 2);
            // Not open for sale, yet expected ahead of the locked boosts, because its stock makes
            // it usable.
            R.Own(SpellId.InvisibleBall, 1, open: false); // a reward before its unlock: usable, temporary
            r.Open();

            // BigBall is unlocked and unowned, SmallGates unlocked and owned, InvisibleBall
            // temporary; the remaining boosts are locked and keep their plain order.
            Assert.Equal(new[]
            {
                SpellId.BigBall, SpellId.SmallGates, SpellId.InvisibleBall, SpellId.BigGates, SpellId.MultipleBalls, SpellId.BigPlayer,
                SpellId.AiGoalkeeper, SpellId.InvisiblePlayer, SpellId.SmallPlayer, SpellId.SwapMovementButtons, SpellId.SmallBall,
            }, r.Row());
            Assert.Equal(Face.Locked, r.Card(SpellId.BigGates).Shown);
        }

        [Theory]
        [InlineData(500, false)]
        [InlineData(501, true)]
        public void A_boost_unlocks_only_with_trophies_strictly_above_its_milestone(int trophies, bool unlocked)
        {
            using var r = new R(true, (SpellId.BigGates, 500));
            // Added before the store opens. Own is not called in this test, so the unlock can only
            // come from the trophies: 500 against a milestone of 500 stays locked, 501 unlocks.
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, trophies);
            r.Open();

            Assert.Equal(unlocked, R.Booster(SpellId.BigGates).IsOpen());
            Assert.Equal(unlocked ? Face.ForSale : Face.Locked, r.Card(SpellId.BigGates).Shown);
        }

        [Fact]
        public void Equipping_a_fourth_boost_drops_exactly_one_and_closing_saves_the_loadout_for_the_match()
        {
            using var r = new R();
            SpellId[] owned = { SpellId.BigGates, SpellId.BigBall, SpellId.SmallGates, SpellId.SmallPlayer };
            foreach (SpellId id in owned) R.Own(id, 2);
            r.Open();
            // Fills the loadout to its limit of three before the fourth boost is tried.
            foreach (SpellId id in owned.Take(3)) r.Equip(id);
            Assert.Equal(3, BoostController.CurrentNumberOfBoost);

            r.Equip(SpellId.SmallPlayer);

            Assert.Equal(3, BoostController.CurrentNumberOfBoost);
            // Which of the earlier three gives way is left open; the test fixes only the total and
            // that the newest boost stays.
            Assert.Equal(3, owned.Count(id => r.Card(id).ActiveBoost));
            Assert.True(r.Card(SpellId.SmallPlayer).ActiveBoost);
            r.Close();
            // The loadout is stored as the numeric values of the boost ids, hence the cast below.
            List<int> saved = GetData.Get<PlayerData>().GetBoosterSetup();
            Assert.Equal(3, saved.Count);
            Assert.Contains((int)SpellId.SmallPlayer, saved);
        }

        [Fact]
        public void A_temporary_boost_shows_no_price_and_a_grey_buy_button_equips_and_locks_once_used_up()
        {
            using var r = new R();
            // Plenty of coins, so the grey button cannot be explained by a lack of money.
            R.SetCoins(5000);
            R.Own(SpellId.InvisibleBall, 1, open: false);
            r.Open();
            BoostPurchaseItemAmount card = r.Card(SpellId.InvisibleBall);

            Assert.True(card.IsTempBoost);
            Assert.False(card._pricePanel.ActiveSelf);
            Assert.Equal(BoostPurchaseItem.GreyTint, card.BuyButton.GetComponent<platform.ui.Image>().Color);
            r.Equip(SpellId.InvisibleBall);
            Assert.True(card.ActiveBoost);

            r.Close();
            // Stands for the boost being used up in a match while the store is closed.
            R.Booster(SpellId.InvisibleBall).SetAmount(0);
            r.Open();
            // The card object from before the close is checked, so this relies on the reopened
            // window refreshing the same cards.
            Assert.Equal(Face.Locked, card.Shown);
        }

        [Theory]
        [InlineData(150, true)]
        [InlineData(149, false)]
        public void Buy_charges_the_numeric_cost_adds_one_and_flies_five_coins_or_opens_the_not_enough_panel(int coins, bool bought)
        {
            using var r = new R();
            R.SetCoins(coins);
            R.Own(SpellId.BigGates, 0);
            r.Open();
            BoostPurchaseItemAmount card = r.Card(SpellId.BigGates);
            // Whatever the price text says, the cost is the booster's number.
            card._boostPrice.Value = "1,50";
            r.Scene.Tap((platform.ui.RectTransform)card.ToggleButton.Transform);
            r.Scene.Seconds(0.4f);
            r.Scene.Tap((platform.ui.RectTransform)card.BuyButton.Transform);

            // Checked straight after the tap, without further waiting: stock and coins change at
            // once and do not depend on the coin animation.
            Assert.Equal(bought ? 1 : 0, R.Booster(SpellId.BigGates).GetAmount());
            Assert.Equal(bought ? 0 : coins, R.Coins);
            // Counts running animations, not coins: one purchase gives 1 although five coins fly.
            Assert.Equal(bought ? 1 : 0, card._countAnimFlyCoins);
            Assert.Equal(!bought, r.Store._noManyWindow.ActiveSelf);
            Assert.Equal(bought ? 0 : 1, r.Heard.Count(h => h == configs.Constants.BoostPurchaseEvents.SHOW_NO_MANY_WINDOW));
            r.Scene.Seconds(0.3f);
            // Searches active objects only and asks for the pool flag too, so idle coins are not
            // counted.
            int flying = r.Store.GameObject.GetComponentsInChildren<shop.flying.CoinPoolable>(false).Count(c => c.IsTakenFromPool);
            Assert.Equal(bought ? 5 : 0, flying);
            r.Scene.Seconds(1f);
            // The count has to fall back to 0 once the coins have landed, since selecting waits
            // for the flight to end.
            Assert.Equal(0, card._countAnimFlyCoins);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Select_right_after_buying_waits_for_the_coins_and_closing_first_cancels_it(bool closeBeforeLanding)
        {
            using var r = new R();
            R.SetCoins(1000);
            R.Own(SpellId.BigGates, 0);
            r.Open();
            BoostPurchaseItemAmount card = r.Card(SpellId.BigGates);
            r.Scene.Tap((platform.ui.RectTransform)card.ToggleButton.Transform);
            r.Scene.Seconds(0.4f);
            r.Scene.Tap((platform.ui.RectTransform)card.BuyButton.Transform);
            // Tapped with no wait after the purchase, while the coins are still flying, so the
            // choice must be held back.
            r.Scene.Tap((platform.ui.RectTransform)card.SelectButton.Transform);

            Assert.False(card.ActiveBoost);
            Assert.False(card.SelectButton.Interactable);
            if (closeBeforeLanding) r.Store.OnCloseButtonClick();
            // As long as the 0.3 s plus 1 s after which the buying test finds no animation
            // running, so a pending selection has had its chance.
            r.Scene.Seconds(1.3f);

            Assert.Equal(!closeBeforeLanding, card.ActiveBoost);
            // The controller's count is checked too, as a cancelled selection must not reach the
            // loadout behind the card.
            Assert.Equal(closeBeforeLanding ? 0 : 1, BoostController.CurrentNumberOfBoost);
        }

        [Fact]
        public void Three_buys_of_one_boost_within_5_s_send_one_coin_sink_report_of_3()
        {
            using var r = new R();
            R.SetCoins(10000);
            // Calls the report directly, without a purchase, so only the grouping is tested. The
            // buys fall at 0 s and twice at 1 s.
            BoostCoinSink.SendBoostAnalytics(R.Booster(SpellId.BigGates));
            r.Scene.Seconds(1f);
            BoostCoinSink.SendBoostAnalytics(R.Booster(SpellId.BigGates));
            BoostCoinSink.SendBoostAnalytics(R.Booster(SpellId.BigGates));
            r.Scene.Seconds(3.5f);
            // About 4.5 s after the first buy nothing may have been sent.
            Assert.DoesNotContain(r.Analytics.Calls, c => c.StartsWith("Coins_Sink"));
            // Now about 5.5 s after the first buy. A window restarted by the later buys would run
            // until 6 s and send nothing yet, so this shows that the time counts from the first
            // one.
            r.Scene.Seconds(1f);

            // Fails unless exactly one report matches, so three separate reports would not pass.
            string report = Assert.Single(r.Analytics.Calls, c => c.StartsWith("Coins_Sink"));
            Assert.Contains("=3", report);
            Assert.Contains("Booster_", report);
        }

        [Fact]
        public void Buying_another_boost_in_between_sends_the_first_report_at_once()
        {
            using var r = new R();
            BoostCoinSink.SendBoostAnalytics(R.Booster(SpellId.BigGates));
            BoostCoinSink.SendBoostAnalytics(R.Booster(SpellId.BigGates));
            r.Scene.Step();
            BoostCoinSink.SendBoostAnalytics(R.Booster(SpellId.BigBall));

            // No time passes after the BigBall call, so the report with 2 was sent by the change
            // of boost and not by the timer.
            string first = Assert.Single(r.Analytics.Calls, c => c.StartsWith("Coins_Sink"));
            Assert.Contains("=2", first);
            r.Scene.Seconds(5.2f);
            // The lone BigBall buy goes out when its own 5 s have run, which makes the second
            // report.
            Assert.Equal(2, r.Analytics.Calls.Count(c => c.StartsWith("Coins_Sink")));
        }
    }
}
