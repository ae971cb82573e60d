namespace match
{
    public sealed class RespectMathInfo
    {
        public int RewardBeforeMatch;
        public int RewardByMatch;

        public RespectMathInfo(int rewardBeforeMatch, int rewardByMatch)
        {
            RewardBeforeMatch = rewardBeforeMatch;
            RewardByMatch = rewardByMatch;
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
    }
}
