using platform.engine;
using platform.ui;

namespace Blur
{
    /// <summary>Takes its capture's picture each time its object shows: a covering window's opening is the moment.</summary>
    public sealed class BlurCaptureOnShow : Behaviour
    {
        public AutoBlurCaptureAndUse _capture;

        protected internal override void OnEnable() => _capture?.CaptureAndSaveScreenshot();
    }

    /// <summary>How a covering window shows a still, softened picture of the screen behind it.</summary>
    public static class BlurViews
    {
        /// <summary>
        /// Puts a full-screen picture of <paramref name="layout"/> under everything else of <paramref name="cover"/>,
        /// taken afresh each time the cover shows (the picture first, then the background that shows it).
        /// </summary>
        public static BlurInstaller Behind(RectTransform cover, BlurLayout layout)
        {
            RectTransform background = RectTransform.CreateStretched("BlurredBackground", cover);
            background.SetAsFirstSibling();
            Image picture = background.GameObject.AddComponent<Image>();
            picture.RaycastTarget = false;
            BlurInstaller installer = background.GameObject.AddComponent<BlurInstaller>();
            installer._layout = layout;
            installer._background = picture;
            installer._reshape = true;

            RectTransform capture = RectTransform.CreateStretched("BlurCapture", cover);
            capture.SetAsFirstSibling();
            AutoBlurCaptureAndUse camera = capture.GameObject.AddComponent<AutoBlurCaptureAndUse>();
            camera._layout = layout;
            camera._reScreen = true;
            capture.GameObject.AddComponent<BlurCaptureOnShow>()._capture = camera;
            return installer;
        }
    }
}
