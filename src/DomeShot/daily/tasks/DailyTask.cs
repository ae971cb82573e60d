using configs.Constants;
using data.prefs;
using data.save;

namespace daily.tasks
{
    /// <summary>
    /// One slot of the day's task list: its kind, status, goal and progress. Progress is counted elsewhere under
    /// the kind's counter key and read in by <see cref="UpdatePhaseTask"/> whenever the list is refreshed.
    /// </summary>
    public class DailyTask
    {
        public const string IS_FIRST_DAY_KEY = PreferenceKeyCatalogue.DailyFeatures.IS_FIRST_DAY_KEY;

        public DailyTaskName _dailyTaskName;
        public DailyTaskStatus _dailyTaskStatus;
        public string _taskDescription;
        public int _countReward;
        public int _currentPhase;
        public int _finalStage;
        public string _lastName;
        public int _charTaskIndex;

        public virtual void UpdateDescriptionTask(DailyTaskLocalization localization) { }

        public virtual void CreateTask(DailyTaskLocalization dailyTaskLocalization)
        {
            _dailyTaskStatus = DailyTaskStatus.Unfulfilled;
            _currentPhase = 0;
            _dailyTaskName = DailyTaskName;
            UpdateDescriptionTask(dailyTaskLocalization);
        }

        public virtual void CheckComplete() =>
            _dailyTaskStatus = _currentPhase == _finalStage ? DailyTaskStatus.Completed : DailyTaskStatus.Unfulfilled;

        public virtual DailyTaskName DailyTaskName => _dailyTaskName;

        public string LastName => _lastName;
        public int CurrentPhase => _currentPhase;
        public int CountReward => _countReward;
        public string TaskDescription => _taskDescription;
        public bool IsRewardReceived => _dailyTaskStatus == DailyTaskStatus.RewardReceived;
        public bool IsRewardComplete => _dailyTaskStatus == DailyTaskStatus.Completed;

        public static bool IsFirstDay
        {
            get
            {
                Prefs.Read(IS_FIRST_DAY_KEY, out int value);
                return value == 1;
            }
        }

        /// <summary>The goal; on the player's first day every goal above 1 is halved.</summary>
        public int FinalStage
        {
            get => _finalStage;
            set => _finalStage = value <= 1 || !IsFirstDay ? value : value / 2;
        }

        public DailyTaskName GetName() => _dailyTaskName;
        public DailyTaskStatus GetStatus() => _dailyTaskStatus;
        public int GetCharIndex() => _charTaskIndex;
        public void SetCurrentPhase(int phase) => _currentPhase = phase;
        public void SetRewardCount(int count) => _countReward = count;
        public void SetFinalStage(int stage) => FinalStage = stage;

        private string _counterKey;
        private DailyTaskName _counterKeyKind;
        private string _counterKeyLast;

        // Read at every window refresh: the key is built again only when the kind or the name behind it changes.
        internal string CounterKey
        {
            get
            {
                DailyTaskName kind = DailyTaskName;
                if (_counterKey == null || _counterKeyKind != kind || !ReferenceEquals(_counterKeyLast, _lastName))
                {
                    _counterKey = DailyTaskCounters.Key(kind, _lastName);
                    _counterKeyKind = kind;
                    _counterKeyLast = _lastName;
                }
                return _counterKey;
            }
        }

        /// <summary>Reads the counter into the task, unless the task is already complete or its reward taken.</summary>
        public void UpdatePhaseTask()
        {
            if (_dailyTaskStatus == DailyTaskStatus.RewardReceived) return;
            CheckComplete();
            if (_dailyTaskStatus == DailyTaskStatus.Completed) return;
            string key = CounterKey;
            if (!Prefs.HasKey(key)) return;
            _currentPhase = DailyTaskCounters.Read(key);
            CheckOverfull();
            CheckComplete();
        }

        /// <summary>An overshoot is clamped to the goal and written back, so the counter matches what was shown.</summary>
        public void CheckOverfull()
        {
            if (_finalStage >= _currentPhase) return;
            _currentPhase = _finalStage;
            Prefs.Write(CounterKey, _currentPhase);
        }

        public void GetReward()
        {
            _dailyTaskStatus = DailyTaskStatus.RewardReceived;
            DailyTaskData.IncrementPoints(_countReward);
        }
    }
}
