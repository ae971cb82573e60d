/*
 * Turns sprite, rectangle, circle, line and triangle commands into sprite batch draws or
 * triangles. Draw calls in here once the command's clip is set; each method converts to pixels,
 * drops what has no extent, and calls SetMode before adding anything, so that the two batches keep
 * their order. Sprites and rectangles stay as unrotated boxes around the pivot while fills, slices
 * and borders are worked out, and a Placement turns them onto the screen last. Plan and
 * CoversWindow also rely on SpriteBox, so a change to it moves the planned bounds and the drawn
 * picture together.
 */
using Microsoft.Xna.Framework.Graphics;
using platform.render;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DomeShot.Desktop.Rendering
{
    public sealed partial class DrawListRenderer
    {
        private const int RadialSteps = 64; // a multiple of 8, so the rectangle's corners are hit exactly

        /// <summary>A rectangle in pixels relative to the pivot, before rotation, y down.</summary>
        private struct Box
        {
            public float X0, Y0, X1, Y1;

            public Box(float x0, float y0, float x1, float y1)
            {
                X0 = x0;
                Y0 = y0;
                X1 = x1;
                Y1 = y1;
            }

            public float Width => X1 - X0;
            public float Height => Y1 - Y0;
        }

        /// <summary>Where a command's pivot lands on screen and how its local boxes turn and mirror.</summary>
        private struct Placement
        {
            public XnaVector2 Pivot;
            /// <summary>
            /// Radians, clockwise on screen. Cos and Sin are taken from the same angle, so corners
            /// computed here agree with the sprite batch's own rotation.
            /// </summary>
            public float Rotation;
            public float Cos;
            public float Sin;
            public bool FlipX;
            public bool FlipY;
            public XnaColor Color;

            /// <summary>
            /// Turns a local point about the pivot; y points down, so a quarter turn (Cos 0, Sin 1)
            /// takes (10, 0) to 10 pixels below the pivot. Flips are not applied here: callers
            /// mirror first.
            /// </summary>
            public XnaVector2 Transform(float x, float y) =>
                new(Pivot.X + x * Cos - y * Sin, Pivot.Y + x * Sin + y * Cos);
        }

        /// <summary>
        /// The flips are passed in rather than read from the command, because SpriteBox combines
        /// them with the sign of the size and DrawRect needs none.
        /// </summary>
        private Placement Place(ref DrawCommand c, bool flipX, bool flipY, XnaColor color)
        {
            float rotation = ToScreenRotation(c.Space, c.Rotation);
            return new Placement
            {
                Pivot = ToScreen(c.Space, c.Position),
                Rotation = rotation,
                Cos = MathF.Cos(rotation),
                Sin = MathF.Sin(rotation),
                FlipX = flipX,
                FlipY = flipY,
                Color = color,
            };
        }

        /// <summary>The command's box around its pivot: the pivot is measured from the bottom left in the world.</summary>
        private static Box BoxAroundPivot(DrawSpace space, System.Numerics.Vector2 pivot, float width, float height)
        {
            float px = pivot.X;
            // Local y points down, so a world pivot is turned over: pivot.Y 0 with height 40 gives
            // a box of -40..0, standing on the pivot.
            float py = space == DrawSpace.World ? 1f - pivot.Y : pivot.Y;
            float x0 = -px * width, y0 = -py * height;
            return new Box(x0, y0, x0 + width, y0 + height);
        }

        /// <summary>Where the sprite lies: its box around the pivot and its placement on the screen; false when it has no area.</summary>
        private bool SpriteBox(ref DrawCommand c, bool found, SpriteRegion region, XnaColor color, out Box box, out Placement at)
        {
            // The natural size applies only when both sizes are zero; a single zero leaves no area
            // and returns false. A 64x32 sprite at 100 pixels per unit becomes 0.64 by 0.32 units,
            // which s then turns into pixels.
            float s = UnitScale(c.Space);
            System.Numerics.Vector2 size = c.Size;
            if (size.X == 0f && size.Y == 0f)
            {
                // No size given: the sprite's natural size (pixels on screen, pixels per unit in the world).
                float natural = found ? 1f : 32f;
                size = new System.Numerics.Vector2(found ? region.Width : natural, found ? region.Height : natural);
                if (c.Space == DrawSpace.World) size /= found ? region.PixelsPerUnit : 100f;
            }
            // A flip flag and a negative size cancel each other's mirroring, though the negative
            // size still moves the box to the other side of the position.
            bool flipX = c.FlipX ^ (size.X < 0f);
            bool flipY = c.FlipY ^ (size.Y < 0f);
            float w = MathF.Abs(size.X) * s, h = MathF.Abs(size.Y) * s;
            box = default;
            at = default;
            if (w <= 0f || h <= 0f) return false;

            // A flipped picture keeps its rectangle: mirroring about the pivot of the mirrored rectangle does that.
            // A negative size instead grows the picture the other way from its position.
            System.Numerics.Vector2 pivot = c.Pivot;
            // With pivot 0.25 and width 100 the box becomes -75..25, and mirroring it later gives
            // -25..75, the same place as unflipped. A negative size skips this step, so -25..75
            // mirrors to -75..25.
            if (c.FlipX) pivot.X = 1f - pivot.X;
            if (c.FlipY) pivot.Y = 1f - pivot.Y;
            box = BoxAroundPivot(c.Space, pivot, w, h);
            at = Place(ref c, flipX, flipY, color);
            return true;
        }

        private void DrawSprite(ref DrawCommand c)
        {
            bool found = textures.TryGet(c.SpriteId, out SpriteRegion region);
            XnaColor color = Premultiplied(c.Color);
            if (!found)
            {
                LogMissing(c.SpriteId);
                region = textures.White;
                // Scaling all the channels by alpha gives the premultiplied form the blend state
                // expects; the command's own tint is ignored.
                color = Missing * Math.Clamp(c.Color.A, 0f, 1f);
            }
            if (!SpriteBox(ref c, found, region, color, out Box box, out Placement at)) return;
            float s = UnitScale(c.Space);
            // Tested on the whole box and before SetMode, so a culled sprite does not end the
            // running batch.
            if (IsOffView(box, ref at)) return;
            float amount = Math.Clamp(c.FillAmount, 0f, 1f);
            if (c.Fill != FillMethod.None && amount <= 0f) return;

            // A full radial fill falls through to the plain sprite path. Plan makes the same
            // distinction to choose between bounds and a barrier, so the two conditions must stay
            // in step.
            if (c.Fill == FillMethod.Radial360 && amount < 1f)
            {
                DrawRadial(region, box, amount, ref at);
                return;
            }

            // Fills are cut before mirroring: a horizontal one keeps the local left, so a sprite
            // flipped in x fills from its right. A vertical one keeps the bottom: a box of -80..0
            // at 0.25 shows -20..0.
            Box visible = box;
            if (c.Fill == FillMethod.Horizontal) visible.X1 = box.X0 + box.Width * amount;
            else if (c.Fill == FillMethod.Vertical) visible.Y0 = box.Y1 - box.Height * amount;

            SetMode(BatchMode.Sprites);
            // The border scale is screen pixels per source pixel: at 50 screen pixels per unit and
            // 100 source pixels per unit it is 0.5. A missing sprite is never sliced, as its
            // region is the white one.
            if (found && c.Slice != System.Numerics.Vector4.Zero) DrawNineSlice(region, c.Slice, c.Space == DrawSpace.World ? s / region.PixelsPerUnit : ScreenBorderScale(c), box, visible, ref at);
            else DrawPiece(region.Texture, region.Source, box, visible, ref at);
        }

        /// <summary>
        /// Draws the part of a source rectangle that maps onto <paramref name="box"/> and lies inside
        /// <paramref name="visible"/>, mirrored about the pivot when flipped.
        /// </summary>
        private void DrawPiece(Texture2D texture, Rectangle source, Box box, Box visible, ref Placement at)
        {
            // Nine-slice cells with a zero border arrive empty; leaving here avoids dividing by
            // zero below.
            if (box.Width <= 0f || box.Height <= 0f || source.Width <= 0 || source.Height <= 0) return;
            float x0 = MathF.Max(box.X0, visible.X0), x1 = MathF.Min(box.X1, visible.X1);
            float y0 = MathF.Max(box.Y0, visible.Y0), y1 = MathF.Min(box.Y1, visible.Y1);
            if (x1 - x0 <= 1e-3f || y1 - y0 <= 1e-3f) return;

            Rectangle src = source;
            // Cuts the source in the same proportion as the box. For source X 10 and width 64,
            // showing 0..50 of a 0..200 box gives columns 10 to 26. At least one pixel is kept,
            // because the scale divides by the size.
            if (x0 > box.X0 || x1 < box.X1 || y0 > box.Y0 || y1 < box.Y1)
            {
                int u0 = source.X + (int)MathF.Round((x0 - box.X0) / box.Width * source.Width);
                int u1 = source.X + (int)MathF.Round((x1 - box.X0) / box.Width * source.Width);
                int v0 = source.Y + (int)MathF.Round((y0 - box.Y0) / box.Height * source.Height);
                int v1 = source.Y + (int)MathF.Round((y1 - box.Y0) / box.Height * source.Height);
                src = new Rectangle(u0, v0, Math.Max(1, u1 - u0), Math.Max(1, v1 - v0));
            }

            SpriteEffects effects = SpriteEffects.None;
            // Comes after the source cut, which is measured in the unmirrored box. Negating and
            // swapping the ends keeps x0 below x1, so the scale stays positive and the effect
            // alone mirrors the picture.
            if (at.FlipX)
            {
                (x0, x1) = (-x1, -x0);
                effects |= SpriteEffects.FlipHorizontally;
            }
            if (at.FlipY)
            {
                (y0, y1) = (-y1, -y0);
                effects |= SpriteEffects.FlipVertically;
            }
            // The scale is drawn size over source size. The top left corner is already turned
            // about the pivot, so the batch rotates the piece about that corner with a zero
            // origin.
            var scale = new XnaVector2((x1 - x0) / src.Width, (y1 - y0) / src.Height);
            sprites.Draw(texture, at.Transform(x0, y0), src, at.Color, at.Rotation, XnaVector2.Zero, scale, effects, 0f);
        }

        /// <summary>Corners keep their size (borders in source pixels times <paramref name="borderScale"/>); edges and middle stretch.</summary>
        /// <summary>On screen the UI passes the size of one border pixel (its canvas scale) in Thickness.</summary>
        private static float ScreenBorderScale(in DrawCommand c) => c.Thickness > 0f ? c.Thickness : 1f;

        private void DrawNineSlice(SpriteRegion region, System.Numerics.Vector4 slice, float borderScale, Box box, Box visible, ref Placement at)
        {
            Rectangle s = region.Source;
            // The slice holds left, bottom, right and top in X, Y, Z and W. The second border gets
            // only what the first leaves: left 7 and right 6 on a 10 pixel source become 7 and 3.
            float left = Math.Clamp(slice.X, 0f, s.Width), right = Math.Clamp(slice.Z, 0f, s.Width - left);
            float top = Math.Clamp(slice.W, 0f, s.Height), bottom = Math.Clamp(slice.Y, 0f, s.Height - top);

            float dl = left * borderScale, dr = right * borderScale, dt = top * borderScale, db = bottom * borderScale;
            // Borders wider than the box shrink together: 20 and 40 in a box of 30 become 10 and
            // 20, with no middle left to draw.
            if (dl + dr > box.Width && dl + dr > 0f)
            {
                float k = box.Width / (dl + dr);
                dl *= k;
                dr *= k;
            }
            if (dt + db > box.Height && dt + db > 0f)
            {
                float k = box.Height / (dt + db);
                dt *= k;
                db *= k;
            }

            // Source borders are cut to whole pixels and the middle takes the remainder, so the
            // cells cover the source without gaps: width 32 with borders 8 and 6 leaves 18.
            int sl = (int)left, sr = (int)right, st = (int)top, sb = (int)bottom;
            for (int row = 0; row < 3; row++)
            {
                int sy = row == 0 ? s.Y : row == 1 ? s.Y + st : s.Bottom - sb;
                int sh = row == 0 ? st : row == 1 ? s.Height - st - sb : sb;
                float y0 = row == 0 ? box.Y0 : row == 1 ? box.Y0 + dt : box.Y1 - db;
                float y1 = row == 0 ? box.Y0 + dt : row == 1 ? box.Y1 - db : box.Y1;
                for (int col = 0; col < 3; col++)
                {
                    int sx = col == 0 ? s.X : col == 1 ? s.X + sl : s.Right - sr;
                    int sw = col == 0 ? sl : col == 1 ? s.Width - sl - sr : sr;
                    float x0 = col == 0 ? box.X0 : col == 1 ? box.X0 + dl : box.X1 - dr;
                    float x1 = col == 0 ? box.X0 + dl : col == 1 ? box.X1 - dr : box.X1;
                    // Each cell is cut by the same visible box, which lets a fill run across the
                    // slices, and is mirrored about the shared pivot, so flipped cells change
                    // sides together.
                    DrawPiece(region.Texture, new Rectangle(sx, sy, sw, sh), new Box(x0, y0, x1, y1), visible, ref at);
                }
            }
        }

        /// <summary>Shows the part of the sprite swept clockwise from the top, as a fan of triangles.</summary>
        private void DrawRadial(SpriteRegion region, Box box, float amount, ref Placement at)
        {
            SetMode(BatchMode.Triangles);
            Texture2D tex = region.Texture;
            float tw = tex.Width, th = tex.Height;
            Rectangle src = region.Source;
            float cx = (box.X0 + box.X1) * 0.5f, cy = (box.Y0 + box.Y1) * 0.5f;
            XnaVector2 centre = LocalToScreen(cx, cy, ref at);
            // Texture coordinates are fractions of the whole texture, of which the region may be
            // only a part.
            var centreUv = new XnaVector2((src.X + src.Width * 0.5f) / tw, (src.Y + src.Height * 0.5f) / th);

            float sweep = amount * MathF.Tau;
            // An amount of 0.3 needs 19.2 steps, rounded up to 20; the last one stops at the exact
            // sweep instead of the next 64th of a turn.
            int steps = Math.Max(1, (int)MathF.Ceiling(amount * RadialSteps));
            XnaVector2 previous = default, previousUv = default;
            for (int i = 0; i <= steps; i++)
            {
                float a = i == steps ? sweep : i * (MathF.Tau / RadialSteps);
                // Angle 0 points to (0, -1), the top, and grows clockwise because y points down.
                // At 45 degrees k is about 1.414, which puts the point on the corner (1, -1).
                float dx = MathF.Sin(a), dy = -MathF.Cos(a);
                float k = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                float nx = dx * k, ny = dy * k; // on the border of the square -1..1
                XnaVector2 p = LocalToScreen(cx + nx * box.Width * 0.5f, cy + ny * box.Height * 0.5f, ref at);
                // Taken from the unflipped direction while the position is mirrored, so a flip
                // turns over the picture and its sweep together.
                var uv = new XnaVector2((src.X + (nx + 1f) * 0.5f * src.Width) / tw, (src.Y + (ny + 1f) * 0.5f * src.Height) / th);
                if (i > 0) triangles.Add(tex, centre, centreUv, previous, previousUv, p, uv, at.Color);
                previous = p;
                previousUv = uv;
            }
        }

        /// <summary>True (and counted) when the box, turned as placed, lies wholly outside the clip: nothing of it would show.</summary>
        private bool IsOffView(Box box, ref Placement at)
        {
            XnaVector2 centre = LocalToScreen((box.X0 + box.X1) * 0.5f, (box.Y0 + box.Y1) * 0.5f, ref at);
            // Tests against the clip that ApplyClip last set, so it is meaningful only once this
            // command's clip is in place.
            if (!ScreenBounds.Outside(currentClip, centre.X, centre.Y, box.Width * 0.5f, box.Height * 0.5f, at.Cos, at.Sin)) return false;
            culled++;
            return true;
        }

        /// <summary>
        /// Mirrors before turning, so the flip follows the sprite's own axes. DrawPiece mirrors
        /// whole rectangles itself and calls Transform directly.
        /// </summary>
        private static XnaVector2 LocalToScreen(float x, float y, ref Placement at) =>
            at.Transform(at.FlipX ? -x : x, at.FlipY ? -y : y);

        private void DrawRect(ref DrawCommand c)
        {
            float s = UnitScale(c.Space);
            float w = MathF.Abs(c.Size.X) * s, h = MathF.Abs(c.Size.Y) * s;
            if (w <= 0f || h <= 0f) return;
            System.Numerics.Vector2 pivot = c.Pivot;
            // A negative size grows the rectangle the other way from its position.
            if (c.Size.X < 0f) pivot.X = 1f - pivot.X;
            // A plain colour needs no mirroring, so moving the pivot is enough: width -100 with
            // pivot 0 gives a box of -100..0.
            if (c.Size.Y < 0f) pivot.Y = 1f - pivot.Y;
            Box box = BoxAroundPivot(c.Space, pivot, w, h);
            Placement at = Place(ref c, false, false, Premultiplied(c.Color));
            if (IsOffView(box, ref at)) return;
            SpriteRegion white = textures.White;
            SetMode(BatchMode.Sprites);
            if (c.Filled)
            {
                DrawPiece(white.Texture, white.Source, box, box, ref at);
                return;
            }
            // At least one pixel, and at most half the shorter side so that opposite strips cannot
            // overlap: a 20x6 outline of thickness 5 gets 3.
            float t = Math.Min(Math.Max(1f, c.Thickness * s), Math.Min(w, h) * 0.5f);
            DrawPiece(white.Texture, white.Source, new Box(box.X0, box.Y0, box.X1, box.Y0 + t), box, ref at);
            DrawPiece(white.Texture, white.Source, new Box(box.X0, box.Y1 - t, box.X1, box.Y1), box, ref at);
            // The side strips leave out the corners, which the top and bottom already cover; drawn
            // twice, a translucent colour would be stronger there.
            DrawPiece(white.Texture, white.Source, new Box(box.X0, box.Y0 + t, box.X0 + t, box.Y1 - t), box, ref at);
            DrawPiece(white.Texture, white.Source, new Box(box.X1 - t, box.Y0 + t, box.X1, box.Y1 - t), box, ref at);
        }

        private void DrawCircle(ref DrawCommand c)
        {
            float s = UnitScale(c.Space);
            // Only Size.X counts, as the radius; its sign is ignored.
            float r = MathF.Abs(c.Size.X) * s;
            if (r <= 0f) return;
            XnaVector2 centre = ToScreen(c.Space, c.Position);
            XnaColor color = Premultiplied(c.Color);
            if (c.Filled)
            {
                if (ScreenBounds.Outside(currentClip, centre.X, centre.Y, r, r))
                {
                    culled++;
                    return;
                }
                SetMode(BatchMode.Sprites);
                SpriteRegion disc = textures.Circle;
                sprites.Draw(disc.Texture, new XnaVector2(centre.X - r, centre.Y - r), disc.Source, color, 0f, XnaVector2.Zero,
                    2f * r / disc.Width, SpriteEffects.None, 0f);
                return;
            }

            float t = Math.Max(1f, c.Thickness * s);
            // The stroke is centred on the radius: 20 with thickness 4 spans 18 to 22. A stroke
            // thicker than the diameter closes the hole instead of turning inside out.
            float inner = MathF.Max(0f, r - t * 0.5f), outer = r + t * 0.5f;
            // One segment per two pixels of outer radius, within limits: 22 gives 16, 100 gives
            // 50, and 256 or more gives 128.
            int segments = Math.Clamp((int)(outer * 0.5f), 16, 128);
            SetMode(BatchMode.Triangles);
            SpriteRegion white = textures.White;
            XnaVector2 uv = WhiteUv(white);
            // Starts at angle 0; the last segment ends a full turn later and closes the ring.
            XnaVector2 prevIn = centre + new XnaVector2(inner, 0f), prevOut = centre + new XnaVector2(outer, 0f);
            for (int i = 1; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var pIn = new XnaVector2(centre.X + cos * inner, centre.Y + sin * inner);
                var pOut = new XnaVector2(centre.X + cos * outer, centre.Y + sin * outer);
                triangles.Add(white.Texture, prevIn, uv, prevOut, uv, pOut, uv, color);
                triangles.Add(white.Texture, prevIn, uv, pOut, uv, pIn, uv, color);
                prevIn = pIn;
                prevOut = pOut;
            }
        }

        /// <summary>
        /// The colour must already be premultiplied, as both Draw and DrawTriangle pass it.
        /// Thickness is in the units of the space and never thinner than one pixel.
        /// </summary>
        private void DrawLine(DrawSpace space, System.Numerics.Vector2 from, System.Numerics.Vector2 to, float thickness, XnaColor color)
        {
            XnaVector2 a = ToScreen(space, from), b = ToScreen(space, to);
            XnaVector2 d = b - a;
            float length = d.Length();
            if (length < 1e-3f) return;
            float t = Math.Max(1f, thickness * UnitScale(space));
            SetMode(BatchMode.Sprites);
            SpriteRegion white = textures.White;
            // The length and thickness are used directly as scale, and the origin is half a source
            // pixel down. The line is therefore centred on its two points for a white source of
            // one pixel by one.
            sprites.Draw(white.Texture, a, white.Source, color, MathF.Atan2(d.Y, d.X), new XnaVector2(0f, 0.5f),
                new XnaVector2(length, t), SpriteEffects.None, 0f);
        }

        private void DrawTriangle(ref DrawCommand c)
        {
            XnaColor color = Premultiplied(c.Color);
            if (!c.Filled)
            {
                DrawLine(c.Space, c.Position, c.End, c.Thickness, color);
                DrawLine(c.Space, c.End, c.Third, c.Thickness, color);
                DrawLine(c.Space, c.Third, c.Position, c.Thickness, color);
                return;
            }
            SetMode(BatchMode.Triangles);
            SpriteRegion white = textures.White;
            XnaVector2 uv = WhiteUv(white);
            triangles.Add(white.Texture, ToScreen(c.Space, c.Position), uv, ToScreen(c.Space, c.End), uv, ToScreen(c.Space, c.Third), uv, color);
        }

        /// <summary>
        /// Aims at the middle of the region's first pixel, away from its edge, for every vertex of
        /// an untextured shape.
        /// </summary>
        private static XnaVector2 WhiteUv(SpriteRegion white) =>
            new((white.Source.X + 0.5f) / white.Texture.Width, (white.Source.Y + 0.5f) / white.Texture.Height);
    }
}
