using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>The player's move buttons swap places for a while, again and again.</summary>
    public sealed class ChangeMoveButtonsModifiers : BaseInterval
    {
        private readonly float _interval;
        private bool _switchedOn;
        private readonly float _duration;

        public ChangeMoveButtonsModifiers(ChangeMoveButtonModifierData data)
        {
            _interval = data.Interval;
            _duration = data.Duration;
        }

        public override ModifierKind Kind => ModifierKind.ChangeMoveButtonsModifiers;

        public override void Apply()
        {
            base.Apply();
            StartMainStream(_duration, _interval, _interval);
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
            EventManager.Invoke(isActive ? ChangeMoveModificatorEvent.ACTIVE : ChangeMoveModificatorEvent.INACTIVE);
        }
    }
}
