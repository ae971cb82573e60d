using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace bots.states
{
    public enum BotDistanceToPlayer
    {
        Melee = 0,
        RangeUnit = 1,
        Far = 2,
    }

    /// <summary>The chase: decides from the ball's predicted path whether to go forwards, fall back, idle or punch.</summary>
    public sealed class BallHuntingState : BaseBotState
    {
        public const float RANGE_COMBAT_DISTANCE = 10f;
        public const int TIME_AFTER_WHISTLE_FOR_MOVING_FORWARD = 1;
        private const float LOOSE_BALL_SPEED = 3f;
        private const float ROLLING_BALL_HEIGHT = 1.2f;
        private const float ROLLING_BALL_BOUNCE = 3f;
        // Farther than this from a loose ball the player is not on it.
        private const float UNCONTESTED_DISTANCE = 3f;

        private readonly float _botMeleeRange;
        private readonly Subscriptions subs = new();
        private bool _isBallBehind;
        private bool _hunting;
        private BotDistanceToPlayer _botDistanceToPlayer;

        public BallHuntingState(BaseAI baseAI, Ball ball, BasicCharacter player) : base(baseAI, ball, player)
        {
            _botMeleeRange = (player.CharacterStats?.MeleeCombatRange ?? 0f) * 2f;
        }

        public bool IsBallBehind => _isBallBehind;

        /// <summary>Lets go of the fall-back: a bot frozen while it fell back judges the ball afresh when it wakes.</summary>
        public void ForgetBallBehind() => _isBallBehind = false;

        // The machine re-enters the hunt nearly every frame: the listeners stay on from the first entry and only
        // answer while the state is current, so a re-entry costs no new subscription.
        public override void Enter()
        {
            _hunting = true;
            if (!subs.IsListening)
                subs.On<BasicCharacter>(PlayerControlEvents.HEAD_TOUCH, OnPlayerTouch)
                    .On<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, OnPlayerTouch);
        }

        public override void Exit() => _hunting = false;

        public override void Release()
        {
            _hunting = false;
            subs.Clear();
        }

        // A hunting bot backs off when the player heads or lifts the ball.
        private void OnPlayerTouch(BasicCharacter character)
        {
            if (!_hunting) return;
            if (character != null && character.Type == BasicCharacter.CharacterType.AI) return;
            SwitchTo<MovingBackwardState>();
        }

        public override void Execute()
        {
            DetermineBotDistanceToBall();
            float botX = BotPosition.X, ballX = BallPosition.X;
            float d = MathF.Abs(_player.Transform.Position.X - botX);
            _botDistanceToPlayer = d < _botMeleeRange ? BotDistanceToPlayer.Melee
                : d < RANGE_COMBAT_DISTANCE ? BotDistanceToPlayer.RangeUnit : BotDistanceToPlayer.Far;

            // The latch lets go once the bot is back behind the ball by a margin. Measured towards the bot's own
            // goal rather than from the centre line, so a ball resting in the far half does not hold it forever.
            float release = GameRandom.Range(2f, 4f);
            float backBehindBall = _isBotOnLeftSide ? ballX - botX : botX - ballX;
            if (backBehindBall > release) _isBallBehind = false;

            if (_distanceToBall == DistanceToBall.BotNear)
            {
                SwitchTo<BallPlayingState>();
                return;
            }
            // Latched: the bot keeps walking back until it is behind the ball again, whatever stopped its walk.
            if (_isBallBehind)
            {
                KeepWalkingBack();
                return;
            }
            bool behind = _isBotOnLeftSide ? ballX - 0.5f < botX : botX < ballX + 0.5f;
            if (behind)
            {
                _isBallBehind = true;
                SwitchTo<MovingBackwardState>();
                return;
            }

            float predictedX = _ball.PredictedPosition.X;
            bool backwards = _isBotOnLeftSide ? predictedX < botX : predictedX >= botX;
            if (backwards && !BallRollsAtTheBot()) SwitchTo<MovingBackwardState>();
            else if (backwards) SwitchTo<MovingForwardState>();
            else if (_distanceToBall == DistanceToBall.PlayerCloser || _botDistanceToPlayer == BotDistanceToPlayer.Far)
            {
                if (Roll() > _botSettings.IdlingChance)
                {
                    BaseGameManager manager = BaseGameManager.Instance;
                    if (manager != null && manager.SecondAfterWhistle > 0) SwitchTo<MovingForwardState>();
                    else SwitchTo<BallHuntingState>();
                }
                else SwitchTo<IdlingState>();
            }
            else if (BallLoose) SwitchTo<MovingForwardState>();
            else SwitchTo<MovingBackwardState>();

            // With no punch to throw the melee state only hands back to the hunt, which would send it there again on
            // the next frame: the bot would stand beside the player for as long as he stays close, its move decided
            // above never run. It keeps that move instead.
            if (_botDistanceToPlayer == BotDistanceToPlayer.Melee && MeleeAttackState.CanAttack(_player)) SwitchTo<MeleeAttackState>();
        }

        // A ball lying still or rolling slowly ahead of the bot, nearer to it than to the player, is the bot's to take:
        // falling back from it leaves it to the player.
        private bool BallLoose => (_ball.Rigidbody == null || _ball.Rigidbody.Velocity.Length() < LOOSE_BALL_SPEED)
            && PlayerToBall() > UNCONTESTED_DISTANCE;

        // The path of a ball rolling back at the bot from in front runs through its body, not past it: the bot steps
        // into it and sends it on again rather than fall back and let it roll on towards its goal.
        private bool BallRollsAtTheBot()
        {
            if (_ball.Rigidbody == null || BallPosition.Y - BotPosition.Y > ROLLING_BALL_HEIGHT) return false;
            System.Numerics.Vector2 v = _ball.Rigidbody.Velocity;
            float towardsBot = _isBotOnLeftSide ? -v.X : v.X;
            return towardsBot > 0f && MathF.Abs(v.Y) < ROLLING_BALL_BOUNCE && PlayerToBall() > UNCONTESTED_DISTANCE;
        }

        private float PlayerToBall()
        {
            System.Numerics.Vector3 b = BallPosition, p = _player.Transform.Position;
            return System.Numerics.Vector2.Distance(new(b.X, b.Y), new(p.X, p.Y));
        }

        private void KeepWalkingBack()
        {
            if (!IsStunned() && !IsPastBackLine()) StepBack();
        }
    }
}
