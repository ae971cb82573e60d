using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.prefs;
using platform.engine;
using platform.localization;

namespace core.timers
{
    /// <summary>
    /// A countdown on the device clock that survives restarts: the start moment and the duration are kept under
    /// the timer's name + "_StartTime" and + "_Duration". Every second it raises "TimerEventTIMER_EVENT_UPDATE" +
    /// name with the time left as text, and "TimerEventTIMER_EVENT_END" + name when the time is up. The name is
    /// the concrete class's name, so each derived countdown has keys and events of its own; it is started by
    /// "TimerEventTIMER_EVENT_START" + name with the duration in seconds.
    /// </summary>
    public class CountdownTimer : Behaviour
    {
        public const string SUFFIX_TIMER_START = "_StartTime";
        public const string SUFFIX_TIMER_DURATION = "_Duration";

        private static readonly WaitForSeconds OneSecond = new(1f);

        private CountdownUnits units;
        private readonly CountdownLine line = new();

        private DateTimeOffset _startTime;
        private float _countdownDuration;
        private Coroutine routine;
        private string timerName;
        private string startEvent;
        private string updateEvent;
        private string endEvent;
        private readonly Subscriptions subs = new();

        /// <summary>The timer's name: the concrete class's name.</summary>
        public string GetTimerName => timerName ??= GetType().Name;

        public bool IsRunning => routine != null && !routine.IsDone;

        /// <summary>The time left in seconds, never below zero.</summary>
        public float RemainingSeconds => MathF.Max(0f, _countdownDuration - ElapsedSeconds());

        public string GetTimerPrefsName(string suffix) => GetTimerName + suffix;

        protected internal override void Awake()
        {
            startEvent = TimerEvent.TIMER_EVENT_START + GetTimerName;
            updateEvent = TimerEvent.TIMER_EVENT_UPDATE + GetTimerName;
            endEvent = TimerEvent.TIMER_EVENT_END + GetTimerName;
            subs.On<float>(startEvent, StartTimer)
                .Add(() => Localization.LanguageChanged += OnLanguageChanged, () => Localization.LanguageChanged -= OnLanguageChanged);
            LoadUnitTexts();
        }

        protected internal override void OnEnable()
        {
            if (!TryReadKeys()) return;
            if (ElapsedSeconds() >= _countdownDuration) TimerCompleted();
            else RestartRoutine();
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Starts counting <paramref name="duration"/> seconds from now, replacing a running count.</summary>
        public void StartTimer(float duration)
        {
            _countdownDuration = duration;
            _startTime = DeviceTime.LocalNow;
            Prefs.Write(GetTimerPrefsName(SUFFIX_TIMER_START), StoredDateText.Format(_startTime));
            Prefs.Write(GetTimerPrefsName(SUFFIX_TIMER_DURATION), duration);
            RestartRoutine();
        }

        /// <summary>Stops without the end event and forgets the count.</summary>
        public void StopTimer()
        {
            StopRoutine();
            DeleteKeys();
        }

        protected virtual void TimerCompleted()
        {
            EventManager.Invoke(endEvent);
            DeleteKeys();
        }

        protected virtual void UpdateTimer() => EventManager<string>.Invoke(updateEvent, FormatTime(RemainingSeconds));

        protected string FormatTime(float seconds) => line.Format(seconds, units);

        private void RestartRoutine()
        {
            StopRoutine();
            if (GameObject.ActiveInHierarchy && !IsDestroyed) routine = StartCoroutine(Count());
        }

        private void StopRoutine()
        {
            if (routine != null) StopCoroutine(routine);
            routine = null;
        }

        private IEnumerator Count()
        {
            while (true)
            {
                if (ElapsedSeconds() >= _countdownDuration)
                {
                    routine = null;
                    TimerCompleted();
                    yield break;
                }
                UpdateTimer();
                yield return OneSecond;
            }
        }

        private float ElapsedSeconds() => (float)(DeviceTime.LocalNow - _startTime).TotalSeconds;

        private bool TryReadKeys()
        {
            string startKey = GetTimerPrefsName(SUFFIX_TIMER_START);
            string durationKey = GetTimerPrefsName(SUFFIX_TIMER_DURATION);
            if (!Prefs.HasKey(startKey) || !Prefs.HasKey(durationKey)) return false;
            Prefs.Read(startKey, out string startText);
            if (!StoredDateText.TryParse(startText, out DateTimeOffset start)) return false;
            Prefs.Read(durationKey, out float duration);
            _startTime = start;
            _countdownDuration = duration;
            return true;
        }

        private void DeleteKeys()
        {
            Prefs.DeleteKey(GetTimerPrefsName(SUFFIX_TIMER_START));
            Prefs.DeleteKey(GetTimerPrefsName(SUFFIX_TIMER_DURATION));
        }

        private void OnLanguageChanged(string language) => LoadUnitTexts();

        private void LoadUnitTexts() => units = CountdownUnits.Translated();
    }
}
