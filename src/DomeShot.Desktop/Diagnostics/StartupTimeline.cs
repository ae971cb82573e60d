using System.Globalization;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// For "--stats": when each stage of the start-up was reached, in milliseconds since the process started, and
    /// how the frames until the last one split into update and draw time. Written as "at.NAME_ms" lines beside the
    /// frame figures, with the slowest frames (what each cost and when it ended) as "slow_frame.N_ms" and
    /// "slow_frame.N.ended_ms" lines: they show which frames a stage's time went to. Marks may come from worker
    /// threads; a stage keeps the first time it was reached.
    /// </summary>
    public sealed class StartupTimeline
    {
        public const int SlowFramesKept = 12;

        private readonly List<(string Name, double Ms)> marks = new();
        private readonly HashSet<string> seen = new(StringComparer.Ordinal);
        private readonly object gate = new();
        // Frames are timed on a stopwatch (asking the system for the process's start every frame would allocate).
        private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
        private readonly double clockStartedAt = FrameReport.SinceProcessStart();
        private readonly List<(int Frame, double EndedAt, double Ms)> slowest = new(SlowFramesKept + 1);
        private double updateMs, drawMs;
        private int frames;

        public void Mark(string name) => MarkAt(name, FrameReport.SinceProcessStart());

        public void MarkAt(string name, double ms)
        {
            lock (gate)
            {
                if (seen.Add(name)) marks.Add((name, ms));
            }
        }

        public void AddFrame(double update, double draw)
        {
            updateMs += update;
            drawMs += draw;
            frames++;
            KeepIfSlow(frames, update + draw);
        }

        // The list stays sorted, slowest first.
        private void KeepIfSlow(int frame, double ms)
        {
            if (slowest.Count == SlowFramesKept && ms <= slowest[^1].Ms) return;
            int at = 0;
            while (at < slowest.Count && slowest[at].Ms >= ms) at++;
            slowest.Insert(at, (frame, clockStartedAt + clock.Elapsed.TotalMilliseconds, ms));
            if (slowest.Count > SlowFramesKept) slowest.RemoveAt(slowest.Count - 1);
        }

        public IEnumerable<string> Lines()
        {
            List<(string Name, double Ms)> copy;
            lock (gate) copy = new List<(string, double)>(marks);
            // Ordered by time; stages reached in the same millisecond keep the order they were marked in.
            foreach ((string name, double ms) in copy.OrderBy(static m => m.Ms)) yield return Line("at." + name + "_ms", ms);
            yield return Line("frames_update_ms", updateMs);
            yield return Line("frames_draw_ms", drawMs);
            yield return Line("frames_timed", frames);
            foreach ((int frame, double endedAt, double ms) in slowest.OrderBy(static f => f.Frame))
            {
                string name = "slow_frame." + frame.ToString(CultureInfo.InvariantCulture);
                yield return Line(name + "_ms", ms);
                yield return Line(name + ".ended_ms", endedAt);
            }
        }

        private static string Line(string key, double value) => key + " " + value.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
