using core.loader;
using platform.engine;
using platform.render.skeleton;

namespace core.animation
{
    /// <summary>
    /// Builds the skeletons of the characters (and the crowd) from the run's catalog behind the loading screen, a
    /// few milliseconds' worth a frame so the screen keeps drawing, so that no match stalls on the first look-up of a skeleton.
    /// </summary>
    public sealed class SkeletonDataLoader : BaseLoader
    {
        public const string STAGE = "Load_Complete_SpineDataLoader";

        /// <summary>How long one frame may spend building skeletons before the rest waits for the next frame.</summary>
        public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(10);

        /// <summary>How many a frame when the host steps fixed frames, where the clock must not decide.</summary>
        public const int FixedFramePerFrame = 8;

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
            await NextFrame();
            bool fixedFrames = EngineRuntime.Current.Application.StepsFixedFrames;
            long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int i = 0; i < names.Length; i++)
            {
                // As many per frame as fit in its share of the frame, so the loading bar keeps moving.
                if (i > 0 && (fixedFrames ? i % FixedFramePerFrame == 0 : System.Diagnostics.Stopwatch.GetElapsedTime(frameStart) >= FrameBudget))
                {
                    await NextFrame();
                    frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
                }
                // The catalog logs a broken or unknown skeleton itself; the others are still built.
                if (!SkeletonCatalog.Current.TryGet(names[i], out _)) (failed ??= new List<string>()).Add(names[i]);
            }
            await SwitchToWorker();
            if (failed != null) throw new InvalidOperationException("skeletons not built: " + string.Join(", ", failed));
            LoadStages.Report(STAGE);
        }
    }
}
