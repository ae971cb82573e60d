/*
 * Hands out pooled cards for the box summary. Take goes through Shared, which finds or creates the
 * pool manager and makes sure the three card templates are registered before anything is drawn
 * from it.
 */
using core.pool;
using platform.engine;

namespace rewards.boxes
{
    /// <summary>The summary's cards come from the run's pools, which outlive the screens that open boxes.</summary>
    public static class BoxOpeningPools
    {
        public static T Take<T>(Transform parent) where T : class, IPoolable
        {
            PoolManager pool = Shared();
            T card = pool.GetFromPool<T>();
            // Passing false keeps the card's local position, rotation and scale under the new
            // parent instead of its world pose.
            if (card is Component c && parent != null) c.Transform.SetParent(parent, false);
            return card;
        }

        /// <summary>The run's pool manager with the card templates registered once.</summary>
        public static PoolManager Shared()
        {
            PoolManager pool = PoolManager.Instance;
            if (pool == null)
            {
                var go = new GameObject("Pool Manager");
                // Keeps the manager and its pools alive across scene loads.
                GameObject.DontDestroyOnLoad(go);
                pool = go.AddComponent<PoolManager>();
            }
            Register(pool, BoxOpeningViews.CoinCard, 1);
            Register(pool, BoxOpeningViews.PowerPointCard, 4);
            Register(pool, BoxOpeningViews.AdsCard, 1);
            return pool;
        }

        private static void Register(PoolManager pool, Prefab template, int prefill)
        {
            IReadOnlyList<PoolItem> items = pool.PoolItems;
            // Shared runs on every Take, so a template already listed is skipped; otherwise each
            // card taken would add another pool item.
            for (int i = 0; i < items.Count; i++)
                if (items[i].Template == template) return;
            pool.AddPoolItem(template, prefill);
        }
    }
}
