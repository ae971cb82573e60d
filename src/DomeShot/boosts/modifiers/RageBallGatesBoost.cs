/*
 * Turns the rage-ball gate boost on and off purely by event: Apply sends true and Disable sends
 * false, and the gate change itself is left to whoever listens.
 */
using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>While it runs, the bot's rage-ball super kick also enlarges the player's gate.</summary>
    public sealed class RageBallGatesBoost : BaseModifier
    {
        /// <summary>
        /// The record is ignored, as this boost has no settings.
        /// </summary>
        public RageBallGatesBoost(BaseModifierData data) { }

        public override ModifierKind Kind => ModifierKind.RageBallGatesBoost;

        public override void Apply()
        {
            base.Apply();
            EventManager<bool>.Invoke(ModificatorEvents.ENABLE_RAGE_BALL_GATES_BOOST, true);
        }

        public override void Disable()
        {
            base.Disable();
            EventManager<bool>.Invoke(ModificatorEvents.ENABLE_RAGE_BALL_GATES_BOOST, false);
        }
    }
}
