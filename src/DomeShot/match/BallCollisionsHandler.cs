using System.Numerics;
using data.configs;
using boosts;
using match.visuals;
using platform.physics;

namespace match
{
    /// <summary>
    /// The ball's answers to contacts: bounces off the ground, the stadium and the ball stoppers, standing and
    /// airborne headers and chest contacts, the two foot contacts, and the escape from a clinch. "v" is the ball's
    /// velocity before the contact.
    /// </summary>
    public static class BallCollisionsHandler
    {
        public const float MAX_IMPULSE = 20f;

        public static void StadiumBounce(Collision2D collision, Rigidbody2D body, Vector2 v) => StandardBounce(collision, body, v, 1f);

        public static void BallStopperBounce(Collision2D collision, Rigidbody2D body, Vector2 v) => StandardBounce(collision, body, v, 0.25f);

        public static void FootHighGroundCollision(Collision2D collision, Rigidbody2D body, Vector2 v) => StandardBounce(collision, body, v, 1f);

        public static void StandardBounce(Collision2D collision, Rigidbody2D body, Vector2 v, float bounceModifier)
        {
            BallBounds b = MatchConfig.BallBounds;
            float s = v.Length();
            Vector2 d = s > 0.00001f ? v / s : Vector2.Zero;
            Vector2 n = collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector2.UnitY;
            body.Velocity = BounceVelocity(d, n, s, b.BallBounciness * bounceModifier, b.MaxVelocityMultiplier);
        }

        /// <summary>The reflecting bounce: the direction mirrored about the normal, at the capped speed times the factor.</summary>
        public static Vector2 BounceVelocity(Vector2 direction, Vector2 normal, float speed, float factor, float maxSpeed)
        {
            Vector2 r = direction - 2f * Vector2.Dot(direction, normal) * normal;
            return factor * MathF.Min(speed, maxSpeed) * r;
        }

        public static void GroundBounce(Collision2D collision, Rigidbody2D body, Vector2 v)
        {
            BallBounds b = MatchConfig.BallBounds;
            float s = v.Length();
            Vector2 d = s > 0.00001f ? v / s : Vector2.Zero;
            Vector2 n = collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector2.UnitY;
            Vector2 r = d - 2f * Vector2.Dot(d, n) * n;
            if (r.Y < 0.3f)
            {
                body.Velocity = new Vector2(body.Velocity.X, 0f);
                return;
            }
            body.Velocity = Vector2.Zero;
            if (s < 3f && body.Position.Y < 0f) return;
            LeaveAt(body, b.BallBounciness * MathF.Min(s, b.MaxVelocityMultiplier) * r);
        }

        public static void HeadCollision(BasicCharacter character, Rigidbody2D body, Vector2 v) =>
            StandingCollision(character, body, v, DirectionVector.Head);

        public static void BodyCollision(BasicCharacter character, Rigidbody2D body, Vector2 v) =>
            StandingCollision(character, body, v, DirectionVector.Chest);

        private static void StandingCollision(BasicCharacter character, Rigidbody2D body, Vector2 v, DirectionVector point)
        {
            BallBounds b = MatchConfig.BallBounds;
            Vector2 u = Direction(character, point, body.Position);
            float s = v.Length();
            float k = s < b.MinHeadStandCollisionVelocity ? b.MinHeadStandCollisionVelocity : MathF.Min(s, b.MaxVelocityMultiplier);
            body.Velocity = u * k;
        }

        public static void AirHeadCollision(Collision2D collision, BasicCharacter character, Rigidbody2D body)
        {
            Vector2 u = Direction(character, DirectionVector.Head, body.Position);
            float z = character.InStartZone ? MatchConfig.EnvironmentRatios.StartZoneShotForceReduce : 1f;
            float force = Clamp(z * SpeedTerm(character.LastFrameVelocity.Length()) + ShotPower(character)) * BehindFactor(character, body);
            body.Velocity = Vector2.Zero;
            body.AddForce(u * force);
            Vector2 p = collision.ContactCount > 0 ? collision.GetContact(0).Point : body.Position;
            CharacterHitTheBallAnimation.Play(new System.Numerics.Vector3(p, 0f), new System.Numerics.Vector3(u, 0f));
            character.DomeShot(false);
        }

        public static void AirBodyCollision(BasicCharacter character, Rigidbody2D body)
        {
            Vector2 u = Direction(character, DirectionVector.Chest, body.Position);
            float force = Clamp(SpeedTerm(character.LastFrameVelocity.Length()) + ShotPower(character)) * BehindFactor(character, body);
            body.Velocity = Vector2.Zero;
            body.AddForce(u * force);
        }

        public static void FootLowGroundCollision(BasicCharacter character, Collision2D collision, Ball ball, Vector2 v)
        {
            Rigidbody2D body = ball.Rigidbody;
            Vector2 w = character.LastFrameVelocity;
            float wl = w.Length();
            Vector2 e = wl > 0.00001f ? w / wl : Vector2.Zero;
            Vector2 n = collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector2.Zero;
            Vector2 d = e.X == 0f ? n : e;
            if (d.X == 0f) return;
            float k = MathF.Min(v.Length() + wl, MatchConfig.BallBounds.MaxVelocityMultiplier);
            LeaveAt(body, new Vector2(k * MathF.Sign(d.X), -k * d.Y));
        }

        public const float CLINCH_ESCAPE_HEIGHT = 2.5f;
        public const float ENLARGED_CLINCH_ESCAPE_HEIGHT = 3.75f;

        /// <summary>
        /// Frees a ball pressed between both characters: lifted over their heads and sent on towards the open
        /// pitch. A straight lift would drop it back between them, to be lifted again for as long as they push.
        /// </summary>
        public static void AvoidClinch(Ball ball)
        {
            Rigidbody2D body = ball.Rigidbody;
            float h = ActiveBoostsContainer.IsAnyoneUsedBoost<EnlargePlayerBoost>() ? ENLARGED_CLINCH_ESCAPE_HEIGHT : CLINCH_ESCAPE_HEIGHT;
            ball.BallRigidbodyInteraction.SetLatches();
            var p = ball.Transform.LocalPosition;
            ball.Transform.LocalPosition = new System.Numerics.Vector3(p.X, h, 0f);
            ball.ForgetTravel();
            ball.BallRigidbodyInteraction.RunIgnoreCollision();
            BallBounds b = MatchConfig.BallBounds;
            LeaveAt(body, new Vector2(TowardsOpenPitch(p.X) * b.ClinchEscapeSideVelocity, b.MinHeadStandCollisionVelocity * 0.5f));
        }

        // A bounce, a squirt off the feet and the clinch escape give the ball a speed, whatever it weighs: as an
        // impulse the half-weight small ball left the ground faster than it landed, every bounce higher than the
        // last, and squirted off a foot at twice the ball's top speed.
        private static void LeaveAt(Rigidbody2D body, Vector2 velocity) => body.Velocity = velocity;

        /// <summary>The side with more pitch: towards the middle, and to the right from the middle itself.</summary>
        public static float TowardsOpenPitch(float x) => x > 0f ? -1f : 1f;

        /// <summary>S(c): what the character's own running speed adds to a push.</summary>
        public static float SpeedTerm(float c)
        {
            BallBounds b = MatchConfig.BallBounds;
            return c * (1f - c / MAX_IMPULSE) * (b.MaxForce / b.MinForce * b.MaxVelocityMultiplier);
        }

        public static float Clamp(float x)
        {
            BallBounds b = MatchConfig.BallBounds;
            return x < b.MinForce ? b.MinForce : MathF.Min(x, b.MaxForce);
        }

        /// <summary>Half the push for a ball behind the character's back.</summary>
        public static float BehindFactor(BasicCharacter character, Rigidbody2D ball)
        {
            float ballX = ball.Transform.LocalPosition.X;
            float x = character.Transform.LocalPosition.X;
            bool behind = character.Direction.X > 0f ? ballX < x : ballX > x;
            return behind ? 0.5f : 1f;
        }

        /// <summary>The player's character kicks with its own level-scaled power; the bot with the configured power.</summary>
        public static float ShotPower(BasicCharacter character) =>
            character.Type == BasicCharacter.CharacterType.Player && character.CharacterParameters != null
                ? character.CharacterParameters.GetShotPower()
                : MatchConfig.CharacterStats.ShotPower;

        private static Vector2 Direction(BasicCharacter character, DirectionVector point, Vector2 ballPosition)
        {
            if (character.DirectionVectors == null) return Vector2.Zero;
            System.Numerics.Vector3 d = character.DirectionVectors.GetVectorDirection(point, new System.Numerics.Vector3(ballPosition, 0f));
            return new Vector2(d.X, d.Y);
        }
    }
}
