using configs.Constants;
using data.prefs;
using platform.engine;
using ui.canvasScaler;

namespace ui.widgets
{
    /// <summary>
    /// A resolution workaround for fold-screen devices, made once at start-up: it stores the current height,
    /// publishes the width the banner layout uses instead of the reported one, and switches to the last listed
    /// resolution turned sideways.
    /// </summary>
    public sealed class VisualOptimizationManager : Behaviour
    {
        public const string CURRENT_RESOLUTION_HEIGHT = PreferenceKeyCatalogue.UiFramework.CURRENT_RESOLUTION_HEIGHT;

        private sealed class Published
        {
            public float ScreenWidth;
            public bool Applied;
        }

        private static Published S => EngineRuntime.Current.GetOrCreate(static () => new Published());

        /// <summary>The width the banner layout takes as the screen's when the workaround applies.</summary>
        public static float screenWidth => S.ScreenWidth;

        /// <summary>
        /// True on a screen of the fold size (the one the canvas matcher also tunes for), and for the rest of the
        /// run once the workaround has turned such a screen sideways.
        /// </summary>
        public static bool CurrentDeviceNeedsOptimization =>
            S.Applied || DisplayDevice.Current.CurrentResolution == Match.FoldResolution;

        protected internal override void Awake() => TryOptimization();

        public static void TryOptimization()
        {
            if (!CurrentDeviceNeedsOptimization) return;
            DisplayDevice device = DisplayDevice.Current;
            Prefs.Write(CURRENT_RESOLUTION_HEIGHT, device.CurrentResolution.Height);
            (int width, int height) = device.LastSupportedResolution;
            Published published = S;
            published.ScreenWidth = width;
            published.Applied = true;
            device.SetResolution(height, width, true);
        }
    }
}
