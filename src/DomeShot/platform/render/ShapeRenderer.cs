/*
 * Turns one local-space shape into world-space draw commands each time the render system walks the
 * enabled renderers. Render transforms the shape's points by the object's world matrix and queues
 * them with the sorting layer and order from the base class. Rectangles go through RenderRect,
 * which picks commands according to how the matrix turns them. The public fields are read afresh
 * on every call, so a change shows at the next render.
 */
using System.Numerics;
using platform.engine;

namespace platform.render
{
    public enum ShapeKind
    {
        Rect,
        Circle,
        Line,
        Triangle,
    }

    /// <summary>
    /// A plain shape in the object's local space (metres), drawn through its transform: a rectangle of
    /// <see cref="Size"/> around <see cref="Pivot"/>, a circle of <see cref="Radius"/>, a line from
    /// <see cref="PointA"/> to <see cref="PointB"/>, or the triangle of the three points.
    /// </summary>
    public class ShapeRenderer : Renderer
    {
        public ShapeKind Shape = ShapeKind.Rect;
        public Color Color = Color.White;
        public bool Filled = true;

        /// <summary>Outline and line width in metres (scaled by the transform).</summary>
        public float Thickness = 0.05f;

        public Vector2 Size = Vector2.One;
        public Vector2 Pivot = new(0.5f, 0.5f);
        public float Radius = 0.5f;
        public Vector2 PointA;
        public Vector2 PointB = Vector2.UnitX;
        public Vector2 PointC = Vector2.UnitY;

        protected internal override void Render(DrawList list)
        {
            if (Color.A <= 0f) return;
            Matrix3x2 m = Transform.WorldMatrix;
            int layer = SortingLayerIndex, order = SortingOrder;
            // The square root of the area scale gives one width for both axes: scale (2, 8) has
            // determinant 16, so a thickness of 0.05 becomes 0.2. Abs keeps a mirrored matrix,
            // whose determinant is negative, from giving NaN.
            float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            float thickness = Thickness * scale;
            switch (Shape)
            {
                case ShapeKind.Rect:
                    RenderRect(list, m, layer, order, thickness);
                    break;
                case ShapeKind.Circle:
                    Vector2 axisX = new(m.M11, m.M12), axisY = new(m.M21, m.M22);
                    // A circle stays round under uneven scale and takes the longer axis: radius
                    // 0.5 at scale (2, 3) gives 1.5.
                    float r = Radius * MathF.Max(axisX.Length(), axisY.Length());
                    list.Circle(DrawSpace.World, Vector2.Transform(Vector2.Zero, m), r, Color, layer, order, Filled, thickness);
                    break;
                case ShapeKind.Line:
                    list.Line(DrawSpace.World, Vector2.Transform(PointA, m), Vector2.Transform(PointB, m), thickness, Color, layer, order);
                    break;
                case ShapeKind.Triangle:
                    list.Triangle(DrawSpace.World, Vector2.Transform(PointA, m), Vector2.Transform(PointB, m),
                        Vector2.Transform(PointC, m), Color, layer, order, Filled, thickness);
                    break;
            }
        }

        private void RenderRect(DrawList list, in Matrix3x2 m, int layer, int order, float thickness)
        {
            // Puts the pivot at the local origin: size (2, 1) with pivot (0.5, 0.5) starts at (-1,
            // -0.5).
            var min = new Vector2(-Pivot.X * Size.X, -Pivot.Y * Size.Y);
            Vector2 a = Vector2.Transform(min, m);
            Vector2 b = Vector2.Transform(min + new Vector2(Size.X, 0f), m);
            Vector2 c = Vector2.Transform(min + Size, m);
            Vector2 d = Vector2.Transform(min + new Vector2(0f, Size.Y), m);
            // A half turn passes this test, but a quarter turn does not, as its M12 and M21 are
            // ±1.
            bool axisAligned = MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;
            if (axisAligned)
            {
                // Negative scale or a half turn swaps opposite corners, so they are sorted again.
                Vector2 lo = Vector2.Min(a, c), hi = Vector2.Max(a, c);
                list.Rect(DrawSpace.World, Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y), Color, layer, order, Filled, thickness);
            }
            else if (Filled)
            {
                // The two triangles share the diagonal a-c and together cover the turned or skewed
                // rectangle.
                list.Triangle(DrawSpace.World, a, b, c, Color, layer, order);
                list.Triangle(DrawSpace.World, a, c, d, Color, layer, order);
            }
            else
            {
                list.Line(DrawSpace.World, a, b, thickness, Color, layer, order);
                list.Line(DrawSpace.World, b, c, thickness, Color, layer, order);
                list.Line(DrawSpace.World, c, d, thickness, Color, layer, order);
                list.Line(DrawSpace.World, d, a, thickness, Color, layer, order);
            }
        }
    }
}
