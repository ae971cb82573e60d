using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.logging;
using data.prefs;
using platform.engine;

namespace core.timers
{
    /// <summary>
    /// Counts down to the next daily boundary at a time of day on the game's clock (<see cref="GlobalTimer"/>,
    /// UTC or local), telling its owner each second how long is left and, once the boundary has passed, that a
    /// new day has begun. The boundary is kept under the owner's preference key, so it survives pauses and
    /// restarts. After the boundary the end callbacks run every second until the owner stops the timer; owners
    /// stop and reset it in their end handler and make a fresh one.
    /// </summary>
    public class DailyTimer
    {
        private static readonly WaitForSeconds OneSecond = new(1f);

        private readonly string _timeName;
        private readonly TimeSpan _timeOnUpdate;
        private readonly bool _isLocal;
        private readonly List<Action> _actionEnd = new();
        private readonly List<Action> _actionUpdateTime = new();
        private readonly List<Action> calling = new();
        // The quit receipt is kept apart from the pause one: see StopOnQuit.
        private readonly Subscriptions pauseSubs = new();
        private readonly Subscriptions quitSubs = new();
        private DateTimeOffset _nextUpdateTime;
        private TimeSpan _checkTime;
        private bool _isActive;
        private bool _isPause;
        private Coroutine _enumeratorTime;

        /// <param name="nameTimer">The preference key of the boundary.</param>
        /// <param name="timeOnUpdate">The time of day of the boundary; whole days are ignored.</param>
        /// <param name="isLocal">True for the local clock, false for UTC.</param>
        public DailyTimer(string nameTimer, TimeSpan timeOnUpdate, bool isLocal)
        {
            _isLocal = isLocal;
            pauseSubs.On(UpdateHubEvents.APP_PAUSE, Pause)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, Resume);
            quitSubs.On(UpdateHubEvents.APP_QUIT_DESTROY, StopOnQuit);

            _timeOnUpdate = TimeOfDay(timeOnUpdate);
            _timeName = nameTimer;
            Load();

            _isActive = true;
            _checkTime = TimeSpan.Zero;
            _enumeratorTime = CoroutineHandler.StartRoutine(Tick());
        }

        /// <summary>The time left until the boundary at the last load or check; negative once it has passed.</summary>
        public TimeSpan TimeToUpdate { get; private set; }

        /// <summary>The boundary being counted down to.</summary>
        public DateTimeOffset NextUpdateTime => _nextUpdateTime;

        public bool IsActive => _isActive;

        public void AddListener(Action end, Action update)
        {
            if (end != null) _actionEnd.Add(end);
            if (update != null) _actionUpdateTime.Add(update);
        }

        public void RemoveListener(Action end, Action update)
        {
            if (end != null) _actionEnd.Remove(end);
            if (update != null) _actionUpdateTime.Remove(update);
        }

        public void Pause()
        {
            _isPause = true;
            Save();
        }

        public void Resume()
        {
            Load();
            _isPause = false;
        }

        /// <summary>Ends the timer for good; the boundary stays saved.</summary>
        public void Stop()
        {
            StopOnQuit();
            quitSubs.Clear();
        }

        // The quit listener stays in the list that the quit raise is walking, so the bus does not pass over the
        // listener after it; the application is ending anyway.
        private void StopOnQuit()
        {
            _isActive = false;
            Save();
            pauseSubs.Clear();
            if (_enumeratorTime != null) CoroutineHandler.StopRoutine(_enumeratorTime);
            _enumeratorTime = null;
        }

        /// <summary>Forgets the saved boundary; the next timer under this key computes a new one.</summary>
        public void Reset() => Prefs.DeleteKey(_timeName);

        private DateTimeOffset GetGlobalTime() => _isLocal ? GlobalTimer.TimeLocal : GlobalTimer.Time;

        private void Load()
        {
            if (Prefs.HasKey(_timeName))
            {
                Prefs.Read(_timeName, out string text);
                if (StoredDateText.TryParse(text, out DateTimeOffset stored))
                {
                    _nextUpdateTime = stored;
                    TimeToUpdate = _nextUpdateTime - GetGlobalTime();
                    return;
                }
                CustomLog.SendWarning($"DailyTimer {_timeName}: the stored boundary '{text}' is unreadable; a new one is computed.");
            }
            _nextUpdateTime = ComputeBoundary();
            TimeToUpdate = _nextUpdateTime - GetGlobalTime();
            Save();
        }

        // The boundary's calendar date and time of day come from the chosen clock; the moment itself carries a
        // zero offset, as the owners of local timers expect when they pass their time of day.
        private DateTimeOffset ComputeBoundary()
        {
            DateTimeOffset now = GetGlobalTime();
            var today = new DateTime(now.Year, now.Month, now.Day, 0, 0, 0, DateTimeKind.Unspecified);
            DateTime boundary = today + _timeOnUpdate;
            // A boundary later today is still ahead (10:30 with a boundary at 10:45 waits 15 minutes, not a day).
            if (now.TimeOfDay >= _timeOnUpdate) boundary = boundary.AddDays(1);
            return new DateTimeOffset(boundary, TimeSpan.Zero);
        }

        private sealed class Reports { public Action<string, DateData> DateNotSaved; }

        /// <summary>Told of a boundary that could not be written as text; the analytics start-up installs its report.</summary>
        public static Action<string, DateData> DateNotSaved
        {
            get => EngineRuntime.CurrentOrNull?.Get<Reports>()?.DateNotSaved;
            set => EngineRuntime.Current.GetOrCreate(static () => new Reports()).DateNotSaved = value;
        }

        private void Save()
        {
            string text;
            try
            {
                text = StoredDateText.Format(_nextUpdateTime);
            }
            catch (ArgumentOutOfRangeException e)
            {
                // A date the calendar cannot show: reported, then kept as this year's same day and time.
                DateNotSaved?.Invoke(e.Message, new DateData(_nextUpdateTime.Year, _nextUpdateTime.Month, _nextUpdateTime.Day));
                DateTime b = _nextUpdateTime.DateTime;
                int year = DateTime.UtcNow.Year;
                int day = Math.Min(b.Day, DateTime.DaysInMonth(year, b.Month));
                var local = new DateTime(year, b.Month, day, b.Hour, b.Minute, b.Second, DateTimeKind.Local);
                text = StoredDateText.Format(new DateTimeOffset(local));
            }
            Prefs.Write(_timeName, text);
        }

        private IEnumerator Tick()
        {
            while (_isActive)
            {
                if (_isPause)
                {
                    yield return null;
                    continue;
                }
                yield return OneSecond;
                if (!_isActive) yield break;
                if (_isPause) continue;
                Check();
            }
        }

        private void Check()
        {
            TimeToUpdate = _nextUpdateTime - GetGlobalTime();
            if (TimeToUpdate <= _checkTime) Call(_actionEnd);
            // Read after the end callbacks: an owner that removed its callbacks there gets no update.
            Call(_actionUpdateTime);
        }

        private void Call(List<Action> actions)
        {
            if (actions.Count == 0) return;
            calling.Clear();
            calling.AddRange(actions);
            for (int i = 0; i < calling.Count; i++)
            {
                try
                {
                    calling[i]();
                }
                catch (Exception e)
                {
                    CustomLog.SendError($"DailyTimer {_timeName}: a callback failed: {e}");
                }
            }
            calling.Clear();
        }

        private static TimeSpan TimeOfDay(TimeSpan value)
        {
            long ticks = value.Ticks % TimeSpan.TicksPerDay;
            if (ticks < 0) ticks += TimeSpan.TicksPerDay;
            // Whole seconds only.
            return TimeSpan.FromSeconds(ticks / TimeSpan.TicksPerSecond);
        }
    }
}
