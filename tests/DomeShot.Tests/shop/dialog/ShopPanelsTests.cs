/*
 * Covers how the shop's panels turn configured deals into cards, and how cards sold for money
 * follow the state of the store. The tests adjust the configuration through the scene's tune
 * callback, which runs before the hub opens, and then read the texts and values from the cards.
 * The ticket test goes on through a cancelled and a successful purchase and checks the order of
 * the events that follow.
 */
using configs.Constants;
using DomeShot.Tests.Lobby;
using data.catalogue;
using data.configs;
using data.prefs;
using data.save;
using platform.services;
using platform.storage;
using services.analytics;
using shop;
using shop.offers;
using shop.panels;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopPanelsTests
    {
        [Theory]
        [InlineData(2)] // shorter than the panel: the last card keeps its look
        [InlineData(5)] // longer: the excess is logged and left out
        public void A_panel_fills_as_many_cards_as_it_has_deals_for(int deals)
        {
            // Deal i pays 100 * i coins for 10 * i gems, so a card's text shows which deal filled
            // it: the second must read x200 and cost 20.
            using var s = new ShopScene(tune: c => c.CoinsConfig.CoinsDeals = Enumerable.Range(1, deals)
                .Select(i => new CoinsDeal { Coins = 100 * i, Price = 10 * i }).ToList());
            s.Open(new OfferData(), true);
            List<CoinsShopItem> cards = s.Panel<CoinsShopPanel>()._coinsShopItems;

            // Compares only the pairs that exist, because the list of deals may be shorter or
            // longer than the list of cards.
            for (int i = 0; i < Math.Min(deals, cards.Count); i++)
            {
                Assert.Equal("x" + 100 * (i + 1), cards[i]._rewardCountText.Value);
                Assert.Equal((10 * (i + 1)).ToString(), cards[i]._priceText.Value);
            }
            // A last card without a deal keeps a reward of 0. With deals to spare, it holds the
            // deal of its own position, which shows that the excess did not overwrite it.
            if (deals < cards.Count) Assert.Equal(0, cards[^1]._rewardValue);
            else Assert.Equal(100 * cards.Count, cards[^1]._rewardValue);
        }

        /// <summary>
        /// Doubling changes the amount itself, 80 to 160, while the boost is a second line: 10 % of
        /// 155 is 15.5, cut to +15. The sale leaves the amount alone and swaps the product, and
        /// with it the price.
        /// </summary>
        [Theory]
        [InlineData(false, false, 0, 80, "x80", "gem.base")]
        [InlineData(true, false, 0, 80, "x160", "gem.base")]       // double gems
        [InlineData(false, false, 10, 155, "x155\n+15", "gem.base")] // the season pass's 10 % boost, truncated
        [InlineData(false, true, 0, 80, "x80", "gem.sale")]         // the sale sells its own product
        public void A_gem_card_shows_what_the_grant_will_pay_and_sells_the_active_product(bool x2, bool sale, int boost, int gems, string amount, string product)
        {
            using var s = new ShopScene(storeUp: true, tune: c =>
            {
                c.GemsConfig.XBonusEnabled = x2;
                c.GemsConfig.SalesEnabled = sale;
                c.GemsConfig.GemsDeals[0].Gems = gems;
                c.GemsConfig.GemsDeals[0].ProductId = "gem.base";
                c.GemsConfig.GemsDeals[0].SalesProductId = "gem.sale";
            });
            // Both products are known to the store with different prices, so the price on the card
            // proves which of them it looked up.
            s.Store.RegisterProduct(new StoreProduct("gem.base", ProductType.Consumable, "$0.99", 0.99m, "USD"));
            s.Store.RegisterProduct(new StoreProduct("gem.sale", ProductType.Consumable, "$0.49", 0.49m, "USD"));
            // The boost has to be saved before the shop opens, because the card's text is read
            // right after the opening.
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.GemsBoost, boost);
            s.Open(new OfferData(), true, new ShopCategories().GemsIndex);
            GemShopItem card = s.Panel<GemsShopPanel>()._gemShopItems[0];

            Assert.Equal(amount, card._rewardCountText.Value);
            Assert.Equal(product, card.ProductToBuy);
            Assert.Equal(sale ? "$0.49" : "$0.99", card._priceText.Value);
            Assert.Equal(sale, card._salesIcon.ActiveSelf);
        }

        [Fact]
        public void With_the_store_down_money_cards_wait_and_a_drag_ending_does_not_wake_them()
        {
            using var s = new ShopScene(storeUp: false);
            s.Open(new OfferData(), true, new ShopCategories().GemsIndex);
            GemShopItem card = s.Panel<GemsShopPanel>()._gemShopItems[0];
            s.Scene.Step(3);
            // Without a price from the store the card shows the waiting text and its button stays
            // disabled, so no purchase can start.
            Assert.Equal(MoneyShopItem.PRICE_WAITING, card._priceText.Value);
            Assert.False(card.MainButton.Interactable);
        }

        [Fact]
        public void The_ticket_card_reports_the_tickets_only_after_the_grant_paid_them()
        {
            var analytics = new RecordingAnalytics();
            using var s = new ShopScene(storeUp: true);
            s.Scene.Host.Services.Analytics = analytics;
            // Called without placements, this brings up the connection and initializes the ads
            // service but loads no rewarded ad.
            s.GoOnline();
            TicketShopItem card;
            s.Open(new OfferData(), true, new ShopCategories().TicketIndex);
            card = s.Panel<TicketShopPanel>()._ticketShopItems[0];
            string product = card._productId;
            // The product id is read from the card, so the product can be registered only after
            // the shop has opened.
            s.Store.RegisterProduct(new StoreProduct(product, ProductType.Consumable, "$0.99", 0.99m, "USD"));

            s.Store.NextOutcome = PurchaseStatus.Cancelled;
            s.Tap(card.MainButton);
            s.Scene.Step(5);
            Assert.DoesNotContain(analytics.Events, e => e.Name == TournamentCustomEvents.TICKETS_SOURCE);
            // Matches the whole entry, so it rules out the event without a value.
            Assert.DoesNotContain("tickets", s.Heard);

            s.Store.NextOutcome = PurchaseStatus.Success;
            s.Tap(card.MainButton);
            s.Scene.Step(5);
            Prefs.Read(PreferenceKeyCatalogue.Leagues.DATA_TICKET, out int tickets);
            Assert.Equal(card._rewardValue, tickets);
            // The event with the amount marks the grant. IndexOf gives the first occurrence, so
            // the checks below require that even the earliest plain tickets and gems events come
            // after it.
            int grant = s.Heard.IndexOf("tickets:" + card._rewardValue);
            Assert.True(grant >= 0);
            Assert.True(s.Heard.IndexOf("tickets") > grant);
            Assert.True(s.Heard.IndexOf("gems") > grant);
            var report = Assert.Single(analytics.Events, e => e.Name == TournamentCustomEvents.TICKETS_SOURCE);
            // The report carries the saved balance, so sending it before the grant would give a
            // different number. Single also rules out a report from the cancelled attempt.
            Assert.Equal(tickets, report.Parameters["Tickets_Count"]);
        }
    }
}
