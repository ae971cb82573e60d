namespace match
{
    /// <summary>Carries the two names and the side to the score panel.</summary>
    public sealed class SessionData
    {
        public string opponentTeamSprite;
        public string playerTeamSprite;
        public string opponentTeamName;
        public string playerTeamName;
        public bool side;
    }
}
