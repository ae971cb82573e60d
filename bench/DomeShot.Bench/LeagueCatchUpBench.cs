using System.Diagnostics;
using data.save;
using leagues;
using leagues.bots;
using platform.engine;

namespace DomeShot.Bench
{
    /// <summary>
    /// The league board's catch-up after a long time away: the most hourly ticks one catch-up gives, on a full board
    /// of the Heaven league (16 random and 4 catching-up bots), with the write of the board's JSON that follows it.
    /// Goal: median under 20 ms.
    /// </summary>
    public sealed class LeagueCatchUpBench : IBenchmark
    {
        private const int WarmupRounds = 5;
        private const int Rounds = 40;
        private const double GoalMs = 20;

        public string Name => "league-catchup";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            run.Frames(60);
            GetData.SetInt<LeaguesData>(LeaguesDataType.CurrentLeague, (int)data.configs.LeaguesType.Heaven);
            GetData.SetInt<LeaguesData>(LeaguesDataType.Respect, 400);
            var board = new GameObject("League bots").AddComponent<LeagueUnitController>();
            board.KillBots();
            int ticks = board.MaxTickCount;

            var times = new double[Rounds];
            var sw = new Stopwatch();
            for (int r = -WarmupRounds; r < Rounds; r++)
            {
                sw.Restart();
                board.AddBotsPoint(ticks);
                sw.Stop();
                if (r >= 0) times[r] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            double median = times[Rounds / 2];
            int length = platform.storage.Preferences.GetString(configs.Constants.PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE).Length;
            return new BenchResult(FormattableString.Invariant(
                $"{ticks} ticks on {board.GetAllUnits().Length - 1} bots with a {length}-character save: median {median:0.000} ms (goal < {GoalMs} ms), max {times[^1]:0.000} ms"), median < GoalMs);
        }
    }
}
