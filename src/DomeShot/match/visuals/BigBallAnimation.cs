using System.Collections;
using platform.engine;

namespace match.visuals
{
    /// <summary>
    /// The big-ball boost's overlay on a ball. It tells the ball when the boost starts and ends; the end may be
    /// told more than once for one play (the boost's own end, and the 5 s fallback), so listeners must take repeats.
    /// </summary>
    public sealed class BigBallAnimation : Behaviour
    {
        public const string BIG_BALL_ANIMATION_NAME = "On";
        public const float END_FALLBACK_SECONDS = 5f;

        private static readonly WaitForSeconds EndFallback = new(END_FALLBACK_SECONDS);

        private Coroutine _endRoutine;

        public event Action StartBigBallAnimation;
        public event Action EndBigBallAnimation;

        public bool IsPlaying { get; private set; }

        public void PlayBigBallAnimation()
        {
            IsPlaying = true;
            StartBigBallAnimation?.Invoke();
            if (_endRoutine != null) StopCoroutine(_endRoutine);
            _endRoutine = GameObject.ActiveInHierarchy ? StartCoroutine(EndLater()) : null;
        }

        public void InvokeEndBigBallAnimation()
        {
            IsPlaying = false;
            EndBigBallAnimation?.Invoke();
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
            IsPlaying = false;
        }
    }
}
