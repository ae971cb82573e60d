/*
 * Starts a scale tween on pointer enter and another on pointer exit, each with its own target and
 * duration.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Grows a button while a pointer device hovers over it.</summary>
    public sealed class ButtonHoverScaleAnimation : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Scales are absolute, not multiplied by the button's own: 1.05 is five percent larger
        /// only for a button resting at 1.
        /// </summary>
        public float _hoverScale = 1.05f;
        public float _hoverTime = 0.1f;
        public float _hoverExitScale = 1f;
        public float _hoverExitTime = 0.1f;

        public void OnPointerEnter(PointerEventData eventData) => Transform.TweenScale(_hoverScale, _hoverTime);

        public void OnPointerExit(PointerEventData eventData) => Transform.TweenScale(_hoverExitScale, _hoverExitTime);
    }
}
