using platform.engine;
using platform.render;

namespace DomeShot.Bench
{
    /// <summary>Steps a run as the desktop host does: the draw list is cleared before each frame fills it.</summary>
    internal static class BenchHost
    {
        private static readonly object Gate = new();
        private static IDisposable workerHold;

        /// <summary>
        /// Keeps the loaders' worker from running beside a frame for the rest of the process, as the desktop's
        /// fixed-step runs and the test host do: it runs only while the host settles it between frames, so whether
        /// its work or the frame's reaches the main thread's queue first never depends on how busy the machine is.
        /// Taken before a run posts its first work.
        /// </summary>
        public static void HoldWorker()
        {
            lock (Gate) workerHold ??= core.loader.LoaderWorker.Shared.Hold();
        }

        public static void Frame(EngineRuntime runtime, float dt)
        {
            HoldWorker();
            // The loaders' worker finishes what it was given before the frame reads its progress, and a frame-moved
            // clock moves on: a run on the same seed plays the same frames on any machine.
            core.loader.LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10));
            if (runtime.Clock is ManualDeviceClock clock) clock.Advance(TimeSpan.FromSeconds(dt));
            runtime.Get<DrawList>()?.Clear();
            runtime.Frame(dt);
        }
    }
}
