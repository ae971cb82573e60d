/*
 * Swings an icon's scale between the size it has when the animation starts and `_maxScale`. Awake
 * fills in missing settings, then enabling and disabling both go through Animate, which starts the
 * loop or kills it and puts the start scale back.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace ui.widgets
{
    /// <summary>The endless breathing of a shop item's icon: up to its largest scale and back, for as long as it is on.</summary>
    public sealed class ItemIconAnimation : Behaviour
    {
        public Transform _icon;
        public float _maxScale;
        public float _animationDuration;
        public Func<float, float> _curve;
        public Sequence _sequence;
        public Vector3 _startScale;

        protected internal override void Awake()
        {
            // A positive value already set wins over the loaded one: with a scale of 1.2 and a
            // duration of 0, only the duration is loaded.
            if (_maxScale > 0f && _animationDuration > 0f) return;
            BoxAndItemAnimationValues.Breathing values = BoxAndItemAnimationValues.Load().ItemIconBreathing;
            if (_maxScale <= 0f) _maxScale = values.MaxScale;
            if (_animationDuration <= 0f) _animationDuration = values.Duration;
        }

        protected internal override void OnEnable() => Animate(true);

        protected internal override void OnDisable() => Animate(false);

        public void Animate(bool isEnable)
        {
            if (_icon == null) return;
            if (!isEnable)
            {
                _icon.LocalScale = _startScale;
                _sequence?.Kill();
                _sequence = null;
                return;
            }
            _sequence?.Kill();
            _startScale = _icon.LocalScale;
            // Each leg lasts the full duration, so 0.5 s makes a 1 s cycle. The second leg ends on
            // the start scale, so the restart shows no jump.
            _sequence = Tweens.Sequence()
                .Append(Eased(_icon.TweenScale(_maxScale, _animationDuration)))
                .Append(Eased(_icon.TweenScale(_startScale, _animationDuration)))
                .SetLoops(-1, LoopType.Restart);
        }

        private Tween Eased(Tween tween) => _curve == null ? tween : tween.SetEase(_curve);
    }
}
