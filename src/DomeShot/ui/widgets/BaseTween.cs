using System.Numerics;
using platform.engine;
using platform.tween;

namespace tween
{
    /// <summary>A ready-made animation step: one tween sequence built from its settings and the call's arguments.</summary>
    public abstract class BaseTween : Behaviour
    {
        public delegate void TweenEvent();

        public float _duration = 1f;

        /// <summary>Called when the whole animation has finished.</summary>
        public readonly List<TweenEvent> OnComplete = new();

        protected Sequence _sequence;

        public float Duration => _duration;

        public virtual void Animate() { }

        protected void RaiseComplete()
        {
            for (int i = 0; i < OnComplete.Count; i++) OnComplete[i]?.Invoke();
        }
    }
}
