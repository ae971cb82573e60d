using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using daily.tasks;
using data.configs;
using platform.engine;
using platform.physics;
using platform.render;

namespace match
{
    /// <summary>
    /// The match ball: keeps its spin and slow roll in bounds every physics step, remembers the velocity of the
    /// last step and the one it arrived at a contact with, predicts where it will be (the bot steers by that), and takes goals. A goal is taken when the
    /// ball's centre crosses a goal line below the crossbar between two steps, or when it enters the deep score
    /// zone behind the line; a fast ball cannot slip past both.
    /// </summary>
    public class Ball : Behaviour, IPoolable
    {
        private static readonly WaitForFixedUpdate NextStep = new();
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public SpriteRenderer _spriteRenderer;
        public bool _inPool = true;
        public float _destroyTime = 0.5f;
        public LastHitBall _lastHitBall;

        private bool _isInScoreZone;
        private bool _hasGoalInCurrentFrame;
        private bool _ballActive;
        private Coroutine _botLastFrameVelocity;
        private Vector2[] _results;
        private Vector2 _previousCentre;
        private bool _hasPreviousCentre;
        private readonly Subscriptions subs = new();

        public bool IsTakenFromPool { get; set; }
        public Vector2 PredictedPosition { get; private set; }
        public Vector2 LastFrameVelocity { get; private set; }

        /// <summary>
        /// The velocity the ball came into the last physics step with. A contact is answered after the step that
        /// made it, when the solver has already stopped or turned the ball, so every bounce works from this one.
        /// </summary>
        public Vector2 IncomingVelocity => Rigidbody is { } rb ? rb.VelocityBeforeStep : Vector2.Zero;
        public BallRigidbodyInteraction BallRigidbodyInteraction { get; private set; }
        public BallBehindBackSlower BackSlower { get; private set; }
        public Rigidbody2D Rigidbody => BallRigidbodyInteraction?.Rigidbody;
        public bool IsInScoreZone => _isInScoreZone;

        protected internal override void Awake()
        {
            BallRigidbodyInteraction = GetComponent<BallRigidbodyInteraction>();
            BackSlower = GetComponent<BallBehindBackSlower>();
            if (!_inPool)
            {
                SetBaseScale();
                AddListeners();
            }
        }

        protected internal override void OnEnable()
        {
            if (_inPool)
            {
                SetBaseScale();
                AddListeners();
                _isInScoreZone = false;
            }
            _ballActive = true;
            _hasPreviousCentre = false;
            _botLastFrameVelocity = StartCoroutine(BallUpdateRuntime());
        }

        protected internal override void OnDisable()
        {
            if (_inPool) RemoveListeners();
            _ballActive = false;
            if (_botLastFrameVelocity != null) StopCoroutine(_botLastFrameVelocity);
            _botLastFrameVelocity = null;
            _hasGoalInCurrentFrame = false;
        }

        protected internal override void OnDestroy()
        {
            if (!_inPool) RemoveListeners();
            _ballActive = false;
        }

        private void AddListeners()
        {
            if (subs.IsListening) return;
            subs.On(GameEvents.DESPAWN_BALL, Despawn)
                .On(GameEvents.RESUME_AFTER_GOAL, ClearScoreZone)
                .On<BallBounds>(ParameterChangeEvents.CHANGE_BALL_SCALE, ChangeScale);
        }

        private void RemoveListeners() => subs.Clear();

        private void ClearScoreZone() => _isInScoreZone = false;

        public virtual void OnTookFromPool()
        {
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, PoolObjectsHolder.CreationState.Created);
            GameObject.SetActive(true);
            EventManager<Ball>.Invoke(GameEvents.SEND_BALL, this);
        }

        public virtual void OnReturnToPool()
        {
            if (GameObject.Tag == TagConstants.BallTags.BALL_TAG)
                EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, PoolObjectsHolder.CreationState.Destroyed);
        }

        public virtual void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public virtual void SetBaseScale()
        {
            float scale = MatchConfig.BallBounds.BallScale;
            if (scale <= 0f) scale = 1f;
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }

        public void ChangeScale(BallBounds bounds)
        {
            if (bounds == null || bounds.BallScale == 0f) return;
            SetBallScale(bounds.BallScale);
        }

        public void SetBallScale(float value) => Transform.LocalScale = new Vector3(value, value, Transform.LocalScale.Z);

        public virtual void Show()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = true;
        }

        public void Hide()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = false;
        }

        protected internal override void FixedUpdate()
        {
            Rigidbody2D rb = Rigidbody;
            if (rb == null) return;
            float max = MatchConfig.BallBounds.MaxAngularVelocity;
            if (rb.AngularVelocity > max) rb.AngularVelocity = max;
            else if (rb.AngularVelocity < -max) rb.AngularVelocity = -max;

            Vector2 v = rb.Velocity;
            if (MathF.Abs(v.X) <= BallConstant.VELOCITY_X_CHECK && MathF.Abs(rb.AngularVelocity) <= BallConstant.VELOCITY_ANGULAR_CHECK)
            {
                rb.AngularVelocity = 0f;
                rb.Velocity = new Vector2(0f, v.Y);
            }
            LastFrameVelocity = rb.Velocity;
            WatchGoalLines(rb.Position);
        }

        /// <summary>The goal lines, crossed by the ball's centre between the last step and this one.</summary>
        private void WatchGoalLines(Vector2 centre)
        {
            if (!_hasPreviousCentre)
            {
                _previousCentre = centre;
                _hasPreviousCentre = true;
                return;
            }
            Vector2 from = _previousCentre;
            _previousCentre = centre;
            List<Gates> gates = InGameObjectsHolder.Current.Gates;
            for (int i = 0; i < gates.Count; i++)
            {
                Gates gate = gates[i];
                if (!gate.IsAlive() || !gate.ScoreZoneActive) continue;
                if (!gate.CrossesGoalLine(from, centre)) continue;
                OnTriggerWithScoreZone(gate.Side == GatesSide.RightGate);
                return;
            }
        }

        public Vector2 GetPredictedBallPosition(Rigidbody2D rb, Vector2 pos, Vector2 velocity, int steps)
        {
            if (steps < 1) steps = 1;
            if (_results == null || _results.Length != steps) _results = new Vector2[steps];
            float timeStep = Time.FixedDeltaTime / Physics2D.VelocityIterations;
            Vector2 gravityAccelerator = Physics2D.Gravity * (timeStep * (rb.GravityScale * timeStep));
            float drag = 1f - timeStep * rb.LinearDrag;
            Vector2 moveStep = velocity * timeStep;
            for (int i = 0; i < steps; i++)
            {
                moveStep = (moveStep + gravityAccelerator) * drag;
                pos += moveStep;
                _results[i] = pos;
            }
            return _results[steps - 1];
        }

        public void BallUpdate()
        {
            Rigidbody2D rb = Rigidbody;
            if (rb == null) return;
            PredictedPosition = GetPredictedBallPosition(rb, rb.Position, LastFrameVelocity, BallConstant.AI_BALL_STEPS);
        }

        private IEnumerator BallUpdateRuntime()
        {
            yield return NextStep;
            while (_ballActive)
            {
                BallUpdate();
                yield return NextStep;
            }
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            string tag = other.GameObject.Tag;
            if (tag == TagConstants.GatesTags.RIGHT_SCORE_ZONE_TAG) OnTriggerWithScoreZone(false);
            else if (tag == TagConstants.GatesTags.LEFT_SCORE_ZONE_TAG) OnTriggerWithScoreZone(true);
        }

        public virtual void OnTriggerWithScoreZone(bool isLeft)
        {
            if (_isInScoreZone) return;
            if (GameObject.Tag != TagConstants.BallTags.BALL_TAG) return;
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager != null && manager.IsScore) return;

            _isInScoreZone = true;
            EventManager<Rigidbody2D>.Invoke(isLeft ? CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE : CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, Rigidbody);
            if (manager != null && manager.GameObject.ActiveInHierarchy) Goal(isLeft);
            else _isInScoreZone = false;
        }

        public void Goal(bool isLeft)
        {
            if (_hasGoalInCurrentFrame) return;
            _hasGoalInCurrentFrame = true;
            StartCoroutine(ClearGoalFrameFlag());

            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return;
            // A ball that crosses a line after the whistle counts nowhere: no score, no task progress.
            bool counts = !manager.IsScore && !manager.EndMatch;
            if (counts)
            {
                if (isLeft) manager.NumGoalsLeft++;
                else manager.NumGoalsRight++;
                manager.IsScore = true;
            }

            EventManager.Invoke(isLeft ? ScorePanelEvents.GOAL_LEFT : ScorePanelEvents.GOAL_RIGHT);
            manager.ContinueMatch(isLeft);
            EventManager<bool>.Invoke(GameEvents.RESPAWN_FAKE_BALL, isLeft);
            if (isLeft && counts)
                EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskGoal, 1));
        }

        private IEnumerator ClearGoalFrameFlag()
        {
            yield return EndOfFrame;
            _hasGoalInCurrentFrame = false;
        }

        /// <summary>Forgets the last centre, so a ball put somewhere else is not taken to have travelled there.</summary>
        public void ForgetTravel() => _hasPreviousCentre = false;
    }
}
