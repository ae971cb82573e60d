/*
 * Run puts a counting wrapper over the connectivity probe, then measures two screens in turn, the
 * carousel strip and, after backing out of it, the roster. Both go through Measure, which has
 * DriveFinger place a synthetic finger before each frame and records time and allocated bytes once
 * warm-up is past. The result passes only if the strip has avatars and neither screen allocated in
 * its steady frames; the median times are reported but do not decide it.
 */
using System.Diagnostics;
using System.Numerics;
using data.save;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Bench
{
    /// <summary>
    /// The lobby's character carousel dragged a slot at a time and left to centre (a step with its resizing every
    /// cycle), then the roster flicked end to end and left to coast. Reports the median frame cost and the bytes of
    /// the steady frames after warm-up; goal 0 B. Connection-check frames are summed apart, as in the road bench.
    /// </summary>
    public sealed class CarouselBench : IBenchmark
    {
        private const int Cycle = 60;
        private const int DragFrames = 12;
        /// <summary>
        /// The finger swings left and right over 360 frames, so 1800 warm-up frames are five whole
        /// swings. Measuring therefore starts with a leftward group, and its 3600 frames hold as
        /// many drags one way as the other.
        /// </summary>
        private const int WarmupFrames = Cycle * 30;
        private const int MeasuredFrames = Cycle * 60;

        public string Name => "carousel";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            var checks = new ConnectionCheckCounter(platform.services.ServiceRegistry.Current.Connectivity);
            platform.services.ServiceRegistry.Current.Connectivity = checks;
            run.Frames(600);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
            var choice = GameObject.FindObjectOfType<progression.carousel.LobbySkinChoice>();
            if (choice == null) return new BenchResult("carousel: the lobby has no character parts", false);
            choice.OpenCarousel();
            run.Frames(60);
            progression.SkinSelector strip = choice._skinSelector;
            Rect stripView = ((RectTransform)strip._scrollRect.Transform).WindowRect;
            InputState input = run.Runtime.Get<InputState>();
            int startCentred = strip.SkinInScopeIndex;
            (double median, double bytes, int allocating, long checkBytes) carousel = Measure(run, checks, input, stripView, 0.25f);
            // Adding the count before the modulo keeps the distance positive when the strip
            // wrapped: with 8 avatars, from index 6 to 1 gives (1 - 6 + 8) % 8 = 3. An empty strip
            // divides by 1 instead of 0.
            int steps = (strip.SkinInScopeIndex - startCentred + strip.SkinAvatars.Count) % Math.Max(1, strip.SkinAvatars.Count);
            bool browsed = strip.SkinAvatars.Count > 0;

            strip.Back();
            run.Frames(30);
            choice.EnableSkinSelector();
            run.Frames(120);
            var roster = GameObject.FindObjectOfType<progression.selector.CharacterSelectorDialog>();
            if (roster == null) return new BenchResult("carousel: the roster did not open", false);
            Rect rosterView = ((RectTransform)roster._multiTouchScrollRect.Transform).WindowRect;
            (double median, double bytes, int allocating, long checkBytes) scroll = Measure(run, checks, input, rosterView, 0.7f);

            bool ok = browsed && carousel.bytes == 0 && scroll.bytes == 0;
            return new BenchResult(FormattableString.Invariant(
                $"carousel dragged and centring: median {carousel.median:0.000} ms/frame, {carousel.bytes:0.0} B per steady frame ({carousel.allocating} frames allocated; goal 0 B), ends {steps} slots on; roster flicked: median {scroll.median:0.000} ms/frame, {scroll.bytes:0.0} B per steady frame ({scroll.allocating} allocated); {carousel.checkBytes + scroll.checkBytes} B over connection checks"), ok);
        }

        private static (double, double, int, long) Measure(LobbyRun run, ConnectionCheckCounter checks, InputState input, Rect view, float reach)
        {
            var times = new double[MeasuredFrames];
            long total = 0, checkBytes = 0;
            int allocating = 0, steady = 0;
            var sw = new Stopwatch();
            for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
            {
                DriveFinger(input, frame, view, reach);
                int probesBefore = checks.Probes;
                // Read after the finger is placed, so the bytes cover the frame itself and not the
                // input set-up. Only this thread's allocations are counted.
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (frame < WarmupFrames) continue;
                times[frame - WarmupFrames] = sw.Elapsed.TotalMilliseconds;
                // A frame that probed the network keeps its time in the median, but its bytes go
                // to checkBytes and it is left out of the steady count.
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
            // The divisor is the number of steady frames, not of measured ones; the floor of 1
            // gives 0 B when every measured frame probed.
            return (times[MeasuredFrames / 2], total / (double)Math.Max(1, steady), allocating, checkBytes);
        }

        /// <summary>A drag from the right towards the left for a few frames, then let go; every third group of cycles the other way.</summary>
        private static void DriveFinger(InputState input, int frame, Rect view, float reach)
        {
            int step = frame % Cycle;
            float y = view.Center.Y;
            // Steps 0 to 11 hold the finger down, step 12 releases it at the end of its path, and
            // steps 13 to 59 keep it up while the content coasts or centres.
            if (step > DragFrames)
            {
                input.SetPointer(0, new Vector2(view.Center.X, y), false);
                return;
            }
            // Three cycles go left, then three go right: frames 0 to 179 left, 180 to 359 right.
            bool left = frame / (Cycle * 3) % 2 == 0;
            float from = left ? view.X + view.Width * 0.8f : view.X + view.Width * 0.2f;
            float direction = left ? -1f : 1f;
            // Reach is the share of the view's width covered by one drag: 0.25 moves from 0.8 to
            // 0.55 of the width, 0.7 from 0.8 to 0.1.
            input.SetPointer(0, new Vector2(from + direction * step * view.Width * reach / DragFrames, y), step < DragFrames);
        }
    }
}
