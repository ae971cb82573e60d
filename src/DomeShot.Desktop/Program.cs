using DomeShot.Desktop.Diagnostics;
using platform.engine;

namespace DomeShot.Desktop
{
    public static class Program
    {
        public const int ExitBadOptions = 2;

        public static int Main(string[] args)
        {
            GameComposition.Install();
            HostOptions options = HostOptionsParser.Parse(args, out string error);
            if (options == null)
            {
                Console.Error.WriteLine($"DomeShot: {error}");
                Console.Error.WriteLine(HostOptionsParser.Usage);
                return ExitBadOptions;
            }

            if (options.CheckPngPath != null) return PngCheck.Run(options.CheckPngPath, Console.Out);
            if (options.GalleryPath != null) return RunGallery(options.GalleryPath);

            using var game = new DomeShotGame(options);
            game.Run();
            return game.ExitCode;
        }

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
