using System.Collections;
using core.connectivity;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using core.logging;
using core.timers;
using data.catalogue;
using data.configs;
using configs.Constants;
using data.prefs;
using data.remote;
using data.save;
using platform.engine;
using platform.localization;
using platform.services;
using platform.storage;
using ui.dialogs;

namespace core.startup
{
    /// <summary>
    /// The start-up object of the menu scene. When created it fills <see cref="Game"/>, makes the saved-data registry
    /// and keeps the screen awake; when it starts it chooses the language and runs the start task: configuration,
    /// the first remote fetch, the catalogue, the saved game and its flags, the wait for a connection, booster
    /// prices, starting coins and the device clock. It lives for the whole run.
    /// </summary>
    public sealed class InitialManager : Behaviour
    {
        public const string Localization = "Localization";
        public const string DefaultLanguage = "English";
        public const float NetworkRetrySeconds = 1f;

        /// <summary>The screen's sleep timeout that keeps it on.</summary>
        public const int NeverSleep = -1;

        private static readonly WaitForSecondsRealtime NetworkRetry = new(NetworkRetrySeconds);

        private sealed class Flags
        {
            public bool IsNewGame;
            public bool IsNewVersion;
            public bool InitializedComplete;
            public SavedData Saver;
        }

        private SavedData _saver;

        // Set by the scene before the object wakes.
        public GameUpdateHub Hub { get; set; }
        public AppInternetConnection InternetConnection { get; set; }
        public LoadDataSystem LoadDataSystem { get; set; }
        public ConfigStorage ConfigStorage { get; set; }
        public GameRewards Rewards { get; set; }

        private static Flags F => EngineRuntime.Current.GetOrCreate(static () => new Flags());

        /// <summary>No saved game existed at this start.</summary>
        public static bool IsNewGame => F.IsNewGame;

        /// <summary>The first start after an application update, for a saved game that existed before.</summary>
        public static bool IsNewVersion { get => F.IsNewVersion; internal set => F.IsNewVersion = value; }

        /// <summary>The start task has finished.</summary>
        public static bool InitializedComplete => F.InitializedComplete;

        public SavedData Saver => _saver;

        /// <summary>The start task of this run; nobody needs to await it.</summary>
        public Task StartTask { get; private set; } = Task.CompletedTask;

        protected internal override void Awake()
        {
            GameObject.DontDestroyOnLoad(GameObject);
            StartOnlineServices();
            Game.Init();
            SystemBackButton.Init();
            Game.View.SetGameUpdateHub(Hub);
            Game.SetControllers(ConfigStorage);
            Game.SetAppConnection(InternetConnection);
            Game.SetLoader(LoadDataSystem);
            Game.SetGameRewards(Rewards);
            Game.SetCoolDownTimer(CoolDownTimeInvoker.Current);

            _saver = F.Saver = new SavedData();
            SaveOnApplicationEvents.Create(_saver);
            DialogPreloading.UseSource(static () => LoadDataSystem.AllAssetsLoaded);
            PlayerNameStore.Use(ReadPlayerName, WritePlayerName);
            Screen.SleepTimeout = NeverSleep;
        }

        protected internal override void Start()
        {
            SetActiveLanguageOnInit();
            StartTask = InitializedGame();
        }

        /// <summary>The stored language, else the system language when translated, else English.</summary>
        public static void SetActiveLanguageOnInit()
        {
            string stored = Preferences.GetString(Localization) ?? string.Empty;
            if (stored.Length > 0)
            {
                platform.localization.Localization.CurrentLanguage = stored;
                return;
            }
            string chosen = DefaultLanguage;
            string system = Application.SystemLanguage;
            IReadOnlyList<string> languages = platform.localization.Localization.Languages;
            for (int i = 0; i < languages.Count; i++)
            {
                if (languages[i] != system) continue;
                chosen = languages[i];
                break;
            }
            Prefs.Write(Localization, chosen);
            platform.localization.Localization.CurrentLanguage = chosen;
        }

        /// <summary>
        /// Runs the start task on the main thread. A step that fails is logged and the task goes on, so the menu
        /// never waits for a start-up that died half-way.
        /// </summary>
        public async Task InitializedGame()
        {
            RemoteConfigsLoader remote = LoadDataSystem.GetLoaderInstance<RemoteConfigsLoader>();
            try
            {
                await RemoteConfigsSettings.InitializeDefaultData();
            }
            catch (Exception e)
            {
                LogStepFailure("the built-in configuration", e);
            }

            if (remote != null)
            {
                // The first fetch starts now; the loader stays open to the critical pass, which loads it again
                // unless this load has finished by then.
                remote.Init();
                _ = remote.LoadAsync().ContinueWith(static t => CustomLog.SendError("The first remote fetch failed: " + t.Exception?.GetBaseException().Message),
                    CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
                remote.Init();
            }

            Step("the catalogue", () => Game.Rewards?.Initialize());
            Step("the saved game", () => F.IsNewGame = _saver.Initialize());
            Step("the version check", () => F.IsNewVersion = CheckNewVersion());
            await WaitForInternetConnection();
            Step("the booster prices", () => BoostCostRoutine(RemoteConfigsSettings.gameplayConfig));
            Step("the starting coins", InitStartMoney);
            Step("the game clock", GlobalTimer.InitTime);
            Step("the daily task counters", () => daily.tasks.DailyTaskPhase.Install());
            Step("the pending tower reward", tower.TowerRewardChecker.Check);
            F.InitializedComplete = true;
        }

        /// <summary>Writes the aggregate save now, once loading has finished (as a pause would).</summary>
        public static void SaveGame()
        {
            if (LoadDataSystem.AllAssetsLoaded) F.Saver?.Save();
        }

        /// <summary>Whether the running version differs from the one seen at the last start; a new game writes it and says no.</summary>
        public static bool CheckNewVersion()
        {
            string version = Application.Version;
            string key = PreferenceKeyCatalogue.CoreServices.GAME_VERSION_CHECK;
            if (IsNewGame)
            {
                Prefs.Write(key, version);
                return false;
            }
            if (Prefs.HasKey(key) && string.Equals(Preferences.GetString(key), version, StringComparison.Ordinal)) return false;
            Prefs.Write(key, version);
            return true;
        }

        /// <summary>Waits, testing once a real second, until the connectivity watch reports a connection.</summary>
        public static async Task WaitForInternetConnection()
        {
            while (!AppInternetConnection.Connected) await RealSeconds(NetworkRetry);
        }

        /// <summary>Every booster of the catalogue takes the store price of the configuration in force now.</summary>
        public static void BoostCostRoutine(GameplayConfig remotes)
        {
            GameRewards rewards = Game.Rewards;
            if (rewards == null || remotes?.BoosterConfig == null) return;
            int cost = remotes.BoosterConfig.BoosterStoreCost;
            int count = rewards.GetItemsCount(RewardCollectionType.Booster);
            for (int i = 0; i < count; i++) rewards.GetCollectionItem<BoosterItem>(RewardCollectionType.Booster, i)?.SetBuyCost(cost);
        }

        /// <summary>Grants the configured starting coins once per saved game.</summary>
        public static void InitStartMoney()
        {
            BankData bank = GetData.Get<BankData>();
            if (bank.IsInitialCoinsReceived) return;
            int coins = RemoteConfigsSettings.gameplayConfig?.PlayerSettings?.InitialGoldAmount ?? 0;
            bank.IncrementIntData(BankDataType.Coins, coins);
            bank.SetInitialCoinsReceived();
        }

        private static void StartOnlineServices()
        {
            Task init;
            try
            {
                init = ServiceRegistry.Current.OnlineServices?.InitializeAsync() ?? Task.CompletedTask;
            }
            catch (Exception e)
            {
                init = Task.FromException(e);
            }
            init.ContinueWith(static t => CustomLog.SendError("Online services failed to start: " + t.Exception?.GetBaseException().Message),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }

        private static void Step(string what, Action step)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                LogStepFailure(what, e);
            }
        }

        private static void LogStepFailure(string what, Exception e) =>
            CustomLog.SendError("Start-up could not set up " + what + ": " + e.Message);

        private static string ReadPlayerName() => GetData.IsInitialized ? GetData.Get<PlayerData>().GetPlayerName() : null;

        private static void WritePlayerName(string name)
        {
            if (GetData.IsInitialized) GetData.Get<PlayerData>().SetPlayerName(name);
        }

        // Resumes on the main thread after that many real seconds, through the persistent routine runner.
        private static Task RealSeconds(WaitForSecondsRealtime wait)
        {
            var done = new TaskCompletionSource();
            CoroutineHandler.StartRoutine(Signal(wait, done));
            return done.Task;
        }

        private static IEnumerator Signal(WaitForSecondsRealtime wait, TaskCompletionSource done)
        {
            yield return wait;
            done.TrySetResult();
        }
    }
}
