/*
 * Checks the static coroutine runner: how it is created, how long it lives, how routines are
 * stopped and how delayed actions wait. The tests start endless counting routines that share one
 * counter, step the host, and tell from the counter's growth how many routines are still running.
 * Delayed actions are checked with their own counters against scaled time, and the last test
 * checks that quitting ends the routines and blocks new ones.
 */
using System.Collections;
using core.coroutines;
using platform.engine;

namespace DomeShot.Tests.Core
{
    public class CoroutineHandlerTests : CoreTestBase
    {
        /// <summary>
        /// Shared by every routine a test starts, so it grows by the number of running routines in
        /// each frame.
        /// </summary>
        private int ticks;

        /// <summary>
        /// Each call returns a new routine object, and its body does not run until the routine is
        /// first advanced. It counts before it waits, so starting it adds one at once.
        /// </summary>
        private IEnumerator CountFrames()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        /// <summary>
        /// Starts a routine from a component of its own, so the test can destroy that component and
        /// see the routine carry on.
        /// </summary>
        private sealed class Starter : Behaviour
        {
            public Coroutine Handle;
            public IEnumerator Routine;

            public void Begin(IEnumerator routine)
            {
                Routine = routine;
                Handle = CoroutineHandler.StartRoutine(routine);
            }
        }

        private static int RunnerCount() => GameObject.FindObjectsOfType<CoroutineHandler>().Length;

        [Fact]
        public void One_runner_is_made_on_first_use_and_outlives_scene_loads_and_the_starter()
        {
            // Registers an empty scene so that the load below has a target.
            Host.Runtime.Scenes.Register("next", _ => { });
            var starter = new GameObject("starter").AddComponent<Starter>();
            starter.Begin(CountFrames());
            Assert.Equal(1, ticks); // runs up to its first wait within the call
            // The casts choose between the overload for a handle and the one for a routine object.
            // A bare null would not compile.
            CoroutineHandler.StopRoutine((Coroutine)null);
            CoroutineHandler.StopRoutine((IEnumerator)null);
            CoroutineHandler.StopRoutine(CountFrames()); // never started: nothing happens

            GameObject runner = GameObject.Find(CoroutineHandler.ObjectName);
            Assert.NotNull(runner);
            GameObject.Destroy(starter.GameObject);
            SceneManager.LoadScene("next");
            Host.Step(3);
            // One count from the start plus three frames gives 4, so neither destroying the
            // starter nor loading a scene interrupted the routine.
            Assert.Equal(4, ticks);
            Assert.True(starter.IsDestroyed);

            CoroutineHandler.StartRoutine(CountFrames());
            Assert.Equal(1, RunnerCount());
            Assert.Same(runner, GameObject.Find(CoroutineHandler.ObjectName));
        }

        [Fact]
        public void Routines_stop_by_handle_or_by_the_routine_object()
        {
            IEnumerator byObject = CountFrames();
            CoroutineHandler.StartRoutine(byObject);
            Coroutine byHandle = CoroutineHandler.StartRoutine(CountFrames());
            Host.Step();
            // Two starts count 2, and one frame with both running adds 2 more.
            Assert.Equal(4, ticks);

            CoroutineHandler.StopRoutine(byObject);
            Host.Step();
            // Only the routine held by handle is left, so the frame adds one.
            Assert.Equal(5, ticks);
            CoroutineHandler.StopRoutine(byHandle);
            Host.Step(2);
            Assert.Equal(5, ticks);
        }

        [Fact]
        public void A_delayed_action_waits_scaled_time_and_never_runs_within_the_call()
        {
            int zero = 0, half = 0;
            CoroutineHandler.CallActionWithDelay(0f, () => zero++);
            CoroutineHandler.CallActionWithDelay(0.5f, () => half++);
            // A null action is accepted, and its delay runs out during the test without disturbing
            // the other two.
            CoroutineHandler.CallActionWithDelay(0.1f, null);
            Assert.Equal(0, zero);
            Host.Step();
            Assert.Equal(1, zero);

            Time.TimeScale = 0f;
            Host.Step(600); // ten seconds of real time
            Assert.Equal(0, half);

            Time.TimeScale = 1f;
            // With the single frame stepped earlier, about 0.47 s of scaled time has passed, still
            // short of 0.5. The next 0.1 s crosses it.
            Host.Advance(0.45f);
            Assert.Equal(0, half);
            Host.Advance(0.1f);
            Assert.Equal(1, half);
            // A further second shows that each action runs once and does not repeat.
            Host.Step(60);
            Assert.Equal(1, zero);
            Assert.Equal(1, half);
        }

        [Fact]
        public void Nothing_starts_once_the_application_quits()
        {
            CoroutineHandler.StartRoutine(CountFrames());
            Host.Runtime.Quit();
            Host.Step();
            Assert.Equal(1, ticks); // routines end with the application

            bool ran = false;
            // After quitting, the start returns null and the routine's body is not entered, so the
            // counter stays at 1.
            Assert.Null(CoroutineHandler.StartRoutine(CountFrames()));
            CoroutineHandler.CallActionWithDelay(0f, () => ran = true);
            Host.Step(2);
            Assert.False(ran);
            Assert.Equal(1, ticks);
            Assert.Equal(0, RunnerCount()); // the runner went with the run's objects and no new one is made
        }
    }
}
