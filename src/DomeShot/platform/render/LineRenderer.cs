/*
 * Stores a polyline's points and, on each Render call, turns them into separate line segments on
 * the draw list. The points sit in a buffer that may be longer than the live count, so the other
 * members go by the count and not the array length. Width and colour are worked out once per
 * segment, so they change in steps along the line.
 */
using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>
    /// A polyline drawn as segments: positions in world space or in the object's local space, a width that
    /// runs from start to end, a colour gradient from start to end, and an optional closing segment.
    /// </summary>
    public class LineRenderer : Renderer
    {
        private Vector3[] positions = new Vector3[2];
        /// <summary>
        /// Live points are positions[0..count-1]; slots past that may hold stale values.
        /// </summary>
        private int count;

        public bool UseWorldSpace = true;
        public bool Loop;
        public float StartWidth = 0.05f;
        public float EndWidth = 0.05f;
        public Color StartColor = Color.White;
        public Color EndColor = Color.White;

        public int PositionCount
        {
            get => count;
            set
            {
                value = Math.Max(0, value);
                if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
                // Shrinking keeps the buffer, so slots exposed again by growing must be zeroed or
                // old points would reappear.
                for (int i = count; i < value; i++) positions[i] = default;
                count = value;
            }
        }

        public float WidthMultiplier { get; set; } = 1f;

        public void SetPosition(int index, Vector3 position)
        {
            // The unsigned cast turns a negative index into a huge one, so one comparison rejects
            // both ends.
            if ((uint)index >= (uint)count)
            {
                EngineLog.Warning($"LineRenderer '{Name}': position index {index} is outside 0..{count - 1}.");
                return;
            }
            positions[index] = position;
        }

        public Vector3 GetPosition(int index) => (uint)index < (uint)count ? positions[index] : default;

        public void SetPositions(ReadOnlySpan<Vector3> points)
        {
            // Must come first: it grows the buffer that the copy writes into.
            PositionCount = points.Length;
            points.CopyTo(positions);
        }

        public void SetPositions(ReadOnlySpan<Vector2> points)
        {
            PositionCount = points.Length;
            for (int i = 0; i < points.Length; i++) positions[i] = new Vector3(points[i], 0f);
        }

        protected internal override void Render(DrawList list)
        {
            if (count < 2) return;
            // Closing needs three points; with two it would draw the same segment twice.
            int segments = Loop && count > 2 ? count : count - 1;
            Matrix3x2 m = Transform.WorldMatrix;
            float widthScale = UseWorldSpace ? 1f : MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            int layer = SortingLayerIndex, order = SortingOrder;
            for (int i = 0; i < segments; i++)
            {
                Vector2 a = Point(i, m), b = Point((i + 1) % count, m);
                // Sampled at the segment's middle: four segments give 0.125, 0.375, 0.625 and
                // 0.875.
                float t = (i + 0.5f) / segments;
                float width = Mathf.LerpUnclamped(StartWidth, EndWidth, t) * WidthMultiplier * widthScale;
                Color color = Color.Lerp(StartColor, EndColor, t);
                if (color.A <= 0f || width <= 0f) continue;
                list.Line(DrawSpace.World, a, b, width, color, layer, order);
            }
        }

        private Vector2 Point(int i, in Matrix3x2 m)
        {
            Vector2 p = positions[i].XY();
            return UseWorldSpace ? p : Vector2.Transform(p, m);
        }
    }
}
