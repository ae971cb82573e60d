/*
 * Paints the ground sprites, in two separate families. Strip goes through PaintGround, which
 * stacks turf, lip and soil into a piece that repeats sideways; Full goes through PaintFull, which
 * draws the whole pitch in perspective. Cover shifts the canvas and runs PaintFull again, so its
 * pixels agree with the pitch only while PaintFull gives the same result on each call; the fixed
 * random seeds are part of that. PaintSoil serves both the strip and the soil sprite. Pivots are
 * given as fractions measured from the bottom, while drawing coordinates run down from the top.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The pitch seen from the side and a little above: a grass band with mowing stripes and white lines, a front lip
    /// and the soil under it. "pitch/strip" tiles sideways; "pitch/full" is the whole pitch with its markings;
    /// "pitch/cover/left" and "pitch/cover/right" are its turf in front of each goal, cut pixel for pixel from it.
    /// </summary>
    public sealed class PitchPainter : SpritePainter
    {
        private const float Ppu = 100f;
        /// <summary>
        /// The strip's layers from top to bottom, in pixels: turf from 10 to 120, lip to 138, soil
        /// to 200. The four values must stay in rising order, since each layer's rectangle starts
        /// where the one above ends.
        /// </summary>
        private const int BandTop = 10;
        private const int BandBottom = 120;
        private const int LipBottom = 138;
        private const int Height = 200;
        /// <summary>
        /// A dark and a light stripe together take 256 pixels, so a strip repeats cleanly only if
        /// its width is a multiple of that; 512 holds two pairs.
        /// </summary>
        private const int StripeWidth = 128;

        public PitchPainter()
        {
            Add("pitch/strip", () => Strip("pitch/strip", 512, false));
            Add("pitch/full", Full);
            Add("pitch/cover/left", () => Cover("pitch/cover/left", -1));
            Add("pitch/cover/right", () => Cover("pitch/cover/right", 1));
            Add("pitch/soil", Soil);
            Add("pitch/line", Line);
            Add("pitch/tuft", Tuft);
        }

        private static SpriteImage Strip(string id, int width, bool markings)
        {
            var sk = Sketch.World(id, width, Height, Ppu);
            // Puts the pivot 18 pixels above the turf's front edge, at y 102. Measured from the
            // bottom that is 1 - 102 / 200 = 0.49.
            sk.Pivot = new Vector2(0.5f, 1f - (BandBottom - 18f) / Height);
            return Sketch.Paint(sk, s => PaintGround(s, width, markings));
        }

        // The match pitch: wide enough for the widest view, deep enough to fill the bottom of a 4:3 window's taller view. The
        // characters stand on the grass line a little in front of the back edge; the turf runs on towards the viewer.
        private const float FullPpu = 64f;
        /// <summary>
        /// At 64 pixels per unit this is 28 units wide and 7 deep.
        /// </summary>
        private const int FullWidth = 1792, FullHeight = 448;
        // The lines end at the near touchline; the turf runs on below it to the picture's edge.
        private const int MarkedHeight = 256;
        /// <summary>
        /// Both are y positions from the top. The grass line is also the pivot height of the full
        /// pitch and the top row of the covers, so moving it moves all of these together. Keep it a
        /// whole number, or the covers' pixels stop lining up with the pitch's.
        /// </summary>
        private const float FullBackEdge = 6f, FullGrassLine = 24f;
        /// <summary>
        /// Distance from the middle of the pitch to a goal line: 652.8 pixels, which puts the goal
        /// lines at x 243.2 and 1548.8 on the grass line.
        /// </summary>
        private const float FullGoalLine = 10.2f * FullPpu;

        private static SpriteImage Full()
        {
            var sk = Sketch.World("pitch/full", FullWidth, FullHeight, FullPpu);
            // The middle of the grass line: 1 - 24 / 448, about 0.946 up from the bottom.
            sk.Pivot = new Vector2(0.5f, 1f - FullGrassLine / FullHeight);
            return Sketch.Paint(sk, PaintFull);
        }

        // The cover in front of a goal: from the grass line down, from just inside the goal line to the pitch's end,
        // so it hides the goal's feet when the goal sinks and matches the turf it lies on. Cut at whole pixels of the
        // pitch; its pivot is the foot of the goal line.
        private const int CoverWidth = 263, CoverDepth = 96;

        /// <summary>
        /// Makes one goal's cover; side is -1 for the left and 1 for the right. It repaints the
        /// whole pitch on a small canvas that shows just its own window, so any change to PaintFull
        /// reaches the covers without further work.
        /// </summary>
        private static SpriteImage Cover(string id, int side)
        {
            // The window's left edge in pitch pixels: 0 or 1529. Being an integer, it shifts the
            // drawing by whole pixels and keeps the edges' antialiasing identical to the pitch's.
            int left = side > 0 ? FullWidth - CoverWidth : 0;
            float goalLine = FullWidth / 2f + side * FullGoalLine;
            var sk = Sketch.World(id, CoverWidth, CoverDepth, FullPpu);
            // The goal line as a fraction of the cover's width. On the right it is (1548.8 - 1529)
            // / 263, about 0.075, and on the left 243.2 / 263, about 0.925, a mirror image. The
            // height of 1 is the top edge, which is the grass line.
            sk.Pivot = new Vector2((goalLine - left) / CoverWidth, 1f);
            return Sketch.Paint(sk, s =>
            {
                // Must come before PaintFull: it moves the pitch so that the window's corner falls
                // on the canvas origin.
                s.Canvas.Translate(-left, -FullGrassLine);
                PaintFull(s);
            });
        }

        /// <summary>
        /// Draws the full pitch in pitch pixels on whatever transform the canvas already has.
        /// Restore at the end drops the clip but keeps the shift made by Cover, because that was
        /// applied before the Save here.
        /// </summary>
        private static void PaintFull(Sketch s)
        {
            var c = s.Canvas;
            var band = new SKRect(0, FullBackEdge, FullWidth, FullHeight);
            float mid = FullWidth / 2f;
            using (var basePaint = new SKPaint { Color = Palette.Grass, IsAntialias = true })
                c.DrawRect(band, basePaint);

            // Mowing stripes fan out towards the viewer, as the pitch's lines do.
            c.Save();
            c.ClipRect(band);
            const float stripe = 96f, spread = 0.22f;
            using (var dark = new SKPaint { Color = Palette.GrassDark, IsAntialias = true })
            {
                for (float x = -stripe * 9; x < mid + stripe * 9; x += stripe * 2)
                {
                    foreach (float side in new[] { -1f, 1f })
                    {
                        float a = mid + side * x, b = mid + side * (x + stripe);
                        // The lower corners move away from the middle in proportion to their
                        // distance from it. An edge 100 pixels from the middle at the back ends
                        // about 122 from it at the bottom, since 100 * 0.22 * 442 / 448 is 21.7;
                        // an edge on the middle stays upright.
                        float depth = FullHeight - FullBackEdge;
                        using var path = Shapes.Polygon(new SKPoint(a, FullBackEdge), new SKPoint(b, FullBackEdge),
                            new SKPoint(b + (b - mid) * spread * depth / FullHeight, FullHeight),
                            new SKPoint(a + (a - mid) * spread * depth / FullHeight, FullHeight));
                        c.DrawPath(path, dark);
                    }
                }
            }

            // The tint fades out 30 percent of the way down, near y 139, and the light sheen then
            // builds up to the bottom. It is painted before the specks and lines so that they keep
            // their full colour.
            using (var haze = SKShader.CreateLinearGradient(new SKPoint(0, FullBackEdge), new SKPoint(0, FullHeight),
                       new[] { Tone.WithAlpha(Tone.Hex("2B7A4A"), 0.4f), SKColors.Transparent, Tone.WithAlpha(Palette.GrassLight, 0.22f) },
                       new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp))
            using (var hp = new SKPaint { Shader = haze })
                c.DrawRect(band, hp);
            FullSpecks(c);
            FullMarkings(c, mid);
            c.Restore();

            using var ep = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline };
            c.DrawLine(0, FullBackEdge, FullWidth, FullBackEdge, ep);
        }

        private static void FullSpecks(SKCanvas c)
        {
            // A new generator with a fixed seed on each call makes the specks identical in the
            // pitch and its covers. Each speck takes two numbers, x and then y, so an extra draw
            // inside the loop would move the ones after it.
            var rng = new Random(11);
            using var p = new SKPaint { Color = Tone.WithAlpha(Tone.Hex("2F8F3C"), 0.5f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, StrokeCap = SKStrokeCap.Round };
            using var lp = new SKPaint { Color = Tone.WithAlpha(Palette.GrassLight, 0.55f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, StrokeCap = SKStrokeCap.Round };
            int count = FullWidth / 3;
            for (int i = 0; i < count; i++)
            {
                float x = 6 + (float)rng.NextDouble() * (FullWidth - 12);
                float y = FullGrassLine + 6 + (float)rng.NextDouble() * (FullHeight - FullGrassLine - 10);
                // Blades lengthen towards the viewer, from about 2.3 pixels at y 30 to 6.9 near y
                // 444.
                float len = 2f + (y - FullBackEdge) / FullHeight * 5f;
                c.DrawLine(x, y, x + 1f, y - len, i % 3 == 0 ? lp : p);
            }
        }

        /// <summary>The pitch's lines in perspective: lines across the pitch lean outwards towards the viewer.</summary>
        private static void FullMarkings(SKCanvas c, float mid)
        {
            using var lines = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.9f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round };
            using var spot = new SKPaint { Color = Palette.White, IsAntialias = true };
            float back = FullGrassLine + 2f, front = MarkedHeight - 14f;
            // Moves a point away from the middle the further down it lies: nothing at back (y 26),
            // 22 percent of its distance from the middle at front (y 242), and slightly more
            // beyond. The right goal line at x 1548.8 reaches about x 1702 at y 256.
            float Lean(float x, float y) => x + (x - mid) * 0.22f * (y - back) / (front - back);

            c.DrawLine(mid - FullGoalLine, back, mid + FullGoalLine, back, lines);
            c.DrawLine(mid, back, mid, MarkedHeight, lines);
            c.DrawLine(Lean(mid - FullGoalLine, MarkedHeight), MarkedHeight, Lean(mid + FullGoalLine, MarkedHeight), MarkedHeight, lines);
            float centreY = (back + front) / 2f;
            c.DrawOval(new SKRect(mid - 150, back + 16, mid + 150, front - 16), lines);
            c.DrawOval(new SKRect(mid - 7, centreY - 4, mid + 7, centreY + 4), spot);
            foreach (float side in new[] { -1f, 1f })
            {
                float goal = mid + side * FullGoalLine;
                // front + 14 equals MarkedHeight, so this end meets the corner of the near
                // touchline drawn above. Change the 14 here and in front's definition together.
                c.DrawLine(goal, back, Lean(goal, front + 14f), MarkedHeight, lines);
                float boxInner = goal - side * 3.2f * FullPpu, boxTop = back + 30f, boxBottom = front - 30f;
                // Left open on the goal line's side, because the line just drawn already closes
                // it. Each corner is leaned at its own height, which makes the box's sides
                // parallel to nothing but the same perspective.
                using var box = new SKPath();
                box.MoveTo(Lean(goal, boxTop), boxTop);
                box.LineTo(Lean(boxInner, boxTop), boxTop);
                box.LineTo(Lean(boxInner, boxBottom), boxBottom);
                box.LineTo(Lean(goal, boxBottom), boxBottom);
                c.DrawPath(box, lines);
                // Leaned at mid height, where the shift is 11 percent: on the right, x 1408 lies
                // 512 from the middle and moves 56.3 pixels to about 1464.
                float spotX = Lean(goal - side * 2.2f * FullPpu, centreY);
                c.DrawOval(new SKRect(spotX - 6, centreY - 3, spotX + 6, centreY + 3), spot);
            }
        }

        /// <summary>
        /// Paints the strip's layers from turf to soil, then inks the borders last so that they
        /// cover the joins. What is drawn across the left and right edges has to agree there for
        /// the strip to repeat.
        /// </summary>
        private static void PaintGround(Sketch s, int width, bool markings)
        {
            var c = s.Canvas;
            var band = new SKRect(0, BandTop, width, BandBottom);

            // Mowing stripes, slightly slanted so they read as lying on the ground.
            using (var basePaint = new SKPaint { Color = Palette.Grass, IsAntialias = true })
                c.DrawRect(band, basePaint);
            c.Save();
            c.ClipRect(band);
            using (var dark = new SKPaint { Color = Palette.GrassDark, IsAntialias = true })
            {
                // Starts one stripe off the left side because the slant moves the tops 10 pixels
                // right. At width 512 the stripes start at -128, 128 and 384: the last one's edge
                // runs from x 522 at the top to 502 at the bottom, and the first one's from 10 to
                // -10, the same edge 512 pixels earlier.
                for (int x = -StripeWidth; x < width + StripeWidth; x += StripeWidth * 2)
                {
                    using var stripe = Shapes.Polygon(new SKPoint(x + 10, BandTop), new SKPoint(x + StripeWidth + 10, BandTop),
                        new SKPoint(x + StripeWidth - 10, BandBottom), new SKPoint(x - 10, BandBottom));
                    c.DrawPath(stripe, dark);
                }
            }

            // Distance haze at the back, a light sheen in front.
            using (var haze = SKShader.CreateLinearGradient(new SKPoint(0, BandTop), new SKPoint(0, BandBottom),
                       new[] { Tone.WithAlpha(Tone.Hex("2B7A4A"), 0.35f), SKColors.Transparent, Tone.WithAlpha(Palette.GrassLight, 0.25f) },
                       new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
            using (var hp = new SKPaint { Shader = haze })
                c.DrawRect(band, hp);

            GrassSpecks(c, width, s.Ink);
            if (markings) Markings(c, width, s.Ink);
            // The clip has to end here, because the lip and soil lie below the turf band and would
            // be cut away.
            c.Restore();

            // Front lip of turf and the soil face under it.
            var lip = new SKRect(0, BandBottom, width, LipBottom);
            using (var lp = new SKPaint { Color = Palette.GrassLight })
                c.DrawRect(lip, lp);
            // The near touchline, y 111 to 118, stops 2 pixels above the turf's front edge so that
            // some grass remains between the two.
            using (var white = new SKPaint { Color = Palette.White, IsAntialias = true })
                c.DrawRect(new SKRect(0, BandBottom - 9, width, BandBottom - 2), white);
            PaintSoil(c, new SKRect(0, LipBottom, width, Height), 7);

            // MoveTo starts a new contour, so one stroke draws three separate horizontal lines at
            // y 10, 120 and 138 without joining them.
            using var edges = new SKPath();
            edges.MoveTo(0, BandTop);
            edges.LineTo(width, BandTop);
            edges.MoveTo(0, BandBottom);
            edges.LineTo(width, BandBottom);
            edges.MoveTo(0, LipBottom);
            edges.LineTo(width, LipBottom);
            using var ep = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline };
            c.DrawPath(edges, ep);
        }

        private static void GrassSpecks(SKCanvas c, int width, Ink ink)
        {
            var rng = new Random(5);
            using var p = new SKPaint { Color = Tone.WithAlpha(Tone.Hex("2F8F3C"), 0.55f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round };
            using var lp = new SKPaint { Color = Tone.WithAlpha(Palette.GrassLight, 0.6f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round };
            // One speck for each 5 pixels of width, 102 for the 512 pixel strip; integer division
            // drops the remainder.
            int count = width / 5;
            for (int i = 0; i < count; i++)
            {
                // Keep the specks clear of the left and right edges so the strip tiles without seams.
                float x = 8 + (float)rng.NextDouble() * (width - 16);
                // Keeps the roots between y 18 and 108, so the blades, at most about 7.5 pixels
                // long, stay inside the turf.
                float y = BandTop + 8 + (float)rng.NextDouble() * (BandBottom - BandTop - 20);
                float len = 3f + (y - BandTop) / (BandBottom - BandTop) * 5f;
                c.DrawLine(x, y, x + 1.5f, y - len, i % 3 == 0 ? lp : p);
            }
        }

        private static void Markings(SKCanvas c, int width, Ink ink)
        {
            using var lines = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.92f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, StrokeCap = SKStrokeCap.Round };
            float mid = width / 2f;
            float backY = BandTop + 12, frontY = BandBottom - 6;
            c.DrawLine(40, backY, width - 40, backY, lines);
            c.DrawLine(mid + 14, backY, mid - 14, frontY, lines);
            c.DrawOval(new SKRect(mid - 230, backY + 14, mid + 230, frontY - 10), lines);
            using var spot = new SKPaint { Color = Palette.White, IsAntialias = true };
            c.DrawOval(new SKRect(mid - 12, (backY + frontY) / 2 - 5, mid + 12, (backY + frontY) / 2 + 5), spot);
            foreach (var side in new[] { -1, 1 })
            {
                float goalLine = mid + side * (width / 2f - 60f);
                float boxDepth = 420f;
                float boxFront = goalLine - side * boxDepth;
                using var box = new SKPath();
                box.MoveTo(goalLine + side * 6, backY + 18);
                box.LineTo(boxFront + side * 16, backY + 18);
                box.LineTo(boxFront - side * 14, frontY - 8);
                box.LineTo(goalLine - side * 24, frontY - 8);
                c.DrawPath(box, lines);
                c.DrawLine(goalLine + side * 14, backY, goalLine - side * 30, frontY, lines);
                float spotX = goalLine - side * 300f;
                c.DrawOval(new SKRect(spotX - 10, (backY + frontY) / 2 - 4, spotX + 10, (backY + frontY) / 2 + 4), spot);
            }
        }

        /// <summary>
        /// Fills rect with shaded soil and scatters pebbles in it. The seed fixes the layout, so
        /// the same rectangle and seed repeat the same picture. The rectangle should be wider than
        /// 20 and taller than 16 pixels, or the ranges for the pebble positions turn negative.
        /// </summary>
        internal static void PaintSoil(SKCanvas c, SKRect rect, int seed)
        {
            using (var sp = new SKPaint { Color = Palette.Soil })
                c.DrawRect(rect, sp);
            using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                       new[] { Tone.WithAlpha(Palette.ShadowInk, 0.25f), Tone.WithAlpha(Palette.ShadowInk, 0.05f) }, null, SKShaderTileMode.Clamp))
            using (var hp = new SKPaint { Shader = shade })
                c.DrawRect(rect, hp);
            var rng = new Random(seed);
            using var pebble = new SKPaint { Color = Tone.Hex("B8764A"), IsAntialias = true };
            using var dark = new SKPaint { Color = Tone.Hex("7A4427"), IsAntialias = true };
            // One pebble for each 18 pixels of width, whatever the height: 28 for the strip and 14
            // for the soil sprite.
            int n = (int)(rect.Width / 18);
            for (int i = 0; i < n; i++)
            {
                // The 10 pixel margin exceeds the widest pebble's half width, 6 * 1.4 = 8.4, so no
                // pebble crosses a side edge. The height range below ends 6 above the bottom,
                // which is the largest radius.
                float x = rect.Left + 10 + (float)rng.NextDouble() * (rect.Width - 20);
                float y = rect.Top + 10 + (float)rng.NextDouble() * (rect.Height - 16);
                float r = 2.5f + (float)rng.NextDouble() * 3.5f;
                c.DrawOval(new SKRect(x - r * 1.4f, y - r, x + r * 1.4f, y + r), i % 2 == 0 ? pebble : dark);
            }
        }

        private static SpriteImage Soil()
        {
            return Sketch.Paint(Sketch.World("pitch/soil", 256, 128, Ppu), s => PaintSoil(s.Canvas, new SKRect(0, 0, 256, 128), 3));
        }

        private static SpriteImage Line()
        {
            return Sketch.Paint(Sketch.World("pitch/line", 64, 16, Ppu), s =>
            {
                using var p = new SKPaint { Color = Palette.White, IsAntialias = true };
                // The radius of 4 is half the bar's height of 8, so the ends are fully round.
                s.Canvas.DrawRoundRect(new SKRect(0, 4, 64, 12), 4, 4, p);
            });
        }

        private static SpriteImage Tuft()
        {
            var sk = Sketch.World("pitch/tuft", 96, 64, Ppu);
            // 0.1 of 64 is 6.4 pixels up, or y 57.6, which is practically the blades' foot at y
            // 58, so the tuft stands on its pivot.
            sk.Pivot = new Vector2(0.5f, 0.1f);
            return Sketch.Paint(sk, s =>
            {
                using var tuft = new SKPath();
                tuft.MoveTo(10, 58);
                float[] tips = { 22, 34, 48, 60, 74, 86 };
                // These are y positions, so a smaller number is a taller blade: the third, at 4,
                // is the tallest. There must be at least as many entries as in tips, whose length
                // bounds the loop.
                float[] heights = { 26, 10, 4, 12, 8, 30 };
                for (int i = 0; i < tips.Length; i++)
                {
                    // One curve climbs from the last foot to the tip and the next drops to a new
                    // foot 5 pixels right of it. The first blade runs from (10, 58) over (22, 26)
                    // to (27, 58), where the second begins.
                    tuft.QuadTo(tips[i] - 4, 40, tips[i], heights[i]);
                    tuft.QuadTo(tips[i] + 2, 40, tips[i] + 5, 58);
                }

                tuft.LineTo(10, 58);
                tuft.Close();
                s.Ink.Toon(s.Canvas, tuft, Palette.GrassLight, 1f, 0.5f);
            });
        }
    }
}
