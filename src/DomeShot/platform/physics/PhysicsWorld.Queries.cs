/*
 * Answers spatial questions in two stages. Rays are handed to Aether's own ray cast, while circle
 * casts and overlaps first collect fixtures by bounding box into the candidates list and then
 * decide with exact geometry on each one. Both routes filter through Accepts, which turns a
 * fixture into its collider. Queries that return several ray or cast hits merge them per collider
 * in hitScratch, then sort and copy them out. The scratch lists, buffers and ray fields are shared
 * by the whole world object, so queries on one world must not nest or run on several threads at
 * once.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace platform.physics
{
    /// <summary>
    /// Queries: rays, circle casts and overlaps against a layer mask. They see the world as it stands after the last
    /// step plus colliders added or removed since (transform moves since the last step are not seen until the next
    /// one, or until <see cref="SyncTransforms"/>). Nothing here allocates except the "All" variants' result arrays.
    /// </summary>
    public sealed partial class PhysicsWorld
    {
        /// <summary>Rays and casts longer than this are cut; the world is a pitch, not a planet.</summary>
        public const float MaxQueryDistance = 10000f;

        /// <summary>
        /// The largest gap that counts as contact. On a slanted approach each step is shorter than
        /// the last and the gap may never reach exactly zero, so CastAgainst needs a margin to stop
        /// at.
        /// </summary>
        private const float CastTolerance = 0.0005f;
        /// <summary>
        /// Upper limit on the steps CastAgainst spends on one child shape; a child whose gap has
        /// not closed by then gives no hit.
        /// </summary>
        private const int CastIterations = 48;

        /// <summary>
        /// Fixtures found by the latest Gather. Queries empty it when they finish, so it does not
        /// hold on to fixtures that are later removed.
        /// </summary>
        private readonly List<Fixture> candidates = new(64);
        private readonly List<RaycastHit2D> hitScratch = new();
        /// <summary>
        /// The three delegates are created on first use and kept, since converting an instance
        /// method to a delegate on each query would allocate.
        /// </summary>
        private QueryReportFixtureDelegate gatherCallback;
        private RayCastReportFixtureDelegate rayClosestCallback;
        private RayCastReportFixtureDelegate rayAllCallback;
        /// <summary>
        /// World-space vertices of the shape under test, overwritten for each shape. It is separate
        /// from boxScratch because BoxOverlaps reads the query box and the shape's vertices
        /// together.
        /// </summary>
        private Vector2[] polygonScratch = new Vector2[16];
        private readonly Vector2[] boxScratch = new Vector2[4];

        /// <summary>
        /// These fields carry the query's arguments into the ray callbacks, whose signature is
        /// fixed by Aether, and bring the result back. They mean something only during one ray
        /// query.
        /// </summary>
        private int rayMask;
        private float rayLength;
        private RaycastHit2D rayBest;

        // ---- rays ----

        public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            // Must come first: it syncs the world, makes the direction a unit vector and limits
            // the distance, and the end point below is computed from both.
            if (!PrepareRay(origin, ref direction, ref distance, layerMask)) return default;
            if (QueriesStartInColliders)
            {
                // A start inside a collider is answered without casting, as a hit at distance 0.
                // There is no surface to take a normal from, so it points back against the ray.
                Collider2D inside = FirstContaining(origin, layerMask);
                if (inside != null) return new RaycastHit2D(inside, origin, -direction, 0f, 0f, origin);
            }
            rayBest = default;
            rayClosestCallback ??= RayClosest;
            AetherWorld.RayCast(rayClosestCallback, origin.ToAether(), (origin + direction * distance).ToAether());
            RaycastHit2D hit = rayBest;
            // Cleared so the world does not keep a reference to the collider after the query.
            rayBest = default;
            return hit;
        }

        /// <summary>Every collider along the ray, nearest first, into the caller's array; returns how many.</summary>
        public int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
            int layerMask = Physics2D.DefaultRaycastLayers)
        {
            if (results == null || results.Length == 0 || !PrepareRay(origin, ref direction, ref distance, layerMask)) return 0;
            hitScratch.Clear();
            // Containing colliders go in first at distance 0. If the ray also reports one of them
            // further on, AddHit keeps the zero-distance entry.
            if (QueriesStartInColliders) CollectContaining(origin, layerMask, direction);
            rayAllCallback ??= RayAll;
            AetherWorld.RayCast(rayAllCallback, origin.ToAether(), (origin + direction * distance).ToAether());
            return CopySortedHits(results);
        }

        /// <summary>
        /// For equal points the length is 0, so a fixed direction stands in: dividing by zero would
        /// give NaN, which PrepareRay rejects. The start point is then still tested for a
        /// containing collider when QueriesStartInColliders is on.
        /// </summary>
        public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            Vector2 d = end - start;
            float length = d.Length();
            return Raycast(start, length > 0f ? d / length : Vector2.UnitX, length, layerMask);
        }

        /// <summary>
        /// Normalises the direction in place and stores the mask and length for the callbacks. A
        /// direction of (3, 4) with distance 20 becomes (0.6, 0.8), so the ray ends 12 right and 16
        /// up from the origin. Returns false, meaning no hits, for a direction of nearly zero
        /// length or a NaN origin.
        /// </summary>
        private bool PrepareRay(Vector2 origin, ref Vector2 direction, ref float distance, int layerMask)
        {
            EnsureSynced();
            float len = direction.Length();
            // Written as a negated comparison so that a NaN length, which fails every comparison,
            // is rejected too.
            if (!(len > 1e-9f) || float.IsNaN(origin.X) || float.IsNaN(origin.Y)) return false;
            direction /= len;
            // NaN is named separately because "greater than" is false for it. The infinite default
            // is cut here as well, before it is multiplied into an end point.
            if (float.IsNaN(distance) || distance > MaxQueryDistance) distance = MaxQueryDistance;
            if (distance < 0f) distance = 0f;
            rayMask = layerMask;
            rayLength = distance;
            return true;
        }

        /// <summary>
        /// The return value steers Aether's cast: -1 ignores the fixture, and a fraction shortens
        /// the ray to that point. After each accepted hit only nearer ones can be reported, so the
        /// last one stored is the closest and needs no comparison. The fraction is of the full ray:
        /// 0.25 of a length of 20 is a distance of 5.
        /// </summary>
        private float RayClosest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
        {
            if (!Accepts(fixture, rayMask, out Collider2D c)) return -1f;
            Vector2 p = point.ToNumerics();
            rayBest = new RaycastHit2D(c, p, normal.ToNumerics(), fraction * rayLength, fraction, p);
            return fraction;
        }

        /// <summary>
        /// Returning 1 leaves the ray at full length so that farther colliders are reported too.
        /// Reports come in no useful order and may repeat a collider, which AddHit and
        /// CopySortedHits sort out.
        /// </summary>
        private float RayAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
        {
            if (!Accepts(fixture, rayMask, out Collider2D c)) return -1f;
            Vector2 p = point.ToNumerics();
            AddHit(new RaycastHit2D(c, p, normal.ToNumerics(), fraction * rayLength, fraction, p));
            return 1f;
        }

        // ---- circle casts ----

        /// <summary>Sweeps a circle along the direction and reports the first collider it would touch.</summary>
        public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
            int layerMask = Physics2D.DefaultRaycastLayers)
        {
            if (!PrepareCast(origin, radius, ref direction, ref distance, layerMask)) return default;
            RaycastHit2D best = default;
            float bestT = float.MaxValue;
            for (int i = 0; i < candidates.Count; i++)
            {
                Fixture f = candidates[i];
                if (!Accepts(f, layerMask, out Collider2D c)) continue;
                // Candidates are in tree order, so all of them must be tried. On equal distances
                // the earlier candidate stays.
                if (CastAgainst(f, origin, radius, direction, distance, out float t, out Vector2 point, out Vector2 normal) && t < bestT)
                {
                    bestT = t;
                    // A cast of zero length is allowed and can still hit at its start, so the
                    // fraction is set to 0 instead of dividing by zero. The last argument is the
                    // circle's centre at contact, which differs from the contact point.
                    best = new RaycastHit2D(c, point, normal, t, distance > 0f ? t / distance : 0f, origin + direction * t);
                }
            }
            candidates.Clear();
            return best;
        }

        /// <summary>Every collider the swept circle would touch, nearest first, into the caller's array; returns how many.</summary>
        public int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results,
            float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            if (results == null || results.Length == 0 || !PrepareCast(origin, radius, ref direction, ref distance, layerMask)) return 0;
            hitScratch.Clear();
            for (int i = 0; i < candidates.Count; i++)
            {
                Fixture f = candidates[i];
                if (!Accepts(f, layerMask, out Collider2D c)) continue;
                if (CastAgainst(f, origin, radius, direction, distance, out float t, out Vector2 point, out Vector2 normal))
                    AddHit(new RaycastHit2D(c, point, normal, t, distance > 0f ? t / distance : 0f, origin + direction * t));
            }
            candidates.Clear();
            return CopySortedHits(results);
        }

        /// <summary>
        /// Gathers everything near the whole sweep: the box around the start and end centres, grown
        /// by the radius. From (0, 0) to (10, 0) with radius 1 it spans (-1, -1) to (11, 1). A
        /// negative or NaN radius is refused. On success the candidates are filled, and the caller
        /// must clear them.
        /// </summary>
        private bool PrepareCast(Vector2 origin, float radius, ref Vector2 direction, ref float distance, int layerMask)
        {
            if (!PrepareRay(origin, ref direction, ref distance, layerMask) || !(radius >= 0f)) return false;
            Vector2 end = origin + direction * distance;
            Vector2 min = Vector2.Min(origin, end) - new Vector2(radius);
            Vector2 max = Vector2.Max(origin, end) + new Vector2(radius);
            Gather(min, max);
            return true;
        }

        /// <summary>
        /// Conservative advancement: step the circle forward by its gap to the shape until the gap closes. A point
        /// moving in a straight line closes a gap at most as fast as it moves, so no step overshoots.
        /// </summary>
        private bool CastAgainst(Fixture f, Vector2 origin, float radius, Vector2 direction, float distance,
            out float hitT, out Vector2 hitPoint, out Vector2 hitNormal)
        {
            hitT = float.MaxValue;
            hitPoint = default;
            hitNormal = default;
            bool found = false;
            // Distances are measured from the circle's centre to the shape's core, so contact
            // happens when they equal both radii together.
            float reach = radius + f.Shape.Radius;
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                float t = 0f;
                // Example: radius 0.5 moves along +X from 0 towards a circle of radius 1 centred
                // at x = 5. The reach is 1.5 and the distance 5, so the first step is 3.5. There
                // the gap is 0: the hit is at t = 3.5, with normal (-1, 0) and point x = 4. A
                // circle moving away sees the gap grow, and t soon passes the distance.
                for (int iter = 0; iter < CastIterations && t <= distance; iter++)
                {
                    Vector2 center = origin + direction * t;
                    float d = CoreDistance(f, child, center, out Vector2 closest);
                    float gap = d - reach;
                    if (gap > CastTolerance)
                    {
                        t += gap;
                        continue;
                    }
                    // Contact before any movement means the cast began touching this child; with
                    // the setting off, that child is left out and the others are still tried.
                    if (t == 0f && !QueriesStartInColliders) break;
                    // Keeps the earliest contact among the children, such as the segments of a
                    // chain.
                    if (t < hitT)
                    {
                        hitT = t;
                        // With the centre on or inside the core there is no direction to divide
                        // out, so the normal opposes the motion and the point is the centre
                        // itself.
                        Vector2 n = d > 1e-6f ? (center - closest) / d : -direction;
                        hitNormal = n;
                        // The closest point lies on the core; moving it out by the shape's radius
                        // puts it on the real surface.
                        hitPoint = d > 1e-6f ? closest + n * f.Shape.Radius : center;
                        found = true;
                    }
                    break;
                }
            }
            return found;
        }

        // ---- overlaps ----

        /// <summary>A collider overlapping the circle, or null.</summary>
        public Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            // The gathered square is only a rough filter, as its corners lie outside the circle.
            // The first candidate that passes the exact test wins, which need not be the nearest.
            Gather(point - new Vector2(radius), point + new Vector2(radius));
            Collider2D found = null;
            for (int i = 0; i < candidates.Count && found == null; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && CircleOverlaps(candidates[i], point, radius)) found = c;
            candidates.Clear();
            return found;
        }

        public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            if (results == null) return 0;
            Gather(point - new Vector2(radius), point + new Vector2(radius));
            int count = 0;
            // The count check also protects AddUnique, which writes without testing for room.
            for (int i = 0; i < candidates.Count && count < results.Length; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && CircleOverlaps(candidates[i], point, radius)) AddUnique(results, ref count, c);
            candidates.Clear();
            return count;
        }

        /// <summary>
        /// Duplicates are checked before the geometry, so further fixtures of a listed collider
        /// cost no distance test. With no match the array is empty, not null.
        /// </summary>
        public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            Gather(point - new Vector2(radius), point + new Vector2(radius));
            var list = new List<Collider2D>();
            for (int i = 0; i < candidates.Count; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && !list.Contains(c) && CircleOverlaps(candidates[i], point, radius)) list.Add(c);
            candidates.Clear();
            return list.ToArray();
        }

        /// <summary>A collider overlapping the box (centre, size, rotation in degrees), or null.</summary>
        public Collider2D OverlapBox(Vector2 point, Vector2 size, float angle = 0f, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            // The corners live in boxScratch and stay valid only until the next BoxCorners call.
            Vector2[] box = BoxCorners(point, size, angle);
            GatherAround(box);
            Collider2D found = null;
            for (int i = 0; i < candidates.Count && found == null; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && BoxOverlaps(candidates[i], box)) found = c;
            candidates.Clear();
            return found;
        }

        public int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            if (results == null) return 0;
            Vector2[] box = BoxCorners(point, size, angle);
            GatherAround(box);
            int count = 0;
            for (int i = 0; i < candidates.Count && count < results.Length; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && BoxOverlaps(candidates[i], box)) AddUnique(results, ref count, c);
            candidates.Clear();
            return count;
        }

        public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle = 0f, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            Vector2[] box = BoxCorners(point, size, angle);
            GatherAround(box);
            var list = new List<Collider2D>();
            for (int i = 0; i < candidates.Count; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && !list.Contains(c) && BoxOverlaps(candidates[i], box)) list.Add(c);
            candidates.Clear();
            return list.ToArray();
        }

        /// <summary>A collider containing the point, or null.</summary>
        public Collider2D OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            EnsureSynced();
            return FirstContaining(point, layerMask);
        }

        public int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = Physics2D.DefaultRaycastLayers)
        {
            if (results == null) return 0;
            // A box of zero size is enough to find fixtures whose bounds contain the point;
            // TestPoint then decides on the true shape.
            Gather(point, point);
            int count = 0;
            AVector2 p = point.ToAether();
            for (int i = 0; i < candidates.Count && count < results.Length; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && candidates[i].TestPoint(ref p)) AddUnique(results, ref count, c);
            candidates.Clear();
            return count;
        }

        // ---- shared pieces ----

        private bool Accepts(Fixture f, int layerMask, out Collider2D collider)
        {
            collider = f.Tag as Collider2D;
            if (collider == null || f.Body == null || !f.Body.Enabled) return false;
            if (f.IsSensor && !QueriesHitTriggers) return false;
            if (!collider.IsActiveAndEnabled) return false;
            return (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0;
        }

        /// <summary>
        /// Syncs the world, then replaces the candidates with fixtures whose bounding boxes meet
        /// the area. Bounds can meet where shapes do not, so callers must still apply Accepts and
        /// an exact test.
        /// </summary>
        private void Gather(Vector2 min, Vector2 max)
        {
            EnsureSynced();
            candidates.Clear();
            gatherCallback ??= GatherOne;
            var box = new AABB(min.ToAether(), max.ToAether());
            AetherWorld.QueryAABB(gatherCallback, ref box);
        }

        /// <summary>
        /// A rotated box is searched through the upright box around its corners, which is larger
        /// than the box itself, so BoxOverlaps has to confirm each candidate.
        /// </summary>
        private void GatherAround(Vector2[] corners)
        {
            Vector2 min = corners[0], max = corners[0];
            for (int i = 1; i < corners.Length; i++)
            {
                min = Vector2.Min(min, corners[i]);
                max = Vector2.Max(max, corners[i]);
            }
            Gather(min, max);
        }

        /// <summary>
        /// Returning true tells Aether to go on with the search. Fixtures with a single proxy
        /// cannot repeat, so they skip the linear lookup.
        /// </summary>
        private bool GatherOne(Fixture f)
        {
            // A chain reports once per segment; keep each fixture once.
            if (f.ProxyCount > 1 && candidates.Contains(f)) return true;
            candidates.Add(f);
            return true;
        }

        private Collider2D FirstContaining(Vector2 point, int layerMask)
        {
            Gather(point, point);
            AVector2 p = point.ToAether();
            Collider2D found = null;
            for (int i = 0; i < candidates.Count && found == null; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && candidates[i].TestPoint(ref p)) found = c;
            candidates.Clear();
            return found;
        }

        /// <summary>
        /// Adds a zero-distance hit for each collider around the ray's start. It uses and clears
        /// the candidates, while the hits themselves build up in hitScratch.
        /// </summary>
        private void CollectContaining(Vector2 point, int layerMask, Vector2 direction)
        {
            Gather(point, point);
            AVector2 p = point.ToAether();
            for (int i = 0; i < candidates.Count; i++)
                if (Accepts(candidates[i], layerMask, out Collider2D c) && candidates[i].TestPoint(ref p))
                    AddHit(new RaycastHit2D(c, point, -direction, 0f, 0f, point));
            candidates.Clear();
        }

        /// <summary>Keeps the nearest hit per collider.</summary>
        private void AddHit(RaycastHit2D hit)
        {
            for (int i = 0; i < hitScratch.Count; i++)
            {
                if (hitScratch[i].Collider != hit.Collider) continue;
                if (hit.Distance < hitScratch[i].Distance) hitScratch[i] = hit;
                return;
            }
            hitScratch.Add(hit);
        }

        /// <summary>
        /// Insertion sort in place, which allocates nothing and keeps equal distances in their
        /// order. Sorting precedes cutting, so a short array gets the nearest hits: distances 7, 3,
        /// 5 with room for two give 3, 5 and a count of 2.
        /// </summary>
        private int CopySortedHits(RaycastHit2D[] results)
        {
            for (int i = 1; i < hitScratch.Count; i++)
            {
                RaycastHit2D h = hitScratch[i];
                int j = i - 1;
                while (j >= 0 && hitScratch[j].Distance > h.Distance)
                {
                    hitScratch[j + 1] = hitScratch[j];
                    j--;
                }
                hitScratch[j + 1] = h;
            }
            int n = Math.Min(results.Length, hitScratch.Count);
            for (int i = 0; i < n; i++) results[i] = hitScratch[i];
            hitScratch.Clear();
            return n;
        }

        /// <summary>
        /// A collider can own several fixtures, so it is looked up among the entries written so
        /// far. Precondition: count is below the array's length.
        /// </summary>
        private static void AddUnique(Collider2D[] results, ref int count, Collider2D c)
        {
            for (int i = 0; i < count; i++)
                if (results[i] == c) return;
            results[count++] = c;
        }

        /// <summary>
        /// Touching counts as overlap, and a centre inside a polygon has distance 0 and so passes.
        /// </summary>
        private bool CircleOverlaps(Fixture f, Vector2 center, float radius)
        {
            float reach = radius + f.Shape.Radius;
            for (int child = 0; child < f.Shape.ChildCount; child++)
                if (CoreDistance(f, child, center, out _) <= reach) return true;
            return false;
        }

        /// <summary>
        /// Corners run counter-clockwise, as ConvexDistance requires; taking absolute sizes keeps
        /// that order for negative input. Size (4, 2) turned by 90 degrees about the origin gives
        /// (1, -2), (1, 2), (-1, 2), (-1, -2).
        /// </summary>
        private Vector2[] BoxCorners(Vector2 center, Vector2 size, float angleDegrees)
        {
            float a = angleDegrees * (MathF.PI / 180f);
            var ax = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (MathF.Abs(size.X) * 0.5f);
            var ay = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (MathF.Abs(size.Y) * 0.5f);
            boxScratch[0] = center - ax - ay;
            boxScratch[1] = center + ax - ay;
            boxScratch[2] = center + ax + ay;
            boxScratch[3] = center - ax + ay;
            return boxScratch;
        }

        private bool BoxOverlaps(Fixture f, Vector2[] box)
        {
            Shape shape = f.Shape;
            f.Body.GetTransform(out ATransform xf);
            for (int child = 0; child < shape.ChildCount; child++)
            {
                switch (shape)
                {
                    case CircleShape circle:
                    {
                        Vector2 c = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                        // Roles are swapped here: the box is the polygon and the circle's centre
                        // the point, so a centre within the box gives 0 and overlaps.
                        if (ConvexDistance(box, c, out _) <= circle.Radius) return true;
                        break;
                    }
                    case PolygonShape polygon:
                    {
                        int n = WorldVertices(polygon, ref xf);
                        if (ConvexOverlap(box, new ReadOnlySpan<Vector2>(polygonScratch, 0, n), shape.Radius)) return true;
                        break;
                    }
                    default:
                    {
                        // Edges and chains are tested one segment at a time, as an outline of two
                        // points.
                        SegmentOf(shape, child, ref xf, out Vector2 s0, out Vector2 s1);
                        polygonScratch[0] = s0;
                        polygonScratch[1] = s1;
                        if (ConvexOverlap(box, new ReadOnlySpan<Vector2>(polygonScratch, 0, 2), shape.Radius)) return true;
                        break;
                    }
                }
            }
            return false;
        }

        /// <summary>Distance from a point to a shape's core (its outline without the rounding radius); 0 inside.</summary>
        private float CoreDistance(Fixture f, int child, Vector2 point, out Vector2 closest)
        {
            Shape shape = f.Shape;
            f.Body.GetTransform(out ATransform xf);
            switch (shape)
            {
                case CircleShape circle:
                    closest = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                    return Vector2.Distance(point, closest);
                case PolygonShape polygon:
                {
                    int n = WorldVertices(polygon, ref xf);
                    return ConvexDistance(new ReadOnlySpan<Vector2>(polygonScratch, 0, n), point, out closest);
                }
                default:
                {
                    SegmentOf(shape, child, ref xf, out Vector2 s0, out Vector2 s1);
                    closest = ClosestOnSegment(s0, s1, point);
                    return Vector2.Distance(point, closest);
                }
            }
        }

        /// <summary>
        /// The buffer only grows and may hold stale vertices past the returned count, so callers
        /// must slice it to that count.
        /// </summary>
        private int WorldVertices(PolygonShape polygon, ref ATransform xf)
        {
            var vertices = polygon.Vertices;
            int n = vertices.Count;
            if (polygonScratch.Length < n) polygonScratch = new Vector2[n * 2];
            for (int i = 0; i < n; i++) polygonScratch[i] = ATransform.Multiply(vertices[i], ref xf).ToNumerics();
            return n;
        }

        private static void SegmentOf(Shape shape, int child, ref ATransform xf, out Vector2 s0, out Vector2 s1)
        {
            if (shape is EdgeShape edge)
            {
                s0 = ATransform.Multiply(edge.Vertex1, ref xf).ToNumerics();
                s1 = ATransform.Multiply(edge.Vertex2, ref xf).ToNumerics();
                return;
            }
            var chain = (ChainShape)shape;
            // Child i of a chain joins vertices i and i + 1, and the index wraps to 0 after the
            // last vertex.
            int next = child + 1 < chain.Vertices.Count ? child + 1 : 0;
            s0 = ATransform.Multiply(chain.Vertices[child], ref xf).ToNumerics();
            s1 = ATransform.Multiply(chain.Vertices[next], ref xf).ToNumerics();
        }

        /// <summary>Distance from a point to a counter-clockwise convex polygon; 0 (and the point itself) inside.</summary>
        private static float ConvexDistance(ReadOnlySpan<Vector2> polygon, Vector2 point, out Vector2 closest)
        {
            // Two points enclose no area, so a segment is never "inside".
            bool inside = polygon.Length >= 3;
            float best = float.MaxValue;
            closest = point;
            for (int i = 0; i < polygon.Length; i++)
            {
                Vector2 a = polygon[i];
                Vector2 b = polygon[(i + 1) % polygon.Length];
                Vector2 e = b - a;
                // The cross product is negative when the point is right of the edge, which is
                // outside for counter-clockwise order. For the edge (0, 0) to (2, 0) and the point
                // (1, -1) it is -2. A point on the edge gives 0 and stays inside.
                if (e.X * (point.Y - a.Y) - e.Y * (point.X - a.X) < 0f) inside = false;
                Vector2 q = ClosestOnSegment(a, b, point);
                // Squared distances order the same way, so one square root at the end is enough.
                float d = Vector2.DistanceSquared(point, q);
                if (d < best)
                {
                    best = d;
                    closest = q;
                }
            }
            if (inside)
            {
                closest = point;
                return 0f;
            }
            return MathF.Sqrt(best);
        }

        private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
        {
            Vector2 ab = b - a;
            float len2 = ab.LengthSquared();
            // A segment of almost no length would make the division below blow up, so its start
            // point stands for it.
            if (len2 <= 1e-12f) return a;
            // Clamping keeps the result on the segment: from (0, 0) to (4, 0) the point (6, 3)
            // gives 24 / 16 = 1.5, cut to 1, which is the end (4, 0).
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return a + ab * t;
        }

        /// <summary>Separating-axis test of two convex outlines (a segment counts as a flat one), grown by a margin.</summary>
        private static bool ConvexOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float margin) =>
            !HasSeparatingAxis(a, b, margin) && !HasSeparatingAxis(b, a, margin);

        /// <summary>
        /// Tries only the normals of the first outline's edges, which is why ConvexOverlap calls it
        /// both ways round. One axis with a gap proves the outlines apart.
        /// </summary>
        private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other, float margin)
        {
            for (int i = 0; i < edges.Length; i++)
            {
                Vector2 e = edges[(i + 1) % edges.Length] - edges[i];
                float len = e.Length();
                if (len <= 1e-9f) continue;
                // Unit length matters: it keeps the projections in world units, so the margin can
                // be added to them directly.
                var axis = new Vector2(e.Y / len, -e.X / len);
                Project(edges, axis, out float minA, out float maxA);
                Project(other, axis, out float minB, out float maxB);
                // With spans 0 to 2 and 2.05 to 3 and a margin of 0.01, 2.05 exceeds 2.01 and the
                // outlines are apart. Spans that just touch count as overlapping.
                if (minB > maxA + margin || minA > maxB + margin) return true;
            }
            return false;
        }

        /// <summary>
        /// Needs at least one point, as the first one seeds both ends of the span.
        /// </summary>
        private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
        {
            min = max = Vector2.Dot(points[0], axis);
            for (int i = 1; i < points.Length; i++)
            {
                float d = Vector2.Dot(points[i], axis);
                if (d < min) min = d;
                else if (d > max) max = d;
            }
        }
    }
}
