using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>The bot's super kicks deal more damage; every damage source of the bot's super kicks hears the factor.</summary>
    public sealed class IncreaseSuperPower : BaseModifier
    {
        /// <summary>The value that puts the damage factor back to 1.</summary>
        public const float RESET = -1f;

        private readonly int _percentValue;

        public IncreaseSuperPower(SimplePercentData data) => _percentValue = data.Percent;

        public override ModifierKind Kind => ModifierKind.IncreaseSuperPower;

        public override void Apply()
        {
            base.Apply();
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, _percentValue / 100f);
        }

        public override void Disable()
        {
            base.Disable();
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, RESET);
        }
    }
}
