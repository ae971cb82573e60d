using System.Numerics;
using platform.physics;

namespace match.placement
{
    /// <summary>
    /// Whether a character's body, feet at a given point, stands clear of the stadium's solids: the goals' frames and
    /// the walls. A body moved without the physics (the kept distance between the characters) must not be put
    /// across a crossbar, where it would hang by the waist.
    /// </summary>
    public static class BodyClearance
    {
        // From the ankles to the crown, at scale 1.
        private const float CentreHeight = 1.05f;
        private static readonly Vector2 Size = new(0.8f, 1.9f);
        private const int SolidLayers = 1 << LayerConstants.Environment.STADIUM;
        /// <summary>A caller's buffer for the query, large enough for the solids a body can touch at once.</summary>
        public static Collider2D[] NewBuffer() => new Collider2D[4];

        /// <summary>
        /// True when nothing solid lies inside the body put at <paramref name="feet"/>, reaching <paramref name="below"/>
        /// further down; <paramref name="hits"/> is the caller's buffer.
        /// </summary>
        public static bool IsClear(Vector2 feet, Vector3 scale, Collider2D[] hits, float below = 0f)
        {
            float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
            var size = new Vector2(Size.X * sx, Size.Y * sy + below);
            var centre = new Vector2(feet.X, feet.Y + CentreHeight * sy - below / 2f);
            int count = Physics2D.OverlapBoxNonAlloc(centre, size, 0f, hits, SolidLayers);
            for (int i = 0; i < count; i++)
                if (!hits[i].IsTrigger) return false;
            return true;
        }
    }
}
