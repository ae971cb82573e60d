using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace platform.physics
{
    /// <summary>Turns outlines in body space into library shapes: convex pieces of at most eight corners, chains, circles.</summary>
    internal static class ShapeBuilder
    {
        /// <summary>Below this a length or an area counts as nothing; such shapes are left out instead of crashing the solver.</summary>
        private const float MinLength = 0.0005f;
        private const float MinArea = 1e-6f;

        public static void AddCircle(List<Shape> shapes, AVector2 center, float radius)
        {
            if (!(radius > MinLength)) return;
            shapes.Add(new CircleShape(radius, 1f) { Position = center });
        }

        /// <summary>Adds a closed outline; a concave or many-cornered one is cut into convex pieces.</summary>
        public static void AddPolygon(List<Shape> shapes, Vertices outline, float skin)
        {
            RemoveDuplicates(outline);
            if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < MinArea) return;
            outline.ForceCounterClockWise();
            if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
            {
                AddConvex(shapes, outline, skin);
                return;
            }
            List<Vertices> pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            for (int i = 0; i < pieces.Count; i++)
            {
                Vertices piece = pieces[i];
                if (piece.Count < 3 || MathF.Abs(piece.GetSignedArea()) < MinArea) continue;
                AddConvex(shapes, piece, skin);
            }
        }

        private static void AddConvex(List<Shape> shapes, Vertices outline, float skin)
        {
            var shape = new PolygonShape(outline, 1f);
            shape.Radius = MathF.Max(skin, Settings.PolygonRadius);
            shapes.Add(shape);
        }

        private static void RemoveDuplicates(Vertices points)
        {
            for (int i = points.Count - 1; i > 0; i--)
                if (AetherConvert.DistanceSquared(points[i], points[i - 1]) < MinLength * MinLength) points.RemoveAt(i);
            if (points.Count > 2 && AetherConvert.DistanceSquared(points[0], points[^1]) < MinLength * MinLength) points.RemoveAt(points.Count - 1);
        }
    }
}
