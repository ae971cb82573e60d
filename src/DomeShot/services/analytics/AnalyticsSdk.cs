using core.connectivity;
using platform.services;

namespace services.analytics
{
    /// <summary>The run's analytics service as the reporters reach it, and whether a report may go out now.</summary>
    public static class AnalyticsSdk
    {
        public static IAnalyticsService Service => ServiceRegistry.Current?.Analytics;

        /// <summary>Reports not marked as always sent go out only while the connection watch says online.</summary>
        public static bool IsConnected => AppInternetConnection.Connected;

        /// <summary>One custom event, whatever the connection.</summary>
        public static void SendAlways(AnalyticsEventParameters parameters) => Service?.LogEvent(parameters.Name, parameters.Values);

        /// <summary>One custom event while connected; dropped otherwise.</summary>
        public static void Send(AnalyticsEventParameters parameters)
        {
            if (IsConnected) SendAlways(parameters);
        }
    }

    /// <summary>A named event's parameter set, in the order the parameters are added.</summary>
    public sealed class AnalyticsEventParameters
    {
        private readonly OrderedParameters values = new();

        public AnalyticsEventParameters(string name) => Name = name;

        public string Name { get; }
        public IReadOnlyDictionary<string, object> Values => values;

        public AnalyticsEventParameters Add(string name, int value)
        {
            values.Set(name, value);
            return this;
        }

        public AnalyticsEventParameters Add(string name, string value)
        {
            values.Set(name, value ?? string.Empty);
            return this;
        }

        /// <summary>Adds a parameter even when one of that name is already there (the exception report repeats its name).</summary>
        public AnalyticsEventParameters Append(string name, string value)
        {
            values.Append(name, value ?? string.Empty);
            return this;
        }

        /// <summary>A dictionary that keeps the order of first insertion, as the report lists its parameters.</summary>
        private sealed class OrderedParameters : IReadOnlyDictionary<string, object>
        {
            private readonly List<KeyValuePair<string, object>> items = new();

            public void Set(string key, object value)
            {
                if (string.IsNullOrEmpty(key)) return;
                for (int i = 0; i < items.Count; i++)
                {
                    if (items[i].Key != key) continue;
                    items[i] = new KeyValuePair<string, object>(key, value);
                    return;
                }
                items.Add(new KeyValuePair<string, object>(key, value));
            }

            public void Append(string key, object value)
            {
                if (!string.IsNullOrEmpty(key)) items.Add(new KeyValuePair<string, object>(key, value));
            }

            public object this[string key] => TryGetValue(key, out object v) ? v : throw new KeyNotFoundException(key);
            public IEnumerable<string> Keys => items.Select(static i => i.Key);
            public IEnumerable<object> Values => items.Select(static i => i.Value);
            public int Count => items.Count;
            public bool ContainsKey(string key) => TryGetValue(key, out _);

            public bool TryGetValue(string key, out object value)
            {
                foreach (KeyValuePair<string, object> i in items)
                    if (i.Key == key)
                    {
                        value = i.Value;
                        return true;
                    }
                value = null;
                return false;
            }

            public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => items.GetEnumerator();
            System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
        }
    }
}
