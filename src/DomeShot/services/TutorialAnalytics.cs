using System.Globalization;
using data.save;
using platform.services;

namespace services
{
    /// <summary>Tutorial steps for the analytics funnel: each step is kept once in the saved tutorial data and reported the first time.</summary>
    public static class TutorialAnalytics
    {
        public const string EVENT_NAME = "tutorial_step";
        public const string STEP_PARAMETER = "step";

        /// <summary>True when the step is new (it was recorded now).</summary>
        public static bool SetAnalyticPoint(int step)
        {
            if (!GetData.IsInitialized) return false;
            if (GetData.Get<TutorialData>().SetTutorialAnalytics(step, true)) return false;
            if (core.connectivity.AppInternetConnection.Connected)
            {
                ServiceRegistry.Current?.Analytics?.LogEvent(EVENT_NAME,
                    new Dictionary<string, object> { [STEP_PARAMETER] = step.ToString(CultureInfo.InvariantCulture) });
            }
            return true;
        }
    }
}
