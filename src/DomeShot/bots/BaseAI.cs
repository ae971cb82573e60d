using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.physics;

namespace bots
{
    /// <summary>
    /// The bot's character. Its state machine comes with the bot subsystem; this body guards its goal: it walks
    /// back to its guard point, kicks a ball in its foot arcs and jumps for a ball in its head arcs.
    /// </summary>
    public class BaseAI : BasicCharacter
    {
        private readonly Collider2D[] groundHits = new Collider2D[1];
        private readonly Subscriptions subs = new();
        private double _kickBlockedUntil;
        private bool _forceJump;
        private bool _canMove = true;

        // Where the guard stands, as a distance from its own goal line, until the bot's state machine plays it.
        private const float GUARD_DISTANCE = 1.6f;

        public DifficultySettings BotSettings { get; private set; } = new();
        public Vector3 StartPosition { get; private set; }
        public bool BallInHeadArc { get; private set; }
        public bool BallInFootArc { get; private set; }
        public BasicCharacter player;

        protected void AISetup()
        {
            BotSettings = BotDifficultiesHandler.GetBotSettings();
            Type = CharacterType.AI;
            BaseSetup();
            StartPosition = Transform.Position;
            EventManager<BasicCharacter>.Invoke(CreationEvents.AI_CREATION, this);
            if (!subs.IsListening) subs.On<bool>(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, OnMovementPossibility);
        }

        protected void AITeardown()
        {
            subs.Clear();
            BaseDestroy();
        }

        private void OnMovementPossibility(bool value) => _canMove = value;

        /// <summary>Puts the bot skin of the match on the body.</summary>
        public void SetSkin(CharacterNames character) => SetCharacter(character);

        public override void Shoot()
        {
            if (Time.TimeSinceStartAsDouble < _kickBlockedUntil) return;
            IsLowShot = false;
            base.Shoot();
            _kickBlockedUntil = Time.TimeSinceStartAsDouble + BotSettings.MeleeAttackUnblockTimer / 1000f;
        }

        public override void Jump()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager != null && (manager.IsScore || manager.EndMatch)) return;
            if (!_forceJump && !BallInHeadArc) return;
            base.Jump();
        }

        public void ForceJump()
        {
            _forceJump = true;
            Jump();
            _forceJump = false;
        }

        public override void LocalFixedUpdate()
        {
            base.LocalFixedUpdate();
            Vector3 p = Transform.Position;
            Grounded = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y - 0.02f), 0.02f, groundHits, 1 << LayerConstants.Environment.GROUND) > 0;
        }

        public override void LocalUpdate()
        {
            base.LocalUpdate();
            BallInHeadArc = AnyBall(_headArcs);
            BallInFootArc = AnyBall(_footArcs);
            if (IsBlocked || !_canMove) return;
            Guard();
            // A kick with the player's head in reach is a punch.
            bool headInReach = CombatController != null && CombatController.InMeleeRange;
            if ((BallInFootArc || headInReach) && !IsShot) Shoot();
            if (BallInHeadArc) Jump();
        }

        private void Guard()
        {
            float goalSide = Direction.X > 0f ? -1f : 1f;
            float guardX = goalSide * (BasicCharacter.MAX_DEFENDING_ZONE_X - GUARD_DISTANCE - 1.2f);
            float dx = guardX - Transform.Position.X;
            float axis = MathF.Abs(dx) > 0.25f ? MathF.Sign(dx) : 0f;
            if (axis != HorialAxis) SetHorial(axis, Direction.X < 0f);
        }

        private static bool AnyBall(List<ArcShot> arcs)
        {
            for (int i = 0; i < arcs.Count; i++) if (arcs[i].BallInArc) return true;
            return false;
        }
    }
}
