/*
 * Checks that ResolutionCanvasUpdater changes the canvas scaling on tablet-shaped screens and
 * leaves it alone on wider ones. PreferredMatch competes for the same scaler value each frame, so
 * the updater's setting lasts only if it also removes that component.
 */
using System.Numerics;
using core.utils;
using DomeShot.Tests.Platform.Ui;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Core
{
    public class ScreenAndButtonFitTests
    {
        /// <summary>Stands for the canvas's own matcher: it keeps setting the match it prefers.</summary>
        private sealed class PreferredMatch : Behaviour, ICanvasScalerMatch
        {
            protected internal override void Update() => GetComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        }

        /// <summary>
        /// The width-to-height ratios are about 1.33, 2.22 and 1.6, and only the first counts as a
        /// tablet. The limit therefore lies somewhere from 1.33 up to 1.6.
        /// </summary>
        [Theory]
        [InlineData(1440, 1080, true)]
        [InlineData(2400, 1080, false)]
        [InlineData(1920, 1200, false)]
        public void A_tablet_shaped_screen_scales_the_canvas_by_the_set_blend_of_width_and_height(int width, int height, bool tablet)
        {
            using var ui = new UiScene(width, height);
            ui.Canvas.GameObject.AddComponent<PreferredMatch>();
            ResolutionCanvasUpdater updater = ui.Canvas.GameObject.AddComponent<ResolutionCanvasUpdater>();
            updater._mainCanvasScaler = ui.Scaler;
            ui.Scaler.ScreenMatchMode = ScreenMatchMode.Expand;

            // Several frames give PreferredMatch the chance to overwrite the match again if it is
            // still there.
            ui.Step(3);

            Assert.Equal(tablet, ui.Canvas.GetComponent<PreferredMatch>() == null);
            if (tablet)
            {
                Assert.Equal(ScreenMatchMode.MatchWidthOrHeight, ui.Scaler.ScreenMatchMode);
                Assert.Equal(0.5f, ui.Scaler.MatchWidthOrHeight);
                // Half way (in powers of two) between the width ratio 0.75 and the height ratio 1.
                Assert.Equal(MathF.Sqrt(0.75f), ui.Canvas.ScaleFactor, 4);
            }
            else
            {
                Assert.Equal(ScreenMatchMode.Expand, ui.Scaler.ScreenMatchMode);
                // The value 1 comes from PreferredMatch, which shows that it is still running on
                // this screen.
                Assert.Equal(1f, ui.Scaler.MatchWidthOrHeight);
            }
        }
    }
}
