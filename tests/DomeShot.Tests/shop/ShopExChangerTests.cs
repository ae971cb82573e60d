/*
 * Checks the shop's exchanges inside the game: gems for boxes or coins, coins for fatality points,
 * and the adding of tickets. The price cases run once with exactly enough and once with one unit
 * too little, so a refusal must leave balances untouched and raise the refusal events instead.
 * Some effects come later than the call, so the tests move the fixture's clock with Seconds to
 * just before and just after the moment they are due. Balances are set through Gems and Coins
 * after the fixture is built, as they write to its saved data.
 */
using configs.Constants;
using data.catalogue;
using data.prefs;
using data.save;
using platform.storage;
using shop;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop
{
    public class ShopExChangerTests
    {
        // The bank only takes increments.
        private static void Gems(int gems) => GetData.IncrementInt<BankData>(BankDataType.Gems, gems - GetData.GetInt<BankData>(BankDataType.Gems));

        /// <summary>
        /// Adds the difference to the target, so the balance ends at the given number whatever the
        /// new game started with; a negative difference lowers it.
        /// </summary>
        private static void Coins(int coins) => GetData.IncrementInt<BankData>(BankDataType.Coins, coins - GetData.GetInt<BankData>(BankDataType.Coins));

        /// <summary>
        /// The index tells which shop section is scrolled to: 4 follows a lack of gems and 3 a lack
        /// of coins.
        /// </summary>
        private static string Scroll(int index) => ShopEvents.MOVE_SCROLL_TO_POINT + ":" + index;

        [Theory]
        [InlineData(30, true)]
        [InlineData(29, false)]
        public void Boxes_for_gems_at_the_price_are_bought_and_one_gem_short_are_refused_with_the_scroll_to_gems(int gems, bool bought)
        {
            using var f = new F();
            Gems(gems);
            int boxes = GetData.Get<BoxData>().GetNumberOfAllBoxes();

            Assert.Equal(bought, ShopExChanger.BuyBoxes(30, BoxDataType.BigBox, 3, "Big_Box"));

            // A purchase at the exact price leaves 0, while a refusal keeps the 29 gems that case
            // starts with.
            Assert.Equal(bought ? 0 : 29, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.Equal(boxes + (bought ? 3 : 0), GetData.Get<BoxData>().GetNumberOfAllBoxes());
            Assert.Equal(bought ? 1 : 0, f.Count(ShopEvents.OPEN_BOX_IN_SHOP + ":3"));
            Assert.Equal(bought ? 1 : 0, f.Count(StoreEvents.UPDATE_GEMS_VALUE + ":-30"));
            Assert.Equal(bought ? 0 : 1, f.Count(StoreEvents.NO_GEMS_ANIMATION));
            Assert.Equal(bought ? 0 : 1, f.Count(OtherSoundEvent.MISSCLICK));
            // The scroll to the missing currency follows the refusal after 0.2 s, not at once.
            f.Seconds(0.15f);
            Assert.Equal(0, f.Count(Scroll(4)));
            // Together with the 0.15 s before, 0.25 s have passed, so the scroll due at 0.2 s must
            // now have happened once.
            f.Seconds(0.1f);
            Assert.Equal(bought ? 0 : 1, f.Count(Scroll(4)));
        }

        [Theory]
        [InlineData(50, true)]
        [InlineData(49, false)]
        public void Gems_to_coins_at_the_price_play_the_receiving_sound_for_0_8_s(int gems, bool bought)
        {
            using var f = new F();
            Gems(gems);
            int coins = f.Coins;

            Assert.Equal(bought, ShopExChanger.ConvertGemsToCoins(50, 1000, "Coins_Pack"));

            Assert.Equal(coins + (bought ? 1000 : 0), f.Coins);
            Assert.Equal(bought ? 0 : 49, f.Gems);
            Assert.Equal(bought ? 1 : 0, f.Count(OtherSoundEvent.RECEIVING_CURRENCY));
            // The stop is due at 0.8 s: at 0.7 s it must still be missing, and at 0.85 s it must
            // have come. A refused exchange starts no sound and so never stops one.
            f.Seconds(0.7f);
            Assert.Equal(0, f.Count(OtherSoundEvent.STOP_RECEIVING_CURRENCY));
            f.Seconds(0.15f);
            Assert.Equal(bought ? 1 : 0, f.Count(OtherSoundEvent.STOP_RECEIVING_CURRENCY));
            Assert.Equal(bought ? 0 : 1, f.Count(Scroll(4)));
        }

        /// <summary>
        /// With price 200, a balance of 200 is spent down to 0 and adds 10 points, while 199 is
        /// refused and stays at 199.
        /// </summary>
        [Theory]
        [InlineData(0, 200, 200)]
        [InlineData(1, 200, 199)]
        public void Coins_to_fatality_points_one_coin_short_scroll_to_coins_not_gems(int shortBy, int price, int coins)
        {
            using var f = new F();
            Coins(coins);
            int points = GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints);

            ShopExChanger.ConvertCoinsToFatalityPoints(price, 10, "Fatality_Pack");
            f.Seconds(0.25f);

            bool bought = shortBy == 0;
            Assert.Equal(bought ? 0 : coins, f.Coins);
            Assert.Equal(points + (bought ? 10 : 0), GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints));
            Assert.Equal(bought ? 1 : 0, f.Count(FatalityEvents.FATALITY_POINTS_ADD));
            Assert.Equal(bought ? 0 : 1, f.Count(StoreEvents.NO_COINS_ANIMATION));
            Assert.Equal(bought ? 0 : 1, f.Count(Scroll(3)));
            // Guards against sending the player to the gem section when coins are what is missing.
            Assert.Equal(0, f.Count(Scroll(4)));
        }

        [Fact]
        public void Tickets_with_no_saved_count_store_the_tickets_bought()
        {
            using var f = new F();
            // Makes sure the first purchase meets a missing key, so that it must count as 0: 5 and
            // then 15 give 20.
            Assert.False(Preferences.HasKey(PreferenceKeyCatalogue.Leagues.DATA_TICKET));

            ShopExChanger.BuyTicket(5);
            ShopExChanger.BuyTicket(15);

            Prefs.Read(PreferenceKeyCatalogue.Leagues.DATA_TICKET, out int tickets);
            Assert.Equal(20, tickets);
            // The events carry the tickets added, not the new total, so the second one says 15 and
            // not 20.
            Assert.Equal(new[] { WheelFortuneEvents.UPDATE_TICKET + ":5", WheelFortuneEvents.UPDATE_TICKET + ":15" },
                f.Journal.Where(e => e.StartsWith(WheelFortuneEvents.UPDATE_TICKET)));
        }
    }
}
