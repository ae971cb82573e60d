/*
 * Holds one slot's state and carries it from closed or in progress, through activated, to opened.
 * GloryRoadRewards calls UpdateRewardData in key order; when the trophies reach the milestone,
 * Activate raises the rank, grants the reward if it is not yet recorded, and calls
 * UpdateRewardData again to show the slot opened. The set-up methods supply the milestone, rank,
 * bar and visual, and the code copes with a slot that has no visual. Separately, Update watches
 * the bar's width and signals when its end comes to the slot.
 */
using configs.Constants;
using System.Numerics;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using core.startup;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>
    /// One slot of the road: its reward, its milestone and its state. Reaching the slot grants the reward (once)
    /// and raises the player's rank at a rank point; the in-progress slot stores the lobby button's targets.
    /// </summary>
    public sealed class GloryRoadRewardPrefab : Behaviour
    {
        private const float BarSoundDistance = 10f;
        public static readonly Color ReachedNumberColor = new(0.98f, 0.5f, 0.184f, 1f);

        public int _rewardKey;
        public int TrophiesToUnlock;
        public RewardStatus _rewardStatus;
        public BaseGloryRoadRewardVisual RewardVisual;
        public bool RewardWasReceived;
        public int _rankNumber;
        public bool _rankPoint;
        public RectTransform _progressBar;
        public bool _isBarSet, _isStep, _isCompete, _isPreload, _isRebuild, _isMigrated;
        public string _gloryRoadUnlockTitle = "GloryRoad/GloryRoadDialog.Unlock";
        public Text _trophiesPointAmount;
        public RectTransform _rewardRect;
        public RectTransform _rewardContent;
        public BaseLeagueItem _baseLeagueItem;
        public Image _slotImage;
        public List<GloryRoadVisualTemplate> _visualTemplates = new();
        private readonly Subscriptions subs = new();

        public RewardStatus Status => _rewardStatus;
        public int RewardKey => _rewardKey;
        public RectTransform Rect => _rewardRect ??= (RectTransform)Transform;

        protected internal override void Start() =>
            subs.On(EndWindowEvents.SHOW_GLORY_ROAD_DIALOGUE, () => GloryRoadRewards.Current.BeOpenAfterMatch = true);

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// The flag is shared through GloryRoadRewards, so disabling one slot clears it for the
        /// whole road.
        /// </summary>
        protected internal override void OnDisable() => GloryRoadRewards.Current.BeOpenAfterMatch = false;

        protected internal override void Update()
        {
            // A set _isPreload costs one frame: this Update only clears it, and the bar is first
            // compared in the next.
            if (_isPreload)
            {
                _isPreload = false;
                return;
            }
            if (!_isBarSet || _isCompete || _progressBar == null) return;
            // The bar's width is taken as the X of its end: for a slot at 300, a width between 290
            // and 310 counts as arrived.
            if (MathF.Abs(_progressBar.SizeDelta.X - Rect.AnchoredPosition.X) < BarSoundDistance)
            {
                if (DialogPreloading.AllAssetsLoaded) EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_BAR_SOUND);
                // Set even when loading held the sound back, so it is not played late.
                _isCompete = true;
            }
        }

        public void SetRewardIntData(int milestone)
        {
            TrophiesToUnlock = milestone;
            if (_trophiesPointAmount != null) _trophiesPointAmount.Value = milestone.ToString();
        }

        public void SetRank(int rank)
        {
            _rankNumber = rank;
            _rankPoint = rank != 0;
            if (_baseLeagueItem == null) return;
            if (_rankPoint) _baseLeagueItem.SetupCurrentRankData(rank);
            else _baseLeagueItem.HideRank();
        }

        public void SetProgressBar(RectTransform bar)
        {
            _progressBar = bar;
            _isBarSet = bar != null;
        }

        /// <summary>Makes the visual of the slot's reward from the first template of its kind; none of that kind leaves the slot empty.</summary>
        public void CreateVisual(Reward reward)
        {
            if (RewardVisual != null && RewardVisual.IsAlive()) GameObject.Destroy(RewardVisual.GameObject);
            RewardVisual = null;
            if (reward == null) return;
            foreach (GloryRoadVisualTemplate template in _visualTemplates)
            {
                if (template.Kind != reward.CollectionType) continue;
                GameObject copy = GameObject.Instantiate(template.Prefab, _rewardContent ?? Transform);
                RewardVisual = copy.GetComponent<BaseGloryRoadRewardVisual>();
                RewardVisual?.SetupRewardData(reward, _gloryRoadUnlockTitle);
                return;
            }
        }

        public void TurnContentOn() => GameObject.SetActive(true);

        public void TurnContentOff() => GameObject.SetActive(false);

        public void UpdateRewardDataAfterTrophiesDecreased()
        {
            // Assigned directly, since UpdateRewardData ignores RewardClosed as a new state and
            // would leave an opened slot open.
            _rewardStatus = RewardStatus.RewardClosed;
            RewardWasReceived = false;
            if (_trophiesPointAmount != null) _trophiesPointAmount.Color = Color.White;
            RewardVisual?.Lock();
        }

        public void UpdateRewardData(RewardStatus status)
        {
            // RewardClosed as an argument means keep the state and only test the trophies again,
            // which is how GloryRoadRewards calls it for each reached slot.
            if (status != RewardStatus.RewardClosed) _rewardStatus = status;
            // Overrides whatever else was passed: a slot at 100 set in progress with 120 trophies
            // becomes activated at once. An opened slot is left opened, which also ends the
            // recursion from Activate.
            if (GloryRoadState.Total >= TrophiesToUnlock && _rewardStatus != RewardStatus.RewardOpened)
                _rewardStatus = RewardStatus.RewardActivated;

            switch (_rewardStatus)
            {
                case RewardStatus.RewardClosed:
                    RewardVisual?.Lock();
                    break;
                case RewardStatus.RewardInProgress:
                    StoreTargets();
                    break;
                case RewardStatus.RewardActivated:
                    Activate();
                    break;
                case RewardStatus.RewardOpened:
                    ShowOpened();
                    break;
                default:
                    CustomLog.SendWarning(string.Format("{0} is not correct nor implemented", _rewardStatus));
                    break;
            }
        }

        /// <summary>Shows the slot as collected at once, with the orange milestone number.</summary>
        public void PrepareAsReceived()
        {
            MarkReceived();
            RewardVisual?.Unlock();
        }

        private void StoreTargets()
        {
            TrophiesData trophies = GetData.Get<TrophiesData>();
            // Slot 0 has none before it and uses its own milestone; slot 3 uses that of slot 2.
            trophies.SetIntData(TrophiesDataType.ToPreviousReward, GloryRoadState.Milestone(_rewardKey == 0 ? 0 : _rewardKey - 1));
            trophies.SetIntData(TrophiesDataType.ToNextReward, TrophiesToUnlock);
            EventManager.Invoke(BackButtonEvents.UPDATE_GLORY_ROAD_BUTTON_VALUES);
        }

        private void Activate()
        {
            // Stands before the loading test, so the rank rises even while assets load. A saved
            // rank at or above the slot's is left alone, and clearing _rankPoint skips the test on
            // later passes.
            if (_rankPoint && GetData.GetInt<PlayerData>(PlayerDataType.Rank) < _rankNumber)
            {
                GetData.SetInt<PlayerData>(PlayerDataType.Rank, GloryRoadState.Rank(_rewardKey));
                _rankPoint = false;
            }
            // The saved record, not the slot's status, decides the grant, so a repeated pass over
            // an obtained slot does not pay again.
            if (!GloryRoadState.IsObtained(_rewardKey))
            {
                // Without migration the slot stays activated and ungranted, so a later pass after
                // loading can grant it.
                if (!DialogPreloading.AllAssetsLoaded)
                {
                    Migrate();
                    return;
                }
                GloryRoadAwards.Current.ObtainReward(_rewardKey);
            }
            UpdateRewardData(RewardStatus.RewardOpened);
        }

        // A road built while loading after an update records what the old version had already handed out, without paying it twice.
        private void Migrate()
        {
            if (!InitialManager.IsNewVersion || _isMigrated) return;
            _isMigrated = true;
            GetData.SetInt<CollectionsData>(CollectionType.RewardKey, _rewardKey);
            // Set directly rather than through UpdateRewardData, so no unlock animation runs.
            _rewardStatus = RewardStatus.RewardOpened;
            MarkReceived();
        }

        private void ShowOpened()
        {
            int t = GloryRoadState.Total;
            // Under the milestone the slot shows opened only after a match, and only if the total
            // less RewardedTrophies still reaches it: 95 trophies with -10 rewarded count as 105,
            // enough for 100.
            if (t < TrophiesToUnlock && !(GloryRoadRewards.Current.BeOpenAfterMatch && t - GloryRoadState.Rewarded >= TrophiesToUnlock)) return;
            // With 3 reached, keys 0 to 2 are marked received at once; key 3 and up plays the
            // animation and is not marked here, which PrepareAsReceived can do later.
            if (_rewardKey >= GloryRoadState.ReachedCount)
            {
                RewardVisual?.UnlockWithAnimation();
                return;
            }
            MarkReceived();
            RewardVisual?.Unlock();
        }

        private void MarkReceived()
        {
            if (_trophiesPointAmount != null) _trophiesPointAmount.Color = ReachedNumberColor;
            if (_slotImage != null) _slotImage.SpriteId = GloryRoadIcons.SLOT_REACHED;
            RewardWasReceived = true;
        }
    }
}
