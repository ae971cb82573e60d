using System.Numerics;
using platform.engine;

namespace platform.physics
{
    /// <summary>One point where two colliders touch, seen from the collider that receives the callback.</summary>
    public readonly struct ContactPoint2D
    {
        internal ContactPoint2D(Vector2 point, Vector2 normal, float separation, float normalImpulse, float tangentImpulse,
            Vector2 relativeVelocity, Collider2D collider, Collider2D otherCollider)
        {
            Point = point;
            Normal = normal;
            Separation = separation;
            NormalImpulse = normalImpulse;
            TangentImpulse = tangentImpulse;
            RelativeVelocity = relativeVelocity;
            Collider = collider;
            OtherCollider = otherCollider;
        }

        /// <summary>World position of the contact, midway between the two surfaces.</summary>
        public Vector2 Point { get; }

        /// <summary>Unit normal pointing from the other collider towards this one (up, for a ball resting on the ground).</summary>
        public Vector2 Normal { get; }

        /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
        public float Separation { get; }

        public float NormalImpulse { get; }
        public float TangentImpulse { get; }

        /// <summary>Velocity of the other body minus velocity of this one.</summary>
        public Vector2 RelativeVelocity { get; }

        /// <summary>The collider that was hit (the other one).</summary>
        public Collider2D Collider { get; }

        /// <summary>The collider receiving the callback.</summary>
        public Collider2D OtherCollider { get; }

        public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
        public Rigidbody2D OtherRigidbody => OtherCollider?.AttachedRigidbody;
    }

    /// <summary>
    /// A collision as the receiving behaviour sees it: <see cref="Collider"/> is what was hit, <see cref="OtherCollider"/>
    /// is the receiver's own collider. The object is reused from step to step for the same pair: read it inside the
    /// callback, do not keep it.
    /// </summary>
    public sealed class Collision2D
    {
        private ContactPoint2D[] points = new ContactPoint2D[2];
        private int count;

        internal Collision2D()
        {
        }

        /// <summary>The collider that was hit.</summary>
        public Collider2D Collider { get; private set; }

        /// <summary>The receiver's own collider.</summary>
        public Collider2D OtherCollider { get; private set; }

        /// <summary>The rigid body of the collider that was hit (null for a static collider).</summary>
        public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;

        public Rigidbody2D OtherRigidbody => OtherCollider?.AttachedRigidbody;

        /// <summary>The object that was hit: the object of its rigid body, or of the collider when it has none.</summary>
        public GameObject GameObject
        {
            get
            {
                Rigidbody2D rb = Rigidbody;
                return rb != null ? rb.GameObject : Collider?.GameObject;
            }
        }

        public Transform Transform => GameObject?.Transform;

        /// <summary>Velocity of the other body minus velocity of the receiver's body; at enter, as it was before the impact.</summary>
        public Vector2 RelativeVelocity { get; private set; }

        /// <summary>False on the exit callback, which carries no contact points.</summary>
        public bool Enabled { get; private set; }

        public int ContactCount => count;

        /// <summary>The contact points of this step, without copying.</summary>
        public ReadOnlySpan<ContactPoint2D> Contacts => new(points, 0, count);

        public ContactPoint2D GetContact(int index)
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return points[index];
        }

        /// <summary>Copies the contact points into the caller's array; returns how many were written.</summary>
        public int GetContacts(ContactPoint2D[] results)
        {
            if (results == null) return 0;
            int n = Math.Min(results.Length, count);
            Array.Copy(points, results, n);
            return n;
        }

        internal void Begin(Collider2D hit, Collider2D own, Vector2 relativeVelocity, bool enabled)
        {
            Collider = hit;
            OtherCollider = own;
            RelativeVelocity = relativeVelocity;
            Enabled = enabled;
            count = 0;
        }

        internal void AddPoint(Vector2 point, Vector2 normal, float separation, float normalImpulse, float tangentImpulse)
        {
            if (count == points.Length) Array.Resize(ref points, points.Length * 2);
            points[count++] = new ContactPoint2D(point, normal, separation, normalImpulse, tangentImpulse, RelativeVelocity, Collider, OtherCollider);
        }

        public override string ToString() => $"Collision2D({OtherCollider?.Name} hit {Collider?.Name}, {count} points)";
    }
}
