using configs.Constants;
using core.eventsystem;
using match;

namespace boosts.modifiers
{
    /// <summary>The player's gate, and on request the bot's too, is electrified for a while, again and again.</summary>
    public sealed class ElectroGatesModifier : BaseInterval
    {
        public static readonly string StartLeft = ModificatorEvents.START_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.LeftGate);
        public static readonly string StartRight = ModificatorEvents.START_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.RightGate);
        public static readonly string DisableLeft = ModificatorEvents.DISABLE_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.LeftGate);
        public static readonly string DisableRight = ModificatorEvents.DISABLE_ELECTRIC_GATES_MODIFIER + nameof(GatesSide.RightGate);

        private readonly float _electricInterval;
        private bool _switchedOn;
        private readonly float _electricDuration;
        private readonly bool _isEnemyGateActive;

        public ElectroGatesModifier(ElectroGatesModifierData data)
        {
            _electricInterval = data.Interval;
            _electricDuration = data.Duration;
            _isEnemyGateActive = data.IsEnemyGateActive;
        }

        public override ModifierKind Kind => ModifierKind.ElectroGatesModifier;
        public override bool NeedBot => true;

        public override void Apply()
        {
            base.Apply();
            StartMainStream(_electricDuration, _electricInterval, _electricInterval);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            // Stopped in the middle of a period: the effect goes off with it, nothing stays on the pitch.
            if (_switchedOn) SwitchMod(false);
        }

        public override void SwitchMod(bool isActive)
        {
            _switchedOn = isActive;
            EventManager.Invoke(isActive ? StartLeft : DisableLeft);
            if (_isEnemyGateActive) EventManager.Invoke(isActive ? StartRight : DisableRight);
        }
    }
}
