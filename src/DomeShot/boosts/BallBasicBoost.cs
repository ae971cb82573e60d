/*
 * Follows the creation and destruction events so that derived boosts have the ball, its clones and
 * the scales to return to. The main ball comes either from Awake, when it already exists, or from
 * its creation event; both go through TakeBall.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;

namespace boosts
{
    /// <summary>The base of the boosts on the match ball: keeps the ball, its normal scales and the clones in play.</summary>
    public class BallBasicBoost : BasicSpell
    {
        public Ball _ball;
        public readonly List<Ball> _otherBalls = new();
        public Vector3 _initialScale = Vector3.One;
        public Vector3 _bigBallAnimationInitialScale = Vector3.One;
        private readonly Subscriptions _ballSubs = new();

        public Ball Ball => _ball;

        protected internal override void Awake()
        {
            base.Awake();
            // A ball created earlier raises no new event for this boost, so it is fetched here;
            // null makes TakeBall ask the game manager.
            if (PoolObjectsHolder.BallState == PoolObjectsHolder.CreationState.Created) TakeBall(null);
        }


        public override void AddListeners()
        {
            base.AddListeners();
            _ballSubs.On<Ball>(CreationEvents.BALL_CREATION, TakeBall)
                .On<Ball>(CreationEvents.OTHER_BALL_CREATION, AddOtherBall)
                .On(CreationEvents.DELETED_OTHER_BALLS, ClearOtherBalls)
                .On<Ball>(CreationEvents.BALL_DESTROY, RemoveOtherBall);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _ballSubs.Clear();
        }

        protected void TakeBall(Ball ball)
        {
            _ball = ball ?? BaseGameManager.Instance?.Ball;
            if (_ball == null) return;
            // Whatever scale the ball has now counts as normal from here on, so it must be taken
            // before any boost resizes it.
            _initialScale = _ball.Transform.LocalScale;
            if (_ball.BigBallAnimation != null) _bigBallAnimationInitialScale = _ball.BigBallAnimation.Transform.LocalScale;
        }

        private void AddOtherBall(Ball ball)
        {
            // Without the duplicate check, one removal would leave a second entry of a destroyed
            // clone behind.
            if (ball != null && !_otherBalls.Contains(ball)) _otherBalls.Add(ball);
        }

        private void ClearOtherBalls() => _otherBalls.Clear();
        private void RemoveOtherBall(Ball ball) => _otherBalls.Remove(ball);

        protected static Vector3 Uniform(float value, float z) => new(value, value, z);
    }
}
