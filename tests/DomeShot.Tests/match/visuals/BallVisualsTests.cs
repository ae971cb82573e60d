/*
 * Checks the ball's visual effects: dust and rebound puffs, squash and stretch, the super shot's
 * trail, and the drawing order against the score panel. Most tests start a match through
 * MatchFixture, throw the ball with a known position and velocity, step frames and read transforms
 * and renderers. Others call the static particle controller or raise events directly, without
 * kicking off. Particles come from pools, so the tests look for active objects, and visual
 * transforms follow the ball a frame later, which is why steps precede the assertions.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match;
using match.visuals;
using platform.engine;

namespace DomeShot.Tests.Match.Visuals
{
    public class BallVisualsTests
    {
        /// <summary>
        /// A counterclockwise turn from the first vector to the second is positive: up to right
        /// gives -90, right to up gives 90. Length does not matter, and a zero or nearly zero
        /// vector gives 0 instead of an undefined angle.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, 1f, 0f, -90f)]
        [InlineData(1f, 0f, 0f, 1f, 90f)]
        [InlineData(0f, 1f, 0f, -1f, 180f)]
        [InlineData(0f, 1f, -1f, 1f, 45f)]
        [InlineData(1f, 0f, 0f, 0f, 0f)]
        [InlineData(1f, 0f, 1e-9f, 0f, 0f)]
        [InlineData(2f, 0f, 3f, 0f, 0f)]
        public void The_signed_angle_between_two_vectors(float ax, float ay, float bx, float by, float expected)
        {
            Assert.Equal(expected, TrailAnimationRotator.AngleBetweenVector2(new Vector2(ax, ay), new Vector2(bx, by)), 3);
        }

        /// <summary>
        /// Counts puffs that are active in the hierarchy, because one returned to its pool is
        /// deactivated rather than destroyed.
        /// </summary>
        private static BallBurstParticle[] Live<T>() where T : BallBurstParticle
        {
            var all = GameObject.FindObjectsOfType<T>();
            return all.Where(p => p.GameObject.ActiveInHierarchy).Cast<BallBurstParticle>().ToArray();
        }

        [Fact]
        public void A_landing_ball_raises_dust_below_the_contact_and_the_puff_goes_back_to_its_pool()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Throw(new Vector2(-2f, 3f), new Vector2(0f, -8f));
            f.Host.StepUntil(() => Live<BallDustParticle>().Length > 0, 60);
            BallBurstParticle dust = Live<BallDustParticle>()[0];
            Assert.Equal(BallParticleController.GROUND_Y_DELTA, dust.Transform.Position.Y, 1);
            // The ball falls straight down from x = -2, so the dust must appear near that x; the
            // margin covers the small spread of the effect.
            Assert.InRange(dust.Transform.Position.X, -2.3f, -1.7f);
            Assert.True(dust.meshRenderer.Enabled && dust.meshRenderer.ParticleCount > 0);
            // The puff lives 0.75 s at most; the ball bounces and lands again later than a second.
            f.Host.Advance(1.0f);
            Assert.False(dust.GameObject.ActiveInHierarchy);
        }

        /// <summary>
        /// The limit lies between 9.8 and 9.81 on both sides of the pitch, and a rebound at or
        /// beyond 9.81 makes no puff.
        /// </summary>
        [Theory]
        [InlineData(9.8f, true, -90f)]
        [InlineData(9.81f, false, 0f)]
        [InlineData(-9.8f, true, 90f)]
        [InlineData(-9.81f, false, 0f)]
        public void A_crossbar_rebound_flashes_only_in_front_of_the_goal_line_and_sprays_towards_the_pitch(float x, bool plays, float _)
        {
            using var f = new MatchFixture();
            BallParticleController.PlayReboundAnimation(new Vector2(x, 3f));
            BallBurstParticle[] live = Live<BallReboundParticle>();
            Assert.Equal(plays ? 1 : 0, live.Length);
            if (!plays) return;
            f.Host.Step(2);
            // The spray leaves along the puff's local up axis. Turned into world space, its x must
            // have the opposite sign to the contact's x, so a hit at 9.8 sprays to the left.
            Vector2 spray = live[0].Transform.TransformDirection(Vector2.UnitY);
            Assert.True(MathF.Sign(spray.X) == -MathF.Sign(x), "the flash sprays away from the goal");
        }

        [Fact]
        public void A_puff_made_while_the_ball_is_invisible_stays_invisible_after_the_ball_shows_again()
        {
            using var f = new MatchFixture();
            BallParticleController.HideVisibility();
            BallParticleController.PlayDustAnimation(new Vector2(1f, 0f));
            BallParticleController.ShowVisibility();
            BallParticleController.PlayDustAnimation(new Vector2(3f, 0f));
            // Sorting by x tells the puffs apart: the one at 1 was made while hidden, the one at 3
            // after showing. Visibility is taken when a puff starts and is not updated later.
            var live = Live<BallDustParticle>().OrderBy(p => p.Transform.Position.X).ToArray();
            Assert.False(live[0].meshRenderer.Enabled);
            Assert.True(live[1].meshRenderer.Enabled);
            // The state was visible after ShowVisibility, so one toggle hides the ball.
            BallParticleController.ToggleVisibility();
            Assert.False(BallParticleController.MeshRendererEnabled);
        }

        [Fact]
        public void The_ball_stretches_along_its_flight_and_a_contact_squashes_it_flat_for_a_speed_dependent_moment()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            SquashAndStretch squash = f.Ball.GetComponent<SquashAndStretch>();
            Transform scalable = squash._scalableTransform;
            f.Throw(new Vector2(0f, 5f), new Vector2(20f, 0f));
            // Without gravity the velocity stays at 20 along x, which keeps both the stretch and
            // the angle constant for the checks.
            f.Ball.Rigidbody.GravityScale = 0f;
            f.Host.Step(20);
            // Full stretch 1.1 at 20 m/s, eased by a third of the way in one 1/60 s frame.
            float s = 1f + 0.1f * (20f / 60f);
            // The scale is 1 + 0.1 / 3, about 1.033, and its inverse across is about 0.968, so the
            // area is kept. Twenty frames have run and the value is still one third of the way, so
            // the easing does not build up from frame to frame.
            Assert.Equal(s, scalable.LocalScale.Y, 3);
            Assert.Equal(1f / s, scalable.LocalScale.X, 3);
            Assert.Equal(-90f, Mathf.DeltaAngle(0f, scalable.Rotation), 0);

            // A contact event of any ball squashes every ball.
            f.Ball.Rigidbody.Velocity = Vector2.Zero;
            f.Host.Step(2);
            // The hold lasts 0.3 divided by this ball's own speed, so 3 m/s gives 0.1 s. The two
            // frames below stay within it, and the further 0.12 s goes past it.
            f.Ball.Rigidbody.Velocity = new Vector2(3f, 0f);
            RaiseSquashOnTheRightWall(f);
            Assert.True(squash.IsCollided);
            float squashed = scalable.LocalScale.X;
            Assert.Equal(squash.TargetScale, squashed);
            // Flat against the wall: the picture's up axis points into it.
            Assert.Equal(-90f, Mathf.DeltaAngle(0f, scalable.Rotation), 0);
            // Turning the ball during the hold shows that the two transforms are separate: the
            // squash keeps its scale while the rotatable picture follows to 33 degrees.
            f.Ball.Transform.Rotation = 33f;
            f.Host.Step(2);
            Assert.True(squash.IsCollided, "held for 0.3 / 3 s");
            Assert.Equal(squashed, scalable.LocalScale.X);
            Assert.Equal(33f, squash._rotatableTransform.Rotation, 1);
            f.Host.Advance(0.12f);
            Assert.False(squash.IsCollided);
        }

        /// <summary>
        /// Leaves the main ball alone and lets a pooled clone hit the wall, since the contact event
        /// reaches the squash component of both. It returns on the frame in which the main ball
        /// becomes squashed, so the caller can read the scale straight away.
        /// </summary>
        private static void RaiseSquashOnTheRightWall(MatchFixture f)
        {
            // A real wall contact, by a clone flying into the right wall.
            var other = PoolSpawn(f);
            f.Manager.SetBallPosition(other, new Vector3(12.1f, 6f, 0f));
            var rb = other.GetComponent<platform.physics.Rigidbody2D>();
            rb.GravityScale = 0f;
            // At 8 units a second the clone covers about 2.7 units in the 20 frames allowed, and
            // without gravity it flies level into the wall.
            rb.Velocity = new Vector2(8f, 0f);
            SquashAndStretch squash = f.Ball.GetComponent<SquashAndStretch>();
            f.Host.StepUntil(() => squash.IsCollided, 20);
        }

        private static GameObject PoolSpawn(MatchFixture f) => core.pool.PoolManager.Instance.GetFromPool<match.balls.FakeBall>().GameObject;

        [Fact]
        public void An_aimed_super_shot_points_the_trail_along_the_flight_until_the_first_answered_contact()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            TrailAnimationRotator rotator = f.Ball.GetComponentInChildren<TrailAnimationRotator>();
            f.Throw(new Vector2(0f, 5f), new Vector2(-6f, 6f));
            // The ball is turned to 200 degrees, yet the rotator must stand at 0 in the world:
            // before a super shot the trail does not spin with the ball.
            f.Ball.Transform.Rotation = 200f;
            f.Host.Step();
            Assert.Equal(0f, Mathf.DeltaAngle(0f, rotator.Transform.Rotation), 1);
            Assert.False(rotator._animationSprite.Enabled);

            EventManager.Invoke(UniqueSuperKickEvents.ON_BALL_ROTATE);
            f.Host.Step();
            // Read after the step, because gravity has already bent the path away from the 45
            // degrees of the throw.
            Vector2 v = f.Ball.Rigidbody.Velocity;
            float flight = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;
            Assert.Equal(0f, Mathf.DeltaAngle(flight, rotator.Transform.Rotation), 0);
            Assert.True(rotator._animationSprite.Enabled);

            // One contact ends the aimed state, and the next frame brings the rotator back to 0.
            EventManager.Invoke(CollisionsEvents.BALL_ANYTHING_COLLISION);
            f.Host.Step();
            Assert.False(rotator.IsSuperKick);
            Assert.Equal(0f, Mathf.DeltaAngle(0f, rotator.Transform.Rotation), 1);
        }

        [Fact]
        public void The_ball_is_lifted_above_the_score_panel_once_and_never_inside_a_goal_mouth()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BallRenderer renderer = f.Ball.GetComponent<BallRenderer>();
            int ball = renderer._ballSprite.SortingOrder, shade = renderer._shadowSprite.SortingOrder;
            renderer.IncreaseSortingOrder(10);
            // The second lift is ignored while the first is in force, so the orders rise by 10 and
            // not by 20.
            renderer.IncreaseSortingOrder(10);
            Assert.Equal(ball + 10, renderer._ballSprite.SortingOrder);
            Assert.Equal(shade + 10, renderer._shadowSprite.SortingOrder);

            // Entering the goal mouth forbids lifting until the matching exit event. The explicit
            // return puts the orders back first, so the refused lift leaves the initial value to
            // compare with.
            EventManager.Invoke(ClassEvents.BALL_IN_GATE_TRIGGER_ZONE);
            renderer.ReturnInitialSortingOrder();
            renderer.IncreaseSortingOrder(10);
            Assert.Equal(ball, renderer._ballSprite.SortingOrder);
            Assert.False(renderer.IsIncreased);
            EventManager.Invoke(ClassEvents.BALL_OUT_GATE_TRIGGER_ZONE);
            renderer.IncreaseSortingOrder(10);
            Assert.Equal(ball + 10, renderer._ballSprite.SortingOrder);
        }

        // Where in this frame's drawing order the first sprite of that picture falls (-1: not drawn).
        private static int DrawnAt(MatchFixture f, string spriteId)
        {
            platform.render.DrawList list = platform.render.RenderSystem.For(f.Host.Runtime).DrawList;
            // The span holds indexes into the list in the order of drawing. A larger returned
            // position therefore means drawn later, which is on top.
            ReadOnlySpan<int> order = list.DrawOrder();
            for (int i = 0; i < order.Length; i++)
                if (list[order[i]].SpriteId == spriteId) return i;
            return -1;
        }

        [Fact]
        public void A_ball_high_under_the_score_panel_is_drawn_over_it_and_goes_back_under_the_canvases_when_it_falls_out()
        {
            using var f = new MatchFixture();
            f.WaitOutSceneStart();
            f.StartAndKickOff();
            match_ui.hud.ScorePanelTrigger trigger = GameObject.FindObjectOfType<match_ui.hud.ScorePanelTrigger>();
            Assert.NotNull(trigger);
            BallRenderer renderer = f.Ball.GetComponent<BallRenderer>();
            string ballSprite = renderer._ballSprite.SpriteId;
            f.Host.Step(2);
            Rect area = trigger.Area;
            Assert.True(area.Width > 1f && area.Height > 0.3f, $"the panel covers {area}");
            // This fixes the starting state: an ordinary ball is drawn before the dark panel, so
            // the panel covers it.
            Assert.True(DrawnAt(f, ballSprite) < DrawnAt(f, "ui/panel/dark"));

            // Placed at rest in the middle of the panel, the ball stays inside it for the two
            // frames needed to notice it, then falls out under gravity.
            f.Throw(new Vector2(area.Center.X, area.Center.Y), Vector2.Zero);
            f.Host.Step(2);
            Assert.True(renderer.IsIncreased);
            Assert.True(renderer._ballSprite.DrawOverCanvases);
            Assert.True(DrawnAt(f, ballSprite) > DrawnAt(f, "ui/panel/dark"), "the ball is drawn over the panel");

            // Waits until the ball is a full unit below the lower edge, so that it has left the
            // area with its whole body; two more frames let the renderer go back.
            f.Host.StepUntil(() => f.Ball.Transform.Position.Y < area.YMin - 1f);
            f.Host.Step(2);
            Assert.False(renderer.IsIncreased);
            Assert.False(renderer._ballSprite.DrawOverCanvases);
            // Leaving restores both the sorting order and the layer relative to the canvases; if
            // either were kept, the ball would still cover the panel.
            Assert.Equal(BallVisuals.SpriteOrder, renderer._ballSprite.SortingOrder);
            Assert.True(DrawnAt(f, ballSprite) < DrawnAt(f, "ui/panel/dark"));
        }
    }
}
