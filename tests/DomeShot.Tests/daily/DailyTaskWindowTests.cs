/*
 * Runs the daily task window inside a full lobby hub and checks opening and closing, claims,
 * milestones, the final box and the Go buttons. The rig prepares rewards, timer and stored flags,
 * opens the hub, and then gives the tests shortcuts into the window's controllers. A typical test
 * sets a counter or the points in storage, raises the refresh event, taps a panel's button and
 * waits for the reward dialog. Points, received milestones and preferences are static state shared
 * with the game code, so they are set up before the step that reads them. While the progress bar
 * fills or pays a milestone it is locked, and the panels' buttons with it.
 */
using configs.Constants;
using core;
using core.Dialogs;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using gloryRoad;
using platform.engine;
using platform.storage;
using platform.ui;

namespace DomeShot.Tests.Daily
{
    /// <summary>The hub with the daily tasks open (six matches played, the store tutorial done) and its task window.</summary>
    internal sealed class DailyWindowRig : IDisposable
    {
        public readonly LobbyHubRig Hub;
        public readonly DailyTaskVisual Visual;

        public DailyWindowRig(int finalStages = 0)
        {
            // The order matters: rewards, timer, dialog views and the tour's flag are set before
            // the hub opens, and the window is looked up only afterwards, in the opened lobby.
            Hub = new LobbyHubRig(played: 6);
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            core.timers.GlobalTimer.InitTime();
            GloryRoadRewardDialogViews.Register();
            // The first-time tour of the window has its own tests.
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, 1);
            Hub.OpenAndSettle();
            Visual = Hub.Lobby.GameObject.GetComponentInChildren<DailyTaskVisual>();
            // Zero keeps the configured number of claims for the final box. A positive number
            // overwrites the setting of the window just found, so it has to come before the first
            // claim.
            if (finalStages > 0) Visual._taskFinalDataController._setting._countStage = finalStages;
        }

        public TestHost Host => Hub.Scene.Host;
        /// <summary>
        /// Asked of the controller on each use, so tests do not hold on to a list from before a
        /// reset.
        /// </summary>
        public List<DailyTask> Tasks => Visual._dailyTaskController.GetListTask();
        public DailyTaskLobbyButton Button => Hub.Lobby.GameObject.GetComponent<DailyTaskLobbyButton>();
        public List<DailyTaskPanel> Panels => Visual._panelController.DailyTaskPanels;

        /// <summary>
        /// Goes through the real lobby button, then waits 0.6 seconds for the window to fly in
        /// before anything in it is tapped.
        /// </summary>
        public void OpenWindow()
        {
            Hub.Tap(Button._button);
            Hub.Scene.Seconds(0.6f);
        }

        /// <summary>The task's counter at its goal, as the game's events would leave it.</summary>
        public void Reach(int index) => Preferences.SetInt(Tasks[index].CounterKey, Tasks[index].FinalStage);

        /// <summary>
        /// The step after the event also begins a new frame. Refreshes are limited to one a frame,
        /// so two calls without it would count as one.
        /// </summary>
        public void Refresh()
        {
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            Hub.Scene.Step();
        }

        public void Tap(Button b) => Hub.Tap(b);

        /// <summary>
        /// A dialog still flying in counts as shown as well as one fully open; an inactive or
        /// closing one gives null. Callers that want to tap must therefore still wait for the open
        /// state.
        /// </summary>
        public static GloryRoadRewardDialog ShownReward =>
            GameObject.FindObjectOfType<GloryRoadRewardDialog>() is { } d && d.GameObject.ActiveInHierarchy && d.State is DialogState.Showing or DialogState.Open ? d : null;

        /// <summary>Waits for the reward dialog and taps it until it goes; the reward it showed.</summary>
        public data.catalogue.Reward Dismiss()
        {
            // Waits for the dialog to be open and its button to accept taps, giving up after 360
            // steps. Tapping earlier could be lost during the opening.
            Hub.Scene.Host.StepUntil(() => ShownReward is { State: DialogState.Open } d && d.MainButton.Interactable, 360);
            GloryRoadRewardDialog dialog = ShownReward;
            Assert.NotNull(dialog);
            // Read before the taps, while the dialog still holds the reward it is showing.
            data.catalogue.Reward shown = dialog.Reward;
            // One tap need not be enough to close the dialog, so it taps up to 12 times, 0.3
            // seconds apart, and stops as soon as the state leaves open. The check after the loop
            // fails if the dialog is still open then.
            for (int taps = 0; taps < 12 && dialog.State == DialogState.Open; taps++)
            {
                Hub.Scene.Tap((RectTransform)dialog.MainButton.Transform);
                Hub.Scene.Seconds(0.3f);
            }
            Assert.NotEqual(DialogState.Open, dialog.State);
            // Leaves time for the closing to finish, so the next search does not meet this dialog
            // again and a following one can appear.
            Hub.Scene.Seconds(0.5f);
            return shown;
        }

        public void Dispose() => Hub.Dispose();
    }

    public sealed class DailyTaskWindowTests
    {
        [Fact]
        public void The_lobby_button_flies_the_window_in_with_ten_tasks_and_Escape_closes_it()
        {
            using var rig = new DailyWindowRig();
            Assert.True(rig.Button.IsShown);
            Assert.False(rig.Visual._window.ActiveSelf);
            rig.OpenWindow();
            Assert.True(rig.Visual._window.ActiveInHierarchy);
            Assert.Equal(10, rig.Panels.Count);
            for (int i = 0; i < 10; i++)
            {
                Assert.Equal(rig.Tasks[i].TaskDescription, rig.Panels[i]._taskDescription.Value);
                Assert.False(string.IsNullOrEmpty(rig.Panels[i]._taskDescription.Value));
                Assert.Equal($"0/{rig.Tasks[i].FinalStage}", rig.Panels[i].ProgressBar._taskProgressText.Value);
            }
            // The time left has one unit character after each number and two digits in the second,
            // whatever the units are: "5h 07m" passes, "5h 7m" does not.
            Assert.Matches(@"^\d+\S \d\d\S$", rig.Visual._timeToUpdate.Value);

            // The back key must be used up by the window. If it also reached the hub, the question
            // about leaving the game would show, which the last check rules out.
            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.5f);
            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.False(rig.Hub.LeavingShown);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_login_rewards_opened_from_the_window_close_back_to_it_and_Escape_then_closes_the_window(bool byKey)
        {
            using var rig = new DailyWindowRig();
            daily.loginRewards.DailyRewardDialogViews.Register();
            daily.ToggleForGameElements.EnableDailyReward = true;
            DomeShot.Tests.Daily.LoginRewards.LoginRewardRecords.ClaimToday();
            rig.OpenWindow();
            DailyTaskWindowButton button = rig.Hub.Lobby.GameObject.GetComponentInChildren<DailyTaskWindowButton>(true);
            rig.Tap(button._buttonDailyReward);
            rig.Hub.Scene.Seconds(0.8f);
            var login = (daily.loginRewards.DailyRewardDialog)rig.Hub.Scene.Manager.GetDialog(daily.loginRewards.DailyRewardDialog.DIALOG_NAME);
            Assert.True(rig.Hub.IsShown(login.Name));

            // The dialog's own close button and the back key must leave the same state, so both
            // cases share the checks below.
            if (byKey) rig.Hub.Scene.PressBack();
            else rig.Tap(login._buttons._closeButton);
            rig.Hub.Scene.Seconds(0.8f);
            Assert.False(rig.Hub.IsShown(login.Name));
            Assert.True(rig.Visual._window.ActiveInHierarchy);

            // The first close must take away only the dialog on top; this second press then has to
            // find the window as the next thing to close.
            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.5f);
            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.False(rig.Hub.LeavingShown);
        }

        [Fact]
        public void Get_adds_the_tasks_points_turns_the_button_to_done_and_the_milestone_reward_shows_and_is_paid()
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            // Starting at 30 leaves ten points to the milestone at 40, so one claimed task carries
            // the bar over it.
            DailyTaskData.TaskPoints = 30;
            rig.Reach(0);
            rig.Refresh();
            // The bar fills to the new points first; the panels are locked meanwhile.
            rig.Hub.Scene.Seconds(0.7f);
            DailyTaskPanel panel = rig.Panels[0];
            Assert.Equal("GET", panel.ActionButtonTaskMain._buttonText.Value);
            Assert.False(panel.SwapTask.GameObject.ActiveSelf);

            rig.Tap(panel.ActionButtonTaskMain.Button);
            // One step is enough for points, status and button to change: the claim is recorded at
            // once and does not wait for the bar or the reward dialog.
            rig.Hub.Scene.Step();
            int reward = rig.Tasks[0].CountReward;
            Assert.Equal(30 + reward, DailyTaskData.TaskPoints);
            Assert.Equal(DailyTaskStatus.RewardReceived, rig.Tasks[0].GetStatus());
            Assert.True(panel.ActionButtonTaskMain._checkImage.GameObject.ActiveSelf);
            Assert.False(panel.ActionButtonTaskMain.Button.Enabled);

            data.catalogue.Reward shown = rig.Dismiss();
            Assert.Equal(data.catalogue.RewardCollectionType.Currency, shown.CollectionType);
            Assert.Equal(150, shown.Amount);
            // Compared with the balance read at the start, so the milestone is paid exactly once
            // and the claim itself adds no coins.
            Assert.Equal(coins + 150, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.Equal(new[] { 40 }, DailyTaskData.ReceivedMilestones);
            Assert.False(rig.Visual._progressBar.IsLocked);
            Assert.True(rig.Visual._exitButton.Interactable);
        }

        [Fact]
        public void Points_rising_past_two_milestones_claim_both_one_dialog_after_the_other_and_release_the_lock()
        {
            using var rig = new DailyWindowRig();
            // The list is replaced before the window opens, so the bar is built with milestones at
            // 40 and 60 only.
            DailyTasksConfig config = rig.Visual._progressBar._config;
            config._rewardItemData = new List<TaskRewardItemData>
            {
                new() { Milestone = 40, Reward = "daily/coins-small" },
                new() { Milestone = 60, Reward = "daily/coins-small" },
            };
            // Below both milestones, so opening the window claims nothing and the lock is free
            // before the real rise.
            DailyTaskData.TaskPoints = 30;
            rig.OpenWindow();
            rig.Hub.Scene.Seconds(1f);
            Assert.False(rig.Visual._progressBar.IsLocked);

            // The jump from 30 to 70 passes 40 and 60 in one refresh. Both must be claimed from
            // it, since no further refresh event is raised.
            DailyTaskData.TaskPoints = 70;
            rig.Refresh();
            Assert.True(rig.Visual._progressBar.IsLocked);
            Assert.False(rig.Panels[1].SwapTask.Interactable);
            // Each call waits for a dialog of its own, so the second one fails if the bar stops
            // after the first milestone.
            rig.Dismiss();
            rig.Dismiss();
            Assert.Equal(new[] { 40, 60 }, DailyTaskData.ReceivedMilestones);
            Assert.False(rig.Visual._progressBar.IsLocked);
            Assert.True(rig.Panels[1].SwapTask.Interactable);

            // Escape closes the window again: the back key came back from the bar.
            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.5f);
            Assert.False(rig.Visual._window.ActiveSelf);
        }

        [Fact]
        public void A_milestone_claim_that_finds_it_taken_meanwhile_releases_the_lock()
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            // 45 points pass the milestone at 40, so the refresh locks the bar and starts a claim
            // that is paid only when the filling ends.
            DailyTaskData.TaskPoints = 45;
            rig.Refresh();
            Assert.True(rig.Visual._progressBar.IsLocked);
            // Entered while the bar is still filling, so the claim finds its milestone already
            // received. It must then show no dialog and still free the lock, or the window's
            // buttons would stay dead.
            DailyTaskData.ReceivedMilestones.Add(40);
            rig.Hub.Scene.Seconds(1.5f);
            Assert.Null(DailyWindowRig.ShownReward);
            Assert.False(rig.Visual._progressBar.IsLocked);
            Assert.True(rig.Panels[0].ActionButtonTaskMain.Button.Interactable);
        }

        [Fact]
        public void The_final_box_opens_after_the_fifth_claim_is_taken_once_and_starts_over_the_next_day()
        {
            using var rig = new DailyWindowRig(finalStages: 5);
            rig.OpenWindow();
            TaskFinalController final = rig.Visual._taskFinalController;
            for (int i = 0; i < 5; i++)
            {
                // Checked before each claim, the fifth included, so four claims are shown not to
                // be enough.
                Assert.Equal(TaskFinalStatus.Progress, final.TaskFinalStatus);
                Assert.False(final._rewardButton.Interactable);
                rig.Reach(i);
                rig.Refresh();
                rig.Tap(rig.Panels[i].ActionButtonTaskMain.Button);
                rig.Hub.Scene.Step();
                // Depending on the points, a claim may pass a milestone or none. A shown reward is
                // dismissed; a lock without a dialog means the bar is still moving, so time is
                // passed. The next claim starts only when both are gone, because the buttons do
                // not react under the lock.
                while (DailyWindowRig.ShownReward != null || rig.Visual._progressBar.IsLocked)
                {
                    if (DailyWindowRig.ShownReward != null) rig.Dismiss();
                    else rig.Hub.Scene.Seconds(0.5f);
                }
            }
            Assert.Equal(TaskFinalStatus.Complete, final.TaskFinalStatus);
            Assert.True(final._rewardButton.Interactable);
            Assert.Equal("5/", final._stageText.Value);

            rig.Tap(final._rewardButton);
            // The box is stored as retrieved, value 2, while its reward dialog is still to be
            // dismissed, so taking it does not depend on the player finishing the dialog.
            rig.Hub.Scene.Step();
            Assert.Equal(TaskFinalStatus.Retrieved, final.TaskFinalStatus);
            Assert.Equal(2, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.TASK_FINAL_REWARD_STATUS));
            Assert.False(final._rewardButton.Interactable);
            data.catalogue.Reward box = rig.Dismiss();
            Assert.Equal(data.catalogue.RewardCollectionType.Box, box.CollectionType);
            Assert.Equal((int)BoxDataType.BigBox, box.GetIndexOfItem());

            // A later refresh keeps it taken, though the stage still equals the count.
            rig.Refresh();
            Assert.Equal(TaskFinalStatus.Retrieved, final.TaskFinalStatus);
            Assert.False(final._rewardButton.Interactable);

            // Stands in for the change of day: the status, the stored claim count and the text all
            // return to the start, so the box can be earned again.
            rig.Visual._dailyTaskController.ResetTask();
            rig.Hub.Scene.Step();
            Assert.Equal(TaskFinalStatus.Progress, final.TaskFinalStatus);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.TASK_FINAL_REWARD));
            Assert.Equal("0/", final._stageText.Value);
        }

        [Fact]
        public void Twenty_refresh_events_in_one_frame_refresh_the_open_window_once()
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            // Ends the frame in which the window opened, so a refresh already made there does not
            // use up the one allowed for the events below.
            rig.Hub.Scene.Step();
            int before = rig.Visual.RefreshCount;
            for (int i = 0; i < 20; i++) EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            // Read without a step in between: the first event refreshes at once and the other 19
            // in the same frame do nothing. After the next step one more event is let through,
            // giving two in all.
            Assert.Equal(before + 1, rig.Visual.RefreshCount);
            rig.Hub.Scene.Step();
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            Assert.Equal(before + 2, rig.Visual.RefreshCount);
        }

        [Theory]
        [InlineData(DailyTaskName.DailyTaskWin, "PlayButton")]
        [InlineData(DailyTaskName.DailyTaskNameGetTrophies, "PlayButton")]
        [InlineData(DailyTaskName.DailyTaskOpenBox, "BoxButton")]
        [InlineData(DailyTaskName.DailyTaskWinBoss, "Campaign")]
        [InlineData(DailyTaskName.DailyTaskWinCharacter, "SelectCharacter")]
        public void Go_closes_the_window_and_lights_the_tasks_place(DailyTaskName kind, string place)
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            int lit = 0;
            // The event's name is the common prefix plus the place, so a task sent to the wrong
            // place leaves the count at 0.
            var subs = new Subscriptions().On(TaskEvents.GOTO_TASK_LIGHTING + place, () => lit++);
            DailyTask task = DailyTaskKinds.Make(kind);
            // The task is made apart from the dealt list, so each kind can be tested whatever was
            // dealt; it gets its localization here before it is handed to the Go handler.
            task.CreateTask(rig.Visual._dailyTaskController._dailyTaskLocalization);
            rig.Visual._panelController._dailyTaskGoto.GoTo(task);
            rig.Hub.Scene.Step();
            // Removed before the checks, so a failing one does not leave the handler on the event
            // for later tests.
            subs.Clear();
            Assert.Equal(1, lit);
            Assert.False(rig.Visual._window.ActiveSelf);
        }

        [Theory]
        [InlineData(DailyTaskName.DailyTaskWinCharacter)]
        [InlineData(DailyTaskName.DailyTaskUpdateCharacter)]
        public void Go_on_a_character_task_opens_the_character_selector(DailyTaskName kind)
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            DailyTask task = DailyTaskKinds.Make(kind);
            task.CreateTask(rig.Visual._dailyTaskController._dailyTaskLocalization);
            rig.Visual._panelController._dailyTaskGoto.GoTo(task);
            // Lighting the place is checked elsewhere; a few steps are given here for the window
            // to close and the selector to appear in its stead.
            rig.Hub.Scene.Step(3);
            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.True(rig.Hub.IsShown(nameof(progression.selector.CharacterSelectorDialog)));
        }

        [Fact]
        public void Go_on_the_boost_place_closes_the_window_and_flies_the_boost_store_in_from_the_lobbys_store_button()
        {
            using var rig = new DailyWindowRig();
            shop.booststore.StoreAndBoostSelectionWindow.Register();
            rig.OpenWindow();
            // Kept to compare with the store's hide target below: the same transform means the
            // store is tied to the lobby's store button and not to the task window.
            Button storeButton = rig.Hub.Lobby._lobbyEventsHandler.GetStoreButton();

            rig.Visual._panelController._dailyTaskGoto.Show(DailyTaskGotoName.BoostButton);
            rig.Hub.Scene.Seconds(0.7f);

            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.True(rig.Hub.IsShown(nameof(shop.booststore.StoreAndBoostSelectionWindow)));
            var store = (shop.booststore.StoreAndBoostSelectionWindow)rig.Hub.Scene.Manager.GetDialog(nameof(shop.booststore.StoreAndBoostSelectionWindow));
            Assert.Same(storeButton.Transform, store.HideTargetRect);
            // Compared to two decimals, so the flight must have reached full size within the 0.7
            // seconds.
            Assert.Equal(1f, store.RectTransform.LocalScale.X, 2);

            // A second Go while the store stands opens nothing more.
            rig.Visual._panelController._dailyTaskGoto.Show(DailyTaskGotoName.BoostButton);
            rig.Hub.Scene.Step(2);
            Assert.Single(rig.Hub.Scene.Manager.ShownItems, i => i.Dialog is shop.booststore.StoreAndBoostSelectionWindow);
        }

        [Fact]
        public void Go_on_a_play_task_lights_the_Play_button()
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            // The dealt tasks vary, so the first one of a kind that is played for in a match is
            // looked up. FindIndex gives -1 if there is none, which the next check reports before
            // the index is used.
            int index = rig.Tasks.FindIndex(t => t.DailyTaskName is DailyTaskName.DailyTaskGoal or DailyTaskName.DailyTaskWin
                or DailyTaskName.DailyTaskGameScore or DailyTaskName.DailyTaskKnockout or DailyTaskName.DailyTaskNameGetTrophies);
            Assert.True(index >= 0);
            DailyTaskGotoLightButton light = rig.Hub.Lobby.GameObject.GetComponentInChildren<DailyTaskGotoLightButton>();
            // A panel has two action buttons: one beside the swap button while that is shown, and
            // the main one when it is not. The visible one has to be tapped.
            rig.Tap(rig.Panels[index].SwapTask.GameObject.ActiveSelf ? rig.Panels[index].ActionButtonTaskOnSwap.Button : rig.Panels[index].ActionButtonTaskMain.Button);
            rig.Hub.Scene.Step(3);
            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.True(light.IsLighting);
            Assert.True(light._imageLighting.Enabled);
            Assert.True(light._imageLighting.Color.A > 0f);
        }
    }
}
