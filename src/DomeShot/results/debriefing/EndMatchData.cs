using data.configs;

namespace results.debriefing
{
    /// <summary>The figures of one match that the ad offers and the end window work with.</summary>
    public sealed class EndMatchData
    {
        private int _numberOfTokens;
        private int _numberOfCoins;
        private MatchResult _matchResult = MatchResult.Default;

        /// <summary>Set by the tokens offer: a reward increase also moves tokens from the pool.</summary>
        public bool TotalTokensEnough { get; set; }

        public int GetNumberOfTokens() => _numberOfTokens;
        public int GetNumberOfCoins() => _numberOfCoins;
        public MatchResult GetMatchResult() => _matchResult;
        public void SetNumberOfTokens(int tokens) => _numberOfTokens = tokens;
        public void SetNumberOfCoins(int coins) => _numberOfCoins = coins;
        public void SetMatchResult(MatchResult result) => _matchResult = result;
    }
}
