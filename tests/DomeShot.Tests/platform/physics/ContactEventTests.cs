/*
 * Checks which collision and trigger callbacks physics bodies and colliders receive, and how
 * often. PhysicsScene builds ground, zones and balls, and a ContactRecorder on an object counts
 * its enters, stays and exits and remembers the last other collider. The tests advance the host so
 * that bodies fall or move, then compare the counts on both sides of a contact. They cover plain
 * crossings, ignored layers and pairs, excluded layers, bodies destroyed inside a callback, and
 * contacts ended by switching something off.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Platform.Physics
{
    public class ContactEventTests
    {
        [Fact]
        public void Body_crossing_a_deep_trigger_enters_and_exits_exactly_once_on_both_sides()
        {
            using var host = new TestHost();
            BoxCollider2D zone = PhysicsScene.StaticBox("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
            var zoneRecorder = zone.GameObject.AddComponent<ContactRecorder>();
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(-3f, 0f));
            // Without gravity the ball keeps a straight line at 5 m/s and covers 10 m in the 2 s
            // below, well past the zone's far edge at X = 1.
            ball.GravityScale = 0f;
            ball.Velocity = new Vector2(5f, 0f);
            var ballRecorder = ball.GameObject.AddComponent<ContactRecorder>();

            host.Advance(2f);

            Assert.True(ball.Transform.Position.X > 3f, "the trigger must not stop the ball");
            Assert.Equal(5f, ball.Velocity.X, 3);
            foreach (ContactRecorder r in new[] { zoneRecorder, ballRecorder })
            {
                Assert.Equal(1, r.TriggerEnters);
                Assert.Equal(1, r.TriggerExits);
                // The 2.5 m is the zone's 2 m width plus the ball's 0.5 m diameter, since contact
                // lasts from first touch to last.
                Assert.InRange(r.TriggerStays, 15, 30); // 2.5 m at 5 m/s is 25 steps of 0.02 s
                Assert.Equal(0, r.CollisionEnters);
            }
            Assert.Same(ball.GetComponent<Collider2D>(), zoneRecorder.LastOther);
            Assert.Same(zone, ballRecorder.LastOther);
        }

        [Fact]
        public void Callbacks_reach_the_collider_object_and_the_body_object_once_each()
        {
            using var host = new TestHost();
            PhysicsScene.Ground();
            var root = new GameObject("Character");
            root.Transform.Position = new Vector3(0f, 1f, 0f);
            // The root has a body but no collider, so whatever its recorder hears comes from the
            // colliders on its children.
            root.AddComponent<Rigidbody2D>();
            var rootRecorder = root.AddComponent<ContactRecorder>();
            var foot = new GameObject("Foot", root.Transform);
            foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            foot.AddComponent<CircleCollider2D>().Radius = 0.2f;
            var head = new GameObject("Head", root.Transform);
            // The head sits at the root's centre. When the foot rests on the ground the root is at
            // about 0.7, so the head's lower edge stays near 0.5 and clear of it.
            head.AddComponent<CircleCollider2D>().Radius = 0.2f;
            var footRecorder = foot.AddComponent<ContactRecorder>();
            var headRecorder = head.AddComponent<ContactRecorder>();

            host.Advance(1f);

            Assert.Equal(1, rootRecorder.CollisionEnters);
            Assert.Equal(1, footRecorder.CollisionEnters);
            Assert.Equal(0, headRecorder.CollisionEnters);
            // Equal counts mean the body's object hears the foot's contact once a step, without
            // doubling.
            Assert.Equal(footRecorder.CollisionStays, rootRecorder.CollisionStays);
            Assert.True(footRecorder.CollisionStays > 10);
        }

        /// <summary>
        /// The ways in which the ball is told to ignore the ground. The last one applies the layer
        /// rule after contact has begun, the others before the first step.
        /// </summary>
        public enum IgnoreKind
        {
            None,
            LayerMatrix,
            Pair,
            LayerMatrixWhileTouching,
        }

        [Theory]
        [InlineData(IgnoreKind.None)]
        [InlineData(IgnoreKind.LayerMatrix)]
        [InlineData(IgnoreKind.Pair)]
        [InlineData(IgnoreKind.LayerMatrixWhileTouching)]
        public void Ignored_layers_and_pairs_pass_through_without_callbacks(IgnoreKind kind)
        {
            const int ballLayer = 8, groundLayer = 9;
            using var host = new TestHost();
            BoxCollider2D ground = PhysicsScene.Ground(layer: groundLayer);
            // The zone shares the ground's layer, so a single layer rule covers both, while
            // ignoring by pair needs a call for each.
            BoxCollider2D zone = PhysicsScene.StaticBox("Zone", new Vector2(0f, 2f), new Vector2(4f, 1f), groundLayer, trigger: true);
            var zoneRecorder = zone.GameObject.AddComponent<ContactRecorder>();
            // At 0.25 the ball already rests on the ground and is below the zone, which spans 1.5
            // to 2.5. From 4 it has to fall through the zone first.
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, kind == IgnoreKind.LayerMatrixWhileTouching ? 0.25f : 4f), layer: ballLayer);
            var recorder = ball.GameObject.AddComponent<ContactRecorder>();
            if (kind == IgnoreKind.LayerMatrix) Physics2D.IgnoreLayerCollision(ballLayer, groundLayer);
            if (kind == IgnoreKind.Pair)
            {
                Physics2D.IgnoreCollision(ball.GetComponent<Collider2D>(), ground);
                Physics2D.IgnoreCollision(ball.GetComponent<Collider2D>(), zone);
            }
            if (kind == IgnoreKind.LayerMatrixWhileTouching)
            {
                host.Advance(0.5f);
                Assert.Equal(1, recorder.CollisionEnters);
                // The layers are given in the opposite order to the call above. The rule has no
                // direction, as the query at the end confirms.
                Physics2D.IgnoreLayerCollision(groundLayer, ballLayer);
            }

            host.Advance(1.5f);

            if (kind == IgnoreKind.None)
            {
                // The ground's top is at zero, so a ball at rest has its centre one radius, 0.25,
                // above it.
                Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
                Assert.Equal(1, recorder.CollisionEnters);
                Assert.Equal(1, zoneRecorder.TriggerEnters);
                Assert.Equal(1, zoneRecorder.TriggerExits);
                return;
            }
            Assert.True(ball.Transform.Position.Y < -2f, $"ball stopped at {ball.Transform.Position}");
            // In the touching case this holds because the ball started below the zone; in the
            // others, because the zone is ignored.
            Assert.Equal(0, zoneRecorder.TriggerEnters);
            Assert.Equal(0, recorder.TriggerEnters);
            if (kind == IgnoreKind.LayerMatrixWhileTouching)
            {
                // The enter from before the rule is not repeated, and the rule ends the running
                // contact with one exit.
                Assert.Equal(1, recorder.CollisionEnters);
                Assert.Equal(1, recorder.CollisionExits);
            }
            else
            {
                Assert.Equal(0, recorder.CollisionEnters);
            }
            // The two kinds of rule are kept apart: ignoring a pair does not mark the layers, and
            // ignoring layers does not mark the pair.
            Assert.Equal(kind == IgnoreKind.Pair, Physics2D.GetIgnoreCollision(ball.GetComponent<Collider2D>(), ground));
            Assert.Equal(kind != IgnoreKind.Pair, Physics2D.GetIgnoreLayerCollision(ballLayer, groundLayer));
        }

        /// <summary>
        /// A ball falls through a zone onto the ground; a wider sensor on it leaves out the ground's layer. The
        /// sensor still meets the zone, the ball still lands, and the ground never reaches the sensor (nor the
        /// sensor the ground), also when the exclusion comes while the two already touch.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_sensor_that_excludes_a_layer_hears_the_others_and_its_body_still_lands(bool excludeWhileTouching)
        {
            const int ballLayer = 8, groundLayer = 9, zoneLayer = 10;
            // ExcludeLayers takes a bit mask, not a layer number: layer 9 becomes 1 << 9 = 512.
            const int groundMask = 1 << groundLayer;
            using var host = new TestHost();
            BoxCollider2D ground = PhysicsScene.Ground(layer: groundLayer);
            var groundRecorder = ground.GameObject.AddComponent<ContactRecorder>();
            BoxCollider2D zone = PhysicsScene.StaticBox("Zone", new Vector2(0f, 2f), new Vector2(4f, 1f), zoneLayer, trigger: true);
            var zoneRecorder = zone.GameObject.AddComponent<ContactRecorder>();
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, excludeWhileTouching ? 0.25f : 4f), layer: ballLayer);
            // As a child of the ball the sensor falls with it and belongs to its body. Its radius
            // of 0.4 against 0.25 makes it reach the ground before the ball lands.
            var sensorObject = new GameObject("Sensor", ball.Transform) { Layer = ballLayer };
            var sensor = sensorObject.AddComponent<CircleCollider2D>();
            sensor.IsTrigger = true;
            sensor.Radius = 0.4f;
            var sensorRecorder = sensorObject.AddComponent<ContactRecorder>();
            if (excludeWhileTouching)
            {
                host.Advance(0.2f);
                Assert.Equal(1, sensorRecorder.TriggerEnters);
                Assert.Same(ground, sensorRecorder.LastOther);
            }
            // The exclusion is set on the sensor alone. The ball's own collider is on the same
            // layer and must go on hitting the ground.
            sensor.ExcludeLayers = groundMask;
            // Taken after the exclusion, so a trigger call the ground receives from here on would
            // show up as a difference.
            int groundTriggersBefore = groundRecorder.TriggerEnters + groundRecorder.TriggerStays;

            host.Advance(1.5f);

            Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
            Assert.Equal(groundMask, sensor.ExcludeLayers);
            if (excludeWhileTouching)
            {
                // The touch that was going on ends, once, and none begins again.
                Assert.Equal(1, sensorRecorder.TriggerEnters);
                Assert.Equal(1, sensorRecorder.TriggerExits);
                Assert.Same(ground, sensorRecorder.LastOther);
            }
            else
            {
                Assert.Equal(1, sensorRecorder.TriggerEnters);
                Assert.Equal(1, sensorRecorder.TriggerExits);
                // The sensor passes the zone and later overlaps the ground. That the zone is still
                // the last one heard shows the ground went unreported.
                Assert.Same(zone, sensorRecorder.LastOther);
                // The ball's collider and the sensor both cross the zone, so the count may exceed
                // one and just a lower bound is checked.
                Assert.True(zoneRecorder.TriggerEnters >= 1, "the zone hears the ball's colliders");
            }
            Assert.Equal(groundTriggersBefore, groundRecorder.TriggerEnters + groundRecorder.TriggerStays);
            Assert.True(groundRecorder.CollisionEnters >= 1, "the ball's own collider still lands on the ground");
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Destroying_a_body_inside_its_collision_callback_ends_its_events_and_new_bodies_can_be_made(bool immediate)
        {
            using var host = new TestHost();
            var log = new PhysicsScene.LogCapture();
            BoxCollider2D ground = PhysicsScene.Ground();
            var groundRecorder = ground.GameObject.AddComponent<ContactRecorder>();
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, 2f));
            var ballRecorder = ball.GameObject.AddComponent<ContactRecorder>();
            Rigidbody2D spawned = null;
            // Runs while contacts are being reported, so bodies are created and destroyed in the
            // midst of that. The spawned ball has no recorder and therefore does not spawn
            // another.
            ballRecorder.OnEnter = (self, _) =>
            {
                spawned = PhysicsScene.Ball(new Vector2(3f, 2f), name: "Spawned");
                // DestroyImmediate removes the object inside the callback, while Destroy leaves it
                // until the end of the frame. The expected counts are the same for both.
                if (immediate) GameObject.DestroyImmediate(self.GameObject);
                else GameObject.Destroy(self.GameObject);
            };

            host.Advance(2f);

            Assert.True(ball.GameObject.IsDestroyed);
            Assert.Equal(1, ballRecorder.CollisionEnters);
            Assert.Equal(0, ballRecorder.CollisionStays);
            // A destroyed body hears no exit for its own contact; the surviving ground does, as
            // checked below.
            Assert.Equal(0, ballRecorder.CollisionExits);
            // The ground saw the dead ball enter and leave once, then the new ball arrive.
            Assert.Equal(2, groundRecorder.CollisionEnters);
            Assert.Equal(1, groundRecorder.CollisionExits);
            Assert.NotNull(spawned);
            Assert.InRange(spawned.Transform.Position.Y, 0.2f, 0.3f);
            Assert.Empty(log.Problems);
        }

        [Fact]
        public void Deactivating_or_disabling_ends_contact_once_and_coming_back_enters_again()
        {
            using var host = new TestHost();
            BoxCollider2D ground = PhysicsScene.Ground();
            var groundRecorder = ground.GameObject.AddComponent<ContactRecorder>();
            // Starts at its resting height, so contact begins without a fall.
            Rigidbody2D ball = PhysicsScene.Ball(new Vector2(0f, 0.25f));
            host.Advance(0.5f);
            // Each round below adds one exit and one enter, so the enters stay one ahead: 1 and 0
            // here, 4 and 3 at the end.
            Assert.Equal(1, groundRecorder.CollisionEnters);

            ball.GameObject.SetActive(false);
            host.Advance(0.5f);
            Assert.Equal(1, groundRecorder.CollisionExits);

            ball.GameObject.SetActive(true);
            host.Advance(0.5f);
            Assert.Equal(2, groundRecorder.CollisionEnters);

            var circle = ball.GetComponent<Collider2D>();
            // Disables the collider alone; the object and its body stay active, yet the contact
            // ends just as it did with the whole object off.
            circle.Enabled = false;
            host.Advance(0.1f);
            circle.Enabled = true;
            host.Advance(0.5f);
            Assert.Equal(2, groundRecorder.CollisionExits);
            Assert.Equal(3, groundRecorder.CollisionEnters);

            // Off and on again between two steps still counts as leaving and coming back.
            circle.Enabled = false;
            circle.Enabled = true;
            host.Advance(0.1f);
            Assert.Equal(3, groundRecorder.CollisionExits);
            Assert.Equal(4, groundRecorder.CollisionEnters);
        }

        [Fact]
        public void Trigger_on_a_child_reports_to_its_body_and_obeys_simulated()
        {
            using var host = new TestHost();
            var root = new GameObject("Character");
            var rb = root.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            var rootRecorder = root.AddComponent<ContactRecorder>();
            var sensor = new GameObject("Range", root.Transform);
            var range = sensor.AddComponent<CircleCollider2D>();
            range.Radius = 1f;
            range.IsTrigger = true;
            // The post spans 0.4 to 0.6 in X, inside the sensor's radius of 1, so the two overlap
            // from the start.
            PhysicsScene.StaticBox("Post", new Vector2(0.5f, 0f), new Vector2(0.2f, 0.2f));

            host.Advance(0.2f);
            Assert.Equal(1, rootRecorder.TriggerEnters);
            Assert.Same(rb, range.AttachedRigidbody);
            // The point lies inside the sensor and away from the post, so the sensor is the one
            // collider that can answer. This also shows that point queries find triggers.
            Assert.Same(range, Physics2D.OverlapPoint(new Vector2(-0.5f, 0f)));

            // Taking the body out of the simulation affects the child's collider too: the running
            // touch ends with an exit, and the same point query then finds nothing.
            rb.Simulated = false;
            host.Advance(0.2f);
            Assert.Equal(1, rootRecorder.TriggerExits);
            Assert.Null(Physics2D.OverlapPoint(new Vector2(-0.5f, 0f)));
        }
    }
}
