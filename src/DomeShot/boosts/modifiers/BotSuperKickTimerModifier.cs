/*
 * Broadcasts the configured super-kick cooldown when applied and the default one when disabled,
 * reaching the bot only through the event.
 */
using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>Sets the bot's super-kick cooldown for the match.</summary>
    public sealed class BotSuperKickTimerModifier : BaseModifier
    {
        public const float DEFAULT_COOLDOWN = 15f;

        private readonly float _cooldownTime;

        public BotSuperKickTimerModifier(BotSuperKickTimerModifierData data) => _cooldownTime = data.SuperKickTime;

        public override ModifierKind Kind => ModifierKind.BotSuperKickTimerModifier;

        public override void Apply()
        {
            base.Apply();
            EventManager<float>.Invoke(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, _cooldownTime);
        }

        /// <summary>
        /// The cooldown in force before Apply is not remembered; the end of the modifier sends
        /// DEFAULT_COOLDOWN.
        /// </summary>
        public override void Disable()
        {
            base.Disable();
            EventManager<float>.Invoke(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, DEFAULT_COOLDOWN);
        }
    }
}
