using data.catalogue;
using data.save;

namespace daily.tasks
{
    /// <summary>A reward asset of the daily tasks that other tracks reuse: its kind, its picture and its grant.</summary>
    public sealed class DailyTaskReward
    {
        public RewardCollectionType Kind = RewardCollectionType.Box;
        /// <summary>The box kind a box reward adds.</summary>
        public BoxDataType Box;
        public string RewardSprite;

        /// <summary>Adds <paramref name="count"/> boxes to the player's boxes and to the owned-box queue.</summary>
        public void GetReward(int count)
        {
            if (Kind != RewardCollectionType.Box || !GetData.IsInitialized || count <= 0) return;
            BoxData boxes = GetData.Get<BoxData>();
            for (int i = 0; i < count; i++)
            {
                boxes.IncreaseNumberOfBox(Box, 1);
                boxes.AddInBoxSequence(Box);
            }
        }
    }
}
