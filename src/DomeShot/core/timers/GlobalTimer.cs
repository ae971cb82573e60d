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

        private sealed class Clock
        {
            public DateTimeOffset Time;
            public DateTimeOffset TimeLocal;
            public bool IsActive;
            public bool IsInitialized;
            public Coroutine LocalTimer;
            public TimeSpan TimeDifference;
            public readonly Subscriptions QuitSubs = new();
            public readonly Subscriptions PauseSubs = new();
        }

        private static Clock S => EngineRuntime.Current.GetOrCreate(static () => new Clock());

        private static Clock Initialized => EngineRuntime.CurrentOrNull?.Get<Clock>() is { IsInitialized: true } c ? c : null;

        /// <summary>The current UTC moment of the game's clock (the device clock until <see cref="InitTime"/>).</summary>
        public static DateTimeOffset Time => Initialized?.Time ?? DeviceTime.UtcNow;

        /// <summary>The current local moment, with the device's UTC offset.</summary>
        public static DateTimeOffset TimeLocal => Initialized?.TimeLocal ?? DeviceTime.LocalNow;

        /// <summary>The last time away that <see cref="GetDifferenceTime"/> found.</summary>
        public static TimeSpan TimeDifference => EngineRuntime.CurrentOrNull?.Get<Clock>()?.TimeDifference ?? TimeSpan.Zero;

        /// <summary>Starts the clock; called once at start-up, before any daily or reward timer exists.</summary>
        public static void InitTime()
        {
            Clock c = S;
            // A second call restarts the clock instead of running it twice.
            if (c.IsInitialized && c.LocalTimer != null) CoroutineHandler.StopRoutine(c.LocalTimer);
            c.QuitSubs.Clear();
            c.PauseSubs.Clear();
            c.QuitSubs.On(UpdateHubEvents.APP_QUIT_DESTROY, SaveTime)
                .On(UpdateHubEvents.APP_QUIT_DESTROY, StopOnQuit);
            c.PauseSubs.On(UpdateHubEvents.APP_PAUSE, SaveTime)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, InitAfterPause);
            c.IsInitialized = true;
            c.Time = DeviceTime.UtcNow;
            c.TimeLocal = DeviceTime.LocalNow;
            c.IsActive = true;
            c.LocalTimer = CoroutineHandler.StartRoutine(Tick(c));
        }

        /// <summary>How long the game was away: device time now minus the moment saved at the last pause or quit; zero without one.</summary>
        public static TimeSpan GetDifferenceTime()
        {
            Clock c = S;
            c.TimeDifference = TimeSpan.Zero;
            if (!Prefs.HasKey(TIME_KEY)) return c.TimeDifference;
            Prefs.Read(TIME_KEY, out string saved);
            if (StoredDateText.TryParse(saved, out DateTimeOffset then)) c.TimeDifference = DeviceTime.UtcNow - then;
            return c.TimeDifference;
        }

        /// <summary>Writes both clocks to the preferences.</summary>
        public static void SaveTime()
        {
            Prefs.Write(TIME_KEY, StoredDateText.Format(Time));
            Prefs.Write(TIME_LOCAL_KEY, StoredDateText.Format(TimeLocal));
        }

        private static void InitAfterPause()
        {
            Clock c = S;
            c.IsActive = true;
            c.Time = DeviceTime.UtcNow;
            c.TimeLocal = DeviceTime.LocalNow;
        }

        // The quit listeners stay in the list that the quit raise is walking: leaving it there and then would make
        // the bus pass over the listeners after them, the daily and reward timers that save on the way out.
        private static void StopOnQuit()
        {
            Clock c = S;
            c.IsActive = false;
            c.PauseSubs.Clear();
        }

        private static IEnumerator Tick(Clock c)
        {
            while (c.IsActive)
            {
                yield return OneSecond;
                if (!c.IsActive) yield break;
                c.Time += Second;
                c.TimeLocal += Second;
            }
        }
    }
}
