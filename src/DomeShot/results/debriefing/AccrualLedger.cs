using platform.engine;

namespace results.debriefing
{
    /// <summary>What the first showing after a match decided and wrote, kept so that a later showing can show the same figures.</summary>
    public sealed class AccruedMatch
    {
        public int PlayerScore, EnemyScore;
        public bool PlayerLeave;
        public RankInfo RankBefore;
        public int RankTrophiesByMatch;
        public int PiggyBankDeposit;
    }

    /// <summary>
    /// The accrual of a finished match writes once: the first showing after the match claims it, every later showing
    /// (the debriefing coming back from under another dialog, a showing without a new match) only reads.
    /// </summary>
    public static class AccrualLedger
    {
        private sealed class State
        {
            public int LastAccruedMatch;
            public AccruedMatch Record;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>True and a fresh record for the first showing after a match; false and the kept record (maybe none) otherwise.</summary>
        public static bool TryClaim(out AccruedMatch record)
        {
            State s = S;
            int finished = match.MatchFlow.FinishedMatches;
            if (finished > s.LastAccruedMatch)
            {
                s.LastAccruedMatch = finished;
                s.Record = new AccruedMatch();
                record = s.Record;
                return true;
            }
            record = s.Record;
            return false;
        }
    }
}
