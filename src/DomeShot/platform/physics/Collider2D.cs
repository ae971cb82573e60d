using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using platform.engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace platform.physics
{
    /// <summary>
    /// A shape on an object. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or a parent (offset by
    /// its transform relative to that body); without one it is static. Shapes follow the transform's scale, rotation
    /// and mirroring. Changes made by game code (size, trigger flag, layer, enabling) reach the simulation at the next
    /// physics step or query.
    /// </summary>
    public abstract class Collider2D : Behaviour
    {
        // Ids order contacts the same way every run, so each run counts from one.
        private sealed class IdCounter { public int Last; }

        private bool isTrigger;
        private Vector2 offset;
        private PhysicsMaterial2D sharedMaterial;
        private PhysicsWorld world;

        internal readonly int Id = Interlocked.Increment(ref EngineRuntime.Current.GetOrCreate(static () => new IdCounter()).Last);
        internal readonly List<Fixture> Fixtures = new();
        internal int RegistryIndex = -1;
        internal Rigidbody2D Attached;
        internal Body StaticBody;
        internal Body Host;

        /// <summary>Bumped when the collider leaves the simulation, so a contact that resumes later is a new one.</summary>
        internal int Epoch;

        internal int ShapeVersion;
        private int builtShapeVersion = -1;
        private Matrix3x2 builtToBody;
        private PhysicsMaterial2D builtMaterial;
        private int builtMaterialVersion = -1;
        private bool materialDirty;
        internal int CachedLayer = -1;
        internal List<int> IgnoredPartners;
        internal uint ExcludedMask;

        // Pose of a static collider's own body when it was last placed.
        private Vector2 staticPosition;
        private float staticAngle;

        /// <summary>
        /// A trigger reports overlaps and does not push. The swept (time-of-impact) test skips triggers, so a fast
        /// body can cross a thin trigger between two steps without a report: a goal line needs the ball's centre
        /// checked between steps, or a trigger deeper than the ball travels in one step (speed × 0.02 s).
        /// </summary>
        public bool IsTrigger
        {
            get => isTrigger;
            set
            {
                if (isTrigger == value) return;
                isTrigger = value;
                ShapeChanged();
            }
        }

        /// <summary>
        /// Layers this collider never touches, as a mask, on top of the world's layer matrix. A trigger that listens
        /// only for some of its layer's partners leaves out the rest, so the physics tests no pairs nobody hears.
        /// </summary>
        public int ExcludeLayers
        {
            get => (int)ExcludedMask;
            set
            {
                if (ExcludedMask == (uint)value) return;
                ExcludedMask = (uint)value;
                Refilter();
            }
        }

        /// <summary>Centre of the shape in the object's local space.</summary>
        public Vector2 Offset
        {
            get => offset;
            set
            {
                if (offset == value) return;
                offset = value;
                ShapeChanged();
            }
        }

        /// <summary>Friction and bounciness of this collider; when null, the body's material or the default one.</summary>
        public PhysicsMaterial2D SharedMaterial
        {
            get => sharedMaterial;
            set
            {
                sharedMaterial = value;
                MarkMaterialDirty();
            }
        }

        /// <summary>The body this collider moves with, or null for a static collider.</summary>
        public Rigidbody2D AttachedRigidbody
        {
            get
            {
                if (RegistryIndex >= 0 && builtShapeVersion >= 0) return Attached;
                return PhysicsWorld.FindAttachedBody(this);
            }
        }

        /// <summary>World-space box around the shape.</summary>
        public Bounds2D Bounds
        {
            get
            {
                world?.EnsureSynced();
                bool any = false;
                AABB total = default;
                for (int i = 0; i < Fixtures.Count; i++)
                {
                    Fixture f = Fixtures[i];
                    if (f.Body == null) continue;
                    f.Body.GetTransform(out ATransform xf);
                    for (int child = 0; child < f.Shape.ChildCount; child++)
                    {
                        f.Shape.ComputeAABB(out AABB box, ref xf, child);
                        if (!any) total = box;
                        else total.Combine(ref box);
                        any = true;
                    }
                }
                if (!any) return new Bounds2D(Transform.Position.XY(), Vector2.Zero);
                return Bounds2D.FromMinMax(total.LowerBound.ToNumerics(), total.UpperBound.ToNumerics());
            }
        }

        /// <summary>True while this collider touches the other one.</summary>
        public bool IsTouching(Collider2D other)
        {
            if (other == null || Host == null) return false;
            for (var edge = Host.ContactList; edge != null; edge = edge.Next)
            {
                var c = edge.Contact;
                if (!c.IsTouching) continue;
                if ((c.FixtureA.Tag == this && c.FixtureB.Tag == other) || (c.FixtureB.Tag == this && c.FixtureA.Tag == other)) return true;
            }
            return false;
        }

        /// <summary>True while this collider touches any collider on one of the layers.</summary>
        public bool IsTouchingLayers(int layerMask = LayerMask.Everything)
        {
            if (Host == null) return false;
            for (var edge = Host.ContactList; edge != null; edge = edge.Next)
            {
                var c = edge.Contact;
                if (!c.IsTouching) continue;
                object other = c.FixtureA.Tag == this ? c.FixtureB.Tag : c.FixtureB.Tag == this ? c.FixtureA.Tag : null;
                if (other is Collider2D o && o.IsAlive() && (layerMask & (1 << o.GameObject.Layer)) != 0) return true;
            }
            return false;
        }

        /// <summary>True when the world point lies inside the shape.</summary>
        public bool OverlapPoint(Vector2 point)
        {
            world?.EnsureSynced();
            AVector2 p = point.ToAether();
            for (int i = 0; i < Fixtures.Count; i++)
                if (Fixtures[i].Body != null && Fixtures[i].TestPoint(ref p)) return true;
            return false;
        }

        protected internal override void OnEnable()
        {
            world = PhysicsWorld.For(EngineRuntime.Current);
            world.Register(this);
        }

        protected internal override void OnDisable()
        {
            Epoch++;
            world?.MarkStructureDirty();
        }

        protected internal override void OnDestroy()
        {
            Epoch++;
            world?.MarkStructureDirty();
        }

        /// <summary>Adds the collider's shapes, in the host body's local space, to the list.</summary>
        internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

        /// <summary>Stores a shape value and rebuilds the shape when it really changed.</summary>
        protected void SetShapeValue<T>(ref T field, T value) where T : IEquatable<T>
        {
            if (field.Equals(value)) return;
            field = value;
            ShapeChanged();
        }

        protected void ShapeChanged()
        {
            ShapeVersion++;
            world?.MarkStructureDirty();
        }

        internal void MarkMaterialDirty()
        {
            materialDirty = true;
            world?.MarkStructureDirty();
        }

        internal bool NeedsBuild(in Matrix3x2 toBody, Body host) =>
            builtShapeVersion != ShapeVersion || Host != host || !NearlyEqual(toBody, builtToBody);

        internal void Build(Body host, in Matrix3x2 toBody, List<Shape> scratch)
        {
            RemoveFixtures();
            scratch.Clear();
            try
            {
                BuildShapes(toBody, scratch);
            }
            catch (Exception e)
            {
                EngineLog.Warning($"Collider on '{Name}' could not be built: {e.Message}");
                scratch.Clear();
            }
            PhysicsMaterial2D material = EffectiveMaterial();
            for (int i = 0; i < scratch.Count; i++)
            {
                Shape shape = scratch[i];
                shape.Density = isTrigger ? 0f : 1f;
                Fixture f = host.CreateFixture(shape);
                f.Tag = this;
                f.IsSensor = isTrigger;
                f.Friction = material.Friction;
                f.Restitution = material.Bounciness;
                Fixtures.Add(f);
            }
            scratch.Clear();
            Host = host;
            builtToBody = toBody;
            builtShapeVersion = ShapeVersion;
            builtMaterial = material;
            builtMaterialVersion = material.Version;
            materialDirty = false;
        }

        /// <summary>Carries a material change into the fixtures and into contacts already touching.</summary>
        internal void SyncMaterial()
        {
            PhysicsMaterial2D material = EffectiveMaterial();
            if (!materialDirty && material == builtMaterial && material.Version == builtMaterialVersion) return;
            materialDirty = false;
            builtMaterial = material;
            builtMaterialVersion = material.Version;
            for (int i = 0; i < Fixtures.Count; i++)
            {
                Fixtures[i].Friction = material.Friction;
                Fixtures[i].Restitution = material.Bounciness;
            }
            if (Host == null) return;
            for (var edge = Host.ContactList; edge != null; edge = edge.Next)
            {
                var c = edge.Contact;
                if (c.FixtureA.Tag != this && c.FixtureB.Tag != this) continue;
                c.ResetFriction();
                c.ResetRestitution();
            }
        }

        /// <summary>Makes the library ask the collision filter again for every contact of this collider.</summary>
        internal void Refilter()
        {
            for (int i = 0; i < Fixtures.Count; i++)
            {
                Fixture f = Fixtures[i];
                if (f.Body == null) continue;
                f.CollisionCategories = Category.Cat2;
                f.CollisionCategories = Category.Cat1;
            }
        }

        internal void RemoveFixtures()
        {
            // The library works the body's mass out again from the shapes left; the body's own mass goes back on
            // before the next step.
            if (Fixtures.Count > 0 && Attached != null) Attached.MassDirty = true;
            for (int i = 0; i < Fixtures.Count; i++)
            {
                Fixture f = Fixtures[i];
                if (f.Body != null && f.Body.World != null) f.Body.Remove(f);
                f.Tag = null;
            }
            Fixtures.Clear();
            Host = null;
            builtShapeVersion = -1;
        }

        /// <summary>Leaves the current body (its shapes go with it); the next sync attaches the collider again.</summary>
        internal void Detach()
        {
            RemoveFixtures();
            Attached = null;
        }

        internal void LeaveSimulation(PhysicsWorld owner)
        {
            RemoveFixtures();
            if (Attached != null) Attached.AttachedColliders.Remove(this);
            Attached = null;
            if (StaticBody != null)
            {
                owner.AetherWorld.Remove(StaticBody);
                StaticBody = null;
            }
            CachedLayer = -1;
        }

        internal Body EnsureStaticBody(PhysicsWorld owner, out bool created)
        {
            created = false;
            if (StaticBody != null) return StaticBody;
            Matrix3x2 m = Transform.WorldMatrix;
            staticPosition = new Vector2(m.M31, m.M32);
            staticAngle = Rigidbody2D.BodyAngle(m);
            StaticBody = owner.AetherWorld.CreateBody(staticPosition.ToAether(), staticAngle, BodyType.Static);
            // Only bullets are swept against static geometry (see Rigidbody2D.CollisionDetectionMode).
            StaticBody.IgnoreCCD = true;
            created = true;
            return StaticBody;
        }

        internal void DropStaticBody(PhysicsWorld owner)
        {
            if (StaticBody == null) return;
            if (Host == StaticBody) RemoveFixtures();
            owner.AetherWorld.Remove(StaticBody);
            StaticBody = null;
        }

        /// <summary>Moves a static collider's own body where its transform now is.</summary>
        internal void PlaceStaticBody()
        {
            Matrix3x2 m = Transform.WorldMatrix;
            var p = new Vector2(m.M31, m.M32);
            float angle = Rigidbody2D.BodyAngle(m);
            if (Vector2.DistanceSquared(p, staticPosition) <= 1e-10f && MathF.Abs(Rigidbody2D.WrapAngle(angle - staticAngle)) <= 1e-5f) return;
            staticPosition = p;
            staticAngle = angle;
            StaticBody.SetTransform(p.ToAether(), angle);
        }

        private PhysicsMaterial2D EffectiveMaterial() =>
            sharedMaterial ?? Attached?.SharedMaterial ?? world?.DefaultMaterial ?? PhysicsWorld.FallbackMaterial;

        private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
        {
            const float e = 1e-4f;
            return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
                   && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
        }

        // ---- helpers for the shape builders ----

        /// <summary>Length of the local x and y axes after the transform (the scale the shape sees).</summary>
        protected static Vector2 AxisScale(in Matrix3x2 m) =>
            new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

        protected static AVector2 ToBody(in Matrix3x2 m, Vector2 local) => Vector2.Transform(local, m).ToAether();
    }
}
