using System.Runtime.InteropServices;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// Hands the memory start-up used for painting back to the system: the painted pixels are garbage once they
    /// are on the GPU, and the painters' native surfaces were freed across many threads' heaps, which the C
    /// allocator keeps unless asked to trim.
    /// </summary>
    public static class MemoryTrim
    {
        private const int MallocMmapThreshold = -3;

        /// <summary>
        /// Called first thing: the C allocator otherwise raises its threshold for mapping large blocks each time one
        /// is freed, so the painters' big surfaces end up inside the threads' heaps and stay there as holes (about
        /// 50 MiB at the lobby). A fixed threshold maps every large block on its own and gives it back when freed.
        /// </summary>
        public static void AtStart()
        {
            if (!OperatingSystem.IsLinux()) return;
            try
            {
                mallopt(MallocMmapThreshold, 256 * 1024);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc.
            }
        }

        public static void AfterLoading()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (!OperatingSystem.IsLinux()) return;
            try
            {
                malloc_trim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: its allocator decides for itself.
            }
        }

        [DllImport("libc", EntryPoint = "mallopt")]
        private static extern int mallopt(int param, int value);

        [DllImport("libc", EntryPoint = "malloc_trim")]
        private static extern int malloc_trim(nuint pad);
    }
}
