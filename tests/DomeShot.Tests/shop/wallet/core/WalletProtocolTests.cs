/*
 * Checks the wallet client's requests byte by byte and its reading of answers, over HTTP to a
 * scripted server. A test injects a fault or changes the script, calls an operation, and steps
 * frames until a callback has filled a Result or a local variable; then it looks at the outcome
 * and at the recorded requests. An injected fault answers one request, so the following one gets
 * the normal answer again. BrokenWeb replaces the HTTP client where the failure has to come from
 * the client side.
 */
using System.Text;
using System.Text.Json;
using DomeShot.WalletTestServer;
using shop.wallet.core;
using TestServer = DomeShot.WalletTestServer.WalletTestServer;

namespace DomeShot.Tests.Shop.Wallet.Core
{
    /// <summary>The five operations over real HTTP: what goes out, what comes back, and how answers are read.</summary>
    public class WalletProtocolTests
    {
        /// <summary>
        /// Done relies on null meaning "not yet", so T has to be a reference type: a value type
        /// never equals null and would look finished from the start.
        /// </summary>
        private sealed class Result<T>
        {
            public T Value;
            public string Error;
            public bool Done => Value != null || Error != null;
        }

        /// <summary>
        /// Runs one price list request to its end. Value stays null after a failure and Error after
        /// a success, so a test can compare Error with null to tell them apart.
        /// </summary>
        private static Result<List<ShopItemData>> PriceList(WalletFixture f, string currency = "RUB")
        {
            var r = new Result<List<ShopItemData>>();
            f.Core.GetShopItems(currency, list => r.Value = list, e => r.Error = e);
            f.Until(() => r.Done);
            return r;
        }

        /// <summary>
        /// Both runs expect the same texts, so a price that arrives as a number must keep its
        /// digits as sent: 299.00 must not turn into 299.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_price_list_keeps_the_answer_s_order_and_every_item_s_own_fields(bool numericPrices)
        {
            WalletScript script = WalletFixture.Shop();
            script.NumericPrices = numericPrices;
            using var f = new WalletFixture(script);
            Result<List<ShopItemData>> r = PriceList(f);

            Assert.Null(r.Error);
            Assert.Equal(new[] { "gems_small", "no_ads", "gems_big" }, r.Value.Select(i => i.item_id));
            ShopItemData noAds = r.Value[1];
            Assert.Equal("No ads", noAds.name);
            // A description that happens to contain "error" is an ordinary description, not an error answer.
            Assert.Equal("No error pop-ups, no ads", noAds.description);
            Assert.Equal("299.00", noAds.price);
            Assert.Equal("249.17", noAds.no_tax_price);
            Assert.Equal("Five hundred gems", r.Value[2].description);

            using JsonDocument sent = JsonDocument.Parse(f.Server.RequestsTo("shop_items").Single().Body);
            // Comparing the sequence of names checks the order as well as the set, so moving a
            // member in the request breaks this test.
            Assert.Equal(new[] { "request_id", "game_id", "provider_id", "lang", "currency" }, sent.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal("RUB", sent.RootElement.GetProperty("currency").GetString());
            Assert.Equal("RU", sent.RootElement.GetProperty("lang").GetString());
        }

        [Fact]
        public void Requests_are_compact_json_with_empty_texts_for_absent_ones_and_a_fresh_id_each()
        {
            using var f = new WalletFixture();
            string first = null, second = null;
            f.Core.GetInventory(null, _ => first = "ok", e => first = e);
            f.Core.GetInventory("install-1", _ => second = "ok", e => second = e);
            f.Until(() => first != null && second != null);

            IReadOnlyList<RecordedRequest> sent = f.Server.RequestsTo("payment/my_nonconsumed");
            Assert.Equal(2, sent.Count);
            // Two requests are under way together, so the one sent for the null id is picked by
            // its empty user_id instead of by its place in the list.
            string text = sent.Select(s => s.Text).Single(t => t.Contains("\"user_id\":\"\"", StringComparison.Ordinal));
            Assert.DoesNotContain(" ", text);
            Assert.StartsWith("{\"request_id\":\"", text);
            // The doubled brace stands for a single one in an interpolated string. It closes the
            // object, so user_id must be the last member.
            Assert.Contains($"\"game_id\":{f.Settings.GameId},\"provider_id\":{f.Settings.ProviderId},\"user_id\":\"\"}}", text);
            string[] ids = sent.Select(s => JsonDocument.Parse(s.Body).RootElement.GetProperty("request_id").GetString()).ToArray();
            Assert.NotEqual(ids[0], ids[1]);
        }

        [Fact]
        public void Request_ids_are_five_to_nine_lower_case_letters_and_digits()
        {
            using var host = new TestHost(seed: 7);
            var lengths = new HashSet<int>();
            // With 400 draws over five lengths, missing one by chance is practically ruled out if
            // the lengths are about equally likely.
            for (int i = 0; i < 400; i++)
            {
                string id = WalletCore.RandomRequestId();
                lengths.Add(id.Length);
                Assert.All(id, c => Assert.Contains(c, WalletCore.Glyphs));
            }
            // Equality with the full list shows two things at once: no length falls outside 5 to
            // 9, and none within it is left out.
            Assert.Equal(new[] { 5, 6, 7, 8, 9 }, lengths.OrderBy(n => n));
        }

        /// <summary>
        /// The server puts the id of the request in place of {request_id}. The second body lacks
        /// its last two braces, and the first has a list where an object is needed. The sixth shows
        /// the order of the checks: with a foreign id even an error record is reported as
        /// RequestIdsDiffer, and its text is not passed on.
        /// </summary>
        [Theory]
        [InlineData("{\"request_id\":\"{request_id}\",\"items\":[]}", WalletCore.UnreadableAnswer)]
        [InlineData("{\"request_id\":\"{request_id}\",\"items\":{\"a\":{\"name\":\"A\"}", WalletCore.UnreadableAnswer)]
        [InlineData("[\"request_id\"]", WalletCore.UnreadableAnswer)]
        [InlineData("", WalletCore.UnreadableAnswer)]
        [InlineData("{\"request_id\":\"other\",\"items\":{}}", WalletCore.RequestIdsDiffer)]
        [InlineData("{\"error\":\"busy\",\"error_id\":5,\"request_id\":\"other\"}", WalletCore.RequestIdsDiffer)]
        [InlineData("{\"error\":\"busy\",\"error_id\":5,\"request_id\":\"{request_id}\"}", "busy (5)")]
        public void A_2xx_answer_is_read_strictly_and_only_a_top_level_error_member_is_an_error(string body, string expected)
        {
            using var f = new WalletFixture();
            f.Server.Inject("shop_items", Fault.WithStatus(200, body));
            Result<List<ShopItemData>> r = PriceList(f);
            Assert.Equal(expected, r.Error);
        }

        [Fact]
        public void An_answer_past_256_KB_is_an_error_and_the_next_request_still_works()
        {
            using var f = new WalletFixture();
            // 300 KB are 307200 bytes against a limit of 262144.
            f.Server.Inject("shop_items", Fault.Padded(300 * 1024));
            Assert.Equal(WalletCore.AnswerTooLarge, PriceList(f).Error);
            // CurrentUrl is still at the first address, so an oversized answer does not make the
            // client move on to another one.
            Assert.Equal(0, f.Core.CurrentUrl);
            Assert.Equal(3, PriceList(f).Value.Count);
        }

        [Fact]
        public void An_answer_just_under_the_limit_is_read()
        {
            using var f = new WalletFixture();
            // These 256000 bytes are 6144 below the limit, and the three items show that the
            // padding does not disturb the reading.
            f.Server.Inject("shop_items", Fault.Padded(250 * 1024));
            Assert.Equal(3, PriceList(f).Value.Count);
        }

        /// <summary>
        /// The id is compared here as well, so the stale 404 hides its own text. A body that is not
        /// JSON leaves only the status to report, and the 302 is handed back as a status instead of
        /// being followed.
        /// </summary>
        [Theory]
        [InlineData(400, "{\"error\":\"bad currency\",\"error_id\":17,\"request_id\":\"{request_id}\"}", "bad currency (17)")]
        [InlineData(404, "{\"error\":\"gone\",\"error_id\":3,\"request_id\":\"stale\"}", WalletCore.RequestIdsDiffer)]
        [InlineData(409, "not json at all", "HTTP 409")]
        [InlineData(302, "", "HTTP 302")]
        public void A_4xx_is_reported_as_it_is_and_never_fails_over(int status, string body, string expected)
        {
            using var second = new TestServer(WalletFixture.Shop());
            // The second server would answer properly, so a client that failed over would return a
            // price list. Its empty request list shows that it was never asked.
            using var f = new WalletFixture(bases: own => new[] { own, second.BaseAddress });
            f.Server.Inject("shop_items", Fault.WithStatus(status, body));

            Assert.Equal(expected, PriceList(f).Error);
            Assert.Equal(0, f.Core.CurrentUrl);
            Assert.Empty(second.Requests);
        }

        [Fact]
        public void A_new_payment_carries_non_ascii_text_as_utf8_and_its_signature_is_over_exactly_those_bytes()
        {
            using var f = new WalletFixture();
            string created = null, failed = null;
            // The paid callback is null because the test ends at the creation: the request to
            // examine has been sent by then, and the status checks do not matter here.
            f.Core.PurchaseItem("install-1", "gems_small", "Горсть", "Восемьдесят", 99f, "RUB", null, (_, e) => failed = e,
                (_, payment) => created = payment, 1, "игрок@почта.рф", "ad-id", "RU");
            f.Until(() => created != null || failed != null);

            Assert.Null(failed);
            RecordedRequest sent = f.Server.RequestsTo("payment/new").Single();
            Assert.Contains("\"user_email\":\"игрок@почта.рф\"", sent.Text);
            // JSON would allow the Cyrillic letters as escapes too, but that gives other bytes and
            // with them another signature.
            Assert.DoesNotContain("\\u", sent.Text);
            Assert.Equal(new[]
            {
                "request_id", "game_id", "provider_id", "lang", "currency", "user_id", "user_email", "item_id", "payment_token",
                "payment_method", "advertising_id", "country",
            }, JsonDocument.Parse(sent.Body).RootElement.EnumerateObject().Select(p => p.Name));
            // The server checked the signature against the bytes it received (else 403); so does the test, with the session's key.
            byte[] key = Encoding.UTF8.GetBytes(f.Server.IssuedSecrets[1]);
            // The key is the UTF-8 form of the key text, not bytes decoded from it. Signing the
            // recorded body again shows that the bytes signed are the bytes sent.
            Assert.Equal(TestServer.Sign(sent.Body, key), sent.Headers["QV_SIGN"]);
            // SHA-256 gives 32 bytes, which are 64 hex digits.
            Assert.Matches("^[0-9a-f]{64}$", sent.Headers["QV_SIGN"]);
            Assert.Equal("", JsonDocument.Parse(sent.Body).RootElement.GetProperty("payment_token").GetString());
        }

        [Fact]
        public void The_signature_is_hmac_sha256_in_lower_case_hex()
        {
            // A published test vector of HMAC-SHA256.
            string sign = WalletCore.Sign(Encoding.UTF8.GetBytes("what do ya want for nothing?"), Encoding.UTF8.GetBytes("Jefe"));
            Assert.Equal("5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843", sign);
            byte[] body = Encoding.UTF8.GetBytes("{\"name\":\"Горсть\"}");
            Assert.Equal(TestServer.Sign(body, Encoding.UTF8.GetBytes("k")), WalletCore.Sign(body, Encoding.UTF8.GetBytes("k")));
            // ASCII encoding would turn each of the six Cyrillic letters into a question mark. The
            // differing signatures show that such a loss before signing would not go unnoticed.
            Assert.NotEqual(WalletCore.Sign(Encoding.ASCII.GetBytes("{\"name\":\"??????\"}"), Encoding.UTF8.GetBytes("k")),
                WalletCore.Sign(body, Encoding.UTF8.GetBytes("k")));
        }

        [Fact]
        public void In_sandbox_mode_every_address_ends_in_the_sandbox_query_and_the_sandbox_credentials_are_used()
        {
            // The tune step runs before the client is created, so the client starts with these
            // settings.
            using var f = new WalletFixture(tune: s =>
            {
                s.Sandbox = true;
                s.ClientApplicationKey = "live_key";
                s.SandboxClientApplicationKey = "test_key";
                s.SandboxShopId = "123456";
            });
            Assert.Equal(3, PriceList(f).Value.Count);
            // This covers all recorded requests, including those that open the session, and not
            // just the price list.
            Assert.All(f.Server.Requests, r => Assert.Equal("?sandbox=true", r.Query));
            Assert.Equal("test_key", f.Core.ClientApplicationKey);
            Assert.Equal("123456", f.Core.ShopId);
        }

        /// <summary>
        /// Both methods throw at once instead of returning a failed task, so the exception arises
        /// at the call itself, before there is anything to await.
        /// </summary>
        private sealed class BrokenWeb : platform.web.IWebClient
        {
            public Task<platform.web.WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
                CancellationToken cancellation = default, int maxAnswerBytes = platform.web.WebRequests.DefaultMaxAnswerBytes) =>
                throw new InvalidOperationException("broken");

            public Task<platform.web.WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
                TimeSpan? timeout = null, CancellationToken cancellation = default, int maxAnswerBytes = platform.web.WebRequests.DefaultMaxAnswerBytes) =>
                throw new InvalidOperationException("broken");
        }

        [Fact]
        public void A_failing_web_client_reaches_the_error_callback_instead_of_leaving_the_caller_waiting()
        {
            using var f = new WalletFixture();
            // Swaps the web client on a core that already exists; the server stays up but is not
            // reached.
            f.Core.Configure(f.Settings, new BrokenWeb());
            string error = null;
            f.Core.GetShopItems("RUB", _ => error = "ok", e => error = e);
            f.Until(() => error != null, 30);
            Assert.Equal(WalletCore.UnexpectedFailure, error);

            string purchase = null;
            // The status check takes another path than a plain operation, through the polling, so
            // it needs its own proof that an exception ends in the error callback.
            f.Core.CheckPaymentStatus("install-1", "pay-1234", "gems_small", (_, _) => purchase = "paid", (_, e) => purchase = e);
            f.Until(() => purchase != null, 400);
            Assert.Equal(WalletCore.UnexpectedFailure, purchase);
        }
    }
}
