using platform.engine;

namespace core.pool
{
    /// <summary>
    /// The instances of one template: the free ones wait, inactive, under the pool manager's storage object and
    /// are handed out again before a new one is built.
    /// </summary>
    internal sealed class ObjectPool
    {
        private readonly Stack<GameObject> free = new();
        private readonly Transform storage;

        public ObjectPool(Prefab template, Transform storage)
        {
            Template = template;
            this.storage = storage;
        }

        public Prefab Template { get; }

        /// <summary>Builds an instance straight into the pool; it wakes only when first handed out.</summary>
        public GameObject CreateStored()
        {
            GameObject go = GameObject.Instantiate(Template, storage);
            PooledInstance marker = go.AddComponent<PooledInstance>();
            marker.Pool = this;
            marker.InPool = true;
            go.SetActive(false);
            free.Push(go);
            return go;
        }

        /// <summary>Hands out a free instance (or a new one), active, under <paramref name="parent"/> or in the active scene.</summary>
        public GameObject Take(Transform parent)
        {
            GameObject go = null;
            while (free.Count > 0 && go == null)
            {
                GameObject candidate = free.Pop();
                if (candidate.IsAlive()) go = candidate;
            }
            if (go == null)
            {
                CreateStored();
                go = free.Pop();
            }

            PooledInstance marker = go.GetComponent<PooledInstance>();
            marker.InPool = false;
            if (parent != null) go.Transform.SetParent(parent, false);
            else PlaceInActiveScene(go);
            go.SetActive(true);

            List<IPoolable> poolables = marker.Poolables;
            go.GetComponents(poolables);
            for (int i = poolables.Count - 1; i >= 0; i--)
            {
                IPoolable p = poolables[i];
                p.IsTakenFromPool = true;
                Guard(p, true);
            }
            poolables.Clear();
            return go;
        }

        public void Return(GameObject go, PooledInstance marker)
        {
            // A second return of the same object (some objects despawn without checking) must not put it
            // in the free list twice, or two callers would later share one object.
            if (marker.InPool) return;
            marker.InPool = true;

            List<IPoolable> poolables = marker.Poolables;
            go.GetComponents(poolables);
            for (int i = poolables.Count - 1; i >= 0; i--)
            {
                IPoolable p = poolables[i];
                p.IsTakenFromPool = false;
                Guard(p, false);
            }
            poolables.Clear();

            go.SetActive(false);
            if (go.IsDestroyed) return;
            if (storage.IsAlive())
            {
                go.Transform.SetParent(storage, false);
                free.Push(go);
            }
            else
            {
                // The pool's manager is gone with its storage: nothing can keep the object any more.
                GameObject.Destroy(go);
            }
        }

        private static void PlaceInActiveScene(GameObject go)
        {
            go.Transform.SetParent(null, false);
            Scene active = SceneManager.ActiveScene;
            if (active == null || go.Scene == active) return;
            go.DetachFromScene();
            go.AttachToScene(active);
        }

        private static void Guard(IPoolable p, bool took)
        {
            try
            {
                if (took) p.OnTookFromPool();
                else p.OnReturnToPool();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, p as Component);
            }
        }
    }

    /// <summary>Marks an instance built by a pool: which pool it belongs to and whether it is in it.</summary>
    internal sealed class PooledInstance : Component
    {
        internal readonly List<IPoolable> Poolables = new(4);
        internal ObjectPool Pool;
        internal bool InPool;
    }
}
