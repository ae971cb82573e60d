using System.Collections;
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

        private static readonly WaitForSeconds Rest = new(RestSeconds);

        public float _duration = 1f;
        public Transform _transform;
        public Image _image;
        public Tween _flareTween;
        public Vector3 _startPosition;

        private Coroutine loop;

        private Transform Flare => _transform ?? Transform;

        protected internal override void Awake() => _startPosition = Flare.LocalPosition;

        protected internal override void OnEnable() => loop = StartCoroutine(Sweep());

        protected internal override void OnDisable()
        {
            if (loop != null) StopCoroutine(loop);
            loop = null;
            _flareTween?.Kill();
            _flareTween = null;
        }

        private IEnumerator Sweep()
        {
            while (true)
            {
                _flareTween = Flare.TweenLocalPositionX(-_startPosition.X, _duration).SetEase(Ease.Linear);
                yield return _flareTween.WaitForCompletion();
                Flare.LocalPosition = _startPosition;
                yield return Rest;
            }
        }
    }
}
