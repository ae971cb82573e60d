using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>A catalogue item shown by its picture and its name in guillemets.</summary>
    public class BaseGrRewardVisualSprite : BaseGloryRoadRewardVisual
    {
        public Image _rewardImage;
        protected Reward _reward;
        protected string _bundle;

        public Reward GetReward() => _reward;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _reward = reward;
            _bundle = unlockTitleKey;
            SetPicture(reward);
            Write(_rewardDescription, "«" + ItemName(reward) + "»");
            Write(_rewardTitle, Title(reward.CollectionType, unlockTitleKey));
        }

        protected void SetPicture(Reward reward)
        {
            if (_rewardImage == null) return;
            string icon = reward?.Item?.GetVisual<string>() ?? reward?.Icon;
            _rewardImage.SpriteId = !string.IsNullOrEmpty(icon) ? icon : GloryRoadIcons.For(reward);
        }
    }
}
