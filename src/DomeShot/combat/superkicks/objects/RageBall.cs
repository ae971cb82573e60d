/*
 * Moves the match ball through a chain of straight tweens whose ends alternate between a high and
 * a low point, mirrored for the bot. Taking the object from the pool resets the start offsets and
 * hangs the detector on the ball; StartBallAMoveAnimation must then be called to set the ball
 * going. The tween chain outlives a return to the pool and is replayed while the ball and the
 * number of moves stay the same. The detector and the subscribed events end the run through
 * Despawn, and OnReturnToPool takes the detector back and pauses the chain.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.tween;

namespace combat.superkicks.objects
{
    /// <summary>
    /// Drives the match ball along a zigzag towards the opponent's side. Its detector rides on the ball and ends it
    /// when the ball meets a character, a ball stopper, a crossbar or the left gate. Under the rage-ball gates
    /// modifier the bot's rage ball holds the left gate enlarged while it runs.
    /// </summary>
    public sealed class RageBall : Behaviour, IPoolable
    {
        public int _countMove;
        public RageBallColliderDetecter _rageBallCollider;
        public float _animationDuration = 0.5f;
        public Vector3 _baseStartPointLow;
        public Vector3 _baseStartPointTop;
        public Vector3 _pointFactory;
        public Vector3 _ballFactoryPointTop;
        public Vector3 _ballFactoryPointLow;
        public float _ballStartSize = 1f;

        private Ball _mainBall;
        private Sequence _ballMoveSequence;
        // The zigzag is built once per ball it drives and replayed with new points on each use.
        private ValueTween<Vector3>[] _ballMoves;
        private Transform _ballMovesOn;
        private Vector3 _currentStartPointLow;
        private Vector3 _currentStartPointTop;
        private bool _isModifierEnabled;
        private bool _isEnemyUse;
        private readonly Subscriptions subs = new();
        private readonly Action _despawn, _changeModifierState;

        public RageBall()
        {
            _despawn = Despawn;
            _changeModifierState = ChangeModifierState;
        }

        public bool IsTakenFromPool { get; set; }
        public bool IsEnemyUse => _isEnemyUse;
        public bool IsModifierEnabled => _isModifierEnabled;
        public bool IsMoving => _ballMoveSequence != null && _ballMoveSequence.IsPlaying;
        public Vector3 CurrentStartPointTop => _currentStartPointTop;
        public Vector3 CurrentStartPointLow => _currentStartPointLow;

        public void OnTookFromPool()
        {
            SuperKickPoolController.SaveLastSuperKick(this);
            // StartBallAMoveAnimation turns the X of both points from an offset into a position,
            // so each use has to begin again from the base offsets.
            _currentStartPointLow = _baseStartPointLow;
            _currentStartPointTop = _baseStartPointTop;
            GameObject.SetActive(true);
            BaseGameManager manager = BaseGameManager.Instance;
            _mainBall = manager?.Ball;
            _isModifierEnabled = manager != null && manager.RageBallGatesBoostModEnabled;
            if (_mainBall != null && _rageBallCollider != null)
            {
                Transform detector = _rageBallCollider.Transform;
                detector.SetParent(_mainBall.Transform, false);
                detector.LocalPosition = Vector3.Zero;
                _rageBallCollider.MainCollider().Enabled = true;
            }
            // A ball wider than _ballStartSize gets shifted points: a top of (3, 2) less a
            // _ballFactoryPointTop of (0, 0.5) gives (3, 1.5). The size is read only here, so a
            // ball that grows later keeps the points it has.
            if (_mainBall != null && _mainBall.Transform.LocalScale.X > _ballStartSize)
            {
                _currentStartPointTop -= _ballFactoryPointTop;
                _currentStartPointLow -= _ballFactoryPointLow;
            }
        }

        public void OnReturnToPool()
        {
            if (_isModifierEnabled) BaseGameManager.Instance?.LeftGate?.GatesAnimation?.ReturnNormalSize(false);
            if (_rageBallCollider != null)
            {
                _rageBallCollider.MainCollider().Enabled = false;
                // Without this the detector would stay a child of the match ball after the rage
                // ball has ended.
                _rageBallCollider.Transform.SetParent(Transform, false);
                _rageBallCollider.Transform.LocalPosition = Vector3.Zero;
            }
            // Paused and not killed, so that the next use on the same ball can replay the chain.
            _ballMoveSequence?.Pause();
            _mainBall = null;
        }

        public void Despawn()
        {
            // Several events and the detector can all end the same use; with the flag down, a
            // further call does nothing.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        protected internal override void OnEnable()
        {
            subs.Clear();
            subs.On(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, _despawn)
                .On(GameEvents.RESUME_AFTER_GOAL, _despawn)
                .On(GameEvents.GAME_FINISH_LATE, _despawn)
                .On(UniqueSuperKickEvents.DISABLE_RAGE_BALL, _despawn)
                .On(MagicSpellEvents.BOT_USE_ENLARGE_GATES_BOOST, _changeModifierState);
        }

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// Runs when the bot uses its own gate boost: with the flag down, OnReturnToPool no longer
        /// sets the left gate back to normal size.
        /// </summary>
        public void ChangeModifierState() => _isModifierEnabled = false;

        public void StartBallAMoveAnimation(bool isEnemyUse)
        {
            if (isEnemyUse && _isModifierEnabled)
            {
                EventManager<BasicCharacter.CharacterType>.Invoke(BoostModifiers.STOP_BIG_GATES_MODIFIER, BasicCharacter.CharacterType.AI);
                BaseGameManager.Instance?.LeftGate?.GatesAnimation?.EnlargeGates(false);
            }
            _isEnemyUse = isEnemyUse;
            _ballMoveSequence?.Pause();
            if (_mainBall == null) return;

            float sign = isEnemyUse ? -1f : 1f;
            float ballX = _mainBall.Transform.LocalPosition.X;
            // The X values change in place from offsets to local positions, so a use allows one
            // start: a second call would add the ball's X again.
            _currentStartPointTop.X = ballX + sign * _currentStartPointTop.X;
            _currentStartPointLow.X = ballX + sign * _currentStartPointLow.X;
            Transform ball = _mainBall.Transform;
            // The first test also guards the others: until BuildMoves has run, _ballMovesOn is
            // null and the array and sequence are not touched. A changed _countMove forces a
            // rebuild because the array holds one tween per move.
            bool replay = _ballMovesOn == ball && _ballMoves.Length == _countMove && _ballMoveSequence.Replay();
            if (!replay) BuildMoves(ball);
            // With the ball at 2, a top X of 3, a _pointFactory.X of 4 and the bot as user, the
            // ends lie at X -1, -3, -5. Even moves end at the top Y and odd ones at the low Y.
            float x = _currentStartPointTop.X;
            for (int i = 0; i < _countMove; i++)
            {
                if (i > 0) x += sign * 0.5f * _pointFactory.X;
                _ballMoves[i].ChangeEndValue(new Vector3(x, i % 2 == 0 ? _currentStartPointTop.Y : _currentStartPointLow.Y, 0f));
            }
        }

        private void BuildMoves(Transform ball)
        {
            _ballMoveSequence?.Kill();
            // Without SetAutoKill(false) the finished sequence would be gone before the next use
            // could replay it.
            _ballMoveSequence = Tweens.Sequence().SetAutoKill(false).SetLink(GameObject);
            _ballMoves = new ValueTween<Vector3>[_countMove];
            _ballMovesOn = ball;
            for (int i = 0; i < _countMove; i++)
            {
                // The ball's present position only fills the end value; the caller sets the real
                // one straight after. Appended moves run in turn, so four of 0.5 s take 2 s.
                _ballMoves[i] = ball.TweenLocalPosition(ball.LocalPosition, _animationDuration);
                _ballMoveSequence.Append(_ballMoves[i]);
            }
        }

        /// <summary>The zigzag's points for a ball at <paramref name="ballX"/>, as the move animation builds them.</summary>
        public static Vector3 Point(int i, float ballX, Vector3 top, Vector3 low, Vector3 factory, bool isEnemyUse)
        {
            // Here top.X is the offset from the ball. CurrentStartPointTop already includes the
            // ball's X once the animation has started, so passing it then would count that X
            // twice.
            float sign = isEnemyUse ? -1f : 1f;
            float x = ballX + sign * top.X + i * sign * 0.5f * factory.X;
            return new Vector3(x, i % 2 == 0 ? top.Y : low.Y, 0f);
        }
    }
}
