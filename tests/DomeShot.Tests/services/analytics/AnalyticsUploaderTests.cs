/*
 * Runs the uploader against a small local HTTP server whose answers are scripted, and checks what
 * is posted, when it is retried and what stays in the outbox. A test starts the server, installs
 * an online registry pointing at it, logs numbered events and then steps the host by hand. Time is
 * the host's clock, so waits of minutes pass without sleeping; only the post itself is real and is
 * awaited through InFlight. The server records the size and first event of each batch, which is
 * enough to prove order and grouping.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using platform.services;
using platform.storage;
using platform.web;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>Online analytics against a test server on this machine: batches, back-off, refusals and the kept outbox.</summary>
    public class AnalyticsUploaderTests
    {
        /// <summary>An HTTP server on 127.0.0.1 answering each post with the next status of its script (200 when the script is done).</summary>
        private sealed class TestServer : IDisposable
        {
            private readonly HttpListener listener = new();
            /// <summary>
            /// Answers still to give, used up one per post in the order of the script.
            /// </summary>
            private readonly Queue<int> statuses = new();
            public readonly List<int> BatchSizes = new();
            public readonly List<string> FirstEvents = new();

            public TestServer(params int[] script)
            {
                foreach (int s in script) statuses.Enqueue(s);
                // A listener prefix needs a definite port, so port 0 lets the system pick a free
                // one, which is then released for the HTTP listener to take.
                var probe = new TcpListener(IPAddress.Loopback, 0);
                probe.Start();
                int port = ((IPEndPoint)probe.LocalEndpoint).Port;
                probe.Stop();
                Url = $"http://127.0.0.1:{port}/batch/";
                listener.Prefixes.Add(Url);
                listener.Start();
                // The loop runs on in the background and is not awaited; closing the listener ends
                // it.
                _ = Serve();
            }

            public string Url { get; }

            /// <summary>
            /// Handles one request at a time, so the recorded lists follow the order in which the
            /// posts arrive.
            /// </summary>
            private async Task Serve()
            {
                while (listener.IsListening)
                {
                    HttpListenerContext c;
                    // Closing the listener makes the pending wait throw, which is the normal way
                    // out of the loop.
                    try { c = await listener.GetContextAsync(); }
                    catch (Exception) { return; }
                    using var reader = new StreamReader(c.Request.InputStream);
                    using JsonDocument body = JsonDocument.Parse(await reader.ReadToEndAsync());
                    JsonElement events = body.RootElement.GetProperty("events");
                    // Both lists are filled before the answer goes out, so a test that has awaited
                    // the post finds its batch recorded.
                    lock (BatchSizes)
                    {
                        BatchSizes.Add(events.GetArrayLength());
                        FirstEvents.Add(events[0].GetProperty("event").GetString());
                    }
                    c.Response.StatusCode = statuses.Count > 0 ? statuses.Dequeue() : 200;
                    c.Response.Close();
                }
            }

            public void Dispose() => listener.Close();
        }

        /// <summary>
        /// Replaces the host's services with a registry in online mode that uses the same data
        /// folder. The uploader and the analytics service come from the same registry, so events
        /// logged on one show up in the other.
        /// </summary>
        private static (AnalyticsUploader uploader, IAnalyticsService analytics) Online(TestHost host, string url, int limit = 5000)
        {
            var settings = new ServiceSettings { AnalyticsUploadUrl = url, AnalyticsOutboxLimit = limit };
            var registry = new ServiceRegistry(host.Runtime, ServicesMode.Online, settings, new DataFolder(host.DataFolder), new WebRequests());
            ServiceRegistry.Install(host.Runtime, registry);
            return (registry.AnalyticsUploader, registry.Analytics);
        }

        /// <summary>
        /// Names carry their running number, so the first event of a batch tells where in the
        /// sequence it begins.
        /// </summary>
        private static void Log(IAnalyticsService analytics, int count, int from = 0)
        {
            for (int i = from; i < from + count; i++) analytics.LogEvent("E" + i);
        }

        /// <summary>Steps a frame, waits for the post under way (no sleeping: the task is awaited) and steps again to take its answer.</summary>
        private static void Deliver(TestHost host, AnalyticsUploader uploader)
        {
            host.Step();
            // Nothing may be in flight, for example during a wait, hence the null check; the limit
            // keeps a stuck post from hanging the run.
            uploader.InFlight?.Wait(TimeSpan.FromSeconds(10));
            host.Step();
        }

        [Fact]
        public void Events_go_out_in_batches_of_at_most_fifty_oldest_first()
        {
            using var server = new TestServer();
            using var host = new TestHost();
            (AnalyticsUploader uploader, IAnalyticsService analytics) = Online(host, server.Url);
            Log(analytics, 120);
            // Each delivery carries one batch, so 120 events need three: 50, 50 and the remaining
            // 20.
            for (int i = 0; i < 3; i++) Deliver(host, uploader);

            Assert.Equal(new[] { 50, 50, 20 }, server.BatchSizes);
            Assert.Equal(new[] { "E0", "E50", "E100" }, server.FirstEvents);
            Assert.Equal(0, uploader.Pending);
            // The file keeps every line whatever the server does.
            Assert.Equal(120, AnalyticsFile.Lines(host).Count);
        }

        /// <summary>
        /// Server errors and 429 keep the batch for a retry, with a longer wait for 429. The other
        /// client errors drop it, since its three events are gone from the outbox.
        /// </summary>
        [Theory]
        [InlineData(500, 5f, true)]
        [InlineData(503, 5f, true)]
        [InlineData(429, 300f, true)]
        [InlineData(400, 0f, false)]
        [InlineData(404, 0f, false)]
        public void A_failed_batch_waits_or_is_dropped_by_its_answer(int status, float wait, bool kept)
        {
            using var server = new TestServer(status);
            using var host = new TestHost();
            (AnalyticsUploader uploader, IAnalyticsService analytics) = Online(host, server.Url);
            Log(analytics, 3);
            Deliver(host, uploader);
            // The wait is measured from the step that took the answer, so the clock is read right
            // after the delivery.
            DateTime answered = host.Clock.UtcNow;

            Assert.Equal(kept ? 3 : 0, uploader.Pending);
            if (!kept) return;
            Assert.InRange((uploader.NextAttempt - answered).TotalSeconds, wait - 0.1, wait + 0.1);
            // Stops half a second short of the deadline, for example at 4.5 of 5 seconds, where no
            // second post may have gone out.
            host.Advance(wait - 0.5f);
            Assert.Single(server.BatchSizes);
            // Passes the deadline by a tenth of a second, which starts the retry.
            host.Advance(0.6f);
            uploader.InFlight?.Wait(TimeSpan.FromSeconds(10));
            host.Step();
            // The retry carries the same three events, and the server's 200, given once the script
            // is used up, clears them.
            Assert.Equal(new[] { 3, 3 }, server.BatchSizes);
            Assert.Equal(0, uploader.Pending);
        }

        [Fact]
        public void Repeated_server_errors_double_the_wait_up_to_five_minutes()
        {
            // One failure more than the eight rounds, because the last advance can already start a
            // ninth post, which must not succeed either.
            using var server = new TestServer(Enumerable.Repeat(500, 9).ToArray());
            using var host = new TestHost();
            (AnalyticsUploader uploader, IAnalyticsService analytics) = Online(host, server.Url);
            Log(analytics, 1);
            var waits = new List<double>();
            for (int i = 0; i < 8; i++)
            {
                Deliver(host, uploader);
                // Rounding removes the small part of the wait that the frame steps have already
                // used.
                waits.Add(Math.Round((uploader.NextAttempt - host.Clock.UtcNow).TotalSeconds));
                // Goes just past the deadline so that the next round has a post to deliver.
                host.Advance((float)waits[^1] + 0.1f);
            }
            // The wait doubles from 5 to 160 seconds; the next step would be 320 and is held at
            // 300.
            Assert.Equal(new double[] { 5, 10, 20, 40, 80, 160, 300, 300 }, waits);
        }

        [Fact]
        public void The_outbox_is_bounded_and_kept_over_a_restart()
        {
            using var host = new TestHost();
            // Nothing answers at this address: every try fails and the lines wait.
            (AnalyticsUploader uploader, IAnalyticsService analytics) = Online(host, "http://127.0.0.1:9/none/", limit: 10);
            Log(analytics, 14);
            // Of 14 events the limit keeps the newest 10, E4 to E13, and the four oldest are
            // counted as dropped.
            Assert.Equal(10, uploader.Pending);
            Assert.Equal(4, uploader.Dropped);
            // Must come before the second host opens the same folder, which has to find the outbox
            // and the drop count there.
            uploader.Flush();

            using var next = new TestHost(dataFolder: host.DataFolder);
            using var server = new TestServer();
            (AnalyticsUploader restarted, _) = Online(next, server.Url, limit: 10);
            Assert.Equal(10, restarted.Pending);
            Assert.Equal(4, restarted.Dropped);
            Deliver(next, restarted);
            // Starting at E4 shows that the restart lost nothing more and kept the order.
            Assert.Equal(new[] { "E4" }, server.FirstEvents);
            Assert.Equal(0, restarted.Pending);
        }

        /// <summary>
        /// The scheme and the host decide together: https may go to a remote host, http only to the
        /// loopback names, and another scheme is refused even for this machine. An empty address is
        /// refused without an exception.
        /// </summary>
        [Theory]
        [InlineData("https://collect.example.org/batch", true)]
        [InlineData("http://127.0.0.1:8080/batch", true)]
        [InlineData("http://localhost:8080/batch", true)]
        [InlineData("http://collect.example.org/batch", false)]
        [InlineData("ftp://127.0.0.1/batch", false)]
        [InlineData("", false)]
        public void Plain_http_goes_only_to_this_machine(string url, bool allowed) =>
            Assert.Equal(allowed, AnalyticsUploader.IsAllowedAddress(url));

        [Fact]
        public void Local_mode_sends_nothing_away()
        {
            using var host = new TestHost();
            Assert.Null(host.Services.AnalyticsUploader);
            // With an upload address configured, the missing uploader can only come from the mode.
            var settings = new ServiceSettings { AnalyticsUploadUrl = "https://collect.example.org/batch" };
            Assert.Null(new ServiceRegistry(host.Runtime, ServicesMode.Local, settings).AnalyticsUploader);
        }
    }
}
