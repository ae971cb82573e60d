using configs.Constants;
using daily.tasks;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using rewards.boxes;
using services.analytics;

namespace daily.rewards
{
    /// <summary>A box won by the daily tasks is opened on the spot: rolled, credited, counted and reported.</summary>
    public static class DailyBoxOpening
    {
        private sealed class State { public BoxRewardsCalculation Calculation; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static void Open(BoxDataType kind, RewardSource source)
        {
            if (!GetData.IsInitialized) return;
            S.Calculation ??= BoxRewardsCalculation.FromSavedData();
            AccrualBoxRewards.Accrual(S.Calculation.GetFinishedBoxRewards(kind), kind);
            string key = PreferenceKeyCatalogue.Rewards.OPENED_CHESTS_COUNT;
            Preferences.SetInt(key, Preferences.GetInt(key) + 1);
            ReceiveCurrencyEvents.OnChestReceive(kind, source);
            if (kind == BoxDataType.SimpleBox) DailyTaskOpenSmallPack.SendTaskData();
            else if (kind == BoxDataType.BigBox) DailyTaskOpenRarePack.SendTaskData();
        }
    }
}
