using platform.engine;

namespace core.utils
{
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
}
