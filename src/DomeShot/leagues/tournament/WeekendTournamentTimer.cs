/*
 * Works out how much is left of a weekend window that opened at midnight on the last Friday, and
 * runs a DailyTimer over the rest. StartTimer raises the start event and hooks the timer up; its
 * updates send the remaining time out as text, and its end clears the active flag, raises the end
 * event and sends an empty text. Awake has to run before StartTimer, because it fills the two
 * delegates that the timer is given.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using platform.engine;
using platform.localization;

namespace leagues.tournament
{
    /// <summary>
    /// A second, day-of-week calendar for the tournament (Friday to the end of its hours). Nothing in the game starts
    /// it: the live calendar is <see cref="TournamentEndTimer"/>. It is kept so a scene may bind <see cref="StartTimer"/>.
    /// </summary>
    public sealed class WeekendTournamentTimer : Behaviour
    {
        /// <summary>
        /// Kept in the engine runtime's store and not in a static field, so the instance is found
        /// through whichever runtime is current.
        /// </summary>
        private sealed class Registry { public WeekendTournamentTimer Timer; }

        public DayOfWeek[] _dayOfWeeksTournament = { DayOfWeek.Friday, DayOfWeek.Saturday, DayOfWeek.Sunday };
        public int _hourDurationTournament = 72;
        public LocalizationTimer _timerLocalization;
        private DailyTimer _dailyTimer;
        private int _leftHour;
        private string _textHours = string.Empty, _textMinute = string.Empty;
        private Action onEnd, onUpdate;
        private readonly CountdownLine line = new();

        public static WeekendTournamentTimer Instantiate => EngineRuntime.CurrentOrNull?.Get<Registry>()?.Timer;

        public bool TournamentIsActive { get; private set; }

        /// <summary>The short hour and minute words, translated when the calendar was made.</summary>
        public string TextHours => _textHours;
        public string TextMinute => _textMinute;

        protected internal override void Awake()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Registry()).Timer = this;
            GameObject.DontDestroyOnLoad(GameObject);
            _textHours = Localization.Translate("Other/Time.ShortHour");
            _textMinute = Localization.Translate("Other/Time.ShortMinute");
            // Held in fields so that RemoveListener later gets the same delegates that AddListener
            // was given.
            onEnd = NewDay;
            onUpdate = UpdateTime;
        }

        protected internal override void OnDestroy() => StopDailyTimer();

        public void StartTimer()
        {
            DateTimeOffset now = DeviceTime.LocalNow;
            // Sunday is 0: Friday lies (weekday + 2) mod 7 days back.
            DateTime lastFriday = now.Date.AddDays(-(((int)now.DayOfWeek + 2) % 7));
            // Part hours are dropped: Saturday at 10:30 is 34.5 hours after Friday's midnight,
            // counted as 34, which leaves 38 of 72.
            _leftHour = _hourDurationTournament - (int)(now.DateTime - lastFriday).TotalHours;
            if (Array.IndexOf(_dayOfWeeksTournament, now.DayOfWeek) >= 0 && _leftHour > 0)
            {
                EventManager.Invoke(TournamentEvent.START_TOURNAMENT);
                TournamentIsActive = true;
                // A repeated call replaces the running timer, so two never report at once.
                StopDailyTimer();
                _dailyTimer = new DailyTimer(PreferenceKeyCatalogue.CoreServices.TOURNAMENT_TIMER, now.TimeOfDay + TimeSpan.FromHours(_leftHour), true);
                _dailyTimer.AddListener(onEnd, onUpdate);
            }
            else TournamentIsActive = false;
        }

        private void UpdateTime()
        {
            TimeSpan left = _dailyTimer?.TimeToUpdate ?? TimeSpan.Zero;
            EventManager<string>.Invoke(TournamentEvent.TIMER_UPDATE, line.Format(left, CountdownUnits.Of(_timerLocalization)));
        }

        private void NewDay()
        {
            StopDailyTimer();
            // Cleared before the event, so its listeners already read the tournament as inactive.
            TournamentIsActive = false;
            EventManager.Invoke(TournamentEvent.END_TOURNAMENT);
            EventManager<string>.Invoke(TournamentEvent.TIMER_UPDATE, string.Empty);
        }

        /// <summary>
        /// Does nothing without a timer. The listeners go first, so Stop and Reset cannot call back
        /// into this object.
        /// </summary>
        private void StopDailyTimer()
        {
            if (_dailyTimer == null) return;
            _dailyTimer.RemoveListener(onEnd, onUpdate);
            _dailyTimer.Stop();
            _dailyTimer.Reset();
            _dailyTimer = null;
        }
    }
}
