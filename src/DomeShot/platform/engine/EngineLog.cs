namespace platform.engine
{
    /// <summary>
    /// Where the engine layer reports its own problems (a failing callback, a bad call). The game's logger
    /// replaces the sink at start-up; until then lines go to standard error.
    /// </summary>
    public static class EngineLog
    {
        public enum Level
        {
            Info,
            Warning,
            Error,
        }

        public static Action<Level, string> Sink { get; set; } = DefaultSink;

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
