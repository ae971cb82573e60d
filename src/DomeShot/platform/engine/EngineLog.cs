namespace platform.engine
{
    /// <summary>
    /// Where the engine layer reports its own problems (a failing callback, a bad call). Each run has its own
    /// sink: the game's logger installs one at start-up, a test may install its own, and lines of a run that set
    /// none (or reported with no run at all) go to the console.
    /// </summary>
    public static class EngineLog
    {
        public enum Level
        {
            Info,
            Warning,
            Error,
        }

        private sealed class RunSink { public Action<Level, string> Write; }

        /// <summary>The current run's sink; the console until one is set, and whenever no run exists.</summary>
        public static Action<Level, string> Sink
        {
            get => EngineRuntime.CurrentOrNull?.Get<RunSink>()?.Write ?? DefaultSink;
            set => EngineRuntime.Current.GetOrCreate(static () => new RunSink()).Write = value;
        }

        public static void Info(string message) => Sink?.Invoke(Level.Info, message);
        public static void Warning(string message) => Sink?.Invoke(Level.Warning, message);
        public static void Error(string message) => Sink?.Invoke(Level.Error, message);

        public static void Exception(Exception e, Component context = null)
        {
            string where = context == null ? string.Empty : $" in {context.GetType().Name} on '{SafeName(context)}'";
            Sink?.Invoke(Level.Error, $"Exception{where}: {e}");
        }

        private static string SafeName(Component c) => c.GameObject?.Name ?? "?";

        private static void DefaultSink(Level level, string message)
        {
            if (level == Level.Info) Console.Out.WriteLine(message);
            else Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
