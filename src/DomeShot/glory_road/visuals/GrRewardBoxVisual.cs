using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.ui;
using rewards.boxes;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>
    /// A chest reward, opened tap by tap: the closed chest hops until the first tap (or the back key), which hands
    /// the reveal animation its step to burst it open; the second tap lays out what it held, the third (or the
    /// exit button) finishes the reward.
    /// </summary>
    public sealed class GrRewardBoxVisual : BaseGloryRoadRewardVisual, IBoxOpeningStep
    {
        public enum Stage { Closed, Opened, ContentsShown, Finished }

        public Image _rewardImage;
        public RewardAnimationInGloryRoad _animation;
        public FinishedBoxRewardsView _finishedBoxRewardsView;
        /// <summary>The pulsing "tap to open" prompt, on while a dialog's chest waits for its first tap.</summary>
        public TapToScreenTween _tapPrompt;
        private bool nextStep;
        private Action tapAction, onExit;
        private readonly core.eventsystem.Subscriptions exitSubs = new();

        /// <summary>The open chest's picture, shown when the reveal bursts it open.</summary>
        public string OpenBoxSprite { get; private set; }

        public string ClosedBoxSprite { get; private set; }

        public Stage CurrentStage { get; private set; }

        public bool IsOpened => _animation != null && _animation.IsBoxAnimationComplete;

        /// <summary>Raised once, when the chest's contents start to show.</summary>
        public event Action Pressing;

        /// <summary>Raised once, when the extra points of the ad are on screen.</summary>
        public event Action OnRewardAdsShowed;

        public FinishedBoxRewardsView FinishedBoxRewards => _finishedBoxRewardsView;

        public void SetNextStepOpenBox(bool value) => nextStep = value;

        public bool GetNextStepOpenBox() => nextStep;

        protected internal override void Awake()
        {
            tapAction = OnTapClicked;
            onExit = Finish;
        }

        protected internal override void OnEnable()
        {
            nextStep = false;
            if (_tapButton != null) _tapButton.GameObject.SetActive(true);
            // A chest on a road slot is only a picture: scrolled into view it must not take the back key from the road,
            // whose back key closes it, nor leave when the chest being handed out does.
            if (_tapPrompt != null) _tapPrompt.Enabled = !OnRoadSlot && CurrentStage == Stage.Closed;
            if (OnRoadSlot) return;
            SystemBackButton.ListenSystemBackButtonClick(tapAction);
            exitSubs.On(GloryRoadEvents.EXIT_BUTTON_CLICK, onExit).On(GloryRoadEvents.EXIT_BOX_REWARD, onExit);
        }

        private bool OnRoadSlot => GetComponentInParent<GloryRoadRewardPrefab>() != null;

        protected internal override void OnDisable()
        {
            exitSubs.Clear();
            if (SystemBackButton.BackAction == tapAction) SystemBackButton.StopListenSystemBackButtonClick();
            if (_tapPrompt != null) _tapPrompt.Enabled = false;
        }

        protected internal override void OnDestroy()
        {
            exitSubs.Clear();
            _tapButton?.OnClick.RemoveListener(tapAction);
        }

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            nextStep = false;
            CurrentStage = Stage.Closed;
            _rewardCollectionType = data.catalogue.RewardCollectionType.Box;
            string closed = ClosedBoxSprite = GloryRoadIcons.For(reward);
            OpenBoxSprite = closed + "/open";
            if (_rewardImage != null) _rewardImage.SpriteId = closed;
            Write(_rewardDescription, ItemName(reward));
            Write(_rewardTitle, Title(reward?.CollectionType ?? data.catalogue.RewardCollectionType.Box, unlockTitleKey));
            // The exit button tells the chest through its own component (ExitBoxRewardButton).
            _exitButton?.GameObject.SetActive(false);
            if (!OnRoadSlot) services.analytics.TutorialAnalytics.SetAnalyticsFirstMatch((int)tutorial.TutorialCompletedStep.PlayerTapFirstBox, 2);
        }

        /// <summary>Binds the tap to a button of its own (none: unbound); the back key taps as well.</summary>
        public void SetTapButton(Button button)
        {
            // Prefabs bind their tap while being built, before Awake has run.
            tapAction ??= OnTapClicked;
            _tapButton?.OnClick.RemoveListener(tapAction);
            _tapButton = button;
            if (button == null) return;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(tapAction);
        }

        public void OnTapClicked()
        {
            switch (CurrentStage)
            {
                case Stage.Closed:
                    CurrentStage = Stage.Opened;
                    nextStep = true;
                    if (_tapPrompt != null) _tapPrompt.Enabled = false;
                    // Without the reveal nothing bursts it open: the open chest shows at once.
                    if (_animation == null && _rewardImage != null && !string.IsNullOrEmpty(OpenBoxSprite)) _rewardImage.SpriteId = OpenBoxSprite;
                    break;
                case Stage.Opened:
                    CurrentStage = Stage.ContentsShown;
                    Pressing?.Invoke();
                    _finishedBoxRewardsView?.CallCreateRewardsRoutine();
                    break;
                case Stage.ContentsShown:
                    Finish();
                    return;
            }
            if (CurrentStage != Stage.Finished && IsActiveAndEnabled) SystemBackButton.ListenSystemBackButtonClick(tapAction);
        }

        public void ShowAdsReward()
        {
            _finishedBoxRewardsView?.OnAdsRewardsShowed();
            OnRewardAdsShowed?.Invoke();
        }

        private void Finish()
        {
            if (CurrentStage == Stage.Finished) return;
            CurrentStage = Stage.Finished;
            EventManager.Invoke(GloryRoadEvents.CLOSE_CHAR_REWARD);
        }
    }
}
