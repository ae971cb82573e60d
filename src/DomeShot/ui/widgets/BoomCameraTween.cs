/*
 * Plays the explosion as one tween sequence over the camera's position, its size and a full-colour
 * dimming image. The durations and sizes come from the animation config in the constructor, while
 * the camera and image must be assigned before Animate is called. The caller passes the camera's
 * resting position and size, and the sequence ends on both with the image clear.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.tween;
using platform.ui;
using ui.animation;
using Color = platform.engine.Color;

namespace tween
{
    /// <summary>
    /// The bomb's explosion seen by the camera: a quick zoom onto the blast, a white flash, a pull back out and
    /// three beats of the lens with darkening pulses.
    /// </summary>
    public sealed class BoomCameraTween : BaseTween
    {
        public const float ZOOMED_SIZE = 2f;

        public float _focusDuration;
        public float _fillWhiteDuration;
        public float _outZoomedDuration;
        public float _shakeDuration;
        public float _zoomedAlpha;
        public float _outZoomedCameraSize;
        public FollowCamera _virtualCamera;
        public Image _dimmingImage;

        public BoomCameraTween()
        {
            UiAnimationsConfig.BoomValues v = UiAnimationsConfig.Current.Boom;
            _duration = v.Duration;
            _focusDuration = v.FocusDuration;
            _fillWhiteDuration = v.FillWhiteDuration;
            _outZoomedDuration = v.OutZoomedDuration;
            _shakeDuration = v.ShakeDuration;
            _zoomedAlpha = v.ZoomedAlpha;
            _outZoomedCameraSize = v.OutZoomedCameraSize;
        }

        public void Animate(Vector3 target, Vector3 initialCameraPosition, float initialCameraSize)
        {
            FollowCamera camera = _virtualCamera;
            Image dim = _dimmingImage;
            if (camera == null || dim == null) return;
            // An earlier run still playing would move the same camera and image.
            _sequence?.Kill();
            Transform cam = camera.Transform;
            // The shake time is split evenly: 0.6 seconds gives three beats of 0.2.
            float beat = _shakeDuration / 3f;
            float outSize = _outZoomedCameraSize;
            // Append opens a stage and Join runs beside it, so the camera reaches the target
            // halfway through the zoom. The beats go from out size to initial, back to out size
            // and to initial again; the odd count is what ends the shake at the resting size. The
            // dark pulses reach half the configured alpha, then all of it, then clear.
            _sequence = Tweens.Sequence()
                .Append(CameraSize.To(camera, ZOOMED_SIZE, _focusDuration))
                .Join(cam.TweenPosition(target, _focusDuration * 0.5f))
                .Append(dim.TweenColor(Color.White, _fillWhiteDuration))
                .Append(cam.TweenPosition(initialCameraPosition, _outZoomedDuration))
                .Join(dim.TweenFade(0f, _outZoomedDuration))
                .Join(CameraSize.FromTo(camera, ZOOMED_SIZE, outSize, _outZoomedDuration))
                .Append(CameraSize.FromTo(camera, outSize, initialCameraSize, beat))
                .Join(dim.TweenColor(new Color(0f, 0f, 0f, _zoomedAlpha * 0.5f), beat))
                .Append(CameraSize.FromTo(camera, initialCameraSize, outSize, beat))
                .Join(dim.TweenColor(new Color(0f, 0f, 0f, _zoomedAlpha), beat))
                .Append(CameraSize.FromTo(camera, outSize, initialCameraSize, beat))
                .Join(dim.TweenColor(Color.Clear, beat));
        }
    }
}
