/*
 * Pins down the life of a single loader: its states, its events, its log lines and how it waits
 * for dependencies. Each test starts loads through OnMain, which hands back the task, then runs
 * frames until that task ends, because engine work needs the main thread to be stepped. Held
 * loaders stop halfway until Release or Fail, so the states in between can be checked. A loader's
 * own failure is absorbed for its caller, while a dependency's failure is passed on to whoever
 * awaits the dependant.
 */
using core.loader;
using platform.engine;

namespace DomeShot.Tests.Core.Loader
{
    public class BaseLoaderTests : LoaderTestBase
    {
        /// <summary>A dependency that notes when its state is asked, which is the order the dependant waits in.</summary>
        private sealed class WatchedLoader : BaseLoader
        {
            private readonly List<string> journal;

            public WatchedLoader(string name, int priority, List<string> journal)
            {
                Name = name;
                Priority = priority;
                this.journal = journal;
            }

            /// <summary>
            /// Overridden so that a read made by the dependant through the base type is noted too.
            /// The watched loaders are never started, so the dependant asks each one and moves on.
            /// </summary>
            public override LoaderState State
            {
                get
                {
                    journal.Add("asked " + Name);
                    return base.State;
                }
            }

            protected override Task LoadResourceAsync() => Task.CompletedTask;
        }

        private sealed class ThrowingLoader : BaseLoader
        {
            /// <summary>
            /// The throw leaves the method before any task exists, unlike an async method, whose
            /// exception would be stored in the task it returns.
            /// </summary>
            protected override Task LoadResourceAsync() => throw new InvalidOperationException("no disk");
        }

        /// <summary>Waits on the worker for a task the test completes, then does its engine work on the main thread.</summary>
        private sealed class LateLoader : BaseLoader
        {
            private readonly Task gate;

            public LateLoader(Task gate) => this.gate = gate;

            /// <summary>
            /// Stays null until the main-thread step has run, so a test can tell "not yet run" from
            /// "run in the wrong context".
            /// </summary>
            public SynchronizationContext MainWorkRanIn { get; private set; }

            protected override async Task LoadResourceAsync()
            {
                await LoaderWorker.Shared.Await(gate);
                await MainTreadRun(() => MainWorkRanIn = SynchronizationContext.Current);
            }
        }

        [Fact]
        public void A_successful_load_ends_loaded_raises_loaded_once_and_logs_the_asset_name()
        {
            var loader = new ScriptedLoader("Sounds");
            int loaded = 0, errors = 0;
            loader.OnLoaded += () => loaded++;
            loader.OnError += _ => errors++;

            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);

            Assert.True(load.IsCompletedSuccessfully);
            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.Equal((1, 0), (loaded, errors));
            Assert.True(loader.LoadingTask.IsCompletedSuccessfully);
            Assert.True(loader.EngineWorkOnMainThread);
            Assert.Contains("[Info] Sounds - loaded successfully.\n", LogText);
        }

        [Fact]
        public void An_own_failure_ends_in_error_with_the_message_and_the_caller_goes_on()
        {
            var loader = new ScriptedLoader("Skins") { FailWith = "atlas missing" };
            var messages = new List<string>();
            loader.OnError += messages.Add;

            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);

            // The two tasks differ on purpose: the one given to the caller succeeds, so the caller
            // goes on, while LoadingTask keeps the failure for loaders that depend on this one.
            Assert.True(load.IsCompletedSuccessfully);
            Assert.Equal(LoaderState.Error, loader.State);
            Assert.Equal(new[] { "atlas missing" }, messages);
            Assert.True(loader.LoadingTask.IsFaulted);
            Assert.Contains("[Error] Error loading - Skins: atlas missing\n", LogText);
        }

        [Fact]
        public void A_synchronous_throw_inside_the_work_takes_the_same_error_path()
        {
            var loader = new ThrowingLoader();
            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);
            Assert.True(load.IsCompletedSuccessfully);
            Assert.Equal(LoaderState.Error, loader.State);
            // No name was set here, so the log line falls back to the class name.
            Assert.Contains("Error loading - ThrowingLoader: no disk", LogText);
        }

        [Fact]
        public void A_load_that_resumes_after_another_run_began_does_its_main_thread_work_in_its_own_run()
        {
            var gate = new TaskCompletionSource();
            var loader = new LateLoader(gate.Task);
            Task load = OnMain(loader.LoadAsync);
            Frames();

            // This host must exist before the gate opens, so that the load resumes while a
            // different run is current.
            using var next = new TestHost(); // a restart: the new run is the current one now
            gate.SetResult();
            Settle();
            // Stepping only the new run must not carry out the old load's main-thread work; a
            // loader that looked up the current run on resuming would do it here.
            next.Step(3);
            Settle();
            Assert.Null(loader.MainWorkRanIn);

            // These frames belong to the fixture's own host, and only they let the work run.
            FramesUntil(() => load.IsCompleted);
            Assert.Same(Host.Runtime.MainThread, loader.MainWorkRanIn);
            Assert.Equal(LoaderState.Loaded, loader.State);
        }

        [Fact]
        public void A_dependency_that_was_never_started_is_neither_waited_for_nor_started()
        {
            // Held, so if the dependant did start or await it, the load below would not complete.
            var dependency = new ScriptedLoader("Config", held: true);
            var loader = new ScriptedLoader("Shop");
            loader.Dependencies.Add(dependency);
            // A loader that never ran already offers a completed task, so nothing can hang on it.
            Assert.True(dependency.LoadingTask.IsCompletedSuccessfully);

            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);

            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.Equal(LoaderState.Unloaded, dependency.State);
            Assert.Equal(0, dependency.Runs);
        }

        [Fact]
        public void A_running_dependency_is_waited_for()
        {
            var journal = new List<string>();
            var dependency = new ScriptedLoader("Config", journal: journal, held: true);
            var loader = new ScriptedLoader("Shop", journal: journal);
            loader.Dependencies.Add(dependency);

            Task first = OnMain(dependency.LoadAsync);
            Task second = OnMain(loader.LoadAsync);
            Frames(5);
            Assert.False(second.IsCompleted);
            // The dependant counts as loading from the moment it begins to wait, before its own
            // work starts; the journal shows only Config running.
            Assert.Equal(LoaderState.Loading, loader.State);
            Assert.Equal(new[] { "start Config" }, journal);

            dependency.Release();
            FramesUntil(() => first.IsCompleted && second.IsCompleted);
            Assert.Equal(new[] { "start Config", "end Config", "start Shop", "end Shop" }, journal);
            Assert.Equal(LoaderState.Loaded, loader.State);
        }

        [Fact]
        public void A_failed_dependency_fails_the_dependant_which_stays_loading_and_passes_the_failure_on()
        {
            var dependency = new ScriptedLoader("Config", held: true);
            var loader = new ScriptedLoader("Shop");
            var last = new ScriptedLoader("Offers");
            loader.Dependencies.Add(dependency);
            // The chain is Offers, which needs Shop, which needs Config; only Config fails by
            // itself.
            last.Dependencies.Add(loader);
            int errors = 0;
            loader.OnError += _ => errors++;

            Task first = OnMain(dependency.LoadAsync);
            Task second = OnMain(loader.LoadAsync);
            Task third = OnMain(last.LoadAsync);
            dependency.Fail("offline");
            FramesUntil(() => first.IsCompleted && second.IsCompleted && third.IsCompleted);

            Assert.Equal(LoaderState.Error, dependency.State);
            // Wait wraps the exception, so the first failure is the inner one. Unlike an own
            // failure, this one faults the task the caller holds.
            Assert.Equal("offline", Assert.Throws<AggregateException>(() => second.Wait()).InnerException!.Message);
            // Shop never reached its own work, so it goes to neither Error nor Loaded and raises
            // no error event. Code that watches only the state would not see that this load has
            // ended.
            Assert.Equal(LoaderState.Loading, loader.State);
            Assert.Equal(0, errors);
            Assert.Equal(0, loader.Runs);
            // The chain does not hang: the next loader down learns of the same failure.
            Assert.Equal("offline", Assert.Throws<AggregateException>(() => third.Wait()).InnerException!.Message);
            Assert.DoesNotContain("Error loading - Shop", LogText);
        }

        [Fact]
        public void Dependencies_are_waited_for_by_priority_keeping_list_order_for_equal_priorities()
        {
            var journal = new List<string>();
            var loader = new ScriptedLoader("Main");
            // The list order is 5, 1, 3, 1. A stable sort by rising priority gives one, one-b,
            // three, five; an unstable one could swap the two ones.
            foreach ((string name, int priority) in new[] { ("five", 5), ("one", 1), ("three", 3), ("one-b", 1) })
                loader.Dependencies.Add(new WatchedLoader(name, priority, journal));

            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);

            Assert.Equal(new[] { "asked one", "asked one-b", "asked three", "asked five" }, journal);
        }

        [Fact]
        public void Loading_again_while_loading_is_refused_without_disturbing_the_running_load()
        {
            var loader = new ScriptedLoader("Ads", held: true);
            Task running = OnMain(loader.LoadAsync);
            Frames(2);

            Task again = OnMain(loader.LoadAsync);
            // The refusal shows without another frame, and as a faulted task rather than an
            // exception thrown at the call.
            Assert.True(again.IsFaulted);
            Assert.Equal(BaseLoader.CYCLIC_ERROR, again.Exception!.InnerException!.Message);
            Assert.Equal(LoaderState.Loading, loader.State);
            // The refused call must leave the running load's task in place, or dependants waiting
            // on it would get the wrong outcome.
            Assert.False(loader.LoadingTask.IsCompleted);

            loader.Release();
            FramesUntil(() => running.IsCompleted);
            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.Equal(1, loader.Runs);
        }

        [Fact]
        public void A_loaded_loader_says_so_to_the_engine_log_and_loads_again()
        {
            var lines = new List<string>();
            EngineLog.Sink = (_, line) => lines.Add(line);
            var loader = new ScriptedLoader("Audio");
            Task first = OnMain(loader.LoadAsync);
            FramesUntil(() => first.IsCompleted);
            // The first load writes nothing here, so the line checked below can only come from the
            // second.
            Assert.Empty(lines);

            Task second = OnMain(loader.LoadAsync);
            FramesUntil(() => second.IsCompleted);
            // The line starts with the full class name, not the loader's Name, and joins it to the
            // text without a space. Being loaded is only reported: the work still runs again, so
            // Runs becomes 2.
            Assert.Equal(new[] { typeof(ScriptedLoader).FullName + "is loaded" }, lines);
            Assert.Equal(2, loader.Runs);
            Assert.Equal(LoaderState.Loaded, loader.State);
        }

        [Fact]
        public void A_failing_loaded_handler_turns_the_load_into_a_failure_after_the_loaded_event()
        {
            var events = new List<string>();
            var loader = new ScriptedLoader("Remote");
            var dependant = new ScriptedLoader("Lobby");
            dependant.Dependencies.Add(loader);
            // The handler runs as part of the load, so its exception takes the same path as a
            // failure of the work itself, and both events are raised, loaded first.
            loader.OnLoaded += () =>
            {
                events.Add("loaded");
                throw new InvalidOperationException("handler broke");
            };
            loader.OnError += m => events.Add("error " + m);

            Task load = OnMain(loader.LoadAsync);
            Task waiting = OnMain(dependant.LoadAsync);
            FramesUntil(() => load.IsCompleted && waiting.IsCompleted);

            Assert.Equal(new[] { "loaded", "error handler broke" }, events);
            Assert.Equal(LoaderState.Error, loader.State);
            // The dependant fails as well, which shows that it waits for the handlers to finish
            // and not just for the work.
            Assert.True(waiting.IsFaulted);
            Assert.Equal(LoaderState.Loading, dependant.State);
            Assert.Contains("Error loading - Remote: handler broke", LogText);
        }

        [Fact]
        public void Init_puts_the_state_back_and_keeps_the_last_completion()
        {
            var loader = new ScriptedLoader("Skins");
            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);
            // Init resets the state only. The finished task stays, so a loader that depends on
            // this one would not block on it before the next load.
            loader.Init();
            Assert.Equal(LoaderState.Unloaded, loader.State);
            Assert.True(loader.LoadingTask.IsCompletedSuccessfully);
            Assert.Equal(1, loader.Priority);
        }

        [Fact]
        public void Handlers_added_from_many_threads_are_all_kept()
        {
            var loader = new ScriptedLoader("Busy");
            int calls = 0;
            // Adding a handler must be atomic: if two threads read the same old list and both
            // wrote back, one handler would be lost and the count would end below 400.
            Parallel.For(0, 400, _ => loader.OnLoaded += () => Interlocked.Increment(ref calls));
            // Adds 1000 so that a failed removal stands out: the total would be 1400 instead of
            // 400.
            Action removed = () => calls += 1000;
            loader.OnLoaded += removed;
            loader.OnLoaded -= removed;

            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted);
            Assert.Equal(400, calls);
        }
    }
}
