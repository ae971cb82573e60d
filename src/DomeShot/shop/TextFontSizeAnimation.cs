using core.Dialogs;
using platform.engine;
using platform.tween;
using platform.ui;

namespace shop
{
    /// <summary>
    /// Gives a label a font size when its object appears (set, tween, or tween there and back) and a rest size when
    /// it goes. Dialogs built during loading are left as they are.
    /// </summary>
    public sealed class TextFontSizeAnimation : Behaviour
    {
        public Text _text;
        public float _fontSizeOnEnable = 36f;
        public float _fontSizeOnDisable = 36f;
        public float _fontSizeForAnimation = 44f;
        public float _durationForFontSizeAnimation = 0.2f;
        public float _durationForRewindFontSizeAnimation = 0.2f;
        public Ease _easeForAnimation = Ease.OutQuad;
        public bool _isSetFontSizeOnEnable;
        public bool _isPlayFontSizeAnimationOnEnable;
        public bool _isPlayFontSizeAnimationWithRewindOnEnable;
        public bool _isSetFontSizeOnDisable;

        protected internal override void OnEnable()
        {
            if (_text == null || !DialogPreloading.AllAssetsLoaded) return;
            if (_isSetFontSizeOnEnable) _text.FontSize = _fontSizeOnEnable;
            if (_isPlayFontSizeAnimationOnEnable) Grow();
            if (_isPlayFontSizeAnimationWithRewindOnEnable)
                Grow().OnComplete(() => Size(_fontSizeOnEnable, _durationForRewindFontSizeAnimation));
        }

        protected internal override void OnDisable()
        {
            if (_text != null && _isSetFontSizeOnDisable) _text.FontSize = _fontSizeOnDisable;
        }

        private ValueTween<float> Grow() => Size(_fontSizeForAnimation, _durationForFontSizeAnimation);

        private ValueTween<float> Size(float end, float duration) =>
            Tweens.To(() => _text.FontSize, v => _text.FontSize = v, end, duration).SetEase(_easeForAnimation);
    }
}
