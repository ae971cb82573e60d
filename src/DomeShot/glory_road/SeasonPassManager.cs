namespace gloryRoad
{
    /// <summary>The season pass as other screens ask it. No season runs until the season pass is in the game.</summary>
    public static class SeasonPassManager
    {
        public static bool IsSeasonActive => false;
    }
}
