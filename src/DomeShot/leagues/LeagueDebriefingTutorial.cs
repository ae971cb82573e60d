using platform.engine;

namespace leagues
{
    /// <summary>
    /// The leagues' tutorial on the debriefing. It has no steps of its own yet, so it never starts; while it runs
    /// the debriefing keeps its skip button and the back key off.
    /// </summary>
    public static class LeagueDebriefingTutorial
    {
        private sealed class State { public bool Enabled; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static bool IsTutorialEnabled { get => S.Enabled; set => S.Enabled = value; }

        public static void TryStartTutorial() { }
    }
}
