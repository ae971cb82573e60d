using System.Text.Json.Serialization;
using data.configs;
using data.save;

namespace daily.tasks
{
    /// <summary>A kind's goals for an easy and a hard slot.</summary>
    public sealed class TaskInfo
    {
        public DailyTaskName Name;
        public int FinalStageEasy;
        public int FinalStageHard;
    }

    /// <summary>A task-point milestone and the reward asset it hands out.</summary>
    public sealed class TaskRewardItemData
    {
        public string Reward;
        public int Milestone;
    }

    /// <summary>How the day's list is made: slot counts, task points, tower kinds, goals per kind and the point milestones.</summary>
    public sealed class DailyTasksConfig
    {
        public const string PATH = "DailyTasksConfig";
        public const int TOWER_TASK_COUNT_IN_LIST = 3;

        public int _easyTaskCount;
        public int _hardTaskCount;
        public int _easyTaskReward;
        public int _hardTaskReward;
        public DailyTaskName[] _towerTasks;
        public List<TaskInfo> _taskInfos;
        public float _progressBarFilledSpeed = 0.5f;
        public List<TaskRewardItemData> _rewardItemData;
        /// <summary>Draw attempts before a draw takes the first unused kind of its pool instead.</summary>
        public int _maxRedraws;

        [JsonIgnore] public readonly List<DailyTaskName> _selectedTasks = new();
        [JsonIgnore] public readonly List<DailyTaskName> _allTaskNames = new();

        public static DailyTasksConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<DailyTasksConfig>(PATH);

        public float ProgressBarSpeed => _progressBarFilledSpeed;

        public int GetMaxPoints() => _easyTaskCount * _easyTaskReward + _hardTaskCount * _hardTaskReward;

        public TaskRewardItemData GetRewardItemData(int itemIndex) => _rewardItemData[itemIndex];

        public List<DailyTask> GetNewTaskList() => new DailyTaskDraw(this).GetNewTaskList();

        /// <summary>A replacement of another kind than any in <paramref name="dailyTasks"/>; null when the pool has none left.</summary>
        public DailyTask GetNewTask(DailyTask oldTask, List<DailyTask> dailyTasks) => new DailyTaskDraw(this).GetNewTask(oldTask, dailyTasks);

        public int GetTaskFinalStage(DailyTaskName taskName, bool isEasy)
        {
            if (_taskInfos != null)
                foreach (TaskInfo info in _taskInfos)
                    if (info.Name == taskName) return isEasy ? info.FinalStageEasy : info.FinalStageHard;
            return 0;
        }
    }
}
