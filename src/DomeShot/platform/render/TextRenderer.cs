using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>
    /// One line of text standing in the world at its object's position: the top of the line sits there, the size is
    /// in metres (scaled by the transform), so it grows and shrinks with the camera like the sprites around it.
    /// </summary>
    public sealed class TextRenderer : Renderer
    {
        public string Value;
        public string Font;
        public float FontSize = 0.5f;
        public Color Color = Color.White;
        public TextAlign Align = TextAlign.Center;

        protected internal override void Render(DrawList list)
        {
            if (string.IsNullOrEmpty(Value) || Color.A <= 0f) return;
            Matrix3x2 m = Transform.WorldMatrix;
            float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            list.Text(DrawSpace.World, Value, Font, FontSize * scale, new Vector2(m.M31, m.M32), Color, Align,
                SortingLayerIndex, SortingOrder);
        }
    }
}
