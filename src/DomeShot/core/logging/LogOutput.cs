using System.Runtime.CompilerServices;
using System.Text;
using platform.engine;
using platform.storage;

namespace core.logging
{
    /// <summary>
    /// Where the lines of <see cref="CustomLog"/> end up: standard output, and the log file of the current run's
    /// data folder. The file rolls over to "domeshot.old.log" when it would pass <see cref="MaxFileBytes"/>, so
    /// the two together never hold much more than twice the limit. Lines written before the run has a data folder
    /// wait (the last <see cref="PendingLineLimit"/> of them) and go to the file when it opens.
    /// </summary>
    internal static class LogOutput
    {
        public const string FileName = "domeshot.log";
        public const string OldFileName = "domeshot.old.log";
        public const long DefaultMaxFileBytes = 1024 * 1024;
        public const int PendingLineLimit = 500;

        private static readonly object Gate = new();
        private static readonly UTF8Encoding Utf8 = new(false);

        // The run's log file. Kept beside the run rather than in its service table: lines are written from the
        // loader worker as well, and this table may be read and filled from any thread.
        private sealed class RunFile
        {
            public bool Resolved;
            public DataFolder Folder;
            public long Bytes = -1;
            public long MaxBytes = DefaultMaxFileBytes;
            public bool CannotAppend;
            public readonly Queue<string> Pending = new();
        }

        private static readonly ConditionalWeakTable<EngineRuntime, RunFile> Files = new();

        // A failure inside the file writing is itself logged; that line must not come back here.
        [ThreadStatic] private static bool writing;

        /// <summary>The size at which the current run's file is rolled over (tests lower it).</summary>
        internal static long MaxFileBytes
        {
            get => Files.GetValue(EngineRuntime.Current, static _ => new RunFile()).MaxBytes;
            set => Files.GetValue(EngineRuntime.Current, static _ => new RunFile()).MaxBytes = value;
        }

        /// <summary>Opens the run's file, if its data folder is known by now, and writes the lines that waited for it.</summary>
        public static void Open(EngineRuntime run)
        {
            lock (Gate) WriteToFile(run, null);
        }

        public static void Write(LogType type, string line)
        {
            string stamped = type switch
            {
                LogType.Warning => "[Warning] " + line,
                LogType.Error => "[Error] " + line,
                _ => line,
            };
            lock (Gate)
            {
                try
                {
                    Console.Out.WriteLine(stamped);
                }
                catch (IOException)
                {
                    // A closed standard output (a detached console) leaves the file.
                }
                EngineRuntime run = EngineRuntime.CurrentOrNull;
                if (run != null) WriteToFile(run, Stamp(run, type, line));
            }
        }

        /// <summary>Writes a line to the run's file only: one the console has shown already.</summary>
        public static void WriteToFileOnly(EngineRuntime run, LogType type, string line)
        {
            if (run == null) return;
            lock (Gate) WriteToFile(run, Stamp(run, type, line));
        }

        // Under the gate. A null text only writes what is waiting.
        private static void WriteToFile(EngineRuntime run, string text)
        {
            if (writing) return;
            writing = true;
            try
            {
                RunFile file = Files.GetValue(run, static _ => new RunFile());
                DataFolder target = FolderFor(run);
                if (target == null)
                {
                    if (text == null) return;
                    if (file.Pending.Count == PendingLineLimit) file.Pending.Dequeue();
                    file.Pending.Enqueue(text);
                    return;
                }
                while (file.Pending.Count > 0) AppendToFile(file, target, file.Pending.Dequeue());
                if (text != null) AppendToFile(file, target, text);
            }
            finally
            {
                writing = false;
            }
        }

        private static string Stamp(EngineRuntime run, LogType type, string line)
        {
            DateTime now;
            try
            {
                now = run.Clock.Now;
            }
            catch (Exception)
            {
                now = DateTime.Now;
            }
            string level = type switch
            {
                LogType.Warning => "Warning",
                LogType.Error => "Error",
                _ => "Info",
            };
            return string.Concat(now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture), " [", level, "] ", line, "\n");
        }

        private static DataFolder FolderFor(EngineRuntime run)
        {
            RunFile file = Files.GetValue(run, static _ => new RunFile());
            if (file.Resolved) return file.Folder;
            string path = run.Application.PersistentDataPath;
            // A run whose folder is not set yet may get one later; its lines wait until then.
            if (string.IsNullOrWhiteSpace(path)) return null;
            file.Resolved = true;
            DataFolder given = run.Get<DataFolder>();
            file.Folder = given != null && given.Root == Path.GetFullPath(path) ? given : new DataFolder(path, run.Clock);
            return file.Folder;
        }

        private static void AppendToFile(RunFile file, DataFolder target, string text)
        {
            // A folder that refused one line refuses the next: the console keeps the log for the rest of the run.
            if (file.CannotAppend) return;
            int bytes = Utf8.GetByteCount(text);
            if (file.Bytes < 0) file.Bytes = CurrentSize(target);
            if (file.Bytes > 0 && file.Bytes + bytes > file.MaxBytes) RollOver(file, target);
            if (target.AppendText(FileName, text)) file.Bytes += bytes;
            else file.CannotAppend = true;
        }

        private static long CurrentSize(DataFolder target)
        {
            try
            {
                var info = new FileInfo(target.PathOf(FileName));
                return info.Exists ? info.Length : 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return 0;
            }
        }

        private static void RollOver(RunFile file, DataFolder target)
        {
            // When the file cannot be moved its lines are dropped: a log must never grow without bound.
            if (target.MoveOver(FileName, OldFileName) || target.Delete(FileName)) file.Bytes = 0;
        }
    }
}
