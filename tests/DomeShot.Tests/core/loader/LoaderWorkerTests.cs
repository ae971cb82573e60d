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

            Settle();
            Assert.Equal(new[] { "worker True" }, seen);
            Frames();
            Assert.Equal("main True in frame True", seen[1]);
            Frames();
            Assert.Equal(new[] { "worker True", "main True in frame True", "next frame 2", "worker True" }, seen);
            Assert.True(work.IsCompletedSuccessfully);
        }
    }
}
