/*
 * Pins down when a character may be raised a level: its total points must reach past its stored
 * level, the coins must pay the next level's price, and its rarity must still allow another level.
 * PowerPoints.CheckLevel answers for one character, and LevelPowerUp turns that answer into flags
 * and a count over the owned ones. Points and levels live in small in-memory stores and prices
 * come from a regular table, while the rarity ceilings are the shipped ones. Each test opens a
 * TestHost before it builds a model.
 */
using data.catalogue;
using data.configs;
using data.save;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>Which characters can be raised a level now, over the shipped rarities (simple up to 8, legendary up to 11).</summary>
    public class LevelPowerUpTests
    {
        private sealed class Points : IPowerPoints
        {
            /// <summary>
            /// A character with no entry reads as 0 points, which is how Nob ends up owned but
            /// without points below.
            /// </summary>
            public readonly Dictionary<CharacterNames, int> Totals = new();
            public int GetPoints(CharacterNames c) => Totals.GetValueOrDefault(c);
            public void SetPoints(CharacterNames c, int p) => Totals[c] = p;
            public void IncrementPoints(CharacterNames c, int p) => Totals[c] = GetPoints(c) + p;
        }

        private sealed class Levels : ILevelPower
        {
            /// <summary>
            /// A character with no entry reads as level 1, so a test stores a level only when it
            /// needs a higher one.
            /// </summary>
            public readonly Dictionary<CharacterNames, int> Stored = new();
            public int GetLevelPower(CharacterNames c) => Stored.GetValueOrDefault(c, 1);
            public void SetLevelPower(CharacterNames c, int l) => Stored[c] = l;
            public void IncrementLevelPower(CharacterNames c, int l) => Stored[c] = GetLevelPower(c) + l;
            public int MaxLevelPower() => LevelPowerData.MAX_LEVEL;
        }

        // Level L takes 20 more points than the level below it and costs 50 coins times L - 1.
        private static LevelConditionsConfig Table()
        {
            var table = new LevelConditionsConfig { LevelConditions = new Dictionary<int, LevelConditions>() };
            // PowerPoints is the step from the level below, not a running total. Level 3 is
            // therefore reached at 0 + 20 + 20 = 40 points and level 8 at 140, while the coins are
            // the price of that one level, such as 350 for level 8.
            for (int level = 1; level <= 11; level++)
                table.LevelConditions[level] = new LevelConditions { PowerPoints = level == 1 ? 0 : 20, Coins = 50 * (level - 1) };
            return table;
        }

        /// <summary>
        /// Rookie is only the model's current character. CheckLevel is told which character to
        /// judge, so the MrFreeze cases run through this same model.
        /// </summary>
        private static PowerPoints Model(Points points, Levels levels) => new(points, Table(), levels, CharacterNames.Rookie);

        /// <summary>
        /// The first three rows sit on the edge: level 2 needs 20 points and 50 coins, and one less
        /// of either fails. With 40 points a level 3 character has only just reached its own level,
        /// and level 4 needs 60, so 1000 coins do not help.
        /// </summary>
        [Theory]
        [InlineData(CharacterNames.Rookie, 1, 20, 50, true)]
        [InlineData(CharacterNames.Rookie, 1, 19, 50, false)]
        [InlineData(CharacterNames.Rookie, 1, 20, 49, false)]
        // Points two levels ahead still ask only for the next level's price.
        [InlineData(CharacterNames.Rookie, 1, 40, 50, true)]
        [InlineData(CharacterNames.Rookie, 3, 40, 1000, false)]
        // At its rarity's ceiling a character never passes, whatever it holds.
        [InlineData(CharacterNames.Rookie, 8, 10000, 10000, false)]
        [InlineData(CharacterNames.MrFreeze, 8, 10000, 10000, true)]
        [InlineData(CharacterNames.MrFreeze, 11, 10000, 10000, false)]
        public void A_character_can_level_up_when_its_points_reach_past_its_level_and_the_coins_pay_the_next(
            CharacterNames character, int level, int points, int coins, bool expected)
        {
            using var host = new TestHost();
            var levels = new Levels();
            levels.Stored[character] = level;
            // The points store stays empty because CheckLevel judges the total it is handed, not
            // the saved one.
            Assert.Equal(expected, Model(new Points(), levels).CheckLevel(points, character, coins));
        }

        /// <summary>
        /// Rookie's level 2 costs 50 and MrFreeze's level 8 costs 50 × 7 = 350, so the three
        /// amounts pay for neither, for Rookie alone and for both.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(50, 1)]
        [InlineData(350, 2)]
        public void Only_owned_characters_count_each_against_its_own_ceiling(int coins, int expected)
        {
            using var host = new TestHost();
            var points = new Points();
            var levels = new Levels();
            // Rookie (simple, ceiling 8) one step from level 2; MrFreeze (legendary) at 7 with points for 8; Nob owned
            // without points; Bro has points for level 2 but is not owned.
            points.Totals[CharacterNames.Rookie] = 20;
            points.Totals[CharacterNames.MrFreeze] = 140;
            levels.Stored[CharacterNames.MrFreeze] = 7;
            points.Totals[CharacterNames.Bro] = 500;
            // 999 has neither points nor a level stored here. It must pass through the count
            // without adding to it or making the call throw.
            var owned = new List<int> { (int)CharacterNames.Rookie, (int)CharacterNames.MrFreeze, (int)CharacterNames.Nob, 999 };
            var levelUp = new LevelPowerUp(Model(points, levels), () => owned);

            Assert.Equal(expected, levelUp.GetNumberOfCharacterWhatCanLevelUp(coins));
            // Bro's 500 points would pass the level check at 50 coins, so being left out of the
            // owned list is all that keeps its flag down.
            Assert.False(levelUp.GetCharacterWithLevelPowerUp()[(int)CharacterNames.Bro]);
            Assert.False(levelUp.GetCharacterWithLevelPowerUp()[(int)CharacterNames.Nob]);
        }

        [Fact]
        public void A_flag_drops_again_once_the_coins_are_gone()
        {
            using var host = new TestHost();
            var points = new Points();
            points.Totals[CharacterNames.Rookie] = 20;
            var levelUp = new LevelPowerUp(Model(points, new Levels()), () => new List<int> { (int)CharacterNames.Rookie });
            // Both calls go to the same instance, because the point is that a flag raised at 50
            // coins is worked out again at 10 and not kept.
            Assert.True(levelUp.CheckLevelUpForCharacters(50));
            Assert.False(levelUp.CheckLevelUpForCharacters(10));
            Assert.Equal(0, levelUp.GetNumberOfCharacterWhatCanLevelUp(10));
        }
    }
}
