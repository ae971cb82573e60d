/*
 * Shows a win streak as a filling bar and a row of balls, storing the streak minus one as the bar
 * value. SetProgress and UpdateProgress store that value, then CheckFillType picks a fill or an
 * emptying by comparing it with the previous one. WinStreakProgressBarAnimation runs either as a
 * coroutine on the bar, calling back into UpdateBalls during a fill, and shakes an over-full bar
 * in a second, separate coroutine. Its constructor records the bar's size, which later scaling
 * starts from, so it must be created before anything resizes the bar.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace results.win_streak
{
    /// <summary>
    /// The dialog's bar: it fills towards a row of balls, one per win after the first, lighting each ball it
    /// passes; past the last ball it is over-full, shakes, and its end ball shows the streak as a number.
    /// </summary>
    public sealed class WinStreakProgressBar : Behaviour
    {
        public const float FULL_AMOUNT = 1f;
        public const float FILLING_FIRE_DELAY = 0.55f;

        public List<BaseWinStreakBall> _fireBall = new();
        public BaseWinStreakBall _zeroBall;
        public OverFullWinStreakDialogBall _overFullBall;
        public bool _isDialog = true;
        public float[] _positionsValues = WinStreakValues.Current.PositionsValues;
        public WinStreakDialog _winStreakDialog;
        public WinStreakProgressBarAnimationData _animationData = new();
        /// <summary>
        /// Both fields hold bar values, the streak minus one and not below 0. _lastWinStreak is the
        /// value before the latest update.
        /// </summary>
        public int _currentWinStreak;
        public int _lastWinStreak;

        private WinStreakProgressBarAnimation _winStreakAnimation;

        private sealed class Flag { public bool Value; }

        /// <summary>The streak shown is longer than the row of balls.</summary>
        public static bool OverFull
        {
            // Kept in the engine runtime, so bars share it and the latest update wins. Without a
            // runtime it reads false.
            get => EngineRuntime.CurrentOrNull?.Get<Flag>()?.Value ?? false;
            private set => EngineRuntime.Current.GetOrCreate(static () => new Flag()).Value = value;
        }

        public WinStreakProgressBarAnimation Animation => _winStreakAnimation ??= new WinStreakProgressBarAnimation(_animationData, this, _winStreakDialog, _zeroBall);

        /// <summary>
        /// The dialog reads the position table; elsewhere each ball counts for an even share. With
        /// the default table and five balls, a streak of 4 has bar value 3 and gives 0.63 or 3 / 5
        /// = 0.6.
        /// </summary>
        public float FillingPercent => _isDialog
            ? CalculateFilling(_currentWinStreak)
            : _fireBall.Count == 0 ? 0f : Math.Clamp((float)_currentWinStreak / _fireBall.Count, 0f, FULL_AMOUNT);

        /// <summary>
        /// The table needs at least six entries, which WinStreakValues ensures when it reads its
        /// configuration. Values past 5 take the last entry.
        /// </summary>
        public float CalculateFilling(int value) => _positionsValues[Math.Clamp(value, 0, 5)];

        public int LitBalls
        {
            get
            {
                int n = 0;
                foreach (BaseWinStreakBall ball in _fireBall)
                    if (ball.IsLit) n++;
                return n;
            }
        }

        /// <summary>
        /// Creates the animation early, so that it records the bar's size before the first fill
        /// changes it.
        /// </summary>
        protected internal override void Awake() => _ = Animation;

        protected internal override void OnDisable() => Animation.Stop();

        /// <summary>Shows a streak at once, with no sound.</summary>
        public void SetProgress(int winStreak)
        {
            UpdateWinStreak(Math.Max(winStreak - 1, 0));
            // True only mutes the rise sound; a visible bar still starts a fill coroutine. The two
            // calls below set balls and fill directly, which a hidden bar depends on, since Run
            // starts nothing there.
            CheckFillType(true);
            UpdateBalls(false);
            Animation.UpdateProgressBarFilling(FillingPercent);
        }

        /// <summary>Animates to a streak; emptying the dialog's bar closes the dialog at the end.</summary>
        public void UpdateProgress(int winStreak)
        {
            UpdateWinStreak(Math.Max(winStreak - 1, 0));
            CheckFillType(false);
        }

        public void UpdateProgress(int winStreak, Action _) => UpdateProgress(winStreak);

        private void UpdateWinStreak(int value)
        {
            _lastWinStreak = _currentWinStreak;
            _currentWinStreak = value;
            // With five balls, a streak of 6 (value 5) lights the whole row and is not over-full;
            // a streak of 7 is. This must be set before CheckFillType, because
            // StartFillingAnimation reads it.
            OverFull = value > _fireBall.Count;
            if (OverFull) Animation.PlayFullProgressAnimation();
            // Adds back the one the callers took off: a streak of 7 is stored as 6 and shown as 7.
            _overFullBall?.UpdateInfo(value + 1);
        }

        /// <summary>
        /// A value above 0 that has not dropped fills the bar, even if unchanged; otherwise the bar
        /// empties if its last value was above 0. So 2 to 3 fills, 3 to 0 empties and 0 to 0 does
        /// nothing. Emptying from value 7 with five balls takes five steps.
        /// </summary>
        private void CheckFillType(bool isStart)
        {
            if (_currentWinStreak != 0 && _currentWinStreak >= _lastWinStreak)
                Animation.StartFillingAnimation(FillingPercent, isStart, () => UpdateBalls(true));
            else if (_lastWinStreak > 0)
                Animation.StartUnFillingAnimation(Math.Min(_fireBall.Count, _lastWinStreak), _fireBall, 0);
        }

        private void UpdateBalls(bool faded)
        {
            int lit = Math.Clamp(_currentWinStreak, 0, _fireBall.Count);
            for (int i = 0; i < _fireBall.Count; i++)
            {
                if (i < lit) _fireBall[i].PlayFireAnimation();
                else if (faded) _fireBall[i].StopFireAnimation();
                else _fireBall[i].StopFire();
            }
            _zeroBall?.ChangeBallSprite(lit > 0);
        }
    }

    /// <summary>The parts of a bar its animation moves.</summary>
    public sealed class WinStreakProgressBarAnimationData
    {
        /// <summary>
        /// Each of these three may be null, and its effect is then skipped: the first is shaken,
        /// the second has its width scaled, the third its fill amount set.
        /// </summary>
        public RectTransform MainProgressBar;
        public RectTransform ProgressBarRect;
        public Image ProgressBarImage;
        public float TimeToFilling = WinStreakValues.Current.TimeToFilling;
        public bool PanelInLobby;
        public float ShakeDuration = WinStreakValues.Current.ShakeDuration;
        public float ShakeStrength = WinStreakValues.Current.ShakeStrength;
        public int ShakeVibrato = WinStreakValues.Current.ShakeVibrato;
    }

    /// <summary>
    /// Fills and empties a bar. The latest request wins: each one stops the running sequence. The fill's action
    /// (lighting the balls) runs at 70 % of the fill time, and the rise sound a moment later.
    /// </summary>
    public sealed class WinStreakProgressBarAnimation
    {
        public const float SOUND_SKILL_UP_DELAY = 0.15f;
        public const float UN_FILL_ANIMATION_DURATION = 0.3f;
        public const float ACTION_AT = 0.7f;

        private readonly WinStreakProgressBarAnimationData _animationData;
        private readonly Behaviour _owner;
        private readonly WinStreakDialog _winStreakDialog;
        private readonly BaseWinStreakBall _zeroBall;
        private readonly Vector2 _startProgressBarDeltaSize;
        private Vector2 _mainBarPosition;
        private Coroutine _progressBarSequence, _overFullSequence;
        /// <summary>
        /// The percent recorded by the last Act; a fill sounds only when its target lies above it.
        /// </summary>
        private float _currentPercent;

        public WinStreakProgressBarAnimation(WinStreakProgressBarAnimationData data, Behaviour owner, WinStreakDialog dialog, BaseWinStreakBall zeroBall)
        {
            _animationData = data ?? new WinStreakProgressBarAnimationData();
            _owner = owner;
            _winStreakDialog = dialog;
            _zeroBall = zeroBall;
            _startProgressBarDeltaSize = _animationData.ProgressBarRect?.SizeDelta ?? Vector2.Zero;
            _mainBarPosition = _animationData.MainProgressBar?.AnchoredPosition ?? Vector2.Zero;
        }

        public bool IsShaking => _overFullSequence != null;
        public float CurrentFill => _animationData.ProgressBarImage?.FillAmount ?? 0f;

        public void Stop()
        {
            Kill(ref _progressBarSequence);
            StopShake();
        }

        public void StartFillingAnimation(float percent, bool isStart, Action callBeck)
        {
            // An over-full bar lights its balls at once, even when hidden; on a visible bar the
            // callback runs again at the action mark.
            if (callBeck != null && WinStreakProgressBar.OverFull) callBeck();
            Kill(ref _progressBarSequence);
            _progressBarSequence = Run(Fill(percent, isStart, callBeck));
        }

        public void StartUnFillingAnimation(int steps, IReadOnlyList<BaseWinStreakBall> balls, int delimCount)
        {
            Kill(ref _progressBarSequence);
            StopShake();
            _progressBarSequence = Run(Empty(steps, balls, delimCount));
            // Back to zero, so that the next fill counts as a rise and sounds.
            _currentPercent = 0f;
        }

        public void PlayFullProgressAnimation()
        {
            // Stopping first puts the bar back at rest, so the position read below is not a point
            // in the middle of a tremble. Otherwise each restart could shift the bar.
            StopShake();
            if (_animationData.MainProgressBar == null) return;
            _mainBarPosition = _animationData.MainProgressBar.AnchoredPosition;
            _overFullSequence = Run(Shake());
        }

        public void UpdateProgressBarFilling(float percent)
        {
            if (_animationData.ProgressBarImage != null) _animationData.ProgressBarImage.FillAmount = percent;
            // Scales the recorded starting width, not the current one, so repeated calls do not
            // compound: a width of 200 at 0.25 becomes 50.
            if (_animationData.ProgressBarRect != null)
                _animationData.ProgressBarRect.SizeDelta = new Vector2(_startProgressBarDeltaSize.X * percent, _startProgressBarDeltaSize.Y);
        }

        public void PlaySoundUp(float targetPercent, float currentPercent)
        {
            // The delayed sound is kept in neither sequence field, so Stop and later requests do
            // not cancel it.
            if (targetPercent > currentPercent) _owner.StartCoroutine(RaiseLater(OtherSoundEvent.SKILL_UP, SOUND_SKILL_UP_DELAY));
        }

        private IEnumerator Fill(float percent, bool isStart, Action callBeck)
        {
            float from = CurrentFill, time = _animationData.TimeToFilling;
            bool acted = false;
            for (float t = 0f; t < time; t += Time.DeltaTime)
            {
                UpdateProgressBarFilling(from + (percent - from) * (t / time));
                if (!acted && t >= time * ACTION_AT)
                {
                    acted = true;
                    Act(percent, isStart, callBeck);
                }
                yield return null;
            }
            UpdateProgressBarFilling(percent);
            // A long frame can step over the action mark (0.42 of the default 0.6 seconds), and a
            // fill time of 0 skips the loop. The action then runs here.
            if (!acted) Act(percent, isStart, callBeck);
            _progressBarSequence = null;
        }

        private void Act(float percent, bool isStart, Action callBeck)
        {
            callBeck?.Invoke();
            // Must compare before the line below overwrites the old percent. A start fill records
            // its percent without a sound.
            if (!isStart) PlaySoundUp(percent, _currentPercent);
            _currentPercent = percent;
        }

        private IEnumerator Empty(int steps, IReadOnlyList<BaseWinStreakBall> balls, int delimCount)
        {
            int count = balls != null ? balls.Count : delimCount;
            float stepTime = _animationData.TimeToFilling * UN_FILL_ANIMATION_DURATION;
            // Goes from the last lit ball to the first, lowering the bar to s / count. Three steps
            // over five balls reach 0.4, 0.2 and 0, each in 0.6 * 0.3 = 0.18 seconds by default.
            for (int s = steps - 1; s >= 0; s--)
            {
                if (balls != null && s < balls.Count) balls[s].StopFireAnimation();
                float from = CurrentFill, to = count > 0 ? (float)s / count : 0f;
                for (float t = 0f; t < stepTime; t += Time.DeltaTime)
                {
                    UpdateProgressBarFilling(from + (to - from) * (t / stepTime));
                    yield return null;
                }
                UpdateProgressBarFilling(to);
            }
            _zeroBall?.ChangeBallSprite(false);
            _progressBarSequence = null;
            if (_animationData.PanelInLobby) yield break;
            _winStreakDialog?.CloseWinstreakDialog();
            EventManager.Invoke(OtherSoundEvent.SKILL_DOWN_STOP);
            EventManager.Invoke(OtherSoundEvent.SKILL_DOWN_END);
        }

        // The over-full bar trembles until the next empty stops it.
        private IEnumerator Shake()
        {
            RectTransform bar = _animationData.MainProgressBar;
            // The lower bounds keep the period above zero, as it is a divisor below. The defaults
            // give 1 / 8 = 0.125 seconds a swing and 0.7 * 4 = 2.8 units sideways, half of that
            // vertically.
            float period = Math.Max(_animationData.ShakeDuration, 0.05f) / Math.Max(_animationData.ShakeVibrato, 1);
            float strength = _animationData.ShakeStrength * 4f;
            for (float t = 0f; ; t += Time.DeltaTime)
            {
                float phase = t / period * MathF.PI * 2f;
                bar.AnchoredPosition = _mainBarPosition + new Vector2(MathF.Sin(phase) * strength, MathF.Cos(phase * 1.3f) * strength * 0.5f);
                yield return null;
            }
        }

        private void StopShake()
        {
            // With no shake running, the stored position may be out of date, so the bar is left
            // where it is.
            if (_overFullSequence == null) return;
            Kill(ref _overFullSequence);
            if (_animationData.MainProgressBar != null) _animationData.MainProgressBar.AnchoredPosition = _mainBarPosition;
        }

        private Coroutine Run(IEnumerator routine)
        {
            // A hidden bar does not animate: the dialog sets it again when it shows.
            return _owner.GameObject.ActiveInHierarchy ? _owner.StartCoroutine(routine) : null;
        }

        private void Kill(ref Coroutine routine)
        {
            if (routine != null) _owner.StopCoroutine(routine);
            routine = null;
        }

        private static IEnumerator RaiseLater(string name, float seconds)
        {
            yield return new WaitForSeconds(seconds);
            EventManager.Invoke(name);
        }
    }
}
