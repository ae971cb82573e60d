using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>The picture-and-text block that shows one reward, with its check mark; each template shows one reward kind.</summary>
    public abstract class BaseGloryRoadRewardVisual : Behaviour
    {
        public RewardCollectionType _rewardCollectionType;
        public Text _rewardTitle;
        public Text _rewardDescription;
        public AchievementCheck _check;
        public Button _tapButton, _exitButton;
        public GameObject _skipReward;

        public RewardCollectionType RewardType => _rewardCollectionType;
        public Text RewardTitle => _rewardTitle;
        public Text RewardDescription => _rewardDescription;

        public abstract void SetupRewardData(Reward reward, string unlockTitleKey);

        public void Unlock() => _check?.Unlock();
        public void UnlockWithAnimation() => _check?.UnlockWithAnimation();
        public void Lock() => _check?.Lock();

        public void SetButtons(Button tapButton, Button exitButton, GameObject skipReward)
        {
            _tapButton = tapButton;
            _exitButton = exitButton;
            _skipReward = skipReward;
            _tapButton?.OnClick.RemoveAllListeners();
        }

        /// <summary>The collection's title, or the unlock title and the collection's title as one bundle.</summary>
        protected static string Title(RewardCollectionType type, string unlockTitleKey)
        {
            string translated = CatalogueNames.Collection(type);
            return string.IsNullOrEmpty(unlockTitleKey) ? translated : Localization.Translate(unlockTitleKey) + " " + translated + " ";
        }

        protected static string ItemName(Reward reward)
        {
            return reward == null ? string.Empty : CatalogueNames.Item(reward.Item, reward.CollectionType, reward.GetIndexOfItem());
        }

        protected static void Write(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
