using data.save;
namespace daily.tasks
{
    /// <summary>What a task asks of the player, as the task reward's report names it.</summary>
    public enum RewardsCharacteristic
    {
        Core = 0,
        Meta = 1,
        Ads = 2,
    }

    public static class DailyTaskCharacteristics
    {
        /// <summary>Watching ads is Ads; what is done on the pitch (tower matches too) is Core; the rest is Meta.</summary>
        public static RewardsCharacteristic Of(DailyTaskName name) => name switch
        {
            DailyTaskName.DailyTaskAds => RewardsCharacteristic.Ads,
            DailyTaskName.DailyTaskGetCoin or DailyTaskName.DailyTaskOpenBox or DailyTaskName.DailyTaskUpdateCharacter
                or DailyTaskName.DailyTaskGetPowerPoints or DailyTaskName.DailyTaskSpendCoins
                or DailyTaskName.DailyTaskNameOpenSmallPack or DailyTaskName.DailyTaskNameOpenRarePack
                or DailyTaskName.DailyTaskNameOpenChampionPack or DailyTaskName.DailyTaskChangePlayerName => RewardsCharacteristic.Meta,
            _ => RewardsCharacteristic.Core,
        };
    }
}
