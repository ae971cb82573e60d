using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.timers;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;

namespace shop.offers
{
    /// <summary>
    /// The lobby's starter-offer icon: shown to a no-ads owner who has played enough matches, with the discount's
    /// countdown beside it (white in the discount, red at the last chance).
    /// </summary>
    public sealed class OfferLabel : Behaviour
    {
        public const string OFFER_LAST_CLAIM_TIME = PreferenceKeyCatalogue.Shop.OFFER_LAST_CLAIM_TIME;
        public static readonly Color LastChanceColor = new(1f, 0.25f, 0.2f, 1f);

        public GameObject _offerButton;
        public Button _resetButton;
        public Text _timerText;
        public Image _offerButtonImage;
        public string _offerIconWithTimer = "icon/gift";
        public string _offerIconWithoutTimer = "icon/gift";
        public Image _exclamationPoint;
        public bool _increasePlayedMatchesByOne;
        public bool _isDebriefing;

        internal CoolDownTimer _timer;
        private bool timerBound;
        private readonly Subscriptions subs = new();

        public bool IsDiscountOffer { get; private set; }

        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
        private static int MatchesToOpen => RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.MatchesUntilOfferDialogAppear ?? int.MaxValue;
        private bool IsOfferAvailable => PlayedMatches >= (long)MatchesToOpen + (_increasePlayedMatchesByOne ? 1 : 0);

        protected internal override void Start()
        {
            if (debug.ReleaseState.IsRelease && _resetButton != null) GameObject.Destroy(_resetButton.GameObject);
            subs.On(OfferDialogEvents.ON_TIMER_FINISHED, () => WriteClaimTime(GlobalTimer.Time))
                .On(OfferDialogEvents.ON_BUY_OFFER, OnBought)
                .On<CoolDownTimer>(OfferDialogEvents.INIT_TIMER, t => _timer = t)
                .On(OfferDialogEvents.TIMER_START, BindTimer)
                .On(OfferDialogEvents.TIMER_STOP, UnbindTimer)
                .On(OfferDialogEvents.STANDARD_OFFER, () => ShowState(false, Color.White))
                .On(OfferDialogEvents.OFFER_TO_DISCOUNT, () => ShowState(true, Color.White))
                .On(OfferDialogEvents.LAST_CHANCE, () => ShowState(true, LastChanceColor))
                .On(StoreEvents.ON_DISABLE, CheckEnable);
            // The offer's controller lives with its dialog from loading on and announced its countdown before this
            // lobby was built: ask it to set the offer up again, so the icon shows the countdown without an opening.
            EventManager.Invoke(ShopEvents.INIT_OFFER);
        }

        protected internal override void OnEnable() => CheckEnable();

        protected internal override void OnDisable()
        {
#if !RELEASE
            _resetButton?.OnClick.RemoveListener(ResetOffer);
#endif
            if (InAppLoader.IsOfferBought || !IsOfferAvailable)
            {
                _resetButton?.GameObject.SetActive(false);
                _offerButton?.SetActive(false);
            }
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            UnbindTimer();
        }

        /// <summary>The offer is there to sell; the shop button asks.</summary>
        public bool CanEnableOfferLabel() => IsOfferAvailable && !InAppLoader.IsOfferBought;

        /// <summary>An automatic opening is due; asking moves the next one an hour on.</summary>
        public bool NeedToShowOffer()
        {
            DateTimeOffset now = GlobalTimer.Time;
            if (InAppLoader.IsOfferBought || !IsOfferAvailable || now <= ReadClaimTime()) return false;
            WriteClaimTime(now.AddHours(1));
            return true;
        }

        public void ActivateUI()
        {
            if (IsOfferAvailable && !_isDebriefing) _offerButton?.SetActive(true);
        }

        /// <summary>Follows a countdown handed over directly, for a label made after the dialog announced it.</summary>
        public void UseTimer(CoolDownTimer timer)
        {
            UnbindTimer();
            _timer = timer;
            if (timer is { IsActive: true }) BindTimer();
        }

        private void CheckEnable()
        {
#if !RELEASE
            if (!debug.ReleaseState.IsRelease && _resetButton != null)
            {
                _resetButton.OnClick.RemoveListener(ResetOffer);
                _resetButton.OnClick.AddListener(ResetOffer);
            }
#endif
            _offerButton?.SetActive(false);
            if (InAppLoader.IsNoAdsBought && !InAppLoader.IsOfferBought && PlayedMatches >= MatchesToOpen) _offerButton?.SetActive(true);
        }

        private void ShowState(bool discount, Color timerColor)
        {
            if (InAppLoader.IsOfferBought) return;
            if (IsOfferAvailable) _offerButton?.SetActive(true);
            if (_offerButtonImage != null) _offerButtonImage.SpriteId = discount ? _offerIconWithTimer : _offerIconWithoutTimer;
            _exclamationPoint?.GameObject.SetActive(discount);
            if (_timerText != null)
            {
                _timerText.Color = timerColor;
                _timerText.GameObject.SetActive(discount);
            }
            IsDiscountOffer = discount;
        }

        private void OnBought()
        {
            _offerButton?.SetActive(false);
            if (_timerText != null)
            {
                _timerText.Color = Color.White;
                _timerText.GameObject.SetActive(false);
            }
            WriteClaimTime(DateTimeOffset.MaxValue);
        }

        private void BindTimer()
        {
            if (timerBound || _timer == null) return;
            _timer.OnTimerValueChangedEvent += ShowTime;
            timerBound = true;
            ShowTime(_timer.SecondsRemain);
        }

        private void UnbindTimer()
        {
            _timer ??= new CoolDownTimer(CooldownTimerType.UpdateUnscaledTick);
            if (!timerBound) return;
            _timer.OnTimerValueChangedEvent -= ShowTime;
            timerBound = false;
        }

        private void ShowTime(float seconds)
        {
            if (_timerText != null) _timerText.Value = FormatCountdown(seconds);
        }

        /// <summary>The part of the day left, as every countdown reads.</summary>
        public static string FormatCountdown(double seconds) =>
            core.timers.CountdownText.Format(OfferCountdown.DayPart(seconds), core.timers.CountdownUnits.Translated());

#if !RELEASE
        private void ResetOffer()
        {
            if (IsOfferAvailable) _offerButton?.SetActive(true);
            WriteClaimTime(new DateTimeOffset(GlobalTimer.Time.UtcDateTime.Date, TimeSpan.Zero));
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER, 0);
        }
#endif

        // Missing or unreadable: today at midnight, so the first automatic opening is due at once.
        private static DateTimeOffset ReadClaimTime() =>
            StoredDateText.TryParse(Preferences.GetString(OFFER_LAST_CLAIM_TIME), out DateTimeOffset at)
                ? at
                : new DateTimeOffset(GlobalTimer.Time.UtcDateTime.Date, TimeSpan.Zero);

        private static void WriteClaimTime(DateTimeOffset at) => Preferences.SetString(OFFER_LAST_CLAIM_TIME, StoredDateText.Format(at));
    }
}
