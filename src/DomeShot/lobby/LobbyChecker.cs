namespace ui.dialogs.lobbyDialog
{
    /// <summary>The lobby's own tutorials.</summary>
    public static class LobbyChecker
    {
        public static bool HasAnyTutorialInLobby() => false;

        /// <summary>The win-streak tour has not been run to its end.</summary>
        public static bool IsWinStreakTutorialActive() =>
            platform.storage.Preferences.GetInt(configs.Constants.PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR) != 1;
    }
}
