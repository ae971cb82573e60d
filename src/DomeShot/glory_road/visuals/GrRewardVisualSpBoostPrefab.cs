using data.catalogue;
using platform.localization;
using rewards;

namespace gloryRoad
{
    /// <summary>A season-pass boost: its picture, its name as the title and the boost as "+ 5%" (the fourth boost counts, with no sign).</summary>
    public sealed class GrRewardVisualSpBoostPrefab : BaseGrRewardVisualSprite
    {
        public const int UNITLESS_BOOST_INDEX = 3;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _reward = reward;
            _bundle = unlockTitleKey;
            _rewardCollectionType = reward.CollectionType;
            SetPicture(reward);
            Write(_rewardDescription, BoostText(reward.GetIndexOfItem(), reward.Amount));
            Write(_rewardTitle, ItemName(reward));
        }

        public static string BoostText(int itemIndex, int amount) =>
            string.Format("+ {0}{1}", amount, itemIndex == UNITLESS_BOOST_INDEX ? string.Empty : "%");
    }
}
