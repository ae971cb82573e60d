namespace gloryRoad
{
    /// <summary>The season pass has no seasons yet: none is ever active.</summary>
    public static class SeasonPassManager
    {
        public static bool IsSeasonActive => false;
    }
}
