using configs.Constants;
using data.save;
using platform.storage;

namespace daily.loginRewards
{
    /// <summary>The login rewards' state in use: the week's records, the claimable record, the week and the queued days.</summary>
    public sealed class DailyRewardDataController
    {
        public const string CHARACTER_KEY = PreferenceKeyCatalogue.DailyFeatures.DAILY_TASK_REWARD_CHARACTER;

        public DailyRewardData _dailyRewardData = new();
        public int _maxWeek = 1;

        public List<DailyRewardDataPanel> _records = new();
        public DailyRewardDataPanel _currentReward = new();
        public int _currentWeek;
        public int _dayNotReceived;
        public bool _isLoaded;

        public List<DailyRewardDataPanel> Records => _records;
        public DailyRewardDataPanel CurrentReward { get => _currentReward; set => _currentReward = value ?? new DailyRewardDataPanel(); }
        public int CurrentWeek { get => _currentWeek; set => _currentWeek = value; }
        public int DayNotReceived { get => _dayNotReceived; set => _dayNotReceived = Math.Max(0, value); }
        public bool IsLoaded => _isLoaded;

        /// <summary>Takes the saved state; the current record is found again in the list by its day.</summary>
        public void Load()
        {
            DailyRewardDataSave save = _dailyRewardData.LoadData();
            _isLoaded = save.dailyRewardPanelData.Count > 0;
            if (!_isLoaded) return;
            _records = save.dailyRewardPanelData;
            _currentWeek = save.currentWeek;
            _dayNotReceived = Math.Max(0, save.countNotReceived);
            _currentReward = save.currentReward;
            foreach (DailyRewardDataPanel record in _records)
                if (record.Day == save.currentReward.Day)
                {
                    _currentReward = record;
                    break;
                }
        }

        /// <summary>Writes the records as the panels show them, in day order.</summary>
        public void SavePanel(IReadOnlyList<DailyRewardDataPanel> panels)
        {
            var save = new DailyRewardDataSave
            {
                dailyRewardPanelData = new List<DailyRewardDataPanel>(panels ?? _records),
                currentReward = Copy(_currentReward),
                currentWeek = _currentWeek,
                countNotReceived = _dayNotReceived,
            };
            _dailyRewardData.SaveData(save);
        }

        /// <summary>The next week of the cycle; after the last one the cycle starts again and the character reward moves on.</summary>
        public void NextWeek()
        {
            _isLoaded = false;
            if (_currentWeek >= _maxWeek)
            {
                _currentWeek = 0;
                NextCharacterReward();
            }
            else _currentWeek++;
        }

        public void NextCharacterReward() => Preferences.SetInt(CHARACTER_KEY, Preferences.GetInt(CHARACTER_KEY, 0) + 1);

        private static DailyRewardDataPanel Copy(DailyRewardDataPanel r) => r == null
            ? new DailyRewardDataPanel()
            : new DailyRewardDataPanel { RewardType = r.RewardType, DailyRewardStatus = r.DailyRewardStatus, CountReward = r.CountReward, Day = r.Day };
    }
}
