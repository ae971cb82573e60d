using platform.engine;

namespace ui.widgets
{
    /// <summary>
    /// What the display offers: its supported resolutions and switching to one. On the desktop the resolution is
    /// the window's size; the host may install its own view of the monitor.
    /// </summary>
    public sealed class DisplayDevice
    {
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
}
