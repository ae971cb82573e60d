using configs.Constants;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Lobby;
using leagues.tournament;
using match;
using platform.storage;

namespace DomeShot.Tests.Leagues
{
    /// <summary>The booted game with the weekend tournament switched on remotely: a match the player plays counts for it.</summary>
    public sealed class TournamentMatchBootTests
    {
        // Three days after the test clock's Monday, 2 March 2026.
        private const string RemoteConfig = "{ \"WeekendTournamentConfig\": { \"TournamentSetting\": { \"Enabled\": true, \"TicketWin\": 3, " +
                                            "\"TicketLose\": 1, \"TicketDraw\": 2, \"PointWin\": 10, \"EndData\": \"05.03.2026\" } } }";

        [Theory]
        [InlineData(2, 1)]
        [InlineData(0, 3)]
        public void A_match_played_to_the_whistle_while_the_tournament_runs_raises_its_saved_count(int player, int enemy)
        {
            using var boot = new BootHost(beforeBoot: h => File.WriteAllText(Path.Combine(h.DataFolder, "remote-config.json"), RemoteConfig));
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            LobbyProfiles.PastTheDailyGates();
            // The leagues opened at the first match: the tournament's gate opens a match later.
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE, 0);
            Assert.True(WeekendTournamentSwitcher.Instantiate?.TournamentIsActive, "The remote setting started the tournament.");
            int before = Preferences.GetInt(GameManager.TOURNAMENT_PLAYED_MATCHES);

            LobbyProfiles.PlayToDebriefing(boot, player, enemy);

            Assert.Equal(before + 1, Preferences.GetInt(GameManager.TOURNAMENT_PLAYED_MATCHES));
        }
    }
}
