namespace leagues
{
    public static partial class LeaguesExtension
    {
        /// <summary>The bots' boost for the player's streaks.</summary>
        public static int GetBoostLevel() => 0;
    }
}
