using core.eventsystem;
using configs.Constants;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>
    /// Which dialog opens by itself over the lobby: one pass each time a lobby dialog closes, at most one item a
    /// pass. As far as it goes today: the rate-us rule, then the win-streak check the after-match flow asked for.
    /// </summary>
    public sealed class LobbyDialogController : Behaviour
    {
        private readonly Subscriptions subs = new();
        private LobbyDialog _lobbyDialog;

        /// <summary>The current pass opened something or ran to its end.</summary>
        public bool IsDialogsOpen { get; set; }

        public bool IsFinishLeagueDialogOpen => false;

        protected internal override void Awake()
        {
            _lobbyDialog = GameObject.GetComponent<LobbyDialog>();
            subs.On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, TryShowDialogs);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void TryShowDialogs()
        {
            IsDialogsOpen = false;
            ShowLobbyDialogs();
        }

        private void ShowLobbyDialogs()
        {
            if (_lobbyDialog == null || !LobbyDialog.LobbyEnabled) return;
            if (LobbyRateUs.ShowRateUsDialog())
            {
                IsDialogsOpen = true;
                return;
            }
            if (_lobbyDialog.ShouldCheckWinStreak)
            {
                _lobbyDialog.ShouldCheckWinStreak = false;
                if (_lobbyDialog.CheckWinStreak(true))
                {
                    IsDialogsOpen = true;
                    return;
                }
            }
            IsDialogsOpen = true;
            _lobbyDialog.SystemButtonQuit();
        }
    }
}
