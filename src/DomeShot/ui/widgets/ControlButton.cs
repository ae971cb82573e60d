using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>A button of the match controls that reports whether it is held down.</summary>
    public class ControlButton : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public bool IsButtonPressed { get; private set; }

        public virtual void OnPointerDown(PointerEventData eventData) => IsButtonPressed = true;

        public virtual void OnPointerUp(PointerEventData eventData) => IsButtonPressed = false;

        // A button switched off under the finger never hears the release.
        protected internal override void OnDisable() => IsButtonPressed = false;
    }
}
