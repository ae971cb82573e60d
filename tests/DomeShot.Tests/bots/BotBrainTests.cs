using System.Numerics;
using boosts;
using bots;
using bots.states;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using DomeShot.Tests.Boosts;
using DomeShot.Tests.Match;
using match;
using platform.input;

namespace DomeShot.Tests.Bots
{
    /// <summary>The bot's brain and body in real matches: its states, its zones, its kicks and its jumps.</summary>
    public sealed class BotBrainTests
    {
        private static DifficultySettings Row(Difficulty level)
        {
            DifficultySettings shipped = BotDifficultiesHandler.BotDifficulties.SettingsList.First(r => r.BotDifficulty == level);
            // A copy: the shipped rows live for the whole run.
            var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
            return System.Text.Json.JsonSerializer.Deserialize<DifficultySettings>(System.Text.Json.JsonSerializer.Serialize(shipped, options), options);
        }

        /// <summary>A match whose bot gets the given row before its states are built at the countdown end.</summary>
        private static MatchFixture Kickoff(Difficulty level, Action<DifficultySettings> tune = null, int seed = 12345)
        {
            var f = new MatchFixture(seed: seed);
            f.StartMatch();
            f.Host.StepUntil(() => f.Bot != null);
            DifficultySettings row = Row(level);
            tune?.Invoke(row);
            ((BaseAI)f.Bot).BotSettings = row;
            // The pool was filled from the level's own row when the bot was made.
            ((BaseAI)f.Bot).SetUpKicksPool();
            f.Host.Advance(GameManager.COUNTDOWN + 0.1f);
            return f;
        }

        private static AIPlayer Bot(MatchFixture f) => (AIPlayer)f.Bot;

        // ---- zones ----

        [Theory]
        [InlineData(-1f, 0f, 0f)]
        [InlineData(0f, 1f, 90f)]
        [InlineData(1f, 0f, 180f)]
        [InlineData(0f, -1f, 270f)]
        [InlineData(-1f, -0.01f, 359.43f)]
        public void The_angle_round_the_head_starts_ahead_of_a_right_side_bot_and_turns_clockwise(float dx, float dy, float expected) =>
            Assert.Equal(expected, BallPlayingState.AngleOf(dx, dy, false), 1);

        [Theory]
        [InlineData(10f, InteractionZones.LeftMid)]
        [InlineData(350f, InteractionZones.LeftMid)]   // the zone wraps round 0
        [InlineData(0f, InteractionZones.LeftMid)]
        [InlineData(45f, InteractionZones.TopLeft)]
        [InlineData(90f, InteractionZones.Top)]
        [InlineData(135f, InteractionZones.TopRight)]
        [InlineData(180f, InteractionZones.RightMid)]
        [InlineData(225f, InteractionZones.BotRight)]
        [InlineData(270f, InteractionZones.Bot)]
        [InlineData(315f, InteractionZones.BotLeft)]
        [InlineData(68f, InteractionZones.Bot)]        // on a bound (strict): no zone, the last one stays
        public void The_shipped_sectors_sort_the_ball_into_the_eight_zones(float angle, InteractionZones expected)
        {
            using var host = new TestHost();
            Assert.Equal(expected, BallPlayingState.Classify(angle, BotDifficultiesHandler.BotDifficulties, InteractionZones.Bot));
        }

        [Fact]
        public void A_zone_acts_at_most_once_in_four_hundredths_of_a_second_and_other_zones_are_not_held_up()
        {
            using var host = new TestHost();
            host.Step();
            Assert.True(BallPlayingState.IsAngleRecentlyUsed(InteractionZones.LeftMid));
            Assert.True(BallPlayingState.IsAngleRecentlyUsed(InteractionZones.BotLeft));
            host.Step(2);
            Assert.False(BallPlayingState.IsAngleRecentlyUsed(InteractionZones.LeftMid));
            host.Step();
            Assert.True(BallPlayingState.IsAngleRecentlyUsed(InteractionZones.LeftMid), "open again after 0.05 s");
        }

        // ---- the state machine ----

        public enum Situation { BallAtFeet, BallBehind, BallAhead, PastBackLine, PlayerScored, Freeze, Unfreeze, PlayerHeads }

        public static TheoryData<Difficulty, string, Situation, int, string> Transitions() => new()
        {
            // level, from, situation, idling chance, to
            { Difficulty.Easy, nameof(BallHuntingState), Situation.BallAtFeet, 50, nameof(BallPlayingState) },
            { Difficulty.Easy, nameof(BallHuntingState), Situation.BallBehind, 50, nameof(MovingBackwardState) },
            { Difficulty.Easy, nameof(BallHuntingState), Situation.BallAhead, 100, nameof(IdlingState) },
            { Difficulty.Easy, nameof(BallHuntingState), Situation.BallAhead, 0, nameof(MovingForwardState) },
            { Difficulty.Easy, nameof(MovingBackwardState), Situation.PastBackLine, 50, nameof(BallHuntingState) },
            { Difficulty.Easy, nameof(IdlingState), Situation.BallAtFeet, 50, nameof(BallHuntingState) },
            { Difficulty.Easy, nameof(BallHuntingState), Situation.PlayerScored, 50, nameof(BotAwaitingState) },
            { Difficulty.Hard, nameof(BallHuntingState), Situation.PlayerScored, 50, nameof(BallHuntingState) },
            { Difficulty.Easy, nameof(BallHuntingState), Situation.Freeze, 50, nameof(SleepingState) },
            { Difficulty.Easy, nameof(SleepingState), Situation.Unfreeze, 50, nameof(IdlingState) },
            { Difficulty.Easy, nameof(BallHuntingState), Situation.PlayerHeads, 50, nameof(MovingBackwardState) },
            // The hunt has been entered and left: its reaction to the player's header is over with it.
            { Difficulty.Easy, nameof(SleepingState), Situation.PlayerHeads, 50, nameof(SleepingState) },
            { Difficulty.Easy, nameof(IdlingState), Situation.PlayerHeads, 100, nameof(IdlingState) },
        };

        [Theory, MemberData(nameof(Transitions))]
        public void A_state_in_a_situation_hands_over_to_the_next(Difficulty level, string from, Situation situation, int idling, string to)
        {
            using MatchFixture f = Kickoff(level, r => (r.IdlingChance, r.MovementDelay) = (idling, 0f));
            f.Host.Advance(1.1f);
            AIPlayer bot = Bot(f);
            f.HoldBot();
            // Long enough asleep that an idle of the first second of play is over.
            f.Host.Advance(0.6f);
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            f.Player.PlaceAt(new Vector3(-8f, 0.02f, 0f));
            Vector2 ball = situation switch
            {
                Situation.BallAtFeet => new Vector2(5.2f, 0.3f),
                Situation.BallBehind => new Vector2(10f, 0.3f),
                _ => new Vector2(0f, 0.3f),
            };
            f.Throw(ball, Vector2.Zero);
            if (situation == Situation.PastBackLine) bot.PlaceAt(new Vector3(10.7f, 0.02f, 0f));
            f.Host.Step();
            Switch(bot, from);

            switch (situation)
            {
                case Situation.PlayerScored: EventManager.Invoke(ScorePanelEvents.GOAL_LEFT); break;
                case Situation.Freeze: EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false); break;
                case Situation.Unfreeze: EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, true); break;
                case Situation.PlayerHeads: EventManager<BasicCharacter>.Invoke(PlayerControlEvents.HEAD_TOUCH, f.Player); break;
                default: f.Host.Step(); break;
            }
            Assert.Equal(to, bot.CurrentState.GetType().Name);
        }

        [Fact]
        public void A_bot_that_fell_back_behind_the_ball_goes_after_it_once_it_rests_in_the_far_half()
        {
            using MatchFixture f = Kickoff(Difficulty.Easy, r => (r.IdlingChance, r.MovementDelay) = (0, 0f), seed: 1);
            f.Host.Advance(1.1f);
            AIPlayer bot = Bot(f);
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            f.Player.PlaceAt(new Vector3(-11f, 0.02f, 0f));
            f.Throw(new Vector2(9f, 0.3f), Vector2.Zero);
            bot.SwitchState<BallHuntingState>();
            f.Host.Step(2);
            Assert.True(bot.CurrentState is MovingBackwardState || (bot.CurrentState as BallHuntingState)?.IsBallBehind == true,
                "the ball behind the bot latches the fall-back");

            // It stops to idle where it is, and the ball now lies still deep in the player's half, well ahead of it.
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            bot.SwitchState<IdlingState>();
            f.Throw(new Vector2(-7.5f, 0.3f), Vector2.Zero);
            float nearest = float.MaxValue;
            for (int i = 0; i < 60; i++)
            {
                f.Host.Advance(0.1f);
                nearest = MathF.Min(nearest, MathF.Abs(bot.Transform.Position.X - f.Manager.Ball.Transform.Position.X));
            }
            Assert.True(nearest < 2f, $"the bot came no nearer than {nearest:F1} to the ball");
        }

        // ---- its own goal ----

        [Theory]
        [InlineData(0.9f, 0f)]     // too close to go over: it waits
        [InlineData(2.4f, 0f)]     // room to go over a ball at rest
        [InlineData(2.4f, 2f)]     // and over one rolling slowly towards its goal
        public void A_bot_falling_back_with_the_ball_just_behind_it_never_pushes_the_ball_towards_its_own_goal(float behind, float rolling)
        {
            using MatchFixture f = Kickoff(Difficulty.Medium, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            f.HoldBot();
            f.Host.Advance(0.6f);
            f.Player.PlaceAt(new Vector3(-9f, 0.02f, 0f));
            bot.PlaceAt(new Vector3(4f, 0.02f, 0f));
            f.Throw(new Vector2(4f + behind, MatchScene.BallRadius), new Vector2(rolling, 0f));
            f.Host.Step();
            // The ball behind it latches the fall-back: the bot walks back towards its goal.
            bot.SwitchState<BallHuntingState>();

            float fastest = 0f;
            for (int i = 0; i < 90; i++)
            {
                f.Host.Step();
                fastest = MathF.Max(fastest, f.Ball.Rigidbody.Velocity.X);
            }
            // Walked into, the ball would fly off at the bot's pace (8 m/s and more); left alone it keeps its own.
            Assert.True(fastest < rolling + 1f, $"the ball was sent towards the goal at {fastest:F1} m/s");
            Assert.Equal(0, f.Manager.PlayerScore);
            if (behind > 2f)
                Assert.True(bot.Transform.Position.X > f.Ball.Transform.Position.X,
                    $"the bot at {bot.Transform.Position.X:F2} did not get back behind the ball at {f.Ball.Transform.Position.X:F2}");
        }

        // Running back after a ball on its way in, the bot goes over it near its goal and comes down on its line with
        // the ball rolling up to its feet: landing with the walk back still held, the feet carry the ball on with
        // them, through the bot and over the line.
        [Theory]
        [InlineData(5.2f, 1.6f, 3.2f)]
        [InlineData(5.2f, 1.7f, 3f)]
        public void A_bot_coming_down_on_its_line_in_front_of_a_ball_rolling_in_does_not_carry_it_over(float botX, float behind, float rolling)
        {
            using MatchFixture f = Kickoff(Difficulty.Zero, r => r.IdlingChance = 0, seed: 7);
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX, playerX: -8f);
            f.Throw(new Vector2(botX + behind, MatchScene.BallRadius), new Vector2(rolling, 0f));
            bot.SwitchState<BallHuntingState>();
            bot.Rigidbody.Velocity = new Vector2(8f, 0f);

            float fastest = 0f;
            for (int i = 0; i < 150; i++)
            {
                f.Host.Step();
                // Near its goal; a shot of its own off the player far up the pitch comes back hard too.
                if (f.Ball.Transform.Position.X > 6f) fastest = MathF.Max(fastest, f.Ball.Rigidbody.Velocity.X);
            }
            Assert.True(fastest < rolling + 1f, $"the ball was sent towards the goal at {fastest:F1} m/s");
            Assert.Equal(0, f.Manager.PlayerScore);
        }

        // Coming down over a slow ball rolling towards its goal, the bot chose afresh every frame which side of the ball
        // to land on: it swung to and fro across it and came down on it, and the airborne body sends what it touches
        // off hard towards the bot's goal. The first three from matches against a player who never moved; in the last
        // the bot flies up the pitch with the ball just behind its chest.
        [Theory]
        [InlineData(Difficulty.Hard, 6.62f, 2.76f, 8.8f, 0.07f, 6.57f, 0.72f, 1.4f, 1.1f, 1.12f)]
        [InlineData(Difficulty.Medium, 3.6f, 2.76f, 8.8f, 0.5f, 3.35f, 0.78f, 0.7f, 1.2f, -0.91f)]
        [InlineData(Difficulty.Medium, 3.91f, 2.1f, 8.8f, -5.1f, 3.53f, 0.69f, 0.7f, -1.8f, -0.91f)]
        [InlineData(Difficulty.Medium, 4f, 2.7f, -11f, 0f, 4.2f, 0.6f, 1f, -1f, -1f)]
        public void A_bot_coming_down_over_a_slow_ball_keeps_to_one_side_of_it(Difficulty level,
            float botX, float botY, float botVx, float botVy, float ballX, float ballY, float vx, float vy, float playerX)
        {
            using MatchFixture f = Kickoff(level, r => r.IdlingChance = 0);
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX, playerX);
            bot.PlaceAt(new Vector3(botX, botY, 0f));
            bot.Rigidbody.Velocity = new Vector2(botVx, botVy);
            f.Throw(new Vector2(ballX, ballY), new Vector2(vx, vy));
            bot.SwitchState<BallPlayingState>();

            // Until the bot is down and a few frames on, while its feet settle beside the ball.
            float fastest = 0f;
            int landedAt = -1;
            for (int i = 0; i < 60 && (landedAt < 0 || i < landedAt + 5); i++)
            {
                f.Host.Step();
                fastest = MathF.Max(fastest, f.Ball.Rigidbody.Velocity.X);
                // Down on the grass, whether or not it jumps again at once.
                if (bot.Transform.Position.Y < 0.05f && landedAt < 0) landedAt = i;
            }
            Assert.True(fastest < 3f, $"the ball was sent towards the bot's goal at {fastest:F1} m/s");
            Assert.Equal(0, f.Manager.PlayerScore);
        }

        // A ball dropping onto the bot from behind, on its way up the pitch, would meet the back of its head: walked
        // back into or stood under, the head sends it back at the bot's goal. At the limit of the far half the bot
        // cannot step out from under it, and the ball drifting up the pitch follows a bot stepping forward anyway.
        [Theory]
        [InlineData(3f, 1.3f, 2.6f, -8.2f, -4.8f)]    // over the head now, at the head when it arrives
        [InlineData(3f, 1.6f, 1.4f, -7f, 0f)]         // at chest height all the way
        [InlineData(-8.6f, 1.16f, 4.2f, -5.7f, -14f)] // falling steeply behind it at the far half's limit
        [InlineData(7.2f, 0.8f, 1.2f, -0.6f, -0.9f)]  // drifting slowly onto its back before its goal
        public void A_ball_coming_at_the_bots_back_is_not_knocked_back_at_its_goal(float botX, float behind, float y, float vx, float vy)
        {
            using MatchFixture f = Kickoff(Difficulty.Hard, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX, playerX: botX < 0f ? 3.4f : -9f);
            f.Throw(new Vector2(botX + behind, y), new Vector2(vx, vy));
            bot.SwitchState<BallHuntingState>();

            float fastest = 0f;
            for (int i = 0; i < 60; i++)
            {
                f.Host.Step();
                fastest = MathF.Max(fastest, f.Ball.Rigidbody.Velocity.X);
            }
            Assert.True(fastest < 2f, $"the ball was sent back towards the bot's goal at {fastest:F1} m/s");
        }

        // Coming hard off the player, faster than the bot runs, a ball catches the bot up as it runs up the pitch: off
        // its back it flew the length of the pitch into the bot's goal.
        [Theory]
        [InlineData(-1f, 1.8f, 1.6f, 0f)]
        [InlineData(2f, 2.2f, 1.6f, 2f)]
        [InlineData(-1f, 3.5f, 1.2f, 2f)]
        public void A_hard_ball_coming_at_the_back_of_a_running_bot_passes_beneath_it(float botX, float behind, float y, float vy)
        {
            using MatchFixture f = Kickoff(Difficulty.Medium, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX, playerX: 5f, stillBallX: -9f);
            bot.SwitchState<MovingForwardState>();
            f.Host.Step(10);
            f.Throw(new Vector2(bot.Transform.Position.X + behind, y), new Vector2(-12.8f, vy));

            float fastestBack = 0f;
            for (int i = 0; i < 45; i++)
            {
                f.Host.Step();
                if (MathF.Abs(f.Ball.Transform.Position.X - bot.Transform.Position.X) < 2f)
                    fastestBack = MathF.Max(fastestBack, f.Ball.Rigidbody.Velocity.X);
            }
            Assert.True(fastestBack < 2f, $"the ball came off the bot's back at {fastestBack:F1} m/s towards its goal");
        }

        // The player walks the bot into its own goal and stands at the limit of his half holding on: the two are kept
        // apart and he does not give way there, so the bot walking at him would stay in its net for the whole match.
        [Theory]
        [InlineData(Difficulty.Tutor)]
        [InlineData(Difficulty.Nightmare)]
        public void A_bot_walled_in_its_goal_by_the_player_gets_out(Difficulty level)
        {
            using MatchFixture f = Kickoff(level, r => r.IdlingChance = 0);
            AIPlayer bot = Bot(f);
            f.Player.CombatController.Immune = true;
            bot.CombatController.Immune = true;
            SettleHeldBot(f, botX: BasicCharacter.MAX_DEFENDING_ZONE_X - 0.1f, playerX: BasicCharacter.MAX_OFFENDING_ZONE, stillBallX: -4f);
            f.Host.Input.SetKey(Key.D, true);
            bot.SwitchState<BallHuntingState>();

            bool outOfNet = false;
            for (int i = 0; i < 60 * 4 && !outOfNet; i++)
            {
                f.Host.Step();
                outOfNet = bot.Transform.Position.X < MatchScene.GoalLineX - 1f;
            }
            Assert.True(outOfNet, $"the bot is still in its net at {bot.Transform.Position.X:F2}, the player at {f.Player.Transform.Position.X:F2}");
        }

        // Pressed on its goal line by the player holding on, with the ball far up the pitch behind him: he may not
        // shove it into its net, and standing there it would never reach the ball again, so it jumps at him and
        // pushes its way off the line.
        [Theory]
        [InlineData(Difficulty.Tutor)]
        [InlineData(Difficulty.Nightmare)]
        public void A_bot_pressed_on_its_goal_line_by_the_player_stays_out_of_its_net_and_gets_off_the_line(Difficulty level)
        {
            float line = MatchScene.GoalLineX - BasicCharacter.BODY_HALF_WIDTH;
            using MatchFixture f = Kickoff(level, r => r.IdlingChance = 0);
            AIPlayer bot = Bot(f);
            f.Player.CombatController.Immune = true;
            bot.CombatController.Immune = true;
            SettleHeldBot(f, botX: line - 0.02f, playerX: line - 1.4f, stillBallX: -4f);
            f.Host.Input.SetKey(Key.D, true);
            bot.SwitchState<BallHuntingState>();

            bool off = false;
            float deepest = float.MinValue;
            for (int i = 0; i < 60 * 3 && !off; i++)
            {
                f.Host.Step();
                deepest = MathF.Max(deepest, bot.Transform.Position.X);
                off = bot.Transform.Position.X < line - 1f;
            }
            Assert.True(deepest <= line + 0.01f, $"the player shoved the bot to {deepest:F2}");
            Assert.True(off, $"the bot is still at {bot.Transform.Position.X:F2}, the player at {f.Player.Transform.Position.X:F2}");
        }

        // The ball at the bot's feet, the player standing still beyond it: a few steps away he is a wall the ball
        // would come straight back off, far off the way is open.
        [Theory]
        [InlineData(2.5f, false)]
        [InlineData(4.5f, false)]
        [InlineData(8f, true)]
        public void A_bot_does_not_kick_the_ball_into_a_player_standing_a_few_steps_beyond_it(float beyond, bool kicks)
        {
            const float ballX = 1f;
            using MatchFixture f = Kickoff(Difficulty.Nightmare, r => (r.IdlingChance, r.FollowBallChance, r.ShotTheBallOnGroundChance) = (0, 0, 100));
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX: ballX + 0.9f, playerX: ballX - beyond, stillBallX: ballX);
            int kicked = 0;
            f.Listen<BasicCharacter>(PlayerControlEvents.LOW_SHOT, c => { if (c == bot) kicked++; });
            f.Listen<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, c => { if (c == bot) kicked++; });
            bot.SwitchState<BallHuntingState>();

            f.Host.Advance(1.5f);
            Assert.Equal(kicks, kicked > 0);
        }

        // A ball coming down in front of the bot with the player standing just beyond it: a header in the air sends
        // it into him, and it comes straight back off him past the bot, still in the air, towards its empty goal.
        [Theory]
        [InlineData(Difficulty.Noob, -2.46f, -2.57f, 3.32f, -1.4f, -4.1f)]      // dropping at the restart, the bot under it
        [InlineData(Difficulty.Nightmare, -2.08f, -5.38f, 5.22f, 8.5f, -8f)]   // thrown back off the roof at the bot
        public void A_bot_does_not_head_a_ball_into_a_player_standing_just_beyond_it(Difficulty level, float botX, float ballX, float ballY, float vx, float vy)
        {
            using MatchFixture f = Kickoff(level, r =>
                (r.IdlingChance, r.DomeShotTheBallChance, r.ShotTheBallInAirChance, r.JumpOnHighShotChance, r.MovementDelay) = (0, 100, 100, 100, 0f));
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX, playerX: -4.5f);
            f.Throw(new Vector2(ballX, ballY), new Vector2(vx, vy));
            bot.SwitchState<BallHuntingState>();

            float furthestPast = float.MinValue;
            for (int i = 0; i < 60 * 2; i++)
            {
                f.Host.Step();
                if (f.Ball.Rigidbody.Velocity.X > 4f)
                    furthestPast = MathF.Max(furthestPast, f.Ball.Transform.Position.X - bot.Transform.Position.X);
            }
            Assert.True(furthestPast < 1f, $"the ball went {furthestPast:F2} past the bot on its way to the bot's goal");
            Assert.Equal(0, f.Manager.PlayerScore);
        }

        /// <summary>
        /// The bot, a player who never moves and a ball lying still, placed while the bot is held and settled there;
        /// then the bot is let go, looking for the ball.
        /// </summary>
        private static MatchFixture StillPlayerAndBall(Difficulty level, float botX, float playerX, float ballX)
        {
            MatchFixture f = Kickoff(level, r => r.IdlingChance = 0);
            SettleHeldBot(f, botX, playerX, stillBallX: ballX);
            Bot(f).SwitchState<BallHuntingState>();
            return f;
        }

        /// <summary>
        /// Holds the bot, places it and the player (and a ball lying still, if asked) and lets them settle there, then
        /// lets the bot go.
        /// </summary>
        private static void SettleHeldBot(MatchFixture f, float botX, float playerX, float? stillBallX = null)
        {
            f.HoldBot();
            f.Host.Advance(0.6f);
            f.Player.PlaceAt(new Vector3(playerX, 0.02f, 0f));
            Bot(f).PlaceAt(new Vector3(botX, 0.02f, 0f));
            if (stillBallX is float ballX) f.Throw(new Vector2(ballX, MatchScene.BallRadius), Vector2.Zero);
            f.Host.Step(30);
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, true);
        }

        // Deep in the player's half, the bot stuck behind him with the ball on its own side of him: walking back
        // would shove him onto the ball, so it goes over him.
        [Fact]
        public void A_bot_held_up_behind_a_still_player_in_his_half_gets_back_to_the_ball()
        {
            const float ballX = -6.6f;
            using MatchFixture f = StillPlayerAndBall(Difficulty.Zero, botX: -8.9f, playerX: -7.3f, ballX);
            AIPlayer bot = Bot(f);

            bool reached = false;
            for (int i = 0; i < 60 * 8 && !reached; i++)
            {
                f.Host.Step();
                // On the ball's side of the player, goal side of it: the bot can play it again.
                reached = bot.Transform.Position.X > f.Ball.Transform.Position.X + 0.5f && f.Ball.Transform.Position.X > f.Player.Transform.Position.X;
                reached |= MathF.Abs(f.Ball.Transform.Position.X - ballX) > 2f;
            }
            Assert.True(reached, $"the bot at {bot.Transform.Position.X:F2} never got back to the ball at {f.Ball.Transform.Position.X:F2}");
            Assert.Equal(0, f.Manager.PlayerScore);
        }

        // Behind a still player in the middle of the pitch with the ball lying beyond him, the bot goes over him:
        // drifting back into him on its way up, standing or at a run, it swept him along in front of it towards its
        // own goal.
        [Theory]
        [InlineData(Difficulty.Zero, -1.4f)]
        [InlineData(Difficulty.Nightmare, -1.4f)]
        [InlineData(Difficulty.Nightmare, -3.4f)]
        public void A_bot_going_over_a_still_player_does_not_carry_him_towards_its_goal(Difficulty level, float botX)
        {
            const float playerX = 0.15f;
            using MatchFixture f = StillPlayerAndBall(level, botX, playerX, ballX: 3.5f);
            AIPlayer bot = Bot(f);

            float furthest = playerX;
            bool over = false;
            for (int i = 0; i < 60 * 4 && !over; i++)
            {
                f.Host.Step();
                furthest = MathF.Max(furthest, f.Player.Transform.Position.X);
                over = bot.Grounded && bot.Transform.Position.X > f.Player.Transform.Position.X + 0.5f;
            }
            Assert.True(over, $"the bot at {bot.Transform.Position.X:F2} never got past the player at {f.Player.Transform.Position.X:F2}");
            Assert.True(furthest - playerX < 0.5f, $"the player was carried {furthest - playerX:F2} m towards the bot's goal");
        }

        // Shoved back by the bot onto a ball lying in his goal mouth, the player squeezes it out in front of him, where
        // it sits fast between the two: the bot pressing on it would stand so for the rest of the match.
        [Theory]
        [InlineData(Difficulty.Tutor)]
        [InlineData(Difficulty.Nightmare)]
        public void A_ball_squeezed_against_the_player_on_his_goal_line_gets_out(Difficulty level)
        {
            using MatchFixture f = StillPlayerAndBall(level, botX: -4.4f, playerX: -6f, ballX: -9.67f);

            float stillSince = 0f, longestStill = 0f;
            Vector3 last = f.Ball.Transform.Position;
            for (int i = 0; i < 60 * 12; i++)
            {
                f.Host.Step();
                Vector3 ball = f.Ball.Transform.Position;
                if (Vector3.Distance(ball, last) > 0.01f) stillSince = i / 60f;
                longestStill = MathF.Max(longestStill, i / 60f - stillSince);
                last = ball;
            }
            Assert.True(longestStill < 4f, $"the ball lay still for {longestStill:F1} s, at {last.X:F2}; the player at {f.Player.Transform.Position.X:F2}");
            Assert.Equal(0, f.Manager.PlayerScore);
        }

        // Sent low at the player's feet, the ball comes back off them hard and, for a few frames, through both
        // characters: a bot running on close behind it lets it through into its own half.
        // A small ball, being light, comes back the hardest.
        [Theory]
        [InlineData(-6f, -4.2f, -3.3f, false)]
        [InlineData(-6f, -4.2f, -3.3f, true)]
        public void A_bot_following_a_low_ball_into_the_players_feet_meets_it_coming_back(float playerX, float ballX, float botX, bool smallBall)
        {
            using MatchFixture f = Kickoff(Difficulty.Medium, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            f.HoldBot();
            if (smallBall) Assert.True(BoostFixture.AttachTo<BallReduceBoost>(bot, SpellId.SmallBall, duration: 10).ExecuteSpell());
            f.Host.Advance(1f);
            SettleHeldBot(f, botX, playerX);
            f.Throw(new Vector2(ballX, MatchScene.BallRadius), new Vector2(-10f, 0f));
            bot.SwitchState<MovingForwardState>();

            bool cameBack = false, met = false;
            float furthestPast = float.MinValue;
            for (int i = 0; i < 60 && !met; i++)
            {
                f.Host.Step();
                float vx = f.Ball.Rigidbody.Velocity.X;
                cameBack |= vx > 3f;
                if (!cameBack) continue;
                furthestPast = MathF.Max(furthestPast, f.Ball.Transform.Position.X - bot.Transform.Position.X);
                met = vx < -3f;
            }
            Assert.True(cameBack, "the ball never came back off the player");
            Assert.True(met && furthestPast < 0f, $"the ball came back {furthestPast:F2} past the bot towards its goal");
        }

        // A ball coming down a step in front of the head: standing, a jump now meets it. Running back towards its goal,
        // the body keeps its run through the jump and comes up behind the ball, which drops in front of it: the bot
        // went up for such balls on its way back under them and flew on to its line.
        [Theory]
        [InlineData(0f, true)]
        [InlineData(8f, false)]
        public void A_header_jump_reckons_with_the_run_the_body_keeps_in_the_air(float runTowardsGoal, bool meets)
        {
            using MatchFixture f = Kickoff(Difficulty.Nightmare, r => r.IdlingChance = 0);
            AIPlayer bot = Bot(f);
            SettleHeldBot(f, botX: 6f, playerX: -4.5f);
            f.HoldBot();
            f.Throw(new Vector2(5f, 4f), new Vector2(3f, -4f));
            bot.Rigidbody.Velocity = new Vector2(runTowardsGoal, 0f);

            Assert.Equal(meets, HeaderTiming.JumpMeetsBall(bot, f.Ball, forward: -1f));
        }

        // The ball at its back and the player standing right in front of it, or the bot at the limit of the far half:
        // no room to step away for a run-up. A ball resting against the back held the bot there to the whistle.
        [Theory]
        [InlineData(-7.7f, -10.5f)]
        [InlineData(-8.13f, -10.5f)]   // all but touching the back
        [InlineData(-8.2f, -10.5f)]    // resting against it
        [InlineData(-8.2f, -1f)]       // the player far off
        public void A_bot_with_no_room_for_a_run_up_goes_straight_up_and_back_over_the_ball(float ballX, float playerX)
        {
            using MatchFixture f = StillPlayerAndBall(Difficulty.VeryNoob, botX: -8.9f, playerX, ballX);
            AIPlayer bot = Bot(f);

            bool over = false;
            float fastest = 0f;
            for (int i = 0; i < 60 * 5 && !over; i++)
            {
                f.Host.Step();
                fastest = MathF.Max(fastest, f.Ball.Rigidbody.Velocity.X);
                over = bot.Grounded && bot.Transform.Position.X > f.Ball.Transform.Position.X + 0.5f;
            }
            Assert.True(over, $"the bot at {bot.Transform.Position.X:F2} never got over the ball at {f.Ball.Transform.Position.X:F2}");
            Assert.True(fastest < 1f, $"the ball was sent towards the bot's goal at {fastest:F1} m/s");
        }

        [Fact]
        public void A_bot_falling_back_stops_in_front_of_its_goal_line()
        {
            using MatchFixture f = Kickoff(Difficulty.Tutor, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            f.HoldBot();
            f.Host.Advance(0.6f);
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            f.Player.PlaceAt(new Vector3(-9f, 0.02f, 0f));
            // A ball far ahead in the player's half, rolling at the bot: it keeps falling back to its goal.
            f.Throw(new Vector2(-6f, MatchScene.BallRadius), Vector2.Zero);
            bot.SwitchState<MovingBackwardState>();
            float deepest = 0f;
            for (int i = 0; i < 180; i++)
            {
                bot.SwitchState<MovingBackwardState>();
                f.Host.Step();
                deepest = MathF.Max(deepest, bot.Transform.Position.X);
            }
            // Its body (0.8 wide) stands in front of the goal line: the walk's run-on after the stop included.
            Assert.True(deepest + 0.4f <= MatchScene.GoalLineX, $"the bot went into its goal, to {deepest:F2}");
        }

        [Fact]
        public void A_bot_shoved_into_its_own_goal_walks_out_of_it()
        {
            using MatchFixture f = Kickoff(Difficulty.Medium, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            f.Player.PlaceAt(new Vector3(-9f, 0.02f, 0f));
            bot.PlaceAt(new Vector3(MatchScene.GoalLineX + 0.5f, 0.02f, 0f));
            f.Throw(new Vector2(-6f, MatchScene.BallRadius), Vector2.Zero);
            f.HoldBall();
            bot.SwitchState<MovingBackwardState>();
            f.Host.Advance(1f);
            Assert.True(bot.Transform.Position.X + 0.4f <= MatchScene.GoalLineX + 0.1f,
                $"the bot still stood in its goal at {bot.Transform.Position.X:F2}");
        }

        [Theory]
        [InlineData(4f, 8f, 0f, 0f)]     // dropping from high over its own half, behind it
        [InlineData(-2f, 6f, 3f, 5f)]    // lifted off the player's half, coming down behind it
        [InlineData(6f, 7f, -2f, 3f)]    // flying back up the pitch over its head
        public void A_high_ball_coming_down_in_its_half_is_met_under_and_sent_back_up_the_pitch(float x, float y, float vx, float vy)
        {
            using MatchFixture f = Kickoff(Difficulty.Nightmare, r => (r.MovementDelay, r.IdlingChance) = (0f, 0));
            AIPlayer bot = Bot(f);
            f.Player.PlaceAt(new Vector3(-9f, 0.02f, 0f));
            bot.PlaceAt(new Vector3(1f, 0.02f, 0f));
            f.Throw(new Vector2(x, y), new Vector2(vx, vy));
            bool met = false;
            for (int i = 0; i < 180 && !met; i++)
            {
                f.Host.Step();
                met = TouchesBall(bot, f.Ball);
            }
            Assert.True(met, $"the ball came down at {f.Ball.Transform.Position.X:F2} with the bot at {bot.Transform.Position.X:F2}, untouched");
            // Head or chest, what it meets coming down goes back the way it attacks.
            f.Host.Step(8);
            Assert.True(f.Ball.Rigidbody.Velocity.X < 0f, $"the bot sent the ball on at {f.Ball.Rigidbody.Velocity.X:F1} m/s towards its own goal");
        }

        // How long the bot takes to run back after a ball rolled past it towards its goal.
        private static float SecondsToTurnBack(Difficulty level, float botX = -2f, float speed = 7f)
        {
            using MatchFixture f = Kickoff(level, r => r.IdlingChance = 0, seed: 1);
            AIPlayer bot = Bot(f);
            f.Player.PlaceAt(new Vector3(-9f, 0.02f, 0f));
            bot.PlaceAt(new Vector3(botX, 0.02f, 0f));
            f.Throw(new Vector2(botX + BallPastTheBot, MatchScene.BallRadius), new Vector2(speed, 0f));
            for (int i = 0; i < 120; i++)
            {
                f.Host.Step();
                if (bot.Rigidbody.Velocity.X > 2f) return i / 60f;
            }
            return float.PositiveInfinity;
        }

        private const float BallPastTheBot = 1.2f;

        [Fact]
        public void The_sharper_level_runs_back_sooner_after_a_ball_gone_past_it()
        {
            float tutor = SecondsToTurnBack(Difficulty.Tutor), medium = SecondsToTurnBack(Difficulty.Medium), nightmare = SecondsToTurnBack(Difficulty.Nightmare);
            Assert.True(nightmare < medium && medium < tutor, $"turned back after {tutor:F2} s (tutor), {medium:F2} s (medium), {nightmare:F2} s (nightmare)");
            // A beginner's bot is slow to read it; the sharpest is off at once. Even the slowest goes within the
            // longest reaction, however long its pause between moves: later, the ball is in before it gets there.
            float longest = BotDifficultiesHandler.BotDifficulties.LongestReactionSeconds;
            float tutorPause = Row(Difficulty.Tutor).MovementDelay;
            Assert.True(tutor >= 0.4f && nightmare <= 0.2f, $"tutor {tutor:F2} s, nightmare {nightmare:F2} s");
            Assert.True(tutorPause / 2f > longest + 0.2f && tutor <= longest + 0.1f,
                $"tutor turned back after {tutor:F2} s with a pause of {tutorPause:F2} s between moves");
        }

        // Coming hard off the player deep in his half, the ball slows on the grass before it is over the halfway line,
        // and it rolls on the length of the pitch into the bot's goal: the bot goes after it while it is still fast.
        [Theory]
        [InlineData(Difficulty.Tutor)]
        [InlineData(Difficulty.Zero)]
        public void A_hard_ball_gone_past_the_bot_deep_in_the_far_half_is_chased_while_it_slows_there(Difficulty level)
        {
            float seconds = SecondsToTurnBack(level, botX: -7f, speed: 11f);
            float longest = BotDifficultiesHandler.BotDifficulties.LongestReactionSeconds;
            Assert.True(seconds <= longest + 0.15f, $"turned back after {seconds:F2} s");
        }

        private static void Switch(AIPlayer bot, string state)
        {
            switch (state)
            {
                case nameof(BallHuntingState): bot.SwitchState<BallHuntingState>(); break;
                case nameof(MovingBackwardState): bot.SwitchState<MovingBackwardState>(); break;
                case nameof(IdlingState): bot.SwitchState<IdlingState>(); break;
                case nameof(SleepingState): bot.SwitchState<SleepingState>(); break;
            }
        }

        [Theory]
        [InlineData(Difficulty.Medium, nameof(BallHuntingState))]
        [InlineData(Difficulty.Hard, nameof(MatchStartState))]
        [InlineData(Difficulty.Nightmare, nameof(MatchStartState))]
        public void The_states_are_built_at_the_countdown_end_with_the_rush_to_the_ball_from_hard_up(Difficulty level, string first)
        {
            var f = new MatchFixture();
            using (f)
            {
                f.StartMatch();
                f.Host.StepUntil(() => f.Bot != null);
                ((BaseAI)f.Bot).BotSettings = Row(level);
                f.Host.Advance(GameManager.COUNTDOWN - 0.2f);
                Assert.Null(Bot(f).CurrentState);
                string seen = null;
                for (int i = 0; i < 30 && seen == null; i++)
                {
                    f.Host.Step();
                    seen = Bot(f).CurrentState?.GetType().Name;
                }
                Assert.Equal(first, seen);
            }
        }

        [Theory]
        [InlineData(Difficulty.Hard)]
        [InlineData(Difficulty.Nightmare)]
        public void The_rush_to_the_kick_off_ball_ends_once_it_stopped_even_when_the_player_never_comes_forward(Difficulty level)
        {
            var f = new MatchFixture();
            using (f)
            {
                f.StartMatch();
                f.Host.StepUntil(() => f.Bot != null);
                ((BaseAI)f.Bot).BotSettings = Row(level);
                f.Host.Advance(GameManager.COUNTDOWN + 0.1f);
                Assert.Equal(nameof(MatchStartState), Bot(f).CurrentState?.GetType().Name);
                float rushedFor = 0f;
                while (Bot(f).CurrentState is MatchStartState && rushedFor < 6f)
                {
                    f.Host.Step();
                    rushedFor += TestHost.FrameSeconds;
                }
                Assert.True(rushedFor < 3f, $"the bot was still rushing {rushedFor:0.0} s after the whistle");
            }
        }

        // ---- kicks ----

        [Theory]
        [InlineData(10, 0.25f, 0.1f, 2, 1)]
        [InlineData(10, 0.35f, 0.45f, 4, 4)]
        [InlineData(0, 0.5f, 0.5f, 0, 0)]
        public void The_kick_pool_rounds_halves_to_the_even_count(int pool, float low, float high, int lows, int highs)
        {
            using MatchFixture f = Kickoff(Difficulty.Easy, r => (r.PoolOfKicks, r.PercentageOfLowKicks, r.PercentageOfHighKicks) = (pool, low, high));
            Assert.Equal(lows, Bot(f).KicksLeft(KickType.LowShot));
            Assert.Equal(highs, Bot(f).KicksLeft(KickType.HighShot));
        }

        [Fact]
        public void Kicks_from_distance_use_the_low_kicks_up_then_the_high_ones_then_the_pool_refills_and_a_kick_while_blocked_does_nothing()
        {
            using MatchFixture f = Kickoff(Difficulty.Easy, r =>
                (r.PoolOfKicks, r.PercentageOfLowKicks, r.PercentageOfHighKicks, r.MeleeAttackUnblockTimer) = (10, 0.2f, 0.1f, 300));
            AIPlayer bot = Bot(f);
            f.HoldBot();
            // Nearer than 10 and standing: the kick is high unless the pool says otherwise.
            f.Player.PlaceAt(new Vector3(-2f, 0.02f, 0f));
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            f.Host.Advance(0.5f);
            f.Record(BotControlsEvents.ON_BOT_HIGH_SHOT);

            var seen = new List<(int low, int high)>();
            for (int i = 0; i < 4; i++)
            {
                bot.Shoot();
                // A second kick inside the block changes nothing.
                bot.Shoot();
                seen.Add((bot.KicksLeft(KickType.LowShot), bot.KicksLeft(KickType.HighShot)));
                f.Host.Advance(0.35f);
            }
            // Two low and one high: the high one first, then the low ones it forces; the fourth kick finds both
            // counts empty, refills the pool and is a high one.
            Assert.Equal(new[] { (2, 0), (1, 0), (0, 0), (2, 0) }, seen);
            Assert.Equal(2, f.Count(BotControlsEvents.ON_BOT_HIGH_SHOT));
        }

        [Fact]
        public void A_close_range_kick_is_free()
        {
            using MatchFixture f = Kickoff(Difficulty.Easy);
            AIPlayer bot = Bot(f);
            f.HoldBot();
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            f.Player.PlaceAt(new Vector3(5.6f, 0.02f, 0f));
            f.Host.Step();
            int low = bot.KicksLeft(KickType.LowShot), high = bot.KicksLeft(KickType.HighShot);
            bot.Shoot();
            Assert.Equal((low, high), (bot.KicksLeft(KickType.LowShot), bot.KicksLeft(KickType.HighShot)));
            Assert.True(bot.IsKickBlocked);
        }

        // ---- jumps ----

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, true)]
        public void The_bot_never_jumps_while_a_goal_is_handled(bool goal, bool stays)
        {
            using MatchFixture f = Kickoff(Difficulty.Easy);
            AIPlayer bot = Bot(f);
            f.HoldBot();
            f.Host.Advance(0.3f);
            f.Manager.IsScore = goal;
            float y = bot.Transform.Position.Y;
            bot.ForceJump();
            f.Host.Advance(0.2f);
            Assert.Equal(stays, bot.Transform.Position.Y < y + 0.3f);
        }

        [Theory]
        [InlineData(0, 5, 40)]       // the draw runs 0..100: 1 in 101
        [InlineData(100, 2020, 2020)]
        public void An_airborne_players_high_shot_forbids_the_bots_jumps_at_the_level_s_chance(int chance, int least, int most)
        {
            using MatchFixture f = Kickoff(Difficulty.Easy, r => r.JumpOnHighShotChance = chance);
            AIPlayer bot = Bot(f);
            f.HoldBot();
            f.Player.PlaceAt(new Vector3(2f, 0.02f, 0f));
            bot.PlaceAt(new Vector3(6f, 0.02f, 0f));
            f.Host.Step();
            f.Player.Grounded = false;
            int reactions = 0;
            for (int i = 0; i < 2020; i++)
            {
                EventManager<BasicCharacter>.Invoke(PlayerControlEvents.HIGH_SHOT, f.Player);
                if (!bot.CanJump) reactions++;
                bot.AllowJump();
            }
            Assert.InRange(reactions, least, most);
        }

        [Fact]
        public void The_jump_ban_after_an_airborne_high_shot_lifts_after_a_second()
        {
            using MatchFixture f = Kickoff(Difficulty.Easy, r => r.JumpOnHighShotChance = 100);
            AIPlayer bot = Bot(f);
            f.HoldBot();
            f.Player.PlaceAt(new Vector3(2f, 0.02f, 0f));
            f.Host.Step();
            f.Player.Grounded = false;
            EventManager<BasicCharacter>.Invoke(PlayerControlEvents.HIGH_SHOT, f.Player);
            f.Host.Advance(0.9f);
            Assert.False(bot.CanJump);
            f.Host.Advance(0.2f);
            Assert.True(bot.CanJump);
        }

        // ---- the bot's own character ----

        [Theory]
        [InlineData(CharacterNames.Rookie, CharacterNames.Bruno)]
        [InlineData(CharacterNames.Bruno, CharacterNames.Jolly)]
        public void The_bot_plays_with_the_stats_health_and_look_of_its_own_character_not_the_players(CharacterNames player, CharacterNames bot)
        {
            using var f = new MatchFixture(beforeScene: _ =>
            {
                data.save.GetData.SetInt<data.save.PlayerData>(data.save.PlayerDataType.CharacterIndex, (int)player);
                GameRewards rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                core.Game.SetAiSkin(rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)bot));
            });
            f.StartAndKickOff();
            f.HoldBot();
            var ai = (BaseAI)f.Bot;
            CharacterStats own = MatchConfig.CharacterStats.ForCharacter(bot);
            Assert.NotEqual(MatchConfig.CharacterStats.ForCharacter(player).Health, own.Health);

            Assert.Equal(player, f.Player.CharacterName);
            Assert.Equal(bot, ai.CharacterName);
            Assert.Equal(own.Health, ai.CharacterStats.Health);
            Assert.Equal(own.MeleeCombatPower, ai.CharacterStats.MeleeCombatPower);
            Assert.Equal(bot, ai.StatsCharacter);
            Assert.Equal(own.Health, ai.CombatController.CurrentHealth);
            Assert.Equal(own.Health, ai.CombatController.GetHealthByCharacter());
            Assert.Equal(MatchConfig.CharacterStats.ForCharacter(player).Health, f.Player.CombatController.GetHealthByCharacter());
            string folder = "char/" + CharacterBodyView.SnakeName(bot.ToString()) + "/";
            Assert.Equal(folder + "head", ai._bodyView._head.SpriteId);
            Assert.Equal(folder + "torso", ai._bodyView._body.SpriteId);
        }

        // ---- whole matches ----

        /// <summary>Forty seconds of play against a player who never touches the keys: the bot's goals and the player's.</summary>
        private static (int bot, int idle) Goals(Difficulty level, int seed)
        {
            using MatchFixture f = Kickoff(level, null, seed);
            f.Host.Advance(40f);
            return (f.Manager.EnemyScore, f.Manager.PlayerScore);
        }

        // A whole match against a player who never touches the keys, frame by frame: the goals each way, and the
        // goals into the bot's net that its own touch sent in (the ball was not on its way there before it).
        private static (int bot, int idle, int own) WholeMatch(Difficulty level, int seed)
        {
            using MatchFixture f = Kickoff(level, null, seed);
            f.SkipFinishingMoves();
            int own = 0;
            bool botTouchedLast = false;
            float before = 0f, after = 0f;
            bool touching = false;
            f.Listen(ScorePanelEvents.GOAL_LEFT, () =>
            {
                if (botTouchedLast && after > 0f && (before <= 0f || after > before + 1f)) own++;
            });
            for (int i = 0; i < 60 * 120 && !f.Manager.EndMatch; i++)
            {
                f.Host.Step();
                bool playerTouch = TouchesBall(f.Player, f.Ball);
                bool now = !playerTouch && TouchesBall(f.Bot, f.Ball);
                if (playerTouch) botTouchedLast = false;
                if (now)
                {
                    if (!botTouchedLast || !touching) before = f.Ball.Rigidbody.Velocity.X;
                    botTouchedLast = true;
                }
                else if (touching) after = f.Ball.Rigidbody.Velocity.X;
                touching = now;
            }
            Assert.True(f.Manager.EndMatch, "the match did not reach its whistle");
            return (f.Manager.EnemyScore, f.Manager.PlayerScore, own);
        }

        private static bool TouchesBall(BasicCharacter c, Ball ball)
        {
            Vector3 p = c.Transform.Position, b = ball.Transform.Position;
            const float reach = 0.45f + MatchScene.BallRadius + 0.05f;
            return MathF.Abs(b.X - p.X) < reach && b.Y > p.Y - MatchScene.BallRadius && b.Y < p.Y + 2.05f + MatchScene.BallRadius;
        }

        [Theory]
        [InlineData(Difficulty.Tutor)]
        [InlineData(Difficulty.Nightmare)]
        public void Whole_matches_against_an_idle_player_are_won_by_the_bot_without_an_own_goal(Difficulty level)
        {
            (int bot, int idle, int own)[] matches = new[] { 1, 2, 3 }.Select(s => WholeMatch(level, s)).ToArray();
            string played = $"{level}: own goals {string.Join(", ", matches.Select(m => m.own))} in matches ending {string.Join(", ", matches.Select(m => $"{m.bot}:{m.idle}"))} (bot first)";
            Assert.True(matches.Sum(m => m.own) == 0, played);
            // The player who never plays takes a point in about one match of ninety on the bench's ladder (a rebound
            // off him, a slow ball the bot follows in): never a win, and the bot wins most.
            Assert.True(matches.All(m => m.bot >= m.idle) && matches.Count(m => m.bot > m.idle) >= 2, played);
        }

        [Fact]
        public void Against_an_idle_player_a_nightmare_and_a_tutor_bot_score_far_more_than_they_give_away()
        {
            // Ten halves: a slow low level can spend a half against the still player on his goal line, every shot
            // coming straight back off him, so five say little.
            int[] seeds = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
            (int bot, int idle)[] nightmare = seeds.Select(s => Goals(Difficulty.Nightmare, s)).ToArray();
            (int bot, int idle)[] tutor = seeds.Select(s => Goals(Difficulty.Tutor, s)).ToArray();
            int nightmareGoals = nightmare.Sum(g => g.bot), tutorGoals = tutor.Sum(g => g.bot);
            string played = $"halves ending {string.Join(", ", nightmare.Select(g => $"{g.bot}:{g.idle}"))} (nightmare), {string.Join(", ", tutor.Select(g => $"{g.bot}:{g.idle}"))} (tutor), bot first";
            // Both beat a player who stands still, a goal a half at the least. Against him the levels score alike:
            // what sets them apart is how soon they read a player who plays.
            Assert.True(nightmareGoals >= seeds.Length && tutorGoals >= seeds.Length, played);
            // Every goal of a player who never plays is one the bot gave away, mostly its shot back off him past it:
            // a few get through, far fewer than the bot scores.
            Assert.True(nightmareGoals > 2 * nightmare.Sum(g => g.idle) && tutorGoals > 2 * tutor.Sum(g => g.idle), played);
        }
    }
}
