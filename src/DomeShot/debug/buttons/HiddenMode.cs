#if !RELEASE_BUILD
using System.Collections;
using core.Dialogs;
using platform.engine;
using platform.ui;

namespace debug.buttons
{
    /// <summary>
    /// A small test-build tap area: ten quick taps close every open and queued dialog at once. The taps are counted
    /// by a routine that looks every 0.2 s and gives up about 5.2 s after the first tap.
    /// </summary>
    public sealed class HiddenMode : Behaviour, IPointerDownHandler
    {
        public const int NEED_TAPS = 10;
        public const float WAIT_SECONDS = 0.2f;
        public const float CLEAR_TIME = 5.0f;

        private int _tapCount;
        private Coroutine _countRoutine;

        public int TapCount => _tapCount;
        public bool IsCounting => _countRoutine != null;

        protected internal override void Awake()
        {
            if (ReleaseState.IsRelease) GameObject.Destroy(this);
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            _countRoutine ??= StartCoroutine(CountTaps());
            _tapCount++;
        }

        private IEnumerator CountTaps()
        {
            // Single precision on purpose: after 25 steps t is just under 5, so one more check follows.
            float t = 0f;
            while (true)
            {
                if (_tapCount > NEED_TAPS - 1)
                {
                    Reveal(true);
                    break;
                }
                yield return new WaitForSeconds(WAIT_SECONDS);
                t += WAIT_SECONDS;
                if (t >= CLEAR_TIME) break;
            }
            _tapCount = 0;
            _countRoutine = null;
        }

        private static void Reveal(bool show)
        {
            if (!show) return;
            DialogManager.Instance?.CloseAllDialogs(true);
        }
    }
}
#endif
