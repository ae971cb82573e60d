/*
 * Checks that canvases rescale with the window, that one particular screen size switches the
 * resolution, and that the intro logos play in order. Tests change the window size on the scene's
 * host and step frames, since nothing reacts to the new size before a frame runs. Canvas factors
 * are read both from the scalers and from the MatchInfo events gathered in a list. The workaround
 * test needs no frame, because its component acts as soon as it is added.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.prefs;
using platform.engine;
using platform.ui;
using tween;
using ui.canvasScaler;
using ui.widgets;

namespace DomeShot.Tests.Ui
{
    /// <summary>Canvas scale matching, the resolution workaround and the intro's logo sequence.</summary>
    public sealed class ScreenFitTests : IDisposable
    {
        private readonly DialogScene scene = new();
        /// <summary>
        /// Filled in order of arrival, so announced[^1] is the latest announcement.
        /// </summary>
        private readonly List<MatchInfo> announced = new();

        /// <summary>
        /// Added after the scene is built, so the list holds only what is announced from here on.
        /// </summary>
        public ScreenFitTests() =>
            EventManager<MatchInfo>.AddListener(ParameterChangeEvents.CHANGE_MATCH_FOR_CANVAS, announced.Add);

        public void Dispose() => scene.Dispose();

        private void Resize(int width, int height)
        {
            scene.Host.Runtime.Application.ScreenWidth = width;
            scene.Host.Runtime.Application.ScreenHeight = height;
        }

        private (Canvas canvas, CanvasScaler scaler) MakeCanvas()
        {
            GameObject go = RectTransform.CreateObject("Canvas");
            Canvas canvas = go.AddComponent<Canvas>();
            CanvasScaler scaler = go.AddComponent<CanvasScaler>();
            // Match goes on last, when the Canvas and CanvasScaler it works with are already on
            // the object.
            go.AddComponent<global::ui.canvasScaler.Match>();
            return (canvas, scaler);
        }

        [Fact]
        public void The_factor_follows_the_window_size_and_is_announced()
        {
            var (canvas, scaler) = MakeCanvas();
            scene.Step(2);
            Assert.Equal(1f, scaler.MatchWidthOrHeight);
            MatchInfo first = announced[^1];
            Assert.Equal((1f, 1920, 1080), (first.Match, first.PixelWidth, first.PixelHeight));

            // 1920 / 1200 is 1.6, narrower than the 16:9 of the first size, and the factor drops
            // to 0.6.
            Resize(1920, 1200);
            scene.Step(2);
            Assert.Equal(0.6f, scaler.MatchWidthOrHeight);
            Assert.Equal((0.6f, 1920, 1200), (announced[^1].Match, announced[^1].PixelWidth, announced[^1].PixelHeight));
            // The width still equals 1920, so only the height adds to the scale: 1200 / 1080 is
            // about 1.111, and raised to 0.6 that gives about 1.065.
            Assert.Equal(MathF.Pow(1200f / 1080f, 0.6f), canvas.ScaleFactor, 3);
            // The dialog manager's own canvas has to follow the same change, not just the one made
            // here.
            Assert.Equal(0.6f, scene.Manager.CanvasScaler.MatchWidthOrHeight);

            // 1366 / 768 is about 1.779, close to 16:9 but not equal to it, and still gives a
            // factor of 1.
            Resize(1366, 768);
            scene.Step(2);
            Assert.Equal(1f, scaler.MatchWidthOrHeight);
        }

        [Fact]
        public void A_size_change_while_the_canvas_is_off_applies_when_it_is_enabled_again()
        {
            var (canvas, scaler) = MakeCanvas();
            scene.Step(2);
            canvas.GameObject.SetActive(false);
            Resize(1024, 768);
            scene.Step(3);
            // Three frames at the new size leave the factor alone while the object is off.
            Assert.Equal(1f, scaler.MatchWidthOrHeight);

            canvas.GameObject.SetActive(true);
            // One frame after enabling is enough for 1024 x 768, a 4:3 window, to get its factor
            // of 0.3.
            scene.Step();
            Assert.Equal(0.3f, scaler.MatchWidthOrHeight);
        }

        [Theory]
        [InlineData(2268, 832, true)]
        [InlineData(1920, 1080, false)]
        [InlineData(832, 2268, false)]
        public void The_resolution_workaround_runs_only_on_the_fold_screen_size(int width, int height, bool applies)
        {
            // Size and supported resolutions must be in place before the component is added,
            // because the asserts follow without a frame.
            Resize(width, height);
            DisplayDevice device = DisplayDevice.Current;
            device.SupportedResolutions.Add((720, 1600));
            device.SupportedResolutions.Add((1080, 2400));
            new GameObject("Optimizer").AddComponent<VisualOptimizationManager>();

            Assert.Equal(applies, VisualOptimizationManager.CurrentDeviceNeedsOptimization);
            Prefs.Read(VisualOptimizationManager.CURRENT_RESOLUTION_HEIGHT, out int stored);
            if (applies)
            {
                Assert.Equal(1080f, VisualOptimizationManager.screenWidth);
                Assert.Equal(height, stored);
                // The 1080 x 2400 entry is the one in use, with its sides swapped to suit a wide
                // window, while the stored height is the one from before the change, 832.
                Assert.Equal((2400, 1080), (Screen.Width, Screen.Height));
            }
            else
            {
                Assert.Equal(0f, VisualOptimizationManager.screenWidth);
                Assert.False(Prefs.HasKey(VisualOptimizationManager.CURRENT_RESOLUTION_HEIGHT));
                Assert.Equal((width, height), (Screen.Width, Screen.Height));
            }
        }

        [Fact]
        public void Logos_grow_stay_and_shrink_in_turn_and_the_end_is_reported_once()
        {
            var holder = new GameObject("Logos");
            var tween = holder.AddComponent<ShowLogoTween>();
            // Eight seconds over four logos gives each a turn of 2 s.
            tween._duration = 8f;
            for (int i = 0; i < 4; i++)
            {
                var logo = new GameObject("Logo" + i, holder.Transform);
                logo.SetActive(false);
                tween._logos.Add(logo);
            }
            int done = 0;
            tween.OnComplete.Add(() => done++);
            tween.Animate();

            // A quarter into its turn the first logo is fully grown and the second hasn't been
            // switched on.
            scene.Seconds(0.5f);
            Assert.True(tween._logos[0].ActiveSelf);
            Assert.Equal(1f, tween._logos[0].Transform.LocalScale.X, 3);
            Assert.False(tween._logos[1].ActiveSelf);
            // Now at 2.1 s, just past the first turn: logo 0 has shrunk to nothing and logo 1 is
            // on.
            scene.Seconds(1.6f);
            Assert.Equal(0f, tween._logos[0].Transform.LocalScale.X, 3);
            Assert.True(tween._logos[1].ActiveSelf);
            Assert.Equal(0, done);
            // Now at 8.1 s, just past the full length, so the end must have been reported, and
            // only once.
            scene.Seconds(6f);
            Assert.Equal(1, done);
        }
    }
}
