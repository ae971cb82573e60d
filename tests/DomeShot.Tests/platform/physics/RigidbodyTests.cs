/*
 * Checks how rigid bodies move, collide and stay in step with their transforms. Each test creates
 * a host, builds a few bodies, lets simulated time pass with Step (frames) or Advance (seconds),
 * and then compares positions, velocities or recorded contacts with hand-worked values. Expected
 * values are mostly ranges, because the simulation advances in discrete steps and contacts settle
 * with a small error. The later tests change a scene while it runs: bodies are switched off,
 * added, removed or given another type. The tolerance comparer at the end also serves the query
 * tests.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Platform.Physics
{
    public class RigidbodyTests
    {
        /// <summary>
        /// Follows one ball frame by frame, since the peak of the first bounce can only be caught
        /// while it happens.
        /// </summary>
        [Fact]
        public void Bouncy_ball_falls_bounces_and_comes_to_rest_on_the_ground()
        {
            using var host = new TestHost();
            PhysicsScene.Ground();
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, 3f), radius: 0.25f, bounciness: 0.6f);
            var recorder = ball.GameObject.AddComponent<ContactRecorder>();

            float apexAfterBounce = float.MinValue;
            bool bounced = false;
            // Six seconds at 60 frames a second, long enough for the smaller and smaller bounces
            // to die out.
            for (int frame = 0; frame < 60 * 6; frame++)
            {
                host.Step();
                // Rising faster than 0.5 m/s after a contact counts as a bounce; the threshold
                // keeps tiny resting jitter from counting.
                if (recorder.CollisionEnters > 0 && ball.Velocity.Y > 0.5f) bounced = true;
                // Height is sampled only between the first and second contact. Later bounces are
                // lower, and the time before the first contact would include the drop height of 3
                // m.
                if (bounced && recorder.CollisionEnters == 1) apexAfterBounce = MathF.Max(apexAfterBounce, ball.Transform.Position.Y);
            }

            Assert.True(bounced, "the ball never came back up");
            // Dropped from 2.75 m above its resting height; 0.6 bounciness gives back 0.36 of the height (about 1 m).
            Assert.InRange(apexAfterBounce - 0.25f, 0.6f, 1.3f);
            Assert.InRange(ball.Transform.Position.Y, 0.22f, 0.27f);
            Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
            Assert.True(recorder.CollisionEnters >= 2);
            // Seen from the ball, the normal points away from the ground and towards the ball.
            Assert.Equal(new Vector2(0f, 1f), recorder.FirstNormal, new Vector2Comparer(0.01f));
            // The value is positive although the ball was falling, so the relative velocity is the
            // other collider's minus the ball's own. A 2.75 m drop at 9.81 m/s² ends at about 7.3
            // m/s, comfortably over the limit of 5.
            Assert.True(recorder.FirstRelativeVelocity.Y > 5f, $"impact speed seen as {recorder.FirstRelativeVelocity}");
        }

        /// <summary>
        /// Runs once against a wall without a body and once against a heavy dynamic one, as
        /// continuous detection has to work for both.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Fast_bullet_ball_does_not_pass_through_a_thin_wall(bool dynamicWall)
        {
            using var host = new TestHost();
            BoxCollider2D wall = PhysicsScene.StaticBox("Wall", new Vector2(0f, 0f), new Vector2(0.1f, 4f));
            if (dynamicWall)
            {
                var wallBody = wall.GameObject.AddComponent<Rigidbody2D>();
                // The heavy mass keeps the wall from being knocked far, and zero gravity scale
                // keeps it from dropping out of the ball's path.
                wallBody.Mass = 50f;
                wallBody.GravityScale = 0f;
            }
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(-3f, 0f), radius: 0.1f);
            ball.GravityScale = 0f;
            ball.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            // At 60 m/s the ball covers a metre in a sixtieth of a second, ten times the wall's
            // thickness. Checking only its position at the end of each step could miss the wall
            // entirely.
            ball.Velocity = new Vector2(60f, 0f);
            var recorder = ball.GameObject.AddComponent<ContactRecorder>();

            host.Advance(0.5f);

            // Compared with the wall's current position, not with 0, because the dynamic wall may
            // have been pushed along.
            Assert.True(ball.Transform.Position.X < wall.Transform.Position.X, $"ball ended at {ball.Transform.Position}");
            Assert.Equal(1, recorder.CollisionEnters);
            Assert.Same(wall, recorder.LastOther);
        }

        /// <summary>
        /// Three balls start at the same height, 2 m apart so that they cannot touch, and differ
        /// only in gravity scale.
        /// </summary>
        [Fact]
        public void Gravity_scale_zero_floats_and_two_falls_twice_as_far()
        {
            using var host = new TestHost();
            Rigidbody2D normal = PhysicsScene.Ball(new Vector2(-2f, 10f), name: "normal");
            Rigidbody2D floating = PhysicsScene.Ball(new Vector2(0f, 10f), name: "floating");
            Rigidbody2D heavy = PhysicsScene.Ball(new Vector2(2f, 10f), name: "heavy");
            floating.GravityScale = 0f;
            heavy.GravityScale = 2f;

            host.Advance(0.6f);

            float dropNormal = 10f - normal.Transform.Position.Y;
            float dropHeavy = 10f - heavy.Transform.Position.Y;
            // Half of 9.81 times 0.6 squared is about 1.77 m. The range is wide because stepwise
            // integration differs a little from the formula.
            Assert.InRange(dropNormal, 1.2f, 2.2f);
            // The ratio can be held much tighter than the distance, since both balls are
            // integrated over the same steps and that error cancels out.
            Assert.InRange(dropHeavy / dropNormal, 1.96f, 2.04f);
            Assert.Equal(10f, floating.Transform.Position.Y, 4);
            Assert.Equal(Vector2.Zero, floating.Velocity);
        }

        /// <summary>
        /// Sets gravity to a value of its own, so the result shows that the setting is used.
        /// Velocities are negated in the checks because the balls fall towards -y.
        /// </summary>
        [Fact]
        public void World_gravity_and_linear_drag_shape_the_fall()
        {
            using var host = new TestHost();
            Physics2D.Gravity = new Vector2(0f, -20f);
            Rigidbody2D free = PhysicsScene.Ball(new Vector2(-2f, 10f), name: "free");
            Rigidbody2D dragged = PhysicsScene.Ball(new Vector2(2f, 10f), name: "dragged");
            dragged.LinearDrag = 5f;

            host.Advance(1f);

            // Free fall at 20 m/s² for a second; drag 5 caps the speed near g / drag = 4 m/s.
            Assert.InRange(-free.Velocity.Y, 19f, 21f);
            Assert.InRange(-dragged.Velocity.Y, 3.5f, 4.5f);
        }

        /// <summary>
        /// Checks both directions of the link between body and transform: a position written to the
        /// transform moves the body, and the simulated position is written back.
        /// </summary>
        [Fact]
        public void Moving_the_transform_teleports_the_body_and_the_body_writes_back_its_pose()
        {
            using var host = new TestHost();
            PhysicsScene.Ground();
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, 0.25f));
            host.Advance(0.5f);
            Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);

            // The z value of 7 has no counterpart in the 2D body. It is set so that the last check
            // can show that writing back the pose leaves depth alone.
            ball.Transform.Position = new Vector3(5f, 4f, 7f);
            host.Step(3);
            Assert.InRange(ball.Position.X, 4.99f, 5.01f);
            // After the teleport the ball is in the air and falls during the three frames, only
            // about a centimetre, hence a range just below 4.
            Assert.InRange(ball.Position.Y, 3.8f, 4f);
            Assert.Equal(ball.Position, ball.Transform.Position.XY());
            Assert.Equal(7f, ball.Transform.Position.Z);
        }

        /// <summary>
        /// Two bodies get the same spin, but one is turned 180 degrees about the y axis, the way a
        /// character is flipped to face left.
        /// </summary>
        [Fact]
        public void Spinning_body_turns_its_transform_and_a_mirrored_one_turns_its_local_angle_the_other_way()
        {
            using var host = new TestHost();
            Rigidbody2D plain = PhysicsScene.Ball(new Vector2(-2f, 0f), name: "plain");
            Rigidbody2D mirrored = PhysicsScene.Ball(new Vector2(2f, 0f), name: "mirrored");
            mirrored.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            foreach (Rigidbody2D rb in new[] { plain, mirrored })
            {
                rb.GravityScale = 0f;
                // Without drag the spin stays at 90 degrees per second, so one second gives a
                // quarter turn.
                rb.AngularDrag = 0f;
                rb.AngularVelocity = 90f;
            }

            host.Advance(1f);

            Assert.InRange(plain.Rotation, 80f, 100f);
            Assert.InRange(mirrored.Rotation, 80f, 100f);
            Assert.InRange(plain.Transform.LocalEulerAngles.Z, 80f, 100f);
            // Seen from behind, the same turn runs the other way. The body's rotation is still
            // about +90, but the local z angle that produces it is about -90.
            Assert.InRange(mirrored.Transform.LocalEulerAngles.Z, -100f, -80f);
            // Both turned a quarter counter-clockwise on screen: their up axes now point left.
            Assert.True(plain.Transform.Up.X < -0.9f && plain.Transform.Right.Y > 0.9f);
            // The mirrored object's right axis started out pointing to -x, and a quarter turn
            // counter-clockwise takes it to -y. The plain one's goes from +x to +y.
            Assert.True(mirrored.Transform.Up.X < -0.9f && mirrored.Transform.Right.Y < -0.9f);
        }

        /// <summary>
        /// Tests a collider on a child object that has no body of its own: it must attach to the
        /// parent's body and take its offset, scale and mirroring from the transforms.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Child_collider_rides_on_the_parent_body_offset_by_its_transform_and_mirroring(bool mirrored)
        {
            using var host = new TestHost();
            var root = new GameObject("Character");
            root.Transform.Position = new Vector3(0f, 5f, 0f);
            if (mirrored) root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var rb = root.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            var foot = new GameObject("Foot", root.Transform);
            foot.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            foot.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var circle = foot.AddComponent<CircleCollider2D>();
            circle.Radius = 0.25f;

            rb.Velocity = new Vector2(1f, 0f);
            host.Advance(1f);

            Assert.Same(rb, circle.AttachedRigidbody);
            // The foot sits 1 m along the root's local x axis, which points to world -x once the
            // root is turned. Starting from rb.Position leaves the exact distance travelled out of
            // the check.
            float expectedX = rb.Position.X + (mirrored ? -1f : 1f);
            Assert.Equal(expectedX, circle.Bounds.Center.X, 2);
            Assert.Equal(5f, circle.Bounds.Center.Y, 2);
            // Radius 0.25 times the local scale of 2 is 0.5, so the bounds are 1 m wide.
            Assert.Equal(1f, circle.Bounds.Size.X, 2);
        }

        /// <summary>
        /// The paddle is moved by its own behaviour in FixedUpdate, and the ball, which has no
        /// gravity, can only move if the paddle pushes it.
        /// </summary>
        [Fact]
        public void Kinematic_body_follows_MovePosition_and_pushes_a_dynamic_body()
        {
            using var host = new TestHost();
            var paddleGo = new GameObject("Paddle");
            var paddle = paddleGo.AddComponent<Rigidbody2D>();
            paddle.IsKinematic = true;
            paddleGo.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 2f);
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(1f, 0f));
            ball.GravityScale = 0f;
            var mover = paddleGo.AddComponent<PaddleMover>();

            host.Advance(1f);

            // Compared with the last requested target instead of a fixed 2, so the check holds
            // whether or not the paddle has reached its stop.
            Assert.InRange(paddle.Position.X, mover.Target.X - 0.01f, mover.Target.X + 0.01f);
            Assert.Equal(Vector2.Zero, paddle.Velocity);
            // Half the paddle's width plus the ball's radius is 0.1 + 0.25 = 0.35 m between
            // centres when they touch. The limit of 0.3 allows some overlap.
            Assert.True(ball.Transform.Position.X > mover.Target.X + 0.3f, $"ball at {ball.Transform.Position}");
            Assert.True(ball.Velocity.X > 0f);
        }

        private sealed class PaddleMover : Behaviour
        {
            public Vector2 Target;

            protected internal override void FixedUpdate()
            {
                // Asks for a position 0.05 m beyond the body's present one and stops at x = 2:
                // from 0 the targets are 0.05, 0.1 and so on, reaching 2 after 40 fixed steps.
                // Target stays readable for the test.
                Rigidbody2D rb = GetComponent<Rigidbody2D>();
                Target = new Vector2(MathF.Min(2f, rb.Position.X + 0.05f), 0f);
                rb.MovePosition(Target);
            }
        }

        /// <summary>
        /// After half a second of falling the ball moves at nearly 5 m/s, so speed carried over
        /// through the inactive time would show up clearly.
        /// </summary>
        [Fact]
        public void Deactivated_body_stops_and_comes_back_at_rest_where_its_transform_is()
        {
            using var host = new TestHost();
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, 10f));
            host.Advance(0.5f);
            ball.GameObject.SetActive(false);
            float y = ball.Transform.Position.Y;
            host.Advance(0.5f);
            Assert.Equal(y, ball.Transform.Position.Y);

            // Moved while inactive, so on activation the body has to take its place from the
            // transform and not from where it stopped.
            ball.Transform.Position = new Vector3(3f, 20f, 0f);
            ball.GameObject.SetActive(true);
            host.Step(2); // at least one fixed step
            // Two frames of gravity add only about 0.3 m/s, so the range admits a fresh start but
            // not the earlier speed.
            Assert.InRange(ball.Velocity.Y, -0.5f, 0f);
            Assert.InRange(ball.Position.X, 2.99f, 3.01f);
            Assert.InRange(ball.Position.Y, 19.9f, 20f);
        }

        /// <summary>
        /// Takes one crate through three phases: no body, a body added at run time, and the body
        /// destroyed. AttachedRigidbody, the position and the ground's contact counts are checked
        /// along the way.
        /// </summary>
        [Fact]
        public void Static_collider_joins_a_body_added_later_and_turns_static_again_when_the_body_goes()
        {
            using var host = new TestHost();
            BoxCollider2D ground = PhysicsScene.Ground();
            var groundRecorder = ground.GameObject.AddComponent<ContactRecorder>();
            BoxCollider2D crate = PhysicsScene.StaticBox("Crate", new Vector2(0f, 3f), new Vector2(1f, 1f));
            host.Advance(0.5f);
            Assert.Null(crate.AttachedRigidbody);
            // Without a body the crate hangs at 3 m, exactly, because nothing simulates it.
            Assert.Equal(3f, crate.Transform.Position.Y);

            var rb = crate.GameObject.AddComponent<Rigidbody2D>();
            host.Advance(1.5f);
            Assert.Same(rb, crate.AttachedRigidbody);
            // Half of the crate's 1 m height above the ground's surface gives a resting centre of
            // 0.5.
            Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
            Assert.Equal(1, groundRecorder.CollisionEnters);

            // Lifting the crate ends its contact with the ground, which accounts for the single
            // exit checked below. With the body gone it must stay at 5 m instead of falling again.
            crate.Transform.Position = new Vector3(0f, 5f, 0f);
            GameObject.Destroy(rb);
            host.Advance(1f);
            Assert.Null(crate.AttachedRigidbody);
            Assert.Equal(5f, crate.Transform.Position.Y);
            Assert.Same(crate, Physics2D.OverlapPoint(new Vector2(0f, 5f)));
            Assert.Equal(1, groundRecorder.CollisionExits);
        }

        /// <summary>
        /// Stacks a ball on a crate on the ground, then makes the crate kinematic and dynamic again
        /// while everything rests.
        /// </summary>
        [Fact]
        public void Switching_body_type_keeps_contacts_that_still_apply()
        {
            using var host = new TestHost();
            PhysicsScene.Ground();
            var crateGo = new GameObject("Crate");
            crateGo.Transform.Position = new Vector3(0f, 0.5f, 0f);
            var crate = crateGo.AddComponent<Rigidbody2D>();
            crateGo.AddComponent<BoxCollider2D>();
            var crateRecorder = crateGo.AddComponent<ContactRecorder>();
            // The crate's top is at y = 1, so a ball of radius 0.25 rests on it with its centre at
            // 1.25 from the start.
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, 1.25f));
            var ballRecorder = ball.GameObject.AddComponent<ContactRecorder>();
            host.Advance(1f);
            Assert.Equal(1, ballRecorder.CollisionEnters);

            // Kinematic against static never collides, so the crate leaves the ground; the ball stays on the crate.
            crate.IsKinematic = true;
            host.Advance(0.5f);
            crate.IsKinematic = false;
            host.Advance(0.5f);
            Assert.Equal(0, ballRecorder.CollisionExits);
            Assert.Equal(1, ballRecorder.CollisionEnters);
            // One exit stands for the ground alone. Had the contact with the ball been dropped as
            // well, this recorder would have counted two.
            Assert.Equal(1, crateRecorder.CollisionExits);
            Assert.InRange(ball.Transform.Position.Y, 1.2f, 1.3f);
        }

        /// <summary>
        /// Both balls get the same impulse, and only the mass differs. The velocity changes by
        /// impulse divided by mass.
        /// </summary>
        [Fact]
        public void Impulse_and_force_change_velocity_by_mass()
        {
            using var host = new TestHost();
            Rigidbody2D light = PhysicsScene.Ball(new Vector2(-2f, 0f), name: "light");
            Rigidbody2D heavy = PhysicsScene.Ball(new Vector2(2f, 0f), name: "heavy");
            light.GravityScale = heavy.GravityScale = 0f;
            light.Mass = 1f;
            heavy.Mass = 4f;
            host.Step();

            light.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
            heavy.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
            // Read without another step, so the impulse must take effect at once: 4 / 1 = 4 m/s
            // here and 4 / 4 = 1 m/s for the heavy ball.
            Assert.Equal(4f, light.Velocity.X, 3);
            Assert.Equal(1f, heavy.Velocity.X, 3);
            Assert.Equal(4f, heavy.Mass);
        }

        /// <summary>
        /// The flag selects how the extra collider goes away: by deactivating its whole object or
        /// by disabling just the component. Either way the set mass of 1 must stay in force.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_body_keeps_its_mass_when_one_of_its_colliders_is_switched_off(bool wholeObject)
        {
            using var host = new TestHost();
            Rigidbody2D ball = PhysicsScene.Ball(Vector2.Zero, name: "ball");
            ball.GravityScale = 0f;
            ball.Mass = 1f;
            host.Step();
            var part = new GameObject("part");
            part.Transform.SetParent(ball.Transform, false);
            var extra = part.AddComponent<CircleCollider2D>();
            extra.Radius = 0.2f;
            host.Step();
            // Clears any speed gained so far, so the final reading comes from the impulse alone.
            ball.Velocity = Vector2.Zero;

            if (wholeObject) part.SetActive(false);
            else extra.Enabled = false;
            host.Step();

            ball.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
            // 4 / 1 = 4 m/s only if the mass is still 1; a mass of 2, for example, would give 2
            // m/s.
            Assert.Equal(4f, ball.Velocity.X, 3);
        }
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors whose distance is at most the tolerance, limit included. It
    /// measures the length of the difference, not each axis by itself.
    /// </summary>
    internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        private readonly float tolerance;
        public Vector2Comparer(float tolerance) => this.tolerance = tolerance;
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equal items must have equal hash codes, and nearly equal vectors would usually hash
        /// differently. One constant for all keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
