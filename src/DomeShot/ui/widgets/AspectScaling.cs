using System.Numerics;
using configs.Constants;
using data.prefs;
using platform.engine;

namespace ui.widgets
{
    public delegate void SkeletalGraphicScaleChange(float factor);

    /// <summary>
    /// A character drawn inside the UI is authored for one window aspect; on another aspect it is rescaled once
    /// when it starts, and its followers are told the same factor.
    /// </summary>
    public sealed class SkeletalGraphicsScaleUtil : Behaviour
    {
        public const float AspectTolerance = 0.05f;

        public float _initialAspect = 16f / 9f;
        public Vector2 _initialScale = Vector2.One;

        public event SkeletalGraphicScaleChange scaleChange;

        protected internal override void Start() => ChangeScale();

        public void ChangeScale()
        {
            if (Screen.Height <= 0) return;
            float aspect = Screen.Width / (float)Screen.Height;
            if (MathF.Abs(aspect - _initialAspect) < AspectTolerance) return;
            float factor = _initialAspect / aspect;
            Transform.LocalScale = new Vector3(_initialScale.X * factor, _initialScale.Y * factor, 0f);
            scaleChange?.Invoke(factor);
        }
    }

    /// <summary>Follows a <see cref="SkeletalGraphicsScaleUtil"/>'s factor; it must be created before that one starts.</summary>
    public sealed class SubSkeletalGraphicsChange : Behaviour
    {
        public SkeletalGraphicsScaleUtil _graphicToMimic;
        private Vector2 _initialScale;
        private SkeletalGraphicScaleChange handler;
        private SkeletalGraphicsScaleUtil subscribed;

        protected internal override void Awake()
        {
            Vector3 s = Transform.LocalScale;
            _initialScale = new Vector2(s.X, s.Y);
            handler = OnScaleChange;
            Follow(_graphicToMimic);
        }

        /// <summary>Starts following a graphic (replacing the one followed so far).</summary>
        public void Follow(SkeletalGraphicsScaleUtil graphic)
        {
            if (subscribed != null) subscribed.scaleChange -= handler;
            _graphicToMimic = graphic;
            subscribed = graphic;
            if (graphic != null && handler != null) graphic.scaleChange += handler;
        }

        protected internal override void OnDestroy() => Follow(null);

        public void OnScaleChange(float value) =>
            Transform.LocalScale = new Vector3(_initialScale.X * value, _initialScale.Y * value, 0f);
    }

    /// <summary>
    /// What the display offers: the device's model name, its supported resolutions and switching to one. On the
    /// desktop the resolution is the window's size; the host may install its own view of the monitor.
    /// </summary>
    public sealed class DisplayDevice
    {
        public string ModelName = Environment.MachineName;

        /// <summary>Supported resolutions, smallest first; empty means only the current window size.</summary>
        public List<(int Width, int Height)> SupportedResolutions = new();

        /// <summary>Carries out a switch of resolution; by default it resizes the run's window.</summary>
        public Action<int, int, bool> SetResolution = static (w, h, fullScreen) =>
        {
            ApplicationState app = EngineRuntime.Current.Application;
            app.ScreenWidth = w;
            app.ScreenHeight = h;
        };

        public static DisplayDevice Current => EngineRuntime.Current.GetOrCreate(static () => new DisplayDevice());

        public (int Width, int Height) CurrentResolution => (Screen.Width, Screen.Height);

        public (int Width, int Height) LastSupportedResolution =>
            SupportedResolutions.Count > 0 ? SupportedResolutions[^1] : CurrentResolution;
    }

    /// <summary>
    /// A resolution workaround for one family of devices: at start it stores the current height, publishes the
    /// width the banner layout uses instead of the reported one, and switches to the last listed resolution
    /// turned sideways.
    /// </summary>
    public sealed class VisualOptimizationManager : Behaviour
    {
        public const string OPTIMIZATION_MODEL = "Samsung";
        public const string CURRENT_RESOLUTION_HEIGHT = PreferenceKeyCatalogue.UiFramework.CURRENT_RESOLUTION_HEIGHT;

        public static float screenWidth;

        public static bool CurrentDeviceNeedsOptimization =>
            (DisplayDevice.Current.ModelName ?? string.Empty).Contains(OPTIMIZATION_MODEL, StringComparison.OrdinalIgnoreCase);

        protected internal override void Awake() => TryOptimization();

        public static void TryOptimization()
        {
            if (!CurrentDeviceNeedsOptimization) return;
            DisplayDevice device = DisplayDevice.Current;
            Prefs.Write(CURRENT_RESOLUTION_HEIGHT, device.CurrentResolution.Height);
            (int width, int height) = device.LastSupportedResolution;
            screenWidth = width;
            device.SetResolution(height, width, true);
        }
    }
}
