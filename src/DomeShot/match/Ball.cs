/*
 * Runs one match ball from the moment it is enabled until it is pooled or destroyed. Each
 * FixedUpdate corrects the body's motion, stores LastFrameVelocity and compares the centre with
 * the previous step to find goal-line crossings; a coroutine turns that velocity into
 * PredictedPosition. Crossings and score-zone triggers both end in OnTriggerWithScoreZone, which
 * filters out repeats and passes the rest to Goal, where BaseGameManager's counters and IsScore
 * change. Boost animations reach the ball as events that alter its mass and trail, and game events
 * push, stop, rescale or despawn it. Game-event listeners live from OnEnable to OnDisable on
 * pooled balls, and from Awake to OnDestroy on the others.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using data.configs;
using data.save;
using platform.engine;
using platform.physics;
using platform.render;
using platform.tween;
using match.visuals;
using match.zones;
using tutorial.hints;

namespace match
{
    /// <summary>
    /// The match ball: keeps its spin and slow roll in bounds every physics step, remembers the velocity of the
    /// last step and the one it arrived at a contact with, predicts where it will be (the bot steers by that), and takes goals. A goal is taken when the
    /// ball's centre crosses a goal line below the crossbar between two steps, or when it enters the deep score
    /// zone behind the line; a fast ball cannot slip past both. The big-ball and small-ball boosts change its mass
    /// and widen or narrow its trail; a ball taken out of play shrinks away before it goes back to the pool.
    /// </summary>
    public class Ball : Behaviour, IPoolable
    {
        /// <summary>
        /// Shared by all balls, so the prediction loop does not allocate a new wait object for each
        /// physics step.
        /// </summary>
        private static readonly WaitForFixedUpdate NextStep = new();
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public SpriteRenderer _spriteRenderer;
        public SpriteShadowRotator _spriteShadowRotator;
        public ShadowController _shadowController;
        public BigBallAnimation _bigBallAnimation;
        public SmallBallBoostAnimation _smallBallAnimation;
        public BallTrail _trailRenderer;
        /// <summary>
        /// Awake already reads this, so it must hold its final value by then. A later change would
        /// break the pairing between adding and removing listeners.
        /// </summary>
        public bool _inPool = true;
        public float _destroyTime = 0.5f;
        public LastHitBall _lastHitBall;
        public CheckAutoGoal _checkAutoGoal;
        /// <summary>The bot's own-goal reactions: to the player's own goal (a goal on the right) and to its own (a goal on the left).</summary>
        public match_ui.controls.AutoGoal _autoPlayer, _autoEnemy;

        /// <summary>
        /// Latched when this ball's goal is taken, so that crossing the line and then entering the
        /// zone behind it give one goal and not two. RESUME_AFTER_GOAL lifts it.
        /// </summary>
        private bool _isInScoreZone;
        private bool _hasGoalInCurrentFrame;
        private bool _ballActive;
        private bool _isSetStartAndEndWidth;
        /// <summary>
        /// The trail widths as first seen, captured once. Boosts and the shrink change the trail,
        /// and these values are the way back.
        /// </summary>
        private float _startWidth;
        private float _endWidth;
        private Coroutine _botLastFrameVelocity;
        private Coroutine _destroyBallWithAnimationRoutine;
        private Tween _destroyScaleTween;
        private bool _animationListening;
        private Vector2[] _results;
        private Vector2 _previousCentre;
        private bool _hasPreviousCentre;
        private readonly Subscriptions subs = new();

        public bool IsTakenFromPool { get; set; }
        /// <summary>Made for one match instead of taken from the pool (before the store's tutorial): it goes when the match does.</summary>
        public bool MadeNew { get; set; }
        public Vector2 PredictedPosition { get; internal set; }
        public Vector2 LastFrameVelocity { get; private set; }

        /// <summary>
        /// The velocity the ball came into the last physics step with. A contact is answered after the step that
        /// made it, when the solver has already stopped or turned the ball, so every bounce works from this one.
        /// </summary>
        public Vector2 IncomingVelocity => Rigidbody is { } rb ? rb.VelocityBeforeStep : Vector2.Zero;
        public BallRigidbodyInteraction BallRigidbodyInteraction { get; private set; }
        public BallBehindBackSlower BackSlower { get; private set; }
        /// <summary>
        /// Null until Awake has found the BallRigidbodyInteraction, and for good without that
        /// component, so the physics methods here test it first.
        /// </summary>
        public Rigidbody2D Rigidbody => BallRigidbodyInteraction?.Rigidbody;
        public bool IsInScoreZone => _isInScoreZone;
        public BigBallAnimation BigBallAnimation => _bigBallAnimation;
        public SmallBallBoostAnimation SmallBallAnimation => _smallBallAnimation;
        public bool IsBeingDestroyed => _destroyBallWithAnimationRoutine != null;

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
                // The shrink in DestroyBallWithAnimation leaves a pooled ball at its end scale, so
                // the normal size has to be set on each return.
                SetBaseScale();
                AddListeners();
                _isInScoreZone = false;
            }
            _ballActive = true;
            // The ball may have been moved while it was off, and that jump must not be read as a
            // flight across a goal line.
            _hasPreviousCentre = false;
            _botLastFrameVelocity = StartCoroutine(BallUpdateRuntime());
            // Capture has to come before restore: the first enabling records the untouched widths,
            // and later ones skip the capture and only put those values back.
            CaptureTrailWidths();
            RestoreTrailWidths();
            AddAnimationListeners();
            HideOrShow(true);
        }

        protected internal override void OnDisable()
        {
            if (_inPool) RemoveListeners();
            // Ends a shrink that is still running, and the restore after it ends any trail tween,
            // so neither goes on changing a ball that is off.
            StopDestroyAnimation();
            RestoreTrailWidths();
            RemoveAnimationListeners();
            _ballActive = false;
            if (_botLastFrameVelocity != null) StopCoroutine(_botLastFrameVelocity);
            _botLastFrameVelocity = null;
            // Cleared here as well as in ClearGoalFrameFlag, so a ball switched off before the end
            // of the frame does not come back with its goals blocked.
            _hasGoalInCurrentFrame = false;
        }

        protected internal override void OnDestroy()
        {
            if (_inPool) return;
            StopDestroyAnimation();
            if (_botLastFrameVelocity != null) StopCoroutine(_botLastFrameVelocity);
            _botLastFrameVelocity = null;
            _ballActive = false;
            RemoveListeners();
        }

        private void AddListeners()
        {
            // Keeps each handler subscribed once if this is called again while listening.
            if (subs.IsListening) return;
            subs.On(GameEvents.DESPAWN_BALL, Despawn)
                .On(GameEvents.RESUME_AFTER_GOAL, ClearScoreZone)
                .On<BallBounds>(ParameterChangeEvents.CHANGE_BALL_SCALE, ChangeScale)
                .On(BallManipulationEvents.ADD_VERTICAL_VELOCITY, AddVerticalVelocity)
                .On(BallManipulationEvents.STOP_BALL_MOVEMENT, StopMovement);
        }

        /// <summary>
        /// Applied as an impulse, so the gain in speed is this value divided by the mass: a mass of
        /// 0.5 gains 10 upwards, a mass of 2 gains 2.5. The masses set by the ball-size boosts
        /// therefore change the effect.
        /// </summary>
        public static readonly Vector2 VerticalPush = new(0f, 5f);

        private void AddVerticalVelocity() => Rigidbody?.AddForce(VerticalPush, ForceMode2D.Impulse);

        /// <summary>Stops the ball dead; held kinematic for the rest of the frame so no contact of this frame moves it again.</summary>
        public void StopMovement()
        {
            Rigidbody2D rb = Rigidbody;
            if (rb == null) return;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            // An inactive object cannot run the routine that makes the body dynamic again, so it
            // must not be made kinematic either.
            if (!GameObject.ActiveInHierarchy) return;
            rb.IsKinematic = true;
            StartCoroutine(DynamicAfterFrame(rb));
        }

        private static IEnumerator DynamicAfterFrame(Rigidbody2D rb)
        {
            yield return new WaitForEndOfFrame();
            // The ball may have been destroyed while the routine was waiting, hence the test.
            if (rb != null) rb.IsKinematic = false;
        }

        private void RemoveListeners() => subs.Clear();

        private void ClearScoreZone() => _isInScoreZone = false;

        public virtual void OnTookFromPool()
        {
            // The state change is announced while the ball is still off; SEND_BALL follows
            // SetActive, so its receivers get a ball that has been switched on.
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, PoolObjectsHolder.CreationState.Created);
            GameObject.SetActive(true);
            EventManager<Ball>.Invoke(GameEvents.SEND_BALL, this);
        }

        public virtual void OnReturnToPool()
        {
            // Only a ball with the main tag reports its return; a fake ball goes back without a
            // state change.
            if (GameObject.Tag == TagConstants.BallTags.BALL_TAG)
                EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, PoolObjectsHolder.CreationState.Destroyed);
        }

        public virtual void Despawn()
        {
            // A ball that is neither from the pool nor made new is left where it is, and the call
            // does nothing.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
            else if (MadeNew) GameObject.Destroy(GameObject);
        }

        public virtual void SetBaseScale()
        {
            float scale = MatchConfig.BallBounds.BallScale;
            // A zero scale would make the ball vanish and a negative one would mirror it, so both
            // fall back to 1.
            if (scale <= 0f) scale = 1f;
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }

        public void ChangeScale(BallBounds bounds)
        {
            // Here a scale of zero means no change, whereas SetBaseScale replaces it with 1.
            if (bounds == null || bounds.BallScale == 0f) return;
            SetBallScale(bounds.BallScale);
        }

        /// <summary>
        /// Z keeps its current value, while SetBaseScale sets all three axes.
        /// </summary>
        public void SetBallScale(float value) => Transform.LocalScale = new Vector3(value, value, Transform.LocalScale.Z);

        public virtual void Show()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = true;
            if (_trailRenderer != null) _trailRenderer.Enabled = true;
            _shadowController?.Show();
            _spriteShadowRotator?.Show();
        }

        public void Hide()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = false;
            if (_trailRenderer != null) _trailRenderer.Enabled = false;
            _shadowController?.Hide();
            _spriteShadowRotator?.Hide();
        }

        /// <summary>
        /// True puts the picture and trail back on. False flips picture, trail and both shadows, so an invisibility
        /// switched on and then off again leaves the ball as it was.
        /// </summary>
        public void HideOrShow(bool isDefault)
        {
            if (isDefault)
            {
                if (_spriteRenderer != null) _spriteRenderer.Enabled = true;
                if (_trailRenderer != null) _trailRenderer.Enabled = true;
                return;
            }
            // This flips the current state and does not set it, so it must not be mixed with Hide:
            // after Hide, a call with false turns the picture and trail on.
            if (_spriteRenderer != null) _spriteRenderer.Enabled = !_spriteRenderer.Enabled;
            if (_trailRenderer != null) _trailRenderer.Enabled = !_trailRenderer.Enabled;
            _spriteShadowRotator?.HideOrShow(false);
            _shadowController?.HideOrShow(false);
        }

        private void CaptureTrailWidths()
        {
            if (_isSetStartAndEndWidth || _trailRenderer == null) return;
            _startWidth = _trailRenderer.StartWidth;
            _endWidth = _trailRenderer.EndWidth;
            _isSetStartAndEndWidth = true;
        }

        private void RestoreTrailWidths()
        {
            if (!_isSetStartAndEndWidth || _trailRenderer == null) return;
            // A tween left running would overwrite the restored widths on its next update.
            Tweens.Kill(_trailRenderer);
            _trailRenderer.StartWidth = _startWidth;
            _trailRenderer.EndWidth = _endWidth;
        }

        private void TweenTrailWidths(float start, float end, float duration)
        {
            BallTrail trail = _trailRenderer;
            if (trail == null) return;
            // Running tweens are ended first, or two would write to the same width. SetTarget
            // below ties the new ones to the trail, which is how this Kill and the one in
            // RestoreTrailWidths find them.
            Tweens.Kill(trail);
            Tweens.To(() => trail.StartWidth, w => trail.StartWidth = w, start, duration).SetTarget(trail);
            Tweens.To(() => trail.EndWidth, w => trail.EndWidth = w, end, duration).SetTarget(trail);
        }

        private void AddAnimationListeners()
        {
            // Without the flag, a second call would attach the handlers again and each boost event
            // would run them twice.
            if (_animationListening) return;
            _animationListening = true;
            if (_bigBallAnimation != null)
            {
                _bigBallAnimation.StartBigBallAnimation += OnBigBallStart;
                _bigBallAnimation.EndBigBallAnimation += OnBigBallEnd;
            }
            if (_smallBallAnimation != null)
            {
                _smallBallAnimation.StartSmallBallAnimation += OnSmallBallStart;
                _smallBallAnimation.EndSmallBallAnimation += OnSmallBallEnd;
            }
        }

        private void RemoveAnimationListeners()
        {
            if (!_animationListening) return;
            _animationListening = false;
            if (_bigBallAnimation != null)
            {
                _bigBallAnimation.StartBigBallAnimation -= OnBigBallStart;
                _bigBallAnimation.EndBigBallAnimation -= OnBigBallEnd;
            }
            if (_smallBallAnimation != null)
            {
                _smallBallAnimation.StartSmallBallAnimation -= OnSmallBallStart;
                _smallBallAnimation.EndSmallBallAnimation -= OnSmallBallEnd;
            }
        }

        private void OnBigBallStart()
        {
            BallRigidbodyInteraction?.SetRigidbodyMass(MatchConfig.BallBounds.BallEnlargedMass);
            if (_trailRenderer == null) return;
            // The target is twice the current width, not twice the stored one. A trail of 0.4 aims
            // for 0.8, but one that a small-ball boost has already brought to 0.2 aims for 0.4.
            TweenTrailWidths(_trailRenderer.StartWidth * 2f, _trailRenderer.EndWidth * 2f, BallConstant.START_BIG_BALL_DURATION);
        }

        private void OnBigBallEnd()
        {
            BallRigidbodyInteraction?.SetRigidbodyStandardMass();
            // Goes back to the stored widths and does not halve the current ones, so the trail
            // ends at its normal size even when the start tween was cut short.
            TweenTrailWidths(_startWidth, _endWidth, BallConstant.END_BIG_BALL_DURATION);
        }

        private void OnSmallBallStart()
        {
            BallRigidbodyInteraction?.SetRigidbodyMass(MatchConfig.BallBounds.BallReducedMass);
            // The current widths are read here, before TweenTrailWidths makes its own null test,
            // so a ball without a trail has to leave first. Its mass has been changed by then.
            if (_trailRenderer == null) return;
            TweenTrailWidths(_trailRenderer.StartWidth * 0.5f, _trailRenderer.EndWidth * 0.5f, BallConstant.START_SMALL_BALL_DURATION);
        }

        private void OnSmallBallEnd()
        {
            BallRigidbodyInteraction?.SetRigidbodyStandardMass();
            TweenTrailWidths(_startWidth, _endWidth, BallConstant.END_SMALL_BALL_DURATION);
        }

        /// <summary>Shrinks the ball and its trail away, then tells the match it is gone and returns it to the pool.</summary>
        public void DestroyBall()
        {
            // A second call during the shrink is ignored, so one removal does not run twice. An
            // inactive ball cannot run the routine at all.
            if (_destroyBallWithAnimationRoutine != null || !GameObject.ActiveInHierarchy) return;
            _destroyBallWithAnimationRoutine = StartCoroutine(DestroyBallWithAnimation());
        }

        private IEnumerator DestroyBallWithAnimation()
        {
            if (_trailRenderer != null)
            {
                float trailTime = _destroyTime * BallConstant.DESTROY_BALL_DURATION_MULT;
                TweenTrailWidths(_trailRenderer.StartWidth * BallConstant.DESTROY_BALL_END_MULT,
                    _trailRenderer.EndWidth * BallConstant.DESTROY_BALL_END_MULT, trailTime);
            }
            _destroyScaleTween = Transform.TweenScale(BallConstant.DESTROY_BALL_SCALE_END, _destroyTime);
            // Only the scale tween is waited for. A trail tween that lasts longer is ended when
            // the ball is disabled.
            yield return _destroyScaleTween.WaitForCompletion();
            // Both fields are cleared before the event and Despawn, so IsBeingDestroyed is already
            // false for listeners, and StopDestroyAnimation finds nothing to stop when Despawn
            // leads to OnDisable.
            _destroyScaleTween = null;
            _destroyBallWithAnimationRoutine = null;
            EventManager<Ball>.Invoke(CreationEvents.BALL_DESTROY, this);
            Despawn();
            boosts.MultipleBallsBoost.MultipleBallsUsed = false;
        }

        /// <summary>
        /// Cancels the removal and does not complete it: for a ball disabled in the middle of its
        /// shrink, the routine does not go on to raise BALL_DESTROY or call Despawn.
        /// </summary>
        private void StopDestroyAnimation()
        {
            if (_destroyBallWithAnimationRoutine != null) StopCoroutine(_destroyBallWithAnimationRoutine);
            _destroyBallWithAnimationRoutine = null;
            _destroyScaleTween?.Kill();
            _destroyScaleTween = null;
        }

        protected internal override void FixedUpdate()
        {
            Rigidbody2D rb = Rigidbody;
            if (rb == null) return;
            float max = MatchConfig.BallBounds.MaxAngularVelocity;
            // The limit holds in both directions of spin: with a limit of 500, -800 becomes -500
            // and 300 stays.
            if (rb.AngularVelocity > max) rb.AngularVelocity = max;
            else if (rb.AngularVelocity < -max) rb.AngularVelocity = -max;

            Vector2 v = rb.Velocity;
            // A ball that hardly moves sideways and hardly spins is stopped, so it does not creep
            // along. Both must hold: a ball spinning fast on the spot keeps its spin. Vertical
            // speed is kept, so a ball dropping straight down goes on falling.
            if (MathF.Abs(v.X) <= BallConstant.VELOCITY_X_CHECK && MathF.Abs(rb.AngularVelocity) <= BallConstant.VELOCITY_ANGULAR_CHECK)
            {
                rb.AngularVelocity = 0f;
                rb.Velocity = new Vector2(0f, v.Y);
            }
            // Read after the corrections above, so the prediction does not start from a roll that
            // has just been stopped.
            LastFrameVelocity = rb.Velocity;
            WatchGoalLines(rb.Position);
        }

        /// <summary>The goal lines, crossed by the ball's centre between the last step and this one.</summary>
        private void WatchGoalLines(Vector2 centre)
        {
            // The first step after enabling or ForgetTravel has no earlier centre to compare with,
            // so it only records one and cannot give a goal.
            if (!_hasPreviousCentre)
            {
                _previousCentre = centre;
                _hasPreviousCentre = true;
                return;
            }
            Vector2 from = _previousCentre;
            // Moved on before the gates are tested, so the early return after a goal does not
            // leave an old point behind that would give the same crossing again.
            _previousCentre = centre;
            List<Gates> gates = InGameObjectsHolder.Current.Gates;
            for (int i = 0; i < gates.Count; i++)
            {
                Gates gate = gates[i];
                if (!gate.IsAlive() || !gate.ScoreZoneActive) continue;
                if (!gate.CrossesGoalLine(from, centre)) continue;
                // The argument names the side that gets the goal, not the gate: a ball crossing
                // the right gate's line passes true and raises NumGoalsLeft.
                OnTriggerWithScoreZone(gate.Side == GatesSide.RightGate);
                return;
            }
        }

        public Vector2 GetPredictedBallPosition(Rigidbody2D rb, Vector2 pos, Vector2 velocity, int steps)
        {
            // At least one step is needed, because the last entry of the array is the result. The
            // array is kept between calls and replaced only when the step count changes.
            if (steps < 1) steps = 1;
            if (_results == null || _results.Length != steps) _results = new Vector2[steps];
            // The flight is cut into slices of a physics step: with a step of 0.02 s and 8
            // iterations a slice lasts 0.0025 s, so 100 steps look 0.25 s ahead.
            float timeStep = Time.FixedDeltaTime / Physics2D.VelocityIterations;
            // moveStep is a distance per slice and not a speed, so gravity is multiplied by the
            // slice time twice. A speed of 4 with slices of 0.0025 s starts as 0.01 per slice.
            Vector2 gravityAccelerator = Physics2D.Gravity * (timeStep * (rb.GravityScale * timeStep));
            float drag = 1f - timeStep * rb.LinearDrag;
            Vector2 moveStep = velocity * timeStep;
            for (int i = 0; i < steps; i++)
            {
                // Each slice adds gravity, then takes off drag, then moves. Walls, ground and
                // players are not looked at, so the result is free flight and can lie beyond an
                // obstacle.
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
            // Combines the body's present position with the velocity stored in FixedUpdate, so a
            // bounce solved since then shows in the prediction only after the next step.
            PredictedPosition = GetPredictedBallPosition(rb, rb.Position, LastFrameVelocity, BallConstant.AI_BALL_STEPS);
        }

        private IEnumerator BallUpdateRuntime()
        {
            // Waiting first gives a physics step the chance to store a velocity before the first
            // prediction.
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
            // The tag names the side that gets the goal: the right tag passes false and raises
            // NumGoalsRight. This is the reverse of WatchGoalLines, where the gate's own side is
            // opposite to the scorer.
            if (tag == TagConstants.GatesTags.RIGHT_SCORE_ZONE_TAG) OnTriggerWithScoreZone(false);
            else if (tag == TagConstants.GatesTags.LEFT_SCORE_ZONE_TAG) OnTriggerWithScoreZone(true);
        }

        public virtual void OnTriggerWithScoreZone(bool isLeft)
        {
            if (_isInScoreZone) return;
            if (GameObject.Tag != TagConstants.BallTags.BALL_TAG) return;
            BaseGameManager manager = BaseGameManager.Instance;
            // While IsScore is set a goal has already been taken, so a further ball is turned away
            // before it raises an event.
            if (manager != null && manager.IsScore) return;

            _isInScoreZone = true;
            // Raised before Goal, so its listeners run while the counters still hold the old
            // score.
            EventManager<Rigidbody2D>.Invoke(isLeft ? CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE : CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, Rigidbody);
            // Without an active manager no goal is taken, so the latch is released at once and the
            // ball can trigger again.
            if (manager != null && manager.GameObject.ActiveInHierarchy) Goal(isLeft);
            else _isInScoreZone = false;
        }

        public void Goal(bool isLeft)
        {
            // Goal is public and can be called without the checks in OnTriggerWithScoreZone; this
            // flag limits the ball to one goal per frame on that path too.
            if (_hasGoalInCurrentFrame) return;
            _hasGoalInCurrentFrame = true;
            // Started before the manager test, so the flag is lifted at the end of the frame even
            // when there is no manager.
            StartCoroutine(ClearGoalFrameFlag());

            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return;
            // A ball that crosses a line after the whistle counts nowhere: no score, no task progress.
            bool counts = !manager.IsScore && !manager.EndMatch;
            if (counts)
            {
                string lastToucher = _lastHitBall != null ? _lastHitBall.GetLastTarget() : string.Empty;
                if (isLeft)
                {
                    manager.NumGoalsLeft++;
                    _autoEnemy?.CheckGoal(lastToucher);
                }
                else
                {
                    manager.NumGoalsRight++;
                    _checkAutoGoal?.CheckGoal(lastToucher);
                    _autoPlayer?.CheckGoal(lastToucher);
                }
                manager.IsScore = true;
            }

            // From here on a goal that does not count is handled as well: the panel event,
            // ContinueMatch and the fake-ball event still run. Only the score, the own-goal checks
            // and the task depend on counts.
            EventManager.Invoke(isLeft ? ScorePanelEvents.GOAL_LEFT : ScorePanelEvents.GOAL_RIGHT);
            manager.ContinueMatch(isLeft);
            EventManager<bool>.Invoke(GameEvents.RESPAWN_FAKE_BALL, isLeft);
            // Uses the value worked out before scoring, because manager.IsScore is true by now for
            // a goal that counted. Only goals for the left side advance the task.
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
