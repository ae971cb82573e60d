/*
 * Shows progress as text and as a bar scaled along X, either at once or in timed steps.
 * SetProgressTask chooses: until OPEN_DELAY has passed after enabling, or when the value is zero
 * or unchanged, it writes directly; otherwise it starts the Fill coroutine. _lastCurrentTextValue
 * is the value last settled on and the starting point of the next fill. Only one fill runs at a
 * time, and disabling the bar stops it and resets the flags.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace daily.tasks
{
    /// <summary>
    /// A value against its target: "current/target" and a bar whose width follows the fraction. Once the bar has
    /// been on screen for a moment a growing value fills in visible steps, so the player sees the progress land.
    /// </summary>
    public sealed class DailyTaskPanelProgressBar : Behaviour
    {
        public const float OPEN_DELAY = 0.55f;
        public const int VIBRATO = 30;
        public const float Y_PUNCH_FORCE = 2f;

        public Image _progressBarImages;
        public RectTransform _progressBarBack;
        public Text _taskProgressText;
        public float _barPixelsPerUnitMultiplier = 1f;
        public float _barMaxSize = 1f;
        public float _minProgressLineValue = 0.1f;
        /// <summary>
        /// Divides both the width gain and the duration, so it has to be at least 1. With the
        /// defaults a step lasts 0.45 / 3 = 0.15 seconds.
        /// </summary>
        public int _stepCount = 3;
        public float _animationDuration = 0.45f;
        public GameObject _effectBar;
        public Button _actionButton;
        public bool _wasOpenedEarly;
        public int _lastCurrentTextValue;
        public Vector3 _maxBarScale;
        public bool _isAnimationPlaying;
        public float _pixelsPerUnit;

        private Coroutine openRoutine, fillRoutine;

        public bool CheckOpenState() => _wasOpenedEarly;

        public bool IsAnimationPlaying => _isAnimationPlaying;

        protected internal override void OnEnable()
        {
            _maxBarScale = new Vector3(_barMaxSize, 1f, 1f);
            _wasOpenedEarly = false;
            openRoutine = StartCoroutine(MarkOpened());
        }

        protected internal override void OnDisable()
        {
            // The flags and glow are reset by hand because a stopped coroutine no longer reaches
            // its own clean-up.
            _wasOpenedEarly = false;
            _isAnimationPlaying = false;
            SetGlow(false);
            if (openRoutine != null) StopCoroutine(openRoutine);
            if (fillRoutine != null) StopCoroutine(fillRoutine);
            openRoutine = fillRoutine = null;
        }

        private IEnumerator MarkOpened()
        {
            yield return new WaitForSeconds(OPEN_DELAY);
            _wasOpenedEarly = true;
        }

        public void SetProgressTask(int current, int target)
        {
            if (current != 0 && _wasOpenedEarly && current != _lastCurrentTextValue)
            {
                FillWithAnimation(current, target);
                return;
            }
            SetText(current, target);
            _lastCurrentTextValue = current;
            // The cast avoids integer division: 3 of 4 gives 0.75, not 0. A zero target is treated
            // as an empty bar rather than divided by.
            float fraction = target == 0 ? 0f : (float)current / target;
            _pixelsPerUnit = current == 0 ? _minProgressLineValue : _barPixelsPerUnitMultiplier * fraction;
            SetWidth(current == 0 ? 0f : _barMaxSize * fraction);
        }

        /// <summary>The bar's width as a share of its full size.</summary>
        public float Width => _progressBarImages != null ? _progressBarImages.Transform.LocalScale.X : 0f;

        private void FillWithAnimation(int current, int target)
        {
            // A value that arrives during a fill is dropped here without touching
            // _lastCurrentTextValue, so the next refresh still sees a difference and starts a fill
            // for it.
            if (!GameObject.ActiveInHierarchy || _isAnimationPlaying) return;
            fillRoutine = StartCoroutine(Fill(current, target));
        }

        private IEnumerator Fill(int current, int target)
        {
            int last = _lastCurrentTextValue;
            // Evaluated left to right in floats. From 2 to 5 of 10 with full size 1 and three
            // steps: 1 * 3 / 10 / 3 = 0.1 per step.
            float step = target == 0 ? 0f : _barMaxSize * (current - last) / target / _stepCount;
            if (Width >= _barMaxSize)
            {
                // Already full: the value is taken as shown, so later refreshes start no fill.
                SetText(current, target);
                Finish(current);
                yield break;
            }
            _isAnimationPlaying = true;
            SetGlow(true);
            _progressBarBack?.PunchAnchoredPosition(new Vector2(0f, Y_PUNCH_FORCE), _animationDuration, VIBRATO, 1f);
            var wait = new WaitForSeconds(_animationDuration / _stepCount);
            for (int k = 1; k <= _stepCount; k++)
            {
                yield return wait;
                _pixelsPerUnit += step * _barPixelsPerUnitMultiplier;
                SetWidth(Width + step);
                // Repeated at each step, so the button is blocked again if something enabled it
                // during the fill; Finish makes it pressable.
                if (_actionButton != null) _actionButton.Interactable = false;
                // Interpolates from the old value: 2 to 5 in three steps shows 3, 4, 5, while 0 to
                // 2 shows 1, 1, 2.
                SetText((int)Math.Round(last + (current - last) * (double)k / _stepCount, MidpointRounding.ToEven), target);
                // Ends early once the bar is full and snaps text and width to their final values.
                // From 8 to 20 of 10 the first step of 0.4 passes 1, so the bar stops at full size
                // with the text "20/10".
                if (Width >= _barMaxSize)
                {
                    SetText(current, target);
                    _pixelsPerUnit = _barPixelsPerUnitMultiplier;
                    SetWidth(_barMaxSize);
                    Finish(current);
                    SetGlow(false);
                    yield break;
                }
            }
            Finish(current);
            // Keeps the glow for one more step after the fill has ended; new values are already
            // accepted during this wait.
            yield return wait;
            SetGlow(false);
        }

        /// <summary>
        /// Each normal way out of Fill passes through here; skipping it would leave the button
        /// blocked and make later fills be refused.
        /// </summary>
        private void Finish(int current)
        {
            _lastCurrentTextValue = current;
            if (_actionButton != null) _actionButton.Interactable = true;
            _isAnimationPlaying = false;
        }

        private int _shownCurrent, _shownTarget;
        private string _shownText;

        // The text is built again only when the numbers change (and nothing else wrote over it).
        private void SetText(int current, int target)
        {
            if (_taskProgressText == null) return;
            if (_shownText != null && ReferenceEquals(_taskProgressText.Value, _shownText) && current == _shownCurrent && target == _shownTarget) return;
            _shownCurrent = current;
            _shownTarget = target;
            _shownText = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, target);
            _taskProgressText.Value = _shownText;
        }

        private void SetWidth(float width)
        {
            // Changes only X and keeps the other two scale axes as they are.
            if (_progressBarImages == null) return;
            Vector3 s = _progressBarImages.Transform.LocalScale;
            _progressBarImages.Transform.LocalScale = new Vector3(width, s.Y, s.Z);
        }

        private void SetGlow(bool on)
        {
            // Runs from OnDisable too, when the effect object may already be destroyed, hence the
            // IsAlive test.
            if (_effectBar != null && _effectBar.IsAlive()) _effectBar.SetActive(on);
        }
    }
}
