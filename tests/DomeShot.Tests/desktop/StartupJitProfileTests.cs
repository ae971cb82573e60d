using DomeShot.Desktop.Startup;

namespace DomeShot.Tests.Desktop
{
    /// <summary>
    /// The record of compiled methods: written once the loading has ended and the first scene has run its frames,
    /// found by the next start, and never in the way when the folder cannot hold it.
    /// </summary>
    public sealed class StartupJitProfileTests : IDisposable
    {
        private readonly string root = Path.Combine(Path.GetTempPath(), "domeshot-jit-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }

        // One test only: the runtime takes the folder of the first record a process starts.
        [Fact]
        public void RecordIsWrittenAfterTheLoadingAndItsFirstSceneAndFoundByTheNextStart()
        {
            string file = Path.Combine(root, ArtCache.Folder, StartupJitProfile.FileName);
            StartupJitProfile first = StartupJitProfile.Start(root);
            Assert.NotNull(first);
            Assert.False(first.Replayed);

            for (int i = 0; i < 200; i++) first.AfterFrame(loadingEnded: false);
            Assert.False(first.Written);
            for (int i = 1; i < StartupJitProfile.FramesAfterLoading; i++) first.AfterFrame(loadingEnded: true);
            Assert.False(first.Written);
            first.AfterFrame(loadingEnded: true);
            Assert.True(first.Written);
            // The runtime only records on a machine of more than one core.
            if (Environment.ProcessorCount > 1)
            {
                Assert.True(File.Exists(file));
                StartupJitProfile second = StartupJitProfile.Start(root);
                Assert.True(second.Replayed);
                // Ended here, not at the test process's exit, when the folder is gone.
                for (int i = 0; i < StartupJitProfile.FramesAfterLoading; i++) second.AfterFrame(loadingEnded: true);
                Assert.True(second.Written);
            }

            // A data folder path that runs through a file cannot hold the record: the start goes on without it.
            string blocker = Path.Combine(root, "not-a-folder");
            File.WriteAllText(blocker, "x");
            Assert.Null(StartupJitProfile.Start(Path.Combine(blocker, "data")));
        }
    }
}
