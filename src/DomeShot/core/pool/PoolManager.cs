using platform.engine;

namespace core.pool
{
    /// <summary>One pooled template and the type of its poolable component, by which callers ask for it.</summary>
    public sealed class PoolItem
    {
        public PoolItem(Prefab template)
        {
            Template = template ?? throw new ArgumentNullException(nameof(template));
        }

        public Prefab Template { get; }

        /// <summary>Instances built when the pool manager wakes, so play does not build them as they are first needed.</summary>
        public int Prefill { get; internal set; } = 1;

        /// <summary>The template's poolable component; known once the pool manager has woken.</summary>
        public IPoolable Poolable { get; internal set; }
    }

    /// <summary>
    /// The game's front over the object pools: finds the template whose poolable component is exactly of the asked
    /// type, hands out an instance of it and takes instances back. The first pool manager of a run wins; a later one
    /// removes its own object.
    /// </summary>
    public sealed class PoolManager : Behaviour
    {
        private sealed class Slot
        {
            public PoolManager Manager;
        }

        private readonly List<PoolItem> _poolItems = new();
        private readonly Dictionary<Prefab, ObjectPool> pools = new();
        private Transform storage;
        private bool woken;

        public static PoolManager Instance
        {
            get
            {
                PoolManager manager = EngineRuntime.CurrentOrNull?.Get<Slot>()?.Manager;
                return manager.IsAlive() ? manager : null;
            }
        }

        public IReadOnlyList<PoolItem> PoolItems => _poolItems;

        /// <summary>
        /// Adds a pooled template; the list is read in order when looking a type up. <paramref name="prefill"/>
        /// instances wait in the pool from the start: as many as play has out at once keep a match frame from building one.
        /// </summary>
        public PoolItem AddPoolItem(Prefab template, int prefill = 1)
        {
            var item = new PoolItem(template) { Prefill = Math.Max(1, prefill) };
            _poolItems.Add(item);
            if (woken) Resolve(item);
            return item;
        }

        /// <summary>Hands out an instance of the template whose poolable component is exactly of type T, or none.</summary>
        public T GetFromPool<T>() where T : class, IPoolable => Take<T>(null);

        /// <summary>As <see cref="GetFromPool{T}"/>; with the flag set the instance goes under this object, so it lives as long as the pools.</summary>
        public T GetFromPoolDontDestroy<T>(bool dontDestroyOnLoad) where T : class, IPoolable =>
            Take<T>(dontDestroyOnLoad ? Transform : null);

        /// <summary>Gives an object back to its pool at once.</summary>
        public void ReturnToPool(GameObject obj)
        {
            if (obj == null || obj.IsDestroyed) return;
            PooledInstance marker = obj.GetComponent<PooledInstance>();
            if (marker == null)
            {
                EngineLog.Warning($"'{obj.Name}' was not taken from a pool and is left as it is.");
                return;
            }
            marker.Pool.Return(obj, marker);
        }

        protected internal override void Awake()
        {
            if (Instance != null && Instance != this)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Manager = this;

            var store = new GameObject("Pooled Objects", Transform);
            store.SetActive(false);
            storage = store.Transform;
            woken = true;
            for (int i = 0; i < _poolItems.Count; i++) Resolve(_poolItems[i]);
        }

        protected internal override void OnDestroy()
        {
            Slot slot = EngineRuntime.CurrentOrNull?.Get<Slot>();
            if (slot != null && slot.Manager == this) slot.Manager = null;
        }

        private T Take<T>(Transform parent) where T : class, IPoolable
        {
            PoolItem item = Find(typeof(T));
            if (item == null)
            {
                EngineLog.Error("Can not find typeOf " + typeof(T).FullName);
                return null;
            }
            GameObject go = PoolOf(item.Template).Take(parent);
            return go.GetComponent<IPoolable>() as T;
        }

        private PoolItem Find(Type type)
        {
            for (int i = 0; i < _poolItems.Count; i++)
            {
                IPoolable p = _poolItems[i].Poolable;
                if (p != null && p.GetType() == type) return _poolItems[i];
            }
            return null;
        }

        private void Resolve(PoolItem item)
        {
            // The template is code that builds an object, so its poolable type is learnt from a first instance,
            // which then waits in the pool.
            ObjectPool pool = PoolOf(item.Template);
            GameObject first = pool.CreateStored();
            item.Poolable = first.GetComponent<IPoolable>();
            for (int i = 1; i < item.Prefill; i++) pool.CreateStored();
            if (item.Poolable == null) EngineLog.Error($"Pool template '{item.Template.Name}' has no IPoolable component.");
        }

        private ObjectPool PoolOf(Prefab template)
        {
            if (!pools.TryGetValue(template, out ObjectPool pool))
            {
                pool = new ObjectPool(template, storage);
                pools.Add(template, pool);
            }
            return pool;
        }
    }
}
