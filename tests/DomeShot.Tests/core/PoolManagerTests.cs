/*
 * Runs PoolManager against small poolable behaviours that write their hook calls to one shared
 * static log, so that a test can compare the exact order of events. The constructor adds the
 * manager to an inactive object, registers two prefabs and only then activates it, so the pools
 * wake with their rows in place. Tests then take objects with GetFromPool, give them back through
 * Despawn or ReturnToPool, and check identity, flags, parents and log lines.
 */
using configs.Constants;
using core.eventsystem;
using core.pool;
using platform.engine;

namespace DomeShot.Tests.Core
{
    public class PoolManagerTests : CoreTestBase
    {
        /// <summary>
        /// Static because the components are built inside prefab delegates and have no reference to
        /// the test instance. It therefore outlives a single test, and the constructor has to empty
        /// it.
        /// </summary>
        private static readonly List<string> Log = new();

        /// <summary>
        /// Left unsealed so that SharpShard can derive from it, which is what lets the lookup be
        /// tested against a subclass.
        /// </summary>
        private class Shard : Behaviour, IPoolable
        {
            public string Id = "shard";
            public int Took;
            public int Returned;

            public bool IsTakenFromPool { get; set; }

            protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
            protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");

            public void OnTookFromPool()
            {
                Took++;
                // Records the flag and the active state as they are while the hook runs, which
                // proves that both were set before the call and not after it.
                Log.Add($"{Id}.took taken={IsTakenFromPool} active={GameObject.ActiveInHierarchy}");
            }

            public void OnReturnToPool()
            {
                Returned++;
                Log.Add($"{Id}.returned taken={IsTakenFromPool}");
            }

            // Checks the flag, as most pooled objects do.
            public void Despawn()
            {
                // The guard makes a second call do nothing, because the pool has cleared the flag
                // by then. Spark leaves this check out to exercise the pool's own handling.
                if (IsTakenFromPool) PoolManager.Instance.ReturnToPool(GameObject);
            }
        }

        /// <summary>
        /// Has no pool row of its own. It is a Shard by inheritance, so it shows whether the lookup
        /// compares exact types.
        /// </summary>
        private sealed class SharpShard : Shard
        {
        }

        private sealed class Spark : Behaviour, IPoolable
        {
            public bool IsTakenFromPool { get; set; }
            public void OnTookFromPool() => Log.Add("spark.took");
            public void OnReturnToPool() => Log.Add("spark.returned");

            // Returns without checking, as the ball does.
            public void Despawn() => PoolManager.Instance.ReturnToPool(GameObject);
        }

        /// <summary>
        /// A second poolable on the same object as Spark. It shows that hooks and flags reach
        /// components other than the one asked for.
        /// </summary>
        private sealed class Trail : Behaviour, IPoolable
        {
            public bool IsTakenFromPool { get; set; }
            public void OnTookFromPool() => Log.Add("trail.took");
            public void OnReturnToPool() => Log.Add("trail.returned");
            public void Despawn() { }
        }

        private static readonly Prefab ShardPrefab = new("Shard", go => go.AddComponent<Shard>());

        /// <summary>
        /// The order of the two AddComponent calls matters: Trail comes last, and the test of the
        /// hook order expects it to be told first.
        /// </summary>
        private static readonly Prefab SparkPrefab = new("Spark", go =>
        {
            go.AddComponent<Spark>();
            go.AddComponent<Trail>();
        });

        private readonly PoolManager pool;

        public PoolManagerTests()
        {
            Log.Clear();
            var go = new GameObject("Pool Manager");
            // Must be inactive while the rows are added. On an active object the manager would
            // wake at AddComponent, before it had any prefabs to build pools from.
            go.SetActive(false);
            pool = go.AddComponent<PoolManager>();
            pool.AddPoolItem(ShardPrefab);
            pool.AddPoolItem(SparkPrefab);
            go.SetActive(true);
        }

        [Fact]
        public void A_type_finds_the_row_whose_poolable_is_exactly_that_type()
        {
            Assert.Same(pool, PoolManager.Instance);
            Assert.IsType<Spark>(pool.GetFromPool<Spark>());
            Assert.IsType<Shard>(pool.GetFromPool<Shard>());

            var lines = new List<string>();
            // Collects the engine's error lines, since a type without a row is reported by a null
            // result and one logged error, not by an exception.
            EngineLog.Sink = (level, line) => lines.Add($"{level}: {line}");
            Assert.Null(pool.GetFromPool<SharpShard>());
            Assert.Equal(new[] { "Error: Can not find typeOf " + typeof(SharpShard).FullName }, lines);
        }

        [Fact]
        public void Taking_and_returning_set_the_flag_before_the_hooks_and_reuse_the_object()
        {
            Shard shard = pool.GetFromPool<Shard>();
            Assert.True(shard.IsTakenFromPool);
            Assert.True(shard.GameObject.ActiveInHierarchy);
            // The object is enabled first and told second, so a hook can count on an active
            // object.
            Assert.Equal(new[] { "shard.OnEnable", "shard.took taken=True active=True" }, Log);

            // Drops the lines from taking, so the next comparison covers the return alone.
            Log.Clear();
            shard.Despawn();
            shard.Despawn(); // the flag is already clear: nothing more happens
            Assert.False(shard.IsTakenFromPool);
            Assert.False(shard.GameObject.ActiveInHierarchy);
            // On the way back the flag is cleared, then the hook runs, then the object is switched
            // off. One pair of lines for two Despawn calls shows that the second had no effect.
            Assert.Equal(new[] { "shard.returned taken=False", "shard.OnDisable" }, Log);

            Shard again = pool.GetFromPool<Shard>();
            Assert.Same(shard, again);
            // The counters live on the component, so two takes and one return on the same instance
            // also prove that it was reused and not rebuilt.
            Assert.Equal(2, again.Took);
            Assert.Equal(1, again.Returned);
            Assert.NotSame(again, pool.GetFromPool<Shard>()); // the only free one is out: a new one is built
        }

        private sealed class Ember : Behaviour, IPoolable
        {
            public bool IsTakenFromPool { get; set; }
            public void OnTookFromPool() { }
            public void OnReturnToPool() { }
            public void Despawn() { }
        }

        [Theory]
        [InlineData(1)]
        [InlineData(3)]
        public void A_prefilled_template_has_its_instances_built_when_the_pools_wake_and_handing_them_out_builds_none(int prefill)
        {
            // Captured by the prefab's delegate, so it goes up by one for each instance built,
            // whether by prefilling or on demand.
            int built = 0;
            var embers = new Prefab("Ember", go => { built++; go.AddComponent<Ember>(); });
            var go = new GameObject("Second pools");
            go.SetActive(false);
            // The manager from the constructor has to be gone first, because a second manager
            // removes its own object while another is in place. The step lets the destruction take
            // effect.
            GameObject.Destroy(pool.GameObject);
            Host.Step();
            PoolManager second = go.AddComponent<PoolManager>();
            second.AddPoolItem(embers, prefill);
            go.SetActive(true);
            Assert.Equal(prefill, built);

            // A set keeps distinct objects only. With a prefill of 3, three takes must give three
            // different embers while the build count stays at 3, and the fourth take raises it to
            // 4.
            var taken = new HashSet<Ember>();
            for (int i = 0; i < prefill; i++) taken.Add(second.GetFromPool<Ember>());
            Assert.Equal(prefill, taken.Count);
            Assert.Equal(prefill, built);
            second.GetFromPool<Ember>(); // one more than waited is built as play needs it
            Assert.Equal(prefill + 1, built);
        }

        [Fact]
        public void Every_poolable_component_is_told_last_first_and_a_repeated_return_is_taken_back_once()
        {
            Spark spark = pool.GetFromPool<Spark>();
            spark.Despawn();
            // Spark does not look at its flag, so this repeated return really reaches the pool,
            // which has to ignore it.
            spark.Despawn();
            Assert.Equal(new[] { "trail.took", "spark.took", "trail.returned", "spark.returned" }, Log);

            // If the repeated return had stored the object twice, these two takes would hand out
            // the same instance to two users.
            Spark a = pool.GetFromPool<Spark>();
            Spark b = pool.GetFromPool<Spark>();
            Assert.NotSame(a, b);
            Assert.True(a.GetComponent<Trail>().IsTakenFromPool);
        }

        [Fact]
        public void Handed_out_objects_go_to_the_active_scene_or_under_the_pool_manager()
        {
            // The manager must outlive the scene change below, and the object parented to it
            // survives along with it.
            GameObject.DontDestroyOnLoad(pool.GameObject);
            Host.Runtime.Scenes.Register("next", _ => { });

            // With false the object has no parent and belongs to the active scene. With true it is
            // placed under the manager.
            Shard loose = pool.GetFromPoolDontDestroy<Shard>(false);
            Shard kept = pool.GetFromPoolDontDestroy<Shard>(true);
            Assert.Null(loose.Transform.Parent);
            Assert.Same(SceneManager.ActiveScene, loose.GameObject.Scene);
            Assert.Same(pool.Transform, kept.Transform.Parent);

            SceneManager.LoadScene("next");
            Host.Step();
            Assert.True(loose.IsDestroyed);
            Assert.False(kept.IsDestroyed);
            // The pool goes on serving after an object it had handed out was destroyed with its
            // scene.
            Assert.NotSame(loose, pool.GetFromPool<Shard>());
        }

        [Fact]
        public void A_second_pool_manager_removes_its_own_object_and_a_stray_object_is_left_alone()
        {
            // This object is active, so its manager wakes at once, finds the first one in place
            // and has its whole GameObject destroyed, not just the component.
            var second = new GameObject("Second Pool");
            second.AddComponent<PoolManager>();
            Host.Step();
            Assert.True(second.IsDestroyed);
            Assert.Same(pool, PoolManager.Instance);

            var stray = new GameObject("stray");
            // An object the pool did not build stays active, and null is accepted without an
            // exception.
            pool.ReturnToPool(stray);
            pool.ReturnToPool(null);
            Assert.True(stray.ActiveSelf);
        }
    }
}
