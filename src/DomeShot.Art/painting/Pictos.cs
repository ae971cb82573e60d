/*
 * Draws small symbols straight onto a caller's canvas, building outlines with Shapes, colours with
 * Palette and Tone, and the cartoon finish with Ink. The methods keep no state and are independent
 * of one another; sizes scale with the given radius, width or height, while line widths mostly
 * follow ink.Outline. Painting runs from back to front, with the dark outline usually last so that
 * it covers the seams of the layers below. Canvas clips and transforms are wrapped in Save and
 * Restore, so the caller gets its canvas state back.
 */
using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>Small pictograms shared by icons, boosters and leagues: ball, person, goal, arrows, coin, gem, star.</summary>
    public static class Pictos
    {
        public static void Ball(SKCanvas c, Ink ink, float cx, float cy, float r)
        {
            using var disk = Shapes.Circle(cx, cy, r);
            Ink.Fill(c, disk, Palette.White);
            using var patch = Shapes.RegularPolygon(cx + r * 0.05f, cy + r * 0.05f, r * 0.36f, 5, -90f, r * 0.06f);
            Ink.Fill(c, patch, Tone.Hex("2C2850"));
            c.Save();
            // The rim patches are centred at 1.02 r with radius 0.3 r, so they reach 1.32 r and
            // need cutting at the disk. The clip must be gone before the final stroke, half of
            // whose width lies outside the disk.
            c.ClipPath(disk, SKClipOperation.Intersect, true);
            for (int i = 0; i < 5; i++)
            {
                // Starts at the top (-90 degrees, y pointing down) and steps by 72, the same
                // directions as the corners of the central pentagon, so patches and corners line
                // up.
                float a = (-90f + i * 72f) * MathF.PI / 180f;
                using var p = Shapes.Circle(cx + MathF.Cos(a) * r * 1.02f, cy + MathF.Sin(a) * r * 1.02f, r * 0.3f);
                Ink.Fill(c, p, Tone.Hex("2C2850"));
            }

            c.Restore();
            // Drawn over the patches with a low alpha, so they stay visible under the shade.
            ink.ShadeCrescent(c, disk, Tone.WithAlpha(Tone.Hex("5A4C9A"), 0.35f), r * 0.4f);
            ink.Gloss(c, cx - r * 0.38f, cy - r * 0.45f, r * 0.22f, r * 0.12f, -35f, 0.9f);
            ink.Stroke(c, disk);
        }

        /// <summary>
        /// Stands on bottom and grows upwards. With h = 100 the body is 64 wide and 56 tall, and
        /// the head spans 58 to 98 above the base, just clear of the shoulders.
        /// </summary>
        public static void Person(SKCanvas c, Ink ink, float cx, float bottom, float h, SKColor color, bool dashed = false)
        {
            using var head = Shapes.Circle(cx, bottom - h * 0.78f, h * 0.2f);
            using var body = new SKPath();
            body.MoveTo(cx - h * 0.32f, bottom);
            body.LineTo(cx - h * 0.32f, bottom - h * 0.28f);
            body.QuadTo(cx - h * 0.32f, bottom - h * 0.56f, cx, bottom - h * 0.56f);
            body.QuadTo(cx + h * 0.32f, bottom - h * 0.56f, cx + h * 0.32f, bottom - h * 0.28f);
            body.LineTo(cx + h * 0.32f, bottom);
            body.Close();
            if (dashed)
            {
                // Lengths follow the outline width. Round caps add 0.55 outline to both ends of a
                // dash, so of the 1.2 gap about 0.1 stays open; a wider stroke needs a longer gap.
                using var dash = SKPathEffect.CreateDash(new[] { ink.Outline * 1.6f, ink.Outline * 1.2f }, 0);
                using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink.Outline * 1.1f, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
                c.DrawPath(head, p);
                c.DrawPath(body, p);
                return;
            }

            ink.Toon(c, body, color, 0.7f, 0.6f);
            ink.Toon(c, head, color, 0.7f, 0.6f);
        }

        public static void Goal(SKCanvas c, Ink ink, float cx, float cy, float w, float h, SKColor frame)
        {
            var r = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
            using var net = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.75f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, ink.Outline * 0.35f) };
            c.Save();
            c.ClipRect(r);
            // Both sets of net lines lean by h, so x runs h past the right edge to fill the far
            // corner, and the clip trims the excess. For w = 120 and h = 80 the step is 20 and
            // there are 10 passes. The width must be above zero or x would not advance.
            for (float x = r.Left; x < r.Right + h; x += w / 6f)
            {
                c.DrawLine(x, r.Top, x - h, r.Bottom, net);
                c.DrawLine(x - h, r.Top, x, r.Bottom, net);
            }

            c.Restore();
            // Left open at the bottom, so stroking gives two posts and a crossbar without a ground
            // line.
            using var posts = new SKPath();
            posts.MoveTo(r.Left, r.Bottom);
            posts.LineTo(r.Left, r.Top);
            posts.LineTo(r.Right, r.Top);
            posts.LineTo(r.Right, r.Bottom);
            using var outline = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink.Outline * 3.2f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(posts, outline);
            // Half as wide as the dark stroke beneath it, which leaves 0.8 outline showing on
            // either side of the coloured frame.
            using var fill = new SKPaint { Color = frame, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink.Outline * 1.6f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(posts, fill);
        }

        /// <summary>A chunky arrow from one point towards another.</summary>
        public static void Arrow(SKCanvas c, Ink ink, SKPoint from, SKPoint to, float width, SKColor color)
        {
            float dx = to.X - from.X, dy = to.Y - from.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            float ang = MathF.Atan2(dy, dx) * 180f / MathF.PI;
            c.Save();
            // From here the arrow is built along the x axis from 0 to len, and the canvas turns it
            // into place. Shade and highlight are worked out in that local space, so they turn
            // with the arrow.
            c.Translate(from.X, from.Y);
            c.RotateDegrees(ang);
            // Caps the head at 55% of the length so that a short arrow keeps some shaft: at width
            // 20 the head is 32, but for a length of 40 it shrinks to 22.
            float head = Math.Min(len * 0.55f, width * 1.6f);
            using var arrow = Shapes.RoundPolygon(width * 0.18f,
                new SKPoint(0, -width * 0.3f), new SKPoint(len - head, -width * 0.3f), new SKPoint(len - head, -width * 0.75f),
                new SKPoint(len, 0), new SKPoint(len - head, width * 0.75f), new SKPoint(len - head, width * 0.3f), new SKPoint(0, width * 0.3f));
            ink.Toon(c, arrow, color, 0.7f, 0.7f);
            c.Restore();
        }

        public static void Coin(SKCanvas c, Ink ink, float cx, float cy, float r)
        {
            // The same disc lowered by a tenth of the radius shows below the face as the coin's
            // thickness.
            using var edge = Shapes.Oval(cx, cy + r * 0.1f, r, r);
            Ink.Fill(c, edge, Palette.GoldDeep);
            using var face = Shapes.Circle(cx, cy, r);
            ink.Toon(c, face, Palette.Gold, 1f, 1f, false);
            using var rim = Shapes.Circle(cx, cy, r * 0.74f);
            // Ink.Line raises widths under half the outline to half, so 0.45 is drawn as 0.5.
            ink.Line(c, rim, 0.45f, Tone.Shade(Palette.Gold, 0.9f));
            using var star = Shapes.Star(cx, cy + r * 0.03f, r * 0.46f, r * 0.2f, 5, -90f, r * 0.05f);
            Ink.Fill(c, star, Tone.Hex("FFE98A"));
            ink.ShadeCrescent(c, star, Tone.Shade(Palette.Gold, 0.7f), r * 0.12f);
            ink.Gloss(c, cx - r * 0.45f, cy - r * 0.5f, r * 0.16f, r * 0.08f, -40f, 0.9f);
            // Outlining the union puts one line around face and edge together, which is why the
            // face was painted without its own.
            using var whole = Shapes.Union(edge, face);
            ink.Stroke(c, whole);
        }

        public static void Gem(SKCanvas c, Ink ink, float cx, float cy, float r, SKColor a, SKColor b)
        {
            var top = cy - r * 0.55f;
            var girdle = cy - r * 0.12f;
            var tip = new SKPoint(cx, cy + r * 0.85f);
            var pts = new[]
            {
                new SKPoint(cx - r * 0.55f, top), new SKPoint(cx + r * 0.55f, top), new SKPoint(cx + r, girdle), tip, new SKPoint(cx - r, girdle),
            };
            using var gem = Shapes.RoundPolygon(r * 0.06f, pts);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, top), new SKPoint(cx + r, cy + r),
                new[] { a, b }, null, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(gem, p);
            c.Save();
            // The facets below use the sharp corner points, while the gem's corners are rounded,
            // so the clip keeps their tints inside the body.
            c.ClipPath(gem, SKClipOperation.Intersect, true);
            using var crown = Shapes.Polygon(new SKPoint(cx - r * 0.55f, top), new SKPoint(cx + r * 0.55f, top), new SKPoint(cx + r * 0.3f, girdle), new SKPoint(cx - r * 0.3f, girdle));
            Ink.Fill(c, crown, Tone.WithAlpha(Palette.White, 0.35f));
            using var left = Shapes.Polygon(new SKPoint(cx - r, girdle), new SKPoint(cx - r * 0.3f, girdle), tip);
            Ink.Fill(c, left, Tone.WithAlpha(Palette.White, 0.28f));
            using var right = Shapes.Polygon(new SKPoint(cx + r, girdle), new SKPoint(cx + r * 0.3f, girdle), tip);
            Ink.Fill(c, right, Tone.WithAlpha(Tone.Shade(b, 1.2f), 0.45f));
            c.Restore();
            using var facets = new SKPath();
            facets.MoveTo(cx - r, girdle);
            facets.LineTo(cx + r, girdle);
            facets.MoveTo(cx - r * 0.3f, girdle);
            facets.LineTo(tip);
            facets.LineTo(cx + r * 0.3f, girdle);
            facets.MoveTo(cx - r * 0.3f, girdle);
            facets.LineTo(cx - r * 0.55f, top);
            facets.MoveTo(cx + r * 0.3f, girdle);
            facets.LineTo(cx + r * 0.55f, top);
            ink.Line(c, facets, 0.4f, Tone.WithAlpha(Palette.Outline, 0.6f));
            using var glint = Shapes.Star(cx - r * 0.3f, top + r * 0.2f, r * 0.2f, r * 0.06f, 4, -90f, 0.5f);
            Ink.Fill(c, glint, Palette.White);
            ink.Stroke(c, gem);
        }

        public static void Star(SKCanvas c, Ink ink, float cx, float cy, float r, SKColor color)
        {
            using var star = Shapes.Star(cx, cy, r, r * 0.48f, 5, -90f, r * 0.12f);
            ink.Toon(c, star, color, 1f, 1f);
        }
    }
}
