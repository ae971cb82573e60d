/*
 * Plays the booted game as a player would, with taps, key presses and frames, and checks the hub
 * in two cases. One test leaves a match early and follows the debriefing back to the lobby; the
 * other quits from the lobby and looks at the stored save. Both pass the first start and then wait
 * for the lobby, because VisibleLobby gives null until it is there to tap. Waits are counted in
 * frames at sixty to the second, so 20 * 60 is a limit of twenty seconds.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using results.debriefing;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The real game: the hub after a match left early, and quitting from the hub.</summary>
    public class LobbyQuitAndEarlyLeaveTests
    {
        /// <summary>
        /// Null covers both a lobby that is not shown and one that is shown but inactive in the
        /// hierarchy, so a wait can poll this with a single null check.
        /// </summary>
        private static LobbyDialog VisibleLobby(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            return lobby != null && lobby.GameObject.ActiveInHierarchy ? lobby : null;
        }

        [Fact]
        public void A_match_left_early_goes_on_after_a_tenth_of_a_second_without_the_values_from_before_it()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => VisibleLobby(boot) != null, 20 * 60);
            boot.Tap(VisibleLobby(boot).MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            // Half a second past the countdown, so that the leave falls in play and not in the
            // countdown.
            boot.Frames((int)((GameManager.COUNTDOWN + 0.5f) * 60));
            GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();

            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 10 * 60);
            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            Assert.True(lobby.ShowDebriefing);
            Assert.False(lobby.OldValuesShown);
            Assert.True(LobbyDialog.IsLobbyDialogBusy);
            DebriefingDialog debriefing = boot.Shown<DebriefingDialog>();
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable, 10 * 60);
            // The counter is static, so it is compared with its value just before the tap and not
            // with a fixed number.
            int done = LobbyDialog.AfterMatchRoutinesDone;
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => VisibleLobby(boot) != null, 120);
            // The margin of 0.05 seconds is three frames; a routine that waits any longer than
            // that fails the count below.
            boot.Host.Advance(LobbyDialog.AFTER_EARLY_LEAVE_WAIT + 0.05f);
            Assert.Equal(done + 1, LobbyDialog.AfterMatchRoutinesDone);
            Assert.False(LobbyDialog.IsLobbyDialogBusy);
            Assert.Null(boot.Shown<DebriefingDialog>());
        }

        [Fact]
        public void Yes_on_the_quit_question_quits_with_the_save_written()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.FramesUntil(() => VisibleLobby(boot) != null, 20 * 60);
            LobbyDialog lobby = VisibleLobby(boot);
            // Past the lobby's tutorials the hub's own event arms the key.
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
            int quits = 0;
            var subs = new Subscriptions().On(LobbyEvents.ON_APPLICATION_QUIT, () => quits++);
            GetData.IncrementInt<BankData>(BankDataType.Coins, 4021);
            string coins = $"\"Coins\":{GetData.GetInt<BankData>(BankDataType.Coins)}";
            int saves = boot.Preferences.SaveCount;
            // The new total must be missing from the stored text here, or finding it after the
            // quit would not prove that the quit wrote it.
            Assert.DoesNotContain(coins, platform.storage.Preferences.GetString(JsonToPrefsSerializer.SAVE, string.Empty));

            boot.Host.Input.SetKey(platform.input.Key.Escape, true);
            // A frame runs between press and release, so the game gets to see the key down.
            boot.Frames();
            boot.Host.Input.SetKey(platform.input.Key.Escape, false);
            boot.Frames();
            Assert.True(lobby._leavingPanel.IsShown);
            boot.Tap(lobby._leavingPanel._yesButton);
            Assert.Equal(1, quits);
            Assert.True(boot.Host.Runtime.Application.QuitRequested);

            // The window closes on the request, which is the application's quit.
            boot.Host.Runtime.Quit();
            Assert.True(boot.Preferences.SaveCount > saves);
            // Coins are only in memory until the quit writes the save.
            Assert.Contains(coins, platform.storage.Preferences.GetString(JsonToPrefsSerializer.SAVE, string.Empty));
            subs.Clear();
        }
    }
}
