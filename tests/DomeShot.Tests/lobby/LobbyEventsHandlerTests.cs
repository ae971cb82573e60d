/*
 * Boots the real game, opens its lobby and watches what the lobby's events handler does when the
 * lobby opens, is disabled, or hears that the offer dialog closed. OpenLobby gets each test past
 * the first start and waits for an active lobby; AddDoll gives the handler a figure to show and
 * hide. The tests then switch the lobby object or raise events and look at saved preferences, the
 * figure and the back key.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using DomeShot.Tests.Core.Startup;
using lobby;
using platform.engine;
using platform.storage;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The real game's lobby: what its events handler does at each opening, at each disable, and on the offer's closing.</summary>
    public class LobbyEventsHandlerTests
    {
        /// <summary>
        /// Waits at most 1200 frames (20 * 60) for the lobby to be active. If no lobby came up, the
        /// null check fails here and not later in the test.
        /// </summary>
        private static LobbyDialog OpenLobby(BootHost boot)
        {
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            Assert.NotNull(lobby);
            return lobby;
        }

        private static LobbyPlayerDoll AddDoll(LobbyDialog lobby)
        {
            var figure = new GameObject("Figure");
            figure.Transform.SetParent(lobby.Transform, false);
            LobbyPlayerDoll doll = figure.AddComponent<LobbyPlayerDoll>();
            doll._playerDoll = figure.AddComponent<platform.ui.Image>();
            // The picture starts switched off, so seeing it enabled later proves that the opening
            // did it.
            doll._playerDoll.Enabled = false;
            lobby._lobbyEventsHandler._lobbyPlayerDoll = doll;
            return doll;
        }

        [Fact]
        public void Each_opening_clears_the_new_match_mark_and_shows_the_figure_and_each_disable_hides_it()
        {
            using var boot = new BootHost();
            LobbyDialog lobby = OpenLobby(boot);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH));
            LobbyPlayerDoll doll = AddDoll(lobby);

            // The first opening left the mark at 0, so it is raised again to show that the next
            // opening clears it too.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            lobby.GameObject.SetActive(false);
            Assert.False(doll.IsDollEnabled);
            // Enabled again and opened again, as the dialog layer brings the lobby back from whatever was over it.
            lobby.GameObject.SetActive(true);
            // Enabling the object is only half of an opening; the parameters are applied as well,
            // here with none.
            lobby.ApplyParams(Array.Empty<object>());
            boot.Frames();
            Assert.True(doll.IsDollEnabled);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH));
            lobby.GameObject.SetActive(false);
            Assert.False(doll.IsDollEnabled);
        }

        [Fact]
        public void The_offer_closing_gives_the_back_key_back_to_the_lobby_only_while_the_lobby_shows()
        {
            using var boot = new BootHost();
            LobbyDialog lobby = OpenLobby(boot);
            Assert.True(lobby._lobbyEventsHandler.ListensToOfferClosing);

            // The key is disarmed by hand before each event, so its state afterwards is the
            // handler's doing alone.
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(OfferDialogEvents.ON_DISABLE);
            Assert.True(SystemBackButton.IsArmed);

            lobby.GameObject.SetActive(false);
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(OfferDialogEvents.ON_DISABLE);
            Assert.False(SystemBackButton.IsArmed);
        }

        [Fact]
        public void A_lobby_made_after_the_offer_was_bought_does_not_hear_its_closing()
        {
            // The purchase is stored before the boot because the lobby decides whether to listen
            // when it is made; writing it after OpenLobby would come too late.
            using var boot = new BootHost(beforeBoot: _ => Preferences.SetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER, 1));
            LobbyDialog lobby = OpenLobby(boot);
            Assert.False(lobby._lobbyEventsHandler.ListensToOfferClosing);
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(OfferDialogEvents.ON_DISABLE);
            Assert.False(SystemBackButton.IsArmed);
        }

        [Fact]
        public void Opening_the_character_dialog_closes_the_lobby()
        {
            using var boot = new BootHost();
            LobbyDialog lobby = OpenLobby(boot);
            EventManager.Invoke(LobbyEvents.ON_OPEN_CHARACTER_DIALOG);
            // The closing gets 60 frames to take effect, and the check only asks that the lobby is
            // no longer open, not which state it has reached.
            boot.Frames(60);
            Assert.NotEqual(DialogState.Open, lobby.State);
        }
    }
}
