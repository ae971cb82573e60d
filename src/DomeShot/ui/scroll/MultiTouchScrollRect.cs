using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.scroll
{
    /// <summary>
    /// The scroll view of the game's lists: moves a content rectangle inside a view by dragging, the wheel and
    /// code; unrestricted, elastic (rubber band and spring back) or clamped; with inertia. On a phone the drag
    /// follows up to two fingers (<see cref="TelephoneTouchScroll"/>), on the desktop the mouse
    /// (<see cref="ComputerTouchScroll"/>). Pointer input can be switched off with <see cref="BlockScroll"/>.
    /// Positions are the content's anchored position; normalized positions run from 0 (left, bottom) to 1 (right, top).
    /// </summary>
    public partial class MultiTouchScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
        IEndDragHandler, IScrollHandler, ILayoutElement
    {
        private RectTransform content;
        private RectTransform viewport;

        public bool Horizontal { get; set; } = true;
        public bool Vertical { get; set; } = true;
        public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;
        /// <summary>Spring-back time in seconds.</summary>
        public float Elasticity { get; set; } = 0.1f;
        public bool Inertia { get; set; } = true;
        /// <summary>Fraction of the velocity kept per second.</summary>
        public float DecelerationRate { get; set; } = 0.135f;
        public float ScrollSensitivity { get; set; } = 1f;
        public UiEvent<Vector2> OnValueChanged { get; } = new();

        private ScrollBounds viewBounds, contentBounds, prevViewBounds, prevContentBounds;
        private Vector2 prevPosition;
        private Vector2 contentStartPosition;
        private Vector2 pointerStartLocalCursor;
        private Vector2 velocity;
        private bool dragging;
        private bool scrolling;
        private bool hasRebuiltLayout;

        internal ITouchScroll _touchScroll;
        internal bool _isBlocked;
        internal bool _isRemoteConnected;

        public RectTransform Content
        {
            get => content;
            set => content = value;
        }

        public RectTransform Viewport
        {
            get => viewport;
            set
            {
                viewport = value;
                SetDirtyCaching();
            }
        }

        /// <summary>Layout units per second.</summary>
        public Vector2 Velocity
        {
            get => velocity;
            set => velocity = value;
        }

        /// <summary>The current velocity, for widgets that ride on the view.</summary>
        public Vector2 MVelocity => velocity;

        public bool IsDragging => dragging;

        internal ScrollBounds ViewBounds => viewBounds;
        internal ScrollBounds ContentBounds => contentBounds;

        public override bool IsActive() => base.IsActive() && content != null && !content.IsDestroyed;

        protected internal override void Awake()
        {
            // No phone build runs on this platform; a test may put a TelephoneTouchScroll in place.
            _touchScroll = _isRemoteConnected ? new TelephoneTouchScroll(this) : new ComputerTouchScroll(this);
        }

        public void BlockScroll(bool isBlock) => _isBlocked = isBlock;

        public virtual void StopMovement() => velocity = Vector2.Zero;

        // ---- bounds ----

        public void UpdateBounds()
        {
            RectTransform view = ViewRect;
            if (view == null) return;
            Rect vr = view.Rect;
            viewBounds = new ScrollBounds { Min = vr.Min, Max = vr.Max };
            contentBounds = GetContentBounds(view);
            if (content == null) return;
            contentBounds = ScrollMath.FitToView(contentBounds, viewBounds, content.Pivot);
        }

        private ScrollBounds GetContentBounds(RectTransform view)
        {
            if (content == null || content.IsDestroyed) return default;
            content.Sync();
            return ScrollMath.ContentBoundsIn(view, content);
        }

        /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
        internal Vector2 CalculateOffset(Vector2 delta) =>
            ScrollMath.CalculateOffset(viewBounds, contentBounds, delta, MovementType, Horizontal, Vertical);

        internal static float RubberDelta(float overStretching, float viewSize) => ScrollMath.RubberDelta(overStretching, viewSize);

        public virtual void SetContentAnchoredPosition(Vector2 position)
        {
            if (!ScrollMath.LimitMove(content.AnchoredPosition, ref position, Horizontal, Vertical)) return;
            content.AnchoredPosition = position;
            UpdateBounds();
        }

        public void UpdateContentStartPosition() => contentStartPosition = content.AnchoredPosition;

        public void UpdatePointerStartLocalCursor(Vector2 screenPosition, PointerEventData eventData) =>
            UpdatePointerStartLocalCursor(screenPosition, eventData.PressEventCamera);

        /// <summary>Screen canvases have no camera; the parameter keeps the call the same for both kinds of callers.</summary>
        public void UpdatePointerStartLocalCursor(Vector2 screenPosition, object camera) =>
            RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, screenPosition, out pointerStartLocalCursor);

        // ---- pointer ----

        public virtual void OnInitializePotentialDrag(PointerEventData eventData)
        {
            if (eventData.Button == PointerButton.Left) velocity = Vector2.Zero;
        }

        public virtual void OnBeginDrag(PointerEventData eventData)
        {
            if (!_isBlocked) _touchScroll.BeginDrag(eventData);
        }

        public virtual void OnDrag(PointerEventData eventData)
        {
            if (!_isBlocked) _touchScroll.Drag(eventData);
        }

        // A drag that ends while blocked is not seen: the view stays dragging until it is unblocked and ended.
        public virtual void OnEndDrag(PointerEventData eventData)
        {
            if (!_isBlocked) _touchScroll.EndDrag(eventData);
        }

        public void BaseBeginDrag(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left || !IsActive()) return;
            UpdateBounds();
            UpdatePointerStartLocalCursor(eventData.Position, eventData);
            contentStartPosition = content.AnchoredPosition;
            dragging = true;
        }

        public void BaseDrag(PointerEventData eventData)
        {
            if (!dragging || eventData.Button != PointerButton.Left || !IsActive()) return;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out Vector2 local)) return;
            UpdateBounds();
            Vector2 position = contentStartPosition + (local - pointerStartLocalCursor);
            SetContentAnchoredPosition(ScrollMath.DragTarget(position, content.AnchoredPosition, viewBounds, contentBounds,
                MovementType, Horizontal, Vertical));
        }

        public void BaseEndDrag(PointerEventData eventData)
        {
            if (eventData.Button == PointerButton.Left) dragging = false;
        }

        public virtual void OnScroll(PointerEventData eventData)
        {
            if (_isBlocked || !IsActive()) return;
            EnsureLayoutHasRebuilt();
            UpdateBounds();
            Vector2 delta = ScrollMath.WheelDelta(eventData.ScrollDelta, Horizontal, Vertical);
            if (eventData.ScrollDelta != Vector2.Zero) scrolling = true;
            Vector2 current = content.AnchoredPosition;
            Vector2 position = current + delta * ScrollSensitivity;
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - current);
            SetContentAnchoredPosition(position);
            UpdateBounds();
        }

        // ---- per frame: spring, inertia, value changes ----

        protected internal override void LateUpdate()
        {
            if (content == null || content.IsDestroyed) return;
            EnsureLayoutHasRebuilt();
            UpdateBounds();
            float dt = Time.UnscaledDeltaTime;
            Vector2 offset = CalculateOffset(Vector2.Zero);
            if (dt > 0f && !dragging && (offset.LengthSquared() > 1e-10f || velocity.LengthSquared() > 1e-10f))
            {
                float smooth = scrolling ? Elasticity * 3f : Elasticity;
                Vector2 position = ScrollMath.Coast(content.AnchoredPosition, ref velocity, offset, dt, MovementType, smooth, Inertia, DecelerationRate);
                if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
                SetContentAnchoredPosition(position);
            }
            if (dt > 0f && dragging && Inertia)
            {
                Vector2 moved = (content.AnchoredPosition - prevPosition) / dt;
                velocity += (moved - velocity) * MathF.Min(MathF.Max(dt * 10f, 0f), 1f);
            }
            if (!viewBounds.Equals(prevViewBounds) || !contentBounds.Equals(prevContentBounds) || content.AnchoredPosition != prevPosition)
            {
                UpdateScrollbars(offset);
                OnValueChanged.Invoke(NormalizedPosition);
                UpdatePrevData();
            }
            UpdateScrollbarVisibility();
            scrolling = false;
        }

        private void UpdatePrevData()
        {
            prevPosition = content != null ? content.AnchoredPosition : Vector2.Zero;
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
        }

        // ---- normalized position ----

        public Vector2 NormalizedPosition
        {
            get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
            set
            {
                SetNormalizedPosition(value.X, 0);
                SetNormalizedPosition(value.Y, 1);
            }
        }

        public float HorizontalNormalizedPosition
        {
            get => GetNormalizedPosition(0);
            set => SetNormalizedPosition(value, 0);
        }

        public float VerticalNormalizedPosition
        {
            get => GetNormalizedPosition(1);
            set => SetNormalizedPosition(value, 1);
        }

        private float GetNormalizedPosition(int axis)
        {
            UpdateBounds();
            return ScrollMath.NormalizedPosition(viewBounds, contentBounds, axis);
        }

        public virtual void SetNormalizedPosition(float value, int axis)
        {
            if (content == null || axis is < 0 or > 1) return;
            EnsureLayoutHasRebuilt();
            UpdateBounds();
            if (!ScrollMath.MoveToNormalized(content, ref velocity, viewBounds, contentBounds, value, axis)) return;
            UpdateBounds();
        }

        // ---- life cycle ----

        protected internal override void OnEnable()
        {
            AddScrollbarListeners();
            SetDirty();
        }

        protected internal override void OnDisable()
        {
            RemoveScrollbarListeners();
            dragging = false;
            scrolling = false;
            hasRebuiltLayout = false;
            velocity = Vector2.Zero;
            SetDirty();
        }
    }
}
