using System.Numerics;

namespace debug
{
    /// <summary>
    /// Cuts a simple polygon (its outline in boundary order, either winding, not closed) into triangles by ear
    /// clipping. Meant for collider outlines of a few dozen points, built once; the cost grows with the cube of
    /// the point count.
    /// </summary>
    public sealed class Triangular
    {
        private readonly List<Vector2> _points;

        public Triangular(Vector2[] points)
        {
            _points = points == null ? new List<Vector2>() : new List<Vector2>(points);
        }

        /// <summary>
        /// Index triples into the outline, one per triangle. An outline that leaves no ear part-way gives back the
        /// triangles found until then; fewer than three points give none.
        /// </summary>
        public int[] Triangulate()
        {
            int n = _points.Count;
            if (n < 3) return Array.Empty<int>();

            var indices = new List<int>((n - 2) * 3);
            // The clipping walks the outline counter-clockwise whichever way it was given.
            var v = new int[n];
            if (Area() > 0f)
                for (int i = 0; i < n; i++) v[i] = i;
            else
                for (int i = 0; i < n; i++) v[i] = n - 1 - i;

            int nv = n;
            int count = 2 * nv;
            for (int m = nv - 1; nv > 2;)
            {
                // Every remaining corner has been tried without finding an ear: the outline is not simple.
                if (count-- <= 0) return indices.ToArray();

                int u = m;
                if (u >= nv) u = 0;
                m = u + 1;
                if (m >= nv) m = 0;
                int w = m + 1;
                if (w >= nv) w = 0;

                if (!Snip(u, m, w, nv, v)) continue;
                indices.Add(v[u]);
                indices.Add(v[m]);
                indices.Add(v[w]);
                for (int s = m, t = m + 1; t < nv; s++, t++) v[s] = v[t];
                nv--;
                count = 2 * nv;
            }

            indices.Reverse();
            return indices.ToArray();
        }

        /// <summary>Signed area; positive for a counter-clockwise outline (y up).</summary>
        private float Area()
        {
            int n = _points.Count;
            float a = 0f;
            for (int p = n - 1, q = 0; q < n; p = q++)
                a += _points[p].X * _points[q].Y - _points[q].X * _points[p].Y;
            return a * 0.5f;
        }

        private bool Snip(int u, int v, int w, int n, int[] order)
        {
            Vector2 a = _points[order[u]], b = _points[order[v]], c = _points[order[w]];
            // A reflex or flat corner is never an ear.
            if (float.Epsilon > (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) return false;
            for (int p = 0; p < n; p++)
            {
                if (p == u || p == v || p == w) continue;
                if (InsideTriangle(a, b, c, _points[order[p]])) return false;
            }
            return true;
        }

        /// <summary>Inside or on an edge of the counter-clockwise triangle a, b, c.</summary>
        private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
        {
            if ((c.X - b.X) * (p.Y - b.Y) - (c.Y - b.Y) * (p.X - b.X) < 0f) return false;
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0f) return false;
            return (a.X - c.X) * (p.Y - c.Y) - (a.Y - c.Y) * (p.X - c.X) >= 0f;
        }
    }
}
