/*
 * Runs a scripted scene through the base window's loop, where each update steps the runtime and
 * then hands the frame number to OnFrame. BuildScene leaves the background and the iris inactive;
 * frame 2 takes the picture, hides the world and starts both. Frame 4 renders that frame's draw
 * list off screen and compares its brightness, sample by sample, with the stored picture. The
 * picture and the mask are kept in fields because one frame sets them up and a later one judges
 * them.
 */
using System.Numerics;
using Blur;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;
using platform.ui;
using ui.widgets;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// The desktop check of the iris and the blurred background (--check-iris PATH): a striped world is
    /// captured through the real renderer, a background shows the picture, an iris closes on a 200 x 100
    /// element in the middle of the window, and the frame is saved. It passes when the picture is half the
    /// window in each direction, the opening shows the picture lit and the rest of the window is darkened.
    /// </summary>
    public sealed class IrisCheck : CheckWindow
    {
        private DesktopScreenCapture cameraCapture;
        /// <summary>
        /// Null until frame 2, and still null afterwards if the capture gave nothing, which Verify
        /// reports as a problem.
        /// </summary>
        private CapturedPicture picture;
        private MaskTransitionEllipse mask;
        private GameObject background;

        private IrisCheck(string path, int width, int height) : base(path, width, height, "DomeShot iris check") { }

        public static int Run(string path, HostOptions options) =>
            RunCheck(() => new IrisCheck(path, options.WindowWidth, options.WindowHeight), "iris check");

        protected override void PrepareRuntime()
        {
            // The renderer and textures already exist here, since LoadContent makes them before
            // this call; BuildScene runs after it, so the scene's components start with the
            // capture service registered.
            cameraCapture = new DesktopScreenCapture(GraphicsDevice, renderer, textures);
            runtime.Set<IScreenCapture>(cameraCapture);
        }

        /// <summary>
        /// Runs before the renderer and textures handed to the capture are disposed; the null test
        /// covers a load that failed before PrepareRuntime.
        /// </summary>
        protected override void DisposeServices() => cameraCapture?.Dispose();

        /// <summary>Coloured stripes in the world under a camera, and the dialog layer with its background and iris.</summary>
        protected override void BuildScene()
        {
            AddStripedWorld();
            GameObject root = RectTransform.CreateObject("Dialogs");
            var canvas = root.AddComponent<Canvas>();
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.UiScaleMode = CanvasScaleMode.ConstantPixelSize;
            var canvasRect = (RectTransform)root.Transform;

            RectTransform capture = RectTransform.CreateStretched("Capture", canvasRect);
            capture.GameObject.AddComponent<Image>().Enabled = false;
            capture.GameObject.AddComponent<AutoBlurCaptureAndUse>()._layout = BlurLayout.Lobby;

            RectTransform back = RectTransform.CreateStretched("Background", canvasRect);
            // Switched off before its components are added and on again only in frame 2, after the
            // capture, so the background is not in the captured scene.
            back.GameObject.SetActive(false);
            var backImage = back.GameObject.AddComponent<Image>();
            var installer = back.GameObject.AddComponent<BlurInstaller>();
            installer._layout = BlurLayout.Lobby;
            installer._background = backImage;
            background = back.GameObject;

            // Centred on the window because Verify measures its ellipse from the window's centre;
            // moving this element means changing that too.
            RectTransform target = RectTransform.CreateAnchored("Highlighted", canvasRect, Vector2.Zero, new Vector2(Width * 0.5f, Height * 0.5f), new Vector2(200f, 100f));
            RectTransform iris = RectTransform.CreateAnchored("Iris", canvasRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            iris.GameObject.AddComponent<Image>().Color = MaskTransitionConfig.Current.DarkColor.WithAlpha(0.85f);
            mask = iris.GameObject.AddComponent<MaskTransitionEllipse>();
            // No animation time, as the result is judged only two frames after the iris starts.
            mask._animationTime = 0f;
            mask.CanvasRect = canvasRect;
            mask.Canvas = canvas;
            mask.Scaler = scaler;
            mask.SetTarget(target);
            iris.GameObject.SetActive(false);
        }

        protected override void OnFrame(int frame)
        {
            // The list for this frame was filled before OnFrame ran, so what is switched here
            // first shows in frame 3.
            if (frame == 2)
            {
                // Found by name, so this must match the object created in BuildScene.
                AutoBlurCaptureAndUse capture = GameObject.Find("Capture").GetComponent<AutoBlurCaptureAndUse>();
                capture.CaptureAndSaveScreenshot();
                picture = capture.LastPicture;
                // The stripes go: from now on only the stored picture can show them.
                foreach (ShapeRenderer s in GameObject.FindObjectsOfType<ShapeRenderer>()) s.GameObject.SetActive(false);
                background.SetActive(true);
                mask.StartAnimation(true);
            }
            else if (frame == 4)
            {
                Verify();
                Finish();
            }
        }

        private void Verify()
        {
            int w = Width, h = Height;
            if (picture == null) problems.Add("no picture was captured");
            else if (picture.Width != w / 2 || picture.Height != h / 2)
                problems.Add($"the picture is {picture.Width}x{picture.Height}, not half of the {w}x{h} window");

            // Rendered even when a problem is already known, so the picture file is still saved
            // for a look.
            XnaColor[] frameColours = Render(true);

            if (picture != null && problems.Count == 0)
            {
                // Inside the opening (160 x 100 pixels of radius round the centre) the picture shows as captured.
                int inside = 0, insideLit = 0, outside = 0, outsideDark = 0;
                for (int y = 0; y < h; y += 7)
                for (int x = 0; x < w; x += 7)
                {
                    // Both radii are fractions of the window's width, hence w in the vertical term
                    // as well.
                    float ex = (x + 0.5f - w * 0.5f) / (mask.TargetRadiusX * w), ey = (y + 0.5f - h * 0.5f) / (mask.TargetRadiusY * w);
                    float e = ex * ex + ey * ey;
                    // Skips the ellipse's edge. As e is a squared distance, a 160-pixel radius is
                    // sampled as inside up to about 143 pixels and as outside from about 182.
                    if (e > 0.8f && e < 1.3f) continue;
                    float shown = Luma(frameColours[y * w + x]);
                    // Scales window coordinates to the picture in whole numbers: x = 7 in a
                    // 1280-wide window reads column 3 of 640.
                    float captured = PictureLuma(x * picture.Width / w, y * picture.Height / h);
                    if (e <= 0.8f)
                    {
                        inside++;
                        // The lower bound keeps a dark sample from counting as lit merely because
                        // the picture is dark there too.
                        if (MathF.Abs(shown - captured) < 0.12f && shown > 0.2f) insideLit++;
                    }
                    else
                    {
                        outside++;
                        // A captured brightness of 0.5 must drop below 0.22; the added 0.02 lets
                        // black pass the strict comparison.
                        if (shown < captured * 0.4f + 0.02f) outsideDark++;
                    }
                }
                Console.WriteLine($"{path}: {w}x{h}, picture {picture.Width}x{picture.Height}; lit inside {insideLit}/{inside}, darkened outside {outsideDark}/{outside}");
                // Without the zero test an empty sample would pass, as 0 is not less than 0.
                if (inside == 0 || insideLit < inside * 0.95f) problems.Add("the opening does not show the picture lit");
                if (outside == 0 || outsideDark < outside * 0.99f) problems.Add("the window outside the opening is not darkened");
            }
        }

        private float PictureLuma(int x, int y)
        {
            // Three values per pixel, row after row: in a 640-wide picture, (3, 2) starts at index
            // 3849.
            int i = (y * picture.Width + x) * 3;
            return (0.2126f * picture.Rgb[i] + 0.7152f * picture.Rgb[i + 1] + 0.0722f * picture.Rgb[i + 2]) / 255f;
        }

        /// <summary>
        /// Uses the same weights as PictureLuma, so the two results can be compared directly.
        /// </summary>
        private static float Luma(XnaColor c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;
    }
}
