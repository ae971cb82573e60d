using debug;
using platform.engine;

namespace core.logging
{
    /// <summary>The log channel of a line.</summary>
    public enum LogType
    {
        Standard = 0,
        Warning = 1,
        Error = 2,
    }

    /// <summary>A named colour of the console's colour markup.</summary>
    public enum LogColor
    {
        Red = 0,
        Green = 1,
        Blue = 2,
        Yellow = 3,
    }

    /// <summary>
    /// The game's one logger. Lines go to standard output and to "domeshot.log" in the data folder, optionally
    /// wrapped in the console's colour markup ("&lt;color=Green&gt;text&lt;/color&gt;"). A release build writes nothing,
    /// errors included. Never throws.
    /// </summary>
    public static class CustomLog
    {
        public static void Send(string message) => Log(LogType.Standard, message, null);
        public static void Send(string message, LogColor color) => Log(LogType.Standard, message, ColorName(color));
        public static void Send(string message, string color) => Log(LogType.Standard, message, color);

        public static void SendWarning(string message) => Log(LogType.Warning, message, null);
        public static void SendWarning(string message, LogColor color) => Log(LogType.Warning, message, ColorName(color));
        public static void SendWarning(string message, string color) => Log(LogType.Warning, message, color);

        public static void SendError(string message) => Log(LogType.Error, message, null);
        public static void SendError(string message, LogColor color) => Log(LogType.Error, message, ColorName(color));

        public static void Log(LogType type, string message) => Log(type, message, null);

        /// <summary>Writes one line; <paramref name="color"/> null writes it without markup, an empty colour still marks it up.</summary>
        public static void Log(LogType type, string message, string color)
        {
            if (ReleaseState.IsRelease) return;
            if (type != LogType.Standard && type != LogType.Warning && type != LogType.Error) return;
            message ??= string.Empty;
            string line = color == null ? message : string.Concat("<color=", color, ">", message, "</color>");
            LogOutput.Write(type, line);
        }

        /// <summary>
        /// Sends the engine layer's own lines through this logger from now on (called once at start-up) and opens
        /// the run's log file.
        /// </summary>
        public static void Install(EngineRuntime runtime)
        {
            EngineLog.Sink = FromEngine;
            if (runtime != null) LogOutput.Open(runtime);
        }

        private static void FromEngine(EngineLog.Level level, string message)
        {
            LogType type = level switch
            {
                EngineLog.Level.Warning => LogType.Warning,
                EngineLog.Level.Error => LogType.Error,
                _ => LogType.Standard,
            };
            Log(type, message, null);
        }

        private static string ColorName(LogColor color) => color switch
        {
            LogColor.Red => "Red",
            LogColor.Green => "Green",
            LogColor.Blue => "Blue",
            LogColor.Yellow => "Yellow",
            _ => color.ToString(),
        };
    }
}
