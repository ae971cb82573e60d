using System.Runtime.CompilerServices;

namespace platform.engine
{
    /// <summary>
    /// Where the engine layer reports its own problems (a failing callback, a bad call). Each run has its own
    /// sink: the game's logger installs one at start-up, a test may install its own, and lines of a run that set
    /// none (or reported with no run at all) go to the console. A run without a sink also keeps its last
    /// <see cref="EarlyLineLimit"/> lines, so the logger can file what was said before it was installed.
    /// </summary>
    public static class EngineLog
    {
        public enum Level
        {
            Info,
            Warning,
            Error,
        }

        public const int EarlyLineLimit = 500;

        private sealed class RunSink { public Action<Level, string> Write; }

        // Storage opens before the logger, and from any thread: kept beside the run, not in its service table.
        private sealed class EarlyLines { public readonly Queue<(Level, string)> Lines = new(); }

        private static readonly ConditionalWeakTable<EngineRuntime, EarlyLines> Early = new();

        /// <summary>The current run's sink; the console until one is set, and whenever no run exists.</summary>
        public static Action<Level, string> Sink
        {
            get => EngineRuntime.CurrentOrNull?.Get<RunSink>()?.Write ?? DefaultSink;
            set => EngineRuntime.Current.GetOrCreate(static () => new RunSink()).Write = value;
        }

        public static void Info(string message) => Report(Level.Info, message);
        public static void Warning(string message) => Report(Level.Warning, message);
        public static void Error(string message) => Report(Level.Error, message);

        public static void Exception(Exception e, Component context = null)
        {
            string where = context == null ? string.Empty : $" in {context.GetType().Name} on '{SafeName(context)}'";
            Report(Level.Error, $"Exception{where}: {e}");
        }

        /// <summary>The lines the run reported while it had no sink, oldest first; they are handed over once.</summary>
        public static IReadOnlyList<(Level Level, string Message)> TakeEarlyLines(EngineRuntime run)
        {
            if (run == null || !Early.TryGetValue(run, out EarlyLines early)) return Array.Empty<(Level, string)>();
            lock (early.Lines)
            {
                var taken = early.Lines.ToArray();
                early.Lines.Clear();
                return taken;
            }
        }

        private static void Report(Level level, string message)
        {
            EngineRuntime run = EngineRuntime.CurrentOrNull;
            Action<Level, string> sink = run?.Get<RunSink>()?.Write;
            if (sink != null)
            {
                sink(level, message);
                return;
            }
            if (run != null) Keep(run, level, message);
            DefaultSink(level, message);
        }

        private static void Keep(EngineRuntime run, Level level, string message)
        {
            Queue<(Level, string)> lines = Early.GetValue(run, static _ => new EarlyLines()).Lines;
            lock (lines)
            {
                if (lines.Count == EarlyLineLimit) lines.Dequeue();
                lines.Enqueue((level, message));
            }
        }

        private static string SafeName(Component c) => c.GameObject?.Name ?? "?";

        private static void DefaultSink(Level level, string message)
        {
            if (level == Level.Info) Console.Out.WriteLine(message);
            else Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
