/*
 * Runs a second ball that reports goals only in the right score zone. Start stores the respawn
 * spot; taking the ball from its pool subscribes it to the respawn and freeze events, and
 * returning it clears them. A respawn event starts a delayed coroutine that resets the ball and
 * pushes it, while the left zone resets it at once without a push.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using match.visuals;
using platform.engine;
using platform.physics;

namespace match.balls
{
    /// <summary>
    /// The two-balls modifier's second playable ball. Its goals count for the right side only: in the left goal it
    /// is simply put back on the spot. After every goal of any ball it is put back two seconds later and nudged
    /// towards the side that conceded.
    /// </summary>
    public class FakeModifierBall : Ball
    {
        public const int RESPAWN_TIME = 2;
        public const float SPAWN_OFFSET = 0.05f;
        public const float BALL_BOUNCING_KOEF = 0.205f;

        private static readonly WaitForSeconds RespawnWait = new(RESPAWN_TIME);

        private BallTrail _trails;
        private Rigidbody2D _rbBall;
        private Vector3 _respawnBallPosition;
        private Coroutine _respawnRoutine;
        private readonly Subscriptions subs = new();

        public Vector3 RespawnBallPosition => _respawnBallPosition;

        protected internal override void Awake()
        {
            base.Awake();
            _trails = GetComponentInChildren<BallTrail>();
            _rbBall = GetComponent<Rigidbody2D>();
        }

        protected internal override void Start() => SetRespawnPosition();

        public void SetRespawnPosition()
        {
            Transform spawn = BaseGameManager.Instance?.BallSpawn;
            Vector3 spot = spawn != null ? spawn.Position : Vector3.Zero;
            // Without a manager or spawn point the spot falls back to the world origin, still
            // shifted by the offset.
            _respawnBallPosition = spot + new Vector3(SPAWN_OFFSET, 0f, 0f);
        }

        public override void OnTookFromPool()
        {
            GameObject.SetActive(true);
            // Keeps a repeated take from adding the handlers twice, which would run each of them
            // twice per event.
            if (subs.IsListening) return;
            subs.On<bool>(GameEvents.RESPAWN_FAKE_BALL, StartRespawnRoutine)
                .On<bool>(ModificatorEvents.FREEZE_FAKE_BALL, FreezeBall);
        }

        public override void OnReturnToPool()
        {
            base.OnReturnToPool();
            subs.Clear();
        }

        public override void OnTriggerWithScoreZone(bool isLeft)
        {
            if (isLeft)
            {
                RespawnBall();
                return;
            }
            BaseGameManager manager = BaseGameManager.Instance;
            // A ball already marked as in the score zone, or a goal the manager already holds,
            // must not be reported again.
            if (IsInScoreZone || (manager != null && manager.IsScore)) return;
            // The collision event goes out even without a manager; only Goal needs an active one.
            EventManager<Rigidbody2D>.Invoke(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, _rbBall);
            if (manager != null && manager.GameObject.ActiveInHierarchy) Goal(false);
        }

        public void StartRespawnRoutine(bool leftGoal)
        {
            // A newer goal restarts the wait: events at 0 and 1.5 seconds give one respawn, at 3.5
            // seconds.
            if (_respawnRoutine != null && !_respawnRoutine.IsDone) CoroutineHandler.StopRoutine(_respawnRoutine);
            _respawnRoutine = CoroutineHandler.StartRoutine(RespawnBallOnGoal(leftGoal));
        }

        public IEnumerator RespawnBallOnGoal(bool leftGoal)
        {
            yield return RespawnWait;
            _respawnRoutine = null;
            // The routine runs on CoroutineHandler rather than on this ball, so the ball may be
            // gone when the wait ends.
            if (!this.IsAlive()) yield break;
            RespawnBall();
            float force = MatchConfig.BallBounds.MinForce * BALL_BOUNCING_KOEF;
            // A left goal pushes towards +x, a right goal towards -x, with a tenth of the force
            // upwards. If MinForce were 100, a left goal would give (20.5, 2.05).
            _rbBall?.AddForce(new Vector2(force * (leftGoal ? 1f : -1f), force * 0.1f));
        }

        public void RespawnBall()
        {
            if (_trails != null)
            {
                // The trail is stopped and emptied before the move and restarted after it, so the
                // jump leaves no streak across the pitch.
                _trails.Emitting = false;
                _trails.Clear();
            }
            Transform.Position = _respawnBallPosition;
            if (_rbBall != null)
            {
                _rbBall.Position = new Vector2(_respawnBallPosition.X, _respawnBallPosition.Y);
                _rbBall.Velocity = Vector2.Zero;
                _rbBall.AngularVelocity = 0f;
            }
            ForgetTravel();
            if (_trails != null) _trails.Emitting = true;
        }

        public void FreezeBall(bool isFreeze)
        {
            if (_rbBall == null) return;
            // Speed is dropped on release as well as on freezing, so a released ball starts from
            // rest.
            _rbBall.Velocity = Vector2.Zero;
            _rbBall.BodyType = isFreeze ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            _rbBall.AngularVelocity = 0f;
        }
    }
}
