/*
 * Checks how the lobby badge reacts when a dialog over the lobby closes: it shows the number of
 * characters that can level up, and stays hidden at zero. No lobby is loaded; the tests fill the
 * component's fields by hand and raise the closing event through the static EventManager.
 */
using configs.Constants;
using core.eventsystem;
using lobby;
using platform.engine;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The lobby's level-up badge.</summary>
    public sealed class LevelNotificationTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Starts hidden, so a badge seen after the event must have been shown by the component.
        /// </summary>
        private static GameObject Badge(string name)
        {
            var badge = new GameObject(name);
            badge.SetActive(false);
            return badge;
        }

        // characters that can level up -> lobby badge text (null: hidden)
        [Theory]
        [InlineData(0, null)]
        [InlineData(1, "1")]
        [InlineData(2, "2")]
        public void The_lobby_badge_counts_again_when_a_dialog_over_the_lobby_closes(int count, string lobbyText)
        {
            var lobbyObject = new GameObject("LobbyBadge");
            LevelNotificationLobby lobby = lobbyObject.AddComponent<LevelNotificationLobby>();
            lobby._notificationBack = Badge("Back");
            lobby._notificationInfo = new GameObject("Info").AddComponent<Text>();
            // Set before the event, which makes the component read it: 2 shows the badge with "2",
            // while 0 leaves it hidden and its text unchecked.
            lobby._numberOfCharactersToUp = count;

            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);

            Assert.Equal(lobbyText != null, lobby._notificationBack.ActiveSelf);
            if (lobbyText != null) Assert.Equal(lobbyText, lobby._notificationInfo.Value);
        }

        [Fact]
        public void A_disabled_lobby_badge_does_not_count_on_closings()
        {
            LevelNotificationLobby lobby = new GameObject("LobbyBadge").AddComponent<LevelNotificationLobby>();
            lobby._notificationBack = Badge("Back");
            // Three would show the badge if the event were heard, so a hidden badge proves that
            // disabling the component stops it.
            lobby._numberOfCharactersToUp = 3;
            lobby.Enabled = false;
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Assert.False(lobby._notificationBack.ActiveSelf);
        }
    }
}
