/*
 * Measures that a running physics scene allocates no managed memory once it is warm. The test
 * builds a resting ball, a falling spinner, a mirrored character with a child collider and a
 * kinematic paddle, and two small behaviours issue queries and moves on each fixed step. One
 * second of simulation comes first, then 120 frames are measured. Checks on the movement and on
 * the query hits prove that the scene really did its work, since an idle scene would pass the
 * allocation check for nothing.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Platform.Physics
{
    public class SteadyStateTests
    {
        private sealed class Prober : Behaviour
        {
            /// <summary>
            /// Both buffers are created once with the object and refilled by the NonAlloc queries,
            /// so the queries need no new array in a step.
            /// </summary>
            private readonly Collider2D[] overlaps = new Collider2D[4];
            private readonly RaycastHit2D[] hits = new RaycastHit2D[4];
            /// <summary>
            /// Sums the hits of all queries over all steps; the test only needs it to end above
            /// zero.
            /// </summary>
            public int Found;

            protected internal override void FixedUpdate()
            {
                if (Physics2D.CircleCast(new Vector2(0f, 3f), 0.2f, -Vector2.UnitY, 5f)) Found++;
                if (Physics2D.Raycast(new Vector2(-1f, 3f), -Vector2.UnitY, 5f)) Found++;
                Found += Physics2D.OverlapCircleNonAlloc(new Vector2(0f, 0f), 0.5f, overlaps);
                Found += Physics2D.RaycastNonAlloc(new Vector2(2f, 3f), -Vector2.UnitY, hits, 5f);
                if (Physics2D.OverlapBox(new Vector2(0f, 0f), Vector2.One, 30f) != null) Found++;
            }
        }

        private sealed class Mover : Behaviour
        {
            protected internal override void FixedUpdate()
            {
                Rigidbody2D rb = GetComponent<Rigidbody2D>();
                // Starts from the body's present position, so the paddle creeps 0.01 m further to
                // the right on each fixed step.
                rb.MovePosition(rb.Position + new Vector2(0.01f, 0f));
            }
        }

        /// <summary>
        /// The library itself allocates a little inside its swept test for every moving body near another shape, and
        /// for every trigger overlap; this scene keeps those out so that only our layer is measured: contacts reported
        /// every step (a resting ball), bodies moved, turned, scaled by gravity and written back, and queries.
        /// </summary>
        [Fact]
        public void Stepping_callbacks_and_queries_do_not_allocate_once_warmed_up()
        {
            using var host = new TestHost();
            PhysicsScene.Ground();
            Rigidbody2D resting = PhysicsScene.Ball(new Vector2(0f, 0.25f), name: "resting");
            var recorder = resting.GameObject.AddComponent<ContactRecorder>();

            // The moving bodies are placed far from the ground and from each other, so that no
            // swept test near another shape adds allocations of its own.
            Rigidbody2D flying = PhysicsScene.Ball(new Vector2(-20f, 300f), name: "flying");
            flying.GravityScale = 0.5f;
            flying.AngularVelocity = 200f;
            var character = new GameObject("Character");
            character.Transform.Position = new Vector3(20f, 100f, 0f);
            character.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var body = character.AddComponent<Rigidbody2D>();
            body.FreezeRotation = true;
            body.GravityScale = 0f;
            body.Velocity = new Vector2(-1f, 0f);
            var foot = new GameObject("Foot", character.Transform);
            foot.Transform.LocalPosition = new Vector3(0.3f, -0.4f, 0f);
            foot.AddComponent<CircleCollider2D>().Radius = 0.2f;
            character.AddComponent<CapsuleCollider2D>();
            var paddle = new GameObject("Paddle");
            paddle.Transform.Position = new Vector3(40f, 50f, 0f);
            paddle.AddComponent<Rigidbody2D>().IsKinematic = true;
            paddle.AddComponent<BoxCollider2D>();
            paddle.AddComponent<Mover>();
            var prober = new GameObject("Prober").AddComponent<Prober>();

            // Warm-up: first-time costs such as just-in-time compilation and growing lists should
            // fall before the measurement starts.
            host.Advance(1f);
            int staysBefore = recorder.CollisionStays;
            var before = ThreadAllocations.Start();
            host.Step(120);
            // Read before the asserts, whose own allocations would otherwise be counted.
            long allocated = before.Bytes;

            // The limit is 90 and not 120, because fixed steps need not match frames one to one.
            Assert.True(recorder.CollisionStays - staysBefore >= 90, "the resting ball should report every step");
            Assert.True(flying.Transform.Position.Y < 290f);
            Assert.True(character.Transform.Position.X < 19f);
            // Needs more than 50 moves of 0.01 m from x = 40, counted over warm-up and measurement
            // together.
            Assert.True(paddle.Transform.Position.X > 40.5f);
            Assert.True(prober.Found > 0);
            Assert.Equal(0, allocated);
        }
    }
}
