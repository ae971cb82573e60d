using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Clicks its button when the finger that pressed this object is lifted, wherever it is lifted.</summary>
    public sealed class PointerUpHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public Button _button;

        // The press is taken so that the release comes back to this object.
        public void OnPointerDown(PointerEventData eventData) { }

        public void OnPointerUp(PointerEventData eventData) => _button?.OnClick.Invoke();
    }
}
