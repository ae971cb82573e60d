using platform.engine;
using platform.render;

namespace DomeShot.Bench
{
    /// <summary>Steps a run as the desktop host does: the draw list is cleared before each frame fills it.</summary>
    internal static class BenchHost
    {
        public static void Frame(EngineRuntime runtime, float dt)
        {
            // The loaders' worker finishes what it was given before the frame reads its progress, and a frame-moved
            // clock moves on: a run on the same seed plays the same frames on any machine.
            core.loader.LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10));
            if (runtime.Clock is ManualDeviceClock clock) clock.Advance(TimeSpan.FromSeconds(dt));
            runtime.Get<DrawList>()?.Clear();
            runtime.Frame(dt);
        }
    }
}
