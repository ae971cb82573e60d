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

        [DllImport("libc", EntryPoint = "malloc_trim")]
        private static extern int malloc_trim(nuint pad);
    }
}
