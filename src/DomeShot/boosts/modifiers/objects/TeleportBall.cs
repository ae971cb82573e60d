using System.Collections;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts.modifiers.objects
{
    /// <summary>The gate closer's face: the match ball that touches it goes back to its spot and stops.</summary>
    public sealed class TeleportBall : TeleportBase
    {
        private Coroutine _respawn;

        public override string TargetTeleport => TagConstants.BallTags.BALL_TAG;

        public override void Teleport()
        {
            if (_respawn != null) return;
            _respawn = StartCoroutine(Respawn());
        }

        protected internal override void OnDisable() => _respawn = null;

        public IEnumerator Respawn()
        {
            // After the physics step that found the contact, so the ball is not moved mid-step.
            yield return new WaitForEndOfFrame();
            _respawn = null;
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball == null) yield break;
            EventManager<GameObject>.Invoke(BallManipulationEvents.RESPAWN_BALL, ball.GameObject);
            EventManager.Invoke(BallManipulationEvents.STOP_BALL_MOVEMENT);
        }
    }
}
