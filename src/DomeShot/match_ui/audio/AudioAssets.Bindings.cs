using configs.Constants;
using core.eventsystem;
using core.logging;

namespace match_ui.audio
{
    public sealed partial class AudioAssets
    {
        // The bus delivers an event to its listeners in the order they were added, so the table's order is the order
        // heard; the sounds with rules of their own come after it (on a goal the ball's thud, then the crowd).
        private void AddListeners()
        {
            foreach (SoundBinding row in SoundBindings.Load().Bindings) Bind(row);
            EventManager.AddListener(GameEvents.RESUME_AFTER_GOAL, ShortWhistleSound);
            EventManager.AddListener(ScorePanelEvents.GOAL_LEFT, GoalOfLeftSide);
            EventManager.AddListener(ScorePanelEvents.GOAL_RIGHT, GoalOfRightSide);
            EventManager<float>.AddListener(ScorePanelEvents.TIMER_TICK, OnLastSecondsOfMatch);
        }

        private void Bind(SoundBinding row)
        {
            AudioValues sound = Container.Find(row?.Sound);
            if (sound == null || string.IsNullOrEmpty(row.Event))
            {
                CustomLog.SendError($"AudioAssets: the binding of '{row?.Event}' names no sound '{row?.Sound}'; it is skipped.");
                return;
            }
            switch (row.Action)
            {
                case SoundAction.OneShot: SubscriptionOneShotPlay(row.Event, sound); break;
                case SoundAction.Play: SubscriptionPlay3D(row.Event, sound, row.Music, row.Spatial); break;
                case SoundAction.Stop: SubscriptionStop3D(row.Event, sound, row.Music); break;
            }
        }
    }
}
