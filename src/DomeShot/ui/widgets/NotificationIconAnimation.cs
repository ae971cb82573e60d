/*
 * Shakes an icon's rotation in an endless coroutine that starts one punch tween per pass.
 * PlayAnimation begins the loop; StopAnimation, which OnDisable also calls, ends it and sets the
 * rotation to zero. Enabling the badge does not resume it, so the owner has to call PlayAnimation
 * again.
 */
using System.Collections;
using System.Numerics;
using gloryRoad;
using platform.engine;
using platform.tween;

namespace ui.animation
{
    /// <summary>A lobby badge that gives a little shake now and then, to draw the eye without nagging.</summary>
    public sealed class NotificationIconAnimation : Behaviour
    {
        public Transform _iconTransform;
        public ShakeData _shakeData;
        public float _pauseBetweenShakes;

        private Coroutine loop;
        private Tween shake;
        private Action resetRotation;

        public NotificationIconAnimation()
        {
            UiAnimationsConfig.BadgeShakeValues values = UiAnimationsConfig.Current.BadgeShake;
            ShakeData s = values.Shake;
            // Copied field by field so that changing this badge's shake leaves the shared
            // configuration alone.
            _shakeData = new ShakeData { Strength = s.Strength, Duration = s.Duration, Vibrato = s.Vibrato, Elasticity = s.Elasticity };
            _pauseBetweenShakes = values.Pause;
        }

        private Transform Icon => _iconTransform ?? Transform;

        public bool IsPlaying => loop != null;

        protected internal override void OnDisable() => StopAnimation();

        /// <summary>Starts shaking now and again after every pause; does nothing while the badge cannot be seen.</summary>
        public void PlayAnimation()
        {
            if (!GameObject.ActiveSelf || !GameObject.ActiveInHierarchy) return;
            StopLoop();
            loop = StartCoroutine(ShakeLoop());
        }

        public void StopAnimation()
        {
            // The tween must be killed before the rotation is reset, or it could turn the icon
            // again afterwards.
            StopLoop();
            ResetIconRotation();
        }

        public void ResetIconRotation()
        {
            // OnDisable also leads here, when the icon may already be destroyed.
            if (Icon.IsAlive()) Icon.LocalEulerAngles = Vector3.Zero;
        }

        private void StopLoop()
        {
            if (loop != null) StopCoroutine(loop);
            loop = null;
            shake?.Kill();
            shake = null;
        }

        private IEnumerator ShakeLoop()
        {
            // The wait counts from the start of a shake, not its end: a pause of 3 with a shake of
            // 1 leaves 2 seconds of rest.
            var pause = new WaitForSeconds(_pauseBetweenShakes);
            while (true)
            {
                shake = Icon.PunchRotation(_shakeData.Strength, _shakeData.Duration, _shakeData.Vibrato, _shakeData.Elasticity)
                    .OnComplete(resetRotation ??= ResetIconRotation);
                yield return pause;
            }
        }
    }
}
