using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.input;

namespace DomeShot.Bench
{
    /// <summary>
    /// Plays 200 whole matches headlessly, each in a fresh run as a restart would, and reports the managed memory
    /// that stays alive after each block of 20: a run that is over must leave nothing behind.
    /// </summary>
    public sealed class SoakBench : IBenchmark
    {
        private const float Dt = 1f / 60f;
        private const int Matches = 200;
        private const int Block = 20;

        /// <summary>Growth from the first block to the last that still counts as flat.</summary>
        private const long FlatBytes = 16L * 1024 * 1024;

        public string Name => "soak";

        public BenchResult Run()
        {
            var alive = new List<long>();
            int unfinished = 0;
            for (int m = 1; m <= Matches; m++)
            {
                if (!PlayOne(m)) unfinished++;
                if (m % Block == 0) alive.Add(LiveBytes());
            }
            long growth = alive[^1] - alive[0];
            bool ok = growth < FlatBytes && unfinished == 0;
            string blocks = string.Join(", ", alive.Select(b => FormattableString.Invariant($"{b / (1024.0 * 1024.0):0.0}")));
            return new BenchResult(FormattableString.Invariant(
                $"{Matches} matches, {unfinished} unfinished; live MB after each {Block}: {blocks}; growth {growth / (1024.0 * 1024.0):0.0} MB (goal under {FlatBytes / (1024 * 1024)} MB)"), ok);
        }

        private static bool PlayOne(int index)
        {
            EngineRuntime run = MatchBench.NewMatchRun();
            int ends = 0;
            var subs = new Subscriptions().On(BackButtonEvents.MATCH_END_EVENT, () => ends++);
            MatchFlow.StartSoloMatch();
            for (int frame = 0; ends == 0 && frame < 20000; frame++)
            {
                // Each match is played a little differently: the player runs back and forth and kicks.
                bool right = ((frame + index * 37) / 90) % 2 == 0;
                Input.State.SetKey(Key.D, right);
                Input.State.SetKey(Key.A, !right);
                Input.State.SetKey(Key.K, (frame + index) % 30 == 0);
                BenchHost.Frame(run, Dt);
            }
            subs.Clear();
            return ends == 1;
        }

        private static long LiveBytes()
        {
            for (int i = 0; i < 3; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            return GC.GetTotalMemory(true);
        }
    }
}
