using platform.engine;

namespace core.utils
{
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
