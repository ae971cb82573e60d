using configs.Constants;
using core.eventsystem;
using core.logging;
using core.timers;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;

namespace shop.offers
{
    /// <summary>
    /// The starter offer's state machine inside the offer dialog: standard price, a timed discount, one last chance
    /// when the discount runs out. The saved dates carry the state over restarts; it keeps reacting while the
    /// dialog is hidden.
    /// </summary>
    public sealed class OfferController : Behaviour, IOfferSwitcher
    {
        public const int STANDARD_PRICE = 10;
        public const int DISCOUNT_PRICE = 5;
        public const string NOT_CONNECTED_PRICE = " . . . ";
        public const string LAST_CHANCE_KEY = "InApp/InApp.LastChanceOffer";

        public Button _buyOffer;
        public Button _buyOfferTest;
        public Text _timerText;
        public Text _someAdditionalTxt;
        public Text _price;
        public DiscountLabel _discountLabel;
        public GameObject _clock;
        public Text _limitedOfferText;
        public LastChanceAnimation _lastChanceTemplate;
        public Text _standardPrice;
        public GameObject _offerTitle;
        public OfferDialogAnimation _offerAnimation;

        internal int _playedMatchesToOpenOffer;
        internal Offer _noAds;
        internal OfferState _offerState;
        internal CoolDownTimer _timer;
        internal CallingDialog _callingDialog;
        internal bool _isForced;
        internal OfferEventData? _offerEventData;
        internal bool _isSecondClose;
        internal bool _wasPreloadForLastChance;
        internal string _savedStandardPrice;
        internal LastChanceAnimation _lastChanceAnimation;
        private bool _isListener;
        private bool timerTextBound;

        private readonly Subscriptions creationSubs = new();
        private readonly Subscriptions startSubs = new();

        public static bool ShouldOfferLastChance
        {
            get => Preferences.GetInt(PreferenceKeyCatalogue.Shop.SHOULD_OFFER_LAST_CHANCE) == 1;
            set => Preferences.SetInt(PreferenceKeyCatalogue.Shop.SHOULD_OFFER_LAST_CHANCE, value ? 1 : 0);
        }

        /// <summary>The offer was never set up on this profile.</summary>
        public static bool FirstTimeOpened => Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED) == 0;

        public OfferState State => _offerState;
        public Offer CurrentOffer => _noAds;

        private static NoAdsOffer Config => RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;
        private static double OfferDurationSeconds => Config?.OfferDurationSeconds ?? 0d;
        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
        private static DateTime Now => DeviceTime.UtcNow.UtcDateTime;
        private static DateTime ExpirationDate => OfferDates.Read(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE);
        private static double DiscountSecondsLeft => (ExpirationDate - Now).TotalSeconds;

        protected internal override void Awake()
        {
            EnsureTimer();
            creationSubs.On<bool>(ShopEvents.OFFER_BUY_IN_SHOP_EVENT, BuyOfferFromShop)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, Init)
                .On(ShopEvents.INIT_OFFER, Init);
        }

        protected internal override void Start()
        {
            Listen();
            // The store's start is announced once a run; a dialog made after it (the lobby's scene builds its own)
            // sets the offer up from what the purchase flow already knows.
            if (StoreHasAnswered && _noAds == null) Init();
        }

        private static bool StoreHasAnswered =>
            core.loader.LoadDataSystem.IsInAppLoaded || InAppLoader.Current?.State == core.loader.LoaderState.Loaded;

        protected internal override void OnDestroy()
        {
            creationSubs.Clear();
            startSubs.Clear();
            UnbindTimerText();
            if (_timer != null) _timer.OnTimerFinishedEvent -= OnTimerFinished;
        }

        private void Listen()
        {
            if (_isListener) return;
            _isListener = true;
            _buyOffer?.OnClick.AddListener(BuyOffer);
#if !RELEASE
            if (!debug.ReleaseState.IsRelease) _buyOfferTest?.OnClick.AddListener(BuyOfferTest);
#endif
            EnsureTimer();
            EventManager<CoolDownTimer>.Invoke(OfferDialogEvents.INIT_TIMER, _timer);
            startSubs.Add(() => Localization.LanguageChanged += OnLanguageChanged, () => Localization.LanguageChanged -= OnLanguageChanged)
                .On(OfferDialogEvents.SET_OFFER_TO_STANDARD, SetOfferToStandard);
        }

        // The dialog may show, and start a discount, before its first frame.
        private void EnsureTimer()
        {
            if (_timer != null) return;
            // Whole seconds: a day's countdown taken down by frame times in a float drifts by hours.
            _timer = new CoolDownTimer(CooldownTimerType.OneSecUnscaledTick);
            _timer.OnTimerFinishedEvent += OnTimerFinished;
        }

        public void Init()
        {
            _playedMatchesToOpenOffer = Config?.MatchesUntilOfferDialogAppear ?? 0;
            if (debug.ReleaseState.IsRelease && _buyOfferTest != null) GameObject.Destroy(_buyOfferTest.GameObject);
            if (!InAppLoader.IsNoAdsBought) return;
            // A label made after the first announcement (the lobby is built after loading) gets the countdown again.
            EnsureTimer();
            EventManager<CoolDownTimer>.Invoke(OfferDialogEvents.INIT_TIMER, _timer);
            SetOffer();
            Listen();
        }

        private void SetOffer()
        {
            EnsureTimer();
            if (PlayedMatches < _playedMatchesToOpenOffer || InAppLoader.IsOfferBought) return;
            if (!core.loader.LoadDataSystem.IsInAppLoaded)
            {
                ShowNotConnected();
                return;
            }
            SetOfferToStandard();
            bool expired = DiscountSecondsLeft <= 0 && ExpirationDate != OfferDates.Zero;
            if (expired || ShouldOfferLastChance)
            {
                SetOfferToLastChance();
                return;
            }
            bool firstTime = FirstTimeOpened;
            if (DiscountSecondsLeft > 0 || firstTime || IsDiscountEnabledInRemote())
            {
                SetOfferToDiscount();
                if (!firstTime) return;
                EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
                services.ads.AdsManager.SaveLastShowOfferTime();
                Preferences.SetInt(PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED, 1);
            }
        }

        // With the store down the countdown runs from the saved end and nothing is written: an outage grants no
        // discount of its own, and the running one keeps its end.
        private void ShowNotConnected()
        {
            double left = Math.Max(0d, DiscountSecondsLeft);
            BindTimerText();
            if (left > 0) _timer?.Start((float)left, false);
            else ShowTime(0f);
            if (_buyOffer != null) _buyOffer.Interactable = false;
            _buyOfferTest?.GameObject.SetActive(false);
            if (_price != null) _price.Value = NOT_CONNECTED_PRICE;
            EventManager.Invoke(OfferDialogEvents.DISABLE_OFFER_BUTTONS);
        }

        // A campaign reaches only players who refused a last chance long enough ago, once per raised id.
        private static bool IsDiscountEnabledInRemote()
        {
            OffersConfig offers = RemoteConfigsSettings.shopConfig?.OffersConfig;
            if (offers == null) return false;
            DateTime refused = OfferDates.Read(PreferenceKeyCatalogue.Shop.LAST_OFFER_END_DATE);
            if (refused == OfferDates.Zero || (Now - refused).TotalDays < offers.MinDaysBetweenDiscount) return false;
            if (Preferences.GetInt(PreferenceKeyCatalogue.Shop.DISCOUNT_ID) >= offers.DiscountId) return false;
            EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.DISCOUNT_ID, offers.DiscountId);
            return offers.EnableDiscount;
        }

        public void SetOfferToStandard()
        {
            if (_lastChanceAnimation != null && _lastChanceAnimation.GameObject.ActiveSelf) return;
            if (_offerAnimation != null) _offerAnimation.IsLastChance = false;
            _limitedOfferText?.GameObject.SetActive(false);
            _noAds = new NoAds(this, true);
            SetStandardPrice(_noAds.GetPrice(), _noAds.GetOfferID());
            EventManager.Invoke(OfferDialogEvents.STANDARD_OFFER);
            RaiseOfferInit();
        }

        private void SetStandardPrice(string price, string id)
        {
            if (!string.IsNullOrEmpty(price)) _savedStandardPrice = price;
            if (string.IsNullOrEmpty(_savedStandardPrice))
            {
                CustomLog.Send("Standard price with ID " + id + " - not found!");
                return;
            }
            CustomLog.Send("Standard price with ID - " + id);
            if (_standardPrice != null) _standardPrice.Value = _savedStandardPrice;
        }

        public void SetOfferToDiscount()
        {
            if (_offerAnimation != null) _offerAnimation.IsLastChance = false;
            double seconds = OfferDurationSeconds;
            if (DiscountSecondsLeft > 0)
            {
                _noAds = new NoAds();
                seconds = DiscountSecondsLeft;
            }
            OfferDates.Write(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE, Now.AddSeconds(seconds));
            _noAds = new Discount(_noAds ?? new NoAds(), InAppLoader.BuildNoAdsDiscount(seconds), this, true);
            _limitedOfferText?.GameObject.SetActive(true);
            BindTimerText();
            _timer?.Start((float)_noAds.GetTimeLeft(), false);
            EventManager.Invoke(OfferDialogEvents.TIMER_START);
            EventManager.Invoke(OfferDialogEvents.OFFER_TO_DISCOUNT);
            RaiseOfferInit();
        }

        private void OnTimerFinished()
        {
            EventManager.Invoke(OfferDialogEvents.ON_TIMER_FINISHED);
            SetOfferToLastChance();
        }

        public void SetOfferToLastChance()
        {
            if (!_wasPreloadForLastChance)
            {
                UnbindTimerText();
                _timer?.Stop();
                EventManager.Invoke(OfferDialogEvents.TIMER_STOP);
                EventManager.Invoke(OfferDialogEvents.LAST_CHANCE);
                ShowTime(0f);
            }
            ShouldOfferLastChance = true;
            if (_offerAnimation != null) _offerAnimation.IsLastChance = true;
            EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
            if (!core.Dialogs.DialogPreloading.AllAssetsLoaded)
            {
                _wasPreloadForLastChance = true;
                return;
            }
            _wasPreloadForLastChance = false;
            OfferDates.Write(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE, OfferDates.Zero);
            _limitedOfferText?.GameObject.SetActive(true);
            _noAds = new LastChance(new Discount(_noAds ?? new NoAds(), InAppLoader.BuildNoAdsDiscount(0)), LAST_CHANCE_KEY, this, true);
            RaiseOfferInit();
        }

        private void RaiseOfferInit() =>
            EventManager<OfferData>.Invoke(ShopEvents.OFFER_INIT_EVENT,
                new OfferData { NoAds = _noAds, OfferActive = PlayedMatches >= _playedMatchesToOpenOffer });

        public void Show()
        {
            // A dialog first made on this opening shows before its first frame: the state must be set before the
            // entrance picks its run, or a last chance enters as the standard offer.
            if (_noAds == null && StoreHasAnswered) Init();
            else if (PlayedMatches >= _playedMatchesToOpenOffer && FirstTimeOpened) SetOffer();
            if (core.Dialogs.DialogPreloading.AllAssetsLoaded && _wasPreloadForLastChance) SetOfferToLastChance();
            if (_offerAnimation == null) return;
            if (_offerState == OfferState.Standard) _offerAnimation.StandardOfferAnimation();
            else _offerAnimation.DiscountAndLastChanceAnimation();
        }

        public void Close()
        {
            EventManager.Invoke(TournamentEvents.UNLOCK_TOURNAMENT);
            if (_offerState == OfferState.LastChance) SetOfferToStandard();
        }

        public void SetShowCompleteCallback(Action action) => _offerAnimation?.SetShowCompleteCallback(action);

        public void CallOffer(CallingDialog callingDialog, bool isForced)
        {
            _callingDialog = callingDialog;
            _isForced = isForced;
            SendEvent();
        }

        /// <summary>The dialog's close button; true when the dialog stays open under the last-chance overlay.</summary>
        public bool OnDialogueClosed(Action onCloseButtonClick)
        {
            if (_isSecondClose || _offerState != OfferState.LastChance || !core.Dialogs.DialogPreloading.AllAssetsLoaded || _noAds == null)
                return false;
            if (_lastChanceTemplate != null)
            {
                _lastChanceAnimation = _lastChanceTemplate.StartAnimation(Transform, _noAds.GetDiscountAmount(),
                    _standardPrice?.Value ?? string.Empty, _price?.Value ?? string.Empty);
                _lastChanceAnimation.SetButtonActions(BuyOffer, () =>
                {
                    onCloseButtonClick?.Invoke();
                    OfferDates.Write(PreferenceKeyCatalogue.Shop.LAST_OFFER_END_DATE, Now);
                });
            }
            _offerTitle?.SetActive(false);
            _noAds = new TryQuit(_noAds);
            _isSecondClose = true;
            ShouldOfferLastChance = false;
            return true;
        }

        public void BuyOffer()
        {
            string id = _offerState == OfferState.Standard ? Config?.BaseCostID : Config?.DiscountCostID;
            InAppLoader.Current?.BuyNonConsumable(id, OnOfferBought);
            _offerTitle?.SetActive(true);
        }

        private void StopForPurchase()
        {
            UnbindTimerText();
            EventManager.Invoke(OfferDialogEvents.TIMER_STOP);
            _timer?.Stop();
            ShowTime(0f);
            OfferDates.Write(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE, OfferDates.Zero);
        }

        private void LogPurchase()
        {
            if (_noAds == null) return;
            CustomLog.Send("Bought offer" + _noAds.GetType().Name);
            CustomLog.Send("Bought offer with price" + _noAds.GetPrice());
            CustomLog.Send("Bought offer with ID" + _noAds.GetOfferID());
        }

        private void OnOfferBought()
        {
            StopForPurchase();
            LogPurchase();
            EventManager.Invoke(OfferDialogEvents.ON_BUY_OFFER);
            // Bought before any popup was reported (the test buy, a restored purchase): nothing to tie it to.
            if (_offerEventData is { } popup)
                services.analytics.InAppAnalytics.Current.OnOfferBought(popup.CallingDialog, popup.Condition, popup.Price, _isForced);
            ShouldOfferLastChance = false;
        }

        private void BuyOfferFromShop(bool sendEvent)
        {
            StopForPurchase();
            _noAds = new NoAds();
            LogPurchase();
            EventManager.Invoke(OfferDialogEvents.ON_BUY_OFFER);
            if (sendEvent)
                services.analytics.InAppAnalytics.Current.OnOfferBought(CallingDialog.ShopDialog, _noAds.GetCondition(), _noAds.GetPrice(), _isForced);
            ShouldOfferLastChance = false;
        }

#if !RELEASE
        private void BuyOfferTest()
        {
            InAppLoader.Current?.Buy();
            OnOfferBought();
        }

        public void OnSetOfferStandard() => SetOfferToStandard();
        public void OnSetOfferToDiscount() => SetOfferToDiscount();
        public void OnSetOfferToLastChance() => SetOfferToLastChance();
#endif

        private void SendEvent()
        {
            if (_noAds == null) return;
            string price = (_noAds is Discount or LastChance ? DISCOUNT_PRICE : STANDARD_PRICE).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _offerEventData = new OfferEventData(_callingDialog, _noAds.GetCondition(), price);
            services.analytics.InAppAnalytics.Current.OnOfferPopup(_callingDialog, _noAds.GetCondition(), price, _isForced);
        }

        public void SaveState(OfferState state)
        {
            _offerState = state;
            Preferences.SetString(PreferenceKeyCatalogue.Shop.OFFER_STATE, state.ToString());
        }

        public void Switch(bool active)
        {
            _standardPrice?.GameObject.SetActive(active);
            _timerText?.GameObject.SetActive(active);
            _clock?.SetActive(active);
            _discountLabel?.SetActive(active);
        }

        public void RefreshDisplay(Offer offer)
        {
            if (_timerText != null) _timerText.Color = Color.White;
            ShowDescription(offer);
            CustomLog.Send("Actual price with ID - " + offer.GetOfferID());
            if (_price != null) _price.Value = offer.GetPrice();
            _discountLabel?.SetupDiscount(offer.GetDiscountAmount());
        }

        private void ShowDescription(Offer offer)
        {
            if (_someAdditionalTxt == null) return;
            string key = offer.GetDescription();
            if (string.IsNullOrEmpty(key))
            {
                _someAdditionalTxt.Value = string.Empty;
                return;
            }
            if (_offerState == OfferState.Discount) _someAdditionalTxt.FontSize = 64f;
            else if (_offerState == OfferState.LastChance) _someAdditionalTxt.FontSize = 80f;
            _someAdditionalTxt.Value = Localization.Translate(key);
        }

        private void OnLanguageChanged(string language)
        {
            if (_noAds != null) ShowDescription(_noAds);
        }

        private void BindTimerText()
        {
            if (timerTextBound || _timer == null) return;
            _timer.OnTimerValueChangedEvent += ShowTime;
            timerTextBound = true;
        }

        private void UnbindTimerText()
        {
            if (!timerTextBound || _timer == null) return;
            _timer.OnTimerValueChangedEvent -= ShowTime;
            timerTextBound = false;
        }

        private void ShowTime(float seconds)
        {
            if (_timerText != null) _timerText.Value = FormatCountdown(seconds);
        }

        /// <summary>The part of the day left, as every countdown reads.</summary>
        public static string FormatCountdown(double seconds) =>
            core.timers.CountdownText.Format(OfferCountdown.DayPart(seconds), core.timers.CountdownUnits.Translated());
    }
}
