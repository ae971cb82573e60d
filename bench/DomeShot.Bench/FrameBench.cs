/*
 * Times a fixed-seed scene and counts what it allocates. Run builds the movers and bodies, steps
 * them unmeasured to settle, then times each further frame through BenchHost.Frame at a fixed 1/60
 * s step. The byte count covers the calling thread only.
 */
using System.Diagnostics;
using System.Numerics;
using platform.engine;

namespace DomeShot.Bench
{
    /// <summary>
    /// Frame cost of a busy scene: 1,000 objects that move every frame and 100 physics bodies bouncing in a box.
    /// Reports the median frame time and the bytes allocated per frame once the scene has settled.
    /// </summary>
    public sealed class FrameBench : IBenchmark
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

        private const int WarmupFrames = 600;
        private const int MeasuredFrames = 2000;

        public string Name => "frame";

        public BenchResult Run()
        {
            const int warmupFrames = WarmupFrames, measuredFrames = MeasuredFrames;
            var runtime = new EngineRuntime(seed: 1);
            for (int i = 0; i < 1000; i++)
            {
                var go = new GameObject("mover" + i);
                // Staggers the start angles by 0.01 radian, so mover 250 begins at 2.5 and the
                // objects spread around the unit circle.
                go.AddComponent<Mover>().Phase = i * 0.01f;
            }
            PhysicsScene.Build(runtime, 100);

            const float dt = 1f / 60f;
            for (int i = 0; i < warmupFrames; i++) BenchHost.Frame(runtime, dt);

            var times = new double[measuredFrames];
            // Read after the times array exists, so its 16,000 bytes stay out of the per-frame
            // figure.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var sw = new Stopwatch();
            for (int i = 0; i < measuredFrames; i++)
            {
                sw.Restart();
                BenchHost.Frame(runtime, dt);
                sw.Stop();
                times[i] = sw.Elapsed.TotalMilliseconds;
            }
            // Taken before the counting, sorting and formatting below, whose allocations are not
            // part of a frame.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            int moving = PhysicsScene.CountMoving();
            // Sorting puts the median at index 1000 and the 95th percentile at index 1900.
            Array.Sort(times);
            double median = times[measuredFrames / 2];
            double p95 = times[(int)(measuredFrames * 0.95)];
            double bytesPerFrame = allocated / (double)measuredFrames;
            // Under 1 byte per frame lets fewer than 2,000 bytes pass over the whole measure,
            // which leaves room for the one Stopwatch.
            bool ok = median < 1.0 && bytesPerFrame < 1.0;
            return new BenchResult(FormattableString.Invariant(
                $"1000 updating objects + 100 bodies ({moving} moving at the end): median {median:F3} ms, p95 {p95:F3} ms, {bytesPerFrame:F1} bytes allocated per frame (goal: under 1 ms, nothing allocated)"), ok);
        }
    }
}
