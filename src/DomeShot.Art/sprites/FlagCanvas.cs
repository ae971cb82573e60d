/*
 * Paints flag shapes straight onto a canvas it is given and does not own. Positions are fractions,
 * x of the width and y of the height, while radii are fractions of the height alone so that
 * circles stay round on an oblong flag. Nothing is stored between calls, so a later shape simply
 * covers an earlier one and the field has to be painted first. Several shapes run a little past
 * the flag's edges and count on the caller's clip to trim them. The canvas origin must be the
 * flag's top left corner.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>Flag geometry in fractions of the flag's width and height: stripes, crosses, discs, stars and a few special shapes.</summary>
    public sealed class FlagCanvas
    {
        private readonly SKCanvas _c;
        private readonly float _w, _h;

        public FlagCanvas(SKCanvas c, float w, float h)
        {
            _c = c;
            _w = w;
            _h = h;
        }

        /// <summary>
        /// Makes a new paint for each call, which the caller has to dispose.
        /// </summary>
        private SKPaint Paint(SKColor color) => new() { Color = color, IsAntialias = true };

        public void Fill(SKColor color)
        {
            // Spills 2 pixels over each side, so a clip with a waving edge finds colour there too.
            using var p = Paint(color);
            _c.DrawRect(-2, -2, _w + 4, _h + 4, p);
        }

        public void Rect(float x, float y, float w, float h, SKColor color)
        {
            using var p = Paint(color);
            _c.DrawRect(x * _w, y * _h, w * _w, h * _h, p);
        }

        public void H(params SKColor[] colours) => HRatio(colours, colours.Select(_ => 1f).ToArray());

        public void V(params SKColor[] colours) => VRatio(colours, colours.Select(_ => 1f).ToArray());

        public void HRatio(SKColor[] colours, float[] ratios)
        {
            // Ratios are relative: 1, 2, 1 become bands of 0.25, 0.5 and 0.25. There must be at
            // least as many ratios as colours, and a surplus one would still count in the total
            // and leave part of the flag bare.
            float total = ratios.Sum(), y = 0;
            for (int i = 0; i < colours.Length; i++)
            {
                float h = ratios[i] / total;
                // The extra 0.01 runs under the next band, which is painted over it, so no seam
                // shows between them.
                Rect(-0.05f, y, 1.1f, h + 0.01f, colours[i]);
                y += h;
            }
        }

        public void VRatio(SKColor[] colours, float[] ratios)
        {
            float total = ratios.Sum(), x = 0;
            for (int i = 0; i < colours.Length; i++)
            {
                float w = ratios[i] / total;
                Rect(x, -0.05f, w + 0.01f, 1.1f, colours[i]);
                x += w;
            }
        }

        public void Stripes(SKColor a, SKColor b, int count)
        {
            // Colour a takes the even stripes, so with an odd count, such as 13, it is both first
            // and last. The cast keeps i / count from being a whole-number division.
            for (int i = 0; i < count; i++) Rect(-0.05f, i / (float)count, 1.1f, 1f / count + 0.005f, i % 2 == 0 ? a : b);
        }

        public void Nordic(SKColor field, SKColor cross, SKColor? inner)
        {
            Fill(field);
            // At 120 by 80 both arms come out equally thick: 0.16 * 120 and 0.24 * 80 are each
            // 19.2 pixels. Another aspect ratio would need other fractions.
            Rect(0.3f, 0, 0.16f, 1, cross);
            Rect(0, 0.38f, 1, 0.24f, cross);
            if (inner.HasValue)
            {
                // Centred in the outer cross, leaving 4.8 pixels of it on either side at 120 by
                // 80. A null inner colour gives a plain two-colour cross.
                Rect(0.34f, 0, 0.08f, 1, inner.Value);
                Rect(0, 0.44f, 1, 0.12f, inner.Value);
            }
        }

        public void Disc(float x, float y, float r, SKColor color)
        {
            using var p = Paint(color);
            _c.DrawCircle(x * _w, y * _h, r * _h, p);
        }

        public void Star(float x, float y, float r, SKColor color, int points = 5)
        {
            using var star = Shapes.Star(x * _w, y * _h, r * _h, r * _h * (points == 5 ? 0.4f : 0.45f), points);
            using var p = Paint(color);
            _c.DrawPath(star, p);
        }

        public void StarOutline(float x, float y, float r, SKColor color)
        {
            using var star = new SKPath();
            for (int i = 0; i <= 5; i++)
            {
                // Steps of 144 degrees join every second corner of a pentagon, which makes the
                // crossing lines of a pentagram. Step 5 reaches 720 degrees and so returns to the
                // top point.
                float a = (-90f + i * 144f) * MathF.PI / 180f;
                var pt = new SKPoint(x * _w + MathF.Cos(a) * r * _h, y * _h + MathF.Sin(a) * r * _h);
                if (i == 0) star.MoveTo(pt); else star.LineTo(pt);
            }

            using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = _h * 0.05f, StrokeJoin = SKStrokeJoin.Round };
            _c.DrawPath(star, p);
        }

        public void StarGrid(float x, float y, float w, float h, int cols, int rows, SKColor color)
        {
            for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                Star(x + (c + 0.5f + (r % 2) * 0.25f - 0.12f) * w / cols, y + (r + 0.5f) * h / rows + 0.02f, 0.035f, color);
        }

        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, SKColor color)
        {
            using var t = Shapes.Polygon(new SKPoint(x1 * _w, y1 * _h), new SKPoint(x2 * _w, y2 * _h), new SKPoint(x3 * _w, y3 * _h));
            using var p = Paint(color);
            _c.DrawPath(t, p);
        }

        public void Diamond(float x, float y, float rx, float ry, SKColor color)
        {
            using var d = Shapes.Polygon(new SKPoint((x - rx) * _w, y * _h), new SKPoint(x * _w, (y - ry) * _h), new SKPoint((x + rx) * _w, y * _h), new SKPoint(x * _w, (y + ry) * _h));
            using var p = Paint(color);
            _c.DrawPath(d, p);
        }

        public void Band(float x, float y, float r, SKColor color)
        {
            _c.Save();
            // Only this clip uses r. The arc itself has a fixed size, so the radius should match
            // that of the disc beneath.
            using var clip = Shapes.Circle(x * _w, y * _h, r * _h);
            _c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = _h * 0.05f };
            // From 200 degrees through 140 more, the stroke passes over the top of the ellipse and
            // forms an arch whose crest lies 0.1 of the height above y.
            _c.DrawArc(new SKRect((x - 0.5f) * _w, (y - 0.1f) * _h, (x + 0.5f) * _w, (y + 0.9f) * _h), 200, 140, false, p);
            _c.Restore();
        }

        public void Sun(float x, float y, float r, SKColor color)
        {
            // The rays reach 1.7 times r, so a sun of radius 0.1 takes up 0.17 of the height on
            // each side of its centre.
            using var rays = Shapes.Star(x * _w, y * _h, r * _h * 1.7f, r * _h * 1.1f, 12, -90f);
            using var p = Paint(color);
            _c.DrawPath(rays, p);
            _c.DrawCircle(x * _w, y * _h, r * _h, p);
        }

        public void Crescent(float x, float y, float r, SKColor color, SKColor field)
        {
            Disc(x, y, r, color);
            // A smaller disc in the field colour bites out the right side, so field must match the
            // background, and a star beside it must be drawn afterwards. Multiplying by _h / _w
            // turns the shift, measured in heights, into a fraction of the width.
            Disc(x + r * 0.35f * _h / _w, y, r * 0.8f, field);
        }

        public void Checker(float x, float y, float size, SKColor a, SKColor b)
        {
            // Size is the side of the whole board, so 0.26 on an 80 high flag gives cells of 4.16
            // pixels. Each cell is drawn 0.3 larger to close hairline gaps.
            float cell = size * _h / 5f;
            float left = x * _w - cell * 2.5f, top = y * _h - cell * 2.5f;
            using var pa = Paint(a);
            using var pb = Paint(b);
            for (int r = 0; r < 5; r++)
            for (int c = 0; c < 5; c++)
                _c.DrawRect(left + c * cell, top + r * cell, cell + 0.3f, cell + 0.3f, (r + c) % 2 == 0 ? pa : pb);
        }

        public void Wheel(float x, float y, float r, SKColor color)
        {
            using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = _h * 0.025f };
            float cx = x * _w, cy = y * _h, rr = r * _h;
            _c.DrawCircle(cx, cy, rr, p);
            for (int i = 0; i < 12; i++)
            {
                // Twelve spokes, 30 degrees apart.
                float a = i * MathF.PI / 6f;
                _c.DrawLine(cx, cy, cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr, p);
            }
        }

        public void Taeguk(float x, float y, float r, SKColor red, SKColor blue)
        {
            float cx = x * _w, cy = y * _h, rr = r * _h;
            using var pr = Paint(red);
            using var pb = Paint(blue);
            _c.Save();
            // 33.7 degrees is the slope of the diagonal on a 3:2 flag, the arctangent of 2/3, so
            // it only fits that shape.
            _c.RotateDegrees(33.7f, cx, cy);
            _c.DrawArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), 180, 180, true, pr);
            _c.DrawArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), 0, 180, true, pb);
            // These half-size discs go over the two halves and bend the straight border between
            // them into an S.
            _c.DrawCircle(cx - rr / 2, cy, rr / 2, pr);
            _c.DrawCircle(cx + rr / 2, cy, rr / 2, pb);
            _c.Restore();
            using var bars = new SKPaint { Color = Palette.Outline, IsAntialias = true };
            // Centre and angle of each corner's group of three bars. The centres are meant for the
            // unturned flag, so the symbol's rotation has been restored before this.
            foreach (var (bx, by, ang) in new[] { (0.2f, 0.22f, 33.7f), (0.8f, 0.78f, 33.7f), (0.8f, 0.22f, -33.7f), (0.2f, 0.78f, -33.7f) })
            {
                _c.Save();
                _c.RotateDegrees(ang, bx * _w, by * _h);
                for (int k = -1; k <= 1; k++) _c.DrawRect(bx * _w - _h * 0.1f, by * _h + k * _h * 0.06f - _h * 0.02f, _h * 0.2f, _h * 0.035f, bars);
                _c.Restore();
            }
        }

        public void Leaf(float x, float y, float r, SKColor color)
        {
            float cx = x * _w, cy = y * _h, s = r * _h;
            // Outline points around a centre of 0, 0 with y downwards, clockwise from the top tip.
            // The left side mirrors the right, so change points in pairs to keep the leaf even.
            var pts = new[]
            {
                (0f, -1f), (0.18f, -0.62f), (0.42f, -0.72f), (0.36f, -0.3f), (0.86f, -0.46f), (0.72f, -0.12f), (0.96f, 0.02f), (0.5f, 0.36f), (0.56f, 0.56f),
                (0.06f, 0.5f), (0.06f, 0.96f), (-0.06f, 0.96f), (-0.06f, 0.5f), (-0.56f, 0.56f), (-0.5f, 0.36f), (-0.96f, 0.02f), (-0.72f, -0.12f), (-0.86f, -0.46f),
                (-0.36f, -0.3f), (-0.42f, -0.72f), (-0.18f, -0.62f),
            };
            using var leaf = Shapes.Polygon(pts.Select(p => new SKPoint(cx + p.Item1 * s, cy + p.Item2 * s)).ToArray());
            using var paint = Paint(color);
            _c.DrawPath(leaf, paint);
        }

        /// <summary>The diagonal cross of the united kingdom's flag, on the whole flag.</summary>
        public void Union(SKColor field)
        {
            Fill(field);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = _h * 0.2f, Style = SKPaintStyle.Stroke };
            using var red = new SKPaint { Color = Tone.Hex("D0263A"), IsAntialias = true, StrokeWidth = _h * 0.07f, Style = SKPaintStyle.Stroke };
            // Both white diagonals go in before the red ones, since a white line drawn later would
            // cut through the red where they cross. The upright cross then covers the middle in
            // the same order.
            _c.DrawLine(0, 0, _w, _h, white);
            _c.DrawLine(_w, 0, 0, _h, white);
            _c.DrawLine(0, 0, _w, _h, red);
            _c.DrawLine(_w, 0, 0, _h, red);
            Rect(0.42f, 0, 0.16f, 1, SKColors.White);
            Rect(0, 0.34f, 1, 0.32f, SKColors.White);
            Rect(0.455f, 0, 0.09f, 1, Tone.Hex("D0263A"));
            Rect(0, 0.4f, 1, 0.2f, Tone.Hex("D0263A"));
        }

        public void UnionCanton()
        {
            _c.Save();
            // Clipped before scaling, so the limits are half the real flag. Without the clip, the
            // fill and the ends of the diagonals would spill over the quarter.
            _c.ClipRect(new SKRect(0, 0, _w * 0.5f, _h * 0.5f));
            _c.Scale(0.5f);
            // The same blue as the Navy field of the flags that use this, so the corner blends
            // into it.
            Union(Tone.Hex("1B2F7A"));
            _c.Restore();
        }

        public void SouthAfrica()
        {
            // Two equal halves first, then white, green, yellow and black shapes, each leaving a
            // rim of the one before it visible. Beside the green bar, for example, white shows
            // from 0.32 to 0.4 of the height.
            HRatio(new[] { Tone.Hex("E03C31"), Tone.Hex("001489") }, new[] { 1f, 1f });
            using var white = Shapes.Polygon(new SKPoint(0, -2), new SKPoint(_w * 0.26f, -2), new SKPoint(_w * 0.56f, _h * 0.32f), new SKPoint(_w + 2, _h * 0.32f),
                new SKPoint(_w + 2, _h * 0.68f), new SKPoint(_w * 0.56f, _h * 0.68f), new SKPoint(_w * 0.26f, _h + 2), new SKPoint(0, _h + 2));
            using var wp = Paint(SKColors.White);
            _c.DrawPath(white, wp);
            using var green = Shapes.Polygon(new SKPoint(0, -2), new SKPoint(_w * 0.14f, -2), new SKPoint(_w * 0.5f, _h * 0.4f), new SKPoint(_w + 2, _h * 0.4f),
                new SKPoint(_w + 2, _h * 0.6f), new SKPoint(_w * 0.5f, _h * 0.6f), new SKPoint(_w * 0.14f, _h + 2), new SKPoint(0, _h + 2));
            using var gp = Paint(Tone.Hex("007749"));
            _c.DrawPath(green, gp);
            using var yellow = Shapes.Polygon(new SKPoint(0, _h * 0.12f), new SKPoint(_w * 0.4f, _h * 0.5f), new SKPoint(0, _h * 0.88f));
            using var yp = Paint(Tone.Hex("FFB81C"));
            _c.DrawPath(yellow, yp);
            using var black = Shapes.Polygon(new SKPoint(0, _h * 0.2f), new SKPoint(_w * 0.32f, _h * 0.5f), new SKPoint(0, _h * 0.8f));
            using var bp = Paint(Tone.Hex("1E1B2E"));
            _c.DrawPath(black, bp);
        }
    }
}
