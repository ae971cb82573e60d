using platform.engine;

namespace tutorial.hints
{
    /// <summary>A watch on one behaviour of the player that marks its targeting hint; the feeding component calls it.</summary>
    public abstract class HintTargetingChecker : Behaviour
    {
        public HintTargeting _hintTargeting;

        /// <summary>Ties the checker to the run's targeting hint of that key.</summary>
        public T Watch<T>(string key) where T : HintTargetingChecker
        {
            _hintTargeting = HintController.Instance.FindTargeting(key);
            return (T)this;
        }

        public virtual void CheckTheHint() { }

        protected void Mark() => _hintTargeting?.Mark();
    }
}
