using core.eventsystem;
using platform.ui;
using ui.dialogs;
using rewards;

namespace gloryRoad
{
    /// <summary>
    /// A chest reward: the closed chest hops until the player taps (or presses back), then the reveal animation
    /// opens it and shows the open chest. The step flag is what the tap hands to the animation.
    /// </summary>
    public sealed class GrRewardBoxVisual : BaseGloryRoadRewardVisual
    {
        public Image _rewardImage;
        public RewardAnimationInGloryRoad _animation;
        private bool nextStep;
        private Action tapAction;

        /// <summary>The open chest's picture, shown when the reveal bursts it open.</summary>
        public string OpenBoxSprite { get; private set; }

        public string ClosedBoxSprite { get; private set; }

        public bool IsOpened => _animation != null && _animation.IsBoxAnimationComplete;

        public void SetNextStepOpenBox(bool value) => nextStep = value;

        public bool GetNextStepOpenBox() => nextStep;

        protected internal override void Awake() => tapAction = OnTapClicked;

        protected internal override void OnEnable()
        {
            nextStep = false;
            if (_tapButton != null) _tapButton.GameObject.SetActive(true);
            SystemBackButton.ListenSystemBackButtonClick(tapAction);
        }

        protected internal override void OnDisable()
        {
            if (SystemBackButton.BackAction == tapAction) SystemBackButton.StopListenSystemBackButtonClick();
        }

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            nextStep = false;
            string closed = ClosedBoxSprite = GloryRoadIcons.For(reward);
            OpenBoxSprite = closed + "/open";
            if (_rewardImage != null) _rewardImage.SpriteId = closed;
            Write(_rewardDescription, ItemName(reward));
            Write(_rewardTitle, Title(reward?.CollectionType ?? data.catalogue.RewardCollectionType.Box, unlockTitleKey));
        }

        /// <summary>Binds the tap: the first one opens the chest; the back key taps as well.</summary>
        public void SetTapButton(Button button)
        {
            _tapButton = button;
            if (button == null) return;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnTapClicked);
        }

        public void OnTapClicked()
        {
            nextStep = true;
            SystemBackButton.ListenSystemBackButtonClick(tapAction);
        }
    }
}
