using core.eventsystem;
using debug;
using platform.engine;
using platform.storage;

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
    /// wrapped in the console's colour markup ("&lt;color=Green&gt;text&lt;/color&gt;"). A release build writes only
    /// errors and data-loss warnings: those are what a player's log is read for. Never throws.
    /// </summary>
    public static class CustomLog
    {
        /// <summary>How a data-loss warning starts, so it can be found in a player's log.</summary>
        public const string DataLossMark = "Data loss: ";

        public static void Send(string message) => Log(LogType.Standard, message, null);
        public static void Send(string message, LogColor color) => Log(LogType.Standard, message, ColorName(color));
        public static void Send(string message, string color) => Log(LogType.Standard, message, color);

        public static void SendWarning(string message) => Log(LogType.Warning, message, null);
        public static void SendWarning(string message, LogColor color) => Log(LogType.Warning, message, ColorName(color));
        public static void SendWarning(string message, string color) => Log(LogType.Warning, message, color);

        public static void SendError(string message) => Log(LogType.Error, message, null);
        public static void SendError(string message, LogColor color) => Log(LogType.Error, message, ColorName(color));

        /// <summary>A warning that the player's data was lost or set aside: written in release builds too.</summary>
        public static void SendDataLossWarning(string message)
        {
            if (IsLogged(LogType.Warning, dataLoss: true)) LogOutput.Write(LogType.Warning, DataLossMark + (message ?? string.Empty));
        }

        public static void Log(LogType type, string message) => Log(type, message, null);

        /// <summary>Writes one line; <paramref name="color"/> null writes it without markup, an empty colour still marks it up.</summary>
        public static void Log(LogType type, string message, string color)
        {
            if (!IsLogged(type, dataLoss: false)) return;
            message ??= string.Empty;
            string line = color == null ? message : string.Concat("<color=", color, ">", message, "</color>");
            LogOutput.Write(type, line);
        }

        /// <summary>
        /// Sends the engine layer's own lines through this logger from now on (called once at start-up), opens the
        /// run's log file with the lines said before it, and logs every stored-data problem of the run as data loss.
        /// </summary>
        public static void Install(EngineRuntime runtime)
        {
            EngineLog.Sink = FromEngine;
            if (runtime == null) return;
            LogOutput.Open(runtime);
            // The console has shown these already; only the file missed them.
            foreach ((EngineLog.Level level, string message) in EngineLog.TakeEarlyLines(runtime))
            {
                LogType type = TypeOf(level);
                if (IsLogged(type, dataLoss: false)) LogOutput.WriteToFileOnly(runtime, type, message);
            }
            WatchStorageProblems(runtime);
        }

        private sealed class RunHooks { public readonly Subscriptions Subs = new(); }

        private static void WatchStorageProblems(EngineRuntime runtime)
        {
            StorageProblems problems = runtime.GetOrCreate(static () => new StorageProblems());
            Subscriptions subs = runtime.GetOrCreate(static () => new RunHooks()).Subs;
            if (subs.IsListening) return;
            Action<StorageProblem> heard = OnStorageProblem;
            subs.Add(() => problems.Reported += heard, () => problems.Reported -= heard);
            foreach (StorageProblem problem in problems.All.ToArray()) OnStorageProblem(problem);
        }

        private static void OnStorageProblem(StorageProblem problem) => SendDataLossWarning(problem.Kind switch
        {
            StorageProblemKind.SetAside => $"'{problem.What}' was damaged and set aside as '{problem.Detail}'.",
            _ => $"'{problem.What}' cannot be written: {problem.Detail.TrimEnd('.')}.",
        });

        private static bool IsLogged(LogType type, bool dataLoss)
        {
            if (type != LogType.Standard && type != LogType.Warning && type != LogType.Error) return false;
            return !ReleaseState.IsRelease || type == LogType.Error || dataLoss;
        }

        private static void FromEngine(EngineLog.Level level, string message) => Log(TypeOf(level), message, null);

        private static LogType TypeOf(EngineLog.Level level) => level switch
        {
            EngineLog.Level.Warning => LogType.Warning,
            EngineLog.Level.Error => LogType.Error,
            _ => LogType.Standard,
        };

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
