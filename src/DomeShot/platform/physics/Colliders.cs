/*
 * Supplies the circle, box, capsule and polygon geometry for the collider base class. Property
 * setters store a cleaned value and, through SetShapeValue or ShapeChanged, raise the shape
 * version and mark the world dirty; no shape is built at that moment. Later the base class's Build
 * calls BuildShapes with the matrix from local space to the host body, and each override hands
 * transformed points and radii to ShapeBuilder, which receives the list to fill. Changing a field
 * without going through ShapeChanged would leave the old fixtures in place.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace platform.physics
{
    /// <summary>A circle; its radius grows with the larger of the transform's x and y scale.</summary>
    public sealed class CircleCollider2D : Collider2D
    {
        private float radius = 0.5f;

        public float Radius
        {
            get => radius;
            // A negative radius becomes 0 before the comparison, so setting -1 on a circle already
            // at 0 triggers no rebuild.
            set => SetShapeValue(ref radius, MathF.Max(0f, value));
        }

        internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
        {
            Vector2 scale = AxisScale(toBody);
            // A circle cannot become an ellipse, so uneven scale takes the larger axis: radius 0.5
            // under scale (1, 3) gives 1.5.
            ShapeBuilder.AddCircle(shapes, ToBody(toBody, Offset), radius * MathF.Max(scale.X, scale.Y));
        }
    }

    /// <summary>A rectangle; <see cref="EdgeRadius"/> rounds its corners and grows it by that much on every side.</summary>
    public sealed class BoxCollider2D : Collider2D
    {
        private Vector2 size = Vector2.One;
        private float edgeRadius;

        public Vector2 Size
        {
            get => size;
            set => SetShapeValue(ref size, Vector2.Max(value, Vector2.Zero));
        }

        public float EdgeRadius
        {
            get => edgeRadius;
            set => SetShapeValue(ref edgeRadius, MathF.Max(0f, value));
        }

        internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
        {
            // Only the corners pass through the matrix; the edge radius goes to the builder as it
            // is, so the transform's scale does not reach it here.
            Vector2 h = size * 0.5f;
            Vector2 o = Offset;
            var outline = new Vertices(4)
            {
                ToBody(toBody, o + new Vector2(-h.X, -h.Y)),
                ToBody(toBody, o + new Vector2(h.X, -h.Y)),
                ToBody(toBody, o + new Vector2(h.X, h.Y)),
                ToBody(toBody, o + new Vector2(-h.X, h.Y)),
            };
            ShapeBuilder.AddPolygon(shapes, outline, edgeRadius);
        }
    }

    /// <summary>
    /// A stadium: a rectangle with round ends along <see cref="Direction"/>. When the size is no longer than it is wide
    /// it is a circle.
    /// </summary>
    public sealed class CapsuleCollider2D : Collider2D
    {
        private Vector2 size = new(0.5f, 1f);
        private CapsuleDirection2D direction;

        public Vector2 Size
        {
            get => size;
            set => SetShapeValue(ref size, Vector2.Max(value, Vector2.Zero));
        }

        public CapsuleDirection2D Direction
        {
            get => direction;
            set
            {
                if (direction == value) return;
                direction = value;
                ShapeChanged();
            }
        }

        internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
        {
            Vector2 scale = AxisScale(toBody);
            bool vertical = direction == CapsuleDirection2D.Vertical;
            // Work in scaled lengths, then express the pieces in local units so the transform places them.
            float across = vertical ? size.X * scale.X : size.Y * scale.Y;
            // These lengths include scale because the ends must stay round: size (0.5, 1),
            // vertical, at scale (1, 2) gives across 0.5, along 2, radius 0.25 and half segment
            // 0.75.
            float along = vertical ? size.Y * scale.Y : size.X * scale.X;
            float alongScale = vertical ? scale.Y : scale.X;
            float radius = across * 0.5f;
            float halfSegment = MathF.Max(0f, along * 0.5f - radius);
            Vector2 o = Offset;
            // A straight part this short adds nothing to the circle, and the second test keeps the
            // division below from dividing by zero.
            if (halfSegment <= 0.0005f || alongScale <= 0f)
            {
                ShapeBuilder.AddCircle(shapes, ToBody(toBody, o), radius);
                return;
            }
            // ToBody applies the scale again, so it is divided out here: 0.75 / 2 = 0.375 local
            // units, which lands 0.75 from the centre.
            float localHalf = halfSegment / alongScale;
            Vector2 axis = vertical ? Vector2.UnitY : Vector2.UnitX;
            ShapeBuilder.AddCircle(shapes, ToBody(toBody, o + axis * localHalf), radius);
            ShapeBuilder.AddCircle(shapes, ToBody(toBody, o - axis * localHalf), radius);
            // Half the unscaled width, since ToBody scales these corners too; the rectangle's long
            // sides then meet the circles at their widest point.
            float localAcross = vertical ? size.X * 0.5f : size.Y * 0.5f;
            Vector2 side = vertical ? Vector2.UnitX : Vector2.UnitY;
            var outline = new Vertices(4)
            {
                ToBody(toBody, o - axis * localHalf - side * localAcross),
                ToBody(toBody, o - axis * localHalf + side * localAcross),
                ToBody(toBody, o + axis * localHalf + side * localAcross),
                ToBody(toBody, o + axis * localHalf - side * localAcross),
            };
            ShapeBuilder.AddPolygon(shapes, outline, 0f);
        }
    }

    /// <summary>A closed outline in local space; concave outlines are cut into convex pieces.</summary>
    public sealed class PolygonCollider2D : Collider2D
    {
        private Vector2[] points =
        {
            new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
        };

        /// <summary>A copy of the outline; assign a new array to change it.</summary>
        public Vector2[] Points
        {
            // Cloning on both read and write keeps the array private, so a caller cannot alter the
            // outline without ShapeChanged running.
            get => (Vector2[])points.Clone();
            set
            {
                // Null becomes an empty outline. There is no equality test as in the other shapes,
                // so each assignment causes a rebuild.
                points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
                ShapeChanged();
            }
        }

        public int PointCount => points.Length;

        internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
        {
            var outline = new Vertices(points.Length);
            // The offset is added in local space, before the matrix, so it scales and turns with
            // the object.
            for (int i = 0; i < points.Length; i++) outline.Add(ToBody(toBody, points[i] + Offset));
            ShapeBuilder.AddPolygon(shapes, outline, 0f);
        }
    }
}
