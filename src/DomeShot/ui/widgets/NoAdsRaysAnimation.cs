using platform.engine;
using platform.tween;

namespace ui.animation.ItemsAnimation
{
    /// <summary>The rays behind the no-ads offer, turning for as long as the offer is shown.</summary>
    public sealed class NoAdsRaysAnimation : Behaviour
    {
        public const float TurnSeconds = 5f;

        private Sequence turning;

        protected internal override void OnEnable() => Animate();

        protected internal override void OnDisable()
        {
            turning?.Kill();
            turning = null;
        }

        public void Animate()
        {
            turning?.Kill();
            turning = Tweens.Sequence()
                .Append(Transform.TweenLocalRotation(360f, TurnSeconds).SetEase(Ease.Linear))
                .SetLoops(-1);
        }
    }
}
