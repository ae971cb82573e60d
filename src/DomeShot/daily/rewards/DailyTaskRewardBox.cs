using configs.Constants;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.save;
using services.analytics;

namespace daily.rewards
{
    /// <summary>A box reward asset: each grant adds one box of its kind to the player's boxes and to the owned-box queue.</summary>
    public sealed class DailyTaskRewardBox : DailyTaskReward
    {
        public BoxDataType _boxDataType;

        public override void GetReward(int count)
        {
            if (!GetData.IsInitialized || count <= 0) return;
            BoxData boxes = GetData.Get<BoxData>();
            for (int i = 0; i < count; i++)
            {
                boxes.IncreaseNumberOfBox(_boxDataType, 1);
                boxes.AddInBoxSequence(_boxDataType);
                EventManager.Invoke(GameEvents.UPGRADED);
            }
        }

        public override void GetReward(int count, RewardSource rewardSource)
        {
            GetReward(count);
            for (int i = 0; i < count; i++) ReceiveCurrencyEvents.OnChestReceive(_boxDataType, rewardSource);
        }
    }
}
