using System.Diagnostics;
using System.Numerics;
using platform.engine;

namespace DomeShot.Bench
{
    /// <summary>
    /// Frame cost of a busy scene: 1,000 objects that move every frame and 100 physics bodies bouncing in a box.
    /// Reports the median frame time and the bytes allocated per frame once the scene has settled.
    /// </summary>
    public static class FrameBench
    {
        private sealed class Mover : Behaviour
        {
            public float Phase;

            protected internal override void Update()
            {
                Phase += Time.DeltaTime;
                Transform.LocalPosition = new Vector3(MathF.Sin(Phase), MathF.Cos(Phase), 0f);
            }
        }

        public static int Run(int warmupFrames = 600, int measuredFrames = 2000)
        {
            var runtime = new EngineRuntime(seed: 1);
            for (int i = 0; i < 1000; i++)
            {
                var go = new GameObject("mover" + i);
                go.AddComponent<Mover>().Phase = i * 0.01f;
            }
            PhysicsScene.Build(runtime, 100);

            const float dt = 1f / 60f;
            for (int i = 0; i < warmupFrames; i++) runtime.Frame(dt);

            var times = new double[measuredFrames];
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var sw = new Stopwatch();
            for (int i = 0; i < measuredFrames; i++)
            {
                sw.Restart();
                runtime.Frame(dt);
                sw.Stop();
                times[i] = sw.Elapsed.TotalMilliseconds;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            int moving = PhysicsScene.CountMoving();
            Array.Sort(times);
            double median = times[measuredFrames / 2];
            double p95 = times[(int)(measuredFrames * 0.95)];
            double bytesPerFrame = allocated / (double)measuredFrames;
            Console.WriteLine(FormattableString.Invariant(
                $"frame: 1000 updating objects + 100 bodies ({moving} moving at the end): median {median:F3} ms, p95 {p95:F3} ms, {bytesPerFrame:F1} bytes allocated per frame"));
            bool ok = median < 1.0 && bytesPerFrame < 1.0;
            Console.WriteLine(ok ? "frame: within goal (< 1 ms, no allocation)" : "frame: OUTSIDE goal (< 1 ms, no allocation)");
            return ok ? 0 : 1;
        }
    }
}
