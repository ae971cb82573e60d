/*
 * Carries a claim from the press on a panel to the last reward dialog. Start gives the panels'
 * buttons their claim methods; CanClaim checks the claim, a free one may first go through an ad,
 * and Receive grants and records it, queues the box rolls and shows the first dialog. Closing a
 * dialog leads, after a delay, to Continue, which shows the next box or counts the claim towards
 * the paid row's offer. pendingRolls, _unreceivedReward and _unreceivedRewardCount hold the state
 * between dialogs and are emptied on disable.
 */
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using core.sdk;
using data.catalogue;
using data.save;
using platform.engine;
using rewards;
using ui.animation.WindowAnimation;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// Claims on the season window: a free reward at once or after its ad, a paid one once the row is bought. The
    /// reward is handed out whole at the claim, in the same write as the record of the claim; a box is opened there
    /// and then, and a reward of several boxes is presented one box per dialog, each showing its own roll.
    /// </summary>
    public sealed class SeasonPassRewardController : Behaviour
    {
        public const string AD_PLACEMENT = "season_pass_reward_";
        public const float NEXT_DIALOG_DELAY = 0.4f;

        public SeasonPassConfig _seasonPassConfig;
        public List<SeasonPassPanel> _freePanels = new();
        public List<SeasonPassPanel> _paidPanels = new();
        public platform.ui.Button _paidButton;
        public platform.ui.Button _testBuyButton;
        /// <summary>
        /// Claims presented to the end since the window was enabled or the offer last came due;
        /// Continue stops counting once the paid row is bought.
        /// </summary>
        public int _receivedCount;
        public Reward _unreceivedReward;
        /// <summary>
        /// Boxes of the claim still to be shown after the dialog on screen. _unreceivedReward is
        /// set only while this is above zero.
        /// </summary>
        public int _unreceivedRewardCount;
        private readonly Queue<rewards.boxes.FinishedBoxRewards> pendingRolls = new();

        private SeasonPassConfig Config => _seasonPassConfig ??= SeasonPassConfig.Current;

        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            if (debug.ReleaseState.IsRelease && _testBuyButton != null) GameObject.Destroy(_testBuyButton.GameObject);
        }

        protected internal override void Start()
        {
            for (int i = 0; i < _freePanels.Count; i++)
            {
                _freePanels[i].SetButtonRewardAction(TryGetFreeReward);
                if (i < _paidPanels.Count) _paidPanels[i].SetButtonRewardAction(TryGetPaidReward);
            }
        }

        protected internal override void OnEnable()
        {
            _receivedCount = 0;
            SeasonPassViews.Click(subs, _paidButton, OnPaidButtonClick);
            if (!debug.ReleaseState.IsRelease && _testBuyButton != null && !_testBuyButton.IsDestroyed) SeasonPassViews.Click(subs, _testBuyButton, TestBuy);
        }

        // Boxes already credited but not yet presented are simply not shown.
        protected internal override void OnDisable()
        {
            subs.Clear();
            _unreceivedReward = null;
            _unreceivedRewardCount = 0;
            pendingRolls.Clear();
        }

        public static IReadOnlyList<rewards.boxes.FinishedBoxRewards> PickReward(Reward reward) => SeasonRewardGrant.PickReward(reward);

        /// <summary>
        /// The index is zero-based while the level is a count: at level 3, indexes 0 to 2 can be
        /// claimed. A panel that is not in its list arrives as -1 from IndexOf and is refused here,
        /// before any reward is looked up.
        /// </summary>
        public bool CanClaim(int index, SeasonPassType row)
        {
            if (index < 0 || index >= Config.GetCurrentLevel() || Config.GetReward(index, row) == null) return false;
            if (GetData.Get<SeasonPassData>().CheckReceivedReward(row, index)) return false;
            return row == SeasonPassType.Free || SeasonPassManager.IsPaidBought;
        }

        public void TryGetFreeReward(SeasonPassPanel panel) => TryGetFreeReward(_freePanels.IndexOf(panel));

        public void TryGetPaidReward(SeasonPassPanel panel) => TryGetPaidReward(_paidPanels.IndexOf(panel));

        public void TryGetFreeReward(int index)
        {
            if (!CanClaim(index, SeasonPassType.Free)) return;
            int level = index + 1;
            // The placement carries the one-based level, so index 4 asks for season_pass_reward_5.
            // With an ad, nothing is granted until its callback runs.
            if (Config.IsRewardWithAds(level)) AdsHandler.Reward.SafeShowReward(AD_PLACEMENT + level, () => ReceiveFree(index));
            else ReceiveFree(index);
        }

        public void TryGetPaidReward(int index)
        {
            if (!CanClaim(index, SeasonPassType.Paid)) return;
            Receive(index, SeasonPassType.Paid);
        }

        private void ReceiveFree(int index)
        {
            // The ad may pay out after the window closed or the reward was claimed another way.
            if (!CanClaim(index, SeasonPassType.Free)) return;
            Receive(index, SeasonPassType.Free);
            // GrantPaidRow raises this event too, so a listener must not take it as proof that the
            // paid row was bought.
            EventManager.Invoke(SeasonPassEvents.ON_BOUGHT_PAID_PASS);
        }

        private void Receive(int index, SeasonPassType row)
        {
            Reward reward = Config.GetReward(index, row);
            IReadOnlyList<rewards.boxes.FinishedBoxRewards> rolls;
            // The grant and the record of the claim belong in one save scope. Split apart, a stop
            // between them could leave a reward handed out but still claimable.
            using (ClaimSave.Begin())
            {
                rolls = PickReward(reward);
                GetData.Get<SeasonPassData>().SetReceivedReward(row, index);
            }
            pendingRolls.Clear();
            foreach (rewards.boxes.FinishedBoxRewards roll in rolls) pendingRolls.Enqueue(roll);
            if (reward.CollectionType == RewardCollectionType.Box && pendingRolls.Count > 1)
            {
                _unreceivedReward = reward;
                // One roll goes to the dialog opened just below, hence the minus one: three boxes
                // queue three rolls and leave 2 here, and Continue brings that to 1 and then 0 as
                // it shows the other two.
                _unreceivedRewardCount = pendingRolls.Count - 1;
            }
            ShowRewardDialog(reward);
        }

        private void ShowRewardDialog(Reward reward)
        {
            // The box's opening screen shows the current roll: this box's own.
            if (pendingRolls.Count > 0) rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = pendingRolls.Dequeue();
            // Closing this dialog is what moves the chain on to the next box. If no dialog comes
            // up the reward is still the player's, since Receive has already granted it.
            GloryRoadRewardDialog dialog = DialogManager.Instance?.ShowDialogImmediately<GloryRoadRewardDialog>((Action)OnRewardDialogClosed);
            if (dialog == null) return;
            dialog.CreateVisual(reward);
            ShowWindowAnimation.ShowDialog(dialog, null);
        }

        private void OnRewardDialogClosed() => CoroutineHandler.CallActionWithDelay(NEXT_DIALOG_DELAY, Continue);

        private void Continue()
        {
            // The delayed call can arrive after the window has closed, when OnDisable has already
            // emptied the queue.
            if (IsDestroyed || !IsActiveAndEnabled) return;
            if (_unreceivedReward != null && _unreceivedRewardCount > 0)
            {
                Reward box = _unreceivedReward;
                if (--_unreceivedRewardCount == 0) _unreceivedReward = null;
                ShowRewardDialog(box);
                return;
            }
            if (SeasonPassManager.IsPaidBought) return;
            // Reached only after a claim's last dialog, so a reward of three boxes counts once.
            // With a threshold of 3, the third claim resets the count and brings up the offer,
            // unless it is already up.
            _receivedCount++;
            if (_receivedCount != SeasonCalendar.Record.RewardCountForShowOffer) return;
            _receivedCount = 0;
            DialogManager manager = DialogManager.Instance;
            if (manager == null || SeasonPassOfferDialog.IsUp(manager)) return;
            SeasonPassOfferDialog offer = manager.ShowDialogImmediately<SeasonPassOfferDialog>();
            if (offer != null) ShowWindowAnimation.ShowDialog(offer, null);
        }

        /// <summary>
        /// After the purchase the window's button subscriptions are dropped, so the paid button
        /// does nothing more until the next OnEnable wires it again.
        /// </summary>
        public void OnPaidButtonClick() => SeasonPassPurchase.Buy(() => subs.Clear());

        /// <summary>The developer's purchase, without the store.</summary>
        public void TestBuy() => SeasonPassPurchase.GrantPaidRow();
    }
}
