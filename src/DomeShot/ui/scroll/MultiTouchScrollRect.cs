using System.Numerics;
using platform.ui;

namespace ui.scroll
{
    /// <summary>
    /// The scroll view of the game's lists: the engine's scroll view (drag, wheel, elastic or clamped limits,
    /// inertia) with the game's additions. On a phone the drag follows up to two fingers
    /// (<see cref="TelephoneTouchScroll"/>), on the desktop the mouse (<see cref="ComputerTouchScroll"/>); pointer
    /// input can be switched off with <see cref="BlockScroll"/>; it drives optional scrollbars and makes room for them.
    /// </summary>
    public partial class MultiTouchScrollRect : ScrollRect, ILayoutElement
    {
        private bool hasRebuiltLayout;

        internal ITouchScroll _touchScroll;
        internal bool _isBlocked;
        internal bool _isRemoteConnected;

        /// <summary>The current velocity, for widgets that ride on the view.</summary>
        public Vector2 MVelocity => velocity;

        protected internal override void Awake()
        {
            // No phone build runs on this platform; a test may put a TelephoneTouchScroll in place.
            _touchScroll = _isRemoteConnected ? new TelephoneTouchScroll(this) : new ComputerTouchScroll(this);
        }

        public void BlockScroll(bool isBlock) => _isBlocked = isBlock;

        public override void OnBeginDrag(PointerEventData eventData)
        {
            if (!_isBlocked) _touchScroll.BeginDrag(eventData);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            if (!_isBlocked) _touchScroll.Drag(eventData);
        }

        // A drag that ends while blocked is not seen: the view stays dragging until it is unblocked and ended.
        public override void OnEndDrag(PointerEventData eventData)
        {
            if (!_isBlocked) _touchScroll.EndDrag(eventData);
        }

        public override void OnScroll(PointerEventData eventData)
        {
            if (!_isBlocked) base.OnScroll(eventData);
        }

        protected override void OnContentMoved(Vector2 offset) => UpdateScrollbars(offset);

        protected override void OnLateStepDone() => UpdateScrollbarVisibility();

        protected override void OnViewportChanged() => SetDirtyCaching();

        // ---- life cycle ----

        protected internal override void OnEnable()
        {
            AddScrollbarListeners();
            SetDirty();
        }

        protected internal override void OnDisable()
        {
            RemoveScrollbarListeners();
            base.OnDisable();
            hasRebuiltLayout = false;
            SetDirty();
        }
    }
}
