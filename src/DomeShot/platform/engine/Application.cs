using System.Reflection;

namespace platform.engine
{
    /// <summary>How much of each frame asynchronous loading may take; lower spreads a load over more frames.</summary>
    public enum BackgroundLoadingPriority
    {
        Low,
        BelowNormal,
        Normal,
        High,
    }

    /// <summary>Facts about the running application that the host fills in.</summary>
    public sealed class ApplicationState
    {
        public string Version = ReadVersion();
        public string SystemLanguage = System.Globalization.CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0];
        public string PersistentDataPath = string.Empty;

        /// <summary>The read-only files shipped beside the game.</summary>
        public string StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets");
        public int TargetFrameRate = 60;
        public int VSyncCount;
        public BackgroundLoadingPriority BackgroundLoadingPriority = BackgroundLoadingPriority.Normal;
        public bool IsFocused = true;
        public bool IsPaused;
        public bool HasQuit;
        public bool QuitRequested;
        public int ScreenWidth = 1280;
        public int ScreenHeight = 720;
        public float Dpi = 96f;
        public int SleepTimeout = -1;
        public bool IsReleaseBuild;

        /// <summary>Set by a host that runs the game for tests: it stays a test build in any configuration.</summary>
        public bool IsTestBuild;

        /// <summary>
        /// Set by a host that steps fixed frames as fast as it can (a screenshot or scripted run): work that would be
        /// spread over frames by the clock is spread by count instead, so the run repeats frame for frame.
        /// </summary>
        public bool StepsFixedFrames;

        private static string ReadVersion()
        {
            Assembly a = Assembly.GetEntryAssembly() ?? typeof(ApplicationState).Assembly;
            string info = a.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (!string.IsNullOrEmpty(info))
            {
                int plus = info.IndexOf('+');
                return plus >= 0 ? info[..plus] : info;
            }
            Version v = a.GetName().Version;
            return v == null ? "0.0.0" : $"{v.Major}.{v.Minor}.{v.Build}";
        }
    }

    /// <summary>Static view of the application, as game code reads it.</summary>
    public static class Application
    {
        private static ApplicationState S => EngineRuntime.Current.Application;

        public static string Version => S.Version;
        public static string SystemLanguage => S.SystemLanguage;
        public static string PersistentDataPath => S.PersistentDataPath;
        public static string StreamingAssetsPath => S.StreamingAssetsPath;
        public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
        public static int VSyncCount { get => S.VSyncCount; set => S.VSyncCount = value; }

        public static BackgroundLoadingPriority BackgroundLoadingPriority
        {
            get => S.BackgroundLoadingPriority;
            set => S.BackgroundLoadingPriority = value;
        }

        public static bool IsFocused => S.IsFocused;

        /// <summary>Asks the host to close the application at the end of the frame.</summary>
        public static void Quit() => S.QuitRequested = true;
    }

    /// <summary>The window's size in pixels (the phone's screen on the original platform).</summary>
    public static class Screen
    {
        private static ApplicationState S => EngineRuntime.Current.Application;

        public static int Width => S.ScreenWidth;
        public static int Height => S.ScreenHeight;
        public static float Dpi => S.Dpi;
        public static int SleepTimeout { get => S.SleepTimeout; set => S.SleepTimeout = value; }
    }
}
