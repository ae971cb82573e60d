using configs.Constants;
using core.eventsystem;
using daily.tasks;

namespace DomeShot.Tests.Daily
{
    /// <summary>The open window is refreshed on every task event; a refresh that changes nothing must cost no garbage.</summary>
    public sealed class DailyTaskWindowAllocationTests
    {
        [Fact]
        public void A_warmed_refresh_of_the_open_window_allocates_nothing()
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            // One task to claim, one taken and one half done, so every button state and the lobby badge are drawn.
            rig.Reach(0);
            rig.Tasks[1]._dailyTaskStatus = DailyTaskStatus.RewardReceived;
            platform.storage.Preferences.SetInt(rig.Tasks[2].CounterKey, 1);
            rig.Refresh();
            rig.Hub.Scene.Seconds(2f);
            Assert.Equal("GET", rig.Panels[0].ActionButtonTaskMain._buttonText.Value);
            rig.Refresh();
            rig.Hub.Scene.Step();

            var before = ThreadAllocations.Start();
            for (int i = 0; i < 20; i++) EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            long allocated = before.Bytes;

            Assert.Equal(0, allocated);
        }
    
        [Fact]
        public void Refreshes_that_skip_unchanged_saves_still_store_every_change()
        {
            using var rig = new DailyWindowRig();
            rig.OpenWindow();
            rig.Refresh();
            rig.Refresh();

            platform.storage.Preferences.SetInt(rig.Tasks[3].CounterKey, 1);
            rig.Refresh();
            Assert.Equal(1, DailyTaskData.LoadData()[3].CurrentPhase);

            rig.Reach(4);
            rig.Refresh();
            rig.Tap(rig.Panels[4].ActionButtonTaskMain.Button);
            rig.Hub.Scene.Step();
            Assert.Equal(DailyTaskStatus.RewardReceived, DailyTaskData.LoadData()[4].GetStatus());

            // Written behind the window's back, the stored list is written again at the next refresh.
            DailyTaskData.ClearData();
            rig.Refresh();
            Assert.Equal(10, DailyTaskData.LoadData().Count);
        }
}
}
