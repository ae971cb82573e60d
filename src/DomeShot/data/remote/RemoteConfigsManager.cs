using core;
using core.logging;
using data.configs;
using debug;
using platform.engine;
using platform.services;
using platform.storage;

namespace data.remote
{
    /// <summary>How a fetch of the remote configuration ended.</summary>
    public enum ConfigRequestStatus
    {
        None = 0,
        Failed = 1,
        Success = 2,
        Pending = 3,
    }

    /// <summary>The answer to one fetch: its status and, on success, the JSON text of every key the service has.</summary>
    public sealed class ConfigResponse
    {
        public ConfigResponse(ConfigRequestStatus status, IReadOnlyDictionary<string, string> values = null)
        {
            RequestStatus = status;
            Values = values;
        }

        public ConfigRequestStatus RequestStatus { get; }
        public IReadOnlyDictionary<string, string> Values { get; }
    }

    /// <summary>
    /// Fetches the remote configuration and applies it. Start-up starts it, without waiting, once the built-in
    /// and cached configuration is installed; a failed fetch is retried once, after which the game runs on what
    /// it has. Against the local stand-in the built-in texts are the service's own defaults, so the answer is
    /// the built-in configuration with the keys of "remote-config.json" in the data folder laid over it.
    /// </summary>
    public sealed class RemoteConfigsManager
    {
        public const string LOAD_COMPLETE_REMOTE = "Load_Complete_Remote";
        public const string PLAYER_GROUP_PROPERTY = "Player_Group";

        private readonly ReleaseVersionCheck _setEnvironmentID;
        private bool _isTryReconnected;
        private bool _isSendDtd;
        private bool _responseRegistered;

        /// <param name="environment">The build flavour that picks the service environment; the built-in one when null.</param>
        public RemoteConfigsManager(ReleaseVersionCheck environment = null)
        {
            _setEnvironmentID = environment ?? ReleaseVersionCheck.BuiltIn;
        }

        /// <summary>A complete configuration (built-in, cached or fetched) is installed.</summary>
        public static bool RemoteConfigsLoaded
        {
            get => RemoteConfigsSettings.S.RemoteConfigsLoaded;
            internal set => RemoteConfigsSettings.S.RemoteConfigsLoaded = value;
        }

        public static string PRODUCTION_ID => ReleaseVersionCheck.BuiltIn.ReleaseEnvironmentId;
        public static string DEVELOPMENT_ID => ReleaseVersionCheck.BuiltIn.DevelopmentEnvironmentId;

        /// <summary>
        /// True keeps the configuration in force when a fetch arrives (the feature gates switch remote
        /// configuration off through this, for the current run); null or false applies it.
        /// </summary>
        public static Func<bool> IsRemoteConfigDisabled
        {
            get => RemoteConfigsSettings.S.IsRemoteConfigDisabled;
            set => RemoteConfigsSettings.S.IsRemoteConfigDisabled = value;
        }

        /// <summary>Completes once the fetch has been requested; the answer is applied when it arrives.</summary>
        public Task LoadResourceAsync() => InitializeRemoteConfigAsync();

        /// <summary>Brings the services up, signs in, picks the environment and requests a fetch.</summary>
        public async Task InitializeRemoteConfigAsync()
        {
            ServiceRegistry services = ServiceRegistry.Current;
            MainThreadContext mainThread = EngineRuntime.Current.MainThread;
            await services.OnlineServices.InitializeAsync();
            await mainThread.SwitchTo();

            IRemoteConfigService service = services.RemoteConfig;
            if (!service.IsSignedIn) await service.SignInAnonymouslyAsync();
            await mainThread.SwitchTo();

            service.EnvironmentId = EnvironmentID();
            if (service is LocalRemoteConfigService local) RegisterBuiltInDefaults(local);
            _responseRegistered = true;
            RequestFetch(service, mainThread);
        }

        /// <summary>The service environment of this build.</summary>
        public string EnvironmentID() => _setEnvironmentID.GetEnvironmentId();

        /// <summary>Where each fetch ends, on the main thread.</summary>
        public void Response(ConfigResponse configResponse)
        {
            switch (configResponse.RequestStatus)
            {
                case ConfigRequestStatus.Success:
                    RemoteConfigsSettings.SetFetchedValues(configResponse.Values ?? new Dictionary<string, string>());
                    ApplySettings();
                    break;
                case ConfigRequestStatus.None:
                case ConfigRequestStatus.Failed:
                case ConfigRequestStatus.Pending:
                    OnRemoteConnectionFailure(configResponse);
                    break;
                default:
                    CustomLog.SendWarning("Remote config status: " + configResponse.RequestStatus + " is unavailable");
                    OnRemoteConnectionFailure(configResponse);
                    break;
            }
        }

        /// <summary>Retries once at once; after a second failure the game goes on with what it has.</summary>
        public void OnRemoteConnectionFailure(ConfigResponse configResponse)
        {
            CustomLog.Send("Remote config response status:" + configResponse.RequestStatus);
            CustomLog.Send("Checking internet connection...");
            if (!_isTryReconnected)
            {
                _isTryReconnected = true;
                RequestFetch(ServiceRegistry.Current.RemoteConfig, EngineRuntime.Current.MainThread);
                return;
            }
            CustomLog.SendWarning("Failed to connect...");
            SendFinishAnalytics();
            RemoteConfigsLoaded = true;
        }

        public void ApplySettings()
        {
            _responseRegistered = false;
            SendFinishAnalytics();
            Func<bool> disabled = IsRemoteConfigDisabled;
            if (disabled != null && disabled())
            {
                RemoteConfigsLoaded = true;
                return;
            }
            RemoteConfigsSettings.ApplyRemoteSettings();
        }

        /// <summary>Reports the end of the remote loading to analytics, once per run of the game.</summary>
        public void SendFinishAnalytics()
        {
            if (_isSendDtd) return;
            _isSendDtd = true;
            ServiceRegistry.Current.Analytics.LogEvent(LOAD_COMPLETE_REMOTE, new Dictionary<string, object> { [LOAD_COMPLETE_REMOTE] = "Load" });
        }

        private void RequestFetch(IRemoteConfigService service, MainThreadContext mainThread) => _ = FetchAsync(service, mainThread);

        private async Task FetchAsync(IRemoteConfigService service, MainThreadContext mainThread)
        {
            ConfigResponse response;
            try
            {
                IReadOnlyDictionary<string, string> values = await service.FetchAsync();
                response = new ConfigResponse(values == null ? ConfigRequestStatus.Failed : ConfigRequestStatus.Success, values);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                CustomLog.SendWarning("Remote config fetch failed: " + e.Message);
                response = new ConfigResponse(ConfigRequestStatus.Failed);
            }

            try
            {
                await mainThread.SwitchTo();
                // The storage's own defaults would undo fetched records that reached it first.
                await ConfigStorage.WaitUntilLoaded(Game.ConfigStorage);
                if (_responseRegistered) Response(response);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                CustomLog.SendError("Remote config could not be applied: " + e);
            }
        }

        internal static void RegisterBuiltInDefaults(LocalRemoteConfigService service)
        {
            for (int i = 0; i < RemoteConfigTable.Entries.Count; i++)
            {
                RemoteConfigEntry entry = RemoteConfigTable.Entries[i];
                string text = ResourceFiles.ReadText(entry.BuiltInPath);
                if (text != null) service.RegisterDefault(entry.RemoteKey, text);
            }
        }
    }
}
