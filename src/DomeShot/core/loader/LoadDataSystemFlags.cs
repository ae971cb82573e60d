using platform.engine;

namespace core.loader
{
    /// <summary>The flags of the loader pipeline that other features read; the pipeline sets them.</summary>
    public partial class LoadDataSystem
    {
        /// <summary>
        /// True once the critical loaders and the set-up after them are done: saving and the features that need the
        /// loaded services may act from then on. It belongs to the current run and starts false in each.
        /// </summary>
        public static bool AllAssetsLoaded
        {
            get => EngineRuntime.CurrentOrNull?.Get<LoaderFlags>()?.AllAssetsLoaded ?? false;
            set
            {
                EngineRuntime run = EngineRuntime.CurrentOrNull;
                if (run != null) run.GetOrCreate(static () => new LoaderFlags()).AllAssetsLoaded = value;
            }
        }

        private static LoaderFlags Flags => EngineRuntime.CurrentOrNull?.Get<LoaderFlags>();

        private static LoaderFlags RunFlags => EngineRuntime.Current.GetOrCreate(static () => new LoaderFlags());

        private sealed class LoaderFlags
        {
            public bool AllAssetsLoaded;
            public bool IsInAppLoaded;
            public float IsLoadedSteps;
            public float LoadStepCount;
            public readonly Dictionary<Type, ILoader> Loaders = new();
            public LoadDataSystem Instance;
        }
    }
}
