/*
 * Shows one currency's amount in a text and keeps it in the preferences under the currency's name.
 * Awake loads the amount and subscribes to bank changes, which carry a difference and not a new
 * total. Each matching change starts the count on screen, then updates the amount in memory and in
 * the preferences at once. The stored amount therefore never waits for the animation.
 */
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// A counter of one currency: shows the amount stored under the currency's name and, when it hears a change
    /// of that currency, counts to the new amount with a pop of the number and stores it.
    /// </summary>
    public sealed class CurencyValueController : Behaviour
    {
        public const float CountDuration = 0.5f;
        public const float CountStep = 0.02f;
        public const float PopScale = 1.5f;
        public const float PopDuration = 0.5f;
        public const float PopBackDuration = 0.1f;

        /// <summary>
        /// One wait object serves all counters, so the steps do not create new ones.
        /// </summary>
        private static readonly WaitForSeconds StepWait = new(CountStep);

        public Text _valueTxt;
        public Button _addButton;
        public core.CurrencyType _type;
        public int _currentValue;

        private readonly Subscriptions subs = new();
        private Action addClick;
        private Action popBack;

        protected internal override void Awake()
        {
            addClick = OnAddButton;
            popBack = PopBack;
            _addButton?.OnClick.AddListener(addClick);
            InitCurrency();
            // Subscribed until OnDestroy and not just while enabled, so a hidden counter keeps its
            // amount up to date.
            subs.On<(data.save.CurrencyType, int)>(StoreEvents.UPDATE_CURRENCY_VALUE, OnBankChange);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            _addButton?.OnClick.RemoveListener(addClick);
        }

        private string Key => _type.ToString();

        public void InitCurrency()
        {
            _currentValue = Preferences.GetInt(Key);
            UpdateTxt(_currentValue);
        }

        public void OnAddButton() { }

        // The bank announces its changes with the shop's currency kinds; the counter is keyed by the core ones.
        private void OnBankChange((data.save.CurrencyType Type, int Change) change)
        {
            // Kinds other than coin and gem become Default, which only a counter of that type
            // accepts.
            core.CurrencyType type = change.Type switch
            {
                data.save.CurrencyType.Coin => core.CurrencyType.Coin,
                data.save.CurrencyType.Gem => core.CurrencyType.Gem,
                _ => core.CurrencyType.Default,
            };
            UpdateValue(new KeyValuePair<core.CurrencyType, int>(type, change.Change));
        }

        public void UpdateValue(KeyValuePair<core.CurrencyType, int> data)
        {
            if (data.Key != _type) return;
            // The text needs the old amount as its starting point, so it is updated before the
            // sum: 100 with a change of 50 counts from 100 to 150.
            UpdateTxt(_currentValue, data.Value);
            _currentValue += data.Value;
            UpdatePrefs(_currentValue);
        }

        public void UpdateTxt(int value)
        {
            if (_valueTxt != null) _valueTxt.Value = value.ToString(CultureInfo.InvariantCulture);
        }

        public void UpdateTxt(int currentVal, int value)
        {
            // A coroutine cannot run on an inactive object, so a hidden counter shows the new
            // total at once.
            if (GameObject.ActiveInHierarchy) StartCoroutine(AnimateValue(currentVal, value, CountDuration));
            else UpdateTxt(currentVal + value);
            _valueTxt?.Transform.TweenScale(PopScale, PopDuration).OnComplete(popBack);
        }

        public void UpdatePrefs(int value) => Preferences.SetInt(Key, value);

        public IEnumerator AnimateValue(int currentVal, int value, float duration)
        {
            int finalVal = currentVal + value;
            float counter = currentVal;
            // The change is spread over the steps: 50 over 0.5 seconds at 0.02 each is about 25
            // steps of 2. A negative change gives a negative step and counts down.
            float step = value / (duration / CountStep);
            while (duration > 0f)
            {
                counter += step;
                duration -= CountStep;
                UpdateTxt((int)MathF.Floor(counter));
                yield return StepWait;
            }
            // Rounding down and summed float steps can miss the total, so the exact value is
            // written last.
            UpdateTxt(finalVal);
        }

        private void PopBack() => _valueTxt?.Transform.TweenScale(1f, PopBackDuration);
    }
}
