/*
 * Defines the event-tracking and install-attribution contracts, with local implementations that
 * send nothing out and record calls in memory. Both local classes inherit their initialisation and
 * event handling from one logging base, whose public methods satisfy the interface members. A
 * purchase is turned into an ordinary named event, so it follows the same path into the log and
 * the recorded list. Initialisation should come first, but an earlier event is still kept, with a
 * warning.
 */
using platform.engine;

namespace platform.services
{
    /// <summary>One event sent to a tracker, kept by the local stand-ins so the game's calls can be checked.</summary>
    public sealed record TrackedEvent(string Name, IReadOnlyDictionary<string, string> Values);

    /// <summary>The event tracker the marketing side reads.</summary>
    public interface ITrackerService
    {
        bool IsInitialized { get; }
        void Initialize(string key);
        void TrackEvent(string name, IReadOnlyDictionary<string, string> values = null);
    }

    /// <summary>Install attribution: where the player came from, and the in-app events and purchases it credits.</summary>
    public interface IAttributionService
    {
        bool IsInitialized { get; }
        void Initialize(string key);
        void SetCustomerUserId(string userId);
        void TrackEvent(string name, IReadOnlyDictionary<string, string> values = null);
        void TrackPurchase(string productId, decimal price, string currencyCode);
    }

    /// <summary>Shared by the local trackers: each call becomes a log line and an entry in <see cref="Tracked"/>.</summary>
    public abstract class LoggingTracker
    {
        private readonly List<TrackedEvent> tracked = new();
        private readonly string label;

        protected LoggingTracker(string label) => this.label = label;

        public bool IsInitialized { get; private set; }
        public IReadOnlyList<TrackedEvent> Tracked => tracked;

        public void Initialize(string key)
        {
            // An empty or null key still initialises; the key is not stored, and the log tells
            // only whether one was given.
            IsInitialized = true;
            EngineLog.Info($"{label}: local stand-in initialised ({(string.IsNullOrEmpty(key) ? "no key" : "key set")}).");
        }

        public void TrackEvent(string name, IReadOnlyDictionary<string, string> values = null)
        {
            if (string.IsNullOrEmpty(name)) return;
            if (!IsInitialized) EngineLog.Warning($"{label}: event '{name}' tracked before initialisation.");
            // Null values become an empty dictionary, so readers of the list need no null check; a
            // supplied dictionary is kept by reference, not copied.
            tracked.Add(new TrackedEvent(name, values ?? new Dictionary<string, string>()));
            EngineLog.Info($"{label}: {name}{Describe(values)}");
        }

        private static string Describe(IReadOnlyDictionary<string, string> values)
        {
            // Nothing is appended for null or empty values; a single pair level=3 gives "
            // {level=3}" after the event name.
            if (values == null || values.Count == 0) return string.Empty;
            var parts = new List<string>(values.Count);
            foreach (KeyValuePair<string, string> kv in values) parts.Add($"{kv.Key}={kv.Value}");
            return " {" + string.Join(", ", parts) + "}";
        }
    }

    public sealed class LocalTrackerService : LoggingTracker, ITrackerService
    {
        public LocalTrackerService() : base("Tracker") { }
    }

    public sealed class LocalAttributionService : LoggingTracker, IAttributionService
    {
        public LocalAttributionService() : base("Attribution") { }

        public string CustomerUserId { get; private set; }

        /// <summary>
        /// Only updates the property: it adds no log line and no tracked entry.
        /// </summary>
        public void SetCustomerUserId(string userId) => CustomerUserId = userId;

        /// <summary>
        /// The invariant culture keeps 4.99 as "4.99" on devices that write decimals with a comma;
        /// null texts become empty, so all three keys are present.
        /// </summary>
        public void TrackPurchase(string productId, decimal price, string currencyCode) =>
            TrackEvent("purchase", new Dictionary<string, string>
            {
                ["productId"] = productId ?? string.Empty,
                ["price"] = price.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["currency"] = currencyCode ?? string.Empty,
            });
    }
}
