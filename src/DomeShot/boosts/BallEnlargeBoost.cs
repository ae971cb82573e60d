/*
 * Runs the big ball from cast to return. ExecuteSpell starts the overlays and widens the arc, but
 * the balls grow only when an overlay calls OnStartIncrease with the clip time left. The way back
 * is normally ShrinkBack, reached from the un-execute event, the event after a goal or the small
 * ball's use, and OnShrunk finishes it when the tween ends. If the small ball's own animation
 * starts, the main ball snaps to its normal scale instead. The flags keep these paths from undoing
 * a run twice.
 */
using configs.Constants;
using core.eventsystem;
using match;
using platform.tween;

namespace boosts
{
    /// <summary>
    /// The big ball: at the overlay's start-increase moment the ball and its clones grow. Refused in effect while the
    /// opponent runs a big ball; fired while any small ball runs, it only ends the small ball.
    /// </summary>
    public sealed class BallEnlargeBoost : BallBasicBoost
    {
        public const float OVERLAY_DURATION = 0.2f;

        private static readonly RunNotification BigBallUsed = new();

        /// <summary>
        /// Holds the shrinking tween only; the growth tweens are not stored here.
        /// </summary>
        public Tween _idAnimation;
        public bool _isBallArcIncreased;
        /// <summary>
        /// True while the ball shrinks back, so that a small ball used meanwhile does not start the
        /// return again.
        /// </summary>
        public bool _isUnExecuting;
        /// <summary>
        /// Clip time left when the overlay reached its moment; growing and shrinking both last this
        /// long.
        /// </summary>
        public float _timeOfAnimation;
        /// <summary>
        /// Set as soon as the overlay starts, before the scale changes, so a run ended in between
        /// is still undone.
        /// </summary>
        private bool _isGrown;
        private bool _clonesGrown;
        private readonly Subscriptions _runSubs = new();
        private readonly Subscriptions _enabledSubs = new();
        private readonly Action<float> _onStartIncrease;
        private readonly Action _onSmallBallUsed;
        private readonly Action _onSmallBallAnimationStarted;
        private readonly Action _onShrunk;
        private readonly Action _whileGrowing;

        public BallEnlargeBoost()
        {
            // Made once, so that adding, looking up and removing a handler use the same delegate.
            _onStartIncrease = OnStartIncrease;
            _onSmallBallUsed = OnSmallBallUsed;
            _onSmallBallAnimationStarted = OnSmallBallAnimationStarted;
            _onShrunk = OnShrunk;
            _whileGrowing = WhileGrowing;
        }

        /// <summary>Raised when a big ball is fired while a small ball runs; the small balls hear it.</summary>
        public static RunNotification OnBigBallUsed => BigBallUsed;

        private static data.configs.BoostRatios Ratios => BoostTuning.Ratios;

        /// <summary>
        /// Bound to enabling rather than to AddListeners, so RemoveListeners leaves this
        /// subscription in place.
        /// </summary>
        protected internal override void OnEnable() => _enabledSubs.On(MagicSpellEvents.BIG_BALL_SPELL_UN_EXECUTE, UnExecuteSpell);
        protected internal override void OnDisable() => _enabledSubs.Clear();

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _runSubs.Clear();
            UnsubscribeSmallBall();
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell() || IsOpponentUsedBoost<BallEnlargeBoost>()) return false;
            // Added before BigBallUsed is raised, so anything the small ball announces in answer
            // is already heard. They outlast a return of false below, until UnsubscribeSmallBall
            // runs.
            BallReduceBoost.OnSmallBallUsed.Add(_onSmallBallUsed);
            BallReduceBoost.SmallBallAnimationStarted.Add(_onSmallBallAnimationStarted);
            if (IsAnyCharacterUsedBoost<BallReduceBoost>())
            {
                BigBallUsed.Raise();
                return false;
            }
            // Repeated casts must not subscribe twice; UnExecuteSpell clears this after shrinking.
            if (!_runSubs.IsListening) _runSubs.On(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL, ShrinkBack);
            EventManager.Invoke(BoostSoundEvent.BIG_BALL_START);
            StartGrowth();
            RaiseArc();
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            ShrinkBack();
            _runSubs.Clear();
        }

        private void StartGrowth()
        {
            if (_ball == null) return;
            _isGrown = true;
            _clonesGrown = false;
            PlayOverlay(_ball);
            for (int i = 0; i < _otherBalls.Count; i++) PlayOverlay(_otherBalls[i]);
        }

        private void PlayOverlay(Ball ball)
        {
            if (ball == null || ball.BigBallAnimation == null) return;
            // The overlay may still hold the handler from an earlier cast; a second entry would
            // start the growth twice.
            if (!ball.BigBallAnimation.startIncrease.Contains(_onStartIncrease)) ball.BigBallAnimation.startIncrease.Add(_onStartIncrease);
            ball.BigBallAnimation.PlayBigBallAnimation();
        }

        /// <summary>The first overlay to reach its moment grows the ball and every clone over the clip's time left.</summary>
        private void OnStartIncrease(float timeLeft)
        {
            // Taken off every overlay first: each clone's overlay would otherwise start the growth
            // again at its own moment.
            StopOverlayMoments();
            _timeOfAnimation = timeLeft;
            if (_ball == null) return;
            // If the clones were already in play, the loop below grows them and WhileGrowing has
            // nothing to do. If not, WhileGrowing watches for them on each update of the main
            // ball's tween.
            bool clonesAlready = MultipleBallsBoost.MultipleBallsUsed;
            Grow(_ball).OnUpdate(_whileGrowing);
            _clonesGrown = clonesAlready;
            for (int i = 0; i < _otherBalls.Count; i++) Grow(_otherBalls[i]);
        }

        // Clones that appear while the main ball grows catch up with it once.
        private void WhileGrowing()
        {
            if (_clonesGrown || !MultipleBallsBoost.MultipleBallsUsed) return;
            _clonesGrown = true;
            for (int i = 0; i < _otherBalls.Count; i++) Grow(_otherBalls[i]);
        }

        private Tween Grow(Ball ball)
        {
            if (ball == null) return null;
            // The overlay shrinks by the ratio the ball grows by: at a ratio of 1.5, an overlay
            // scale of 0.9 goes to 0.6.
            if (ball.BigBallAnimation != null)
                ball.BigBallAnimation.Transform.TweenScale(_bigBallAnimationInitialScale.X / Ratios.BallEnlargeRatio, OVERLAY_DURATION);
            // The goal comes from the normal scale, not the current one, so repeated growth does
            // not add up: 0.5 at a ratio of 1.5 gives 0.75 each time. Z stays as it is.
            return ball.Transform.TweenScale(Uniform(_initialScale.X * Ratios.BallEnlargeRatio, ball.Transform.LocalScale.Z), _timeOfAnimation);
        }

        private void StopOverlayMoments()
        {
            _ball?.BigBallAnimation?.startIncrease.Remove(_onStartIncrease);
            for (int i = 0; i < _otherBalls.Count; i++) _otherBalls[i]?.BigBallAnimation?.startIncrease.Remove(_onStartIncrease);
        }

        private void RaiseArc()
        {
            if (_ball == null) return;
            EventManager<float>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, Ratios.BallEnlargeRatio * 2f / 3f);
            _isBallArcIncreased = true;
        }

        private void LowerArc()
        {
            // The arc event carries a factor, so lowering sends the reciprocal, and only after a
            // raise. A ratio of 2.4 sends 1.6 on the way up and 0.625 on the way down.
            if (!_isBallArcIncreased) return;
            EventManager<float>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, 1f / (Ratios.BallEnlargeRatio * 2f / 3f));
            _isBallArcIncreased = false;
        }

        private void ShrinkBack()
        {
            // A run that grew nothing (refused or a counter) leaves the ball to whoever made it big.
            if (_ball == null || !_isGrown) return;
            // Cleared at once, so a goal followed by the un-execute event shrinks the ball only
            // once.
            _isGrown = false;
            // An overlay still short of its moment must not grow the ball after the return has
            // begun.
            StopOverlayMoments();
            _ball.BigBallAnimation?.InvokeEndBigBallAnimation();
            LowerArc();
            _isUnExecuting = true;
            _idAnimation?.Kill();
            _idAnimation = _ball.Transform.TweenScale(_initialScale, _timeOfAnimation).OnComplete(_onShrunk);
            if (!MultipleBallsBoost.MultipleBallsUsed)
                for (int i = 0; i < _otherBalls.Count; i++) _otherBalls[i]?.Transform.TweenScale(_initialScale, _timeOfAnimation);
        }

        private void OnShrunk()
        {
            _idAnimation = null;
            _ball?.BigBallAnimation?.ResetSkeleton();
            // The small ball's notifications are followed until the ball is back at its normal
            // size, not just until the return begins.
            UnsubscribeSmallBall();
            _isUnExecuting = false;
        }

        private void UnsubscribeSmallBall()
        {
            BallReduceBoost.OnSmallBallUsed.Remove(_onSmallBallUsed);
            BallReduceBoost.SmallBallAnimationStarted.Remove(_onSmallBallAnimationStarted);
        }

        private void OnSmallBallUsed()
        {
            if (_isUnExecuting) return;
            UnExecuteSpell();
        }

        private void OnSmallBallAnimationStarted()
        {
            // The small ball's animation takes over here, so the cleanup of OnShrunk is done
            // immediately and the running tween is killed; left alive, it would keep writing the
            // scale set below.
            UnsubscribeSmallBall();
            _isUnExecuting = false;
            _idAnimation?.Kill();
            _idAnimation = null;
            if (_ball == null) return;
            _ball.BigBallAnimation?.ResetSkeleton();
            _ball.Transform.LocalScale = _initialScale;
        }
    }
}
