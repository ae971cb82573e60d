using platform.ui;

namespace ui.scroll
{
    /// <summary>How a scroll view turns pointer drags into movement: one pointer on the desktop, up to two fingers on a phone.</summary>
    public interface ITouchScroll
    {
        void BeginDrag(PointerEventData eventData);
        void Drag(PointerEventData eventData);
        void EndDrag(PointerEventData eventData);
    }
}
