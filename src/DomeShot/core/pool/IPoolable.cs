namespace core.pool
{
    /// <summary>The main component of an object that is taken from a pool and given back instead of being destroyed.</summary>
    public interface IPoolable
    {
        /// <summary>Called when the object is handed out, after <see cref="IsTakenFromPool"/> is set.</summary>
        void OnTookFromPool();

        /// <summary>Called when the object is taken back, after <see cref="IsTakenFromPool"/> is cleared; resets it for its next use.</summary>
        void OnReturnToPool();

        /// <summary>The object's own request to go back to its pool.</summary>
        void Despawn();

        /// <summary>True while the object is out of the pool; written by the pool.</summary>
        bool IsTakenFromPool { get; set; }
    }
}
