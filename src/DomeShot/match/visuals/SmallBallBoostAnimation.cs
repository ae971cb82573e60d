/*
 * Runs the boost clip on the ball's skeleton and turns its progress into callbacks. PlayAnimation
 * shows the skeleton, starts the clip through the shared track and raises the start event; the
 * track holds two callbacks, one that ends the boost and one that filters clip events. Ending the
 * boost leaves the skeleton as it is: ResetSkeleton, also run on disable, is what clears the track
 * and hides it.
 */
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>
    /// The small-ball boost's effect on a ball: tells the ball when the boost starts and ends, and at the clip's
    /// "StartIncrease" moment (the big ball's event name, shared by both rigs) that the shrinking may start.
    /// </summary>
    public sealed class SmallBallBoostAnimation : Behaviour
    {
        public const string SMALL_BALL_ANIMATION_NAME = "On";

        public SkeletonAnimation _skeletonAnimation;

        /// <summary>The shrinking may start.</summary>
        public readonly List<Action> DecreaseEvent = new();

        private readonly BallEffectTrack _track;
        /// <summary>
        /// Read in Awake and written back by ResetSkeleton, so scale changes made during the boost
        /// do not carry over.
        /// </summary>
        private Vector3 _startScale = Vector3.One;

        public SmallBallBoostAnimation() => _track = new BallEffectTrack(InvokeEndSmallBallAnimation, OnClipEvent);

        public event Action StartSmallBallAnimation;
        public event Action EndSmallBallAnimation;

        public bool IsPlaying { get; private set; }

        protected internal override void Awake()
        {
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            _startScale = Transform.LocalScale;
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
        }

        public void PlayAnimation()
        {
            IsPlaying = true;
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            if (_skeletonAnimation != null)
            {
                _skeletonAnimation.Enabled = true;
                _track.Play(_skeletonAnimation, SMALL_BALL_ANIMATION_NAME);
            }
            // Raised even when no skeleton was found, so listeners still learn that the boost
            // began.
            StartSmallBallAnimation?.Invoke();
        }

        public void InvokeEndSmallBallAnimation()
        {
            IsPlaying = false;
            EndSmallBallAnimation?.Invoke();
        }

        public void ResetSkeleton()
        {
            if (_skeletonAnimation == null || _skeletonAnimation.AnimationState == null || _skeletonAnimation.Skeleton == null) return;
            _track.Clear(_skeletonAnimation);
            Transform.LocalScale = _startScale;
            _skeletonAnimation.Enabled = false;
        }

        private void OnClipEvent(TrackEntry entry, EventKey e)
        {
            if (e.Name != BoostEffectRigNames.START_INCREASE_EVENT) return;
            // Walking by index lets a callback add to the list during the loop; the added entry is
            // then called in the same pass.
            for (int i = 0; i < DecreaseEvent.Count; i++) DecreaseEvent[i]();
        }

        protected internal override void OnDisable()
        {
            ResetSkeleton();
            IsPlaying = false;
        }
    }
}
