using System.Runtime;
using core.loader;
using platform.engine;

namespace DomeShot.Desktop.Startup
{
    /// <summary>
    /// The runtime's record of the methods a start compiled, kept in the data folder's cache: the next start
    /// compiles them on another core ahead of their first call, so the frames of the loading do not wait for the JIT
    /// (the ahead-of-time build still leaves thousands of generic and lambda methods to it). The record covers the
    /// start-up only: it is written once the start-up's loading has ended and the scene after it has run a second.
    /// A missing, damaged or outdated record costs nothing; the runtime checks it and compiles as usual.
    /// </summary>
    public sealed class StartupJitProfile
    {
        public const string FileName = "startup.jitprofile";

        /// <summary>Frames after the end of the loading that the record still takes in: the first scene's own build.</summary>
        public const int FramesAfterLoading = 60;

        private int framesAfterLoading = -1;

        private StartupJitProfile(bool replayed) => Replayed = replayed;

        /// <summary>Whether a record of an earlier start was there to compile from.</summary>
        public bool Replayed { get; }

        /// <summary>True once the record has been written and the runtime no longer adds to it.</summary>
        public bool Written { get; private set; }

        /// <summary>Starts recording (and replaying the last record) in the data folder's cache; null when the folder cannot hold it.</summary>
        public static StartupJitProfile Start(string dataDir)
        {
            try
            {
                string folder = Path.Combine(dataDir, ArtCache.Folder);
                Directory.CreateDirectory(folder);
                bool replayed = File.Exists(Path.Combine(folder, FileName));
                ProfileOptimization.SetProfileRoot(folder);
                ProfileOptimization.StartProfile(FileName);
                EngineLog.Info(replayed
                    ? "Start-up: compiling ahead from the last start's record of compiled methods."
                    : "Start-up: no record of compiled methods yet; this start makes one.");
                return new StartupJitProfile(replayed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Warning($"Start-up: no record of compiled methods in '{dataDir}' ({e.Message}).");
                return null;
            }
        }

        /// <summary>Called after every frame; writes the record once the loading is over and its first scene has run.</summary>
        public void AfterFrame(bool loadingEnded)
        {
            if (Written) return;
            if (framesAfterLoading < 0)
            {
                if (!loadingEnded) return;
                framesAfterLoading = 0;
            }
            if (++framesAfterLoading < FramesAfterLoading) return;
            // An empty name ends the recording and writes what it holds.
            ProfileOptimization.StartProfile(null);
            Written = true;
        }

        /// <summary>Whether the start-up pipeline's loading has ended in the running game.</summary>
        public static bool LoadingEnded() => LoadDataSystem.Instance != null && LoadDataSystem.AllAssetsLoaded;
    }
}
