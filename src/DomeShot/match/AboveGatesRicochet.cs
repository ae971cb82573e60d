using System.Collections;
using System.Numerics;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>The roof of a goal: a ball landing on it is thrown back towards the pitch centre.</summary>
    public sealed class AboveGatesRicochet : Behaviour
    {
        private static readonly WaitForFixedUpdate AfterTheContacts = new WaitForFixedUpdate();

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Rigidbody2D body = collision.Rigidbody;
            GameObject other = body != null ? body.GameObject : collision.Collider.GameObject;
            if (other.Tag != TagConstants.BallTags.BALL_TAG && other.Tag != TagConstants.BallTags.FAKE_BALL_TAG) return;
            if (body == null || collision.ContactCount == 0) return;
            // Seen from the roof, a ball coming down on top pushes along a downward normal.
            if (collision.GetContact(0).Normal.Y > 0f) return;
            StartCoroutine(Throw(body));
        }

        // The ball answers the same contact with its own bounce off the stadium. The throw waits until every answer
        // is in, so it replaces that bounce rather than adding to it.
        private IEnumerator Throw(Rigidbody2D body)
        {
            yield return AfterTheContacts;
            if (body.Destroyed || !body.GameObject.ActiveInHierarchy) yield break;
            float a = MatchConfig.EnvironmentRatios.GatesRicochetAngle * MathF.PI / 180f;
            var d = Transform.Position.X <= 0f ? new Vector2(MathF.Cos(a), MathF.Sin(a)) : new Vector2(-MathF.Cos(a), MathF.Sin(a));
            body.Velocity = Vector2.Zero;
            body.AddForce(d * MatchConfig.EnvironmentRatios.GatesRicochetForce);
        }
    }
}
