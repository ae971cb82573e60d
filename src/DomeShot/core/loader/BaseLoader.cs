using core.logging;
using platform.engine;

namespace core.loader
{
    /// <summary>
    /// A service brought up behind the loading screen. Loaders are built once as data (name, priority, critical
    /// flag, dependencies) and live for the whole run, keeping their state across scene loads. A load waits for
    /// the dependencies that are running (it never starts one), runs <see cref="LoadResourceAsync"/> and ends
    /// <see cref="LoaderState.Loaded"/> or, on its own failure, <see cref="LoaderState.Error"/> with a log line.
    /// Loads run on the loader worker; <see cref="MainTreadRun"/> does engine work on the main thread.
    /// </summary>
    public abstract class BaseLoader : ILoader
    {
        public const string SUCCESS_LOAD = "loaded successfully.";
        public const string ERROR_LOAD = "Error loading";
        public const string CYCLIC_ERROR = "Cyclic dependency detected";
        public const string ALREADY_LOAD = "Already loaded";

        private readonly List<BaseLoader> _dependencies = new();
        private readonly string _name;
        private readonly int _priority = 1;
        private readonly bool _isCritical;
        private Action _onLoaded;
        private Action<string> _onError;
        private TaskCompletionSource _completionSource;

        // The run of the current load: its work resumes on that run's main thread even when it finishes after
        // another run (the next test, a restart) has become the current one.
        private EngineRuntime _runtime;

        protected LoaderState _state = LoaderState.Unloaded;

        /// <summary>The asset's name, used in the log lines; the class name unless given.</summary>
        public string Name
        {
            get => _name ?? GetType().Name;
            init => _name = value;
        }

        /// <summary>Smaller runs earlier; also orders the wait for the dependencies.</summary>
        public virtual int Priority
        {
            get => _priority;
            init => _priority = value;
        }

        /// <summary>Run in the pipeline's awaited pass, before the game opens.</summary>
        public bool IsCritical
        {
            get => _isCritical;
            init => _isCritical = value;
        }

        /// <summary>Loaders whose completion this one waits for.</summary>
        public List<BaseLoader> Dependencies => _dependencies;

        public virtual LoaderState State => _state;

        /// <summary>The current load's completion; already complete when no load was ever started.</summary>
        public Task LoadingTask => Volatile.Read(ref _completionSource)?.Task ?? Task.CompletedTask;

        public virtual event Action OnLoaded
        {
            add => Combine(ref _onLoaded, value, true);
            remove => Combine(ref _onLoaded, value, false);
        }

        public virtual event Action<string> OnError
        {
            add => Combine(ref _onError, value, true);
            remove => Combine(ref _onError, value, false);
        }

        /// <summary>Puts the loader back to <see cref="LoaderState.Unloaded"/>; the last completion is kept.</summary>
        public void Init() => _state = LoaderState.Unloaded;

        /// <summary>
        /// Runs one load. Completes when the load succeeded or failed on its own; fails when a dependency failed
        /// (this loader then stays <see cref="LoaderState.Loading"/>) or when it is already loading.
        /// </summary>
        public virtual async Task LoadAsync()
        {
            if (_state == LoaderState.Loading) throw new InvalidOperationException(CYCLIC_ERROR);
            if (_state == LoaderState.Loaded) EngineLog.Info(GetType().FullName + "is loaded");
            _state = LoaderState.Loading;
            _runtime = EngineRuntime.CurrentOrNull;
            var completion = new TaskCompletionSource();
            Volatile.Write(ref _completionSource, completion);

            try
            {
                await LoaderWorker.Shared.Await(WaitForDependencies());
            }
            catch (Exception e)
            {
                // Whoever waits for this loader learns of the failure instead of waiting for ever.
                completion.TrySetException(e);
                throw;
            }

            try
            {
                await LoaderWorker.Shared.Await(LoadResourceAsync());
                _state = LoaderState.Loaded;
                Volatile.Read(ref _onLoaded)?.Invoke();
                completion.TrySetResult();
                await LoaderWorker.Shared.Await(MainTreadRun(() => CustomLog.Send(Name + " - " + SUCCESS_LOAD)));
            }
            catch (Exception e)
            {
                _state = LoaderState.Error;
                Volatile.Read(ref _onError)?.Invoke(e.Message);
                completion.TrySetException(e);
                await LoaderWorker.Shared.Await(MainTreadRun(() => CustomLog.SendError(ERROR_LOAD + " - " + Name + ": " + e.Message)));
            }
        }

        /// <summary>The loader's own work.</summary>
        protected abstract Task LoadResourceAsync();

        /// <summary>Runs <paramref name="action"/> on the main thread, then continues on the loader worker.</summary>
        protected async Task MainTreadRun(Action action)
        {
            await MainThread.SwitchTo();
            action?.Invoke();
            await LoaderWorker.Shared.SwitchTo();
        }

        /// <summary>Continues on the main thread (at once when already there).</summary>
        protected MainThreadContext.MainThreadAwaitable SwitchToMainThread() => MainThread.SwitchTo();

        /// <summary>Continues on the loader worker.</summary>
        protected static LoaderWorker.SwitchAwaitable SwitchToWorker() => LoaderWorker.Shared.SwitchTo();

        /// <summary>Continues on the main thread during the next frame: one check per frame.</summary>
        protected MainThreadContext.MainThreadAwaitable NextFrame() => MainThread.NextFrame();

        private MainThreadContext MainThread => (_runtime ?? EngineRuntime.Current).MainThread;

        private async Task WaitForDependencies()
        {
            if (_dependencies.Count == 0) return;
            // List.Sort is not stable; the index keeps equal priorities in list order.
            var indexed = new List<(BaseLoader loader, int index)>(_dependencies.Count);
            for (int i = 0; i < _dependencies.Count; i++) indexed.Add((_dependencies[i], i));
            indexed.Sort(static (a, b) =>
            {
                int byPriority = PriorityOf(a.loader).CompareTo(PriorityOf(b.loader));
                return byPriority != 0 ? byPriority : a.index.CompareTo(b.index);
            });
            foreach ((BaseLoader dependency, _) in indexed)
            {
                if (dependency == null || dependency.State == LoaderState.Loaded) continue;
                await LoaderWorker.Shared.Await(dependency.LoadingTask);
            }
        }

        private static int PriorityOf(BaseLoader loader) => loader?.Priority ?? int.MaxValue;

        private static void Combine<T>(ref T field, T handler, bool add) where T : Delegate
        {
            T seen = Volatile.Read(ref field);
            while (true)
            {
                T next = (T)(add ? Delegate.Combine(seen, handler) : Delegate.Remove(seen, handler));
                T found = Interlocked.CompareExchange(ref field, next, seen);
                if (ReferenceEquals(found, seen)) return;
                seen = found;
            }
        }
    }
}
