using System.Collections;
using core.coroutines;
using core.loader;
using core.logging;
using platform.engine;
using platform.services;

namespace services.analytics
{
    /// <summary>
    /// Brings the analytics trackers up behind the loading screen. The load only starts the start-up routine on the
    /// main thread and completes at once, so it never holds the game up; the routine initialises each tracker at a
    /// frame end and then opens the gate the loading-stage reports wait behind.
    /// </summary>
    public sealed class AnalyticsController : BaseLoader
    {
        public const string STAGE = "Load_Complete_Analytics";
        public const string INIT_LOG = "AnalyticsController: start-up begun.";

        private static readonly WaitForEndOfFrame EndOfFrame = new();

        private sealed class RunState
        {
            public bool IsInitialized;
            public bool TrackersReady;
            public AnalyticsEventsConstants Constants;
        }

        private readonly List<IAnalyticsTracker> _trackers = new();

        public AnalyticsController()
        {
            // Loading stages reported before the trackers are up wait for them.
            if (EngineRuntime.CurrentOrNull != null) LoadStages.AnalyticsReady = static () => TrackersReady;
        }

        private static RunState S => EngineRuntime.Current.GetOrCreate(static () => new RunState());

        /// <summary>Start-up has begun this run.</summary>
        public static bool IsInitialized => EngineRuntime.CurrentOrNull?.Get<RunState>()?.IsInitialized ?? false;

        /// <summary>Every tracker is initialised: the start-up flag the loading-stage reports wait for.</summary>
        public static bool TrackersReady => EngineRuntime.CurrentOrNull?.Get<RunState>()?.TrackersReady ?? false;

        public static AnalyticsEventsConstants EventsConstants => S.Constants ??= new AnalyticsEventsConstants();

        public IReadOnlyList<IAnalyticsTracker> Trackers => _trackers;

        /// <summary>The trackers the start-up builds; the analytics service's alone unless a test gives others.</summary>
        public Func<IReadOnlyList<IAnalyticsTracker>> BuildTrackers { get; init; } = static () =>
            new IAnalyticsTracker[] { new AnalyticsServiceTracker(ServiceRegistry.Current?.Settings.AnalyticsAppId) };

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            Init();
            await SwitchToWorker();
        }

        /// <summary>
        /// Starts the trackers once per run. (The pipeline's reset of the loader state is the base class's
        /// <see cref="BaseLoader.Init"/>, which the pipeline reaches through its base type.)
        /// </summary>
        public new void Init()
        {
            RunState s = S;
            if (s.IsInitialized) return;
            s.IsInitialized = true;
            LoadStages.AnalyticsReady = static () => TrackersReady;
            core.timers.DailyTimer.DateNotSaved = CustomAnalyticsEvents.OnException;
            CoroutineHandler.StartRoutine(StartUp());
            CustomLog.Send(INIT_LOG);
        }

        public void TrackEvent(AnalyticsEventData data)
        {
            for (int i = 0; i < _trackers.Count; i++)
            {
                try
                {
                    _trackers[i].TrackEvent(data);
                }
                catch (Exception e)
                {
                    CustomLog.SendError("AnalyticsController: a tracker failed an event: " + e.Message);
                }
            }
        }

        /// <summary>Called when the controller goes away: each tracker lets go of its subscriptions.</summary>
        public void Teardown()
        {
            foreach (IAnalyticsTracker tracker in _trackers) tracker.Teardown();
        }

        private IEnumerator StartUp()
        {
            yield return EndOfFrame;
            _trackers.Clear();
            IReadOnlyList<IAnalyticsTracker> built = BuildTrackers?.Invoke();
            if (built != null)
                foreach (IAnalyticsTracker t in built)
                    if (t != null) _trackers.Add(t);
            yield return EndOfFrame;
            foreach (IAnalyticsTracker tracker in _trackers)
            {
                try
                {
                    tracker.InitializeTracker();
                }
                catch (Exception e)
                {
                    // One tracker that cannot start leaves the others and the game going.
                    CustomLog.SendError("AnalyticsController: a tracker failed to start: " + e.Message);
                }
                yield return EndOfFrame;
            }
            S.TrackersReady = true;
            CustomAnalyticsEvents.LoadInfo(STAGE);
        }
    }
}
