namespace DomeShot.Tests
{
    /// <summary>
    /// Counts what the test's own thread allocates from <see cref="Start"/> on. The thread's counter takes the unused
    /// rest of its allocation buffer as allocated when a collection started by another thread retires that buffer
    /// mid-measure: several kilobytes out of nothing, now and then, while parallel tests run. Start collects the
    /// youngest generation first, which leaves this thread without a buffer, so only code that really allocates moves
    /// the counter. Once measured code has allocated (the physics library's own share, say) it holds a buffer again;
    /// <see cref="Disturbed"/> then tells a window a collection paused in, which a steady test can measure again.
    /// </summary>
    public readonly struct ThreadAllocations
    {
        private readonly long startBytes;
        private readonly TimeSpan startPauses;

        private ThreadAllocations(long startBytes, TimeSpan startPauses)
        {
            this.startBytes = startBytes;
            this.startPauses = startPauses;
        }

        public static ThreadAllocations Start()
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            return new ThreadAllocations(GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
        }

        public long Bytes => GC.GetAllocatedBytesForCurrentThread() - startBytes;

        /// <summary>A collection suspended the process at some point since the start.</summary>
        public bool Disturbed => GC.GetTotalPauseDuration() != startPauses;

        /// <summary>
        /// Bytes a steady stretch of play allocates, less what <paramref name="excluded"/> counts as someone else's
        /// (a library's share). A stretch that found bytes while a collection paused in it is played and measured
        /// again, up to <paramref name="attempts"/> times; real garbage shows in every attempt.
        /// </summary>
        public static long OfSteadyStretch(Action stretch, Func<long> excluded = null, int attempts = 3)
        {
            long bytes = 0;
            for (int attempt = 0; attempt < attempts; attempt++)
            {
                long excludedBefore = excluded?.Invoke() ?? 0;
                ThreadAllocations window = Start();
                stretch();
                bytes = window.Bytes - ((excluded?.Invoke() ?? 0) - excludedBefore);
                if (bytes == 0 || !window.Disturbed) break;
            }
            return bytes;
        }
    }
}
