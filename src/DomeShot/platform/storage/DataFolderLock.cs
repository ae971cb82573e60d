using platform.engine;

namespace platform.storage
{
    public enum DataFolderLockState
    {
        /// <summary>This process holds the folder until the lock is disposed.</summary>
        Held,

        /// <summary>Another game holds the folder; nothing was written to it.</summary>
        InUse,

        /// <summary>The folder cannot be made or locked (a file in its place, no permission): the game runs in memory.</summary>
        Unavailable,
    }

    /// <summary>
    /// One game per data folder: an exclusive lock file kept open for the whole run. The host takes it before the
    /// game boots and disposes it after the game has quit. The file itself stays behind (empty); deleting it on
    /// release would let two later games lock two different files of the same name.
    /// </summary>
    public sealed class DataFolderLock : IDisposable
    {
        public const string FileName = "domeshot.lock";

        private FileStream stream;

        private DataFolderLock(DataFolderLockState state, string path, string problem, FileStream stream)
        {
            State = state;
            Path = path;
            Problem = problem;
            this.stream = stream;
        }

        public DataFolderLockState State { get; }

        /// <summary>The lock file's full path.</summary>
        public string Path { get; }

        /// <summary>Why the folder could not be locked, or null.</summary>
        public string Problem { get; }

        public bool IsHeld => stream != null;

        /// <summary>
        /// Locks <paramref name="folder"/>, creating it when missing. A folder another game holds is left exactly as it was.
        /// </summary>
        public static DataFolderLock Acquire(string folder)
        {
            string root = System.IO.Path.GetFullPath(folder);
            string path = System.IO.Path.Combine(root, FileName);
            // Opening an existing lock file writes nothing, so a refused game leaves the folder untouched.
            try
            {
                var held = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                return new DataFolderLock(DataFolderLockState.Held, path, null, held);
            }
            catch (FileNotFoundException)
            {
                // First run on this folder: make it and the lock file below.
            }
            catch (DirectoryNotFoundException)
            {
            }
            catch (IOException e) when (LockedByOther(e))
            {
                return new DataFolderLock(DataFolderLockState.InUse, path, e.Message, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new DataFolderLock(DataFolderLockState.Unavailable, path, e.Message, null);
            }

            try
            {
                Directory.CreateDirectory(root);
                var created = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return new DataFolderLock(DataFolderLockState.Held, path, null, created);
            }
            catch (IOException e) when (LockedByOther(e))
            {
                return new DataFolderLock(DataFolderLockState.InUse, path, e.Message, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new DataFolderLock(DataFolderLockState.Unavailable, path, e.Message, null);
            }
        }

        /// <summary>Releases the folder; safe to call more than once.</summary>
        public void Dispose()
        {
            FileStream held = stream;
            stream = null;
            try
            {
                held?.Dispose();
            }
            catch (IOException e)
            {
                EngineLog.Warning($"Releasing '{Path}' failed: {e.Message}");
            }
        }

        // The lock file exists and opened, but another holder refuses the share: that is the one "in use" answer.
        private static bool LockedByOther(IOException e) =>
            e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
            && (Array.IndexOf(HeldCodes, e.HResult) >= 0 || e.Message.Contains("being used by another process", StringComparison.Ordinal));

        // Windows' sharing and lock violations, and "would block" (Linux, macOS) from the lock the share takes.
        private static readonly int[] HeldCodes = { unchecked((int)0x80070020), unchecked((int)0x80070021), 11, 35 };
    }
}
