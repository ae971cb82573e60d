/*
 * Draws the balls of a streak bar: a sprite for lit or dark, a fire image over it, and on the end
 * ball a number. Lighting or darkening swaps the sprite at once and fades the fire over it. The
 * end balls add UpdateInfo, which writes the number, announces the change and then shows or hides
 * the number layer through Switch. The fire fade and the number fade each keep their own coroutine
 * handle, and a new fade stops the one before it. On an inactive object both skip the animation
 * and go to the end state directly.
 */
using configs.Constants;
using System.Collections;
using System.Globalization;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace results.win_streak
{
    /// <summary>A ball of the streak bar.</summary>
    public abstract class WinStreakBall : Behaviour
    {
        public abstract void PlayFireAnimation();
        public abstract void StopFireAnimation();
        public abstract void StopFire();
    }

    /// <summary>A ball with a fire over it: the fire fades in when the ball is lit and out when it goes dark.</summary>
    public class BaseWinStreakBall : WinStreakBall
    {
        public const float FIRE_FADE_SECONDS = 0.3f;

        public Image _fireImage;
        public string _activeBall = WinStreakViews.BALL_ACTIVE_SPRITE;
        public string _inactiveBall = WinStreakViews.BALL_INACTIVE_SPRITE;
        public Image _ball;

        /// <summary>
        /// The running fire fade, or null when none runs; StopFade relies on this to know whether
        /// there is something to stop.
        /// </summary>
        private Coroutine fade;

        /// <summary>The ball shows a win.</summary>
        public bool IsLit { get; private set; }

        public float FireAlpha => _fireImage?.Color.A ?? 0f;

        public override void PlayFireAnimation()
        {
            IsLit = true;
            ChangeBallSprite(true);
            FadeFire(1f);
        }

        public override void StopFireAnimation()
        {
            FadeFire(0f);
            IsLit = false;
            ChangeBallSprite(false);
        }

        /// <summary>
        /// Cuts the fire without a fade. IsLit and the ball sprite keep their values, so a lit ball
        /// stays lit with no fire over it.
        /// </summary>
        public override void StopFire()
        {
            StopFade();
            if (_fireImage != null) _fireImage.Color = new Color(0f, 0f, 0f, 0f);
        }

        public void ChangeBallSprite(bool isActive)
        {
            if (_ball != null) _ball.SpriteId = isActive ? _activeBall : _inactiveBall;
        }

        protected void BaseStopFireAnimation() => StopFireAnimation();

        private void FadeFire(float to)
        {
            StopFade();
            if (_fireImage == null) return;
            // With the object inactive in the hierarchy no coroutine is started; the end colour is
            // set here, so the fire is already right when the ball appears.
            if (!GameObject.ActiveInHierarchy)
            {
                _fireImage.Color = to > 0f ? Color.White : new Color(0f, 0f, 0f, 0f);
                return;
            }
            fade = StartCoroutine(Fade(to));
        }

        private void StopFade()
        {
            if (fade != null) StopCoroutine(fade);
            fade = null;
        }

        private IEnumerator Fade(float to)
        {
            // Starting from the current colour lets a fade that interrupts another go on without a
            // jump. From full white to dark, at 0.15 of 0.3 seconds, Lerp gives half grey at alpha
            // 0.5, because the dark target is black as well as transparent.
            Color from = _fireImage.Color;
            Color target = to > 0f ? Color.White : new Color(0f, 0f, 0f, 0f);
            for (float t = 0f; t < FIRE_FADE_SECONDS; t += Time.DeltaTime)
            {
                _fireImage.Color = Color.Lerp(from, target, t / FIRE_FADE_SECONDS);
                yield return null;
            }
            // The loop ends before t / FIRE_FADE_SECONDS is drawn at 1, so the exact target has to
            // be set here.
            _fireImage.Color = target;
            fade = null;
        }
    }

    /// <summary>The ball at the end of a bar, which carries the streak as a number.</summary>
    public abstract class BaseOverFullWinStreakBall : BaseWinStreakBall
    {
        public const float SHOW_COUNT_SECONDS = 0.5f;
        public const float HIDE_COUNT_SECONDS = 0.3f;

        public Text _countText;

        private readonly Subscriptions subs = new();
        private Coroutine switchRoutine;

        /// <summary>
        /// The subscription lasts until OnDestroy, not OnDisable, so a lost streak also hides the
        /// number while the ball is inactive.
        /// </summary>
        protected internal override void Awake() => subs.On(WinStreakEvents.ON_LOSE, HideCount);

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// The text comes from the argument, but whether it shows depends on the stored
        /// DisplayedStreak: an argument of 3 with a stored streak of 0 writes "3" and fades it out.
        /// </summary>
        public void UpdateInfo(int winStreak)
        {
            if (_countText != null) _countText.Value = winStreak.ToString(CultureInfo.InvariantCulture);
            EventManager.Invoke(WinStreakEvents.ON_CHANGE_COUNT);
            if (WinStreakController.DisplayedStreak <= 0) HideCount();
            else ShowCount();
        }

        public abstract void ShowCount();
        public abstract void HideCount();

        /// <summary>
        /// Runs one layer fade at a time. On an inactive object the routine is stepped to its end
        /// within this call and whatever it yields is ignored, so pass only finite routines that do
        /// not depend on real waits.
        /// </summary>
        protected void Switch(IEnumerator routine)
        {
            if (switchRoutine != null) StopCoroutine(switchRoutine);
            switchRoutine = null;
            if (GameObject.ActiveInHierarchy) switchRoutine = StartCoroutine(routine);
            else while (routine.MoveNext()) { }
        }

        /// <summary>
        /// As an iterator it reads the starting alphas at its first step, after Switch has stopped
        /// the previous fade. A null group is skipped. Fading from 0.4 to 1, half the time gives
        /// 0.4 + 0.6 * 0.5 = 0.7.
        /// </summary>
        protected static IEnumerator FadeGroups(CanvasGroup a, float aTo, CanvasGroup b, float bTo, float seconds)
        {
            float aFrom = a?.Alpha ?? 0f, bFrom = b?.Alpha ?? 0f;
            for (float t = 0f; t < seconds; t += Time.DeltaTime)
            {
                float k = t / seconds;
                if (a != null) a.Alpha = aFrom + (aTo - aFrom) * k;
                if (b != null) b.Alpha = bFrom + (bTo - bFrom) * k;
                yield return null;
            }
            if (a != null) a.Alpha = aTo;
            if (b != null) b.Alpha = bTo;
        }
    }

    /// <summary>The lobby bar's end ball: its number fades in once the cards run out, and out on a lost streak.</summary>
    public sealed class OverFullWinStreakBall : BaseOverFullWinStreakBall
    {
        public CanvasGroup _canvasGroup;

        public override void ShowCount() => Switch(FadeGroups(_canvasGroup, 1f, null, 0f, SHOW_COUNT_SECONDS));
        public override void HideCount() => Switch(FadeGroups(_canvasGroup, 0f, null, 0f, HIDE_COUNT_SECONDS));
    }

    /// <summary>The dialog bar's end ball: a plain ball that cross-fades to the burning number.</summary>
    public sealed class OverFullWinStreakDialogBall : BaseOverFullWinStreakBall
    {
        public CanvasGroup _overFullCanvasGroup, _baseCanvasGroup;

        public override void PlayFireAnimation()
        {
            base.PlayFireAnimation();
            // The base call lights the ball; the number replaces it only when the streak has gone
            // past the bar.
            if (WinStreakProgressBar.OverFull) ShowCount();
        }

        public override void ShowCount() => Switch(FadeGroups(_overFullCanvasGroup, 1f, _baseCanvasGroup, 0f, SHOW_COUNT_SECONDS));
        public override void HideCount() => Switch(FadeGroups(_overFullCanvasGroup, 0f, _baseCanvasGroup, 1f, HIDE_COUNT_SECONDS));

        /// <summary>The decline drops the number at once, before the bar empties.</summary>
        public void ResetLayers()
        {
            // Zero seconds skip the fade loop, so the first step sets both final alphas.
            Switch(FadeGroups(_overFullCanvasGroup, 0f, _baseCanvasGroup, 1f, 0f));
        }
    }
}
