using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace match.visuals
{
    /// <summary>
    /// Ice filling a surface: each time its object is shown the fill runs from the start width to the end width
    /// after a delay; goals and the final whistle put it back to its default.
    /// </summary>
    public abstract class IceAnimation : Behaviour
    {
        public float _startFillWidth;
        public float _endFillWidth = 1f;
        public float _animationDuration = 2f;
        public float _animationDelay = 1f;

        protected bool _isAnimating;
        private Tween _fill;
        private readonly Subscriptions subs = new();

        /// <summary>How far the ice has covered its surface, 0 to 1.</summary>
        public float FillWidth { get; protected set; }
        public bool IsAnimating => _isAnimating;

        protected internal override void OnEnable()
        {
            StartFillWidthAnimation();
            if (!subs.IsListening)
                subs.On(GameEvents.ON_GOAL, SetDefault)
                    .On(GameEvents.RESUME_AFTER_GOAL, SetDefault)
                    .On(GameEvents.GAME_FINISH, SetDefault);
        }

        protected internal override void OnDisable() => StopListening();

        protected internal override void OnDestroy() => StopListening();

        protected void StopListening()
        {
            subs.Clear();
            _fill?.Kill();
            _fill = null;
        }

        private void StartFillWidthAnimation()
        {
            FillWidth = _startFillWidth;
            StartAnimation();
            if (_isAnimating) return;
            _fill = Tweens.To(() => FillWidth, v => FillWidth = v, _endFillWidth, _animationDuration)
                .SetDelay(_animationDelay)
                .SetEase(Ease.Linear)
                .OnStart(() => _isAnimating = true)
                .OnComplete(CompleteAnimation);
        }

        public virtual void SetDefault() { }

        public virtual void CompleteAnimation() => _isAnimating = false;

        public virtual void StartAnimation() => _isAnimating = false;
    }
}
