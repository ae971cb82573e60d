/*
 * Checks the time step that the window hands to the engine. With fixed steps, a coroutine's wait
 * must end on a whole count of frames, which is tested by stepping a host with FrameDelta's result
 * until the wait reports back. Without them, the elapsed time must come through in seconds.
 */
using System.Collections;
using DomeShot.Desktop;
using platform.engine;

namespace DomeShot.Tests.Desktop
{
    public class FrameDeltaTests
    {
        private sealed class Runner : Behaviour
        {
        }

        private static IEnumerator CountWait(float seconds, Action done)
        {
            yield return new WaitForSeconds(seconds);
            done();
        }

        // The window's 60-a-second step, as a whole number of ticks.
        private static readonly TimeSpan WindowStep = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

        [Theory]
        [InlineData(0.05f, 3)]
        [InlineData(0.55f, 33)]
        [InlineData(2f, 120)]
        public void A_wait_of_whole_frames_takes_exactly_those_frames_at_the_window_step(float seconds, int frames)
        {
            using var host = new TestHost();
            var runner = new GameObject("r").AddComponent<Runner>();
            host.Step();
            int stepped = 0;
            bool done = false;
            runner.StartCoroutine(CountWait(seconds, () => done = true));
            // The window's step is cut to 166,666 ticks, so three of them make 0.0499998 s, just
            // short of a 0.05 s wait that should take three frames.
            float delta = DomeShotGame.FrameDelta(fixedSteps: true, WindowStep);
            // Ten spare frames bound the loop, so a wait that never ends fails on the count
            // instead of hanging.
            while (!done && stepped < frames + 10)
            {
                host.Step(1, delta);
                stepped++;
            }
            Assert.Equal(frames, stepped);
        }

        [Fact]
        public void A_run_without_fixed_steps_moves_on_the_time_that_passed()
        {
            Assert.Equal(0.025f, DomeShotGame.FrameDelta(fixedSteps: false, TimeSpan.FromMilliseconds(25)), 5);
        }
    }
}
