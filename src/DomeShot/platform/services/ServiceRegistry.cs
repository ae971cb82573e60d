using platform.engine;
using platform.storage;
using platform.web;

namespace platform.services
{
    /// <summary>
    /// The outside services of one run. Local mode gives every service its in-process stand-in; online mode
    /// uses the network for the connectivity probe and the country lookup (the wallet client has its own settings) and keeps the
    /// stand-ins for the rest. Any service can be replaced (tests, the desktop host) before the game uses it.
    /// </summary>
    public sealed class ServiceRegistry
    {
        public ServiceRegistry(EngineRuntime runtime, ServicesMode mode = ServicesMode.Local, ServiceSettings settings = null,
            DataFolder folder = null, IWebClient web = null)
        {
            if (runtime == null) throw new ArgumentNullException(nameof(runtime));
            Mode = mode;
            Settings = settings ?? new ServiceSettings();
            folder ??= DataFolderOf(runtime);
            IDeviceClock clock = new RunClock(runtime);

            Ads = new LocalAdsService(runtime, Settings);
            Tracker = new LocalTrackerService();
            Attribution = new LocalAttributionService();
            RemoteConfig = new LocalRemoteConfigService(folder, Settings.RemoteConfigOverrideFileName);
            CrashReporter = new LocalCrashReporter();
            // No real store exists here: online mode sells through the sandbox too, which needs the connection to start.
            Billing = new LocalSandboxStore(clock, folder, () => Connectivity.ProbeAsync());
            Notifications = new LocalNotificationsService(folder, clock, Settings.NotificationsFileName);
            DesktopNotifier = new NotifySendNotifier(new ProcessSwitch(this));
            Haptics = new LocalHaptics();
            Bridge = new LocalPlatformBridge(folder, Settings);
            // Only online mode with an upload address sends anything away; the file is written either way.
            if (mode == ServicesMode.Online && !string.IsNullOrEmpty(Settings.AnalyticsUploadUrl))
                AnalyticsUploader = new AnalyticsUploader(runtime, web ?? runtime.Get<IWebClient>() ?? new WebRequests(), folder, Settings);
            Analytics = new LocalAnalyticsService(folder, clock, Settings.AnalyticsFileName, LocalAnalyticsService.DefaultMaxFileBytes,
                AnalyticsUploader == null ? null : AnalyticsUploader.Enqueue, () => Bridge.DeviceId);
            OnlineServices = new LocalOnlineServices();

            if (mode == ServicesMode.Online)
            {
                web ??= runtime.Get<IWebClient>() ?? new WebRequests();
                Connectivity = new HttpConnectivityProbe(web, Settings);
                Country = new HttpCountryLookup(web, Settings);
            }
            else
            {
                Connectivity = new LocalConnectivityProbe();
                Country = new LocalCountryLookup(Settings);
            }
            ConnectivityDebugKey.Install(runtime, new ProbeSwitch(this), Settings.OfflineToggleKey);
        }

        public ServicesMode Mode { get; }
        public ServiceSettings Settings { get; }

        public IAdsService Ads { get; set; }
        public IAnalyticsService Analytics { get; set; }

        /// <summary>The batch poster of online mode with an upload address; null otherwise.</summary>
        public AnalyticsUploader AnalyticsUploader { get; }
        public ITrackerService Tracker { get; set; }
        public IAttributionService Attribution { get; set; }
        public IRemoteConfigService RemoteConfig { get; set; }
        public ICrashReporter CrashReporter { get; set; }
        public IStoreBilling Billing { get; set; }
        public INotificationsService Notifications { get; set; }
        /// <summary>Shows due notifications on the desktop; tests replace the runner with a fake one.</summary>
        public NotifySendNotifier DesktopNotifier { get; set; }
        /// <summary>Outside programs; none start until the host installs <see cref="SystemProcessRunner"/>.</summary>
        public IProcessRunner Processes { get; set; } = new NoProcessRunner();
        /// <summary>The system clipboard; the desktop host installs its own, tests keep this one that keeps nothing.</summary>
        public IClipboard Clipboard { get; set; } = new NoClipboard();
        public IHaptics Haptics { get; set; }
        public IPlatformBridge Bridge { get; set; }
        public IConnectivityProbe Connectivity { get; set; }
        public ICountryLookup Country { get; set; }
        public IOnlineServices OnlineServices { get; set; }

        /// <summary>The current run's services; local stand-ins unless the host installed others.</summary>
        public static ServiceRegistry Current
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                ServiceRegistry registry = run.Get<ServiceRegistry>();
                if (registry != null) return registry;
                registry = new ServiceRegistry(run);
                run.Set(registry);
                return registry;
            }
        }

        public static ServiceRegistry Install(EngineRuntime runtime, ServiceRegistry registry)
        {
            runtime.Set(registry);
            return registry;
        }

        private static DataFolder DataFolderOf(EngineRuntime runtime)
        {
            DataFolder folder = runtime.Get<DataFolder>();
            if (folder != null) return folder;
            folder = new DataFolder(runtime.Application.PersistentDataPath);
            runtime.Set(folder);
            return folder;
        }

        /// <summary>The run's device clock, read at each call so a clock the host swaps in later is followed.</summary>
        private sealed class RunClock : IDeviceClock
        {
            private readonly EngineRuntime runtime;

            public RunClock(EngineRuntime runtime) => this.runtime = runtime;

            public DateTime UtcNow => runtime.Clock.UtcNow;
            public DateTime Now => runtime.Clock.Now;
            public TimeZoneInfo TimeZone => runtime.Clock.TimeZone;
        }

        /// <summary>Follows whichever runner the registry holds at the time.</summary>
        private sealed class ProcessSwitch : IProcessRunner
        {
            private readonly ServiceRegistry registry;

            public ProcessSwitch(ServiceRegistry registry) => this.registry = registry;

            public bool IsOnPath(string program) => registry.Processes.IsOnPath(program);
            public bool Start(string program, IReadOnlyList<string> arguments) => registry.Processes.Start(program, arguments);
        }

        /// <summary>Lets the debug key reach whichever probe the registry holds at the time.</summary>
        private sealed class ProbeSwitch : IConnectivityProbe
        {
            private readonly ServiceRegistry registry;

            public ProbeSwitch(ServiceRegistry registry) => this.registry = registry;

            public bool SimulatedOffline
            {
                get => registry.Connectivity.SimulatedOffline;
                set => registry.Connectivity.SimulatedOffline = value;
            }

            public Task<bool> ProbeAsync(CancellationToken cancellation = default) => registry.Connectivity.ProbeAsync(cancellation);
        }
    }
}
