using data.save;
using platform.services;

namespace services.analytics
{
    /// <summary>The tutorial funnel: each numbered step is reported once per saved game.</summary>
    public static class TutorialAnalytics
    {
        public static void SetAnalyticPoint(int tutorialStep)
        {
            if (!GetData.IsInitialized || GetData.Get<TutorialData>().SetTutorialAnalytics(tutorialStep, true)) return;
            ServiceRegistry.Current?.Analytics?.LogEvent("TutorialStep" + tutorialStep);
        }
    }
}
