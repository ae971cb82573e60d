/*
 * Forwards static calls to the PhysicsWorld of the current run, so game code needs no reference to
 * it. Apart from the layer constants it keeps no state: each property and method goes through W,
 * which reads PhysicsWorld.Current anew on each use. A setting changed here is therefore written
 * to the world that is current at that moment. Query arguments pass through unchanged, and the
 * limits and null checks are applied in PhysicsWorld.
 */
using System.Numerics;

namespace platform.physics
{
    /// <summary>Static view of the current run's <see cref="PhysicsWorld"/>, the way game code calls it.</summary>
    public static class Physics2D
    {
        /// <summary>Every layer except 2 ("Ignore Raycast").</summary>
        public const int DefaultRaycastLayers = ~(1 << 2);

        /// <summary>
        /// All 32 bits are set, so unlike DefaultRaycastLayers this mask also accepts layer 2.
        /// </summary>
        public const int AllLayers = ~0;

        /// <summary>
        /// Looked up on each access. Caching the world in a field would leave calls aimed at the
        /// old one after Current changes.
        /// </summary>
        private static PhysicsWorld W => PhysicsWorld.Current;

        public static PhysicsWorld World => W;

        public static Vector2 Gravity
        {
            get => W.Gravity;
            set => W.Gravity = value;
        }

        public static int VelocityIterations
        {
            get => W.VelocityIterations;
            set => W.VelocityIterations = value;
        }

        public static int PositionIterations
        {
            get => W.PositionIterations;
            set => W.PositionIterations = value;
        }

        /// <summary>Switches the whole simulation off (bodies freeze, no callbacks) and on.</summary>
        public static bool Simulated
        {
            get => W.Simulated;
            set => W.Simulated = value;
        }

        /// <summary>
        /// When false, sensor fixtures are dropped from rays, casts and overlaps alike. The value
        /// stays in force for later queries, so code that flips it for one query must put it back.
        /// </summary>
        public static bool QueriesHitTriggers
        {
            get => W.QueriesHitTriggers;
            set => W.QueriesHitTriggers = value;
        }

        /// <summary>
        /// Affects rays and circle casts that begin inside or touching a collider; the overlap
        /// queries do not read it.
        /// </summary>
        public static bool QueriesStartInColliders
        {
            get => W.QueriesStartInColliders;
            set => W.QueriesStartInColliders = value;
        }

        public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => W.IgnoreLayerCollision(layerA, layerB, ignore);
        public static bool GetIgnoreLayerCollision(int layerA, int layerB) => W.GetIgnoreLayerCollision(layerA, layerB);
        public static int GetLayerCollisionMask(int layer) => W.GetLayerCollisionMask(layer);
        public static void SetLayerCollisionMask(int layer, int mask) => W.SetLayerCollisionMask(layer, mask);
        public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => W.IgnoreCollision(a, b, ignore);
        public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => W.GetIgnoreCollision(a, b);
        public static void SyncTransforms() => W.SyncTransforms();

        /// <summary>
        /// The direction may have any length because it is normalised first, so distance is in
        /// world units. The infinite default is cut to PhysicsWorld.MaxQueryDistance, and a zero
        /// direction gives the default, empty hit.
        /// </summary>
        public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
            W.Raycast(origin, direction, distance, layerMask);

        /// <summary>
        /// Only the first "returned count" entries are written; older entries after them stay in
        /// the array and must not be read.
        /// </summary>
        public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers) => W.RaycastNonAlloc(origin, direction, results, distance, layerMask);

        public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => W.Linecast(start, end, layerMask);

        public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers) => W.CircleCast(origin, radius, direction, distance, layerMask);

        public static int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results,
            float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
            W.CircleCastNonAlloc(origin, radius, direction, results, distance, layerMask);

        public static Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => W.OverlapCircle(point, radius, layerMask);

        public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
            W.OverlapCircleAll(point, radius, layerMask);

        /// <summary>
        /// Stops when the array is full and sorts nothing, so a short array holds some of the
        /// overlapping colliders, not the nearest.
        /// </summary>
        public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
            W.OverlapCircleNonAlloc(point, radius, results, layerMask);

        /// <summary>
        /// The size is the full width and height: (4, 2) reaches 2 and 1 units from the centre.
        /// </summary>
        public static Collider2D OverlapBox(Vector2 point, Vector2 size, float angle = 0f, int layerMask = DefaultRaycastLayers) =>
            W.OverlapBox(point, size, angle, layerMask);

        public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle = 0f, int layerMask = DefaultRaycastLayers) =>
            W.OverlapBoxAll(point, size, angle, layerMask);

        /// <summary>
        /// The angle has no default here because the required results array follows it.
        /// </summary>
        public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
            W.OverlapBoxNonAlloc(point, size, angle, results, layerMask);

        public static Collider2D OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => W.OverlapPoint(point, layerMask);

        public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
            W.OverlapPointNonAlloc(point, results, layerMask);
    }
}
