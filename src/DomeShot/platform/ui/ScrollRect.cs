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
    /// The game's screens use the multi-touch view built on this one (scrollbars, two-finger drags, blocking);
    /// the engine's own dropdown list uses it as it is.
    /// </summary>
    public class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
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

        protected Vector2 velocity;
        private bool dragging;
        private bool scrolling;
        private ScrollBounds viewBounds, contentBounds, prevViewBounds, prevContentBounds;
        private Vector2 prevPosition;
        private Vector2 contentStartPosition;
        private Vector2 pointerStartLocalCursor;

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
                OnViewportChanged();
            }
        }

        /// <summary>Layout units per second.</summary>
        public Vector2 Velocity
        {
            get => velocity;
            set => velocity = value;
        }

        public bool IsDragging => dragging;

        /// <summary>The view rectangle in use: the viewport, else the scroll view's own rectangle.</summary>
        protected virtual RectTransform ViewRect => viewport != null && !viewport.IsDestroyed ? viewport : RectTransform;
        protected internal ScrollBounds ViewBounds => viewBounds;
        protected internal ScrollBounds ContentBounds => contentBounds;

        public override bool IsActive() => base.IsActive() && content != null && !content.IsDestroyed;

        public virtual void StopMovement() => velocity = Vector2.Zero;

        protected virtual void OnViewportChanged()
        {
        }

        /// <summary>Lets a view lay itself out before it first measures; the plain view has nothing to lay out.</summary>
        protected virtual void EnsureLayoutHasRebuilt()
        {
        }

        /// <summary>The content, the view or the position changed since the last frame (before the value-changed event).</summary>
        protected virtual void OnContentMoved(Vector2 offset)
        {
        }

        /// <summary>The end of each frame's step.</summary>
        protected virtual void OnLateStepDone()
        {
        }

        protected internal override void OnDisable()
        {
            dragging = false;
            scrolling = false;
            velocity = Vector2.Zero;
        }

        // ---- bounds ----

        public void UpdateBounds()
        {
            RectTransform view = ViewRect;
            if (view == null) return;
            Rect vr = view.Rect;
            viewBounds = new ScrollBounds { Min = vr.Min, Max = vr.Max };
            if (content == null || content.IsDestroyed)
            {
                contentBounds = default;
                return;
            }
            content.Sync();
            contentBounds = ScrollMath.FitToView(ScrollMath.ContentBoundsIn(view, content), viewBounds, content.Pivot);
        }

        /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
        protected internal Vector2 CalculateOffset(Vector2 delta) =>
            ScrollMath.CalculateOffset(viewBounds, contentBounds, delta, MovementType, Horizontal, Vertical);

        protected internal static float RubberDelta(float overStretching, float viewSize) => ScrollMath.RubberDelta(overStretching, viewSize);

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

        public virtual void OnBeginDrag(PointerEventData eventData) => BaseBeginDrag(eventData);

        public virtual void OnDrag(PointerEventData eventData) => BaseDrag(eventData);

        public virtual void OnEndDrag(PointerEventData eventData) => BaseEndDrag(eventData);

        /// <summary>The single-pointer drag steps, which the drag strategies of derived views call.</summary>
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
            if (!IsActive()) return;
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
                OnContentMoved(offset);
                OnValueChanged.Invoke(NormalizedPosition);
                UpdatePrevData();
            }
            OnLateStepDone();
            scrolling = false;
        }

        protected void UpdatePrevData()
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

        protected float GetNormalizedPosition(int axis)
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
    }
}
