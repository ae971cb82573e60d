/*
 * Drives the lobby's side of the weekend tournament through the event bus. The helper puts the
 * static remote config and the saved league gate in place, then has the switcher read them. After
 * that the test raises start and switch events and watches the lobby button and the greeting
 * dialog. Repeating the start within one scene stands for a later session, so what is remembered
 * comes from the saved status and not from a new button handler.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using leagues.tournament;
using platform.engine;
using platform.storage;
using platform.ui;

namespace DomeShot.Tests.Leagues
{
    public class TournamentInLobbyTests
    {
        /// <summary>The tournament switched on remotely, ending far ahead; the leagues opened at match 0 and <paramref name="played"/> matches since.</summary>
        private static WeekendTournamentSwitcher Tournament(LeaguesFixture f, bool enabled, int played)
        {
            RemoteConfigsSettings.WeekendTournamentDataConfig = new WeekendTournamentConfig
            {
                TournamentSetting = new Tournament { Enabled = enabled, EndData = "05.03.2099", TicketWin = 2, TicketDraw = 1, TicketLose = 0, PointWin = 10 },
            };
            // With the leagues opened at match 0, the played count below is also the number of
            // matches since they opened.
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE, 0);
            f.Player.SetIntData(PlayerDataType.PlayedMatches, played);
            var go = new GameObject("Tournament");
            go.AddComponent<TournamentEndTimer>();
            WeekendTournamentSwitcher switcher = go.AddComponent<WeekendTournamentSwitcher>();
            // The config and both saved counts must be set before this call, and the timer must
            // already sit beside the switcher on the same object.
            switcher.SetRemoteSwitch();
            f.Scene.Step();
            return switcher;
        }

        [Fact]
        public void The_tournaments_start_shows_the_lobby_button_and_greets_the_player_once()
        {
            using var f = new LeaguesFixture();
            Tournament(f, enabled: true, played: 1);
            RectTransform rect = f.Scene.MakeLauncher(new System.Numerics.Vector2(700f, -400f), new System.Numerics.Vector2(200f, 120f));
            Button button = rect.GameObject.AddComponent<Button>();
            // The button starts hidden, so finding it active later shows that the start event
            // revealed it.
            button.GameObject.SetActive(false);
            var handlerObject = new GameObject("TournamentButton");
            LobbyWeekendTournamentHandler handler = handlerObject.AddComponent<LobbyWeekendTournamentHandler>();
            handler._button = button;
            f.Scene.Step();

            EventManager.Invoke(TournamentEvent.START_TOURNAMENT);
            f.Scene.Seconds(0.8f);
            Assert.True(button.GameObject.ActiveSelf);
            var start = f.Manager.GetDialog(nameof(StartWeekendTournamentDialog));
            Assert.True(start is { IsDestroyed: false, State: DialogState.Showing or DialogState.Open });
            Assert.Equal(1, Preferences.GetInt(WeekendTournamentConstant.TournamentStatusShow));
            start.Close();
            f.Scene.Seconds(0.8f);

            // A later start (the next session) keeps the button and does not greet again.
            EventManager.Invoke(TournamentEvent.START_TOURNAMENT);
            f.Scene.Seconds(0.8f);
            Assert.True(button.GameObject.ActiveSelf);
            // A dialog that is missing, destroyed or in another state passes here; only one that
            // is showing or open fails.
            Assert.False(f.Manager.GetDialog(nameof(StartWeekendTournamentDialog)) is { IsDestroyed: false, State: DialogState.Showing or DialogState.Open });

            // Switched off, the tournament's button goes.
            EventManager<bool>.Invoke(TournamentEvent.SWITCH_BUTTON_TOURNAMENT, false);
            Assert.False(button.GameObject.ActiveSelf);
        }
    }
}
