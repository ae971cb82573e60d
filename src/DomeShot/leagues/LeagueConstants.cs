namespace leagues
{
    /// <summary>Counts and keys shared by the leagues.</summary>
    public static class LeagueConstants
    {
        public const int LEAGUES_COUNT = 11;
        /// <summary>Places on a board: 29 bots and the player.</summary>
        public const int SLOTS_COUNT = 30;
        public const int BOTS_COUNT = SLOTS_COUNT - 1;
        public const int SECONDS_IN_DAY = 86400;
        public const string BOTS_CHEAT_ENABLE = "BOTS_CHEAT_ENABLE";
    }

    /// <summary>The leagues as the debug panel names them, value for value with <c>LeaguesType</c>.</summary>
    public enum LeaguesName
    {
        BrunoStudy = 0,
        Frank = 1,
        Hotshot = 2,
        Bruno = 3,
        Barber = 4,
        Crazy = 5,
        Smiley = 6,
        Nightmare = 7,
        WhiteHeaded = 8,
        LeonFirst = 9,
        LeonLast = 10,
    }
}
