using platform.engine;
using platform.storage;

namespace debug
{
    /// <summary>Which remote-configuration environment a build fetches.</summary>
    public enum TypeIdEnvironmentID
    {
        /// <summary>The release environment in a release build, the development one otherwise.</summary>
        Manual = 0,
        ReleaseCi = 1,
        DevelopCi = 2,
    }

    /// <summary>
    /// The build flavour: release or test, whether the ad mediation debugger stays unwired, and which
    /// remote-configuration environment to use. Read from the built-in "dataFiles/ReleaseVersionCheck.json";
    /// a library compiled for release (RELEASE_BUILD) runs as a release build whatever the file says, unless its
    /// host declares itself a test build.
    /// </summary>
    public sealed class ReleaseVersionCheck
    {
        public const string ResourcePath = "dataFiles/ReleaseVersionCheck.json";

        private static readonly object LoadLock = new();
        private static ReleaseVersionCheck builtIn;

        public bool IsRelease;
        public bool DisableDebugConsole;
        public TypeIdEnvironmentID ReleaseRemoteConfigsManager;

        /// <summary>The remote-configuration environment of released builds (a GUID text).</summary>
        public string ReleaseEnvironmentId = string.Empty;

        /// <summary>The remote-configuration environment of test builds (a GUID text).</summary>
        public string DevelopmentEnvironmentId = string.Empty;

#if RELEASE_BUILD
        public static readonly bool CompiledAsRelease = true;
#else
        public static readonly bool CompiledAsRelease = false;
#endif

        /// <summary>The built-in record, read once.</summary>
        public static ReleaseVersionCheck BuiltIn
        {
            get
            {
                lock (LoadLock)
                {
                    return builtIn ??= FromJson(ResourceFiles.ReadText(ResourcePath));
                }
            }
        }

        /// <summary>Reads a record; a missing or bad text gives a test-build record.</summary>
        public static ReleaseVersionCheck FromJson(string json)
        {
            ReleaseVersionCheck record = null;
            if (!string.IsNullOrWhiteSpace(json) && JsonUtil.TryFromJson(json, out ReleaseVersionCheck read)) record = read;
            if (record == null)
            {
                EngineLog.Warning($"ReleaseVersionCheck: no readable '{ResourcePath}'; the build flavour falls back to its defaults.");
                record = new ReleaseVersionCheck();
            }
            record.ReleaseEnvironmentId ??= string.Empty;
            record.DevelopmentEnvironmentId ??= string.Empty;
            return record;
        }

        /// <summary>The remote-configuration environment id this build fetches.</summary>
        public string GetEnvironmentId() => GetEnvironmentId(ReleaseState.IsRelease);

        public string GetEnvironmentId(bool isReleaseRun)
        {
            switch (ReleaseRemoteConfigsManager)
            {
                case TypeIdEnvironmentID.ReleaseCi:
                    return ReleaseEnvironmentId;
                case TypeIdEnvironmentID.DevelopCi:
                    return DevelopmentEnvironmentId;
                default:
                    return isReleaseRun ? ReleaseEnvironmentId : DevelopmentEnvironmentId;
            }
        }
    }
}
