using configs.Constants;
using core.Dialogs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.services;
using platform.storage;
using services.ads;
using services.country;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Services
{
    /// <summary>The real game's lobby: the flag picker and the banner strip across its top.</summary>
    public class LobbyBannerAndPickerTests
    {
        private static BootHost BootToLobby(Action<TestHost> beforeBoot = null)
        {
            var boot = new BootHost(beforeBoot: beforeBoot);
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            return boot;
        }

        [Fact]
        public void The_picker_opens_its_grid_once_and_a_tap_stores_and_shows_the_new_flag()
        {
            using BootHost boot = BootToLobby();
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            CountriesSwitcher picker = lobby.GameObject.GetComponentInChildren<CountriesSwitcher>(true);
            int countries = CountryNames.Catalogue.Countries.Count;
            Assert.Equal(countries, picker.Items.Count);

            boot.Tap(picker._switchButton);
            boot.Frames(2);
            Assert.True(picker.IsPanelOpen);
            // The grid is on the open panel, flag and name, where the player taps.
            Assert.All(picker.Items, i => Assert.True(i.GameObject.ActiveInHierarchy && i.Transform.Parent == picker._parent.Transform, i.Country.Name));
            CountryItem chile = picker.Items.Single(i => i.Country.Name == "Chile");
            boot.Tap(chile._button);
            boot.Frames(2);

            Assert.False(picker.IsPanelOpen);
            Assert.Equal("Chile", Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY));
            Assert.Equal("flag/cl", picker.ShownFlag);
            // The real country, and with it the rules, stay as detected.
            Assert.NotEqual("Chile", Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY));

            // Shown again, the lobby builds no second grid; the back key closes the panel like its close button.
            lobby.GameObject.SetActive(false);
            lobby.GameObject.SetActive(true);
            boot.Frames(2);
            Assert.Equal(countries, picker.Items.Count);
            boot.Tap(picker._switchButton);
            boot.Frames(2);
            Assert.True(picker.IsPanelOpen);
            ui.dialogs.SystemBackButton.BackAction?.Invoke();
            boot.Frames(2);
            Assert.False(picker.IsPanelOpen);
        }

        private static void BannerPlayer(TestHost host)
        {
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            // Played matches are read from the player's record, which the boot loads; the first start sets it below.
            host.Services.Ads.Initialize(null);
        }

        // A returning player with the given matches played, the finishing-move lesson done or not, started again as
        // the game starts: the ad network comes up on its own, after the lobby has opened.
        private static BootHost RestartWithPlayedMatches(int played, bool lessonDone)
        {
            BootHost boot = BootToLobby();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, lessonDone ? 2 : 1);
            GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            boot.Host.Runtime.SetPaused(true);
            boot.Restart();
            boot.UntilLobby();
            return boot;
        }

        [Theory]
        [InlineData(6, true, true)]
        [InlineData(6, false, false)]
        [InlineData(1, true, false)]
        public void After_start_the_lobby_shows_the_banner_in_its_strip_only_when_one_is_due(int played, bool lessonDone, bool due)
        {
            using BootHost boot = RestartWithPlayedMatches(played, lessonDone);
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            var placeholder = lobby.GameObject.GetComponent<bots.find_opponent.FindOpponentBannerController>();
            var ads = (LocalAdsService)boot.Host.Services.Ads;
            Assert.False(ads.IsInitialized && ads.IsBannerVisible);

            // Nothing but the game's own start runs here: the network's start-up and the banner's load take their time.
            boot.Frames(3 * 60);
            Assert.True(ads.IsInitialized);
            Assert.Equal(due, ads.IsBannerVisible);
            Assert.Equal(due, SandboxBannerStrip.Current?.IsShown == true);
            // The strip under the banner is there exactly when the banner is.
            Assert.NotNull(placeholder);
            Assert.Equal(due, placeholder.BackgroundShown);
            Assert.Same(lobby, boot.Shown<LobbyDialog>());
        }

        [Fact]
        public void The_glory_road_opened_from_the_lobby_shows_no_banner_and_the_lobby_has_it_back_after()
        {
            using BootHost boot = RestartWithPlayedMatches(6, true);
            var ads = (LocalAdsService)boot.Host.Services.Ads;
            boot.FramesUntil(() => ads.IsBannerVisible, 3 * 60);
            LobbyDialog lobby = boot.Shown<LobbyDialog>();

            boot.Tap(lobby._gloryRoadButton._button);
            boot.FramesUntil(() => boot.Shown<gloryRoad.GloryRoadDialog>()?.State == DialogState.Open, 3 * 60);
            boot.Frames(30);
            Assert.False(ads.IsBannerVisible);
            Assert.False(SandboxBannerStrip.Current.IsShown);

            gloryRoad.GloryRoadDialog road = boot.Shown<gloryRoad.GloryRoadDialog>();
            boot.Tap(road.closeButton);
            boot.FramesUntil(() => boot.Shown<gloryRoad.GloryRoadDialog>() == null, 3 * 60);
            boot.FramesUntil(() => ads.IsBannerVisible, 3 * 60);
            boot.Frames(2);
            Assert.True(SandboxBannerStrip.Current.IsShown);
            Assert.Same(lobby, boot.Shown<LobbyDialog>());
        }

        [Fact]
        public void The_lobby_reserves_the_strip_the_banner_fills_and_no_ads_removes_both()
        {
            using BootHost boot = BootToLobby(BannerPlayer);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            var placeholder = lobby.GameObject.GetComponent<bots.find_opponent.FindOpponentBannerController>();

            // The lobby's switch decides again (as on any dialog coming or going).
            var ads = (LocalAdsService)boot.Host.Services.Ads;
            core.eventsystem.EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            boot.FramesUntil(() => ads.IsBannerVisible, 3 * 60);
            boot.Frames(2);
            Assert.True(placeholder.BackgroundShown);
            SandboxBannerStrip strip = SandboxBannerStrip.Current;
            Assert.True(strip.IsShown);
            Assert.Equal(MaxBannerDataHolder.GetBannerSize(), strip.ShownHeight, 2);

            // The purchase flow hides the banner before it sets the flag, then announces it.
            AdsBanner.HideBanner();
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            core.eventsystem.EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
            boot.Frames(2);
            Assert.False(strip.IsShown);
            Assert.False(placeholder.BackgroundShown);
            core.eventsystem.EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            boot.Frames(3 * 60);
            Assert.False(strip.IsShown);
            Assert.False(placeholder.BackgroundShown);
        }
    }
}
