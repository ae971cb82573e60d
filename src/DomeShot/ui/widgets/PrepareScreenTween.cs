/*
 * Plays one camera zoom and screen dim as a single tween sequence, there and back, each time
 * Animate is called. The constructor takes duration and zoomed size from the shared UI animation
 * configuration, and Awake looks for a camera on the same object only if none was assigned.
 */
using platform.render;
using platform.tween;
using platform.ui;
using ui.animation;

namespace tween
{
    /// <summary>Before a finishing move: the camera leans in while the screen dims, then both ease back.</summary>
    public sealed class PrepareScreenTween : BaseTween
    {
        public float _zoomedSize;
        public Image _dimmingImage;
        public FollowCamera _virtualCamera;

        public PrepareScreenTween()
        {
            UiAnimationsConfig.PrepareScreenValues v = UiAnimationsConfig.Current.PrepareScreen;
            _duration = v.Duration;
            _zoomedSize = v.ZoomedSize;
        }

        protected internal override void Awake() => _virtualCamera ??= GetComponent<FollowCamera>();

        public override void Animate()
        {
            FollowCamera camera = _virtualCamera;
            // With either part missing nothing plays, and a sequence already running is left
            // alone.
            if (camera == null || _dimmingImage == null) return;
            _sequence?.Kill();
            // Each Join runs alongside the Append before it, so a duration of 2 gives 1 second in
            // and 1 second out.
            float half = _duration * 0.5f;
            float startSize = camera.LensOrthographicSize;
            _sequence = Tweens.Sequence()
                .Append(CameraSize.To(camera, _zoomedSize, half).SetEase(Ease.OutSine))
                .Join(_dimmingImage.TweenFade(1f, half).SetEase(Ease.OutSine))
                .Append(CameraSize.To(camera, startSize, half).SetEase(Ease.InSine))
                .Join(_dimmingImage.TweenFade(0f, half).SetEase(Ease.InSine));
        }
    }
}
