using System.Numerics;
using platform.input;
using platform.ui;

namespace ui.scroll
{
    /// <summary>
    /// Finger dragging on a phone: the content follows the mid-point of up to two touches, and when a finger lands
    /// or lifts the drag restarts from where the content stands, so the content never jumps.
    /// </summary>
    public sealed class TelephoneTouchScroll : ITouchScroll
    {
        public const int START_POINTER_ID = -100;

        private readonly MultiTouchScrollRect scroll;
        internal readonly int _maximumTouchCount;
        internal readonly int _minimumTouchCount;
        internal int _pointerId = START_POINTER_ID;
        internal int _pointerIdShift;
        internal int _lastTouchCount;
        internal object _inputCamera;

        public TelephoneTouchScroll(MultiTouchScrollRect scroll, int maximumTouchCount = 2, int minimumTouchCount = 1)
        {
            this.scroll = scroll;
            _maximumTouchCount = maximumTouchCount;
            _minimumTouchCount = minimumTouchCount;
        }

        private static int TouchCount => Input.TouchCount;

        public void BeginDrag(PointerEventData eventData)
        {
            int count = TouchCount;
            if (count < _minimumTouchCount) return;
            if (count == 1) _pointerIdShift = eventData.PointerId;
            _inputCamera = eventData.EnterEventCamera;
            _pointerId = eventData.PointerId;
            eventData.Position = AveragePosition();
            scroll.BaseBeginDrag(eventData);
        }

        public void Drag(PointerEventData eventData)
        {
            if (TouchCount < _minimumTouchCount || eventData.PointerId != _pointerId) return;
            eventData.Position = AveragePosition();
            scroll.BaseDrag(eventData);
        }

        public void EndDrag(PointerEventData eventData)
        {
            if (TouchCount < _minimumTouchCount || eventData.Button != PointerButton.Left) return;
            HandOver(eventData);
        }

        /// <summary>The finger that stays on the glass carries the drag on from the content's current position.</summary>
        private void HandOver(PointerEventData eventData)
        {
            int count = TouchCount;
            int drivingIndex = _pointerId - _pointerIdShift;
            // The driving finger's id can outgrow the touch list once the first finger has lifted (ids stay, indices
            // close up); its own lift must still end the drag, or the content would hang there until the next touch.
            bool drivingLifts = eventData.PointerId == _pointerId;
            if (!drivingLifts && (count == 0 || drivingIndex > count - 1)) return;
            scroll.UpdateContentStartPosition();
            if (drivingLifts)
            {
                int endingFinger = eventData.PointerId - _pointerIdShift;
                for (int i = 0; i < count; i++)
                {
                    Touch touch = Input.GetTouch(i);
                    if (touch.FingerId == endingFinger) continue;
                    scroll.UpdatePointerStartLocalCursor(ScreenSpace.WindowToScreen(touch.Position), eventData);
                    _pointerId = touch.FingerId + _pointerIdShift;
                    return;
                }
                scroll.BaseEndDrag(eventData);
                _pointerId = START_POINTER_ID;
            }
            else if (drivingIndex == count - 1)
            {
                scroll.UpdatePointerStartLocalCursor(ScreenSpace.WindowToScreen(Input.GetTouch(count - 1).Position), eventData);
            }
        }

        /// <summary>The mean of the first touches in screen pixels (y up); a second finger landing restarts the drag there.</summary>
        private Vector2 AveragePosition()
        {
            int count = TouchCount;
            int used = Math.Min(count, _maximumTouchCount);
            Vector2 sum = Vector2.Zero;
            for (int i = 0; i < used; i++) sum += Input.GetTouch(i).Position;
            Vector2 average = used > 0 ? ScreenSpace.WindowToScreen(sum / used) : Vector2.Zero;
            if (_lastTouchCount == 1 && count == 2)
            {
                scroll.UpdateContentStartPosition();
                scroll.UpdatePointerStartLocalCursor(average, _inputCamera);
            }
            _lastTouchCount = count;
            return average;
        }
    }
}
