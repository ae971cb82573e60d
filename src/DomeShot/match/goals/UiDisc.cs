/*
 * Draws a graphic as one filled circle in window coordinates, centred in its rectangle, and adds
 * nothing when it is transparent or empty.
 */
using platform.engine;
using System.Numerics;
using platform.render;
using platform.ui;

namespace match.goals
{
    /// <summary>A filled round shape fitted inside its rectangle: heads, hands and eyes of the screen's figures.</summary>
    public sealed class UiDisc : Graphic
    {
        internal override void Draw(ref UiDrawContext context)
        {
            Color color = Color * CurrentTint;
            color.A *= context.Alpha;
            if (color.A <= 0f) return;
            Rect r = RectTransform.Rect;
            if (r.Width <= 0f || r.Height <= 0f) return;
            Matrix3x2 m = RectTransform.WorldMatrix;
            // The length of the transformed x axis gives the scale without the rotation; it serves
            // both directions, so the disc stays round.
            float scale = new Vector2(m.M11, m.M12).Length();
            DrawCommand cmd = context.NewCommand(DrawKind.Circle);
            cmd.Position = context.ToWindow(Vector2.Transform(r.Center, m));
            // The shorter side sets the radius: 80 by 60 at scale 2 gives 60.
            float radius = MathF.Min(r.Width, r.Height) * 0.5f * scale;
            cmd.Size = new Vector2(radius, radius);
            cmd.Color = color;
            cmd.Filled = true;
            context.List.Add(cmd);
        }
    }
}
