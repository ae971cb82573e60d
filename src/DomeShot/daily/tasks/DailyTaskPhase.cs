/*
 * Listens for progress events and adds them to counters keyed by task kind, some with a character
 * or super kick as a second part. Install creates one object that survives scene loads, and its
 * Awake registers it in the runtime's Holder and subscribes the handlers. General and ad reports
 * go through OnPhase, while character reports go straight to their own counters.
 */
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using tower;
using ui.dialogs;
using N = data.save.DailyTaskName;

namespace daily.tasks
{
    /// <summary>
    /// Counts the game's progress reports into the per-kind counters, whether or not the kind is in today's list;
    /// the list reads them when it refreshes. It lives for the whole run.
    /// </summary>
    public sealed class DailyTaskPhase : Behaviour
    {
        private readonly Subscriptions subs = new();

        /// <summary>Makes the run's listener once and lets the name dialog report a name change through it.</summary>
        public static DailyTaskPhase Install()
        {
            DailyTaskPhase existing = EngineRuntime.Current.Get<Holder>()?.Phase;
            // The Holder is not emptied on destruction, so a remembered phase counts only while
            // its object is alive; otherwise a new one is made.
            if (existing != null && existing.GameObject.IsAlive()) return existing;
            var go = new GameObject("Daily Task Phase");
            GameObject.DontDestroyOnLoad(go);
            return go.AddComponent<DailyTaskPhase>();
        }

        /// <summary>
        /// Stored in the engine runtime rather than a static field, so the instance belongs to the
        /// current runtime.
        /// </summary>
        private sealed class Holder { public DailyTaskPhase Phase; }

        protected internal override void Awake()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Phase = this;
            InputNameDialog.ReportChangeNameTaskPhase = static () => DailyTaskReport.Send(N.DailyTaskChangePlayerName, 1);
            subs.On<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, OnPhase)
                .On(TaskEvents.PHASE_TASK_ADS, OnAds)
                .On<CharacterNames>(TaskEvents.PHASE_TASK_PLAY_CHARACTER, OnPlayCharacter)
                .On<CharacterNames>(TaskEvents.PHASE_TASK_WIN_CHARACTER, OnWinCharacter);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private static void OnPhase(DailyTaskPhaseData data)
        {
            if (data == null) return;
            // Counted before the switch, so listeners of the visual update raised below already
            // find the new total.
            DailyTaskCounters.Add(DailyTaskCounters.Key(data.DailyTaskName), data.currentPhase);
            switch (data.DailyTaskName)
            {
                case N.DailyTaskGetCoin:
                    EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW);
                    break;
                // One report feeds two counters: the plain one takes the reported amount, the
                // character's own goes up by 1. Without a current skin set only the plain one
                // changes.
                case N.DailyTaskKnockout when Game.CurrentSkinSet != null:
                    DailyTaskCounters.Add(DailyTaskCounters.Key(N.DailyTaskKnockoutByCharacter, Game.CurrentSkinSet.GetCharacterName().ToString()), 1);
                    break;
                case N.DailyTaskUseSuperHit when Game.CurrentSkinSet != null:
                    // Keyed by the kick of the skin set in use at the time of the report, so each
                    // kick is counted apart from the plain total.
                    DailyTaskCounters.Add(DailyTaskCounters.Key(N.DailyTaskUseSpecificSuperHit, Game.CurrentSkinSet.UniqueSuperKick), 1);
                    break;
            }
        }

        /// <summary>
        /// The event has no data, so one unit is wrapped and sent down the common path.
        /// </summary>
        private static void OnAds() => OnPhase(new DailyTaskPhaseData(N.DailyTaskAds, 1));

        /// <summary>
        /// A tower match counts only towards the tower kind, so it does not advance the ordinary
        /// play task for that character.
        /// </summary>
        private static void OnPlayCharacter(CharacterNames character) =>
            DailyTaskCounters.Add(DailyTaskCounters.Key(TowerData.IsTowerMatch ? N.DailyTaskNamePlayCharacterInTower : N.DailyTaskPlayCharacter, character.ToString()), 1);

        /// <summary>
        /// Makes the same tower split for wins; a win adds nothing to the played counter, which has
        /// its own event.
        /// </summary>
        private static void OnWinCharacter(CharacterNames character) =>
            DailyTaskCounters.Add(DailyTaskCounters.Key(TowerData.IsTowerMatch ? N.DailyTaskNameWinCharacterInTower : N.DailyTaskWinCharacter, character.ToString()), 1);
    }
}
