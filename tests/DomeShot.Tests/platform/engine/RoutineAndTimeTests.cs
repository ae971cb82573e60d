/*
 * Checks coroutines, the scaled and fixed clocks, mirrored transforms and scene loading by
 * stepping a TestHost frame by frame. The coroutine tests start routines on an empty Runner and
 * have them append labels to a list, so the labels show which waits have ended and in what order.
 * Advance moves the host by seconds and Step by frames; the tests choose between them by whether
 * time or frame count matters.
 */
using System.Collections;
using System.Numerics;
using platform.engine;

namespace DomeShot.Tests.Platform.Engine
{
    public class RoutineAndTimeTests
    {
        private sealed class Runner : Behaviour
        {
        }

        /// <summary>
        /// The label is logged once the wait is over, so a missing label means the routine is still
        /// waiting or was stopped.
        /// </summary>
        private static IEnumerator Mark(List<string> log, string label, object wait)
        {
            yield return wait;
            log.Add(label);
        }

        [Fact]
        public void Time_scale_zero_holds_scaled_waits_but_not_real_time_waits()
        {
            using var host = new TestHost();
            var runner = new GameObject("r").AddComponent<Runner>();
            var log = new List<string>();
            runner.StartCoroutine(Mark(log, "scaled", new WaitForSeconds(0.5f)));
            runner.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.5f)));
            Time.TimeScale = 0f;
            host.Advance(1f);
            Assert.Equal(new[] { "real" }, log);

            Time.TimeScale = 1f;
            // The second spent at scale zero counts for nothing: 0.4 s is still short of 0.5 s,
            // and the next 0.15 s brings the total to 0.55 s.
            host.Advance(0.4f);
            Assert.Equal(new[] { "real" }, log);
            host.Advance(0.15f);
            Assert.Equal(new[] { "real", "scaled" }, log);
        }

        [Fact]
        public void Null_yield_resumes_next_frame_and_nested_routines_run_inline()
        {
            using var host = new TestHost();
            var runner = new GameObject("r").AddComponent<Runner>();
            var log = new List<string>();
            IEnumerator Outer()
            {
                log.Add($"start {Time.FrameCount}");
                yield return null;
                log.Add($"after null {Time.FrameCount}");
                // Yielding an enumerator runs it to its end before Outer goes on. WaitUntil passes
                // in frame 4, and both "nested" and "end 4" are logged in that frame.
                yield return Mark(log, "nested", new WaitUntil(() => Time.FrameCount >= 4));
                log.Add($"end {Time.FrameCount}");
            }
            host.Step();
            runner.StartCoroutine(Outer());
            host.Step(5);
            // "start 1" carries the count of the frame already stepped, so StartCoroutine runs the
            // routine up to its first yield at once.
            Assert.Equal(new[] { "start 1", "after null 2", "nested", "end 4" }, log);
        }

        [Fact]
        public void Deactivating_the_owner_stops_its_routines()
        {
            using var host = new TestHost();
            var runner = new GameObject("r").AddComponent<Runner>();
            var log = new List<string>();
            runner.StartCoroutine(Mark(log, "done", new WaitForSeconds(0.1f)));
            // Reactivating before the next frame does not bring the routine back, though 0.5 s is
            // far more than its wait.
            runner.GameObject.SetActive(false);
            runner.GameObject.SetActive(true);
            host.Advance(0.5f);
            Assert.Empty(log);
        }

        [Fact]
        public void Fixed_steps_follow_scaled_time()
        {
            using var host = new TestHost();
            int steps = 0;
            var counter = new GameObject("c").AddComponent<FixedCounter>();
            counter.OnStep = () => steps++;
            host.Advance(1f);
            // At 0.02 s a step, one second gives 50 steps, and 25 at half scale. One step either
            // way allows for where the frames fall.
            Assert.InRange(steps, 49, 51);
            steps = 0;
            Time.TimeScale = 0.5f;
            host.Advance(1f);
            Assert.InRange(steps, 24, 26);
        }

        private sealed class FixedCounter : Behaviour
        {
            public Action OnStep;
            protected internal override void FixedUpdate() => OnStep?.Invoke();
        }

        [Fact]
        public void Mirrored_parent_flips_child_world_position()
        {
            using var host = new TestHost();
            var parent = new GameObject("p");
            parent.Transform.Position = new Vector3(10, 0, 0);
            var child = new GameObject("c", parent.Transform);
            child.Transform.LocalPosition = new Vector3(2, 1, 0);
            Assert.Equal(new Vector3(12, 1, 0), child.Transform.Position);
            parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            // Half a turn about Y negates the local X, so the child stands at 10 - 2 = 8.
            Assert.Equal(8f, child.Transform.Position.X, 4);
            Assert.True(child.Transform.IsMirroredInWorld);
            child.Transform.Position = new Vector3(5, 5, 0);
            // Setting a world position goes back through the mirrored parent: 5 lies 5 to the left
            // of 10, which is +5 in local space.
            Assert.Equal(5f, child.Transform.LocalPosition.X, 4);
        }

        [Fact]
        public void Scenes_load_at_end_of_frame_hold_activation_and_keep_persistent_objects()
        {
            using var host = new TestHost();
            host.Runtime.Scenes.Register("one", _ => new GameObject("in-one"));
            host.Runtime.Scenes.Register("two", _ => new GameObject("in-two"));
            SceneManager.LoadScene("one");
            // The load is carried out by this step, so keeper is made after "one" has been built.
            host.Step();
            var keeper = new GameObject("keeper");
            GameObject.DontDestroyOnLoad(keeper);
            AsyncOperation op = SceneManager.LoadSceneAsync("two");
            op.AllowSceneActivation = false;
            host.Step(10);
            // With activation held back, progress stops at 0.9 and the old scene stays in place,
            // however many frames pass.
            Assert.Equal(0.9f, op.Progress, 3);
            Assert.False(op.IsDone);
            Assert.NotNull(GameObject.Find("in-one"));
            op.AllowSceneActivation = true;
            host.Step();
            Assert.True(op.IsDone);
            Assert.Null(GameObject.Find("in-one"));
            Assert.NotNull(GameObject.Find("in-two"));
            Assert.False(keeper.IsDestroyed);
            Assert.Equal("two", SceneManager.ActiveScene.Name);
        }
    }
}
