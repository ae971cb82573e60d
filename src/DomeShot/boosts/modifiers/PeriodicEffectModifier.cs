namespace boosts.modifiers
{
    /// <summary>
    /// An effect switched on for a fixed length every fixed period while play runs. Stopped in the middle of a
    /// period, the effect goes off with it: nothing stays on the pitch.
    /// </summary>
    public abstract class PeriodicEffectModifier : BaseInterval
    {
        private readonly float _interval;
        private readonly float _duration;
        private bool _switchedOn;

        protected PeriodicEffectModifier(float interval, float duration)
        {
            _interval = interval;
            _duration = duration;
        }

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
            SwitchEffect(isActive);
        }

        /// <summary>Puts the effect on or takes it off.</summary>
        protected abstract void SwitchEffect(bool isActive);
    }
}
