using platform.engine;
using platform.tween;

namespace ui.widgets
{
    /// <summary>The gentle grow-and-shrink of a store element between its own scale and a fixed one, endlessly.</summary>
    public sealed class StoreMoreLessTween : Behaviour
    {
        public Transform _transform;
        public float _initialValueForVector;
        public float _valueForChange = 1.03f;
        public int _valueYoyo = -1;
        public float _durationScale = 1f;

        private Transform Target => _transform ?? Transform;

        protected internal override void Start()
        {
            _initialValueForVector = Target.LocalScale.X;
            Target.TweenScale(_valueForChange, _durationScale).SetEase(Ease.Linear).SetLoops(_valueYoyo, LoopType.Yoyo).SetLink(GameObject);
        }
    }
}
