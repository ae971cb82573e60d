namespace DomeShot.Bench
{
    /// <summary>Timing harness: `dotnet run -c Release --project bench/DomeShot.Bench [frame|all]`.</summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            string which = args.Length > 0 ? args[0] : "all";
            int failures = 0;
            if (which is "frame" or "all") failures += FrameBench.Run();
            return failures == 0 ? 0 : 1;
        }
    }
}
