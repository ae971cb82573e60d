namespace ui.dialogs.lobbyDialog
{
    /// <summary>The lobby's own tutorials; none exists yet, so none is ever due.</summary>
    public static class LobbyChecker
    {
        public static bool HasAnyTutorialInLobby() => false;
    }
}
