using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>
    /// A trigger round a character that keeps the two characters from standing inside each other: while one of the
    /// opponent's body parts is in it, the slower of the two is put back, every physics step, at a set horizontal
    /// distance from the opponent. A character with its back to the wall behind its goal is not moved; the other one
    /// gives way instead, and so it does when the kept distance would put the first beyond the limit of the pitch it
    /// may walk to (it would be put back at once, inside its opponent), over its own goal line into its net, or
    /// across a goal's frame. With the characters kept apart the ball cannot be pinned between them either.
    /// </summary>
    public sealed class DistancePreserver : Behaviour
    {
        private const float MinStep = 0.2f;

        private readonly List<string> _preserveTags = new()
        {
            TagConstants.BodyPartTags.HEAD_TOP,
            TagConstants.BodyPartTags.FOREHEAD,
            TagConstants.BodyPartTags.CHEST,
            TagConstants.BodyPartTags.BACK,
            TagConstants.BodyPartTags.FOOT_TOP,
        };

        public BasicCharacter _character;
        public float _distanceToPreserve = 1.25f;

        private Transform _enemy;
        private Rigidbody2D _rbEnemy;
        private Rigidbody2D _rbCharacter;
        private DistancePreserver _enemyPreserver;
        private bool _newWall;
        private bool _makeDistance;
        private bool _enemyIsNearWall;
        private readonly HashSet<Collider2D> _enemyPartsInside = new();
        private readonly Subscriptions subs = new();

        public bool MakesDistance => _makeDistance;
        public bool AgainstWall => _newWall;
        public bool EnemyIsNearWall => _enemyIsNearWall;
        /// <summary>
        /// Whether keeping the distance from an opponent standing at <paramref name="opponentX"/> would put this
        /// character beyond the limit of the pitch it may walk to, or across a goal's frame; then the opponent gives way.
        /// </summary>
        public bool CannotGiveWayFrom(float opponentX)
        {
            if (_character == null || _rbCharacter == null) return false;
            float wanted = Target(opponentX, _rbCharacter.Position.X);
            float kept = _character.ClampPushed(wanted, _rbCharacter.Position.X);
            return MathF.Abs(kept - wanted) > 0.01f || !FitsAt(new Vector2(kept, _rbCharacter.Position.Y));
        }

        private readonly Collider2D[] _solids = placement.BodyClearance.NewBuffer();

        private bool FitsAt(Vector2 position) =>
            placement.BodyClearance.IsClear(position, _rbCharacter != null ? _rbCharacter.Transform.LocalScale : Vector3.One, _solids);

        private float Target(float enemyX, float ownX) => enemyX - ownX > 0f ? enemyX - _distanceToPreserve : enemyX + _distanceToPreserve;

        protected internal override void Awake()
        {
            _rbCharacter = GetComponentInParent<Rigidbody2D>();
            subs.On(UpdateHubEvents.FIXED_UPDATE, KeepDistance)
                .On<(GameObject character, Transform wall)>(DistancePreserverEvents.PRESERVER_TRIGGER_ENTER_WALL, OnWallEnter)
                .On<(GameObject character, Transform wall)>(DistancePreserverEvents.PRESERVER_TRIGGER_EXIT_WALL, OnWallExit);
        }

        protected internal override void OnDestroy() => subs.Clear();

        // A pooled character comes back for another match, where its opponent is met anew.
        protected internal override void OnDisable()
        {
            _enemy = null;
            _rbEnemy = null;
            _enemyPreserver = null;
            _makeDistance = _newWall = _enemyIsNearWall = false;
            _enemyPartsInside.Clear();
        }

        private GameObject Owner => _character != null ? _character.GameObject : _rbCharacter?.GameObject;

        private static bool IsWall(Collider2D other) => other.GameObject.Tag == TagConstants.GatesTags.WALL_BEHIND_GATES_TAG;

        private bool IsEnemyPart(Collider2D other) =>
            !other.IsTrigger && _preserveTags.Contains(other.GameObject.Tag) && other.AttachedRigidbody != _rbCharacter;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (IsWall(other))
            {
                EventManager<(GameObject, Transform)>.Invoke(DistancePreserverEvents.PRESERVER_TRIGGER_ENTER_WALL, (Owner, other.Transform));
                return;
            }
            if (!IsEnemyPart(other)) return;
            _enemy ??= other.Transform;
            _rbEnemy ??= other.AttachedRigidbody;
            _enemyPartsInside.Add(other);
            _makeDistance = true;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (IsWall(other))
            {
                EventManager<(GameObject, Transform)>.Invoke(DistancePreserverEvents.PRESERVER_TRIGGER_EXIT_WALL, (Owner, other.Transform));
                return;
            }
            // Once the opponent's body has left the trigger (gone up over this character) nothing is kept apart any
            // more, however near the two stand horizontally: else the one below is swept along under the other.
            if (_enemyPartsInside.Remove(other) && _enemyPartsInside.Count == 0) _makeDistance = false;
        }

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            if (IsWall(other))
            {
                _makeDistance = false;
                return;
            }
            if (!IsEnemyPart(other)) return;
            _enemy ??= other.Transform;
            _enemyPartsInside.Add(other);
            _makeDistance = true;
        }

        private void OnWallEnter((GameObject character, Transform wall) touch)
        {
            if (touch.character != Owner)
            {
                _enemyIsNearWall = true;
                return;
            }
            if (_rbEnemy != null && touch.wall != null && _rbCharacter != null)
            {
                float own = _rbCharacter.Position.X;
                float wallSide = touch.wall.Position.X - own;
                float enemySide = _rbEnemy.Position.X - own;
                // The wall on the opponent's side is not behind this character.
                if (MathF.Sign(wallSide) == MathF.Sign(enemySide)) return;
            }
            _newWall = true;
        }

        private void OnWallExit((GameObject character, Transform wall) touch)
        {
            if (touch.character == Owner) _newWall = false;
            else _enemyIsNearWall = false;
        }

        private void KeepDistance()
        {
            if (!_makeDistance || _newWall || _enemy == null || _rbEnemy == null || _rbCharacter == null) return;
            _enemyPreserver ??= _rbEnemy.GameObject.GetComponentInChildren<DistancePreserver>();
            Vector2 own = _rbCharacter.Position;
            bool enemyPinned = _enemyIsNearWall || (_enemyPreserver != null && _enemyPreserver.CannotGiveWayFrom(own.X));
            if (!enemyPinned && _rbEnemy.Velocity.Length() < _rbCharacter.Velocity.Length()) return;

            float enemyX = _enemy.Position.X;
            if (Round(MathF.Abs(enemyX - own.X)) >= Round(_distanceToPreserve))
            {
                _makeDistance = false;
                return;
            }

            float step = MathF.Abs(_rbCharacter.Velocity.X);
            if (step <= MinStep) step = MinStep;
            float wanted = Target(enemyX, own.X);
            var target = new Vector2(_character != null ? _character.ClampPushed(wanted, own.X) : wanted, own.Y);
            Vector2 toTarget = target - own;
            float length = toTarget.Length();
            Vector2 next = length <= step ? target : own + toTarget / length * step;
            if (!FitsAt(next)) return;
            Transform root = _rbCharacter.Transform;
            root.Position = new Vector3(root.Position.X, root.Position.Y, 0f);
            _rbCharacter.Position = next;
        }

        /// <summary>One decimal, halves to even, so that 1.25 and 1.24 count as the same distance.</summary>
        public static float Round(float value) => (float)Math.Round((double)value, 1, MidpointRounding.ToEven);
    }
}
