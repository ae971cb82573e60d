using configs.Constants;
using core.coroutines;
using core.eventsystem;
using daily.tasks;
using data.configs;
using data.save;
using platform.engine;
using platform.ui;
using rewards.panels;
using services.analytics;
using static tower.screens.TowerRewardSlots;

namespace tower.screens
{
    /// <summary>
    /// The reward area of the tower screen: the guard reward while guards stand, the tower reward once they are
    /// beaten, the take-reward button once the tower is complete. Guard and tower rewards are told apart by the
    /// length of the offered list, so a tower reward holds two items or more.
    /// </summary>
    public sealed class TowerReward : Behaviour
    {
        public const float DELAY_BEFORE_GET_MINION_REWARD = 1.5f;
        public const float DELAY_FOR_START_RECEIVE_SOUND = 1.6f;
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 2.3f;
        /// <summary>Seconds the close button stays off after a grant.</summary>
        public const float CLOSE_LOCK = 4f;

        public Button _getReward;
        public readonly List<TowerRewardElement> _rewardItems = new();
        public TowerRewardElement _minionRewardItem;
        public GameObject _rewardBlock;
        public GameObject _modBlock;
        public TowerLocalization _towerLocalization;
        public ItemPanelsController _itemPanelsController;
        public TowerDialog _towerDialog;
        public Button _closeButton;
        public TowerUIController _towerUIController;
        public TowerSkinAnimationController _towerSkinAnimationController;
        public List<TowerRewardItem> _towerReward = new();
        private Action getReward;

        public bool IsHaveReward { get; set; }
        public IReadOnlyList<TowerRewardItem> Offered => _towerReward;

        protected internal override void Awake() => getReward = GetReward;

        public void UpdateVisual(Tower towerReward, bool isActiveBlock, TowerController towerController)
        {
            if (towerController != null && towerController.IsTowerComplete) HideReward(true);
            _rewardBlock?.SetActive(isActiveBlock);
            _modBlock?.SetActive(!isActiveBlock);
            _towerLocalization?.SetLockTitle(true, true);
            foreach (TowerRewardElement slot in _rewardItems) slot?.GameObject.SetActive(false);
            _minionRewardItem?.GameObject.SetActive(false);
            if (towerReward == null) return;
            if (!isActiveBlock)
            {
                _towerReward = towerReward.MinionsReward == null ? new List<TowerRewardItem>() : new List<TowerRewardItem> { towerReward.MinionsReward };
                if (towerReward.MinionsReward != null) Show(_minionRewardItem, towerReward.MinionsReward);
                return;
            }
            _towerReward = new List<TowerRewardItem>(towerReward.RewardTower);
            for (int k = 0; k < _towerReward.Count && k < _rewardItems.Count; k++) Show(_rewardItems[k], _towerReward[k]);
        }

        public void ShowReceivedText(bool showText)
        {
            _modBlock?.SetActive(showText);
            _rewardBlock?.SetActive(!showText);
        }

        public void SetCanReward()
        {
            _towerLocalization?.SetButtonReward();
            if (_getReward != null)
            {
                _getReward.OnClick.RemoveListener(getReward);
                _getReward.OnClick.AddListener(getReward);
            }
            IsHaveReward = true;
        }

        public void HideReward(bool bossCompleted)
        {
            if (bossCompleted) _towerLocalization?.SetButtonComplete();
            _rewardBlock?.SetActive(false);
            _modBlock?.SetActive(true);
            _towerLocalization?.SetLockTitle(true, true);
            if (_getReward != null)
            {
                _getReward.Interactable = false;
                _getReward.OnClick.RemoveListener(getReward);
            }
            IsHaveReward = false;
        }

        /// <summary>Grants the guard reward when one is offered now: false when it granted it, true when it did not.</summary>
        public bool TryGetMinionReward()
        {
            if (_rewardBlock == null || !_rewardBlock.ActiveSelf || _towerReward.Count != 1) return true;
            GetMinionReward();
            return false;
        }

        private void GetMinionReward()
        {
            SetClose(false);
            LeaguesType league = TowerData.CurrentLeague;
            // The phase has moved on already: the marker names the beaten guard's win as received.
            Grant(_towerReward, RewardSource.Tower, () => TowerData.SaveLastReceivedMinionReward(league, false));
            ReceiveSound();
            CoroutineHandler.CallActionWithDelay(DELAY_BEFORE_GET_MINION_REWARD, () =>
            {
                if (IsDestroyed) return;
                HideReward(false);
                _towerUIController?.TryShowNoAdsOffer();
            });
            CoroutineHandler.CallActionWithDelay(CLOSE_LOCK, () => SetClose(true));
        }

        /// <summary>Grants the tower reward, every item once, then closes the screen.</summary>
        public void GetReward()
        {
            if (!IsHaveReward) return;
            SetClose(false);
            Grant(_towerReward, RewardSource.Boss_Tower, static () => EventManager.Invoke(TowerEvent.RETRIEVED_REWARD));
            ReceiveSound();
            HideReward(true);
            CoroutineHandler.CallActionWithDelay(CLOSE_LOCK, () =>
            {
                SetClose(true);
                if (_towerDialog != null && !_towerDialog.IsDestroyed) _towerDialog.CloseTower();
            });
        }

        /// <summary>A guard win no screen showed: its reward at once, marked one phase ahead of the saved phase.</summary>
        public static void GetMinionRewardWithoutAnimation(Tower tower, LeaguesType league)
        {
            TowerRewardItem item = tower?.MinionsReward;
            DailyTaskReward reward = item?.DailyTaskReward;
            if (reward == null) return;
            reward.CountReward = item.CountReward;
            reward.GetReward(item.CountReward, RewardSource.Tower);
            TowerData.SaveLastReceivedMinionReward(league, true);
        }

        public void MovePanel(DailyTaskRewardType type) => _itemPanelsController?.MovePanelDown(type);

        /// <summary>
        /// Grants every item as its panel drops in (at once without one). <paramref name="record"/> marks the reward
        /// taken in the same write as the last of them, so a reward cut off before it lands is still there to take.
        /// </summary>
        private void Grant(List<TowerRewardItem> items, RewardSource source, Action record)
        {
            int waiting = items.Count;
            void Landed(Action grant)
            {
                using (ClaimSave.Begin())
                {
                    grant?.Invoke();
                    if (--waiting == 0) record();
                }
            }
            if (waiting == 0) record();
            foreach (TowerRewardItem item in items.ToArray())
            {
                DailyTaskReward reward = item?.DailyTaskReward;
                if (reward == null)
                {
                    core.logging.CustomLog.SendWarning($"Tower reward: \"{item?._dailyTaskReward}\" names no reward; nothing is granted for it.");
                    Landed(null);
                    continue;
                }
                int count = item.CountReward;
                reward.CountReward = count;
                Action grant = () => Landed(() => reward.GetReward(count, source));
                // The panel shows the amount credited: the first-day halving of the shared reward's count does not apply.
                if (_itemPanelsController != null) _itemPanelsController.OnGetReward(reward.WithAmount(count), grant);
                else grant();
                if (reward.DailyTaskRewardType == DailyTaskRewardType.Coin)
                    EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskGetCoinsFromTower, count));
            }
        }

        // Through the delayed runner, so the sound ends even when the screen closes first.
        private static void ReceiveSound()
        {
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_START_RECEIVE_SOUND, () => EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY));
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_STOP_RECEIVE_SOUND, () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY));
        }

        private void SetClose(bool on)
        {
            Button close = _closeButton ?? _towerDialog?.CloseButton;
            if (close != null && !close.IsDestroyed) close.Interactable = on;
        }
    }

    /// <summary>One reward slot: the reward's picture and its amount.</summary>
    public sealed class TowerRewardElement : Behaviour
    {
        public Image _imageReward;
        public Text _countReward;

        public void ShowRewardVisual(DailyTaskReward dailyTaskReward, int countReward)
        {
            GameObject.SetActive(true);
            if (_imageReward != null && dailyTaskReward != null) _imageReward.SpriteId = dailyTaskReward.RewardSprite;
            if (_countReward != null) _countReward.Value = countReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    internal static class TowerRewardSlots
    {
        public static void Show(TowerRewardElement slot, TowerRewardItem item) => slot?.ShowRewardVisual(item.DailyTaskReward, item.CountReward);
    }
}
