/*
 * Boots the game through BootHost instead of a DialogScene and checks that the resolution
 * workaround takes part in the start.
 */
using configs.Constants;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using ui.widgets;

namespace DomeShot.Tests.Ui
{
    public class StartupScreenFitTests
    {
        [Theory]
        [InlineData(2268, 832, true)]
        [InlineData(1920, 1080, false)]
        public void Booting_runs_the_resolution_workaround_in_the_first_scene(int width, int height, bool applies)
        {
            // The size is set in beforeBoot because the workaround reads it while booting; set
            // afterwards it would come too late.
            using var boot = new BootHost(beforeBoot: h =>
            {
                h.Runtime.Application.ScreenWidth = width;
                h.Runtime.Application.ScreenHeight = height;
            });
            boot.Frames();

            Assert.NotNull(GameObject.FindObjectOfType<VisualOptimizationManager>());
            Assert.Equal(applies, VisualOptimizationManager.CurrentDeviceNeedsOptimization);
            Assert.Equal(applies, boot.Preferences.HasKey(PreferenceKeyCatalogue.UiFramework.CURRENT_RESOLUTION_HEIGHT));
            // With no supported resolutions added by the test, the two sides simply trade places:
            // 2268 x 832 becomes 832 x 2268.
            Assert.Equal(applies ? (height, width) : (width, height), (Screen.Width, Screen.Height));
        }
    }
}
