using System.Numerics;
using core.pool;

namespace match.visuals
{
    /// <summary>The spark where a foot or a head meets the ball, turned along the way the ball is sent.</summary>
    public static class CharacterHitTheBallAnimation
    {
        public const string HIT_THE_BALL_PARTICLE = "animation";

        public static void Play(Vector3 pointPosition, Vector3 lookDirection)
        {
            HeadHitTheBallParticle spark = PoolManager.Instance?.GetFromPool<HeadHitTheBallParticle>();
            if (spark == null) return;
            float degrees = MathF.Atan2(lookDirection.Y, lookDirection.X) * 57.29578f;
            spark.SetupTransform(new Vector3(pointPosition.X, pointPosition.Y, 0f), degrees);
            spark.PlayAnimation();
        }
    }
}
