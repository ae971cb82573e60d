using System.Numerics;
using data.configs;
using boosts;
using data.catalogue;
using DomeShot.Tests.Boosts;
using match;
using platform.physics;

namespace DomeShot.Tests.Match
{
    /// <summary>
    /// Bounces in play: the ball is put on the pitch of a running match and stepped one physics step per frame, and
    /// what it does after a contact is read off its body, as the player would see it move.
    /// </summary>
    public class BallBounceTests
    {
        private const float Step = 0.02f;

        private static MatchFixture KickedOff(BallSize size = BallSize.Normal)
        {
            var f = new MatchFixture();
            f.StartAndKickOff();
            Cast(f, size);
            // Both characters stand still where the kick-off left them, out of the ball's way.
            f.HoldBot();
            f.Player.SetHorial(0f, false);
            f.Player.IsBlocked = true;
            f.Bot.IsBlocked = true;
            return f;
        }

        /// <summary>Steps until the ball moves away from a surface with the given normal; returns its velocity just before and just after.</summary>
        private static (Vector2 before, Vector2 after) StepToRebound(MatchFixture f, Vector2 normal, int maxFrames = 150)
        {
            Rigidbody2D rb = f.Ball.Rigidbody;
            Vector2 before = rb.Velocity;
            for (int i = 0; i < maxFrames; i++)
            {
                f.Host.Step(1, Step);
                Vector2 now = rb.Velocity;
                if (Vector2.Dot(before, normal) < 0f && Vector2.Dot(now, normal) > 0f) return (before, now);
                before = now;
            }
            Assert.Fail($"The ball never came back off the surface (last velocity {before}).");
            return default;
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(3f)]
        public void A_ball_dropped_from_four_metres_rebounds_at_the_bounciness_of_its_landing_speed_and_rises_again(float across)
        {
            using var f = KickedOff();
            f.Throw(new Vector2(-1f, 4f), new Vector2(across, 0f));
            BallBounds b = MatchConfig.BallBounds;

            (Vector2 landing, Vector2 rebound) = StepToRebound(f, Vector2.UnitY);

            // Landing at about 9 m/s, the ball leaves the ground mirrored at three quarters of that speed.
            Assert.True(landing.Y < -8f, $"landing {landing}");
            float factor = b.BallBounciness;
            Assert.Equal(-factor * landing.Y, rebound.Y, 1);
            Assert.Equal(factor * landing.X, rebound.X, 1);

            // It climbs most of the way a free throw at that speed would, and comes down again.
            Rigidbody2D rb = f.Ball.Rigidbody;
            float lift = rb.Position.Y, apex = lift;
            for (int i = 0; i < 100 && rb.Velocity.Y > 0f; i++)
            {
                f.Host.Step(1, Step);
                apex = MathF.Max(apex, rb.Position.Y);
            }
            float free = rebound.Y * rebound.Y / (2f * 9.81f);
            Assert.InRange(apex - lift, 0.7f * free, free);
            StepToRebound(f, Vector2.UnitY);
        }

        public enum BallSize { Normal, Small, Big }

        private static void Cast(MatchFixture f, BallSize size)
        {
            BasicSpell boost = size switch
            {
                BallSize.Small => BoostFixture.AttachTo<BallReduceBoost>(f.Player, SpellId.SmallBall, duration: 30),
                BallSize.Big => BoostFixture.AttachTo<BallEnlargeBoost>(f.Player, SpellId.BigBall, duration: 30),
                _ => null,
            };
            if (boost == null) return;
            Assert.True(boost.ExecuteSpell());
            f.Host.Advance(1.6f);
            Assert.NotEqual(MatchConfig.BallBounds.BallMass, f.Ball.Rigidbody.Mass);
        }

        [Theory]
        [InlineData(BallSize.Normal)]
        [InlineData(BallSize.Small)]
        [InlineData(BallSize.Big)]
        public void Whatever_the_ball_weighs_it_bounces_at_the_bounciness_and_each_bounce_is_lower_than_the_last(BallSize size)
        {
            using var f = KickedOff(size);
            f.Throw(new Vector2(-1f, 5f), Vector2.Zero);
            float bounciness = MatchConfig.BallBounds.BallBounciness;

            (Vector2 firstLanding, Vector2 firstRebound) = StepToRebound(f, Vector2.UnitY);
            (Vector2 secondLanding, Vector2 secondRebound) = StepToRebound(f, Vector2.UnitY);

            Assert.Equal(-bounciness * firstLanding.Y, firstRebound.Y, 1);
            Assert.Equal(-bounciness * secondLanding.Y, secondRebound.Y, 1);
            Assert.True(secondRebound.Y < firstRebound.Y, $"first rebound {firstRebound}, second {secondRebound}");
        }

        [Theory]
        [InlineData(BallSize.Normal)]
        [InlineData(BallSize.Small)]
        public void A_fast_ball_rolled_into_a_standing_players_feet_leaves_them_no_faster_than_the_balls_top_speed(BallSize size)
        {
            using var f = KickedOff(size);
            float feet = f.Player.Transform.Position.X;
            f.Throw(new Vector2(feet + 3f, 0.4f), new Vector2(-15f, 0f));
            Rigidbody2D rb = f.Ball.Rigidbody;

            float fastest = 0f;
            bool cameBack = false;
            for (int i = 0; i < 40; i++)
            {
                f.Host.Step(1, Step);
                fastest = MathF.Max(fastest, rb.Velocity.Length());
                cameBack |= rb.Velocity.X > 0f;
            }
            Assert.True(cameBack, "the ball never came off his feet");
            Assert.InRange(fastest, 1f, MatchConfig.BallBounds.MaxVelocityMultiplier + 0.5f);
        }

        [Theory]
        [InlineData(9f, 6f, 15f, 0f, -1f, 0f)]   // the right wall
        [InlineData(-9f, 6f, -15f, 0f, 1f, 0f)]  // the left wall
        [InlineData(-1f, 8f, 6f, 14f, 0f, -1f)]  // the roof, hit at a slant
        public void A_ball_thrown_at_the_stadium_comes_back_mirrored_at_the_bounciness_of_its_speed(
            float x, float y, float vx, float vy, float nx, float ny)
        {
            using var f = KickedOff();
            f.Throw(new Vector2(x, y), new Vector2(vx, vy));
            var n = new Vector2(nx, ny);

            (Vector2 incoming, Vector2 outgoing) = StepToRebound(f, n, 60);

            Vector2 mirrored = incoming - 2f * Vector2.Dot(incoming, n) * n;
            Vector2 expected = MatchConfig.BallBounds.BallBounciness * mirrored;
            Assert.True(incoming.Length() > 13f, $"incoming {incoming}");
            Assert.Equal(expected.Length(), outgoing.Length(), 1);
            Assert.Equal(expected.X, outgoing.X, 1);
            Assert.Equal(expected.Y, outgoing.Y, 1);
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(-14f)]
        public void A_ball_landing_on_a_goal_roof_is_thrown_back_into_play_at_the_roofs_own_speed(float downwards)
        {
            using var f = KickedOff();
            f.Throw(new Vector2(-(MatchScene.GoalLineX + MatchScene.WallX) / 2f, 6f), new Vector2(0f, downwards));
            Rigidbody2D rb = f.Ball.Rigidbody;

            bool cameDown = false;
            Vector2 off = Vector2.Zero;
            for (int i = 0; i < 150 && off == Vector2.Zero; i++)
            {
                f.Host.Step(1, Step);
                if (rb.Velocity.Y < -0.5f) cameDown = true;
                else if (cameDown && rb.Velocity.Y > 0.5f) off = rb.Velocity;
            }

            // However fast it lands, it leaves towards the centre at the speed of the roof's push alone.
            float thrown = MatchConfig.EnvironmentRatios.GatesRicochetForce * Step / rb.Mass;
            Assert.True(off.X > 0f, $"the ball left the roof at {off}");
            Assert.InRange(off.Length(), thrown - 0.5f, thrown + 0.5f);
        }

        [Fact]
        public void A_ball_rolling_on_the_ground_rolls_on_and_stays_down()
        {
            using var f = KickedOff();
            f.Throw(new Vector2(-2f, 0.36f), new Vector2(4f, 0f));
            Rigidbody2D rb = f.Ball.Rigidbody;
            float highest = 0f;
            for (int i = 0; i < 50; i++)
            {
                f.Host.Step(1, Step);
                highest = MathF.Max(highest, rb.Position.Y);
                // Touching down is a low bounce: the ball keeps its run along the ground.
                if (i == 2) Assert.True(rb.Velocity.X > 3.6f, $"velocity just after touching down {rb.Velocity}");
            }
            Assert.True(rb.Velocity.X > 0.3f, $"velocity after a second {rb.Velocity}");
            Assert.True(rb.Position.X > -0.5f, $"the ball only got to {rb.Position.X}");
            Assert.True(highest < 0.45f, $"the ball hopped to {highest}");
        }

        [Fact]
        public void A_ball_dropped_on_a_standing_head_goes_back_up_at_the_speed_it_came_down_with()
        {
            using var f = KickedOff();
            Vector3 head = f.Player.DirectionVectors.GetVectorPosition(DirectionVector.Head);
            f.Throw(new Vector2(head.X, head.Y + 3f), new Vector2(0f, -8f));

            (Vector2 incoming, Vector2 outgoing) = StepToRebound(f, Vector2.UnitY, 60);

            // Far above the least header speed: the head sends it off as fast as it arrived, up away from the head.
            Assert.True(incoming.Length() > 2f * MatchConfig.BallBounds.MinHeadStandCollisionVelocity, $"incoming {incoming}");
            Assert.Equal(incoming.Length(), outgoing.Length(), 1);
            Assert.InRange(outgoing.X, -0.5f, 0.5f);
        }
    }
}
