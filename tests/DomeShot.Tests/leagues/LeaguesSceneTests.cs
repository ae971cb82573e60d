/*
 * Builds the leagues scene, opens the leagues, then restarts the game five hours later on the
 * saved data and checks that the same season goes on. The test builds both scenes itself (scene:
 * false) and steps the host once after each, before it relies on them.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using leagues;

namespace DomeShot.Tests.Leagues
{
    public class LeaguesSceneTests
    {
        [Fact]
        public void The_built_scene_opens_the_leagues_and_a_later_start_continues_the_season()
        {
            using var first = new LeagueRig(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), scene: false);
            LeaguesScene scene = LeaguesScene.Build();
            first.Host.Step();
            first.LeaguesOpen = true;
            EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            Assert.True(scene.TimeManager.TimersRunning);
            scene.Leaderboard.UpdateLeaderboard(false);
            Assert.Equal(30, scene.Leaderboard.LeaderboardUnits.Length);
            // Taken before the restart, as the property is static and will have moved once the
            // second scene has run.
            DateTime botTime = LeaguesTimeManager.LastAddPointsBotTime;

            using LeagueRig second = first.Restart(TimeSpan.FromHours(5), scene: false);
            LeaguesScene again = LeaguesScene.Build();
            second.Host.Step();
            // The later build must replace the first scene as the current one.
            Assert.Same(again, LeaguesScene.Current);
            Assert.True(again.TimeManager.TimersRunning);
            // Five whole hours passed, so the bots' time stamp moves by exactly five, which shows
            // the catch-up ran on the saved stamp and did not start afresh.
            Assert.Equal(botTime.AddHours(5), LeaguesTimeManager.LastAddPointsBotTime);
            Assert.False(again.Controller.NeedToShowFinishLeague());
        }
    }
}
