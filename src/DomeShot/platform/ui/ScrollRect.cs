using System.Numerics;
using platform.engine;

namespace platform.ui
{
    public enum ScrollMovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>An axis-aligned box in the view's local space.</summary>
    public struct ScrollBounds : IEquatable<ScrollBounds>
    {
        public Vector2 Min;
        public Vector2 Max;

        public Vector2 Size => Max - Min;
        public Vector2 Center => (Min + Max) * 0.5f;

        public static ScrollBounds FromCenter(Vector2 center, Vector2 size) => new() { Min = center - size * 0.5f, Max = center + size * 0.5f };

        public bool Equals(ScrollBounds o) => Min == o.Min && Max == o.Max;
        public override bool Equals(object obj) => obj is ScrollBounds b && Equals(b);
        public override int GetHashCode() => HashCode.Combine(Min, Max);
    }

    /// <summary>
    /// Moves a content rectangle inside a view by dragging, the mouse wheel and code: unrestricted, elastic
    /// (a rubber band beyond the edges and a spring back) or clamped; with inertia that decays by the
    /// deceleration rate (the fraction of the velocity kept per second). Positions are the content's anchored
    /// position; the normalized position runs from 0 (left, bottom) to 1 (right, top).
    /// A press on a button inside the content that turns into a drag scrolls and does not click the button.
    /// </summary>
    public class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public RectTransform Content;
        public RectTransform Viewport;
        public bool Horizontal = true;
        public bool Vertical = true;
        public ScrollMovementType MovementType = ScrollMovementType.Elastic;
        /// <summary>Spring-back time in seconds.</summary>
        public float Elasticity = 0.1f;
        public bool Inertia = true;
        public float DecelerationRate = 0.135f;
        public float ScrollSensitivity = 1f;
        public UiEvent<Vector2> OnValueChanged = new();

        /// <summary>Layout units per second.</summary>
        public Vector2 Velocity { get; set; }

        protected bool Dragging { get; private set; }
        public bool IsDragging => Dragging;

        private bool scrolling;
        private ScrollBounds viewBounds, contentBounds, prevViewBounds, prevContentBounds;
        private Vector2 prevPosition;
        private Vector2 contentStartPosition;
        private Vector2 pointerStartLocalCursor;

        protected RectTransform ViewRect => Viewport != null ? Viewport : RectTransform;
        protected ScrollBounds ViewBounds => viewBounds;
        protected ScrollBounds ContentBounds => contentBounds;

        public override bool IsActive() => base.IsActive() && Content != null && !Content.IsDestroyed;

        public void StopMovement() => Velocity = Vector2.Zero;

        protected internal override void OnDisable()
        {
            Dragging = false;
            scrolling = false;
            Velocity = Vector2.Zero;
        }

        // ---- bounds ----

        public void UpdateBounds()
        {
            RectTransform view = ViewRect;
            if (view == null) return;
            Rect vr = view.Rect;
            viewBounds = new ScrollBounds { Min = vr.Min, Max = vr.Max };
            if (Content == null || Content.IsDestroyed)
            {
                contentBounds = default;
                return;
            }
            contentBounds = ScrollMath.FitToView(ScrollMath.ContentBoundsIn(view, Content), viewBounds, Content.Pivot);
        }

        /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
        protected Vector2 CalculateOffset(Vector2 delta) =>
            ScrollMath.CalculateOffset(viewBounds, contentBounds, delta, MovementType, Horizontal, Vertical);

        protected static float RubberDelta(float overStretching, float viewSize) => ScrollMath.RubberDelta(overStretching, viewSize);

        public virtual void SetContentAnchoredPosition(Vector2 position)
        {
            if (!ScrollMath.LimitMove(Content.AnchoredPosition, ref position, Horizontal, Vertical)) return;
            Content.AnchoredPosition = position;
            UpdateBounds();
        }

        // ---- pointer ----

        public virtual void OnInitializePotentialDrag(PointerEventData eventData)
        {
            if (eventData.Button == PointerButton.Left) Velocity = Vector2.Zero;
        }

        public virtual void OnBeginDrag(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left || !IsActive()) return;
            UpdateBounds();
            RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out pointerStartLocalCursor);
            contentStartPosition = Content.AnchoredPosition;
            Dragging = true;
        }

        public virtual void OnDrag(PointerEventData eventData)
        {
            if (!Dragging || eventData.Button != PointerButton.Left || !IsActive()) return;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out Vector2 local)) return;
            UpdateBounds();
            Vector2 position = contentStartPosition + (local - pointerStartLocalCursor);
            SetContentAnchoredPosition(ScrollMath.DragTarget(position, Content.AnchoredPosition, viewBounds, contentBounds,
                MovementType, Horizontal, Vertical));
        }

        public virtual void OnEndDrag(PointerEventData eventData)
        {
            if (eventData.Button == PointerButton.Left) Dragging = false;
        }

        public virtual void OnScroll(PointerEventData eventData)
        {
            if (!IsActive()) return;
            UpdateBounds();
            Vector2 delta = ScrollMath.WheelDelta(eventData.ScrollDelta, Horizontal, Vertical);
            scrolling = true;
            Vector2 current = Content.AnchoredPosition;
            Vector2 position = current + delta * ScrollSensitivity;
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - current);
            SetContentAnchoredPosition(position);
            UpdateBounds();
        }

        // ---- per frame: spring, inertia, value changes ----

        protected internal override void LateUpdate()
        {
            if (Content == null || Content.IsDestroyed) return;
            UpdateBounds();
            float dt = Time.UnscaledDeltaTime;
            Vector2 offset = CalculateOffset(Vector2.Zero);
            if (dt > 0f && !Dragging && (offset.LengthSquared() > 1e-10f || Velocity.LengthSquared() > 1e-10f))
            {
                Vector2 velocity = Velocity;
                float smooth = scrolling ? Elasticity * 3f : Elasticity;
                Vector2 position = ScrollMath.Coast(Content.AnchoredPosition, ref velocity, offset, dt, MovementType, smooth, Inertia, DecelerationRate);
                Velocity = velocity;
                if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
                SetContentAnchoredPosition(position);
            }
            if (dt > 0f && Dragging && Inertia)
            {
                Vector2 moved = (Content.AnchoredPosition - prevPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, moved, Mathf.Clamp01(dt * 10f));
            }
            if (!viewBounds.Equals(prevViewBounds) || !contentBounds.Equals(prevContentBounds) || Content.AnchoredPosition != prevPosition)
            {
                OnValueChanged.Invoke(NormalizedPosition);
                prevViewBounds = viewBounds;
                prevContentBounds = contentBounds;
                prevPosition = Content.AnchoredPosition;
            }
            scrolling = false;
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
            if (Content == null || axis is < 0 or > 1) return;
            UpdateBounds();
            Vector2 v = Velocity;
            if (!ScrollMath.MoveToNormalized(Content, ref v, viewBounds, contentBounds, value, axis)) return;
            Velocity = v;
            UpdateBounds();
        }
    }
}
