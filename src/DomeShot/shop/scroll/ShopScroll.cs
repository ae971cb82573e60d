using platform.ui;
using ui.scroll;

namespace shop.scroll
{
    /// <summary>The shop's scroll view; it tells its controller when a touch lands on it and when a drag moves it.</summary>
    public sealed class ShopScroll : MultiTouchScrollRect
    {
        public ShopScrollController _controller;

        public override void OnInitializePotentialDrag(PointerEventData eventData)
        {
            base.OnInitializePotentialDrag(eventData);
            _controller?.OnTouchStart();
        }

        public override void OnBeginDrag(PointerEventData eventData)
        {
            _controller?.StopRequestedMove();
            base.OnBeginDrag(eventData);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            _controller?.StopRequestedMove();
            base.OnDrag(eventData);
        }

        public override void OnEndDrag(PointerEventData eventData)
        {
            base.OnEndDrag(eventData);
            _controller?.OnTouchEnd();
        }
    }

    /// <summary>
    /// On a card's button: the finger's release counts as the touch's end before the button's click is judged, so a
    /// tap buys while a drag that started on the card does not.
    /// </summary>
    public sealed class ShopTouchRelease : UiBehaviour, IPointerUpHandler
    {
        public ShopScrollController _controller;

        public void OnPointerUp(PointerEventData eventData)
        {
            if (!eventData.Dragging) _controller?.OnTouchEnd();
        }
    }
}
