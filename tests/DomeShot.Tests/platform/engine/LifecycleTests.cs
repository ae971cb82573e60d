/*
 * Checks the order in which a Behaviour receives its callbacks as objects are created, stepped,
 * switched off and on, and destroyed. Recorder writes each callback as "id.Callback" into a log
 * held by the current EngineRuntime, so a TestHost has to exist before the log is read. Some
 * callbacks run inside the call that causes them, others wait for host.Step(), and the tests
 * compare the log before and after a step to tell the two apart.
 */
using platform.engine;

namespace DomeShot.Tests.Platform.Engine
{
    public class LifecycleTests
    {
        private sealed class CallLog
        {
            public readonly List<string> Lines = new();
        }

        private sealed class Recorder : Behaviour
        {
            /// <summary>
            /// Looked up in the current runtime on each read, so lines recorded under one host do
            /// not turn up in a test that runs under another.
            /// </summary>
            public static List<string> Log => EngineRuntime.Current.GetOrCreate(static () => new CallLog()).Lines;
            /// <summary>
            /// AddComponent wakes a component on an active object before it returns, so an Id
            /// assigned afterwards misses Awake and OnEnable, which log "r".
            /// </summary>
            public string Id = "r";

            protected internal override void Awake() => Log.Add($"{Id}.Awake");
            protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
            protected internal override void Start() => Log.Add($"{Id}.Start");
            protected internal override void Update() => Log.Add($"{Id}.Update");
            protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
            protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
        }

        [Fact]
        public void Awake_OnEnable_Start_Update_then_disable_and_destroy_in_order()
        {
            using var host = new TestHost();
            var go = new GameObject("a");
            go.AddComponent<Recorder>();
            Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Log);

            host.Step();
            // Start waits for the first frame and comes just before the first Update of that same
            // frame.
            Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update" }, Recorder.Log);

            Recorder.Log.Clear();
            GameObject.Destroy(go);
            Assert.Empty(Recorder.Log); // deferred to the end of the frame
            host.Step();
            // The object marked for destruction still gets this frame's Update; the teardown
            // follows it.
            Assert.Equal(new[] { "r.Update", "r.OnDisable", "r.OnDestroy" }, Recorder.Log);
            Assert.True(go.IsDestroyed);
        }

        [Fact]
        public void Inactive_object_wakes_on_first_activation_and_Start_runs_once()
        {
            using var host = new TestHost();
            var go = new GameObject("a");
            go.SetActive(false);
            var r = go.AddComponent<Recorder>();
            host.Step();
            Assert.Empty(Recorder.Log);

            go.SetActive(true);
            host.Step();
            // Off and on with no frame between logs OnDisable and OnEnable at once. Start has
            // already run, so the next step adds just an Update.
            go.SetActive(false);
            go.SetActive(true);
            host.Step();
            Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.OnDisable", "r.OnEnable", "r.Update" }, Recorder.Log);

            // Disabling the component has the same effect as deactivating its object: OnDisable
            // comes last because the step adds no Update.
            r.Enabled = false;
            host.Step();
            Assert.Equal("r.OnDisable", Recorder.Log[^1]);
        }

        [Fact]
        public void Deactivating_a_parent_disables_children_and_destroying_never_awoken_skips_OnDestroy()
        {
            using var host = new TestHost();
            var parent = new GameObject("p");
            var child = new GameObject("c", parent.Transform);
            child.AddComponent<Recorder>().Id = "c";
            parent.SetActive(false);
            Assert.False(child.ActiveInHierarchy);
            Assert.Equal("c.OnDisable", Recorder.Log[^1]);

            var sleeper = new GameObject("s");
            sleeper.SetActive(false);
            // No callback has run yet, so a wrongly sent OnDestroy would be logged as
            // "s.OnDestroy", the very line checked for below.
            sleeper.AddComponent<Recorder>().Id = "s";
            GameObject.Destroy(sleeper);
            host.Step();
            Assert.DoesNotContain("s.OnDestroy", Recorder.Log);
        }

        [Fact]
        public void Prefab_components_wake_after_the_builder_has_set_them_up()
        {
            using var host = new TestHost();
            var prefab = new Prefab("thing", go =>
            {
                var r = go.AddComponent<Recorder>();
                r.Id = "built";
                new GameObject("child", go.Transform).AddComponent<Recorder>().Id = "child";
            });
            GameObject made = GameObject.Instantiate(prefab, new System.Numerics.Vector3(2, 3, 0));
            // "built.Awake" instead of "r.Awake" shows that waking waited for the builder to
            // return. The parent gets both calls before its child gets the first.
            Assert.Equal(new[] { "built.Awake", "built.OnEnable", "child.Awake", "child.OnEnable" }, Recorder.Log);
            Assert.Equal(2f, made.Transform.Position.X);
            Assert.NotNull(made.Transform.Find("child"));
        }

        private sealed class Spawner : Behaviour
        {
            public GameObject Spawned;
            protected internal override void Update()
            {
                if (Spawned == null)
                {
                    Spawned = new GameObject("spawned");
                    Spawned.AddComponent<Recorder>().Id = "n";
                    // The argument is this component's own object. Destruction is deferred, so the
                    // running Update can finish.
                    GameObject.Destroy(GameObject);
                }
            }
        }

        [Fact]
        public void Objects_created_during_Update_start_next_frame_and_destroy_during_update_is_safe()
        {
            using var host = new TestHost();
            var s = new GameObject("spawner").AddComponent<Spawner>();
            host.Step();
            // The id is set after AddComponent, so Awake and OnEnable still log the default id.
            Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Log);
            host.Step();
            Assert.Equal(new[] { "r.Awake", "r.OnEnable", "n.Start", "n.Update" }, Recorder.Log);
            Assert.True(s.IsDestroyed);
        }
    }
}
