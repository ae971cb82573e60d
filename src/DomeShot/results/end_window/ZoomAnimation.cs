using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;

namespace results.end_window
{
    /// <summary>Sets the window's content back to full size as it opens and tells the coin counters to show the balance before the match.</summary>
    public sealed class ZoomAnimation : Behaviour
    {
        public const float START_SCALE = 0.8f;

        public Transform _container;
        public float _duration = 0.3f;

        protected internal override void OnEnable()
        {
            if (!DialogPreloading.AllAssetsLoaded || _container == null) return;
            StartCoroutine(Zoom());
        }

        protected internal override void OnDisable() => StopAllCoroutines();

        private IEnumerator Zoom()
        {
            _container.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
            _container.LocalScale = Vector3.One;
            EventManager.Invoke(ClassEvents.ACCRUAL_COINS_BEFORE_MATCH);
            yield return new WaitForSeconds(_duration);
        }
    }
}
