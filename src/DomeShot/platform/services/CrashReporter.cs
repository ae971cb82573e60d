using platform.engine;

namespace platform.services
{
    /// <summary>Crash and error reporting: exceptions, breadcrumbs and keys that travel with the next report.</summary>
    public interface ICrashReporter
    {
        void RecordException(Exception exception);
        void Log(string message);
        void SetKey(string key, string value);
        void SetUserId(string userId);
    }

    /// <summary>Sends everything to the log; keeps the keys so a recorded exception shows them.</summary>
    public sealed class LocalCrashReporter : ICrashReporter
    {
        private readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);

        public IReadOnlyDictionary<string, string> Keys => keys;
        public int RecordedCount { get; private set; }

        public void RecordException(Exception exception)
        {
            if (exception == null) return;
            RecordedCount++;
            string context = keys.Count == 0 ? string.Empty : " [" + string.Join(", ", keys.Select(k => $"{k.Key}={k.Value}")) + "]";
            EngineLog.Error($"Crash report{context}: {exception}");
        }

        public void Log(string message) => EngineLog.Info($"Crash log: {message}");

        public void SetKey(string key, string value)
        {
            if (string.IsNullOrEmpty(key)) return;
            keys[key] = value ?? string.Empty;
        }

        public void SetUserId(string userId) => SetKey("userId", userId);
    }
}
