using System.Numerics;
using core.timers;
using platform.engine;
using platform.tween;

namespace shop.offers
{
    /// <summary>The offer icon's exclamation mark: plays its little clip at once and again every few seconds while it is shown.</summary>
    public sealed class AnimatedExclamation : Behaviour
    {
        public const string PUNCH = "Punch";
        public const string WOBBLE = "Wobble";

        public string _animationClipName = PUNCH;
        public int _animationInterval = 5;

        internal CoolDownTimer _timer;
        private Tween _animator;
        private Action play;

        /// <summary>How many times the clip has started since the mark was made.</summary>
        public int PlayCount { get; private set; }

        protected internal override void Awake()
        {
            _timer = new CoolDownTimer(CooldownTimerType.OneSecTick);
            play = Play;
        }

        protected internal override void OnEnable()
        {
            _timer.OnTimerFinishedEvent += play;
            Play();
        }

        protected internal override void OnDisable()
        {
            _timer.OnTimerFinishedEvent -= play;
            _timer.Stop();
            ResetPose();
        }

        private void Play()
        {
            ResetPose();
            _animator = _animationClipName == WOBBLE
                ? Transform.ShakeRotation(0.6f, 25f, 8)
                : Transform.PunchScale(0.35f, 0.6f, 6);
            PlayCount++;
            _timer.Start(_animationInterval, false);
        }

        private void ResetPose()
        {
            _animator?.Kill();
            _animator = null;
            Transform.LocalScale = Vector3.One;
            Transform.LocalEulerAngles = Vector3.Zero;
        }
    }
}
