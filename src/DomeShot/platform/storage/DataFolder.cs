using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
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
        // "prefs.json.0123456789abcdef0123456789abcdef.tmp": the name every write gives its temporary file.
        private static readonly Regex OwnTempName = new(@"\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant);
        // A write keeps its temporary file for milliseconds; one this old was left by a process that was killed.
        private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(5);
        private readonly IDeviceClock clock;

        /// <param name="root">An absolute folder; created when missing.</param>
        /// <param name="clock">The clock that stamps set-aside files; the current run's clock when null.</param>
        /// <param name="clearLeftovers">
        /// Whether opening deletes what killed writes left behind; a caller that cannot wait for the search may
        /// call <see cref="RemoveLeftoverTemporaryFiles"/> itself.
        /// </param>
        public DataFolder(string root, IDeviceClock clock = null, bool clearLeftovers = true)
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
                StorageProblems.ReportIfRunning(StorageProblemKind.CannotWrite, "data folder", e.Message);
                return;
            }
            if (clearLeftovers) RemoveLeftoverTemporaryFiles();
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
        /// the text goes to a temporary file of its own beside it, is flushed to the disk, then renamed over the
        /// file, and the folder is flushed so that the rename itself survives a power cut.
        /// </summary>
        public bool WriteAllTextAtomic(string relativeName, string text) => WriteAllTextAtomic(relativeName, text, out _);

        /// <summary>As <see cref="WriteAllTextAtomic(string,string)"/>; on failure <paramref name="failure"/> says why.</summary>
        public bool WriteAllTextAtomic(string relativeName, string text, out string failure)
        {
            byte[] bytes = new UTF8Encoding(false).GetBytes(text ?? string.Empty);
            return WriteAtomic(relativeName, stream => stream.Write(bytes, 0, bytes.Length), out failure);
        }

        /// <summary>As <see cref="WriteAllTextAtomic(string,string)"/> for contents that <paramref name="write"/> streams out.</summary>
        public bool WriteAtomic(string relativeName, Action<Stream> write, out string failure)
        {
            string path = PathOf(relativeName);
            // Each write has a name of its own, so two writers never share, truncate or rename each other's half-written file.
            string temp = $"{path}.{Guid.NewGuid():N}{TempSuffix}";
            failure = null;
            try
            {
                string directory = Path.GetDirectoryName(path)!;
                Directory.CreateDirectory(directory);
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
                {
                    write(stream);
                    stream.Flush(true);
                }
                File.Move(temp, path, true);
                DirectorySync.Flush(directory);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                failure = e.Message;
                EngineLog.Error($"Cannot write '{relativeName}': {e.Message}");
                TryDeleteQuietly(temp);
                return false;
            }
        }

        /// <summary>Renames one file over another (rolling logs over); false (logged) when it cannot be moved.</summary>
        public bool MoveOver(string fromName, string toName)
        {
            string from = PathOf(fromName), to = PathOf(toName);
            try
            {
                File.Move(from, to, true);
                DirectorySync.Flush(Path.GetDirectoryName(to)!);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Error($"Cannot move '{fromName}' to '{toName}': {e.Message}");
                return false;
            }
        }

        /// <summary>The file's size in bytes; 0 when it is missing or cannot be looked at.</summary>
        public long SizeOf(string relativeName)
        {
            try
            {
                var info = new FileInfo(PathOf(relativeName));
                return info.Exists ? info.Length : 0;
            }
            catch (Exception e) when (IsFileError(e))
            {
                return 0;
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

        /// <summary>Deletes temporary files of our own naming that a killed process left behind.</summary>
        public void RemoveLeftoverTemporaryFiles()
        {
            try
            {
                DateTime cutoff = DateTime.UtcNow - LeftoverAge;
                foreach (string file in Directory.EnumerateFiles(Root, "*" + TempSuffix, SearchOption.AllDirectories))
                {
                    if (!OwnTempName.IsMatch(Path.GetFileName(file)) || File.GetLastWriteTimeUtc(file) > cutoff) continue;
                    TryDeleteQuietly(file);
                }
            }
            catch (Exception e) when (IsFileError(e))
            {
                EngineLog.Warning($"Cannot look for leftover temporary files in '{Root}': {e.Message}");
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

    /// <summary>
    /// Flushes a folder's entries to the disk, so that a rename in it is durable. Only where the system lets a
    /// folder be opened for that (Linux, macOS); elsewhere, or when it fails, it is skipped quietly.
    /// </summary>
    internal static class DirectorySync
    {
        private const int ReadOnly = 0;

        public static void Flush(string directory)
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
            try
            {
                int fd = Open(directory, ReadOnly);
                if (fd < 0) return;
                FSync(fd);
                Close(fd);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
            {
                // No C library to ask: the rename is still atomic, only its durability is left to the system.
            }
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static extern int FSync(int fd);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        private static extern int Close(int fd);
    }
}
