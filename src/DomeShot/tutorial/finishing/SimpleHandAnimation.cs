/*
 * Swings a hand between its rest and a target with an endless two-leg tween. Both local positions
 * are read once, on enable, so a new _target takes effect only after the component is disabled and
 * enabled again.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace tutorial.finishing
{
    /// <summary>A pointing hand that moves to its target and back, over and over, while it is enabled.</summary>
    public sealed class SimpleHandAnimation : Behaviour
    {
        public Transform _hand;
        public Transform _target;
        public float _duration = 0.5f;
        public bool _autoDisable = true;
        public Vector3 _defaultPosition;

        private Sequence sequence;

        protected internal override void OnEnable()
        {
            if (_hand == null) return;
            _defaultPosition = _hand.LocalPosition;
            sequence?.Kill();
            Vector3 to = _target != null ? _target.LocalPosition : _defaultPosition;
            sequence = Tweens.Sequence()
                .Append(_hand.TweenLocalPosition(to, _duration))
                .Append(_hand.TweenLocalPosition(_defaultPosition, _duration))
                .SetLoops(-1);
        }

        protected internal override void OnDisable()
        {
            // The hand goes back to rest because the next enable takes wherever it stands as the
            // new rest; left mid-swing, it would drift.
            if (_hand != null) _hand.LocalPosition = _defaultPosition;
            sequence?.Kill();
            sequence = null;
            if (_autoDisable) GameObject.SetActive(false);
        }
    }
}
