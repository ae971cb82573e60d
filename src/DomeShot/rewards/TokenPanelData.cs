namespace rewards
{
    /// <summary>What the task window's token panel needs to replay a token reward that is already granted.</summary>
    public sealed class TokenPanelData
    {
        public int TokenBeforeCount;
        public int TokenPreviouslyBoxCost;
        public int AddedTokensCount;
        public int BixBoxCountBefore;
        public int SimpleBoxCountBefore;
        public Tokens Tokens;
    }
}
