using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.ui;

namespace Blur
{
    /// <summary>
    /// Takes one picture of what the main camera shows, at half the screen's resolution in each direction, and
    /// stores it under its layout for the backgrounds of covering dialogs. The smaller picture is the softening.
    /// </summary>
    public sealed class AutoBlurCaptureAndUse : Behaviour
    {
        public BlurLayout _layout;

        /// <summary>Take a new picture on every use instead of only the first.</summary>
        public bool _reScreen;

        private sealed class Counter
        {
            public int Pictures;
        }

        private Image _image;

        public AutoBlurCaptureAndUse()
        {
            TextureWidth = Screen.Width / 2;
            TextureHeight = Screen.Height / 2;
        }

        public int TextureWidth { get; }
        public int TextureHeight { get; }
        public CapturedPicture LastPicture { get; private set; }

        protected internal override void Awake() => _image = GetComponent<Image>();

        public void CaptureAndSaveScreenshot()
        {
            if (_image != null) _image.Enabled = true;
            if (LastPicture == null) TakePicture();
            if (_reScreen) TakePicture();
            if (_image != null) _image.Enabled = false;
        }

        private void TakePicture()
        {
            if (Camera.Main == null) return;
            // Every picture has a sprite of its own: a background keeps showing the one it installed after a newer capture.
            int n = ++EngineRuntime.Current.GetOrCreate(static () => new Counter()).Pictures;
            string spriteId = $"blur/capture/{_layout}/{n}";
            bool lobby = _layout == BlurLayout.Lobby;
            if (lobby) EventManager.Invoke(LobbyEvents.HIDE_BANNER);
            LastPicture = ScreenCapture.RenderMainCamera(TextureWidth, TextureHeight, spriteId);
            if (lobby) EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            BlurTextureHandler.Instance.AddItemBlurTexture(LastPicture, _layout);
            Enabled = false;
        }
    }
}
