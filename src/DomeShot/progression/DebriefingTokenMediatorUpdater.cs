using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace progression
{
    /// <summary>
    /// On the debriefing: the match has just taken tokens from the pool, so the token refill is told to run at once,
    /// and again each time the game comes back from a pause while the debriefing is up.
    /// </summary>
    public sealed class DebriefingTokenMediatorUpdater : Behaviour
    {
        private readonly Subscriptions enabledSubs = new();
        private Action updateTokenMediator;

        protected internal override void OnEnable()
        {
            updateTokenMediator ??= UpdateTokenMediator;
            UpdateTokenMediator();
            enabledSubs.Clear();
            enabledSubs.On(UpdateHubEvents.APP_AFTER_PAUSE, updateTokenMediator);
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        private static void UpdateTokenMediator() => EventManager.Invoke(DebriefingEvents.UPDATE_TOKEN_MEDIATOR_AFTER_PAUSE);
    }
}
