/*
 * Turns analytics calls into JSON lines in a local file. The interface requires only events, user
 * properties and the user id; its other methods have default bodies, which the local service
 * replaces. Each recording method there passes a small writer callback to Append, which wraps it
 * in an object with a time, hands the line to an optional listener and then appends it to the
 * file. A running byte count decides when the file rolls over, and one refused append ends file
 * writing for the life of the instance, while the listener keeps receiving lines.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using platform.engine;
using platform.storage;

namespace platform.services
{
    /// <summary>Product analytics: named events with parameters, and properties of the player.</summary>
    public interface IAnalyticsService
    {
        void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null);
        void SetUserProperty(string name, string value);
        void SetUserId(string userId);

        /// <summary>Starts the service with the app id (a setting, never logged).</summary>
        void Initialize(string appId) { }

        /// <summary>Verbose logging of the service itself, for test builds.</summary>
        void SetDebugLogging(bool on) { }

        /// <summary>A property of the player's card with its type kept: bool, double, long or string.</summary>
        void SetUserCardValue(string name, object value) =>
            SetUserProperty(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);

        /// <summary>Removes every property of the player's card.</summary>
        void ClearUserCard() { }

        void CurrencyAccrual(string currencyName, int amount, string sourceName, bool bought) { }

        void VirtualCurrencyPayment(string purchaseId, string purchaseType, int amount, int totalPrice, string currencyName) { }

        void LevelUp(int newLevel) { }

        void TutorialStep(int step) { }

        /// <summary>The id the service knows this device by; the callback may run later.</summary>
        void GetDeviceId(Action<string> onId) => onId?.Invoke(string.Empty);
    }

    /// <summary>
    /// Writes every event as one JSON object per line to a file in the data folder. Like the log, the file rolls
    /// over to one previous file ("analytics.old.jsonl") when it would pass <see cref="DefaultMaxFileBytes"/>.
    /// </summary>
    public sealed class LocalAnalyticsService : IAnalyticsService
    {
        public const string DefaultFileName = "analytics.jsonl";
        public const long DefaultMaxFileBytes = 1024 * 1024;

        /// <summary>
        /// Quotes, backslashes and control characters are still escaped, so a line break inside a
        /// value cannot split a record. Indentation stays off by default, which the
        /// one-object-per-line format also depends on.
        /// </summary>
        private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

        private readonly DataFolder folder;
        private readonly IDeviceClock clock;
        private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
        private readonly long maxFileBytes;
        private readonly Action<string> onLine;
        /// <summary>
        /// Size of the current file as counted here; -1 means not measured yet, so the folder is
        /// asked on the first append and not in the constructor.
        /// </summary>
        private long bytes = -1;
        // A folder that refused one line refuses the next; the events of this run stay unwritten.
        private bool cannotAppend;

        /// <param name="onLine">Also receives every line written (without its line break): the online uploader's outbox.</param>
        public LocalAnalyticsService(DataFolder folder, IDeviceClock clock, string fileName = DefaultFileName, long maxFileBytes = DefaultMaxFileBytes,
            Action<string> onLine = null, Func<string> deviceId = null)
        {
            this.onLine = onLine;
            this.deviceId = deviceId;
            this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
            this.clock = clock ?? new SystemDeviceClock();
            FileName = fileName;
            // The suffix goes before the extension: "analytics.jsonl" becomes "analytics" + ".old"
            // + ".jsonl".
            OldFileName = Path.ChangeExtension(fileName, null) + ".old" + Path.GetExtension(fileName);
            this.maxFileBytes = maxFileBytes;
            // The results are dropped; a name that PathOf throws on fails here, at construction,
            // and not at the first event.
            folder.PathOf(fileName);
            folder.PathOf(OldFileName);
        }

        private readonly Func<string> deviceId;

        public string FileName { get; }
        public string OldFileName { get; }
        public IReadOnlyDictionary<string, string> UserProperties => userProperties;
        public bool IsInitialized { get; private set; }
        public bool DebugLogging { get; private set; }

        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null)
        {
            if (string.IsNullOrEmpty(name))
            {
                EngineLog.Warning("Analytics event without a name ignored.");
                return;
            }
            // Parameters sit in their own "params" object, so a parameter called "time" or "event"
            // cannot clash with the record's own keys. The object is written even when there are
            // none, as "params":{}.
            Append(w =>
            {
                w.WriteString("event", name);
                w.WriteStartObject("params");
                if (parameters != null)
                    foreach (KeyValuePair<string, object> p in parameters) WriteValue(w, p.Key, p.Value);
                w.WriteEndObject();
            });
        }

        public void SetUserProperty(string name, string value)
        {
            if (string.IsNullOrEmpty(name)) return;
            // A null value is kept as null here and written as JSON null, unlike SetUserCardValue,
            // which ignores null.
            userProperties[name] = value;
            Append(w =>
            {
                w.WriteString("userProperty", name);
                w.WriteString("value", value);
            });
        }

        /// <summary>
        /// The id goes only into the record; no copy is kept in memory.
        /// </summary>
        public void SetUserId(string userId) => Append(w => w.WriteString("userId", userId));

        public void Initialize(string appId)
        {
            // Append does not consult this flag, so events logged before initialisation are
            // written too.
            IsInitialized = true;
            EngineLog.Info($"Analytics: local stand-in initialised ({(string.IsNullOrEmpty(appId) ? "no app id" : "app id set")}).");
        }

        public void SetDebugLogging(bool on) => DebugLogging = on;

        public void SetUserCardValue(string name, object value)
        {
            if (string.IsNullOrEmpty(name) || value == null) return;
            // Memory holds text while the record keeps the JSON type: 12.5 is stored as "12.5" but
            // written as the number 12.5. The invariant culture keeps the decimal point the same
            // on every device.
            userProperties[name] = Convert.ToString(value, CultureInfo.InvariantCulture);
            Append(w =>
            {
                w.WriteString("userProperty", name);
                WriteValue(w, "value", value);
            });
        }

        public void ClearUserCard()
        {
            userProperties.Clear();
            // Earlier property lines stay in the file, so a reader needs this marker to know they
            // no longer apply.
            Append(static w => w.WriteBoolean("clearUserCard", true));
        }

        public void CurrencyAccrual(string currencyName, int amount, string sourceName, bool bought) => Append(w =>
        {
            w.WriteStartObject("currencyAccrual");
            w.WriteString("currency", currencyName);
            w.WriteNumber("amount", amount);
            w.WriteString("source", sourceName);
            w.WriteString("type", bought ? "bought" : "earned");
            w.WriteEndObject();
        });

        public void VirtualCurrencyPayment(string purchaseId, string purchaseType, int amount, int totalPrice, string currencyName) => Append(w =>
        {
            w.WriteStartObject("virtualCurrencyPayment");
            w.WriteString("purchaseId", purchaseId);
            w.WriteString("purchaseType", purchaseType);
            w.WriteNumber("amount", amount);
            w.WriteNumber("totalPrice", totalPrice);
            w.WriteString("currency", currencyName);
            w.WriteEndObject();
        });

        public void LevelUp(int newLevel) => Append(w => w.WriteNumber("levelUp", newLevel));

        public void TutorialStep(int step) => Append(w => w.WriteNumber("tutorialStep", step));

        /// <summary>
        /// Answers before returning, asking the supplier again on each call. A missing supplier or
        /// a null id gives an empty string, and with a null callback the supplier is not run at
        /// all.
        /// </summary>
        public void GetDeviceId(Action<string> onId) => onId?.Invoke(deviceId?.Invoke() ?? string.Empty);

        private void Append(Action<Utf8JsonWriter> body)
        {
            using var buffer = new MemoryStream();
            // The writer must be disposed before the buffer is read, because disposal flushes its
            // pending bytes. The stream stays open for the line break added later.
            using (var w = new Utf8JsonWriter(buffer, WriterOptions))
            {
                w.WriteStartObject();
                w.WriteString("time", clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
                body(w);
                w.WriteEndObject();
            }
            // GetBuffer returns the whole backing array, which may be longer than the content, so
            // Length bounds the read.
            string line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
            // Runs before the line break is added and before the cannotAppend check, so the
            // listener gets a bare line even when the file takes none.
            onLine?.Invoke(line);
            buffer.WriteByte((byte)'\n');
            if (cannotAppend) return;
            // Rolling needs a non-empty file, so a single line over the limit is still written to
            // an empty one. With the default limit of 1048576, 1048500 bytes plus a 100-byte line
            // rolls over, while a total of exactly 1048576 does not. If the move fails, the count
            // stays, the line joins the current file and the next append tries again.
            if (bytes < 0) bytes = folder.SizeOf(FileName);
            // The earlier lines move to the one previous file; a line never spans the two.
            if (bytes > 0 && bytes + buffer.Length > maxFileBytes && folder.MoveOver(FileName, OldFileName)) bytes = 0;
            // Only a successful append adds to the count, line break included.
            if (folder.AppendText(FileName, Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length))) bytes += buffer.Length;
            else cannotAppend = true;
        }

        private static void WriteValue(Utf8JsonWriter w, string key, object value)
        {
            switch (value)
            {
                case null: w.WriteNull(key); break;
                case string s: w.WriteString(key, s); break;
                case bool b: w.WriteBoolean(key, b); break;
                case int i: w.WriteNumber(key, i); break;
                case long l: w.WriteNumber(key, l); break;
                // JSON has no NaN or infinity and the writer throws on them, so such values fall
                // through to the IFormattable case and become text such as "NaN".
                case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
                case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
                case decimal m: w.WriteNumber(key, m); break;
                // Must follow the numeric cases, since those types are IFormattable too and would
                // turn into strings. Enums, dates and number types not listed above end here, so a
                // uint of 5 is written as "5".
                case IFormattable f: w.WriteString(key, f.ToString(null, CultureInfo.InvariantCulture)); break;
                default: w.WriteString(key, value.ToString()); break;
            }
        }
    }
}
