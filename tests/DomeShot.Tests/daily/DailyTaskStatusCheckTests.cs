/*
 * Checks the task icon in two settings: on its own with hand-made statuses, and as the badge on
 * the hub's task button over a drawn list. SetupIconStatus turns the statuses into two images
 * being shown or hidden and a scale for the back one. One waiting reward outweighs unfinished
 * tasks, and a list whose rewards are all taken hides both images.
 */
using daily.tasks;
using platform.engine;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.Daily
{
    /// <summary>The daily-task notification icon over the day's list.</summary>
    public sealed class DailyTaskStatusCheckTests
    {
        private static DailyTask Task(DailyTaskStatus status) => new DailyTaskWin { _dailyTaskStatus = status };

        // statuses of the list -> back icon shown, its scale, status mark shown
        [Theory]
        [InlineData(new[] { DailyTaskStatus.Completed, DailyTaskStatus.Unfulfilled }, true, 1f, true)]
        [InlineData(new[] { DailyTaskStatus.Unfulfilled, DailyTaskStatus.RewardReceived }, true, 0.66f, false)]
        [InlineData(new[] { DailyTaskStatus.RewardReceived, DailyTaskStatus.RewardReceived }, false, 0.66f, false)]
        public void The_icon_shows_a_waiting_reward_unfinished_tasks_or_nothing(DailyTaskStatus[] statuses, bool back, float scale, bool mark)
        {
            using var rig = new DailyTaskRig();
            var icon = new GameObject("Task Icon").AddComponent<DailyTaskStatusCheck>();
            // No scene fills these fields here, so both images are made by hand before the first
            // set-up.
            icon._iconBack = new GameObject("Back").AddComponent<Image>();
            icon._iconStatus = new GameObject("Mark").AddComponent<Image>();
            // The list before: in progress only, so every case also shows the change back.
            icon.SetupIconStatus(new List<DailyTask> { Task(DailyTaskStatus.Unfulfilled) });

            icon.SetupIconStatus(statuses.Select(Task).ToList());

            Assert.Equal(back, icon._iconBack.GameObject.ActiveSelf);
            // The scale matters only while the back icon is shown, so the last row's 0.66 is not
            // compared.
            if (back) Assert.Equal(scale, icon._iconBack.Transform.LocalScale.X, 3);
            Assert.Equal(mark, icon._iconStatus.GameObject.ActiveSelf);
        }
    
        [Fact]
        public void The_hubs_task_button_shows_its_badge_as_soon_as_the_hub_opens()
        {
            using var rig = new DailyWindowRig();
            DailyTaskStatusCheck badge = rig.Button._statusCheck;
            // The test makes no set-up call itself: opening the hub has to fill the badge. A fresh
            // list has only unfinished tasks, hence the reduced back icon without a mark.
            Assert.Equal(10, rig.Tasks.Count);
            Assert.True(badge._iconBack.GameObject.ActiveInHierarchy);
            Assert.Equal(DailyTaskStatusCheck.ScaleMultiplier, badge._iconBack.Transform.LocalScale.X, 3);
            Assert.False(badge._iconStatus.GameObject.ActiveSelf);
        }
}
}
