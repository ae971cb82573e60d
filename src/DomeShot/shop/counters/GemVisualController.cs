/*
 * Keeps a gem number in step with the saved balance, one announced change at a time. UpdateValue
 * takes the change, marks an animation as running and passes start and change to UpdateTxt, which
 * starts CountUp or CountDown; both end in Finish, which frees the counter for the next change.
 * Balance events are heard only while enabled, and OnEnable rereads the balance to catch up on
 * what was missed. Derived counters change what is shown by overriding SavedBalance.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.tween;
using platform.ui;

namespace shop.counters
{
    /// <summary>
    /// The gem counter: shows the saved gems and animates each announced change. A change announced while an
    /// animation runs is not animated; the animation ends on the saved balance, so the change is not lost either.
    /// The wheel's ticket counter derives from it and shows tickets instead.
    /// </summary>
    public class GemVisualController : Behaviour
    {
        public const float Tick = 0.08f;
        public const float ChangeDuration = 0.3f;

        private static readonly WaitForSeconds TickWait = new(Tick);

        public Text _gemsValueText;
        public Image _iconImage;
        public Transform _textTransform;
        /// <summary>
        /// Only held here: the class adds no listener to it, so whoever builds the counter has to
        /// wire the tap.
        /// </summary>
        public Button _addButton;
        public Color _color = Color.White;
        public bool _hasDelay;
        public float _delay;
        public bool _needPlaySound;
        public int _numberOfPurchasesOfBoosts;
        public bool _hasAnimation;
        public ShakeData _shake = new();

        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private Action popBack;
        /// <summary>
        /// Set when UpdateValue drops a change, and read and cleared by Finish.
        /// </summary>
        private bool changedDuringAnimation;

        protected internal override void Awake()
        {
            popBack = () => CounterText.PopBack(_gemsValueText?.Transform);
            lifeSubs.On(StoreEvents.NO_GEMS_ANIMATION, Shake);
        }

        protected internal override void OnEnable()
        {
            enabledSubs.On<int>(StoreEvents.UPDATE_GEMS_VALUE, UpdateValue)
                .On(StoreEvents.UPDATE_GEMS_VALUE_WITHOUT_ANIMATION, SetUpVisual);
            // An animation cut short by disabling may not have reached Finish. A leftover
            // _hasAnimation would make UpdateValue drop every later change.
            _hasAnimation = false;
            changedDuringAnimation = false;
            SetUpVisual();
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            // Puts back the colour and scales that an interrupted count-down or shake would leave
            // behind.
            SetStartValueForUI();
        }

        protected internal override void OnDestroy() => lifeSubs.Clear();

        protected virtual int SavedBalance => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Gems) : 0;

        public virtual void SetUpVisual() => Show(SavedBalance);

        public virtual void UpdateValue(int incrementAmount)
        {
            if (_hasAnimation)
            {
                changedDuringAnimation = true;
                return;
            }
            _hasAnimation = true;
            // The saved balance already includes the change: 105 saved after +5 animates from 100
            // to 105.
            UpdateTxt(SavedBalance - incrementAmount, incrementAmount, ChangeDuration);
        }

        public void Show(int value) => CounterText.Write(_gemsValueText, value);

        public void UpdateTxt(int currentVal, int value, float duration)
        {
            if (!GameObject.ActiveInHierarchy)
            {
                Show(currentVal + value);
                // No coroutine starts here, so nothing would reach Finish; the flag has to be
                // released by hand.
                _hasAnimation = false;
                return;
            }
            if (value < 0) StartCoroutine(CountDown(currentVal, value, duration));
            else
            {
                StartCoroutine(CountUp(currentVal, value, duration));
                CounterText.Pop(_gemsValueText?.Transform, _delay, popBack);
            }
        }

        public void SetStartValueForUI()
        {
            if (_gemsValueText != null) _gemsValueText.Color = _color;
            if (_iconImage != null) _iconImage.Transform.LocalScale = Vector3.One;
            if (_textTransform != null) _textTransform.LocalScale = Vector3.One;
            _numberOfPurchasesOfBoosts = 0;
        }

        private IEnumerator CountUp(int currentVal, int value, float duration)
        {
            int final = currentVal + value;
            float counter = currentVal;
            // 15 gems over 0.3 s give 3.75 ticks and a step of about 4. The loop runs four times,
            // and the fourth value, about 116 when starting from 100, is held at 115 by OnTheWay.
            float step = duration > 0f ? value / (duration / Tick) : 0f;
            float remaining = duration;
            if (_hasDelay) yield return new WaitForSeconds(_delay);
            // Paired with the stop event after the landing; a count-down sends neither.
            if (_needPlaySound) EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            while (remaining > 0f)
            {
                counter += step;
                remaining -= Tick;
                Show(CounterText.OnTheWay(counter, currentVal, final));
                yield return TickWait;
            }
            Show(final);
            Finish(final);
            if (_needPlaySound) EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        }

        private IEnumerator CountDown(int currentVal, int value, float duration)
        {
            if (_numberOfPurchasesOfBoosts == 0)
            {
                CounterText.Swell(_textTransform, CounterText.SwellScale);
                Tween swell = CounterText.Swell(_iconImage?.Transform, CounterText.SwellScale);
                // The number turns red and starts to fall only once the icon has swollen; without
                // an icon there is no wait.
                if (swell != null) yield return swell.WaitForCompletion();
                if (_gemsValueText != null) _gemsValueText.Color = CounterText.AlarmRed;
            }
            _numberOfPurchasesOfBoosts++;
            int final = currentVal + value;
            float elapsed = 0f;
            int shown = currentVal;
            while (elapsed < duration)
            {
                // Each frame covers a growing share of the distance still left, so the fall speeds
                // up. From 100 to 40 in 0.3 s, frames of 0.1 s show 100, 80, 53 and then 40.
                shown = (int)MathF.Floor(shown + (final - shown) * Math.Clamp(elapsed / duration, 0f, 1f));
                Show(shown);
                yield return null;
                elapsed += Time.DeltaTime;
            }
            Show(final);
            _numberOfPurchasesOfBoosts--;
            // Tested with <= because SetStartValueForUI can zero the count while a count-down is
            // still under way, which takes it to -1 here.
            if (_numberOfPurchasesOfBoosts <= 0)
            {
                Show(final);
                if (_gemsValueText != null) _gemsValueText.Color = _color;
                CounterText.Swell(_iconImage?.Transform, 1f);
                CounterText.Swell(_textTransform, 1f);
            }
            Finish(final);
        }

        // A change heard while this animation ran was dropped; the saved balance already holds it.
        private void Finish(int final)
        {
            _hasAnimation = false;
            if (!changedDuringAnimation) return;
            changedDuringAnimation = false;
            // With 100 gems, a +5 that animates to 105 while a +10 is dropped ends by showing the
            // saved 115.
            SetUpVisual();
        }

        private void Shake() => CounterText.Shake(_gemsValueText, _shake, _color);
    }
}
