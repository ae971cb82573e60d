using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match_ui.hud
{
    /// <summary>When the fatality points' display changes, asks the points model to catch its refill timer up.</summary>
    public sealed class DebriefingFatalityMediator : Behaviour
    {
        /// <summary>The points display this relay sits beside.</summary>
        public Behaviour _fatalityPointsVisual;
        private readonly Subscriptions subs = new();

        protected internal override void Awake() => subs.On(FatalityEvents.FATALITY_POINTS_VISUAL_UPDATE, Relay);
        protected internal override void OnDestroy() => subs.Clear();

        private static void Relay() => EventManager.Invoke(DebriefingEvents.UPDATE_FATALITY_MEDIATOR);
    }
}
