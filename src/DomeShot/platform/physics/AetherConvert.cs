using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace platform.physics
{
    /// <summary>The physics library has its own vector type; the game speaks System.Numerics. Conversions live here.</summary>
    internal static class AetherConvert
    {
        public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
        public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
        public static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

        public static float DistanceSquared(AVector2 a, AVector2 b)
        {
            float dx = a.X - b.X, dy = a.Y - b.Y;
            return dx * dx + dy * dy;
        }
    }
}
