/*
 * Follows payments through the wallet client against a scripted server: creation, the confirmation
 * page, repeated status checks, and the inventory and consume calls afterwards. Buy starts a
 * purchase, records its callbacks in a Purchase and steps frames until it is paid or failed. The
 * tests then compare those events with the requests the server saw and the pages the fixture noted
 * as opened. Time is counted in frames, about 60 to a second, so a wait of 2 seconds shows up as
 * about 120 frames.
 */
using DomeShot.WalletTestServer;
using platform.services;
using shop.wallet.core;

namespace DomeShot.Tests.Shop.Wallet.Core
{
    /// <summary>A payment from creation through the confirmation page and the status polling, and the paid items afterwards.</summary>
    public class WalletPaymentTests
    {
        /// <summary>
        /// Holds what the three purchase callbacks reported. Events keeps them in order and without
        /// removing repeats, so a callback that fires twice shows up as an extra entry.
        /// </summary>
        private sealed class Purchase
        {
            public readonly List<string> Events = new();
            public string PaymentId;
            public string Error;
            public bool Paid;
            /// <summary>
            /// Stays at -1 until the callback has run. The difference between the two frames is the
            /// time spent waiting between checks, without the session and creation requests before
            /// it.
            /// </summary>
            public int CreatedFrame = -1, EndedFrame = -1;
            public bool Ended => Paid || Error != null;
        }

        /// <summary>
        /// Mode 1 goes straight to creating the payment, while mode 0 first asks Core.Tokenize for
        /// a token, which a test must therefore set before calling this. The 4000 frames are about
        /// 66 seconds, well past the 10 second limit that Tune sets.
        /// </summary>
        private static Purchase Buy(WalletFixture f, string itemId = "gems_small", int mode = 1, bool wait = true)
        {
            var p = new Purchase();
            f.Core.PurchaseItem("install-1", itemId, "Name", "Description", 99f, "RUB",
                (item, payment) =>
                {
                    p.Events.Add($"paid {item} {payment}");
                    p.Paid = true;
                    p.EndedFrame = f.Host.Runtime.Time.FrameCount;
                },
                (item, error) =>
                {
                    p.Events.Add($"failed {item} {error}");
                    p.Error = error;
                    p.EndedFrame = f.Host.Runtime.Time.FrameCount;
                },
                (item, payment) =>
                {
                    p.Events.Add($"created {item} {payment}");
                    p.PaymentId = payment;
                    p.CreatedFrame = f.Host.Runtime.Time.FrameCount;
                },
                mode, "", "", "");
            if (wait) f.Until(() => p.Ended, 4000);
            return p;
        }

        /// <summary>
        /// Gives waits of 2, 4 and 4 seconds, since doubling 4 to 8 meets the cap. The checks fall
        /// at 2, 6 and 10 seconds; a fourth would fall at 14, past the limit, so a payment that
        /// stays pending gets exactly three.
        /// </summary>
        private static void Tune(WalletSettings s)
        {
            s.StatusFirstDelaySeconds = 2f;
            s.StatusDelayGrowth = 2f;
            s.StatusMaxDelaySeconds = 4f;
            s.StatusLimitSeconds = 10f;
        }

        [Fact]
        public void An_order_opens_its_confirmation_page_polls_after_two_seconds_and_is_paid_once_then_consumed()
        {
            using var f = new WalletFixture();
            Purchase p = Buy(f);

            Assert.Equal(new[] { $"created gems_small {p.PaymentId}", $"paid gems_small {p.PaymentId}" }, p.Events);
            Assert.Equal(new[] { $"https://{WalletFixture.ConfirmHost}/confirm/{p.PaymentId}" }, f.Opened);
            Assert.Single(f.Server.RequestsTo("payment/status"));
            // Two seconds are 120 frames. The range allows one frame less for where the count
            // starts, and some more for the answer to be handled.
            Assert.InRange(p.EndedFrame - p.CreatedFrame, 119, 140);

            string consumed = null;
            f.Core.ConsumeItem("install-1", p.PaymentId, "gems_small", item => consumed = item, e => consumed = e);
            f.Until(() => consumed != null);
            Assert.Equal("gems_small", consumed);
            Assert.True(f.Server.Payments.Single(x => x.PaymentId == p.PaymentId).Consumed);

            List<InventoryItemData> left = null;
            f.Core.GetInventory("install-1", l => left = l, _ => left = new List<InventoryItemData>());
            f.Until(() => left != null);
            Assert.Empty(left);
            // Another 40 seconds of frames give a leftover poll the chance to report again; the
            // count of two events shows that none did.
            f.Host.Advance(40f);
            Assert.Equal(2, p.Events.Count);
        }

        [Fact]
        public void Polling_backs_off_up_to_its_cap_and_a_late_success_still_reaches_the_purchase()
        {
            WalletScript script = WalletFixture.Shop();
            // The first entry is the status in the answer to the creation and the later ones
            // answer the status checks, so SUCCESS arrives with the third check.
            script.StatusSequence = new List<string> { "PENDING", "PENDING", "PENDING", "SUCCESS" };
            using var f = new WalletFixture(script, Tune);
            Purchase p = Buy(f);

            Assert.True(p.Paid);
            Assert.Equal(3, f.Server.RequestsTo("payment/status").Count);
            // Waits of 2, 4 and 4 seconds.
            Assert.InRange(p.EndedFrame - p.CreatedFrame, 600, 640);
        }

        [Fact]
        public void Past_the_polling_limit_the_purchase_hears_still_pending_and_polling_stops()
        {
            WalletScript script = WalletFixture.Shop();
            // The last entry repeats once the sequence has run out, so this payment stays pending
            // for as long as it is asked about.
            script.StatusSequence = new List<string> { "PENDING" };
            using var f = new WalletFixture(script, Tune);
            Purchase p = Buy(f);

            Assert.Equal(WalletCore.StillPending, p.Error);
            Assert.Equal(3, f.Server.RequestsTo("payment/status").Count);
            // Far longer than the 4 second cap, so a poll that was still scheduled would have been
            // sent by now.
            f.Host.Advance(30f);
            Assert.Equal(3, f.Server.RequestsTo("payment/status").Count);
            Assert.Equal(2, p.Events.Count);

            // The payment is still there for a later recovery check.
            List<InventoryItemData> left = null;
            f.Core.GetInventory("install-1", l => left = l, _ => { });
            f.Until(() => left != null);
            Assert.Equal("PENDING", left.Single().status);
        }

        /// <summary>
        /// The first status in a sequence answers the creation. CANCELED there ends the purchase
        /// with no check and no page, while SUCCESS there is not taken as final: one status check
        /// must confirm it before the paid callback runs.
        /// </summary>
        [Theory]
        [InlineData("CANCELED", "PENDING,CANCELED", 1)]
        [InlineData("CANCELED", "CANCELED", 0)]
        [InlineData("SUCCESS", "SUCCESS", 1)]
        public void Other_statuses_fail_the_purchase_and_a_payment_paid_at_once_is_still_checked(string outcome, string sequence, int statusChecks)
        {
            WalletScript script = WalletFixture.Shop();
            script.StatusSequence = sequence.Split(',').ToList();
            using var f = new WalletFixture(script, Tune);
            Purchase p = Buy(f);

            if (outcome == "SUCCESS") Assert.True(p.Paid);
            else Assert.Equal(WalletCore.PaymentStatusPrefix + outcome, p.Error);
            Assert.Equal(statusChecks, f.Server.RequestsTo("payment/status").Count);
            // The page opens only for a payment that is created as pending; one already decided
            // has nothing to confirm.
            Assert.Equal(sequence.StartsWith("PENDING") ? 1 : 0, f.Opened.Count);
        }

        /// <summary>
        /// The cases are plain http, another host, the allowed host as the beginning of a longer
        /// name, a user name in front of the allowed host, and a scheme that is no web address. The
        /// host must therefore match as a whole, since a prefix or substring test would let the
        /// third one through.
        /// </summary>
        [Theory]
        [InlineData("http://pay.wallet.test/confirm/{payment_id}")]
        [InlineData("https://elsewhere.test/confirm/{payment_id}")]
        [InlineData("https://pay.wallet.test.elsewhere.test/confirm/{payment_id}")]
        [InlineData("https://someone@pay.wallet.test/confirm/{payment_id}")]
        [InlineData("javascript:alert(1)")]
        public void A_confirmation_page_not_on_https_or_off_the_allowed_hosts_is_refused_and_nothing_is_polled(string confirmUrl)
        {
            WalletScript script = WalletFixture.Shop();
            script.ConfirmUrl = confirmUrl;
            using var f = new WalletFixture(script);
            Purchase p = Buy(f);

            // The payment exists on the server before its page is judged, so the purchase hears
            // its id first and the refusal after that.
            Assert.NotNull(p.PaymentId);
            Assert.Equal(WalletCore.ConfirmationRefused, p.Error);
            Assert.Empty(f.Opened);
            // Five seconds cover the first delay of two, so polling would have shown itself by
            // now.
            f.Host.Advance(5f);
            Assert.Empty(f.Server.RequestsTo("payment/status"));
        }

        [Fact]
        public void A_pending_payment_without_a_confirmation_page_fails_at_once()
        {
            WalletScript script = WalletFixture.Shop();
            script.ConfirmUrl = "";
            using var f = new WalletFixture(script);
            // An absent page is reported as the pending status itself, not as ConfirmationRefused,
            // which is kept for a page that was given and turned down.
            Assert.Equal(WalletCore.PaymentStatusPrefix + WalletCore.StatusPending, Buy(f).Error);
            Assert.Empty(f.Server.RequestsTo("payment/status"));
        }

        [Fact]
        public void An_item_the_backend_does_not_sell_is_its_error_record()
        {
            using var f = new WalletFixture();
            Purchase p = Buy(f, "no_such_item");
            // An error record becomes its text followed by its error_id in brackets. The creation
            // failed, so the created callback never ran and there is no payment id.
            Assert.Equal("unknown item (404)", p.Error);
            Assert.Null(p.PaymentId);
        }

        /// <summary>
        /// The parts are token, method, item and currency, parted by commas. Three parts, five
        /// parts, an empty method and a token of one space are refused alike, so the count must be
        /// exact and a blank part counts as empty.
        /// </summary>
        [Theory]
        [InlineData("tok,bank_card,gems_small,RUB", null)]
        [InlineData("tok,bank_card,gems_small", WalletCore.TokenizationBadData)]
        [InlineData("tok,,gems_small,RUB", WalletCore.TokenizationBadData)]
        [InlineData("tok,bank_card,gems_small,RUB,extra", WalletCore.TokenizationBadData)]
        [InlineData(" ,bank_card,gems_small,RUB", WalletCore.TokenizationBadData)]
        public void A_token_from_the_tokenisation_screen_needs_four_non_empty_parts(string data, string error)
        {
            using var f = new WalletFixture();
            string request = null;
            f.Core.Tokenize = json =>
            {
                request = json;
                return Task.FromResult(new WalletTokenResult(WalletTokenStatus.Success, data, null));
            };
            Purchase p = Buy(f, mode: 0);

            Assert.Contains("\"itemId\":\"gems_small\"", request);
            Assert.Equal(error, p.Error);
            if (error == null)
            {
                Assert.True(p.Paid);
                // The first two parts travel on into the creation request. With bad data the
                // purchase stops earlier, and no payment is created at all.
                Assert.Contains("\"payment_token\":\"tok\",\"payment_method\":\"bank_card\"", f.Server.RequestsTo("payment/new").Single().Text);
            }
            else
            {
                Assert.Empty(f.Server.RequestsTo("payment/new"));
            }
        }

        [Fact]
        public void A_cancelled_tokenisation_screen_fails_the_purchase()
        {
            using var f = new WalletFixture();
            f.Core.Tokenize = _ => Task.FromResult(new WalletTokenResult(WalletTokenStatus.Cancelled, null, null));
            Assert.Equal(WalletCore.TokenizationCancelled, Buy(f, mode: 0).Error);
            Assert.Empty(f.Server.RequestsTo("payment/new"));
        }

        [Fact]
        public void Payments_belong_to_the_session_s_user_whatever_user_id_a_request_names()
        {
            using var f = new WalletFixture();
            f.Server.Seed("pay-mine-0001", "gems_big", "SUCCESS");
            // The fixture signs in as user-token-a, so this payment belongs to somebody else.
            f.Server.Seed("pay-theirs-0002", "gems_big", "SUCCESS", owner: "user-token-b");

            List<InventoryItemData> mine = null;
            // The install id names another user, yet the list holds the payment of the signed-in
            // one: ownership follows the session and not the user_id in the body.
            f.Core.GetInventory("install-of-someone-else", l => mine = l, _ => { });
            f.Until(() => mine != null);
            Assert.Equal(new[] { "pay-mine-0001" }, mine.Select(m => m.payment_id));

            string consumed = null;
            f.Core.ConsumeItem("install-1", "pay-theirs-0002", "gems_big", i => consumed = i, e => consumed = e);
            f.Until(() => consumed != null);
            // A payment of another user gets the same answer as one that does not exist, and it
            // stays unconsumed.
            Assert.Equal("unknown payment (404)", consumed);
            Assert.False(f.Server.Payments.Single(x => x.PaymentId == "pay-theirs-0002").Consumed);

            string status = null;
            f.Core.CheckPaymentStatus("install-1", "pay-theirs-0002", "gems_big", (_, _) => status = "paid", (_, e) => status = e);
            f.Until(() => status != null, 400);
            Assert.Equal("unknown payment (404)", status);
        }

        [Fact]
        public void A_fault_in_the_order_created_handler_does_not_stop_the_payment_from_being_followed()
        {
            using var f = new WalletFixture();
            bool paid = false;
            // The failure callback is null, so a purchase that breaks off shows itself by Until
            // running out of its 600 frames, about 10 seconds.
            f.Core.PurchaseItem("install-1", "gems_small", "Name", "Description", 99f, "RUB", (_, _) => paid = true, null,
                (_, _) => throw new InvalidOperationException("handler fault"), 1, "", "", "");
            f.Until(() => paid, 600);
            Assert.Single(f.Opened);
        }
    }
}
