using System.Globalization;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// For "--stats": when each stage of the start-up was reached, in milliseconds since the process started, and
    /// how the frames until the last one split into update and draw time. Written as "at.NAME_ms" lines beside the
    /// frame figures. Marks may come from worker threads; a stage keeps the first time it was reached.
    /// </summary>
    public sealed class StartupTimeline
    {
        private readonly List<(string Name, double Ms)> marks = new();
        private readonly HashSet<string> seen = new(StringComparer.Ordinal);
        private readonly object gate = new();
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
        }

        private static string Line(string key, double value) => key + " " + value.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
