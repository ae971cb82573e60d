/*
 * Fills in the hooks of the periodic switch: a three-second start delay, a fixed time without the
 * keeper, a random time with it, and the events that bring it on and take it off.
 */
using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>A goalkeeper stands in front of the bot's gate for a few seconds, again and again.</summary>
    public sealed class GoalKeeperModifier : PeriodicSwitchModifier
    {
        public const float TIME_TO_START_MATCH = 3f;
        public const float GOAL_KEEPER_MIN_DURATION = 5f;
        public const float GOAL_KEEPER_MAX_DURATION = 8f;

        private readonly float _goalKeeperDuration;

        /// <summary>
        /// The interval from the data is the time without the keeper, not the length of a whole
        /// cycle: with 10 a cycle lasts 15 to 18 seconds.
        /// </summary>
        public GoalKeeperModifier(GoalKeeperModifierData data) => _goalKeeperDuration = data.Interval;

        public override ModifierKind Kind => ModifierKind.GoalKeeperModifier;
        public override bool NeedBot => true;
        public override bool NeedBall => true;

        protected override float StartDelay => TIME_TO_START_MATCH;
        protected override float OffTime() => _goalKeeperDuration;
        protected override float OnTime() => ModifierWaits.Between(GOAL_KEEPER_MIN_DURATION, GOAL_KEEPER_MAX_DURATION);
        protected override void SwitchOn() => EventManager.Invoke(ModificatorEvents.START_GOALKEEPER_MODIFIER);
        protected override void SwitchOff() => EventManager.Invoke(ModificatorEvents.STOP_GOALKEEPER_MODIFIER);

        public override void Disable()
        {
            base.Disable();
            // Sent whether or not a keeper is standing, so none outlasts the modifier.
            EventManager.Invoke(ModificatorEvents.STOP_GOALKEEPER_MODIFIER);
        }
    }
}
