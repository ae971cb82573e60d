using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>How a canvas is shown. Both screen modes draw over the world in window pixels; world-space canvases are not drawn.</summary>
    public enum RenderMode
    {
        ScreenSpaceOverlay,
        ScreenSpaceCamera,
        WorldSpace,
    }

    /// <summary>
    /// The root of a tree of UI. A root canvas covers the window: its rectangle is the screen size in reference
    /// pixels (screen pixels / scale factor) and its world space is screen pixels with y up. Canvases draw in
    /// sorting-layer and sorting-order order; a canvas nested in another one draws with its parent unless it
    /// overrides the sorting. Switching the component off hides its whole tree.
    /// </summary>
    public sealed class Canvas : Behaviour
    {
        public RenderMode RenderMode = RenderMode.ScreenSpaceOverlay;
        public int SortingOrder;
        public int SortingLayer;
        public bool OverrideSorting;
        public float PlaneDistance = 100f;

        /// <summary>The camera a world-space canvas reads its pointer events through.</summary>
        public platform.render.Camera WorldCamera;

        private float scaleFactor = 1f;
        internal int RegistrationIndex;

        public RectTransform RectTransform => Transform as RectTransform;

        /// <summary>Screen pixels per reference pixel; a canvas scaler on the object sets it.</summary>
        public float ScaleFactor
        {
            get => IsRootCanvas ? scaleFactor : RootCanvas.ScaleFactor;
            set => scaleFactor = value > 0f ? value : 1f;
        }

        public bool IsRootCanvas => ParentCanvas == null;

        /// <summary>The nearest canvas above this one, if any.</summary>
        public Canvas ParentCanvas
        {
            get
            {
                for (Transform t = Transform.Parent; t != null; t = t.Parent)
                {
                    Canvas c = t.GameObject.GetComponent<Canvas>();
                    if (c != null) return c;
                }
                return null;
            }
        }

        public Canvas RootCanvas
        {
            get
            {
                Canvas root = this;
                for (Canvas p = ParentCanvas; p != null; p = p.ParentCanvas) root = p;
                return root;
            }
        }

        /// <summary>The order the canvas draws with: its own when it is a root or overrides the sorting, else its parent's.</summary>
        public int RenderOrder => IsRootCanvas || OverrideSorting ? SortingOrder : ParentCanvas.RenderOrder;

        public int RenderLayer => IsRootCanvas || OverrideSorting ? SortingLayer : ParentCanvas.RenderLayer;

        /// <summary>The window rectangle the canvas covers.</summary>
        public Rect PixelRect => new(0f, 0f, Screen.Width, Screen.Height);

        internal override void InternalAwake()
        {
            UiSystem.For(EngineRuntime.Current).Register(this);
            UpdateRootPlacement();
        }

        internal override void InternalDestroy()
        {
            EngineRuntime.CurrentOrNull?.Get<UiSystem>()?.Unregister(this);
        }

        /// <summary>Lays out and re-sizes every canvas now (the UI also does it once a frame before drawing).</summary>
        public static void ForceUpdateCanvases() => UiSystem.Current.UpdateLayout();

        /// <summary>Sizes and places a root canvas over the window with the scale its scaler asks for.</summary>
        internal void UpdateRootPlacement()
        {
            RectTransform rt = RectTransform;
            if (rt == null || !IsRootCanvas) return;
            CanvasScaler scaler = GameObject.GetComponent<CanvasScaler>();
            if (scaler != null && scaler.IsActiveAndEnabled) scaleFactor = scaler.ComputeScaleFactor(Screen.Width, Screen.Height);
            float s = scaleFactor;
            float w = Screen.Width, h = Screen.Height;

            if (rt.AnchorMin != Vector2.Zero) rt.AnchorMin = Vector2.Zero;
            if (rt.AnchorMax != Vector2.Zero) rt.AnchorMax = Vector2.Zero;
            if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
            var size = new Vector2(w / s, h / s);
            if (rt.SizeDelta != size) rt.SizeDelta = size;

            Vector3 scale = new(s, s, 1f);
            if (rt.Parent != null)
            {
                Vector3 ps = rt.Parent.LossyScale;
                scale = new Vector3(ps.X == 0f ? s : s / ps.X, ps.Y == 0f ? s : s / ps.Y, 1f);
            }
            if (rt.LocalScale != scale) rt.LocalScale = scale;
            if (rt.LocalEulerAngles != Vector3.Zero) rt.LocalEulerAngles = Vector3.Zero;
            var center = new Vector2(w * 0.5f, h * 0.5f);
            Vector3 position = rt.Position;
            if (MathF.Abs(position.X - center.X) > 1e-3f || MathF.Abs(position.Y - center.Y) > 1e-3f)
                rt.Position = new Vector3(center, position.Z);
        }
    }
}
