/*
 * Sets up one simulated run of the game for purchase tests and lets a test play the next run on
 * the same data. Start builds a host, points the preferences at the shared in-memory store, loads
 * the saved game and the rewards, hooks the journal to the store events and then, if asked, starts
 * the kit. Restart goes through the same steps with the previous host's folder. Buy and
 * FramesUntil step the current host, since purchases move forward with its frames.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using shop.kit;

namespace DomeShot.Tests.Shop.Kit
{
    /// <summary>
    /// A run with a loaded saved game, the built-in catalogue of rewards and the sandbox store, on which the
    /// purchasing kit is started with the game's listener. <see cref="Restart"/> starts a new run on the same
    /// preferences and data folder, as after a stop.
    /// </summary>
    public sealed class KitFixture : IDisposable
    {
        public const string Gems100 = "gems_100";
        public const string Gems550 = "gems_550";
        public const string Coins5000 = "coins_5000";
        public const string BigGates = "big_gates_boost";
        public const string BigBall = "com.quorvane.game.domeshot.big_ball_boost";
        public const string SandboxGems100 = "com.quorvane.game.domeshot.gems_100";

        /// <summary>
        /// Each run's host is kept until Dispose, as a restart replaces Host without disposing the
        /// one before.
        /// </summary>
        private readonly List<TestHost> hosts = new();
        private readonly List<string> engineLines = new();

        public KitFixture(Action<TestHost> beforeStart = null, bool startKit = true) => Start(null, beforeStart, startKit);

        /// <summary>
        /// One instance serves all runs, which is how credits and the ledger outlive a restart.
        /// </summary>
        public InMemoryPreferencesStore Preferences { get; } = new();
        public TestHost Host { get; private set; }
        public StoreListener Listener { get; private set; }
        /// <summary>
        /// The cast throws if beforeStart has wrapped the billing service; such tests read
        /// Host.Services.Billing instead.
        /// </summary>
        public LocalSandboxStore Sandbox => (LocalSandboxStore)Host.Services.Billing;
        /// <summary>
        /// Holds events as text, mostly the event name, a colon and the value, and is emptied at
        /// each start, so Count speaks for the current run alone.
        /// </summary>
        public List<string> Journal { get; } = new();

        public int Gems => GetData.GetInt<BankData>(BankDataType.Gems);
        public int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
        public bool Owns(SpellId spell) => GetData.Get<BoostData>().GetBoostStatus(spell);

        /// <summary>The run's game log and engine log lines.</summary>
        public string Log
        {
            get
            {
                string path = Path.Combine(Host.DataFolder, LogOutput.FileName);
                string file = File.Exists(path) ? File.ReadAllText(path) : string.Empty;
                return file + "\n" + string.Join("\n", engineLines);
            }
        }

        public int Count(string entry) => Journal.Count(e => e == entry);

        public void Restart(Action<TestHost> beforeStart = null, bool startKit = true) => Start(Host.DataFolder, beforeStart, startKit);

        /// <summary>Starts the kit with the game's listener and lets the store come up.</summary>
        public void StartKit()
        {
            Listener = new StoreListener();
            InAppPurchaser.Initialize(Listener);
            FramesUntil(() => InAppPurchaser.IsInitialized());
        }

        public void Buy(string productId)
        {
            InAppPurchaser.Purchase(productId);
            Host.Step(3);
        }

        public void FramesUntil(Func<bool> condition, int maxFrames = 300)
        {
            // The condition is tested before each step, so one that already holds costs no frame;
            // after the last step the assertion tests it once more.
            for (int i = 0; i < maxFrames && !condition(); i++) Host.Step();
            Assert.True(condition(), $"Condition not met within {maxFrames} frames.");
        }

        /// <summary>
        /// The order matters: preferences are in place before SavedData loads from them, and the
        /// listeners before the kit starts, so purchases delivered during start-up reach the
        /// journal. The first run passes a null folder and leaves the choice to TestHost.
        /// </summary>
        private void Start(string folder, Action<TestHost> beforeStart, bool startKit)
        {
            Host = new TestHost(dataFolder: folder);
            hosts.Add(Host);
            Journal.Clear();
            global::platform.storage.Preferences.Use(Host.Runtime, Preferences);
            Host.Runtime.MakeCurrent();
            engineLines.Clear();
            EngineLog.Sink = (_, message) => engineLines.Add(message);
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            EventManager<int>.AddListener(StoreEvents.UPDATE_GEMS_VALUE, v => Journal.Add(StoreEvents.UPDATE_GEMS_VALUE + ":" + v));
            EventManager<(data.save.CurrencyType, int)>.AddListener(StoreEvents.UPDATE_CURRENCY_VALUE, v => Journal.Add($"{StoreEvents.UPDATE_CURRENCY_VALUE}:{v.Item1}:{v.Item2}"));
            EventManager<SpellId>.AddListener(StoreEvents.BOOST_BOUGHT, v => Journal.Add(StoreEvents.BOOST_BOUGHT + ":" + v));
            InAppPurchaser.InitializationFinish += () => Journal.Add(nameof(InAppPurchaser.InitializationFinish));
            // Runs after the rewards are set and before the kit starts, so a test can take the
            // rewards away or swap the billing service in time.
            beforeStart?.Invoke(Host);
            Host.Step();
            if (startKit) StartKit();
        }

        public void Dispose()
        {
            foreach (TestHost host in hosts) host.Dispose();
        }
    }
}
