/*
 * Checks that WebRequests turns each outcome of a request, good or bad, into a WebResult and does
 * not throw. The first tests put a Handler in place of the network and choose its answer through a
 * delegate; the size tests use the default transport against a LocalHttpServer, because only a
 * real stream shows how much of a body was taken. The log is captured where a query or a body
 * could leak into it.
 */
using System.Net;
using DomeShot.Tests.Platform.Storage;
using platform.web;

namespace DomeShot.Tests.Platform.Web
{
    public class WebRequestsTests
    {
        /// <summary>
        /// Stands in for the network. Answer is looked up at each send, so a test can swap it
        /// between requests on the same client.
        /// </summary>
        private sealed class Handler : HttpMessageHandler
        {
            public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Answer;
            public HttpRequestMessage Last;
            public string LastBody;

            protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
            {
                Last = request;
                // The body is read while the request is being sent, so a test can still compare it
                // once the client has finished with the request.
                LastBody = request.Content == null ? null : await request.Content.ReadAsStringAsync(token);
                // Since this method is async, a delegate that throws at once still reaches the
                // client as a failed task.
                return await Answer(request, token);
            }
        }

        private static Task<HttpResponseMessage> Status(HttpStatusCode code, string body) =>
            Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) });

        [Fact]
        public async Task Waiting_for_the_requests_under_way_ends_once_they_have_finished()
        {
            // Asynchronous continuations keep SetResult from running the client's remaining work
            // inside the call, so the later WaitIdle meets a request that may still be finishing.
            var answer = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
            var web = new WebRequests(new Handler { Answer = (_, _) => answer.Task });
            // With nothing under way even a zero wait succeeds.
            Assert.True(web.WaitIdle(TimeSpan.Zero));

            Task<WebResult> request = web.GetAsync("https://example.test/line/");
            Assert.Equal(1, web.Pending);
            Assert.False(web.WaitIdle(TimeSpan.FromMilliseconds(20)));

            answer.SetResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("ok") });
            Assert.True(web.WaitIdle(TimeSpan.FromSeconds(10)));
            // Idle may be reported only after the caller's task has completed, not merely once the
            // answer has arrived.
            Assert.True(request.IsCompleted);
            Assert.Equal(0, web.Pending);
            Assert.Equal("ok", (await request).Text);
        }

        [Fact]
        public async Task Post_sends_json_and_headers_and_returns_the_text()
        {
            var handler = new Handler { Answer = (_, _) => Status(HttpStatusCode.OK, "{\"ok\":true}") };
            var web = new WebRequests(handler);
            WebResult r = await web.PostJsonAsync("https://example.test/api", "{\"a\":1}", new Dictionary<string, string> { ["X-Id"] = "7" });
            Assert.Equal((true, 200, "{\"ok\":true}", (string)null), (r.Success, r.StatusCode, r.Text, r.Error));
            Assert.Equal("{\"a\":1}", handler.LastBody);
            Assert.Equal("application/json", handler.Last.Content.Headers.ContentType.MediaType);
            Assert.Equal("7", handler.Last.Headers.GetValues("X-Id").Single());
        }

        [Fact]
        public async Task Failures_come_back_as_results_without_the_query_in_the_log()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            var handler = new Handler();
            var web = new WebRequests(handler);

            handler.Answer = (_, _) => Status(HttpStatusCode.InternalServerError, "boom");
            WebResult server = await web.GetAsync("https://example.test/x?key=secret");
            // A server error is a failure, yet its status and body are kept for the caller.
            Assert.Equal((false, 500, "boom"), (server.Success, server.StatusCode, server.Text));

            // This answer ends only through its token, so the request can finish by timeout or by
            // cancellation and in no other way. It serves both of the next two requests.
            handler.Answer = async (_, token) => { await Task.Delay(Timeout.Infinite, token); return null; };
            WebResult slow = await web.GetAsync("https://example.test/slow", timeout: TimeSpan.FromMilliseconds(50));
            Assert.True(slow.TimedOut);
            Assert.False(slow.Success);

            using var cancel = new CancellationTokenSource();
            Task<WebResult> pending = web.GetAsync("https://example.test/slow", cancellation: cancel.Token);
            cancel.Cancel();
            // A cancelled request is awaited normally and says so in its result; no cancellation
            // exception reaches the caller.
            Assert.True((await pending).Cancelled);

            handler.Answer = (_, _) => throw new HttpRequestException("no route");
            Assert.Equal("no route", (await web.GetAsync("https://example.test/")).Error);
            // An address that cannot be parsed also comes back as a failed result.
            Assert.False((await web.GetAsync("not a url")).Success);

            Assert.DoesNotContain(log.Lines, l => l.message.Contains("secret"));
        }

        /// <summary>
        /// 100 MiB is far above both bounds checked below, so taking the body in, or even reading
        /// it through and discarding it, would break one of them.
        /// </summary>
        private const long HugeAnswer = 100L * 1024 * 1024;
        private static readonly TimeSpan Bounded = TimeSpan.FromSeconds(10);

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public async Task A_huge_answer_is_probed_and_refused_without_being_taken_in(bool announceLength)
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            using var server = new LocalHttpServer(HugeAnswer, announceLength);
            var web = new WebRequests();
            var progress = new DownloadProgress();

            // The count covers the whole process, the server's own 64 KiB chunks included, so the
            // bound of 16 MiB leaves room for more than the client's share.
            long before = GC.GetTotalAllocatedBytes(true);
            WebResult probe = await web.ProbeAsync(server.Url, progress, Bounded);
            WebResult read = await web.GetAsync(server.Url + "config?key=secret", timeout: Bounded);
            long allocated = GC.GetTotalAllocatedBytes(true) - before;
            // The server may still be writing into a closed connection; waiting here lets its byte
            // count settle before it is read.
            await server.AnswersDone();

            // A probe needs only the answer's status: it succeeds and its progress reaches 1
            // although the body was not taken.
            Assert.Equal((true, 200, 1f), (probe.Success, probe.StatusCode, progress.Value));
            // The status is still 200, but no part of the text is handed over, and the refusal is
            // not mistaken for a timeout.
            Assert.Equal((false, 200, (string)null, "answer larger than 64 KiB", false),
                (read.Success, read.StatusCode, read.Text, read.Error, read.TimedOut));
            Assert.True(allocated < 16 * 1024 * 1024, $"{allocated} bytes allocated");
            Assert.True(server.BytesSent < HugeAnswer / 4, $"{server.BytesSent} bytes were taken from the server");
            Assert.Contains(log.Lines, l => l.message.Contains("answer larger than 64 KiB"));
            Assert.DoesNotContain(log.Lines, l => l.message.Contains("xxxx") || l.message.Contains("secret"));
        }

        /// <summary>
        /// The limit is inclusive: 65536 bytes pass and 65537 fail, whether the length is announced
        /// or has to be found by counting. The last row raises the limit to 131072, so 102400 bytes
        /// pass.
        /// </summary>
        [Theory]
        [InlineData(64 * 1024, true, WebRequests.DefaultMaxAnswerBytes, true)]
        [InlineData(64 * 1024, false, WebRequests.DefaultMaxAnswerBytes, true)]
        [InlineData(64 * 1024 + 1, true, WebRequests.DefaultMaxAnswerBytes, false)]
        [InlineData(64 * 1024 + 1, false, WebRequests.DefaultMaxAnswerBytes, false)]
        [InlineData(100 * 1024, false, 128 * 1024, true)]
        public async Task An_answer_is_read_whole_up_to_its_limit(int bodyBytes, bool announceLength, int limit, bool read)
        {
            using var host = new TestHost();
            using var server = new LocalHttpServer(bodyBytes, announceLength);

            WebResult r = await new WebRequests().GetAsync(server.Url, timeout: Bounded, maxAnswerBytes: limit);

            Assert.Equal(read, r.Success);
            // A missing text counts as -1, which keeps a refused answer distinct from an empty
            // one.
            Assert.Equal(read ? bodyBytes : -1, r.Text?.Length ?? -1);
            Assert.True(r.Text == null || r.Text.All(c => c == (char)LocalHttpServer.Fill));
        }
    }
}
