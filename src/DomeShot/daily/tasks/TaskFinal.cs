using configs.Constants;
using core.eventsystem;
using data.configs;
using data.prefs;

namespace daily.tasks
{
    public enum TaskFinalStatus
    {
        Progress = 0,
        Complete = 1,
        Retrieved = 2,
    }

    /// <summary>The final box of the day: how many claimed tasks open it, and its pictures per status.</summary>
    public sealed class TaskFinalSetting
    {
        public const string PATH = "TaskFinalSetting";

        public int _countStage;
        public string _spriteComplete;
        public string _spriteRetrieved;
        public string _spriteProgress;
        public string _dailyTaskReward;

        public static TaskFinalSetting LoadBuiltIn() => ConfigAssets.LoadOrEmpty<TaskFinalSetting>(PATH);

        public string DataName => PreferenceKeyCatalogue.DailyFeatures.TASK_FINAL_REWARD;
        public string DataNameStatus => PreferenceKeyCatalogue.DailyFeatures.TASK_FINAL_REWARD_STATUS;
        public string SpriteComplete => _spriteComplete;
        public string SpriteRetrieved => _spriteRetrieved;
        public string SpriteProgress => _spriteProgress;
        public int CountStage => _countStage;
        public string RewardImage => rewards.DailyTaskRewardDataController.Current.GetRewardById(_dailyTaskReward)?.RewardSprite ?? "box/big_box";
    }

    /// <summary>The saved stage (claimed tasks so far today, frozen at the stage count) and status of the final box.</summary>
    public sealed class TaskFinalDataController
    {
        public TaskFinalSetting _setting;
        public Func<List<DailyTask>> _taskList;

        public TaskFinalDataController(TaskFinalSetting setting, Func<List<DailyTask>> taskList)
        {
            _setting = setting;
            _taskList = taskList;
        }

        public int GetCurrentStage() => DailyTaskCounters.Read(_setting.DataName);

        public TaskFinalStatus GetStatus() => (TaskFinalStatus)DailyTaskCounters.Read(_setting.DataNameStatus);

        public void SaveStatus(TaskFinalStatus status)
        {
            // The window's refreshes save the status they found; the preferences are written only on a change.
            if (data.prefs.Prefs.HasKey(_setting.DataNameStatus) && GetStatus() == status) return;
            Prefs.Write(_setting.DataNameStatus, (int)status);
        }

        public void UpdateStage()
        {
            if (GetCurrentStage() < _setting.CountStage)
            {
                int claimed = 0;
                List<DailyTask> list = _taskList?.Invoke();
                if (list != null) foreach (DailyTask task in list) if (task.IsRewardReceived) claimed++;
                int stage = Math.Min(claimed, _setting.CountStage);
                if (stage != GetCurrentStage()) Prefs.Write(_setting.DataName, stage);
            }
            EventManager.Invoke(TaskEvents.UPDATE_FINAL_REWARD_VISUAL);
        }

        public void ClearStage()
        {
            Prefs.Write(_setting.DataName, 0);
            SaveStatus(TaskFinalStatus.Progress);
            EventManager.Invoke(TaskEvents.UPDATE_FINAL_REWARD_VISUAL);
        }

        /// <summary>The status after a recount: claimable once the stage reaches the count, until it is taken.</summary>
        public TaskFinalStatus CheckProgress()
        {
            TaskFinalStatus status = GetStatus();
            if (status == TaskFinalStatus.Retrieved) return status;
            status = GetCurrentStage() >= _setting.CountStage && _setting.CountStage > 0 ? TaskFinalStatus.Complete : TaskFinalStatus.Progress;
            SaveStatus(status);
            return status;
        }
    }
}
