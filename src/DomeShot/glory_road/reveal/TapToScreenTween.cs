/*
 * Waits START_DELAY after OnEnable, then StartPulse puts the prompt at its start scale, shows it
 * and begins an endless scale tween. OnDisable kills the delay or the pulse, whichever is pending,
 * and hides the prompt. Each enable therefore starts again from a hidden prompt.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using tween;

namespace gloryRoad
{
    /// <summary>The "tap the screen" prompt: a second after it is switched on it shows and pulses, back and forth, until switched off.</summary>
    public sealed class TapToScreenTween : BaseTween
    {
        public const float START_DELAY = 1f;

        public GameObject _tapToScreen;
        public Vector2 _scaleVector = new(0.9f, 0.9f);
        private Tween pulse;
        private Tween pendingStart;

        protected internal override void OnEnable()
        {
            if (_tapToScreen != null) _tapToScreen.SetActive(false);
            pendingStart = Tweens.DelayedCall(START_DELAY, StartPulse);
        }

        protected internal override void OnDisable()
        {
            pendingStart?.Kill();
            pulse?.Kill();
            pendingStart = pulse = null;
            if (_tapToScreen != null) _tapToScreen.SetActive(false);
        }

        private void StartPulse()
        {
            pendingStart = null;
            if (_tapToScreen == null) return;
            Transform t = _tapToScreen.Transform;
            t.LocalScale = new Vector3(_scaleVector.X, _scaleVector.Y, 0f);
            _tapToScreen.SetActive(true);
            // One loop lasts _duration, so a full pulse, 0.9 to 1 and back at the default scale,
            // takes two.
            pulse = t.TweenScale(1f, _duration).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
