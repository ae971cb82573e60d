using data.save;

namespace match.flow
{
    /// <summary>
    /// The one step that counts a played match. A match reaches it once: through the end-of-match report at the
    /// whistle, or through the leave sequence when it is left before.
    /// </summary>
    public static class PlayedMatchCount
    {
        public static void Add()
        {
            if (GetData.IsInitialized) GetData.IncrementInt<PlayerData>(PlayerDataType.PlayedMatches, 1);
        }

        /// <summary>The end-of-match report: outside tower matches the match is counted here.</summary>
        public static void ReportEndOfMatch(int playerScore, int enemyScore)
        {
            if (!MatchModes.IsTowerMatch) Add();
            MatchModes.EndReport?.OnEndMatch(playerScore, enemyScore);
        }
    }
}
