using System.Text.Json.Serialization;
using core.logging;
using platform.services;

namespace services.analytics.queue
{
    /// <summary>A value list: one parameter's name and every value recorded for it, in recording order.</summary>
    public static class ValueList
    {
        public static Dictionary<string, List<int>> Ints(string key) => new(StringComparer.Ordinal) { [key] = new List<int>() };
        public static Dictionary<string, List<string>> Texts(string key) => new(StringComparer.Ordinal) { [key] = new List<string>() };
    }

    /// <summary>
    /// What the container and every saver share: the queue of names to send, the index records by event, and
    /// the notification raised after each recording.
    /// </summary>
    public abstract class AnalyticsQueueOwner
    {
        public const string MATCH_START = "Match_Start";

        /// <summary>One entry per recording, in recording order.</summary>
        public List<string> SendQueue { get; set; } = new();

        public Dictionary<string, List<Dictionary<string, int>>> CustomSaverIteration { get; set; } = NewIteration();

        /// <summary>Raised after each recording into this owner.</summary>
        public event Action AddToSendQueue;

        internal static Dictionary<string, List<Dictionary<string, int>>> NewIteration() =>
            new(StringComparer.Ordinal) { [MATCH_START] = new List<Dictionary<string, int>>() };

        protected static IAnalyticsService Service => ServiceRegistry.Current.Analytics;

        /// <summary>Starts the index record of one occurrence of <paramref name="queueName"/>.</summary>
        protected RecordBuilder Begin(string queueName) => new(this, queueName);

        /// <summary>Queues a whole-record event: its record is already in its own list.</summary>
        protected void Queue(string queueName)
        {
            SendQueue ??= new List<string>();
            SendQueue.Add(queueName);
            AddToSendQueue?.Invoke();
        }

        /// <summary>How many records of the event wait.</summary>
        protected int CountOf(string queueName) =>
            CustomSaverIteration != null && CustomSaverIteration.TryGetValue(queueName, out var records) && records != null ? records.Count : 0;

        /// <summary>
        /// Sends the oldest record of <paramref name="queueName"/> as <paramref name="eventName"/> and removes it. A
        /// record that points outside its value list, or lacks a needed value, is dropped unsent and logged.
        /// </summary>
        protected void SendOldest(string queueName, string eventName, Action<RecordReader> read, Action<RecordReader> log = null)
        {
            RecordReader reader = TakeOldest(queueName);
            if (reader == null) return;
            read(reader);
            if (reader.Problem != null)
            {
                CustomLog.SendWarning($"Queued '{queueName}' record skipped: {reader.Problem}.");
                return;
            }
            log?.Invoke(reader);
            Service?.LogEvent(eventName, reader.Parameters);
        }

        protected RecordReader TakeOldest(string queueName)
        {
            if (CustomSaverIteration == null || !CustomSaverIteration.TryGetValue(queueName, out var records) || records == null || records.Count == 0) return null;
            Dictionary<string, int> record = records[0];
            records.RemoveAt(0);
            return new RecordReader(record ?? new Dictionary<string, int>());
        }

        internal void Append(string queueName, Dictionary<string, int> record)
        {
            CustomSaverIteration ??= NewIteration();
            if (!CustomSaverIteration.TryGetValue(queueName, out var records) || records == null)
                CustomSaverIteration[queueName] = records = new List<Dictionary<string, int>>();
            records.Add(record);
            Queue(queueName);
        }

        /// <summary>Oldest first from a whole-record list: the first entry, or nothing.</summary>
        protected static bool TryOldest<T>(List<T> list, out T oldest)
        {
            oldest = default;
            if (list == null || list.Count == 0) return false;
            oldest = list[0];
            return true;
        }
    }

    /// <summary>Appends each value to its value list and remembers where it went.</summary>
    public readonly struct RecordBuilder
    {
        private readonly AnalyticsQueueOwner owner;
        private readonly string queueName;
        private readonly Dictionary<string, int> record;

        internal RecordBuilder(AnalyticsQueueOwner owner, string queueName)
        {
            this.owner = owner;
            this.queueName = queueName;
            record = new Dictionary<string, int>(StringComparer.Ordinal);
        }

        public RecordBuilder Int(Dictionary<string, List<int>> list, int value) => Add(list, value);
        public RecordBuilder Text(Dictionary<string, List<string>> list, string value) => Add(list, value ?? string.Empty);

        /// <summary>Files the index record under the event and queues its name.</summary>
        public void End() => owner.Append(queueName, record);

        internal RecordBuilder Under(string key, int index)
        {
            record[key] = index;
            return this;
        }

        private RecordBuilder Add<T>(Dictionary<string, List<T>> list, T value)
        {
            foreach (KeyValuePair<string, List<T>> values in list)
            {
                values.Value.Add(value);
                record[values.Key] = values.Value.Count - 1;
                break;
            }
            return this;
        }
    }

    /// <summary>Reads one index record's values back into the parameters of the event to send.</summary>
    public sealed class RecordReader
    {
        private readonly Dictionary<string, int> record;

        internal RecordReader(Dictionary<string, int> record) => this.record = record;

        /// <summary>The parameters in the order they were read.</summary>
        public Dictionary<string, object> Parameters { get; } = new(StringComparer.Ordinal);

        /// <summary>Why the record cannot be sent; null while it can.</summary>
        public string Problem { get; private set; }

        public bool Has(string key) => record.ContainsKey(key);

        public int Int(Dictionary<string, List<int>> list, bool optional = false, string sentAs = null) =>
            Read(list, optional, sentAs, 0);

        public string Text(Dictionary<string, List<string>> list, bool optional = false, string sentAs = null) =>
            Read(list, optional, sentAs, string.Empty);

        public int IndexOf(string key) => record.TryGetValue(key, out int index) ? index : -1;

        internal void Fail(string problem) => Problem ??= problem;

        private T Read<T>(Dictionary<string, List<T>> list, bool optional, string sentAs, T absent)
        {
            string key = null;
            List<T> values = null;
            if (list != null)
                foreach (KeyValuePair<string, List<T>> kv in list)
                {
                    key = kv.Key;
                    values = kv.Value;
                    break;
                }
            if (key == null || values == null)
            {
                Fail("a value list is missing");
                return absent;
            }
            T value = absent;
            if (!record.TryGetValue(key, out int index))
            {
                if (!optional) Fail($"'{key}' is missing");
            }
            else if (index < 0 || index >= values.Count) Fail($"'{key}' index {index} lies outside its {values.Count} values");
            else value = values[index] ?? absent;
            Parameters[sentAs ?? key] = value;
            return value;
        }
    }
}
