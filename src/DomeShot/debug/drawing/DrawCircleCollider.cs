#if !RELEASE_BUILD
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace debug.drawing
{
    /// <summary>Outlines the object's circle collider in the training match, following the object every frame.</summary>
    public sealed class DrawCircleCollider : Behaviour
    {
        public const string LINE_NAME = "circle";

        /// <summary>Off unless the builder of the object switches it on.</summary>
        public bool _show;

        private CircleCollider2D _collider;
        private OutlineLine _line;
        private readonly Subscriptions subs = new();

        public platform.render.LineRenderer Line => _line?.Line;

        // Heard for the object's whole life and ignored while disabled: objects are switched off and on in play,
        // and listening anew each time would cost every match.
        protected internal override void Awake()
        {
            _collider = GetComponent<CircleCollider2D>();
            subs.On<bool>(GameEvents.GAME_START, OnGameStart);
        }

        protected internal override void OnDisable() => DestroyLine();

        protected internal override void OnDestroy()
        {
            subs.Clear();
            DestroyLine();
        }

        private void OnGameStart(bool isTraining)
        {
            if (!IsActiveAndEnabled || !TrainingMatch.IsStarting(isTraining) || !_show || _collider == null) return;
            DestroyLine();
            DebugDrawingConfig look = DebugDrawingConfig.Current;
            _line = new OutlineLine(LINE_NAME, Circle(_collider.Offset, _collider.Radius, Math.Max(3, look.CircleSegments)), look);
            _line.Redraw(Transform);
        }

        protected internal override void LateUpdate() => _line?.Redraw(Transform);

        private void DestroyLine()
        {
            _line?.Destroy();
            _line = null;
        }

        /// <summary>A closed circle of <paramref name="segments"/> segments (segments + 1 points, the last on the first).</summary>
        public static Vector2[] Circle(Vector2 centre, float radius, int segments)
        {
            var points = new Vector2[segments + 1];
            for (int i = 0; i <= segments; i++)
            {
                float a = MathF.Tau * i / segments;
                points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
            return points;
        }
    }
}
#endif
