using configs.Constants;
using core.eventsystem;
using core.logging;
using data.prefs;
using platform.engine;

namespace core.loader
{
    /// <summary>
    /// Owns the game's loaders and brings them up behind the loading screen: the critical ones one at a time in
    /// priority order on the loader worker, then (on the main thread) the after-load set-up and
    /// <see cref="AllAssetsLoaded"/>, then every other loader without waiting for it. Lives on the menu's
    /// persistent object for the whole run. Give it its loaders before it wakes (see <see cref="Create"/>).
    /// </summary>
    public partial class LoadDataSystem : Behaviour
    {
        private readonly Subscriptions subs = new();
        private List<BaseLoader> _initialLoaders = new();
        private LoaderFlags flags;

        /// <summary>The pipeline of the current run, or null before it is made.</summary>
        public static LoadDataSystem Instance => Flags?.Instance;

        /// <summary>Owned by the purchases loader, which sets and clears it.</summary>
        public static bool IsInAppLoaded
        {
            get => Flags?.IsInAppLoaded ?? false;
            set => RunFlags.IsInAppLoaded = value;
        }

        /// <summary>Critical loaders whose load has ended, successfully or not.</summary>
        public static float IsLoadedSteps => Flags?.IsLoadedSteps ?? 0f;

        /// <summary><see cref="AdjustLoadValue"/> times the number of critical loaders; the loading bar's full length.</summary>
        public static float LoadStepCount => Flags?.LoadStepCount ?? 0f;

        /// <summary>The loaders of the whole game; replaced when the component wakes by the same list sorted by priority.</summary>
        public List<BaseLoader> InitialLoaders
        {
            get => _initialLoaders;
            set => _initialLoaders = value ?? new List<BaseLoader>();
        }

        /// <summary>Started after the first-run training, each time it is asked for.</summary>
        public BaseLoader AdsLoader { get; set; }

        /// <summary>Started when the ads SDK reports that it is ready.</summary>
        public BaseLoader AttributionLoader { get; set; }

        public IBannerManager BannerManager { get; set; }
        public IWeekendTournamentSwitcher TournamentSwitcher { get; set; }
        public IWalletShop WalletShop { get; set; }

        /// <summary>Run on the main thread once <see cref="AllAssetsLoaded"/> holds, before the other loaders start.</summary>
        public Action AfterLoad { get; set; }

        /// <summary>Pace of the loading bar: the weight of one critical loader.</summary>
        public float AdjustLoadValue { get; set; } = 1f;

        /// <summary>Builds the component on a new persistent object with its loaders set before it wakes.</summary>
        public static LoadDataSystem Create(IEnumerable<BaseLoader> loaders, Action<LoadDataSystem> configure = null)
        {
            var go = new GameObject("Load Data System");
            go.SetActive(false);
            LoadDataSystem system = go.AddComponent<LoadDataSystem>();
            system.InitialLoaders = loaders == null ? new List<BaseLoader>() : new List<BaseLoader>(loaders);
            configure?.Invoke(system);
            GameObject.DontDestroyOnLoad(go);
            go.SetActive(true);
            return system;
        }

        /// <summary>The registered loader whose class is exactly <typeparamref name="T"/>, or null.</summary>
        public static T GetLoaderInstance<T>() where T : class, ILoader =>
            Flags is { } f && f.Loaders.TryGetValue(typeof(T), out ILoader loader) ? loader as T : null;

        /// <summary>The first loader of the list that is a <typeparamref name="T"/>, subclasses included, or null.</summary>
        public T GetLoaderObject<T>() where T : class
        {
            for (int i = 0; i < _initialLoaders.Count; i++)
                if (_initialLoaders[i] is T found) return found;
            return null;
        }

        /// <summary>True when the version saved at the last save differs from the running one, or none was saved.</summary>
        public static bool IsVersionUpdated()
        {
            Prefs.Read(PreferenceKeyConstants.Data.LAST_APP_VERSION, out string saved);
            return !Prefs.HasKey(PreferenceKeyConstants.Data.LAST_APP_VERSION) || saved != Application.Version;
        }

        protected internal override void Awake()
        {
            // A new pipeline starts the run's flags over.
            flags = new LoaderFlags { Instance = this };
            EngineRuntime.Current.Set(flags);

            var listed = new List<BaseLoader>(_initialLoaders.Count);
            for (int i = 0; i < _initialLoaders.Count; i++)
            {
                BaseLoader loader = _initialLoaders[i];
                if (loader == null) continue;
                // One entry per class: a second loader of a class still runs, but lookups find the first.
                if (!flags.Loaders.TryAdd(loader.GetType(), loader))
                    CustomLog.SendWarning("LoadDataSystem: " + loader.Name + " is a second " + loader.GetType().Name + "; lookups find the first.");
                loader.Init();
                listed.Add(loader);
            }
            _initialLoaders = SortByPriority(listed);

            int critical = 0;
            foreach (BaseLoader _ in CriticalLoaders()) critical++;
            flags.LoadStepCount = AdjustLoadValue * critical;

            subs.On(AdsEvents.LOAD_ADS_AFTER_TUTORIAL, LoadAdsAfterTutorial)
                .On(AdsEvents.ADS_INITIALIZE, LoadAttribution);

            BaseLoader country = GetLoaderObject<ICountryLoader>() as BaseLoader;
            if (country != null) country.OnLoaded += SetUpWalletShop;
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            if (GetLoaderObject<ICountryLoader>() is BaseLoader country) country.OnLoaded -= SetUpWalletShop;
            if (flags != null && flags.Instance == this) flags.Instance = null;
        }

        /// <summary>Runs the whole start-up load; the menu starts it once and does not wait for it.</summary>
        public async Task InitManagers()
        {
            LoadStages.Report(LoadStages.Load_Start);
            MainThreadContext main = EngineRuntime.Current.MainThread;
            try
            {
                await LoaderWorker.Shared.Run(() => LoadInitialResources(main));
            }
            catch (OperationCanceledException)
            {
            }
            await main.SwitchTo();
            LoadStages.Report(LoadStages.Load_Finish);
        }

        /// <summary>The set-up that follows the critical loaders, on the main thread.</summary>
        public void InitializedAfterLoadComponent()
        {
            BannerManager?.AddListener();
            TournamentSwitcher?.SetRemoteSwitch();
            AllAssetsLoaded = true;
            AfterLoad?.Invoke();
        }

        private async Task LoadInitialResources(MainThreadContext main)
        {
            foreach (BaseLoader loader in CriticalLoaders())
            {
                try
                {
                    await LoaderWorker.Shared.Await(loader.LoadAsync());
                }
                catch (OperationCanceledException)
                {
                }
                catch (Exception e)
                {
                    // A loader that could not even run (a failed dependency) must not keep the game from opening.
                    await main.SwitchTo();
                    CustomLog.SendError(BaseLoader.ERROR_LOAD + " - " + loader.Name + ": " + e.Message);
                }
                await LoaderWorker.Shared.SwitchTo();
                // The worker counts into this pipeline's own flags, never through the run's table.
                flags.IsLoadedSteps += 1f;
            }

            await main.SwitchTo();
            InitializedAfterLoadComponent();
            foreach (BaseLoader loader in NonCriticalLoaders()) StartWithoutWaiting(loader);
        }

        private IEnumerable<BaseLoader> CriticalLoaders() => LoadersInState(true);

        private IEnumerable<BaseLoader> NonCriticalLoaders() => LoadersInState(false);

        // Walked lazily: a loader that other code started before its turn is passed over, one reset before it is taken.
        private IEnumerable<BaseLoader> LoadersInState(bool critical)
        {
            for (int i = 0; i < _initialLoaders.Count; i++)
            {
                BaseLoader loader = _initialLoaders[i];
                if (loader.IsCritical == critical && loader.State == LoaderState.Unloaded) yield return loader;
            }
        }

        private void LoadAdsAfterTutorial()
        {
            if (AdsLoader == null) return;
            AdsLoader.Init();
            StartWithoutWaiting(AdsLoader);
        }

        private void LoadAttribution()
        {
            if (AttributionLoader == null) return;
            _ = RegisterAfterLoad(AttributionLoader, flags);
        }

        private static async Task RegisterAfterLoad(BaseLoader loader, LoaderFlags flags)
        {
            MainThreadContext main = EngineRuntime.Current.MainThread;
            try
            {
                await LoaderWorker.Shared.Await(loader.LoadAsync());
            }
            catch (Exception e)
            {
                LogUnfinished(loader, e);
                return;
            }
            await main.SwitchTo();
            flags.Loaders.TryAdd(loader.GetType(), loader);
        }

        private static void StartWithoutWaiting(BaseLoader loader)
        {
            Task load;
            try
            {
                load = loader.LoadAsync();
            }
            catch (Exception e)
            {
                LogUnfinished(loader, e);
                return;
            }
            if (!load.IsCompleted || load.IsFaulted)
                load.ContinueWith(static (t, s) => LogUnfinished((BaseLoader)s, t.Exception?.GetBaseException()),
                    loader, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }

        private static void LogUnfinished(BaseLoader loader, Exception e) =>
            CustomLog.SendError(BaseLoader.ERROR_LOAD + " - " + loader.Name + ": " + (e?.Message ?? "unknown failure"));

        private void SetUpWalletShop()
        {
            IWalletShop shop = WalletShop;
            if (shop == null) return;
            EngineRuntime run = EngineRuntime.CurrentOrNull;
            if (run == null) return;
            run.MainThread.Post(static s => ((IWalletShop)s).InitShopData(), shop);
        }

        private static List<BaseLoader> SortByPriority(List<BaseLoader> loaders)
        {
            var indexed = new List<(BaseLoader loader, int index)>(loaders.Count);
            for (int i = 0; i < loaders.Count; i++) indexed.Add((loaders[i], i));
            indexed.Sort(static (a, b) =>
            {
                int byPriority = a.loader.Priority.CompareTo(b.loader.Priority);
                return byPriority != 0 ? byPriority : a.index.CompareTo(b.index);
            });
            var sorted = new List<BaseLoader>(indexed.Count);
            foreach ((BaseLoader loader, _) in indexed) sorted.Add(loader);
            return sorted;
        }
    }
}
