using platform.engine;

namespace debug
{
    /// <summary>
    /// Whether this run is a release build: debug features, cheat panels and the log are off in one. The flag
    /// starts off and can only be switched on; nothing turns a release run back into a test run. It belongs to the
    /// engine run, so a new run (a restart, a test host) starts as a test build again.
    /// </summary>
    public static class ReleaseState
    {
        private sealed class Flag
        {
            public bool IsRelease;
        }

        public static bool IsRelease
        {
            get => EngineRuntime.CurrentOrNull?.Get<Flag>()?.IsRelease ?? false;
            set
            {
                if (value) SetRelease();
                else if (IsRelease) EngineLog.Warning("ReleaseState: a release build stays a release build; the flag is not cleared.");
            }
        }

        public static void SetRelease() => EngineRuntime.Current.GetOrCreate(static () => new Flag()).IsRelease = true;
    }
}
