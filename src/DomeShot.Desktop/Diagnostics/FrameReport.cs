using System.Diagnostics;
using System.Globalization;
using DomeShot.Desktop.Rendering;
using platform.engine;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// For "--stats PATH": the drawing figures of the last frames (draw calls, texture switches, quads drawn and
    /// culled, frame time) and the process's resident memory at the end, written as "key value" lines for the bench.
    /// </summary>
    public sealed class FrameReport
    {
        public const int Window = 60;

        private readonly DrawStats[] stats = new DrawStats[Window];
        private readonly double[] frameMs = new double[Window];
        private readonly long[] allocated = new long[Window];
        private long allocatedBefore = -1;
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private double lastFrameStart = -1;
        private double firstFrameMs = -1;
        private int recorded;
        private Startup.StartupArt.Tally made;
        private Startup.StartupJitProfile jitProfile;

        /// <summary>Milliseconds since the process started (its start as the system recorded it, before the runtime loaded).</summary>
        public static double SinceProcessStart()
        {
            try
            {
                using Process self = Process.GetCurrentProcess();
                return (DateTime.Now - self.StartTime).TotalMilliseconds;
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
            {
                return -1;
            }
        }

        /// <summary>When the start-up's stages were reached.</summary>
        public StartupTimeline Timeline { get; } = new();

        /// <summary>Counts what this start painted and synthesised, for the report.</summary>
        public void Note(Startup.StartupArt.Tally tally) => made = tally;

        /// <summary>Notes whether this start compiled ahead from an earlier start's record, for the report.</summary>
        public void Note(Startup.StartupJitProfile profile) => jitProfile = profile;

        /// <summary>Called once a frame, after it is drawn.</summary>
        public void Record(DrawStats frame)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            if (firstFrameMs < 0) firstFrameMs = SinceProcessStart();
            int slot = recorded % Window;
            stats[slot] = frame;
            frameMs[slot] = lastFrameStart < 0 ? 0 : now - lastFrameStart;
            // Everything the main thread allocated from the last frame's end to this one's: game, engine, renderer and libraries.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            allocated[slot] = allocatedBefore < 0 ? 0 : bytes - allocatedBefore;
            allocatedBefore = bytes;
            lastFrameStart = now;
            recorded++;
        }

        /// <param name="batches">The last frame's batches in drawing order, written as a "# batches" comment line.</param>
        public void Write(string path, TextureRegistry textures = null, string batches = null)
        {
            int n = Math.Min(recorded, Window);
            double draws = 0, switches = 0, sprites = 0, culled = 0, ms = 0, maxDraws = 0, bytes = 0;
            for (int i = 0; i < n; i++)
            {
                draws += stats[i].DrawCalls;
                switches += stats[i].TextureSwitches;
                sprites += stats[i].Sprites;
                culled += stats[i].Culled;
                ms += frameMs[i];
                bytes += allocated[i];
                maxDraws = Math.Max(maxDraws, stats[i].DrawCalls);
            }
            double k = n > 0 ? 1.0 / n : 0;
            var lines = new List<string>
            {
                Line("frames", recorded),
                Line("first_frame_ms", firstFrameMs),
                Line("end_ms", SinceProcessStart()),
                Line("draw_calls", draws * k),
                Line("draw_calls_max", maxDraws),
                Line("texture_switches", switches * k),
                Line("sprites", sprites * k),
                Line("culled", culled * k),
                Line("frame_ms", ms * k),
                Line("allocated_bytes_per_frame", bytes * k),
                Line("resident_mib", ResidentBytes() / (1024.0 * 1024.0)),
                Line("managed_live_mib", GC.GetTotalMemory(false) / (1024.0 * 1024.0)),
                // What the collector holds from the system for that heap, free room between collections included.
                Line("managed_committed_mib", GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0)),
                // What compiling code and collecting garbage cost the run up to here, on every thread.
                Line("jit_ms", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds),
                Line("jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount()),
                // The share the frames waited for: the report is written on the game's thread.
                Line("jit_main_thread_ms", System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds),
                Line("gc_pause_ms", GC.GetTotalPauseDuration().TotalMilliseconds),
                Line("cpu_ms", ProcessCpuMs()),
            };
            if (made != null)
            {
                lines.Add(Line("painted_sprites", made.PaintedSprites));
                lines.Add(Line("synthesised_clips", made.SynthesisedClips));
            }
            if (jitProfile != null) lines.Add(Line("jit_profile_replayed", jitProfile.Replayed ? 1 : 0));
            if (textures != null)
            {
                lines.Add(Line("texture_mib", textures.TextureBytes / (1024.0 * 1024.0)));
                lines.Add(Line("textures", textures.PageCount));
            }
            lines.AddRange(Timeline.Lines());
            if (batches != null) lines.Add("# batches " + batches);
            try
            {
                File.WriteAllLines(path, lines);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Error($"The frame report '{path}' could not be written: {e.Message}");
            }
        }

        private static double ProcessCpuMs()
        {
            try
            {
                using Process self = Process.GetCurrentProcess();
                return self.TotalProcessorTime.TotalMilliseconds;
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
            {
                return -1;
            }
        }

        private static string Line(string key, double value) => key + " " + value.ToString("0.###", CultureInfo.InvariantCulture);

        /// <summary>Resident set size from /proc (the whole process: heaps, driver and texture memory); the working set elsewhere.</summary>
        public static long ResidentBytes()
        {
            try
            {
                foreach (string line in File.ReadLines("/proc/self/status"))
                {
                    if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                    string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kib)) return kib * 1024;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // not Linux: fall back below
            }
            return Environment.WorkingSet;
        }
    }
}
