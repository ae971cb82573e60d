using System.Numerics;
using platform.engine;
using platform.render;

namespace platform.ui
{
    /// <summary>
    /// Draws a mask image: its colour over the image's rectangle with an opening whose centre and radii are the
    /// material's numbers in the image's own 0..1 space (0, 0 at the bottom left; a radius of 1 is the image's width).
    /// </summary>
    internal static class UiMaskDrawer
    {
        public static bool IsMask(Material m) => m != null && (m.Shader == Material.EllipseMask || m.Shader == Material.CircleMask);

        public static void DrawMask(Image image, ref UiDrawContext context)
        {
            Color color = image.Color * image.CurrentTint;
            color.A *= context.Alpha;
            if (color.A <= 0f) return;
            RectTransform rt = image.RectTransform;
            Rect r = rt.Rect;
            if (r.Width <= 0f || r.Height <= 0f) return;

            Matrix3x2 m = rt.WorldMatrix;
            Vector2 a = context.ToWindow(Vector2.Transform(r.Min, m));
            Vector2 b = context.ToWindow(Vector2.Transform(r.Max, m));
            Rect window = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            if (window.Width <= 0f || window.Height <= 0f) return;

            Material mat = image.Material;
            float rx, ry;
            if (mat.Shader == Material.CircleMask) rx = ry = mat.GetFloat("Radius");
            else
            {
                rx = mat.GetFloat("RadiusX");
                ry = mat.GetFloat("RadiusY");
            }

            DrawCommand cmd = context.NewCommand(DrawKind.Iris);
            cmd.Color = color;
            // Window y runs down, the mask's y up: 0 is the bottom edge of the image.
            cmd.Position = new Vector2(window.XMin + mat.GetFloat("CenterX") * window.Width, window.YMax - mat.GetFloat("CenterY") * window.Height);
            cmd.Size = new Vector2(MathF.Max(0f, rx) * window.Width, MathF.Max(0f, ry) * window.Width);
            cmd.Clip = context.HasClip ? context.Clip.Intersect(window) : window;
            cmd.HasClip = true;
            if (cmd.Clip.Width <= 0f || cmd.Clip.Height <= 0f) return;
            context.List.Add(cmd);
        }
    }
}
