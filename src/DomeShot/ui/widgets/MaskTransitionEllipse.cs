/*
 * Closes a dark full-screen mask onto a UI element by animating four floats, the centre and two
 * radii, on a material made for this image alone. Awake makes that material, so it has to run
 * before an iris can play; the owner then supplies the canvas objects and calls SetTarget before
 * either start method. Starting opens the mask fully, derives the closing values from the target's
 * place and size, and leaves the Close coroutine to move towards them. The closed mask stays up
 * until Hide.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// The tutorials' iris: a full-screen dark image with an elliptic opening that closes from the whole screen
    /// onto one element. The image is made a square one canvas width across; its numbers are in that square's
    /// 0..1 space.
    /// </summary>
    public sealed class MaskTransitionEllipse : Behaviour
    {
        public const float BoostRadiusX = 0.123f;

        private const string CenterX = "CenterX", CenterY = "CenterY", RadiusX = "RadiusX", RadiusY = "RadiusY";

        private sealed class Listeners
        {
            public Action<bool> Enabled;
        }

        public float _animationTime = MaskTransitionConfig.Current.AnimationTime;
        public Material _emptyMaterial;
        public float _xRadiusMultiplier = 0.8f;
        public RectTransform _safeArea;

        private readonly WaitForEndOfFrame _endOfFrame = new();
        private Material _material;
        private RectTransform _canvasRect;
        private Canvas _canvas;
        private CanvasScaler _scaler;
        private Camera _camera;
        private RectTransform _target;
        private Vector2 _newPosition;
        private float _newRadiusX;
        private float _newRadiusY;
        private Coroutine _closing;

        /// <summary>Raised false when an iris starts and true when one is hidden.</summary>
        public static event Action<bool> MaskTransitionEllipseEnabled
        {
            add => L.Enabled += value;
            remove => L.Enabled -= value;
        }

        /// <summary>
        /// The listeners are kept by the current EngineRuntime, not in a static field, so adding,
        /// removing and raising meet in one list only while the same runtime is current.
        /// </summary>
        private static Listeners L => EngineRuntime.Current.GetOrCreate(static () => new Listeners());

        public RectTransform SafeArea => _safeArea;
        public RectTransform CanvasRect { set => _canvasRect = value; }
        public Canvas Canvas { set => _canvas = value; }
        public CanvasScaler Scaler { set => _scaler = value; }
        public Camera Camera { set => _camera = value; }
        public Image Image { get; set; }

        /// <summary>The values the opening closes to, in mask space.</summary>
        public Vector2 TargetCenter => _newPosition;
        /// <summary>
        /// Derived from the target even after a booster start, when the opening really closes to
        /// BoostRadiusX across.
        /// </summary>
        public float TargetRadiusX => _newRadiusX;
        public float TargetRadiusY => _newRadiusY;
        public Material Material => _material;

        protected internal override void Awake()
        {
            Image = GetComponent<Image>();
            if (Image == null) return;
            // A new material per image keeps the floats written here out of the material the image
            // came with; that one's properties are copied in first so its look is kept.
            _material = new Material(_emptyMaterial ?? new Material(Material.EllipseMask));
            _material.CopyPropertiesFromMaterial(Image.Material);
            Image.Material = _material;
            SetStartValues();
        }

        public void SetTarget(RectTransform target) => _target = target;

        public void StartAnimation(bool raycast) => Start(raycast, booster: false);

        public void StartAnimationForBooster(bool raycast) => Start(raycast, booster: true);

        /// <summary>
        /// Raises true on every call, even if the start before it found no image and raised no
        /// false, so listeners should not count pairs.
        /// </summary>
        public void Hide()
        {
            GameObject.SetActive(false);
            L.Enabled?.Invoke(true);
        }

        private void Start(bool raycast, bool booster)
        {
            GameObject.SetActive(true);
            if (Image == null || _material == null) return;
            Image.RaycastTarget = raycast;
            // Close takes its starting point from the material, so the full opening must be
            // written back before the coroutine begins.
            SetStartValues();
            ComputeTargetValues();
            // Two running coroutines would write the same four floats in turn, so the earlier one
            // is stopped first.
            if (_closing != null) StopCoroutine(_closing);
            _closing = StartCoroutine(Close(booster ? BoostRadiusX : _newRadiusX));
            L.Enabled?.Invoke(false);
        }

        private void SetStartValues()
        {
            _material.SetFloat(CenterX, 0.5f);
            _material.SetFloat(CenterY, 0.5f);
            _material.SetFloat(RadiusX, 1f);
            _material.SetFloat(RadiusY, 1f);
        }

        private void ComputeTargetValues()
        {
            // Without a target or canvas rectangle the values of the previous computation stay in
            // force.
            if (_target == null || _canvasRect == null) return;
            // Only a ScreenSpaceCamera canvas needs its target projected to the screen; otherwise
            // the world position is used as pixels directly. The ref lets the helper replace the
            // stored camera.
            Vector2 p = _canvas != null && _canvas.RenderMode == RenderMode.ScreenSpaceCamera
                ? MaskTargetPlacement.PivotScreenPosition(_target, ref _camera, mainCameraWhenCentred: true)
                : _target.Position.XY();

            float s = _scaler != null ? _scaler.ScaleFactor : 1f;
            Vector2 canvasSize = _canvasRect.Rect.Size;
            Image.RectTransform.SizeDelta = new Vector2(s * canvasSize.X, s * canvasSize.X);

            // On a 2000 by 1000 screen a pivot at (1500, 500) gives x = 0.75 and y = (500 + 500) /
            // 2000 = 0.5, while the bottom edge gives y = 0.25.
            float sw = Screen.Width, sh = Screen.Height;
            // The square is taller than a landscape screen by sw - sh, split equally above and below.
            _newPosition = new Vector2(p.X / sw, (p.Y + (sw - sh) * 0.5f) / sw);
            // With scale 1 and a 2000 by 1000 canvas, a 200 by 100 target gets radii 0.8 * 200 /
            // 2000 = 0.08 and 100 / 2000 = 0.05.
            float d = s * MathF.Max(canvasSize.X, canvasSize.Y);
            Vector2 size = _target.Rect.Size;
            _newRadiusX = _xRadiusMultiplier * size.X / d;
            _newRadiusY = size.Y / d;
        }

        private IEnumerator Close(float radiusX)
        {
            float cx = _material.GetFloat(CenterX), cy = _material.GetFloat(CenterY);
            float rx = _material.GetFloat(RadiusX), ry = _material.GetFloat(RadiusY);
            float remaining = _animationTime;
            // A time of zero or less skips the loop, and with it the division, and the mask closes
            // at once. With a quarter of the time left t is 0.75, so a radius going from 1 to 0.08
            // stands at 0.31.
            while (remaining > 0f)
            {
                float t = Mathf.Clamp01(1f - remaining / _animationTime);
                _material.SetFloat(CenterX, cx + (_newPosition.X - cx) * t);
                _material.SetFloat(CenterY, cy + (_newPosition.Y - cy) * t);
                _material.SetFloat(RadiusX, rx + (radiusX - rx) * t);
                _material.SetFloat(RadiusY, ry + (_newRadiusY - ry) * t);
                remaining -= EngineRuntime.Current.Time.DeltaTime;
                yield return _endOfFrame;
            }
            // The last pass of the loop ran with t below 1, so the exact end values are written
            // here.
            _material.SetFloat(CenterX, _newPosition.X);
            _material.SetFloat(CenterY, _newPosition.Y);
            _material.SetFloat(RadiusX, radiusX);
            _material.SetFloat(RadiusY, _newRadiusY);
            _closing = null;
        }
    }
}
