using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Core.Startup;
using leagues.views;
using platform.storage;

namespace DomeShot.Tests.Leagues
{
    public sealed class LeaguePlaceSavedTests
    {
        // The result's snapshot keeps the place the player held on the league board when the match ended, before its
        // respect moved him.
        [Fact]
        public void A_league_match_saves_the_players_place_on_the_board_from_before_its_respect()
        {
            const int respect = 50;
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            DomeShot.Tests.Lobby.LobbyProfiles.PastTheDailyGates();
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            GetData.SetInt<LeaguesData>(LeaguesDataType.Respect, respect);
            // Ten bots a point ahead, the others behind: the player is eleventh until the win's respect lifts him.
            List<leagues.bots.BaseLeagueUnit> bots = leagues.LeaguesScene.Current.LeagueBots._bots;
            for (int i = 0; i < bots.Count; i++) bots[i].UnitData.Points = i < 10 ? respect + 1 : 0f;
            EventManager<bool>.Invoke(LeaguesEvents.UPDATE_LEADERBOARD, false);
            boot.Frames(2);
            LeagueLeaderboardController board = LeagueLeaderboardController.Instantiate;
            Assert.Equal(11, board.PlayerRank);

            results.debriefing.DebriefingDialog debriefing = DomeShot.Tests.Lobby.LobbyProfiles.PlayToDebriefing(boot, 3, 1);

            match.OldMatchData saved = match.BaseGameManager.Instance.OldMatchData;
            int respectAfter = GetData.GetInt<LeaguesData>(LeaguesDataType.Respect);
            Assert.True(respectAfter > respect + 1);
            Assert.Equal(respect, saved.RespectAmount);
            Assert.Equal(11, saved.LeaguePlayerRank);

            // Back in the lobby the label stands on the respect and the place from before the match until the
            // respect icons land; then it counts the respect up.
            leagues.LeaguesLabel label = platform.engine.GameObject.FindObjectOfType<leagues.LeaguesLabel>(includeInactive: true);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            Assert.Equal(respect + " respect", label._viewData.RespectCountText.Value);
            Assert.Equal("Place 11", label._viewData.CurrentRankText.Value);
            boot.Frames(5 * 60);
            Assert.Equal(respectAfter + " respect", label._viewData.RespectCountText.Value);
        }
    }
}
