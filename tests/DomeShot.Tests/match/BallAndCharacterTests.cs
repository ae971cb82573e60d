/*
 * Checks the ball and character rules of a running match: settling, kicks, headers, bounces,
 * collision layers, boosted stats, movement and the camera. A test that needs the match builds a
 * MatchFixture, calls StartAndKickOff, mostly places the ball with Throw, and then either calls a
 * handler directly or steps the host and reads the result. Values that pass through the simulation
 * are mostly given as ranges, because drag and gravity act during the steps; BounceVelocity and
 * FatalityChance are plain calculations and are tested without a match.
 */
using System.Numerics;
using match;
using platform.input;
using platform.physics;

namespace DomeShot.Tests.Match
{
    public class BallAndCharacterTests
    {
        private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

        /// <summary>
        /// Both limits must be met: 0.5 with a spin of 1.0 sits on them and stops, 0.51 is too fast
        /// although its spin is low enough, and 1.5 is too much spin although the ball is slow.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 1.0f, true)]
        [InlineData(0.51f, 1.0f, false)]
        [InlineData(0.2f, 1.5f, false)]
        public void A_slow_slowly_turning_ball_stops_rolling_but_keeps_falling(float vx, float spin, bool settled)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Throw(new Vector2(0f, 6f), new Vector2(vx, 0f));
            // Drag and spin drag take a little off in the step before the rule looks.
            f.Ball.Rigidbody.AngularVelocity = spin * 1.004f;
            // Overwrites the velocity from Throw with a slightly higher one: 0.5 becomes 0.5015,
            // which the step's drag brings back to the limit or under it.
            f.Ball.Rigidbody.Velocity = new Vector2(vx * 1.003f, 0f);
            f.Host.Step(2);
            Rigidbody2D rb = f.Ball.Rigidbody;
            Assert.True(rb.Velocity.Y < 0f, "the ball keeps falling");
            if (settled)
            {
                Assert.Equal(0f, rb.Velocity.X);
                Assert.Equal(0f, rb.AngularVelocity);
            }
            else Assert.True(MathF.Abs(rb.Velocity.X) > 0.2f || MathF.Abs(rb.AngularVelocity) > 1f);
        }

        [Fact]
        public void A_kick_sends_the_ball_forward_and_up_at_the_shot_angle_with_the_clamped_shot_power()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Throw(new Vector2(-2f, 5f), Vector2.Zero);
            BallShotsHandler.ShotBall(f.Ball, f.Player);
            Assert.True(f.Ball.BallRigidbodyInteraction.IsForceApplied);
            BallShotsHandler.ShotBall(f.Ball, f.Player);
            f.Host.Step(2);
            Vector2 v = f.Ball.Rigidbody.Velocity;
            // 600 shot power x 1.5 = 900 N for one 0.02 s step on 1 kg: 18 m/s at 18 degrees; the latch kept the second kick out.
            Assert.InRange(v.Length(), 16.5f, 18.5f);
            // Gravity pulls about 0.2 m/s off the climb in a 0.02 s step, so the measured angle
            // lies a little under 18 degrees and the range reaches further down than up.
            Assert.InRange(Degrees(v), 14f, 19f);
        }

        [Fact]
        public void A_standing_header_sends_a_resting_ball_away_from_the_head_at_the_least_header_speed_and_a_chest_in_the_air_pushes_by_shot_power()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Vector3 head = f.Player.DirectionVectors.GetVectorPosition(DirectionVector.Head);
            // Straight above the head and at rest: the direction has no sideways part, and with no
            // speed to return the least header speed applies. HeadCollision sets the velocity at
            // once, so it is read without a step.
            f.Throw(new Vector2(head.X, head.Y + 1f), Vector2.Zero);
            BallCollisionsHandler.HeadCollision(f.Player, f.Ball.Rigidbody, Vector2.Zero);
            Vector2 v = f.Ball.Rigidbody.Velocity;
            Assert.Equal(0f, v.X, 3);
            Assert.Equal(MatchConfig.BallBounds.MinHeadStandCollisionVelocity, v.Y, 3);

            Vector3 chest = f.Player.DirectionVectors.GetVectorPosition(DirectionVector.Chest);
            f.Throw(new Vector2(chest.X + 1f, chest.Y), Vector2.Zero);
            // This push works by force, which shows in the velocity only after the body has been
            // stepped.
            BallCollisionsHandler.AirBodyCollision(f.Player, f.Ball.Rigidbody);
            f.Host.Step(2);
            // In front of a still character: clamp(600) for one step, 12 m/s along the chest-to-ball line.
            Assert.InRange(f.Ball.Rigidbody.Velocity.X, 10.5f, 12.5f);
        }

        [Fact]
        public void A_bounce_reflects_about_the_normal_and_caps_the_speed()
        {
            // The cap comes before the bounciness: 30 is cut to 16, and 16 x 0.75 = 12, turned
            // back along X. Capping last would give 16. The second call stays under the cap: 10 x
            // 0.1875 = 1.875.
            Vector2 r = BallCollisionsHandler.BounceVelocity(new Vector2(1f, 0f), new Vector2(-1f, 0f), 30f, 0.75f, 16f);
            Assert.Equal(-12f, r.X, 3);
            Assert.Equal(0f, r.Y, 3);
            Vector2 stopper = BallCollisionsHandler.BounceVelocity(new Vector2(1f, 0f), new Vector2(-1f, 0f), 10f, 0.75f * 0.25f, 16f);
            Assert.Equal(-1.875f, stopper.X, 3);
        }

        [Fact]
        public void A_ball_switched_off_while_it_passes_through_the_characters_gives_the_collisions_back()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Ball.BallRigidbodyInteraction.RunIgnoreCollision();
            Assert.True(Physics2D.GetIgnoreLayerCollision(LayerConstants.BALL, LayerConstants.Character.PLAYER));
            // The ignore setting belongs to the layer pair and not to the ball, so it would
            // outlast a ball switched off midway; deactivation has to undo it. Run again and left
            // alone, it ends by itself within eight steps.
            f.Ball.GameObject.SetActive(false);
            Assert.False(Physics2D.GetIgnoreLayerCollision(LayerConstants.BALL, LayerConstants.Character.PLAYER));
            f.Ball.GameObject.SetActive(true);
            f.Ball.BallRigidbodyInteraction.RunIgnoreCollision();
            f.Host.Step(8);
            Assert.False(Physics2D.GetIgnoreLayerCollision(LayerConstants.BALL, LayerConstants.Character.PLAYER));
        }

        [Fact]
        public void A_stats_boost_scales_the_characters_own_copy_and_never_the_shared_record()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            float shared = MatchConfig.CharacterStats.ShotPower;
            float own = f.Player.CharacterStats.ShotPower;
            f.Player.UpdateStats(2f);
            Assert.Equal(own * 2f, f.Player.CharacterStats.ShotPower, 3);
            Assert.Equal(shared, MatchConfig.CharacterStats.ShotPower);
            Assert.NotSame(f.Bot.CharacterStats, f.Player.CharacterStats);
            f.Player.ReturnStats();
            Assert.Equal(own, f.Player.CharacterStats.ShotPower);
        }

        /// <summary>
        /// The move plays when the rank is above zero and the draw is not above the chance: 30
        /// against 30 plays, 31 does not. As draws start at 1, a chance of 0 is never met.
        /// </summary>
        [Theory]
        // rank, chance, draw (1 to 100)
        [InlineData(1, 0, 1, false)]
        [InlineData(5, 0, 100, false)]
        [InlineData(1, 100, 1, true)]
        [InlineData(1, 100, 100, true)]
        [InlineData(0, 100, 1, false)]
        [InlineData(1, 30, 30, true)]
        [InlineData(1, 30, 31, false)]
        public void The_bots_finishing_move_follows_its_chance_never_at_zero_always_at_a_hundred_and_never_at_rank_zero(int rank, int chance, int draw, bool plays) =>
            Assert.Equal(plays, GameManager.FatalityChance(rank, chance, draw));

        [Fact]
        public void The_keyboard_runs_the_player_across_the_pitch_in_about_two_seconds_and_a_jump_clears_head_height()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // The bot stands aside, out of the run and the jump.
            f.HoldBot();
            f.Bot.PlaceAt(new System.Numerics.Vector3(9.5f, 0.02f, 0f));
            f.Host.Step(20);
            float start = f.Player.Transform.Position.X;
            f.Host.Input.SetKey(Key.D, true);
            // Running for one second makes the distance covered equal to the mean speed in units
            // per second.
            f.Host.Advance(1f);
            float speed = f.Player.Transform.Position.X - start;
            f.Host.Input.SetKey(Key.D, false);
            f.Host.Step(3);
            Assert.InRange(speed, 8.5f, 11f);
            Assert.Equal(0f, f.Player.Rigidbody.Velocity.X);

            f.Host.Input.SetKey(Key.W, true);
            f.Host.Step(1);
            f.Host.Input.SetKey(Key.W, false);
            float top = 0f;
            for (int i = 0; i < 60; i++)
            {
                f.Host.Step();
                top = MathF.Max(top, f.Player.Transform.Position.Y);
            }
            Assert.InRange(top, 2.4f, 3.6f);
            Assert.True(f.Player.Grounded, "the player is back on the ground within a second");
        }

        [Fact]
        public void The_camera_follows_the_ball_when_it_leaves_the_view_and_recentres_after_a_goal()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var camera = platform.engine.GameObject.FindObjectOfType<CameraMatchBehaviour>();
            f.Throw(new Vector2(9.5f, 2f), Vector2.Zero);
            f.Host.Step(2);
            Assert.True(ReferenceEquals(f.Ball.Transform, camera.FollowTarget), $"cam {camera.Transform.Position} ball {f.Ball.Transform.LocalPosition} bot {f.Bot.Transform.LocalPosition} w {camera.ViewWidth} ortho {camera.GetComponent<platform.render.Camera>().OrthographicSize} target {camera.FollowTarget?.GameObject.Name}");
            f.Throw(new Vector2(11.5f, 1.2f), Vector2.Zero);
            // IsScore must rise soon after the throw into the goal and then fall again; the camera
            // is read one step later, when it has its centre target back.
            f.Host.StepUntil(() => f.Manager.IsScore, 30);
            f.Host.StepUntil(() => !f.Manager.IsScore, 300);
            f.Host.Step();
            Assert.Equal("Camera centre", camera.FollowTarget.GameObject.Name);
        }
    }
}
