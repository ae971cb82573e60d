using core.eventsystem;
using core.pool;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>
    /// A super-kick object on the pitch: it comes from the pool and goes back only through its own
    /// <see cref="Despawn"/>, which does nothing once the object is back, so a late event or a second timer is
    /// harmless. While it is active it listens to the events that take it back early (<see cref="EarlyReturns"/>).
    /// </summary>
    public abstract class SuperKickObject : Behaviour, IPoolable
    {
        private readonly Subscriptions _earlyReturns = new();
        private readonly Action _despawn;

        protected SuperKickObject() => _despawn = Despawn;

        public virtual bool IsTakenFromPool { get; set; }

        /// <summary>The events that end this object early; none unless the object says so.</summary>
        protected virtual IReadOnlyList<string> EarlyReturns => Array.Empty<string>();

        public virtual void OnTookFromPool() { }

        public virtual void OnReturnToPool() { }

        public virtual void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        protected internal override void OnEnable()
        {
            IReadOnlyList<string> events = EarlyReturns;
            if (_earlyReturns.IsListening || events.Count == 0) return;
            for (int i = 0; i < events.Count; i++) _earlyReturns.On(events[i], _despawn);
        }

        protected internal override void OnDisable() => _earlyReturns.Clear();

        protected internal override void OnDestroy() => _earlyReturns.Clear();
    }
}
