/*
 * Checks how match results change trophies and rank, by running Rank and EnemyRank against an
 * in-memory IRank store and a table of trophy thresholds. Each test seeds a store with a rank and
 * a total, builds the model on it, calls SetTrophiesAfterMatch or reads a bound, then compares the
 * store and sometimes the model's getters too. A short five-rank table keeps the sums easy to
 * follow, while the tests of the top rank load the shipped table. One test listens to the static
 * TrophiesChanged event instead.
 */
using data.catalogue;
using data.configs;
using data.save;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    public class RankTests
    {
        /// <summary>
        /// Holds a single rank and total whichever character is asked for, so the tests need no
        /// saved data. A data type other than Rank reads and writes Trophies.
        /// </summary>
        private sealed class Store : IRank
        {
            public int Rank = 1, Trophies;
            public int GetRankDataBy(CharacterNames c, RankDataType t) => t == RankDataType.Rank ? Rank : Trophies;
            public void SetRankDataBy(CharacterNames c, RankDataType t, int v) { if (t == RankDataType.Rank) Rank = v; else Trophies = v; }
            public void IncrementRankDataBy(CharacterNames c, RankDataType t, int v) { if (t == RankDataType.Rank) Rank += v; else Trophies += v; }
        }

        // Five ranks: 0, 20, 50, 90, 140.
        private static CharacterRankConfig Config() => new()
        {
            TrophiesToGetRank = new Dictionary<int, int> { [1] = 0, [2] = 20, [3] = 50, [4] = 90, [5] = 140 },
        };

        /// <summary>
        /// The rank is looked up again from the new total: 10 + 45 = 55 passes both 20 and 50, so a
        /// win can climb two ranks, and 52 - 5 = 47 drops below 50 to rank 2. A loss stops at zero,
        /// and at the top rank it takes nothing. The win of 200 from 130 is held at 140, the last
        /// threshold. A Default result ignores its trophies.
        /// </summary>
        [Theory]
        [InlineData(1, 10, MatchResult.Won, 45, 55, 3)]
        [InlineData(1, 3, MatchResult.Lose, -10, 0, 1)]
        [InlineData(3, 52, MatchResult.Lose, -5, 47, 2)]
        [InlineData(5, 150, MatchResult.Lose, -10, 150, 5)]
        [InlineData(2, 30, MatchResult.Draw, 4, 34, 2)]
        [InlineData(4, 130, MatchResult.Won, 200, 140, 5)]
        [InlineData(2, 30, MatchResult.Default, 12, 30, 2)]
        public void A_result_moves_the_total_and_the_rank_follows(int rank, int total, MatchResult result, int trophies, int expectedTotal, int expectedRank)
        {
            using var host = new TestHost();
            var store = new Store { Rank = rank, Trophies = total };
            var model = new Rank(store, Config());
            model.SetTrophiesAfterMatch(trophies, result);
            Assert.Equal((expectedTotal, expectedRank), (store.Trophies, store.Rank));
            Assert.Equal((expectedTotal, expectedRank), (model.GetTotalTrophies(), model.GetRank()));
        }

        /// <summary>
        /// A win of 30 from 130 would give 160 but is held at 140, and a loss of 10 from 5 stops at
        /// 0. Unlike the player's rank, a loss at rank 5 does count here, so 150 becomes 140, and a
        /// draw leaves 30 untouched.
        /// </summary>
        [Theory]
        [InlineData(4, 130, MatchResult.Won, 30, 140)]
        [InlineData(1, 5, MatchResult.Lose, -10, 0)]
        [InlineData(5, 150, MatchResult.Lose, -10, 140)]
        [InlineData(2, 30, MatchResult.Draw, 4, 30)]
        public void The_bots_rank_caps_a_win_floors_a_loss_and_ignores_a_draw(int rank, int total, MatchResult result, int trophies, int expectedTotal)
        {
            using var host = new TestHost();
            var store = new Store { Rank = rank, Trophies = total };
            new EnemyRank(store, Config(), false).SetTrophiesAfterMatch(trophies, result);
            Assert.Equal(expectedTotal, store.Trophies);
        }

        [Fact]
        public void Only_the_players_rank_announces_its_trophies()
        {
            using var host = new TestHost();
            var heard = new List<int>();
            Action<int> listener = heard.Add;
            // The event is static and outlives the test, so the listener is removed again below;
            // left attached, it would go on hearing later matches.
            Rank.TrophiesChanged += listener;
            new EnemyRank(new Store(), Config(), false).SetTrophiesAfterMatch(12, MatchResult.Won);
            new Rank(new Store(), Config()).SetTrophiesAfterMatch(-2, MatchResult.Lose);
            Rank.TrophiesChanged -= listener;
            // The value heard is the amount passed in, not the total or the change applied: the
            // store starts at zero trophies, yet -2 arrives. The bot's 12 is absent from the list.
            Assert.Equal(new[] { -2 }, heard);
        }

        /// <summary>
        /// In the middle ranks the bounds are the current threshold and the next one, so rank 3
        /// runs from 50 to 90. The top rank has no next threshold and reports the last step
        /// instead, 90 to 140, even with a total of 150.
        /// </summary>
        [Theory]
        [InlineData(1, 0, 20, 0)]
        [InlineData(3, 60, 90, 50)]
        [InlineData(5, 150, 140, 90)]
        public void Rank_bounds_read_the_threshold_table(int rank, int total, int toNext, int start)
        {
            using var host = new TestHost();
            var model = new Rank(new Store { Rank = rank, Trophies = total }, Config());
            Assert.Equal((toNext, start), (model.NumberOfTrophiesToNextRank(), model.GetStartNumberOfTrophiesForCurrenRank()));
        }
        // The shipped fifteen ranks: 0 .. 1200.
        private static CharacterRankConfig Shipped() =>
            ConfigAssets.LoadOrEmpty<CharacterRankConfig>(ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME);

        [Theory]
        // A win past the top rank's threshold twice over is held at T[15] + T[15]; one already above stays.
        [InlineData(2390, 12, 2400)]
        [InlineData(2400, 6, 2400)]
        [InlineData(2500, 6, 2500)]
        [InlineData(1300, 6, 1306)]
        public void A_win_at_the_top_never_lowers_the_total(int total, int trophies, int expected)
        {
            using var host = new TestHost();
            var store = new Store { Rank = 15, Trophies = total };
            var model = new Rank(store, Shipped());
            model.SetTrophiesAfterMatch(trophies, MatchResult.Won);
            Assert.Equal((expected, 15), (store.Trophies, store.Rank));
            // Progress inside the rank must not turn negative, even where the total has been held
            // at its cap.
            Assert.True(model.GetTrophiesInCurrentRank() >= 0);
        }

        [Fact]
        public void A_top_rank_loss_keeps_the_total_and_the_next_bound_is_the_top_threshold()
        {
            using var host = new TestHost();
            var store = new Store { Rank = 15, Trophies = 1250 };
            var model = new Rank(store, Shipped());
            model.SetTrophiesAfterMatch(-10, MatchResult.Lose);
            Assert.Equal((1250, 15), (store.Trophies, store.Rank));
            // With fifteen ranks the last step runs from 1040, the threshold of rank 14, to 1200,
            // that of rank 15. The total of 1250 lies beyond both.
            Assert.Equal((1200, 1040), (model.NumberOfTrophiesToNextRank(), model.GetStartNumberOfTrophiesForCurrenRank()));
        }
    }
}
