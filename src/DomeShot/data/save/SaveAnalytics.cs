using System.Globalization;
using platform.engine;
using platform.services;

namespace data.save
{
    /// <summary>What the saved records report to analytics: user properties, the rank level-up and a new player's card.</summary>
    public interface ISaveAnalytics
    {
        /// <summary>A user property; <paramref name="increment"/> is the change that led to the value, when there is one.</summary>
        void SetUserProperty(string propertyName, object value, object increment);

        void OnLevelUp(int newLevel);

        void ClearPlayerProperties();
    }

    /// <summary>The analytics reporter of the saved records; the analytics feature installs its own.</summary>
    public static class SaveAnalytics
    {
        private sealed class Reporter { public ISaveAnalytics Current; }

        private static Reporter S => EngineRuntime.Current.GetOrCreate(static () => new Reporter());

        /// <summary>The reporter of this run; the run's analytics service until another is installed.</summary>
        public static ISaveAnalytics Current
        {
            get => S.Current ??= new PlatformSaveAnalytics();
            set => S.Current = value;
        }
    }

    /// <summary>Sends the reports straight to the run's analytics service.</summary>
    public sealed class PlatformSaveAnalytics : ISaveAnalytics
    {
        public const string LEVEL_UP_EVENT = "Level_Up";
        public const string LEVEL_PARAMETER = "Level";

        public void SetUserProperty(string propertyName, object value, object increment) =>
            Service?.SetUserProperty(propertyName, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);

        public void OnLevelUp(int newLevel) =>
            Service?.LogEvent(LEVEL_UP_EVENT, new Dictionary<string, object> { [LEVEL_PARAMETER] = newLevel });

        // The local service keeps no card of its own beyond the properties it is told, so a new player starts
        // clean simply by having none set yet.
        public void ClearPlayerProperties() { }

        private static IAnalyticsService Service => ServiceRegistry.Current?.Analytics;
    }
}
