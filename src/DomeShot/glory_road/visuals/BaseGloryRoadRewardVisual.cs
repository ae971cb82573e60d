using data.catalogue;
using platform.engine;
using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>The picture-and-text block that shows one reward; each template shows one reward kind.</summary>
    public abstract class BaseGloryRoadRewardVisual : Behaviour
    {
        public RewardCollectionType _rewardCollectionType;
        public Text _rewardTitle;
        public Text _rewardDescription;
        public Button _tapButton, _exitButton;
        public GameObject _skipReward;

        public RewardCollectionType RewardType => _rewardCollectionType;
        public Text RewardTitle => _rewardTitle;
        public Text RewardDescription => _rewardDescription;

        public abstract void SetupRewardData(Reward reward, string unlockTitleKey);

        public void SetButtons(Button tapButton, Button exitButton, GameObject skipReward)
        {
            _tapButton = tapButton;
            _exitButton = exitButton;
            _skipReward = skipReward;
        }
    }
}
