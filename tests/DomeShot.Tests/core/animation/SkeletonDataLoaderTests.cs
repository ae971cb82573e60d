/*
 * Checks how the loader builds a list of skeletons through the catalog, spreads the work over
 * frames and reports the result. Factories registered by the tests write a name and the frame
 * number into built as they run, so the order, frame and number of builds can be read afterwards.
 * Load starts LoadAsync, runs frames until the task ends, and then two more for the report.
 * Success is a Loaded state with one analytics event; failure is Error with none.
 */
using core.animation;
using core.loader;
using DomeShot.Tests.Core.Loader;
using platform.render.skeleton;
using platform.services;

namespace DomeShot.Tests.Core.Animation
{
    public class SkeletonDataLoaderTests : LoaderTestBase
    {
        private sealed class RecordingAnalytics : IAnalyticsService
        {
            public readonly List<string> Events = new();

            public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) => Events.Add(name);
            public void SetUserProperty(string name, string value) { }
            public void SetUserId(string userId) { }
        }

        private readonly RecordingAnalytics analytics = new();
        private readonly SkeletonCatalog catalog;
        private readonly List<string> built = new();

        public SkeletonDataLoaderTests()
        {
            Host.Services.Analytics = analytics;
            // The loader is given no catalog by Load, so it has to reach this same one through the
            // runtime.
            catalog = SkeletonCatalog.For(Host.Runtime);
            foreach (string name in new[] { "A", "B", "C" })
                catalog.Register(name, () =>
                {
                    built.Add(name + "@" + Host.Runtime.Time.FrameCount);
                    return SkeletonFixture.Rig(name, 1f);
                });
            catalog.Register("Broken", () => throw new InvalidOperationException("bad rig"));
        }

        /// <summary>
        /// Counts the STAGE events alone, so that other analytics events do not disturb the tests.
        /// </summary>
        private int Reports => analytics.Events.FindAll(static e => e == SkeletonDataLoader.STAGE).Count;

        private (SkeletonDataLoader loader, int frames) Load(List<string> skeletons)
        {
            var loader = new SkeletonDataLoader { _skeletons = skeletons };
            int frames = 0;
            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() =>
            {
                frames++;
                return load.IsCompleted;
            });
            Frames(2); // the report goes out on the main thread
            return (loader, frames - 1);
        }

        [Fact]
        public void Cheap_skeletons_are_built_in_order_in_one_frame_then_reported_once()
        {
            (SkeletonDataLoader loader, int frames) = Load(new List<string> { "C", "A", "B" });

            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.Equal(3, built.Count);
            // An entry such as "C@12" splits into the name b[..1] and the frame b[2..], which
            // works for one-letter names.
            Assert.Equal(new[] { "C", "A", "B" }, built.ConvertAll(static b => b[..1]));
            // A set with a single element means that the three frame numbers are equal.
            Assert.Single(new HashSet<string>(built.ConvertAll(static b => b[2..])));
            Assert.Equal(1, Reports);
            // A look-up that built the skeleton again would add a fourth entry to built.
            Assert.True(catalog.TryGet("A", out _));
            Assert.Equal(3, built.Count); // later look-ups share what the loader built
        }

        [Fact]
        public void A_skeleton_that_uses_up_the_frame_leaves_the_next_one_to_the_next_frame()
        {
            catalog.Register("Slow", () =>
            {
                // Written as "S" to keep the one-letter form that the slices below rely on.
                built.Add("S@" + Host.Runtime.Time.FrameCount);
                // Spins for the whole frame budget and 2 ms more, so that no time is left for "A"
                // in this frame.
                var spent = System.Diagnostics.Stopwatch.StartNew();
                while (spent.Elapsed < SkeletonDataLoader.FrameBudget + TimeSpan.FromMilliseconds(2)) Thread.SpinWait(100);
                return SkeletonFixture.Rig("Slow", 1f);
            });

            (SkeletonDataLoader loader, _) = Load(new List<string> { "Slow", "A", "B" });

            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.Equal(new[] { "S", "A", "B" }, built.ConvertAll(static b => b[..1]));
            Assert.NotEqual(built[0][2..], built[1][2..]);
        }

        [Fact]
        public void A_run_of_fixed_frames_builds_a_fixed_number_a_frame_whatever_the_clock_says()
        {
            Host.Runtime.Application.StepsFixedFrames = true;
            var names = new List<string>();
            // With a limit of N there are N + 2 names: 0 to N - 1 share the first frame, N and N +
            // 1 share a later one. The last comparison needs N to be at least 2.
            for (int i = 0; i < SkeletonDataLoader.FixedFramePerFrame + 2; i++)
            {
                // Each factory needs its own variable: i is shared by all turns of the loop and
                // would hold its last value by the time the factories run.
                string name = "F" + i;
                names.Add(name);
                catalog.Register(name, () =>
                {
                    built.Add(name + "@" + Host.Runtime.Time.FrameCount);
                    return SkeletonFixture.Rig(name, 1f);
                });
            }

            Load(names);

            List<string> frames = built.ConvertAll(static b => b[(b.IndexOf('@') + 1)..]);
            Assert.Single(new HashSet<string>(frames.GetRange(0, SkeletonDataLoader.FixedFramePerFrame)));
            Assert.NotEqual(frames[0], frames[SkeletonDataLoader.FixedFramePerFrame]);
            Assert.Equal(frames[^1], frames[SkeletonDataLoader.FixedFramePerFrame]);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void No_skeletons_to_load_ends_in_error_without_a_report(bool absent)
        {
            (SkeletonDataLoader loader, _) = Load(absent ? null : new List<string>());
            Assert.Equal(LoaderState.Error, loader.State);
            Assert.Empty(built);
            Assert.Equal(0, Reports);
        }

        [Fact]
        public void A_skeleton_that_cannot_be_built_fails_the_load_after_the_others_are_built()
        {
            (SkeletonDataLoader loader, _) = Load(new List<string> { "A", "Broken", "Missing", "B" });
            Assert.Equal(LoaderState.Error, loader.State);
            // "B" comes after both failures and is still built; "Broken" throws, and "Missing" was
            // not registered.
            Assert.Equal(2, built.Count);
            Assert.Equal(0, Reports);
            Assert.Contains("skeletons not built: Broken, Missing", LogText);
        }

        [Fact]
        public void The_whole_catalog_of_the_game_loads()
        {
            SkeletonDataLoader loader = SkeletonDataLoader.ForEveryRegistered(catalog);
            // Its factory throws, which would end this load in Error.
            loader._skeletons.RemoveAll(static n => n == "Broken");
            Task load = OnMain(loader.LoadAsync);
            FramesUntil(() => load.IsCompleted, 600);
            Assert.Equal(LoaderState.Loaded, loader.State);
            Assert.True(catalog.TryGet(SkeletonCatalog.Fan, out _));
        }
    }
}
