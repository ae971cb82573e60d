using platform.engine;

namespace debug
{
    /// <summary>
    /// Switches the release flag on when its object is created in a release build. Start-up creates it before
    /// anything that reads the flag; it never switches the flag off. A host that declares itself a test build
    /// (the test host) stays one whatever configuration the library was compiled in; only a record that says
    /// release makes it a release run.
    /// </summary>
    public sealed class ReleaseVersionCheckHandler : Behaviour
    {
        /// <summary>The build flavour; the built-in record unless one is set before the object becomes active.</summary>
        public ReleaseVersionCheck ReleaseVersionCheck;

        protected internal override void Awake()
        {
            ReleaseVersionCheck ??= ReleaseVersionCheck.BuiltIn;
            if (IsReleaseRun(ReleaseVersionCheck, EngineRuntime.Current.Application)) ReleaseState.SetRelease();
        }

        /// <summary>Whether a run with this record and host is a release run; start-up asks before the handler exists.</summary>
        public static bool IsReleaseRun(ReleaseVersionCheck record, ApplicationState app)
        {
            bool compiledForRelease = ReleaseVersionCheck.CompiledAsRelease || app.IsReleaseBuild;
            return ReleaseState.IsRelease || record.IsRelease || (compiledForRelease && !app.IsTestBuild);
        }

        /// <summary>Makes the handler's persistent object with the built-in record (or the one given).</summary>
        public static ReleaseVersionCheckHandler Create(ReleaseVersionCheck record = null)
        {
            var go = new GameObject(nameof(ReleaseVersionCheckHandler));
            GameObject.DontDestroyOnLoad(go);
            // Created inactive, so the record is in place before Awake.
            go.SetActive(false);
            ReleaseVersionCheckHandler handler = go.AddComponent<ReleaseVersionCheckHandler>();
            handler.ReleaseVersionCheck = record;
            go.SetActive(true);
            return handler;
        }
    }
}
