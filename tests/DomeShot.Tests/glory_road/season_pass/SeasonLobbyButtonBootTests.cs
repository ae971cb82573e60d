/*
 * Boots the whole game and follows one player from the lobby's season button to a claimed reward.
 * The boot has to reach the lobby first; the clock and the saved data are then changed under it,
 * so that a season has started and its first level is complete. A lobby event makes the button
 * look at the season again, and taps on the screen open the window and claim from it.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using DomeShot.Tests.Core.Startup;
using gloryRoad;
using gloryRoad.seasonPass;
using platform.engine;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>The real game's lobby: its season button shows for a started season and opens the season window.</summary>
    public sealed class SeasonLobbyButtonBootTests
    {
        [Fact]
        public void The_lobby_shows_the_season_button_of_a_started_season_and_it_opens_the_window_to_claim_from()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            // The search includes inactive objects because the button already exists here but is
            // hidden.
            SeasonPassLobbyButton button = GameObject.FindObjectOfType<SeasonPassLobbyButton>(includeInactive: true);
            Assert.NotNull(button);
            Assert.False(button.GameObject.ActiveInHierarchy);

            boot.Host.Clock.Set(new DateTime(2026, 3, 10, 12, 0, 0));
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            SeasonPassData.SeasonWasStarted = true;
            SeasonPassData.UpdateSeasonId();
            SeasonPassManager.IsSeasonTutorialFinished = true;
            SeasonPassConfig config = SeasonPassConfig.Current;
            // Exactly the first level's threshold, so one reward waits: it lights the button's dot
            // and lets panel 0 be claimed.
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.RespectPoints, config._pointsLevel[0]);
            SeasonPassManager.CheckSeasonState();
            // The data was changed behind the lobby's back; this event is what brings the button
            // up to date.
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            boot.Frames(2);
            Assert.True(button.GameObject.ActiveInHierarchy);
            Assert.True(button._notificator.ActiveSelf);

            boot.Tap(button._button);
            boot.FramesUntil(() => boot.Shown<SeasonPassDialog>()?.State == core.Dialogs.DialogState.Open, 120);
            boot.Frames(90);
            SeasonPassPanel first = boot.Shown<SeasonPassDialog>()._visualController._freePanels[0];
            Assert.True(first.IsClaimEnabled);
            boot.Tap(first._button);
            // Levels count from zero here, so 0 is the reward of the panel just tapped.
            Assert.True(GetData.Get<SeasonPassData>().CheckReceivedReward(SeasonPassType.Free, 0));
        }
    }
}
