using platform.engine;

namespace leagues
{
    /// <summary>The leagues' debriefing tutorial; it has no steps yet, so it never starts by itself.</summary>
    public static class LeagueDebriefingTutorial
    {
        private sealed class State { public bool Enabled; }

        /// <summary>While it runs the debriefing keeps its skip button and the back key off.</summary>
        public static bool IsTutorialEnabled
        {
            get => EngineRuntime.CurrentOrNull?.Get<State>()?.Enabled ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new State()).Enabled = value;
        }

        public static void TryStartTutorial()
        {
        }
    }
}
