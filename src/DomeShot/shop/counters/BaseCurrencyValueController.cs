/*
 * Keeps a coin number in step with the saved balance. Enabling writes a starting value at once;
 * after that the bank announces only the size of a change, and UpdateValue turns it into a start
 * and a change for UpdateTxt, which picks the CountUp or CountDown coroutine. Count-downs may
 * overlap and share _numberOfPurchasesOfBoosts, so that the last one to finish restores colour and
 * size. Awake reads _addButton and _isDebriefingDialog, so both must be set before it runs.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.storage;
using platform.tween;
using platform.ui;

namespace shop.counters
{
    /// <summary>
    /// A coin counter: shows the saved coin balance and animates every change the bank announces, counting up with a
    /// pop when coins come in and down in red with a swollen icon when they go. It only reads the balance.
    /// </summary>
    public class BaseCurrencyValueController : Behaviour
    {
        public const float Tick = 0.02f;
        public const float BankChangeDuration = 0.5f;
        public const string COIN_BEFORE_OPEN_END_WINDOW = PreferenceKeyCatalogue.Shop.COIN_BEFORE_OPEN_END_WINDOW;

        /// <summary>
        /// One wait object serves every counter, which spares an allocation on each tick.
        /// </summary>
        private static readonly WaitForSeconds TickWait = new(Tick);

        public Text _valueTxt;
        public Button _addButton;
        public bool _isDebriefingDialog;
        public Image _coinsIcon;
        public RectTransform _textRect;
        public Color _color = Color.White;
        public float _animationDuration = 0.5f;
        public bool _hasDelay;
        public float _delay;
        /// <summary>
        /// Count-downs that are past their opening swell and not yet finished. At zero the next one
        /// swells and reddens the counter first.
        /// </summary>
        public int _numberOfPurchasesOfBoosts;
        public ShakeData _shake = new();

        private readonly Subscriptions bankSubs = new();
        private Action addClick;
        private Action popBack;
        private Tween iconSwell;

        protected internal override void Awake()
        {
            // Looks up _valueTxt when the pop ends, and is kept in a field so that every pop
            // reuses one delegate.
            popBack = () => CounterText.PopBack(_valueTxt?.Transform);
            if (_addButton != null)
            {
                addClick = OnAddButton;
                _addButton.OnClick.AddListener(addClick);
            }
            // A debriefing counter does not hear the bank: its number stays at the stored value
            // until a caller moves it.
            if (!_isDebriefingDialog)
                bankSubs.On<(CurrencyType, int)>(StoreEvents.UPDATE_CURRENCY_VALUE, UpdateValue)
                    .On(StoreEvents.NO_COINS_ANIMATION, Shake);
        }

        protected internal override void OnEnable() => InitCurrency();

        protected internal override void OnDisable()
        {
            // A count-down left half way would keep the number red and the icon swollen.
            if (_coinsIcon != null && _coinsIcon.Transform.LocalScale.Y > 1f) SetStartValueForUI();
        }

        protected internal override void OnDestroy()
        {
            bankSubs.Clear();
            if (addClick != null) _addButton?.OnClick.RemoveListener(addClick);
        }

        public virtual void OnAddButton() { }

        public static int SavedCoins => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;

        public void InitCurrency() => UpdateTxt(_isDebriefingDialog ? Preferences.GetInt(COIN_BEFORE_OPEN_END_WINDOW, 0) : SavedCoins);

        // The currency key is not looked at: only coins reach this counter.
        private void UpdateValue((CurrencyType Type, int Change) change) =>
            UpdateTxt(SavedCoins - change.Change, change.Change, BankChangeDuration);

        public void UpdateTxt(int value) => CounterText.Write(_valueTxt, value);

        /// <summary>
        /// The second argument is the change, not the target. The saved balance already includes an
        /// announced change, so UpdateValue steps back first: 150 saved after +50 starts at 100 and
        /// ends at 150.
        /// </summary>
        public void UpdateTxt(int currentVal, int value, float duration)
        {
            // Coroutines need an active object, so a hidden counter takes the result without
            // animation.
            if (!GameObject.ActiveInHierarchy)
            {
                UpdateTxt(currentVal + value);
                return;
            }
            // In the debriefing a negative change also goes through CountUp, without the red and
            // the swelling; OnTheWay holds the number between both ends in either direction.
            if (value >= 0 || _isDebriefingDialog)
            {
                StartCoroutine(CountUp(currentVal, value, duration));
                CounterText.Pop(_valueTxt?.Transform, _delay, popBack);
            }
            else StartCoroutine(CountDown(currentVal, value, duration));
        }

        public void SetStartValueForUI()
        {
            if (_valueTxt != null) _valueTxt.Color = _color;
            if (_coinsIcon != null) _coinsIcon.Transform.LocalScale = Vector3.One;
            if (_textRect != null) _textRect.LocalScale = Vector3.One;
            _numberOfPurchasesOfBoosts = 0;
        }

        private IEnumerator CountUp(int currentVal, int value, float duration)
        {
            int final = currentVal + value;
            float counter = currentVal;
            // Change per tick: 100 coins over 0.5 s make 25 ticks, so about 4 coins each. A
            // duration of zero gives 0 here and skips the loop.
            float step = duration > 0f ? value / (duration / Tick) : 0f;
            float remaining = duration;
            if (_hasDelay) yield return new WaitForSeconds(_delay);
            while (remaining > 0f)
            {
                // A slow frame counts for the ticks it covered, so the count ends on time.
                float d = Time.DeltaTime;
                remaining -= MathF.Max(d, Tick);
                // With a step of 4, a frame of 0.05 s adds 10 coins and takes 0.05 s off the
                // remaining time.
                counter += d > Tick ? step * d / Tick : step;
                UpdateTxt(CounterText.OnTheWay(counter, currentVal, final));
                yield return TickWait;
            }
            UpdateTxt(final);
        }

        private IEnumerator CountDown(int currentVal, int value, float duration)
        {
            if (_numberOfPurchasesOfBoosts == 0)
            {
                CounterText.Swell(_textRect, CounterText.SwellScale);
                iconSwell = CounterText.Swell(_coinsIcon?.Transform, CounterText.SwellScale);
                // Without an icon there is no tween to wait for, and the count starts at once.
                if (iconSwell != null) yield return iconSwell.WaitForCompletion();
                if (_valueTxt != null) _valueTxt.Color = CounterText.AlarmRed;
            }
            _numberOfPurchasesOfBoosts++;
            int final = currentVal + value;
            float counter = currentVal;
            float step = duration > 0f ? value / (duration / Tick) : 0f;
            float remaining = duration;
            while (remaining > 0f)
            {
                counter += step;
                remaining -= Tick;
                UpdateTxt(CounterText.OnTheWay(counter, currentVal, final));
                yield return TickWait;
            }
            _numberOfPurchasesOfBoosts--;
            // Another count-down is still running and will do the landing, so this one leaves the
            // number, colour and size alone.
            if (_numberOfPurchasesOfBoosts > 0) yield break;
            UpdateTxt(final);
            if (_valueTxt != null) _valueTxt.Color = _color;
            CounterText.Swell(_textRect, 1f);
            CounterText.Swell(_coinsIcon?.Transform, 1f);
        }

        private void Shake() => CounterText.Shake(_valueTxt, _shake, _color);
    }
}
