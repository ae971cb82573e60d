using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// The dark focus mask the tutorials lay over a screen: it appears faintly, then darkens, and blocks touches
    /// everywhere but on the controls lifted under <see cref="LiftParent"/>.
    /// </summary>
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

        /// <summary>Where highlighted controls go while a step runs: they draw above the dark picture.</summary>
        public Transform LiftParent => Transform;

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

        /// <summary>A full-screen mask on top of <paramref name="parent"/>'s children.</summary>
        public static MaskForTutorialHandler Build(Transform parent)
        {
            GameObject root = RectTransform.CreateObject("MaskForTutorial", parent);
            ui.kit.DialogContainer.Stretch((RectTransform)root.Transform);
            GameObject dim = RectTransform.CreateObject("Dim", root.Transform);
            ui.kit.DialogContainer.Stretch((RectTransform)dim.Transform);
            Image image = dim.AddComponent<Image>();
            image.Color = ui.widgets.MaskTransitionConfig.Current.DarkColor;
            CanvasGroup group = dim.AddComponent<CanvasGroup>();
            MaskForTutorialHandler mask = root.AddComponent<MaskForTutorialHandler>();
            mask._mainImage = image;
            mask._mainCanvasGroup = group;
            mask.Disable();
            return mask;
        }
    }
}
