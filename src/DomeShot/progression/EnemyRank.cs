using data.configs;
using data.save;

namespace progression
{
    /// <summary>A bot's rank: a win stops at the last rank's threshold, a loss starts from no less than 0, a draw adds nothing; nothing is announced.</summary>
    public sealed class EnemyRank : Rank
    {
        public EnemyRank(IRank rankData, CharacterRankConfig characterRankConfig, bool isPlayer) : base(rankData, characterRankConfig) { }

        protected override void Announce(int trophies) { }

        protected override int Apply(int total, int trophies, MatchResult result) => result switch
        {
            MatchResult.Won => Math.Min(total + trophies, Threshold(MaxRank) ?? int.MaxValue),
            MatchResult.Lose => Math.Max(total, 0) + trophies,
            _ => total,
        };
    }
}
