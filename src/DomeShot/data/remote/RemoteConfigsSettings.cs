using System.Text.Json;
using System.Text.Json.Nodes;
using core;
using core.logging;
using data.configs;
using platform.engine;
using platform.services;

namespace data.remote
{
    /// <summary>
    /// The remote tuning records the whole game reads. Each comes from its built-in default, then the cached copy
    /// of the last fetched value, then the remote-configuration service. Readers read the public records; these
    /// are pointed at newly made records after every load and apply, so a reader that kept an old record keeps
    /// its old values. Everything here belongs to the current run.
    /// </summary>
    public static class RemoteConfigsSettings
    {
        public const string EMPTY_JSON = "{}";

        public static GameplayConfig gameplayConfig { get => S.gameplayConfig; set => S.gameplayConfig = value; }
        public static ShopConfig shopConfig { get => S.shopConfig; set => S.shopConfig = value; }
        public static LeaguesConfig LeaguesConfig { get => S.LeaguesConfig; set => S.LeaguesConfig = value; }
        public static GloryRoadRewardsConfig GloryRoadRewardsConfig { get => S.GloryRoadRewardsConfig; set => S.GloryRoadRewardsConfig = value; }
        public static AdvertisementConfig AdvertisementConfig { get => S.AdvertisementConfig; set => S.AdvertisementConfig = value; }
        public static InAppPurchasesConfig InAppPurchasesConfig { get => S.InAppPurchasesConfig; set => S.InAppPurchasesConfig = value; }
        public static WeekendTournamentConfig WeekendTournamentDataConfig { get => S.WeekendTournamentDataConfig; set => S.WeekendTournamentDataConfig = value; }
        public static EnvironmentRatios EnvironmentRatios { get => S.EnvironmentRatios; set => S.EnvironmentRatios = value; }
        public static SeasonPassRemoteConfig SeasonPassRemoteConfig { get => S.SeasonPassRemoteConfig; set => S.SeasonPassRemoteConfig = value; }

        internal static RemoteConfigState S => EngineRuntime.Current.GetOrCreate(static () => new RemoteConfigState());

        /// <summary>
        /// Loads the nine records from their cache files (rebuilt from the built-in texts when missing, unreadable
        /// or after an application update), waits for the configuration storage's own defaults, installs
        /// everything and marks the configuration as loaded. Start-up awaits this before anything reads the
        /// configuration.
        /// </summary>
        public static async Task InitializeDefaultData()
        {
            await LoadDefaultLocalData();
            await ConfigStorage.WaitUntilLoaded(Game.ConfigStorage);
            InitDefaultData();
            RemoteConfigsManager.RemoteConfigsLoaded = true;
            CustomLog.Send("Initializing default values due to impossibility to get access to remote configs");
        }

        /// <summary>Fills the holders from the JSON files, one record after another.</summary>
        public static async Task LoadDefaultLocalData()
        {
            RemoteConfigState s = S;
            s.GloryRoadRewardsData.GloryRoadRewardsConfig = data.configs.GloryRoadConfigCheck.OrBuiltIn(
                await LoadLocal(ConfigConstants.LocalConfigName.GLORY_ROAD_REWARDS_NAME, s.GloryRoadRewardsData.GloryRoadRewardsConfig), "the saved configuration");
            s.GameplayData.gameplayConfig = await LoadLocal(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG, s.GameplayData.gameplayConfig);
            s.EnvironmentRatiosData.environmentRatios = await LoadLocal(ConfigConstants.LocalConfigName.ENVIRONMENT_RATIOS_CONFIG, s.EnvironmentRatiosData.environmentRatios);
            s.ShopData.shopConfig = await LoadLocal(ConfigConstants.LocalConfigName.SHOP_CONFIGS, s.ShopData.shopConfig);
            s.LeaguesData.SetConfig(await LoadLocal(ConfigConstants.LocalConfigName.LEAGUES_CONFIG, s.LeaguesData.LeaguesConfig));
            s.AdvertisementData.AdvertisementConfig = await LoadLocal(ConfigConstants.LocalConfigName.ADVERTISEMENT_CONFIG, s.AdvertisementData.AdvertisementConfig);
            s.InAppPurchasesData.InAppPurchasesConfig = await LoadLocal(ConfigConstants.LocalConfigName.IN_APP_PURCHASES_CONFIG, s.InAppPurchasesData.InAppPurchasesConfig);
            s.SeasonPassRecord = await LoadLocal(ConfigConstants.LocalConfigName.SEASON_PASS_REMOTE_CONFIG, s.SeasonPassRecord);
            s.WeekendTournamentData._weekendWeekendTournamentData = await LoadLocal(ConfigConstants.LocalConfigName.WEEKEND_TOURNAMENT_CONFIG, s.WeekendTournamentData._weekendWeekendTournamentData);
        }

        /// <summary>Points the public records at the holders and copies the storage's remote-replaceable defaults into it.</summary>
        public static void InitDefaultData()
        {
            RepointPublicRecords();
            ConfigStorage storage = Game.ConfigStorage;
            if (storage == null)
            {
                CustomLog.SendWarning("No configuration storage to receive the default character, rank, level and box records.");
                return;
            }
            DefaultDataStorage defaults = DefaultDataStorage.Current;
            if (defaults.BaseCharacterStats != null) storage.CharacterStats = defaults.BaseCharacterStats;
            if (defaults.CharacterRankConfig != null) storage.CharacterRankConfig = defaults.CharacterRankConfig;
            if (defaults.LevelConditionsConfig != null) storage.LevelConditionsConfig = defaults.LevelConditionsConfig;
            if (defaults.LevelPowerUpConfig != null) storage.LevelPowerUpConfig = defaults.LevelPowerUpConfig;
            if (defaults.BoxRewardsConfig != null) storage.BoxRewardsConfig = defaults.BoxRewardsConfig;
        }

        /// <summary>The fetched JSON text of a remote key; "{}" when the last fetch did not have it.</summary>
        public static string GetJsonByKey(string key) => TryGetFetchedJson(key, out string json) ? json : EMPTY_JSON;

        internal static bool TryGetFetchedJson(string key, out string json)
        {
            json = null;
            IReadOnlyDictionary<string, string> fetched = S.Fetched;
            return key != null && fetched != null && fetched.TryGetValue(key, out json) && !string.IsNullOrWhiteSpace(json);
        }

        internal static void SetFetchedValues(IReadOnlyDictionary<string, string> values) => S.Fetched = values;

        /// <summary>
        /// Installs the fetched configuration. A key the fetch lacks, or whose text cannot be read, keeps the
        /// record in force; a record the fetch gives only in part keeps the values in force for what it leaves
        /// out. A fetch without a gameplay version (or whose gameplay text is too long to be read) is no
        /// configuration at all: nothing of it is used. A record out of range, or too long to cache, keeps the
        /// record in force and its cache. Returns whether the fetch was applied.
        /// </summary>
        public static bool ApplyRemoteSettings()
        {
            string noVersion = MissingGameplayVersion();
            if (noVersion != null)
            {
                GameplayConfig current = S.GameplayData.gameplayConfig ?? S.gameplayConfig;
                if (current != null)
                {
                    current.AppSettings ??= new AppSettings();
                    current.AppSettings.ApplicationVersion = Application.Version;
                }
                CustomLog.SendWarning($"The fetched remote config {noVersion}; nothing fetched is applied.");
                RemoteConfigsManager.RemoteConfigsLoaded = true;
                return false;
            }

            RemoteConfigState s = S;
            var glory = Fetch(ConfigConstants.ConfigNames.GLORY_ROAD_REWARDS_NAME, s.GloryRoadRewardsData.GloryRoadRewardsConfig);
            if (glory.Changed && data.configs.GloryRoadConfigCheck.Problem(glory.Record) != null)
                glory = glory.Refused(data.configs.GloryRoadConfigCheck.OrBuiltIn(glory.Record, "the remote configuration"));
            var ads = Fetch(ConfigConstants.ConfigNames.ADS_NAME, s.AdvertisementData.AdvertisementConfig);
            var inApp = Fetch(ConfigConstants.ConfigNames.IN_APP_NAME, s.InAppPurchasesData.InAppPurchasesConfig);
            var gameplay = Fetch(ConfigConstants.ConfigNames.GAMEPLAY, s.GameplayData.gameplayConfig);
            if (gameplay.Changed) data.configs.TokensSettingsCheck.Apply(gameplay.Record?.TokensConfig, "the remote configuration");
            var shop = Fetch(ConfigConstants.ConfigNames.SHOP, s.ShopData.shopConfig);
            var leagues = Fetch(ConfigConstants.ConfigNames.LEAGUES, s.LeaguesData.LeaguesConfig);
            var tournament = Fetch(ConfigConstants.ConfigNames.WEEKEND_TOURNAMENT, s.WeekendTournamentData._weekendWeekendTournamentData);
            var environment = Fetch(ConfigConstants.ConfigNames.ENVIRONMENT_RATIOS, s.EnvironmentRatiosData.environmentRatios);
            var seasonPass = Fetch(ConfigConstants.ConfigNames.SEASON_PASS_REMOTE_CONFIG, s.SeasonPassRecord);

            glory.Cache();
            ads.Cache();
            inApp.Cache();
            gameplay.Cache();
            shop.Cache();
            environment.Cache();
            leagues.Cache();
            tournament.Cache();
            seasonPass.Cache();

            s.GloryRoadRewardsData.GloryRoadRewardsConfig = glory.Record;
            s.AdvertisementData.AdvertisementConfig = ads.Record;
            s.InAppPurchasesData.InAppPurchasesConfig = inApp.Record;
            s.WeekendTournamentData._weekendWeekendTournamentData = tournament.Record;
            s.GameplayData.gameplayConfig = gameplay.Record;
            s.EnvironmentRatiosData.environmentRatios = environment.Record;
            s.ShopData.shopConfig = shop.Record;
            if (leagues.Changed) s.LeaguesData.SetConfig(leagues.Record);
            s.SeasonPassRecord = seasonPass.Record;

            UpdateGameSettingsFromRemote();

            string group = s.gameplayConfig?.PlayerSettings?.PlayerAnalyticGroup;
            if (group != null) ServiceRegistry.Current.Analytics.SetUserProperty(RemoteConfigsManager.PLAYER_GROUP_PROPERTY, group);
            CustomLog.Send("New config loaded this session; update values accordingly.");
            return true;
        }

        /// <summary>The second half of an apply: the five records of the configuration storage, then the public records.</summary>
        public static void UpdateGameSettingsFromRemote()
        {
            ConfigStorage storage = Game.ConfigStorage;
            DefaultDataStorage defaults = DefaultDataStorage.Current;
            if (storage == null) CustomLog.SendWarning("No configuration storage: the fetched character, rank, level and box records are only cached.");

            var stats = Fetch(ConfigConstants.ConfigNames.CHARACTER_STATS_NAME, storage?.CharacterStats ?? defaults.BaseCharacterStats);
            var rank = Fetch(ConfigConstants.ConfigNames.CHARACTER_RANK_NAME, storage?.CharacterRankConfig ?? defaults.CharacterRankConfig);
            var conditions = Fetch(ConfigConstants.ConfigNames.LEVEL_POWER_CONDITIONS_NAME, storage?.LevelConditionsConfig ?? defaults.LevelConditionsConfig);
            var powerUp = Fetch(ConfigConstants.ConfigNames.LEVEL_POWER_UP_NAME, storage?.LevelPowerUpConfig ?? defaults.LevelPowerUpConfig);
            var boxes = Fetch(ConfigConstants.ConfigNames.BOX_REWARDS_NAME, storage?.BoxRewardsConfig ?? defaults.BoxRewardsConfig);

            if (storage != null)
            {
                if (stats.Changed) storage.CharacterStats = stats.Record;
                if (rank.Changed) storage.CharacterRankConfig = rank.Record;
                if (conditions.Changed) storage.LevelConditionsConfig = conditions.Record;
                if (powerUp.Changed) storage.LevelPowerUpConfig = powerUp.Record;
                if (boxes.Changed) storage.BoxRewardsConfig = boxes.Record;
            }

            stats.Cache();
            rank.Cache();
            conditions.Cache();
            powerUp.Cache();
            boxes.Cache();

            RepointPublicRecords();
        }

        private static void RepointPublicRecords()
        {
            RemoteConfigState s = S;
            s.gameplayConfig = s.GameplayData.gameplayConfig;
            s.shopConfig = s.ShopData.shopConfig;
            s.LeaguesConfig = s.LeaguesData.LeaguesConfig;
            s.GloryRoadRewardsConfig = s.GloryRoadRewardsData.GloryRoadRewardsConfig;
            s.AdvertisementConfig = s.AdvertisementData.AdvertisementConfig;
            s.InAppPurchasesConfig = s.InAppPurchasesData.InAppPurchasesConfig;
            s.WeekendTournamentDataConfig = s.WeekendTournamentData._weekendWeekendTournamentData;
            s.EnvironmentRatios = s.EnvironmentRatiosData.environmentRatios;
            s.SeasonPassRemoteConfig = s.SeasonPassRecord;
        }

        // Why the fetch cannot be taken for a configuration of this game; null when it carries a gameplay version.
        private static string MissingGameplayVersion()
        {
            const string none = "has no gameplay AppSettings.ApplicationVersion";
            if (!TryGetFetchedJson(ConfigConstants.ConfigNames.GAMEPLAY, out string json)) return none;
            string tooLong = ConfigJson.LengthProblem(json);
            if (tooLong != null) return $"is refused: in '{ConfigConstants.ConfigNames.GAMEPLAY}', {tooLong}";
            // Read on its own: a fault elsewhere in the record must not hide the version.
            try
            {
                JsonNode version = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })?
                    [nameof(GameplayConfig.AppSettings)]?[nameof(AppSettings.ApplicationVersion)];
                return version is JsonValue value && value.GetValueKind() == JsonValueKind.String ? null : none;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                return none;
            }
        }

        private static async Task<T> LoadLocal<T>(string localName, T inForce) where T : class, new()
        {
            T record = await JsonSaver.LoadDefaultDataAsync<T>(localName);
            if (record != null) return record;
            if (inForce != null) return inForce;
            CustomLog.SendError($"No configuration for '{localName}' can be read; its values are all zero.");
            return new T();
        }

        private static FetchedRecord<T> Fetch<T>(string remoteKey, T inForce) where T : class
        {
            RemoteConfigEntry entry = RemoteConfigTable.ByRemoteKey(remoteKey);
            if (!TryGetFetchedJson(remoteKey, out string json))
            {
                CustomLog.SendWarning($"Remote config '{remoteKey}' is missing from the fetched configuration; the values in force are kept.");
                return new FetchedRecord<T>(entry, inForce, false);
            }
            T record = ConfigOverlay.Apply(inForce, json, out string problem);
            if (record == null)
            {
                CustomLog.SendWarning($"Can't parse json {problem} (remote config '{remoteKey}'); the values in force are kept.");
                return new FetchedRecord<T>(entry, inForce, false);
            }
            string outOfRange = ConfigRangeCheck.Describe(record);
            if (outOfRange != null)
            {
                CustomLog.SendWarning($"Remote config '{remoteKey}' is out of range: {outOfRange}; the values in force are kept.");
                return new FetchedRecord<T>(entry, inForce, false);
            }
            // Laid over the record in force, a short text can still make a record too long to cache and read back.
            string text = ConfigJson.Write(record);
            string tooLong = ConfigJson.LengthProblem(text);
            if (tooLong != null)
            {
                CustomLog.SendWarning($"Remote config '{remoteKey}' is refused: written out, {tooLong}; the values in force are kept.");
                return new FetchedRecord<T>(entry, inForce, false);
            }
            return new FetchedRecord<T>(entry, record, true, text);
        }

        /// <summary>A record made from the fetch, or the one kept in force, with its cache file.</summary>
        private readonly struct FetchedRecord<T> where T : class
        {
            private readonly RemoteConfigEntry entry;

            private readonly string text;

            public FetchedRecord(RemoteConfigEntry entry, T record, bool changed, string text = null)
            {
                this.entry = entry;
                this.text = text;
                Record = record;
                Changed = changed;
            }

            public T Record { get; }

            /// <summary>The fetch is not taken: the fallback stands and nothing is cached.</summary>
            public FetchedRecord<T> Refused(T fallback) => new(entry, fallback, false);

            /// <summary>The fetch gave this key a readable value.</summary>
            public bool Changed { get; }

            /// <summary>Rewrites the cache file when the fetched record differs from it, and says so in the log.</summary>
            public void Cache()
            {
                if (!Changed || Record == null) return;
                string cached = platform.storage.DataFolder.Current.ReadAllText(entry.CacheFileName);
                if (string.Equals(text, cached, StringComparison.Ordinal)) return;
                if (JsonSaver.SaveDefaultData(Record, entry.LocalName)) CustomLog.Send($"Remote config '{entry.RemoteKey}' updated");
            }
        }
    }

    /// <summary>The remote configuration of one run.</summary>
    internal sealed class RemoteConfigState
    {
        public GameplayConfig gameplayConfig;
        public ShopConfig shopConfig;
        public LeaguesConfig LeaguesConfig;
        public GloryRoadRewardsConfig GloryRoadRewardsConfig;
        public AdvertisementConfig AdvertisementConfig;
        public InAppPurchasesConfig InAppPurchasesConfig;
        public WeekendTournamentConfig WeekendTournamentDataConfig;
        public EnvironmentRatios EnvironmentRatios;
        public SeasonPassRemoteConfig SeasonPassRemoteConfig;

        public readonly EnvironmentRatiosConfigData EnvironmentRatiosData = new();
        public readonly GameplayConfigData GameplayData = new();
        public readonly ShopConfigData ShopData = new();
        public readonly LeaguesConfigData LeaguesData = new();
        public readonly GloryRoadRewardsConfigData GloryRoadRewardsData = new();
        public readonly AdvertisementConfigData AdvertisementData = new();
        public readonly InAppPurchasesConfigData InAppPurchasesData = new();
        public readonly WeekendTournamentConfigData WeekendTournamentData = new();

        /// <summary>The season pass has no holder of its own.</summary>
        public SeasonPassRemoteConfig SeasonPassRecord;

        public IReadOnlyDictionary<string, string> Fetched;
        public bool RemoteConfigsLoaded;
        public Func<bool> IsRemoteConfigDisabled;
    }
}
