using core.loader;

namespace core.sdk
{
    /// <summary>
    /// The outside-service loaders as the game lists them: crash reporting first and the sign-in before the
    /// remote configuration, both critical; the social SDK, the debug panel and the ads load in the background. The
    /// attribution loader stands apart: the pipeline starts it when the ads SDK is ready.
    /// </summary>
    public static class ServiceSdkLoaders
    {
        public const int CrashReportingPriority = 0;
        public const int SignInPriority = 1;
        public const int SocialSdkPriority = 20;
        public const int DebugPanelPriority = 30;
        public const int AdsPriority = 12;

        public static List<BaseLoader> CreateListed() => new()
        {
            new CrashReportingLoader { Name = "CrashReportingLoader", Priority = CrashReportingPriority, IsCritical = true },
            new SignInServiceLoader { Name = "SignInServiceLoader", Priority = SignInPriority, IsCritical = true },
            new SocialSdkLoader { Name = "SocialSdkLoader", Priority = SocialSdkPriority },
            new DebugPanelLoader { Name = "DebugPanelLoader", Priority = DebugPanelPriority },
            // Not critical: it waits for the sign-in's end and the game opens meanwhile.
            new services.ads.AdsManager { Name = "AdsManager", Priority = AdsPriority },
        };

        public static AttributionLoader CreateAttribution() => new() { Name = "AttributionLoader" };
    }
}
