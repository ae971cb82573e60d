using System.Diagnostics;
using core.Dialogs;
using data.catalogue;
using lobby;
using rewards;
using rewards.boxes;

namespace DomeShot.Bench
{
    /// <summary>
    /// Box openings on the open lobby, from the tap on the closed box through the coin card and three power-point
    /// cards (two taps each) to the summary with its ad card, then leaving. After two openings to warm the card
    /// pools, reports the bytes per frame of an opening and, apart, what starting one costs, and the median frame
    /// cost. Goal: nothing allocated per frame.
    /// </summary>
    public sealed class BoxOpenBench : IBenchmark
    {
        private const int WarmupOpenings = 2;
        private const int MeasuredOpenings = 4;
        private const int MaxFramesPerOpening = 1200;
        private const int FramesBetweenTaps = 20;

        public string Name => "boxopen";

        private sealed class Tally
        {
            public long Start, Bytes;
            public int Frames, Allocating;
            public readonly List<double> Times = new();
            public bool Summaries = true;
            // Where in an opening frames allocated (frame: bytes), to tell which step to look at.
            public readonly List<string> Where = new();
        }

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            run.Frames(600);
            LobbyRewardBoxVisual view = BoxOpeningViews.CreateOpening(DialogManager.Instance.RectTransform);
            var roll = new FinishedBoxRewards(140,
                new Dictionary<CharacterNames, int> { [CharacterNames.Rookie] = 12, [CharacterNames.Jolly] = 9, [CharacterNames.Frank] = 7 },
                (CharacterNames.Jolly, 10), false, CharacterNames.Rookie);
            var box = new Reward(RewardCollectionType.Box, (int)BoxDataType.BigBox, 0);

            var warm = new Tally();
            for (int i = 0; i < WarmupOpenings; i++) Open(run, view, roll, box, warm);
            var t = new Tally();
            for (int i = 0; i < MeasuredOpenings; i++) Open(run, view, roll, box, t);

            t.Times.Sort();
            double median = t.Times.Count > 0 ? t.Times[t.Times.Count / 2] : 0;
            double perFrame = t.Frames > 0 ? t.Bytes / (double)t.Frames : 0;
            bool ok = t.Summaries && t.Bytes == 0;
            return new BenchResult(FormattableString.Invariant(
                $"{MeasuredOpenings} openings (box, coins, 3 power-point cards, summary, leave){(t.Summaries ? "" : " (summary NOT reached)")}: {perFrame:0.0} B/frame ({t.Allocating} of {t.Frames} frames allocated), {t.Start / (double)MeasuredOpenings:0} B to start one, median {median:0.000} ms/frame (goal 0 B/frame){(t.Where.Count > 0 ? "; allocating at " + string.Join(", ", t.Where) : "")}"), ok);
        }

        private static void Open(LobbyRun run, LobbyRewardBoxVisual view, FinishedBoxRewards roll, Reward box, Tally t)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            BoxRewardsCalculation.FinishedBoxRewards = roll;
            view.GameObject.SetActive(true);
            view.SetupBoxRewards(box, string.Empty, 1);
            t.Start += GC.GetAllocatedBytesForCurrentThread() - before;

            var sw = new Stopwatch();
            int frame = 0;
            bool summary = false;
            while (view.GameObject.ActiveSelf && frame < MaxFramesPerOpening)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                // A tap every third of a second while the box and its cards show; on the summary, leave once its ad card is in.
                if (frame % FramesBetweenTaps == FramesBetweenTaps - 1)
                {
                    if (view._adsButton.GameObject.ActiveSelf)
                    {
                        summary = true;
                        view.ExitFromReward();
                    }
                    else view.Tap();
                }
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                t.Bytes += bytes;
                t.Frames++;
                if (bytes > 0)
                {
                    t.Allocating++;
                    if (t.Where.Count < 8) t.Where.Add(FormattableString.Invariant($"{frame}: {bytes} B"));
                }
                t.Times.Add(sw.Elapsed.TotalMilliseconds);
                frame++;
            }
            t.Summaries &= summary && !view.GameObject.ActiveSelf;
        }
    }
}
