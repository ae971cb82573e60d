/*
 * Fills the reward block from one catalogue reward, and runs again through the base class's
 * language handler, which passes back the reward and title key stored here.
 */
using data.catalogue;
using platform.ui;

namespace gloryRoad
{
    /// <summary>A catalogue item shown by its picture and its name in guillemets.</summary>
    public class BaseGrRewardVisualSprite : BaseGloryRoadRewardVisual
    {
        public Image _rewardImage;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _reward = reward;
            _bundle = unlockTitleKey;
            // The reward must not be null here, although the name and picture lookups accept null.
            _rewardCollectionType = reward.CollectionType;
            SetPicture(reward);
            Write(_rewardDescription, "«" + ItemName(reward) + "»");
            Write(_rewardTitle, Title(reward.CollectionType, unlockTitleKey));
        }

        protected void SetPicture(Reward reward)
        {
            if (_rewardImage != null) _rewardImage.SpriteId = GloryRoadIcons.Picture(reward);
        }
    }
}
