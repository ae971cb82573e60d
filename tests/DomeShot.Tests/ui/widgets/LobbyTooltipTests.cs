/*
 * Checks the respect tooltip in the real lobby, reached by booting the whole game. Lobby starts
 * the game and finds the tooltip, the tests open it with its button, and it closes either after
 * its set time or at a touch outside the bubble, which TapAt produces from raw pointer input.
 * While the bubble is open its button is disabled, so the tests check both states together.
 */
using System.Numerics;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>The lobby's respect icon opens its bubble, which closes by itself or at a touch beside it.</summary>
    public class LobbyTooltipTests
    {
        /// <summary>
        /// The preference has to be written before boot. The returned host is still running, and
        /// the caller disposes it.
        /// </summary>
        private static (BootHost boot, TooltipsController tip) Lobby()
        {
            // The respect track shows once the first box was opened.
            var boot = new BootHost(beforeBoot: _ => platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 1));
            boot.PassFirstStart();
            boot.UntilLobby();
            boot.Frames(60);
            // Several tooltips may exist, so this one is picked by its text key; Single fails if
            // there is none or more than one.
            TooltipsController tip = GameObject.FindObjectsOfType<TooltipsController>()
                .Single(t => t._tooltips._keyTextTooltips == InfoViews.RespectTerm);
            Assert.True(tip.IsActiveAndEnabled);
            return (boot, tip);
        }

        /// <summary>
        /// Frames run after the press and again after the release, so the game sees both as
        /// separate states. It takes a window position rather than a button, so it can also hit
        /// empty space.
        /// </summary>
        private static void TapAt(BootHost boot, Vector2 window)
        {
            boot.Host.Input.SetPointer(0, window, true);
            boot.Frames();
            boot.Host.Input.SetPointer(0, window, false);
            boot.Frames();
        }

        [Fact]
        public void The_respect_icon_opens_the_bubble_with_its_text_and_it_closes_after_its_time()
        {
            var (boot, tip) = Lobby();
            using (boot)
            {
                boot.Tap(tip._openTooltipsButton);
                Assert.True(tip.IsOpen);
                Assert.False(tip._openTooltipsButton.Enabled);
                Assert.StartsWith("Respect grows with every finishing move.", tip._tooltips._tmpText.Value);
                // Converts the closing time to frames at 60 per second and adds five as a margin.
                boot.Frames((int)(tip._timeToClose * 60f) + 5);
                Assert.False(tip.IsOpen);
                Assert.True(tip._openTooltipsButton.Enabled);
            }
        }

        [Fact]
        public void A_touch_on_the_bubble_keeps_it_and_a_touch_beside_it_closes_it()
        {
            var (boot, tip) = Lobby();
            using (boot)
            {
                boot.Tap(tip._openTooltipsButton);
                // Measured after opening, so the rectangle is that of the shown bubble. Its centre
                // lies inside, and 200 beyond its Max.Y is clearly outside.
                Rect bubble = tip._tooltips.TooltipsRect.WindowRect;
                TapAt(boot, bubble.Center);
                Assert.True(tip.IsOpen);
                TapAt(boot, new Vector2(bubble.Center.X, bubble.Max.Y + 200f));
                Assert.False(tip.IsOpen);
                Assert.True(tip._openTooltipsButton.Enabled);
            }
        }
    }
}
