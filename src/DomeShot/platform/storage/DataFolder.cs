using System.Text;
using platform.engine;

namespace platform.storage
{
    /// <summary>
    /// The persistent data folder and the only way game code touches files in it. Names are relative to the
    /// folder ("prefs.json", "saves/slot1.json"); a name that would leave the folder is an argument error, the
    /// one kind of failure that is thrown. Everything else (a full disk, a locked file) is logged and reported
    /// through the return value.
    /// </summary>
    public sealed class DataFolder
    {
        private const string TempSuffix = ".tmp";
        private readonly IDeviceClock clock;

        /// <param name="root">An absolute folder; created when missing.</param>
        /// <param name="clock">The clock that stamps set-aside files; the current run's clock when null.</param>
        public DataFolder(string root, IDeviceClock clock = null)
        {
            if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("The data folder needs a path.", nameof(root));
            Root = Path.GetFullPath(root);
            this.clock = clock;
            try
            {
                Directory.CreateDirectory(Root);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"Data folder '{Root}' cannot be created: {e.Message}");
            }
        }

        public string Root { get; }

        /// <summary>The current run's data folder (<see cref="Application.PersistentDataPath"/>).</summary>
        public static DataFolder Current
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                DataFolder folder = run.Get<DataFolder>();
                if (folder != null) return folder;
                folder = new DataFolder(run.Application.PersistentDataPath);
                run.Set(folder);
                return folder;
            }
        }

        /// <summary>
        /// The absolute path of <paramref name="relativeName"/> inside the folder. Throws
        /// <see cref="ArgumentException"/> for empty, rooted or escaping names ("..", "a/../../b").
        /// </summary>
        public string PathOf(string relativeName)
        {
            if (string.IsNullOrWhiteSpace(relativeName)) throw new ArgumentException("A file name is required.", nameof(relativeName));
            if (Path.IsPathRooted(relativeName) || relativeName.StartsWith('/') || relativeName.StartsWith('\\'))
                throw new ArgumentException($"'{relativeName}' is rooted; data files are named relative to the data folder.", nameof(relativeName));
            foreach (string part in relativeName.Split('/', '\\'))
            {
                if (part == "..") throw new ArgumentException($"'{relativeName}' leaves the data folder.", nameof(relativeName));
            }
            if (relativeName.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || relativeName.Contains(':'))
                throw new ArgumentException($"'{relativeName}' is not a valid file name.", nameof(relativeName));

            string full = Path.GetFullPath(Path.Combine(Root, relativeName));
            string rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
            if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
                throw new ArgumentException($"'{relativeName}' leaves the data folder.", nameof(relativeName));
            return full;
        }

        public bool Exists(string relativeName) => File.Exists(PathOf(relativeName));

        /// <summary>The file's text, or null when it is missing or cannot be read (the latter is logged).</summary>
        public string ReadAllText(string relativeName)
        {
            string path = PathOf(relativeName);
            try
            {
                return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot read '{relativeName}': {e.Message}");
                return null;
            }
        }

        /// <summary>The file's bytes, or null when it is missing or cannot be read (the latter is logged).</summary>
        public byte[] ReadAllBytes(string relativeName)
        {
            string path = PathOf(relativeName);
            try
            {
                return File.Exists(path) ? File.ReadAllBytes(path) : null;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot read '{relativeName}': {e.Message}");
                return null;
            }
        }

        /// <summary>
        /// Replaces the file's contents so that a crash leaves either the old or the new text, never a mix:
        /// the text goes to a temporary file beside it, is flushed to the disk, then renamed over the file.
        /// </summary>
        public bool WriteAllTextAtomic(string relativeName, string text)
        {
            string path = PathOf(relativeName);
            string temp = path + TempSuffix;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                byte[] bytes = new UTF8Encoding(false).GetBytes(text ?? string.Empty);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
                {
                    stream.Write(bytes, 0, bytes.Length);
                    stream.Flush(true);
                }
                File.Move(temp, path, true);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot write '{relativeName}': {e.Message}");
                TryDeleteQuietly(temp);
                return false;
            }
        }

        /// <summary>Adds text at the end of the file (log-like files such as event journals), flushed to the disk.</summary>
        public bool AppendText(string relativeName, string text)
        {
            string path = PathOf(relativeName);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                byte[] bytes = new UTF8Encoding(false).GetBytes(text ?? string.Empty);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot append to '{relativeName}': {e.Message}");
                return false;
            }
        }

        /// <summary>Deletes the file; true when it is gone afterwards (also when it never existed).</summary>
        public bool Delete(string relativeName)
        {
            string path = PathOf(relativeName);
            try
            {
                if (File.Exists(path)) File.Delete(path);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot delete '{relativeName}': {e.Message}");
                return false;
            }
        }

        /// <summary>
        /// Renames a damaged file to "name.corrupt-yyyyMMdd-HHmmss" (device clock, local time) so that nothing
        /// overwrites it; returns the new relative name, or null when the file is missing or cannot be moved.
        /// </summary>
        public string SetAside(string relativeName, string reason)
        {
            string path = PathOf(relativeName);
            if (!File.Exists(path)) return null;
            DateTime now = (clock ?? EngineRuntime.CurrentOrNull?.Clock ?? new SystemDeviceClock()).Now;
            string baseName = $"{relativeName}.corrupt-{now:yyyyMMdd-HHmmss}";
            string asideName = baseName;
            for (int n = 2; File.Exists(PathOf(asideName)); n++) asideName = $"{baseName}-{n}";
            try
            {
                File.Move(path, PathOf(asideName));
                EngineLog.Warning($"'{relativeName}' set aside as '{asideName}': {reason}");
                return asideName;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot set aside '{relativeName}' ({reason}): {e.Message}");
                return null;
            }
        }

        private static bool IsFileError(Exception e) =>
            e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException;

        private static void TryDeleteQuietly(string path)
        {
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Warning($"Cannot remove temporary file '{Path.GetFileName(path)}': {e.Message}");
            }
        }
    }
}
