/*
 * Checks the room a board keeps free for a banner ad: the strips switched by FakeBannersController
 * and the header strip sized by FakeBannerResizer. The constructor registers the banner sizing and
 * a recipe for the test board, and each test then sets the remote config and the no-ads purchase
 * before showing it. The board asks for its strips whenever it is activated and drops them when it
 * has hidden. Sizes are compared after stepping the scene, and window positions after a layout
 * pass as well.
 */
using configs.Constants;
using core.Dialogs;
using data.configs;
using data.remote;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using services.ads;

namespace DomeShot.Tests.Services.Ads
{
    /// <summary>A board of the tests' own that keeps the banner's room the way the weekly boss list and the leagues dialog will.</summary>
    public sealed class BoardWithBannerRoom : TestDialog
    {
        public FakeBannersController _banners;
        public FakeBannerResizer _header;

        /// <summary>
        /// Asked on every activation, not once at creation, so a purchase made while the board was
        /// hidden counts at the next showing.
        /// </summary>
        public override void ActivateDialog()
        {
            base.ActivateDialog();
            _banners.TryEnableBannerBackground();
        }

        /// <summary>
        /// The board outlives its closing, so it has to switch the strips off itself or they would
        /// still be on when it returns.
        /// </summary>
        public override void OnHideComplete()
        {
            _banners.DisableBannerBackground();
            base.OnHideComplete();
        }
    }

    public sealed class FakeBannerTests : IDisposable
    {
        private const float DesktopDpi = 96f, BannerDp = 50f;
        /// <summary>
        /// 720 pixels is two thirds of the 1080 reference height, so one screen pixel is 1.5
        /// reference pixels here.
        /// </summary>
        private readonly DialogScene scene = new(1280, 720);

        public FakeBannerTests()
        {
            // Registered before any board or header is made, because they take the banner's height
            // from this service.
            scene.Host.Runtime.Set<IBannerSizing>(new LocalBannerSizing(DesktopDpi, BannerDp));
            DialogCatalog.Register<BoardWithBannerRoom>(TestDialogs.Make<BoardWithBannerRoom>(d =>
            {
                // Keeps the instance after Close, so that showing the board again returns the same
                // object with the same strips.
                d.DestroyOnClose = false;
                var window = (RectTransform)d.Transform.Find("Window");
                d._banners = FakeBannerViews.Placeholders(d.GameObject, (RectTransform)d.Transform, window);
                d._header = FakeBannerViews.Resizer(window);
            }));
        }

        public void Dispose() => scene.Dispose();

        private static void Remote(bool bannerOn) => RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig
        {
            TopScreenBanner = new TopScreenBanner { Enabled = bannerOn, MatchesToUnlock = 2 },
            Interstitials = new Interstitials(),
        };

        /// <summary>
        /// False also when a parent is hidden, so it tells what a player would see and not how the
        /// strip's own switch stands.
        /// </summary>
        private static bool Seen(GameObject strip) => strip.ActiveInHierarchy;

        /// <summary>
        /// Strips show in one case of the four: banners on remotely and no-ads not bought. Either
        /// condition alone is enough to drop them.
        /// </summary>
        [Theory]
        [InlineData(false, true, true)]
        [InlineData(true, true, false)]
        [InlineData(false, false, false)]
        [InlineData(true, false, false)]
        public void The_board_keeps_the_strips_while_a_banner_may_come_and_drops_them_when_it_goes(bool noAds, bool bannerOn, bool shown)
        {
            Remote(bannerOn);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, noAds ? 1 : 0);
            BoardWithBannerRoom board = scene.Manager.ShowDialogImmediately<BoardWithBannerRoom>();
            scene.Step(2);

            Assert.Equal(2, board._banners._bannerBackGrounds.Count);
            Assert.All(board._banners._bannerBackGrounds, s => Assert.Equal(shown, Seen(s)));
            if (shown)
            {
                // Across the top of the screen, as high as the lobby's strip.
                var strip = (RectTransform)board._banners._bannerBackGrounds[0].Transform;
                // WindowRect is only up to date after a layout pass.
                UiSystem.Current.UpdateLayout();
                Assert.Equal(0f, strip.WindowRect.YMin, 1);
                Assert.Equal(1280f, strip.WindowRect.Width, 1);
                // The banner size is in reference pixels; times 720 / 1080 it is in screen pixels,
                // so 54 would become 36.
                Assert.Equal(MaxBannerDataHolder.GetBannerSize() * 720f / 1080f, strip.WindowRect.Height, 1);
            }

            // Switched by hand, on only while banners may come.
            board._banners.SetActiveBanners(false);
            Assert.False(board._banners.AnyShown);
            // Asking by hand does not override the rule: where no banner may come, the strips stay
            // off.
            board._banners.SetActiveBanners(true);
            Assert.Equal(shown, board._banners.AnyShown);

            // No-ads bought while the board was away: shown again, it keeps no room.
            board.Close();
            scene.Step(2);
            // ActiveSelf and not Seen: the closed board hides its children anyway, so only the
            // strip's own switch proves it was turned off.
            Assert.All(board._banners._bannerBackGrounds, s => Assert.False(s.ActiveSelf));
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            Assert.Same(board, scene.Manager.ShowDialogImmediately<BoardWithBannerRoom>());
            scene.Step(2);
            // Without this check the next one would also pass on a board that never came back.
            Assert.True(board.GameObject.ActiveInHierarchy);
            Assert.All(board._banners._bannerBackGrounds, s => Assert.False(Seen(s)));
        }

        [Fact]
        public void A_strip_the_board_lost_is_skipped_not_fatal()
        {
            Remote(true);
            BoardWithBannerRoom board = scene.Manager.ShowDialogImmediately<BoardWithBannerRoom>();
            scene.Step();
            // The list keeps its entry for the destroyed strip, and the step gives the destruction
            // a frame to take effect before both passes go over the list.
            GameObject.Destroy(board._banners._bannerBackGrounds[1]);
            scene.Step();
            board._banners.DisableBannerBackground();
            board._banners.TryEnableBannerBackground();
            Assert.True(Seen(board._banners._bannerBackGrounds[0]));
        }

        // 50 + 10 points at 96 dpi are 36 pixels, 54 reference pixels on a 720-pixel-high screen; the header takes that
        // over the reference height once more, less what the board's own header already covers, and never goes negative.
        [Theory]
        [InlineData(720, 20f, 61f)]
        [InlineData(720, 0f, 81f)]
        [InlineData(1080, 20f, 16f)]
        [InlineData(1080, 40f, 0f)]
        public void A_header_strip_is_the_banner_s_height_less_its_indent(int screenHeight, float indent, float height)
        {
            // At 720 the factor of 1.5 applies twice: 36 * 1.5 * 1.5 = 81, less an indent of 20 is
            // 61. At 1080 both factors are 1: 36 - 20 = 16, and 36 - 40 = -4 is held at 0.
            scene.Host.Runtime.Application.ScreenHeight = screenHeight;
            // Keeps the shape at 16 to 9, giving 1280 and 1920 wide, so only the scale changes
            // between rows.
            scene.Host.Runtime.Application.ScreenWidth = screenHeight * 16 / 9;
            var panel = (RectTransform)RectTransform.CreateObject("Panel", scene.Manager.Transform).Transform;
            FakeBannerResizer header = FakeBannerViews.Resizer(panel, indent);
            scene.Step();
            Assert.True(header._bannerRect.GameObject.ActiveInHierarchy);
            Assert.Equal(height, header._bannerRect.SizeDelta.Y, 2);
        }

        [Fact]
        public void A_header_made_with_its_board_sizes_itself_when_the_board_first_shows()
        {
            Remote(true);
            BoardWithBannerRoom board = scene.Manager.ShowDialogImmediately<BoardWithBannerRoom>();
            scene.Step();
            RectTransform header = board._header._bannerRect;
            Assert.True(header.GameObject.ActiveInHierarchy);
            // 81 is the full height for this 720-pixel scene, as in the row with no indent; here
            // the indent comes from the configured banner values.
            Assert.Equal(81f - BannerValues.Current.FakeBannerContentIndent, header.SizeDelta.Y, 2);
            UiSystem.Current.UpdateLayout();
            // Hung from the top edge of the board's window.
            var window = (RectTransform)board.Transform.Find("Window");
            Assert.Equal(window.WindowRect.YMin, header.WindowRect.YMin, 1);
        }
    }
}
