using platform.engine;

namespace match.balls
{
    /// <summary>
    /// A clone of the match ball thrown by the multiple-balls boost. It is not tagged as the match ball, so it never
    /// scores and never changes the pool holder's ball state; taken from its pool it only switches itself on.
    /// </summary>
    public class FakeBall : Ball
    {
        public override void OnTookFromPool() => GameObject.SetActive(true);
    }

    /// <summary>A clone's contacts bounce like the match ball's but tell nobody that the ball hit something.</summary>
    public class FakeBallRigidbodyInteraction : BallRigidbodyInteraction
    {
        public override void SendCollisionEvent() { }
    }
}
