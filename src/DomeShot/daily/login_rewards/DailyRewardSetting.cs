using daily.tasks;
using data.configs;
using data.save;

namespace daily.loginRewards
{
    /// <summary>One week of the login rewards: its number and its days in order.</summary>
    public sealed class DailyRewardWeek
    {
        public int _numberWeek;
        public List<DailyRewardWeekDay> _dailyRewardsData = new();

        /// <summary>A fresh copy of the week's records, every one not due yet.</summary>
        public List<DailyRewardDataPanel> FreshRecords()
        {
            var list = new List<DailyRewardDataPanel>(_dailyRewardsData.Count);
            foreach (DailyRewardWeekDay day in _dailyRewardsData)
                if (day != null)
                    list.Add(new DailyRewardDataPanel { RewardType = (int)day.RewardType, CountReward = day.CountReward, Day = day.Day, DailyRewardStatus = (int)DailyRewardStatus.Default });
            return list;
        }
    }

    public sealed class DailyRewardWeekDay
    {
        public DailyTaskRewardDataType RewardType;
        public int CountReward;
        public int Day;
    }

    /// <summary>
    /// The login rewards' values: the weeks of the cycle, the last week and the week the character reward is named
    /// for. The day turns on the daily tasks' boundary hour, so no hour of its own is kept.
    /// </summary>
    public sealed class DailyRewardSetting
    {
        public const string PATH = "DailyRewardSetting";

        public int _maxWeek = 1;
        public int _weekOpenCharacter = 1;
        public List<DailyRewardWeek> _weeks = new();

        public static DailyRewardSetting LoadBuiltIn() => ConfigAssets.LoadOrEmpty<DailyRewardSetting>(PATH);

        /// <summary>The login rewards run: forced on by the developer switch, or switched on and past their gate.</summary>
        public static bool IsActive =>
            ToggleForGameElements.EnableDailyEventOnStartGame || (ToggleForGameElements.EnableDailyReward && ToggleForGameElements.IsDailyRewardEventActive);
    }
}
