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

        // The reward shown and its unlock title, kept by a visual that sets its texts again in a new language.
        protected Reward _reward;
        protected string _bundle;
        private readonly core.eventsystem.Subscriptions languageSubs = new();

        public Reward GetReward() => _reward;

        public abstract void SetupRewardData(Reward reward, string unlockTitleKey);

        // The names and titles are set again in the new language; the visual lives as long as its slot or dialog.
        protected internal override void Awake()
        {
            Action<string> refresh = _ => { if (_reward != null) SetupRewardData(_reward, _bundle); };
            languageSubs.Add(() => Localization.LanguageChanged += refresh, () => Localization.LanguageChanged -= refresh);
        }

        protected internal override void OnDestroy() => languageSubs.Clear();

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
