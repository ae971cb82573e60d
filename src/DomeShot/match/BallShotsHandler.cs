/*
 * Turns a character's kick, low kick or header into a single push on the ball. The entry points
 * return if the ball's force latch is set; otherwise they work out direction and force, replace
 * the ball's velocity with that push, and then set the latch. The Math methods do not look at the
 * latch, so whoever calls them directly must do so. Force passes through
 * BallCollisionsHandler.Clamp, which applies the configured limits.
 */
using System.Numerics;
using match.visuals;
using platform.physics;

namespace match
{
    /// <summary>The kick, low-kick and header pushes that the characters' aim arcs play on a ball.</summary>
    public static class BallShotsHandler
    {
        public const float MAX_IMPULSE = 20f;

        public static void ShotBall(Ball ball, BasicCharacter character)
        {
            if (ball?.BallRigidbodyInteraction == null || ball.BallRigidbodyInteraction.IsForceApplied) return;
            ShotMath(ball.Rigidbody, character);
            ball.BallRigidbodyInteraction.ApplyForce();
        }

        public static void LowShotBall(Ball ball, BasicCharacter character)
        {
            if (ball?.BallRigidbodyInteraction == null || ball.BallRigidbodyInteraction.IsForceApplied) return;
            LowShotMath(ball.Rigidbody, character);
            ball.BallRigidbodyInteraction.ApplyForce();
        }

        public static void DomeShotBall(Ball ball, BasicCharacter character)
        {
            if (ball?.BallRigidbodyInteraction == null || ball.BallRigidbodyInteraction.IsForceApplied) return;
            DomeShotMath(ball.Rigidbody, character);
            ball.BallRigidbodyInteraction.ApplyForce();
        }

        public static void ShotMath(Rigidbody2D body, BasicCharacter character)
        {
            float a = character.IsTurned ? MatchConfig.ArcShotStats.HighShotAngle : -MatchConfig.ArcShotStats.HighShotAngle;
            Vector2 q = Rotate(new Vector2(character.Direction.X, 0f), a);
            float z = character.InStartZone ? MatchConfig.EnvironmentRatios.StartZoneShotForceReduce : 1f;
            // The start-zone factor is applied before the clamp, so a reduced kick still gets at
            // least MinForce.
            float force = BallCollisionsHandler.Clamp(BallCollisionsHandler.ShotPower(character) * MatchConfig.BodyPartsShotRatios.FootForceShotMultiplier * z);
            ApplyForce(body, force, q);
            HitSpark(character, HitPoints.HitType.Kick, q);
        }

        public static void LowShotMath(Rigidbody2D body, BasicCharacter character)
        {
            // A low kick leaves flat along the facing direction, and the start zone does not
            // weaken it.
            var q = new Vector2(character.Direction.X, 0f);
            float force = BallCollisionsHandler.Clamp(BallCollisionsHandler.ShotPower(character) * MatchConfig.BodyPartsShotRatios.FootForceLowShotMultiplier);
            ApplyForce(body, force, q);
            HitSpark(character, HitPoints.HitType.Kick, q);
        }

        public static void DomeShotMath(Rigidbody2D body, BasicCharacter character)
        {
            // The sign follows the facing so that a positive angle lifts the ball either way: at
            // 45 degrees, (1, 0) becomes about (0.71, 0.71) and (-1, 0) becomes about (-0.71,
            // 0.71).
            float a = character.Direction.X > 0f ? MatchConfig.ArcShotStats.DomeShotAngle : -MatchConfig.ArcShotStats.DomeShotAngle;
            Vector2 q = Rotate(new Vector2(character.Direction.X, 0f), a);
            float z = character.InStartZone ? MatchConfig.EnvironmentRatios.StartZoneShotForceReduce : 1f;
            float power = character.CharacterParameters?.GetShotPower() ?? character.CharacterStats?.ShotPower ?? MatchConfig.CharacterStats.ShotPower;
            // The start zone scales only the power, not the running-speed term. That term peaks at
            // speed 10, is zero at 20 and negative beyond, where the clamp still guarantees
            // MinForce.
            float force = BallCollisionsHandler.Clamp(BallCollisionsHandler.SpeedTerm(character.LastFrameVelocity.Length()) + power * MatchConfig.BodyPartsShotRatios.DomeShotMultiplier * z);
            ApplyForce(body, force, q);
            HitSpark(character, HitPoints.HitType.DomeShot, q);
            character.DomeShot(true);
        }

        private static void HitSpark(BasicCharacter character, HitPoints.HitType point, Vector2 direction)
        {
            Vector3 at = character.HitPoints != null ? character.HitPoints.GetHitPointPosition(point) : character.Transform.Position;
            CharacterHitTheBallAnimation.Play(at, new Vector3(direction, 0f));
        }

        /// <summary>Stops the body and pushes it along the vector as a force over the next physics step.</summary>
        public static void ApplyForce(Rigidbody2D body, float force, Vector2 shotVector)
        {
            // Clearing the old velocity makes the shot independent of how fast the ball arrived.
            body.Velocity = Vector2.Zero;
            body.AddForce(shotVector * force);
        }

        /// <summary>
        /// Positive degrees turn counter-clockwise: (1, 0) by 90 gives (0, 1).
        /// </summary>
        public static Vector2 Rotate(Vector2 v, float degrees)
        {
            float r = degrees * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }
    }
}
