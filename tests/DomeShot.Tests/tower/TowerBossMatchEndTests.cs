using System.Text.Json;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.storage;
using services.analytics;
using tower;
using tower.screens;
using ui.dialogs.lobbyDialog;
using static DomeShot.Tests.Services.Analytics.AnalyticsFile;

namespace DomeShot.Tests.Tower
{
    /// <summary>The real game: boss matches played from the tower screen and back to it.</summary>
    public class TowerBossMatchEndTests
    {
        private const int Second = 60;

        private static BootHost Lobby()
        {
            // A player with every lobby tour and popup behind them, so the way back leads straight to the tower.
            BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
            // The first tower's phrases have tests of their own.
            platform.storage.Preferences.SetInt(TowerTutorial.TOWER_TUTORIAL_PHRASE_SHOWED, 99);
            TowerScreensBootTests.StoriesSeen();
            if (!core.connectivity.AppInternetConnection.Connected) GoOnline(boot.Host);
            return boot;
        }

        /// <summary>Play on the tower screen, a match ended at the given score, the tower screen back.</summary>
        private static TowerDialog PlayTo(BootHost boot, TowerDialog screen, int player, int bot)
        {
            boot.Tap(screen._towerUIController._startMatchButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * Second);
            // The boss's scene before kick-off, a line at a time.
            TowerTutorialTests.EscapeThroughScene(boot);
            boot.Frames(30);
            BaseGameManager m = BaseGameManager.Instance;
            if (player + bot > 0)
            {
                m.PlayerScore = player;
                m.EnemyScore = bot;
                EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            }
            m.SetRealTime(1);
            // A tower match goes back to the lobby, which opens the tower screen at once.
            boot.FramesUntil(() => boot.Shown<TowerDialog>() != null, 20 * Second);
            boot.Frames(6 * Second);
            return boot.Shown<TowerDialog>();
        }

        private static string Params(JsonElement p) =>
            string.Join(" ", p.EnumerateObject().Select(o => o.Name + "=" + Text(p, o.Name)));

        [Fact]
        public void Each_boss_match_reports_its_end_once_with_the_lives_it_was_played_against_and_a_goalless_one_reads_nil_nil()
        {
            using BootHost boot = Lobby();
            global::tower.Tower tower = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
            string boss = tower.Boss.OpponentName.ToString();
            int lives = tower.Boss.CountHealth;
            TowerData.SaveData(tower.CountGuards, LeaguesType.Study);
            TowerDialog screen = DirtyDozenShower.ShowTower(LeaguesType.Study, true, null);
            boot.Frames(Second);

            screen = PlayTo(boot, screen, 3, 1);
            Assert.Equal(new[] { $"Boss_Name={boss} Result=Win Score_Player=3 Score_Bot=1 Boss_HP={lives}" },
                Events(boot.Host, TournamentCustomEvents.BOSS_MATCH_END).Select(Params));
            Assert.Equal(tower.CountGuards + 1, TowerData.GetDataPhase(LeaguesType.Study));

            // An earlier score still held for the after-match screens: the goalless match must not report it (the
            // whistle copies the match's own 0:0 over it).
            BaseGameManager manager = BaseGameManager.Instance;
            (manager.PlayerScore, manager.EnemyScore) = (2, 1);
            EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            (manager.PlayerScore, manager.EnemyScore) = (0, 0);
            Assert.Equal(2, results.debriefing.MatchScores.PlayerScore);
            screen = PlayTo(boot, screen, 0, 0);
            Assert.Equal(MatchResult.Draw, screen.MatchResult);
            Assert.Equal((0, 0), (screen._playerScoreNumber, screen._enemyScoreNumber));
            List<string> ends = Events(boot.Host, TournamentCustomEvents.BOSS_MATCH_END).Select(Params).ToList();
            Assert.Equal(2, ends.Count);
            Assert.Equal($"Boss_Name={boss} Result=Draw Score_Player=0 Score_Bot=0 Boss_HP={lives - 1}", ends[1]);
            // The draw is recorded as a loss of the boss's second life; the interstitial after it holds the set-up.
            Assert.True(TowerData.IsLoseLast);
            Assert.Equal(tower.CountGuards + 1, TowerData.GetDataPhase(LeaguesType.Study));
        }

        [Fact]
        public void A_boss_match_quit_by_closing_the_game_reports_no_end_on_the_next_run()
        {
            using BootHost boot = Lobby();
            global::tower.Tower tower = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
            TowerData.SaveData(tower.CountGuards, LeaguesType.Study);
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 1);
            Preferences.SetString(TowerData.CURRENT_TOWER_MATCH, LeaguesType.Study.ToString());
            boot.Restart();
            boot.UntilLobby();
            if (!core.connectivity.AppInternetConnection.Connected) GoOnline(boot.Host);
            TowerScreensBootTests.StoriesSeen();

            DirtyDozenShower.ShowTower(LeaguesType.Study, true, null);
            boot.Frames(4 * Second);

            // The quit match is settled as a loss (free against the boss's full lives), but nothing says it was played out.
            Assert.False(TowerData.IsTowerMatch);
            Assert.Equal(tower.CountGuards, TowerData.GetDataPhase(LeaguesType.Study));
            Assert.Empty(Events(boot.Host, TournamentCustomEvents.BOSS_MATCH_END));
        }
    }
}
