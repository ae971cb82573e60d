using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>At random intervals a closer stands in front of the player's gate for a while and sends the ball back to its spot.</summary>
    public sealed class GateTeleport : BaseInterval
    {
        private readonly float _frequencyMin;
        private readonly float _frequencyMax;
        private readonly float _duration;

        public GateTeleport(GateTeleportModData data)
        {
            _frequencyMin = data.FrequencyMin;
            _frequencyMax = data.FrequencyMax;
            _duration = data.duration;
        }

        public override ModifierKind Kind => ModifierKind.GateTeleport;

        public override void Apply()
        {
            base.Apply();
            StartMainStream(_duration, _frequencyMin, _frequencyMax);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            RemoveListener();
        }

        public override void SwitchMod(bool isActive) => EventManager<bool>.Invoke(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, isActive);
    }
}
