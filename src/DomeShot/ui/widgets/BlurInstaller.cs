using platform.engine;
using platform.ui;

namespace Blur
{
    /// <summary>On a dialog's background: shows the stored picture of its layout whenever the background is enabled.</summary>
    public sealed class BlurInstaller : Behaviour
    {
        public BlurLayout _layout;
        public Image _background;

        /// <summary>The picture shown while the layout was never captured; the configured one when unset.</summary>
        public string _defaultSprite;

        /// <summary>Load the picture again at every enable instead of keeping the first.</summary>
        public bool _reshape;

        private readonly BlurCapture _blurCapture = new();
        private bool _isSet;

        protected internal override void OnEnable() => LoadAndApplySavedScreenshot();

        public void LoadAndApplySavedScreenshot()
        {
            if (_isSet && !_reshape) return;
            Image background = _background ?? GetComponent<Image>();
            if (background == null) return;
            BlurTexture entry = BlurTextureHandler.Instance.GetBlurByLayout(_layout);
            _blurCapture.SetSprite(entry, _defaultSprite ?? BlurBackgroundConfig.Current.DefaultPicture, background);
            _isSet = true;
        }
    }
}
