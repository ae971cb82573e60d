/*
 * Runs a match scene with the top banner configured and checks that the match screen makes room
 * for the strip and gives the room back. Fixture writes what the banner depends on before the
 * scene is built; the tests then read positions from the UIManager they find in it. Two tests
 * begin with the strip shown and end with a no-ads purchase, while the third begins without it and
 * opens it by an event. Two coordinate systems are in play: anchored positions, where up is
 * larger, and window rectangles, where up is smaller.
 */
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
        /// <summary>
        /// The values are written before the scene exists, so objects that read them while it comes
        /// up find them ready. The banner unlocks at 2 matches, so a player with 3 is already past
        /// this limit, and it is not what keeps the strip from the German player.
        /// </summary>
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
            // The anchored position is taken as the panel's centre, so the top lies half the
            // scaled height above it. A Y of -150 with height 100 and scale 0.8 gives -150 + 40 =
            // -110, which clears a strip of 100.
            float panelTop = score.AnchoredPosition.Y + score.SizeDelta.Y * 0.5f * score.LocalScale.Y;
            // The strip hangs from the top edge; the panel's top is below its lower edge.
            Assert.True(panelTop <= -stripHeight + 1f, $"panel top {panelTop}, strip {stripHeight}");
            Vector2 moved = score.AnchoredPosition;
            InGameBannerController banner = GameObject.FindObjectOfType<InGameBannerController>();
            // Height and camera position are read now because the controller is gone after the
            // purchase, as the end of this test checks.
            float cameraRoom = banner._bannerHeight;
            Assert.True(cameraRoom > 0f);
            combat.fatality.FatalityManager fatality = banner._fatalityManager;
            float fatalityRaised = fatality.InitialCameraPosition.Y;

            f.StartMatch();
            f.Host.Advance(2f);
            Assert.True(InGameBannerController.IsBannerActive);
            Assert.True(f.Host.Services.Ads.IsBannerVisible);

            AdsBanner.HideBanner();
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            // Both purchase events are raised, yet the room may be given back only once. With a
            // strip of 100, a panel at -160 must end at -60; a second shift would take it to 40.
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            EventManager.Invoke(AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT);
            f.Host.Step(2);
            Assert.Equal(moved.Y + stripHeight, score.AnchoredPosition.Y, 2);
            // The finishing move's starting frame comes back down with the match camera.
            Assert.Equal(fatalityRaised - cameraRoom, fatality.InitialCameraPosition.Y, 3);
            Assert.Equal(Vector3.One, score.LocalScale);
            // Either state counts as gone: the reference is cleared, or it still points to a
            // destroyed object.
            Assert.True(ui.BannerBackground == null || ui.BannerBackground.IsDestroyed);
            Assert.Null(GameObject.FindObjectOfType<InGameBannerController>());
            Assert.False(f.Host.Services.Ads.IsBannerVisible);
        }

        /// <summary>
        /// Gives the lower edge of whichever strip reaches further down, the screen's own
        /// background or the sandbox strip when it is shown. Lower means a larger window Y, hence
        /// the Max: edges at 90 and 100 give 100.
        /// </summary>
        private static float StripBottom(UIManager ui)
        {
            UiSystem.Current.UpdateLayout();
            float bottom = ((RectTransform)ui.BannerBackground.Transform).WindowRect.YMax;
            if (SandboxBannerStrip.Current is { IsShown: true } shown) bottom = MathF.Max(bottom, shown._strip.WindowRect.YMax);
            return bottom;
        }

        [Fact]
        public void The_gear_and_the_emoji_button_sit_below_the_strip_and_the_gear_opens_from_its_top_edge()
        {
            using MatchFixture f = Fixture("Russia", 6);
            f.Host.Step(3);
            f.StartMatch();
            f.Host.Advance(2f);
            UIManager ui = Screen();
            match_ui.hud.InGameSettingsPanel settings = ui._inGameSettings;
            var gear = (RectTransform)settings._settingsButton.Transform;
            var emoji = (RectTransform)ui._emoji.Transform.Find("Emoji button");
            Assert.True(gear.GameObject.ActiveInHierarchy && emoji.GameObject.ActiveInHierarchy);
            Assert.True(SandboxBannerStrip.Current.IsShown);
            float stripBottom = StripBottom(ui);
            // Half a unit of tolerance absorbs rounding in the layout.
            Assert.True(gear.WindowRect.YMin >= stripBottom - 0.5f, $"gear top {gear.WindowRect.YMin}, strip bottom {stripBottom}");
            Assert.True(emoji.WindowRect.YMin >= stripBottom - 0.5f, $"emoji top {emoji.WindowRect.YMin}, strip bottom {stripBottom}");

            // A press near the gear's top edge still reaches it, and its panel opens below the strip.
            Vector2 nearTop = new(gear.WindowRect.Center.X, gear.WindowRect.YMin + 4f);
            f.Host.Input.SetPointer(0, nearTop, true);
            // The pointer stays down for a full step, so the press and the release reach the UI in
            // different frames.
            f.Host.Step();
            f.Host.Input.SetPointer(0, nearTop, false);
            f.Host.Advance(1f);
            Assert.True(settings.IsOpen);
            UiSystem.Current.UpdateLayout();
            Assert.True(settings._settingsPanelRect.WindowRect.YMin >= stripBottom - 0.5f);

            // After no-ads the corners go back to the top.
            float gearTop = gear.WindowRect.YMin;
            // Measured before the purchase, which removes the background, and in window units, to
            // match the gear's rectangle.
            float stripHeight = ((RectTransform)ui.BannerBackground.Transform).WindowRect.Height;
            AdsBanner.HideBanner();
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            f.Host.Step(2);
            UiSystem.Current.UpdateLayout();
            // The strip's height is subtracted because up is smaller in window units; the score
            // panel's anchored Y has it added for the same move.
            Assert.Equal(gearTop - stripHeight, gear.WindowRect.YMin, 1);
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

            // The count is raised before the event, so a listener that checks it finds four
            // matches. Four are enough here, whatever number the event's name carries.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 4);
            EventManager.Invoke(AdsEvents.ENABLE_BANNER_AFTER_FIVE_MATCH);
            // The second event must change nothing: a repeated shift would leave the panel two
            // strip heights below its start instead of one.
            EventManager.Invoke(AdsEvents.ENABLE_BANNER_AFTER_FIVE_MATCH);
            f.Host.Step();
            Assert.True(ui.BannerBackground.ActiveSelf);
            Assert.Equal(before.Y - MaxBannerDataHolder.GetBannerSize(), score.AnchoredPosition.Y, 2);
        }
    }
}
