using System.Diagnostics;
using DomeShot.Art;

namespace DomeShot.Bench
{
    /// <summary>Time to paint every sprite (in parallel, as the host does at start-up); goal under one second.</summary>
    public sealed class ArtPaintBenchmark : IBenchmark
    {
        public const double GoalMs = 1000;

        public string Name => "art";

        public BenchResult Run()
        {
            var library = new ArtLibrary(ArtLibrary.DefaultPainters(), Array.Empty<ISoundSynth>());
            // One warm-up run loads the native library and jits the painters; the timed runs are what a player waits for.
            Count(library.PaintAll(), out _);
            var times = new List<double>();
            long pixels = 0;
            int count = 0;
            for (int i = 0; i < 3; i++)
            {
                var sw = Stopwatch.StartNew();
                count = Count(library.PaintAll(), out pixels);
                times.Add(sw.Elapsed.TotalMilliseconds);
            }

            times.Sort();
            double median = times[1];
            return new BenchResult($"{count} sprites, {pixels / 1e6:0.0} Mpx: median {median:0} ms (min {times[0]:0}, max {times[2]:0}), goal < {GoalMs:0} ms, {Environment.ProcessorCount} cores", median < GoalMs);
        }

        private static int Count(IEnumerable<SpriteImage> sprites, out long pixels)
        {
            int n = 0;
            pixels = 0;
            foreach (var s in sprites)
            {
                n++;
                pixels += (long)s.Width * s.Height;
            }

            return n;
        }
    }

    /// <summary>Time to synthesise every sound clip in parallel (reported, no goal beyond staying under a few seconds).</summary>
    public sealed class ArtSoundBenchmark : IBenchmark
    {
        public string Name => "art-sound";

        public BenchResult Run()
        {
            var library = ArtLibrary.Default;
            var sw = Stopwatch.StartNew();
            int n = 0;
            double seconds = 0;
            foreach (var clip in library.SynthesizeAll())
            {
                n++;
                seconds += clip.Seconds;
            }

            double ms = sw.Elapsed.TotalMilliseconds;
            return new BenchResult($"{n} clips, {seconds:0} s of audio: {ms:0} ms", ms < 5000);
        }
    }
}
