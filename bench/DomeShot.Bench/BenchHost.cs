using platform.engine;
using platform.render;

namespace DomeShot.Bench
{
    /// <summary>Steps a run as the desktop host does: the draw list is cleared before each frame fills it.</summary>
    internal static class BenchHost
    {
        public static void Frame(EngineRuntime runtime, float dt)
        {
            runtime.Get<DrawList>()?.Clear();
            runtime.Frame(dt);
        }
    }
}
