/*
 * Lays out a picture with an amount in one of two ways chosen by collection type: the amount takes
 * the description and the name the title, or the quoted name takes the description and the amount
 * its own text.
 */
using data.catalogue;
using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>An item with an amount: coins, gems and fatality points read "x N" under their name, others carry the amount beside.</summary>
    public sealed class GrRewardVisualSpriteQuantified : BaseGrRewardVisualSprite
    {
        public Text _rewardAmount;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _reward = reward;
            _bundle = unlockTitleKey;
            _rewardCollectionType = reward.CollectionType;
            SetPicture(reward);
            string amount = string.Format("x {0}", reward.Amount);
            if (reward.CollectionType is RewardCollectionType.Currency or RewardCollectionType.Gems or RewardCollectionType.FatalityPoints)
            {
                Write(_rewardDescription, amount);
                Write(_rewardTitle, ItemName(reward));
                return;
            }
            Write(_rewardDescription, "«" + ItemName(reward) + "»");
            // Without an unlock key the title keeps whatever text it already had, as nothing
            // clears it. This branch alone writes _rewardAmount.
            if (!string.IsNullOrEmpty(unlockTitleKey)) Write(_rewardTitle, Title(reward.CollectionType, unlockTitleKey));
            Write(_rewardAmount, amount);
        }
    }
}
