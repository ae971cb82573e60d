using System.Net.Http.Headers;
using System.Text;
using platform.engine;

namespace platform.web
{
    /// <summary>The outcome of one HTTP request. <see cref="StatusCode"/> is 0 when no response arrived.</summary>
    public sealed record WebResult(bool Success, int StatusCode, string Text, string Error)
    {
        public bool TimedOut { get; init; }
        public bool Cancelled { get; init; }
    }

    /// <summary>
    /// How much of an answer has arrived, from 0 to 1; written by the request's thread, read once a frame. An answer
    /// of unknown length stays at 0 until it is complete.
    /// </summary>
    public sealed class DownloadProgress
    {
        private float value;

        public float Value
        {
            get => Volatile.Read(ref value);
            set => Volatile.Write(ref this.value, Math.Clamp(value, 0f, 1f));
        }
    }

    /// <summary>HTTP as the game uses it; tests and local services substitute their own.</summary>
    public interface IWebClient
    {
        /// <summary>A GET whose answer is read only up to <paramref name="maxAnswerBytes"/>; a longer one fails the request.</summary>
        Task<WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
            CancellationToken cancellation = default, int maxAnswerBytes = WebRequests.DefaultMaxAnswerBytes);

        /// <summary>
        /// A GET that only asks whether the address answers: it succeeds on a success status and never reads more than
        /// a small part of the body, reporting how much of that part has arrived. Its result carries no text.
        /// </summary>
        async Task<WebResult> ProbeAsync(string url, DownloadProgress progress = null, TimeSpan? timeout = null, CancellationToken cancellation = default)
        {
            WebResult result = await GetAsync(url, null, timeout, cancellation).ConfigureAwait(false);
            if (progress != null && result.StatusCode != 0) progress.Value = 1f;
            return result;
        }

        Task<WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
            TimeSpan? timeout = null, CancellationToken cancellation = default, int maxAnswerBytes = WebRequests.DefaultMaxAnswerBytes);
    }

    /// <summary>
    /// HTTP over one shared <see cref="HttpClient"/>. Requests never throw: every failure (no network, a bad
    /// address, a time-out, a non-success status, an answer longer than the caller accepts) comes back as a
    /// <see cref="WebResult"/>. Nothing is sent unless a method is called. The log gets the address without its
    /// query, the status and the length, never the answer itself.
    /// </summary>
    public sealed class WebRequests : IWebClient
    {
        /// <summary>The most of an answer a request reads unless its caller allows more.</summary>
        public const int DefaultMaxAnswerBytes = 64 * 1024;

        /// <summary>The most of an answer a probe reads before it lets the connection go.</summary>
        public const int ProbeReadBytes = 16 * 1024;

        private static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

        private readonly HttpClient client;

        public WebRequests() : this(null) { }

        /// <summary>A client over a handler of the caller's (tests answer requests without a network).</summary>
        public WebRequests(HttpMessageHandler handler)
        {
            client = handler == null ? SharedClient.Value : new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        }

        public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(10);

        private readonly object idle = new();
        private int pending;

        /// <summary>Requests sent and not yet finished.</summary>
        public int Pending
        {
            get { lock (idle) return pending; }
        }

        /// <summary>
        /// Waits up to <paramref name="budget"/> of real time for every request under way to finish; true when none is
        /// left. A run that steps fixed frames as fast as it can calls it between frames, so an answer takes about as
        /// many frames on a busy machine as on an idle one.
        /// </summary>
        public bool WaitIdle(TimeSpan budget)
        {
            long deadline = Environment.TickCount64 + (long)budget.TotalMilliseconds;
            lock (idle)
            {
                while (pending > 0)
                {
                    long left = deadline - Environment.TickCount64;
                    if (left <= 0) return false;
                    Monitor.Wait(idle, (int)Math.Min(left, int.MaxValue));
                }
                return true;
            }
        }

        public Task<WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
            CancellationToken cancellation = default, int maxAnswerBytes = DefaultMaxAnswerBytes) =>
            SendAsync(HttpMethod.Get, url, null, headers, timeout, new TextBody(maxAnswerBytes), cancellation);

        public Task<WebResult> ProbeAsync(string url, DownloadProgress progress = null, TimeSpan? timeout = null, CancellationToken cancellation = default) =>
            SendAsync(HttpMethod.Get, url, null, null, timeout, new SkimmedBody(progress), cancellation);

        public Task<WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
            TimeSpan? timeout = null, CancellationToken cancellation = default, int maxAnswerBytes = DefaultMaxAnswerBytes) =>
            SendAsync(HttpMethod.Post, url, json ?? "{}", headers, timeout, new TextBody(maxAnswerBytes), cancellation);

        private Task<WebResult> SendAsync(HttpMethod method, string url, string json, IReadOnlyDictionary<string, string> headers,
            TimeSpan? timeout, IBodyReading body, CancellationToken cancellation)
        {
            lock (idle) pending++;
            Task<WebResult> request = SendNowAsync(method, url, json, headers, timeout, body, cancellation);
            // Counted out only once the request's task has finished, so a caller woken by WaitIdle finds it done.
            request.ContinueWith(_ =>
            {
                lock (idle)
                {
                    pending--;
                    Monitor.PulseAll(idle);
                }
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return request;
        }

        private async Task<WebResult> SendNowAsync(HttpMethod method, string url, string json, IReadOnlyDictionary<string, string> headers,
            TimeSpan? timeout, IBodyReading body, CancellationToken cancellation)
        {
            TimeSpan limit = timeout ?? DefaultTimeout;
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                return Fail(method, url, 0, null, "not an http(s) address");

            using var timer = new CancellationTokenSource(limit);
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, cancellation);
            try
            {
                using var request = new HttpRequestMessage(method, uri);
                if (json != null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
                if (headers != null)
                {
                    foreach (KeyValuePair<string, string> h in headers)
                    {
                        if (!request.Headers.TryAddWithoutValidation(h.Key, h.Value))
                            request.Content?.Headers.TryAddWithoutValidation(h.Key, h.Value);
                    }
                }
                request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
                request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("*/*", 0.8));

                // Only the headers are awaited here; the body is read, up to its limit, by the caller's reading.
                using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token)
                    .ConfigureAwait(false);
                int status = (int)response.StatusCode;
                string text;
                try
                {
                    text = await body.ReadAsync(response.Content, linked.Token).ConfigureAwait(false);
                }
                catch (AnswerTooLargeException e)
                {
                    string length = e.Announced is long n ? $"{n} bytes announced" : "no length announced";
                    return Fail(method, url, status, null, e.Message, $"HTTP {status}, {length}");
                }
                if (response.IsSuccessStatusCode) return new WebResult(true, status, text, null);
                return Fail(method, url, status, text, $"HTTP {status} {response.ReasonPhrase}", $"{text?.Length ?? 0} characters");
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                return new WebResult(false, 0, null, "cancelled") { Cancelled = true };
            }
            catch (OperationCanceledException) when (timer.IsCancellationRequested)
            {
                return Fail(method, url, 0, null, $"timed out after {limit.TotalSeconds:0.#} s") with { TimedOut = true };
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
            {
                return Fail(method, url, 0, null, e.Message);
            }
        }

        /// <summary>How a request takes in its answer's body, once the headers are in.</summary>
        private interface IBodyReading
        {
            Task<string> ReadAsync(HttpContent content, CancellationToken cancellation);
        }

        private sealed record TextBody(int Limit) : IBodyReading
        {
            public Task<string> ReadAsync(HttpContent content, CancellationToken cancellation) =>
                AnswerReader.ReadTextAsync(content, Limit, cancellation);
        }

        private sealed record SkimmedBody(DownloadProgress Progress) : IBodyReading
        {
            public async Task<string> ReadAsync(HttpContent content, CancellationToken cancellation)
            {
                await AnswerReader.SkimAsync(content, ProbeReadBytes, Progress, cancellation).ConfigureAwait(false);
                return string.Empty;
            }
        }

        private static WebResult Fail(HttpMethod method, string url, int status, string text, string error, string detail = null)
        {
            EngineLog.Warning($"{method} {Describe(url)} failed: {error}{(detail == null ? "" : $" ({detail})")}");
            return new WebResult(false, status, text, error);
        }

        /// <summary>The address without its query, which may carry keys.</summary>
        internal static string Describe(string url)
        {
            if (url == null) return "(no address)";
            int cut = url.IndexOfAny(new[] { '?', '#' });
            return cut >= 0 ? url[..cut] : url;
        }
    }

    /// <summary>The current run's HTTP client.</summary>
    public static class Web
    {
        public static IWebClient Client
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                IWebClient client = run.Get<IWebClient>();
                if (client != null) return client;
                client = new WebRequests();
                run.Set(client);
                return client;
            }
        }

        public static void Use(EngineRuntime runtime, IWebClient client) => runtime.Set(client);
    }
}
