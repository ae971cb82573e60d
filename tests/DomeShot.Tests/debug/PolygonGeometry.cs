using System.Numerics;

namespace DomeShot.Tests.Debug
{
    /// <summary>Plane geometry for checking triangulations against their outline.</summary>
    internal static class PolygonGeometry
    {
        public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

        /// <summary>Positive for a counter-clockwise outline (y up).</summary>
        public static float SignedArea(IReadOnlyList<Vector2> p)
        {
            float a = 0f;
            for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) a += Cross(p[j], p[i]);
            return a * 0.5f;
        }

        /// <summary>Twice the signed area of a, b, c: positive when they turn counter-clockwise.</summary>
        public static float Turn(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - a);

        // Even-odd ray test against the outline.
        public static bool Inside(IReadOnlyList<Vector2> p, Vector2 q)
        {
            bool inside = false;
            for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
                if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                    inside = !inside;
            return inside;
        }

        /// <summary>Fails unless the triangles are n - 2, none flat, each inside the outline, and together cover exactly its area.</summary>
        public static void AssertCovers(IReadOnlyList<Vector2> outline, int[] t, string what)
        {
            Assert.Equal((outline.Count - 2) * 3, t.Length);
            float covered = 0f;
            for (int i = 0; i < t.Length; i += 3)
            {
                Vector2 a = outline[t[i]], b = outline[t[i + 1]], c = outline[t[i + 2]];
                float area = MathF.Abs(Turn(a, b, c)) * 0.5f;
                Assert.True(area > 1e-5f, $"{what}: a flat triangle {t[i]},{t[i + 1]},{t[i + 2]}");
                Assert.True(Inside(outline, (a + b + c) / 3f), $"{what}: triangle {t[i]},{t[i + 1]},{t[i + 2]} lies outside");
                covered += area;
            }
            Assert.Equal(MathF.Abs(SignedArea(outline)), covered, 3);
        }
    }
}
