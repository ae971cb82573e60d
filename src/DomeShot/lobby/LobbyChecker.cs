using platform.engine;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>The lobby's own tutorials; none exists yet, so none is due unless a caller marks one.</summary>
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
    }
}
