using System.Collections;
using core.coroutines;
using core.logging;
using platform.engine;

namespace services.ads
{
    /// <summary>
    /// Retries the failed loads of one ad format: after 1 s, then twice as long after each further failure, never
    /// longer than 60 s (values from data); a load that succeeds starts the waits from the beginning again. A network
    /// with no fill is not asked again every frame.
    /// </summary>
    public sealed class AdLoadRetry
    {
        private readonly Action load;
        private readonly string format;
        private float nextDelay;
        private Coroutine pending;

        public AdLoadRetry(string format, Action load)
        {
            this.format = format;
            this.load = load;
            nextDelay = First;
        }

        /// <summary>The wait the next failure will get.</summary>
        public float NextDelay => nextDelay;

        public bool IsWaiting => pending is { IsDone: false };

        public void OnLoaded()
        {
            nextDelay = First;
            Cancel();
        }

        public void OnFailed(string reason)
        {
            if (IsWaiting) return;
            float delay = nextDelay;
            nextDelay = Math.Min(delay * 2f, Max);
            CustomLog.Send($"Ads: {format} load failed ({reason}); retry in {delay:0.#} s.");
            pending = CoroutineHandler.StartRoutine(RetryAfter(delay));
        }

        public void Cancel()
        {
            if (pending != null) CoroutineHandler.StopRoutine(pending);
            pending = null;
        }

        private IEnumerator RetryAfter(float delay)
        {
            yield return new WaitForSecondsRealtime(delay);
            pending = null;
            load();
        }

        private static float First => Math.Max(0.01f, AdsValues.Current.RetryFirstDelaySeconds);
        private static float Max => Math.Max(First, AdsValues.Current.RetryMaxDelaySeconds);
    }
}
