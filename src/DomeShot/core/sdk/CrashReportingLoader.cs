using core.loader;
using core.logging;
using platform.engine;
using platform.services;

namespace core.sdk
{
    /// <summary>What the game needs of the crash-reporting platform.</summary>
    public interface ICrashReportingPlatform
    {
        /// <summary>Checks and fixes the platform's dependencies; 0 means available.</summary>
        Task<int> CheckAndFixDependenciesAsync();

        /// <summary>Obtains the default app instance, which starts the reporting.</summary>
        void StartDefaultInstance();

        bool IsStarted { get; }
    }

    /// <summary>Crash reporting on the game's crash reporter: always available; starting it tags reports with the version.</summary>
    public sealed class LocalCrashReportingPlatform : ICrashReportingPlatform
    {
        public const int Available = 0;

        private readonly ICrashReporter reporter;

        public LocalCrashReportingPlatform(ICrashReporter reporter) => this.reporter = reporter ?? throw new ArgumentNullException(nameof(reporter));

        public bool IsStarted { get; private set; }

        public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(Available);

        public void StartDefaultInstance()
        {
            if (IsStarted) return;
            IsStarted = true;
            reporter.SetKey("appVersion", Application.Version);
            reporter.Log("Crash reporting started.");
        }
    }

    /// <summary>
    /// Starts crash reporting: the dependency check is started on the main thread and the loader completes
    /// without waiting for it; the check's answer starts the reporting or logs why it cannot start.
    /// </summary>
    public sealed class CrashReportingLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_CrashlyticsLoader";

        private ICrashReportingPlatform platform;

        public ICrashReportingPlatform Platform
        {
            get => platform ??= new LocalCrashReportingPlatform(ServiceRegistry.Current.CrashReporter);
            set => platform = value;
        }

        /// <summary>The reporting has started.</summary>
        public bool IsLoaded { get; private set; }

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            ICrashReportingPlatform reporting = Platform;
            Task<int> check = reporting.CheckAndFixDependenciesAsync();
            _ = check.ContinueWith(t => OnChecked(t, reporting), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            await SwitchToWorker();
        }

        private void OnChecked(Task<int> check, ICrashReportingPlatform reporting)
        {
            if (!check.IsCompletedSuccessfully)
            {
                CustomLog.SendError("Crash reporting dependency check failed: " + (check.Exception?.GetBaseException().Message ?? "cancelled"));
                return;
            }
            if (check.Result != LocalCrashReportingPlatform.Available)
            {
                CustomLog.SendError("Could not resolve all crash reporting dependencies: " + check.Result);
                return;
            }
            LoadStages.Report(STAGE);
            reporting.StartDefaultInstance();
            IsLoaded = reporting.IsStarted;
        }
    }
}
