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
            Span<Vector2> corners = stackalloc Vector2[4];
            Content.GetWorldCorners(corners);
            Matrix3x2.Invert(view.WorldMatrix, out Matrix3x2 toView);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                Vector2 p = Vector2.Transform(corners[i], toView);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            // A content smaller than the view behaves as if it filled the view, placed by its pivot.
            Vector2 size = max - min, center = (min + max) * 0.5f, pivot = Content.Pivot;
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

        /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
        protected Vector2 CalculateOffset(Vector2 delta)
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

        protected static float RubberDelta(float overStretching, float viewSize) =>
            (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Mathf.Sign(overStretching);

        public virtual void SetContentAnchoredPosition(Vector2 position)
        {
            Vector2 current = Content.AnchoredPosition;
            if (!Horizontal) position.X = current.X;
            if (!Vertical) position.Y = current.Y;
            if ((position - current).LengthSquared() < 1e-10f) return;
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
            Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
            position += offset;
            if (MovementType == ScrollMovementType.Elastic)
            {
                if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.Size.X);
                if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.Size.Y);
            }
            SetContentAnchoredPosition(position);
        }

        public virtual void OnEndDrag(PointerEventData eventData)
        {
            if (eventData.Button == PointerButton.Left) Dragging = false;
        }

        public virtual void OnScroll(PointerEventData eventData)
        {
            if (!IsActive()) return;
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
                if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
                delta.Y = 0f;
            }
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
                Vector2 position = Content.AnchoredPosition;
                Vector2 velocity = Velocity;
                for (int axis = 0; axis < 2; axis++)
                {
                    float o = RectTransform.AxisValue(offset, axis);
                    float p = RectTransform.AxisValue(position, axis);
                    float v = RectTransform.AxisValue(velocity, axis);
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
                    RectTransform.SetAxisValue(ref position, axis, p);
                    RectTransform.SetAxisValue(ref velocity, axis, v);
                }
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
            float contentSize = RectTransform.AxisValue(contentBounds.Size, axis);
            float viewSize = RectTransform.AxisValue(viewBounds.Size, axis);
            float viewMin = RectTransform.AxisValue(viewBounds.Min, axis);
            float contentMin = RectTransform.AxisValue(contentBounds.Min, axis);
            if (contentSize <= viewSize || Mathf.Approximately(contentSize, viewSize)) return viewMin > contentMin ? 1f : 0f;
            return (viewMin - contentMin) / (contentSize - viewSize);
        }

        public virtual void SetNormalizedPosition(float value, int axis)
        {
            if (Content == null || axis is < 0 or > 1) return;
            UpdateBounds();
            float hidden = RectTransform.AxisValue(contentBounds.Size, axis) - RectTransform.AxisValue(viewBounds.Size, axis);
            float contentMinPosition = RectTransform.AxisValue(viewBounds.Min, axis) - value * hidden;
            Vector2 local = Content.AnchoredPosition;
            float current = RectTransform.AxisValue(local, axis);
            float next = current + contentMinPosition - RectTransform.AxisValue(contentBounds.Min, axis);
            if (MathF.Abs(next - current) <= 0.01f) return;
            RectTransform.SetAxisValue(ref local, axis, next);
            Content.AnchoredPosition = local;
            Vector2 v = Velocity;
            RectTransform.SetAxisValue(ref v, axis, 0f);
            Velocity = v;
            UpdateBounds();
        }
    }
}
