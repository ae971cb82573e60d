using System.Collections;
using System.Numerics;
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.pool;
using core.startup;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;
using services.ads;

namespace rewards.boxes
{
    /// <summary>The summary's last card: watch an ad for more power points. It plays the ad itself and reports when the ad paid.</summary>
    public sealed class AdsBoxReward : Behaviour, IPoolable
    {
        public const float LOST_CONNECTION_SECONDS = 1.5f;

        public Vector3 _startBackgroundScale = new(0.5f, 0.5f, 0.5f);
        public string _adsBoxKey = "BoxOpening/MorePoints";
        public string _adsBoxButtonTextKey = "BoxOpening/Watch";
        public Text _adsBoxName, _adsBoxButtonText;
        public Button _adsButton;
        public GameObject _rewardBackground;
        public RewardAnimation _rewardAnimation;

        private AdsRewardsCounter _adsRewardsCounter;
        private ConnectionLostAnimation _connectionLostAnimation;
        private readonly Subscriptions enabledSubs = new();
        private readonly WaitForSeconds lostWait = new(LOST_CONNECTION_SECONDS);
        private Action click, paid, show;
        private bool buttonBound;

        public event Action AdsRewardShowed;

        public bool IsTakenFromPool { get; set; }

        protected internal override void Awake()
        {
            click = OnAdsBoxButtonClicked;
            paid = AdsRewardCallback;
            show = OnAdsBoxShow;
        }

        // The card is shown again at every summary: its listener is made once.
        protected internal override void OnEnable() => enabledSubs.On(GloryRoadEvents.SHOW_ADS_REWARD, show ??= OnAdsBoxShow);

        protected internal override void OnDisable() => enabledSubs.Clear();

        public void SetupRewardDataWithOutScaleAnimation(bool adsReward)
        {
            SetupBoxAdsRewardsAndLocalization();
            ShowRewardBackground();
            _rewardAnimation?.PlayOutScaleAnimation(adsReward);
        }

        public void SetupBoxAdsRewardsAndLocalization()
        {
            _adsRewardsCounter ??= new BoxAdsRewardsCounter(int.MaxValue);
            if (_adsBoxName != null) _adsBoxName.Value = Localization.Translate(_adsBoxKey);
            if (_adsBoxButtonText != null) _adsBoxButtonText.Value = Localization.Translate(_adsBoxButtonTextKey);
        }

        public void OnAdsBoxButtonClicked()
        {
            if (!AppInternetConnection.Connected)
            {
                StartCoroutine(LostAnimationRoutine());
                return;
            }
            core.sdk.AdsHandler.Reward.SafeShowReward(AdsConstants.Placements.REWARDED_CHEST_EXTRA_REWARD, paid);
        }

        public void OnAdsBoxShow() => OnAdsBoxButtonClicked();

        public void AdsRewardCallback()
        {
            _adsRewardsCounter ??= new BoxAdsRewardsCounter(int.MaxValue);
            // The day's ad count and the extra points the ad pays reach the disk together.
            using (ClaimSave.Begin())
            {
                _adsRewardsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
                AdsRewardShowed?.Invoke();
            }
        }

        public IEnumerator LostAnimationRoutine()
        {
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return lostWait;
            _connectionLostAnimation?.DeactivateFakeAnimation();
        }

        // A card put back (pool, summary, end of an opening) has its background shrunk away; showing it brings it back.
        private void ShowRewardBackground()
        {
            if (_rewardBackground != null) _rewardBackground.Transform.LocalScale = Vector3.One;
        }

        public void ResetRewardBackgroundLocalScale()
        {
            if (_rewardBackground != null) _rewardBackground.Transform.LocalScale = _startBackgroundScale;
        }

        public void OnTookFromPool()
        {
            GameObject.SetActive(true);
            click ??= OnAdsBoxButtonClicked;
            paid ??= AdsRewardCallback;
            // The button is the card's own and a pooled card can only be pressed while it is out: bound once.
            if (buttonBound || _adsButton == null) return;
            _adsButton.OnClick.AddListener(click);
            buttonBound = true;
        }

        public void OnReturnToPool() => ResetRewardBackgroundLocalScale();

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }
}
