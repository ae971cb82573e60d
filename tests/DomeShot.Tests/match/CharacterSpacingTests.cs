using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.input;

namespace DomeShot.Tests.Match
{
    public class CharacterSpacingTests
    {
        private static float Gap(MatchFixture f) => f.Bot.Transform.Position.X - f.Player.Transform.Position.X;

        private static float KeptDistance(BasicCharacter c) =>
            DistancePreserver.Round(c.GetComponentInChildren<DistancePreserver>()._distanceToPreserve);

        private static void HoldBot(MatchFixture f, float x)
        {
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            f.Bot.SetHorial(0f, false);
            f.Bot.PlaceAt(new Vector3(x, 0.02f, 0f));
        }

        /// <summary>Holds right until the player has reached the bot and pushed a while; the smallest gap seen on screen.</summary>
        private static float RunIntoBot(MatchFixture f, float seconds = 1.5f)
        {
            f.Host.Input.SetKey(Key.D, true);
            float least = float.MaxValue;
            for (int i = 0; i < seconds * 60f; i++)
            {
                f.Host.Step();
                least = MathF.Min(least, Gap(f));
            }
            return least;
        }

        [Fact]
        public void A_player_running_into_the_standing_bot_is_held_apart_and_both_walk_away_again()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // The bot punches a head in its reach; the hits are not what this is about.
            f.Player.CombatController.Immune = true;
            f.HoldBot();
            float least = RunIntoBot(f);
            float kept = KeptDistance(f.Bot);

            // The bodies (0.8 wide) never press into each other, and once both push they stand the kept distance apart.
            Assert.True(least > 1.0f, $"the characters came {least} close");
            Assert.True(DistancePreserver.Round(Gap(f)) >= kept, $"gap {Gap(f)} while pushing");

            float playerX = f.Player.Transform.Position.X, botX = f.Bot.Transform.Position.X;
            f.Host.Input.SetKey(Key.D, false);
            f.Host.Input.SetKey(Key.A, true);
            f.Bot.SetHorial(-1f, false);
            f.Host.Advance(0.5f);
            Assert.True(f.Player.Transform.Position.X < playerX - 3f, $"the player walked from {playerX} to {f.Player.Transform.Position.X}");
            Assert.True(f.Bot.Transform.Position.X < botX - 1.5f, $"the bot walked from {botX} to {f.Bot.Transform.Position.X} after the player");
        }

        [Theory]
        [InlineData(0.9f)]
        [InlineData(1.3f)]
        public void A_standing_bot_is_moved_out_of_the_walking_players_way_and_the_player_keeps_its_pace(float startGap)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.PlaceAt(new Vector3(-2f, 0.02f, 0f));
            HoldBot(f, -2f + startGap);
            f.Host.Step();
            RunIntoBot(f, 0.1f);
            float least = RunIntoBot(f, 0.4f);

            // The bot is put back before each physics step, so the player may have walked one step (0.2) into the gap.
            float kept = KeptDistance(f.Bot);
            Assert.True(least >= kept - 0.21f, $"the gap fell to {least}");
            // 10 m/s for half a second: the walking player was not slowed or set back.
            Assert.InRange(f.Player.Transform.Position.X, 2.2f, 3.2f);
            Assert.True(Gap(f) >= kept - 0.21f, $"gap {Gap(f)}");
        }

        [Theory]
        [InlineData(1.2f)]
        [InlineData(3.5f)]
        public void A_ball_dropped_between_the_player_and_the_bot_it_pushes_comes_out_of_the_gap(float height)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.PlaceAt(new Vector3(-4f, 0.02f, 0f));
            HoldBot(f, -2.8f);
            RunIntoBot(f, 0.3f);
            float left = f.Player.Transform.Position.X, right = f.Bot.Transform.Position.X;
            f.Throw(new Vector2((left + right) / 2f, height), Vector2.Zero);

            bool free = false;
            for (int i = 0; i < 120 && !free; i++)
            {
                f.Host.Step();
                Vector3 ball = f.Ball.Transform.Position;
                free = ball.X < f.Player.Transform.Position.X || ball.X > f.Bot.Transform.Position.X;
            }
            Assert.True(free, $"the ball stays at {f.Ball.Transform.Position} between {f.Player.Transform.Position.X} and {f.Bot.Transform.Position.X}");
        }

        [Fact]
        public void A_character_with_its_back_to_the_wall_stands_and_the_opponent_gives_way_however_fast_it_runs()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.PlaceAt(new Vector3(-2f, 0.02f, 0f));
            HoldBot(f, 0f);
            f.Host.Step();
            var rightWall = GameObject.Find("Right wall").Transform;
            EventManager<(GameObject, Transform)>.Invoke(DistancePreserverEvents.PRESERVER_TRIGGER_ENTER_WALL, (f.Bot.GameObject, rightWall));

            RunIntoBot(f, 0.6f);
            Assert.Equal(0f, f.Bot.Transform.Position.X, 2);
            Assert.True(DistancePreserver.Round(Gap(f)) >= KeptDistance(f.Player), $"the player pressed up to {Gap(f)}");

            // Off the wall again, the standing bot gives way to the walking player as usual.
            EventManager<(GameObject, Transform)>.Invoke(DistancePreserverEvents.PRESERVER_TRIGGER_EXIT_WALL, (f.Bot.GameObject, rightWall));
            f.Host.Advance(0.3f);
            Assert.True(f.Bot.Transform.Position.X > 1f, $"the bot stayed at {f.Bot.Transform.Position.X}");
        }

        // A jump at the player carries him back only while the two bodies are level; once the bot is up over his
        // head it passes over him (before, he was swept along under it for the whole flight, some 10 m).
        [Fact]
        public void A_bot_jumping_at_the_player_goes_over_him_instead_of_sweeping_him_along_below()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.CombatController.Immune = true;
            f.Bot.CombatController.Immune = true;
            f.Player.PlaceAt(new Vector3(2f, 0.02f, 0f));
            HoldBot(f, 3.6f);
            f.Host.Step(20);
            float from = f.Player.Transform.Position.X;

            f.Bot.SetHorial(-1f, true);
            ((bots.BaseAI)f.Bot).ForceJump();
            bool over = false;
            for (int i = 0; i < 90; i++)
            {
                f.Host.Step();
                over |= f.Bot.Transform.Position.X < f.Player.Transform.Position.X;
            }
            Assert.True(over, $"the bot at {f.Bot.Transform.Position.X:F2} never got past the player at {f.Player.Transform.Position.X:F2}");
            Assert.True(f.Player.Transform.Position.X > from - 3.5f, $"the player was carried from {from:F2} to {f.Player.Transform.Position.X:F2}");
        }

        [Theory]
        [InlineData(8.5f)]
        [InlineData(BasicCharacter.MAX_OFFENDING_ZONE)]    // at its limit, in the mouth of the bot's goal
        public void A_player_at_its_pitch_limit_is_not_shoved_past_it_the_bot_walking_back_into_it_gives_way(float playerX)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.CombatController.Immune = true;
            f.Player.PlaceAt(new Vector3(playerX, 0.02f, 0f));
            HoldBot(f, playerX - 2.2f);
            f.Host.Step();
            // The bot walks back towards its goal into the player standing in front of it, and keeps walking.
            f.Bot.SetHorial(1f, true);
            float least = float.MaxValue, deepest = float.MinValue;
            for (int i = 0; i < 90; i++)
            {
                f.Host.Step();
                least = MathF.Min(least, f.Player.Transform.Position.X - f.Bot.Transform.Position.X);
                deepest = MathF.Max(deepest, f.Player.Transform.Position.X);
            }

            // The player cannot be moved past its limit: the bot is the one kept away, and the two never stand inside
            // each other (before, the walking bot shoved the player on into its own goal).
            Assert.True(deepest <= BasicCharacter.MAX_OFFENDING_ZONE + 0.01f, $"the player was shoved to {deepest}");
            Assert.True(least >= KeptDistance(f.Bot) - 0.21f, $"the gap fell to {least}");
        }

        [Theory]
        [InlineData(9.6f)]    // the bot on its back line
        [InlineData(9.8f)]    // its body touching its goal line
        public void A_player_running_into_the_bot_on_its_goal_line_does_not_shove_it_into_its_net_and_gives_way(float botX)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.CombatController.Immune = true;
            f.Player.PlaceAt(new Vector3(botX - 3f, 0.02f, 0f));
            HoldBot(f, botX);
            f.Host.Step();
            float least = float.MaxValue, deepest = float.MinValue;
            f.Host.Input.SetKey(Key.D, true);
            for (int i = 0; i < 120; i++)
            {
                f.Host.Step();
                least = MathF.Min(least, Gap(f));
                deepest = MathF.Max(deepest, f.Bot.Transform.Position.X);
            }

            // Shoved over its line the bot would stand in its net behind the frame for as long as the player pressed.
            float line = MatchScene.GoalLineX - BasicCharacter.BODY_HALF_WIDTH;
            Assert.True(deepest <= MathF.Max(botX, line) + 0.01f, $"the bot was shoved to {deepest}");
            Assert.True(least >= KeptDistance(f.Player) - 0.21f, $"the gap fell to {least}");
        }

        [Theory]
        [InlineData(1.25f, 1.24f, 1.2f, false)]
        [InlineData(1.25f, 1.14f, 1.1f, true)]
        [InlineData(1.6f, 1.56f, 1.6f, false)]
        public void Distances_compare_to_one_decimal_with_halves_to_even(float kept, float apart, float rounded, bool moves)
        {
            Assert.Equal(rounded, DistancePreserver.Round(apart), 3);
            Assert.Equal(moves, DistancePreserver.Round(apart) < DistancePreserver.Round(kept));
        }
    }
}
