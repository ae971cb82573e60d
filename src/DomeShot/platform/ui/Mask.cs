using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>Clips the drawing and the pointer hits of its children to its rectangle (axis-aligned on screen).</summary>
    public class RectMask : UiBehaviour
    {
        /// <summary>Extra margin in reference pixels around the rectangle (positive grows the clip).</summary>
        public Vector4 Padding;

        /// <summary>The clip rectangle in window pixels.</summary>
        public Rect WindowClipRect
        {
            get
            {
                RectTransform rt = RectTransform;
                if (rt == null) return default;
                Rect r = rt.Rect;
                r = Rect.MinMax(r.XMin - Padding.X, r.YMin - Padding.Y, r.XMax + Padding.Z, r.YMax + Padding.W);
                Span<Vector2> c = stackalloc Vector2[4];
                c[0] = new Vector2(r.XMin, r.YMin);
                c[1] = new Vector2(r.XMin, r.YMax);
                c[2] = new Vector2(r.XMax, r.YMax);
                c[3] = new Vector2(r.XMax, r.YMin);
                Matrix3x2 m = rt.WorldMatrix;
                for (int i = 0; i < 4; i++) c[i] = Vector2.Transform(c[i], m);
                return ScreenSpace.ScreenToWindow(RectTransform.BoundsOf(c));
            }
        }
    }

    /// <summary>
    /// A mask shaped by its own graphic. Shapes other than the rectangle are not cut out: it clips to its
    /// rectangle like <see cref="RectMask"/>, and may hide its own graphic.
    /// </summary>
    public class Mask : RectMask
    {
        public bool ShowMaskGraphic = true;
    }
}
