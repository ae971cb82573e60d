/*
 * Boots the game to the lobby and checks the size and place of the hub's figure and rank badge
 * against the banner strip. Both tests start from BootToLobby, whose player's country makes a
 * banner possible from the first match, and measure with Seen, which lays the UI out before it
 * reads a rectangle. One test follows a no-ads purchase and expects the larger scale to survive a
 * press and a lobby shown again. The other presses the figure while a banner is still possible and
 * expects it to return to the smaller scale.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Core.Startup;
using lobby;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using services.ads;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Services
{
    /// <summary>The lobby's figure and rank badge: kept clear of the banner's strip while one may come, larger once none can.</summary>
    public class LobbyFigureRescaleTests
    {
        // A player outside the tier-one countries, whom no banner hold-back keeps from the first match.
        private static void PlayerInBrazil(TestHost host) =>
            ServiceRegistry.Install(host.Runtime, new ServiceRegistry(host.Runtime, ServicesMode.Local, new ServiceSettings { CountryCode = "br" }));

        /// <summary>
        /// The country goes in through beforeBoot because the services must be installed before the
        /// game starts up. The caller owns the returned host and must dispose it.
        /// </summary>
        private static BootHost BootToLobby()
        {
            var boot = new BootHost(beforeBoot: PlayerInBrazil);
            boot.PassFirstStart();
            // A dialog that does not exist yet gives null, which is not equal to true, so the wait
            // goes on instead of throwing.
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Frames(2);
            return boot;
        }

        /// <summary>
        /// Forces a layout pass, so the rectangle includes changes made since the last one. Window
        /// Y grows downwards: YMin is the top edge, YMax the bottom.
        /// </summary>
        private static Rect Seen(RectTransform rect)
        {
            UiSystem.Current.UpdateLayout();
            return rect.WindowRect;
        }

        /// <summary>
        /// Takes the centre once, before the press, so the release lands on the same point even
        /// while the figure is squeezed. The 30 frames at the end let it spring back before a test
        /// reads the scale.
        /// </summary>
        private static void PressAndRelease(BootHost boot, RectTransform rect)
        {
            Vector2 centre = Seen(rect).Center;
            boot.Host.Input.SetPointer(0, centre, true);
            boot.Frames(3);
            boot.Host.Input.SetPointer(0, centre, false);
            boot.Frames(30);
        }

        /// <summary>
        /// Each purchase event must be enough by itself, so each gets its own boot.
        /// </summary>
        [Theory]
        [InlineData(AdsEvents.ON_BUY_NO_ADS)]
        [InlineData(AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT)]
        public void The_figure_grows_and_its_badge_moves_up_when_no_ads_is_bought(string purchaseEvent)
        {
            using BootHost boot = BootToLobby();
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            LobbyHubView hub = lobby._hub;
            var figure = (RectTransform)hub._figure.Transform;
            var badge = (RectTransform)hub._rankBadge.Transform;
            var strip = (RectTransform)lobby._findOpponentBannerController._background.Transform;
            BannerValues values = BannerValues.Current;

            // A banner may come: the smaller figure, wholly below the strip, its badge on the screen.
            Assert.True(AdsBanner.BannerPossible());
            Assert.Equal(values.LobbyFigureScaleOnAds, figure.LocalScale.X, 3);
            Rect small = Seen(figure);
            Assert.True(small.YMin >= Seen(strip).YMax, $"figure top {small.YMin}, strip bottom {Seen(strip).YMax}");
            Rect badgeBefore = Seen(badge);
            Assert.True(hub._rankBadge.GameObject.ActiveInHierarchy && badgeBefore.YMin >= Seen(strip).YMax);
            Assert.Equal("rank/1", hub._rankBadge.SpriteId);

            // The purchase flow hides the banner before it sets the flag, then announces it.
            AdsBanner.HideBanner();
            // The flag is in place before the event, so a listener that reads it while handling
            // the event already sees the purchase.
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            // The offer's event is raised through the manager that carries an int, the other
            // through the one without an argument.
            if (purchaseEvent == AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT) EventManager<int>.Invoke(purchaseEvent, 0);
            else EventManager.Invoke(purchaseEvent);
            boot.Frames(2);

            Rect large = Seen(figure);
            Assert.Equal(values.LobbyFigureScaleOffAds, figure.LocalScale.X, 3);
            Assert.True(large.Height > small.Height + 1f, $"{large.Height} after, {small.Height} before");
            Rect badgeAfter = Seen(badge);
            Assert.True(hub._rankBadge.GameObject.ActiveInHierarchy);
            Assert.Equal(badgeBefore.Center.X, badgeAfter.Center.X, 1);
            // Up means a smaller Y here. The margin of one unit keeps a rounding difference from
            // passing as a move.
            Assert.True(badgeAfter.Center.Y < badgeBefore.Center.Y - 1f, $"badge at {badgeAfter.Center.Y}, was {badgeBefore.Center.Y}");

            // A press springs back to the new size, and so does the lobby shown again.
            PressAndRelease(boot, figure);
            Assert.Equal(values.LobbyFigureScaleOffAds, figure.LocalScale.X, 3);
            // Switching the same object off and on checks that enabling the lobby does not put the
            // banner size back.
            lobby.GameObject.SetActive(false);
            lobby.GameObject.SetActive(true);
            boot.Frames(2);
            Assert.Equal(values.LobbyFigureScaleOffAds, figure.LocalScale.X, 3);
            Assert.Equal(badgeAfter.Center.Y, Seen(badge).Center.Y, 1);
        }

        [Fact]
        public void A_press_on_the_figure_squeezes_it_from_its_banner_size_and_returns_there()
        {
            using BootHost boot = BootToLobby();
            LobbyHubView hub = boot.Shown<LobbyDialog>()._hub;
            var figure = (RectTransform)hub._figure.Transform;
            float onAds = BannerValues.Current.LobbyFigureScaleOnAds;

            Vector2 centre = Seen(figure).Center;
            Assert.True(AdsBanner.BannerPossible());
            boot.Host.Input.SetPointer(0, centre, true);
            boot.Frames(12);
            // The squeeze multiplies the banner size and does not replace it: a size of 0.8 with a
            // press factor of 0.9 would give 0.72. It is read with the pointer still down.
            Assert.Equal(onAds * hub._figurePress._firstPartScale, figure.LocalScale.X, 2);
            boot.Host.Input.SetPointer(0, centre, false);
            boot.Frames(30);
            Assert.Equal(onAds, figure.LocalScale.X, 3);
        }
    }
}
