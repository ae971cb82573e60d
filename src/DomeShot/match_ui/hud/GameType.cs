namespace match_ui.hud
{
    /// <summary>The kind of match a Play button starts, as the speech clouds hear it.</summary>
    public enum GameType
    {
        NormalMatch = 0,
        TowerMatch = 1,
    }
}
