/*
 * Plays the entrance of a boost bubble in three steps that must run in this order: wait for the
 * end of the frame, enlarge the image, then tween it back to size and fire the particles.
 * PrepareForAnimation stores the scale that ShowAnimation later tweens to. The running tween is
 * kept so that a replay or the destruction of the bubble can stop it.
 */
using System.Collections;
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>A new boost bubble pops in from large to its own size, then bursts a few sparks.</summary>
    public sealed class ActiveBoostBubbleAnimation : Behaviour
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public Image _image;
        public UiParticleSystem _particle;
        public BoostBubbleAnimationData _animationData;
        private Vector3 _defaultScale = Vector3.One;
        private Tween _show;

        private BoostBubbleAnimationData Data => _animationData ??= ScorePanelValues.Current.Bubble;

        public void StartAnimation() => StartCoroutine(StartAnimationWithDelay());

        public IEnumerator StartAnimationWithDelay()
        {
            yield return EndOfFrame;
            PrepareForAnimation();
            ShowAnimation();
        }

        public void PrepareForAnimation()
        {
            if (_image == null) return;
            // SetUpBoostBubble leaves the image disabled, so the icon stays unseen until here.
            _image.Enabled = true;
            // The target is the bubble's own scale, not the image's, which the next line
            // overwrites with the enlarged one.
            _defaultScale = Transform.LocalScale;
            _image.Transform.LocalScale = Vector3.One * Data.ShowScaleMax;
        }

        public void ShowAnimation()
        {
            if (_image == null) return;
            _show?.Kill();
            _show = _image.Transform.TweenScale(_defaultScale, Data.ShowScaleDuration).SetEase(Data.ShowAnimationCurve)
                .OnComplete(PlayParticles);
        }

        private void PlayParticles()
        {
            if (_particle == null) return;
            _particle.Transform.Position = _image.Transform.Position;
            _particle.Play();
        }

        protected internal override void OnDestroy() => _show?.Kill();
    }
}
