/*
 * Builds the iris from coloured triangles that all sample one point of the white sprite, so only
 * vertex colours shape the fade. Each step round the ellipse adds a soft strip and a solid strip
 * reaching to a surrounding box, and IrisQuad fills the rest of the clip. The bands are cut to the
 * command's clip by their coordinates, while the strips rely on the scissor rectangle that Draw
 * sets beforehand. The pieces meet without overlapping, because a translucent layer would look
 * darker wherever two of them lay on each other.
 */
using platform.render;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DomeShot.Desktop.Rendering
{
    public sealed partial class DrawListRenderer
    {
        private const int IrisSteps = 128; // a multiple of 8, so the rays meet the box round the opening at its corners
        private const float IrisSoftEdge = 0.75f;
        private const float IrisBoxMargin = 2f;

        /// <summary>
        /// The dark layer with its elliptic opening, no shader needed: a soft ring of triangles fading from clear
        /// inside the ellipse to the layer's colour, out to a box round it, and four bands from the box to the clip.
        /// </summary>
        private void DrawIris(ref DrawCommand c)
        {
            SetMode(BatchMode.Triangles);
            SpriteRegion white = textures.White;
            XnaVector2 uv = WhiteUv(white);
            XnaColor dark = Premultiplied(c.Color);
            float cx = c.Position.X, cy = c.Position.Y;
            float rx = MathF.Max(0f, c.Size.X), ry = MathF.Max(0f, c.Size.Y);
            float x0 = c.Clip.XMin, y0 = c.Clip.YMin, x1 = c.Clip.XMax, y1 = c.Clip.YMax;
            // An opening without width or height is closed, so the whole clip goes dark.
            if (rx <= 0f || ry <= 0f)
            {
                IrisQuad(white, uv, x0, y0, x1, y1, dark);
                return;
            }

            // The margin is larger than the soft edge, which keeps the ellipse's outer edge inside
            // the box and the solid strip from folding over.
            float bx = rx + IrisBoxMargin, by = ry + IrisBoxMargin;
            XnaVector2 prevIn = default, prevMid = default, prevOut = default;
            for (int i = 0; i <= IrisSteps; i++)
            {
                float a = i * (MathF.Tau / IrisSteps);
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                // Stretches the direction until it touches the unit square. At step 16 the angle
                // is 45 degrees, k is about 1.414 and pOut is the box's corner (cx + bx, cy + by).
                float k = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
                var pIn = new XnaVector2(cx + cos * MathF.Max(0f, rx - IrisSoftEdge), cy + sin * MathF.Max(0f, ry - IrisSoftEdge));
                var pMid = new XnaVector2(cx + cos * (rx + IrisSoftEdge), cy + sin * (ry + IrisSoftEdge));
                var pOut = new XnaVector2(cx + cos * k * bx, cy + sin * k * by);
                if (i > 0)
                {
                    triangles.Add(white.Texture, prevIn, XnaColor.Transparent, prevMid, dark, pMid, dark, uv);
                    triangles.Add(white.Texture, prevIn, XnaColor.Transparent, pMid, dark, pIn, XnaColor.Transparent, uv);
                    triangles.Add(white.Texture, prevMid, dark, prevOut, dark, pOut, dark, uv);
                    triangles.Add(white.Texture, prevMid, dark, pOut, dark, pMid, dark, uv);
                }
                prevIn = pIn;
                prevMid = pMid;
                prevOut = pOut;
            }

            // The top and bottom bands take the clip's full width, the side bands only the height
            // between them. With a clip of 0..100 and a box of 40..60 both ways, the sides cover y
            // 40..60 only.
            float top = cy - by, bottom = cy + by, left = cx - bx, right = cx + bx;
            IrisQuad(white, uv, x0, y0, x1, MathF.Min(top, y1), dark);
            IrisQuad(white, uv, x0, MathF.Max(bottom, y0), x1, y1, dark);
            float bandTop = MathF.Max(top, y0), bandBottom = MathF.Min(bottom, y1);
            IrisQuad(white, uv, x0, bandTop, MathF.Min(left, x1), bandBottom, dark);
            IrisQuad(white, uv, MathF.Max(right, x0), bandTop, x1, bandBottom, dark);
        }

        private void IrisQuad(SpriteRegion white, XnaVector2 uv, float x0, float y0, float x1, float y1, XnaColor color)
        {
            // Bands turn out empty or inverted when the box reaches past the clip, and are dropped
            // here.
            if (x1 <= x0 || y1 <= y0) return;
            var a = new XnaVector2(x0, y0);
            var b = new XnaVector2(x1, y0);
            var c = new XnaVector2(x1, y1);
            var d = new XnaVector2(x0, y1);
            triangles.Add(white.Texture, a, color, b, color, c, color, uv);
            triangles.Add(white.Texture, a, color, c, color, d, color, uv);
        }
    }
}
