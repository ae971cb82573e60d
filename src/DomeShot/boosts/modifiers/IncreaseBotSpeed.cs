/*
 * Scales the bot's movement speed by a configured percentage and announces it to the speed
 * particles. Apply sends the event with true after the stat change, and Disable sends it with
 * false after the reset.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;

namespace boosts.modifiers
{
    /// <summary>The bot runs faster for the match, with the speed particles on.</summary>
    public sealed class IncreaseBotSpeed : BaseModifier
    {
        private readonly int _percentValue;

        public IncreaseBotSpeed(SimplePercentData data) => _percentValue = data.Percent;

        public override ModifierKind Kind => ModifierKind.IncreaseBotSpeed;
        public override bool NeedBot => true;

        public override void Apply()
        {
            base.Apply();
            // The stat takes a factor, not a bonus: 30 percent becomes 1.3, and 0 percent leaves
            // it at 1.
            _bot?.CombatController?.IncreasedOneStat(CharacterStats.StatType.MovementSpeed, 1f + _percentValue / 100f);
            EventManager<bool>.Invoke(ParticleEvents.INCREASED_SPEED, true);
        }

        public override void Disable()
        {
            base.Disable();
            _bot?.CombatController?.ReturnDefaultStat();
            EventManager<bool>.Invoke(ParticleEvents.INCREASED_SPEED, false);
        }
    }
}
