/*
 * Gives the queue tests a run in which the analytics service is replaced by a recorder, so that
 * sent events can be compared as plain text. The fixture creates the host and puts the recorder in
 * its services; Wake then creates the custodian, through which the queue is reached. Passing the
 * same folder to a second fixture lets a test see what the first run left on disk.
 */
using System.Globalization;
using data.remote;
using platform.engine;
using platform.services;
using services.analytics.queue;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>Writes every call that reaches the analytics service as one line: "Name(key=value, ...)".</summary>
    public sealed class RecordingAnalytics : IAnalyticsService
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Parameters keep the order in which the dictionary yields them, and null parameters give
        /// empty brackets.
        /// </summary>
        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) =>
            Calls.Add(name + "(" + string.Join(", ", (parameters ?? new Dictionary<string, object>()).Select(p => p.Key + "=" + Show(p.Value))) + ")");

        public void SetUserProperty(string name, string value) => Calls.Add($"property {name}={value}");
        /// <summary>
        /// Leaves no line, so setting the user id does not disturb the compared calls.
        /// </summary>
        public void SetUserId(string userId) { }
        /// <summary>
        /// The type's name is added because an Int32 and an Int64 of the same value would otherwise
        /// look alike.
        /// </summary>
        public void SetUserCardValue(string name, object value) => Calls.Add($"card {name}={Show(value)}:{value?.GetType().Name}");
        public void CurrencyAccrual(string currencyName, int amount, string sourceName, bool bought) => Calls.Add($"accrual {currencyName} {amount} {sourceName} {(bought ? "Bought" : "Earned")}");
        public void VirtualCurrencyPayment(string purchaseId, string purchaseType, int amount, int totalPrice, string currencyName) =>
            Calls.Add($"payment {purchaseId} {purchaseType} {amount} {totalPrice} {currencyName}");
        public void LevelUp(int newLevel) => Calls.Add($"level {newLevel}");
        public void TutorialStep(int step) => Calls.Add($"tutorial {step}");

        /// <summary>
        /// The invariant culture keeps decimal points the same on every machine.
        /// </summary>
        private static string Show(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    /// <summary>A run whose analytics service records, with the queue's custodian made on demand.</summary>
    public sealed class QueueFixture : IDisposable
    {
        public QueueFixture(string dataFolder = null)
        {
            Host = new TestHost(dataFolder: dataFolder);
            // The recorder is a property initializer, so it exists before this body runs.
            Host.Services.Analytics = Analytics;
        }

        public TestHost Host { get; }
        public RecordingAnalytics Analytics { get; } = new();
        public AnalyticsDataCustodian Custodian { get; private set; }
        /// <summary>
        /// Throws until Wake has been called, because there is no custodian before that.
        /// </summary>
        public AnalyticsSaver Queue => Custodian.AnalyticsSaver;
        public string FilePath => Path.Combine(Host.DataFolder, JsonSaver.ANALYTICS_FILE);

        /// <summary>
        /// The step after creation lets the custodian start within the running host. Returns the
        /// fixture so that calls can be chained.
        /// </summary>
        public QueueFixture Wake()
        {
            Custodian = AnalyticsDataCustodian.Create();
            Host.Step();
            return this;
        }

        /// <summary>
        /// A run that has logged nothing may have no file, which gives an empty array rather than
        /// an exception.
        /// </summary>
        public string[] LogLines()
        {
            string path = Path.Combine(Host.DataFolder, core.logging.LogOutput.FileName);
            return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
        }

        public void Dispose() => Host.Dispose();
    }
}
