/*
 * Checks two figures of the debriefing without showing it: the sign written before a reward
 * number, and the ranks an opponent can be given around the player's own.
 */
using data.configs;
using progression;
using results.debriefing;

namespace DomeShot.Tests.Results
{
    public sealed class DebriefingFiguresTests
    {
        [Theory]
        [InlineData(0, "0")]
        [InlineData(12, "+12")]
        [InlineData(-7, "-7")]
        public void Reward_numbers_carry_a_plus_only_when_positive(int n, string shown) =>
            Assert.Equal(shown, DebriefingRewardItem.Signed(n));

        [Theory]
        [InlineData(1, 1, 2)]
        [InlineData(15, 14, 15)]
        [InlineData(7, 6, 8)]
        public void The_opponent_rank_stays_next_to_the_player_and_within_the_table(int playerRank, int lo, int hi)
        {
            using var host = new TestHost();
            // Rank r starts at (r - 1) * 20 trophies, so rank 7 needs 120 and the table ends at
            // 15.
            var config = new CharacterRankConfig { TrophiesToGetRank = Enumerable.Range(1, 15).ToDictionary(r => r, r => (r - 1) * 20) };
            var mock = new EnemyRankMock();
            mock.SetRankDataBy(default, data.save.RankDataType.Rank, playerRank);
            var player = new EnemyRank(mock, config, true);
            player.UpdateDataForRank();
            var seen = new HashSet<int>();
            // Repeated draws fill the set, so the comparison fails on a rank outside the span and
            // on one that did not come up.
            for (int i = 0; i < 200; i++) seen.Add(DebriefingProgressBarAnimation.GetEnemyRank(player));
            Assert.Equal(Enumerable.Range(lo, hi - lo + 1).ToHashSet(), seen);
        }
    }
}
