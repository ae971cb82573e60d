/*
 * Plays real popups and purchases, then reads the analytics file in the host's data folder to
 * check what was written. Events picks out the entries with one name, Names checks which
 * parameters they carry and in what order, and Value reads a single one. The starter offer is
 * driven through OfferScene, gem packs through StoreFixture and the no-ads window through
 * NoAdsScene. Several tests also check that an event is absent, which only means something once
 * the action itself is known to have happened.
 */
using System.Text.Json;
using configs.Constants;
using data.save;
using platform.storage;
using services.analytics;
using shop.offers;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop
{
    /// <summary>What the analytics file holds after the player opens, buys and is paid for offers and packs.</summary>
    public sealed class PurchaseAnalyticsTests
    {
        /// <summary>Every event of that name in the data folder's analytics file, its parameters in the order sent.</summary>
        private static List<List<KeyValuePair<string, string>>> Events(string dataFolder, string name)
        {
            string path = Path.Combine(dataFolder, platform.services.LocalAnalyticsService.DefaultFileName);
            var found = new List<List<KeyValuePair<string, string>>>();
            // No file counts as no events, so Assert.Empty holds and Assert.Single fails with a
            // plain message instead of a file error.
            if (!File.Exists(path)) return found;
            // The file holds one JSON object per line; a line that does not parse throws and fails
            // the test.
            foreach (string line in File.ReadAllLines(path))
            {
                using JsonDocument doc = JsonDocument.Parse(line);
                if (!doc.RootElement.TryGetProperty("event", out JsonElement e) || e.GetString() != name) continue;
                // Copied into a list at once because the elements become unusable when the
                // document is disposed at the end of the round. ToString turns numbers and strings
                // alike into text, so 5 and "5" compare as equal here.
                found.Add(doc.RootElement.GetProperty("params").EnumerateObject()
                    .Select(p => new KeyValuePair<string, string>(p.Name, p.Value.ToString())).ToList());
            }
            return found;
        }

        /// <summary>
        /// Compared as a whole sequence, so a missing, extra or reordered parameter fails the test.
        /// </summary>
        private static string[] Names(List<KeyValuePair<string, string>> e) => e.Select(p => p.Key).ToArray();
        /// <summary>
        /// Single throws when the key is missing or appears twice, so a wrong parameter set cannot
        /// pass unnoticed.
        /// </summary>
        private static string Value(List<KeyValuePair<string, string>> e, string key) => e.Single(p => p.Key == key).Value;

        /// <summary>
        /// The forced flag switches the prefix from Icon to Forced. The purchase's source is the
        /// popup's source with the caller added: Icon_Lobby plus MatchEnd for the end window, whose
        /// popup itself still reports Icon_Lobby.
        /// </summary>
        [Theory]
        [InlineData(CallingDialog.LobbyDialog, false, "Icon_Lobby", "Icon_LobbyLobby")]
        [InlineData(CallingDialog.LobbyDialog, true, "Forced_Lobby", "Forced_LobbyLobby")]
        [InlineData(CallingDialog.EndWindowDialog, false, "Icon_Lobby", "Icon_LobbyMatchEnd")]
        public void The_offers_popup_and_its_purchase_are_reported_with_where_it_opened(CallingDialog caller, bool forced, string popupSource, string buySource)
        {
            using var s = new OfferScene();
            core.loader.LoadDataSystem.AllAssetsLoaded = true; // a running game, past its loading
            OfferDialogViews.Register();
            // Shown directly because the scene's own ShowDialog always passes the lobby as caller
            // and false for forced.
            OfferDialog dialog = s.Scene.Manager.ShowDialogImmediately<OfferDialog>(caller, forced);
            s.Scene.Seconds(2f);

            var popup = Assert.Single(Events(s.Host.DataFolder, InAppAnalytics.OFFER_POPUP));
            Assert.Equal(new[] { "Source", "Condition", "Count", "Price" }, Names(popup));
            Assert.Equal(popupSource, Value(popup, "Source"));
            Assert.Equal("Discount", Value(popup, "Condition"));
            Assert.Equal("1", Value(popup, "Count"));
            // The popup reports 5, while the payment further down carries the store's exact 4.99.
            Assert.Equal("5", Value(popup, "Price"));
            // Checked before buying, so the single purchase event found later has to come from
            // BuyOffer.
            Assert.Empty(Events(s.Host.DataFolder, InAppAnalytics.OFFER_BUY));

            dialog._offerController.BuyOffer();
            // The purchase and its reports take some frames, so the file is read only after a
            // second of game time.
            s.Scene.Seconds(1f);

            var bought = Assert.Single(Events(s.Host.DataFolder, InAppAnalytics.OFFER_BUY));
            Assert.Equal(new[] { "Source", "Condition", "Count", "Price" }, Names(bought));
            Assert.Equal(buySource, Value(bought, "Source"));
            Assert.Equal("Discount", Value(bought, "Condition"));
            Assert.Equal("1", Value(bought, "Count"));
            var payment = Assert.Single(Events(s.Host.DataFolder, shop.purchase.PurchaseReports.PAYMENT));
            Assert.Equal(OfferScene.DiscountId, Value(payment, "Product_Id"));
            Assert.Equal("4.99", Value(payment, "Price"));
        }

        [Fact]
        public void Each_popup_counts_up_and_the_purchase_reports_the_count_reached()
        {
            using var s = new OfferScene();
            OfferDialog dialog = s.ShowDialog();
            dialog.OnCloseButtonClick();
            // Gives the first dialog time to close before the second is shown.
            s.Scene.Seconds(1.5f);
            // Also points s.Controller at the second dialog, so the purchase below is made from
            // that one.
            s.ShowDialog();
            s.Controller.BuyOffer();
            s.Scene.Seconds(1f);

            Assert.Equal(new[] { "1", "2" }, Events(s.Host.DataFolder, InAppAnalytics.OFFER_POPUP).Select(e => Value(e, "Count")));
            // Buying does not raise the count: it repeats the 2 that the second popup reached.
            Assert.Equal("2", Value(Assert.Single(Events(s.Host.DataFolder, InAppAnalytics.OFFER_BUY)), "Count"));
            // The popup count is kept in this preference, which stands at 2 after two openings.
            Assert.Equal(2, Preferences.GetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.OPEN_FROM));
        }

        [Fact]
        public void A_gem_pack_bought_reports_its_gems_with_the_new_balance_and_one_payment()
        {
            using var f = new F();
            Services.Analytics.AnalyticsFile.GoOnline(f.Host);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            f.Buy(F.Gems100);

            var gems = Assert.Single(Events(f.Host.DataFolder, ShopAnalyticsEvents.GEMS_SOURCE));
            Assert.Equal(new[] { "Source", "Amount", "Rank", "Gems_Balance", AnalyticsConstants.MATCH_COUNT }, Names(gems));
            Assert.Equal("100", Value(gems, "Amount"));
            // Gems is read after the purchase, so the event has to carry the new balance.
            // Formatting with the invariant culture keeps the comparison independent of the
            // machine's settings.
            Assert.Equal(f.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture), Value(gems, "Gems_Balance"));
            Assert.Equal(AnalyticsConstants.LEAGUE_NOT_OPEN, Value(gems, "Rank"));
            var payment = Assert.Single(Events(f.Host.DataFolder, shop.purchase.PurchaseReports.PAYMENT));
            Assert.Equal(new[] { "Order_Id", "Price", "Product_Id", "Currency" }, Names(payment));
            Assert.Equal(F.Gems100, Value(payment, "Product_Id"));
            // The order id is not a fixed value, so only its presence is checked.
            Assert.False(string.IsNullOrEmpty(Value(payment, "Order_Id")));
        }

        [Fact]
        public void Gems_spent_in_the_shop_are_reported_with_what_is_left()
        {
            using var f = new F();
            Services.Analytics.AnalyticsFile.GoOnline(f.Host);
            f.Buy(F.Gems100);
            // Exchanges 30 gems for 300 coins; the last argument is what comes back as the event's
            // Sink.
            Assert.True(shop.ShopExChanger.ConvertGemsToCoins(30, 300, "Coins_Pack_1"));

            var sink = Assert.Single(Events(f.Host.DataFolder, ShopAnalyticsEvents.GEMS_SINK));
            Assert.Equal(new[] { "Sink", "Amount", "Rank", "Gems_Balance", AnalyticsConstants.MATCH_COUNT }, Names(sink));
            Assert.Equal("Coins_Pack_1", Value(sink, "Sink"));
            Assert.Equal("30", Value(sink, "Amount"));
            // The 100 gems bought minus the 30 spent, which relies on the fixture's player
            // starting with none.
            Assert.Equal("70", Value(sink, "Gems_Balance"));
        }

        [Fact]
        public void An_offer_paid_before_any_popup_sends_no_offer_purchase_report()
        {
            using var s = new OfferScene();
            // Open wires a controller without showing the dialog, so no popup is ever reported
            // before the purchase.
            s.Open();
            s.Controller.BuyOffer();
            s.Scene.Seconds(1f);

            // Shows that the purchase went through, so the missing reports below are not just the
            // result of a failed buy.
            Assert.True(shop.InAppLoader.IsOfferBought);
            Assert.Empty(Events(s.Host.DataFolder, InAppAnalytics.OFFER_POPUP));
            Assert.Empty(Events(s.Host.DataFolder, InAppAnalytics.OFFER_BUY));
        }
            /// <summary>
            /// The tier alone decides the price tag: 3 for the basic one and 5 for tier one, in
            /// both events.
            /// </summary>
            [Theory]
        [InlineData(false, "3")]
        [InlineData(true, "5")]
        public void The_no_ads_window_reports_its_opening_and_purchase_with_the_tier_price_tag(bool tierOne, string price)
        {
            using var s = new NoAdsScene(tierOne: tierOne);
            s.TapHubButton();
            s.Rig.Tap(s.Controller._buyButton);
            s.Scene.Seconds(1f);

            string folder = s.Scene.Host.DataFolder;
            // The window's popup and purchase share the same four parameters and values, the
            // source included, unlike the starter offer, whose purchase adds the caller to it.
            foreach (string name in new[] { InAppAnalytics.NO_ADS_POPUP, InAppAnalytics.NO_ADS_BUY })
            {
                var e = Assert.Single(Events(folder, name));
                Assert.Equal(new[] { "Source", "Condition", "Count", "Price" }, Names(e));
                Assert.Equal(nameof(NoAdsOfferSource.Icon_Lobby), Value(e, "Source"));
                Assert.Equal("1", Value(e, "Count"));
                Assert.Equal(price, Value(e, "Price"));
            }
        }
    }
}
