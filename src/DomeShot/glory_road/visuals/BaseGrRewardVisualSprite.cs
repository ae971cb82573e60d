using data.catalogue;
using platform.ui;

namespace gloryRoad
{
    /// <summary>A catalogue item shown by its picture and its name in guillemets.</summary>
    public class BaseGrRewardVisualSprite : BaseGloryRoadRewardVisual
    {
        public Image _rewardImage;
        protected Reward _reward;
        protected string _bundle;

        private readonly core.eventsystem.Subscriptions languageSubs = new();

        public Reward GetReward() => _reward;

        // The names and titles are set again in the new language; the visual lives as long as its slot or dialog.
        protected internal override void Awake()
        {
            Action<string> refresh = _ => { if (_reward != null) SetupRewardData(_reward, _bundle); };
            languageSubs.Add(() => platform.localization.Localization.LanguageChanged += refresh,
                () => platform.localization.Localization.LanguageChanged -= refresh);
        }

        protected internal override void OnDestroy() => languageSubs.Clear();

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _reward = reward;
            _bundle = unlockTitleKey;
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
