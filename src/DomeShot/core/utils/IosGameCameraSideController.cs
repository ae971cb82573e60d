using platform.engine;

namespace core.utils
{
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
