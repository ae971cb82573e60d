using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using platform.engine;

namespace bots.states
{
    /// <summary>The ball is within reach: the zone round the head it lies in decides the header, kick or jump.</summary>
    public sealed class BallPlayingState : BaseBotState
    {
        public const float ZONE_REPEAT_SECONDS = 0.04f;
        private const float FOLLOW_DEAD_ZONE = 0.2f;
        private const float FOLLOW_HIGHEST = 1.5f;
        // How far beyond the ball a player standing in the way walls a kick: nearer, the ball is pressed against
        // him and the clinch lifts it; farther, it has room to get past him or over him.
        private const float WALL_NEAREST = 0.5f;
        private const float WALL_FARTHEST = 5f;

        // When each zone last acted (never: minus infinity), shared by every bot of the run and kept from match to
        // match; an array by zone, so a zone first met late in a match adds nothing then.
        private sealed class ZoneRecords
        {
            public readonly float[] Times = NewTimes();

            private static float[] NewTimes()
            {
                var times = new float[ZoneCount];
                Array.Fill(times, float.NegativeInfinity);
                return times;
            }
        }

        private static readonly int ZoneCount = Enum.GetValues<InteractionZones>().Length;

        private InteractionZones _ballInteractionZone = InteractionZones.Top;

        public BallPlayingState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player)
        {
            _ = AngleLastUsedTime;
        }

        internal static float[] AngleLastUsedTime =>
            EngineRuntime.Current.GetOrCreate(static () => new ZoneRecords()).Times;

        public InteractionZones Zone => _ballInteractionZone;

        public override void Enter() { }
        public override void Exit() { }

        public override void Execute()
        {
            DetermineBotDistanceToBall();
            System.Numerics.Vector3 head = _baseAI.DirectionVectors != null
                ? _baseAI.DirectionVectors.GetVectorPosition(DirectionVector.Head)
                : BotPosition;
            float angle = AngleOf(BallPosition.X - head.X, BallPosition.Y - head.Y, _isBotOnLeftSide);
            _ballInteractionZone = Classify(angle, BotDifficultiesHandler.BotDifficulties, _ballInteractionZone);
            bool used = IsAngleRecentlyUsed(_ballInteractionZone);
            if (used)
            {
                RunZoneAction(_ballInteractionZone);
                AngleLastUsedTime[(int)_ballInteractionZone] = Now;
                if (_distanceToBall == DistanceToBall.BotNear)
                {
                    FollowBall();
                    return;
                }
            }
            SwitchTo<BallHuntingState>();
        }

        // A ball in reach that no zone acted on is not left lying: the bot walks onto a ball in front of it, which
        // carries it towards the far goal, and goes back behind one that is behind it (the guard keeps that from
        // pushing it). A zone that sent the bot to another state has already set its walk.
        private void FollowBall()
        {
            if (IsStunned() || !ReferenceEquals((_baseAI as AIPlayer)?.CurrentState, this)) return;
            if (Roll() > _botSettings.FollowBallChance) return;
            // A ball at head height or above is met with the head where it comes down: walking on, the bot runs
            // under it and it drops on its back.
            if (BallPosition.Y - BotPosition.Y > FOLLOW_HIGHEST) return;
            float ahead = _isBotOnLeftSide ? BallPosition.X - BotPosition.X : BotPosition.X - BallPosition.X;
            if (ahead > FOLLOW_DEAD_ZONE) StepForward();
            else if (ahead < -FOLLOW_DEAD_ZONE) StepBack();
        }

        /// <summary>Degrees round the head: 0 straight to the left, 90 above, 180 to the right, 270 below.</summary>
        public static float AngleOf(float dx, float dy, bool botOnLeftSide)
        {
            float a = -(180f / MathF.PI) * MathF.Atan2(dy, dx) + 180f;
            if (botOnLeftSide && a <= 0f) a += 360f;
            return a;
        }

        /// <summary>
        /// Later zones override earlier ones; <see cref="InteractionZones.LeftMid"/> wraps round 0. With no match the
        /// zone stays what it was.
        /// </summary>
        public static InteractionZones Classify(float a, BotDifficulties angles, InteractionZones previous)
        {
            InteractionZones zone = previous;
            if (a > angles.LowerLeftMidAngle || a < angles.UpperLeftMidAngle) zone = InteractionZones.LeftMid;
            if (Inside(a, angles.LowerTopLeftAngle, angles.UpperTopLeftAngle)) zone = InteractionZones.TopLeft;
            if (Inside(a, angles.LowerTopAngle, angles.UpperTopAngle)) zone = InteractionZones.Top;
            if (Inside(a, angles.LowerTopRightAngle, angles.UpperTopRightAngle)) zone = InteractionZones.TopRight;
            if (Inside(a, angles.LowerRightMidAngle, angles.UpperRightMidAngle)) zone = InteractionZones.RightMid;
            if (Inside(a, angles.LowerBotRightAngle, angles.UpperBotRightAngle)) zone = InteractionZones.BotRight;
            if (Inside(a, angles.LowerBotAngle, angles.UpperBotAngle)) zone = InteractionZones.Bot;
            if (Inside(a, angles.LowerBotLeftAngle, angles.UpperBotLeftAngle)) zone = InteractionZones.BotLeft;
            return zone;
        }

        private static bool Inside(float a, int lower, int upper) => lower < a && a < upper;

        /// <summary>A zone acts at most once per 0.04 s; the gate stores now when it opens.</summary>
        public static bool IsAngleRecentlyUsed(InteractionZones zone)
        {
            float[] records = AngleLastUsedTime;
            float now = Now;
            if (now < records[(int)zone] + ZONE_REPEAT_SECONDS) return false;
            records[(int)zone] = now;
            return true;
        }

        private void RunZoneAction(InteractionZones zone)
        {
            switch (zone)
            {
                case InteractionZones.TopLeft: HeaderInFront(); break;
                case InteractionZones.TopRight: BallOnTheNape(); break;
                case InteractionZones.BotLeft: GroundKick(); break;
                case InteractionZones.BotRight: JumpOverTheBall(); break;
                case InteractionZones.LeftMid: KickInTheAir(); break;
            }
        }

        private float BallToReference()
        {
            System.Numerics.Vector3 b = BallPosition, r = BotPosition;
            return System.Numerics.Vector2.Distance(new(b.X, b.Y), new(r.X, r.Y));
        }

        private System.Numerics.Vector2 BallVelocity => _ball.Rigidbody != null ? _ball.Rigidbody.Velocity : System.Numerics.Vector2.Zero;

        private void HeaderInFront()
        {
            // Too early, the jump comes down under the ball: the bot keeps walking under it until a jump meets it.
            if (_baseAI.Grounded && !HeaderTiming.JumpMeetsBall(_baseAI, _ball)) return;
            if (Roll() > _botSettings.DomeShotTheBallChance) return;
            _baseAI.ForceJump();
            if (MathF.Abs(BallVelocity.X) > 3f) SwitchTo<MovingBackwardState>();
            else SwitchTo<MovingForwardState>();
            EventManager.Invoke(BotControlsEvents.BEFORE_BOT_SHOT);
        }

        private void BallOnTheNape()
        {
            SwitchTo<MovingBackwardState>();
            if (Guard?.MayHeadBackwards == false) return;
            if (Roll() <= _botSettings.HitBallWithNapeChance) _baseAI.ForceJump();
        }

        private void GroundKick()
        {
            if (BallToReference() > 2f) return;
            if (PlayerWallsTheKick()) return;
            if (Roll() > ShotChance(_botSettings.ShotTheBallOnGroundChance) || !_baseAI.CanShoot) return;
            EventManager.Invoke(BotControlsEvents.BEFORE_BOT_SHOT);
            _baseAI.Shoot();
        }

        private void JumpOverTheBall()
        {
            if (MathF.Abs(BallVelocity.Y) > 5f) return;
            SwitchTo<MovingBackwardState>();
            if (BallPosition.X - BotPosition.X > 1.5f) return;
            if (Guard?.MayJumpOver() == false) return;
            if (Roll() > _botSettings.JumpOverTheBallChance) return;
            bool grounded = _baseAI.Grounded;
            _baseAI.ForceJump();
            // Over the ball the guard holds the bot's course until it is past it; it tells the jump itself.
            if (grounded && !_baseAI.Grounded) Guard?.PassOver();
            if (Guard?.IsPassingOver != true) EventManager.Invoke(BotControlsEvents.ON_TRYING_JUMP_OVER_THE_BALL);
        }

        // A ball close to the bot's own goal, in front of it, is cleared at the level's own chance if that is higher.
        private int ShotChance(int chance) => Guard?.BallNearOwnGoal == true ? Math.Max(chance, _botSettings.ClearBallChance) : chance;

        // A player standing a few steps beyond the ball is a wall: the ball kicked into his body comes straight back
        // off him as fast as it went, over or past the bot towards its own goal. The bot keeps the ball at its feet
        // and walks it on into him instead; a jumping player leaves the way open under him.
        private bool PlayerWallsTheKick()
        {
            if (!_player.Grounded) return false;
            float beyond = _isBotOnLeftSide ? _player.Transform.Position.X - BallPosition.X : BallPosition.X - _player.Transform.Position.X;
            return beyond > WALL_NEAREST && beyond < WALL_FARTHEST;
        }

        private void KickInTheAir()
        {
            if (BallToReference() > 1.5f) return;
            if (PlayerWallsTheKick()) return;
            if (Roll() <= ShotChance(_botSettings.ShotTheBallInAirChance)) _baseAI.ForceJump();
            if (!_baseAI.CanShoot) return;
            EventManager.Invoke(BotControlsEvents.BEFORE_BOT_SHOT);
            _baseAI.Shoot();
        }
    }
}
