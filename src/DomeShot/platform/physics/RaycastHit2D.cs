using System.Numerics;
using platform.engine;

namespace platform.physics
{
    /// <summary>What a ray or cast hit; converts to false when it hit nothing.</summary>
    public readonly struct RaycastHit2D
    {
        internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
        {
            Collider = collider;
            Point = point;
            Normal = normal;
            Distance = distance;
            Fraction = fraction;
            Centroid = centroid;
        }

        public Collider2D Collider { get; }

        /// <summary>World point on the surface that was hit.</summary>
        public Vector2 Point { get; }

        /// <summary>Surface normal at the hit, pointing back towards the caster.</summary>
        public Vector2 Normal { get; }

        /// <summary>Metres travelled from the origin to the hit.</summary>
        public float Distance { get; }

        /// <summary>Distance as a share of the distance asked for.</summary>
        public float Fraction { get; }

        /// <summary>Where the cast shape's centre is at the hit (the hit point itself for a ray).</summary>
        public Vector2 Centroid { get; }

        public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;

        /// <summary>The hit object's transform: that of its rigid body, or of the collider when it has none.</summary>
        public Transform Transform
        {
            get
            {
                Rigidbody2D rb = Rigidbody;
                return rb != null ? rb.Transform : Collider?.Transform;
            }
        }

        public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;

        public override string ToString() => Collider == null ? "RaycastHit2D(none)" : $"RaycastHit2D({Collider.Name} at {Point}, distance {Distance})";
    }
}
