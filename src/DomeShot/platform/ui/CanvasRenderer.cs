using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// Drawing options of the graphic on its object. With rectangle clipping on, the graphic is drawn only inside
    /// a rectangle given in the local space of its root canvas (reference pixels, origin at the canvas centre).
    /// </summary>
    public sealed class CanvasRenderer : Component
    {
        public bool HasRectClipping { get; private set; }
        public Rect ClipRect { get; private set; }

        public void EnableRectClipping(Rect rect)
        {
            ClipRect = rect;
            HasRectClipping = true;
        }

        public void DisableRectClipping() => HasRectClipping = false;

        /// <summary>The clip rectangle in window pixels, through the root canvas above the object.</summary>
        internal Rect WindowClipRect
        {
            get
            {
                Canvas canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
                Matrix3x2 m = canvas?.RectTransform?.WorldMatrix ?? Matrix3x2.Identity;
                Rect r = ClipRect;
                Span<Vector2> c = stackalloc Vector2[4];
                c[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
                c[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
                c[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
                c[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
                return ScreenSpace.ScreenToWindow(RectTransform.BoundsOf(c));
            }
        }
    }
}
