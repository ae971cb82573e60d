/*
 * Shrinks the match ball and its clones for one run of the boost, then grows them back.
 * ExecuteSpell only starts an overlay animation on each ball; the overlay's decrease event calls
 * OnDecrease, which does the shrinking. The end of the duration, the goal event and a fired big
 * ball all lead to GrowBack, whose tween sends the base end event when it starts and drops the
 * big-ball subscription when it completes. Small and big balls shut each other out through static
 * notifications on the two boost types.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.tween;

namespace boosts
{
    /// <summary>
    /// The small ball: at the overlay's decrease moment the ball and its clones shrink. Refused in effect while the
    /// opponent runs a small ball; fired while any big ball runs, it only ends the big ball. At each goal the ball's
    /// button switches off through this type.
    /// </summary>
    public sealed class BallReduceBoost : BallBasicBoost
    {
        public const float SCALE_DURATION = 0.3f;

        private static readonly RunNotification SmallBallUsed = new();
        private static readonly RunNotification SmallBallStarted = new();

        public Vector3 _reducedScale;
        private readonly Subscriptions _runSubs = new();
        private readonly Subscriptions _enabledSubs = new();
        private readonly Action _onDecrease;
        private readonly Action _onBigBallUsed;
        private readonly Action _onGrowBackStarted;
        private readonly Action _onGrownBack;

        public BallReduceBoost()
        {
            _onDecrease = OnDecrease;
            _onBigBallUsed = OnBigBallUsed;
            // Bound to the base method on purpose: the override calls GrowBack, so using it here
            // would start another tween from the tween's own start callback.
            _onGrowBackStarted = base.UnExecuteSpell;
            _onGrownBack = () => BallEnlargeBoost.OnBigBallUsed.Remove(_onBigBallUsed);
        }

        /// <summary>Raised when a small ball is fired while a big ball runs; the big balls hear it.</summary>
        public static RunNotification OnSmallBallUsed => SmallBallUsed;

        /// <summary>Raised when the shrinking starts: a big ball still shrinking back snaps to its normal size.</summary>
        public static RunNotification SmallBallAnimationStarted => SmallBallStarted;

        public static float ReduceScaleModifier => BoostTuning.Ratios.BallReduceRatio;

        protected internal override void OnEnable() => _enabledSubs.On(MagicSpellEvents.SMALL_BALL_SPELL_UN_EXECUTE, GrowBack);
        protected internal override void OnDisable() => _enabledSubs.Clear();

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _runSubs.Clear();
            BallEnlargeBoost.OnBigBallUsed.Remove(_onBigBallUsed);
        }

        public override bool ExecuteSpell()
        {
            // The base call has already marked the spell as used when the opponent check refuses,
            // so that refusal still counts as a use.
            if (!base.ExecuteSpell() || IsOpponentUsedBoost<BallReduceBoost>()) return false;
            // Added before the big-ball check, so it is also held on the path that returns false,
            // until GrowBack finishes or RemoveListeners runs.
            BallEnlargeBoost.OnBigBallUsed.Add(_onBigBallUsed);
            if (IsAnyCharacterUsedBoost<BallEnlargeBoost>())
            {
                SmallBallUsed.Raise();
                return false;
            }
            // A grow-back tween left from an earlier run would otherwise keep writing the scale
            // while the ball shrinks.
            StopBallTweens();
            // GrowBack leaves this subscription in place, so the check keeps a further run from
            // adding it twice.
            if (!_runSubs.IsListening) _runSubs.On(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL, GrowBack);
            EventManager.Invoke(BoostSoundEvent.SMALL_BALL_START);
            SmallBallStarted.Raise();
            PlayOverlay(_ball);
            for (int i = 0; i < _otherBalls.Count; i++) PlayOverlay(_otherBalls[i]);
            return true;
        }

        public override void UnExecuteSpell()
        {
            // There is no direct base call here, because GrowBack makes it, either at the tween's
            // start or at once when there is no ball.
            GrowBack();
            _runSubs.Clear();
        }

        private void StopBallTweens()
        {
            if (_ball != null) TweenManager.Current.Kill(_ball.Transform);
            for (int i = 0; i < _otherBalls.Count; i++)
                if (_otherBalls[i] != null) TweenManager.Current.Kill(_otherBalls[i].Transform);
        }

        private void PlayOverlay(Ball ball)
        {
            if (ball == null || ball.SmallBallAnimation == null) return;
            if (!ball.SmallBallAnimation.DecreaseEvent.Contains(_onDecrease)) ball.SmallBallAnimation.DecreaseEvent.Add(_onDecrease);
            ball.SmallBallAnimation.PlayAnimation();
        }

        /// <summary>
        /// The first overlay to reach its decrease moment shrinks all the balls. Taking the handler
        /// off the others keeps their events from enlarging the overlays a second time.
        /// </summary>
        private void OnDecrease()
        {
            if (_ball == null) return;
            _ball.SmallBallAnimation?.DecreaseEvent.Remove(_onDecrease);
            // X and Y both come from the initial X, while Z is the main ball's current one. With
            // an initial X of 2 and a ratio of 0.5, X and Y become 1.
            _reducedScale = new Vector3(_initialScale.X * ReduceScaleModifier, _initialScale.X * ReduceScaleModifier, _ball.Transform.LocalScale.Z);
            Shrink(_ball);
            for (int i = 0; i < _otherBalls.Count; i++)
            {
                _otherBalls[i]?.SmallBallAnimation?.DecreaseEvent.Remove(_onDecrease);
                Shrink(_otherBalls[i]);
            }
        }

        private void Shrink(Ball ball)
        {
            if (ball == null) return;
            ball.Transform.TweenScale(_reducedScale, SCALE_DURATION);
            ScaleOverlay(ball, 1f / BoostTuning.Ratios.BallReduceRatio);
        }

        /// <summary>Puts the ball back to its noted normal scale; the run's end event goes out as the growing starts.</summary>
        public void GrowBack()
        {
            _ball = BaseGameManager.Instance?.Ball ?? _ball;
            if (_ball == null)
            {
                base.UnExecuteSpell();
                _onGrownBack();
                return;
            }
            // Ending before the decrease moment must also cancel the pending shrink, or the ball
            // would shrink after the run is over.
            _ball.SmallBallAnimation?.DecreaseEvent.Remove(_onDecrease);
            _ball.SmallBallAnimation?.InvokeEndSmallBallAnimation();
            _ball.Transform.TweenScale(_initialScale, SCALE_DURATION).OnStart(_onGrowBackStarted).OnComplete(_onGrownBack);
            float ratio = BoostTuning.Ratios.BallReduceRatio;
            ResetOverlay(_ball, ratio);
            for (int i = 0; i < _otherBalls.Count; i++) ResetOverlay(_otherBalls[i], ratio);
            // While multiple balls are in use the clones get no grow tween here; only their
            // overlays are reset.
            if (!MultipleBallsBoost.MultipleBallsUsed)
                for (int i = 0; i < _otherBalls.Count; i++) _otherBalls[i]?.Transform.TweenScale(_initialScale, SCALE_DURATION);
        }

        private void ResetOverlay(Ball ball, float ratio)
        {
            if (ball == null) return;
            ball.SmallBallAnimation?.DecreaseEvent.Remove(_onDecrease);
            ScaleOverlay(ball, ratio);
            ball.SmallBallAnimation?.ResetSkeleton();
        }

        /// <summary>
        /// Multiplies the current scale, so calls add up: with a ratio of 0.5, Shrink applies 2 and
        /// ResetOverlay applies 0.5, a net factor of 1. Callers check the ball for null first.
        /// </summary>
        private static void ScaleOverlay(Ball ball, float factor)
        {
            if (ball.SmallBallAnimation == null) return;
            platform.engine.Transform t = ball.SmallBallAnimation.Transform;
            t.LocalScale *= factor;
        }

        private void OnBigBallUsed() => UnExecuteSpell();
    }
}
