using data.save;
using platform.engine;

namespace match.flow
{
    /// <summary>
    /// The one step that counts a played match, at most once per match and before its result is saved. Each way
    /// out calls it: the whistle, the early leave, and the opponent's leaving (which counts when it begins, so a
    /// whistle or a leave after it finds the match already counted).
    /// </summary>
    public static class PlayedMatchCount
    {
        private sealed class State { public bool Counted; }
        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static bool IsCounted => S.Counted;

        /// <summary>A new match starts uncounted.</summary>
        public static void BeginMatch() => S.Counted = false;

        /// <summary>Counts the current match unless it already was; true when it counted now.</summary>
        public static bool Count()
        {
            State s = S;
            if (s.Counted) return false;
            s.Counted = true;
            if (GetData.IsInitialized) GetData.IncrementInt<PlayerData>(PlayerDataType.PlayedMatches, 1);
            return true;
        }

        /// <summary>
        /// The whistle counts outside tower matches and once the training has begun to count (progress above 0); never
        /// in the scene "gameTutorial", whose end check still has to read 0.
        /// </summary>
        public static void CountAtWhistle()
        {
            if (MatchModes.IsTowerMatch || GameStateChecker.IsTutorialScene || !GameStateChecker.IsTutorial) return;
            Count();
        }

        /// <summary>The end-of-match report; the match was counted at the whistle already.</summary>
        public static void ReportEndOfMatch(int playerScore, int enemyScore)
        {
            CountAtWhistle();
            MatchModes.EndReport?.OnEndMatch(playerScore, enemyScore);
        }
    }
}
