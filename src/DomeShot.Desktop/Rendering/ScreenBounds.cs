using Microsoft.Xna.Framework;

namespace DomeShot.Desktop.Rendering
{
    public static class ScreenBounds
    {
        /// <summary>
        /// Whether a box with this centre and these half extents (window pixels) misses the view entirely. A box
        /// that only touches the view's edge counts as outside: it covers no pixel.
        /// </summary>
        public static bool Outside(Rectangle view, float centreX, float centreY, float halfWidth, float halfHeight) =>
            centreX + halfWidth <= view.Left || centreX - halfWidth >= view.Right
            || centreY + halfHeight <= view.Top || centreY - halfHeight >= view.Bottom;
    }
}
