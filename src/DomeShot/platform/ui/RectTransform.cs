using System.Numerics;
using platform.engine;

namespace platform.ui
{
    public enum RectAxis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum RectEdge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>
    /// The transform of a UI element: a rectangle placed by anchors (0..1 of the parent rectangle), a pivot
    /// (0..1 of its own size), an anchored position and a size delta, in reference pixels with y up.
    ///
    /// The local position stays the truth, so code that moves a UI element through the plain transform (tweens,
    /// world positions) keeps working: the anchored position is the local position measured from the anchor
    /// reference point, and when the parent's rectangle changes the local position follows the anchors.
    /// Under a screen canvas the world space is screen pixels with y up (origin at the bottom left).
    /// </summary>
    public class RectTransform : Transform
    {
        private Vector2 anchorMin = new(0.5f, 0.5f);
        private Vector2 anchorMax = new(0.5f, 0.5f);
        private Vector2 pivot = new(0.5f, 0.5f);
        private Vector2 sizeDelta = new(100f, 100f);

        // Where the anchored position was last measured from, and in which parent.
        private Vector2 anchorReference;
        private Transform referenceParent;

        public Vector2 AnchorMin
        {
            get => anchorMin;
            set { Sync(); anchorMin = value; Sync(); }
        }

        public Vector2 AnchorMax
        {
            get => anchorMax;
            set { Sync(); anchorMax = value; Sync(); }
        }

        public Vector2 Pivot
        {
            get => pivot;
            set { Sync(); pivot = value; Sync(); }
        }

        public Vector2 SizeDelta
        {
            get => sizeDelta;
            set => sizeDelta = value;
        }

        /// <summary>Position of the pivot relative to the anchor reference point.</summary>
        public Vector2 AnchoredPosition
        {
            get
            {
                Sync();
                Vector3 lp = LocalPosition;
                return new Vector2(lp.X - anchorReference.X, lp.Y - anchorReference.Y);
            }
            set
            {
                Sync();
                LocalPosition = new Vector3(anchorReference.X + value.X, anchorReference.Y + value.Y, LocalPosition.Z);
            }
        }

        /// <summary>The lower left corner relative to the lower left anchor.</summary>
        public Vector2 OffsetMin
        {
            get => AnchoredPosition - sizeDelta * pivot;
            set
            {
                Vector2 offset = value - OffsetMin;
                sizeDelta -= offset;
                AnchoredPosition += offset * (Vector2.One - pivot);
            }
        }

        /// <summary>The upper right corner relative to the upper right anchor.</summary>
        public Vector2 OffsetMax
        {
            get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
            set
            {
                Vector2 offset = value - OffsetMax;
                sizeDelta += offset;
                AnchoredPosition += offset * pivot;
            }
        }

        /// <summary>The rectangle in local space: its origin is the pivot.</summary>
        public Rect Rect
        {
            get
            {
                Vector2 size = RectSize;
                return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            }
        }

        private Vector2 RectSize
        {
            get
            {
                Vector2 parentSize = Parent is RectTransform p ? p.RectSize : Vector2.Zero;
                return parentSize * (anchorMax - anchorMin) + sizeDelta;
            }
        }

        /// <summary>Creates a UI object (an object whose transform is a rect transform).</summary>
        /// <summary>A UI object anchored at one point of its parent, offset by <paramref name="position"/>.</summary>
        public static RectTransform CreateAnchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var rect = (RectTransform)CreateObject(name, parent).Transform;
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.AnchoredPosition = position;
            rect.SizeDelta = size;
            return rect;
        }

        /// <summary>A UI object that fills its parent's rectangle.</summary>
        public static RectTransform CreateStretched(string name, Transform parent)
        {
            var rect = (RectTransform)CreateObject(name, parent).Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            return rect;
        }

        public static GameObject CreateObject(string name, Transform parent = null)
        {
            var rect = new RectTransform();
            var go = new GameObject(name, parent, rect);
            rect.PlaceAtAnchors();
            return go;
        }

        /// <summary>A template whose root object is a UI object.</summary>
        public static Prefab CreatePrefab(string name, Action<GameObject> build) =>
            new(name, go =>
            {
                ((RectTransform)go.Transform).PlaceAtAnchors();
                build(go);
            }, static () => new RectTransform());

        /// <summary>A fresh element stands on its anchor reference point (anchored position zero).</summary>
        internal void PlaceAtAnchors()
        {
            referenceParent = Parent;
            anchorReference = Vector2.Zero;
            Sync();
        }

        /// <summary>
        /// Brings the local position in line with the current anchor reference point: after the parent was resized
        /// or an anchor or the pivot changed it moves with them; after a change of parent it is measured anew.
        /// </summary>
        internal void Sync()
        {
            Vector2 current = ComputeAnchorReference();
            if (Parent != referenceParent)
            {
                referenceParent = Parent;
                anchorReference = current;
                return;
            }
            if (current == anchorReference) return;
            Vector3 lp = LocalPosition;
            LocalPosition = new Vector3(lp.X + current.X - anchorReference.X, lp.Y + current.Y - anchorReference.Y, lp.Z);
            anchorReference = current;
        }

        private Vector2 ComputeAnchorReference()
        {
            if (Parent is not RectTransform p) return Vector2.Zero;
            Rect pr = p.Rect;
            Vector2 t = anchorMin + (anchorMax - anchorMin) * pivot;
            return new Vector2(pr.X + pr.Width * t.X, pr.Y + pr.Height * t.Y);
        }

        public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
        {
            int a = (int)axis;
            Vector2 parentSize = Parent is RectTransform p ? p.RectSize : Vector2.Zero;
            Vector2 sd = sizeDelta;
            if (a == 0) sd.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
            else sd.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
            sizeDelta = sd;
        }

        /// <summary>Anchors the element to one edge of its parent, <paramref name="inset"/> away from it, with the given size.</summary>
        public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
        {
            int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
            bool end = edge is RectEdge.Top or RectEdge.Right;
            float anchor = end ? 1f : 0f;
            Vector2 min = anchorMin, max = anchorMax, sd = sizeDelta;
            SetAxisValue(ref min, axis, anchor);
            SetAxisValue(ref max, axis, anchor);
            SetAxisValue(ref sd, axis, size);
            AnchorMin = min;
            AnchorMax = max;
            sizeDelta = sd;
            Vector2 position = AnchoredPosition;
            float p = axis == 0 ? pivot.X : pivot.Y;
            SetAxisValue(ref position, axis, end ? -inset - size * (1f - p) : inset + size * p);
            AnchoredPosition = position;
        }

        internal static void SetAxisValue(ref Vector2 v, int axis, float value)
        {
            if (axis == 0) v.X = value;
            else v.Y = value;
        }

        internal static float AxisValue(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

        /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
        public void GetLocalCorners(Span<Vector2> corners)
        {
            Rect r = Rect;
            corners[0] = new Vector2(r.XMin, r.YMin);
            corners[1] = new Vector2(r.XMin, r.YMax);
            corners[2] = new Vector2(r.XMax, r.YMax);
            corners[3] = new Vector2(r.XMax, r.YMin);
        }

        /// <summary>Corners in world space (screen pixels, y up, under a screen canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
        public void GetWorldCorners(Span<Vector2> corners)
        {
            GetLocalCorners(corners);
            Matrix3x2 m = WorldMatrix;
            for (int i = 0; i < 4; i++) corners[i] = Vector2.Transform(corners[i], m);
        }

        public void GetWorldCorners(Vector3[] corners)
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            for (int i = 0; i < 4; i++) corners[i] = new Vector3(c[i], 0f);
        }

        /// <summary>The bounding box of the element in screen pixels (y up).</summary>
        public Rect ScreenRect
        {
            get
            {
                Span<Vector2> c = stackalloc Vector2[4];
                GetWorldCorners(c);
                return BoundsOf(c);
            }
        }

        /// <summary>The bounding box of the element in window pixels (y down), as the draw list and the input use them.</summary>
        public Rect WindowRect => ScreenSpace.ScreenToWindow(ScreenRect);

        internal static Rect BoundsOf(ReadOnlySpan<Vector2> c)
        {
            float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
            for (int i = 1; i < c.Length; i++)
            {
                x0 = MathF.Min(x0, c[i].X);
                x1 = MathF.Max(x1, c[i].X);
                y0 = MathF.Min(y0, c[i].Y);
                y1 = MathF.Max(y1, c[i].Y);
            }
            return Rect.MinMax(x0, y0, x1, y1);
        }

        /// <summary>The rect transform of the parent, or null at a root or under a plain transform.</summary>
        public RectTransform ParentRect => Parent as RectTransform;
    }

    /// <summary>
    /// Conversions between window pixels (y down, as the input and the draw list use them) and screen pixels
    /// (y up, the world space of screen canvases and the positions of pointer events).
    /// </summary>
    public static class ScreenSpace
    {
        public static Vector2 WindowToScreen(Vector2 window) => new(window.X, Screen.Height - window.Y);
        public static Vector2 ScreenToWindow(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

        public static Rect ScreenToWindow(Rect screen) =>
            new(screen.X, Screen.Height - screen.YMax, screen.Width, screen.Height);

        public static Rect WindowToScreen(Rect window) =>
            new(window.X, Screen.Height - window.YMax, window.Width, window.Height);
    }

    /// <summary>Helpers that relate screen points (pixels, y up) to UI rectangles.</summary>
    public static class RectTransformUtility
    {
        /// <summary>The screen point in the rectangle's local space; false when the element cannot be inverted (zero scale).</summary>
        public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
        {
            localPoint = Vector2.Zero;
            if (rect == null || !Matrix3x2.Invert(rect.WorldMatrix, out Matrix3x2 inverse)) return false;
            localPoint = Vector2.Transform(screenPoint, inverse);
            return true;
        }

        public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
            ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vector2 local) && ContainsInclusive(rect.Rect, local);

        /// <summary>The world point that a screen point lands on in the plane of the rectangle (the same point for screen canvases).</summary>
        public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 worldPoint)
        {
            worldPoint = screenPoint;
            return rect != null;
        }

        public static Vector2 WorldToScreenPoint(Vector2 worldPoint) => worldPoint;

        internal static bool ContainsInclusive(Rect r, Vector2 p) =>
            p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
    }
}
