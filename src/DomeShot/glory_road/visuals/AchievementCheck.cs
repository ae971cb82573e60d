/*
 * Shows a reward as reached either at once or with a timed pop-in, and hides it again. The instant
 * and hiding paths first kill the running tweens, then set alpha directly, so a leftover fade
 * cannot overwrite the new state. The animated path leaves a visible or still running check alone,
 * so repeated calls do not restart it.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.Dialogs;
using platform.engine;
using platform.tween;
using platform.ui;

namespace gloryRoad
{
    /// <summary>The check mark over a reached reward: a darkening mask and a tick that can pop in with a sparkle.</summary>
    public sealed class AchievementCheck : Behaviour
    {
        public const float WAIT_TIME = 0.75f;
        public const float ANIMATION_TIME = 0.4f;
        /// <summary>
        /// Equals WAIT_TIME + ANIMATION_TIME (0.75 + 0.4 = 1.15), so the sound falls when the tick
        /// lands; change them together.
        /// </summary>
        private const float SoundDelay = 1.15f;

        public Image _mask;
        public Image _checkmark;
        public GameObject _particleSystem;
        private readonly float _maskAlpha = 0.4f;
        private Sequence _sequence;
        private Tween _sound;

        public bool IsShown => GameObject.ActiveSelf && _checkmark != null && _checkmark.Color.A > 0f;

        protected internal override void OnEnable() => _particleSystem?.SetActive(false);

        public void Unlock()
        {
            Stop();
            GameObject.SetActive(true);
            SetAlpha(_mask, _maskAlpha);
            SetAlpha(_checkmark, 1f);
            if (_checkmark != null) _checkmark.Transform.LocalScale = Vector3.One;
        }

        public void UnlockWithAnimation()
        {
            // During the opening wait the tick's alpha is still 0 and IsShown is false, so the
            // running sequence must be checked too.
            if (IsShown || _sequence is { IsActive: true }) return;
            GameObject.SetActive(true);
            SetAlpha(_mask, 0f);
            SetAlpha(_checkmark, 0f);
            if (_checkmark == null) return;
            _checkmark.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            // Fade, mask and shrink run together after the wait; without a mask, an equally long
            // delay takes its place. The sparkle follows at 1.15 seconds.
            _sequence = Tweens.Sequence()
                .AppendInterval(WAIT_TIME)
                .Append(_checkmark.TweenFade(1f, ANIMATION_TIME))
                .Join(_mask != null ? _mask.TweenFade(_maskAlpha, ANIMATION_TIME) : Tweens.Delay(ANIMATION_TIME))
                .Join(_checkmark.Transform.TweenScale(Vector3.One, ANIMATION_TIME).SetEase(Ease.InSine))
                .AppendCallback(() => _particleSystem?.SetActive(true));
            _sound = Tweens.DelayedCall(SoundDelay, () =>
            {
                // If the assets are not loaded at this moment, the sound is skipped, not
                // postponed.
                if (DialogPreloading.AllAssetsLoaded) EventManager.Invoke(GloryRoadEvents.NEW_ACHIEVEMENT_SOUND);
            });
        }

        public void Lock()
        {
            Stop();
            SetAlpha(_mask, 0f);
            SetAlpha(_checkmark, 0f);
            GameObject.SetActive(false);
        }

        protected internal override void OnDestroy() => Stop();

        private void Stop()
        {
            _sequence?.Kill();
            _sound?.Kill();
            _sequence = null;
            _sound = null;
        }

        private static void SetAlpha(Graphic graphic, float alpha)
        {
            if (graphic == null) return;
            Color c = graphic.Color;
            graphic.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }
}
