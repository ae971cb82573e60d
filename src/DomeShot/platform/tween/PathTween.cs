using System.Numerics;

namespace platform.tween
{
    public enum PathType
    {
        /// <summary>Straight lines between the points.</summary>
        Linear,

        /// <summary>A smooth curve through every point.</summary>
        CatmullRom,
    }

    /// <summary>
    /// Moves a position from where it is through a list of waypoints, at an even speed along the path: the
    /// path is measured once when the tween starts (<c>resolution</c> pieces per segment) and progress is
    /// spent by distance, so a short segment does not take as long as a long one.
    /// </summary>
    public sealed class PathTween : Tween
    {
        private readonly Func<Vector3> getter;
        private readonly Action<Vector3> setter;
        private readonly Vector3[] points;
        private readonly float[] distances;
        private readonly int resolution;
        private readonly PathType type;

        internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type,
            int resolution)
            : base(duration)
        {
            if (waypoints == null || waypoints.Length == 0) throw new ArgumentException("A path needs a waypoint.", nameof(waypoints));
            this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
            this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
            this.type = type;
            this.resolution = Math.Max(1, resolution);
            points = new Vector3[waypoints.Length + 1];
            Array.Copy(waypoints, 0, points, 1, waypoints.Length);
            distances = new float[waypoints.Length * this.resolution + 1];
        }

        public int SegmentCount => points.Length - 1;

        /// <summary>Length of the path, known once the tween has started.</summary>
        public float Length => distances[^1];

        protected override void Startup()
        {
            points[0] = getter();
            Vector3 previous = points[0];
            float total = 0f;
            for (int i = 1; i < distances.Length; i++)
            {
                Vector3 p = PointAt((i - 1) / resolution, (float)((i - 1) % resolution + 1) / resolution);
                total += Vector3.Distance(previous, p);
                distances[i] = total;
                previous = p;
            }
        }

        protected override void Render(float from, float to, int loop, bool fireCallbacks)
        {
            float e = EasedProgress(to, loop);
            if (e <= 0f) setter(points[0]);
            else if (e >= 1f || Length <= 0f) setter(points[^1]);
            else setter(PointAtDistance(e * Length));
        }

        private Vector3 PointAtDistance(float d)
        {
            // The last sample at or before d, by halving.
            int lo = 0, hi = distances.Length - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (distances[mid] <= d) lo = mid;
                else hi = mid;
            }
            float span = distances[hi] - distances[lo];
            float f = span > 0f ? (d - distances[lo]) / span : 0f;
            float sample = lo + f;
            int segment = Math.Min(SegmentCount - 1, (int)(sample / resolution));
            float u = (sample - segment * resolution) / resolution;
            return PointAt(segment, Math.Clamp(u, 0f, 1f));
        }

        private Vector3 PointAt(int segment, float u)
        {
            Vector3 p1 = points[segment], p2 = points[segment + 1];
            if (type == PathType.Linear) return p1 + (p2 - p1) * u;
            // Missing neighbours at the ends are mirrored, so the curve leaves and arrives straight.
            Vector3 p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
            Vector3 p3 = segment + 2 < points.Length ? points[segment + 2] : 2f * p2 - p1;
            float u2 = u * u, u3 = u2 * u;
            return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
        }
    }
}
