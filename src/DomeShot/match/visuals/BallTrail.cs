using System.Numerics;
using platform.engine;
using platform.render;

namespace match.visuals
{
    /// <summary>
    /// The ball's trail: the points the ball passed during the last <see cref="Time"/> seconds, drawn as a ribbon
    /// that narrows from <see cref="StartWidth"/> at the ball to <see cref="EndWidth"/> at its tail and fades out.
    /// </summary>
    public sealed class BallTrail : Renderer
    {
        private const int Capacity = 64;

        public float Time = 0.22f;
        public float StartWidth = 0.5f;
        public float EndWidth = 0.05f;
        public float MinVertexDistance = 0.08f;

        /// <summary>A longer jump in one frame is a ball put somewhere else, not flown there: the trail starts again.</summary>
        public float MaxVertexDistance = 2.5f;
        public Color StartColor = new(1f, 1f, 1f, 0.55f);
        public Color EndColor = new(1f, 1f, 1f, 0f);
        public bool Emitting = true;

        private readonly Vector2[] _points = new Vector2[Capacity];
        private readonly double[] _times = new double[Capacity];
        private int _first;
        private int _count;

        // Where the ball is now; the ribbon runs on from the last recorded point to it.
        private Vector2 _head;

        public int PointCount => _count;

        /// <summary>Forgets every point, so the next one starts a new trail.</summary>
        public void Clear()
        {
            _first = 0;
            _count = 0;
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            Clear();
        }

        protected internal override void LateUpdate()
        {
            double now = platform.engine.Time.TimeSinceStartAsDouble;
            while (_count > 0 && now - _times[_first] > Time)
            {
                _first = (_first + 1) % Capacity;
                _count--;
            }
            if (!Emitting) return;
            Vector2 p = Transform.Position.XY();
            if (_count > 0)
            {
                int last = (_first + _count - 1) % Capacity;
                float step = Vector2.DistanceSquared(_points[last], p);
                if (step > MaxVertexDistance * MaxVertexDistance) Clear();
                else if (step < MinVertexDistance * MinVertexDistance)
                {
                    _head = p;
                    return;
                }
            }
            _head = p;
            if (_count == Capacity)
            {
                _first = (_first + 1) % Capacity;
                _count--;
            }
            int at = (_first + _count) % Capacity;
            _points[at] = p;
            _times[at] = now;
            _count++;
        }

        protected internal override void Render(DrawList list)
        {
            if (_count < 1) return;
            int layer = SortingLayerIndex, order = SortingOrder;
            float scale = MathF.Abs(Transform.LossyScale.X);
            int segments = _count;
            for (int i = 0; i < segments; i++)
            {
                // t runs from the tail (0) to the ball (1).
                float t = (i + 0.5f) / segments;
                Vector2 a = _points[(_first + i) % Capacity];
                Vector2 b = i + 1 < _count ? _points[(_first + i + 1) % Capacity] : _head;
                if (a == b) continue;
                float width = Mathf.LerpUnclamped(EndWidth, StartWidth, t) * scale;
                Color color = Color.Lerp(EndColor, StartColor, t);
                if (width <= 0f || color.A <= 0f) continue;
                list.Line(DrawSpace.World, a, b, width, color, layer, order);
            }
        }
    }
}
