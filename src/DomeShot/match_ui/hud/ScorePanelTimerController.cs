/*
 * Shows the seconds left in the match and runs a looping pulse of scale and colour near its end.
 * Each tick reaches TimerTick, which rewrites the text when the whole second changes and starts
 * the pulse at ten or below. _isTimerActive remembers whether the last tick was in that range, so
 * the resume events can restart a pulse that DisableTimerAnimation has killed. The sequence loops
 * without end, so something has to kill it, as OnDestroy does.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>The match clock in whole seconds; it pulses red through the last ten.</summary>
    public sealed class ScorePanelTimerController : Behaviour
    {
        public const int LAST_SECONDS = 10;

        public Text _timerText;
        private Sequence _timerAnimator;
        private bool _isTimerActive;
        /// <summary>
        /// Ticks are clamped to zero or more, so -1 matches none of them and the first tick writes
        /// the text.
        /// </summary>
        private int _shownSeconds = -1;
        private readonly Subscriptions subs = new();

        public bool IsTimerActive => _isTimerActive;
        public bool IsPulsing => _timerAnimator != null && _timerAnimator.IsActive;
        public string TimerText => _timerText?.Value;

        public void AddListeners()
        {
            if (subs.IsListening) return;
            subs.On<float>(ScorePanelEvents.TIMER_TICK, TimerTick)
                .On(GameEvents.RESUME_AFTER_GOAL, EnableTimerAnimation)
                .On(GameEvents.RESUME_IN_TUTORIAL, EnableTimerAnimation);
        }

        public void RemoveListeners() => subs.Clear();

        protected internal override void OnDestroy()
        {
            RemoveListeners();
            DisableTimerAnimation();
        }

        public void TimerTick(float secondsLeft)
        {
            _isTimerActive = false;
            // Rounding up shows 10 for 9.2 and reaches 0 only when no time is left; a negative
            // value also shows 0.
            int seconds = Math.Max(0, (int)MathF.Ceiling(secondsLeft));
            if (seconds != _shownSeconds && _timerText != null)
            {
                _shownSeconds = seconds;
                _timerText.Value = ScoreDigits.Of(seconds);
            }
            if (seconds > LAST_SECONDS) return;
            _isTimerActive = true;
            StartPulse();
        }

        /// <summary>After a goal pause the clock goes on pulsing if it was in its last seconds.</summary>
        public void EnableTimerAnimation()
        {
            if (_isTimerActive) StartPulse();
        }

        public void DisableTimerAnimation()
        {
            // A killed pulse can stop in mid-beat, so colour and scale are put back by hand.
            // _isTimerActive is left alone, which lets EnableTimerAnimation resume.
            _timerAnimator?.Kill();
            _timerAnimator = null;
            if (_timerText == null) return;
            _timerText.Color = new Color(1f, 1f, 1f, 1f);
            _timerText.Transform.LocalScale = Vector3.One;
        }

        public void SwitchObjectTimer(bool show) => _timerText?.GameObject.SetActive(show);

        private void StartPulse()
        {
            // Ticks keep coming during the last seconds, and without this check each would start
            // another endless sequence on the same text.
            if (IsPulsing || _timerText == null) return;
            ScorePanelValues v = ScorePanelValues.Current;
            // One beat is a growth and a return of equal length: the default 0.5 s gives 0.25 s
            // each way.
            float half = v.TimerPulseDuration * 0.5f;
            Transform t = _timerText.Transform;
            _timerAnimator = Tweens.Sequence()
                .Append(t.TweenScale(v.TimerPulseScale, half).SetEase(Ease.OutQuad))
                .Join(_timerText.TweenColor(ScorePanelValues.ToColor(v.TimerPulseColor), half))
                .Append(t.TweenScale(1f, half).SetEase(Ease.InQuad))
                .Join(_timerText.TweenColor(Color.White, half))
                .SetLoops(-1);
        }
    }
}
