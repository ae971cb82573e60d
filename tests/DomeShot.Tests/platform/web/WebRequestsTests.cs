using System.Net;
using DomeShot.Tests.Platform.Storage;
using platform.web;

namespace DomeShot.Tests.Platform.Web
{
    public class WebRequestsTests
    {
        private sealed class Handler : HttpMessageHandler
        {
            public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Answer;
            public HttpRequestMessage Last;
            public string LastBody;

            protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
            {
                Last = request;
                LastBody = request.Content == null ? null : await request.Content.ReadAsStringAsync(token);
                return await Answer(request, token);
            }
        }

        private static Task<HttpResponseMessage> Status(HttpStatusCode code, string body) =>
            Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) });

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
            Assert.Equal((false, 500, "boom"), (server.Success, server.StatusCode, server.Text));

            handler.Answer = async (_, token) => { await Task.Delay(Timeout.Infinite, token); return null; };
            WebResult slow = await web.GetAsync("https://example.test/slow", timeout: TimeSpan.FromMilliseconds(50));
            Assert.True(slow.TimedOut);
            Assert.False(slow.Success);

            using var cancel = new CancellationTokenSource();
            Task<WebResult> pending = web.GetAsync("https://example.test/slow", cancellation: cancel.Token);
            cancel.Cancel();
            Assert.True((await pending).Cancelled);

            handler.Answer = (_, _) => throw new HttpRequestException("no route");
            Assert.Equal("no route", (await web.GetAsync("https://example.test/")).Error);
            Assert.False((await web.GetAsync("not a url")).Success);

            Assert.DoesNotContain(log.Lines, l => l.message.Contains("secret"));
        }
    }
}
