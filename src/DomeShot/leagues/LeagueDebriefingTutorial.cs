namespace leagues
{
    /// <summary>The leagues' debriefing tutorial; it has no steps yet, so it never starts.</summary>
    public static class LeagueDebriefingTutorial
    {
        public static bool IsTutorialEnabled => false;

        public static void TryStartTutorial()
        {
        }
    }
}
