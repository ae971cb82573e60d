using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using platform.engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace platform.physics
{
    /// <summary>
    /// The 2D physics of one engine run, on top of the physics library's world. Units are metres and seconds; the
    /// engine steps it at the fixed delta (0.02 s).
    ///
    /// Facts of the library that shape how it is used:
    ///  - a body moves at most 2 m per step (100 m/s at 0.02 s); faster bodies are slowed down;
    ///  - a fast body passes through a thin dynamic body unless it is continuous (a bullet); against static bodies
    ///    every dynamic body is swept;
    ///  - the swept test skips triggers (see <see cref="Collider2D.IsTrigger"/>);
    ///  - impacts slower than 1 m/s do not bounce, whatever the bounciness;
    ///  - two dynamic bodies made at exactly the same spot can push each other apart very slowly;
    ///  - the library's world is locked during its step: nothing here calls game code from inside it. Contacts are
    ///    only recorded during the step and the callbacks run from <see cref="DispatchCallbacks"/>; what game code
    ///    changes (new, moved, enabled, destroyed bodies and colliders) reaches the library at the next step or query.
    /// Solver iterations are passed to every step; the library's static settings are never changed.
    /// </summary>
    public sealed partial class PhysicsWorld : IPhysicsStepper
    {
        public static readonly Vector2 DefaultGravity = new(0f, -9.81f);
        internal static readonly PhysicsMaterial2D FallbackMaterial = new("Default");

        private readonly List<Rigidbody2D> bodies = new();
        private readonly List<Collider2D> colliders = new();
        private readonly List<Shape> shapeScratch = new();
        private readonly uint[] layerCollisionMasks = new uint[32];
        private readonly HashSet<long> ignoredPairs = new();
        private readonly ContactTracker contacts = new();
        private bool structureDirty;

        public PhysicsWorld()
        {
            AetherWorld = new World(DefaultGravity.ToAether());
            for (int i = 0; i < 32; i++) layerCollisionMasks[i] = uint.MaxValue;
            AetherWorld.ContactManager.ContactFilter = ShouldCollide;
            AetherWorld.ContactManager.BeginContact = contacts.OnBeginContact;
        }

        /// <summary>The world of the current run, made and installed as the run's physics stepper on first use.</summary>
        public static PhysicsWorld Current => For(EngineRuntime.Current);

        internal static PhysicsWorld For(EngineRuntime runtime)
        {
            PhysicsWorld world = runtime.GetOrCreate(static () => new PhysicsWorld());
            runtime.Physics ??= world;
            return world;
        }

        internal World AetherWorld { get; }

        /// <summary>
        /// What the physics library itself has allocated while stepping, in bytes: its narrow phase copies shape
        /// vertices for every sensor and continuous-collision test, which nothing on this side can avoid. Also what
        /// rebuilding a collider that moved on its body costs (a foot swung by its kick): the library's new fixture,
        /// proxies, shape copies and contacts. Moving the old fixture's vertices in place instead would keep contacts
        /// the library drops today and so change how play runs.
        /// </summary>
        public long LibraryBytesAllocated { get; private set; }

        /// <summary>Counts what the library allocated since <paramref name="before"/> (bytes of this thread) as its own.</summary>
        internal void CountLibraryBytes(long before) => LibraryBytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;

        /// <summary>Time spent inside the physics library's step, so a benchmark can tell its share from the game's.</summary>
        public TimeSpan LibraryTime { get; private set; }

        public Vector2 Gravity
        {
            get => AetherWorld.Gravity.ToNumerics();
            set => AetherWorld.Gravity = value.ToAether();
        }

        public int VelocityIterations { get; set; } = 8;
        public int PositionIterations { get; set; } = 3;

        /// <summary>When false the world does not step and reports nothing; bodies keep their state.</summary>
        public bool Simulated { get; set; } = true;

        /// <summary>Whether queries report triggers.</summary>
        public bool QueriesHitTriggers { get; set; } = true;

        /// <summary>Whether a cast or ray that starts inside a collider reports it (at distance 0).</summary>
        public bool QueriesStartInColliders { get; set; } = true;

        /// <summary>Material of colliders that have none (and whose body has none).</summary>
        public PhysicsMaterial2D DefaultMaterial { get; set; } = new("Default");

        public int BodyCount => bodies.Count;
        public int ColliderCount => colliders.Count;

        // ---- layers and pairs ----

        public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
        {
            CheckLayer(layerA);
            CheckLayer(layerB);
            if (GetIgnoreLayerCollision(layerA, layerB) == ignore) return;
            if (ignore)
            {
                layerCollisionMasks[layerA] &= ~(1u << layerB);
                layerCollisionMasks[layerB] &= ~(1u << layerA);
            }
            else
            {
                layerCollisionMasks[layerA] |= 1u << layerB;
                layerCollisionMasks[layerB] |= 1u << layerA;
            }
            RefilterLayer(layerA);
            if (layerB != layerA) RefilterLayer(layerB);
        }

        public bool GetIgnoreLayerCollision(int layerA, int layerB)
        {
            CheckLayer(layerA);
            CheckLayer(layerB);
            return (layerCollisionMasks[layerA] & (1u << layerB)) == 0;
        }

        /// <summary>The layers a layer collides with, as a mask.</summary>
        public int GetLayerCollisionMask(int layer)
        {
            CheckLayer(layer);
            return (int)layerCollisionMasks[layer];
        }

        public void SetLayerCollisionMask(int layer, int mask)
        {
            CheckLayer(layer);
            for (int other = 0; other < 32; other++) IgnoreLayerCollision(layer, other, (mask & (1 << other)) == 0);
        }

        /// <summary>Stops (or restarts) contacts between two colliders, triggers included.</summary>
        public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
        {
            if (a == null || b == null || a == b) return;
            long key = PairKey(a.Id, b.Id);
            if (ignore)
            {
                if (!ignoredPairs.Add(key)) return;
                (a.IgnoredPartners ??= new List<int>()).Add(b.Id);
                (b.IgnoredPartners ??= new List<int>()).Add(a.Id);
            }
            else
            {
                if (!ignoredPairs.Remove(key)) return;
                a.IgnoredPartners?.Remove(b.Id);
                b.IgnoredPartners?.Remove(a.Id);
            }
            a.Refilter();
            b.Refilter();
        }

        public bool GetIgnoreCollision(Collider2D a, Collider2D b) =>
            a != null && b != null && ignoredPairs.Contains(PairKey(a.Id, b.Id));

        internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

        private static void CheckLayer(int layer)
        {
            if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        }

        /// <summary>The library's contact filter: the layer matrix, each collider's excluded layers and the ignored pairs; called inside its step.</summary>
        private bool ShouldCollide(Fixture fixtureA, Fixture fixtureB)
        {
            if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return true;
            int la = a.CachedLayer, lb = b.CachedLayer;
            if (la >= 0 && lb >= 0)
            {
                if ((layerCollisionMasks[la] & (1u << lb)) == 0) return false;
                if ((a.ExcludedMask & (1u << lb)) != 0 || (b.ExcludedMask & (1u << la)) != 0) return false;
            }
            return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a.Id, b.Id));
        }

        private void RefilterLayer(int layer)
        {
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].CachedLayer == layer) colliders[i].Refilter();
        }

        // ---- registration ----

        internal void Register(Rigidbody2D rb)
        {
            structureDirty = true;
            if (rb.RegistryIndex >= 0) return;
            rb.RegistryIndex = bodies.Count;
            bodies.Add(rb);
        }

        internal void Register(Collider2D c)
        {
            structureDirty = true;
            if (c.RegistryIndex >= 0) return;
            c.RegistryIndex = colliders.Count;
            colliders.Add(c);
        }

        private void Unregister(Rigidbody2D rb)
        {
            int i = rb.RegistryIndex;
            int last = bodies.Count - 1;
            bodies[i] = bodies[last];
            bodies[i].RegistryIndex = i;
            bodies.RemoveAt(last);
            rb.RegistryIndex = -1;
        }

        private void Unregister(Collider2D c)
        {
            int i = c.RegistryIndex;
            int last = colliders.Count - 1;
            colliders[i] = colliders[last];
            colliders[i].RegistryIndex = i;
            colliders.RemoveAt(last);
            c.RegistryIndex = -1;
        }

        internal void MarkStructureDirty() => structureDirty = true;

        /// <summary>Applies pending additions, removals and shape changes (queries call this; transforms are left alone).</summary>
        internal void EnsureSynced()
        {
            if (structureDirty && !AetherWorld.IsLocked) Sync(false);
        }

        /// <summary>Carries every transform change into the simulation now instead of at the next step.</summary>
        public void SyncTransforms()
        {
            if (!AetherWorld.IsLocked) Sync(true);
        }

        // ---- stepping ----

        public void Step(float dt)
        {
            if (!Simulated || AetherWorld.IsLocked) return;
            Sync(true);
            AVector2 gravity = AetherWorld.Gravity;
            for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt, gravity);

            var iterations = new SolverIterations
            {
                VelocityIterations = Math.Max(1, VelocityIterations),
                PositionIterations = Math.Max(1, PositionIterations),
                TOIVelocityIterations = Settings.TOIVelocityIterations,
                TOIPositionIterations = Settings.TOIPositionIterations,
                AutoClearForces = true,
            };
            long before = GC.GetAllocatedBytesForCurrentThread();
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            AetherWorld.Step(dt, ref iterations);
            LibraryTime += System.Diagnostics.Stopwatch.GetElapsedTime(started);
            LibraryBytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;

            for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
            contacts.Collect(AetherWorld);
        }

        public void DispatchCallbacks()
        {
            contacts.Dispatch();
        }

        /// <summary>
        /// Brings the library's bodies and fixtures in line with the components: bodies that left, colliders that
        /// moved to another body, changed shapes, layers and materials, and (before a step) moved transforms.
        /// </summary>
        private void Sync(bool pushTransforms)
        {
            structureDirty = false;

            for (int i = bodies.Count - 1; i >= 0; i--)
            {
                Rigidbody2D rb = bodies[i];
                if (rb.IsDestroyed || !rb.IsActiveAndEnabled)
                {
                    Unregister(rb);
                    rb.LeaveSimulation(rb.IsDestroyed);
                    continue;
                }
                rb.EnterSimulation();
            }

            for (int i = colliders.Count - 1; i >= 0; i--)
            {
                Collider2D c = colliders[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled)
                {
                    Unregister(c);
                    c.LeaveSimulation(this);
                    if (c.IsDestroyed) ForgetIgnoredPairs(c);
                    continue;
                }
                SyncCollider(c, pushTransforms);
            }

            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].MassDirty) bodies[i].ApplyMass();
        }

        private void SyncCollider(Collider2D c, bool pushTransforms)
        {
            Rigidbody2D rb = FindAttachedBody(c);
            if (rb != c.Attached)
            {
                c.Attached?.AttachedColliders.Remove(c);
                c.Detach();
                c.Attached = rb;
                if (rb != null)
                {
                    rb.AttachedColliders.Add(c);
                    c.DropStaticBody(this);
                }
            }

            Body host;
            Matrix3x2 ownerMatrix;
            if (rb != null)
            {
                host = rb.EnsureBody();
                if (host == null) return;
                ownerMatrix = rb.Transform.WorldMatrix;
            }
            else
            {
                host = c.EnsureStaticBody(this, out bool created);
                if (pushTransforms && !created) c.PlaceStaticBody();
                ownerMatrix = c.Transform.WorldMatrix;
            }

            int layer = c.GameObject.Layer & 31;
            if (layer != c.CachedLayer)
            {
                c.CachedLayer = layer;
                c.Refilter();
            }

            Matrix3x2 toBody = ToBodySpace(c.Transform.WorldMatrix, ownerMatrix);
            if (c.NeedsBuild(toBody, host))
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                c.Build(host, toBody, shapeScratch);
                LibraryBytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
                if (rb != null) rb.MassDirty = true;
            }
            else
            {
                c.SyncMaterial();
            }
        }

        /// <summary>The collider's local space expressed in the body frame of the owner (its position and physical angle).</summary>
        private static Matrix3x2 ToBodySpace(in Matrix3x2 colliderWorld, in Matrix3x2 ownerWorld)
        {
            float angle = Rigidbody2D.BodyAngle(ownerWorld);
            Matrix3x2 inverseFrame = Matrix3x2.CreateTranslation(-ownerWorld.M31, -ownerWorld.M32) * Matrix3x2.CreateRotation(-angle);
            return colliderWorld * inverseFrame;
        }

        /// <summary>The nearest rigid body on the collider's object or a parent.</summary>
        internal static Rigidbody2D FindAttachedBody(Collider2D c)
        {
            for (Transform t = c.Transform; t != null; t = t.Parent)
            {
                IReadOnlyList<Component> list = t.GameObject.Components;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is Rigidbody2D rb && !rb.IsDestroyed) return rb;
            }
            return null;
        }

        private void ForgetIgnoredPairs(Collider2D c)
        {
            List<int> partners = c.IgnoredPartners;
            if (partners == null) return;
            for (int i = 0; i < partners.Count; i++) ignoredPairs.Remove(PairKey(c.Id, partners[i]));
            partners.Clear();
        }
    }
}
