using DomeShot.WalletTestServer;
using shop.wallet.core;
using TestServer = DomeShot.WalletTestServer.WalletTestServer;

namespace DomeShot.Tests.Shop.Wallet.Core
{
    /// <summary>The session step, its expiry, failover between base addresses and which addresses may be used at all.</summary>
    public class WalletSessionTests
    {
        private static string Fetch(WalletFixture f)
        {
            string outcome = null;
            f.Core.GetShopItems("RUB", list => outcome = "items:" + list.Count, e => outcome = e);
            f.Until(() => outcome != null);
            return outcome;
        }

        [Fact]
        public void The_first_request_opens_one_session_with_the_user_token_and_later_ones_carry_its_bearer_token()
        {
            using var f = new WalletFixture();
            string a = null, b = null;
            f.Core.GetShopItems("RUB", _ => a = "ok", e => a = e);
            f.Core.GetInventory("install-1", _ => b = "ok", e => b = e);
            f.Until(() => a != null && b != null);
            Assert.Equal("items:3", Fetch(f));

            Assert.Equal(("ok", "ok"), (a, b));
            RecordedRequest session = f.Server.RequestsTo("session").Single();
            Assert.Contains($"\"user_token\":\"{WalletFixture.UserToken}\"", session.Text);
            Assert.False(session.Headers.ContainsKey("Authorization"));
            string[] bearers = f.Server.Requests.Where(r => !r.Path.EndsWith("/session")).Select(r => r.Headers["Authorization"]).Distinct().ToArray();
            Assert.Single(bearers);
            Assert.StartsWith("Bearer ", bearers[0]);
        }

        [Fact]
        public void An_expired_session_is_opened_anew_once_and_the_request_retried()
        {
            using var f = new WalletFixture();
            Assert.Equal("items:3", Fetch(f));
            f.Server.ExpireSessions();

            Assert.Equal("items:3", Fetch(f));
            Assert.Equal(2, f.Server.RequestsTo("session").Count);
            Assert.Equal(3, f.Server.RequestsTo("shop_items").Count);
        }

        [Fact]
        public void A_second_401_after_the_new_session_is_an_error_without_a_third_try()
        {
            using var f = new WalletFixture();
            f.Server.Inject("shop_items", Fault.ErrorRecord(401, "expired", 401));
            f.Server.Inject("shop_items", Fault.ErrorRecord(401, "expired", 401));

            Assert.Equal("expired (401)", Fetch(f));
            Assert.Equal(2, f.Server.RequestsTo("shop_items").Count);
            Assert.Equal(2, f.Server.RequestsTo("session").Count);
        }

        [Fact]
        public void Without_a_signed_in_user_no_request_is_sent()
        {
            using var f = new WalletFixture();
            f.Core.UserToken = () => Task.FromResult<string>(null);
            Assert.Equal(WalletCore.NoSession, Fetch(f));
            Assert.Empty(f.Server.Requests);
        }

        [Fact]
        public void A_backend_that_does_not_sign_gets_no_signature_header()
        {
            WalletScript script = WalletFixture.Shop();
            script.SignRequests = false;
            using var f = new WalletFixture(script);
            Assert.Equal("items:3", Fetch(f));
            Assert.False(f.Server.RequestsTo("shop_items").Single().Headers.ContainsKey(WalletCore.SignHeader));
        }

        [Theory]
        [InlineData("dead")]
        [InlineData("503")]
        [InlineData("timed out")]
        public void No_answer_or_a_5xx_moves_this_and_every_later_request_to_the_next_base_address(string failure)
        {
            using var first = new TestServer(WalletFixture.Shop());
            string firstAddress = failure == "dead" ? WalletFixture.DeadAddress() : first.BaseAddress;
            using var f = new WalletFixture(tune: s => s.RequestTimeoutSeconds = 0.5f, bases: own => new[] { firstAddress, own });
            if (failure == "503") first.Inject("session", Fault.WithStatus(503, "busy"));
            if (failure == "timed out") first.Inject("session", Fault.NoAnswer(3f));

            Assert.Equal("items:3", Fetch(f));
            Assert.Equal(1, f.Core.CurrentUrl);
            string inventory = null;
            f.Core.GetInventory("install-1", _ => inventory = "ok", e => inventory = e);
            f.Until(() => inventory != null);

            Assert.Equal("ok", inventory);
            Assert.True(first.Requests.Count <= 1);
            Assert.Single(f.Server.RequestsTo("payment/my_nonconsumed"));
        }

        [Fact]
        public void A_failover_repeats_the_same_body_and_request_id()
        {
            using var first = new TestServer(WalletFixture.Shop());
            using var f = new WalletFixture(bases: own => new[] { first.BaseAddress, own });
            Assert.Equal("items:3", Fetch(f));
            first.Inject("payment/my_nonconsumed", Fault.WithStatus(500, ""));
            // The open session belongs to the first server; the second one asks for its own and then takes the same body.
            string inventory = null;
            f.Core.GetInventory("install-1", _ => inventory = "ok", e => inventory = e);
            f.Until(() => inventory != null);

            Assert.Equal("ok", inventory);
            string sent = first.RequestsTo("payment/my_nonconsumed").Single().Text;
            Assert.Equal(2, f.Server.RequestsTo("payment/my_nonconsumed").Count);
            Assert.All(f.Server.RequestsTo("payment/my_nonconsumed"), r => Assert.Equal(sent, r.Text));
        }

        [Fact]
        public void On_the_last_base_address_no_answer_and_a_5xx_are_reported()
        {
            using var f = new WalletFixture(bases: _ => new[] { WalletFixture.DeadAddress() });
            string noAnswer = Fetch(f);
            Assert.False(string.IsNullOrEmpty(noAnswer));
            Assert.NotEqual(WalletCore.NoSession, noAnswer);
            Assert.NotEqual("items:3", noAnswer);

            using var g = new WalletFixture();
            g.Server.Inject("session", Fault.WithStatus(502, ""));
            Assert.Equal(WalletCore.ServiceUnavailable, Fetch(g));
            Assert.Equal("items:3", Fetch(g));
            g.Server.Inject("shop_items", Fault.WithStatus(503, ""));
            Assert.Equal(WalletCore.ServiceUnavailable, Fetch(g));
        }

        [Theory]
        [InlineData("https://wallet.example.com/api/wallet", true)]
        [InlineData("http://127.0.0.1:8080/api/wallet", true)]
        [InlineData("http://localhost:8080/api/wallet", true)]
        [InlineData("http://[::1]:8080/api/wallet", true)]
        [InlineData("http://wallet.example.com/api/wallet", false)]
        [InlineData("ftp://wallet.example.com/api", false)]
        [InlineData("https://user:secret@wallet.example.com/api", false)]
        [InlineData("https://wallet.example.com/api?key=1", false)]
        [InlineData("wallet.example.com/api", false)]
        [InlineData("", false)]
        public void Only_https_or_plain_http_to_this_machine_is_a_usable_base_address(string address, bool usable)
        {
            Assert.Equal(usable, WalletSettings.Usable(address) != null);
        }

        [Fact]
        public void With_no_usable_address_the_client_has_no_backend_and_sends_nothing()
        {
            using var f = new WalletFixture(bases: own => new[] { own.Replace("127.0.0.1", "wallet.example.com") });
            Assert.False(f.Core.HasBackend);
            Assert.Equal(WalletCore.NoBackend, Fetch(f));
            Assert.Empty(f.Server.Requests);
        }
    }
}
