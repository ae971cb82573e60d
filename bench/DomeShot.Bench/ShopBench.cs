using System.Diagnostics;
using System.Numerics;
using platform.input;
using shop.dialog;
using shop.offers;

namespace DomeShot.Bench
{
    /// <summary>
    /// The open shop at rest and dragged sideways across its panels (the scroll's touch gate raised every frame, a
    /// drag's start and end turning every card off and on): the median frame cost of each and the bytes a steady frame
    /// allocates, measured on a second round after a warming one.
    /// </summary>
    public sealed class ShopBench : IBenchmark
    {
        private const int WarmupRounds = 60;
        private const int Rounds = 240;
        private const int DragFrames = 30;

        public string Name => "shop";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            ShopDialog shop = ShopOpening.Show(null, new OfferData(), true);
            run.Frames(120);
            InputState input = run.Runtime.Get<InputState>();
            shop.scroll.ShopScrollController scroll = shop.GameObject.GetComponentInChildren<shop.scroll.ShopScrollController>(true);
            float left = 0f, right = -1e9f;

            (double restMs, double restBytes) = Measure(run, _ => { });
            (double dragMs, double dragBytes) = Measure(run, frame =>
            {
                float x = scroll._contentRect.AnchoredPosition.X;
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
                int step = frame % (DragFrames + 10);
                // Left then right by turns, so the drag never runs off the content's end.
                float offset = (frame / (DragFrames + 10) % 2 == 0 ? -step : step - DragFrames) * 16f;
                if (step > DragFrames) input.SetPointer(0, new Vector2(960f, 630f), false);
                else input.SetPointer(0, new Vector2(1200f + offset, 630f), step < DragFrames);
            });
            input.SetPointer(0, new Vector2(960f, 630f), false);
            run.Frames(30);

            // A drag that never moved the content would measure nothing of the scroll.
            bool goal = restBytes == 0 && dragBytes == 0 && right - left > 100f && shop.GameObject.ActiveInHierarchy;
            return new BenchResult(FormattableString.Invariant(
                $"at rest median {restMs:0.000} ms/frame, {restBytes:0} B/frame; dragged {dragMs:0.000} ms, {dragBytes:0} B over {right - left:0} px (goal 0 B)"), goal);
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
