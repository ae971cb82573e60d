using DomeShot.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Draws a frame's <see cref="DrawList"/> into the current render target: world commands through the
    /// list's camera, screen commands in window pixels, in the list's drawing order. Everything a sprite batch
    /// can draw goes through one; triangles, rings and radial fills go through a small triangle batch. A batch
    /// ends only when the clip rectangle changes or the kind of batch does.
    ///
    /// Conventions: rotations are degrees counter-clockwise as seen on screen in both spaces; a pivot is a
    /// 0..1 fraction of the size, from the bottom left in the world and from the top left on screen; text is
    /// placed by the top of its first line, at its left edge, centre or right edge by alignment.
    /// </summary>
    public sealed partial class DrawListRenderer : IDisposable
    {
        private enum BatchMode
        {
            None,
            Sprites,
            Triangles,
        }

        private static readonly XnaColor Missing = new(255, 0, 255, 255);

        private readonly GraphicsDevice device;
        private readonly TextureRegistry textures;
        private readonly FontLibrary fonts;
        private readonly SpriteBatch sprites;
        private readonly TriangleBatch triangles;
        private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
        private readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);
        private readonly System.Text.StringBuilder line = new();
        private readonly BatchPlanner planner = new();

        private BatchMode mode;
        private Rectangle fullClip;
        private Rectangle currentClip;
        private CameraTransform camera;
        private int failures;
        private int culled;
        private bool fontsMissingLogged;

        public DrawListRenderer(GraphicsDevice device, TextureRegistry textures, FontLibrary fonts)
        {
            this.device = device;
            this.textures = textures;
            this.fonts = fonts;
            sprites = new SpriteBatch(device);
            triangles = new TriangleBatch(device) { Rasterizer = scissored };
        }

        /// <summary>Ends of a batch in the last frame (clip or batch kind changes), for checking batching.</summary>
        public int BatchBreaks { get; private set; }

        /// <summary>The last frame's batches in drawing order, by the group of the page each draws from.</summary>
        public string DescribeLastBatches() => planner.Describe();

        /// <summary>What the last frame cost the GPU: draw calls, texture switches, quads submitted and culled.</summary>
        public DrawStats LastFrame { get; private set; }

        /// <summary>Clears the target to the camera's background and draws every command of the list.</summary>
        public void Render(DrawList list, int width, int height)
        {
            camera = new CameraTransform(list.Camera, width, height);
            Color bg = list.Camera.Background;
            device.Clear(new XnaColor(bg.R, bg.G, bg.B, 1f));
            fullClip = new Rectangle(0, 0, width, height);
            currentClip = fullClip;
            device.ScissorRectangle = fullClip;
            triangles.SetViewport(width, height);
            mode = BatchMode.None;
            BatchBreaks = 0;
            culled = 0;
            GraphicsMetrics before = device.Metrics;

            try
            {
                ReadOnlySpan<int> order = list.DrawOrder();
                planner.Clear();
                // What lies under an opaque picture covering the whole window cannot be seen: it is not submitted.
                int first = FirstUncovered(order, list, width, height);
                culled += first;
                for (int i = first; i < order.Length; i++) Plan(order[i], ref list[order[i]]);
                ReadOnlySpan<int> planned = planner.Order();
                for (int i = 0; i < planned.Length; i++) Draw(ref list[planned[i]]);
                SetMode(BatchMode.None);
            }
            catch (Exception e)
            {
                if (failures++ % 600 == 0) EngineLog.Error($"Drawing a frame failed ({failures} so far): {e}");
                ResetBatches();
            }
            GraphicsMetrics spent = device.Metrics - before;
            LastFrame = new DrawStats(spent.DrawCount, spent.TextureCount, spent.SpriteCount, culled);
        }

        /// <summary>
        /// Hands the draw to the planner with what it draws from and where: sprites and text with their screen
        /// bounds (generously), everything else as a barrier that keeps its place.
        /// </summary>
        private void Plan(int index, ref DrawCommand c)
        {
            if (!(c.Color.A > 0f) || !ClipOf(ref c, out Rectangle clip)) return;
            float x0, y0, x1, y1;
            object texture;
            if (c.Kind == DrawKind.Sprite && (c.Fill != FillMethod.Radial360 || c.FillAmount >= 1f))
            {
                bool found = textures.TryGet(c.SpriteId, out SpriteRegion region);
                if (!found) region = textures.White;
                if (!SpriteBox(ref c, found, region, default, out Box box, out Placement at))
                {
                    planner.AddBarrier(index);
                    return;
                }
                XnaVector2 centre = LocalToScreen((box.X0 + box.X1) * 0.5f, (box.Y0 + box.Y1) * 0.5f, ref at);
                float cos = MathF.Abs(at.Cos), sin = MathF.Abs(at.Sin);
                float hx = (box.Width * cos + box.Height * sin) * 0.5f, hy = (box.Width * sin + box.Height * cos) * 0.5f;
                (x0, y0, x1, y1) = (centre.X - hx, centre.Y - hy, centre.X + hx, centre.Y + hy);
                texture = region.Texture;
            }
            else if (c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text) && fonts.TryGet(c.Font, c.FontSize * UnitScale(c.Space), out FontStashSharp.DynamicSpriteFont font, out float scale))
            {
                XnaVector2 at = ToScreen(c.Space, c.Position);
                XnaVector2 size = font.MeasureString(c.Text) * scale;
                int lines = 1;
                foreach (char ch in c.Text.AsSpan()) if (ch == '\n') lines++;
                float height = Math.Max(size.Y, lines * font.LineHeight * scale);
                if (ToScreenRotation(c.Space, c.Rotation) == 0f)
                {
                    // Upright text: the lines' box as the alignment places it, with room for glyphs above the line.
                    float left = c.Align == TextAlign.Center ? at.X - size.X * 0.5f : c.Align == TextAlign.Right ? at.X - size.X : at.X;
                    (x0, y0, x1, y1) = (left, at.Y - font.LineHeight * scale * 0.5f, left + size.X, at.Y + height);
                }
                else
                {
                    float reach = size.X + height;
                    (x0, y0, x1, y1) = (at.X - reach, at.Y - reach, at.X + reach, at.Y + reach);
                }
                texture = (object)fonts.GlyphTexture ?? fonts;
            }
            else
            {
                planner.AddBarrier(index);
                return;
            }
            const float margin = 4f; // for filtering and glyph overhang
            planner.Add(index, new BatchKey(texture, clip.X, clip.Y, clip.Width, clip.Height), x0 - margin, y0 - margin, x1 + margin, y1 + margin);
        }

        /// <summary>Where in the drawing order the topmost draw that hides the whole window is (0 when none does).</summary>
        private int FirstUncovered(ReadOnlySpan<int> order, DrawList list, int width, int height)
        {
            for (int i = order.Length - 1; i > 0; i--)
                if (CoversWindow(ref list[order[i]], width, height)) return i;
            return 0;
        }

        // A whole, untinted-alpha, unclipped, upright sprite whose every pixel is opaque and whose box holds the window.
        private bool CoversWindow(ref DrawCommand c, int width, int height)
        {
            if (c.Kind != DrawKind.Sprite || c.Color.A < 1f || c.HasClip || c.Fill != FillMethod.None || c.Slice != System.Numerics.Vector4.Zero) return false;
            if (!textures.TryGet(c.SpriteId, out SpriteRegion region) || !region.Opaque) return false;
            if (!SpriteBox(ref c, true, region, default, out Box box, out Placement at) || MathF.Abs(at.Sin) > 1e-4f) return false;
            XnaVector2 centre = LocalToScreen((box.X0 + box.X1) * 0.5f, (box.Y0 + box.Y1) * 0.5f, ref at);
            float hx = box.Width * MathF.Abs(at.Cos) * 0.5f, hy = box.Height * MathF.Abs(at.Cos) * 0.5f;
            return centre.X - hx <= 0f && centre.Y - hy <= 0f && centre.X + hx >= width && centre.Y + hy >= height;
        }

        private bool ClipOf(ref DrawCommand c, out Rectangle clip)
        {
            clip = fullClip;
            if (!c.HasClip) return true;
            int x0 = (int)MathF.Floor(c.Clip.XMin), y0 = (int)MathF.Floor(c.Clip.YMin);
            int x1 = (int)MathF.Ceiling(c.Clip.XMax), y1 = (int)MathF.Ceiling(c.Clip.YMax);
            clip = Rectangle.Intersect(fullClip, new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
            return clip.Width > 0 && clip.Height > 0;
        }

        private void Draw(ref DrawCommand c)
        {
            if (!(c.Color.A > 0f) || !ApplyClip(ref c)) return;
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(ref c);
                    break;
                case DrawKind.Rect:
                    DrawRect(ref c);
                    break;
                case DrawKind.Circle:
                    DrawCircle(ref c);
                    break;
                case DrawKind.Line:
                    DrawLine(c.Space, c.Position, c.End, c.Thickness, Premultiplied(c.Color));
                    break;
                case DrawKind.Triangle:
                    DrawTriangle(ref c);
                    break;
                case DrawKind.Text:
                    DrawText(ref c);
                    break;
                case DrawKind.Iris:
                    DrawIris(ref c);
                    break;
            }
        }

        private bool ApplyClip(ref DrawCommand c)
        {
            if (!ClipOf(ref c, out Rectangle clip)) return false;
            if (clip != currentClip)
            {
                SetMode(BatchMode.None);
                device.ScissorRectangle = clip;
                currentClip = clip;
            }
            return true;
        }

        private void SetMode(BatchMode next)
        {
            if (mode == next) return;
            if (mode == BatchMode.Sprites) sprites.End();
            else if (mode == BatchMode.Triangles) triangles.Flush();
            if (mode != BatchMode.None) BatchBreaks++;
            if (next == BatchMode.Sprites)
                sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
            mode = next;
        }

        private void ResetBatches()
        {
            try
            {
                if (mode == BatchMode.Sprites) sprites.End();
            }
            catch (InvalidOperationException)
            {
                // The batch was not begun after all; nothing to end.
            }
            mode = BatchMode.None;
        }

        private void DrawText(ref DrawCommand c)
        {
            if (string.IsNullOrEmpty(c.Text)) return;
            float size = c.FontSize * UnitScale(c.Space);
            if (!fonts.TryGet(c.Font, size, out FontStashSharp.DynamicSpriteFont font, out float scale))
            {
                if (!fonts.IsAvailable && !fontsMissingLogged)
                {
                    fontsMissingLogged = true;
                    EngineLog.Warning("No font is loaded: text is not drawn.");
                }
                return;
            }

            SetMode(BatchMode.Sprites);
            XnaVector2 position = ToScreen(c.Space, c.Position);
            float rotation = ToScreenRotation(c.Space, c.Rotation);
            XnaColor color = Premultiplied(c.Color);
            var scaleVector = new XnaVector2(scale, scale);
            string text = c.Text;
            int lineIndex = 0;
            for (int start = 0; start <= text.Length;)
            {
                int end = text.IndexOf('\n', start);
                if (end < 0) end = text.Length;
                int length = end - start;
                if (length > 0 && text[end - 1] == '\r') length--;
                if (length > 0)
                {
                    line.Clear().Append(text, start, length);
                    float width = c.Align == TextAlign.Left ? 0f : font.MeasureString(line).X;
                    float originX = c.Align == TextAlign.Center ? width * 0.5f : c.Align == TextAlign.Right ? width : 0f;
                    font.DrawText(sprites, line, position, color, rotation, new XnaVector2(originX, -lineIndex * font.LineHeight), scaleVector);
                }
                lineIndex++;
                start = end + 1;
            }
        }

        private void LogMissing(string id)
        {
            if (missingLogged.Add(id ?? string.Empty)) EngineLog.Warning($"Sprite '{id}' is not in the registry; a magenta box stands in for it.");
        }

        private float UnitScale(DrawSpace space) => space == DrawSpace.World ? camera.PixelsPerUnit : 1f;

        private XnaVector2 ToScreen(DrawSpace space, System.Numerics.Vector2 p) =>
            space == DrawSpace.World ? camera.ToScreen(p) : new XnaVector2(p.X, p.Y);

        private float ToScreenRotation(DrawSpace space, float degrees) =>
            space == DrawSpace.World ? camera.ToScreenRotation(degrees) : -degrees * (MathF.PI / 180f);

        private static XnaColor Premultiplied(Color c)
        {
            float a = Math.Clamp(c.A, 0f, 1f);
            return new XnaColor(c.R * a, c.G * a, c.B * a, a);
        }

        public void Dispose()
        {
            sprites.Dispose();
            triangles.Dispose();
            scissored.Dispose();
        }
    }
}
