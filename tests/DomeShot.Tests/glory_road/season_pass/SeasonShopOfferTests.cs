/*
 * Checks the shop panel that sells the season's paid row. Shop puts the player's matches, the
 * season and the purchase into the state a case asks for, then builds the offer and lets it decide
 * whether to show. The first test goes through the conditions for showing it, and the second taps
 * the buy button against the sandbox store, which answers with a cancelled and then a completed
 * purchase.
 */
using System.Numerics;
using gloryRoad;
using gloryRoad.seasonPass;
using data.save;
using platform.services;
using platform.ui;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>The paid row's panel among the shop's offers.</summary>
    public sealed class SeasonShopOfferTests
    {
        private static SeasonPassInShopOffer Shop(SeasonFixture f, bool playedEnough, bool started, bool bought)
        {
            // Four played matches are enough for the season and three are not, so the two values
            // sit on either side of the limit.
            f.Eligible(playedEnough ? 4 : 3);
            f.At(10, 12);
            SeasonPassData.SeasonWasStarted = started;
            SeasonPassManager.IsPaidBought = bought;
            // The check runs after the flags are set and before the offer is built, so the offer
            // meets a season state that is already settled.
            SeasonPassManager.CheckSeasonState();
            var offers = (RectTransform)RectTransform.CreateObject("Offers", f.Manager.Transform).Transform;
            // The parent stays inactive during the build, so the offer first becomes active when
            // its parts are complete.
            offers.GameObject.SetActive(false);
            offers.SizeDelta = new Vector2(1200f, 900f);
            SeasonPassInShopOffer offer = SeasonPassInShopOffer.Build(offers, new Vector2(1000f, 300f));
            offers.GameObject.SetActive(true);
            f.Scene.Step();
            return offer;
        }

        /// <summary>
        /// The first case meets every condition; each of the others breaks a single one, which must
        /// be enough to hide the panel.
        /// </summary>
        [Theory]
        [InlineData(true, true, false, true)]
        [InlineData(false, true, false, false)]
        [InlineData(true, false, false, false)]
        [InlineData(true, true, true, false)]
        public void The_panel_shows_only_while_a_started_season_runs_without_its_paid_row(bool playedEnough, bool started, bool bought, bool shown)
        {
            using var f = new SeasonFixture();
            SeasonPassInShopOffer offer = Shop(f, playedEnough, started, bought);
            Assert.Equal(shown, offer._offerPanel.ActiveInHierarchy);
            // The static answer and the visible panel must agree, because other code can ask the
            // first without having the panel.
            Assert.Equal(shown, SeasonPassInShopOffer.IsOffered);
        }

        [Fact]
        public void A_cancelled_purchase_leaves_the_panel_and_a_bought_one_takes_it_away()
        {
            using var f = new SeasonFixture();
            SeasonPassInShopOffer offer = Shop(f, true, true, false);
            Assert.Equal("$4.99", offer._price.Value);
            var store = (LocalSandboxStore)ServiceRegistry.Current.Billing;

            // The outcome holds for one purchase: the second tap below sets none and the purchase
            // goes through.
            store.NextOutcome = PurchaseStatus.Cancelled;
            f.Scene.Tap((RectTransform)offer._buyButton.Transform);
            // The store's answer is given a few frames to arrive before the panel is checked.
            f.Scene.Step(3);
            Assert.True(offer._offerPanel.ActiveInHierarchy);
            Assert.False(SeasonPassManager.IsPaidBought);

            f.Scene.Tap((RectTransform)offer._buyButton.Transform);
            f.Scene.Step(3);
            Assert.False(offer._offerPanel.ActiveInHierarchy);
            Assert.True(SeasonPassManager.IsPaidBought);
        }
    }
}
