using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.ui;
using rewards;
using rewards.boxes;

namespace gloryRoad
{
    /// <summary>
    /// A chest the player opens tap by tap: the first tap opens the lid, the second lays out what it held, the
    /// third (or the exit button) finishes the reward.
    /// </summary>
    public sealed class GrRewardBoxVisual : BaseGloryRoadRewardVisual
    {
        public enum Stage { Closed, Opened, ContentsShown, Finished }

        public Image _boxImage;
        public string _closedSprite = "chest/closed";
        public string _openSprite = "chest/open";
        public FinishedBoxRewardsView _finishedBoxRewardsView;

        private Button tap;
        private Action onTap, onExit;

        public Stage CurrentStage { get; private set; }

        /// <summary>Raised once, when the chest's contents start to show.</summary>
        public event Action Pressing;

        /// <summary>Raised once, when the extra points of the ad are on screen.</summary>
        public event Action OnRewardAdsShowed;

        public FinishedBoxRewardsView FinishedBoxRewards => _finishedBoxRewardsView;

        protected internal override void Awake()
        {
            onTap = OnTap;
            onExit = Finish;
        }

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            CurrentStage = Stage.Closed;
            if (_boxImage != null) _boxImage.SpriteId = _closedSprite;
            if (_rewardTitle != null) _rewardTitle.Value = reward?.Item != null ? platform.localization.Localization.Translate(reward.Item.ItemNameKey) : string.Empty;
            if (_exitButton != null)
            {
                _exitButton.GameObject.SetActive(false);
                _exitButton.OnClick.AddListener(onExit);
            }
        }

        public void SetTapButton(Button button)
        {
            tap?.OnClick.RemoveListener(onTap);
            tap = button;
            tap?.OnClick.AddListener(onTap);
        }

        public void ShowAdsReward()
        {
            _finishedBoxRewardsView?.OnAdsRewardsShowed();
            OnRewardAdsShowed?.Invoke();
        }

        private void OnTap()
        {
            switch (CurrentStage)
            {
                case Stage.Closed:
                    CurrentStage = Stage.Opened;
                    if (_boxImage != null) _boxImage.SpriteId = _openSprite;
                    break;
                case Stage.Opened:
                    CurrentStage = Stage.ContentsShown;
                    Pressing?.Invoke();
                    _finishedBoxRewardsView?.CallCreateRewardsRoutine();
                    break;
                case Stage.ContentsShown:
                    Finish();
                    break;
            }
        }

        private void Finish()
        {
            if (CurrentStage == Stage.Finished) return;
            CurrentStage = Stage.Finished;
            EventManager.Invoke(GloryRoadEvents.CLOSE_CHAR_REWARD);
        }

        protected internal override void OnDestroy()
        {
            tap?.OnClick.RemoveListener(onTap);
            _exitButton?.OnClick.RemoveListener(onExit);
        }
    }
}
