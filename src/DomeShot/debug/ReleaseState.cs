using platform.engine;

namespace debug
{
    /// <summary>
    /// Whether this run is a release build: debug features, cheat panels and the log are off in one. The flag
    /// starts off and can only be switched on; nothing turns a release run back into a test run.
    /// </summary>
    public static class ReleaseState
    {
        // One engine run is one run of the game. The flag belongs to the run that set it, so a test host made
        // afterwards starts as a test build again; a flag set before any run exists holds for the whole process.
        private static volatile EngineRuntime releasedRun;
        private static volatile bool releasedProcess;

        public static bool IsRelease
        {
            get
            {
                if (releasedProcess) return true;
                EngineRuntime run = releasedRun;
                return run != null && run == EngineRuntime.CurrentOrNull;
            }
            set
            {
                if (value) SetRelease();
                else if (IsRelease) EngineLog.Warning("ReleaseState: a release build stays a release build; the flag is not cleared.");
            }
        }

        public static void SetRelease()
        {
            EngineRuntime run = EngineRuntime.CurrentOrNull;
            if (run == null) releasedProcess = true;
            else releasedRun = run;
        }
    }
}
