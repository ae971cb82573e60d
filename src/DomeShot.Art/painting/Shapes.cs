/*
 * Builds the vector paths that the painters fill and stroke, in canvas coordinates with y pointing
 * down. Methods returning an SKPath hand out a new one that the caller must dispose, and input
 * paths are left unchanged. Star and RegularPolygon compute corner points and pass them to
 * RoundPolygon or Polygon, depending on the rounding. Blob and Curve run smooth curves through
 * given points, and Wobble supplies such points for Blob. Nothing is shared between calls.
 */
using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>Path builders for the rounded shapes every family uses.</summary>
    public static class Shapes
    {
        public static SKPath Circle(float cx, float cy, float r)
        {
            var p = new SKPath();
            p.AddCircle(cx, cy, r);
            return p;
        }

        public static SKPath Oval(float cx, float cy, float rx, float ry)
        {
            var p = new SKPath();
            p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
            return p;
        }

        public static SKPath RoundRect(float x, float y, float w, float h, float r)
        {
            var p = new SKPath();
            // Limits the radius to half the shorter side: a 100 by 20 box asked for 30 gets 10 and
            // becomes a pill.
            r = Math.Min(r, Math.Min(w, h) * 0.5f);
            p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
            return p;
        }

        public static SKPath RoundRect(SKRect rect, float r) => RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, r);

        /// <summary>A limb: a stadium shape from one point to another with two end radii.</summary>
        public static SKPath Capsule(SKPoint a, SKPoint b, float ra, float rb)
        {
            var p = new SKPath();
            float dx = b.X - a.X, dy = b.Y - a.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            // Coinciding ends have no direction and would divide by zero below, so the larger end
            // circle stands in for the limb.
            if (len < 0.001f)
            {
                p.AddCircle(a.X, a.Y, Math.Max(ra, rb));
                return p;
            }

            float ang = MathF.Atan2(dy, dx);
            float deg = ang * 180f / MathF.PI;
            // Unit normal, the direction turned by +90 degrees. For a limb from (0,0) to (10,0) it
            // is (0,1), so the contour starts on the lower side on screen.
            float nx = -dy / len, ny = dx / len;
            p.MoveTo(a.X + nx * ra, a.Y + ny * ra);
            p.LineTo(b.X + nx * rb, b.Y + ny * rb);
            // Starts at the normal's angle and sweeps backwards through the limb's direction, so
            // the cap bulges away from a. Passing false joins the arc to the contour instead of
            // starting a new one; the second arc does the same around a.
            p.ArcTo(new SKRect(b.X - rb, b.Y - rb, b.X + rb, b.Y + rb), deg + 90f, -180f, false);
            p.LineTo(a.X - nx * ra, a.Y - ny * ra);
            p.ArcTo(new SKRect(a.X - ra, a.Y - ra, a.X + ra, a.Y + ra), deg - 90f, -180f, false);
            p.Close();
            return p;
        }

        public static SKPath Polygon(params SKPoint[] pts)
        {
            var p = new SKPath();
            p.AddPoly(pts, true);
            return p;
        }

        /// <summary>A polygon whose corners are rounded by the given radius.</summary>
        public static SKPath RoundPolygon(float radius, params SKPoint[] pts)
        {
            var p = new SKPath();
            int n = pts.Length;
            for (int i = 0; i < n; i++)
            {
                var prev = pts[(i + n - 1) % n];
                var cur = pts[i];
                var next = pts[(i + 1) % n];
                // The radius is the distance cut from the corner along both edges, not a circle's
                // radius. The curve uses the corner as its control point and therefore passes
                // inside it.
                var a = Toward(cur, prev, radius);
                var b = Toward(cur, next, radius);
                if (i == 0) p.MoveTo(a); else p.LineTo(a);
                p.QuadTo(cur, b);
            }

            // Closing draws the last straight edge, back to where the first corner began.
            p.Close();
            return p;
        }

        private static SKPoint Toward(SKPoint from, SKPoint to, float dist)
        {
            float dx = to.X - from.X, dy = to.Y - from.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            if (len < 0.0001f) return from;
            // Stops at the middle of the edge so that the cuts from its two corners can meet but
            // not cross: on an edge of 10, a distance of 8 becomes 5.
            float d = Math.Min(dist, len * 0.5f);
            return new SKPoint(from.X + dx / len * d, from.Y + dy / len * d);
        }

        public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90f, float rounding = 0f)
        {
            var pts = new SKPoint[points * 2];
            for (int i = 0; i < points * 2; i++)
            {
                // Even indices are tips and odd ones notches, spaced 180 / points degrees apart,
                // so a five-pointed star turns 36 degrees per step.
                float r = i % 2 == 0 ? outer : inner;
                float a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
                pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            }

            return rounding > 0f ? RoundPolygon(rounding, pts) : Polygon(pts);
        }

        public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotationDegrees = -90f, float rounding = 0f)
        {
            var pts = new SKPoint[sides];
            for (int i = 0; i < sides; i++)
            {
                float a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
                pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            }

            return rounding > 0f ? RoundPolygon(rounding, pts) : Polygon(pts);
        }

        /// <summary>A smooth closed curve through the given points (Catmull-Rom turned into cubic segments).</summary>
        public static SKPath Blob(params SKPoint[] pts)
        {
            var p = new SKPath();
            int n = pts.Length;
            // Needs at least one point; an empty array fails here.
            p.MoveTo(pts[0]);
            for (int i = 0; i < n; i++)
            {
                var p0 = pts[(i + n - 1) % n];
                var p1 = pts[i];
                var p2 = pts[(i + 1) % n];
                var p3 = pts[(i + 2) % n];
                // Handles are a sixth of the chord between a point's neighbours, which gives
                // adjoining segments the same tangent. With x values 0, 6 and 12 for p0 to p2, c1
                // lands at 8.
                var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
                var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
                p.CubicTo(c1, c2, p2);
            }

            p.Close();
            return p;
        }

        /// <summary>A smooth open curve through the given points.</summary>
        public static SKPath Curve(params SKPoint[] pts)
        {
            var p = new SKPath();
            int n = pts.Length;
            p.MoveTo(pts[0]);
            for (int i = 0; i < n - 1; i++)
            {
                // An open curve has no neighbour beyond its ends, so the end point is repeated.
                // With two points the handles fall on the line between them and the result is
                // straight.
                var p0 = pts[Math.Max(0, i - 1)];
                var p1 = pts[i];
                var p2 = pts[i + 1];
                var p3 = pts[Math.Min(n - 1, i + 2)];
                var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
                var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
                p.CubicTo(c1, c2, p2);
            }

            return p;
        }

        /// <summary>Blob points on an ellipse with a per-point radius wobble (deterministic from the seed).</summary>
        public static SKPoint[] Wobble(float cx, float cy, float rx, float ry, int count, float wobble, int seed)
        {
            var rng = new Random(seed);
            var pts = new SKPoint[count];
            for (int i = 0; i < count; i++)
            {
                float a = i * MathF.PI * 2f / count;
                // Scales both radii by 1 - wobble to 1 + wobble, so 0.1 gives 0.9 to 1.1. One
                // random draw per point in index order keeps the result repeatable; an extra draw
                // would change existing shapes.
                float k = 1f + ((float)rng.NextDouble() * 2f - 1f) * wobble;
                pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
            }

            return pts;
        }

        public static SKPath Heart(float cx, float cy, float size)
        {
            var p = new SKPath();
            float s = size;
            // Starts at the bottom tip, 0.42 size below the centre, and goes up to the notch 0.28
            // above it. The second curve mirrors the first, so change their factors together.
            p.MoveTo(cx, cy + s * 0.42f);
            p.CubicTo(cx - s * 0.62f, cy - s * 0.02f, cx - s * 0.5f, cy - s * 0.58f, cx, cy - s * 0.28f);
            p.CubicTo(cx + s * 0.5f, cy - s * 0.58f, cx + s * 0.62f, cy - s * 0.02f, cx, cy + s * 0.42f);
            p.Close();
            return p;
        }

        /// <summary>A heraldic shield: flat top with rounded corners, pointed bottom.</summary>
        public static SKPath Shield(float cx, float top, float w, float h)
        {
            var p = new SKPath();
            // Corner size comes from the width only: a 100 by 120 shield has corners of 14,
            // straight sides down to 54 and its point at 120.
            float l = cx - w / 2, r = cx + w / 2, r0 = w * 0.14f;
            p.MoveTo(l + r0, top);
            p.LineTo(r - r0, top);
            p.QuadTo(r, top, r, top + r0);
            p.LineTo(r, top + h * 0.45f);
            p.CubicTo(r, top + h * 0.75f, cx + w * 0.2f, top + h * 0.9f, cx, top + h);
            p.CubicTo(cx - w * 0.2f, top + h * 0.9f, l, top + h * 0.75f, l, top + h * 0.45f);
            p.LineTo(l, top + r0);
            p.QuadTo(l, top, l + r0, top);
            p.Close();
            return p;
        }

        public static SKPath Transformed(SKPath path, SKMatrix m)
        {
            // Transforms a copy, because SKPath.Transform changes the path it is called on.
            var p = new SKPath(path);
            p.Transform(m);
            return p;
        }

        /// <summary>
        /// Op gives null when the operation fails. The fallback is a copy of a, so disposing the
        /// result never touches the input.
        /// </summary>
        public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

        public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

        /// <summary>
        /// Falls back to an empty path, so a failed intersection draws nothing rather than the
        /// whole of a.
        /// </summary>
        public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();
    }
}
