using System.Collections;
using core.coroutines;
using platform.engine;
using platform.services;

namespace core.loader
{
    /// <summary>
    /// Loading-stage analytics: each stage becomes an event named after it with one parameter of the same name
    /// and the value "Load", sent once analytics is ready. Callable from any thread; returns at once.
    /// </summary>
    public static class LoadStages
    {
        public const string Load_Start = "Load_Start";
        public const string Load_Finish = "Load_Finish";
        public const string StageValue = "Load";

        /// <summary>Whether the analytics service may be called yet; the analytics loader installs its own test.</summary>
        public static Func<bool> AnalyticsReady
        {
            get => EngineRuntime.CurrentOrNull?.Get<Readiness>()?.AnalyticsReady;
            set => EngineRuntime.Current.GetOrCreate(static () => new Readiness()).AnalyticsReady = value;
        }

        private sealed class Readiness
        {
            public Func<bool> AnalyticsReady;
        }

        public static void Report(string stage)
        {
            if (string.IsNullOrEmpty(stage)) return;
            EngineRuntime run = EngineRuntime.CurrentOrNull;
            if (run == null) return;
            run.MainThread.Post(static s => CoroutineHandler.StartRoutine(SendWhenReady((string)s)), stage);
        }

        private static IEnumerator SendWhenReady(string stage)
        {
            while (AnalyticsReady != null && !AnalyticsReady()) yield return null;
            ServiceRegistry.Current.Analytics.LogEvent(stage, new Dictionary<string, object> { [stage] = StageValue });
        }
    }
}
