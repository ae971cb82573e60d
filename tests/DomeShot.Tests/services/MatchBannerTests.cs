using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Match;
using match;
using match_ui;
using platform.engine;
using platform.storage;
using platform.ui;
using services.ads;

namespace DomeShot.Tests.Services
{
    /// <summary>The match screen makes room for the banner: the score panel goes below the strip, and back after no-ads.</summary>
    public class MatchBannerTests
    {
        private static MatchFixture Fixture(string realCountry, int played) => new(beforeScene: host =>
        {
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig
            {
                TopScreenBanner = new TopScreenBanner { Enabled = true, MatchesToUnlock = 2 },
                Interstitials = new Interstitials(),
            };
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, realCountry);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            host.Services.Ads.Initialize(null);
        });

        private static UIManager Screen() => GameObject.FindObjectOfType<UIManager>();

        [Fact]
        public void The_score_panel_sits_below_the_strip_and_moves_back_once_after_no_ads()
        {
            using MatchFixture f = Fixture("Russia", 6);
            f.Host.Step(3);
            UIManager ui = Screen();
            ui.ShowScorePanel(true);
            var score = (RectTransform)ui.ScorePanel.Transform;
            var strip = (RectTransform)ui.BannerBackground.Transform;
            Assert.True(ui.BannerBackground.ActiveSelf);
            float stripHeight = MaxBannerDataHolder.GetBannerSize();
            Assert.Equal(stripHeight, strip.SizeDelta.Y, 2);
            float panelTop = score.AnchoredPosition.Y + score.SizeDelta.Y * 0.5f * score.LocalScale.Y;
            // The strip hangs from the top edge; the panel's top is below its lower edge.
            Assert.True(panelTop <= -stripHeight + 1f, $"panel top {panelTop}, strip {stripHeight}");
            Vector2 moved = score.AnchoredPosition;

            f.StartMatch();
            f.Host.Advance(2f);
            Assert.True(InGameBannerController.IsBannerActive);
            Assert.True(f.Host.Services.Ads.IsBannerVisible);

            AdsBanner.HideBanner();
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            EventManager.Invoke(AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT);
            f.Host.Step(2);
            Assert.Equal(moved.Y + stripHeight, score.AnchoredPosition.Y, 2);
            Assert.Equal(Vector3.One, score.LocalScale);
            Assert.True(ui.BannerBackground == null || ui.BannerBackground.IsDestroyed);
            Assert.Null(GameObject.FindObjectOfType<InGameBannerController>());
            Assert.False(f.Host.Services.Ads.IsBannerVisible);
        }

        [Fact]
        public void A_new_tier_one_player_gets_no_strip_until_the_debriefing_opens_it_at_four_matches()
        {
            using MatchFixture f = Fixture("Germany", 3);
            f.Host.Step(3);
            UIManager ui = Screen();
            var score = (RectTransform)ui.ScorePanel.Transform;
            Vector2 before = score.AnchoredPosition;
            Assert.False(ui.BannerBackground.ActiveSelf);

            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 4);
            EventManager.Invoke(AdsEvents.ENABLE_BANNER_AFTER_FIVE_MATCH);
            EventManager.Invoke(AdsEvents.ENABLE_BANNER_AFTER_FIVE_MATCH);
            f.Host.Step();
            Assert.True(ui.BannerBackground.ActiveSelf);
            Assert.Equal(before.Y - MaxBannerDataHolder.GetBannerSize(), score.AnchoredPosition.Y, 2);
        }
    }
}
