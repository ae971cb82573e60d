using DomeShot.Desktop.Diagnostics;
using platform.engine;
using platform.storage;

namespace DomeShot.Desktop
{
    public static class Program
    {
        public const int ExitBadOptions = 2;
        public const int ExitFolderInUse = 3;

        public static int Main(string[] args)
        {
            long entered = System.Diagnostics.Stopwatch.GetTimestamp();
            MemoryTrim.AtStart();
            GameComposition.Install();
            HostOptions options = HostOptionsParser.Parse(args, out string error);
            if (options == null)
            {
                Console.Error.WriteLine($"DomeShot: {error}");
                Console.Error.WriteLine(HostOptionsParser.Usage);
                return ExitBadOptions;
            }
            options = options with { MainEnteredAt = entered };

            if (options.CheckPngPath != null) return PngCheck.Run(options.CheckPngPath, Console.Out);
            if (options.GalleryPath != null) return RunGallery(options.GalleryPath);
            if (options.CheckIrisPath != null) return IrisCheck.Run(options.CheckIrisPath, options);
            if (options.CheckDimPath != null) return DimCheck.Run(options.CheckDimPath, options);
#if !RELEASE_BUILD
            if (options.WriteDefaultConfigDir != null)
                return debug.tools.DefaultConfigWriter.RunCommand(options.WriteDefaultConfigDir, options.DataDir, Console.Error);
#endif
            if (options.EmptyWindow)
            {
                using var empty = new EmptyWindow(options);
                empty.Run();
                return 0;
            }

            // Taken before anything touches the folder and held until the game has quit and saved.
            using DataFolderLock folderLock = DataFolderLock.Acquire(options.DataDir);
            if (folderLock.State == DataFolderLockState.InUse)
            {
                string message = FolderInUseMessage(options.DataDir);
                Console.Error.WriteLine($"DomeShot: {message}");
                FolderInUseCard.Show(message, options);
                return ExitFolderInUse;
            }

            using var game = new DomeShotGame(options, folderLock.Problem);
            game.Run();
            return game.ExitCode;
        }

        public static string FolderInUseMessage(string dataDir) =>
            $"DomeShot is already running with this data folder ({dataDir}). Close the other game first.";

        private static int RunGallery(string path)
        {
            if (HostHooks.Gallery == null)
            {
                Console.Error.WriteLine("DomeShot: this build has no art gallery.");
                return 1;
            }
            try
            {
                return HostHooks.Gallery(path);
            }
            catch (Exception e)
            {
                EngineLog.Error($"The gallery failed: {e}");
                return 1;
            }
        }
    }
}
