/*
 * Sets up a complete store run for tests: a host, the store configurations, a saved game and an
 * InAppLoader brought up by a LoadDataSystem. The constructor and Restart both go through Start,
 * which replaces Host and Loader and empties Journal, while the preferences object lives as long
 * as the fixture. Tests advance the run with Frames, Seconds or FramesUntil, which step the host
 * and wait for the shared loader worker, then read the outcome from Journal, Log and the bank
 * balances. Started hosts are kept until Dispose.
 */
using configs.Constants;
using core.eventsystem;
using core.loader;
using core.logging;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using shop;

namespace DomeShot.Tests.Shop
{
    /// <summary>
    /// A run with the shipped store configuration, a loaded saved game and the purchase loader in a pipeline over the
    /// sandbox store. <see cref="Restart"/> starts a new run on the same preferences and data folder, as after a stop.
    /// </summary>
    public sealed class StoreFixture : IDisposable
    {
        public const string Gems100 = "com.quorvane.game.domeshot.gems_100";
        public const string Tickets5 = "com.quorvane.game.domeshot.tickets_5";
        public const string MoneyBox5 = "com.quorvane.game.domeshot.money_box_5";
        public const string SeasonPass = "com.quorvane.game.domeshot.season_pass";
        public const string NoAds10 = "com.quorvane.game.domeshot.no_ads_10";
        public const string NoAds20 = "com.quorvane.game.domeshot.no_ads_20";
        public const string Offer = "com.quorvane.game.domeshot.starter_offer";
        public const string OfferDiscount = "com.quorvane.game.domeshot.starter_offer_discount";

        /// <summary>
        /// Restart does not dispose the run it replaces, so every started host is kept here for
        /// Dispose.
        /// </summary>
        private readonly List<TestHost> hosts = new();
        private readonly InMemoryPreferencesStore preferences = new();

        /// <summary>The preferences every run of the fixture shares.</summary>
        public InMemoryPreferencesStore Preferences => preferences;

        public StoreFixture(bool storeTutorialDone = true, Action<TestHost> beforeStart = null)
        {
            StoreTutorialDone = storeTutorialDone;
            Start(null, beforeStart);
        }

        public bool StoreTutorialDone { get; }
        public TestHost Host { get; private set; }
        public InAppLoader Loader { get; private set; }
        public LocalSandboxStore Sandbox => (LocalSandboxStore)Host.Services.Billing;
        public List<string> Journal { get; } = new();

        public int Gems => GetData.GetInt<BankData>(BankDataType.Gems);
        public int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        public string Log
        {
            // Read afresh from the current data folder on each call; a run that has not written
            // its log yet gives an empty string.
            get
            {
                string path = Path.Combine(Host.DataFolder, LogOutput.FileName);
                return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            }
        }

        /// <summary>
        /// Matches whole entries, so an event recorded with a value must be asked for as name,
        /// colon and value.
        /// </summary>
        public int Count(string entry) => Journal.Count(e => e == entry);

        /// <summary>A new run on the same preferences and data folder; the store of the old run is gone.</summary>
        public void Restart(Action<TestHost> beforeStart = null) => Start(Host.DataFolder, beforeStart);

        public void Frames(int count = 1)
        {
            for (int i = 0; i < count; i++)
            {
                // Worker jobs finish before the step, so the frame can pick up their results, and
                // again after it, so a test never asserts while a job started by that frame is
                // still running.
                Settle();
                Host.Step();
                Settle();
            }
        }

        /// <summary>
        /// Rounds up to whole frames. The small subtraction absorbs float error: a quotient of
        /// 3.00001 becomes 2.99991 and gives 3 frames, not 4.
        /// </summary>
        public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / TestHost.FrameSeconds - 1e-4f));

        /// <summary>
        /// Runs no frame if the condition already holds. The condition is evaluated once more for
        /// the assertion, so it should have no side effects.
        /// </summary>
        public void FramesUntil(Func<bool> condition, int maxFrames = 600)
        {
            Settle();
            for (int i = 0; i < maxFrames && !condition(); i++) Frames();
            Assert.True(condition(), $"Condition not met within {maxFrames} frames.");
        }

        /// <summary>Buys through the loader as a screen does and lets the purchase complete.</summary>
        public void Buy(string productId, Action callback = null)
        {
            Loader.BuyNonConsumable(productId, callback);
            Frames(3);
        }

        private void Start(string folder, Action<TestHost> beforeStart)
        {
            Host = new TestHost(dataFolder: folder);
            hosts.Add(Host);
            // Entries of an earlier run go, so counts after a restart cover the new run only.
            Journal.Clear();
            // The full name is needed because plain Preferences means this fixture's own property
            // here.
            global::platform.storage.Preferences.Use(Host.Runtime, preferences);
            Host.Runtime.MakeCurrent();
            RemoteConfigsSettings.InAppPurchasesConfig = ConfigAssets.Load<InAppPurchasesConfig>("inAppPurchasesConfig");
            RemoteConfigsSettings.shopConfig = ConfigAssets.Load<ShopConfig>("shopConfigs");
            RemoteConfigsSettings.SeasonPassRemoteConfig = ConfigAssets.Load<SeasonPassRemoteConfig>("SeasonPassRemoteConfig");
            new SavedData().Initialize();
            // Written after the saved game is initialised, so the fixture's choice replaces the
            // stored flag on each run, restarts included.
            GetData.SetInt<TutorialData>(TutorialType.Store, StoreTutorialDone ? 1 : 0);
            Record(AdsEvents.ON_BUY_NO_ADS, AdsEvents.GEMS_BOUGTH, ShopEvents.INIT_OFFER, PiggyBankEvents.BUY_PIGGY_BANK,
                SeasonPassEvents.ON_BOUGHT_PAID_PASS, OtherSoundEvent.BUY_BUTTON, StoreEvents.NO_GEMS_ANIMATION, StoreEvents.NO_COINS_ANIMATION,
                OtherSoundEvent.MISSCLICK, OtherSoundEvent.RECEIVING_CURRENCY, OtherSoundEvent.STOP_RECEIVING_CURRENCY, FatalityEvents.FATALITY_POINTS_ADD);
            RecordTyped<int>(StoreEvents.UPDATE_GEMS_VALUE, ShopEvents.MOVE_SCROLL_TO_POINT, ShopEvents.OPEN_BOX_IN_SHOP, WheelFortuneEvents.UPDATE_TICKET);
            RecordTyped<string>(ShopEvents.SHOW_YOOMONEY_POPUP);
            // The callback sees the new host with configuration, save and listeners in place, but
            // Loader is still null on a first run, or the previous run's loader on a restart.
            beforeStart?.Invoke(Host);

            Loader = new InAppLoader { Name = nameof(InAppLoader), Priority = 16 };
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { Loader });
            // The task is not awaited here, because its continuations need the frames that
            // FramesUntil steps below.
            Task run = OnMain(system.InitManagers);
            Settle();
            FramesUntil(() => run.IsCompleted);
            Frames(2);
        }

        public void Record(params string[] names)
        {
            foreach (string name in names) EventManager.AddListener(name, () => Journal.Add(name));
        }

        public void RecordTyped<T>(params string[] names)
        {
            foreach (string name in names) EventManager<T>.AddListener(name, v => Journal.Add(name + ":" + v));
        }

        /// <summary>
        /// Starts the call with the host's main-thread context current, so its awaits capture that
        /// context. The caller's context returns as soon as the task is handed back, even if the
        /// task is unfinished.
        /// </summary>
        private Task OnMain(Func<Task> call)
        {
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Host.Runtime.MainThread);
            try
            {
                return call();
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }

        private static void Settle() => Assert.True(LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)), "The loader worker did not settle.");

        public void Dispose()
        {
            foreach (TestHost host in hosts) host.Dispose();
        }
    }
}
