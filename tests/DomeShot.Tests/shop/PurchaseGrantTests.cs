/*
 * Checks how RewardsCreator turns the shop and season pass configuration into rewards found by
 * product id, and what a reward adds once it is granted. Small configurations from Shop feed
 * CreateRewards, then Find returns the reward and GetReward pays into the bank of the running
 * StoreFixture. The fixture must exist before a reward is granted, since balance, journal and log
 * are read from it. The last test buys through the store instead, with the game's own
 * configuration.
 */
using configs.Constants;
using data.catalogue;
using data.configs;
using data.save;
using shop.purchase;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop
{
    public class PurchaseGrantTests
    {
        /// <summary>
        /// Builds a configuration with one gem deal, sold under a normal and a sale id, and one
        /// deal of 5 tickets. The piggies become piggy bank deals in the order given, and that
        /// order matters because the first is skipped.
        /// </summary>
        private static ShopConfig Shop(bool xBonus, int gems = 100, params string[] piggies) => new()
        {
            GemsConfig = new GemsConfig
            {
                XBonusEnabled = xBonus,
                GemsDeals = new List<GemsDeal> { new() { Gems = gems, ProductId = "gems", SalesProductId = "gems_sale", ShopEventName = "Gems_Pack" } },
            },
            TicketConfig = new TicketConfig { TicketDeals = new List<TicketDeal> { new() { Tickets = 5, ProductId = "tickets" } } },
            PiggyBankConfig = new PiggyBankConfig { PiggyBankDeals = piggies.Select(p => new PiggyBankDeal { ProductId = p }).ToList() },
        };

        /// <summary>
        /// The boost is a percentage and the x bonus doubles: 100 gems with boost 15 give 115, and
        /// 230 with the bonus. Fractions are dropped, so 50 with 1 percent is 50.5 and pays 50. A
        /// negative boost takes nothing away.
        /// </summary>
        [Theory]
        [InlineData(false, 0, 100, "gems", 100)]
        [InlineData(true, 0, 100, "gems", 200)]
        [InlineData(false, 15, 100, "gems", 115)]
        [InlineData(false, 15, 100, "gems_sale", 115)]
        [InlineData(true, 15, 100, "gems", 230)]
        [InlineData(false, 1, 50, "gems", 50)]
        [InlineData(false, -5, 50, "gems_sale", 50)]
        public void A_gem_pack_grants_its_gems_with_the_x_bonus_and_the_season_pass_boost(bool xBonus, int boost, int gems, string product, int expected)
        {
            using var f = new F();
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.GemsBoost, boost);
            var tables = new RewardsCreator();
            tables.CreateRewards(Shop(xBonus, gems), null);

            tables.Find(product).GetReward();

            Assert.Equal(expected, f.Gems);
            // The whole amount must arrive as one update; separate events for base and bonus would
            // fail here.
            Assert.Equal(new[] { StoreEvents.UPDATE_GEMS_VALUE + ":" + expected }, f.Journal.Where(e => e.StartsWith(StoreEvents.UPDATE_GEMS_VALUE)));
        }

        [Fact]
        public void The_first_piggy_bank_deal_is_no_store_product_and_one_deal_leaves_the_table_empty()
        {
            using var f = new F();
            var tables = new RewardsCreator();
            tables.CreateRewards(Shop(false, 100, "piggy_bank_open"), null);
            Assert.Empty(tables.RewardPiggyBank);

            // Building again on the same object also shows that a second call fills the tables
            // from the new configuration.
            tables.CreateRewards(Shop(false, 100, "piggy_bank_open", "money_box_2"), new SeasonPassRemoteConfig { InAppID = "pass" });
            Assert.Equal(new[] { "money_box_2" }, tables.RewardPiggyBank.Keys);
            Assert.Null(tables.Find("piggy_bank_open"));
            Assert.IsType<shop.purchase.SeasonPassReward>(tables.Find("pass"));
            Assert.DoesNotContain("piggy_bank_open", f.Loader._gemsIdList);
        }

        [Fact]
        public void A_product_id_listed_twice_is_logged_and_the_first_entry_stands()
        {
            using var f = new F();
            // Two collisions are set up: a second gem deal reuses "gems", and the second piggy
            // bank deal reuses the ticket id. In both the entry registered first must win, so 9999
            // gems are never paid.
            ShopConfig shop = Shop(false, 100, "piggy_bank_open", "tickets");
            shop.GemsConfig.GemsDeals.Add(new GemsDeal { Gems = 9999, ProductId = "gems", SalesProductId = "other_sale" });
            var tables = new RewardsCreator();

            tables.CreateRewards(shop, null);
            tables.Find("gems").GetReward();

            Assert.Equal(100, f.Gems);
            Assert.IsType<TicketReward>(tables.Find("tickets"));
            Assert.Empty(tables.RewardPiggyBank);
            Assert.Contains(string.Format(RewardsCreator.DUPLICATE, "gems"), f.Log);
            Assert.Contains(string.Format(RewardsCreator.DUPLICATE, "tickets"), f.Log);
        }

        [Fact]
        public void A_big_gem_pack_listed_for_no_ads_also_turns_ads_off()
        {
            using var f = new F();
            // One purchase has two effects here: the pack pays its 6500 gems and, by its product
            // id, also switches ads off.
            f.Buy("com.quorvane.game.domeshot.gems_6500");

            Assert.Equal(6500, f.Gems);
            Assert.True(shop.InAppLoader.IsNoAdsBought);
            Assert.Equal(1, f.Count(AdsEvents.ON_BUY_NO_ADS));
        }
    }
}
