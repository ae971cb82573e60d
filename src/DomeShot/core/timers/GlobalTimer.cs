using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.prefs;
using platform.engine;

namespace core.timers
{
    /// <summary>
    /// The game's clock, in UTC and in local time: taken from the device clock at start-up and on every return
    /// from a pause, moved on by one second per second of scaled play, and saved under "GlobalTimer" when the
    /// game pauses or quits, so the next start can tell how long it was away.
    /// </summary>
    public static class GlobalTimer
    {
        public const string TIME_KEY = "GlobalTimer";
        public const string TIME_LOCAL_KEY = "GlobalTimerLocal";

        private static readonly WaitForSeconds OneSecond = new(1f);
        private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

        private static DateTimeOffset _time;
        private static DateTimeOffset _timeLocal;
        private static bool _isActive;
        private static Coroutine _localTimer;
        private static TimeSpan _timeDifference;
        private static EngineRuntime initializedRun;

        /// <summary>The current UTC moment of the game's clock (the device clock until <see cref="InitTime"/>).</summary>
        public static DateTimeOffset Time => IsInitialized ? _time : DeviceTime.UtcNow;

        /// <summary>The current local moment, with the device's UTC offset.</summary>
        public static DateTimeOffset TimeLocal => IsInitialized ? _timeLocal : DeviceTime.LocalNow;

        /// <summary>The last time away that <see cref="GetDifferenceTime"/> found.</summary>
        public static TimeSpan TimeDifference => _timeDifference;

        private static bool IsInitialized => initializedRun != null && initializedRun == EngineRuntime.CurrentOrNull;

        /// <summary>Starts the clock; called once at start-up, before any daily or reward timer exists.</summary>
        public static void InitTime()
        {
            // A second call restarts the clock instead of running it twice.
            if (IsInitialized && _localTimer != null) CoroutineHandler.StopRoutine(_localTimer);
            RemoveListeners();
            EventManager.AddListener(UpdateHubEvents.APP_QUIT_DESTROY, SaveTime);
            EventManager.AddListener(UpdateHubEvents.APP_QUIT_DESTROY, StopOnQuit);
            EventManager.AddListener(UpdateHubEvents.APP_PAUSE, SaveTime);
            EventManager.AddListener(UpdateHubEvents.APP_AFTER_PAUSE, InitAfterPause);
            initializedRun = EngineRuntime.Current;
            _time = DeviceTime.UtcNow;
            _timeLocal = DeviceTime.LocalNow;
            _isActive = true;
            _localTimer = CoroutineHandler.StartRoutine(Tick());
        }

        /// <summary>How long the game was away: device time now minus the moment saved at the last pause or quit; zero without one.</summary>
        public static TimeSpan GetDifferenceTime()
        {
            _timeDifference = TimeSpan.Zero;
            if (!Prefs.HasKey(TIME_KEY)) return _timeDifference;
            Prefs.Read(TIME_KEY, out string saved);
            if (StoredDateText.TryParse(saved, out DateTimeOffset then)) _timeDifference = DeviceTime.UtcNow - then;
            return _timeDifference;
        }

        /// <summary>Writes both clocks to the preferences.</summary>
        public static void SaveTime()
        {
            Prefs.Write(TIME_KEY, StoredDateText.Format(Time));
            Prefs.Write(TIME_LOCAL_KEY, StoredDateText.Format(TimeLocal));
        }

        private static void InitAfterPause()
        {
            _isActive = true;
            _time = DeviceTime.UtcNow;
            _timeLocal = DeviceTime.LocalNow;
        }

        // The quit listeners stay in the list that the quit raise is walking: leaving it there and then would make
        // the bus pass over the listeners after them, the daily and reward timers that save on the way out.
        private static void StopOnQuit()
        {
            _isActive = false;
            EventManager.RemoveListener(UpdateHubEvents.APP_PAUSE, SaveTime);
            EventManager.RemoveListener(UpdateHubEvents.APP_AFTER_PAUSE, InitAfterPause);
        }

        private static void RemoveListeners()
        {
            EventManager.RemoveListener(UpdateHubEvents.APP_QUIT_DESTROY, SaveTime);
            EventManager.RemoveListener(UpdateHubEvents.APP_QUIT_DESTROY, StopOnQuit);
            EventManager.RemoveListener(UpdateHubEvents.APP_PAUSE, SaveTime);
            EventManager.RemoveListener(UpdateHubEvents.APP_AFTER_PAUSE, InitAfterPause);
        }

        private static IEnumerator Tick()
        {
            while (_isActive)
            {
                yield return OneSecond;
                if (!_isActive) yield break;
                _time += Second;
                _timeLocal += Second;
            }
        }
    }
}
