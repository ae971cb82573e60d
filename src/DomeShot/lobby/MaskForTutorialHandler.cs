using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace lobby
{
    /// <summary>The dark focus mask the tutorials lay over a screen: it appears faintly, then darkens.</summary>
    public sealed class MaskForTutorialHandler : Behaviour
    {
        public const float START_ALPHA = 0.1f;

        public CanvasGroup _mainCanvasGroup;
        public Image _mainImage;
        public float _alphaEndValue = 0.75f;
        public float _delayTime = 0.2f;
        public float _durationTime = 0.4f;

        private ValueTween<float> fade;

        public bool IsShown => _mainImage != null && _mainImage.Enabled;

        protected internal override void Awake()
        {
            if (_mainCanvasGroup != null) _mainCanvasGroup.Alpha = 0f;
            if (_mainImage != null) _mainImage.Enabled = false;
        }

        public void StartAnimation()
        {
            fade?.Kill();
            if (_mainCanvasGroup == null) return;
            CanvasGroup group = _mainCanvasGroup;
            group.Alpha = START_ALPHA;
            group.BlocksRaycasts = true;
            if (_mainImage != null) _mainImage.Enabled = true;
            fade = Tweens.To(() => group.Alpha, a => group.Alpha = a, _alphaEndValue, _durationTime).SetDelay(_delayTime);
        }

        public void DisableAnimation()
        {
            EventManager.Invoke(TutorialEvents.RETURN_PARENT);
            Disable();
        }

        public void Disable()
        {
            fade?.Kill();
            fade = null;
            if (_mainImage != null) _mainImage.Enabled = false;
            if (_mainCanvasGroup == null) return;
            _mainCanvasGroup.Alpha = 0f;
            _mainCanvasGroup.BlocksRaycasts = false;
        }
    }
}
