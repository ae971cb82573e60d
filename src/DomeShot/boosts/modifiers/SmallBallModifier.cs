/*
 * Drives the small-ball spell from the on and off phases that the base class schedules. The data
 * gives the length of both phases, and the hooks only send events, so no spell state is kept here.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;

namespace boosts.modifiers
{
    /// <summary>The bot casts its small-ball boost as a match effect, again and again; it is not shown as the bot's boost.</summary>
    public sealed class SmallBallModifier : PeriodicSwitchModifier
    {
        public const float TIME_TO_START_MATCH = 3.1f;

        private readonly float _interval;
        private readonly float _duration;

        public SmallBallModifier(SmallBallModifierData data)
        {
            _interval = data.Interval;
            _duration = data.Duration;
        }

        public override ModifierKind Kind => ModifierKind.SmallBallModifier;

        protected override float StartDelay => TIME_TO_START_MATCH;
        protected override float OffTime() => _interval;
        protected override float OnTime() => _duration;

        protected override void SwitchOn()
        {
            // The ignore-list event goes out before the cast; in the other order the cast would be
            // handled while the spell is not yet listed.
            EventManager<SpellId>.Invoke(MagicSpellEvents.ADD_MAGIC_SPELL_TO_IGNORE_LIST, SpellId.SmallBall);
            EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_USE_LIKE_MODIFIER, SpellId.SmallBall);
        }

        protected override void SwitchOff() => EventManager.Invoke(MagicSpellEvents.SMALL_BALL_SPELL_UN_EXECUTE);

        public override void Disable()
        {
            base.Disable();
            // Sent whatever phase the cycle is in, so listeners must accept an end event when no
            // small-ball effect is running.
            EventManager.Invoke(MagicSpellEvents.SMALL_BALL_SPELL_UN_EXECUTE);
        }
    }
}
