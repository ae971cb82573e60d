#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.ui;

namespace debug.buttons
{
    /// <summary>Three test-build buttons that push the ball up, put it back on its spot and stop it, each as the finger goes down.</summary>
    public sealed class BallManipulationControls : Behaviour
    {
        public EventTrigger _addVerticalForce;
        public EventTrigger _respawnBall;
        public EventTrigger _stopBall;

        protected internal override void Awake()
        {
            if (ReleaseState.IsRelease)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            _addVerticalForce?.AddListener(EventTriggerType.PointerDown, _ => EventManager.Invoke(BallManipulationEvents.ADD_VERTICAL_VELOCITY));
            _respawnBall?.AddListener(EventTriggerType.PointerDown, _ => RespawnBall());
            _stopBall?.AddListener(EventTriggerType.PointerDown, _ => EventManager.Invoke(BallManipulationEvents.STOP_BALL_MOVEMENT));
        }

        private static void RespawnBall()
        {
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball != null) EventManager<GameObject>.Invoke(BallManipulationEvents.RESPAWN_BALL, ball.GameObject);
        }
    }
}
#endif
