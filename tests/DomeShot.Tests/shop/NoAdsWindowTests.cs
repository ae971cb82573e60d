using configs.Constants;
using platform.services;
using platform.storage;
using platform.ui;
using services.analytics;
using shop;
using shop.noads;

namespace DomeShot.Tests.Shop
{
    public sealed class NoAdsWindowTests
    {
        [Theory]
        [InlineData(false, "$1.99", "2.99 USD")] // basic tier beside the old basic product
        [InlineData(true, "$3.99", "4.99 USD")]  // tier one beside the old tier-one product
        public void The_window_shows_the_tier_price_beside_the_old_one(bool tierOne, string price, string oldPrice)
        {
            using var s = new NoAdsScene(tierOne: tierOne);
            s.TapHubButton();

            Assert.True(s.WindowShown);
            Assert.Equal(price, s.Controller._priceTxt.Value);
            Assert.Equal(oldPrice, s.Controller._oldPrice.Value);
            Assert.True(s.Controller._buyButton.Interactable);
        }

        [Fact]
        public void With_the_store_down_the_prices_wait_and_the_buy_button_is_off()
        {
            using var s = new NoAdsScene(storeUp: false);
            NoAdsDialog window = NoAdsDialog.Open(null, true, NoAdsOfferSource.Icon_Setting);
            s.Scene.Seconds(1f);

            Assert.Equal(" . . . ", s.Controller._priceTxt.Value);
            Assert.Equal("$9.99", s.Controller._oldPrice.Value);
            Assert.False(s.Controller._buyButton.Interactable);
            s.Rig.Tap(s.Controller._buyButton);
            Assert.False(InAppLoader.IsNoAdsBought);
            Assert.True(s.WindowShown);
        }

        [Fact]
        public void Buying_turns_ads_off_closes_the_window_hides_the_hub_button_and_hands_over_to_the_offer()
        {
            using var s = new NoAdsScene();
            Assert.True(s.HubButton.ActiveInHierarchy);
            s.TapHubButton();
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.AdsAnalyticsNotifications.NO_ADS_OFFER_SOURCE));

            s.Rig.Tap(s.Controller._buyButton);
            s.Scene.Seconds(1f);

            Assert.True(InAppLoader.IsNoAdsBought);
            Assert.False(s.WindowShown);
            Assert.False(s.HubButton.ActiveInHierarchy);
            Assert.Contains(AdsEvents.ON_BUY_NO_ADS, s.Rig.Heard);
            Assert.Contains(OfferDialogEvents.SET_OFFER_TO_STANDARD, s.Rig.Heard);
            Assert.Contains(AdsEvents.SHOW_NO_ADS_OFFER + ":True", s.Rig.Heard);
            Assert.Equal(s.Rig.Heard.Count(h => h == LobbyEvents.CHANGE_DARK_PANEL_STATE + ":True"),
                s.Rig.Heard.Count(h => h == LobbyEvents.CHANGE_DARK_PANEL_STATE + ":False"));
            string analytics = File.ReadAllText(Path.Combine(s.Scene.Host.DataFolder, "analytics.jsonl"));
            Assert.Contains("Offer_NoAds_Popup", analytics);
            Assert.Contains("Offer_NoAds_Buy", analytics);
        }

        [Fact]
        public void A_cancelled_purchase_leaves_the_window_open_and_shows_the_failed_purchase_popup()
        {
            using var s = new NoAdsScene();
            PurchasePopupController popup = PurchasePopupController.Shared;
            s.TapHubButton();
            s.Store.NextOutcome = PurchaseStatus.Cancelled;

            s.Rig.Tap(s.Controller._buyButton);
            s.Scene.Seconds(0.5f);

            Assert.False(InAppLoader.IsNoAdsBought);
            Assert.True(s.WindowShown);
            Assert.True(popup.IsShown);
            Assert.Equal("The purchase did not go through. A payment that still goes through arrives on its own.", popup.Message);
            Assert.True(s.HubButton.ActiveInHierarchy);
        }

        [Theory]
        [InlineData(true, false, true)]   // an interstitial seen, no no-ads: there
        [InlineData(false, false, false)] // no interstitial yet
        [InlineData(true, true, false)]   // no-ads owned
        public void The_hub_button_needs_a_first_interstitial_and_no_no_ads(bool interShown, bool noAds, bool shown)
        {
            using var s = new NoAdsScene(firstInterShown: interShown);
            InAppLoader.IsNoAdsBought = noAds;
            s.Lobby.GameObject.SetActive(false);
            s.Lobby.GameObject.SetActive(true);
            s.Scene.Step();

            Assert.Equal(shown, s.HubButton.ActiveInHierarchy);
        }

        [Fact]
        public void Two_taps_within_half_a_second_open_one_window()
        {
            using var s = new NoAdsScene();
            var opened = new List<string>();
            s.Scene.Manager.DialogShowEvent += d => opened.Add(d.Name);
            Button button = s.HubButton.GetComponent<Button>();

            s.Rig.Tap(button);
            s.Rig.Tap(button);
            Assert.False(button.Interactable);
            s.Scene.Seconds(0.5f);

            Assert.Single(opened, nameof(NoAdsDialog));
            Assert.True(button.Interactable);
        }

        [Theory]
        [InlineData(NoAdsOfferSource.Forced_Match_End, 1)]
        [InlineData(NoAdsOfferSource.Icon_Lobby, 1)]
        [InlineData(NoAdsOfferSource.Icon_Setting, 0)]
        [InlineData(NoAdsOfferSource.Icon_Debriefing, 0)]
        public void Closing_advances_the_lobby_queue_only_for_the_lobby_s_own_openings(NoAdsOfferSource source, int closings)
        {
            using var s = new NoAdsScene();
            NoAdsDialog.Open(null, false, source);
            s.Scene.Seconds(1f);
            Assert.False(s.Window._bannerBackground.ActiveSelf);
            s.Rig.Heard.Clear();

            s.Scene.PressBack();
            s.Scene.Seconds(1f);

            Assert.False(s.WindowShown);
            Assert.Equal(closings, s.Rig.Count(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING));
            Assert.Contains(OfferDialogEvents.DISABLE_NO_ADS_OFFER, s.Rig.Heard);
            Assert.Contains(LobbyEvents.CHANGE_DARK_PANEL_STATE + ":False", s.Rig.Heard);
            Assert.True(s.Window == null || s.Window._bannerBackground.ActiveSelf);
        }

        [Fact]
        public void Without_a_stored_wallet_country_the_channel_is_off_and_its_price_list_counts_as_loaded()
        {
            using var host = new TestHost();
            global::shop.wallet.channel.WalletChannel.Create().InitShopData();
            Assert.False(global::shop.wallet.channel.WalletChannel.InUse);
            Assert.True(global::shop.wallet.channel.WalletChannel.PricesLoaded);
        }
    }
}
