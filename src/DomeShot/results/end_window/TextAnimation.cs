/*
 * Counts a number up in a coroutine and pulses its font at each written value. The caller enables
 * the object, sets the target with SetMaxValue and then calls StartCounting; enabling resets the
 * target to 0, so the order matters. Count takes its step from StepFor and writes through SetText,
 * which also starts the pulse. Disabling stops the count and the pulse.
 */
using System.Collections;
using System.Globalization;
using platform.engine;
using platform.tween;
using platform.ui;

namespace results.end_window
{
    /// <summary>
    /// A number that counts up from 0 to its final value in steps, its font pulsing at every step. The shown values
    /// are the multiples of the step; the final value is written once, in place of the first multiple past it.
    /// </summary>
    public sealed class TextAnimation : Behaviour
    {
        public const string DEFAULT_TEXT = "-";
        public const string POSITIVE_FORMAT = "+{0}";
        public const string PLAIN_FORMAT = "{0}";

        public Text _score;
        public float _durationOfStep = 0.05f;
        public float _totalDuration = 0.1f;
        public int _amountModifier;
        public float _fontSizeForAnimation = 84f;
        public float _normalFontSizeAnimation = 68f;
        public float _durationForFontSizeAnimation = 0.05f;
        public Ease _easeForFontSizeAnimation = Ease.OutQuad;
        public int _valueForTest;
        public bool _useTestValue;
        /// <summary>
        /// Read by Count at the start of each round; true makes it write the final value and end.
        /// OnEnable clears it.
        /// </summary>
        public bool _isMainButtonClick;

        private int _maxValue;
        private Sequence _pulse;

        public float TotalDuration => _totalDuration;

        /// <summary>The step of a count to <paramref name="final"/>; at least 1, so every count reaches its end.</summary>
        public int StepFor(int final)
        {
            float perStep = _durationOfStep > 0f ? _totalDuration / _durationOfStep : 0f;
            // A quarter of the final value, rounded down, plus the modifier once per whole step
            // duration in the total. With final 100, modifier 3 and durations 0.1 and 0.05 it is
            // 25 + 3 * 2 = 31, so the text shows 31, 62, 93, 100. With final 3 and modifier 0 it
            // is 0, raised to 1.
            int step = (int)(final * 0.25f) + _amountModifier * (int)perStep;
            return Math.Max(1, step);
        }

        public void ApplyValues(EndWindowValues.CountingValues v)
        {
            _durationOfStep = v.DurationOfStep;
            _totalDuration = v.TotalDuration;
            _amountModifier = v.AmountModifier;
            _fontSizeForAnimation = v.FontSizeForAnimation;
            _normalFontSizeAnimation = v.NormalFontSize;
            _durationForFontSizeAnimation = v.FontPulseSeconds;
        }

        protected internal override void OnEnable()
        {
            _maxValue = 0;
            SetDefaultText();
            _isMainButtonClick = false;
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            _pulse?.Kill();
            _pulse = null;
            // A pulse killed midway leaves the font at an in-between size, so the normal size is
            // put back.
            if (_score != null) _score.FontSize = _normalFontSizeAnimation;
        }

        public void SetDefaultText()
        {
            if (_score != null) _score.Value = DEFAULT_TEXT;
        }

        public void SetMaxValue(int value) => _maxValue = value;

        public int GetMaxValue() => _maxValue;

        public void StartCounting()
        {
            if (!IsActiveAndEnabled) return;
            StartCoroutine(Count());
        }

        public void SetText(int value)
        {
            if (_score == null) return;
            // Zero gets no sign, and a negative number brings its own: 5 gives "+5", 0 gives "0",
            // -5 gives "-5".
            _score.Value = string.Format(CultureInfo.InvariantCulture, value > 0 ? POSITIVE_FORMAT : PLAIN_FORMAT, value);
            PlayPulse();
        }

        private IEnumerator Count()
        {
            // Overwrites the target itself, so GetMaxValue returns the test value from here on.
            if (_useTestValue) _maxValue = _valueForTest;
            var wait = new WaitForSeconds(_durationOfStep);
            int final = _maxValue;
            int current = 0;
            // The loop below would write nothing for zero or less, so the value is written at
            // once.
            if (final <= 0)
            {
                SetText(final);
                yield break;
            }
            int step = StepFor(final);
            while (current < final)
            {
                // Strictly greater, so a step that lands on the final value is left to the normal
                // path: with step 25 and final 100, the 100 comes from the addition and the loop
                // then ends.
                if (_isMainButtonClick || current + step > final)
                {
                    SetText(final);
                    yield break;
                }
                yield return wait;
                current += step;
                SetText(current);
                yield return wait;
            }
        }

        private void PlayPulse()
        {
            // Steps can follow faster than a pulse lasts; without this, two sequences would write
            // the same font size at once.
            _pulse?.Kill();
            Text text = _score;
            _pulse = Tweens.Sequence()
                .Append(Tweens.To(() => text.FontSize, s => text.FontSize = s, _fontSizeForAnimation, _durationForFontSizeAnimation)
                    .SetEase(_easeForFontSizeAnimation))
                .Append(Tweens.To(() => text.FontSize, s => text.FontSize = s, _normalFontSizeAnimation, _durationForFontSizeAnimation)
                    .SetEase(_easeForFontSizeAnimation));
        }
    }
}
