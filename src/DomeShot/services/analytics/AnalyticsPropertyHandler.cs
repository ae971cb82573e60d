using platform.engine;

namespace services.analytics
{
    /// <summary>
    /// The player's card on the analytics service. The first value of a property is remembered and sent; later calls
    /// send their increment when they have one, else the value. Nothing is set while offline.
    /// </summary>
    public static class AnalyticsPropertyHandler
    {
        private sealed class Card { public readonly Dictionary<string, object> CustomProperties = new(StringComparer.Ordinal); }

        private static Card S => EngineRuntime.Current.GetOrCreate(static () => new Card());

        public static IReadOnlyDictionary<string, object> CustomProperties => S.CustomProperties;

        public static void CustomPropertyCall(string propertyName, object value, object increment = null)
        {
            if (string.IsNullOrEmpty(propertyName)) return;
            Dictionary<string, object> seen = S.CustomProperties;
            object send;
            if (seen.TryAdd(propertyName, value)) send = value;
            else send = increment ?? value;
            if (send == null || !AnalyticsSdk.IsConnected) return;
            object typed = send switch
            {
                bool b => b,
                float f => (double)f,
                double d => d,
                int i => (long)i,
                long l => l,
                _ => Convert.ToString(send, System.Globalization.CultureInfo.InvariantCulture),
            };
            AnalyticsSdk.Service?.SetUserCardValue(propertyName, typed);
        }

        /// <summary>Empties the service's card; the first values seen this run stay remembered.</summary>
        public static void ClearCard() => AnalyticsSdk.Service?.ClearUserCard();
    }
}
