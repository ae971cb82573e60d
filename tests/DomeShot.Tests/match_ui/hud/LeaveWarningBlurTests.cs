/*
 * Opens the leave warning twice with the back key and compares the pictures behind it. The capture
 * component holds the last picture taken and the background shows it by sprite id, so the two ids
 * must agree after each opening and differ between openings.
 */
using Blur;
using DomeShot.Tests.Match;
using match_ui.hud;
using platform.ui;
using ui.dialogs;
using static DomeShot.Tests.MatchUi.Hud.HudScreen;

namespace DomeShot.Tests.MatchUi.Hud
{
    /// <summary>The leave warning covers the match with a still, half-size picture of it, taken afresh at each opening.</summary>
    public class LeaveWarningBlurTests
    {
        [Fact]
        public void Each_opening_of_the_warning_takes_a_new_picture_of_the_match_and_shows_it_behind_the_dim()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            SystemBackButton.EnableButton();
            InGameSettingsPanel panel = Settings(f);
            // True includes inactive objects, as both lookups come before the warning has been
            // opened.
            BlurInstaller background = panel._leaveWarningWindow.GetComponentInChildren<BlurInstaller>(true);
            AutoBlurCaptureAndUse capture = panel._leaveWarningWindow.GetComponentInChildren<AutoBlurCaptureAndUse>(true);
            Assert.Equal(BlurLayout.Game, background._layout);

            PressBack(f);
            Assert.True(panel.IsWarningShown);
            // The id is kept as a string, because the background will show another picture after
            // the second opening.
            string first = background._background.SpriteId;
            Assert.NotNull(capture.LastPicture);
            Assert.Equal(capture.LastPicture.SpriteId, first);
            // Integer division rounds down, so a screen 1081 wide would need a picture of 540.
            Assert.Equal(platform.engine.Screen.Width / 2, capture.LastPicture.Width);
            Assert.Equal(platform.engine.Screen.Height / 2, capture.LastPicture.Height);
            // The picture lies under the dim and the window.
            Assert.Equal(1, background.Transform.GetSiblingIndex());

            // The warning has to close first, since the same key opens it and cancels it.
            PressBack(f);
            Assert.False(panel.IsWarningShown);
            PressBack(f);
            Assert.True(panel.IsWarningShown);
            Assert.NotEqual(first, background._background.SpriteId);
            Assert.Equal(capture.LastPicture.SpriteId, background._background.SpriteId);
        }
    }
}
