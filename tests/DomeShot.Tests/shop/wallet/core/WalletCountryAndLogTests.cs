/*
 * Checks how the wallet client finds the player's country and what it writes to its log, against a
 * scripted HTTP server on a loopback port. Looking builds a fixture, sets both country addresses
 * and steps frames until the lookup has ended, so the tests can then read CurrentCountry and the
 * requests the server recorded. The log test takes a purchase, a consume and a price list through
 * an expired session and an injected fault, then searches the whole log text.
 */
using DomeShot.WalletTestServer;
using shop.wallet.core;
using TestServer = DomeShot.WalletTestServer.WalletTestServer;

namespace DomeShot.Tests.Shop.Wallet.Core
{
    /// <summary>The client's own country lookup, and what its log lines may and may not carry.</summary>
    public class WalletCountryAndLogTests
    {
        /// <summary>
        /// Outer white space is cut first, so "RU\n" gives RU, and what remains must be two
        /// characters from A to Z. Lower case is not raised, and Ä and Ö fail although they are
        /// upper-case letters.
        /// </summary>
        [Theory]
        [InlineData("RU\n", "RU")]
        [InlineData(" DE ", "DE")]
        [InlineData("ru", null)]
        [InlineData("RUS", null)]
        [InlineData("R", null)]
        [InlineData("R1", null)]
        [InlineData("", null)]
        [InlineData("{\"countryCode\":\"RU\"}", null)]
        [InlineData("ÄÖ", null)]
        public void Only_exactly_two_letters_A_to_Z_are_a_country(string answer, string expected)
        {
            Assert.Equal(expected, WalletCore.CountryCode(answer));
        }

        /// <summary>
        /// The addresses come as functions because the server's own address is known only once the
        /// fixture is built. They must be set before Settle steps the first frame.
        /// </summary>
        private static WalletFixture Looking(WalletScript script, Func<TestServer, string> service, Func<TestServer, string> fallback)
        {
            var f = new WalletFixture(script);
            f.Settings.CountryServiceAddress = service(f.Server);
            f.Settings.CountryFallbackAddress = fallback(f.Server);
            // The lookup starts with the client's first frame.
            f.Settle();
            return f;
        }

        [Fact]
        public void The_country_comes_from_the_plain_line_service_and_the_fallback_only_when_that_fails()
        {
            // Both addresses lead to the same server, so Single also shows that the fallback was
            // not asked.
            using (WalletFixture f = Looking(new WalletScript { Country = "RU" }, s => s.Root, s => s.Root))
            {
                Assert.Equal("RU", f.Core.CurrentCountry);
                Assert.Equal("/line/", f.Server.Requests.Single().Path);
                Assert.Equal("?fields=countryCode", f.Server.Requests.Single().Query);
            }
            using (WalletFixture f = Looking(new WalletScript { Country = "KZ" }, _ => WalletFixture.DeadAddress(), s => s.Root))
            {
                Assert.Equal("KZ", f.Core.CurrentCountry);
                Assert.Equal("/game/api/common/country_code_by_ip/", f.Server.Requests.Single().Path);
            }
        }

        [Fact]
        public void A_bad_answer_or_an_address_that_is_not_https_leaves_the_country_as_it_was()
        {
            // Six letters are not a code, so the service's answer fails and then the fallback's,
            // which makes two requests.
            using (WalletFixture f = Looking(new WalletScript { Country = "Russia" }, s => s.Root, s => s.Root))
            {
                Assert.Equal("", f.Core.CurrentCountry);
                Assert.Equal(2, f.Server.Requests.Count);
            }
            using (WalletFixture f = Looking(new WalletScript { Country = "RU" }, s => s.Root.Replace("127.0.0.1", "geo.example.com"), _ => "http://geo.example.com"))
            {
                Assert.Equal("", f.Core.CurrentCountry);
                Assert.Empty(f.Server.Requests);
                Assert.Contains("Server does not respond", f.Log());
            }
        }

        [Fact]
        public void The_country_found_becomes_the_lang_of_later_requests()
        {
            using WalletFixture f = Looking(new WalletScript { Country = "KZ", Items = WalletFixture.Shop().Items }, s => s.Root, s => s.Root);
            string done = null;
            f.Core.GetShopItems("RUB", _ => done = "ok", e => done = e);
            f.Until(() => done != null);
            Assert.Contains("\"lang\":\"KZ\"", f.Server.RequestsTo("shop_items").Single().Text);
        }

        [Fact]
        public void The_log_names_operations_statuses_and_request_ids_but_no_token_key_body_address_or_whole_payment_id()
        {
            using var f = new WalletFixture();
            string email = "secret.player@mail.test";
            string paymentId = null, ended = null;
            f.Core.PurchaseItem("install-1", "gems_small", "Handful of gems", "Eighty gems", 99f, "RUB",
                (_, _) => ended = "paid", (_, e) => ended = e, (_, id) => paymentId = id, 1, email, "ad-id-7", "RU");
            f.Until(() => ended != null, 4000);
            // The consume below now meets a 401. It can still end in the item id only if the
            // client opens a new session and repeats the request.
            f.Server.ExpireSessions();
            string consumed = null;
            f.Core.ConsumeItem("install-1", paymentId, "gems_small", i => consumed = i, e => consumed = e);
            f.Until(() => consumed != null);
            f.Server.Inject("shop_items", Fault.ErrorRecord(400, "secret backend detail", 9));
            string items = null;
            f.Core.GetShopItems("RUB", _ => items = "ok", e => items = e);
            f.Until(() => items != null);

            Assert.Equal(("paid", "gems_small"), (ended, consumed));
            string log = f.Log();
            Assert.Contains("Wallet new payment: HTTP 200, request ", log);
            // The last four characters are what the log may show of a payment id, enough to match
            // a line to a payment.
            Assert.Contains("…" + paymentId[^4..], log);
            Assert.Contains("HTTP 401", log);
            Assert.Contains("backend error 9", log);
            var secrets = new List<string>(f.Server.IssuedSecrets) { WalletFixture.UserToken, email, "ad-id-7", paymentId, "Eighty gems", "secret backend detail", "confirm/" };
            // Guards the loop below against passing on a short list: the secrets of the session
            // opened after the expiry have to be searched for too.
            Assert.True(f.Server.IssuedSecrets.Count >= 4);
            foreach (string secret in secrets) Assert.DoesNotContain(secret, log);
            // A JSON object with members starts with these two characters, so their absence shows
            // that no compact body was logged.
            Assert.DoesNotContain("{\"", log);
        }
    }
}
