using System.Numerics;

namespace match
{
    /// <summary>Where a respawn request puts a ball.</summary>
    public sealed class RespawnData
    {
        public Ball Ball;
        public Vector3 BallPosition;
    }
}
