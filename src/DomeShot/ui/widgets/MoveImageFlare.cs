using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    /// <summary>A light flare that sweeps across its image to the mirrored side, jumps back and rests before the next sweep.</summary>
    public sealed class MoveImageFlare : Behaviour
    {
        public const float RestSeconds = 3f;

        public float _duration = 1f;
        public Transform _transform;
        public Image _image;
        public Tween _flareTween;
        public Vector3 _startPosition;

        private Transform Flare => _transform ?? Transform;

        protected internal override void Awake() => _startPosition = Flare.LocalPosition;

        // One endless sequence, made at each enable: a shop at rest allocates nothing between sweeps.
        protected internal override void OnEnable()
        {
            _flareTween?.Kill();
            Flare.LocalPosition = _startPosition;
            _flareTween = Tweens.Sequence()
                .Append(Flare.TweenLocalPositionX(-_startPosition.X, _duration).SetEase(Ease.Linear))
                .AppendCallback(ResetFlare)
                .AppendInterval(RestSeconds)
                .SetLoops(-1, LoopType.Restart);
        }

        protected internal override void OnDisable()
        {
            _flareTween?.Kill();
            _flareTween = null;
        }

        private Action resetFlare;
        private Action ResetFlare => resetFlare ??= () => Flare.LocalPosition = _startPosition;
    }
}
