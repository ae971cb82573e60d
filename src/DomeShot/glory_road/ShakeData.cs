using System.Numerics;

namespace gloryRoad
{
    /// <summary>The settings of a punch shake: how far, how long, how many swings and how far each swing overshoots.</summary>
    public sealed class ShakeData
    {
        public Vector3 Strength;
        public float Duration;
        public int Vibrato;
        public float Elasticity;
    }
}
