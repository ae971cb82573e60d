/*
 * Forwards each step of a mouse drag to the scroll view's own single-pointer methods and keeps no
 * drag state itself, so one instance serves just the view it was constructed with.
 */
using platform.ui;

namespace ui.scroll
{
    /// <summary>Mouse dragging: the single-pointer steps of the scroll view, unchanged.</summary>
    public sealed class ComputerTouchScroll : ITouchScroll
    {
        private readonly MultiTouchScrollRect scroll;

        public ComputerTouchScroll(MultiTouchScrollRect scroll) => this.scroll = scroll;

        public void BeginDrag(PointerEventData eventData) => scroll.BaseBeginDrag(eventData);
        public void Drag(PointerEventData eventData) => scroll.BaseDrag(eventData);
        public void EndDrag(PointerEventData eventData) => scroll.BaseEndDrag(eventData);
    }
}
