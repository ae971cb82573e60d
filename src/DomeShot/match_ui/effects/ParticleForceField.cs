using System.Numerics;
using platform.engine;

namespace match_ui.effects
{
    /// <summary>
    /// A gust: while enabled it pushes the particles of the systems that list it sideways by
    /// <see cref="DirectionX"/>, fully within <see cref="Reach"/> window pixels of it and fading out to twice that.
    /// </summary>
    public sealed class ParticleForceField : Behaviour
    {
        public float DirectionX;
        public float Reach = 500f;

        /// <summary>Reference pixels per second squared per unit of direction.</summary>
        public float Gain = 1f;

        /// <summary>The horizontal acceleration at a point of the canvas (window pixels, y up).</summary>
        public float AccelerationAt(Vector2 world)
        {
            float reach = MathF.Max(1f, Reach * Transform.LossyScale.X);
            float d = MathF.Abs(world.X - Transform.Position.X);
            if (d >= reach * 2f) return 0f;
            float share = d <= reach ? 1f : 2f - d / reach;
            return DirectionX * Gain * share;
        }
    }
}
