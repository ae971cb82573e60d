/*
 * Keeps the tournament's end and next start dates in the preferences and runs the countdown to the
 * end. Initialize must come first: it takes the remote end date, reconciles it with the saved one
 * and starts a coroutine that ticks once a second. Each tick works out the remaining time from the
 * clock again and sends it as text; the tick that reaches the end stops the coroutine, updates the
 * ended and new-start flags and may announce the end. ResetTimer then picks new dates and starts
 * the countdown again.
 */
using System.Collections;
using System.Globalization;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using core.timers;
using data.configs;
using data.prefs;
using data.remote;
using platform.engine;
using platform.localization;

namespace leagues.tournament
{
    /// <summary>
    /// The tournament's calendar: its end at 10:00 local time of the end date (the remote date, or the next Friday),
    /// the next start date, and the countdown that tells, each second, how long is left.
    /// </summary>
    public sealed class TournamentEndTimer : Behaviour
    {
        public const int END_HOUR = 10;
        public const int DAYS_IN_THE_WEEK = 7;
        public const string DATE_SAVE_FORMAT = "dd.MM.yyyy";
        public const string REPEATER_NAME = "UpdateTimer";

        private static readonly WaitForSeconds OneSecond = new(1f);

        private sealed class Registry { public TournamentEndTimer Timer; }

        /// <summary>
        /// The remote end date as text; null until Initialize has found an enabled tournament.
        /// </summary>
        private string _endData;
        private DateTime _targetDateParse;
        private DateTimeOffset _targetDate;
        private TimeSpan _timeRemaining;
        /// <summary>
        /// True only from Initialize to the first tick, so that an end already passed at launch is
        /// not announced as if it had just happened.
        /// </summary>
        private bool _initStart;
        private Coroutine repeater;

        /// <summary>
        /// Only looks up the registered timer and creates nothing; null without a runtime or before
        /// Awake.
        /// </summary>
        public static TournamentEndTimer Instantiate => EngineRuntime.CurrentOrNull?.Get<Registry>()?.Timer;

        public string TimeFormat { get; private set; } = string.Empty;

        private readonly CountdownLine line = new();
        public bool IsTournamentEnded { get; private set; }
        public bool StartNewTournament { get; private set; }
        public DateTimeOffset TargetDate => _targetDate;
        public TimeSpan TimeRemaining => _timeRemaining;

        protected internal override void Awake() => EngineRuntime.Current.GetOrCreate(static () => new Registry()).Timer = this;

        protected internal override void OnDestroy()
        {
            StopRepeater();
            Registry r = EngineRuntime.CurrentOrNull?.Get<Registry>();
            // Clears the entry only if it is still this timer, so a replacement that registered
            // earlier stays.
            if (r?.Timer == this) r.Timer = null;
        }

        /// <summary>
        /// The DateTime taken from a DateTimeOffset has no kind, which lets GetTimeRemaining attach
        /// the device's offset; a local kind would throw if the offsets differed.
        /// </summary>
        private static DateTime LocalNow => DeviceTime.LocalNow.DateTime;
        private static DateTime Today => LocalNow.Date;

        public void Initialize()
        {
            Tournament setting = RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting;
            if (setting?.Enabled != true) return;
            _endData = setting.EndData;
            InitTimer();
            _initStart = true;
            StartTimer();
        }

        private void InitTimer()
        {
            Prefs.Read(PreferenceKeyCatalogue.Leagues.END_TOURNAMENT_DATE_TIME, out string saved);
            // UseRemoteDate may write the preference, and CheckEndTime reads it again, so this
            // line has to come first.
            _targetDateParse = UseRemoteDate(saved) ? ParseDate(_endData) : ParseDate(saved);
            CheckEndTime();
            _timeRemaining = GetTimeRemaining();
        }

        /// <summary>Whether the remote end date replaces the saved one (saving it when it does).</summary>
        private bool UseRemoteDate(string saved)
        {
            if (string.IsNullOrEmpty(saved))
            {
                SaveEnd(_endData);
                return true;
            }
            if (saved == _endData) return true;
            DateTime savedDate = ParseDate(saved), remote = ParseDate(_endData);
            if (savedDate > remote)
            {
                // A saved date beyond the remote one is kept once the remote day has come, as
                // after ResetTimer. With 20 saved and 13 remote in one month, day 15 keeps 20,
                // while day 10 goes back to 13.
                if (Today >= remote) return false;
                SaveEnd(_endData);
                return true;
            }
            if (savedDate < remote)
            {
                SaveEnd(_endData);
                return true;
            }
            // Reached when the texts differ but parse to the same date, as two unreadable ones do;
            // the saved text is then used.
            return false;
        }

        private static void SaveEnd(string text) => Prefs.Write(PreferenceKeyCatalogue.Leagues.END_TOURNAMENT_DATE_TIME, text ?? string.Empty);

        private void CheckEndTime()
        {
            Prefs.Read(PreferenceKeyCatalogue.Leagues.END_TOURNAMENT_DATE_TIME, out string saved);
            DateTime end = ParseDate(saved).AddHours(END_HOUR);
            if ((LocalNow - end).TotalSeconds > 0)
            {
                IsTournamentEnded = true;
                CheckNextStartDate();
            }
        }

        private void CheckNextStartDate()
        {
            Prefs.Read(PreferenceKeyCatalogue.Leagues.NEXT_START_DATE, out string text);
            // With no start date stored, today becomes the candidate.
            if (string.IsNullOrEmpty(text))
            {
                Prefs.Write(PreferenceKeyCatalogue.Leagues.NEXT_START_DATE, FormatDate(Today));
                Prefs.Read(PreferenceKeyCatalogue.Leagues.NEXT_START_DATE, out text);
            }
            DateTime next = ParseDate(text).AddHours(END_HOUR);
            if (!CheckEndDateDayOfWeek(next))
            {
                CreateNextStartDate();
                Prefs.Read(PreferenceKeyCatalogue.Leagues.NEXT_START_DATE, out text);
                next = ParseDate(text).AddHours(END_HOUR);
            }
            // Minutes are dropped from the current time: at 10:59 on the start day 10:00 is
            // compared and passes, at 9:59 it is 9:00 and does not.
            if (Today.AddHours(LocalNow.Hour) >= next) StartNewTournament = true;
        }

        private static bool CheckEndDateDayOfWeek(DateTime next)
        {
            Prefs.Read(PreferenceKeyCatalogue.Leagues.END_TOURNAMENT_DATE_TIME, out string saved);
            DateTime end = ParseDate(saved);
            // Accepts the start date if the end falls on a Friday or the start is not before the
            // end day; otherwise the caller moves the start to the next Friday.
            return end.DayOfWeek == DayOfWeek.Friday || next >= end;
        }

        /// <summary>The end moment (10:00 local on the end date, at the device's offset now) less the current time.</summary>
        private TimeSpan GetTimeRemaining()
        {
            DateTime wall = _targetDateParse.AddHours(END_HOUR);
            _targetDate = new DateTimeOffset(wall, DeviceTime.LocalNow.Offset);
            return _targetDate - DeviceTime.UtcNow;
        }

        /// <summary>A new tournament: a fresh end date, the next start on the next Friday, and the countdown from now.</summary>
        public void ResetTimer()
        {
            CreateNextEndDate();
            CreateNextStartDate();
            StartTimer();
        }

        private void CreateNextEndDate()
        {
            DateTime remote = ParseDate(_endData);
            // The remote date counts only if it is later than today; one that is today or
            // unreadable gives way to the next Friday.
            DateTime end = remote > Today ? remote : GetNextStartDay();
            _targetDateParse = end;
            SaveEnd(FormatDate(end));
        }

        private static void CreateNextStartDate() => Prefs.Write(PreferenceKeyCatalogue.Leagues.NEXT_START_DATE, FormatDate(GetNextStartDay()));

        /// <summary>The next Friday after today; from a Friday the one a week later.</summary>
        public static DateTime GetNextStartDay()
        {
            DateTime now = LocalNow;
            // Starting at 1 leaves today out: a Thursday stops at 1, a Friday at 7. Seven days in
            // a row always contain a Friday, so the loop finds one.
            for (int d = 1; d <= DAYS_IN_THE_WEEK; d++)
                if (now.AddDays(d).DayOfWeek == DayOfWeek.Friday) return now.Date.AddDays(d);
            return now;
        }

        private void StartTimer()
        {
            // Ends a countdown still running, so that two never tick side by side.
            StopRepeater();
            repeater = CoroutineHandler.StartRoutine(Repeat());
        }

        private void StopRepeater()
        {
            if (repeater != null) CoroutineHandler.StopRoutine(repeater);
            repeater = null;
        }

        private IEnumerator Repeat()
        {
            while (true)
            {
                if (!UpdateTimer()) yield break;
                yield return OneSecond;
            }
        }

        // One tick of the countdown; false once it reached the end and stopped repeating.
        private bool UpdateTimer()
        {
            _timeRemaining = GetTimeRemaining();
            if (_timeRemaining.TotalSeconds <= 0)
            {
                EventManager<string>.Invoke(TournamentEvents.UPDATE_TIMER, string.Empty);
                // Cleared before the end event: a listener that calls ResetTimer stores a new
                // coroutine here, and clearing afterwards would lose the handle needed to stop it.
                repeater = null;
                CheckEndTime();
                // Held back on the first tick after Initialize and while dialog assets are still
                // loading.
                if (!_initStart && DialogPreloading.AllAssetsLoaded) EventManager.Invoke(TournamentEvents.END_TOURNAMENT_RUNTINE);
                _initStart = false;
                return false;
            }
            TimeFormat = line.Format(_timeRemaining, CountdownUnits.Translated());
            EventManager<string>.Invoke(TournamentEvents.UPDATE_TIMER, TimeFormat);
            _initStart = false;
            return true;
        }

        /// <summary>
        /// The invariant culture keeps the device's calendar and digits out of the saved text, so
        /// ParseDate can read it back after a language change.
        /// </summary>
        public static string FormatDate(DateTime date) => date.ToString(DATE_SAVE_FORMAT, CultureInfo.InvariantCulture);

        /// <summary>A "dd.MM.yyyy" date; what does not parse is logged and counts as the minimum date.</summary>
        public static DateTime ParseDate(string text)
        {
            try
            {
                // Null fails the exact format as well and ends as the minimum date, which compares
                // as earlier than any real day.
                return DateTime.ParseExact(text ?? string.Empty, DATE_SAVE_FORMAT, CultureInfo.InvariantCulture);
            }
            catch (FormatException e)
            {
                EngineLog.Warning("Error parsing date: " + e.Message);
            }
            catch (Exception e) when (e is ArgumentException)
            {
                EngineLog.Warning("An error has occurred: " + e.Message);
            }
            return DateTime.MinValue;
        }
    }
}
