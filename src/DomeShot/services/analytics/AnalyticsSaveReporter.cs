using data.save;

namespace services.analytics
{
    /// <summary>
    /// The saved records' reports as the analytics feature sends them: balances and the rank through the player's
    /// card (first value, then increments; nothing while offline), the rank's level-up as a currency-style report.
    /// </summary>
    public sealed class AnalyticsSaveReporter : ISaveAnalytics
    {
        public static void Install() => SaveAnalytics.Current = new AnalyticsSaveReporter();

        public void SetUserProperty(string propertyName, object value, object increment) =>
            AnalyticsPropertyHandler.CustomPropertyCall(propertyName, value, increment);

        public void OnLevelUp(int newLevel) => OtherAnalytics.OnLevelUp(newLevel);

        public void ClearPlayerProperties() => CustomAnalyticsEvents.ClearPlayerProperties();
    }
}
