using platform.engine;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>The lobby's own tutorials: which are due. Only the win-streak tour exists so far.</summary>
    public static class LobbyChecker
    {
        private sealed class State { public bool Pending; }

        /// <summary>A lobby tutorial waits for the player (set by the lobby tutorials once they exist).</summary>
        public static bool TutorialPending
        {
            get => EngineRuntime.CurrentOrNull?.Get<State>()?.Pending ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new State()).Pending = value;
        }

        public static bool HasAnyTutorialInLobby() => TutorialPending;

        /// <summary>The win-streak tour has not been run to its end.</summary>
        public static bool IsWinStreakTutorialActive() =>
            platform.storage.Preferences.GetInt(configs.Constants.PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR) != 1;
    }
}
