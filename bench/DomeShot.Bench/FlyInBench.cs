using match;
using platform.engine;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Bench
{
    /// <summary>
    /// The lobby's after-match show, again and again on the open lobby: the coin and trophy icons burst out and
    /// fly into their counters, which count up once the first lands. After two shows to warm up, reports the bytes
    /// per frame while a show runs and, apart, what starting one costs. Goal: nothing allocated per frame.
    /// </summary>
    public sealed class FlyInBench : IBenchmark
    {
        private const int WarmupShows = 2;
        private const int MeasuredShows = 4;
        // The last icon is in at 1.9 s; the count runs from the first landing at 1.4 s for 0.6 s.
        private const int ShowFrames = 150;

        private readonly struct ShowBytes
        {
            public readonly long Start, Frames;
            public readonly int AllocatingFrames, FlyingFrames;

            public ShowBytes(long start, long frames, int allocatingFrames, int flyingFrames)
            {
                Start = start;
                Frames = frames;
                AllocatingFrames = allocatingFrames;
                FlyingFrames = flyingFrames;
            }
        }

        public string Name => "flyin";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            run.Frames(120);
            LobbyDialog lobby = run.Lobby;
            DebriefingProgressBarAnimation.MatchRewardInfo = new MatchRewardInfo(new CoinsRewardInfo(0, 340), new TrophiesMatchInfo(0, 28),
                new TokensMatchInfo(0, 0), new RankTrophiesMatchInfo(0, 0), new RespectMathInfo(0, 0), new PiggyBankMathInfo(0, 0));

            for (int i = 0; i < WarmupShows; i++) Show(run, lobby);
            long start = 0, frames = 0;
            int allocating = 0, flying = 0;
            bool counted = true;
            for (int i = 0; i < MeasuredShows; i++)
            {
                ShowBytes show = Show(run, lobby);
                start += show.Start;
                frames += show.Frames;
                allocating += show.AllocatingFrames;
                flying += show.FlyingFrames;
                counted &= lobby._coinsCounter.Shown == data.save.GetData.GetInt<data.save.BankData>(data.save.BankDataType.Coins);
            }
            double perFrame = frames / (double)(MeasuredShows * ShowFrames);
            bool ok = flying > 0 && counted && frames == 0;
            return new BenchResult(FormattableString.Invariant(
                $"{MeasuredShows} after-match shows on the open lobby: {perFrame:0.0} B/frame while the icons fly and the counters count ({allocating} of {MeasuredShows * ShowFrames} frames allocated, icons in flight in {flying}{(counted ? "" : ", counters NOT at the bank")}), {start / (double)MeasuredShows:0} B to start a show (goal 0 B/frame)"), ok);
        }

        private static ShowBytes Show(LobbyRun run, LobbyDialog lobby)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            lobby._animationController.StartAnimation();
            long start = GC.GetAllocatedBytesForCurrentThread() - before;
            GameObject icon = lobby._coinsCounter._bar._rewardIconsObjects[0];
            long frames = 0;
            int allocating = 0, flying = 0;
            for (int f = 0; f < ShowFrames; f++)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                frames += bytes;
                if (bytes > 0) allocating++;
                if (icon.ActiveInHierarchy) flying++;
            }
            return new ShowBytes(start, frames, allocating, flying);
        }
    }
}
