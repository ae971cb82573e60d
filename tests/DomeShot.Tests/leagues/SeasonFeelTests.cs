using data.configs;
using data.save;
using leagues;
using leagues.bots;

namespace DomeShot.Tests.Leagues
{
    public class SeasonFeelTests
    {
        // A week of StreetGang and of Heaven played in daily sessions: ten matches a day at 60 % wins. The bots
        // move while the game is closed, yet the active player leads when the season's end dialog comes.
        [Theory]
        [InlineData(LeaguesType.StreetGang)]
        [InlineData(LeaguesType.Heaven)]
        public void An_active_player_wins_a_weeks_season_near_its_end_while_bots_move_between_sessions(LeaguesType league)
        {
            var rigs = new List<LeagueRig>();
            try
            {
                var rig = new LeagueRig(new DateTime(2026, 3, 2, 18, 0, 30, DateTimeKind.Utc), updateHour: 18);
                rigs.Add(rig);
                rig.LeaguesOpen = true;
                rig.League = league;
                rig.Controller.StartLeagues();
                DateTime end = LeaguesTimeManager.LeagueEndDate;
                float leaderBefore = Leader(rig);
                int placeOnDay6 = 0;
                for (int day = 0; day < 7; day++)
                {
                    GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, 6 * 10 + 3 * 4 + 1);
                    rig.Leaderboard.UpdateLeaderboard(false);
                    if (day == 5) placeOnDay6 = rig.Controller.PlayerRank;
                    rig = rig.Restart(TimeSpan.FromHours(24));
                    rigs.Add(rig);
                    // The last restart comes after the season's end: the bots get those hours with the end dialog.
                    if (day == 6) Assert.True(rig.Controller.NeedToShowFinishLeague());
                    Assert.True(Leader(rig) > leaderBefore, $"the bots moved while the game was closed (day {day + 1})");
                    leaderBefore = Leader(rig);
                }
                Assert.True(rig.Now >= end);
                Assert.True(rig.LastFinishPlace == 1, $"place {rig.LastFinishPlace}: respect {rig.Respect}, best bot {Leader(rig)}");
                Assert.True(placeOnDay6 <= 3, $"near the end the player is close to the top (place {placeOnDay6})");
            }
            finally
            {
                foreach (LeagueRig r in rigs) r.Dispose();
            }
        }

        private static float Leader(LeagueRig rig) =>
            rig.SavedBots().Where(b => b is not KetchupRandomBot).Max(b => b.UnitData.Points);
    }
}
