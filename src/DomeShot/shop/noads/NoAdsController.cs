using configs.Constants;
using core.eventsystem;
using core.loader;
using core.sdk;
using platform.engine;
using platform.ui;
using services.analytics;
using services.country;
using shop.offers;

namespace shop.noads
{
    /// <summary>
    /// The no-ads window's price and buy button: the product of the player's country tier at its store price beside
    /// the price of the older product. While the store is down the button is off and the prices wait as " . . . ".
    /// </summary>
    public sealed class NoAdsController : Behaviour
    {
        public const string OLD_PRICE_ID = "com.quorvane.game.domeshot.no_ads_10";
        public const string OLD_PRICE_TIR_ONE_ID = "com.quorvane.game.domeshot.no_ads_20";
        public const string NOT_CONNECTED_PRICE = OfferController.NOT_CONNECTED_PRICE;
        public const string NOT_CONNECTED_OLD_PRICE = "$9.99";

        public Text _priceTxt;
        public Text _oldPrice;
        public Button _buyButton;
        public Button _testBuyButton;
        public Text _testButtonTxt;
        public NoAdsDialog _noAdsDialog;

        internal RemoveAds _noAdsOffer;
        private Action buy, bought;
#if !RELEASE
        private Action testBuy;
#else
        private readonly Action testBuy = null;
#endif

        private NoAdsOfferSource Source => _noAdsDialog != null ? _noAdsDialog.Source : default;

        protected internal override void Awake()
        {
            buy = Buy;
            bought = OnBought;
#if !RELEASE
            testBuy = TestBuy;
#endif
            if (debug.ReleaseState.IsRelease && _testBuyButton != null) GameObject.Destroy(_testBuyButton.GameObject);
        }

        protected internal override void OnEnable()
        {
            _noAdsOffer = new RemoveAds();
            if (_buyButton != null)
            {
                _buyButton.Interactable = true;
                _buyButton.OnClick.AddListener(buy);
            }
            if (!debug.ReleaseState.IsRelease && testBuy != null) _testBuyButton?.OnClick.AddListener(testBuy);
            ShowPrices();
        }

        protected internal override void OnDisable()
        {
            _buyButton?.OnClick.RemoveListener(buy);
            if (testBuy != null) _testBuyButton?.OnClick.RemoveListener(testBuy);
        }

        private void ShowPrices()
        {
            InAppLoader loader = InAppLoader.Current;
            if (!LoadDataSystem.IsInAppLoaded || loader == null)
            {
                if (_buyButton != null) _buyButton.Interactable = false;
                SetPrices(NOT_CONNECTED_PRICE, NOT_CONNECTED_OLD_PRICE);
                return;
            }
            string oldId = CountriesController.IsTirOneCountry() ? OLD_PRICE_TIR_ONE_ID : OLD_PRICE_ID;
            SetPrices(loader.BuildPrice(_noAdsOffer.GetOfferID()), loader.BuildPrice(oldId));
        }

        private void SetPrices(string price, string oldPrice)
        {
            if (_priceTxt != null) _priceTxt.Value = price;
            if (_oldPrice != null) _oldPrice.Value = oldPrice;
        }

        public void ReportOpening(NoAdsOfferSource source) =>
            InAppAnalytics.Current.OnNoAdsOfferOpen(source, CountriesController.GetCountryType(), RemoveAds.GetRoundedPrice());

        private void Buy() => InAppLoader.Current?.BuyNonConsumable((_noAdsOffer ?? new RemoveAds()).GetOfferID(), bought);

        // The purchase flow has switched ads off before it calls back.
        private void OnBought()
        {
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            InAppAnalytics.Current.OnNoAdsOfferBought(Source, CountriesController.GetCountryType(), RemoveAds.GetRoundedPrice());
            Finish();
        }

        // The lobby hears that the offer is due before the window goes: its closing runs the lobby's next pass.
        private void Finish()
        {
            EventManager.Invoke(OfferDialogEvents.SET_OFFER_TO_STANDARD);
            EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
            if (_noAdsDialog != null && !_noAdsDialog.IsDestroyed)
            {
                _noAdsDialog.SwitchDarkPanelOff();
                _noAdsDialog.Close();
            }
        }

#if !RELEASE
        private void TestBuy()
        {
            AdsHandler.Banner.HideBanner();
            InAppLoader.IsNoAdsBought = true;
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            Finish();
        }
#endif
    }
}
