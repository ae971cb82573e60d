namespace match_ui.hud
{
    public static class SideName
    {
        public enum Side
        {
            Left = 0,
            Right = 1,
        }
    }

    /// <summary>Called once a goal's new count is on the panel.</summary>
    public delegate void CheckScoreDifference();
}
