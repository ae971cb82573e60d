#if !RELEASE_BUILD
using System.Globalization;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace debug.tuner
{
    /// <summary>
    /// One row of the tuner: a caption, a slider with its value text and a number field, bound to one event.
    /// Both the slider and the field announce the new value as text under the row's event name; numbers on the
    /// bus are always in invariant form ("1.5"), whatever the player's culture, so every listener reads them alike.
    /// </summary>
    public sealed class ParameterController : Behaviour
    {
        public Text _fieldName;
        public InputField _inputField;
        public Slider _slider;
        public Text _sliderText;
        public string _eventName;
        public bool _isInt;
        private bool _settingUp;

        public string EventName => _eventName;
        public bool IsInt => _isInt;

        protected internal override void Awake()
        {
            _inputField?.OnValueChanged.AddListener(OnInputChanged);
            _slider?.OnValueChanged.AddListener(OnSliderValueChanged);
        }

        protected internal override void OnDestroy()
        {
            _inputField?.OnValueChanged.RemoveListener(OnInputChanged);
            _slider?.OnValueChanged.RemoveListener(OnSliderValueChanged);
        }

        public void SetUpInt(string fieldName, string eventName, int intValue, int minValue, int maxValue)
        {
            SetUp(fieldName, eventName, intValue, minValue, maxValue);
            SetSliderText(_slider != null ? _slider.Value.ToString("n0", CultureInfo.CurrentCulture) : string.Empty);
            _isInt = true;
        }

        public void SetUpFloat(string fieldName, string eventName, float floatValue, float minValue, float maxValue)
        {
            SetUp(fieldName, eventName, floatValue, minValue, maxValue);
            SetSliderText(_slider != null ? _slider.Value.ToString("n2", CultureInfo.CurrentCulture) : string.Empty);
        }

        public void SetFieldName(string text)
        {
            if (_fieldName != null) _fieldName.Value = text;
        }

        public void SetSliderText(string text)
        {
            if (_sliderText != null) _sliderText.Value = text;
        }

        public void OnSliderValueChanged(float value)
        {
            SetSliderText(value.ToString(_isInt ? "n0" : "n2", CultureInfo.CurrentCulture));
            if (_settingUp) return;
            // Two decimals without group separators, so "1234.50" reads back as one number.
            EventManager<string>.Invoke(_eventName, value.ToString("0.00", CultureInfo.InvariantCulture));
        }

        public void OnInputChanged(string text)
        {
            if (FormatTyped(text) is { } number) EventManager<string>.Invoke(_eventName, number);
        }

        /// <summary>
        /// The typed text as the number to announce, or null while it is no number yet: a lone "-" is the start
        /// of a negative number, and "2." the start of a fraction, announced as 2.
        /// </summary>
        public static string FormatTyped(string text)
        {
            if (string.IsNullOrEmpty(text) || text == "-") return null;
            string trimmed = text.TrimEnd('.');
            if (!float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value)) return null;
            return value.ToString(CultureInfo.InvariantCulture);
        }

        private void SetUp(string fieldName, string eventName, float value, float minValue, float maxValue)
        {
            SetFieldName(fieldName);
            _eventName = eventName;
            if (_slider == null) return;
            // Setting a row up is not a change to announce: the range may clamp the value on the way.
            _settingUp = true;
            try
            {
                _slider.MaxValue = maxValue;
                _slider.MinValue = minValue;
                _slider.Value = value;
            }
            finally
            {
                _settingUp = false;
            }
        }
    }
}
#endif
