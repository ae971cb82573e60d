/*
 * Ties the puddle's spread to its freezing trigger and its crystals. StartAnimation disables the
 * trigger and launches the coroutine that raises the crystals after a delay; CompleteAnimation
 * enables the trigger. Pose turns the inherited FillWidth into the puddle's width, on each Update
 * and at both of those moments. IceZone sets the crystals' direction and hides them when the ice
 * melts.
 */
using System.Collections;
using System.Numerics;
using core.logging;
using match.visuals;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.zones
{
    /// <summary>
    /// The ice puddle's look: it spreads over the ground when it appears, and only once it has covered its area
    /// does its trigger freeze anyone; the crystals stand up a moment later, facing the victim.
    /// </summary>
    public sealed class ZoneIceAnimation : IceAnimation
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public Collider2D _boxCollider2D;
        public SpriteRenderer _puddle;
        public GameObject _skeletonAnimation;
        public float _skeletonDelay = 0.2f;

        private Coroutine _puddleRoutine;

        public override void StartAnimation()
        {
            _isAnimating = false;
            if (_boxCollider2D != null) _boxCollider2D.Enabled = false;
            // A restart within the delay would otherwise leave the older coroutine running, and it
            // would raise the crystals too early.
            if (_puddleRoutine != null) StopCoroutine(_puddleRoutine);
            _puddleRoutine = StartCoroutine(PuddleRoutine());
            Pose();
        }

        public override void CompleteAnimation()
        {
            _isAnimating = false;
            if (_boxCollider2D != null) _boxCollider2D.Enabled = true;
            Pose();
        }

        public override void SetDefault()
        {
            if (_boxCollider2D != null) _boxCollider2D.Enabled = false;
            _skeletonAnimation?.SetActive(false);
        }

        protected internal override void Update() => Pose();

        public void DisableSkeleton() => _skeletonAnimation?.SetActive(false);

        public void SetDirSkeleton(float direction)
        {
            if (_skeletonAnimation == null) return;
            Vector3 s = _skeletonAnimation.Transform.LocalScale;
            // The direction replaces the whole x scale, so -1 mirrors the crystals and 1 shows
            // them as built; the height is kept.
            _skeletonAnimation.Transform.LocalScale = new Vector3(direction, s.Y, 0f);
        }

        private IEnumerator PuddleRoutine()
        {
            if (_skeletonAnimation == null)
            {
                CustomLog.SendWarning("The ice puddle has no skeleton");
                yield break;
            }
            // Hides crystals left standing by an earlier run, so they rise anew after the delay.
            _skeletonAnimation.SetActive(false);
            yield return new WaitForSeconds(_skeletonDelay);
            yield return EndOfFrame;
            _skeletonAnimation.SetActive(true);
            _puddleRoutine = null;
        }

        // The puddle runs out fast and slows as it reaches its edge.
        private void Pose()
        {
            if (_puddle == null) return;
            float fill = Math.Clamp(FillWidth, 0f, 1f);
            // Squaring the remaining part makes the start fast and the end slow: a fill of 0.5
            // gives t = 0.75 and a width of 0.8. The width starts at 0.2 for an empty fill and
            // reaches 1 when full.
            float t = 1f - (1f - fill) * (1f - fill);
            _puddle.Transform.LocalScale = new Vector3(0.2f + 0.8f * t, 1f, 1f);
        }
    }
}
