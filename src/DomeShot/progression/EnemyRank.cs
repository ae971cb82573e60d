using core.logging;
using data.configs;
using data.save;

namespace progression
{
    /// <summary>
    /// The bot's rank in the debriefing, over a temporary store: a win caps at the top threshold, a loss never leaves
    /// a negative total, a draw moves nothing, and none of it is announced as the player's trophy change.
    /// </summary>
    public sealed class EnemyRank : Rank
    {
        public EnemyRank(IRank rankData, CharacterRankConfig characterRankConfig, bool isPlayer) : base(rankData, characterRankConfig)
        {
        }

        public override void Won(int trophies)
        {
            _totalTrophies += trophies;
            if (_totalTrophies > Threshold(_maxRank))
            {
                _totalTrophies = Threshold(_maxRank);
                CustomLog.Send(string.Format("Maximum level reached {0}", _maxRank));
            }
        }

        public override void Lose(int trophies)
        {
            _totalTrophies += trophies;
            if (_totalTrophies < 0) _totalTrophies = 0;
        }

        public override void Draw(int trophies)
        {
        }
    }
}
