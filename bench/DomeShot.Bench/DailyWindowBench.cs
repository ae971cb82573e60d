/*
 * Run opens the daily-task window in a lobby, then repeats one round: raise a burst of refresh
 * events, run a single frame, and see how far the window's RefreshCount moved. It passes when the
 * refreshes add up to one per measured round and the window is still open at the end; the median
 * time and bytes are only reported.
 */
using System.Diagnostics;
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using data.save;

namespace DomeShot.Bench
{
    /// <summary>
    /// The open daily-task window hit by twenty refresh events in one frame: it must refresh once. Reports the
    /// median cost of such a frame and the bytes it allocates (measured on warmed rounds).
    /// </summary>
    public sealed class DailyWindowBench : IBenchmark
    {
        private const int WarmupRounds = 30;
        private const int Rounds = 200;
        private const int EventsPerFrame = 20;

        public string Name => "daily-window";

        public BenchResult Run()
        {
            using var run = new LobbyRun();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            DailyTaskVisual window = run.Lobby.GameObject.GetComponentInChildren<DailyTaskVisual>();
            window._dailyTaskController.ResetTask();
            window.Open();
            // Lets the opening play out first, so that its cost stays out of the rounds.
            run.Frames(120);

            var times = new double[Rounds];
            long bytes = 0;
            int refreshes = 0;
            var sw = new Stopwatch();
            // Negative rounds are the warm-up: they do the same work but record nothing, which
            // lets r index times directly from 0.
            for (int r = -WarmupRounds; r < Rounds; r++)
            {
                int before = window.RefreshCount;
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                // The whole burst comes before the frame, so a window refreshing on each event
                // would total 4000 over 200 rounds instead of 200. Time and bytes include raising
                // the events.
                for (int i = 0; i < EventsPerFrame; i++) EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
                BenchHost.Frame(run.Runtime, LobbyRun.Dt);
                sw.Stop();
                if (r < 0) continue;
                times[r] = sw.Elapsed.TotalMilliseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                refreshes += window.RefreshCount - before;
            }
            Array.Sort(times);
            double median = times[Rounds / 2];
            bool once = refreshes == Rounds;
            return new BenchResult(FormattableString.Invariant(
                $"{EventsPerFrame} refresh events a frame: {refreshes / (double)Rounds:0.00} refreshes/frame (goal 1), median {median:0.000} ms/frame, {bytes / (double)Rounds:0} B/frame"), once && window.IsOpen);
        }
    }
}
