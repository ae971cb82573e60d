using platform.engine;

namespace core.utils
{
    /// <summary>
    /// Tablet-shaped screens (width over height from 1.3 to 1.45, both included) get a slightly smaller
    /// layout and a wider camera. On the desktop the screen is the game window.
    /// </summary>
    public static class TabletScreen
    {
        public const float MIN_TABLET_SIZE = 1.3f;
        public const float MAX_TABLET_SIZE = 1.45f;

        public static bool IsTabletSize(float ratio) => ratio >= MIN_TABLET_SIZE && ratio <= MAX_TABLET_SIZE;

        public static bool IsTabletSize(int width, int height) => height > 0 && IsTabletSize(width / (float)height);
    }

    /// <summary>The window's pixel size as the screen-fit components measure it; the last good size when the window reports none.</summary>
    public struct ScreenMeasure
    {
        public int Width;
        public int Height;
        public float Ratio;

        public void Measure()
        {
            int w = Screen.Width;
            int h = Screen.Height;
            if (w <= 0 || h <= 0) return;
            Width = w;
            Height = h;
            Ratio = w / (float)h;
        }

        public bool IsTablet => TabletScreen.IsTabletSize(Ratio);
    }

    /// <summary>Shrinks its object to 0.9 when the game starts on a tablet-shaped screen.</summary>
    public sealed class TabletSizeRebuilder : Behaviour
    {
        public const float MIN_TABLET_SIZE = TabletScreen.MIN_TABLET_SIZE;
        public const float MAX_TABLET_SIZE = TabletScreen.MAX_TABLET_SIZE;
        public static readonly System.Numerics.Vector2 TABLET_SCALE_SIZE = new(0.9f, 0.9f);

        private ScreenMeasure screen;

        public ScreenMeasure MeasuredScreen => screen;

        protected internal override void Awake()
        {
            screen.Measure();
            if (screen.IsTablet) Transform.LocalScale = new System.Numerics.Vector3(TABLET_SCALE_SIZE.X, TABLET_SCALE_SIZE.Y, 0f);
        }
    }

    /// <summary>The camera whose orthographic size a screen fit may change.</summary>
    public interface IOrthographicCamera
    {
        float OrthographicSize { get; set; }
    }

    /// <summary>
    /// Widens the follow camera on tablet-shaped screens. Once a screen has been seen tablet-shaped it stays
    /// marked for the run, so a later resize does not make the camera jump back.
    /// </summary>
    public sealed class IosGameCameraSideController : Behaviour
    {
        public const float MIN_TABLET_SIZE = TabletScreen.MIN_TABLET_SIZE;
        public const float MAX_TABLET_SIZE = TabletScreen.MAX_TABLET_SIZE;
        public const float TABLET_ORTHOGRAPHIC_SIZE = 6.9f;

        private sealed class Mark
        {
            public bool IsTabletSize;
        }

        /// <summary>The device has tablet proportions (as marked by any controller of this run).</summary>
        public static bool isTabletSize => EngineRuntime.CurrentOrNull?.Get<Mark>()?.IsTabletSize ?? false;

        public IOrthographicCamera FollowCamera;

        private ScreenMeasure screen;
        private bool _isTabletSize;

        protected internal override void Awake() => MeasureAndMark();

        protected internal override void OnEnable()
        {
            MeasureAndMark();
            if (_isTabletSize && FollowCamera != null) FollowCamera.OrthographicSize = TabletSize();
        }

        /// <summary>The camera size that match and finishing-move cameras use on tablet-shaped screens.</summary>
        public float TabletSize() => TABLET_ORTHOGRAPHIC_SIZE;

        public bool IsTablet() => _isTabletSize;

        public bool IsTabletSize(float ratio) => TabletScreen.IsTabletSize(ratio);

        private void MeasureAndMark()
        {
            screen.Measure();
            if (!screen.IsTablet) return;
            _isTabletSize = true;
            EngineRuntime.Current.GetOrCreate(static () => new Mark()).IsTabletSize = true;
        }
    }
}

namespace core.utils
{
    /// <summary>
    /// A component that sets its canvas scaler's width-or-height match by rules of its own; the tablet fit of
    /// <see cref="ResolutionCanvasUpdater"/> removes it so that the tablet value stays.
    /// </summary>
    public interface ICanvasScalerMatch
    {
    }

    /// <summary>
    /// On a tablet-shaped screen, makes the screen's canvas scale by a fixed blend of width and height
    /// (<see cref="_canvasScalerValue"/>) instead of the match its object's matcher would pick.
    /// </summary>
    public sealed class ResolutionCanvasUpdater : Behaviour
    {
        public const float MIN_TABLET_SIZE = TabletScreen.MIN_TABLET_SIZE;
        public const float MAX_TABLET_SIZE = TabletScreen.MAX_TABLET_SIZE;

        public platform.ui.CanvasScaler _mainCanvasScaler;
        public float _canvasScalerValue = 0.5f;

        private ScreenMeasure screen;

        public ScreenMeasure MeasuredScreen => screen;

        protected internal override void OnEnable() => screen.Measure();

        protected internal override void Start()
        {
            if (!screen.IsTablet) return;
            ICanvasScalerMatch matcher = GetComponent<ICanvasScalerMatch>();
            if (matcher is Behaviour matcherBehaviour)
            {
                // Switched off first so that it cannot apply its own match before it is gone at the end of the frame.
                matcherBehaviour.Enabled = false;
                GameObject.Destroy(matcherBehaviour);
            }
            if (_mainCanvasScaler == null)
            {
                EngineLog.Warning($"'{GameObject.Name}' has no canvas scaler to fit to the tablet screen.");
                return;
            }
            _mainCanvasScaler.ScreenMatchMode = platform.ui.ScreenMatchMode.MatchWidthOrHeight;
            _mainCanvasScaler.MatchWidthOrHeight = _canvasScalerValue;
        }
    }
}
