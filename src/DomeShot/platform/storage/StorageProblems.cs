using platform.engine;

namespace platform.storage
{
    /// <summary>What went wrong with the player's stored data in this run.</summary>
    public enum StorageProblemKind
    {
        /// <summary>A damaged file or record was moved aside; <see cref="StorageProblem.Detail"/> names the copy.</summary>
        SetAside,

        /// <summary>Progress cannot be written; <see cref="StorageProblem.Detail"/> says why.</summary>
        CannotWrite,
    }

    public readonly record struct StorageProblem(StorageProblemKind Kind, string What, string Detail);

    /// <summary>
    /// The run's list of stored-data problems the player should hear about: whatever sets data aside or fails to
    /// write for a lasting reason reports here, and the start-up notice reads the list. Each problem is kept once.
    /// </summary>
    public sealed class StorageProblems
    {
        private readonly List<StorageProblem> problems = new();

        public static StorageProblems Current => EngineRuntime.Current.GetOrCreate(static () => new StorageProblems());

        public IReadOnlyList<StorageProblem> All => problems;

        /// <summary>Raised on the thread that reports, once per new problem.</summary>
        public event Action<StorageProblem> Reported;

        public void Report(StorageProblemKind kind, string what, string detail)
        {
            var problem = new StorageProblem(kind, what ?? string.Empty, detail ?? string.Empty);
            lock (problems)
            {
                if (problems.Contains(problem)) return;
                problems.Add(problem);
            }
            Reported?.Invoke(problem);
        }

        /// <summary>Reports on the current run when there is one; storage used outside a run has nobody to tell.</summary>
        public static void ReportIfRunning(StorageProblemKind kind, string what, string detail)
        {
            if (EngineRuntime.CurrentOrNull != null) Current.Report(kind, what, detail);
        }
    }
}
