/*
 * Finds the nearest Gates on its own object or an ancestor once, in Awake, and plays that goal's
 * shake when a real or fake ball collides with it.
 */
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>Shakes its goal when a ball touches it.</summary>
    public sealed class GatesAnimationTrigger : Behaviour
    {
        private Gates _gates;

        protected internal override void Awake()
        {
            for (Transform t = Transform; t != null && _gates == null; t = t.Parent) _gates = t.GameObject.GetComponent<Gates>();
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Rigidbody2D body = collision.Rigidbody;
            // The body's object is preferred because the collider struck may sit on a child
            // without the ball's tag.
            GameObject other = body != null ? body.GameObject : collision.Collider.GameObject;
            if (other.Tag != TagConstants.BallTags.BALL_TAG && other.Tag != TagConstants.BallTags.FAKE_BALL_TAG) return;
            _gates?.GatesAnimation?.PlayAnimation();
        }
    }
}
