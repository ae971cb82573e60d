using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace results.debriefing
{
    /// <summary>
    /// The score of the match in play, as the after-match screens read it: copied from the match manager at each
    /// goal and result update. It follows the match for the whole run, whether or not an after-match screen exists.
    /// </summary>
    public static class MatchScores
    {
        private sealed class State
        {
            public readonly Subscriptions Subs = new();
            public int PlayerScore, EnemyScore;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static int PlayerScore => S.PlayerScore;
        public static int EnemyScore => S.EnemyScore;

        /// <summary>Starts following the goals in this run (again in the same run keeps one listener).</summary>
        public static void Track()
        {
            State s = S;
            if (!s.Subs.IsListening) s.Subs.On(GameEvents.ON_GOAL, UpdateGameScore).On(GameEvents.UPDATE_MATCH_RESULT, UpdateGameScore);
        }

        public static void UpdateGameScore()
        {
            match.BaseGameManager manager = match.BaseGameManager.Instance;
            if (manager == null) return;
            S.PlayerScore = manager.PlayerScore;
            S.EnemyScore = manager.EnemyScore;
        }

        public static void ResetGameScore()
        {
            S.PlayerScore = 0;
            S.EnemyScore = 0;
        }
    }
}
