using System.Numerics;
using configs.Constants;
using core;
using core.eventsystem;
using core.pool;
using data.catalogue;
using match;
using match_ui.effects;
using platform.engine;

namespace bots
{
    /// <summary>
    /// The goalkeeper clone of the goalkeeper boost: a pooled bot body in the caster's look that stands on one line in
    /// front of the caster's gate and jumps at balls that pass over its head. It never kicks on request; its own
    /// arcs and its body stop the ball.
    /// </summary>
    public class AIGoalkeeper : BaseAI, IPoolable
    {
        public const float MIN_JUMP_HEIGHT_DIFFERENCE = 0.5f;
        public const float MAX_JUMP_HEIGHT_DIFFERENCE = 4.8f;
        public const float MAX_JUMP_DISTANCE = 1.2f;

        public GoalkeeperAppearAnimation _appearAnimation;
        public bool _inPool;
        public Vector3 _startPositionForAIPlayer;
        public Transform _headTransform;
        public float _initialX;
        public BasicCharacter _spellUser;

        private readonly Subscriptions _keeperSubs = new();
        private Ball _keeperBall;

        public bool IsTakenFromPool { get; set; }
        public GoalkeeperAppearAnimation AppearAnimation => _appearAnimation;
        public BasicCharacter SpellUser => _spellUser;

        protected internal override void Awake()
        {
            if (!_inPool) AISetup();
        }

        protected internal override void Start()
        {
            base.Start();
            if (!_inPool && _spellUser != null) SetSkin();
        }

        protected internal override void OnDisable()
        {
            if (_inPool) AITeardown();
        }

        protected internal override void OnDestroy()
        {
            if (!_inPool) AITeardown();
        }

        /// <summary>Binds the clone, already placed on its gate's front edge, to the boost's caster.</summary>
        public void SetUpGoalkeeper(BasicCharacter character)
        {
            _spellUser = character;
            _initialX = Transform.Position.X;
            SetRotate(character);
            if (_inPool) PostPoolPresets();
        }

        public void SetUpScale(float scaleX, float scaleY) => Transform.LocalScale = new Vector3(scaleX, scaleY, 0f);

        public void SetRotate(BasicCharacter character)
        {
            if (character != null) Transform.LocalEulerAngles = character.Transform.LocalEulerAngles;
        }

        public void PostPoolPresets()
        {
            Vector2 facing = _spellUser != null ? _spellUser.GetDirection() : GetDirection();
            AISetup();
            _direction = facing;
            _keeperBall = BaseGameManager.Instance?.Ball;
            SetSkin();
        }

        /// <summary>The bot's clone wears the bot's look; the player's clone the player's current skin set.</summary>
        public override void SetSkin()
        {
            bool ofPlayer = _spellUser != null && _spellUser.Type == CharacterType.Player;
            SkinSet set = ofPlayer ? Game.CurrentSkinSet : Game.AiSkin;
            CharacterNames look = set != null ? set.GetCharacterName() : _spellUser != null ? _spellUser.CharacterName : CharacterName;
            SetCharacter(look);
        }

        // The clone stops balls with its body, its arcs and its jumps, never with a kick of its own.
        public override void Shoot() { }

        public override void AddListeners()
        {
            base.AddListeners();
            if (_keeperSubs.IsListening) return;
            _keeperSubs.On(UpdateHubEvents.LATE_UPDATE, KeepLine)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnBackButton)
                .On(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER, Despawn)
                .On<Ball>(CreationEvents.BALL_CREATION, WatchBall);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _keeperSubs.Clear();
        }

        public override void LocalUpdate()
        {
            base.LocalUpdate();
            CheatJump();
        }

        /// <summary>Jumps when a ball passes over the head: between 0.5 and 4.8 above it and at most 1.2 to either side.</summary>
        public void CheatJump()
        {
            if (_keeperBall == null || !_keeperBall.IsAlive() || _headTransform == null) return;
            Vector3 ball = _keeperBall.Transform.Position, head = _headTransform.Position;
            float dy = ball.Y - head.Y;
            float dx = MathF.Abs(ball.X - head.X);
            if (dy < MIN_JUMP_HEIGHT_DIFFERENCE || dy > MAX_JUMP_HEIGHT_DIFFERENCE || dx > MAX_JUMP_DISTANCE) return;
            // A ball over the head counts as one in the head arc: the jump still needs jumping allowed, no goal and no match end.
            ForceJump();
        }

        // However it is pushed, the clone ends each frame on its line; it only moves up and down.
        private void KeepLine()
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(_initialX, p.Y, 0f);
            if (Rigidbody == null) return;
            Rigidbody.Position = new Vector2(_initialX, Rigidbody.Position.Y);
            Rigidbody.Velocity = new Vector2(0f, Rigidbody.Velocity.Y);
        }

        private void WatchBall(Ball ball) => _keeperBall = ball;

        public void OnBackButton() => Despawn();

        public void OnTookFromPool() => IsBlocked = false;

        public void OnReturnToPool()
        {
            Transform.Position = _startPositionForAIPlayer;
            if (Rigidbody != null) Rigidbody.Position = new Vector2(_startPositionForAIPlayer.X, _startPositionForAIPlayer.Y);
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }
}
