/*
 * Offers the season's paid row over the season window. Enabling wires the buttons and the back
 * button through subs, announces the offer and fills in the price; disabling announces the close
 * and drops those subscriptions. Buying goes through SeasonPassPurchase, which gets the close
 * handler as its after-purchase action.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.ui;

namespace gloryRoad.seasonPass
{
    /// <summary>The paid row's offer, brought up by the season window after a few free claims.</summary>
    public sealed class SeasonPassOfferDialog : BaseDialog
    {
        public Button _buyButton;
        public Button _testBuyButton;
        public Text _price;

        private readonly core.eventsystem.Subscriptions subs = new();

        /// <summary>
        /// False when the manager has no such dialog, or when it is destroyed or in another state.
        /// "Showing or Open" is a single pattern, so the earlier checks apply to both states.
        /// </summary>
        public static bool IsUp(DialogManager manager) =>
            manager.GetDialog(nameof(SeasonPassOfferDialog)) is { } d && !d.IsDestroyed && d.State is DialogState.Showing or DialogState.Open;

        protected internal override void Awake()
        {
            base.Awake();
            if (debug.ReleaseState.IsRelease && _testBuyButton != null) platform.engine.GameObject.Destroy(_testBuyButton.GameObject);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            SeasonPassViews.Click(subs, _buyButton, Buy);
            if (!debug.ReleaseState.IsRelease) SeasonPassViews.Click(subs, _testBuyButton, TestBuy);
            SeasonPassViews.OnShowComplete(subs, this, () => ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick));
            EventManager.Invoke(SeasonPassEvents.OFFER_DIALOG_ENABLED);
            // Reading the price also asks the store to list the product if it does not know it
            // yet.
            if (_price != null) _price.Value = SeasonPassPurchase.PriceText;
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            EventManager.Invoke(SeasonPassEvents.OFFER_DIALOG_CLOSED);
            subs.Clear();
        }

        private void Buy() => SeasonPassPurchase.Buy(OnCloseButtonClick);

        private void TestBuy()
        {
            SeasonPassPurchase.GrantPaidRow();
            OnCloseButtonClick();
        }
    }
}
