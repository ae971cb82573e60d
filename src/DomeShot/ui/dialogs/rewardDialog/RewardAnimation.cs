/*
 * Drives the rotation and scale of one card's transform with two tweens, which are kept so that a
 * restart or the card's disabling can stop them. The starting scale is not set here: RewardInfo
 * sets it to zero when enabled.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace ui.dialogs.rewardDialog
{
    /// <summary>A reward card's pop-in: it spins twice round while it grows from nothing with a slight overshoot.</summary>
    public sealed class RewardAnimation
    {
        public const float FULL_TURNS_DEGREES = 720f;

        private readonly Transform card;
        private Tween spin, grow;

        public RewardAnimation(Transform card) => this.card = card;

        public void RewardAppearAnimation(float duration)
        {
            Kill();
            // RewardDialog passes 0 when animation is off; the card then goes straight to its
            // final pose.
            if (duration <= 0f)
            {
                card.LocalRotation = 0f;
                card.LocalScale = Vector3.One;
                return;
            }
            card.LocalRotation = 0f;
            // The spin takes half the time, so with a duration of 1 it ends upright after 0.5
            // seconds while the growth runs on.
            spin = card.TweenLocalRotation(FULL_TURNS_DEGREES, duration * 0.5f);
            grow = card.TweenScale(1f, duration).SetEase(Ease.OutBack);
        }

        public void Kill()
        {
            spin?.Kill();
            grow?.Kill();
            spin = grow = null;
        }
    }
}
