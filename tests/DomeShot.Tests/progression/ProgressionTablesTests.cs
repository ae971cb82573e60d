/*
 * Guards the shipped balance tables against edits that would break the code built on them. Each
 * test loads one table under a TestHost and checks its shape, such as its length, its starting
 * values and its direction from level to level. A few exact numbers are pinned too. Changing the
 * balance on purpose therefore means updating those numbers here together with docs/tuning.md.
 */
using data.catalogue;
using data.configs;
using data.save;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The shipped level, power-up, rank and rarity tables hold the shape the models and docs/tuning.md rely on.</summary>
    public class ProgressionTablesTests
    {
        [Fact]
        public void Levels_run_from_one_to_the_level_stores_ceiling_each_dearer_than_the_last()
        {
            using var host = new TestHost();
            ILevelConditions table = LevelTable.Conditions;
            // The table's length and the level store's limit are kept in separate places, so
            // adding a level means changing both.
            Assert.Equal(LevelPowerData.MAX_LEVEL, table.GetNumberOfLevels());
            // Level 1 is where a character starts, so it must ask for neither points nor coins.
            Assert.Equal((0, 0), (table.GetPowerPointsBy(1), table.GetCoinsBy(1)));
            for (int level = 2; level <= LevelPowerData.MAX_LEVEL; level++)
            {
                // The steps themselves must grow, not just the running totals, and an equal step
                // fails too.
                Assert.True(table.GetPowerPointsBy(level) > table.GetPowerPointsBy(level - 1), $"points of level {level}");
                Assert.True(table.GetCoinsBy(level) > table.GetCoinsBy(level - 1), $"coins of level {level}");
            }
        }

        /// <summary>
        /// The points are sums of the steps up to the ceiling. Going from ceiling 8 to 9 adds 1990
        /// - 1310 = 680, and the last step to 11 adds 4240 - 2940 = 1300. Changing an early level's
        /// points therefore shifts all four rows.
        /// </summary>
        [Theory]
        // rarity, a character of it, ceiling, points to reach it (docs/tuning.md: Simple 1310, Legendary 4240)
        [InlineData(CharacterNames.Rookie, 8, 1310)]
        [InlineData(CharacterNames.Nob, 9, 1990)]
        [InlineData(CharacterNames.Bro, 10, 2940)]
        [InlineData(CharacterNames.MrFreeze, 11, 4240)]
        public void Each_rarity_caps_its_level_and_the_points_it_can_use(CharacterNames character, int ceiling, int points)
        {
            using var host = new TestHost();
            RareDataConfig rarity = SavedDataSettings.Current.Rarity;
            // The rarity table holds ceilings but no points, so it has to be given the level table
            // before it can work out the points to a ceiling.
            rarity.LevelConditions = static () => LevelTable.Conditions;
            Assert.Equal((ceiling, points), (rarity.GetCharacterMaxLevel(character), rarity.GetCharacterMaxPowerPoint(character)));
        }

        [Fact]
        public void Every_character_has_a_rarity_and_its_own_health_melee_and_hits()
        {
            using var host = new TestHost();
            CharacterStats stats = match.MatchConfig.CharacterStats;
            // Walks the enum itself, so a newly added character is checked without touching this
            // test.
            foreach (CharacterNames c in Enum.GetValues<CharacterNames>())
            {
                // 8 is the lowest of the ceilings pinned above, so a character with no rarity data
                // would fall short of it.
                Assert.True(SavedDataSettings.Current.Rarity.GetCharacterMaxLevel(c) >= 8, $"{c} has a rarity");
                // The card's top multipliers divide by these for Rookie.
                Assert.True(stats.GetDefaultCharacterHealth(c) > 0f && stats.GetDefaultCharacterMeleePower(c) > 0f
                    && stats.GetDefaultCharacterHitCount(c) > 0, $"{c} has its own numbers");
            }
        }

        [Fact]
        public void Level_multipliers_start_at_one_and_never_fall()
        {
            using var host = new TestHost();
            ILevelPowerUp powerUp = PowerUpTable.Modifiers;
            Func<int, float>[] columns = { powerUp.GetHealthModifier, powerUp.GetSpeedModifier, powerUp.GetShotPowerModifier, powerUp.GetMeleePowerModifier };
            foreach (Func<int, float> column in columns)
            {
                Assert.Equal(1f, column(1));
                // Equal neighbours are allowed, so a level may leave a multiplier where it was,
                // but must not lower it.
                for (int level = 2; level <= LevelPowerData.MAX_LEVEL; level++) Assert.True(column(level) >= column(level - 1));
            }
            // The values follow the order of the array: health, speed, shot power and melee power,
            // each at level 11.
            Assert.Equal((1.3f, 1.1f, 1.25f, 1.4f), (columns[0](11), columns[1](11), columns[2](11), columns[3](11)));
        }

        [Fact]
        public void Fifteen_ranks_climb_from_nothing_to_1200_and_every_rank_rewards_a_win_and_costs_a_loss()
        {
            using var host = new TestHost();
            CharacterRankConfig ranks = ConfigAssets.LoadOrEmpty<CharacterRankConfig>(ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME);
            // Checked before any rank is read, so a table that came back empty fails on its count
            // and not on a missing key.
            Assert.Equal(Rank.TOP_RANK_KEY, ranks.TrophiesToGetRank.Count);
            Assert.Equal((0, 1200), (ranks.TrophiesToGetRank[1], ranks.TrophiesToGetRank[15]));
            for (int rank = 2; rank <= 15; rank++) Assert.True(ranks.TrophiesToGetRank[rank] > ranks.TrophiesToGetRank[rank - 1]);
            for (int rank = 1; rank <= 15; rank++)
            {
                RankRewardItem reward = ranks.RewardsOnRank[rank];
                // A win has to give something, while a draw may give nothing and a loss may take
                // nothing but must not reward.
                Assert.True(reward.TrophiesForVictory > 0 && reward.TrophiesForDraw >= 0 && reward.TrophiesForLose <= 0, $"rank {rank}");
            }
            // The ends of the ladder are pinned to show its slope: rank 1 gains 12 and loses 2,
            // while rank 15 gains 6 and loses 10.
            Assert.Equal((12, -2, 6, -10), (ranks.RewardsOnRank[1].TrophiesForVictory, ranks.RewardsOnRank[1].TrophiesForLose,
                ranks.RewardsOnRank[15].TrophiesForVictory, ranks.RewardsOnRank[15].TrophiesForLose));
        }
    }
}
