using platform.engine;

namespace match.visuals
{
    /// <summary>The small-ball boost's overlay on a ball: tells the ball when the boost starts and ends.</summary>
    public sealed class SmallBallBoostAnimation : Behaviour
    {
        public const string SMALL_BALL_ANIMATION_NAME = "On";

        public event Action StartSmallBallAnimation;
        public event Action EndSmallBallAnimation;

        public bool IsPlaying { get; private set; }

        public void PlayAnimation()
        {
            IsPlaying = true;
            StartSmallBallAnimation?.Invoke();
        }

        public void InvokeEndSmallBallAnimation()
        {
            IsPlaying = false;
            EndSmallBallAnimation?.Invoke();
        }

        protected internal override void OnDisable() => IsPlaying = false;
    }
}
