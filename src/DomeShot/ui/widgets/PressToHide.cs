using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Hides its object when it is tapped.</summary>
    public sealed class PressToHide : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => GameObject.SetActive(false);
    }
}
