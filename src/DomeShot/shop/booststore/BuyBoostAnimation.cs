/*
 * Runs a two-step scale pulse on its own transform: x and y move together to their multiplied
 * sizes, then the whole scale returns to the resting value read in Awake. AnimatePulse first goes
 * through SetStartScale, so a press during a running pulse starts again from rest. Pulse is static
 * and keeps no state, so the same motion can run on another transform.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace shop.booststore
{
    /// <summary>The squash pulse of a buy button; the daily-task booster panel pulses with it too.</summary>
    public sealed class BuyBoostAnimation : Behaviour
    {
        public ScalingAnimationData _buyAnimation = new(0.96f, 1.04f, 0.15f, 0.15f);
        private Vector3 _startScale = Vector3.One;
        private Sequence _pulseSequence;

        protected internal override void Awake() => _startScale = Transform.LocalScale;

        public void AnimatePulse()
        {
            SetStartScale();
            _pulseSequence = Pulse(Transform, _startScale, _buyAnimation);
        }

        public void SetStartScale()
        {
            // Kill comes before the scale is written, or the running tween could overwrite it.
            _pulseSequence?.Kill();
            _pulseSequence = null;
            Transform.LocalScale = _startScale;
        }

        protected internal override void OnDestroy() => _pulseSequence?.Kill();

        /// <summary>
        /// From a start of (1, 1, 1) the default data takes x to 0.96 and y to 1.04, then back to
        /// 1.
        /// </summary>
        public static Sequence Pulse(Transform t, Vector3 start, ScalingAnimationData data) =>
            Tweens.Sequence()
                .Append(t.TweenScaleX(start.X * data.ScaleXMultiplier, data.TimeForScaleAnimation))
                .Join(t.TweenScaleY(start.Y * data.ScaleYMultiplier, data.TimeForScaleAnimation))
                .Append(t.TweenScale(start, data.TimeForReturnToNormalAnimation));
    }

    /// <summary>A squash: the scale's x and y multipliers, and the times out and back.</summary>
    public readonly record struct ScalingAnimationData(float ScaleXMultiplier, float ScaleYMultiplier, float TimeForScaleAnimation, float TimeForReturnToNormalAnimation);
}
