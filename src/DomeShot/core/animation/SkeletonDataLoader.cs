using core.loader;
using platform.render.skeleton;

namespace core.animation
{
    /// <summary>
    /// Builds the skeletons of the characters (and the crowd) from the run's catalog behind the loading screen, one
    /// per frame so the screen keeps drawing, so that no match stalls on the first look-up of a skeleton.
    /// </summary>
    public sealed class SkeletonDataLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_SkeletonDataLoader";

        /// <summary>Names of the catalog's skeletons to build, in order.</summary>
        public List<string> _skeletons;

        public SkeletonDataLoader()
        {
        }

        public SkeletonDataLoader(IEnumerable<string> skeletons) => _skeletons = skeletons == null ? null : new List<string>(skeletons);

        /// <summary>A loader of every skeleton registered in <paramref name="catalog"/> so far.</summary>
        public static SkeletonDataLoader ForEveryRegistered(SkeletonCatalog catalog) => new(catalog.Names) { Name = nameof(SkeletonDataLoader) };

        protected override async Task LoadResourceAsync()
        {
            if (_skeletons == null || _skeletons.Count == 0) throw new InvalidOperationException("no skeletons to load");
            string[] names = _skeletons.ToArray();
            List<string> failed = null;
            for (int i = 0; i < names.Length; i++)
            {
                await NextFrame();
                // The catalog logs a broken or unknown skeleton itself; the others are still built.
                if (!SkeletonCatalog.Current.TryGet(names[i], out _)) (failed ??= new List<string>()).Add(names[i]);
            }
            await SwitchToWorker();
            if (failed != null) throw new InvalidOperationException("skeletons not built: " + string.Join(", ", failed));
            LoadStages.Report(STAGE);
        }
    }
}
