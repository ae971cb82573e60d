namespace match
{
    /// <summary>League respect before the match and earned by it.</summary>
    public sealed class RespectMathInfo : results.debriefing.RewardMatchInfo
    {
        public RespectMathInfo(int rewardBeforeMatch, int rewardByMatch) : base(rewardBeforeMatch, rewardByMatch)
        {
        }
    }

    /// <summary>The player's numbers before the match, as the debriefing and the lobby read them.</summary>
    public sealed class OldMatchData
    {
        public bool IsDataSaved;
        public int WinStrike;
        public int TrophiesAmount;
        public int PlayerRank;
        public int CoinsAmount;
        public int RespectAmount;
        public int LeaguePlayerRank;
        public RespectMathInfo RespectMathInfo = new(0, 0);
        /// <summary>Coins the result saver paid for the match (none after an early leave).</summary>
        public int CoinsByMatch;
        /// <summary>Glory-road trophies the result saver paid for the match.</summary>
        public int TrophiesByMatch;
        /// <summary>Token progress before the match; none until something records it.</summary>
        public results.debriefing.TokensRewardInfo TokensMatchInfoBefore;
        /// <summary>Tokens moved by the last token grant.</summary>
        public int TokensAddedAfterMatch;
    }
}
