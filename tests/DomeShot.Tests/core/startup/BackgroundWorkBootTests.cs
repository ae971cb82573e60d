/*
 * Boots the whole game with background work whose finish the test decides, and checks what the
 * boot does while that work is pending, done or failed. Each HeldWork wraps a gate task in a
 * BackgroundWork, and Boot registers it on the runtime before the game is installed, so the boot
 * finds it from its first frame. The tests then step frames through BootHost, open or fail the
 * gate, and read the active scene, loader states, log or draw list.
 */
using core.loader;
using core.startup;
using match_ui.audio;
using platform.render;

namespace DomeShot.Tests.Core.Startup
{
    /// <summary>The host's pictures and sounds, made on other threads while the logo plays, as the boot waits for them.</summary>
    public class BackgroundWorkBootTests
    {
        private sealed class HeldWork
        {
            /// <summary>
            /// Continuations run asynchronously so that SetResult cannot run them inline on the
            /// test's thread, which would blur the check of which thread finished the work.
            /// </summary>
            public readonly TaskCompletionSource Gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
            public readonly List<int> FinishedOnThreads = new();
            public BackgroundWork Work;

            /// <summary>
            /// The last argument records the thread it is called on, so the list shows both how
            /// often the work was finished and where.
            /// </summary>
            public HeldWork(string name, BackgroundWorkKind kind) =>
                Work = new BackgroundWork(name, kind, Gate.Task, _ => FinishedOnThreads.Add(Environment.CurrentManagedThreadId));
        }

        // A returning player's start: the loaders run without waiting for the terms of use.
        private static BootHost Boot(params HeldWork[] works)
        {
            var preferences = new platform.storage.InMemoryPreferencesStore();
            preferences.SetInt("TermsOfUseDialog", 1);
            return new BootHost(preferences: preferences,
                beforeBoot: host => { foreach (HeldWork w in works) BackgroundWork.Register(host.Runtime, w.Work); });
        }

        [Theory]
        [InlineData(BackgroundWorkKind.Pictures)]
        [InlineData(BackgroundWorkKind.Sounds)]
        public void The_logo_stays_until_the_work_is_ready_and_the_menu_and_its_loaders_follow(BackgroundWorkKind kind)
        {
            var held = new HeldWork(kind.ToString(), kind);
            using BootHost boot = Boot(held);

            // Runs one second past the logo's length at sixty frames a second, so only the
            // unfinished work can still be holding the intro.
            boot.Frames((int)((IntroScene.LogoSeconds + 1f) * 60f));
            Assert.Equal(IntroScene.Name, boot.ActiveScene);
            Assert.Empty(held.FinishedOnThreads);

            held.Gate.SetResult();
            boot.FramesUntil(() => boot.ActiveScene == MenuScene.Name, 30);
            // Finished once, on the thread that runs the frames.
            Assert.Equal(new[] { Environment.CurrentManagedThreadId }, held.FinishedOnThreads);
            // Pictures feed one loader, while sounds must bring both SoundsLoader and AudioAssets
            // to Loaded.
            if (kind == BackgroundWorkKind.Pictures)
                boot.FramesUntil(() => LoadDataSystem.GetLoaderInstance<PicturesLoader>()?.State == LoaderState.Loaded);
            else
                boot.FramesUntil(() => LoadDataSystem.GetLoaderInstance<SoundsLoader>()?.State == LoaderState.Loaded
                    && LoadDataSystem.GetLoaderInstance<AudioAssets>().State == LoaderState.Loaded);
        }

        [Fact]
        public void Failed_pictures_are_logged_and_the_game_still_opens()
        {
            var pictures = new HeldWork("Sprites", BackgroundWorkKind.Pictures);
            // The gate fails before the boot starts, so the work is already faulted when it is
            // registered.
            pictures.Gate.SetException(new InvalidOperationException("the painter broke"));
            using BootHost boot = Boot(pictures);

            boot.FramesUntil(() => LoadDataSystem.AllAssetsLoaded);
            Assert.Equal(LoaderState.Error, LoadDataSystem.GetLoaderInstance<PicturesLoader>().State);
            Assert.Contains("the painter broke", boot.Log);
        }

        [Fact]
        public void The_intro_draws_only_the_pictures_painted_before_the_first_frame()
        {
            using BootHost boot = Boot();
            var drawn = new HashSet<string>(StringComparer.Ordinal);
            // Stops five frames short of the logo's end, so the intro is still the active scene on
            // each frame checked.
            for (int frame = 0; frame < (int)(IntroScene.LogoSeconds * 60f) - 5; frame++)
            {
                boot.Frames();
                Assert.Equal(IntroScene.Name, boot.ActiveScene);
                DrawList list = boot.Host.Runtime.Get<DrawList>();
                for (int i = 0; i < list.Count; i++)
                    if (list[i].SpriteId != null) drawn.Add(list[i].SpriteId);
            }
            Assert.NotEmpty(drawn);
            // Subset takes the allowed set first: each drawn id must be among FirstFrameIds,
            // though not each of those must be drawn.
            Assert.Subset(new HashSet<string>(DomeShot.Desktop.GameComposition.FirstFrameIds), drawn);
        }
    }
}
