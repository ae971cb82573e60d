using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// The transform of a UI element: a rectangle placed by anchors (0..1 of the parent rectangle), a pivot
    /// (0..1 of its own size), an anchored position and a size delta, in reference pixels with y up.
    /// </summary>
    public class RectTransform : Transform
    {
        public Vector2 AnchorMin = new(0.5f, 0.5f);
        public Vector2 AnchorMax = new(0.5f, 0.5f);
        public Vector2 Pivot = new(0.5f, 0.5f);
        public Vector2 AnchoredPosition;
        public Vector2 SizeDelta = new(100f, 100f);

        /// <summary>Creates a UI object (an object whose transform is a rect transform).</summary>
        public static GameObject CreateObject(string name, Transform parent = null) =>
            new GameObject(name, parent, new RectTransform());
    }
}
