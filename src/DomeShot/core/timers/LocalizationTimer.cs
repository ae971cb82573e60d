using core.eventsystem;
using platform.engine;
using platform.localization;

namespace core.timers
{
    /// <summary>The unit of a countdown text.</summary>
    public enum TextTimerType
    {
        Main = 0,
        Day = 1,
        Hours = 2,
        Minute = 3,
        Second = 4,
    }

    /// <summary>
    /// Keeps the translated short unit words (day, hour, minute, second) that countdown labels are built with,
    /// translated again whenever the language changes.
    /// </summary>
    public class LocalizationTimer : Behaviour
    {
        public string _keyLocalizationDayTextTime = "Other/Time.ShortDay";
        public string _keyLocalizationHoursTextTime = "Other/Time.ShortHour";
        public string _keyLocalizationMinuteTextTime = "Other/Time.ShortMinute";
        public string _keyLocalizationSecondTextTime = "Other/Time.ShortSecond";

        private string _dayText = string.Empty;
        private string _hourText = string.Empty;
        private string _minuteText = string.Empty;
        private string _secondText = string.Empty;
        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.Add(() => Localization.LanguageChanged += OnLanguageChanged, () => Localization.LanguageChanged -= OnLanguageChanged);

        protected internal override void OnEnable() => LoadLocalization();

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Translates the four unit keys now.</summary>
        public void LoadLocalization()
        {
            _dayText = Localization.Translate(_keyLocalizationDayTextTime);
            _hourText = Localization.Translate(_keyLocalizationHoursTextTime);
            _minuteText = Localization.Translate(_keyLocalizationMinuteTextTime);
            _secondText = Localization.Translate(_keyLocalizationSecondTextTime);
        }

        /// <summary>The unit word; <see cref="TextTimerType.Main"/> and unknown kinds give the empty text.</summary>
        public string GetTimerText(TextTimerType type) => type switch
        {
            TextTimerType.Day => _dayText,
            TextTimerType.Hours => _hourText,
            TextTimerType.Minute => _minuteText,
            TextTimerType.Second => _secondText,
            _ => string.Empty,
        };

        private void OnLanguageChanged(string language) => LoadLocalization();
    }
}
