/*
 * Drives the lobby's shop button and holds the shared way of opening the shop. Awake builds the
 * two daily ad counters that RefreshBadge needs, then hooks up the tap and the events; the badge
 * is recounted on enabling, when the shop closes and after an offer is bought. A tap or a
 * SHOP_OPEN event goes to Open, which builds a fresh offer state and passes it to ShopOpening.
 * Other code gets that state from OfferData or by sending GET_OFFER_DATA.
 */
using System.Globalization;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.remote;
using platform.engine;
using platform.ui;
using services.ads;
using shop.offers;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace shop.dialog
{
    /// <summary>
    /// The lobby's shop button. Its badge counts what waits in the shop (the two ad offers not yet capped today, the
    /// starter offer, an open paid season row); it opens the shop at its offers and hands out the offer state.
    /// </summary>
    public sealed class ShopButton : Behaviour
    {
        public Button _shopButton;
        public GameObject _notificator;
        public Text _notificatorText;
        public OfferLabel _offerLabel;
        public OfferData _shopOfferData;
        public CoinsPointsCoreCounter _coinsPointsCoreCounter;
        public FatalityPointsCoreCounter _fatalityPointsCounter;

        private readonly Subscriptions lifetime = new();
        private Action tap;

        /// <summary>
        /// Built on first use and then kept, until Open rebuilds it or an OFFER_INIT_EVENT replaces
        /// it.
        /// </summary>
        public OfferData OfferData => _shopOfferData ??= BuildOfferData();
        public int BadgeCount { get; private set; }

        private static data.configs.OffersConfig Offers => RemoteConfigsSettings.shopConfig?.OffersConfig;

        protected internal override void Awake()
        {
            // Without a remote config the daily count is 0.
            _coinsPointsCoreCounter = new CoinsPointsCoreCounter(Offers?.CoinsDailyCount ?? 0);
            _fatalityPointsCounter = new FatalityPointsCoreCounter(Offers?.FatalityPointsDailyCount ?? 0);
            tap = () => Open(true);
            _shopButton?.OnClick.AddListener(tap);
            lifetime.On<bool>(ShopEvents.SHOP_OPEN, Open)
                .On(ShopEvents.ON_SHOP_DIALOG_CLOSE, RefreshBadge)
                .On(OfferDialogEvents.ON_BUY_OFFER, RefreshBadge)
                .On<OfferData>(ShopEvents.OFFER_INIT_EVENT, data => _shopOfferData = data)
                .On(ShopEvents.GET_OFFER_DATA, () => EventManager<object>.Invoke(ShopEvents.SEND_OFFER_DATA, OfferData));
        }

        protected internal override void OnEnable() => RefreshBadge();

        protected internal override void OnDestroy()
        {
            _shopButton?.OnClick.RemoveListener(tap);
            lifetime.Clear();
        }

        public void RefreshBadge()
        {
            int count = 0;
            // The method answers whether the reward is blocked, so a false result is what adds to
            // the badge. With both ad offers free, no offer label and an open season row the count
            // is 3.
            if (!_fatalityPointsCounter.CanNotOpenNextAdsReward(out _, false)) count++;
            if (!_coinsPointsCoreCounter.CanNotOpenNextAdsReward(out _, false)) count++;
            if (_offerLabel != null && _offerLabel.CanEnableOfferLabel()) count++;
            if (gloryRoad.seasonPass.SeasonPassInShopOffer.IsOffered) count++;
            BadgeCount = count;
            _notificator?.SetActive(count > 0);
            // At zero the badge is hidden, so its old text can stay.
            if (_notificatorText != null && count > 0) _notificatorText.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Opens the shop at its offers; from the lobby it flies in from this button.</summary>
        public void Open(bool fromLobby)
        {
            // Releases the back key before the shop comes up; ShopDialog takes it over once its
            // show has completed.
            SystemBackButton.StopListenSystemBackButtonClick();
            Transform origin = fromLobby ? _shopButton?.Transform : null;
            // Rebuilt on every opening, because the label's discount and availability may have
            // changed since the cached state was made.
            _shopOfferData = BuildOfferData();
            ShopOpening.Show(origin, _shopOfferData, true);
        }

        private OfferData BuildOfferData()
        {
            double seconds = RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.OfferDurationSeconds ?? 0d;
            DiscountData discount = InAppLoader.BuildNoAdsDiscount(seconds);
            Offer offer = new NoAds(null, false);
            // The discount wraps the plain offer instead of replacing it, so the shop receives one
            // Offer in either case.
            if (_offerLabel != null && _offerLabel.IsDiscountOffer) offer = new Discount(offer, discount, null, true);
            return new OfferData { NoAds = offer, OfferActive = _offerLabel != null && _offerLabel.CanEnableOfferLabel() };
        }
    }

    /// <summary>Shows the shop through the dialog manager and starts its fly-in.</summary>
    public static class ShopOpening
    {
        /// <summary>
        /// The arguments reach ShopDialog.ApplyParams in the same order, so their positions matter.
        /// A null origin means that there is no button to fly in from.
        /// </summary>
        public static ShopDialog Show(Transform origin, params object[] arguments)
        {
            ShopDialog dialog = DialogManager.Instance?.ShowDialogImmediately<ShopDialog>(arguments);
            // Covers both a missing dialog manager and a dialog that was not created; callers must
            // expect null.
            if (dialog == null)
            {
                core.logging.CustomLog.SendWarning("The shop could not be opened.");
                return null;
            }
            ShowWindowAnimation.ShowDialog(dialog, origin);
            return dialog;
        }
    }
}
