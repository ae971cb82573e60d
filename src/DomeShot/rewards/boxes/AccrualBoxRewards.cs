using core.logging;
using data.catalogue;
using data.save;

namespace rewards.boxes
{
    /// <summary>Grants what a box held.</summary>
    public static class AccrualBoxRewards
    {
        public const string BOX_REWARD = "Box_Reward";
        public const string ADS_REWARD = "Ads_Reward_Box";

        /// <summary>The extra power points a rewarded ad adds after a box.</summary>
        public static void AccrualAdditionalBoxReward(CharacterNames character, int powerPoints)
        {
            CustomLog.Send(string.Format("Additional reward of power points from the chest: {0} = {1}", character, powerPoints));
            if (!GetData.IsInitialized) return;
            GetData.Get<PowerPointsData>().IncrementPoints(character, powerPoints);
        }
    }
}
