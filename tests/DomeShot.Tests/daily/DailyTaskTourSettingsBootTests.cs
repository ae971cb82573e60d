using configs.Constants;
using data.save;
using daily.tasks;
using DomeShot.Tests.Core.Startup;
using lobby.settings;
using platform.engine;
using platform.storage;
using ui.dialogs;
using Login = DomeShot.Tests.Daily.LoginRewards.LoginRewardRecords;

namespace DomeShot.Tests.Daily
{
    /// <summary>
    /// The booted game: the daily-task tour's hand on the change-name task leads into the settings, where the name row
    /// is lifted above the mask with the hand on its pencil, and a new name typed there marks the tour done.
    /// </summary>
    public sealed class DailyTaskTourSettingsBootTests : IDisposable
    {
        private readonly BootHost boot = new();

        public DailyTaskTourSettingsBootTests()
        {
            boot.PassFirstStart();
            boot.UntilLobby();
            // Past the matches that open the daily tasks and the store's step of the training, today's login reward
            // taken; the tour is still ahead and today's first task is the one-time name change.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 4);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Login.ClaimToday();
            Preferences.SetInt(DailyTaskTutorialBase.TUTORIAL_TASK, 0);
            var list = new List<DailyTask> { NameTask() };
            while (list.Count < DailyTaskData.TASK_COUNT)
                list.Add(new DailyTask { _dailyTaskName = DailyTaskName.DailyTaskGoal, _dailyTaskStatus = DailyTaskStatus.Unfulfilled, _finalStage = 3, _countReward = 10 });
            // Every slot may still be swapped, as on a fresh list: each panel shows its Go button.
            DailyTaskData.InitSwapData(list.Count);
            DailyTaskData.SaveData(list);
            // Leaving the window writes the save; the next start is the returning player's, whose lobby starts the tour.
            boot.Host.Runtime.SetFocus(false);
            boot.Restart();
        }

        public void Dispose() => boot.Dispose();

        private static DailyTaskChangePlayerName NameTask() => new()
        {
            _dailyTaskName = DailyTaskName.DailyTaskChangePlayerName,
            _dailyTaskStatus = DailyTaskStatus.Unfulfilled,
            _finalStage = 1,
            _countReward = 10,
        };

        private static DailyTaskTutorial Tour => GameObject.FindObjectOfType<DailyTaskTutorial>();

        /// <summary>Steps the tour in the task window until its hand rests on the first task's button, then taps that button.</summary>
        private LobbySettingsDialog FollowTheHandToTheSettings()
        {
            // The returning player's lobby starts the tour and opens the task window by itself.
            boot.FramesUntil(() => boot.ActiveScene == SceneNameConstants.GameScenes.GAME_SCENE && Tour?.IsHandShown == true && Tour._buttonTask != null, 30 * 60);
            DailyTaskTutorial tour = Tour;
            Assert.True(tour._buttonTask.GameObject.ActiveInHierarchy);
            Assert.Equal(1, Preferences.GetInt(DailyTaskTutorialBase.TUTORIAL_TASK_ACTIVE));
            // The bubble's phrases run out by themselves; the lifted button takes the tap after them.
            boot.FramesUntil(() => DailyTaskTutorialBase.OpenBubble() == null, 10 * 60);
            boot.Tap(tour._buttonTask);
            boot.FramesUntil(() => boot.Shown<LobbySettingsDialog>()?.GameObject.ActiveInHierarchy == true, 5 * 60);
            return boot.Shown<LobbySettingsDialog>();
        }

        [Fact]
        public void The_tour_opens_the_settings_with_the_name_row_lifted_and_the_hand_on_its_pencil_and_a_new_name_ends_it()
        {
            LobbySettingsDialog settings = FollowTheHandToTheSettings();
            DailyDailyTaskTutorialFinal final = settings.GameObject.GetComponent<DailyDailyTaskTutorialFinal>();
            boot.Frames(30);
            Assert.Same(final._forTutorialHandler.LiftParent, final._inputNameField.Parent);
            Assert.True(final._forTutorialHandler.IsShown);
            Assert.True(final._gameObjectBlock.ActiveInHierarchy);
            Assert.True(final.IsHandShown);
            Assert.Same(final._buttonSetName.Transform, final._hand.Transform.Parent);
            Assert.False(settings.IsListenerBackButton);
            Assert.Equal(0, Preferences.GetInt(DailyTaskTutorialBase.TUTORIAL_TASK));

            boot.FramesUntil(() => settings.State == core.Dialogs.DialogState.Open, 5 * 60);
            boot.Tap(final._buttonSetName);
            boot.FramesUntil(() => boot.Shown<InputNameDialog>()?.GameObject.ActiveInHierarchy == true, 5 * 60);
            // The pencil's tap puts the name row back in its place and lets the player go on.
            Assert.Same(final._fieldParent, final._inputNameField.Parent);
            Assert.False(final.IsHandShown);
            Assert.False(final._gameObjectBlock.ActiveInHierarchy);

            InputNameDialog input = boot.Shown<InputNameDialog>();
            input._inputField.Text = "Striker";
            boot.Tap(input._playButton);
            boot.FramesUntil(() => boot.Shown<InputNameDialog>() == null, 5 * 60);
            Assert.Equal(1, Preferences.GetInt(DailyTaskTutorialBase.TUTORIAL_TASK));
            Assert.Equal(0, Preferences.GetInt(DailyTaskTutorialBase.TUTORIAL_TASK_ACTIVE));
            Assert.Equal("Striker", PlayerNameStore.GetPlayerName());
            // The lobby under the still open settings shows the new name at once.
            Assert.Equal("Striker", boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>()._playerName.Value);
        }
    }
}
