using data.configs;
using platform.engine;
using services.analytics;

namespace tower.screens
{
    /// <summary>The rewards of the tower screen; here only the guard reward that a win no screen showed still owes.</summary>
    public sealed class TowerReward : Behaviour
    {
        /// <summary>A guard win no screen showed: its reward at once, marked one phase ahead of the saved phase.</summary>
        public static void GetMinionRewardWithoutAnimation(Tower tower, LeaguesType league)
        {
            TowerRewardItem item = tower?.MinionsReward;
            daily.tasks.DailyTaskReward reward = item?.DailyTaskReward;
            if (reward == null) return;
            reward.CountReward = item.CountReward;
            reward.GetReward(item.CountReward, RewardSource.Tower);
            TowerData.SaveLastReceivedMinionReward(league, true);
        }
    }
}
