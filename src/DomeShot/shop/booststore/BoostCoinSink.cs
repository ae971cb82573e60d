/*
 * Groups quick purchases of one boost into a single analytics report. SendBoostAnalytics either
 * adds to the open run or closes it and starts another, and Aggregate reports when the wait ends.
 * All of them share one Run object kept in the engine runtime, and a non-null Routine marks a run
 * as open.
 */
using System.Collections;
using core.coroutines;
using core.localization;
using data.catalogue;
using platform.engine;
using platform.localization;

namespace shop.booststore
{
    /// <summary>
    /// One coin-sink report per run of purchases of the same boost within 5 s; a purchase of another boost reports
    /// the running one at once. The run outlives the store window.
    /// </summary>
    public static class BoostCoinSink
    {
        public const string BOOSTER = "Booster_";
        public const float RunSeconds = 5f;

        private sealed class Run
        {
            public SpellId CurrentBoostID = SpellId.Default;
            public BoosterItem CurrentBoost;
            public Coroutine Routine;
            public int BoughtBoostCount;
        }

        private static Run S => EngineRuntime.Current.GetOrCreate(static () => new Run());

        public static void SendBoostAnalytics(BoosterItem booster)
        {
            Run run = S;
            if (run.CurrentBoostID == booster.SpellId && run.Routine != null)
            {
                // Only the count grows and the timer is not restarted: purchases at 0, 2 and 4 s
                // give one report of 3 at about 5 s, and one at 6 s opens a new run.
                run.BoughtBoostCount++;
                return;
            }
            if (run.Routine != null)
            {
                // The old wait must stop first. It holds the same Run object, so it would
                // otherwise wake later and report the new run too early.
                CoroutineHandler.StopRoutine(run.Routine);
                Report(run);
            }
            run.CurrentBoost = booster;
            run.CurrentBoostID = booster.SpellId;
            run.BoughtBoostCount = 1;
            run.Routine = CoroutineHandler.StartRoutine(Aggregate(run));
        }

        private static IEnumerator Aggregate(Run run)
        {
            yield return new WaitForSeconds(RunSeconds);
            Report(run);
        }

        private static void Report(Run run)
        {
            BoosterItem boost = run.CurrentBoost;
            // Prefers the English item name, so reports don't vary with the player's language, and
            // falls back to the boost's id when there is no translation.
            string name = boost == null ? string.Empty
                : Localization.GetTranslationOnEnglish(boost.ItemNameKey) ?? boost.SpellId.ToString();
            services.analytics.CustomAnalyticsEvents.OnCoinsSpentOnBooster(BOOSTER + name, run.BoughtBoostCount);
            // Clearing the routine lets the next purchase open a new run, even of the same boost.
            run.Routine = null;
            run.BoughtBoostCount = 0;
            run.CurrentBoostID = SpellId.Default;
            run.CurrentBoost = null;
        }
    }
}
