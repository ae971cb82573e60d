/*
 * Draws the player's fatality points as a text and as a bar width, and decides when either may
 * change. Awake reads the bar's built size, the full width that fills are measured against.
 * OnEnable redraws at once, while FATALITY_POINTS_ADD starts the coin animation and hands it
 * CountUp, which brings the text up to the saved count. Both routes write the text through
 * WriteCount, so _lastPointsCount is what the player sees and can lag behind the saved points.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// The fatality bar: "n/max", a fill by the share of the maximum (full above it), and while the count is below
    /// the maximum the countdown "mm:ss" to the next point. A gained point arrives as a flying coin.
    /// </summary>
    public sealed class FatalityPointsVisual : Behaviour
    {
        public const string POINTS_FORMAT = "{0}/{1}";
        public const float COUNT_UP_STEP = 0.075f;

        public Image _progressBarImage;
        public Text _pointsText;
        public Text _timeLeftText;
        public GameObject _timeBackGroundImage;
        public FatalityPointsAnimation _animationController;
        /// <summary>
        /// When false, timer ticks leave the text alone; the countdown's background is still
        /// switched by UpdateCountdownVisibility.
        /// </summary>
        public bool _hasTimeBack = true;

        private Coroutine _textTween;
        private Vector3 _startScale;
        private RectTransform _progressBarRect;
        /// <summary>
        /// The bar's size at 100%. It has to be read before the first fill is written, or a
        /// shortened bar would be taken for the full one.
        /// </summary>
        private Vector2 _startProgressBarSizeDelta;
        private FatalityPoints _fatalityPoints;
        private int _lastPointsCount;
        private readonly Subscriptions subs = new();

        public FatalityPoints Points => _fatalityPoints;

        /// <summary>The count the text shows now.</summary>
        public int ShownCount => _lastPointsCount;

        /// <summary>The filled share of the bar as drawn now.</summary>
        public float ShownFill => _startProgressBarSizeDelta.X <= 0f || _progressBarRect == null ? 0f : _progressBarRect.SizeDelta.X / _startProgressBarSizeDelta.X;

        public bool CountdownShown => _timeBackGroundImage != null && _timeBackGroundImage.ActiveSelf;

        protected internal override void Awake()
        {
            // These last until OnDestroy, not OnDisable, so a hidden bar still hears them.
            subs.On<TimeSpan>(DebriefingEvents.UPDATE_FATALITY_TIMER, UpdateTimeText)
                .On(FatalityEvents.FATALITY_POINTS_ADD, UpdateVisualWithAnimation);
            // Must precede UpdateCountdownVisibility, which reads the points without a null check.
            _fatalityPoints = FatalityPoints.OverSave();
            _progressBarRect = _progressBarImage?.RectTransform;
            if (_progressBarRect != null) _startProgressBarSizeDelta = _progressBarRect.SizeDelta;
            _animationController?.SetFullBarSize(_startProgressBarSizeDelta);
            UpdateCountdownVisibility();
            _startScale = Transform.LocalScale;
        }

        protected internal override void OnEnable() => UpdateVisualImmediately(false);

        /// <summary>
        /// A scale animation cut short by hiding the bar would otherwise leave it the wrong size at
        /// the next showing.
        /// </summary>
        protected internal override void OnDisable() => Transform.LocalScale = _startScale;

        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopCountUp();
        }

        /// <summary>
        /// Redraws from the saved points. Passing false lets a running coin animation finish
        /// undisturbed; passing true stops it and draws the final state.
        /// </summary>
        public void UpdateVisualImmediately(bool changeInFrontOfAnimation)
        {
            if (_fatalityPoints == null) return;
            UpdateCountdownVisibility();
            if (_animationController != null && _animationController.IsAnimationPlaying && !changeInFrontOfAnimation) return;
            _animationController?.StopAnimation();
            StopCountUp();
            int count = _fatalityPoints.GetPoints();
            WriteCount(count);
            // Only the width follows the share: a bar 300 wide at a share of 0.4 is drawn 120
            // wide, with its height kept.
            if (_progressBarRect != null)
                _progressBarRect.SizeDelta = new Vector2(_startProgressBarSizeDelta.X * _fatalityPoints.FillPercent(), _progressBarRect.SizeDelta.Y);
        }

        private readonly core.timers.CountdownLine timeLine = new();

        private void UpdateTimeText(TimeSpan left)
        {
            if (_hasTimeBack && _timeLeftText != null) _timeLeftText.Value = timeLine.Format(left, core.timers.CountdownUnits.Translated());
        }

        private void UpdateVisualWithAnimation()
        {
            UpdateCountdownVisibility();
            if (_animationController == null)
            {
                UpdateVisualImmediately(true);
                return;
            }
            // The share is taken now, but CountUp reads the points again when it is called, so it
            // counts to whatever is saved by then.
            _animationController.StartCoinAddCoroutine(_fatalityPoints.FillPercent(), CountUp);
        }

        /// <summary>
        /// Moves the text from the shown count to the saved one. From 3 to 5 the delta is 2, so two
        /// steps of 0.075 s take 0.15 s with the counting sound; a delta of 1 is written at once
        /// and silently, and zero or less changes nothing.
        /// </summary>
        private void CountUp()
        {
            int count = _fatalityPoints.GetPoints();
            int delta = count - _lastPointsCount;
            if (delta <= 0) return;
            if (delta == 1)
            {
                WriteCount(count);
                return;
            }
            // Two count-ups running together would both add to _lastPointsCount and overshoot the
            // saved count.
            StopCountUp();
            EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            _textTween = StartCoroutine(CountUpSteps(delta));
        }

        private IEnumerator CountUpSteps(int steps)
        {
            var wait = new WaitForSeconds(COUNT_UP_STEP);
            for (int i = 0; i < steps; i++)
            {
                yield return wait;
                WriteCount(_lastPointsCount + 1);
            }
            _textTween = null;
            EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        }

        private void StopCountUp()
        {
            if (_textTween == null) return;
            StopCoroutine(_textTween);
            _textTween = null;
        }

        private void WriteCount(int count)
        {
            _lastPointsCount = count;
            if (_pointsText != null)
                _pointsText.Value = string.Format(CultureInfo.InvariantCulture, POINTS_FORMAT, count, _fatalityPoints.GetMaxPoints());
        }

        private void UpdateCountdownVisibility() => _timeBackGroundImage?.SetActive(!_fatalityPoints.IsFull());
    }
}
