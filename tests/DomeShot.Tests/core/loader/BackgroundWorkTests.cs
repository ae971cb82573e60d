/*
 * Checks how background work is polled and finished: a loader that waits across frames, and a poll
 * that blocks until the work is done. Both tests hold the work behind a gate, so the state before
 * completion can be checked before the gate opens.
 */
using core.loader;

namespace DomeShot.Tests.Core.Loader
{
    public class BackgroundWorkTests : LoaderTestBase
    {
        [Fact]
        public void The_pipeline_wait_lets_frames_run_and_finishes_the_work_once_on_the_main_thread()
        {
            // With this option SetResult does not run continuations inline, so the finishing step
            // cannot land on this thread just because the test opens the gate here.
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var finishedOn = new List<int>();
            var loader = new BackgroundWorkLoader(new BackgroundWork("Sprites", BackgroundWorkKind.Pictures, gate.Task,
                _ => finishedOn.Add(Environment.CurrentManagedThreadId)));
            Task load = OnMain(loader.LoadAsync);

            int frameBefore = Host.Runtime.Time.FrameCount;
            Frames(20);
            Assert.Equal(frameBefore + 20, Host.Runtime.Time.FrameCount);
            Assert.Equal(LoaderState.Loading, loader.State);
            Assert.Empty(finishedOn);

            gate.SetResult();
            FramesUntil(() => load.IsCompleted);
            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.Equal(new[] { Environment.CurrentManagedThreadId }, finishedOn);
            // Polling finished work answers true again but must not call the finishing step a
            // second time.
            Assert.True(loader.Work.Poll());
            Assert.Single(finishedOn);
        }

        [Fact]
        public async Task A_fixed_step_run_waits_for_the_work_at_the_first_poll()
        {
            var gate = new ManualResetEventSlim();
            Task work = Task.Run(() => gate.Wait());
            Task finished = null;
            var waiting = new BackgroundWork("Sounds", BackgroundWorkKind.Sounds, work, t => finished = t, waitAtFirstPoll: true);
            var notWaiting = new BackgroundWork("Sounds", BackgroundWorkKind.Sounds, work, null);

            Assert.False(notWaiting.Poll());
            // The gate is opened from another thread because this one may be blocked inside the
            // next Poll.
            var release = Task.Run(gate.Set);
            Assert.True(waiting.Poll());
            Assert.Same(work, finished);
            Assert.True(finished.IsCompletedSuccessfully);
            await release;
        }
    }
}
