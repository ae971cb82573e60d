using core.eventsystem;
using core.logging;
using data.catalogue;
using data.configs;
using platform.engine;

namespace data.remote
{
    /// <summary>The configuration assets made ahead of time that the storage hands out as they are.</summary>
    public sealed class ConfigStorageAssets
    {
        public BoostRatios BoostRatios;
        public ConfigurationFindMatch ConfigurationFindMatch;
        public SpriteData SpriteData;
        public KnockoutConfig KnockoutConfig;
        public TennisBallConfig TennisBallConfig;
        public ItemsCountry ItemsCountry;
        public CharactersCollection CharactersCollection;

        /// <summary>The assets shipped with the game; <paramref name="characters"/> is the catalogue's own collection, when it is read already.</summary>
        public static ConfigStorageAssets LoadBuiltIn(CharactersCollection characters = null) => new()
        {
            BoostRatios = BoostRatios.LoadBuiltIn(),
            ConfigurationFindMatch = ConfigurationFindMatch.LoadBuiltIn(),
            SpriteData = SpriteData.LoadBuiltIn(),
            KnockoutConfig = KnockoutConfig.LoadBuiltIn(),
            TennisBallConfig = TennisBallConfig.LoadBuiltIn(),
            ItemsCountry = ItemsCountry.LoadBuiltIn(),
            CharactersCollection = characters ?? ConfigAssets.Load<GameRewardsAsset>(GameRewards.ASSET_NAME)?._charactersCollection,
        };
    }

    /// <summary>
    /// The configuration of characters, ball, kicks, boosts, ranks, level power and boxes, read by the match and
    /// the progression many times a frame or a screen; reached as <c>Game.ConfigStorage</c>. Records are shared:
    /// readers get the stored instance, and code that changes stats for one match works on a clone. Loading
    /// starts when the component is created; five of the records are later replaced by the remote
    /// configuration, which waits for <see cref="Loading"/> first.
    /// </summary>
    public sealed partial class ConfigStorage : Behaviour
    {
        /// <summary>Set before the component becomes active; the shipped assets when left empty.</summary>
        public ConfigStorageAssets Assets;

        private DefaultDataStorage _defaultDataStorage;
        private CharacterStats _characterStats;
        private RareDataConfig _rareDataConfig;
        private Func<ILevelConditions> _levelConditionsSource;
        // The debug listeners of the records; the character stats keep their own, as a new record takes them over.
        private readonly Subscriptions _subs = new();
        private readonly Subscriptions _statsSubs = new();
        private bool _destroyed;

        private sealed class Counts { public int Characters; }

        /// <summary>
        /// Number of skin sets in the characters collection of this run's storage; the per-character saved lists
        /// size themselves by it. 0 until a storage has loaded.
        /// </summary>
        public static int CharactersCount
        {
            get => EngineRuntime.CurrentOrNull?.Get<Counts>()?.Characters ?? 0;
            private set => EngineRuntime.Current.GetOrCreate(static () => new Counts()).Characters = value;
        }

        /// <summary>Completes when the records are loaded and the debug listeners are in place; never faults.</summary>
        public Task Loading { get; private set; } = Task.CompletedTask;

        public BoostRatios BoostRatios => Assets?.BoostRatios;
        public KnockoutConfig KnockoutConfig => Assets?.KnockoutConfig;
        public TennisBallConfig TennisBallConfig => Assets?.TennisBallConfig;
        public ItemsCountry ItemsCountry => Assets?.ItemsCountry;
        public ConfigurationFindMatch ConfigurationFindMatch { get; set; }
        public SpriteData SpriteData { get; set; }

        /// <summary>The base character stats. A new record takes over the debug listeners of the one it replaces.</summary>
        public CharacterStats CharacterStats
        {
            get => _characterStats;
            set
            {
                if (ReferenceEquals(_characterStats, value)) return;
                if (!_subs.IsListening)
                {
                    _characterStats = value;
                    return;
                }
                _statsSubs.Clear();
                _characterStats = value;
                ListenToStats();
            }
        }

        public CharacterRankConfig CharacterRankConfig { get; set; }

        public LevelConditionsConfig LevelConditionsConfig { get; set; }

        public LevelPowerUpConfig LevelPowerUpConfig { get; set; }
        public BoxRewardsConfig BoxRewardsConfig { get; set; }
        public BallBounds BallBounds { get; set; }
        public BodyPartsShotRatios BodyPartsShotRatios { get; set; }
        public ArcShotStats ArcShotStats { get; set; }

        /// <summary>The rarities; their power-point caps are summed over the level table in force here.</summary>
        public RareDataConfig RareDataConfig
        {
            get => _rareDataConfig;
            set
            {
                _rareDataConfig = value;
                if (_rareDataConfig != null) _rareDataConfig.LevelConditions = _levelConditionsSource ??= () => LevelConditionsConfig;
            }
        }

        /// <summary>The same record as <see cref="RemoteConfigsSettings.EnvironmentRatios"/>.</summary>
        public EnvironmentRatios EnvironmentRatios => RemoteConfigsSettings.EnvironmentRatios;

        /// <summary>Makes the storage's object, kept across scene loads, with the given assets (the shipped ones when null).</summary>
        public static ConfigStorage Create(ConfigStorageAssets assets = null)
        {
            var go = new GameObject(nameof(ConfigStorage));
            GameObject.DontDestroyOnLoad(go);
            go.SetActive(false);
            ConfigStorage storage = go.AddComponent<ConfigStorage>();
            storage.Assets = assets;
            go.SetActive(true);
            return storage;
        }

        /// <summary>Waits for the storage's loading, when there is a storage; a failure has been logged already.</summary>
        public static Task WaitUntilLoaded(ConfigStorage storage) => storage == null ? Task.CompletedTask : storage.Loading;

        protected internal override void Awake()
        {
            Assets ??= ConfigStorageAssets.LoadBuiltIn();
            Loading = StartOnMainThread(InitializeAsync);
        }

        protected internal override void OnDestroy()
        {
            _destroyed = true;
            RemoveListeners();
        }

        /// <summary>Loads the defaults: built-in texts, then the cached records, then the rarities.</summary>
        public async Task LoadLocalData()
        {
            DefaultDataStorage defaults = _defaultDataStorage = DefaultDataStorage.Current;

            LoadBotRecords(defaults);
            defaults.BallBounds = Keep(await JsonSaver.LoadResourceAsync<BallBounds>(ConfigConstants.ConfigPaths.BALL_BOUNDS), defaults.BallBounds, BallBounds.PATH);
            defaults.BodyPartsShotRatios = Keep(await JsonSaver.LoadResourceAsync<BodyPartsShotRatios>(ConfigConstants.ConfigPaths.BODY_PARTS_SHOT_RATIOS), defaults.BodyPartsShotRatios, BodyPartsShotRatios.PATH);
            defaults.ArcShotStats = Keep(await JsonSaver.LoadResourceAsync<ArcShotStats>(ConfigConstants.ConfigPaths.ARC_SHOT_STATS), defaults.ArcShotStats, ArcShotStats.PATH);

            defaults.LevelPowerUpConfig = Keep(await JsonSaver.LoadDefaultDataAsync<LevelPowerUpConfig>(ConfigConstants.LocalConfigName.LEVEL_POWER_UP_NAME), defaults.LevelPowerUpConfig, ConfigConstants.LocalConfigName.LEVEL_POWER_UP_NAME);
            defaults.BaseCharacterStats = Keep(await JsonSaver.LoadDefaultDataAsync<CharacterStats>(ConfigConstants.LocalConfigName.CHARACTER_STATS_NAME), defaults.BaseCharacterStats, ConfigConstants.LocalConfigName.CHARACTER_STATS_NAME);
            defaults.CharacterRankConfig = Keep(await JsonSaver.LoadDefaultDataAsync<CharacterRankConfig>(ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME), defaults.CharacterRankConfig, ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME);
            defaults.LevelConditionsConfig = Keep(await JsonSaver.LoadDefaultDataAsync<LevelConditionsConfig>(ConfigConstants.LocalConfigName.LEVEL_POWER_CONDITIONS_NAME), defaults.LevelConditionsConfig, ConfigConstants.LocalConfigName.LEVEL_POWER_CONDITIONS_NAME);
            defaults.BoxRewardsConfig = Keep(await JsonSaver.LoadDefaultDataAsync<BoxRewardsConfig>(ConfigConstants.LocalConfigName.BOX_REWARDS_NAME), defaults.BoxRewardsConfig, ConfigConstants.LocalConfigName.BOX_REWARDS_NAME);

            defaults.RareDataConfig = Keep(ConfigAssets.Load<RareDataConfig>(RareDataConfig.PATH), defaults.RareDataConfig, RareDataConfig.PATH);
        }

        /// <summary>Takes every record from the defaults and the wired assets.</summary>
        public void UpdateDefaultData()
        {
            DefaultDataStorage defaults = _defaultDataStorage ?? DefaultDataStorage.Current;
            UpdateBotRecords(defaults);
            CharacterStats = defaults.BaseCharacterStats;
            BallBounds = defaults.BallBounds;
            BodyPartsShotRatios = defaults.BodyPartsShotRatios;
            ArcShotStats = defaults.ArcShotStats;
            CharacterRankConfig = defaults.CharacterRankConfig;
            LevelConditionsConfig = defaults.LevelConditionsConfig;
            LevelPowerUpConfig = defaults.LevelPowerUpConfig;
            BoxRewardsConfig = defaults.BoxRewardsConfig;
            RareDataConfig = defaults.RareDataConfig;
            ConfigurationFindMatch = Assets?.ConfigurationFindMatch;
            SpriteData = Assets?.SpriteData;
        }

        /// <summary>Creation: load, take the defaults, listen to the debug options, count the characters.</summary>
        private async Task InitializeAsync()
        {
            try
            {
                await LoadLocalData();
                if (_destroyed) return;
                UpdateDefaultData();
                AddListeners();
                CharactersCount = Assets?.CharactersCollection?.SkinSets.Count ?? 0;
                if (CharactersCount == 0) CustomLog.SendError("The configuration storage has no characters collection.");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                CustomLog.SendError("The configuration storage could not load: " + e);
            }
        }

        private void AddListeners()
        {
            if (_subs.IsListening) return;
            ConfigurationFindMatch findMatch = ConfigurationFindMatch;
            _subs.Add(() => AddBotListeners(), () => RemoveBotListeners())
                .Add(() => findMatch?.AddListeners(), () => findMatch?.RemoveListeners());
            ListenToStats();
        }

        private void ListenToStats()
        {
            CharacterStats stats = _characterStats;
            _statsSubs.Add(() => stats?.AddListeners(), () => stats?.RemoveListeners());
        }

        private void RemoveListeners()
        {
            _statsSubs.Clear();
            _subs.Clear();
        }

        // The bot opponents add their tuning records, wired assets and debug listeners here.
        partial void LoadBotRecords(DefaultDataStorage defaults);
        partial void UpdateBotRecords(DefaultDataStorage defaults);
        partial void AddBotListeners();
        partial void RemoveBotListeners();

        /// <summary>A loaded record, else the one held so far, else (logged) a record of zero values.</summary>
        private static T Keep<T>(T loaded, T held, string name) where T : class, new()
        {
            if (loaded != null) return loaded;
            if (held != null) return held;
            CustomLog.SendError($"No configuration for '{name}' can be read; its values are all zero.");
            return new T();
        }

        /// <summary>Runs the work on the main thread's loop, so its awaits resume there even when it is started between frames.</summary>
        private static Task StartOnMainThread(Func<Task> work)
        {
            MainThreadContext mainThread = EngineRuntime.Current.MainThread;
            if (SynchronizationContext.Current == mainThread) return work();
            var done = new TaskCompletionSource();
            // Completed where the work ends, on the main thread, rather than whenever a pool thread gets to it.
            mainThread.Post(_ => work().ContinueWith(static (_, state) => ((TaskCompletionSource)state).SetResult(), done,
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default), null);
            return done.Task;
        }
    }
}
