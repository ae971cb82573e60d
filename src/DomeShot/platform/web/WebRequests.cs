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
        Task<WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
            CancellationToken cancellation = default);

        /// <summary>A GET that reports how much of the answer has arrived; a client that cannot tell reports it only when done.</summary>
        async Task<WebResult> GetWithProgressAsync(string url, DownloadProgress progress, TimeSpan? timeout = null, CancellationToken cancellation = default)
        {
            WebResult result = await GetAsync(url, null, timeout, cancellation).ConfigureAwait(false);
            if (progress != null && result.StatusCode != 0) progress.Value = 1f;
            return result;
        }

        Task<WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
            TimeSpan? timeout = null, CancellationToken cancellation = default);
    }

    /// <summary>
    /// HTTP over one shared <see cref="HttpClient"/>. Requests never throw: every failure (no network, a bad
    /// address, a time-out, a non-success status) comes back as a <see cref="WebResult"/>. Nothing is sent
    /// unless a method is called.
    /// </summary>
    public sealed class WebRequests : IWebClient
    {
        private static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

        private readonly HttpClient client;

        public WebRequests() : this(null) { }

        /// <summary>A client over a handler of the caller's (tests answer requests without a network).</summary>
        public WebRequests(HttpMessageHandler handler)
        {
            client = handler == null ? SharedClient.Value : new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        }

        public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(10);

        public Task<WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
            CancellationToken cancellation = default) =>
            SendAsync(HttpMethod.Get, url, null, headers, timeout, null, cancellation);

        public Task<WebResult> GetWithProgressAsync(string url, DownloadProgress progress, TimeSpan? timeout = null, CancellationToken cancellation = default) =>
            SendAsync(HttpMethod.Get, url, null, null, timeout, progress, cancellation);

        public Task<WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
            TimeSpan? timeout = null, CancellationToken cancellation = default) =>
            SendAsync(HttpMethod.Post, url, json ?? "{}", headers, timeout, null, cancellation);

        private async Task<WebResult> SendAsync(HttpMethod method, string url, string json, IReadOnlyDictionary<string, string> headers,
            TimeSpan? timeout, DownloadProgress progress, CancellationToken cancellation)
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

                HttpCompletionOption read = progress == null ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;
                using HttpResponseMessage response = await client.SendAsync(request, read, linked.Token).ConfigureAwait(false);
                string text = progress == null
                    ? await response.Content.ReadAsStringAsync(linked.Token).ConfigureAwait(false)
                    : await ReadWithProgress(response.Content, progress, linked.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (response.IsSuccessStatusCode) return new WebResult(true, status, text, null);
                return Fail(method, url, status, text, $"HTTP {status} {response.ReasonPhrase}");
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

        private static async Task<string> ReadWithProgress(HttpContent content, DownloadProgress progress, CancellationToken cancellation)
        {
            long? length = content.Headers.ContentLength;
            using Stream stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            byte[] chunk = new byte[8192];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (length > 0) progress.Value = buffer.Length / (float)length.Value;
            }
            progress.Value = 1f;
            Encoding encoding = Encoding.UTF8;
            string charset = content.Headers.ContentType?.CharSet;
            if (!string.IsNullOrEmpty(charset))
            {
                try
                {
                    encoding = Encoding.GetEncoding(charset.Trim('"'));
                }
                catch (ArgumentException)
                {
                }
            }
            return encoding.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }

        private static WebResult Fail(HttpMethod method, string url, int status, string text, string error)
        {
            EngineLog.Warning($"{method} {Describe(url)} failed: {error}");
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
