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

        /// <summary>The same for a box turned by an angle given as its cosine and sine: its bounds grow to hold the turned corners.</summary>
        public static bool Outside(Rectangle view, float centreX, float centreY, float halfWidth, float halfHeight, float cos, float sin)
        {
            cos = MathF.Abs(cos);
            sin = MathF.Abs(sin);
            return Outside(view, centreX, centreY, cos * halfWidth + sin * halfHeight, sin * halfWidth + cos * halfHeight);
        }
    }
}
