using System.Numerics;
using configs.Constants;
using core.pool;
using core.eventsystem;
using match.zones;
using match;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>
    /// One bottle of the two-molotov modifier: thrown from a side of the pitch onto a target point, it leaves a
    /// double flame zone that burns the player. It does not listen to goals.
    /// </summary>
    public sealed class DoubleMolotov : MolotovSuperKick, IPoolable
    {
        public const float ANGLE_OF_THROWING = 1f;
        // cos²(1°), the launch angle of the speed formula.
        private const float CosSquared = 0.9996954f;

        public Rigidbody2D _molotovRb;
        public Vector2 _targetPosition;

        public bool IsTakenFromPool { get; set; }
        public bool IsLeft { get; set; }

        protected internal override void Awake()
        {
            base.Awake();
            _molotovRb ??= _rigidbody2D;
        }

        protected internal override void OnEnable() { }

        protected internal override void OnDisable() => StopSequences();

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool()
        {
            if (_molotovRb != null) _molotovRb.BodyType = RigidbodyType2D.Kinematic;
            _isActive = false;
        }

        // A broken bottle of the modifier goes back to its pool, ready for the next throw.
        protected override void AfterBreak()
        {
            if (IsTakenFromPool) Despawn();
            else GameObject.SetActive(false);
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public void SetTarget(Vector2 target) => _targetPosition = target;

        public Vector2 GetTarget() => _targetPosition;

        public void SetupTransform(Vector2 startPosition)
        {
            Place(startPosition, IsLeft ? _endRotatePos : _startRotatePos);
            if (_molotovRb != null) _molotovRb.BodyType = RigidbodyType2D.Kinematic;
            SwitchColliders(false);
        }

        public void ThrowingMolotov()
        {
            if (_molotovRb == null) return;
            _molotovRb.BodyType = RigidbodyType2D.Dynamic;
            _molotovRb.AddForce(new Vector2(IsLeft ? GetVelocity() : -GetVelocity(), 0f), ForceMode2D.Impulse);
            Spin(IsLeft ? -180f : 180f, 2.5f);
            _brokenAnim?.SetIdle();
            _brokenAnim?.DisableFire();
            SwitchColliders(true);
        }

        /// <summary>
        /// The impulse's size. The tangent is taken of the distance read as an angle in degrees, not of the launch
        /// angle; the modifier's bottles have always flown by it.
        /// </summary>
        public float GetVelocity()
        {
            Vector2 p = _molotovRb != null ? _molotovRb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
            float pz = Transform.Position.Z;
            float g = Physics2D.Gravity.Y, s = _molotovRb != null ? _molotovRb.GravityScale : 1f;
            float dx = _targetPosition.X - p.X;
            float d = MathF.Sqrt(dx * dx + pz * pz);
            float below = 2f * ((_targetPosition.Y - p.Y) - CosSquared * MathF.Tan(d * MathF.PI / 180f));
            return MathF.Sqrt(MathF.Abs(g * s * d * d / below));
        }

        protected override void OnContact(Collider2D other)
        {
            if (other.GameObject.Tag == TagConstants.StadiumTags.SHIELD_TAG) DisableMolotov();
            if (_isActive) return;
            if (other.GameObject.Tag == TagConstants.StadiumTags.GROUND_TAG || LandsOnGoal(other)) EnableBreaking(other, false);
            else if ((_target == OwnerEffect.Player && Tagged(other, TagConstants.CharacterTags.PLAYER_TAG)) || Tagged(other, TagConstants.CharacterTags.AI_TAG))
                EnableBreaking(other, true);
        }

        // Two bottles can knock each other off course onto a goal's roof; there they break as on the grass, or one
        // would lie on the goal, unbroken, for the rest of the match and out of its pool after it.
        private static bool LandsOnGoal(Collider2D other) =>
            other.GameObject.Tag is TagConstants.GatesTags.CROSSBAR_TAG or TagConstants.GatesTags.WALL_BEHIND_GATES_TAG;

        public override void EnableFlame(float positionFlame, bool isPlayer) =>
            EventManager<ZoneData>.Invoke(ZoneEffect.ENABLE_ZONE_EFFECT, new ZoneData(ZoneEnum.DoubleFlame, OwnerEffect.Player, positionFlame));
    }
}
