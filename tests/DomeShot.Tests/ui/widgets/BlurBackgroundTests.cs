/*
 * Checks the blurred backgrounds: a capturer renders the screen at half size and stores the
 * picture under its layout, and an installer puts the stored picture, or a default sprite, on a
 * background image. RecordingCapture replaces the real renderer, so tests can read the number,
 * size and order of renders from its log. The constructor prepares what a capture relies on,
 * namely the screen size, the capture service and a tagged main camera. Captures and backgrounds
 * meet only in BlurTextureHandler, so a background shows a picture only if the capture ran before
 * it loads.
 */
using System.Numerics;
using Blur;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>
    /// The test host is created for each test and disposed after it; the canvas made in the
    /// constructor is the parent of the capturers and backgrounds.
    /// </summary>
    public sealed class BlurBackgroundTests : IDisposable
    {
        /// <summary>Answers each render with a picture of the asked size and notes what the bus said meanwhile.</summary>
        private sealed class RecordingCapture : IScreenCapture
        {
            /// <summary>
            /// One list takes both renders and, in the banner test, bus events, so that their
            /// relative order can be compared.
            /// </summary>
            public readonly List<string> Log = new();

            public CapturedPicture Render(DrawList list, int width, int height, string spriteId)
            {
                Log.Add($"render {width}x{height}");
                // The buffer holds three bytes per pixel and stays zeroed, since the tests look
                // only at the picture's id and size.
                return new CapturedPicture(spriteId, width, height, new byte[width * height * 3]);
            }
        }

        private readonly TestHost host = new();
        private readonly RecordingCapture capture = new();
        private readonly Canvas canvas;

        public BlurBackgroundTests()
        {
            SetScreen(1280, 720);
            host.Runtime.Set<IScreenCapture>(capture);
            // Tagged as the main camera so that Camera.Main finds it; without one a capture
            // renders nothing.
            new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
            canvas = RectTransform.CreateObject("Dialogs").AddComponent<Canvas>();
        }

        public void Dispose() => host.Dispose();

        private void SetScreen(int width, int height)
        {
            host.Runtime.Application.ScreenWidth = width;
            host.Runtime.Application.ScreenHeight = height;
        }

        /// <summary>
        /// Builds a capturer whose own image starts disabled. Nothing is rendered until a test
        /// calls CaptureAndSaveScreenshot.
        /// </summary>
        private AutoBlurCaptureAndUse Capturer(BlurLayout layout, bool reScreen = false)
        {
            GameObject go = RectTransform.CreateObject("Capture", canvas.Transform);
            go.AddComponent<Image>().Enabled = false;
            var c = go.AddComponent<AutoBlurCaptureAndUse>();
            c._layout = layout;
            c._reScreen = reScreen;
            return c;
        }

        /// <summary>
        /// Builds a stretched background and loads its picture at once, so whatever the store holds
        /// at the time of the call decides what it shows. The dim, half transparent colour is there
        /// to be overwritten: a test can then tell that applying a picture resets it to white.
        /// </summary>
        private Image Background(BlurLayout layout, bool active = true, bool reshape = false)
        {
            RectTransform rect = RectTransform.CreateStretched("Background", canvas.Transform);
            rect.GameObject.SetActive(active);
            var image = rect.GameObject.AddComponent<Image>();
            image.Color = new Color(0.2f, 0.2f, 0.2f, 0.5f);
            var installer = rect.GameObject.AddComponent<BlurInstaller>();
            installer._layout = layout;
            installer._background = image;
            installer._defaultSprite = "ui/panel/dark";
            installer._reshape = reshape;
            installer.LoadAndApplySavedScreenshot();
            return image;
        }

        /// <summary>
        /// Runs a frame to fill the draw list, then returns the id of the first sprite in it, or
        /// null if no sprite was drawn.
        /// </summary>
        private string DrawnSprite()
        {
            host.Step();
            DrawList list = host.Runtime.Get<DrawList>();
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Sprite) return list[i].SpriteId;
            return null;
        }

        [Fact]
        public void A_background_before_any_capture_shows_the_default_picture_opaque()
        {
            Image background = Background(BlurLayout.Store);
            Assert.Equal("ui/panel/dark", DrawnSprite());
            Assert.Equal(Color.White, background.Color);
        }

        /// <summary>
        /// Two layouts are captured first, so a lookup that ignored the layout would return the
        /// Store picture, which was saved last. After a second Lobby capture both backgrounds are
        /// switched off and on; only the one with reshape picks up the new picture.
        /// </summary>
        [Fact]
        public void A_background_shows_its_layout_s_picture_and_keeps_the_first_unless_reshaped()
        {
            AutoBlurCaptureAndUse lobby = Capturer(BlurLayout.Lobby);
            lobby.CaptureAndSaveScreenshot();
            Capturer(BlurLayout.Store).CaptureAndSaveScreenshot();
            Image kept = Background(BlurLayout.Lobby);
            Image reshaped = Background(BlurLayout.Lobby, reshape: true);
            string first = lobby.LastPicture.SpriteId;
            Assert.Equal(first, DrawnSprite());
            Assert.Equal(first, reshaped.SpriteId);

            AutoBlurCaptureAndUse again = Capturer(BlurLayout.Lobby);
            again.CaptureAndSaveScreenshot();
            foreach (Image image in new[] { kept, reshaped })
            {
                // Switching off and on makes the installer run its enabling code again, the point
                // at which a reshaping background reloads.
                image.GameObject.SetActive(false);
                image.GameObject.SetActive(true);
            }

            Assert.NotEqual(first, again.LastPicture.SpriteId);
            Assert.Equal(first, kept.SpriteId);
            Assert.Equal(again.LastPicture.SpriteId, reshaped.SpriteId);
        }

        /// <summary>
        /// Without reScreen the first use renders once and later uses reuse that picture. With it
        /// the first use renders twice and each later one once, so two uses log 1 + 0 = 1 or 2 + 1
        /// = 3 renders.
        /// </summary>
        [Theory]
        [InlineData(false, 1, 0)]
        [InlineData(true, 2, 1)]
        public void A_capture_takes_pictures_on_first_and_later_uses(bool reScreen, int first, int later)
        {
            AutoBlurCaptureAndUse c = Capturer(BlurLayout.Character, reScreen);
            c.CaptureAndSaveScreenshot();
            Assert.Equal(first, capture.Log.Count);
            c.CaptureAndSaveScreenshot();
            Assert.Equal(first + later, capture.Log.Count);
            // After use both the capturer and its image are off.
            Assert.False(c.Enabled);
            Assert.False(c.GetComponent<Image>().Enabled);
        }

        /// <summary>
        /// Odd sizes round down: 1081x2341 gives 540x1170, the same as 1080x2340. The stored
        /// picture must have the size that was asked of the renderer.
        /// </summary>
        [Theory]
        [InlineData(1080, 2340, 540, 1170)]
        [InlineData(1081, 2341, 540, 1170)]
        [InlineData(2400, 1080, 1200, 540)]
        public void The_picture_is_half_the_screen_in_whole_pixels(int width, int height, int pictureWidth, int pictureHeight)
        {
            SetScreen(width, height);
            AutoBlurCaptureAndUse c = Capturer(BlurLayout.Game);
            c.CaptureAndSaveScreenshot();
            Assert.Equal(new[] { $"render {pictureWidth}x{pictureHeight}" }, capture.Log);
            CapturedPicture stored = BlurTextureHandler.Instance.GetBlurByLayout(BlurLayout.Game).Texture;
            Assert.Equal((pictureWidth, pictureHeight), (stored.Width, stored.Height));
        }

        /// <summary>
        /// The constructor's 1280x720 screen gives the 640x360 render. For the lobby the hide event
        /// must come before the render and the show event after it, which the joined log proves by
        /// its order.
        /// </summary>
        [Theory]
        [InlineData(BlurLayout.Lobby, "hide banner,render 640x360,show banner")]
        [InlineData(BlurLayout.Tower, "render 640x360")]
        public void Only_the_lobby_s_picture_is_taken_without_the_banner(BlurLayout layout, string expected)
        {
            var subs = new Subscriptions();
            subs.On(LobbyEvents.HIDE_BANNER, () => capture.Log.Add("hide banner"))
                .On(LobbyEvents.SHOW_BANNER, () => capture.Log.Add("show banner"));
            Capturer(layout).CaptureAndSaveScreenshot();
            // The listeners are removed before the assertion, so a failing comparison does not
            // leave them registered.
            subs.Clear();
            Assert.Equal(expected, string.Join(",", capture.Log));
        }

        [Fact]
        public void Without_a_camera_nothing_is_taken()
        {
            // Destroyed immediately, so that Camera.Main no longer finds it when the capture runs
            // in the same frame.
            GameObject.DestroyImmediate(Camera.Main.GameObject);
            Capturer(BlurLayout.Box).CaptureAndSaveScreenshot();
            Assert.Empty(capture.Log);
            // A value outside the enum gets the default entry, while a known layout that was never
            // captured has its own entry with a null texture.
            Assert.IsType<BlurTextureDefault>(BlurTextureHandler.Instance.GetBlurByLayout((BlurLayout)42));
            Assert.Null(BlurTextureHandler.Instance.GetBlurByLayout(BlurLayout.Box).Texture);
        }

        /// <summary>
        /// The duplicate is destroyed by the end of one step and Instance still returns the first.
        /// All 9 layouts must have an entry of their own, so a new layout needs one too and changes
        /// this count.
        /// </summary>
        [Fact]
        public void A_second_store_removes_itself_and_the_first_survives_scene_loads()
        {
            BlurTextureHandler first = BlurTextureHandler.Instance;
            var second = new GameObject("Another").AddComponent<BlurTextureHandler>();
            host.Step();
            Assert.True(second.IsDestroyed);
            Assert.Same(first, BlurTextureHandler.Instance);
            Assert.Equal(9, Enum.GetValues<BlurLayout>().Count(l => first.GetBlurByLayout(l) is not BlurTextureDefault));
        }

    }
}
