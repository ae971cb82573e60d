/*
 * Covers how the ball looks and what a shot or a goal sets off around it: hiding it with its trail
 * and shadows, the spark struck at a character's hit point, and the hint for own goals. Shown
 * gathers four visibility flags in a fixed order so that whole states can be compared at once. The
 * spark tests call BallShotsHandler directly rather than going through the arcs, and the hint
 * tests shoot the ball into a goal and read the hint held by the ball.
 */
using System.Numerics;
using match;
using match.visuals;
using match.zones;
using platform.engine;
using platform.render;
using tutorial.hints;

namespace DomeShot.Tests.Match.BallPart
{
    public class BallLooksAndGoalsTests
    {
        /// <summary>
        /// The order is the ball's picture, the trail, the shadow and the rotating sprite shadow;
        /// the expected arrays below depend on it.
        /// </summary>
        private static bool[] Shown(MatchFixture f)
        {
            Ball ball = f.Ball;
            return new[]
            {
                ball._spriteRenderer.Enabled,
                ball.GetComponentInChildren<BallTrail>().Enabled,
                ball.GetComponentInChildren<ShadowController>().IsShown,
                ball.GetComponentInChildren<SpriteShadowRotator>().SpriteRenderer.Enabled,
            };
        }

        [Fact]
        public void Hiding_the_ball_takes_its_trail_and_both_shadows_with_it_and_a_double_toggle_leaves_it_as_it_was()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Assert.Equal(new[] { true, true, true, true }, Shown(f));

            f.Ball.Hide();
            Assert.Equal(new[] { false, false, false, false }, Shown(f));
            f.Ball.Show();
            Assert.Equal(new[] { true, true, true, true }, Shown(f));

            // With false the call is a toggle: it hides a visible ball, and the same call shows it
            // again.
            f.Ball.HideOrShow(false);
            Assert.Equal(new[] { false, false, false, false }, Shown(f));
            f.Ball.HideOrShow(false);
            Assert.Equal(new[] { true, true, true, true }, Shown(f));

            // The default only brings back the picture and the trail.
            f.Ball.Hide();
            f.Ball.HideOrShow(true);
            Assert.Equal(new[] { true, true, false, false }, Shown(f));
        }

        /// <summary>
        /// A spent spark goes back to its pool switched off, so active ones alone count as sparks
        /// in the air.
        /// </summary>
        private static HeadHitTheBallParticle[] Sparks() =>
            GameObject.FindObjectsOfType<HeadHitTheBallParticle>().Where(p => p.GameObject.ActiveInHierarchy).ToArray();

        public enum Shot { Kick, LowKick, Header }

        /// <summary>
        /// Both kicks share the foot's hit point, while the header strikes at the DomeShot point.
        /// </summary>
        [Theory]
        [InlineData(Shot.Kick, HitPoints.HitType.Kick)]
        [InlineData(Shot.LowKick, HitPoints.HitType.Kick)]
        [InlineData(Shot.Header, HitPoints.HitType.DomeShot)]
        public void A_shot_strikes_a_spark_at_its_hit_point_turned_the_way_the_ball_flies_and_the_spark_goes_back_to_its_pool(
            Shot shot, HitPoints.HitType point)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Throw(new Vector2(-2f, 5f), Vector2.Zero);
            if (shot == Shot.Kick) BallShotsHandler.ShotBall(f.Ball, f.Player);
            else if (shot == Shot.LowKick) BallShotsHandler.LowShotBall(f.Ball, f.Player);
            else BallShotsHandler.DomeShotBall(f.Ball, f.Player);

            // No step has run since the shot, so the spark must appear within the call, and
            // exactly one of them.
            HeadHitTheBallParticle spark = Assert.Single(Sparks());
            Vector3 at = f.Player.HitPoints.GetHitPointPosition(point);
            Assert.Equal(at.X, spark.Transform.Position.X, 3);
            Assert.Equal(at.Y, spark.Transform.Position.Y, 3);

            // Two steps pass before comparing, so that the ball is in flight and the spark has had
            // time to be turned.
            f.Host.Step(2);
            Vector2 v = f.Ball.Rigidbody.Velocity;
            float flight = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            float turned = spark.Transform.LocalEulerAngles.Z;
            // The shortest way round the circle, needed because one angle may be near 360 and the
            // other negative. A spark at 350 and a flight at -8 differ by 358, which comes out as
            // 2.
            float diff = MathF.Abs(((turned - flight) % 360f + 540f) % 360f - 180f);
            Assert.True(diff < 3f, $"spark turned {turned}, ball flies at {flight}");

            // One second is enough for the spark to play out and leave the scene.
            f.Host.Advance(1f);
            Assert.Empty(Sparks());
        }

        /// <summary>
        /// The hint completes when exactly one of the first two flags is true: inverting the
        /// targeting swaps whose last touch counts.
        /// </summary>
        [Theory]
        [InlineData(true, false, true)]
        [InlineData(true, true, false)]
        [InlineData(false, false, false)]
        [InlineData(false, true, true)]
        public void An_own_goal_into_the_left_goal_last_touched_by_the_player_completes_the_own_goal_hint(
            bool playerTouchedLast, bool invert, bool complete)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            CheckAutoGoal hint = f.Ball._checkAutoGoal;
            hint._hintTargeting = new HintTargeting { _invert = invert };
            // The state is reset after the invert flag is set and before any touch, so the outcome
            // rests on what this test does.
            hint._hintTargeting.ResetState();

            BasicCharacter toucher = playerTouchedLast ? f.Player : f.Bot;
            Vector3 side = toucher.Transform.Position;
            // Let the ball rest against the character's side for a moment, then send it into the left goal.
            f.Throw(new Vector2(side.X + 0.75f, 1f), Vector2.Zero);
            f.Host.Step(2);
            // The throw starts at the goal and runs outwards at speed, leaving little chance of
            // another touch on the way.
            f.Throw(new Vector2(-9.6f, 1.0f), new Vector2(-60f, 0f));
            f.Host.Step(10);

            // A ball in the left goal counts for the right side. This also proves that the goal
            // happened, without which a hint left incomplete would mean nothing.
            Assert.Equal(1, f.Manager.NumGoalsRight);
            Assert.Equal(complete, hint.IsComplete);
        }

        [Fact]
        public void A_goal_into_the_right_goal_leaves_the_own_goal_hint_alone()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            CheckAutoGoal hint = f.Ball._checkAutoGoal;
            // With the inverted setting a left goal can complete the hint after a touch by the
            // bot, so this is a hint that is able to complete; the goal's side must prevent it.
            hint._hintTargeting = new HintTargeting { _invert = true };
            f.Throw(new Vector2(9.6f, 1.0f), new Vector2(60f, 0f));
            f.Host.Step(10);
            Assert.Equal(1, f.Manager.NumGoalsLeft);
            Assert.False(hint.IsComplete);
        }
    }
}
