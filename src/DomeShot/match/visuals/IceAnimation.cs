using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.tween;

namespace match.visuals
{
    /// <summary>
    /// Ice filling a surface: each time its object is shown the fill runs from the start width to the end width
    /// after a delay; goals and the final whistle put it back to its default. The width also goes to the ice
    /// material, which an <see cref="IceFillRenderer"/> draws with.
    /// </summary>
    public abstract class IceAnimation : Behaviour
    {
        public const string FILL_SHADER = "Ice/Fill";
        public const string FILL_FROM_LEFT = "_FillFromLeft";
        public const string FILL_WIDTH = "_FillWidth";

        public Material _material;
        public float _startFillWidth;
        public float _endFillWidth = 1f;
        public float _animationDuration = 2f;
        public float _animationDelay = 1f;

        protected bool _isAnimating;
        private Tween _fill;
        private readonly Subscriptions subs = new();

        private float _fillWidth;

        /// <summary>How far the ice has covered its surface, 0 to 1.</summary>
        public float FillWidth
        {
            get => _fillWidth;
            protected set
            {
                _fillWidth = value;
                _material?.SetFloat(FILL_WIDTH, value);
            }
        }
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

        /// <summary>Which side the ice grows from: 1 from the left, 0 from the right.</summary>
        public void SetFillDirection(float direction) => _material?.SetFloat(FILL_FROM_LEFT, Math.Clamp(direction, 0f, 1f));

        public virtual void SetDefault() { }

        public virtual void CompleteAnimation() => _isAnimating = false;

        public virtual void StartAnimation() => _isAnimating = false;
    }
}
