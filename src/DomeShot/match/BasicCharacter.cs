using progression;
using System.Collections;
using System.Numerics;
using boosts;
using combat;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.physics;
using platform.render.animation;
using platform.render;


namespace match
{
    /// <summary>
    /// The physical footballer of a match, the common base of the player's character and the bot: walks from a
    /// horizontal axis, jumps at a constant speed to a fixed height and then brakes by inertia, keeps to the pitch,
    /// and holds the kick and header state that the arcs and the ball read. Per-frame work hangs on the update hub.
    /// </summary>
    public class BasicCharacter : Behaviour
    {
        public enum CharacterType
        {
            Player = 0,
            AI = 1,
            Enemy = 2,
        }

        public const float MAX_DEFENDING_ZONE_X = 10.8f;
        public const float MAX_OFFENDING_ZONE = 8.9f;
        /// <summary>Half the body's width, from its centre line.</summary>
        public const float BODY_HALF_WIDTH = 0.4f;
        public const float MIN_PUNISHMENT_BORDER_X = 5.0f;
        public const float MAX_PUNISHMENT_BORDER_X = 11.0f;
        public const int MAX_LEVEL = 11;
        public const float WAIT_TIME_TO_SHOW = 0.05f;
        public const string SORTING_LAYER_NAME_DEFAULT = "Default";
        private const int COLLIDER_MESH_ORDER = 10;

        // The outlines at these places in the collider list are drawn with their triangles turned the other way.
        private static readonly int[] ReversedColliderMeshes = { 0, 1, 2, 5, 8, 9, 10, 11, 13 };

        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public Transform _ballPosition;
        public DirectionVectors _directionVectors;
        public HitPoints _hitPoints;
        public List<ArcShot> _headArcs = new();
        public List<ArcShot> _footArcs = new();
        public BaseCombatController _baseCombatController;
        public Animator _skeleton;
        public CharacterBodyView _bodyView;
        public CharacterColliderController _colliderController;

        /// <summary>What draws the character; off until the skin is on, so the template never shows for a frame.</summary>
        public Renderer[] _renderers = Array.Empty<Renderer>();

        protected Vector2 _direction = new(1f, 1f);
        protected CharacterType _type;
        protected MagicSpellController _magicController;
        protected float _speed;
        protected float _lastMove;
        protected bool _isLowShot;
        protected bool _grounded;
        protected bool _isBlocked;
        protected Rigidbody2D _rb;
        protected Vector2 _jumpVector;
        protected float _initialGravityScale;
        protected float _jumpReduceMod = 1f;
        protected bool _jumpPeak = true;
        private WaitThen _shotWindow;
        private readonly RoutinePool<WaitThen> _headerLocks = new();
        private readonly Func<WaitThen> _newHeaderLock;
        private float _sizeWithModifier;
        private readonly Subscriptions subs = new();
        private SavedStats _savedStats;

        public struct SavedStats
        {
            public float MovementSpeed, ShotPower, MeleeCombatPower, Health;
        }

        public Transform BallPosition => _ballPosition;
        public Vector2 Direction => _direction;
        public DirectionVectors DirectionVectors => _directionVectors;
        public HitPoints HitPoints => _hitPoints;
        public CharacterType Type { get => _type; protected set => _type = value; }
        public BaseCombatController CombatController => _baseCombatController;
        public MagicSpellController MagicSpellController => _magicController;
        public Animator CharacterSkeleton => _skeleton;
        public IReadOnlyList<ArcShot> HeadArcs => _headArcs;
        public IReadOnlyList<ArcShot> FootArcs => _footArcs;

        public bool Grounded
        {
            get => _grounded;
            set
            {
                _grounded = value;
                if (_type == CharacterType.Player) CharacterAnimator?.PreventAnimation(value);
            }
        }

        public float LastMove => _lastMove;
        public bool IsLowShot { get => _isLowShot; set => _isLowShot = value; }
        public bool IsBlocked { get => _isBlocked; set => _isBlocked = value; }
        public bool MovementSwapped { get; set; }
        public bool IsStunned { get; protected set; }

        /// <summary>The stats record in use: the character's own copy, so per-match changes never reach the shared one.</summary>
        public CharacterStats CharacterStats { get; set; }
        public CharacterParameters CharacterParameters { get; set; }
        public float StandardSize { get; private set; } = 1f;

        public float SizeWithModifier
        {
            get => _type != CharacterType.Player ? _sizeWithModifier : StandardSize;
            set => _sizeWithModifier = value;
        }

        public float HorialAxis { get; private set; }
        public float HorialAxisSave { get; private set; }
        public bool IsShield { get; set; }
        public bool IsShot { get; set; }
        public bool CanDomeShot { get; private set; } = true;
        public bool IsInvisible { get; private set; }
        public bool InStartZone { get; private set; }
        public Vector2 LastFrameVelocity { get; private set; }
        public Rigidbody2D Rigidbody { get; private set; }
        public CharacterAnimator CharacterAnimator { get; private set; }
        /// <summary>Where thrown super kicks leave from; none on a character without them.</summary>
        public Transform SpawnBombPosition { get; internal set; }
        public Transform SpawnMolotovPosition { get; internal set; }
        public CharacterNames CharacterName { get; protected set; }
        public bool HasFullNightmareSuperKick { get; set; }
        public bool IsMaxLevel => CharacterParameters != null && CharacterParameters.GetCurrentLevel() == MAX_LEVEL;
        public bool JumpPeak => _jumpPeak;

        /// <summary>The left character is turned half a turn about the vertical axis; the right one is not.</summary>
        public bool IsTurned => MathF.Abs(Transform.LocalEulerAngles.Y) > 90f;

        /// <summary>The common set-up; derived classes call it from their own.</summary>
        protected void BaseSetup()
        {
            if (GetData.IsInitialized) CharacterName = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            _colliderController?.SetupColliderPosition(CharacterName);
            UseStatsOf(CharacterName);
            _rb = Rigidbody = GetComponent<Rigidbody2D>();
            _magicController = GetComponent<MagicSpellController>();
            _baseCombatController ??= GetComponent<BaseCombatController>();
            CharacterAnimator = new CharacterAnimator(this, _skeleton);
            _initialGravityScale = CharacterStats.GravityInfluence;
            if (_rb != null) _rb.GravityScale = _initialGravityScale;
            _direction = GetDirection();
            _jumpReduceMod = 1f;
            StandardSize = Transform.LocalScale.X;
            AddListeners();
            _sizeWithModifier = StandardSize;
        }

        /// <summary>Changes which character the body shows, with that character's own stats copy.</summary>
        public void SetCharacter(CharacterNames name)
        {
            CharacterName = name;
            UseStatsOf(name);
            _colliderController?.SetupColliderPosition(name);
            _bodyView?.Show(name);
        }

        /// <summary>The character whose stats copy is in use.</summary>
        public CharacterNames StatsCharacter { get; private set; }

        // Only the player's body reads its numbers by level: the parameters describe one character for the whole
        // run, and the bot, which plays by its own table, must not move them to itself.
        private void UseStatsOf(CharacterNames name)
        {
            StatsCharacter = name;
            CharacterStats = MatchConfig.CharacterStats.ForCharacter(name);
            CharacterParameters = _type == CharacterType.Player ? CharacterParameters.ForMatch(CharacterStats, name) : null;
        }

        public bool RenderersRevealed { get; private set; }

        protected internal override void Start()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return;
            StartCoroutine(RevealRenderers());
            if (manager.IsTraining) DrawPolygons();
        }

        /// <summary>In training the polygon colliders are drawn, so the player sees what the body really touches with.</summary>
        private void DrawPolygons()
        {
            PolygonCollider2D[] colliders = GetComponentsInChildren<PolygonCollider2D>();
            for (int i = 0; i < colliders.Length; i++)
            {
                Vector2[] points = colliders[i].Points;
                var vertices = new Vector3[points.Length];
                for (int p = 0; p < points.Length; p++) vertices[p] = new Vector3(points[p], 0f);
                var mesh = new Mesh { Name = colliders[i].Name, Vertices = vertices };

                MeshFilter filter = colliders[i].GetComponent<MeshFilter>();
                Renderer renderer = colliders[i].GetComponent<Renderer>();
                if (filter == null || renderer == null) continue;
                filter.Mesh = mesh;
                renderer.SortingLayerName = SORTING_LAYER_NAME_DEFAULT;
                renderer.SortingOrder = COLLIDER_MESH_ORDER;

                int[] triangles = new debug.Triangular(points).Triangulate();
                if (Array.IndexOf(ReversedColliderMeshes, i) >= 0) Array.Reverse(triangles);
                mesh.Triangles = triangles;
            }
        }

        private IEnumerator RevealRenderers()
        {
            yield return new WaitForSeconds(WAIT_TIME_TO_SHOW);
            RenderersRevealed = true;
            SetRenderers(true);
        }

        private void SetRenderers(bool on)
        {
            for (int i = 0; i < _renderers.Length; i++)
                if (_renderers[i] != null) _renderers[i].Enabled = on;
        }

        protected void BaseDestroy()
        {
            RemoveListeners();
            EventManager<BasicCharacter>.Invoke(CreationEvents.CHARACTER_DESTROY, this);
        }

        public virtual void AddListeners()
        {
            if (subs.IsListening) return;
            subs.On(UpdateHubEvents.FIXED_UPDATE, LocalFixedUpdate)
                .On(UpdateHubEvents.UPDATE, LocalUpdate)
                .On(UpdateHubEvents.LATE_UPDATE, OnLateUpdate)
                .On<CharacterStats>(ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE, OnGravityChange)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, GoalEvent)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, GoalEvent)
                .On(GameEvents.RESUME_AFTER_GOAL, CelebrationEnd)
                .On(GameEvents.RESUME_IN_TUTORIAL, CelebrationEnd)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, OnLeftScoreZone)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, OnRightScoreZone);
        }

        public virtual void RemoveListeners() => subs.Clear();

        private void OnLateUpdate()
        {
            if (_rb != null) LastFrameVelocity = _rb.Velocity;
        }

        private void OnGravityChange(CharacterStats stats)
        {
            if (stats == null || _rb == null) return;
            _rb.GravityScale = _initialGravityScale = stats.GravityInfluence;
        }

        private void GoalEvent()
        {
            _isBlocked = true;
            SetHorial(0f, false);
        }

        private void CelebrationEnd()
        {
            _isBlocked = false;
            SetHorial(0f, false);
        }

        private void OnLeftScoreZone()
        {
            if (_direction.X > 0f) CharacterAnimator?.ScoreGoalAnimation();
            else CharacterAnimator?.MissGoalAnimation();
        }

        private void OnRightScoreZone()
        {
            if (_direction.X > 0f) CharacterAnimator?.MissGoalAnimation();
            else CharacterAnimator?.ScoreGoalAnimation();
        }

        /// <summary>Facing again from where the character now stands (after it is placed on its spawn).</summary>
        public void RefreshFacing() => _direction = GetDirection();

        public Vector2 GetDirection() => Transform.Position.X > 0f ? new Vector2(-1f, 1f) : new Vector2(1f, 1f);

        public static bool IsBetween(float value, float first, float second) =>
            value >= MathF.Min(first, second) && value <= MathF.Max(first, second);

        public void SetHorial(float value, bool reverse)
        {
            HorialAxis = value;
            CharacterAnimator?.MovementAnimation(AnimationConstants.Trigger.Walking, reverse ? -value : value);
        }

        public virtual void LocalUpdate()
        {
            if (_rb != null) CharacterAnimator?.MovementAnimation(AnimationConstants.Trigger.Velocity, _rb.Velocity.Y);
            float x = Transform.LocalPosition.X;
            bool inZone = IsTurned ? IsBetween(x, -MAX_PUNISHMENT_BORDER_X, -MIN_PUNISHMENT_BORDER_X) : IsBetween(x, MIN_PUNISHMENT_BORDER_X, MAX_PUNISHMENT_BORDER_X);
            InStartZone = inZone;
            EventManager<BasicCharacter>.Invoke(inZone ? CollisionsEvents.CHARACTER_ENTER_PUNISHMENT_ZONE : CollisionsEvents.CHARACTER_EXIT_PUNISHMENT_ZONE, this);
        }

        public virtual void LocalFixedUpdate()
        {
            if (_rb == null) return;
            CalculateMovement();
            SetupMovementSpeed();
            if (IfFalling()) return;
            if (_rb.BodyType != RigidbodyType2D.Static) _rb.Velocity = new Vector2(_rb.Velocity.X, _rb.Velocity.Y * CharacterStats.JumpPeakInertia);
            _rb.GravityScale = _initialGravityScale;
            if (_rb.Velocity.Y <= 1.5f) _jumpPeak = true;
        }

        private bool IfFalling() => _jumpPeak || _grounded || Transform.Position.Y < _jumpVector.Y;

        private void CalculateMovement()
        {
            if (_rb.BodyType == RigidbodyType2D.Static || (CharacterAnimator != null && CharacterAnimator.InCombatAnimation)) return;
            Vector2 v = _rb.Velocity;
            if ((int)HorialAxis != 0)
            {
                float speed = _speed;
                if (HorialAxis != _direction.X) speed *= CharacterStats.BackMovementSpeedMultiplier;
                _rb.Velocity = new Vector2(speed * HorialAxis * Time.FixedDeltaTime, v.Y);
                HorialAxisSave = HorialAxis;
                KeepToPitch();
            }
            else if (v.Y < 0.2f)
            {
                _rb.Velocity = new Vector2(0f, v.Y);
                KeepToPitch();
            }
        }

        protected virtual void SetupMovementSpeed()
        {
            if (CharacterStats == null) return;
            _speed = _grounded ? CharacterStats.MovementSpeed : CharacterStats.MovementSpeed + CharacterStats.JumpAcceleration;
        }

        private void KeepToPitch()
        {
            Vector3 p = Transform.LocalPosition;
            float x = ClampToPitch(p.X);
            if (x != p.X) Transform.LocalPosition = new Vector3(x, p.Y, 0f);
        }

        /// <summary>The nearest x this character may walk to: its own goal's mouth on its side, the attack limit on the other.</summary>
        public float ClampToPitch(float x) => _direction.X > 0f
            ? Math.Clamp(x, -MAX_DEFENDING_ZONE_X, MAX_OFFENDING_ZONE)
            : Math.Clamp(x, -MAX_OFFENDING_ZONE, MAX_DEFENDING_ZONE_X);

        /// <summary>
        /// The nearest x this character, standing at <paramref name="fromX"/>, may be pushed to: as far as it may walk,
        /// but not over its own goal line into its net. Walking it may go in after a ball; shoved there by the
        /// opponent it would stand behind the net, out of the play, for as long as he stays.
        /// </summary>
        public float ClampPushed(float x, float fromX)
        {
            float clamped = ClampToPitch(x);
            float deepest = MathF.Max(MatchScene.GoalLineX - BODY_HALF_WIDTH, OwnGoalSide * fromX);
            return OwnGoalSide * clamped > deepest ? OwnGoalSide * deepest : clamped;
        }

        /// <summary>Which way the character's own goal lies from the centre: 1 to the right, -1 to the left.</summary>
        public float OwnGoalSide => _direction.X > 0f ? -1f : 1f;

        public virtual void Jump()
        {
            if (_isBlocked || !_grounded || _rb == null || _rb.BodyType == RigidbodyType2D.Static) return;
            CharacterAnimator?.JumpAnimation();
            _jumpPeak = false;
            float height = CharacterStats.JumpHeight * _jumpReduceMod;
            Vector3 p = Transform.Position;
            _jumpVector = new Vector2(p.X, p.Y + height);
            _rb.GravityScale = 0f;
            _rb.Velocity = new Vector2(_rb.Velocity.X, height / CharacterStats.JumpTimeLength);
            // The feet leave the ground in this step; the checker sees it next frame.
            _grounded = false;
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Rigidbody2D other = collision.Rigidbody;
            string tag = other != null ? other.GameObject.Tag : collision.Collider.GameObject.Tag;
            if (tag == TagConstants.BallTags.BALL_TAG || tag == TagConstants.StadiumTags.GROUND_TAG) return;
            if (collision.Collider.GameObject.Tag == TagConstants.StadiumTags.GROUND_TAG) return;
            _jumpPeak = false;
            if (_rb != null) _rb.GravityScale = _initialGravityScale;
        }

        public virtual void Shoot()
        {
            bool prevented = _isBlocked
                || (CharacterAnimator != null && CharacterAnimator.IsAnimationActive(AnimationConstants.Name.HEADER_ANIMATION))
                || (_baseCombatController != null && _baseCombatController.MeleeCombat());
            if (prevented)
            {
                _isLowShot = false;
                IsShot = false;
                return;
            }
            IsShot = true;
            CharacterInGameStatistics.TrackShot(_type);
            CharacterAnimator?.ShotAnimation();
            float window = (CharacterAnimator?.GetAnimationLength(AnimationConstants.RuntimeAnimatorClipName.KICK) ?? 0.4f) / 2f;
            // A kick during the window of the last one opens the window afresh.
            _shotWindow.ForSeconds(window).Start(this);
        }

        private void CloseShotWindow()
        {
            _isLowShot = false;
            IsShot = false;
        }

        public void LowShot()
        {
            if (_isBlocked) return;
            _isLowShot = true;
            Shoot();
        }

        public void DomeShot(bool isAnimated)
        {
            EventManager.Invoke(PlayerControlEvents.DOME_SHOT);
            // Each header holds its own lock: an earlier one still lifts it when its frames are over.
            _headerLocks.Take(_newHeaderLock).Start(this);
            if (!isAnimated) return;
            CharacterAnimator?.DomeShotAnimation();
            if (_type == CharacterType.Player) EventManager.Invoke(BackButtonEvents.CHECK_PRESS_CONTROL_BUTTONS);
        }

        private const int HEADER_LOCK_FRAMES = 15, HEADER_LOCK_PREFILL = 4;

        // Headers in quick succession each hold a lock for a while: a few locks are made with the character.
        public BasicCharacter()
        {
            _newHeaderLock = () => new WaitThen(LockHeader, EndOfFrame, HEADER_LOCK_FRAMES, UnlockHeader);
            _headerLocks.Prefill(HEADER_LOCK_PREFILL, _newHeaderLock);
            _shotWindow = new WaitThen(null, null, 1, CloseShotWindow);
        }

        private void LockHeader() => CanDomeShot = false;
        private void UnlockHeader() => CanDomeShot = true;

        /// <summary>
        /// Hides or shows the body; the shadow, the dust and the eyes' fire flip with it, so a hide and then a show
        /// leave them as they were. The super-kick aura goes out either way: it comes back with the next charge.
        /// </summary>
        public void HideOrShowPlayer(bool enable)
        {
            SetRenderers(enable);
            IsInvisible = !enable;
            GetComponentInChildren<zones.ShadowController>()?.HideOrShow(false);
            GetComponentInChildren<match_ui.effects.SuperKickCooldownAura>(true)?.HideOrShowAura();
            GetComponentInChildren<match_ui.effects.CharacterDustAnimation>(true)?.HideOrShowDust(false);
            ToggleEyesFire(false);
        }

        public void DefaultHideShowParam()
        {
            SetRenderers(true);
            IsInvisible = false;
            GetComponentInChildren<zones.ShadowController>()?.HideOrShow(true);
            GetComponentInChildren<match_ui.effects.CharacterDustAnimation>(true)?.HideOrShowDust(true);
            ToggleEyesFire(true);
        }

        private void ToggleEyesFire(bool isActive)
        {
            List<match_ui.effects.CharacterOverpoweredAnimation> eyes = OverpoweredEyes();
            for (int i = 0; i < eyes.Count; i++) eyes[i].ToggleFire(isActive);
            eyes.Clear();
        }

        /// <summary>
        /// The burning eyes come back after a fall or a stun; after a fall only when they were burning before it.
        /// </summary>
        public void EnableOverPowerAnimation(bool isFall)
        {
            List<match_ui.effects.CharacterOverpoweredAnimation> eyes = OverpoweredEyes();
            for (int i = 0; i < eyes.Count; i++) eyes[i].PlayAnimation(isFall);
            eyes.Clear();
        }

        /// <summary>Hides the burning eyes; with <paramref name="isFall"/> they remember that they burned.</summary>
        public void DisableOverPowerAnimation(bool isFall)
        {
            List<match_ui.effects.CharacterOverpoweredAnimation> eyes = OverpoweredEyes();
            for (int i = 0; i < eyes.Count; i++) eyes[i].StopAnimation(isFall);
            eyes.Clear();
        }

        // Looked up on every rise and fall, into one list kept by the character.
        private readonly List<match_ui.effects.CharacterOverpoweredAnimation> _overpoweredEyes = new(2);

        private List<match_ui.effects.CharacterOverpoweredAnimation> OverpoweredEyes()
        {
            GetComponentsInChildren(_overpoweredEyes);
            return _overpoweredEyes;
        }

        public void OnBeingHit()
        {
            if (_rb != null) _rb.GravityScale = _initialGravityScale;
        }

        public void SetJumpReduce(float value) => _jumpReduceMod = value;
        public void ChangeStandardSize(float newSize) => StandardSize = newSize;
        public void SwitchShield(bool value) => IsShield = value;

        /// <summary>Scales the character's own stats copy by the value, remembering the values to put back.</summary>
        public void UpdateStats(float value)
        {
            _savedStats = new SavedStats
            {
                Health = CharacterStats.Health,
                MovementSpeed = CharacterStats.MovementSpeed,
                ShotPower = CharacterStats.ShotPower,
                MeleeCombatPower = CharacterStats.MeleeCombatPower,
            };
            if (CharacterParameters != null)
            {
                CharacterParameters.SetCustomParameters(value);
                return;
            }
            CharacterStats.Health *= value;
            CharacterStats.MovementSpeed *= value;
            CharacterStats.ShotPower *= value;
            CharacterStats.MeleeCombatPower *= value;
        }

        public void ReturnStats()
        {
            CharacterStats.Health = _savedStats.Health;
            CharacterStats.MovementSpeed = _savedStats.MovementSpeed;
            CharacterStats.ShotPower = _savedStats.ShotPower;
            CharacterStats.MeleeCombatPower = _savedStats.MeleeCombatPower;
        }

        /// <summary>Stops the character where it is: no walk, no jump rise, normal gravity.</summary>
        public void PlaceAt(Vector3 position)
        {
            Transform.Position = position;
            if (_rb == null) return;
            _rb.Position = new Vector2(position.X, position.Y);
            _rb.Velocity = Vector2.Zero;
            _rb.GravityScale = _initialGravityScale;
            _jumpPeak = true;
        }
    }
}
