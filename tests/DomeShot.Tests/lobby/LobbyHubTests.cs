/*
 * Drives the lobby dialog through LobbyHubRig: a test sets saved progress and preferences, opens
 * the lobby, steps frames by hand and then reads the shown dialogs, the recorded events and the
 * lobby's inner fields. What is set must come after the rig is built, because its constructor
 * writes its own progress, and before the lobby opens if the opening is to see it. The parameter
 * count and the tower flag choose between a plain opening, the debriefing and the tower dialog.
 * Two signals tell that a plain opening has settled: the controller's IsDialogsOpen, true once the
 * queue pass has ended, and SystemBackButton.IsArmed. Counters, the back key and the store's
 * opening flag are static, so they do not belong to one rig.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using data.configs;
using data.save;
using lobby;
using lobby.settings;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The hub: how it opens, Play, the gear, the tower return and the back key with its quit question.</summary>
    public class LobbyHubTests
    {
        // Only exactly one parameter is the way back from a match.
        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        [InlineData(2, false)]
        public void Only_a_single_parameter_opens_the_after_match_sequence(int count, bool afterMatch)
        {
            using var rig = new LobbyHubRig();
            // The values are all the same, so the number of parameters is the one thing that
            // differs between the cases.
            object[] parameters = Enumerable.Repeat<object>(true, count).ToArray();
            // The counter is static, so the test compares it with its value from before the
            // opening.
            int routines = LobbyDialog.AfterMatchRoutines;
            rig.Open(parameters);
            Assert.Equal(afterMatch, rig.Lobby.ShowDebriefing);
            Assert.Equal(afterMatch, LobbyDialog.IsLobbyDialogBusy);
            Assert.Equal(routines + (afterMatch ? 1 : 0), LobbyDialog.AfterMatchRoutines);
            Assert.True(LobbyDialog.LobbyLoaded);
            // A plain opening runs the tutorial check and a queue pass one frame later; the pass ends and arms the key.
            Assert.False(rig.Lobby._lobbyDialogController.IsDialogsOpen);
            rig.Scene.Step(2);
            // After a match the queue pass has not run at this point, so the key stays off while
            // the debriefing and the skip button are up.
            Assert.Equal(!afterMatch, rig.Lobby._lobbyDialogController.IsDialogsOpen);
            Assert.Equal(!afterMatch, SystemBackButton.IsArmed);
            Assert.Equal(afterMatch, rig.IsShown(nameof(results.debriefing.DebriefingDialog)));
            Assert.Equal(afterMatch, rig.Lobby._skipButton.GameObject.ActiveSelf);
        }

        /// <summary>
        /// While the preloading source answers false, an opening counts as made ahead. The
        /// parameter given here would otherwise start the after-match sequence, yet the loaded and
        /// busy flags, the routine counter, the queue and the back key all stay untouched after
        /// three frames.
        /// </summary>
        [Fact]
        public void A_lobby_made_ahead_during_loading_only_binds_its_events_handler()
        {
            using var rig = new LobbyHubRig();
            bool loaded = false;
            DialogPreloading.UseSource(() => loaded);
            rig.Open(true);
            rig.Scene.Step(3);
            Assert.Same(rig.Lobby, rig.Lobby._lobbyEventsHandler._lobbyDialog);
            Assert.False(LobbyDialog.LobbyLoaded);
            Assert.False(LobbyDialog.LobbyEnabled);
            Assert.False(LobbyDialog.IsLobbyDialogBusy);
            Assert.Equal(0, LobbyDialog.AfterMatchRoutines);
            Assert.False(rig.Lobby._lobbyDialogController.IsDialogsOpen);
            Assert.False(SystemBackButton.IsArmed);
            // The source reads this variable whenever it is asked, so from here on, the rig's
            // disposal included, it answers that loading is done.
            loaded = true;
        }

        /// <summary>
        /// The saved text is matched by league name. "City" and "Legendary" give their own league,
        /// while a number, an unknown name and an empty text all end at Amateur, which the test
        /// also sets as the current league.
        /// </summary>
        [Theory]
        [InlineData("City", LeaguesType.City)]
        [InlineData("Legendary", LeaguesType.Legendary)]
        [InlineData("3", LeaguesType.Amateur)]
        [InlineData("Nowhere", LeaguesType.Amateur)]
        [InlineData("", LeaguesType.Amateur)]
        public void After_a_tower_match_the_tower_dialog_opens_one_frame_later_with_ad_touches_blocked(string saved, LeaguesType expected)
        {
            using var rig = new LobbyHubRig();
            GetData.SetInt<LeaguesData>(LeaguesDataType.CurrentLeague, (int)LeaguesType.Amateur);
            Preferences.SetString(PreferenceKeyCatalogue.Tower.CURRENT_TOWER_MATCH, saved);
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            rig.Open(true);
            // The blocker is on from the opening itself, so it covers the frame before the tower
            // dialog appears.
            Assert.True(rig.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            Assert.False(rig.IsShown(nameof(TowerDialog)));
            rig.Scene.Step();
            Assert.True(rig.IsShown(nameof(TowerDialog)));
            Assert.False(rig.IsShown(nameof(results.debriefing.DebriefingDialog)));
            var tower = (TowerDialog)rig.Scene.Manager.GetDialog(nameof(TowerDialog));
            // The tower dialog gets the league first, followed by two flags; the order matters to
            // whoever reads the parameters.
            Assert.Equal(new object[] { expected, true, true }, tower.LastParams);
            Assert.False(LobbyDialog.IsLobbyDialogBusy);
        }

        [Fact]
        public void Without_a_tower_screen_the_tower_return_is_logged_and_the_lobby_stays_usable()
        {
            using var rig = new LobbyHubRig(registerStandIns: false);
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            rig.Open(true);
            rig.Scene.Step(2);
            Assert.False(rig.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            Assert.Equal(nameof(LobbyDialog), rig.Scene.Manager.LastShownItemName);
        }

        // "TUTORIAL_PLAY_BUTTON_TAP": null is a missing key.
        [Theory]
        [InlineData(null, 3, true)]
        [InlineData(0, 3, true)]
        [InlineData(2, 3, false)]
        [InlineData(1, 1, false)]
        [InlineData(3, 3, false)]
        public void Play_records_the_first_tap_and_leads_to_the_opponent_search(int? stored, int expected, bool analytics)
        {
            using var rig = new LobbyHubRig();
            // A missing key and 0 count as the first tap: both end at 3 and keep the analytics
            // point. A stored 2 also ends at 3 but keeps no point, and 1 and 3 stay as they were.
            if (stored is int value) Preferences.SetInt(LobbyDialog.TUTORIAL_PLAY_BUTTON_TAP, value);
            rig.OpenAndSettle();
            rig.Tap(rig.Lobby.MainButton);
            Assert.Equal(expected, Preferences.GetInt(LobbyDialog.TUTORIAL_PLAY_BUTTON_TAP));
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH));
            Assert.Equal(1, rig.Count(GameEvents.PLAY_BUTTON_CLICKED));
            // Play announces the tower exit too, although no tower match was set up here.
            Assert.Equal(1, rig.Count(TowerEvent.EXIT_MATCH));
            // The point is kept in the saved tutorial record the first time; a second record says it was there.
            Assert.Equal(analytics, GetData.Get<TutorialData>().SetTutorialAnalytics(LobbyDialog.SUPER_KICK_TUTORIAL_PLAY_BUTTON_TAP, true));
        }

        /// <summary>
        /// Putting the key back to 0 makes both presses look like a first tap. Play is heard twice,
        /// but the step is written to the analytics file once, because the saved tutorial record,
        /// which the reset does not touch, remembers it.
        /// </summary>
        [Fact]
        public void The_first_tap_point_is_reported_once_however_often_the_key_is_reset()
        {
            using var rig = new LobbyHubRig();
            Services.Analytics.AnalyticsFile.GoOnline(rig.Scene.Host);
            for (int i = 0; i < 2; i++)
            {
                Preferences.SetInt(LobbyDialog.TUTORIAL_PLAY_BUTTON_TAP, 0);
                rig.OpenAndSettle();
                // The handler is called directly, so the count does not depend on a tap landing on
                // the button.
                rig.Lobby.OnMainButtonClick();
                rig.Scene.Step(3);
            }
            Assert.Equal(2, rig.Count(GameEvents.PLAY_BUTTON_CLICKED));
            List<int> steps = Services.Analytics.AnalyticsFile.Entries(rig.Scene.Host, "tutorialStep").Select(e => e.GetInt32()).ToList();
            Assert.Equal(new[] { LobbyDialog.SUPER_KICK_TUTORIAL_PLAY_BUTTON_TAP }, steps);
        }

        [Fact]
        public void While_the_store_opens_Play_and_the_gear_do_nothing()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            // This flag is static and is set after the lobby has settled, so the opening runs as
            // usual and just the two presses meet it.
            shop.StoreAndBoostSelectionWindow.IsStoreOpening = true;
            rig.Tap(rig.Lobby.MainButton);
            rig.Lobby.OnCloseButtonClick();
            rig.Scene.Step(2);
            Assert.Equal(0, rig.Count(GameEvents.PLAY_BUTTON_CLICKED));
            // Two states pass: the key is missing, or it holds something other than 1, the value
            // Play writes when it goes ahead.
            Assert.False(Preferences.HasKey(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH) &&
                         Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH) == 1);
            Assert.False(rig.IsShown(nameof(LobbySettingsDialog)));
            Assert.Equal(nameof(LobbyDialog), rig.Scene.Manager.LastShownItemName);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Reset_tower_clears_the_tower_match_and_puts_the_saved_difficulty_back(bool saved)
        {
            using var rig = new LobbyHubRig();
            Preferences.SetInt(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY, 9);
            // With 4 saved, the difficulty goes from 9 back to 4; with nothing saved it stays at
            // 9.
            if (saved) Preferences.SetInt(PreferenceKeyCatalogue.Tower.BOT_DIFFICULTIES_SAVE, 4);
            LobbyDialog.ResetTower();
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER));
            Assert.Equal(saved ? 4 : 9, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY));
            // The reset uses the saved difficulty up, so a later reset cannot put the same old
            // value back over a newer one.
            Assert.False(Preferences.HasKey(PreferenceKeyCatalogue.Tower.BOT_DIFFICULTIES_SAVE));
            Assert.Equal(1, rig.Count(TowerEvent.EXIT_MATCH));
        }

        [Fact]
        public void The_gear_opens_the_settings_with_the_back_key_taken_off_the_quit_question()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            // Shows that the key was armed before the gear was tapped; otherwise the missing quit
            // question at the end would prove nothing.
            Assert.True(SystemBackButton.IsArmed);
            rig.Tap(rig.Lobby.closeButton);
            Assert.True(rig.IsShown(nameof(LobbySettingsDialog)));
            rig.Scene.PressBack();
            Assert.False(rig.LeavingShown);
        }

        /// <summary>
        /// Goes through the question three times on one lobby: answered by the back key, by the No
        /// button and by the Yes button. Both ways of saying No must arm the key again, or the next
        /// press would not bring the question up.
        /// </summary>
        [Fact]
        public void Escape_asks_before_quitting_No_gives_the_key_back_and_Yes_quits()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            rig.Scene.PressBack();
            Assert.True(rig.LeavingShown);
            // Back on the question answers No and the key asks again next time.
            rig.Scene.PressBack();
            Assert.False(rig.LeavingShown);
            Assert.True(SystemBackButton.IsArmed);
            rig.Scene.PressBack();
            Assert.True(rig.LeavingShown);
            rig.Tap(rig.Lobby._leavingPanel._noButton);
            Assert.False(rig.LeavingShown);
            Assert.True(SystemBackButton.IsArmed);
            // Checked before Yes is tapped, so the quit request seen at the end can come from that
            // answer alone.
            Assert.False(rig.Scene.Host.Runtime.Application.QuitRequested);
            rig.Scene.PressBack();
            rig.Tap(rig.Lobby._leavingPanel._yesButton);
            Assert.Equal(1, rig.Count(LobbyEvents.ON_APPLICATION_QUIT));
            Assert.True(rig.Scene.Host.Runtime.Application.QuitRequested);
        }

        public enum QuitGuard { SkipButton, DialogOver }

        /// <summary>
        /// In both cases the lobby has settled first, so it is the skip button or the listed dialog
        /// that holds the question back, not an unfinished opening.
        /// </summary>
        [Theory]
        [InlineData(QuitGuard.SkipButton)]
        [InlineData(QuitGuard.DialogOver)]
        public void The_quit_question_waits_while_something_else_is_up(QuitGuard guard)
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            if (guard == QuitGuard.SkipButton) rig.Lobby._skipButton.GameObject.SetActive(true);
            else rig.Lobby._dialogStateHandler.Dialogs.Add(rig.Scene.Manager.ShowDialogImmediately<BlockingDialog>());
            // The guard is put up after the lobby has settled, so these frames let the lobby
            // notice it before the back key is pressed.
            rig.Scene.Step(2);
            rig.Scene.PressBack();
            Assert.False(rig.LeavingShown);
        }

        /// <summary>
        /// The situations in which the lobby is asked to arm the key. Veteran and newcomer differ
        /// by one played match, 4 against 3, and a running queue is made by setting IsDialogsOpen
        /// to false.
        /// </summary>
        public enum Arming { Plain, QueueRunningVeteran, QueueRunningVeteranInTutorial, QueueRunningNewcomer, TaskWindow, Cutscene }

        /// <summary>
        /// A running queue holds the key back for the player with 4 matches, but not once the lobby
        /// tutorial is enabled, nor for the player with 3. A task window or a cutscene holds it
        /// back even though the queue has ended.
        /// </summary>
        [Theory]
        [InlineData(Arming.Plain, true)]
        [InlineData(Arming.QueueRunningVeteran, false)]
        [InlineData(Arming.QueueRunningVeteranInTutorial, true)]
        [InlineData(Arming.QueueRunningNewcomer, true)]
        [InlineData(Arming.TaskWindow, false)]
        [InlineData(Arming.Cutscene, false)]
        public void The_back_key_is_armed_only_when_the_lobby_may_let_the_player_go(Arming arming, bool armed)
        {
            using var rig = new LobbyHubRig(played: arming == Arming.QueueRunningNewcomer ? 3 : 4);
            rig.OpenAndSettle();
            // Settling has already armed the key, so it is taken off first; otherwise the
            // assertion would see that earlier arming instead of the result of SystemButtonQuit.
            SystemBackButton.StopListenSystemBackButtonClick();
            LobbyDialog lobby = rig.Lobby;
            if (arming is Arming.QueueRunningVeteran or Arming.QueueRunningVeteranInTutorial or Arming.QueueRunningNewcomer)
                lobby._lobbyDialogController.IsDialogsOpen = false;
            if (arming == Arming.QueueRunningVeteranInTutorial) lobby._tutorialLobby.Enabled = true;
            if (arming == Arming.TaskWindow)
            {
                // A bare object under the lobby is enough to count as an open task window; none of
                // the real window's content is needed.
                lobby._taskWindow = new GameObject("TaskWindow");
                lobby._taskWindow.Transform.SetParent(lobby.Transform, false);
            }
            if (arming == Arming.Cutscene) lobby._isCutscenePlaying = true;
            lobby.SystemButtonQuit();
            Assert.Equal(armed, SystemBackButton.IsArmed);
        }

        [Fact]
        public void A_level_up_tutorial_in_progress_keeps_the_back_key_off_until_its_step_starts()
        {
            using var rig = new LobbyHubRig();
            // Replaces the -1 that the rig writes, so the level-up tutorial counts as in progress
            // when the lobby opens.
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 0);
            rig.Open();
            // The loop ends as soon as the cutscene flag is seen, or after three steps. If the
            // flag does not come up by then, the assertion after the loop fails.
            int frames = 0;
            while (!rig.Lobby._isCutscenePlaying && frames++ < 3) rig.Scene.Step();
            Assert.True(rig.Lobby._isCutscenePlaying);
            // Clears any earlier arming, so the assertion below shows what SystemButtonQuit does
            // while the flag is up.
            SystemBackButton.StopListenSystemBackButtonClick();
            rig.Lobby.SystemButtonQuit();
            Assert.False(SystemBackButton.IsArmed);
            // The flag lasts for a short time: within two more frames the lobby drops it by
            // itself.
            rig.Scene.Step(2);
            Assert.False(rig.Lobby._isCutscenePlaying);
        }
    
        // The dialog manager gives a hidden singleton its first parameters back: the debriefing's exit shows the
        // lobby again with the match's one-element array, and so does every dialog that later closes over it.
        [Fact]
        public void The_lobby_shown_again_with_its_match_parameters_runs_one_after_match_sequence()
        {
            using var rig = new LobbyHubRig();
            rig.Open(true);
            rig.Scene.Step(2);
            var debriefing = (results.debriefing.DebriefingDialog)rig.Scene.Manager.GetDialog(nameof(results.debriefing.DebriefingDialog));
            Assert.True(rig.IsShown(debriefing.Name));
            // One counter counts sequences started, the other those finished. They are read after
            // the first opening, so its start is already included and must not be counted again,
            // while its end is still to come.
            int routines = LobbyDialog.AfterMatchRoutines, done = LobbyDialog.AfterMatchRoutinesDone;

            // The debriefing's exit, as its interstitial ends.
            debriefing.Close();
            // No parameters are passed here; the lobby is given its first one-element array again,
            // which by its count alone would look like another return from a match.
            rig.Scene.Manager.ShowDialogImmediately<LobbyDialog>();
            debriefing.IsAdsEnd = true;
            rig.Scene.Step(3);
            // Still one start: showing the lobby again carries on the sequence that was waiting
            // behind the debriefing. It is also still busy, and no closing has been announced yet.
            Assert.Equal(routines, LobbyDialog.AfterMatchRoutines);
            Assert.False(rig.IsShown(debriefing.Name));
            Assert.True(LobbyDialog.IsLobbyDialogBusy);
            Assert.Equal(0, rig.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
            // The player's figure is back on the hub behind the flying rewards.
            Assert.True(rig.Lobby._hub._figure.Enabled);

            // The sequence waits for both times in turn, so their sum is stepped, with a tenth of
            // a second more to get past the last frame.
            rig.Scene.Seconds(LobbyDialog.AFTER_REWARDS_WAIT + LobbyDialog.GLORY_ROAD_WAIT + 0.1f);
            Assert.Equal(done + 1, LobbyDialog.AfterMatchRoutinesDone);
            Assert.False(LobbyDialog.IsLobbyDialogBusy);
            Assert.False(rig.Lobby._skipButton.GameObject.ActiveSelf);
            // This single event marks the end of the sequence, as it was heard zero times before
            // the waits.
            Assert.Equal(1, rig.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
            Assert.True(SystemBackButton.IsArmed);

            // Later re-shows are plain openings: set-up and a queue pass, no debriefing.
            rig.Lobby.OnCloseButtonClick();
            Assert.True(rig.IsShown(nameof(LobbySettingsDialog)));
            // A second before and after the closing lets the dialogs finish their changes, so the
            // lobby's state is read once it is Open again.
            rig.Scene.Seconds(1f);
            rig.Scene.Manager.GetDialog(nameof(LobbySettingsDialog)).OnCloseButtonClick();
            rig.Scene.Seconds(1f);
            Assert.Equal(DialogState.Open, rig.Lobby.State);
            // The lobby was shown once more, but the start counter has not moved, so the old
            // parameters did not begin a second sequence.
            Assert.Equal(routines, LobbyDialog.AfterMatchRoutines);
            Assert.False(rig.IsShown(debriefing.Name));
            Assert.True(LobbyDialog.LobbyEnabled);
            // The settings' closing is the one closing more; the re-show's queue pass ran to its end.
            Assert.Equal(2, rig.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
            Assert.True(rig.Lobby._lobbyDialogController.IsDialogsOpen);
        }

        /// <summary>
        /// The two ends a press on the gear can have: it shows the settings, or the store's opening
        /// flag makes it lead nowhere.
        /// </summary>
        public enum Press { OpensSomething, OpensNothing }

        // A pressed lobby button switches the others off until the lobby is back; a press that led nowhere gives
        // the buttons, the tap blocker and the back key back two frames later.
        [Theory]
        [InlineData(Press.OpensSomething)]
        [InlineData(Press.OpensNothing)]
        public void One_lobby_button_acts_at_a_time(Press press)
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            if (press == Press.OpensNothing) shop.StoreAndBoostSelectionWindow.IsStoreOpening = true;
            // Press and release are sent separately instead of through Tap, so the state while the
            // finger is down can be checked. Play is already off then, while the gear, being the
            // pressed button, stays on.
            Vector2 gear = rig.Scene.WindowPoint((RectTransform)rig.Lobby.closeButton.Transform);
            rig.Scene.Press(0, gear);
            rig.Scene.Step();
            Assert.False(rig.Lobby.MainButton.Enabled);
            Assert.True(rig.Lobby.closeButton.Enabled);
            rig.Scene.Release(0, gear);
            rig.Scene.Step();
            // The blocker comes on whether or not the press opened something, so this holds in
            // both cases.
            Assert.True(rig.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            rig.Scene.Step(LobbyButtonHandler.RELEASE_FRAMES);
            bool opened = press == Press.OpensSomething;
            Assert.Equal(opened, rig.IsShown(nameof(LobbySettingsDialog)));
            // With the settings shown the key stays off the lobby; when nothing opened it must be
            // armed again.
            Assert.Equal(!opened, SystemBackButton.IsArmed);
            if (!opened)
            {
                Assert.True(rig.Lobby.MainButton.Enabled);
                Assert.False(rig.Scene.Manager.AdsRaycastBlocker.IsBlocking);
                // The store flag is still up, so this press on Play leads nowhere as well. It
                // shows that the release works for a second button and not just for the gear.
                rig.Tap(rig.Lobby.MainButton);
                Assert.Equal(0, rig.Count(GameEvents.PLAY_BUTTON_CLICKED));
                // Play's own press has switched the buttons off again, so the release frames must
                // pass before the next tap can count.
                rig.Scene.Step(LobbyButtonHandler.RELEASE_FRAMES);
                shop.StoreAndBoostSelectionWindow.IsStoreOpening = false;
                rig.Tap(rig.Lobby.MainButton);
                Assert.Equal(1, rig.Count(GameEvents.PLAY_BUTTON_CLICKED));
                return;
            }
            // The buttons come back with the lobby.
            rig.Scene.Seconds(1f);
            // Closing the settings brings the lobby back, and that return, not the frame count, is
            // what switches the buttons on in this case.
            rig.Scene.Manager.GetDialog(nameof(LobbySettingsDialog)).OnCloseButtonClick();
            rig.Scene.Seconds(1f);
            Assert.True(rig.Lobby.MainButton.Enabled);
            rig.Tap(rig.Lobby.MainButton);
            Assert.Equal(1, rig.Count(GameEvents.PLAY_BUTTON_CLICKED));
        }
}
}
