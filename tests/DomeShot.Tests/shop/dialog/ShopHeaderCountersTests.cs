/*
 * Checks that the gem and coin counters in the shop's header run through intermediate values after
 * a change and stop exactly on the saved balance. Each test sets the balances, opens the shop,
 * triggers a change and samples the counter texts once per frame for 60 frames.
 */
using shop;
using shop.dialog;
using shop.offers;
using shop.panels;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopHeaderCountersTests
    {
        /// <summary>
        /// Parses with the invariant culture, so the result does not depend on the machine's
        /// settings. A text that is not a plain integer throws and fails the test.
        /// </summary>
        private static int Shown(platform.ui.Text text) => int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture);

        [Fact]
        public void Gems_changed_into_coins_count_on_both_header_counters_and_end_on_the_saved_balances()
        {
            using var s = new ShopScene();
            // Balances are set before the opening, so the counters start from them and no count is
            // running when the purchase is made.
            ShopScene.SetGems(500);
            ShopScene.SetCoins(300);
            s.Open(new OfferData(), true, new ShopCategories().CoinsIndex);
            Assert.Equal(500, Shown(s.Shop._gemsCounter._gemsValueText));
            Assert.Equal(300, Shown(s.Shop._coinsCounter._valueTxt));
            CoinsShopItem card = s.Panel<CoinsShopPanel>()._coinsShopItems[0];

            s.Tap(card.MainButton);
            bool coinsMid = false, gemsMid = false;
            for (int frame = 0; frame < 60; frame++)
            {
                s.Scene.Step();
                int coins = Shown(s.Shop._coinsCounter._valueTxt), gems = Shown(s.Shop._gemsCounter._gemsValueText);
                // The bounds are strict, so neither the old nor the final value counts as midway.
                // One frame strictly between them is enough to set the flag for good.
                coinsMid |= coins > 300 && coins < 300 + card._rewardValue;
                gemsMid |= gems < 500 && gems > 500 - card._price;
            }

            Assert.True(coinsMid, "the coin counter jumped instead of counting");
            Assert.True(gemsMid, "the gem counter jumped instead of counting");
            Assert.Equal(ShopScene.Coins, Shown(s.Shop._coinsCounter._valueTxt));
            Assert.Equal(ShopScene.Gems, Shown(s.Shop._gemsCounter._gemsValueText));
            Assert.Equal(500 - card._price, ShopScene.Gems);
        }

        [Theory]
        [InlineData(100)]  // a step of the count that does not divide the change overshoots unless the count ends on the balance
        [InlineData(550)]
        [InlineData(7)]
        public void A_gem_pack_counts_the_gem_counter_up_to_the_saved_balance(int pack)
        {
            using var s = new ShopScene();
            ShopScene.SetGems(2000);
            s.Open(new OfferData(), true, new ShopCategories().GemsIndex);

            // Pays the gems directly, without a card or a store, so the scene needs no purchase
            // flow.
            ShopExChanger.BuyGems(pack);
            bool mid = false;
            for (int frame = 0; frame < 60; frame++)
            {
                s.Scene.Step();
                int gems = Shown(s.Shop._gemsCounter._gemsValueText);
                mid |= gems > 2000 && gems < 2000 + pack;
            }

            // A pack of 7 may be covered in a single step of the count, so it is excused from
            // showing a value in between; 100 and 550 are not.
            Assert.True(mid || pack < 10, "the gem counter jumped instead of counting");
            Assert.Equal(2000 + pack, Shown(s.Shop._gemsCounter._gemsValueText));
        }
    }
}
