using core.pool;
using platform.engine;

namespace match.zones
{
    /// <summary>A pooled copy of the red-zone marker, placed where a hazard is about to land.</summary>
    public sealed class IdlePunishmentPoolable : Behaviour, IPoolable
    {
        public bool IsTakenFromPool { get; set; }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool() { }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }
}
