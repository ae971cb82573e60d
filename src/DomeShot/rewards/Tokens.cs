using core.logging;
using data.catalogue;
using data.configs;
using data.save;

namespace rewards
{
    /// <summary>
    /// The player's tokens: the held tokens fill the box bar, and the match tokens come out of a refilling pool,
    /// never more than the pool holds.
    /// </summary>
    public sealed class Tokens
    {
        private readonly ITokens tokens;
        private readonly ITokensConfig config;
        private readonly IBox box;

        public Tokens(ITokens tokens, ITokensConfig config, IBox box, BoxSequence boxSequence)
        {
            this.tokens = tokens;
            this.config = config ?? new TokensConfig();
            this.box = box;
            BoxSequence = boxSequence;
        }

        public BoxSequence BoxSequence { get; }

        /// <summary>Raised with the tokens a match grant moved from the pool.</summary>
        public event Action<int> TokensAddedAfterMatch;

        /// <summary>The tokens of the last grant.</summary>
        public int LastGrant { get; private set; }

        public int GetTokens(TokensDataType type) => tokens?.GetTokens(type) ?? 0;

        public void IncreaseTokens(TokensDataType type, int n)
        {
            if (tokens == null) return;
            int limit = type == TokensDataType.TotalTokens ? config.GetTotalTokensLimit() : int.MaxValue;
            tokens.SetTokens(type, Math.Clamp(GetTokens(type) + n, 0, limit > 0 ? limit : int.MaxValue));
        }

        public void ChangeTokensAfterLeave() => SetMatchTokens(0);

        public void ChangeTokensAfterMatch(MatchResult result)
        {
            int n = result switch
            {
                MatchResult.Won => config.GetVictoryTokens(),
                MatchResult.Draw => config.GetDrawTokens(),
                MatchResult.Lose => config.GetDefeatTokens(),
                _ => -1,
            };
            if (n < 0)
            {
                CustomLog.Send("Like the result of the match does not exist!");
                return;
            }
            SetMatchTokens(Math.Min(n, GetTokens(TokensDataType.TotalTokens)));
        }

        public BoxDataType GetTypeBox() => BoxDataType.SimpleBox;
        public int GetCostOfCurrentBox() => Math.Max(1, config.GetTokensForSimpleBox());
        public int GetStartTokensInProgressBar() => GetTokens(TokensDataType.Tokens) % GetCostOfCurrentBox();
        public int GetNumberOfBoxThatCanBeOpened() => GetTokens(TokensDataType.Tokens) / GetCostOfCurrentBox();
        public int GetNumberOfAllBoxes() => box?.GetNumberOfAllBoxes() ?? 0;

        private void SetMatchTokens(int n)
        {
            if (n > 0)
            {
                tokens.IncreaseTokens(TokensDataType.Tokens, n);
                tokens.IncreaseTokens(TokensDataType.TotalTokens, -n);
            }
            LastGrant = n;
            TokensAddedAfterMatch?.Invoke(n);
        }
    }
}
