/*
 * Drives one counter text through a coroutine, with a tween sequence for the font. A caller
 * enables the object, sets the final value with SetMaxValue and then calls StartCounting; Count
 * takes its step from StepFor and writes each number through SetText, which also starts the pulse.
 * Disabling stops both the coroutine and the pulse.
 */
using System.Collections;
using System.Globalization;
using platform.engine;
using platform.tween;
using platform.ui;

namespace results.debriefing
{
    /// <summary>
    /// A number that counts up from 0 to its final value in even steps, with a short swell of the font at each
    /// step. Enabled, it shows "-" until it is told what to count.
    /// </summary>
    public sealed class TextAnimation : Behaviour
    {
        public const string DefaultText = "-";

        public Text _score;
        public float _durationOfStep;
        public float _totalDuration;
        public int _amountModifier;
        public float _fontSizeForAnimation;
        public float _normalFontSizeAnimation;
        public float _durationForFontSizeAnimation;
        public Ease _easeForFontSizeAnimation;
        public int _maxValue;
        public int _valueForTest;
        public bool _useTestValue;
        public bool _isMainButtonClick;

        private Sequence pulse;

        public TextAnimation()
        {
            RewardAnimationValues.CountingValues v = RewardAnimationValues.Current.Counting;
            _durationOfStep = v.DurationOfStep;
            _totalDuration = v.TotalDuration;
            _amountModifier = v.AmountModifier;
            _fontSizeForAnimation = v.FontSizeForAnimation;
            _normalFontSizeAnimation = v.NormalFontSize;
            _durationForFontSizeAnimation = v.FontPulseDuration;
            _easeForFontSizeAnimation = v.FontPulseEase;
        }

        public float TotalDuration => _totalDuration;

        protected internal override void OnEnable()
        {
            // Enabling clears the final value and the skip flag, so SetMaxValue has to come after
            // the object is enabled.
            _maxValue = 0;
            _isMainButtonClick = false;
            SetDefaultText();
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            pulse?.Kill();
        }

        public void SetDefaultText()
        {
            if (_score != null) _score.Value = DefaultText;
        }

        public void SetMaxValue(int value) => _maxValue = value;

        public int GetMaxValue() => _maxValue;

        public void StartCounting()
        {
            if (_useTestValue) _maxValue = _valueForTest;
            // The final value is handed over here, so a later SetMaxValue does not change a count
            // that is already running.
            StartCoroutine(Count(_maxValue));
        }

        /// <summary>
        /// The step of a count: a quarter of the final value and the modifier once per step that fits the total
        /// duration. It is at least 1, or a small final value would never be reached.
        /// </summary>
        public int StepFor(int finalValue)
        {
            int stepsInTotal = _durationOfStep > 0f ? (int)(_totalDuration / _durationOfStep) : 0;
            // With a modifier of 0, a final value of 30 gives (int)7.5 = 7, so Count shows 7, 14,
            // 21, 28 and then 30. A final value of 3 gives 0, which is raised to 1.
            return Math.Max(1, (int)(finalValue * 0.25f) + _amountModifier * stepsInTotal);
        }

        public void SetText(int value)
        {
            if (_score == null) return;
            // Only gains carry a sign added here: 5 becomes "+5", 0 stays "0", and a negative
            // number brings its own minus.
            _score.Value = value > 0 ? "+" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
            PlayFontPulse();
        }

        private IEnumerator Count(int finalValue)
        {
            var wait = new WaitForSeconds(Math.Max(0f, _durationOfStep));
            int current = 0;
            if (finalValue <= 0)
            {
                SetText(finalValue);
                yield break;
            }
            int step = StepFor(finalValue);
            while (current < finalValue)
            {
                // Jumps to the exact final value when the click flag is set or the next step would
                // overshoot. The flag is read once per round, so a click takes effect after the
                // waits in progress.
                if (_isMainButtonClick || current + step > finalValue)
                {
                    SetText(finalValue);
                    yield break;
                }
                // There is a wait before and after each number, so one step takes twice
                // _durationOfStep.
                yield return wait;
                current += step;
                SetText(current);
                yield return wait;
            }
        }

        private void PlayFontPulse()
        {
            // The previous pulse is killed first, or two sequences would write the same font size
            // at once.
            pulse?.Kill();
            Text text = _score;
            pulse = Tweens.Sequence()
                .Append(Tweens.To(() => text.FontSize, v => text.FontSize = v, _fontSizeForAnimation, _durationForFontSizeAnimation)
                    .SetEase(_easeForFontSizeAnimation))
                .Append(Tweens.To(() => text.FontSize, v => text.FontSize = v, _normalFontSizeAnimation, _durationForFontSizeAnimation)
                    .SetEase(_easeForFontSizeAnimation));
        }
    }
}
