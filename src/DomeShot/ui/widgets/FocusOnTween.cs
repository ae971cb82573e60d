using System.Numerics;
using platform.engine;
using platform.render;
using platform.tween;
using ui.animation;

namespace tween
{
    /// <summary>Brings the match camera onto the winner and zooms in on them.</summary>
    public sealed class FocusOnTween : BaseTween
    {
        public const float ZOOMED_SIZE = 3f;

        public FollowCamera _virtualCamera;

        public FocusOnTween() => _duration = UiAnimationsConfig.Current.Focus.Duration;

        protected internal override void Awake() => _virtualCamera ??= GetComponent<FollowCamera>();

        public void Animate(Vector3 target)
        {
            FollowCamera camera = _virtualCamera;
            if (camera == null) return;
            _sequence?.Kill();
            _sequence = Tweens.Sequence()
                .Append(camera.Transform.TweenPosition(target, _duration))
                .Join(CameraSize.To(camera, ZOOMED_SIZE, _duration));
        }
    }

    /// <summary>Tweens of a camera rig's lens size.</summary>
    internal static class CameraSize
    {
        public static ValueTween<float> To(FollowCamera camera, float size, float duration) =>
            Tweens.To(() => camera.LensOrthographicSize, s => camera.LensOrthographicSize = s, size, duration).SetTarget(camera);

        /// <summary>From a given size rather than the current one, as the steps of a longer sequence need.</summary>
        public static Tween FromTo(FollowCamera camera, float from, float to, float duration) =>
            Tweens.To(() => from, s => camera.LensOrthographicSize = s, to, duration).SetTarget(camera);
    }
}
