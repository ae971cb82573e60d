using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using platform.engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace platform.physics
{
    /// <summary>
    /// Puts its object (and the colliders on it and on its children) under the physics simulation. The body follows
    /// the transform: a position or rotation set by game code is carried into the body (a teleport) before each
    /// step, and the simulated pose is written back into the transform after it.
    ///
    /// Angles: <see cref="Rotation"/> is the physical angle of the body in degrees, counter-clockwise. For an object
    /// that is not mirrored it equals the transform's world rotation; for an object mirrored by a y=180 turn it is
    /// the negated z angle, so a mirrored character standing upright still has rotation 0.
    /// </summary>
    public sealed class Rigidbody2D : Behaviour
    {
        private const float PoseEpsilon = 1e-5f;

        private Body body;
        private PhysicsWorld world;
        private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
        private float mass = 1f;
        private float linearDrag;
        private float angularDrag = 0.05f;
        private float gravityScale = 1f;
        private bool simulated = true;
        private bool useAutoMass;
        private RigidbodyConstraints2D constraints;
        private CollisionDetectionMode2D collisionDetection;
        private RigidbodySleepMode2D sleepMode = RigidbodySleepMode2D.StartAwake;
        private PhysicsMaterial2D sharedMaterial;

        // Pose of the transform when it was last carried into or read from the body.
        private Vector2 syncedPosition;
        private float syncedAngle;
        private bool hasSynced;
        private float lastBodyAngle;

        private bool hasMoveTarget;
        private Vector2 moveTarget;
        private bool hasRotationTarget;
        private float rotationTarget;
        private AVector2 velocityBeforeMove;
        private float angularVelocityBeforeMove;
        private bool movedThisStep;
        private bool rotatedThisStep;
        private AVector2 positionBeforeStep;
        private AVector2 velocityBeforeStep;

        internal readonly List<Collider2D> AttachedColliders = new();
        internal int RegistryIndex = -1;
        internal bool MassDirty = true;

        public RigidbodyType2D BodyType
        {
            get => bodyType;
            set
            {
                if (bodyType == value) return;
                bodyType = value;
                if (body == null || world.AetherWorld.IsLocked) return;
                body.BodyType = ToAether(value);
                // The library drops the body's contacts on a type change; a same-place teleport finds them again
                // now, so a ball made kinematic while lying on the ground keeps touching it instead of exiting.
                body.SetTransform(body.Position, body.Rotation);
                MassDirty = true;
                ApplyMass();
            }
        }

        /// <summary>True for a body moved only by game code (MovePosition, velocity); false makes it dynamic.</summary>
        public bool IsKinematic
        {
            get => bodyType == RigidbodyType2D.Kinematic;
            set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        }

        /// <summary>Kilograms. The shapes decide how the mass spreads (rotational inertia), not how much there is.</summary>
        public float Mass
        {
            get => useAutoMass && body != null && bodyType == RigidbodyType2D.Dynamic ? body.Mass : mass;
            set
            {
                mass = MathF.Max(0.0001f, value);
                MassDirty = true;
                ApplyMass();
            }
        }

        /// <summary>Mass from the colliders' areas (density 1) instead of <see cref="Mass"/>.</summary>
        public bool UseAutoMass
        {
            get => useAutoMass;
            set
            {
                useAutoMass = value;
                MassDirty = true;
                ApplyMass();
            }
        }

        /// <summary>Linear damping: the velocity shrinks by the factor 1 / (1 + dt × drag) every step.</summary>
        public float LinearDrag
        {
            get => linearDrag;
            set
            {
                linearDrag = MathF.Max(0f, value);
                if (body != null) body.LinearDamping = linearDrag;
            }
        }

        public float AngularDrag
        {
            get => angularDrag;
            set
            {
                angularDrag = MathF.Max(0f, value);
                if (body != null) body.AngularDamping = angularDrag;
            }
        }

        /// <summary>Multiplies world gravity for this body; 0 floats, 2 falls twice as fast.</summary>
        public float GravityScale
        {
            get => gravityScale;
            set => gravityScale = value;
        }

        /// <summary>When false the body and its colliders take no part in collisions, triggers or queries.</summary>
        public bool Simulated
        {
            get => simulated;
            set
            {
                if (simulated == value) return;
                simulated = value;
                if (body != null && RegistryIndex >= 0) body.Enabled = value;
                world?.MarkStructureDirty();
            }
        }

        public RigidbodyConstraints2D Constraints
        {
            get => constraints;
            set
            {
                constraints = value;
                if (body != null)
                {
                    body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                    MassDirty = true;
                    ApplyMass();
                }
            }
        }

        public bool FreezeRotation
        {
            get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
        }

        /// <summary>
        /// Continuous makes the body a bullet: swept against every body, so a fast shot cannot tunnel. Discrete,
        /// static and kinematic bodies are not swept at all (a sweep runs when either side asks for it): the
        /// library's sweep allocates, and slow bodies never need it.
        /// </summary>
        public CollisionDetectionMode2D CollisionDetectionMode
        {
            get => collisionDetection;
            set
            {
                collisionDetection = value;
                if (body != null) ApplyDetectionMode();
            }
        }

        public RigidbodyInterpolation2D Interpolation { get; set; }

        private void ApplyDetectionMode()
        {
            bool continuous = collisionDetection == CollisionDetectionMode2D.Continuous;
            body.IsBullet = continuous;
            body.IgnoreCCD = !continuous;
        }

        public RigidbodySleepMode2D SleepMode
        {
            get => sleepMode;
            set
            {
                sleepMode = value;
                if (body != null) body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep;
            }
        }

        /// <summary>Surface used by attached colliders that have no material of their own.</summary>
        public PhysicsMaterial2D SharedMaterial
        {
            get => sharedMaterial;
            set
            {
                sharedMaterial = value;
                for (int i = 0; i < AttachedColliders.Count; i++) AttachedColliders[i].MarkMaterialDirty();
            }
        }

        /// <summary>Metres per second.</summary>
        public Vector2 Velocity
        {
            get => body == null ? Vector2.Zero : body.LinearVelocity.ToNumerics();
            set
            {
                Body b = EnsureBody();
                if (b != null) b.LinearVelocity = value.ToAether();
            }
        }

        /// <summary>
        /// Metres per second, as the body went into the last physics step. Contact callbacks run after the step has
        /// already resolved the contact, so this is the velocity the body arrived with.
        /// </summary>
        public Vector2 VelocityBeforeStep => velocityBeforeStep.ToNumerics();

        /// <summary>Degrees per second, counter-clockwise.</summary>
        public float AngularVelocity
        {
            get => body == null ? 0f : body.AngularVelocity * Mathf.Rad2Deg;
            set
            {
                Body b = EnsureBody();
                if (b != null && !FreezeRotation) b.AngularVelocity = value * Mathf.Deg2Rad;
            }
        }

        /// <summary>World position of the body's origin (its object's position).</summary>
        public Vector2 Position
        {
            get => body != null && hasSynced ? body.Position.ToNumerics() : Transform.Position.XY();
            set
            {
                Vector3 p = Transform.Position;
                Transform.Position = new Vector3(value, p.Z);
                Teleport();
            }
        }

        /// <summary>Physical angle in degrees (see the class comment for mirrored objects).</summary>
        public float Rotation
        {
            get => (body != null && hasSynced ? body.Rotation : BodyAngle(Transform.WorldMatrix)) * Mathf.Rad2Deg;
            set
            {
                float current = body != null && hasSynced ? body.Rotation : BodyAngle(Transform.WorldMatrix);
                RotateTransform(value * Mathf.Deg2Rad - current);
                Teleport();
            }
        }

        public Vector2 WorldCenterOfMass => body == null ? Position : body.WorldCenter.ToNumerics();
        public Vector2 CenterOfMass => body == null ? Vector2.Zero : body.LocalCenter.ToNumerics();

        /// <summary>Rotational inertia about the centre of mass (kg·m²).</summary>
        public float Inertia => body == null ? 0f : body.Inertia - body.Mass * body.LocalCenter.LengthSquared();

        public bool IsAwake => body != null && body.Awake;
        public bool IsSleeping => body == null || !body.Awake;

        public int AttachedColliderCount => AttachedColliders.Count;

        // ---- forces and moves ----

        public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
        {
            Body b = EnsureBody();
            if (b == null || bodyType != RigidbodyType2D.Dynamic) return;
            AVector2 f = force.ToAether();
            if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(ref f);
            else b.ApplyForce(f, b.WorldCenter);
        }

        public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
        {
            Body b = EnsureBody();
            if (b == null || bodyType != RigidbodyType2D.Dynamic) return;
            AVector2 f = force.ToAether();
            AVector2 p = position.ToAether();
            if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(ref f, ref p);
            else b.ApplyForce(ref f, ref p);
        }

        /// <summary>A force given in the body's own axes.</summary>
        public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
        {
            Body b = EnsureBody();
            if (b == null) return;
            AddForce(b.GetWorldVector(force.ToAether()).ToNumerics(), mode);
        }

        /// <summary>Torque in newton-metres (impulse: newton-metre-seconds), counter-clockwise.</summary>
        public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
        {
            Body b = EnsureBody();
            if (b == null || bodyType != RigidbodyType2D.Dynamic || FreezeRotation) return;
            if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
            else b.ApplyTorque(torque);
        }

        /// <summary>Moves the body to the position during the next step, sweeping through what lies between.</summary>
        public void MovePosition(Vector2 position)
        {
            hasMoveTarget = true;
            moveTarget = position;
        }

        /// <summary>Turns the body to the physical angle (degrees) during the next step.</summary>
        public void MoveRotation(float angle)
        {
            hasRotationTarget = true;
            rotationTarget = angle * Mathf.Deg2Rad;
        }

        public Vector2 GetPointVelocity(Vector2 worldPoint) =>
            body == null ? Vector2.Zero : body.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics();

        public Vector2 GetRelativePoint(Vector2 localPoint) =>
            body == null ? Transform.TransformPoint(localPoint) : body.GetWorldPoint(localPoint.ToAether()).ToNumerics();

        public void Sleep()
        {
            if (body != null) body.Awake = false;
        }

        public void WakeUp()
        {
            Body b = EnsureBody();
            if (b != null) b.Awake = true;
        }

        /// <summary>True while one of this body's colliders touches the given collider.</summary>
        public bool IsTouching(Collider2D collider)
        {
            if (body == null || collider == null) return false;
            for (var edge = body.ContactList; edge != null; edge = edge.Next)
            {
                var c = edge.Contact;
                if (!c.IsTouching) continue;
                if (c.FixtureA.Tag == collider || c.FixtureB.Tag == collider) return true;
            }
            return false;
        }

        /// <summary>True while one of this body's colliders touches a collider on one of the layers.</summary>
        public bool IsTouchingLayers(int layerMask = LayerMask.Everything)
        {
            if (body == null) return false;
            for (var edge = body.ContactList; edge != null; edge = edge.Next)
            {
                var c = edge.Contact;
                if (!c.IsTouching) continue;
                Collider2D other = (c.FixtureA.Body == body ? c.FixtureB.Tag : c.FixtureA.Tag) as Collider2D;
                if (other != null && other.IsAlive() && (layerMask & (1 << other.GameObject.Layer)) != 0) return true;
            }
            return false;
        }

        // ---- life cycle ----

        protected internal override void OnEnable()
        {
            world = PhysicsWorld.For(EngineRuntime.Current);
            EnsureBody();
            world.Register(this);
        }

        protected internal override void OnDisable()
        {
            world?.MarkStructureDirty();
        }

        protected internal override void OnDestroy()
        {
            world?.MarkStructureDirty();
        }

        internal Body AetherBody => body;

        internal Body EnsureBody()
        {
            if (body != null) return body;
            world ??= PhysicsWorld.For(EngineRuntime.Current);
            if (world.AetherWorld.IsLocked) return null;
            Matrix3x2 m = Transform.WorldMatrix;
            float angle = BodyAngle(m);
            body = world.AetherWorld.CreateBody(new AVector2(m.M31, m.M32), angle, ToAether(bodyType));
            body.Tag = this;
            body.LinearDamping = linearDrag;
            body.AngularDamping = angularDrag;
            ApplyDetectionMode();
            body.FixedRotation = FreezeRotation;
            body.SleepingAllowed = sleepMode != RigidbodySleepMode2D.NeverSleep;
            if (sleepMode == RigidbodySleepMode2D.StartAsleep) body.Awake = false;
            body.Enabled = simulated && RegistryIndex >= 0;
            syncedPosition = new Vector2(m.M31, m.M32);
            syncedAngle = angle;
            lastBodyAngle = angle;
            hasSynced = true;
            MassDirty = true;
            return body;
        }

        /// <summary>Called by the world when the body leaves the simulation: disabled, deactivated or destroyed.</summary>
        internal void LeaveSimulation(bool destroyed)
        {
            if (body == null) return;
            if (destroyed)
            {
                // Colliders left behind (on children that survive) find another body or turn static at the next sync.
                for (int i = AttachedColliders.Count - 1; i >= 0; i--) AttachedColliders[i].Detach();
                AttachedColliders.Clear();
                world.AetherWorld.Remove(body);
                body.Tag = null;
                body = null;
                hasSynced = false;
                return;
            }
            // A body switched off comes back at rest, as if freshly made.
            body.ResetDynamics();
            body.Enabled = false;
        }

        internal void EnterSimulation()
        {
            Body b = EnsureBody();
            if (b != null && b.Enabled != simulated) b.Enabled = simulated;
        }

        internal void ApplyMass()
        {
            if (body == null || !MassDirty || world.AetherWorld.IsLocked) return;
            MassDirty = false;
            if (bodyType != RigidbodyType2D.Dynamic) return;
            body.ResetMassData();
            if (useAutoMass) return;
            float shapeMass = body.Mass;
            float shapeInertia = body.Inertia;
            body.Mass = mass;
            if (shapeMass > 0f && shapeInertia > 0f && !body.FixedRotation) body.Inertia = shapeInertia * (mass / shapeMass);
        }

        /// <summary>Before a step: carry transform edits into the body, then prepare moves and gravity.</summary>
        internal void BeforeStep(float dt, AVector2 gravity)
        {
            if (body == null || !body.Enabled) return;
            Matrix3x2 m = Transform.WorldMatrix;
            var p = new Vector2(m.M31, m.M32);
            float angle = BodyAngle(m);
            if (!hasSynced || Vector2.DistanceSquared(p, syncedPosition) > PoseEpsilon * PoseEpsilon || MathF.Abs(WrapAngle(angle - syncedAngle)) > PoseEpsilon)
            {
                // As in Teleport: moving the body may grow the library's broad-phase buffers, which is the library's.
                long before = GC.GetAllocatedBytesForCurrentThread();
                body.SetTransform(p.ToAether(), angle);
                world.CountLibraryBytes(before);
                syncedPosition = p;
                syncedAngle = angle;
                lastBodyAngle = angle;
                hasSynced = true;
            }

            positionBeforeStep = body.Position;
            velocityBeforeStep = body.LinearVelocity;
            movedThisStep = false;
            rotatedThisStep = false;
            if (hasMoveTarget)
            {
                hasMoveTarget = false;
                if (bodyType != RigidbodyType2D.Static && dt > 0f)
                {
                    velocityBeforeMove = body.LinearVelocity;
                    body.LinearVelocity = (moveTarget.ToAether() - body.Position) * (1f / dt);
                    movedThisStep = true;
                }
            }
            if (hasRotationTarget)
            {
                hasRotationTarget = false;
                if (bodyType != RigidbodyType2D.Static && dt > 0f && !FreezeRotation)
                {
                    angularVelocityBeforeMove = body.AngularVelocity;
                    body.AngularVelocity = WrapAngle(rotationTarget - body.Rotation) / dt;
                    rotatedThisStep = true;
                }
            }

            // The library only knows "gravity on or off", so any other scale is applied here as a velocity change.
            bool customGravity = gravityScale != 1f;
            if (body.IgnoreGravity != customGravity) body.IgnoreGravity = customGravity;
            if (customGravity && gravityScale != 0f && bodyType == RigidbodyType2D.Dynamic && body.Awake)
                body.LinearVelocity += gravity * (gravityScale * dt);
        }

        /// <summary>After a step: undo one-step moves, apply axis freezes and write the pose back into the transform.</summary>
        internal void AfterStep()
        {
            if (body == null || !body.Enabled) return;
            // A move lasts one step: the body keeps the velocity it had before it.
            if (movedThisStep)
            {
                body.LinearVelocity = velocityBeforeMove;
                if (bodyType == RigidbodyType2D.Kinematic)
                {
                    AVector2 target = moveTarget.ToAether();
                    body.SetTransformIgnoreContacts(ref target, body.Rotation);
                }
            }
            if (rotatedThisStep) body.AngularVelocity = angularVelocityBeforeMove;

            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0 && bodyType == RigidbodyType2D.Dynamic)
            {
                AVector2 p = body.Position;
                AVector2 v = body.LinearVelocity;
                if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = positionBeforeStep.X; v.X = 0f; }
                if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = positionBeforeStep.Y; v.Y = 0f; }
                body.SetTransformIgnoreContacts(ref p, body.Rotation);
                body.LinearVelocity = v;
            }

            Vector2 position = body.Position.ToNumerics();
            float angle = body.Rotation;
            float turn = angle - lastBodyAngle;
            if (Vector2.DistanceSquared(position, syncedPosition) <= PoseEpsilon * PoseEpsilon && MathF.Abs(turn) <= PoseEpsilon) return;

            Transform t = Transform;
            Vector3 old = t.Position;
            t.Position = new Vector3(position, old.Z);
            if (MathF.Abs(turn) > PoseEpsilon) RotateTransform(turn);
            lastBodyAngle = angle;
            Matrix3x2 m = t.WorldMatrix;
            syncedPosition = new Vector2(m.M31, m.M32);
            syncedAngle = BodyAngle(m);
        }

        /// <summary>Takes the transform's current pose into the body now (used after Position/Rotation are set).</summary>
        private void Teleport()
        {
            Body b = EnsureBody();
            if (b == null || world.AetherWorld.IsLocked) return;
            Matrix3x2 m = Transform.WorldMatrix;
            var p = new Vector2(m.M31, m.M32);
            float angle = BodyAngle(m);
            // Moving a body can grow the library's broad-phase buffers: that is the library's, as in a step.
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.SetTransform(p.ToAether(), angle);
            world.CountLibraryBytes(before);
            syncedPosition = p;
            syncedAngle = angle;
            lastBodyAngle = angle;
            hasSynced = true;
        }

        /// <summary>Turns the transform by a physical angle; a mirrored object turns its local angle the other way.</summary>
        private void RotateTransform(float radians)
        {
            Transform t = Transform;
            float degrees = radians * Mathf.Rad2Deg;
            Vector3 e = t.LocalEulerAngles;
            e.Z += t.IsMirroredInWorld ? -degrees : degrees;
            t.LocalEulerAngles = e;
        }

        /// <summary>
        /// The physical angle of an object's world matrix, taken from its y axis: mirroring left-right leaves the y
        /// axis where it is, so an upright mirrored object reads 0.
        /// </summary>
        internal static float BodyAngle(in Matrix3x2 m) => MathF.Atan2(m.M22, m.M21) - MathF.PI * 0.5f;

        internal static float WrapAngle(float radians)
        {
            radians %= MathF.Tau;
            if (radians > MathF.PI) radians -= MathF.Tau;
            else if (radians < -MathF.PI) radians += MathF.Tau;
            return radians;
        }

        private static BodyType ToAether(RigidbodyType2D type) => type switch
        {
            RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
            RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
            _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        };
    }
}
