/*
 * Pulses its object's scale with one endlessly looping tween sequence, held in a field so that a
 * restart, a stop or destruction can kill it. Disabling the object does not call StopAnimation;
 * the owner does that.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.tween;

namespace ui.widgets
{
    /// <summary>A looping pulse that draws the eye to a button: a pause, a swell, a return, again and again.</summary>
    public sealed class PulsationAnimationItem : Behaviour
    {
        public float _maxSizeValue = 1.1f;
        public float _animationDuration = 0.3f;
        public float _intervalDelay = 1f;
        private Vector3 _startSize = Vector3.One;
        private Sequence _pulseSequence;

        public bool IsPulsing => _pulseSequence != null && _pulseSequence.IsActive;

        public void StartAnimation()
        {
            _pulseSequence?.Kill();
            // A pulse killed halfway leaves the object swollen, so the scale is put back before
            // the new sequence starts.
            Transform.LocalScale = Vector3.One;
            // With the default values one round lasts 1 + 0.3 + 0.3 = 1.6 seconds.
            _pulseSequence = Tweens.Sequence()
                .AppendInterval(_intervalDelay)
                .Append(Transform.TweenScale(new Vector3(_maxSizeValue, _maxSizeValue, 0f), _animationDuration))
                .Append(Transform.TweenScale(new Vector3(1f, 1f, 0f), _animationDuration))
                .SetLoops(-1)
                .SetLink(GameObject);
        }

        public void StopAnimation()
        {
            _pulseSequence?.Kill();
            _pulseSequence = null;
            Transform.LocalScale = _startSize;
        }

        /// <summary>
        /// The caller must run this as a coroutine and stop it to cancel a waiting start, since
        /// StopAnimation kills only the sequence.
        /// </summary>
        public IEnumerator StartAnimationWithDelay(float delay)
        {
            yield return new WaitForSeconds(delay);
            StartAnimation();
        }

        protected internal override void OnDestroy() => _pulseSequence?.Kill();
    }
}
