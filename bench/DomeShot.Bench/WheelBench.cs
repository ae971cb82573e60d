using System.Diagnostics;
using core.Dialogs;
using daily.tasks;
using daily.wheel;

namespace DomeShot.Bench
{
    /// <summary>
    /// A spin of the standard wheel in its open dialog: the median cost of a frame while the disc turns and the
    /// bytes those frames allocate (a warm-up spin first; the frames of the spin's start and end are left out).
    /// Goal: the turn allocates nothing frame by frame.
    /// </summary>
    public sealed class WheelBench : IBenchmark
    {
        private const int SkipFrames = 20;
        private const int MeasuredFrames = 240;
        private const double SteadyBytesGoal = 16;
        // A handful of one-off allocations (the pointer settling a second before the stop among them) is no steady cost.
        private const int OneOffFrames = 8;

        public string Name => "wheel";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            WheelFortuneDialog dialog = DialogManager.Instance.ShowDialogImmediately<WheelFortuneDialog>();
            run.Frames(240);
            WheelFortune wheel = dialog._wheelFortuneSwitcher._standartData.WheelFortune;
            // Coins go to the item panels, not the reward dialog, so the spin ends on its own.
            wheel.IsCheat = true;
            wheel.SetFixedReward(DailyTaskRewardType.Coin);
            Spin(run, wheel, null, out _);
            run.Frames(180);
            long idle = Idle(run);
            var times = new double[MeasuredFrames];
            long bytes = Spin(run, wheel, times, out int allocating);
            Array.Sort(times);
            double median = times[MeasuredFrames / 2];
            double perFrame = bytes / (double)MeasuredFrames;
            return new BenchResult(FormattableString.Invariant(
                $"a spin: median {median:0.000} ms/frame, {perFrame:0.0} B/frame while the disc turns, {allocating} of {MeasuredFrames} frames allocating, {idle / (double)MeasuredFrames:0.0} B/frame idle (goal 0)"),
                perFrame <= SteadyBytesGoal && allocating <= OneOffFrames && !wheel.IsSpinning);
        }

        private static long Idle(LobbyRun run)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            run.Frames(MeasuredFrames);
            return GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        private static long Spin(LobbyRun run, WheelFortune wheel, double[] times, out int allocating)
        {
            allocating = 0;
            wheel.SpinWheel();
            run.Frames(SkipFrames);
            long bytes = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                long frame = GC.GetAllocatedBytesForCurrentThread() - allocated;
                bytes += frame;
                if (frame > 0) allocating++;
                if (times != null) times[i] = sw.Elapsed.TotalMilliseconds;
            }
            for (int i = 0; i < 10 * 60 && wheel.IsSpinning; i++) run.Frames(1);
            return bytes;
        }
    }
}
