using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace bots
{
    /// <summary>
    /// Keeps the bot from helping the player score. A ball that touches a character's back, or its feet while it
    /// walks, flies off the way the character faces away from or walks, so a bot that steps back into a ball lying
    /// between it and its own goal pushes the ball in. The states set the bot's walk and let it run; this looks at
    /// the walk every frame after them: the bot goes over a low rolling ball behind it with a jump and holds its
    /// course while it passes (straight up first when the player or the far half's limit leaves it no run-up),
    /// otherwise it waits rather than push; it steers back in the air rather than come down on the ball, keeping to
    /// the side of it it chose as it began to come down; it runs back after a slow ball
    /// rolling towards its goal; it does not shove the player along by walking back into him, nor on into him with
    /// the ball on its side of him, and it stays out of reach of a low ball it sent at his feet, which comes back
    /// through it; it steps away from a ball coming at its back, even a slow one, jumps one coming too hard to get
    /// away from so that it passes beneath, and draws back from a ball held fast between it and the player; and it
    /// keeps in front of its goal line, and out of the far third, unless the ball is there. It also tells the states
    /// when a ball in front lies close to the bot's goal, to be cleared. What reads play (going up to block, chasing a
    /// ball past it, getting under a high one) waits the level's reaction time; what only keeps the bot from knocking
    /// the ball in does not.
    /// </summary>
    public sealed class OwnGoalGuard
    {
        private const float BodyHalfWidth = BasicCharacter.BODY_HALF_WIDTH;
        // Centre to centre, the nearest the ball may be while the bot's feet go over it.
        private const float Clearance = BodyHalfWidth + MatchScene.BallRadius;
        // Nearer than this the ball would lie under the body; this far it rests against the back.
        private const float AgainstTheBack = 0.6f;
        // How long the feet take to rise above a ball on the ground after the take-off.
        private const float RiseSeconds = 0.12f;
        // Slower than this past the ball and the bot would come down on it.
        private const float LeastPassingSpeed = 2f;
        private const float LowBallHeight = 1.2f;
        private const float FallMargin = 0.4f;
        // How high above its resting height a bouncing ball may rise and still be jumped.
        private const float ClearableBounce = 0.7f;
        private const float BounceKept = 0.75f;
        // The characters' kept distance and a step.
        private const float OpponentRoom = 1.9f;
        // Above the ball and this close, the bot coming down lands on it.
        private const float LandingHeight = 1.2f;
        private const float LandingReach = 0.5f;
        private const float CatchableSpeed = 6f;
        // Slower than this towards the bot's goal, a ball is not on its way in.
        private const float RollingInSpeed = 0.5f;
        // A ball read as on its way in at the last look, a frame or two ago, is still read so while it rolls in.
        private const float GoingInMemorySeconds = 0.05f;
        // From the ground to the top of the head, plus the ball's radius: higher than this the bot walks beneath it.
        private const float BodyHeight = 2.0f + MatchScene.BallRadius;
        private const float ClearingDistance = 4.5f;
        private const float LongestPassSeconds = 1.5f;
        // The chest's own width behind the body's centre line: a ball past it is behind the bot.
        private const float BehindChest = 0.1f;
        // How far ahead the airborne bot looks for a ball coming to its height.
        private const float AirborneLookAhead = 0.2f;
        // A jump carries the head this far up and, with the walk, the body this far back within its rise.
        private const float JumpReachHeight = 4.4f;
        private const float JumpReachBehind = 1.6f;
        // A ball rolling on the ground, which the feet go over.
        private const float RollingBallTop = 0.7f;
        private const float RollingBallLift = 0.15f;
        private const float FeetReach = 0.9f;
        // A ball this far above the head is a high ball; one coming down sooner the states can still play.
        private const float HighBallHeight = 1.2f;
        private const float LeastHighBallSeconds = 0.05f;
        private const float HighBallSlack = 0.3f;
        private const float UnderHighBallOffset = 0.45f;
        private const float UnderHighBallTolerance = 0.25f;
        // A falling ball this far behind the body's centre line, and higher than the chest, comes down on the back.
        private const float DroppingBallReach = 1.0f;
        private const float DroppingBallLowest = 1.3f;
        private const float CrossbarHeight = 3f;
        // A ball coming back at the bot this fast, to reach it this soon, is met: with the body if it comes at the
        // body, with a jump if it would fly over the head.
        private const float ComingBackSpeed = 1.5f;
        private const float MeetingSeconds = 0.7f;
        // The jumping body meets the ball between the feet, with this to spare, and the top of the head.
        private const float FeetMargin = 0.5f;
        private const float HeadMargin = 0.3f;
        // Ball and player this close ahead, a shot at him comes back before the bot is down again.
        private const float ReboundReach = 2.5f;
        private const float ReboundDistance = 5f;
        // A header at the player this close beyond the ball comes back off him while the bot is still in the air;
        // further off, the bot is down again first (and held back out to the low ball's 5 m it would hardly head).
        private const float HeaderReboundDistance = 2.5f;

        /// <summary>How near the far goal line the bot attacks.</summary>
        public const float AttackLineX = MatchScene.GoalLineX - 6f;
        private const float AttackReach = 1.5f;
        private const float LooseBallSpeed = 3f;
        // However gently a ball comes onto the standing body, it leaves it at no less than the least speed of a
        // bounce off a body, and from just behind the bot near its goal that rolls it in: drifting onto the back at
        // more than this, it is stepped away from.
        private const float DriftingSpeed = 0.3f;
        private const float BallBetweenWait = 1f;
        // Slower than this the bot stands: its jump goes straight up.
        private const float StandingSpeed = 0.5f;
        private const float OpponentClearOfBallDistance = 3f;
        // The player's kept distance plus how far a ball coming hard off his feet travels through the bot's body.
        private const float ReboundRoom = 3.2f;
        private const float LandingRoom = 2f;
        private const float StoppingSteps = 2f;
        private const float OnTheLine = 0.05f;
        // Pressed into the ball against the player this long without moving, the bot draws back this long.
        private const float SqueezeWait = 1f;
        private const float DrawBackSeconds = 0.1f;
        private const float StillStep = 0.005f;
        // Faster than the bot runs up the pitch: a ball this hard coming at its back catches it up.
        private const float HardBallSpeed = 10f;
        // The feet stay high enough for a hard ball to pass beneath them until this long after the take-off.
        private const float LongestUnderSeconds = 0.55f;
        private const float UnderMargin = 0.1f;

        /// <summary>The bot's back line: its body stays before the goal line.</summary>
        public const float BackLineX = MatchScene.GoalLineX - 0.6f;

        private readonly BaseAI _bot;
        private readonly Ball _ball;
        private readonly float _ownGoalSide;
        private bool _passing;
        // The reads of play a sharper bot makes sooner: going up to block, chasing a ball past it, getting under a
        // high one. What only keeps it from knocking the ball in needs no reading and is never delayed.
        private readonly Reaction _blockReaction = new(), _chaseReaction = new(), _highBallReaction = new();
        private bool _blocking;
        private float _ballFreeAt;
        private float _goingInSeenAt = float.NegativeInfinity;
        private float _passStarted;
        private float _heldBehindOpponentSince = -1f;
        private float _walledInSince = -1f;
        private float _squeezedSince = -1f;
        private float _drawBackUntil = -1f;
        private float _lastX = float.NaN;
        private bool _riseBeforePassing;
        // Set only around the jump that lets a hard ball pass beneath the feet, which the bot's jump check would refuse
        // with the ball behind it.
        private bool _jumpingTheBall;
        // Set only around the guard's own straight-up take-off, so the bot's jump check lets that one jump through
        // with the ball resting against the back; every other jump that close is still refused.
        private bool _takingOffStraightUp;
        // Coming down on the ball: whether the bot steers away from it (true) or back past it (false); unset on the ground.
        private bool? _descentAwayFromBall;
        private readonly float _longestReaction;

        public OwnGoalGuard(BaseAI bot, Ball ball)
        {
            _bot = bot;
            _ball = ball;
            // A bot facing left defends the goal on its right.
            _ownGoalSide = bot.OwnGoalSide;
            _longestReaction = BotDifficultiesHandler.BotDifficulties?.LongestReactionSeconds ?? float.MaxValue;
        }

        // The level's reaction time: half the pause between its moving states' looks, up to the longest any level
        // takes. Slower than that, the lowest levels let every ball that comes back off the player run past them
        // into their goal, and a player who never touches the keys would take points off them.
        private float ReactionSeconds => MathF.Min(0.5f * (_bot.BotSettings?.MovementDelay ?? 0f), _longestReaction);

        /// <summary>How far the ball lies behind the bot, towards its own goal (negative: in front of it).</summary>
        public float BallBehind => _ownGoalSide * (BallPosition.X - BotPosition.X);

        /// <summary>The bot is on its way over the ball behind it.</summary>
        public bool IsPassingOver => _passing;

        /// <summary>The ball lies in front of the bot within clearing distance of the bot's goal line.</summary>
        public bool BallNearOwnGoal =>
            BallBehind < 0f && MatchScene.GoalLineX - _ownGoalSide * BallPosition.X < ClearingDistance;

        /// <summary>
        /// A header at a ball behind the head sends it towards the bot's own goal: allowed only deep in the
        /// opponent's half, where it cannot reach it.
        /// </summary>
        public bool MayHeadBackwards => _ownGoalSide * BotPosition.X < -MatchScene.GoalLineX / 2f;

        /// <summary>
        /// A jump over the ball behind the bot ends on the ball's far side only for a low ball the bot is gaining on;
        /// over any other the bot would come down on it and knock it towards its goal.
        /// </summary>
        public bool MayJumpOver() =>
            _bot.Grounded && BallPosition.Y - BotPosition.Y < LowBallHeight && !BallRises
            && PassingSpeed() >= LeastPassingSpeed && BallBehind >= Clearance;

        // A ball rolling or bouncing low is jumped; one that rises higher within the take-off comes up into the path
        // of the bot going over it.
        private bool BallRises
        {
            get
            {
                if (_ball.Rigidbody == null) return true;
                float vy = _ball.Rigidbody.Velocity.Y;
                float gravity = BallGravity;
                if (gravity <= 0f) return false;
                float top = BallPosition.Y + (vy > 0f ? vy * vy / (2f * gravity) : 0f);
                // A ball dropping onto the grass comes up again at the bounce's share of the speed it lands with.
                float drop = MathF.Max(BallPosition.Y - MatchScene.BallRadius, 0f);
                float landing = vy < 0f ? vy * vy + 2f * gravity * drop : 0f;
                float bounceTop = MatchScene.BallRadius + BounceKept * BounceKept * landing / (2f * gravity);
                return MathF.Max(top, bounceTop) > MatchScene.BallRadius + ClearableBounce;
            }
        }

        /// <summary>The bot has just jumped at a ball behind it: it keeps going back until it is past the ball.</summary>
        public void PassOver()
        {
            if (_bot.Grounded || _passing) return;
            _passing = true;
            _passStarted = Time.TimeSinceStart;
            EventManager.Invoke(BotControlsEvents.ON_TRYING_JUMP_OVER_THE_BALL);
        }

        /// <summary>Corrects the walk the states left: called every frame of play after the current state.</summary>
        public void Guard()
        {
            NoteBallBetween();
            if (_bot.Grounded) _descentAwayFromBall = null;
            if (!OpponentRightBehind()) _heldBehindOpponentSince = -1f;
            if (!WalledIn()) _walledInSince = -1f;
            else if (_walledInSince < 0f) _walledInSince = Time.TimeSinceStart;
            if (_passing)
            {
                KeepPassing();
                return;
            }
            bool comingBack = BallComingBack(out float arrivalHeight, out float seconds);
            if (_blockReaction.Noticed(comingBack, ReactionSeconds) && _bot.Grounded
                && arrivalHeight > BodyHeight && JumpReaches(arrivalHeight, seconds))
            {
                _bot.ForceJump();
                _blocking = !_bot.Grounded;
            }
            if (InsideOwnGoal())
            {
                // Whatever got it there, a shove or a chase, the bot does not stand in its own net: every ball that
                // comes in past it is a goal. In the air over the goal mouth with the ball just ahead, it stays over
                // the line: steered out, it would come down on the ball from behind and knock it in.
                if (!_bot.Grounded && BallJustAheadBelow()) Stop();
                else WalkForward();
                GetOutOfTheWall();
                return;
            }
            if (_walledInSince >= 0f)
            {
                // Held on its goal line by the player in front, with the ball beyond him, the bot presses on and
                // soon goes over him: standing there, it never reaches the ball again.
                WalkForward();
                GetOutOfTheWall();
                return;
            }
            if (ComingDownOnTheBall())
            {
                // Steered back in the air, the bot comes down on the goal side of a ball just ahead of it: what it
                // knocks on then goes away from its goal. A ball already behind its chest it would knock in: it steers
                // away from it instead. The side is chosen once for the whole descent: choosing afresh every frame,
                // the bot swung to and fro across its chest line above the ball and came down on it.
                _descentAwayFromBall ??= BallBehind > BehindChest;
                if (_descentAwayFromBall == true || BallClosingIn()) WalkForward();
                else WalkBack();
                return;
            }
            if (AirborneBackIntoTheBall())
            {
                // Whatever the airborne body touches flies off hard away from its chest: drifting back onto a ball
                // behind it, the bot would send it at its own goal.
                WalkForward();
                return;
            }
            if (_blocking)
            {
                // Gone up to block a ball on its way over, the bot stays in its path until it comes down.
                if (_bot.Grounded) _blocking = false;
                else
                {
                    Stop();
                    return;
                }
            }
            if (LetsTheHardBallUnder()) return;
            if (_bot.Grounded && !MayHeadBackwards && BallMeetsTheBack())
            {
                // Walked back into or stood in its way, the back of the head or the chest sends a ball coming up the
                // pitch at the bot's back off at its goal: the bot runs on ahead of it.
                WalkForward();
                return;
            }
            if (GoUnderTheHighBall()) return;
            if (GetInFrontOfTheDroppingBall()) return;
            if (_chaseReaction.Noticed(BallGoingIn(), ReactionSeconds) && !WalksBack && (!OpponentRightBehind() || OpponentClearOfBall()))
            {
                // A ball behind the bot on its way to the goal is chased at once, whatever the states were doing.
                WalkBack();
            }
            if (DrawsBackFromTheSqueeze()) return;
            if (WalksForward)
            {
                KeepOutOfTheFarGoal();
                return;
            }
            if (!WalksBack) return;
            // The feet walking back into a ball just ahead of them carry it back with them.
            if (_bot.Grounded && BallAtTheFeet())
            {
                Stop();
                return;
            }
            // Walking back into the player behind it would shove the player along towards the bot's goal, where the
            // ball bounces off it into the net: the bot stops short.
            // With the ball well away from him there is nothing to knock in: the bot goes over him on its way home
            // rather than stand there while the ball flies at its goal.
            // Held up there a while with the ball well out of its last quarter, or far enough beyond him to come down
            // in between, the bot goes over him anyway: standing behind him it never reaches the ball again.
            if (OpponentRightBehind())
            {
                if (_heldBehindOpponentSince < 0f) _heldBehindOpponentSince = Time.TimeSinceStart;
                bool heldLong = Time.TimeSinceStart - _heldBehindOpponentSince > BallBetweenWait
                    && (_ownGoalSide * BallPosition.X < MatchScene.GoalLineX / 2f || RoomBetweenOpponentAndBall());
                // Standing or rising at his height, the walk is held: the jump goes straight up.
                HopOverOpponent(heldLong);
                Stop();
                return;
            }
            float behind = BallBehind;
            float above = BallPosition.Y - BotPosition.Y;
            // Coming down, the feet meet a ball somewhat below them before the next look.
            float below = _bot.Grounded ? MatchScene.BallRadius : MatchScene.BallRadius + FallMargin;
            bool inTheWay = behind > -0.2f && above < BodyHeight && above > -below;
            float room = TakeOffRoom();
            if (inTheWay && behind < Clearance + room)
            {
                // With the player right in front, or the far half's limit, there is no stepping away for a run-up:
                // the bot goes straight up and back over the ball only once its feet are above it, even from a ball
                // resting against its back. Taking off with the walk back still held, the body would run into the
                // ball at its side.
                bool hemmedIn = OpponentRightAhead() || AtAttackLimit();
                if (hemmedIn && BallLoose && behind >= AgainstTheBack && _bot.Grounded && !BallRises)
                {
                    _takingOffStraightUp = true;
                    _bot.ForceJump();
                    _takingOffStraightUp = false;
                    if (!_bot.Grounded)
                    {
                        PassOver();
                        _riseBeforePassing = true;
                        Stop();
                        return;
                    }
                }
                if (MayJumpOver() && behind >= Clearance + room * 0.6f)
                {
                    _bot.ForceJump();
                    if (!_bot.Grounded)
                    {
                        PassOver();
                        return;
                    }
                }
                // Waiting there, the bot lets a ball roll on into its goal or onto its back, which sends it the same
                // way: too close to go over a low ball, it steps away from it for the run-up instead.
                if (_bot.Grounded && !BallRises && behind < Clearance + room * 0.6f && !BallComesAtTheBot()) WalkForward();
                else Stop();
                return;
            }
            // In front of the goal line, unless the ball is deeper still and the bot has to get behind it.
            if (AtBackLine() && _ownGoalSide * BallPosition.X < BackLineX + 0.2f) Stop();
        }

        // The bot stands at the limit of the far half: it can take no step further up the pitch.
        private bool AtAttackLimit() => RoomUpThePitch() < OnTheLine;

        // How far the bot may still go up the pitch before the limit of the far half.
        private float RoomUpThePitch()
        {
            float x = BotPosition.X;
            return MathF.Abs(_bot.ClampToPitch(x - _ownGoalSide * MatchScene.GoalLineX) - x);
        }

        // Holds the walk back over the ball until the bot comes down, on its far side if the jump was good.
        private void KeepPassing()
        {
            bool timedOut = Time.TimeSinceStart - _passStarted > LongestPassSeconds;
            if (_bot.Grounded || timedOut)
            {
                _passing = _riseBeforePassing = false;
                Stop();
                return;
            }
            if (_riseBeforePassing)
            {
                if (BotPosition.Y < BallPosition.Y + MatchScene.BallRadius + FeetMargin)
                {
                    Stop();
                    return;
                }
                _riseBeforePassing = false;
            }
            // A ball that has come up into the path ends the pass: better to drop short of it than to run into it.
            float behind = BallBehind;
            // Coming down beside a ball on the grass, the feet are about to meet it.
            bool landingAtTheBall = BotPosition.Y < BallPosition.Y + MatchScene.BallRadius;
            if (-behind > (landingAtTheBall ? 0f : Clearance) && AtBackLine() && BallHeadsForGoal())
            {
                // Gone over a ball on its way in, the bot comes down on its goal line rather than fly on into the net
                // and leave the ball the goal: it lands in the ball's path, facing it. The body carries on a step or
                // two after the walk stops, so it stops that much short of its back line. Landing with the walk back
                // held and the ball at its feet, the feet would carry the ball on over the line.
                Stop();
                return;
            }
            bool feetAbove = BotPosition.Y > BallPosition.Y + MatchScene.BallRadius + 0.1f;
            // A ball still rolling on the grass is under the feet by the time they reach it: that one is gone over.
            bool cameUp = BallPosition.Y > MatchScene.BallRadius + RollingBallLift;
            if (cameUp && behind > -0.2f && behind < Clearance + 0.4f && !feetAbove)
            {
                _passing = false;
                Stop();
                return;
            }
            WalkBack();
        }

        /// <summary>
        /// A jump now would lift the body into a ball behind it, and the airborne body sends whatever it touches off
        /// hard, away from its chest: towards the bot's own goal, which it reaches even from the far half. Only going
        /// straight up does the body slide past a still ball resting against its back without knocking it.
        /// </summary>
        public bool JumpHitsBallBehind()
        {
            if (_jumpingTheBall) return false;
            float behind = BallBehind;
            float above = BallPosition.Y - BotPosition.Y;
            if (behind < -BehindChest || above > JumpReachHeight) return false;
            if (behind < Clearance) return above > -MatchScene.BallRadius && !_takingOffStraightUp;
            return behind < JumpReachBehind && above > RollingBallTop;
        }

        /// <summary>
        /// A ball coming back at the body, the bot's own shot off the player or his clearance, is met on the ground: a
        /// bot in the air lets it through beneath it, and past it the goal is empty.
        /// </summary>
        public bool HoldsGroundForTheBall() =>
            BallComingBack(out float arrivalHeight, out _) && arrivalHeight <= BodyHeight || ShotComesBackPastAJump();

        // A ball in front with the player standing right behind it: whatever the bot sends at him comes straight back
        // off him, a low ball beneath a bot in the air, a header at him over it or into it.
        private bool ShotComesBackPastAJump()
        {
            BasicCharacter player = _bot.PlayerCharacter;
            if (player == null || MayHeadBackwards) return false;
            float ballAhead = -BallBehind;
            float playerBeyondBall = -_ownGoalSide * (player.Transform.Position.X - BallPosition.X);
            if (ballAhead <= -BehindChest || ballAhead >= ReboundReach || playerBeyondBall <= 0f) return false;
            float above = BallPosition.Y - BotPosition.Y;
            if (above < BodyHeight - HeadMargin) return playerBeyondBall < ReboundDistance;
            return above < JumpReachHeight && playerBeyondBall < HeaderReboundDistance;
        }

        // A ball in front of the bot on its way towards the bot's goal, soon to reach it: how high above the feet it
        // passes and when, along its flight.
        private bool BallComingBack(out float height, out float seconds)
        {
            height = 0f;
            seconds = 0f;
            if (_ball.Rigidbody == null) return false;
            Vector2 v = _ball.Rigidbody.Velocity;
            // Closing on the bot: a bot running back the ball's way meets it later, or never.
            float closing = _ownGoalSide * v.X - BotSpeedTowardsGoal;
            float ahead = -BallBehind;
            if (closing < ComingBackSpeed || ahead < 0f) return false;
            seconds = ahead / closing;
            if (seconds > MeetingSeconds) return false;
            height = MathF.Max(BallFlightY(seconds), MatchScene.BallRadius) - BotPosition.Y;
            return true;
        }

        // Where the ball's flight puts it, in height, that many seconds on; the grass is not counted.
        private float BallFlightY(float seconds) =>
            BallPosition.Y + _ball.Rigidbody.Velocity.Y * seconds - 0.5f * BallGravity * seconds * seconds;

        // A jump now has the body, feet to head, where the ball passes when it gets there.
        private bool JumpReaches(float height, float seconds)
        {
            if (_bot.CharacterStats == null) return false;
            float feet = FeetRiseAfter(seconds);
            return feet < height - FeetMargin && feet + BodyHeight - HeadMargin > height;
        }

        // How high a jump taken now has lifted the feet after this long: the rise goes at one speed to its top.
        private float FeetRiseAfter(float seconds)
        {
            float time = MathF.Max(_bot.CharacterStats.JumpTimeLength, 0.01f);
            return _bot.CharacterStats.JumpHeight / time * MathF.Min(seconds, time);
        }

        private bool BallAtTheFeet() => BallJustAhead(FeetReach, LowBallHeight);

        // The ball in front of the chest within reach, lower than that above the bot's feet.
        private bool BallJustAhead(float reach, float below)
        {
            float ahead = -BallBehind;
            return ahead > -BehindChest && ahead < reach && BallPosition.Y - BotPosition.Y < below;
        }

        // Past the goal line with its body, and no ball lying deeper still under the crossbar to get behind.
        private bool InsideOwnGoal()
        {
            float depth = _ownGoalSide * BotPosition.X;
            if (depth <= MatchScene.GoalLineX - BodyHalfWidth + 0.1f) return false;
            bool ballDeeper = _ownGoalSide * BallPosition.X > depth && BallPosition.Y < CrossbarHeight;
            return !ballDeeper;
        }

        /// <summary>
        /// A ball high above the heads, the player's header or a shot back off him, comes down where the states do
        /// not look: they chase where it is, or fall back from a header. The bot runs to where it comes down to head
        /// height and stands a little on its own goal's side of that point, so the ball drops in front of its head
        /// for the header; a point it cannot reach in time, or deep in the far half, it leaves to the states.
        /// </summary>
        private bool GoUnderTheHighBall()
        {
            if (!_bot.Grounded || !HighBallLanding(out float landingX, out float seconds)) return false;
            float target = landingX + _ownGoalSide * UnderHighBallOffset;
            float limit = MatchScene.GoalLineX - 1f;
            target = Math.Clamp(target, -limit, limit);
            if (_ownGoalSide * target > BackLineX) target = _ownGoalSide * BackLineX;
            if (-_ownGoalSide * target > AttackLineX) return false;
            float gap = target - BotPosition.X;
            float speed = RunSpeed;
            bool reachable = MathF.Abs(gap) <= speed * (seconds + HighBallSlack);
            if (!_highBallReaction.Noticed(reachable, ReactionSeconds)) return false;
            if (MathF.Abs(gap) < UnderHighBallTolerance) Stop();
            else if (gap * _ownGoalSide > 0f) WalkBack();
            else WalkForward();
            return true;
        }

        // A ball coming down just behind the head lands on the bot's back, which knocks it on towards the bot's goal:
        // the bot gets goal side of it in time to meet it with the head, or steps out from under it.
        private bool GetInFrontOfTheDroppingBall()
        {
            if (!_bot.Grounded || _ball.Rigidbody == null || _ball.Rigidbody.Velocity.Y >= 0f) return false;
            float behind = BallBehind;
            float above = BallPosition.Y - BotPosition.Y;
            if (behind < -BehindChest || behind > DroppingBallReach || above < DroppingBallLowest) return false;
            float headHeight = BodyHeight - MatchScene.BallRadius;
            float g = BallGravity;
            float vy = _ball.Rigidbody.Velocity.Y;
            float drop = MathF.Max(above - headHeight, 0f);
            float seconds = g > 0f ? (vy + MathF.Sqrt(vy * vy + 2f * g * drop)) / g : 0f;
            float speed = RunSpeed;
            if ((behind + UnderHighBallOffset) / MathF.Max(speed, 0.1f) <= seconds || StepOutBarred(behind, seconds)) WalkBack();
            else WalkForward();
            return true;
        }

        // Near the limit of the far half there is no room to step out from under a ball dropping behind the head, the
        // less so for one drifting up the pitch after the bot: walked back, the bot at least meets it with the front
        // of the head rather than the back.
        private bool StepOutBarred(float behind, float seconds)
        {
            float behindAtHead = behind + BallSpeedTowardsGoal * seconds;
            return RoomUpThePitch() < DroppingBallReach - behindAtHead;
        }

        // Where and when a ball now above the heads comes down to the bot's head height, along its flight.
        private bool HighBallLanding(out float x, out float seconds)
        {
            x = 0f;
            seconds = 0f;
            if (_ball.Rigidbody == null) return false;
            Vector2 v = _ball.Rigidbody.Velocity;
            float headHeight = BotPosition.Y + BodyHeight - MatchScene.BallRadius;
            float above = BallPosition.Y - headHeight;
            if (above < HighBallHeight) return false;
            float g = BallGravity;
            if (g <= 0f) return false;
            // above + vy t - g t² / 2 = 0, the later root.
            seconds = (v.Y + MathF.Sqrt(v.Y * v.Y + 2f * g * above)) / g;
            if (seconds < LeastHighBallSeconds) return false;
            x = BallPosition.X + v.X * seconds;
            return true;
        }

        // A ball behind the chest at the airborne body's height, or below it and closing on it so fast that it
        // will be there within the look-ahead: one rising from below meets the body as surely as one beside it,
        // and so does one the body comes down on.
        private bool AirborneBackIntoTheBall()
        {
            if (_bot.Grounded) return false;
            float behind = BallBehind;
            if (behind <= BehindChest || behind >= JumpReachBehind) return false;
            float above = BallPosition.Y - BotPosition.Y;
            if (above > -MatchScene.BallRadius) return above < BodyHeight;
            float closing = (_ball.Rigidbody?.Velocity.Y ?? 0f) - (_bot.Rigidbody?.Velocity.Y ?? 0f);
            return above + closing * AirborneLookAhead > -MatchScene.BallRadius;
        }

        // The ball comes at the bot faster than it steers back: the feet meet it however the bot steers, and send it
        // the way they go.
        private bool BallClosingIn() => BallSpeedTowardsGoal > LooseBallSpeed;

        private bool BallHeadsForGoal() => BallSpeedTowardsGoal > RollingInSpeed;

        private bool BallJustAheadBelow() => BallJustAhead(LandingRoom, BodyHeight);

        private bool ComingDownOnTheBall()
        {
            if (_bot.Grounded || _bot.Rigidbody == null || _bot.Rigidbody.Velocity.Y >= 0f) return false;
            float drop = BotPosition.Y - BallPosition.Y;
            float behind = BallBehind;
            return drop > -MatchScene.BallRadius && drop < LandingHeight && behind > -LandingReach && behind < Clearance;
        }

        // A ball past the bot on its way to the bot's goal: a slow one rolling through its own half, or any that goes
        // faster, which the bounces and the grass slow down before the goal line. Running back, the bot has a chance to
        // get in front of it; left to it, the ball goes in. A hard ball seen on its way in stays on its way in while it
        // slows in the far half: read afresh there, it dropped out of sight before the reaction time was up, and the bot
        // stood while it rolled the length of the pitch.
        private bool BallGoingIn()
        {
            if (_ball.Rigidbody == null || BallBehind < Clearance) return false;
            float towardsGoal = BallSpeedTowardsGoal;
            bool low = BallPosition.Y - BotPosition.Y < LowBallHeight;
            bool seenJustNow = Time.TimeSinceStart - _goingInSeenAt <= GoingInMemorySeconds;
            bool goingIn = towardsGoal >= CatchableSpeed
                || (towardsGoal > RollingInSpeed && low && (_ownGoalSide * BallPosition.X >= 0f || seenJustNow));
            if (goingIn) _goingInSeenAt = Time.TimeSinceStart;
            return goingIn;
        }

        // A ball coming up the pitch at the bot's back, fast or drifting, that will be at the body's height when it
        // gets there.
        private bool BallMeetsTheBack()
        {
            float behind = BallBehind;
            if (behind <= 0f || BallSpeedTowardsGoal > -DriftingSpeed) return false;
            float seconds = MathF.Max(behind - Clearance, 0f) / -BallSpeedTowardsGoal;
            if (seconds > MeetingSeconds) return false;
            float height = BallFlightY(seconds) - BotPosition.Y;
            return height < BodyHeight && height > -MatchScene.BallRadius;
        }

        private bool BallComesAtTheBot() => BallSpeedTowardsGoal < -LooseBallSpeed;

        private bool OpponentRightBehind() => OpponentCloseOn(_ownGoalSide);

        // A hard ball coming up the pitch at the bot's back, faster than the bot runs, catches it up whatever it does,
        // and off the back it flies at the bot's goal nearly as hard as it came, the length of the pitch. The bot jumps
        // in time for the ball to pass beneath its feet.
        private bool LetsTheHardBallUnder()
        {
            if (!_bot.Grounded || _ball.Rigidbody == null || _bot.CharacterStats == null) return false;
            float behind = BallBehind;
            float closing = BotSpeedTowardsGoal - BallSpeedTowardsGoal;
            if (behind <= 0f || -BallSpeedTowardsGoal < HardBallSpeed || closing <= 0f) return false;
            float seconds = MathF.Max(behind - Clearance, 0f) / closing;
            if (seconds > LongestUnderSeconds) return false;
            // Its flight reckoned without bounces: a ball that would have come down by then is left alone.
            float height = BallFlightY(seconds) - BotPosition.Y;
            if (height < MatchScene.BallRadius || height > BodyHeight) return false;
            if (FeetRiseAfter(seconds) < height + MatchScene.BallRadius + UnderMargin) return false;
            _jumpingTheBall = true;
            _bot.ForceJump();
            _jumpingTheBall = false;
            return !_bot.Grounded;
        }

        // The player stands in the mouth of the bot's goal at the limit of his half, with the ball away beyond him. He
        // does not give way there, and the two are kept apart, so the bot walking at him would stay in its net while
        // he holds on: after a while it jumps at him, faster in the air than he walks, and pushes its way out.
        private void GetOutOfTheWall()
        {
            if (_walledInSince >= 0f && Time.TimeSinceStart - _walledInSince > BallBetweenWait) _bot.ForceJump();
        }

        // The player right in front keeps the bot where it stands, with the ball beyond him: in its goal mouth when
        // he stands at his limit, or on its goal line, over which he may not push it.
        private bool WalledIn()
        {
            BasicCharacter player = _bot.PlayerCharacter;
            if (player == null || !_bot.Grounded || !OpponentCloseOn(-_ownGoalSide)) return false;
            float px = player.Transform.Position.X;
            bool ballBeyondHim = -_ownGoalSide * (BallPosition.X - px) > 0f;
            if (!ballBeyondHim) return false;
            if (!InsideOwnGoal()) return _ownGoalSide * BotPosition.X >= MatchScene.GoalLineX - BodyHalfWidth - OnTheLine;
            return MathF.Abs(player.ClampToPitch(px + _ownGoalSide) - px) < 0.05f;
        }

        private bool OpponentClearOfBall()
        {
            BasicCharacter player = _bot.PlayerCharacter;
            if (player == null) return true;
            Vector3 p = player.Transform.Position;
            return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(BallPosition.X, BallPosition.Y)) > OpponentClearOfBallDistance;
        }

        // The ball lies this far beyond the player behind the bot, on the way to its goal: room to come down between.
        private bool RoomBetweenOpponentAndBall()
        {
            BasicCharacter player = _bot.PlayerCharacter;
            return player != null && _ownGoalSide * (BallPosition.X - player.Transform.Position.X) > LandingRoom;
        }

        // Takes off over the player behind the bot. It goes straight up from a standstill: drifting back into him while
        // still at his height, it would only sweep him along in front of it towards its goal, and in the air its run
        // carries on whatever the walk says. Once its feet are above his head the walk back carries it over him.
        private void HopOverOpponent(bool evenNearTheBall)
        {
            if (!evenNearTheBall && !OpponentClearOfBall()) return;
            if (_bot.Grounded && MathF.Abs(BotSpeedTowardsGoal) < StandingSpeed) _bot.ForceJump();
        }

        // Walking on into the player shoves him back to his goal line, where he stands in the way of every shot: with
        // the ball on the bot's side of him there is nothing to gain by it.
        private bool OpponentRightAhead() => OpponentCloseOn(-_ownGoalSide);

        // The player stands within reach on that side (1 right, -1 left), at the bot's height: by default within a step
        // of the kept distance.
        private bool OpponentCloseOn(float side, float reach = OpponentRoom)
        {
            BasicCharacter player = _bot.PlayerCharacter;
            if (player == null) return false;
            Vector3 p = player.Transform.Position;
            float away = side * (p.X - BotPosition.X);
            return away > 0f && away < reach && MathF.Abs(p.Y - BotPosition.Y) < BodyHeight;
        }

        // Walking the ball into the player where he cannot give way, on his goal line, the bot stands pressed into
        // it, and the ball, held fast between the two, never gets its lift out of the squeeze, which a fresh touch
        // of both gives it: the bot draws back a moment and comes again, or they would stand so for the match.
        private bool DrawsBackFromTheSqueeze()
        {
            float now = Time.TimeSinceStart;
            float x = BotPosition.X;
            bool still = MathF.Abs(x - _lastX) < StillStep;
            _lastX = x;
            if (now < _drawBackUntil)
            {
                WalkBack();
                return true;
            }
            bool squeezed = still && _bot.Grounded && WalksForward && BallPosition.Y < LowBallHeight
                && -BallBehind < Clearance + FallMargin && OpponentRightAhead() && !BallBeyondOpponent();
            if (!squeezed) _squeezedSince = -1f;
            else if (_squeezedSince < 0f) _squeezedSince = now;
            else if (now - _squeezedSince > SqueezeWait)
            {
                _squeezedSince = -1f;
                _drawBackUntil = now + DrawBackSeconds;
                WalkBack();
                return true;
            }
            return false;
        }

        // The bot would come to rest at or past its back line if the walk let go now.
        private bool AtBackLine() => _ownGoalSide * BotPosition.X + StoppingDistance() >= BackLineX;

        // The walk stops a step or two after the input lets go: the body runs on this far towards the goal first.
        private float StoppingDistance() => MathF.Max(BotSpeedTowardsGoal, 0f) * StoppingSteps * Time.FixedDeltaTime;

        // The room the feet need to rise above the ball while the bot closes on it.
        private float TakeOffRoom() => MathF.Max(PassingSpeed(), 0f) * RiseSeconds + 0.3f;

        // How fast the bot, going back at its air speed, gains on the ball.
        private float PassingSpeed()
        {
            float ownSpeed = _bot.CharacterStats != null
                ? _bot.CharacterStats.MovementSpeed * _bot.CharacterStats.BackMovementSpeedMultiplier * Time.FixedDeltaTime
                : 0f;
            return ownSpeed - BallSpeedTowardsGoal;
        }

        // Deep in the far half the bot only stands in the way of its own shots coming back off the goal and the
        // player, past it into its empty goal: it goes no further than its attack line unless the ball is close
        // ahead of it there, or lies loose on the ground, where nothing sends it back.
        private void KeepOutOfTheFarGoal()
        {
            bool pastAttackLine = -_ownGoalSide * BotPosition.X >= AttackLineX;
            if (pastAttackLine && -BallBehind > AttackReach && !BallLoose) Stop();
            else if (OpponentRightAhead() && !BallBeyondOpponent() && !BallLyingBeforeOpponent()) Stop();
            else if (LowBallSentAtTheOpponent()) Stop();
        }

        // A low ball the bot sends at the player's feet comes back off them passing through both characters for a
        // few frames: a bot standing close behind it lets it through, and past it the ball runs on into its goal.
        // Held back out of that reach, the bot meets it with its chest.
        private bool LowBallSentAtTheOpponent() =>
            -BallBehind > 0f && BallPosition.Y < RollingBallTop && -BallSpeedTowardsGoal > LooseBallSpeed
            && OpponentCloseOn(-_ownGoalSide, ReboundRoom) && !BallBeyondOpponent();

        // A ball on the grass between the bot and the player's legs stays there, or bounces to and fro between them,
        // until someone plays it: once it has lain there a while the bot steps up to it and kicks, or the two would
        // stand looking at it for the rest of the match.
        private bool BallLyingBeforeOpponent() => Time.TimeSinceStart - _ballFreeAt > BallBetweenWait;

        private void NoteBallBetween()
        {
            BasicCharacter player = _bot.PlayerCharacter;
            bool between = player != null && BallBehind < 0f && BallPosition.Y - BotPosition.Y < LowBallHeight
                && OpponentCloseOn(-_ownGoalSide) && !BallBeyondOpponent();
            if (!between) _ballFreeAt = Time.TimeSinceStart;
        }

        private bool BallBeyondOpponent()
        {
            BasicCharacter player = _bot.PlayerCharacter;
            return player != null && -_ownGoalSide * (BallPosition.X - player.Transform.Position.X) > -MatchScene.BallRadius;
        }

        private bool BallLoose => _ball.Rigidbody != null && _ball.Rigidbody.Velocity.Length() < LooseBallSpeed
            && BallPosition.Y < LowBallHeight;

        private void WalkBack() => _bot.SetHorial(_ownGoalSide, _ownGoalSide > 0f);

        private void WalkForward() => _bot.SetHorial(-_ownGoalSide, _ownGoalSide > 0f);

        private void Stop() => _bot.SetHorial(0f, false);

        private bool WalksForward => _bot.HorialAxis * _ownGoalSide < 0f;

        private bool WalksBack => _bot.HorialAxis * _ownGoalSide > 0f;

        // How fast the ball goes towards the bot's goal (negative: up the pitch); nothing without a body.
        private float BallSpeedTowardsGoal => _ball.Rigidbody != null ? _ownGoalSide * _ball.Rigidbody.Velocity.X : 0f;
        private float BotSpeedTowardsGoal => _bot.Rigidbody != null ? _ownGoalSide * _bot.Rigidbody.Velocity.X : 0f;

        // The pull on the ball; only read where the ball has a body.
        private float BallGravity => MathF.Abs(platform.physics.Physics2D.Gravity.Y * _ball.Rigidbody.GravityScale);

        // The bot's walking speed as the guard's timings measure it.
        private float RunSpeed => _bot.CharacterStats != null ? _bot.CharacterStats.MovementSpeed * Time.FixedDeltaTime : 10f;

        private Vector3 BotPosition => _bot.Transform.Position;
        private Vector3 BallPosition => _ball.Transform.Position;
    }
}
