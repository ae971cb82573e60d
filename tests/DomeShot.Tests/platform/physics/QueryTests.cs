/*
 * Checks the static Physics2D queries (casts, rays, lines and overlaps) against scenes small
 * enough to work out each expected distance by hand. Most tests start from Build, which stacks a
 * ground, a crate and a trigger box on the x = 0 axis and steps the host before handing them back.
 * The queries then pick among the three through layer masks, through the trigger and start-inside
 * switches on Physics2D, or through plain geometry. The last test builds its own scene for polygon
 * and capsule shapes.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Platform.Physics
{
    public class QueryTests
    {
        /// <summary>
        /// These are layer indices, not masks; a query needs them shifted, as in 1 &lt;&lt;
        /// GroundLayer.
        /// </summary>
        private const int GroundLayer = 8, StadiumLayer = 9;

        /// <summary>Ground (top at y = 0) on layer 8, a crate (y 1.5 to 2.5) on layer 9 above it, a trigger on 9 higher up.</summary>
        private static (BoxCollider2D ground, BoxCollider2D crate, BoxCollider2D zone) Build(TestHost host)
        {
            // Resulting spans in y at x = 0: ground -1 to 0, crate 1.5 to 2.5, zone 3.5 to 4.5.
            // The crate and the zone both reach from x = -0.5 to 0.5. The distances expected in
            // the tests follow from these numbers, so moving a box here means recalculating them.
            BoxCollider2D ground = PhysicsScene.Ground(layer: GroundLayer);
            BoxCollider2D crate = PhysicsScene.StaticBox("Crate", new Vector2(0f, 2f), new Vector2(1f, 1f), StadiumLayer);
            BoxCollider2D zone = PhysicsScene.StaticBox("Zone", new Vector2(0f, 4f), new Vector2(1f, 1f), StadiumLayer, trigger: true);
            host.Step(2);
            return (ground, crate, zone);
        }

        /// <summary>
        /// Distance is how far the circle's centre travels, not the gap between the origin and the
        /// surface. The same cast is repeated with different masks, lengths and trigger settings so
        /// that a changed result can only come from that one input.
        /// </summary>
        [Fact]
        public void Circle_cast_hits_the_first_collider_on_the_masked_layers()
        {
            using var host = new TestHost();
            var (ground, crate, zone) = Build(host);
            Vector2 origin = new(0f, 6f);

            RaycastHit2D groundHit = Physics2D.CircleCast(origin, 0.5f, -Vector2.UnitY, 20f, 1 << GroundLayer);
            Assert.True(groundHit);
            Assert.Same(ground, groundHit.Collider);
            // The centre starts at y = 6 and stops one radius above the ground at y = 0.5, which
            // is 5.5 m of travel. The range leans to the short side, allowing a cast to stop
            // slightly before touching.
            Assert.InRange(groundHit.Distance, 5.47f, 5.51f);
            Assert.Equal(new Vector2(0f, 1f), groundHit.Normal, new Vector2Comparer(0.01f));
            Assert.InRange(groundHit.Point.Y, -0.02f, 0.02f);
            // Centroid is the circle's centre at the moment of the hit, so it lies a radius above
            // Point.
            Assert.InRange(groundHit.Centroid.Y, 0.49f, 0.53f);

            RaycastHit2D stadiumHit = Physics2D.CircleCast(origin, 0.5f, -Vector2.UnitY, 20f, 1 << StadiumLayer);
            Assert.Same(zone, stadiumHit.Collider);
            // With triggers counted, the zone is met first. Once they are ignored, the same cast
            // goes through it and reaches the crate top at 2.5, so the travel is 6 - 2.5 - 0.5 =
            // 3.
            Physics2D.QueriesHitTriggers = false;
            stadiumHit = Physics2D.CircleCast(origin, 0.5f, -Vector2.UnitY, 20f, 1 << StadiumLayer);
            Assert.Same(crate, stadiumHit.Collider);
            Assert.InRange(stadiumHit.Distance, 2.97f, 3.01f);

            // Only 2 m of travel brings the circle's lower edge to y = 3.5, well short of the
            // ground.
            Assert.False(Physics2D.CircleCast(origin, 0.5f, -Vector2.UnitY, 2f, 1 << GroundLayer));
            // No collider sits on layer 3, so the mask leaves nothing to hit.
            Assert.False(Physics2D.CircleCast(origin, 0.5f, -Vector2.UnitY, 20f, 1 << 3));
            // Sideways past the crate's edge: a cast that only grazes the corner from outside misses.
            Assert.False(Physics2D.CircleCast(new Vector2(1.1f, 2f), 0.5f, Vector2.UnitY, 5f, 1 << StadiumLayer));
        }

        /// <summary>
        /// Covers a shape that already overlaps at the start: it is reported with distance exactly
        /// 0, unless QueriesStartInColliders is off.
        /// </summary>
        [Fact]
        public void Cast_starting_inside_a_collider_reports_it_at_distance_zero()
        {
            using var host = new TestHost();
            var (ground, _, _) = Build(host);
            // The circle's lowest point is at 0.1 - 0.25 = -0.15, already below the ground's
            // surface.
            RaycastHit2D hit = Physics2D.CircleCast(new Vector2(3f, 0.1f), 0.25f, -Vector2.UnitY, 0.3f, 1 << GroundLayer);
            Assert.Same(ground, hit.Collider);
            Assert.Equal(0f, hit.Distance);

            // The ground spans y = -1 to 0, so this ray starts in the middle of it and points up
            // and out.
            RaycastHit2D ray = Physics2D.Raycast(new Vector2(3f, -0.5f), Vector2.UnitY, 5f, 1 << GroundLayer);
            Assert.Same(ground, ray.Collider);
            Assert.Equal(0f, ray.Distance);

            Physics2D.QueriesStartInColliders = false;
            // The ray leaves the ground without entering anything else on that layer, so ignoring
            // the collider it starts in turns the hit into a miss.
            Assert.False(Physics2D.Raycast(new Vector2(3f, -0.5f), Vector2.UnitY, 5f, 1 << GroundLayer));
        }

        /// <summary>
        /// Uses rays down the x = 0 axis, which cross the zone, the crate and the ground in that
        /// order, then a horizontal line and a ray into empty space.
        /// </summary>
        [Fact]
        public void Raycasts_report_point_normal_distance_and_all_hits_in_order()
        {
            using var host = new TestHost();
            var (ground, crate, zone) = Build(host);

            RaycastHit2D hit = Physics2D.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 20f);
            Assert.Same(zone, hit.Collider);
            // From y = 10 to the zone's top at 4.5 is 5.5 m. Fraction is the same length divided
            // by the cast length, 5.5 / 20 = 0.275.
            Assert.Equal(5.5f, hit.Distance, 2);
            Assert.Equal(5.5f / 20f, hit.Fraction, 3);
            Assert.Equal(new Vector2(0f, 4.5f), hit.Point, new Vector2Comparer(0.01f));

            // The buffer has more room than there are colliders, so the returned count of 3 comes
            // from the scene and not from the array's size. Only the first n entries are
            // meaningful.
            var results = new RaycastHit2D[8];
            int n = Physics2D.RaycastNonAlloc(new Vector2(0f, 10f), -Vector2.UnitY, results, 20f);
            Assert.Equal(3, n);
            Assert.Same(zone, results[0].Collider);
            Assert.Same(crate, results[1].Collider);
            Assert.Same(ground, results[2].Collider);

            // The line runs left to right at the crate's mid-height and meets its left side first,
            // which is why the normal points to -x.
            RaycastHit2D line = Physics2D.Linecast(new Vector2(-5f, 2f), new Vector2(5f, 2f), 1 << StadiumLayer);
            Assert.Same(crate, line.Collider);
            Assert.Equal(new Vector2(-1f, 0f), line.Normal, new Vector2Comparer(0.01f));
            Assert.False(Physics2D.Raycast(new Vector2(0f, 10f), Vector2.UnitY, 20f));
        }

        /// <summary>
        /// Tests circles, boxes and points placed close to the gaps between the colliders, then
        /// changes the scene without stepping to see whether the queries notice.
        /// </summary>
        [Fact]
        public void Overlaps_honour_the_layer_mask_and_see_changes_since_the_last_step()
        {
            using var host = new TestHost();
            var (ground, crate, _) = Build(host);

            // The circle centre at y = 1.3 lies between the ground top (0) and the crate's
            // underside (1.5). Radius 0.4 reaches up to 1.7 and touches the crate, 1.4 reaches
            // down to -0.1 and touches the ground, and 0.15 covers only 1.15 to 1.45 and touches
            // neither.
            Assert.Same(crate, Physics2D.OverlapCircle(new Vector2(0f, 1.3f), 0.4f, 1 << StadiumLayer));
            Assert.Same(ground, Physics2D.OverlapCircle(new Vector2(0f, 1.3f), 1.4f, 1 << GroundLayer));
            Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 1.3f), 0.15f, Physics2D.AllLayers));

            var buffer = new Collider2D[4];
            // Centre 0.75 with radius 0.8 spans -0.05 to 1.55, just enough to touch both ground
            // and crate. The mask in the next call cuts that to the ground alone.
            Assert.Equal(2, Physics2D.OverlapCircleNonAlloc(new Vector2(0f, 0.75f), 0.8f, buffer, Physics2D.AllLayers));
            Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(new Vector2(0f, 0.75f), 0.8f, buffer, 1 << GroundLayer));
            Assert.Same(ground, buffer[0]);
            Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(0f, 0.75f), 0.8f).Length);

            // Turned by 45 degrees the small box reaches 0.35 m to the side instead of 0.25 m.
            Assert.Same(crate, Physics2D.OverlapBox(new Vector2(0.8f, 2f), new Vector2(0.5f, 0.5f), 45f, 1 << StadiumLayer));
            // Unturned, the box's left side is at 0.8 - 0.25 = 0.55, outside the crate's edge at
            // 0.5. Turned, its corner reaches about 0.8 - 0.35 = 0.45, which is inside.
            Assert.Null(Physics2D.OverlapBox(new Vector2(0.8f, 2f), new Vector2(0.5f, 0.5f), 0f, 1 << StadiumLayer));
            Assert.Null(Physics2D.OverlapBox(new Vector2(0.8f, 2f), new Vector2(0.5f, 0.5f), 45f, 1 << GroundLayer));
            Assert.Same(crate, Physics2D.OverlapPoint(new Vector2(0.2f, 2.2f)));

            // A collider switched off, or a new one, counts at once, without waiting for a step.
            crate.Enabled = false;
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0.2f, 2.2f)));
            // The new box is queried with no host step in between; the point (5.2, 5.2) lies
            // within its span of 4.5 to 5.5 on both axes.
            BoxCollider2D fresh = PhysicsScene.StaticBox("Fresh", new Vector2(5f, 5f), Vector2.One, StadiumLayer);
            Assert.Same(fresh, Physics2D.OverlapPoint(new Vector2(5.2f, 5.2f)));
            Assert.Equal(new Vector2(5f, 5f), fresh.Bounds.Center, new Vector2Comparer(0.001f));
        }

        /// <summary>
        /// The L has no rigid body and stays where it is placed, while the capsule has one and
        /// falls beside it. The L's right end is at x = -4 and the capsule's left side at -3.25, so
        /// the two do not touch.
        /// </summary>
        [Fact]
        public void Polygon_and_capsule_colliders_collide_and_answer_queries()
        {
            using var host = new TestHost();
            BoxCollider2D ground = PhysicsScene.StaticBox("Ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
            var lGo = new GameObject("L");
            lGo.Transform.Position = new Vector3(-6f, 3f, 0f);
            var l = lGo.AddComponent<PolygonCollider2D>();
            // A concave L shape: cut into convex pieces.
            l.Points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 2f), new Vector2(0f, 2f) };
            var capsuleGo = new GameObject("Capsule");
            capsuleGo.Transform.Position = new Vector3(-3f, 3f, 0f);
            capsuleGo.AddComponent<Rigidbody2D>();
            var capsule = capsuleGo.AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(0.5f, 1.5f);

            // The capsule's lower end starts 2.25 m above the ground, a fall of roughly 0.7 s
            // under ordinary gravity, so two seconds leave time to settle.
            host.Advance(2f);

            // A capsule 1.5 m tall standing on y = 0 has its centre at 0.75.
            Assert.InRange(capsuleGo.Transform.Position.Y, 0.7f, 0.8f);
            // In the L's own coordinates this is (0.2, 1.5), inside the upright arm. The next
            // point is (1, 1.5), in the notch, which a plain convex hull around the outline would
            // partly fill.
            Assert.Same(l, Physics2D.OverlapPoint(new Vector2(-5.8f, 4.5f)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(-5f, 4.5f)));
            Assert.Same(ground, Physics2D.Raycast(new Vector2(5f, 5f), -Vector2.UnitY).Collider);
            Assert.Equal(5f, Physics2D.Raycast(new Vector2(5f, 5f), -Vector2.UnitY).Distance, 2);
            Assert.Equal(1.5f, capsule.Bounds.Size.Y, 2);
        }
    }
}
