namespace boosts.modifiers
{
    /// <summary>
    /// A gate effect switched on for a fixed length every fixed period while play runs. Stopped in the middle of a
    /// period, the effect goes off with it: nothing stays on the pitch.
    /// </summary>
    public abstract class PeriodicGateModifier : BaseInterval
    {
        private readonly float _interval;
        private readonly float _duration;
        private bool _switchedOn;

        protected PeriodicGateModifier(float interval, float duration)
        {
            _interval = interval;
            _duration = duration;
        }

        public override bool NeedBot => true;

        public override void Apply()
        {
            base.Apply();
            StartMainStream(_duration, _interval, _interval);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            if (_switchedOn) SwitchMod(false);
        }

        public override void SwitchMod(bool isActive)
        {
            _switchedOn = isActive;
            SwitchGate(isActive);
        }

        /// <summary>Puts the gate effect on or takes it off.</summary>
        protected abstract void SwitchGate(bool isActive);
    }
}
