#if !RELEASE_BUILD
using System.Numerics;
using platform.engine;
using platform.render;

namespace debug.drawing
{
    /// <summary>
    /// Draws the path of a projectile launched from the object at an angle and speed under a gravity, on the
    /// object's line renderer. Nothing in the game calls it; it is there to compare a shot with its flight.
    /// </summary>
    public sealed class ProjectileArc : Behaviour
    {
        private const float DegreesToRadians = 0.017453292f;

        public int _resolution = 150;

        /// <summary>The share of the arc that is drawn, from the launch point.</summary>
        public float _drawnPart = 1f;

        private LineRenderer _lineRenderer;

        public LineRenderer LineRenderer => _lineRenderer;

        protected internal override void Awake()
        {
            DebugDrawingConfig look = DebugDrawingConfig.Current;
            _resolution = look.ArcResolution;
            _drawnPart = look.ArcDrawnPart;
            _lineRenderer = GetComponent<LineRenderer>();
        }

        public void ClearLine()
        {
            if (_lineRenderer != null) _lineRenderer.PositionCount = 0;
        }

        public void RenderArc(float angle, float velocity, float g)
        {
            if (_lineRenderer == null) return;
            Vector3[] points = CalculateArcArray(angle, velocity, g);
            // The count is of the drawn part of resolution + 1 points: the last point computed is left out.
            int count = Math.Min(points.Length, (int)MathF.Floor(_drawnPart * (_resolution + 1)));
            _lineRenderer.PositionCount = Math.Max(0, count);
            for (int i = 0; i < _lineRenderer.PositionCount; i++) _lineRenderer.SetPosition(i, points[i]);
        }

        /// <summary>resolution + 1 points, those of the drawn part filled along the arc and the rest at the origin.</summary>
        public Vector3[] CalculateArcArray(float angle, float velocity, float g)
        {
            var points = new Vector3[Math.Max(0, _resolution) + 1];
            float radians = angle * DegreesToRadians;
            float reach = velocity * velocity * MathF.Sin(2f * radians) / g;
            int filled = Math.Min(points.Length - 1, (int)MathF.Floor(_drawnPart * _resolution));
            for (int i = 0; i <= filled; i++)
            {
                float t = _resolution == 0 ? 0f : (float)i / _resolution;
                points[i] = CalculateArcPoint(t, reach, radians, velocity, g);
            }
            return points;
        }

        private Vector3 CalculateArcPoint(float t, float reach, float radians, float velocity, float g)
        {
            if (velocity == 0f) return Vector3.Zero;
            float x = t * reach;
            float cos = MathF.Cos(radians);
            float y = x * MathF.Tan(radians) - g * x * x / (2f * velocity * velocity * cos * cos);
            Vector3 origin = Transform.Position;
            return new Vector3(x + origin.X, y + origin.Y, 0f);
        }
    }
}
#endif
