using configs.Constants;
using core.Dialogs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.services;
using platform.storage;
using services.ads;
using shop.booststore;
using shop.dialog;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Shop.BoostStore
{
    /// <summary>
    /// The banner over the booted lobby, the boost store and the shop, frame by frame: the window opened last decides
    /// until it closes, and the lobby's own switch never overrules it.
    /// </summary>
    public sealed class StoreBannerTests
    {
        private static BootHost BootToBannerLobby()
        {
            var boot = new BootHost(beforeBoot: host =>
            {
                Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
                host.Services.Ads.Initialize(null);
            });
            boot.PassFirstStart();
            boot.UntilLobby();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            core.eventsystem.EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            boot.FramesUntil(() => Ads(boot).IsBannerVisible, 3 * 60);
            return boot;
        }

        private static LocalAdsService Ads(BootHost boot) => (LocalAdsService)boot.Host.Services.Ads;

        /// <summary>Frames until the banner is shown (or hidden), failing after <paramref name="max"/> frames.</summary>
        private static int FramesUntilBanner(BootHost boot, bool visible, int max)
        {
            for (int frame = 0; frame < max; frame++)
            {
                if (Ads(boot).IsBannerVisible == visible) return frame;
                boot.Frames(1);
            }
            Assert.Fail($"The banner was not {(visible ? "shown" : "hidden")} within {max} frames.");
            return max;
        }

        private static void HoldsFor(BootHost boot, bool visible, int frames, string where)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                Assert.True(Ads(boot).IsBannerVisible == visible, $"{where}: the banner turned {(visible ? "off" : "on")} at frame {frame}.");
                boot.Frames(1);
            }
        }

        [Fact]
        public void The_store_hides_the_banner_for_its_fly_in_then_keeps_it_until_a_shop_opened_over_it_takes_it_away()
        {
            using BootHost boot = BootToBannerLobby();
            LobbyDialog lobby = boot.Shown<LobbyDialog>();

            boot.Tap(lobby._lobbyEventsHandler.GetStoreButton());
            var store = boot.Shown<StoreAndBoostSelectionWindow>();
            Assert.NotNull(store);
            Assert.False(Ads(boot).IsBannerVisible);
            // Hidden while the window flies in (0.35 s), whatever the lobby's switch hears meanwhile.
            core.eventsystem.EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            HoldsFor(boot, false, 18, "fly-in");
            int back = FramesUntilBanner(boot, true, 12);
            Assert.InRange(18 + back, 19, 26);
            var strip = store._findOpponentBannerController;
            Assert.True(strip.BackgroundShown);
            // The store's show-complete and a switch from elsewhere leave it on.
            core.eventsystem.EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            HoldsFor(boot, true, 90, "store open");

            // A shop opened over the store hides it, and neither the lobby's switch nor the store brings it back.
            ShopDialog shop = ShopOpening.Show(null, null, true, new shop.ShopCategories().CoinsIndex);
            boot.Frames(1);
            Assert.False(Ads(boot).IsBannerVisible);
            core.eventsystem.EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
            HoldsFor(boot, false, 60, "shop over the store");

            // Closed, the store is on top again: its banner comes back.
            boot.FramesUntil(() => shop.State == DialogState.Open, 120);
            boot.Tap(shop.closeButton);
            FramesUntilBanner(boot, true, 60);
            HoldsFor(boot, true, 60, "store after the shop");

            // The lobby the store's close returns to has the banner at once.
            boot.Tap(store.closeButton);
            Assert.True(Ads(boot).IsBannerVisible);
            boot.FramesUntil(() => store.State == DialogState.Hidden || store.State == DialogState.Closed, 120);
            HoldsFor(boot, true, 60, "lobby after the store");
        }

        [Fact]
        public void A_panel_covering_the_store_takes_the_banner_away_until_it_goes()
        {
            using BootHost boot = BootToBannerLobby();
            boot.Tap(boot.Shown<LobbyDialog>()._lobbyEventsHandler.GetStoreButton());
            var store = boot.Shown<StoreAndBoostSelectionWindow>();
            FramesUntilBanner(boot, true, 40);

            store.OnPanelVisibilityChanged(true);
            Assert.False(Ads(boot).IsBannerVisible);
            HoldsFor(boot, false, 60, "panel up");
            store.OnPanelVisibilityChanged(false);
            Assert.True(Ads(boot).IsBannerVisible);
            HoldsFor(boot, true, 30, "panel gone");
        }

        [Fact]
        public void A_store_closed_within_its_fly_in_never_brings_the_banner_back_over_the_shop()
        {
            using BootHost boot = BootToBannerLobby();
            boot.Tap(boot.Shown<LobbyDialog>()._lobbyEventsHandler.GetStoreButton());
            var store = boot.Shown<StoreAndBoostSelectionWindow>();
            boot.Frames(5);
            Assert.False(Ads(boot).IsBannerVisible);
            // The store's pending return goes with it: the shop opened next keeps the banner off.
            store.OnCloseButtonClick();
            ShopDialog shop = ShopOpening.Show(null, null, true, new shop.ShopCategories().GemsIndex);
            boot.Frames(1);
            HoldsFor(boot, false, 90, "shop after a short store visit");
            boot.FramesUntil(() => shop.State == DialogState.Open, 120);
            boot.Tap(shop.closeButton);
            FramesUntilBanner(boot, true, 60);
        }
    }
}
