/*
 * Carries the ball from where it is to a point fixed at launch, by a linear tween that writes the
 * position through the ball's body. RocketBall starts it with ROCKET_START_ON_TARGET and halts it
 * with STOP_FLYING_ROCKET. On arrival it sends IN_ACTIVE_ROCKET_BALL, which RocketBall answers
 * with the explosion and with a stop event back to this class. The component must be enabled to
 * hear either event.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using platform.tween;

namespace combat.superkicks.objects
{
    /// <summary>
    /// Flies the match ball at the rocket's target in a straight line: a flight of the full range takes the rocket's
    /// whole time, a nearer target is reached sooner, and arriving ends the rocket.
    /// </summary>
    public sealed class RocketBallHandler : Behaviour
    {
        public BaseGameManager _gameManager;
        public float _maxDistance;

        private Sequence _sequence;
        private Transform _transformBall;
        private Rigidbody2D _ballBody;
        private Vector3 _targetPosition;
        private float _durationFly;
        private readonly Subscriptions _subs = new();

        public float DurationFly => _durationFly;
        public Vector3 TargetPosition => _targetPosition;
        public bool IsFlying => _sequence != null && _sequence.IsActive;

        protected internal override void Awake()
        {
            // A distance set on the component wins; zero or less takes the configured one.
            if (_maxDistance <= 0f) _maxDistance = EffectBallValues.Current.RocketMaxDistance;
        }

        protected internal override void OnEnable()
        {
            _subs.Clear();
            _subs.On<RocketData>(EffectBallEvents.ROCKET_START_ON_TARGET, StartRocket)
                .On(EffectBallEvents.STOP_FLYING_ROCKET, StopFlying);
        }

        protected internal override void OnDisable()
        {
            _subs.Clear();
            StopFlying();
        }

        public void StartRocket(RocketData data)
        {
            // Each of these early returns comes before StopFlying, so a launch that cannot be
            // carried out leaves an earlier flight as it was.
            if (data == null) return;
            BaseGameManager manager = _gameManager ?? BaseGameManager.Instance;
            if (manager == null) return;
            BasicCharacter target = data.rocketTarget switch
            {
                RocketTarget.Enemy => manager.AiPlayer,
                RocketTarget.Player => manager.Player,
                _ => null,
            };
            Ball ball = manager.Ball;
            if (target == null || ball == null) return;

            Transform point = TargetPoint(target);
            // The position is copied once, so the ball flies to where the target stood at launch
            // and does not follow it.
            _targetPosition = new Vector3(point.Position.X, point.Position.Y, 0f);
            _transformBall = ball.Transform;
            _ballBody = ball.Rigidbody;
            // The rocket points along its flight, so the ball under it stops spinning.
            _transformBall.LocalEulerAngles = Vector3.Zero;
            if (_ballBody != null) _ballBody.AngularVelocity = 0f;
            EventManager<Transform>.Invoke(UniqueSuperKickEvents.ROTATE_ROCKET, point);

            Vector3 from = _transformBall.Position;
            float distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(_targetPosition.X, _targetPosition.Y));
            // With a range of 10 and a duration of 2 s, a target 5 away is reached in 1 s. One 15
            // away would need 3 s, so RocketBall's own 2 s timer ends the flight short of it. With
            // no positive range, each flight takes the full duration.
            _durationFly = _maxDistance > 0f ? distance * data.flyDuration / _maxDistance : data.flyDuration;

            // Must come before the new tween is made: StopFlying kills by the ball's transform,
            // which is the new tween's target too.
            StopFlying();
            _sequence = Tweens.Sequence();
            _sequence.Append(Tweens.To(BallPosition, MoveBall, _targetPosition, _durationFly).SetEase(Ease.Linear).SetTarget(_transformBall))
                .OnComplete(Arrived);
        }

        public void StopFlying()
        {
            _sequence?.Kill();
            _sequence = null;
            // This kill goes by target, so it can also reach tweens on the ball's transform that
            // this class did not start.
            if (_transformBall != null) Tweens.Kill(_transformBall);
        }

        /// <summary>The point of a character a rocket aims at: its chest, or its feet when it has none.</summary>
        public static Transform TargetPoint(BasicCharacter character)
        {
            DirectionVectors vectors = character.GetComponent<DirectionVectors>();
            // The first chest entry with a transform wins; entries without one are passed over.
            if (vectors != null)
                for (int i = 0; i < vectors._vectors.Length; i++)
                    if (vectors._vectors[i]._vectorType == DirectionVector.Chest && vectors._vectors[i]._vectorTransform != null)
                        return vectors._vectors[i]._vectorTransform;
            return character.Transform;
        }

        /// <summary>
        /// The tween reads its start here. If the transform is gone, the target position stands in
        /// and there is no way left to fly.
        /// </summary>
        private Vector3 BallPosition() => _transformBall != null ? _transformBall.Position : _targetPosition;

        // The flight carries the ball; the physics only tells what it meets on the way.
        private void MoveBall(Vector3 position)
        {
            if (_transformBall == null) return;
            if (_ballBody != null)
            {
                _ballBody.Position = new Vector2(position.X, position.Y);
                // Zeroed on each step, or speed gathered from gravity and contacts would pull the
                // ball off its line between steps.
                _ballBody.Velocity = Vector2.Zero;
                _ballBody.AngularVelocity = 0f;
            }
            else _transformBall.Position = position;
        }

        private void Arrived()
        {
            // Cleared before the event, because RocketBall answers with STOP_FLYING_ROCKET, and
            // StopFlying would otherwise kill the sequence whose completion is still running.
            // IsFlying is also false by then.
            _sequence = null;
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ROCKET_BALL);
        }
    }
}
