using platform.engine;

namespace core.Dialogs
{
    /// <summary>
    /// Whether start-up loading has finished. While it has not, every dialog show and hide completes at once, so
    /// the loader can create the main dialogs ahead of time. The loader pipeline hands its all-loaded flag over
    /// with <see cref="UseSource"/>; a run without a loader counts as loaded.
    /// </summary>
    public static class DialogPreloading
    {
        private sealed class State
        {
            public Func<bool> AllAssetsLoaded;
        }

        private static State Current => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static void UseSource(Func<bool> allAssetsLoaded) => Current.AllAssetsLoaded = allAssetsLoaded;

        public static bool AllAssetsLoaded
        {
            get
            {
                Func<bool> source = Current.AllAssetsLoaded;
                return source == null || source();
            }
        }
    }
}
