using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;

namespace bots
{
    /// <summary>The bot's pooled character.</summary>
    public sealed class AIPlayer : BaseAI, IPoolable
    {
        public bool IsTakenFromPool { get; set; }

        protected internal override void OnEnable() => AISetup();
        protected internal override void OnDisable() => AITeardown();

        public void OnTookFromPool()
        {
            GameObject.SetActive(true);
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_AI_STATE_CHANGE, PoolObjectsHolder.CreationState.Created);
        }

        public void OnReturnToPool() =>
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_AI_STATE_CHANGE, PoolObjectsHolder.CreationState.Destroyed);

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }
}
