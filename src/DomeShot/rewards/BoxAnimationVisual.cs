/*
 * Animates the icon of an owned box: a repeated shake while any box is waiting, and a particle
 * burst when a new one arrives. OnEnable, OnUpdateVisual and PlayAnimationForNewBox start or
 * restart a wait coroutine, which calls WaitAnimation after each pause until no box is left. The
 * two coroutine handles tell what is running and must be nulled whenever their routine stops. One
 * tween is kept for all shakes, and ResetIconRotation brings the icon back to the rotation
 * recorded in Awake.
 */
using System.Collections;
using System.Numerics;
using data.save;
using gloryRoad;
using platform.engine;
using platform.tween;
using ui.widgets;

namespace rewards
{
    /// <summary>
    /// The owned box's icon: a rotation shake now and then while a box waits to be opened, and the hop with a sparkle
    /// when a new box arrives.
    /// </summary>
    public sealed class BoxAnimationVisual : BoxAnimation
    {
        public GameObject _rewardParticles;
        public float _particleDuration;
        public float _particleStartDelay = 0.1f;
        public float _delayBetweenWaitAnimation;
        public bool _hasWaitAnimation = true;
        public ShakeData _shakeData;

        private BoxData _boxData;
        private Vector3 _boxStartRotation;
        private Coroutine waitRoutine, particleRoutine;
        private Tween shake;
        private Action resetIconRotation;

        private Transform IconTransform => _rewardAnimationData?.Icons?.Transform;

        public bool IsWaiting => waitRoutine != null;

        protected internal override void Awake()
        {
            TokenViewValues values = TokenViewValues.Current;
            // Values set on the component win; the shared settings fill in only what is null, zero
            // or negative.
            _shakeData ??= values.BoxIdleShake;
            if (_delayBetweenWaitAnimation <= 0f) _delayBetweenWaitAnimation = values.DelayBetweenIdleShakes;
            if (_particleDuration <= 0f) _particleDuration = values.ParticleDuration;
            resetIconRotation = ResetIconRotation;
            base.Awake();
            // Read after base.Awake and before any shake, since each reset returns the icon to
            // this angle.
            _boxStartRotation = IconTransform?.LocalEulerAngles ?? Vector3.Zero;
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            _boxData = GetData.IsInitialized ? GetData.Get<BoxData>() : null;
            if (_hasWaitAnimation && HasBox()) RestartWait();
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            StopAllCoroutines();
            // StopAllCoroutines leaves the handles set, and IsWaiting would go on reporting true
            // without this.
            waitRoutine = particleRoutine = null;
            ResetIconRotation();
            _rewardParticles?.SetActive(false);
        }

        public void PlayAnimationForNewBox()
        {
            AppearanceBox(true);
            ResetParticleAnimation();
            ResetIconRotation();
            // A coroutine cannot start on an inactive object, so there the burst is skipped.
            if (GameObject.ActiveInHierarchy) particleRoutine = StartCoroutine(ChangeParticleState());
            // Restarts the wait, so the idle shake comes a full delay after the arrival and not in
            // the middle of it.
            OnUpdateVisual();
        }

        public void OnUpdateVisual()
        {
            ResetWaitAnimation();
            if (GameObject.ActiveInHierarchy && _hasWaitAnimation && CheckAvailableBoxes()) RestartWait();
        }

        public bool CheckAvailableBoxes()
        {
            // Fetches the records if they were not ready when the component was enabled.
            _boxData ??= GetData.IsInitialized ? GetData.Get<BoxData>() : null;
            return HasBox();
        }

        public void ResetWaitAnimation()
        {
            if (waitRoutine != null) StopCoroutine(waitRoutine);
            waitRoutine = null;
        }

        protected internal override void OnDestroy()
        {
            // The tween is kept alive after it completes, so it has to be killed by hand.
            shake?.Kill();
            shake = null;
        }

        public IEnumerator WaitForOpenAnimation()
        {
            // One pause object serves the whole run, so a changed delay counts from the next
            // restart. With a delay of 4, shakes come 4, 8 and 12 seconds after the start.
            var pause = new WaitForSeconds(_delayBetweenWaitAnimation);
            yield return pause;
            while (HasBox())
            {
                WaitAnimation();
                yield return pause;
            }
            waitRoutine = null;
        }

        public IEnumerator ChangeParticleState()
        {
            yield return new WaitForSeconds(_particleStartDelay);
            _rewardParticles?.SetActive(true);
            yield return new WaitForSeconds(_particleDuration);
            _rewardParticles?.SetActive(false);
            particleRoutine = null;
        }

        public void ResetIconRotation()
        {
            // Paused before the angle is written, as a running shake would overwrite it on its
            // next step.
            shake?.Pause();
            if (IconTransform != null) IconTransform.LocalEulerAngles = _boxStartRotation;
        }

        public void ResetParticleAnimation()
        {
            if (particleRoutine != null) StopCoroutine(particleRoutine);
            particleRoutine = null;
            _rewardParticles?.SetActive(false);
        }

        // The owned box wobbles about its centre instead of hopping; the one shake is kept and replayed, so an idle
        // lobby with a box waiting allocates nothing.
        public override void WaitAnimation()
        {
            Transform icon = IconTransform;
            if (icon == null || _shakeData == null) return;
            if (shake is { IsActive: true } && shake.ResetToReplay()) return;
            // Reached on the first shake, or when the kept tween can no longer be replayed.
            // Auto-kill is off so that the tween survives completion for the next replay.
            shake = icon.PunchRotation(_shakeData.Strength, _shakeData.Duration, _shakeData.Vibrato, _shakeData.Elasticity)
                .SetAutoKill(false).OnComplete(resetIconRotation);
        }

        public bool IsShaking => shake is { IsPlaying: true };

        private bool HasBox() => _boxData != null && _boxData.GetNumberOfAllBoxes() > 0;

        private void RestartWait()
        {
            ResetWaitAnimation();
            waitRoutine = StartCoroutine(WaitForOpenAnimation());
        }
    }
}
