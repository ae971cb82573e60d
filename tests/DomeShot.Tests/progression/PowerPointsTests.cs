/*
 * Exercises the PowerPoints model over saved records: the share of points within a level, the
 * limits on a total, the announcements, and the level-ups bought through PowerPointsMediator. The
 * table comes from ProgressionSave, where level L starts at 100 × (L - 1) points and costs 10 × L
 * coins. The stored level and the total are separate: gaining points only makes a level available,
 * and paying for it moves the level. Event handlers are attached before the action they are meant
 * to hear.
 */
using data.catalogue;
using data.save;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>Power points, the levels they reach and the coin-paid level-up, over the saved records.</summary>
    public class PowerPointsTests
    {
        /// <summary>
        /// The stored level decides where the share starts: MrFreeze at level 8 starts from 700, so
        /// 750 reads 50. Rookie at its ceiling has 200 above that start but is held to 100. The
        /// price there is still the table's 90 for level 9, so a quoted price alone does not mean
        /// the level can be bought.
        /// </summary>
        [Theory]
        // character, stored level, total -> points within the level, bar length, next price, at the ceiling
        [InlineData(CharacterNames.Rookie, 1, 0, 0, 100, 20, false)]
        [InlineData(CharacterNames.Rookie, 1, 40, 40, 100, 20, false)]
        // What lies above a level's threshold carries into it: 150 over 100 reads 50 within level 2.
        [InlineData(CharacterNames.Rookie, 2, 150, 50, 100, 30, false)]
        // Rookie is simple (ceiling 8): at the ceiling the bar is the last level's own length, full.
        [InlineData(CharacterNames.Rookie, 8, 900, 100, 100, 90, true)]
        // The last level of the table: nothing more to buy.
        [InlineData(CharacterNames.MrFreeze, 11, 1000, 100, 100, 0, true)]
        [InlineData(CharacterNames.MrFreeze, 8, 750, 50, 100, 90, false)]
        public void The_level_reads_its_share_of_the_total(CharacterNames character, int level, int total,
            int within, int barLength, int nextPrice, bool atCeiling)
        {
            using var s = new ProgressionSave();
            s.Levels.SetLevelPower(character, level);
            s.Points.SetPoints(character, total);
            PowerPoints model = s.Model(character);
            Assert.Equal((within, barLength, nextPrice, atCeiling),
                (model.GetPowerPointsInCurrentLevel(), model.GetPowerPointsToStartNextLevel(), model.GetCoinsByNextLevel(), model.IsMaxLevel()));
        }

        [Fact]
        public void A_character_whose_rarity_has_no_ceiling_reaches_no_level_and_is_never_offered_one()
        {
            using var s = new ProgressionSave();
            // A ceiling of 0 lies below the starting level 1, so the character counts as being at
            // its maximum from the outset.
            SavedDataSettings.Current.Rarity.GetData(CharacterNames.MrFreeze).MaxLevel = 0;
            s.Own(CharacterNames.MrFreeze);
            PowerPoints model = s.Model(CharacterNames.MrFreeze);
            var heard = 0;
            model.LevelCanBeIncreased += _ => heard++;
            model.IncrementPoints(500);

            Assert.True(model.IsMaxLevel());
            Assert.False(model.CheckLevel(500, CharacterNames.MrFreeze, 10000));
            Assert.Equal(0, heard);
            // The character is owned, has 500 points and is offered 10000 coins, which leaves the
            // ceiling as the only reason for a count of zero.
            Assert.Equal(0, new LevelPowerUp(model).GetNumberOfCharacterWhatCanLevelUp(10000));
        }

        /// <summary>
        /// 30 - 50 stops at 0, and 980 + 100 stops at 1000, the start of the table's last level.
        /// The limit is the whole table and not the rarity: Nob's own ceiling of 9 would need only
        /// 800.
        /// </summary>
        [Theory]
        [InlineData(30, -50, 0)]
        [InlineData(30, -30, 0)]
        [InlineData(980, 100, 1000)]
        [InlineData(980, 20, 1000)]
        [InlineData(500, 120, 620)]
        public void A_total_stays_between_nothing_and_every_level_of_the_table(int start, int added, int expected)
        {
            using var s = new ProgressionSave();
            s.Points.SetPoints(CharacterNames.Nob, start);
            // The model's current character is Rookie while the points go to Nob, so the total
            // announced must be the one of the character named in the call.
            PowerPoints model = s.Model(CharacterNames.Rookie);
            // -1 lies outside the range a total can have, so an event that never came cannot pass
            // for a total of 0.
            int announced = -1;
            model.IncrementPowerPoints += total => announced = total;
            model.IncrementPoints(added, CharacterNames.Nob);
            Assert.Equal((expected, expected), (s.Points.GetPoints(CharacterNames.Nob), announced));
            Assert.Equal(1000, model.GetMaxPoints());
        }

        [Fact]
        public void Points_for_two_levels_announce_once_and_buy_two_level_ups_each_at_its_own_price()
        {
            using var s = new ProgressionSave();
            s.Own(CharacterNames.Rookie);
            s.Coins = 100;
            PowerPoints model = s.Model(CharacterNames.Rookie);
            // The mediator is given no view, so prices, offers and purchases have to work without
            // anything to draw on.
            var mediator = new PowerPointsMediator(model, null, new LevelPowerUp(model), s.Table, null);
            var heard = new List<CharacterNames>();
            model.LevelCanBeIncreased += heard.Add;
            var offers = new List<(bool, int)>();
            mediator.CanUpLevelPower += (can, price) => offers.Add((can, price));

            // 230 passes the starts of level 2 (100) and level 3 (200) in one go, yet one
            // announcement is expected and the level stays at 1 until it is paid for.
            model.IncrementPoints(230);
            Assert.Equal(new[] { CharacterNames.Rookie }, heard);
            Assert.Equal(1, model.GetLevel());
            Assert.Equal((true, 20), offers[^1]);

            // The first purchase takes 20 of the 100 coins and the second takes 30 of the
            // remaining 80. The offer is sent again after each, with the price of the level that
            // now comes next.
            mediator.OnUpgradeButtonClicked();
            Assert.Equal((2, 80), (model.GetLevel(), s.Coins));
            Assert.Equal((true, 30), offers[^1]);

            mediator.OnUpgradeButtonClicked();
            // Level 3 starts at 200, so 30 of the 230 points are left within it.
            Assert.Equal((3, 50, 30), (model.GetLevel(), s.Coins, model.GetPowerPointsInCurrentLevel()));
            // 230 reach level 3 only: no third offer, whatever the coins.
            Assert.Equal((false, 40), offers[^1]);
            // Buying spends coins only. The total has to stay whole, because the share within each
            // level is worked out from it.
            Assert.Equal(230, s.Points.GetPoints(CharacterNames.Rookie));
        }

        [Fact]
        public void Points_given_to_another_character_leave_the_current_ones_share_as_it_was()
        {
            using var s = new ProgressionSave();
            s.Points.SetPoints(CharacterNames.Rookie, 60);
            PowerPoints model = s.Model(CharacterNames.Rookie);
            model.IncrementPoints(300, CharacterNames.Bro);
            Assert.Equal((60, 300), (model.GetPowerPointsInCurrentLevel(), s.Points.GetPoints(CharacterNames.Bro)));
        }

        /// <summary>
        /// 350 lies between level 4 at 300 and level 5 at 400. 50 has not reached level 2 at 100,
        /// so a stored level of 6 falls back to 1.
        /// </summary>
        [Theory]
        // total, stored level -> level after the debug total
        [InlineData(350, 1, 4)]
        [InlineData(50, 6, 1)]
        public void The_debug_total_sets_the_level_it_reaches_down_as_well_as_up(int total, int level, int expected)
        {
            using var s = new ProgressionSave();
            s.Levels.SetLevelPower(CharacterNames.Rookie, level);
            PowerPoints model = s.Model(CharacterNames.Rookie);
            int changed = 0;
            model.PowerPointsChanged += () => changed++;
            model.SetPoints(total);
            // One change notice is expected per call, even when the level moves by several steps.
            Assert.Equal((expected, 1), (s.Levels.GetLevelPower(CharacterNames.Rookie), changed));
        }

        [Fact]
        public void At_the_ceiling_the_mediator_reports_the_top_and_offers_nothing()
        {
            using var s = new ProgressionSave();
            s.Own(CharacterNames.Rookie);
            // Coins and points are both more than enough for another level, so only Rookie's
            // ceiling can turn the offer down.
            s.Coins = 10000;
            s.Levels.SetLevelPower(CharacterNames.Rookie, 8);
            s.Points.SetPoints(CharacterNames.Rookie, 1000);
            PowerPoints model = s.Model(CharacterNames.Rookie);
            var mediator = new PowerPointsMediator(model, null, new LevelPowerUp(model), s.Table, null);
            // Nullable, so that an offer event that never arrived is told apart from one that said
            // no.
            bool? offered = null;
            int top = 0;
            mediator.CanUpLevelPower += (can, _) => offered = can;
            mediator.MaxLevelReached += () => top++;
            mediator.UpdateMediator((int)CharacterNames.Rookie);
            Assert.Equal((false, 1), (offered, top));
        }
    }
}
