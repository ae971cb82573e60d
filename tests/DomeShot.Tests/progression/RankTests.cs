using data.catalogue;
using data.configs;
using data.save;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    public class RankTests
    {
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
            Rank.TrophiesChanged += listener;
            new EnemyRank(new Store(), Config(), false).SetTrophiesAfterMatch(12, MatchResult.Won);
            new Rank(new Store(), Config()).SetTrophiesAfterMatch(-2, MatchResult.Lose);
            Rank.TrophiesChanged -= listener;
            Assert.Equal(new[] { -2 }, heard);
        }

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
    }
}
