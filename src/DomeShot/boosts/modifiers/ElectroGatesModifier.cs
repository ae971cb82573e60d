/*
 * Sends a start or a disable event for each switch of the periodic effect. The interval and
 * duration go to the base class, and SwitchEffect only chooses which event to send. The left gate
 * gets one on every switch, the right gate only if the data asks for it.
 */
using configs.Constants;
using core.eventsystem;
using match;

namespace boosts.modifiers
{
    /// <summary>The player's gate, and on request the bot's too, is electrified for a while, again and again.</summary>
    public sealed class ElectroGatesModifier : PeriodicEffectModifier
    {
        /// <summary>
        /// The gate's member name is the suffix, so renaming LeftGate or RightGate changes the
        /// event string its listeners must match.
        /// </summary>
        public static readonly string StartLeft = ModificatorEvents.START_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.LeftGate);
        public static readonly string StartRight = ModificatorEvents.START_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.RightGate);
        public static readonly string DisableLeft = ModificatorEvents.DISABLE_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.LeftGate);
        public static readonly string DisableRight = ModificatorEvents.DISABLE_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.RightGate);

        private readonly bool _isEnemyGateActive;

        public ElectroGatesModifier(ElectroGatesModifierData data) : base(data.Interval, data.Duration)
        {
            _isEnemyGateActive = data.IsEnemyGateActive;
        }

        public override bool NeedBot => true;

        public override ModifierKind Kind => ModifierKind.ElectroGatesModifier;

        protected override void SwitchEffect(bool isActive)
        {
            EventManager.Invoke(isActive ? StartLeft : DisableLeft);
            if (_isEnemyGateActive) EventManager.Invoke(isActive ? StartRight : DisableRight);
        }
    }
}
