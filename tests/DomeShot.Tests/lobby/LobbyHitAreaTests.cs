using System.Numerics;
using configs.Constants;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.render;
using platform.services;
using platform.storage;
using platform.ui;
using services.ads;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// The booted hub in a 1280x720 window: a tap in the middle of what is drawn for a button reaches that button,
    /// before and after the banner's strip takes the top and after a no-ads purchase takes it away again.
    /// The drawing is read from the frame's draw list, so a hit area that lags behind the picture shows here.
    /// </summary>
    public class LobbyHitAreaTests
    {
        // A picture drawn only on each element: where it is drawn is where the player sees the element.
        private static readonly (string Sprite, string Element)[] Drawn =
        {
            ("icon/settings", "SettingsButton"),
            ("flag/us", "CountryButton"),
            ("ui/button/green", "PlayButton"),
            ("icon/ad", "CoinsAdButton"),
            ("box/simple_box", "BoxSlot"),
            ("icon/info", "InfoButton"),
            ("gloryroad/bar/frame", "GloryRoadButton"),
        };

        public enum Strip { Never, Shown, Removed }

        [Theory]
        [InlineData(Strip.Never)]
        [InlineData(Strip.Shown)]
        [InlineData(Strip.Removed)]
        public void A_tap_on_what_the_hub_draws_reaches_that_element(Strip strip)
        {
            using BootHost boot = BootToLobby(strip != Strip.Never);
            if (strip != Strip.Never) ShowStrip(boot);
            if (strip == Strip.Removed)
            {
                AdsBanner.HideBanner();
                Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
                core.eventsystem.EventManager.Invoke(AdsEvents.ON_BUY_NO_ADS);
                boot.Frames(2);
                Assert.False(SandboxBannerStrip.Current.IsShown);
            }
            boot.Frames(60);

            DrawList list = boot.Host.Runtime.Get<DrawList>();
            foreach ((string sprite, string element) in Drawn)
            {
                Vector2 centre = DrawnCentre(list, sprite);
                Assert.InRange(centre.X, 0f, 1280f);
                Assert.InRange(centre.Y, 0f, 720f);
                GameObject hit = EventSystem.Current.RaycastObject(centre);
                Assert.True(IsOrUnder(hit, element), $"{element} is drawn at {centre} but a tap there reaches {Path(hit)}.");
            }
        }

        private static BootHost BootToLobby(bool bannerPlayer)
        {
            var boot = new BootHost(beforeBoot: At1280);
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            if (!bannerPlayer) return boot;
            // A player past the matches that bring the banner, back for another start.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            boot.Host.Runtime.SetPaused(true);
            boot.Restart(host =>
            {
                At1280(host);
                host.Services.Ads.Initialize(null);
            });
            boot.UntilLobby();
            return boot;
        }

        private static void At1280(TestHost host)
        {
            host.Runtime.Application.ScreenWidth = 1280;
            host.Runtime.Application.ScreenHeight = 720;
        }

        // The lobby brings the strip up by itself once its start has settled; nothing here asks for it.
        private static void ShowStrip(BootHost boot)
        {
            var ads = (LocalAdsService)boot.Host.Services.Ads;
            boot.FramesUntil(() => ads.IsBannerVisible, 3 * 60);
            boot.Frames(2);
            Assert.True(SandboxBannerStrip.Current.IsShown);
        }

        private static Vector2 DrawnCentre(DrawList list, string sprite)
        {
            var found = new List<Vector2>();
            for (int i = 0; i < list.Count; i++)
            {
                ref DrawCommand c = ref list[i];
                if (c.Kind == DrawKind.Sprite && c.Space == DrawSpace.Screen && c.SpriteId == sprite)
                    found.Add(c.Position + c.Size * (new Vector2(0.5f) - c.Pivot));
            }
            Assert.True(found.Count == 1, $"'{sprite}' is drawn {found.Count} times on the hub.");
            return found[0];
        }

        private static bool IsOrUnder(GameObject hit, string name)
        {
            for (Transform t = hit?.Transform; t != null; t = t.Parent)
                if (t.GameObject.Name == name) return true;
            return false;
        }

        private static string Path(GameObject hit)
        {
            string path = "nothing";
            for (Transform t = hit?.Transform; t != null; t = t.Parent)
                path = t == hit.Transform ? t.GameObject.Name : t.GameObject.Name + "/" + path;
            return path;
        }
    }
}
