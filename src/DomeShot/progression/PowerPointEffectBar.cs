/*
 * Slides overlay images across a progress bar from a coroutine for as long as a flag is set. Awake
 * has to run before PlayAnimation, because it binds the delegate that makes the coroutine.
 * PlayAnimation shows the images, raises the flag and starts Run, which moves the images at a
 * timed step. StopAnimation clears the flag and hides the images at once, while Run notices the
 * flag only after its current wait and then ends.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.ui;

namespace progression
{
    /// <summary>
    /// The moving strip over a filling bar: two images of each pair trade places between 0 and the end position at
    /// every step, while the bar fills.
    /// </summary>
    public sealed class PowerPointEffectBar : Behaviour
    {
        public const float NARROW_BAR_STRIP_X = 5f;

        public Image _strip;
        public Image[] _effectBottom = Array.Empty<Image>();
        public Image[] _effectTop = Array.Empty<Image>();
        public int _endPosition = -5;
        public float _animationSpeed = 0.08f;
        public bool _enableAnimation;
        public RectTransform _progressBar;
        public RectTransform _progressBarBack;

        private float _positionStart, _positionEnd;
        private Vector3 _defaultStripPosition;
        private Func<IEnumerator> routine;

        public bool IsPlaying => _enableAnimation;

        protected internal override void Awake()
        {
            routine = Run;
            ShowImages(false);
        }

        protected internal override void OnEnable()
        {
            // PlaceStrip reads only Y and Z from this, so recording it again on a later enable,
            // when X has already been moved, loses nothing.
            if (_strip != null) _defaultStripPosition = _strip.Transform.LocalPosition;
            PlaceStrip();
        }

        public void PlayAnimation()
        {
            if (IsEmpty) return;
            ShowImages(true);
            _enableAnimation = true;
            StartCoroutine(routine());
        }

        public void StopAnimation()
        {
            if (IsEmpty) return;
            _enableAnimation = false;
            ShowImages(false);
        }

        /// <summary>
        /// True only when all three are absent: a strip alone is enough to let the animation start.
        /// </summary>
        private bool IsEmpty => _strip == null && _effectBottom.Length == 0 && _effectTop.Length == 0;

        // A bar narrower than a quarter of its back would show the strip beyond its end: it starts a little inside.
        private void PlaceStrip()
        {
            if (_strip == null) return;
            // With a back 200 wide the limit is 50: a bar of 40 gives 5, while a bar of exactly
            // 50, or a missing transform, gives 0.
            float x = _progressBar != null && _progressBarBack != null && _progressBar.SizeDelta.X < _progressBarBack.SizeDelta.X / 4f
                ? NARROW_BAR_STRIP_X : 0f;
            _strip.Transform.LocalPosition = new Vector3(x, _defaultStripPosition.Y, _defaultStripPosition.Z);
        }

        private IEnumerator Run()
        {
            PlaceStrip();
            var wait = new WaitForSeconds(_animationSpeed);
            while (_enableAnimation)
            {
                // Both fields begin at 0, so with an end position of -5 the first pass sets start
                // -5 and end 0, and the second start 0 and end -5.
                if (_positionStart == 0f) { _positionStart = _endPosition; _positionEnd = 0f; }
                else { _positionStart = 0f; _positionEnd = _endPosition; }
                Place(_effectBottom);
                Place(_effectTop);
                yield return wait;
            }
            ShowImages(false);
        }

        /// <summary>
        /// The first image takes the end value and the second the start value, which keeps them at
        /// opposite places; further entries are not moved.
        /// </summary>
        private void Place(Image[] pair)
        {
            if (pair.Length > 0 && pair[0] != null) pair[0].Transform.LocalPosition = new Vector3(_positionEnd, 0f, 0f);
            if (pair.Length > 1 && pair[1] != null) pair[1].Transform.LocalPosition = new Vector3(_positionStart, 0f, 0f);
        }

        private void ShowImages(bool shown)
        {
            Show(_effectBottom, shown);
            Show(_effectTop, shown);
        }

        private static void Show(Image[] images, bool shown)
        {
            for (int i = 0; i < images.Length; i++)
                if (images[i] != null && images[i].GameObject.ActiveSelf != shown) images[i].GameObject.SetActive(shown);
        }
    }
}
