using System.Diagnostics;

namespace DomeShot.Bench
{
    /// <summary>
    /// The lobby open and idle after the start: the median cost of a frame and the bytes each steady frame
    /// allocates. Goals: nothing allocated, a median under 0.5 ms.
    /// </summary>
    public sealed class HubBench : IBenchmark
    {
        public const double MedianGoalMs = 0.5;
        private const int WarmupFrames = 600;
        private const int MeasuredFrames = 1800;

        public string Name => "hub";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            // The lobby's first seconds settle its dialogs' show-in and the first drawn glyph runs.
            run.Frames(WarmupFrames);

            var times = new double[MeasuredFrames];
            long total = 0;
            int allocating = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                times[i] = sw.Elapsed.TotalMilliseconds;
                total += bytes;
                if (bytes > 0) allocating++;
            }
            bool open = run.Lobby.GameObject.ActiveInHierarchy;
            Array.Sort(times);
            double median = times[MeasuredFrames / 2];
            double bytesPerFrame = total / (double)MeasuredFrames;
            bool ok = open && total == 0 && median < MedianGoalMs;
            return new BenchResult(FormattableString.Invariant(
                $"idle lobby{(open ? "" : " (NOT open)")}: median {median:0.000} ms/frame, p95 {times[(int)(MeasuredFrames * 0.95)]:0.000} ms, {bytesPerFrame:0.0} B/frame ({allocating} of {MeasuredFrames} frames allocated; goal 0 B, under {MedianGoalMs} ms)"), ok);
        }
    }
}
