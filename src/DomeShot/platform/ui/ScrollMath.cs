using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// The arithmetic that every scroll view shares: bounds in the view's space, the offset back inside the
    /// limits, the rubber band, the spring and inertia of a coasting content, the wheel's direction and the
    /// normalized position. It holds no state; the views keep their own and call in.
    /// </summary>
    internal static class ScrollMath
    {
        private const float EdgeTolerance = 0.001f;
        private const float StopSpeed = 1f;

        /// <summary>The box around the content's four world corners, in the view's local space.</summary>
        public static ScrollBounds ContentBoundsIn(RectTransform view, RectTransform content)
        {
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

        /// <summary>A content smaller than the view behaves as if it filled the view, placed by its pivot.</summary>
        public static ScrollBounds FitToView(in ScrollBounds content, in ScrollBounds view, Vector2 pivot)
        {
            Vector2 size = content.Size, center = content.Center;
            Vector2 excess = view.Size - size;
            if (excess.X > 0f)
            {
                center.X -= excess.X * (pivot.X - 0.5f);
                size.X = view.Size.X;
            }
            if (excess.Y > 0f)
            {
                center.Y -= excess.Y * (pivot.Y - 0.5f);
                size.Y = view.Size.Y;
            }
            return ScrollBounds.FromCenter(center, size);
        }

        /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
        public static Vector2 CalculateOffset(in ScrollBounds view, in ScrollBounds content, Vector2 delta,
            ScrollMovementType movementType, bool horizontal, bool vertical)
        {
            Vector2 offset = Vector2.Zero;
            if (movementType == ScrollMovementType.Unrestricted) return offset;
            Vector2 min = content.Min + delta, max = content.Max + delta;
            if (horizontal)
            {
                if (view.Min.X - min.X < -EdgeTolerance) offset.X = view.Min.X - min.X;
                else if (view.Max.X - max.X > EdgeTolerance) offset.X = view.Max.X - max.X;
            }
            if (vertical)
            {
                // The top edge wins over the bottom one.
                if (view.Max.Y - max.Y > EdgeTolerance) offset.Y = view.Max.Y - max.Y;
                else if (view.Min.Y - min.Y < -EdgeTolerance) offset.Y = view.Min.Y - min.Y;
            }
            return offset;
        }

        public static float RubberDelta(float overStretching, float viewSize) =>
            (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Mathf.Sign(overStretching);

        /// <summary>
        /// Where a dragged content stands: pulled back inside its limits and, when elastic, let out again by the
        /// rubber band. <paramref name="current"/> is the content's position before the drag step.
        /// </summary>
        public static Vector2 DragTarget(Vector2 position, Vector2 current, in ScrollBounds view, in ScrollBounds content,
            ScrollMovementType movementType, bool horizontal, bool vertical)
        {
            Vector2 offset = CalculateOffset(view, content, position - current, movementType, horizontal, vertical);
            position += offset;
            if (movementType == ScrollMovementType.Elastic)
            {
                if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.Size.X);
                if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Size.Y);
            }
            return position;
        }

        /// <summary>
        /// The wheel's move in content units (y turned so that a wheel up moves the content down); a view that
        /// moves on one axis only takes the stronger of the two wheel axes on it.
        /// </summary>
        public static Vector2 WheelDelta(Vector2 scrollDelta, bool horizontal, bool vertical)
        {
            Vector2 delta = scrollDelta;
            delta.Y *= -1f;
            if (vertical && !horizontal)
            {
                if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
                delta.X = 0f;
            }
            if (horizontal && !vertical)
            {
                if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
                delta.Y = 0f;
            }
            return delta;
        }

        /// <summary>
        /// One released frame of a content: per axis the spring back where it is pulled past a limit (elastic),
        /// else inertia, else a stop. Returns the new position; <paramref name="velocity"/> is updated in place.
        /// </summary>
        public static Vector2 Coast(Vector2 position, ref Vector2 velocity, Vector2 offset, float dt,
            ScrollMovementType movementType, float smoothTime, bool inertia, float decelerationRate)
        {
            bool elastic = movementType == ScrollMovementType.Elastic;
            CoastAxis(ref position.X, ref velocity.X, offset.X, dt, elastic, smoothTime, inertia, decelerationRate);
            CoastAxis(ref position.Y, ref velocity.Y, offset.Y, dt, elastic, smoothTime, inertia, decelerationRate);
            return position;
        }

        private static void CoastAxis(ref float p, ref float v, float o, float dt, bool elastic, float smoothTime,
            bool inertia, float decelerationRate)
        {
            if (elastic && o != 0f)
            {
                p = Mathf.SmoothDamp(p, p + o, ref v, smoothTime, dt);
                if (MathF.Abs(v) < StopSpeed) v = 0f;
            }
            else if (inertia)
            {
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < StopSpeed) v = 0f;
                p += v * dt;
            }
            else
            {
                v = 0f;
            }
        }

        /// <summary>
        /// Applies the rule that an axis which may not move keeps its coordinate; false when what is left is no move.
        /// </summary>
        public static bool LimitMove(Vector2 current, ref Vector2 position, bool horizontal, bool vertical)
        {
            if (!horizontal) position.X = current.X;
            if (!vertical) position.Y = current.Y;
            return (position - current).LengthSquared() >= 1e-10f;
        }

        /// <summary>0 at the left or bottom end, 1 at the right or top; a content no larger than the view is at one end.</summary>
        public static float NormalizedPosition(in ScrollBounds view, in ScrollBounds content, int axis)
        {
            float contentSize = RectTransform.AxisValue(content.Size, axis);
            float viewSize = RectTransform.AxisValue(view.Size, axis);
            float viewMin = RectTransform.AxisValue(view.Min, axis);
            float contentMin = RectTransform.AxisValue(content.Min, axis);
            if (contentSize <= viewSize || Mathf.Approximately(contentSize, viewSize)) return viewMin > contentMin ? 1f : 0f;
            return (viewMin - contentMin) / (contentSize - viewSize);
        }

        /// <summary>
        /// Moves <paramref name="content"/> on <paramref name="axis"/> to the normalized position <paramref name="value"/>
        /// and stops that axis of <paramref name="velocity"/>; false, and nothing changed, when the move would be 0.01 or less.
        /// </summary>
        public static bool MoveToNormalized(RectTransform content, ref Vector2 velocity, in ScrollBounds view, in ScrollBounds contentBounds,
            float value, int axis)
        {
            float hidden = RectTransform.AxisValue(contentBounds.Size, axis) - RectTransform.AxisValue(view.Size, axis);
            float contentMinPosition = RectTransform.AxisValue(view.Min, axis) - value * hidden;
            Vector2 local = content.AnchoredPosition;
            float current = RectTransform.AxisValue(local, axis);
            float next = current + contentMinPosition - RectTransform.AxisValue(contentBounds.Min, axis);
            if (MathF.Abs(next - current) <= 0.01f) return false;
            RectTransform.SetAxisValue(ref local, axis, next);
            RectTransform.SetAxisValue(ref velocity, axis, 0f);
            content.AnchoredPosition = local;
            return true;
        }
    }
}
