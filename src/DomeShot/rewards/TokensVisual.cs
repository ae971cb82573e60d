using platform.engine;

namespace rewards
{
    /// <summary>The token counter (least part: what the pool's refill tells it).</summary>
    public class TokensVisual : Behaviour
    {
        /// <summary>The full refresh from a model.</summary>
        public virtual void UpdateVisual(Tokens tokens) { }

        /// <summary>The refresh over the saved records.</summary>
        public virtual void UpdateVisual() { }

        /// <summary>Clears the refill time (the pool is full).</summary>
        public virtual void UpdateLeftTimeText() { }

        /// <summary>Shows the time left to the next refill.</summary>
        public virtual void UpdateLeftTimeText(TimeSpan left) { }
    }
}
