using configs.Constants;
using core.eventsystem;
using lobby;
using platform.engine;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The level-up badges: the lobby's count and the character dialog's arrows.</summary>
    public sealed class LevelNotificationTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        private static GameObject Badge(string name)
        {
            var badge = new GameObject(name);
            badge.SetActive(false);
            return badge;
        }

        // characters that can level up, the one on screen shows its indicator -> lobby badge text (null: hidden), arrows shown
        [Theory]
        [InlineData(0, false, null, false)]
        [InlineData(1, false, "1", true)]
        [InlineData(1, true, "1", false)]
        [InlineData(2, true, "2", true)]
        [InlineData(2, false, "2", true)]
        public void The_badges_count_the_characters_that_can_level_up(int count, bool indicator, string lobbyText, bool arrows)
        {
            CharacterLevelNotification.CharacterReadyForLvlUp = indicator;
            var lobbyObject = new GameObject("LobbyBadge");
            LevelNotificationLobby lobby = lobbyObject.AddComponent<LevelNotificationLobby>();
            lobby._notificationBack = Badge("Back");
            lobby._notificationInfo = new GameObject("Info").AddComponent<Text>();
            lobby._numberOfCharactersToUp = count;
            LevelNotificationCharacterDialog dialog = new GameObject("DialogBadges").AddComponent<LevelNotificationCharacterDialog>();
            dialog._leftNotificationBack = Badge("Left");
            dialog._rightNotificationBack = Badge("Right");
            dialog._numberOfCharactersToUp = count;

            // The lobby counts again when a dialog over it closes; the dialog when its mediators update.
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            dialog.UpdateMediator(0);

            Assert.Equal(lobbyText != null, lobby._notificationBack.ActiveSelf);
            if (lobbyText != null) Assert.Equal(lobbyText, lobby._notificationInfo.Value);
            Assert.Equal(arrows, dialog._leftNotificationBack.ActiveSelf);
            Assert.Equal(arrows, dialog._rightNotificationBack.ActiveSelf);
        }

        [Fact]
        public void A_disabled_lobby_badge_does_not_count_on_closings()
        {
            LevelNotificationLobby lobby = new GameObject("LobbyBadge").AddComponent<LevelNotificationLobby>();
            lobby._notificationBack = Badge("Back");
            lobby._numberOfCharactersToUp = 3;
            lobby.Enabled = false;
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            Assert.False(lobby._notificationBack.ActiveSelf);
        }
    }
}
