using platform.engine;

namespace lobby
{
    /// <summary>Whether the lobby still has a tutorial to show. No lobby tutorial exists yet, so it is off unless set.</summary>
    public static class LobbyChecker
    {
        private sealed class State { public bool Pending; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static bool HasAnyTutorialInLobby { get => S.Pending; set => S.Pending = value; }
    }
}
