/*
 * Appends the draw commands for one image to the frame's list, keeping no state of its own: the
 * target, clip and inherited alpha come in through the context. DrawImage settles colour,
 * rectangle and fill amount first and leaves early when nothing would show. An image without a
 * sprite then becomes a quad or a fan of triangles, cut to its fill here. An image with a sprite
 * becomes a single sprite command, placed by its window rectangle when upright and by centre, size
 * and angle when turned.
 */
using System.Numerics;
using platform.engine;
using platform.render;

namespace platform.ui
{
    /// <summary>
    /// Turns images into draw commands. Plain colour rectangles are cut to their fill locally (any rotation);
    /// sprites filled horizontally or vertically are clipped to the filled part when they stand upright, and
    /// otherwise carry the fill to the renderer. Rotations are in degrees, counter-clockwise as seen.
    /// For sliced sprites <see cref="DrawCommand.Thickness"/> holds window pixels per sprite pixel of the borders.
    /// </summary>
    internal static class UiGraphicsDrawer
    {
        /// <summary>
        /// Largest off-diagonal matrix term still treated as upright. A half turn passes too, since
        /// it only negates M11 and M22.
        /// </summary>
        private const float AxisEpsilon = 1e-5f;

        public static void DrawImage(Image image, ref UiDrawContext context)
        {
            RectTransform rt = image.RectTransform;
            // The fade tint and the inherited alpha multiply the image's own colour into a local,
            // so the stored colour stays as game code set it.
            Color color = image.Color * image.CurrentTint;
            color.A *= context.Alpha;
            if (color.A <= 0f) return;
            Rect r = rt.Rect;
            if (r.Width <= 0f || r.Height <= 0f) return;

            bool hasSprite = image.HasSprite;
            // Fitting comes before the fill, so the fill amount is measured on the fitted
            // rectangle. Sliced images keep the full rectangle, and so does a sprite whose size is
            // unknown.
            if (hasSprite && image.PreserveAspect && image.Type != ImageType.Sliced && image.TryGetSpriteSize(out Vector2 spriteSize))
                r = FitAspect(r, spriteSize, rt.Pivot);

            bool filled = image.Type == ImageType.Filled;
            float amount = filled ? Mathf.Clamp01(image.FillAmount) : 1f;
            if (amount <= 0f) return;
            // A fill of 1 sets neither flag, so a full image takes the same path as an unfilled
            // one.
            bool linearFill = filled && amount < 1f && image.FillMethod != ImageFillMethod.Radial360;
            bool radialFill = filled && amount < 1f && image.FillMethod == ImageFillMethod.Radial360;

            Matrix3x2 m = rt.WorldMatrix;
            if (!hasSprite)
            {
                if (radialFill) DrawRadialFan(ref context, r, m, amount, image.FillOrigin, image.FillClockwise, color);
                else DrawQuad(ref context, linearFill ? LinearFillPart(r, image.FillMethod, image.FillOrigin, amount) : r, m, color);
                return;
            }

            DrawCommand cmd = context.NewCommand(DrawKind.Sprite);
            cmd.SpriteId = image.SpriteId;
            cmd.Color = color;
            // Without off-diagonal terms the matrix only scales, mirrors and moves, so the image
            // stays an axis-aligned window rectangle.
            bool upright = MathF.Abs(m.M12) < AxisEpsilon && MathF.Abs(m.M21) < AxisEpsilon;
            if (upright)
            {
                Rect window = WindowRect(ref context, r, m);
                if (window.Width <= 0f || window.Height <= 0f) return;
                cmd.Position = window.Min;
                cmd.Size = window.Size;
                // Position is the rectangle's minimum corner here, hence the zero pivot; the
                // turned branch uses the centre and a pivot of one half.
                cmd.Pivot = Vector2.Zero;
                cmd.FlipX = m.M11 < 0f;
                cmd.FlipY = m.M22 < 0f;
                if (linearFill)
                {
                    // Position and size keep describing the whole sprite and only the clip
                    // shrinks, so the picture is cut, not squeezed. A 100 wide sprite filled 0.25
                    // from the left shows its first 25 units. Intersecting with the context's clip
                    // keeps the enclosing limits in force.
                    Rect part = WindowRect(ref context, LinearFillPart(r, image.FillMethod, image.FillOrigin, amount), m);
                    cmd.Clip = context.HasClip ? context.Clip.Intersect(part) : part;
                    cmd.HasClip = true;
                    if (cmd.Clip.Width <= 0f || cmd.Clip.Height <= 0f) return;
                }
            }
            else
            {
                // The matrix rows are the images of the local x and y axes, so their lengths are
                // the two scales.
                float sx = new Vector2(m.M11, m.M12).Length();
                float sy = new Vector2(m.M21, m.M22).Length();
                // A negative determinant means the axes changed handedness, which no rotation can
                // express; it is passed on as a horizontal flip.
                bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
                cmd.Position = context.ToWindow(Vector2.Transform(r.Center, m));
                cmd.Size = new Vector2(r.Width * sx, r.Height * sy);
                cmd.Pivot = new Vector2(0.5f, 0.5f);
                cmd.FlipX = mirrored;
                // With FlipX set, the local x axis already points backwards, so the angle is taken
                // from its negation. A mirrored x axis pointing at 150 degrees gives a rotation of
                // -30, where the plain formula would be half a turn off.
                cmd.Rotation = mirrored ? MathF.Atan2(-m.M12, -m.M11) * Mathf.Rad2Deg : MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
                if (linearFill)
                {
                    cmd.Fill = image.FillMethod == ImageFillMethod.Horizontal ? FillMethod.Horizontal : FillMethod.Vertical;
                    cmd.FillAmount = amount;
                }
            }
            if (radialFill)
            {
                cmd.Fill = FillMethod.Radial360;
                cmd.FillAmount = amount;
            }
            if (image.Type == ImageType.Sliced)
            {
                cmd.Slice = image.ResolveBorder();
                // A multiplier of zero or less counts as 1, which also keeps the division below
                // valid. With a matrix x scale of 2 and a multiplier of 4, Thickness is 0.5.
                float ppu = image.PixelsPerUnitMultiplier > 0f ? image.PixelsPerUnitMultiplier : 1f;
                cmd.Thickness = new Vector2(m.M11, m.M12).Length() / ppu;
            }
            context.List.Add(cmd);
        }

        /// <summary>
        /// Shrinks one side of the rectangle to the sprite's ratio and shares out the spare room by
        /// the pivot. A 200 x 100 sprite in a 100 x 100 rectangle has ratio 2 against 1, so the
        /// height becomes 50, and a pivot of 0.5 moves it up by 25. The caller has already ruled
        /// out an empty rectangle, so the height can be divided by.
        /// </summary>
        internal static Rect FitAspect(Rect r, Vector2 spriteSize, Vector2 pivot)
        {
            // A sprite size without area has no usable ratio; the rectangle is returned unchanged.
            if (spriteSize.X <= 0f || spriteSize.Y <= 0f) return r;
            float spriteRatio = spriteSize.X / spriteSize.Y;
            float rectRatio = r.Width / r.Height;
            if (spriteRatio > rectRatio)
            {
                float h = r.Width / spriteRatio;
                return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
            float w = r.Height * spriteRatio;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }

        /// <summary>
        /// Cuts the rectangle to the filled share, in local units. For a width of 200, an amount of
        /// 0.25 and origin Right, w is 50 and the part starts 50 before XMax. An origin other than
        /// Right or Top fills from the left or the bottom.
        /// </summary>
        internal static Rect LinearFillPart(Rect r, ImageFillMethod method, int origin, float amount)
        {
            if (method == ImageFillMethod.Horizontal)
            {
                float w = r.Width * amount;
                return origin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
            }
            float h = r.Height * amount;
            return origin == FillOrigin.Top ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
        }

        /// <summary>
        /// Maps just two opposite corners, which is enough only for an upright matrix; both callers
        /// test for that first. Taking minimum and maximum puts the corners back in order when a
        /// mirrored axis or the window mapping swaps them.
        /// </summary>
        private static Rect WindowRect(ref UiDrawContext context, Rect local, Matrix3x2 m)
        {
            Vector2 a = context.ToWindow(Vector2.Transform(local.Min, m));
            Vector2 b = context.ToWindow(Vector2.Transform(local.Max, m));
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }

        /// <summary>A plain coloured rectangle: one rect command when upright, two triangles when rotated.</summary>
        internal static void DrawQuad(ref UiDrawContext context, Rect local, Matrix3x2 m, Color color)
        {
            if (local.Width <= 0f || local.Height <= 0f) return;
            if (MathF.Abs(m.M12) < AxisEpsilon && MathF.Abs(m.M21) < AxisEpsilon)
            {
                Rect window = WindowRect(ref context, local, m);
                DrawCommand cmd = context.NewCommand(DrawKind.Rect);
                cmd.Position = window.Min;
                cmd.Size = window.Size;
                cmd.Color = color;
                cmd.Filled = true;
                context.List.Add(cmd);
                return;
            }
            // The corners run round the outline in order, so the two triangles share the diagonal
            // p0 to p2 and cover the quad without overlap.
            Vector2 p0 = Corner(ref context, local.XMin, local.YMin, m);
            Vector2 p1 = Corner(ref context, local.XMin, local.YMax, m);
            Vector2 p2 = Corner(ref context, local.XMax, local.YMax, m);
            Vector2 p3 = Corner(ref context, local.XMax, local.YMin, m);
            Triangle(ref context, p0, p1, p2, color);
            Triangle(ref context, p0, p2, p3, color);
        }

        private static Vector2 Corner(ref UiDrawContext context, float x, float y, Matrix3x2 m) =>
            context.ToWindow(Vector2.Transform(new Vector2(x, y), m));

        private static void Triangle(ref UiDrawContext context, Vector2 a, Vector2 b, Vector2 c, Color color)
        {
            DrawCommand cmd = context.NewCommand(DrawKind.Triangle);
            cmd.Position = a;
            cmd.End = b;
            cmd.Third = c;
            cmd.Color = color;
            cmd.Filled = true;
            context.List.Add(cmd);
        }

        /// <summary>A rectangle filled like a clock hand sweeping from the origin side, as a fan of triangles from the centre.</summary>
        private static void DrawRadialFan(ref UiDrawContext context, Rect r, Matrix3x2 m, float amount, int origin, bool clockwise, Color color)
        {
            // Angles are local degrees, counter-clockwise from the positive x axis. An unlisted
            // origin starts at the bottom.
            float start = origin switch
            {
                FillOrigin.RadialRight => 0f,
                FillOrigin.RadialTop => 90f,
                FillOrigin.RadialLeft => 180f,
                _ => 270f,
            };
            // Clockwise means falling angles. From the top with an amount of 0.25, the fan runs
            // from 90 down to 0 in 12 steps of 7.5 degrees.
            float sweep = 360f * amount * (clockwise ? -1f : 1f);
            Vector2 center = r.Center;
            Vector2 half = r.Size * 0.5f;
            Vector2 c = context.ToWindow(Vector2.Transform(center, m));
            const int steps = 48;
            // Rounding up keeps a step at 7.5 degrees or less, and the minimum of 1 guarantees a
            // triangle for a tiny amount.
            int count = Math.Max(1, (int)MathF.Ceiling(steps * amount));
            Vector2 previous = context.ToWindow(Vector2.Transform(center + OnRectBoundary(start, half), m));
            for (int i = 1; i <= count; i++)
            {
                // Both ends are worked out from the start angle, not summed up step by step, so
                // rounding errors don't build up.
                float angle = start + sweep * i / count;
                float before = start + sweep * (i - 1) / count;
                // A corner inside this step is added, so the fan keeps the rectangle's square corners.
                for (int k = 0; k < 4; k++)
                {
                    float corner = CornerAngle(k, half);
                    if (Between(corner, before, angle))
                    {
                        // The step is split at the corner; moving previous there lets the next
                        // triangle join on without a gap.
                        Vector2 cp = context.ToWindow(Vector2.Transform(center + OnRectBoundary(corner, half), m));
                        Triangle(ref context, c, previous, cp, color);
                        previous = cp;
                    }
                }
                Vector2 p = context.ToWindow(Vector2.Transform(center + OnRectBoundary(angle, half), m));
                Triangle(ref context, c, previous, p, color);
                previous = p;
            }
        }

        /// <summary>
        /// Angle from the centre to corner k, counter-clockwise from the upper right. A square
        /// gives 45, 135, 225 and 315; other shapes shift these with the ratio of the sides.
        /// </summary>
        private static float CornerAngle(int k, Vector2 half)
        {
            float a = MathF.Atan2(half.Y, half.X) * Mathf.Rad2Deg;
            return k switch { 0 => a, 1 => 180f - a, 2 => 180f + a, _ => 360f - a };
        }

        /// <summary>
        /// Tests the angle modulo full turns, because a sweep can run below 0 or beyond 360. A
        /// corner at 333.4 is found in the step from -22.5 to -30 as -26.6. The bounds are
        /// exclusive: a corner exactly on a step's end is already a point of the fan.
        /// </summary>
        private static bool Between(float angle, float from, float to)
        {
            float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
            for (float a = angle - 720f; a <= hi; a += 360f)
                if (a > lo && a < hi) return true;
            return false;
        }

        /// <summary>
        /// Follows a ray from the centre to the nearer of the vertical and horizontal edges, and
        /// returns the point relative to the centre. For half sizes 100 and 50 at 45 degrees, tx is
        /// about 141 and ty about 71, so the point is (50, 50). A ray almost parallel to an edge
        /// pair gets a huge distance instead of a division by nearly zero, so the other pair
        /// decides.
        /// </summary>
        private static Vector2 OnRectBoundary(float degrees, Vector2 half)
        {
            float rad = degrees * Mathf.Deg2Rad;
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            float tx = MathF.Abs(cos) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(cos);
            float ty = MathF.Abs(sin) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(sin);
            float t = MathF.Min(tx, ty);
            return new Vector2(cos * t, sin * t);
        }
    }
}
