using data.configs;

namespace tower
{
    /// <summary>
    /// What a match asks of the tower: whether it is a tower match and how far the current league's tower is.
    /// No tower progress is kept yet, so every league reads as its first phase with its guards still to beat.
    /// </summary>
    public static class TowerData
    {
        public static bool IsTowerMatch => match.MathDataSaver.IsTowerMatch;
        public static LeaguesType CurrentLeague => LeaguesType.Study;
        public static bool IsGuardsComplete(LeaguesType league) => false;
        public static bool IsLastPhase(LeaguesType league) => false;
        public static int GetDataPhase(LeaguesType league) => 0;
    }
}
