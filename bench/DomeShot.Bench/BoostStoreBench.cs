using System.Diagnostics;
using System.Numerics;
using data.save;
using platform.input;
using shop.booststore;

namespace DomeShot.Bench
{
    /// <summary>
    /// The open boost store at rest, dragged sideways, and with five coins in flight to a card (the pool warmed by a
    /// first flight): the median frame cost of each and the bytes a steady frame allocates (measured on warmed rounds).
    /// </summary>
    public sealed class BoostStoreBench : IBenchmark
    {
        private const int WarmupRounds = 60;
        private const int Rounds = 240;
        private const int DragFrames = 30;

        public string Name => "boost-store";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            StoreAndBoostSelectionWindow store = BoostStoreOpening.Open(null);
            run.Frames(120);
            InputState input = run.Runtime.Get<InputState>();

            (double restMs, double restBytes) = Measure(run, _ => { });
            (double dragMs, double dragBytes) = Measure(run, frame =>
            {
                int step = frame % (DragFrames + 10);
                if (step > DragFrames) input.SetPointer(0, new Vector2(960f, 540f), false);
                else input.SetPointer(0, new Vector2(1400f - step * 14f, 560f), step < DragFrames);
            });
            input.SetPointer(0, new Vector2(960f, 540f), false);
            run.Frames(60);

            // One flight warms the pool and the tweens; the measured frames are those of a second flight after its
            // five coins have left and before they land (a purchase's coin count-down is the counter's, not the flight's).
            BoostPurchaseItemAmount card = store.Cards[0];
            double flightMs = 0, flightBytes = 0;
            int flightFrames = 0;
            var times = new List<double>();
            var sw = new Stopwatch();
            for (int flight = 0; flight < 2; flight++)
            {
                shop.flying.FlyingRequests.Send(shop.flying.FlyingIconKeys.COIN, new ui.widgets.MoveObjectToPointData { PositionToMove = card._coin.Position });
                for (int f = 0; f < 80; f++)
                {
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    sw.Restart();
                    BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                    sw.Stop();
                    // Read before the sample is stored: the growing sample list is the bench's, not the frame's.
                    long frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                    if (flight == 0 || f < 20 || f > 44) continue;
                    times.Add(sw.Elapsed.TotalMilliseconds);
                    flightBytes += frameBytes;
                    flightFrames++;
                }
            }
            times.Sort();
            flightMs = times[times.Count / 2];
            flightBytes /= Math.Max(1, flightFrames);

            bool goal = restBytes == 0 && dragBytes == 0 && flightBytes == 0 && store.IsActiveAndEnabled;
            return new BenchResult(FormattableString.Invariant(
                $"at rest median {restMs:0.000} ms/frame, {restBytes:0} B/frame; dragged {dragMs:0.000} ms, {dragBytes:0} B; five coins flying {flightMs:0.000} ms, {flightBytes:0} B (goal 0 B)"), goal);
        }

        private static (double Ms, double Bytes) Measure(LobbyRun run, Action<int> drive)
        {
            var times = new double[Rounds];
            long bytes = 0;
            var sw = new Stopwatch();
            for (int r = -WarmupRounds; r < Rounds; r++)
            {
                drive(r + WarmupRounds);
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                if (r < 0) continue;
                times[r] = sw.Elapsed.TotalMilliseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            Array.Sort(times);
            return (times[Rounds / 2], bytes / (double)Rounds);
        }
    }
}
