using configs.Constants;
using match;

namespace boosts.modifiers
{
    /// <summary>The player's gate is enlarged for a while, again and again, while play runs.</summary>
    public sealed class BigGatesModifier : BaseInterval
    {
        private readonly float _interval;
        private bool _switchedOn;
        private readonly float _duration;

        public Gates Gate;

        public BigGatesModifier(BigGatesModifierData data)
        {
            _interval = data.Interval;
            _duration = data.Duration;
        }

        public override ModifierKind Kind => ModifierKind.BigGatesModifier;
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
            // Stopped in the middle of a period: the effect goes off with it, nothing stays on the pitch.
            if (_switchedOn) SwitchMod(false);
        }

        public override void SwitchMod(bool isActive)
        {
            _switchedOn = isActive;
            Gate = BaseGameManager.Instance?.LeftGate;
            if (Gate?.GatesAnimation == null) return;
            if (isActive) Gate.GatesAnimation.EnlargeGates(true);
            else Gate.GatesAnimation.ReturnNormalSize(true);
        }
    }
}
