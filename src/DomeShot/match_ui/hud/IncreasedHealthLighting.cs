/*
 * Fades an image up and down in an endless loop between Apply and Disable, and kills the running
 * tween when the component is destroyed.
 */
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>The glow that breathes over the opponent's bar while its health is raised.</summary>
    public sealed class IncreasedHealthLighting : Behaviour
    {
        public Image _image;
        public float _minImageAlpha = 0.15f, _maxImageAlpha = 0.75f, _fadeDuration = 0.6f;
        private Sequence _sequence;

        public bool IsGlowing => _image != null && _image.Enabled && _sequence != null && _sequence.IsActive;

        public void Apply()
        {
            if (_image == null) return;
            // A second Apply must end the earlier loop first, or two sequences would fight over
            // the same alpha. With the default values one loop takes 0.6 + 0.6 = 1.2 seconds.
            _sequence?.Kill();
            _image.Enabled = true;
            _sequence = Tweens.Sequence()
                .Append(_image.TweenFade(_maxImageAlpha, _fadeDuration))
                .Append(_image.TweenFade(_minImageAlpha, _fadeDuration))
                .SetLoops(-1);
        }

        public void Disable()
        {
            _sequence?.Kill();
            _sequence = null;
            if (_image != null) _image.Enabled = false;
        }

        protected internal override void OnDestroy() => _sequence?.Kill();
    }
}
