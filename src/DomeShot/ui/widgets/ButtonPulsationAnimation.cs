/*
 * Runs an endless scale sequence on a button from enable to disable. The size, duration and delay
 * come from the animation config in the constructor and can be changed before the object is
 * enabled. The resting scale is taken to be one.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace ui.animation
{
    /// <summary>A button that breathes in and out while it is enabled.</summary>
    public sealed class ButtonPulsationAnimation : Behaviour
    {
        public const float DELAY_BEFORE_ANIMATION = 0.5f;

        public Transform _buttonTransform;
        public float _maxSizeMultiplier;
        public float _animationDuration;
        public bool _hasDelay;

        private Sequence pulse;

        public ButtonPulsationAnimation()
        {
            UiAnimationsConfig.PulseValues values = UiAnimationsConfig.Current.Pulse;
            _maxSizeMultiplier = values.MaxSize;
            _animationDuration = values.Duration;
            _hasDelay = values.HasDelay;
        }

        private Transform Target => _buttonTransform ?? Transform;

        protected internal override void OnEnable() => PlayAnimation();

        protected internal override void OnDisable() => StopAnimation();

        public void PlayAnimation()
        {
            pulse?.Kill();
            Transform t = Target;
            // One breath is a growing and a shrinking half: a duration of 1 second gives 0.5 for
            // each.
            float half = _animationDuration * 0.5f;
            Sequence s = Tweens.Sequence();
            // The pause is part of the looped sequence, so it comes before each breath and not
            // just the first.
            if (_hasDelay) s.AppendInterval(DELAY_BEFORE_ANIMATION);
            s.Append(t.TweenScale(Vector3.One * _maxSizeMultiplier, half))
                .Append(t.TweenScale(Vector3.One, half))
                .SetLoops(-1);
            pulse = s;
        }

        public void StopAnimation()
        {
            pulse?.Kill();
            pulse = null;
            // The kill can leave the button at any size between, so the scale is set back by hand.
            if (Target.IsAlive()) Target.LocalScale = Vector3.One;
        }
    }
}
