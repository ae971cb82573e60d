/*
 * Exercises the start-up pipeline that LoadDataSystem.Create builds and InitManagers runs.
 * Critical loaders go first, one by one on the worker; then come the set-up calls, then the
 * AllAssetsLoaded flag, and last the remaining loaders, which the pipeline does not await. The
 * progress and the flag are static, and Create is called before anything is run or raised. Other
 * tests raise events that start the ads or attribution loader outside that path, and check version
 * and analytics behaviour.
 */
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.prefs;
using platform.engine;

namespace DomeShot.Tests.Core.Loader
{
    public class LoadDataSystemTests : LoaderTestBase
    {
        private sealed class CountryLoader : BaseLoader, ICountryLoader
        {
            protected override Task LoadResourceAsync() => Task.CompletedTask;
        }

        private class BaseSounds : BaseLoader
        {
            protected override Task LoadResourceAsync() => Task.CompletedTask;
        }

        /// <summary>
        /// Adds nothing to its base; the pair exists to tell a lookup by exact class from one that
        /// accepts a base class.
        /// </summary>
        private sealed class DerivedSounds : BaseSounds
        {
        }

        private sealed class Recorder : IBannerManager, IWeekendTournamentSwitcher, IWalletShop
        {
            /// <summary>
            /// Each set-up call notes the flag or the thread as it was at that moment, so the order
            /// of steps can be checked after the run.
            /// </summary>
            public readonly List<string> Calls = new();
            public void AddListener() => Calls.Add("banner " + LoadDataSystem.AllAssetsLoaded);
            public void SetRemoteSwitch() => Calls.Add("tournament " + LoadDataSystem.AllAssetsLoaded);
            public void InitShopData() => Calls.Add("wallet shop on main " + EngineRuntime.Current.MainThread.IsMainThread);
        }

        /// <summary>
        /// Hands back the running task instead of waiting, so a test can step frames and look at a
        /// half-finished pipeline.
        /// </summary>
        private Task Run(LoadDataSystem system) => OnMain(system.InitManagers);

        // Events reach the pipeline during a frame, on the main thread.
        private void Raise(string eventName) => OnMain(() =>
        {
            // The task returned below covers only the raising. Loaders started by the event may
            // still be running, so callers step frames afterwards.
            EventManager.Invoke(eventName);
            return Task.CompletedTask;
        });

        [Fact]
        public void Critical_loaders_run_one_at_a_time_in_priority_order_on_the_worker()
        {
            var journal = new List<string>();
            var three = new ScriptedLoader("three", 3, true, journal);
            // Held and first by priority, though second in the list: if the pipeline ran loaders
            // side by side, two and three would show up in the journal during the ten frames.
            var one = new ScriptedLoader("one", 1, true, journal, held: true);
            var two = new ScriptedLoader("two", 2, true, journal);
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { three, one, two });

            Task run = Run(system);
            Frames(10);
            Assert.Equal(new[] { "start one" }, journal);
            // Progress moves when a loader ends, not when it starts, so it is still zero while the
            // first is held.
            Assert.Equal(0f, LoadDataSystem.IsLoadedSteps);

            one.Release();
            FramesUntil(() => run.IsCompleted);
            Assert.Equal(new[] { "start one", "end one", "start two", "end two", "start three", "end three" }, journal);
            Assert.Equal(3f, LoadDataSystem.IsLoadedSteps);
            Assert.True(LoadDataSystem.AllAssetsLoaded);
            Assert.All(new[] { one, two, three }, l => Assert.True(l.StartedOnWorker && l.EngineWorkOnMainThread));
        }

        [Fact]
        public void A_failing_critical_loader_is_logged_and_the_pipeline_goes_on()
        {
            var broken = new ScriptedLoader("Remote", 1, true) { FailWith = "no answer" };
            var next = new ScriptedLoader("Skins", 2, true);
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { broken, next });

            Task run = Run(system);
            FramesUntil(() => run.IsCompleted);

            Assert.Equal(LoaderState.Error, broken.State);
            Assert.Equal(LoaderState.Loaded, next.State);
            Assert.True(LoadDataSystem.AllAssetsLoaded);
            // The failed loader counts as a step too, so the bar still reaches its end: one failed
            // and one loaded make 2.
            Assert.Equal(2f, LoadDataSystem.IsLoadedSteps);
            Assert.Contains("Error loading - Remote: no answer", LogText);
        }

        [Fact]
        public void A_critical_loader_whose_dependency_failed_does_not_keep_the_game_from_opening()
        {
            var remote = new ScriptedLoader("Remote", 1, true) { FailWith = "no answer" };
            var shop = new ScriptedLoader("Shop", 2, true);
            shop.Dependencies.Add(remote);
            var skins = new ScriptedLoader("Skins", 3, false);
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { remote, shop, skins });

            Task run = Run(system);
            FramesUntil(() => run.IsCompleted && skins.State == LoaderState.Loaded);

            Assert.True(run.IsCompletedSuccessfully);
            Assert.True(LoadDataSystem.AllAssetsLoaded);
            Assert.Equal(0, shop.Runs);
            // A loader logs nothing itself when its dependency fails, so this line has to come
            // from the pipeline, which catches the failure and goes on.
            Assert.Contains("Error loading - Shop: no answer", LogText);
        }

        [Fact]
        public void The_flag_is_set_after_the_set_up_and_before_the_other_loaders_which_it_does_not_wait_for()
        {
            var recorder = new Recorder();
            var critical = new ScriptedLoader("Config", 5, true);
            // Held, so the run could not complete if the pipeline waited for non-critical loaders.
            // Its priority is ahead of Config's, yet being critical counts first.
            var later = new ScriptedLoader("Ads", 1, false, held: true);
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { later, critical }, s =>
            {
                s.BannerManager = recorder;
                s.TournamentSwitcher = recorder;
            });

            Task run = Run(system);
            FramesUntil(() => run.IsCompleted);

            // Both set-up calls still saw the flag down.
            Assert.Equal(new[] { "banner False", "tournament False" }, recorder.Calls);
            Assert.True(LoadDataSystem.AllAssetsLoaded);
            Assert.Equal(LoaderState.Loading, later.State);
            // The loader found the flag already up when it began, and it was not started on the
            // worker as critical ones are.
            Assert.True(later.AllLoadedAtStart);
            Assert.False(later.StartedOnWorker);
            // Only Config is counted; non-critical loaders do not move the progress.
            Assert.Equal(1f, LoadDataSystem.IsLoadedSteps);

            later.Release();
            FramesUntil(() => later.State == LoaderState.Loaded);
        }

        [Fact]
        public void A_critical_loader_already_started_elsewhere_is_skipped_and_not_counted()
        {
            var journal = new List<string>();
            var first = new ScriptedLoader("first", 1, true, journal);
            var busy = new ScriptedLoader("busy", 2, true, journal, held: true);
            var last = new ScriptedLoader("last", 3, true, journal);
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { first, busy, last });

            // Must come before the run, so that the pipeline meets this loader in the Loading
            // state.
            Task started = OnMain(busy.LoadAsync);
            Task run = Run(system);
            FramesUntil(() => run.IsCompleted);

            // Three loaders are critical but busy is passed over, which leaves first and last.
            // Calling it again would be refused as a cyclic load.
            Assert.Equal(2f, LoadDataSystem.IsLoadedSteps);
            Assert.Equal(LoaderState.Loading, busy.State);
            Assert.Equal(1, busy.Runs);
            busy.Release();
            FramesUntil(() => started.IsCompleted);
        }

        [Fact]
        public void Creation_registers_by_exact_class_resets_every_loader_and_sizes_the_bar()
        {
            // One loader is brought to Loaded and another to Error before creation, so the reset
            // is shown from both end states.
            var loaded = new ScriptedLoader("Remote", 2, true);
            Task load = OnMain(loaded.LoadAsync);
            FramesUntil(() => load.IsCompleted);
            var failed = new ScriptedLoader("Audio", 1, false) { FailWith = "x" };
            load = OnMain(failed.LoadAsync);
            FramesUntil(() => load.IsCompleted);
            var sounds = new DerivedSounds();

            var duplicate = new ScriptedLoader("Duplicate", 2, false);
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { loaded, failed, sounds, duplicate },
                s => s.AdjustLoadValue = 2.5f);

            Assert.Equal(LoaderState.Unloaded, loaded.State);
            Assert.Equal(LoaderState.Unloaded, failed.State);
            Assert.Equal(2.5f, LoadDataSystem.LoadStepCount);
            Assert.False(LoadDataSystem.AllAssetsLoaded);
            // Three loaders here share one class. The one passed first is kept, although failed
            // sorts ahead of it by priority.
            Assert.Same(loaded, LoadDataSystem.GetLoaderInstance<ScriptedLoader>());
            Assert.Same(sounds, LoadDataSystem.GetLoaderInstance<DerivedSounds>());
            // The static lookup matches the exact class and finds nothing for the base, while the
            // lookup on the system accepts a derived loader.
            Assert.Null(LoadDataSystem.GetLoaderInstance<BaseSounds>());
            Assert.Same(sounds, system.GetLoaderObject<BaseSounds>());
            // Sorted by priority; loaded and duplicate both have 2 and keep the order in which
            // they were passed.
            Assert.Equal(new BaseLoader[] { failed, sounds, loaded, duplicate }, system.InitialLoaders);
            Assert.NotNull(LoaderFactory.GetLoader<DerivedSounds>());
            Assert.Null(LoaderFactory.GetLoader<Recorder>());
        }

        [Fact]
        public void The_attribution_loader_is_registered_only_once_the_ads_sdk_is_ready_and_it_has_loaded()
        {
            var attribution = new ScriptedLoader("Attribution", held: true);
            // The loader is handed over as a property and not in the list, so creation does not
            // register it.
            LoadDataSystem.Create(Array.Empty<BaseLoader>(), s => s.AttributionLoader = attribution);
            Assert.Null(LoadDataSystem.GetLoaderInstance<ScriptedLoader>());

            Raise(AdsEvents.ADS_INITIALIZE);
            Frames(3);
            Assert.Equal(LoaderState.Loading, attribution.State);
            // Started but not yet finished is not enough: code asking for this loader gets null
            // until it has loaded.
            Assert.Null(LoadDataSystem.GetLoaderInstance<ScriptedLoader>());

            attribution.Release();
            FramesUntil(() => LoadDataSystem.GetLoaderInstance<ScriptedLoader>() != null);
            Assert.Same(attribution, LoadDataSystem.GetLoaderInstance<ScriptedLoader>());
        }

        [Fact]
        public void The_ads_loader_is_reset_and_started_each_time_the_training_asks_for_it()
        {
            var ads = new ScriptedLoader("Ads");
            LoadDataSystem system = LoadDataSystem.Create(Array.Empty<BaseLoader>(), s => s.AdsLoader = ads);

            Raise(AdsEvents.LOAD_ADS_AFTER_TUTORIAL);
            FramesUntil(() => ads.State == LoaderState.Loaded);
            // Without the reset the second load would begin from Loaded; Runs reaching 2 shows
            // that the work was done again.
            Raise(AdsEvents.LOAD_ADS_AFTER_TUTORIAL);
            FramesUntil(() => ads.Runs == 2 && ads.State == LoaderState.Loaded);

            // Destroying the object must end the listening. The frames after the third event give
            // a leftover handler time to start a load, and Runs stays at 2.
            GameObject.DestroyImmediate(system.GameObject);
            Raise(AdsEvents.LOAD_ADS_AFTER_TUTORIAL);
            Frames(3);
            Assert.Equal(2, ads.Runs);
        }

        [Fact]
        public void The_wallet_shop_is_set_up_on_the_main_thread_once_the_country_is_known()
        {
            var recorder = new Recorder();
            var country = new CountryLoader { IsCritical = true };
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { country }, s => s.WalletShop = recorder);

            Task run = Run(system);
            // The wait also covers the shop call, so the test does not rely on the call being made
            // before the run ends.
            FramesUntil(() => run.IsCompleted && recorder.Calls.Count > 0);
            Assert.Equal(new[] { "wallet shop on main True" }, recorder.Calls);
        }

        [Theory]
        [InlineData(null, true)]
        [InlineData("0.0.9", true)]
        [InlineData("same", false)]
        public void The_version_counts_as_updated_unless_the_saved_one_is_the_running_one(string saved, bool updated)
        {
            // Attribute arguments must be constants, so "same" stands in for the running version.
            // Null writes nothing, which is the case of a first start and counts as updated.
            if (saved == "same") saved = Application.Version;
            if (saved != null) Prefs.Write(PreferenceKeyConstants.Data.LAST_APP_VERSION, saved);
            Assert.Equal(updated, LoadDataSystem.IsVersionUpdated());
        }

        [Fact]
        public void Loading_stages_reach_analytics_at_the_start_and_the_end()
        {
            LoadDataSystem system = LoadDataSystem.Create(new BaseLoader[] { new ScriptedLoader("Config", 1, true) });
            Task run = Run(system);
            FramesUntil(() => run.IsCompleted);
            // Two more frames pass after the run before the analytics file is read for both
            // events.
            Frames(2);

            string analytics = File.ReadAllText(Path.Combine(Host.DataFolder, "analytics.jsonl"));
            Assert.Contains("\"event\":\"Load_Start\",\"params\":{\"Load_Start\":\"Load\"}", analytics);
            Assert.Contains("\"event\":\"Load_Finish\",\"params\":{\"Load_Finish\":\"Load\"}", analytics);
        }
    }
}
