using System.Diagnostics;
using System.Numerics;
using data.save;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Bench
{
    /// <summary>
    /// The glory road window opened from the lobby for browsing, its road flicked by a finger from one end to the
    /// other and back, over and over. Reports the median cost of a frame and the bytes each steady frame allocates,
    /// and how far the strip travelled. Goal: nothing allocated. The frames of the connection check every 3 s (a
    /// network request) are not steady ones: their bytes are summed apart.
    /// </summary>
    public sealed class RoadBench : IBenchmark
    {
        private const int Cycle = 150;
        private const int DragFrames = 40;
        private const int WarmupFrames = Cycle * 4;
        private const int MeasuredFrames = Cycle * 16;

        public string Name => "road";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            var checks = new ConnectionCheckCounter(platform.services.ServiceRegistry.Current.Connectivity);
            platform.services.ServiceRegistry.Current.Connectivity = checks;
            run.Frames(600);
            // A player past the road's tutorial: the road scrolls under the finger.
            GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            gloryRoad.GloryRoadButton.ShowGloryRoadDialog(false, false);
            run.Frames(180);
            var window = GameObject.FindObjectOfType<gloryRoad.GloryRoadDialog>();
            ScrollRect scroll = window?._contentScroller?._scroll;
            if (scroll == null || !window.GameObject.ActiveInHierarchy) return new BenchResult("road: the glory road window did not open", false);
            InputState input = run.Runtime.Get<InputState>();
            Rect view = ((RectTransform)scroll.Transform).WindowRect;

            var times = new double[MeasuredFrames];
            long total = 0, checkBytes = 0;
            int allocating = 0, steady = 0;
            float minX = float.MaxValue, maxX = float.MinValue;
            var sw = new Stopwatch();
            for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
            {
                DriveFinger(input, frame, view);
                int probesBefore = checks.Probes;
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (frame < WarmupFrames) continue;
                times[frame - WarmupFrames] = sw.Elapsed.TotalMilliseconds;
                float x = scroll.Content.AnchoredPosition.X;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                if (checks.Probes != probesBefore)
                {
                    checkBytes += bytes;
                    continue;
                }
                steady++;
                total += bytes;
                if (bytes > 0) allocating++;
            }
            Array.Sort(times);
            double median = times[MeasuredFrames / 2];
            double bytesPerFrame = total / (double)Math.Max(1, steady);
            bool moved = maxX - minX > view.Width;
            bool ok = total == 0 && moved;
            return new BenchResult(FormattableString.Invariant(
                $"road scrolled end to end (strip x {minX:0} .. {maxX:0}): median {median:0.000} ms/frame, p95 {times[(int)(MeasuredFrames * 0.95)]:0.000} ms, {bytesPerFrame:0.0} B per steady frame ({allocating} of {steady} frames allocated; goal 0 B), {checkBytes} B over {MeasuredFrames - steady} connection checks"), ok);
        }

        /// <summary>Three flicks towards the road's end, then three back, each let go to coast for the rest of its cycle.</summary>
        private static void DriveFinger(InputState input, int frame, Rect view)
        {
            int step = frame % Cycle;
            float y = view.Center.Y;
            if (step > DragFrames)
            {
                input.SetPointer(0, new Vector2(view.Center.X, y), false);
                return;
            }
            bool towardsEnd = frame / (Cycle * 3) % 2 == 0;
            float from = towardsEnd ? view.X + view.Width * 0.85f : view.X + view.Width * 0.15f;
            float direction = towardsEnd ? -1f : 1f;
            input.SetPointer(0, new Vector2(from + direction * step * view.Width * 0.7f / DragFrames, y), step < DragFrames);
        }
    }
}
