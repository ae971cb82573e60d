using System.Collections;
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>
    /// The big-ball boost's effect on a ball. It tells the ball when the boost starts and ends and, at the clip's
    /// "StartIncrease" moment, how long the growing may take. The end may be told up to three times for one play
    /// (the clip's end, its interruption and the 5 s fallback), so listeners must take repeats.
    /// </summary>
    public sealed class BigBallAnimation : Behaviour
    {
        public const string BIG_BALL_ANIMATION_NAME = "On";
        public const float END_FALLBACK_SECONDS = 5f;

        private static readonly WaitForSeconds EndFallback = new(END_FALLBACK_SECONDS);

        public SkeletonAnimation _skeletonAnimation;

        /// <summary>The growing may start; the argument is how long the clip still runs.</summary>
        public readonly List<Action<float>> startIncrease = new();

        private readonly BallEffectTrack _track;
        private Vector3 _startScale = Vector3.One;
        private Coroutine _endRoutine;

        public BigBallAnimation() => _track = new BallEffectTrack(InvokeEndBigBallAnimation, OnClipEvent);

        public event Action StartBigBallAnimation;
        public event Action EndBigBallAnimation;

        public bool IsPlaying { get; private set; }

        protected internal override void Start()
        {
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            _startScale = Transform.LocalScale;
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
        }

        public bool AnimationIsNull() =>
            _skeletonAnimation == null || _skeletonAnimation.AnimationState == null || _skeletonAnimation.Skeleton == null;

        public void PlayBigBallAnimation()
        {
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            if (_skeletonAnimation == null) return;
            IsPlaying = true;
            _skeletonAnimation.Enabled = true;
            _track.Play(_skeletonAnimation, BIG_BALL_ANIMATION_NAME);
            StartBigBallAnimation?.Invoke();
            if (_endRoutine != null) StopCoroutine(_endRoutine);
            _endRoutine = GameObject.ActiveInHierarchy ? StartCoroutine(EndLater()) : null;
        }

        public void InvokeEndBigBallAnimation()
        {
            IsPlaying = false;
            EndBigBallAnimation?.Invoke();
        }

        public void ResetSkeleton()
        {
            if (AnimationIsNull()) return;
            _track.Clear(_skeletonAnimation);
            Transform.LocalScale = _startScale;
            _skeletonAnimation.Enabled = false;
        }

        private void OnClipEvent(TrackEntry entry, EventKey e)
        {
            if (e.Name != BoostEffectRigNames.START_INCREASE_EVENT) return;
            float timeTillEnd = entry.Animation.Duration - e.Time;
            for (int i = 0; i < startIncrease.Count; i++) startIncrease[i](timeTillEnd);
        }

        private IEnumerator EndLater()
        {
            yield return EndFallback;
            _endRoutine = null;
            InvokeEndBigBallAnimation();
        }

        protected internal override void OnDisable()
        {
            _endRoutine = null;
            ResetSkeleton();
            Transform.LocalScale = _startScale;
            IsPlaying = false;
        }
    }
}
