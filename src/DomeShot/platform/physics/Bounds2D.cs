/*
 * Holds a box as centre and size and derives its half size and corners from them on each read, so
 * a value never changes once built. FromMinMax goes the other way, and Encapsulate uses it to
 * return a new box around two others.
 */
using System.Numerics;

namespace platform.physics
{
    /// <summary>An axis-aligned box in world space (metres).</summary>
    public readonly struct Bounds2D : IEquatable<Bounds2D>
    {
        public Bounds2D(Vector2 center, Vector2 size)
        {
            Center = center;
            Size = size;
        }

        /// <summary>
        /// Corners (1, 2) and (5, 4) give centre (3, 3) and size (4, 2). Nothing swaps the corners,
        /// so min must not exceed max on either axis.
        /// </summary>
        public static Bounds2D FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, max - min);

        public Vector2 Center { get; }
        public Vector2 Size { get; }
        public Vector2 Extents => Size * 0.5f;
        public Vector2 Min => Center - Extents;
        public Vector2 Max => Center + Extents;

        public bool Contains(Vector2 point)
        {
            Vector2 min = Min, max = Max;
            return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
        }

        public bool Intersects(Bounds2D other)
        {
            Vector2 min = Min, max = Max, omin = other.Min, omax = other.Max;
            // Edges count as overlap: boxes spanning 0 to 1 and 1 to 2 on x intersect when their y
            // ranges meet.
            return min.X <= omax.X && max.X >= omin.X && min.Y <= omax.Y && max.Y >= omin.Y;
        }

        public Bounds2D Encapsulate(Bounds2D other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

        public bool Equals(Bounds2D other) => Center == other.Center && Size == other.Size;
        public override bool Equals(object obj) => obj is Bounds2D b && Equals(b);
        public override int GetHashCode() => HashCode.Combine(Center, Size);
        public override string ToString() => $"Bounds2D(center {Center}, size {Size})";
    }
}
