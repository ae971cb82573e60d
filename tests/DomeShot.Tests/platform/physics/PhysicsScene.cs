/*
 * Supplies the props that the physics tests share. Tests build a scene from the static builders,
 * each of which creates a game object, places it and returns the collider or body for further
 * tuning. A test that cares about contacts then adds the recorder to one of those objects, lets
 * the host step, and reads the counters afterwards. Details of the first collision are kept apart
 * from the running counts, so later bounces do not overwrite them.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Platform.Physics
{
    /// <summary>Counts the physics callbacks an object receives and can act on them.</summary>
    internal sealed class ContactRecorder : Behaviour
    {
        public int CollisionEnters, CollisionStays, CollisionExits;
        public int TriggerEnters, TriggerStays, TriggerExits;
        public Collider2D LastOther;
        public Vector2 FirstNormal;
        public Vector2 FirstRelativeVelocity;
        public int FirstContactCount;
        public Action<ContactRecorder, Collision2D> OnEnter;

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            // The post-increment compares the old count, so only the first enter, when the count
            // goes from 0 to 1, fills the First fields. LastOther below is refreshed on each
            // enter.
            if (CollisionEnters++ == 0)
            {
                FirstContactCount = collision.ContactCount;
                // A collision without contact points leaves FirstNormal at zero, so
                // FirstContactCount tells a missing normal from a real one.
                if (collision.ContactCount > 0) FirstNormal = collision.GetContact(0).Normal;
                FirstRelativeVelocity = collision.RelativeVelocity;
            }
            LastOther = collision.Collider;
            // Runs last, so a callback that acts on the scene already sees the updated counters
            // and LastOther.
            OnEnter?.Invoke(this, collision);
        }

        protected internal override void OnCollisionStay2D(Collision2D collision) => CollisionStays++;

        protected internal override void OnCollisionExit2D(Collision2D collision)
        {
            CollisionExits++;
            LastOther = collision.Collider;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            TriggerEnters++;
            LastOther = other;
        }

        protected internal override void OnTriggerStay2D(Collider2D other) => TriggerStays++;

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            TriggerExits++;
            LastOther = other;
        }
    }

    /// <summary>Small builders for physics test scenes (metres, y up).</summary>
    internal static class PhysicsScene
    {
        /// <summary>A static box whose top surface is at <paramref name="topY"/>.</summary>
        public static BoxCollider2D Ground(float topY = 0f, float width = 40f, int layer = 0, float thickness = 1f)
        {
            var go = new GameObject("Ground") { Layer = layer };
            // The position is the centre of the box, so it sits half a thickness below the wanted
            // surface: topY 0 and thickness 1 give a centre at y = -0.5.
            go.Transform.Position = new Vector3(0f, topY - thickness * 0.5f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(width, thickness);
            return box;
        }

        public static BoxCollider2D StaticBox(string name, Vector2 center, Vector2 size, int layer = 0, bool trigger = false)
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = new Vector3(center, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.IsTrigger = trigger;
            return box;
        }

        public static Rigidbody2D Ball(Vector2 position, float radius = 0.25f, float bounciness = 0f, int layer = 0, string name = "Ball")
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = new Vector3(position, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = radius;
            // With bounciness 0 no material is assigned, and the collider keeps whatever it has by
            // default.
            if (bounciness > 0f) circle.SharedMaterial = new PhysicsMaterial2D("ball", 0.4f, bounciness);
            return rb;
        }

        /// <summary>Collects what the engine log reports as errors or warnings in the current run.</summary>
        public sealed class LogCapture
        {
            public LogCapture()
            {
                // The sink is static and is assigned, not added to, so creating a second capture
                // takes the messages away from the first.
                EngineLog.Sink = (level, message) =>
                {
                    if (level != EngineLog.Level.Info) Problems.Add(message);
                };
            }

            public List<string> Problems { get; } = new();
        }
    }
}
