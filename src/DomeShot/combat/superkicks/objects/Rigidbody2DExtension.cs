using System.Numerics;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>Blast pushes on a 2D body.</summary>
    public static class Rigidbody2DExtension
    {
        /// <summary>
        /// Pushes the body away from the blast. The push grows with distance (one plus d / R, not one minus): a
        /// body at the rim is thrown twice as hard as one at the centre.
        /// </summary>
        public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector3 explosionPosition, float explosionRadius)
        {
            if (body == null) return;
            Vector2 p = body.Position;
            var dir = new Vector3(p.X, p.Y, body.Transform.Position.Z) - explosionPosition;
            float d = dir.Length();
            Vector3 n = d <= 0.00001f ? Vector3.Zero : dir / d;
            float scale = explosionForce * (1f + (explosionRadius > 0f ? d / explosionRadius : 0f));
            body.AddForce(new Vector2(n.X, n.Y) * scale);
        }

        /// <summary>As above, with an extra upward push of F × (1 + U / R).</summary>
        public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector3 explosionPosition, float explosionRadius, float upliftModifier)
        {
            if (body == null) return;
            AddExplosionForce(body, explosionForce, explosionPosition, explosionRadius);
            body.AddForce(new Vector2(0f, 1f) * (explosionForce * (1f + (explosionRadius > 0f ? upliftModifier / explosionRadius : 0f))));
        }
    }
}
