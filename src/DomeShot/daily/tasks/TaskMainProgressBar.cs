/*
 * Shows the day's task points as a bar and pays out the milestones they reach. UpdateVisual acts
 * only on a changed point total: it locks the window, looks for the first unpaid milestone, starts
 * Claim or an unlock, and moves the bar. Claim waits, records and grants the milestone, and
 * ShowReward presents it; closing the dialog unlocks and starts Claim again if another milestone
 * is due. DailyTaskData holds the points and the received milestones, which keep a reward from
 * being paid twice. The static reward mappers also serve the wheel's item panels.
 */
using configs.Constants;
using System.Collections;
using System.Globalization;
using System.Numerics;
using core.Dialogs;
using core.eventsystem;
using daily.rewards;
using data.catalogue;
using data.save;
using gloryRoad;
using platform.engine;
using platform.tween;
using platform.ui;
using rewards;
using services.analytics;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>A milestone mark on the task points bar.</summary>
    public sealed class TaskRewardItem : Behaviour
    {
        public Image _img;
        public Text _milestoneText;
        public RectTransform _rewardAnimation;
        public bool _isAnimationInitialized;

        public void InitItem(int milestoneCount)
        {
            if (_milestoneText != null) _milestoneText.Value = milestoneCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The day's task points against their maximum, with a mark per milestone. Every milestone the points reach
    /// is granted once and shown in the reward dialog, one after another; panels, buttons and the back key stay
    /// locked meanwhile and are released on every way out.
    /// </summary>
    public sealed class TaskMainProgressBar : Behaviour
    {
        public RectTransform _filledBar;
        public DailyTasksConfig _config;
        public List<TaskRewardItem> _rewardItems = new();
        public List<Button> _buttonsForBlock = new();
        /// <summary>
        /// True only while a claim waits for the bar to fill; no second claim is started meanwhile.
        /// </summary>
        public bool _waitForCheckReward;
        /// <summary>
        /// Starts at -1 so that the first UpdateVisual runs even when the day has 0 points.
        /// </summary>
        public int _oldPoints = -1;
        public bool _isLocked;

        private Coroutine unlockLater;
        private Action onDialogClosed;
        private Tween fillTween;
        /// <summary>
        /// The back key's action and armed state as the first Lock found them, for Unlock to give
        /// back.
        /// </summary>
        private Action previousBack;
        private bool previousArmed;
        /// <summary>
        /// One shared instance, because Unlock compares the current back action with it to tell
        /// whether the bar still holds the key.
        /// </summary>
        private static readonly Action NoBack = static () => { };

        public bool IsLocked => _isLocked;

        public TaskMainProgressBar() => onDialogClosed = OnDialogClosed;

        protected internal override void Start()
        {
            // Stops at the end of the shorter list, so a mark without a config entry keeps the
            // text it has.
            for (int i = 0; i < _rewardItems.Count && _config?._rewardItemData != null && i < _config._rewardItemData.Count; i++)
                _rewardItems[i].InitItem(_config.GetRewardItemData(i).Milestone);
        }

        protected internal override void OnEnable() => UpdateVisual(false);

        protected internal override void OnDisable()
        {
            // A claim that cannot finish while the bar is off must not leave the window locked.
            _waitForCheckReward = false;
            unlockLater = null;
            if (_isLocked) Unlock();
        }

        public void UpdateVisual(bool withAnimation)
        {
            if (_config == null) return;
            int points = DailyTaskData.TaskPoints;
            if (points == _oldPoints)
            {
                _oldPoints = points;
                return;
            }
            Lock();
            int milestone = FirstReached(points);
            if (milestone < 0)
            {
                // With nothing to claim, the lock lasts as long as the fill. An unlock already
                // pending is left to do the work, and an inactive object is released at once
                // instead of through a coroutine.
                if (unlockLater == null && GameObject.ActiveInHierarchy) unlockLater = StartCoroutine(UnlockAfter(_config.ProgressBarSpeed));
                else if (!GameObject.ActiveInHierarchy) Unlock();
            }
            else if (!_waitForCheckReward)
            {
                // Reached only when no claim is waiting; a waiting one needs no help, since
                // closing its dialog looks for further milestones.
                if (GameObject.ActiveInHierarchy) StartCoroutine(Claim(milestone));
                else Unlock();
            }
            Fill(points, withAnimation);
            _oldPoints = points;
        }

        /// <summary>The bar's fraction of the day's maximum, 0 to 1.</summary>
        public float Fraction(int points)
        {
            // The cast keeps the division from dropping the fraction: 30 of 120 points give 0.25,
            // and 150 of 120 are held at 1. A maximum of 0 gives an empty bar.
            int max = _config.GetMaxPoints();
            return max <= 0 ? 0f : Math.Clamp((float)points / max, 0f, 1f);
        }

        private void Fill(int points, bool withAnimation)
        {
            if (_filledBar == null) return;
            float fraction = Fraction(points);
            // The earlier tween is stopped first, or it would go on writing the same scale towards
            // an outdated fraction.
            fillTween?.Kill();
            // ProgressBarSpeed is a time in seconds: it is the tween's length here and the wait in
            // Claim and UnlockAfter, so a reward appears as the fill ends.
            if (withAnimation) fillTween = _filledBar.TweenScaleX(fraction, _config.ProgressBarSpeed);
            else _filledBar.LocalScale = new Vector3(fraction, 1f, 1f);
        }

        /// <summary>
        /// Three marks and five config entries give 3; no marks at all leave the limit to the
        /// config and give 5. A missing config list gives 0.
        /// </summary>
        private int MarkCount => Math.Min(_rewardItems.Count > 0 ? _rewardItems.Count : int.MaxValue, _config._rewardItemData?.Count ?? 0);

        /// <summary>
        /// Returns the index of the first reached and unpaid entry in config order, or -1. With
        /// milestones 20 and 50 and 55 points it gives 0, then 1 once 20 is received, then -1.
        /// Receipt is tracked by the milestone's value, not its index.
        /// </summary>
        private int FirstReached(int points)
        {
            for (int i = 0; i < MarkCount; i++)
            {
                TaskRewardItemData item = _config.GetRewardItemData(i);
                if (item.Milestone <= points && !DailyTaskData.ReceivedMilestones.Contains(item.Milestone)) return i;
            }
            return -1;
        }

        private IEnumerator Claim(int index)
        {
            _waitForCheckReward = true;
            yield return new WaitForSeconds(_config.ProgressBarSpeed);
            _waitForCheckReward = false;
            TaskRewardItemData item = _config.GetRewardItemData(index);
            // Checked again because the points or the received list may have changed during the
            // wait; the lock must then be released here, as no dialog will do it.
            if (item.Milestone > DailyTaskData.TaskPoints || DailyTaskData.ReceivedMilestones.Contains(item.Milestone))
            {
                Unlock();
                yield break;
            }
            DailyTaskReward reward = DailyTaskRewardDataController.Current.GetRewardById(item.Reward);
            using (ClaimSave.Begin())
            {
                // The milestone is recorded and its reward granted inside one ClaimSave scope,
                // before the dialog opens, so dismissing the dialog decides nothing about the
                // payment.
                DailyTaskData.ReceivedMilestones.Add(item.Milestone);
                DailyTaskData.SaveRewardData();
                PickReward(reward);
            }
            ShowReward(reward);
        }

        private void ShowReward(DailyTaskReward reward)
        {
            // Without a reward or a dialog the close handler runs directly, so the window is
            // unlocked and the next milestone still gets its turn.
            GloryRoadRewardDialog dialog = reward == null ? null : DialogManager.Instance?.ShowDialogImmediately<GloryRoadRewardDialog>(onDialogClosed);
            if (dialog == null)
            {
                OnDialogClosed();
                return;
            }
            dialog.CreateVisual(new Reward(GetCollectionType(reward), GetRewardIndex(reward), reward.CountReward));
            ShowWindowAnimation.ShowDialog(dialog, null);
        }

        // The next reached milestone follows at once, in its own dialog.
        private void OnDialogClosed()
        {
            // Unlocks before any check, so each return below leaves the window free; the lock is
            // taken again only when another claim really starts.
            Unlock();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
            int next = FirstReached(DailyTaskData.TaskPoints);
            if (next < 0 || _waitForCheckReward) return;
            Lock();
            StartCoroutine(Claim(next));
        }

        /// <summary>Grants a milestone reward; coins, fatality points and boxes are what milestones hand out.</summary>
        public static void PickReward(DailyTaskReward reward)
        {
            if (reward == null || !GetData.IsInitialized) return;
            switch (reward.DailyTaskRewardType)
            {
                case DailyTaskRewardType.Coin:
                    GetData.IncrementInt<BankData>(BankDataType.Coins, reward.CountReward);
                    ReceiveCurrencyEvents.OnCoinsReceived(RewardSource.Daily_Reward.ToString(), reward.CountReward);
                    break;
                case DailyTaskRewardType.FatalityPoint:
                    combat.fatality.FatalityPoints points = combat.fatality.FatalityPoints.OverSave();
                    // Points go in one at a time so that listeners get one event per point: a
                    // reward of 3 raises three.
                    for (int i = 0; i < reward.CountReward; i++)
                    {
                        points.IncrementPoints(1);
                        EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
                    }
                    break;
                case DailyTaskRewardType.Box: DailyBoxOpening.Open(BoxDataType.SimpleBox, RewardSource.Glory_Road); break;
                case DailyTaskRewardType.BigBox: DailyBoxOpening.Open(BoxDataType.BigBox, RewardSource.Glory_Road); break;
                default:
                    core.logging.CustomLog.SendWarning($"TaskMainProgressBar: a milestone reward of kind {reward.DailyTaskRewardType} grants nothing.");
                    break;
            }
        }

        /// <summary>
        /// Only picks the collection the dialog draws from; nothing is granted. Kinds without an
        /// arm, and a null reward, fall to Currency.
        /// </summary>
        public static RewardCollectionType GetCollectionType(DailyTaskReward reward) => reward?.DailyTaskRewardType switch
        {
            DailyTaskRewardType.FatalityPoint => RewardCollectionType.FatalityPoints,
            DailyTaskRewardType.Box or DailyTaskRewardType.BigBox or DailyTaskRewardType.MegaBox => RewardCollectionType.Box,
            DailyTaskRewardType.Character => RewardCollectionType.Character,
            DailyTaskRewardType.Gems => RewardCollectionType.Gems,
            DailyTaskRewardType.SeasonPassBoost => RewardCollectionType.SeasonPassBoost,
            _ => RewardCollectionType.Currency,
        };

        /// <summary>
        /// The index is read within the collection chosen above: a plain box is 0, a big box 1, a
        /// mega box 2. A character or boost takes its enum value from its own asset class.
        /// </summary>
        public static int GetRewardIndex(DailyTaskReward reward) => reward?.DailyTaskRewardType switch
        {
            DailyTaskRewardType.BigBox => 1,
            DailyTaskRewardType.MegaBox => 2,
            DailyTaskRewardType.Character => reward is DailyTaskRewardCharacter c ? (int)c.GetCharacterName() : Misconfigured(reward),
            DailyTaskRewardType.SeasonPassBoost => reward is DailyTaskRewardBoost b ? (int)b.BoostType : Misconfigured(reward),
            _ => 0,
        };

        /// <summary>
        /// Logs the mismatch between kind and asset class and falls back to index 0, so the dialog
        /// can still be built.
        /// </summary>
        private static int Misconfigured(DailyTaskReward reward)
        {
            core.logging.CustomLog.SendError($"TaskMainProgressBar: a {reward.DailyTaskRewardType} reward on a {reward.GetType().Name} asset.");
            return 0;
        }

        private IEnumerator UnlockAfter(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            unlockLater = null;
            Unlock();
        }

        private void Lock()
        {
            EventManager<bool>.Invoke(TaskEvents.BLOCK_TASK_PANEL_BUTTON, true);
            foreach (Button b in _buttonsForBlock) if (b != null) b.Interactable = false;
            // A repeated Lock blocks the buttons again but must not save the back key twice: it
            // would store NoBack as the previous action, and Unlock would then hand back a dead
            // key.
            if (_isLocked) return;
            _isLocked = true;
            previousBack = SystemBackButton.BackAction;
            previousArmed = SystemBackButton.IsArmed;
            SystemBackButton.ListenSystemBackButtonClick(NoBack);
        }

        private void Unlock()
        {
            // The panels and buttons are released even when no lock is held; only the back key
            // depends on _isLocked.
            EventManager<bool>.Invoke(TaskEvents.BLOCK_TASK_PANEL_BUTTON, false);
            foreach (Button b in _buttonsForBlock) if (b != null) b.Interactable = true;
            if (!_isLocked) return;
            _isLocked = false;
            // Given back only if nobody took the key meanwhile.
            if (SystemBackButton.BackAction != NoBack) return;
            // The earlier action is put back first and listening is stopped afterwards, so a key
            // that was not armed before the lock ends up unarmed again.
            SystemBackButton.ListenSystemBackButtonClick(previousBack);
            if (!previousArmed) SystemBackButton.StopListenSystemBackButtonClick();
        }
    }
}
