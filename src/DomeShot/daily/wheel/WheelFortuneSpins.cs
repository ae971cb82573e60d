/*
 * Runs the spin button of a prize wheel, the switch between two wheels, and the countdown that
 * brings back the free ad spin. The pref ADS_SPIN_POSSIBLE joins the parts: 1 makes the handler
 * offer the ad button, and any other value makes it offer gems or tickets, depending on the wheel.
 * A tap checks the wheel, then the connection or the balance, and ends in SpinWheel; the start and
 * end events of the spin come back to lock the dialog and to choose the button again. After an ad
 * spin the timer counts down, sets the pref back to 1 and raises UPDATE_ADS_SPIN, which makes the
 * handler look again. The switcher sets the tournament flag before it refreshes the button,
 * because the choice between gems and tickets reads that flag.
 */
using System.Collections;
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.logging;
using core.startup;
using core.timers;
using data.prefs;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;
using services.analytics;
using shop.counters;
using ui.widgets;

namespace daily.wheel
{
    public enum SpinButtonType
    {
        Ads = 0,
        Crystal = 1,
        Ticket = 2,
    }

    public enum WheelFortuneType
    {
        Standart = 0,
        Tournament = 1,
    }

    /// <summary>What the spin button does and which button shows it.</summary>
    public readonly record struct ActionSpin(Action Action, SpinButtonType SpinButtonType);

    /// <summary>One spin button (ad, gems or tickets).</summary>
    public class SpinButton : Behaviour
    {
        public Button _buttonSpin;
        public ButtonClickScaleAnimation _buttonClickScaleAnimation;
        public SpinButtonType _spinButtonType;

        public Button GetSpinButton() => _buttonSpin;
        public SpinButtonType GetSpinButtonType() => _spinButtonType;
        public ButtonClickScaleAnimation ButtonClickScaleAnimation => _buttonClickScaleAnimation;

        /// <summary>
        /// Sets the press animation along with the button, so a button that cannot be clicked does
        /// not animate as if it could. Either reference may be missing.
        /// </summary>
        public void SetClickable(bool value)
        {
            if (_buttonSpin != null) _buttonSpin.Interactable = value;
            if (_buttonClickScaleAnimation != null) _buttonClickScaleAnimation.Enabled = value;
        }
    }

    /// <summary>A spin button with a price: the price turns to the warning colour while it cannot be paid.</summary>
    public sealed class SpinButtonCurrency : SpinButton
    {
        public Text _text;
        public WheelFortuneConfigHandler _wheelFortuneConfig;
        public Color _colorNeedGem = new(1f, 0.35f, 0.3f);

        /// <summary>
        /// Lives from Awake to OnDestroy, not from enable to disable, so the price colour also
        /// follows balance changes while the button is hidden.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();

        protected internal override void Awake() =>
            lifeSubs.On<int>(StoreEvents.UPDATE_GEMS_VALUE, _ => Recolour())
                .On<int>(WheelFortuneEvents.UPDATE_TICKET, _ => Recolour());

        protected internal override void OnDestroy() => lifeSubs.Clear();

        /// <summary>
        /// Reads the balance afresh on each call and ignores the amount carried by the events. The
        /// price comes from this button's own config handler, not from the one given to
        /// WheelFortuneButtonHandler.SetupWheel.
        /// </summary>
        public void Recolour()
        {
            if (_text == null || _spinButtonType == SpinButtonType.Ads) return;
            WheelFortuneConfig config = _wheelFortuneConfig != null ? _wheelFortuneConfig.GetWheelFortuneConfig() : new WheelFortuneConfig();
            // Ad buttons have already returned, so whatever is not Crystal is priced in tickets.
            bool gems = _spinButtonType == SpinButtonType.Crystal;
            int held = gems ? WheelFortuneButtonHandler.GemsHeld : WheelFortuneButtonHandler.TicketsHeld;
            int price = gems ? config.SpinGemCost : config.SpinTicketCost;
            // Holding exactly the price is enough: with a price of 10, a balance of 9 gives the
            // warning colour and 10 gives white. This is the same comparison that CrystalSpin and
            // TicketSpin use to refuse a spin.
            _text.Color = held < price ? _colorNeedGem : Color.White;
        }
    }

    public sealed class SpinButtonSwitcher : Behaviour
    {
        public List<SpinButton> _spinButtons = new();

        /// <summary>
        /// Despite its name this also changes what is on screen: it hides the whole list, then
        /// shows the one button it returns. The first match wins; with no match the first entry of
        /// the list is used, and an empty list gives null.
        /// </summary>
        public SpinButton GetSpinButtonByType(SpinButtonType type)
        {
            DisableAllButton();
            SpinButton found = null;
            for (int i = 0; i < _spinButtons.Count && found == null; i++)
                if (_spinButtons[i] != null && _spinButtons[i].GetSpinButtonType() == type) found = _spinButtons[i];
            found ??= _spinButtons.Count > 0 ? _spinButtons[0] : null;
            found?.GameObject.SetActive(true);
            return found;
        }

        public void SwitchPossibleClickButtons(bool value)
        {
            for (int i = 0; i < _spinButtons.Count; i++) _spinButtons[i]?.SetClickable(value);
        }

        public void DisableAllButton()
        {
            for (int i = 0; i < _spinButtons.Count; i++) _spinButtons[i]?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The spin button of the wheel dialog: the free ad spin while it is available, else a paid spin, with gems
    /// on the standard wheel and tickets on the tournament wheel. Payment comes before the wheel is asked to spin.
    /// </summary>
    public sealed class WheelFortuneButtonHandler : Behaviour
    {
        /// <summary>
        /// Sent to the log by AdsSpin; the player sees the panel and animation of
        /// ShowConnectionLost instead.
        /// </summary>
        public const string NO_INTERNET = "No internet connection";
        public const string AD_PLACEMENT = "rv_wheel_fortune_spin";
        public const float CONNECTION_LOST_SECONDS = 2f;

        public SpinButtonSwitcher _spinButtonSwitcher;
        public WheelFortuneDialog _wheelFortuneDialog;
        public Text _gemCost, _ticketCost;
        public GameObject _darkPanel;
        public List<SpinButtonCurrency> _spinButtonCurrency = new();
        public SpinButton _spinButton;
        public WheelFortune _wheelFortune;
        public WheelFortuneConfigHandler _wheelFortuneConfig;
        public GameObject _connectionLostAnimation;
        public Action _currentAction;
        public bool _isTournament;
        public bool _isListener;

        /// <summary>
        /// Two lifetimes: lifeSubs lasts until OnDestroy, so a countdown that ends while the dialog
        /// is disabled still refreshes the button, while enabledSubs hears spin events only while
        /// this component is enabled.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private bool started, lifeBound;
        /// <summary>
        /// Filled once in Awake and reused, so the action added to a button is the same one that is
        /// later removed. Awake has to run before GetSpinAction, which would otherwise hand out
        /// null actions.
        /// </summary>
        private Action adsSpin, crystalSpin, ticketSpin, adsReward, adSpinUsed;

        public bool IsTournament { get => _isTournament; set => _isTournament = value; }

        /// <summary>
        /// Gives 0 until the save data is initialised, so before that a gem spin with a price above
        /// 0 counts as unaffordable.
        /// </summary>
        public static int GemsHeld => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Gems) : 0;

        /// <summary>
        /// Read from the prefs on each call with no cached copy, so a write by TicketSpin shows in
        /// the next read.
        /// </summary>
        public static int TicketsHeld
        {
            get
            {
                Prefs.Read(PreferenceKeyCatalogue.Leagues.DATA_TICKET, out int tickets);
                return tickets;
            }
        }

        /// <summary>
        /// Without a config handler this gives a default config rather than null, so callers can
        /// read prices and rewards with no check of their own.
        /// </summary>
        private WheelFortuneConfig Config => _wheelFortuneConfig != null ? _wheelFortuneConfig.GetWheelFortuneConfig() : new WheelFortuneConfig();

        protected internal override void Awake()
        {
            adsSpin = AdsSpin;
            crystalSpin = CrystalSpin;
            ticketSpin = TicketSpin;
            adsReward = AdsSpinReward;
            // Marks the free spin as used. It is handed to SpinWheel as a callback, so the pref
            // changes when the wheel calls it and not when the ad is rewarded.
            adSpinUsed = static () => Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            WheelFortuneTimer.Instantiate?.StartTimer();
        }

        protected internal override void Start()
        {
            started = true;
            // Repeats the call made in Awake for the case where no timer existed then. If that
            // first call did reach the timer, its timerStarted flag turns this one into a no-op.
            WheelFortuneTimer.Instantiate?.StartTimer();
            // A change of 0 spends nothing; it only makes the listeners of UPDATE_TICKET, such as
            // the price labels, refresh.
            EventManager<int>.Invoke(WheelFortuneEvents.UPDATE_TICKET, 0);
        }

        protected internal override void OnEnable()
        {
            // OnEnable can run many times but lifeSubs is cleared only in OnDestroy, so the flag
            // keeps TimerComplete from being subscribed again on each enable.
            if (!lifeBound)
            {
                lifeBound = true;
                lifeSubs.On(WheelFortuneEvents.UPDATE_ADS_SPIN, TimerComplete);
            }
            enabledSubs.On(WheelFortuneEvents.START_SPIN, ActionStartSpin)
                .On(WheelFortuneEvents.END_SPIN, () => ActionEndSpin(false));
            RecolourPrices();
            // TimerComplete may have attached a listener while this component was disabled, so it
            // is taken off before UpdateSpinButton adds one.
            RemoveListenerButton();
            UpdateSpinButton();
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            RemoveListenerButton();
        }

        protected internal override void OnDestroy() => lifeSubs.Clear();

        public void SetupWheel(WheelFortune wheel, WheelFortuneConfigHandler config)
        {
            _wheelFortune = wheel;
            _wheelFortuneConfig = config;
            UpdateCost();
        }

        public void UpdateCost()
        {
            WheelFortuneConfig config = Config;
            if (_gemCost != null) _gemCost.Value = config.SpinGemCost.ToString();
            if (_ticketCost != null) _ticketCost.Value = config.SpinTicketCost.ToString();
            RecolourPrices();
        }

        public void SwitchActivitySpinButton(bool value) => _spinButtonSwitcher?.SwitchPossibleClickButtons(value);

        /// <summary>
        /// Chooses without changing anything. The free spin comes first on both wheels; only when
        /// the pref is not exactly 1 does the tournament flag decide between tickets and gems.
        /// </summary>
        public ActionSpin GetSpinAction()
        {
            Prefs.Read(WheelFortuneConst.ADS_SPIN_POSSIBLE, out int free);
            if (free == 1) return new ActionSpin(adsSpin, SpinButtonType.Ads);
            return _isTournament ? new ActionSpin(ticketSpin, SpinButtonType.Ticket) : new ActionSpin(crystalSpin, SpinButtonType.Crystal);
        }

        /// <summary>
        /// Call RemoveListenerButton first. This overwrites _spinButton and _currentAction, the
        /// only record of where the old listener sits, so without that call the old action would
        /// stay on its button with no way to remove it from here.
        /// </summary>
        public void UpdateSpinButton()
        {
            ActionSpin action = GetSpinAction();
            _spinButton = _spinButtonSwitcher?.GetSpinButtonByType(action.SpinButtonType);
            _currentAction = action.Action;
            RecolourPrices();
            // With no button to attach to, _isListener stays false, and the next
            // RemoveListenerButton has nothing to take off.
            if (_spinButton?.GetSpinButton() == null) return;
            _spinButton.GetSpinButton().OnClick.AddListener(_currentAction);
            _isListener = true;
        }

        /// <summary>
        /// Can be called repeatedly: the flag and the null action make a second call do nothing. It
        /// must run while _spinButton still points at the button that was given the listener.
        /// </summary>
        public void RemoveListenerButton()
        {
            if (_isListener && _currentAction != null) _spinButton?.GetSpinButton()?.OnClick.RemoveListener(_currentAction);
            _isListener = false;
            _currentAction = null;
        }

        private void RecolourPrices()
        {
            for (int i = 0; i < _spinButtonCurrency.Count; i++) _spinButtonCurrency[i]?.Recolour();
        }

        /// <summary>
        /// The check shared by the three spin methods, made before an ad is shown or a balance is
        /// touched. It refuses when there is no wheel, when the wheel is already turning, or when
        /// the config has no rewards; only the last case is logged.
        /// </summary>
        private bool WheelReady()
        {
            if (_wheelFortune == null || _wheelFortune.IsSpinning) return false;
            if (Config.Rewards.Count > 0) return true;
            CustomLog.SendWarning("WheelFortune: the wheel has no sectors; nothing is spent.");
            return false;
        }

        public void AdsSpin()
        {
            if (!WheelReady()) return;
            if (!AppInternetConnection.Connected)
            {
                CustomLog.Send(NO_INTERNET);
                StartCoroutine(ShowConnectionLost());
                return;
            }
            // The spin does not start here. AdsSpinReward is passed as the reward callback and
            // starts it.
            core.sdk.AdsHandler.Reward.SafeShowReward(AD_PLACEMENT, adsReward);
        }

        private IEnumerator ShowConnectionLost()
        {
            _darkPanel?.SetActive(true);
            _connectionLostAnimation?.SetActive(true);
            yield return new WaitForSeconds(CONNECTION_LOST_SECONDS);
            _darkPanel?.SetActive(false);
            _connectionLostAnimation?.SetActive(false);
        }

        private void AdsSpinReward()
        {
            if (_wheelFortune == null) return;
            _wheelFortune.SpinWheel(adSpinUsed);
            // Starts the countdown from the moment of the reward. With no timer present the spin
            // still happens, but no countdown begins.
            WheelFortuneTimer.Instantiate?.InitTimer();
        }

        public void CrystalSpin()
        {
            if (!WheelReady()) return;
            // The price is read once, so the check, the deduction and the event all use the same
            // number. A price of 0 passes with an empty balance.
            int price = Config.SpinGemCost;
            if (GemsHeld < price)
            {
                EventManager.Invoke(WheelFortuneEvents.SHOP_OPEN_GEM);
                return;
            }
            GetData.IncrementInt<BankData>(BankDataType.Gems, -price);
            // The event carries the change, not the new balance: a spin costing 10 sends -10.
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, -price);
            RecolourPrices();
            _wheelFortune.SpinWheel();
        }

        public void TicketSpin()
        {
            if (!WheelReady()) return;
            int price = Config.SpinTicketCost;
            // Kept from before the payment, because the new balance is worked out from it twice:
            // holding 5 with a price of 2, both the pref and the analytics call get 3.
            int held = TicketsHeld;
            if (held < price)
            {
                EventManager.Invoke(WheelFortuneEvents.SHOP_OPEN_TICKET);
                EventManager.Invoke(OtherSoundEvent.MISSCLICK);
                return;
            }
            Prefs.Write(PreferenceKeyCatalogue.Leagues.DATA_TICKET, held - price);
            EventManager<int>.Invoke(WheelFortuneEvents.UPDATE_TICKET, -price);
            _wheelFortune.SpinWheel();
            WheelCustomEvents.OnTicketSink(RewardSource.LuckySpin.ToString(), price, held - price, AnalyticsConstants.PlayedMatches);
        }

        private void ActionStartSpin()
        {
            _spinButton?.SetClickable(false);
            _wheelFortuneDialog?.SetPossibleClose(false);
        }

        /// <summary>
        /// The button is chosen again because a spin can change which one applies: once the ad spin
        /// is used up, a paid button takes its place. EnableWheel passes true, which refreshes the
        /// button but leaves its clickable state as it was.
        /// </summary>
        public void ActionEndSpin(bool isStartUpdate)
        {
            RemoveListenerButton();
            UpdateSpinButton();
            if (!isStartUpdate) _spinButton?.SetClickable(true);
            _wheelFortuneDialog?.SetPossibleClose(true);
        }

        public void TimerComplete()
        {
            RemoveListenerButton();
            UpdateSpinButton();
        }

        public bool HasStarted => started;
    }

    public sealed class WheelFortuneData
    {
        public WheelFortune WheelFortune;
        public WheelFortuneConfigHandler WheelFortuneConfig;
        public GameObject WheelObj;
    }

    /// <summary>Shows the standard or the tournament wheel and points the spin button at it.</summary>
    public sealed class WheelFortuneSwitcher : Behaviour
    {
        public Button _buttonSwitcherWheel;
        public WheelFortuneButtonHandler _fortuneButtonHandler;
        public WheelFortuneData _standartData = new();
        public WheelFortuneData _tournamentData = new();
        public WheelFortuneType _wheelFortuneTypeActive;

        private Action switchButton;

        public WheelFortuneType Active => _wheelFortuneTypeActive;

        protected internal override void Awake() => switchButton = SwitchButton;

        protected internal override void OnEnable() => _buttonSwitcherWheel?.OnClick.AddListener(switchButton);

        /// <summary>
        /// Hides both wheels but keeps _wheelFortuneTypeActive. OnEnable does not show a wheel
        /// again, so a caller has to use SwitchOnEnable for that.
        /// </summary>
        protected internal override void OnDisable()
        {
            _buttonSwitcherWheel?.OnClick.RemoveListener(switchButton);
            _standartData.WheelObj?.SetActive(false);
            _tournamentData.WheelObj?.SetActive(false);
        }

        public void SwitchOnEnable(WheelFortuneType type) =>
            EnableWheel(type == WheelFortuneType.Tournament ? _tournamentData : _standartData, type);

        public void SwitchButton()
        {
            // Refuses while the wheel turns, since switching would replace the handler's wheel in
            // the middle of a spin. With no handler or no wheel the comparison is false and the
            // switch goes ahead.
            if (_fortuneButtonHandler?._wheelFortune?.IsSpinning == true) return;
            SwitchOnEnable(_wheelFortuneTypeActive == WheelFortuneType.Tournament ? WheelFortuneType.Standart : WheelFortuneType.Tournament);
        }

        public void EnableWheel(WheelFortuneData data, WheelFortuneType type)
        {
            // Hiding both first leaves just the chosen wheel visible, whichever was shown before.
            _standartData.WheelObj?.SetActive(false);
            _tournamentData.WheelObj?.SetActive(false);
            _wheelFortuneTypeActive = type;
            if (_fortuneButtonHandler != null)
            {
                _fortuneButtonHandler.IsTournament = type == WheelFortuneType.Tournament;
                _fortuneButtonHandler.ActionEndSpin(true);
            }
            data.WheelObj?.SetActive(true);
            // Gives the handler the new wheel and its config, which also rewrites the cost labels.
            // Until this call the handler still holds the previous wheel.
            _fortuneButtonHandler?.SetupWheel(data.WheelFortune, data.WheelFortuneConfig);
        }
    }

    /// <summary>
    /// The free ad spin's countdown: once used, it returns <see cref="WheelFortuneConfig.HourOnUpdateAds"/>
    /// hours later, in every time zone, on a daily timer over the game's clock.
    /// </summary>
    public sealed class WheelFortuneTimer : Behaviour
    {
        public const string SHORT_HOUR = "Other/Time.ShortHour";
        public const string SHORT_MINUTE = "Other/Time.ShortMinute";

        public WheelFortuneConfigHandler _wheelFortuneConfig;
        public DailyTimer _dailyTimer;
        public string _textHours, _textMinute;

        /// <summary>
        /// Keeps the timer in the engine runtime instead of a static field, so it belongs to one
        /// runtime. Reading it with no runtime gives null, which is why callers use a null check.
        /// </summary>
        private sealed class Holder { public WheelFortuneTimer Timer; }

        /// <summary>The run's timer, set when it is created.</summary>
        public static WheelFortuneTimer Instantiate
        {
            get => EngineRuntime.CurrentOrNull?.Get<Holder>()?.Timer;
            private set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Timer = value;
        }

        private Action newDay, timerUpdate;
        private bool timerStarted;

        protected internal override void Awake()
        {
            Instantiate = this;
            newDay = NewDay;
            timerUpdate = TimerUpdate;
            _textHours = Localization.Translate(SHORT_HOUR);
            _textMinute = Localization.Translate(SHORT_MINUTE);
        }

        protected internal override void OnDestroy()
        {
            // Clears the shared reference only if it still points here, so destroying an older
            // timer does not drop a newer one.
            if (Instantiate == this) Instantiate = null;
            if (_dailyTimer == null) return;
            _dailyTimer.RemoveListener(newDay, timerUpdate);
            _dailyTimer.Stop();
        }

        private WheelFortuneConfig Config => _wheelFortuneConfig != null ? _wheelFortuneConfig.GetWheelFortuneConfig() : new WheelFortuneConfig();

        /// <summary>Once per run: a new game or an update makes the free spin available; else a used one counts down.</summary>
        public void StartTimer()
        {
            if (timerStarted) return;
            timerStarted = true;
            Prefs.Read(WheelFortuneConst.ADS_SPIN_POSSIBLE, out int free);
            // The free spin is granted at once, whatever the pref held, so no countdown is needed
            // and the method returns.
            if (InitialManager.IsNewGame || InitialManager.IsNewVersion)
            {
                Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 1);
                return;
            }
            if (free != 1) InitTimer();
        }

        /// <summary>
        /// Starts a fresh countdown from the current time. A running timer is first detached and
        /// stopped, so that it cannot also call NewDay.
        /// </summary>
        public void InitTimer()
        {
            if (_dailyTimer != null)
            {
                _dailyTimer.RemoveListener(newDay, timerUpdate);
                _dailyTimer.Stop();
            }
            _dailyTimer = new DailyTimer(WheelFortuneConst.TIMER_WHEEL_FORTUNE, GetHourUpdate(GlobalTimer.TimeLocal, Config.HourOnUpdateAds), false);
            _dailyTimer.AddListener(newDay, timerUpdate);
        }

        /// <summary>
        /// The UTC time of day of the moment <paramref name="hours"/> from <paramref name="localNow"/>. The
        /// countdown runs on the UTC clock: a daily timer there ends at the next occurrence of this time of day,
        /// which for 1 to 24 hours is exactly that many hours on, whatever the device's time zone.
        /// </summary>
        public static TimeSpan GetHourUpdate(DateTimeOffset localNow, int hours)
        {
            // The offset is removed in two parts, whole hours and then minutes, and both carry its
            // sign. At 01:30 with offset +05:30 and 4 hours: 01:30 - 1 h - 30 min = 00:00 UTC. At
            // 22:00 with offset -03:30: 22:00 + 7 h + 30 min = 29:30, which wraps to 05:30.
            TimeSpan offset = localNow.Offset;
            TimeSpan sum = localNow.TimeOfDay + TimeSpan.FromHours(hours - (int)offset.TotalHours) - TimeSpan.FromMinutes(offset.Minutes);
            long ticks = sum.Ticks % TimeSpan.TicksPerDay;
            // The remainder keeps the sign of the sum, so a negative one needs a day added: 01:00
            // at offset +09:00 with 4 hours gives -4 h, which becomes 20:00.
            return TimeSpan.FromTicks(ticks < 0 ? ticks + TimeSpan.TicksPerDay : ticks);
        }

        public void TimerUpdate()
        {
            if (_dailyTimer == null) return;
            EventManager<string>.Invoke(WheelFortuneEvents.UPDATE_TIMER, FormatRemaining(_dailyTimer.TimeToUpdate));
        }

        /// <summary>The time left until the next free spin, as every countdown reads.</summary>
        public static string FormatRemaining(TimeSpan left) => core.timers.CountdownText.Format(left, core.timers.CountdownUnits.Translated());

        /// <summary>
        /// Ends the countdown. The pref must be 1 before UPDATE_ADS_SPIN is raised, because
        /// TimerComplete reads it during that event and would otherwise choose a paid button again.
        /// </summary>
        public void NewDay()
        {
            if (_dailyTimer != null)
            {
                _dailyTimer.RemoveListener(newDay, timerUpdate);
                _dailyTimer.Stop();
                _dailyTimer.Reset();
                _dailyTimer = null;
            }
            Prefs.DeleteKey(WheelFortuneConst.TIMER_WHEEL_FORTUNE);
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 1);
            EventManager.Invoke(WheelFortuneEvents.UPDATE_ADS_SPIN);
            EventManager<string>.Invoke(WheelFortuneEvents.UPDATE_TIMER, string.Empty);
        }

        /// <summary>
        /// Drops the countdown without granting the spin: unlike NewDay it leaves the pref alone
        /// and raises no event.
        /// </summary>
        public void ResetTimer()
        {
            if (_dailyTimer == null) return;
            _dailyTimer.RemoveListener(newDay, timerUpdate);
            _dailyTimer.Stop();
            _dailyTimer.Reset();
            _dailyTimer = null;
        }
    }

    /// <summary>The wheel dialog's ticket counter: the gem counter's view fed with tickets.</summary>
    public sealed class TicketController : GemVisualController
    {
        public Button _buttonTicketShop;

        private readonly Subscriptions subs = new();
        private Action openShop;

        /// <summary>
        /// Puts the ticket count where the inherited view asks for its saved balance.
        /// </summary>
        protected override int SavedBalance => WheelFortuneButtonHandler.TicketsHeld;

        /// <summary>
        /// The base OnEnable is not called, so the subscriptions this counter needs are made here,
        /// and OnDisable undoes them in the same way without the base.
        /// </summary>
        protected internal override void OnEnable()
        {
            // Created on the first enable and kept, so OnDisable removes the same action that was
            // added.
            openShop ??= () => EventManager.Invoke(WheelFortuneEvents.SHOP_OPEN_TICKET);
            _buttonTicketShop?.OnClick.AddListener(openShop);
            _hasAnimation = false;
            subs.On<int>(WheelFortuneEvents.UPDATE_TICKET, UpdateValue)
                .On(WheelFortuneEvents.NO_TICKET, () => CounterText.Shake(_gemsValueText, _shake, _color));
            SetUpVisual();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            _buttonTicketShop?.OnClick.RemoveListener(openShop);
            SetStartValueForUI();
        }
    }
}
