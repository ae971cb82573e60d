using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.remote;
using platform.engine;
using platform.ui;
using shop.offers;

namespace shop.dialog
{
    /// <summary>The paid starter offer's strip at the top of the shop's offers: shown while the offer may be sold and is not bought.</summary>
    public sealed class ShopOfferController : Behaviour
    {
        public const string PRICE_WAITING = " . . . ";

        public Text _offerPriceText, _coinsValueText;
        public Button _buyOfferButton, _buyOfferTest;
        public GameObject _offer, _discountLabel;
        public RectTransform _offerPanelRect;
        public OfferData _offerData;

        private readonly Subscriptions lifetime = new();
        private readonly Subscriptions whileEnabled = new();
        private Action buy, bought;
#if !RELEASE
        private Action testBuy;
#endif

        public bool IsShown => _offer != null && _offer.ActiveSelf;

        protected internal override void Awake()
        {
            buy = BuyOffer;
            bought = OnOfferBought;
            _buyOfferButton?.OnClick.AddListener(buy);
            lifetime.On<bool>(ShopEvents.SETUP_SHOP_BUTTON, SetBuyable)
                .On(ShopEvents.ON_RESTORE_OFFER, bought);
            if (debug.ReleaseState.IsRelease && _buyOfferTest != null)
            {
                GameObject.Destroy(_buyOfferTest.GameObject);
                _buyOfferTest = null;
            }
        }

        protected internal override void OnEnable()
        {
            whileEnabled.On(ShopEvents.REBUILD, Hide);
#if !RELEASE
            if (!debug.ReleaseState.IsRelease && _buyOfferTest != null)
            {
                testBuy ??= TestBuy;
                Button test = _buyOfferTest;
                whileEnabled.Add(() => test.OnClick.AddListener(testBuy), () => test.OnClick.RemoveListener(testBuy));
            }
#endif
        }

        protected internal override void OnDisable() => whileEnabled.Clear();

        protected internal override void OnDestroy()
        {
            _buyOfferButton?.OnClick.RemoveListener(buy);
            whileEnabled.Clear();
            lifetime.Clear();
        }

        public void OnOfferInit(OfferData offerData)
        {
            _offerData = offerData;
            if (_buyOfferButton != null) _buyOfferButton.Interactable = true;
            if (offerData == null || !offerData.OfferActive || offerData.NoAds == null || InAppLoader.IsOfferBought)
            {
                Hide();
                return;
            }
            _offer?.SetActive(true);
            Rebuild(_offerPanelRect);
            int coins = RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.CoinsReward ?? 0;
            SetText(_coinsValueText, string.Format(CultureInfo.InvariantCulture, "x{0}", coins));
            SetText(_offerPriceText, offerData.NoAds.GetPrice());
            _discountLabel?.SetActive(offerData.NoAds is Discount);
            if (LoadDataSystem.IsInAppLoaded) return;
            if (_buyOfferButton != null) _buyOfferButton.Interactable = false;
            SetText(_offerPriceText, PRICE_WAITING);
        }

        private void BuyOffer()
        {
            string id = _offerData?.NoAds?.GetOfferID();
            if (id != null) InAppLoader.Current?.BuyNonConsumable(id, bought);
        }

        private void OnOfferBought()
        {
            EventManager<bool>.Invoke(ShopEvents.OFFER_BUY_IN_SHOP_EVENT, true);
            Hide();
        }

#if !RELEASE
        // Grants the offer without a store purchase, for test builds.
        private void TestBuy()
        {
            InAppLoader.Current?.Buy();
            OnOfferBought();
        }
#endif

        private void SetBuyable(bool status)
        {
            if (_buyOfferButton != null) _buyOfferButton.Interactable = status && LoadDataSystem.IsInAppLoaded;
        }

        private void Hide()
        {
            _offer?.SetActive(false);
            Rebuild(_offerPanelRect);
            Rebuild(Transform as RectTransform);
        }

        private static void Rebuild(RectTransform rect)
        {
            if (rect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        private static void SetText(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
