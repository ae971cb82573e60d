#if !RELEASE_BUILD
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace debug.drawing
{
    /// <summary>
    /// Outlines the object's polygon collider (or its box, as the four-corner polygon it is) in the training
    /// match, following the object every frame. The back button and disabling the object take the line away.
    /// </summary>
    public sealed class DrawCollider : Behaviour
    {
        public const string LINE_NAME = "Line";

        public bool _show = true;

        private Collider2D _collider;
        private OutlineLine _line;
        private readonly Subscriptions subs = new();

        /// <summary>The drawn outline; null while none is drawn.</summary>
        public platform.render.LineRenderer Line => _line?.Line;

        // Heard for the object's whole life and ignored while disabled: body parts are switched off and on in
        // play, and listening anew each time would cost every match.
        protected internal override void Awake() =>
            subs.On<bool>(GameEvents.GAME_START, OnGameStart)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, DestroyLine);

        protected internal override void OnDisable() => DestroyLine();

        protected internal override void OnDestroy()
        {
            subs.Clear();
            DestroyLine();
        }

        private void OnGameStart(bool isTraining)
        {
            if (!IsActiveAndEnabled || !TrainingMatch.IsStarting(isTraining)) return;
            _collider = (Collider2D)GetComponent<PolygonCollider2D>() ?? GetComponent<BoxCollider2D>();
            if (!_show || _collider == null) return;
            Vector2[] outline = OutlineOf(_collider);
            if (outline.Length < 2) return;
            DestroyLine();
            var closed = new Vector2[outline.Length + 1];
            outline.CopyTo(closed, 0);
            closed[^1] = outline[0];
            _line = new OutlineLine(LINE_NAME, closed, DebugDrawingConfig.Current);
            _line.Redraw(Transform);
        }

        protected internal override void LateUpdate() => _line?.Redraw(Transform);

        private void DestroyLine()
        {
            _line?.Destroy();
            _line = null;
        }

        /// <summary>The collider's outline in the object's space, in the collider's own order.</summary>
        public static Vector2[] OutlineOf(Collider2D collider)
        {
            switch (collider)
            {
                case PolygonCollider2D polygon:
                {
                    Vector2[] points = polygon.Points;
                    for (int i = 0; i < points.Length; i++) points[i] += polygon.Offset;
                    return points;
                }
                case BoxCollider2D box:
                {
                    Vector2 h = box.Size * 0.5f, o = box.Offset;
                    return new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) };
                }
                default:
                    return Array.Empty<Vector2>();
            }
        }
    }
}
#endif
