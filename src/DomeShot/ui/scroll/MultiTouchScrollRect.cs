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
            // A content smaller than the view behaves as if it filled the view, placed by its pivot.
            if (content == null) return;
            Vector2 size = contentBounds.Size, center = contentBounds.Center, pivot = content.Pivot;
            Vector2 excess = viewBounds.Size - size;
            if (excess.X > 0f)
            {
                center.X -= excess.X * (pivot.X - 0.5f);
                size.X = viewBounds.Size.X;
            }
            if (excess.Y > 0f)
            {
                center.Y -= excess.Y * (pivot.Y - 0.5f);
                size.Y = viewBounds.Size.Y;
            }
            contentBounds = ScrollBounds.FromCenter(center, size);
        }

        private ScrollBounds GetContentBounds(RectTransform view)
        {
            if (content == null || content.IsDestroyed) return default;
            content.Sync();
            Span<Vector2> corners = stackalloc Vector2[4];
            content.GetWorldCorners(corners);
            Matrix3x2.Invert(view.WorldMatrix, out Matrix3x2 toView);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                Vector2 p = Vector2.Transform(corners[i], toView);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return new ScrollBounds { Min = min, Max = max };
        }

        /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
        internal Vector2 CalculateOffset(Vector2 delta)
        {
            Vector2 offset = Vector2.Zero;
            if (MovementType == ScrollMovementType.Unrestricted) return offset;
            Vector2 min = contentBounds.Min + delta, max = contentBounds.Max + delta;
            if (Horizontal)
            {
                if (viewBounds.Min.X - min.X < -0.001f) offset.X = viewBounds.Min.X - min.X;
                else if (viewBounds.Max.X - max.X > 0.001f) offset.X = viewBounds.Max.X - max.X;
            }
            if (Vertical)
            {
                if (viewBounds.Max.Y - max.Y > 0.001f) offset.Y = viewBounds.Max.Y - max.Y;
                else if (viewBounds.Min.Y - min.Y < -0.001f) offset.Y = viewBounds.Min.Y - min.Y;
            }
            return offset;
        }

        internal static float RubberDelta(float overStretching, float viewSize) =>
            (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Mathf.Sign(overStretching);

        public virtual void SetContentAnchoredPosition(Vector2 position)
        {
            Vector2 current = content.AnchoredPosition;
            if (!Horizontal) position.X = current.X;
            if (!Vertical) position.Y = current.Y;
            if ((position - current).LengthSquared() < 1e-10f) return;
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
            Vector2 offset = CalculateOffset(position - content.AnchoredPosition);
            position += offset;
            if (MovementType == ScrollMovementType.Elastic)
            {
                if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.Size.X);
                if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.Size.Y);
            }
            SetContentAnchoredPosition(position);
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
            Vector2 delta = eventData.ScrollDelta;
            delta.Y *= -1f;
            if (Vertical && !Horizontal)
            {
                if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
                delta.X = 0f;
            }
            if (Horizontal && !Vertical)
            {
                if (MathF.Abs(delta.X) < MathF.Abs(delta.Y)) delta.X = delta.Y;
                delta.Y = 0f;
            }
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
                Vector2 position = content.AnchoredPosition;
                for (int axis = 0; axis < 2; axis++) StepAxis(axis, offset, dt, ref position);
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

        private void StepAxis(int axis, Vector2 offset, float dt, ref Vector2 position)
        {
            float o = axis == 0 ? offset.X : offset.Y;
            float p = axis == 0 ? position.X : position.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            if (MovementType == ScrollMovementType.Elastic && o != 0f)
            {
                float smooth = scrolling ? Elasticity * 3f : Elasticity;
                p = Mathf.SmoothDamp(p, p + o, ref v, smooth, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                p += v * dt;
            }
            else
            {
                v = 0f;
            }
            if (axis == 0)
            {
                position.X = p;
                velocity.X = v;
            }
            else
            {
                position.Y = p;
                velocity.Y = v;
            }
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
            float contentSize = Axis(contentBounds.Size, axis), viewSize = Axis(viewBounds.Size, axis);
            float viewMin = Axis(viewBounds.Min, axis), contentMin = Axis(contentBounds.Min, axis);
            if (contentSize <= viewSize || Mathf.Approximately(contentSize, viewSize)) return viewMin > contentMin ? 1f : 0f;
            return (viewMin - contentMin) / (contentSize - viewSize);
        }

        public virtual void SetNormalizedPosition(float value, int axis)
        {
            if (content == null || axis is < 0 or > 1) return;
            EnsureLayoutHasRebuilt();
            UpdateBounds();
            float hidden = Axis(contentBounds.Size, axis) - Axis(viewBounds.Size, axis);
            float contentMinPosition = Axis(viewBounds.Min, axis) - value * hidden;
            Vector2 local = content.AnchoredPosition;
            float current = Axis(local, axis);
            float next = current + contentMinPosition - Axis(contentBounds.Min, axis);
            if (MathF.Abs(next - current) <= 0.01f) return;
            if (axis == 0)
            {
                local.X = next;
                velocity.X = 0f;
            }
            else
            {
                local.Y = next;
                velocity.Y = 0f;
            }
            content.AnchoredPosition = local;
            UpdateBounds();
        }

        private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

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
