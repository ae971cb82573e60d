/*
 * Sends async work back and forth between LoaderWorker.Shared and the frame loop's
 * MainThreadContext and checks in which frame each step lands. Each test starts a lambda on the
 * worker, lets Settle run it up to its first wait for the frame loop, then steps frames and
 * compares what was recorded. With SettleWorkers unset, each switch to the main thread costs
 * another frame; with it set, one frame can take in the whole chain. The lists are plain and
 * filled from both threads, so they are read only once the worker has settled.
 */
using core.loader;
using platform.engine;

namespace DomeShot.Tests.Core.Loader
{
    public class LoaderWorkerTests : LoaderTestBase
    {
        [Fact]
        public void Work_on_the_worker_switches_to_the_frame_loop_and_back()
        {
            MainThreadContext main = Host.Runtime.MainThread;
            var seen = new List<string>();
            Task work = LoaderWorker.Shared.Run(async () =>
            {
                seen.Add("worker " + LoaderWorker.Shared.IsCurrentThread);
                await main.SwitchTo();
                seen.Add("main " + main.IsMainThread + " in frame " + (Host.Runtime.Phase == FramePhase.Routines));
                await main.NextFrame();
                seen.Add("next frame " + Time.FrameCount);
                await LoaderWorker.Shared.SwitchTo();
                seen.Add("worker " + LoaderWorker.Shared.IsCurrentThread);
            });

            // Runs up to the first SwitchTo, whose continuation needs a frame, so one entry is
            // there. Frame 1 adds the second and then waits on NextFrame; frame 2 adds the last
            // two.
            Settle();
            Assert.Equal(new[] { "worker True" }, seen);
            Frames();
            Assert.Equal("main True in frame True", seen[1]);
            Frames();
            Assert.Equal(new[] { "worker True", "main True in frame True", "next frame 2", "worker True" }, seen);
            Assert.True(work.IsCompletedSuccessfully);
        }

        /// <summary>
        /// The load makes four rounds. Unanswered, the worker asks for round 1 only after frame 1
        /// is over, and so on up to frame 4. Answered, frame 1 takes each return as it comes and
        /// runs all four.
        /// </summary>
        [Theory]
        [InlineData(false, 4)]
        [InlineData(true, 1)]
        public void A_load_stepping_between_worker_and_frame_loop_takes_one_frame_when_the_frame_answers_the_worker(bool answered, int frames)
        {
            MainThreadContext main = Host.Runtime.MainThread;
            // As a played desktop run installs it; fixed-step runs settle the worker between frames instead.
            if (answered) main.SettleWorkers = LoaderWorker.Shared.WaitIdle;
            main.HopBudget = TimeSpan.FromSeconds(5);
            var steps = new List<int>();
            Task work = LoaderWorker.Shared.Run(async () =>
            {
                for (int i = 0; i < 4; i++)
                {
                    await main.SwitchTo();
                    steps.Add(Time.FrameCount);
                    await LoaderWorker.Shared.SwitchTo();
                }
            });

            Settle();
            // The cap of ten frames turns a load that never ends into a failed assertion instead
            // of an endless loop.
            int ran = 0;
            while (!work.IsCompleted && ran < 10)
            {
                Frames();
                Settle();
                ran++;
            }
            Assert.True(work.IsCompletedSuccessfully);
            Assert.Equal(frames, ran);
            Assert.Equal(4, steps.Count);
        }

        /// <summary>
        /// Each round queues a post ahead of the worker's next return. The returns must still get
        /// past it, so steps holds frame 1 four times while the four posts wait for frame 2.
        /// </summary>
        [Fact]
        public void What_the_frame_loop_leaves_for_the_next_frame_does_not_hold_back_the_workers_returns_behind_it()
        {
            MainThreadContext main = Host.Runtime.MainThread;
            main.SettleWorkers = LoaderWorker.Shared.WaitIdle;
            main.HopBudget = TimeSpan.FromSeconds(5);
            var steps = new List<int>();
            var later = new List<int>();
            Task work = LoaderWorker.Shared.Run(async () =>
            {
                for (int i = 0; i < 4; i++)
                {
                    await main.SwitchTo();
                    steps.Add(Time.FrameCount);
                    // As a loader's step on the frame loop may leave work for the next frame before it goes back.
                    main.Post(_ => later.Add(Time.FrameCount), null);
                    await LoaderWorker.Shared.SwitchTo();
                }
            });

            Settle();
            Frames();
            Settle();
            Assert.True(work.IsCompletedSuccessfully);
            Assert.Equal(new[] { 1, 1, 1, 1 }, steps);
            Assert.Empty(later);
            Frames();
            Assert.Equal(new[] { 2, 2, 2, 2 }, later);
        }

        /// <summary>
        /// SettleWorkers shortens only the switches between threads. NextFrame still means a later
        /// frame, so the second entry is 2 and not 1.
        /// </summary>
        [Fact]
        public void A_wait_for_the_next_frame_still_waits_for_it_when_the_frame_answers_the_worker()
        {
            MainThreadContext main = Host.Runtime.MainThread;
            main.SettleWorkers = LoaderWorker.Shared.WaitIdle;
            var seen = new List<int>();
            Task work = LoaderWorker.Shared.Run(async () =>
            {
                await main.SwitchTo();
                seen.Add(Time.FrameCount);
                await main.NextFrame();
                seen.Add(Time.FrameCount);
            });

            Settle();
            Frames();
            Assert.Equal(new[] { 1 }, seen);
            Frames();
            Assert.Equal(new[] { 1, 2 }, seen);
            Assert.True(work.IsCompletedSuccessfully);
        }
    }
}
