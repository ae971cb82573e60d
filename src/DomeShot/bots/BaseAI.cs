using System.Numerics;
using configs.Constants;
using core;
using core.eventsystem;
using core.logging;
using core.timers;
using data.catalogue;
using data.configs;
using match;
using platform.engine;
using platform.physics;
using platform.render.skeleton;

namespace bots
{
    public enum KickType
    {
        HighShot = 0,
        LowShot = 1,
    }

    /// <summary>
    /// The common bot character: its kicks and jumps are asked for by code. It keeps a pool of high and low kicks
    /// that decides what each kick from distance becomes, blocks itself between kicks for its level's time, tells
    /// from its kick arcs whether it can kick or head the ball, and wears the bot's skin set.
    /// </summary>
    public class BaseAI : BasicCharacter
    {
        private const float GROUND_CHECK_RADIUS = 0.02f;
        private const float FAR_PLAYER_DISTANCE = 10f;
        private const float CLOSE_PLAYER_DISTANCE = 6f;

        /// <summary>Rigs that keep poses of the player's animations unless reset to the setup pose when the bot wears them.</summary>
        public static readonly IReadOnlyList<CharacterNames> CharacterNamesListSetup = new[]
        {
            CharacterNames.Witcher, CharacterNames.Freddy, CharacterNames.Sofi,
            CharacterNames.Bruno, CharacterNames.Leon, CharacterNames.MrFreeze,
        };

        /// <summary>The point below the feet the ground test is made from; the body's own position when unset.</summary>
        public Transform _checkGround;
        public int _groundLayer = 1 << LayerConstants.Environment.GROUND;

        protected BasicCharacter _player;
        protected Ball _ball;
        protected Vector3 _startPosition;
        protected bool _canJump;
        protected bool _canHead;
        protected bool _block;
        protected Dictionary<KickType, int> _kicksAmount = new();

        private readonly Collider2D[] groundHits = new Collider2D[1];
        private readonly Subscriptions subs = new();
        private readonly Subscriptions skinSubs = new();
        private readonly Action unblock;

        public BaseAI() => unblock = Unblock;

        public DifficultySettings BotSettings { get; set; } = new();
        public bool CanShoot { get; protected set; }
        public Vector3 StartPosition => _startPosition;
        public BasicCharacter PlayerCharacter => _player;
        public Ball Ball => _ball;
        public bool CanJump => _canJump;
        public bool IsKickBlocked => _block;
        public SkinSet SkinSet { get; private set; }

        /// <summary>Kicks of that type left in the pool.</summary>
        public int KicksLeft(KickType type) => _kicksAmount.TryGetValue(type, out int n) ? n : 0;

        /// <summary>The creation step: on creation, or when a pooled bot is enabled.</summary>
        protected void AISetup()
        {
            BotSettings = BotDifficultiesHandler.GetBotSettings();
            EngineLog.Info("Bot difficulty: " + BotSettings.BotDifficulty);
            SetUpKicksPool();
            Type = CharacterType.AI;
            BaseSetup();
            _startPosition = Transform.Position;
            _canJump = true;
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager != null) _ball = manager.Ball;
            EventManager<BasicCharacter>.Invoke(CreationEvents.AI_CREATION, this);
            if (!skinSubs.IsListening) skinSubs.On(ModificatorEvents.CHANGE_BOT_SKIN, SetSkin);
        }

        /// <summary>The first-frame step: the bot's skin, then the character's own start.</summary>
        protected void AIFirstFrame()
        {
            SetSkin();
            // The body was set up from the player's saved character; the bot plays with its own one's stats.
            if (CharacterStats == null || StatsCharacter != CharacterName) SetCharacter(CharacterName);
            base.Start();
        }

        /// <summary>The destruction step.</summary>
        protected void AITeardown()
        {
            BaseDestroy();
            skinSubs.Clear();
        }

        /// <summary>Takes the bot's place now as its start: a pooled bot wakes before the match puts it on its spawn.</summary>
        public void RememberStartPosition() => _startPosition = Transform.Position;

        public void SetPlayer(BasicCharacter player) => _player = player;
        public void SaveBall(Ball ball) => _ball = ball;
        public void Unblock() => _block = false;

        public override void AddListeners()
        {
            base.AddListeners();
            if (!subs.IsListening) subs.On<Ball>(CreationEvents.BALL_CREATION, SaveBall);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            subs.Clear();
        }

        /// <summary>Dresses the bot in the match's bot skin set; without one the body keeps its look.</summary>
        public virtual void SetSkin()
        {
            SkinSet set = Game.AiSkin;
            if (set == null) return;
            SkinSet = set;
            CharacterName = set.GetCharacterName();
            _colliderController?.SetupColliderPosition(CharacterName);
            _bodyView?.Show(CharacterName);
            if (!CheckCharSetupList(CharacterName)) return;
            SkeletonAnimation rig = _skeleton?.GetComponent<SkeletonAnimation>();
            rig?.Skeleton?.SetToSetupPose();
        }

        public bool CheckCharSetupList(CharacterNames currentName)
        {
            if (Type != CharacterType.AI) return false;
            for (int i = 0; i < CharacterNamesListSetup.Count; i++)
                if (CharacterNamesListSetup[i] == currentName) return true;
            return false;
        }

        public void SetUpKicksPool()
        {
            DifficultySettings s = BotSettings;
            _kicksAmount = new Dictionary<KickType, int>
            {
                [KickType.LowShot] = PoolShare(s.PercentageOfLowKicks, s.PoolOfKicks),
                [KickType.HighShot] = PoolShare(s.PercentageOfHighKicks, s.PoolOfKicks),
            };
        }

        // The product is taken in single precision before rounding: 0.35 of 10 is 3.5 and goes to 4, 0.25 of 10 to 2.
        private static int PoolShare(float share, int pool) => (int)MathF.Round((float)(share * pool), MidpointRounding.ToEven);

        public override void Shoot()
        {
            if (_block) return;
            DecideLowShot();
            DetermineCanShotTypeBeUsed();
            // Lifted into a player standing close in front, the ball comes off his head in a loop over the bot.
            if (!IsLowShot && PlayerStandsInTheShot() && KicksLeft(KickType.LowShot) > 0) IsLowShot = true;
            DecrementKicksPool();
            _block = true;
            base.Shoot();
            Timer.PlayOnceMilliseconds(unblock, BotSettings.MeleeAttackUnblockTimer);
        }

        private bool PlayerStandsInTheShot()
        {
            if (_player == null) return false;
            float ahead = (_player.Transform.Position.X - Transform.Position.X) * MathF.Sign(Direction.X);
            return ahead > 0f && ahead < CLOSE_PLAYER_DISTANCE && _player.Grounded;
        }

        /// <summary>Only ever sets the low-shot flag: a coin toss against a far player, else when the player rises fast or falls.</summary>
        public void DecideLowShot()
        {
            if (_player == null) return;
            if (MathF.Abs(_player.Transform.Position.X - Transform.Position.X) > FAR_PLAYER_DISTANCE)
            {
                if (GameRandom.Range(0, 2) == 0) IsLowShot = true;
                return;
            }
            float vy = _player.LastFrameVelocity.Y;
            if (vy >= 2f || vy < 0f) IsLowShot = true;
        }

        public void DetermineCanShotTypeBeUsed()
        {
            bool lowLeft = KicksLeft(KickType.LowShot) > 0;
            bool highLeft = KicksLeft(KickType.HighShot) > 0;
            if (!lowLeft)
            {
                IsLowShot = false;
                if (!highLeft) SetUpKicksPool();
            }
            else if (!highLeft) IsLowShot = true;
        }

        public void DecrementKicksPool()
        {
            float range = CharacterStats != null ? CharacterStats.MeleeCombatRange : 0f;
            if (_player != null && MathF.Abs(_player.Transform.Position.X - Transform.Position.X) < range * 2f) return;
            if (IsLowShot)
            {
                _kicksAmount[KickType.LowShot] = KicksLeft(KickType.LowShot) - 1;
                return;
            }
            _kicksAmount[KickType.HighShot] = KicksLeft(KickType.HighShot) - 1;
            EventManager.Invoke(BotControlsEvents.ON_BOT_HIGH_SHOT);
        }

        /// <summary>A header jump: only with the ball in a head arc.</summary>
        public override void Jump()
        {
            if (_canHead) ForceJump();
        }

        /// <summary>A jump whatever the arcs say; never after a goal or the final whistle.</summary>
        public void ForceJump()
        {
            if (!_canJump) return;
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager != null && (manager.IsScore || manager.EndMatch)) return;
            OwnGoalGuard guard = (this as AIPlayer)?.Guard;
            if (guard != null && (guard.JumpHitsBallBehind() || guard.HoldsGroundForTheBall())) return;
            base.Jump();
        }

        public override void LocalUpdate()
        {
            base.LocalUpdate();
            _canHead = CheckArcs(_headArcs);
            CanShoot = CheckArcs(_footArcs);
        }

        public override void LocalFixedUpdate()
        {
            base.LocalFixedUpdate();
            Vector3 p = _checkGround != null ? _checkGround.Position : Transform.Position - new Vector3(0f, GROUND_CHECK_RADIUS, 0f);
            Grounded = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), GROUND_CHECK_RADIUS, groundHits, _groundLayer) > 0;
        }

        public static bool CheckArcs(List<ArcShot> arcs)
        {
            for (int i = 0; i < arcs.Count; i++) if (arcs[i].BallInArc) return true;
            return false;
        }
    }
}
