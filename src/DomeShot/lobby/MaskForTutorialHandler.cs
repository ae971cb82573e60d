/*
 * Shows and hides a dark picture behind tutorial controls. StartAnimation turns the picture and
 * its touch blocking on and fades it in; Disable undoes both, and DisableAnimation also raises
 * RETURN_PARENT. The picture's Enabled flag doubles as the running state.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// The dark focus mask of the tutorials. Controls lifted under <see cref="LiftParent"/> draw above the dark
    /// picture; the picture fades in when the animation starts and blocks touches everywhere else.
    /// </summary>
    public sealed class MaskForTutorialHandler : Behaviour
    {
        public const float StartAlpha = 0.1f;

        public CanvasGroup _mainCanvasGroup;
        public Image _mainImage;
        public float _alphaEndValue = 1f;
        public float _delayTime = 0.1f;
        public float _durationTime = 0.3f;

        private ValueTween<float> fade;

        /// <summary>Where highlighted controls go while a step runs.</summary>
        public Transform LiftParent => Transform;

        /// <summary>
        /// Stays true after the fade has finished, until Disable turns the picture off.
        /// </summary>
        public bool IsAnimating => _mainImage != null && _mainImage.Enabled;

        protected internal override void Awake() => Disable();

        public void StartAnimation()
        {
            fade?.Kill();
            if (_mainCanvasGroup != null)
            {
                _mainCanvasGroup.Alpha = StartAlpha;
                // Touches are blocked at once, not when the fade ends: with the default values
                // that is 0.1 s of delay plus 0.3 s of fading later.
                _mainCanvasGroup.BlocksRaycasts = true;
            }
            if (_mainImage != null) _mainImage.Enabled = true;
            if (_mainCanvasGroup == null) return;
            CanvasGroup group = _mainCanvasGroup;
            fade = Tweens.To(() => group.Alpha, a => group.Alpha = a, _alphaEndValue, _durationTime).SetDelay(_delayTime);
        }

        public void DisableAnimation()
        {
            // Raised before hiding, while IsAnimating can still be true; calling Disable directly
            // sends no event.
            EventManager.Invoke(TutorialEvents.RETURN_PARENT);
            Disable();
        }

        public void Disable()
        {
            // A fade left running would go on writing Alpha over the zero set below.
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
            // The group sits on Dim, not on the root, so its alpha and touch blocking leave
            // controls lifted under the root alone.
            CanvasGroup group = dim.AddComponent<CanvasGroup>();
            MaskForTutorialHandler mask = root.AddComponent<MaskForTutorialHandler>();
            mask._mainImage = image;
            mask._mainCanvasGroup = group;
            // If Awake runs inside AddComponent, the fields are still null and its Disable changes
            // nothing, so the mask is hidden here once they are set.
            mask.Disable();
            return mask;
        }
    }
}
