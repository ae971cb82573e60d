/*
 * Moves the centre and radius of a circle-mask material from the middle of the image to a target
 * element. StartAnimation resets the material, measures the target and starts the Close coroutine,
 * which blends towards the measured values frame by frame. The target is read only while
 * measuring, so SetTarget has to come before StartAnimation.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace ui.widgets
{
    /// <summary>The older circular iris: one radius, always blocking touches while it closes.</summary>
    public sealed class MaskTransition : Behaviour
    {
        private const string CenterX = "CenterX", CenterY = "CenterY", Radius = "Radius";

        public RectTransform _canvas;
        public CanvasScaler _scaler;
        public Camera _camera;
        public float _animationTime = MaskTransitionConfig.Current.AnimationTime;
        public Image _image;

        private readonly WaitForEndOfFrame _endOfFrame = new();
        private RectTransform _target;
        private Vector2 _newPosition;
        private float _newRadius;
        private Coroutine _closing;

        public Vector2 TargetCenter => _newPosition;
        public float TargetRadius => _newRadius;

        protected internal override void Awake()
        {
            _image ??= GetComponent<Image>();
            if (_image == null) return;
            _image.Material ??= new Material(Material.CircleMask);
            SetStartValues();
        }

        public void SetTarget(RectTransform target) => _target = target;

        public void StartAnimation()
        {
            GameObject.SetActive(true);
            if (_image?.Material == null) return;
            _image.RaycastTarget = true;
            SetStartValues();
            ComputeTargetValues();
            // Stopping a close still under way keeps two coroutines from writing the same
            // material.
            if (_closing != null) StopCoroutine(_closing);
            _closing = StartCoroutine(Close());
        }

        public void Hide() => GameObject.SetActive(false);

        private void SetStartValues()
        {
            Material m = _image.Material;
            m.SetFloat(CenterX, 0.5f);
            m.SetFloat(CenterY, 0.5f);
            m.SetFloat(Radius, 1f);
        }

        private void ComputeTargetValues()
        {
            if (_target == null || _canvas == null) return;
            Vector2 p = MaskTargetPlacement.PivotScreenPosition(_target, ref _camera, mainCameraWhenCentred: false);
            float s = _scaler != null ? _scaler.ScaleFactor : 1f;
            float w = _canvas.Rect.Width;
            // The image becomes a square, so one radius means the same length across and up.
            _image.RectTransform.SizeDelta = new Vector2(s * w, s * w);
            float sw = Screen.Width, sh = Screen.Height;
            // The square is as wide as the screen, so y is shifted by half the difference of the
            // sides: on 1080x1920, a target at y 960 gives (960 - 420) / 1080 = 0.5.
            _newPosition = new Vector2(p.X / sw, (p.Y + (sw - sh) * 0.5f) / sw);
            Vector2 size = _target.Rect.Size;
            // The longer side sets the radius as a fraction of the square: 200x100 in a square of
            // 1000 gives 0.2.
            _newRadius = MathF.Max(size.X, size.Y) / (s * w);
        }

        private IEnumerator Close()
        {
            Material m = _image.Material;
            // Read back from the material, so the start values must be written before the
            // coroutine starts.
            float cx = m.GetFloat(CenterX), cy = m.GetFloat(CenterY), r = m.GetFloat(Radius);
            float remaining = _animationTime;
            while (remaining > 0f)
            {
                float t = Mathf.Clamp01(1f - remaining / _animationTime);
                m.SetFloat(CenterX, cx + (_newPosition.X - cx) * t);
                m.SetFloat(CenterY, cy + (_newPosition.Y - cy) * t);
                m.SetFloat(Radius, r + (_newRadius - r) * t);
                remaining -= EngineRuntime.Current.Time.DeltaTime;
                yield return _endOfFrame;
            }
            // Inside the loop t stays below 1, so the exact end values are written here; with a
            // time of 0 the loop is skipped and the mask jumps straight to them.
            m.SetFloat(CenterX, _newPosition.X);
            m.SetFloat(CenterY, _newPosition.Y);
            m.SetFloat(Radius, _newRadius);
            _image.RaycastTarget = false;
            _closing = null;
        }
    }
}
