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

        private Image _image;
        private string _spriteId;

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
            // Every layout has its own sprite, so a background showing one screen keeps it when another is taken.
            _spriteId ??= "blur/capture/" + _layout;
            bool lobby = _layout == BlurLayout.Lobby;
            if (lobby) EventManager.Invoke(LobbyEvents.HIDE_BANNER);
            LastPicture = ScreenCapture.RenderMainCamera(TextureWidth, TextureHeight, _spriteId);
            if (lobby) EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            BlurTextureHandler.Instance.AddItemBlurTexture(LastPicture, _layout);
            Enabled = false;
        }
    }
}
