#if !RELEASE_BUILD
using System.Numerics;
using configs.Constants;
using match;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;

namespace debug.drawing
{
    /// <summary>
    /// Leaves a dot for two seconds wherever the ball touches, in the training match. Its object holds the dots:
    /// it is hidden from a goal until play resumes. Collisions reach it directly when it shares an object with a
    /// collider, or through a <see cref="HitDotRelay"/> on the objects the ball hits.
    /// </summary>
    public sealed class DrawHitDot : Behaviour
    {
        public const string DOT_NAME = "Hit dot";

        /// <summary>The dot each touch copies; a small filled circle when none is given.</summary>
        public Prefab _dot;

        /// <summary>Scene objects the ball touches (the ground), handed the relay only once a training match starts.</summary>
        public readonly List<GameObject> _surfaces = new();

        private readonly Subscriptions subs = new();

        private sealed class Scene { public DrawHitDot Dots; }

        /// <summary>The dots of the scene built last; characters made from the pool later find them here.</summary>
        public static DrawHitDot Current
        {
            get
            {
                DrawHitDot dots = EngineRuntime.Current.Get<Scene>()?.Dots;
                return dots != null && !dots.IsDestroyed ? dots : null;
            }
        }

        // Read once at the match start, so a touch costs no search of the scene.
        private bool _trainingMatch;

        protected internal override void Awake()
        {
            _dot ??= DefaultDot();
            EngineRuntime.Current.GetOrCreate(static () => new Scene()).Dots = this;
            subs.On<bool>(GameEvents.GAME_START, OnGameStart)
                .On(GameEvents.RESUME_AFTER_GOAL, Show)
                .On(GameEvents.RESUME_IN_TUTORIAL, Show)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, Show)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, Hide)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, Hide);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnGameStart(bool isTraining)
        {
            _trainingMatch = TrainingMatch.IsStarting(isTraining);
            if (!_trainingMatch) return;
            // Only now: a collision listener on the ground would make every match note the ground's contacts.
            foreach (GameObject surface in _surfaces) Relay(surface);
            Relay(BaseGameManager.Instance?.Player?.GameObject);
            Relay(BaseGameManager.Instance?.AiPlayer?.GameObject);
        }

        private void Relay(GameObject target)
        {
            if (target.IsAlive() && target.GetComponent<HitDotRelay>() == null) target.AddComponent<HitDotRelay>()._dots = this;
        }

        // Dots exist only in the training match; elsewhere the holder is left alone, which costs a match nothing.
        private void Show()
        {
            if (_trainingMatch) GameObject.SetActive(true);
        }

        private void Hide()
        {
            if (_trainingMatch) GameObject.SetActive(false);
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Hit(collision);

        /// <summary>A collision of something with <paramref name="collision"/>'s collider; only the ball's leave a dot.</summary>
        public void Hit(Collision2D collision)
        {
            if (collision?.Collider == null || collision.ContactCount == 0 || !IsActiveAndEnabled) return;
            if (!_trainingMatch || BaseGameManager.Instance == null || ReleaseState.IsRelease) return;
            if (!collision.Collider.CompareTag(TagConstants.BallTags.BALL_TAG)) return;
            Vector2 point = collision.GetContact(0).Point;
            DebugDrawingConfig look = DebugDrawingConfig.Current;
            GameObject dot = GameObject.Instantiate(_dot, new Vector3(point, 0f), 0f, Transform);
            dot.Transform.LocalScale *= look.DotScale;
            GameObject.Destroy(dot, look.DotLifetime);
        }

        private static Prefab DefaultDot() => new(DOT_NAME, go =>
        {
            DebugDrawingConfig look = DebugDrawingConfig.Current;
            var shape = go.AddComponent<ShapeRenderer>();
            shape.Shape = ShapeKind.Circle;
            shape.Radius = look.DotRadius;
            shape.Color = look.Dot;
            shape.SortingLayerName = look.OutlineSortingLayer;
            shape.SortingOrder = look.DotSortingOrder;
        });
    }

    /// <summary>Hands the collisions of the object it sits on to the training match's hit dots.</summary>
    public sealed class HitDotRelay : Behaviour
    {
        public DrawHitDot _dots;

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            if (collision?.Collider == null || !collision.Collider.CompareTag(TagConstants.BallTags.BALL_TAG)) return;
            // Characters come from the pool after the scene is built: they take the scene's dots at their first touch.
            if (_dots == null || _dots.IsDestroyed) _dots = DrawHitDot.Current;
            _dots?.Hit(collision);
        }
    }
}
#endif
