using System.Text;
using System.Text.Json;
using platform.engine;
using platform.storage;
using platform.web;

namespace platform.services
{
    /// <summary>
    /// Posts the analytics lines to the collecting server in batches, from an outbox kept in the data folder so that
    /// lines not yet delivered survive a restart. The outbox holds at most <see cref="ServiceSettings.AnalyticsOutboxLimit"/>
    /// lines; past that the oldest are dropped and counted. Failures wait before the next try: a network error or a
    /// server error doubles the wait from <see cref="FirstRetrySeconds"/> up to <see cref="LongestWaitSeconds"/>; a
    /// "too many requests" answer or a time-out waits the longest at once; any other refusal (4xx) drops the batch, logged.
    /// Only https addresses are used, and plain http to this machine itself (a test server).
    /// </summary>
    public sealed class AnalyticsUploader
    {
        public const float FirstRetrySeconds = 5f;
        public const float LongestWaitSeconds = 300f;
        public const float SaveEverySeconds = 1f;

        private readonly EngineRuntime runtime;
        private readonly IWebClient web;
        private readonly DataFolder folder;
        private readonly ServiceSettings settings;
        private readonly List<string> lines = new();
        private readonly string address;
        private int inFlightCount;
        private int failures;
        private DateTime nextAttempt;
        private DateTime lastSave;
        private bool dirty;

        public AnalyticsUploader(EngineRuntime runtime, IWebClient web, DataFolder folder, ServiceSettings settings)
        {
            this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
            this.web = web ?? throw new ArgumentNullException(nameof(web));
            this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
            this.settings = settings ?? new ServiceSettings();
            address = IsAllowedAddress(this.settings.AnalyticsUploadUrl) ? this.settings.AnalyticsUploadUrl : null;
            if (address == null && !string.IsNullOrEmpty(this.settings.AnalyticsUploadUrl))
                EngineLog.Warning("Analytics upload: the address is neither https nor plain http to this machine; events stay in the file.");
            Load();
            runtime.AddSystem(FramePhase.LateUpdate, 0, Tick);
        }

        /// <summary>Lines waiting to be delivered, oldest first.</summary>
        public int Pending => lines.Count;

        /// <summary>Lines dropped because the outbox was full, over every run of this data folder.</summary>
        public int Dropped { get; private set; }

        /// <summary>The post under way, if any; tests wait on it instead of sleeping.</summary>
        public Task InFlight { get; private set; }

        public bool IsEnabled => address != null;

        /// <summary>The next try is not before this moment (device clock, UTC).</summary>
        public DateTime NextAttempt => nextAttempt;

        public static bool IsAllowedAddress(string url)
        {
            if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri uri)) return false;
            return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
        }

        /// <summary>Adds one line (a JSON object) to the outbox; the oldest line goes when it is full.</summary>
        public void Enqueue(string line)
        {
            if (string.IsNullOrEmpty(line)) return;
            int limit = Math.Max(1, settings.AnalyticsOutboxLimit);
            while (lines.Count >= limit)
            {
                lines.RemoveAt(0);
                // A line of the batch on its way is gone from the outbox already.
                if (inFlightCount > 0) inFlightCount--;
                Dropped++;
                if (Dropped == 1 || Dropped % 100 == 0) EngineLog.Warning($"Analytics outbox full: {Dropped} oldest events dropped so far.");
            }
            lines.Add(line);
            dirty = true;
        }

        /// <summary>Writes the outbox now.</summary>
        public void Flush()
        {
            if (!dirty) return;
            var text = new StringBuilder(64 + lines.Count * 160);
            text.Append("{\"dropped\":").Append(Dropped).Append(",\"events\":[");
            for (int i = 0; i < lines.Count; i++)
            {
                if (i > 0) text.Append(',');
                text.Append(lines[i]);
            }
            text.Append("]}");
            if (folder.WriteAllTextAtomic(settings.AnalyticsOutboxFileName, text.ToString())) dirty = false;
            lastSave = runtime.Clock.UtcNow;
        }

        private void Tick()
        {
            DateTime now = runtime.Clock.UtcNow;
            if (dirty && (now - lastSave).TotalSeconds >= SaveEverySeconds) Flush();
            if (address == null || InFlight != null || lines.Count == 0 || now < nextAttempt) return;
            Send();
        }

        private void Send()
        {
            inFlightCount = Math.Min(Math.Max(1, settings.AnalyticsBatchSize), lines.Count);
            var body = new StringBuilder(16 + inFlightCount * 160);
            body.Append("{\"events\":[");
            for (int i = 0; i < inFlightCount; i++)
            {
                if (i > 0) body.Append(',');
                body.Append(lines[i]);
            }
            body.Append("]}");
            Task<WebResult> post = web.PostJsonAsync(address, body.ToString(), null, settings.WebTimeout);
            InFlight = post.ContinueWith(t => runtime.MainThread.Post(static s =>
            {
                var (self, task) = ((AnalyticsUploader, Task<WebResult>))s;
                self.OnAnswer(task.IsCompletedSuccessfully ? task.Result : new WebResult(false, 0, null, task.Exception?.GetBaseException().Message));
            }, (this, t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }

        private void OnAnswer(WebResult result)
        {
            InFlight = null;
            int count = inFlightCount;
            inFlightCount = 0;
            DateTime now = runtime.Clock.UtcNow;
            int status = result.StatusCode;
            if (result.Success)
            {
                Remove(count);
                failures = 0;
                nextAttempt = now;
                return;
            }
            if (status >= 400 && status < 500 && status != 429)
            {
                EngineLog.Warning($"Analytics upload refused a batch of {count} events (HTTP {status}); the batch is dropped.");
                Remove(count);
                failures = 0;
                nextAttempt = now;
                return;
            }
            failures++;
            float wait = status == 429 || result.TimedOut
                ? LongestWaitSeconds
                : MathF.Min(LongestWaitSeconds, FirstRetrySeconds * MathF.Pow(2f, Math.Min(failures - 1, 16)));
            nextAttempt = now.AddSeconds(wait);
            EngineLog.Info($"Analytics upload failed ({(status == 0 ? result.Error : "HTTP " + status)}); next try in {wait:0} s.");
        }

        private void Remove(int count)
        {
            if (count <= 0) return;
            lines.RemoveRange(0, Math.Min(count, lines.Count));
            dirty = true;
        }

        private void Load()
        {
            string name = settings.AnalyticsOutboxFileName;
            string text = folder.ReadAllText(name);
            if (string.IsNullOrWhiteSpace(text)) return;
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text);
                JsonElement root = doc.RootElement;
                if (root.TryGetProperty("dropped", out JsonElement d) && d.TryGetInt32(out int dropped)) Dropped = Math.Max(0, dropped);
                if (root.TryGetProperty("events", out JsonElement events) && events.ValueKind == JsonValueKind.Array)
                    foreach (JsonElement e in events.EnumerateArray())
                        if (e.ValueKind == JsonValueKind.Object) lines.Add(e.GetRawText());
                int limit = Math.Max(1, settings.AnalyticsOutboxLimit);
                if (lines.Count > limit)
                {
                    Dropped += lines.Count - limit;
                    lines.RemoveRange(0, lines.Count - limit);
                    dirty = true;
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                lines.Clear();
                folder.SetAside(name, "the analytics outbox is not readable JSON");
            }
        }
    }
}
