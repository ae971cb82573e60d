#if !RELEASE_BUILD
using core.logging;
using data.configs;
using data.remote;
using platform.engine;
using platform.services;
using platform.storage;

namespace debug.tools
{
    /// <summary>
    /// A developer tool that refreshes the built-in default configuration from the remote configuration: it
    /// fetches the environment of the build flavour and writes the JSON of each remote key to
    /// "dataFiles/&lt;name&gt;.json" under a resources folder. Nothing in the game calls it; the desktop host runs it
    /// for "--write-default-config DIR".
    /// </summary>
    public sealed class DefaultConfigWriter
    {
        /// <summary>The remote keys and the files (without extension) they are written to, in the order they are written.</summary>
        public static readonly IReadOnlyList<(string RemoteKey, string Path)> Files = new[]
        {
            (ConfigConstants.ConfigNames.GLORY_ROAD_REWARDS_NAME, ConfigConstants.ConfigPaths.GLORY_ROAD_REWARDS),
            (ConfigConstants.ConfigNames.GAMEPLAY, ConfigConstants.ConfigPaths.GAMEPLAY),
            (ConfigConstants.ConfigNames.SHOP, ConfigConstants.ConfigPaths.SHOP),
            (ConfigConstants.ConfigNames.ENVIRONMENT_RATIOS, ConfigConstants.ConfigPaths.ENVIRONMENT_RATIOS),
            (ConfigConstants.ConfigNames.LEAGUES, ConfigConstants.ConfigPaths.LEAGUES),
            (ConfigConstants.ConfigNames.ADS_NAME, ConfigConstants.ConfigPaths.ADVERTISEMENT),
            (ConfigConstants.ConfigNames.IN_APP_NAME, ConfigConstants.ConfigPaths.IN_APP_PURCHASES),
            (ConfigConstants.ConfigNames.CHARACTER_STATS_NAME, ConfigConstants.ConfigPaths.CHARACTER_STATS),
            (ConfigConstants.ConfigNames.CHARACTER_RANK_NAME, ConfigConstants.ConfigPaths.CHARACTER_RANK),
            (ConfigConstants.ConfigNames.LEVEL_POWER_CONDITIONS_NAME, ConfigConstants.ConfigPaths.LEVEL_POWER_CONDITIONS),
            (ConfigConstants.ConfigNames.LEVEL_POWER_UP_NAME, ConfigConstants.ConfigPaths.LEVEL_POWER_UP),
            (ConfigConstants.ConfigNames.WEEKEND_TOURNAMENT, ConfigConstants.ConfigPaths.WEEKEND_TOURNAMENT),
            (ConfigConstants.ConfigNames.BOX_REWARDS_NAME, ConfigConstants.ConfigPaths.BOX_REWARDS),
            (ConfigConstants.ConfigNames.SEASON_PASS_REMOTE_CONFIG, ConfigConstants.ConfigPaths.SEASON_PASS_REMOTE_CONFIG),
        };

        public const string JsonExtension = ".json";

        private readonly ReleaseVersionCheck _releaseVersionCheck;
        private readonly string _resourcesFolder;

        /// <param name="releaseVersionCheck">The build flavour whose environment is fetched; the built-in one when null.</param>
        /// <param name="resourcesFolder">The folder that receives "dataFiles/..."; it must exist.</param>
        public DefaultConfigWriter(string resourcesFolder, ReleaseVersionCheck releaseVersionCheck = null)
        {
            _resourcesFolder = string.IsNullOrWhiteSpace(resourcesFolder) ? string.Empty : Path.GetFullPath(resourcesFolder);
            _releaseVersionCheck = releaseVersionCheck ?? ReleaseVersionCheck.BuiltIn;
        }

        public string ResourcesFolder => _resourcesFolder;

        /// <summary>Files written by the last update, in order.</summary>
        public IReadOnlyList<string> Written => written;

        private readonly List<string> written = new();

        /// <summary>
        /// Fetches the remote configuration and, when the fetch succeeds, writes every file. True when all of them
        /// were written; a missing folder or a failed fetch writes nothing.
        /// </summary>
        public async Task<bool> TryUpdateDefaultLocalData()
        {
            CustomLog.SendWarning("Start update default local data ");
            written.Clear();
            if (_resourcesFolder.Length == 0 || !Directory.Exists(_resourcesFolder))
            {
                CustomLog.SendError($"The default configuration folder '{_resourcesFolder}' does not exist; nothing is written.");
                return false;
            }

            ServiceRegistry services = ServiceRegistry.Current;
            IRemoteConfigService service = services.RemoteConfig;
            // The writer reads the flavour's own flag, not the run's: a test build can refresh the release defaults.
            service.EnvironmentId = _releaseVersionCheck.IsRelease ? _releaseVersionCheck.ReleaseEnvironmentId : _releaseVersionCheck.DevelopmentEnvironmentId;
            if (service is LocalRemoteConfigService local) RemoteConfigsManager.RegisterBuiltInDefaults(local);

            ConfigResponse response;
            try
            {
                await services.OnlineServices.InitializeAsync();
                if (!service.IsSignedIn) await service.SignInAnonymouslyAsync();
                IReadOnlyDictionary<string, string> values = await service.FetchAsync();
                response = new ConfigResponse(values == null ? ConfigRequestStatus.Failed : ConfigRequestStatus.Success, values);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                CustomLog.SendWarning("Remote config fetch failed: " + e.Message);
                response = new ConfigResponse(ConfigRequestStatus.Failed);
            }
            return Response(response);
        }

        /// <summary>Writes the files for a successful fetch; any other answer writes nothing.</summary>
        public bool Response(ConfigResponse configResponse)
        {
            if (configResponse?.RequestStatus != ConfigRequestStatus.Success)
            {
                CustomLog.SendWarning("Failed to access remote setting");
                return false;
            }
            RemoteConfigsSettings.SetFetchedValues(configResponse.Values ?? new Dictionary<string, string>());
            return UpdateDefaultLocalData();
        }

        /// <summary>Writes the files in order; a file that cannot be written ends the run there, keeping those before it.</summary>
        public bool UpdateDefaultLocalData()
        {
            written.Clear();
            if (!Directory.Exists(_resourcesFolder))
            {
                CustomLog.SendError($"The default configuration folder '{_resourcesFolder}' does not exist; nothing is written.");
                return false;
            }
            var folder = new DataFolder(_resourcesFolder);
            foreach ((string key, string path) in Files)
                if (!WriteLocalData(folder, key, path)) return false;
            CustomLog.SendWarning("Local data updated successfully");
            return true;
        }

        /// <summary>Replaces one file with the fetched text of its key ("{}" for a key the fetch lacks).</summary>
        public bool WriteLocalData(DataFolder folder, string configName, string configPath)
        {
            string relative = configPath + JsonExtension;
            if (!folder.WriteAllTextAtomic(relative, RemoteConfigsSettings.GetJsonByKey(configName), out string failure))
            {
                CustomLog.SendError($"Default configuration '{configName}' was not written to '{GetAdaptedPath(configPath)}': {failure}");
                return false;
            }
            written.Add(GetAdaptedPath(configPath));
            return true;
        }

        /// <summary>The file of a path under the resources folder ("dataFiles/gameplayConfig" → DIR/dataFiles/gameplayConfig.json).</summary>
        public string GetAdaptedPath(string basePath) =>
            Path.Combine(_resourcesFolder, (basePath + JsonExtension).Replace('/', Path.DirectorySeparatorChar));

        /// <summary>
        /// The desktop command: a fresh run with the local services over <paramref name="dataDir"/> (whose
        /// "remote-config.json" overrides the built-in values), then the update. Returns the process exit code.
        /// </summary>
        public static int RunCommand(string resourcesFolder, string dataDir, TextWriter error)
        {
            if (ReleaseState.IsRelease || ReleaseVersionCheck.CompiledAsRelease)
            {
                error?.WriteLine("DomeShot: --write-default-config is a test-build tool; a release build refuses it.");
                return 2;
            }
            if (string.IsNullOrWhiteSpace(resourcesFolder) || !Directory.Exists(resourcesFolder))
            {
                error?.WriteLine($"DomeShot: --write-default-config needs an existing folder; '{resourcesFolder}' does not exist. Nothing was written.");
                return 1;
            }
            var runtime = new EngineRuntime();
            runtime.Application.PersistentDataPath = dataDir;
            runtime.Application.IsTestBuild = true;
            runtime.MakeCurrent();
            CustomLog.Install(runtime);
            ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, ServicesMode.Local, folder: new DataFolder(dataDir)));
            var writer = new DefaultConfigWriter(resourcesFolder);
            bool done = writer.TryUpdateDefaultLocalData().GetAwaiter().GetResult();
            if (!done) error?.WriteLine($"DomeShot: the default configuration was not written completely ({writer.Written.Count} of {Files.Count} files).");
            return done ? 0 : 1;
        }
    }
}
#endif
