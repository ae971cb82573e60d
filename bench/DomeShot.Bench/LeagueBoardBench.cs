using System.Diagnostics;
using System.Numerics;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Bench
{
    /// <summary>
    /// The leagues window opened from the lobby with its thirty places, the board flicked by a finger from top to
    /// bottom and back, over and over. Reports the median cost of a frame and the bytes each steady frame allocates.
    /// Goal: nothing allocated. Frames of the connection check (a network request) are summed apart.
    /// </summary>
    public sealed class LeagueBoardBench : IBenchmark
    {
        private const int Cycle = 150;
        private const int DragFrames = 40;
        private const int WarmupFrames = Cycle * 4;
        private const int MeasuredFrames = Cycle * 16;

        public string Name => "league-board";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            var checks = new ConnectionCheckCounter(platform.services.ServiceRegistry.Current.Connectivity);
            platform.services.ServiceRegistry.Current.Connectivity = checks;
            run.Frames(600);
            leagues.LeaguesDialogOpening.Open(false, null);
            run.Frames(180);
            var window = GameObject.FindObjectOfType<leagues.LeaguesDialog>();
            ScrollRect scroll = window?._leaderboard?._scrollRect;
            if (scroll == null || !window.GameObject.ActiveInHierarchy || window._leaderboard.Slots.Count != 30)
                return new BenchResult("league-board: the leagues window did not open with its thirty places", false);
            InputState input = run.Runtime.Get<InputState>();
            Rect view = ((RectTransform)scroll.Transform).WindowRect;

            // The season's and the tournament's countdowns write new texts once a second: those frames are counted apart.
            int ticks = 0;
            var subs = new core.eventsystem.Subscriptions()
                .On<string>(configs.Constants.LeaguesEvents.LEAGUE_TIMER_UPDATE, _ => ticks++)
                .On<string>(configs.Constants.TournamentEvents.UPDATE_TIMER, _ => ticks++);
            var times = new double[MeasuredFrames];
            long total = 0, checkBytes = 0, tickBytes = 0;
            int tickFrames = 0;
            int allocating = 0, steady = 0;
            float minY = float.MaxValue, maxY = float.MinValue;
            var sw = new Stopwatch();
            for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
            {
                DriveFinger(input, frame, view);
                int probesBefore = checks.Probes, ticksBefore = ticks;
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (frame < WarmupFrames) continue;
                times[frame - WarmupFrames] = sw.Elapsed.TotalMilliseconds;
                float y = scroll.Content.AnchoredPosition.Y;
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
                if (checks.Probes != probesBefore)
                {
                    checkBytes += bytes;
                    continue;
                }
                if (ticks != ticksBefore)
                {
                    tickBytes += bytes;
                    tickFrames++;
                    continue;
                }
                steady++;
                total += bytes;
                if (bytes > 0) allocating++;
            }
            subs.Clear();
            Array.Sort(times);
            double median = times[MeasuredFrames / 2];
            double bytesPerFrame = total / (double)Math.Max(1, steady);
            bool moved = maxY - minY > view.Height;
            bool ok = total == 0 && moved;
            return new BenchResult(FormattableString.Invariant(
                $"board scrolled (content y {minY:0} .. {maxY:0}): median {median:0.000} ms/frame, p95 {times[(int)(MeasuredFrames * 0.95)]:0.000} ms, {bytesPerFrame:0.0} B per steady frame ({allocating} of {steady} frames allocated; goal 0 B), {checkBytes} B over the connection checks, {tickBytes} B over {tickFrames} countdown ticks"), ok);
        }

        /// <summary>Three flicks up the board, then three back down, each let go to coast for the rest of its cycle.</summary>
        private static void DriveFinger(InputState input, int frame, Rect view)
        {
            int step = frame % Cycle;
            float x = view.Center.X;
            if (step > DragFrames)
            {
                input.SetPointer(0, new Vector2(x, view.Center.Y), false);
                return;
            }
            bool towardsEnd = frame / (Cycle * 3) % 2 == 0;
            float from = towardsEnd ? view.Y + view.Height * 0.85f : view.Y + view.Height * 0.15f;
            float direction = towardsEnd ? -1f : 1f;
            input.SetPointer(0, new Vector2(x, from + direction * step * view.Height * 0.7f / DragFrames), step < DragFrames);
        }
    }
}
