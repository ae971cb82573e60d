/*
 * Asks for a star rating while showing reward cards as a preview, and ends in one of two ways.
 * Start borrows the cards, and OnDisable gives them back to the parents they came from along with
 * control of the system back button. Rating marks the offer as rated and hands over to
 * RewardDialog, which pays the reward; closing postpones the offer and lets the lobby's dialog
 * queue go on.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.ui;
using platform.storage;
using rewards;
using ui.dialogs.rewardDialog;

namespace ui.dialogs.rateDialog
{
    /// <summary>
    /// The full rate-us dialog: stars, a preview of the rate-us rewards, and then the reward dialog. Four or five
    /// stars also open the store page; the reward is then taken on the player's next leave, not by the store page.
    /// </summary>
    public sealed class RateUsDialog : BaseDialog
    {
        public const string RATE_US_DIALOG_CLOSED = PreferenceKeyCatalogue.UiFramework.RATE_US_DIALOG_CLOSED;
        public const string OPEN_URL = PreferenceKeyCatalogue.UiFramework.OPEN_URL;
        /// <summary>
        /// An exclusive limit: OnMainButtonClick tests for more than this, so 3 stars skip the
        /// store page and 4 open it.
        /// </summary>
        public const int STARS_TO_OPEN_URL = 3;

        public StarsClickHandler _stars;
        public Transform _rewardContainer;

        private readonly List<RewardInfo> previewCards = new();
        /// <summary>
        /// Holds the former parent of the card at the same index in previewCards, so both lists
        /// must be filled and cleared together.
        /// </summary>
        private readonly List<Transform> previewParents = new();
        private Action closeHandler;

        public IReadOnlyList<RewardInfo> PreviewCards => previewCards;

        protected internal override void Awake()
        {
            base.Awake();
            closeHandler = OnCloseButtonClick;
            EventManager.Invoke(RateUsEvents.OPENED);
        }

        protected internal override void Start()
        {
            base.Start();
            foreach (Reward reward in RateUsRewardsHolder.Current.GetRewardsList())
            {
                RewardInfo card = RewardInfo.Take();
                if (card == null) continue;
                previewParents.Add(card.Transform.Parent);
                previewCards.Add(card);
                card.Transform.SetParent(_rewardContainer ?? Transform, false);
                if (card.Transform is RectTransform rect) rect.SizeDelta = RewardInfo.CardSize;
                if (reward.CollectionType is RewardCollectionType.Currency or RewardCollectionType.Booster)
                    card.SetupDataForRateUs(global::rewards.RewardIcons.Of(reward), reward.Amount);
                // RewardInfo shrinks itself to zero scale when enabled, and the preview plays no
                // pop-in, so without this line the card would stay invisible.
                card.Transform.LocalScale = Vector3.One;
            }
        }

        protected internal override void OnEnable()
        {
            SystemBackButton.TakeControl(closeHandler);
            foreach (RewardInfo card in previewCards) card.Transform.LocalScale = Vector3.One;
        }

        protected internal override void OnDisable()
        {
            SystemBackButton.ReturnControl();
            try
            {
                for (int i = 0; i < previewCards.Count; i++)
                    if (!previewCards[i].IsDestroyed) previewCards[i].Transform.SetParent(previewParents[i], false);
            }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
            {
                EngineLog.Warning($"{e.Message} Resuming standard workflow");
            }
            previewCards.Clear();
            previewParents.Clear();
        }

        public override void OnMainButtonClick()
        {
            if (_stars != null && _stars.ReceivedStars > STARS_TO_OPEN_URL)
            {
                // Written before the page opens, because RewardDialog reads this value when focus
                // is lost and would otherwise take the trip to the store for a leave and pay at
                // once.
                Preferences.SetInt(OPEN_URL, RewardDialog.STORE_PAGE_OPENING);
                Preferences.SetInt(RewardDialog.GET_RATE_US_REWARD, 1);
                StorePage.Open();
            }
            RateUsClosing.MarkRated();
            base.OnMainButtonClick();
            // The false turns the pop-in off, so the cards appear at full size after the
            // first-card delay.
            DialogManager.Instance?.ShowDialogImmediately<RewardDialog>(RateUsRewardsHolder.Current.GetRewardsList(), false);
        }

        /// <summary>
        /// Also reached from the system back button, through closeHandler.
        /// </summary>
        public override void OnCloseButtonClick()
        {
            RateUsClosing.Postpone();
            RateUsClosing.GoOnWithQueue();
            Close();
        }
    }
}
