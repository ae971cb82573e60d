/*
 * Paints the iceberg ground in separate layers and supplies its props as recipes. Each painter
 * works straight on the canvas of the Sketch it is given, so within a method later shapes cover
 * earlier ones and the order of the calls is part of the picture. Berg and Snowman serve both the
 * scenery and the props, so a change to either shows in both places. The random shapes use fixed
 * seeds, which keeps the pictures the same from run to run.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>The iceberg ground: a polar sky with a faint aurora, the sea with icebergs, ice-block stands, a windmill and a ship.</summary>
    public sealed class IcebergScenery : ILocationScenery
    {
        public LocationTheme Theme => Themes.Iceberg;

        public void PaintSky(Sketch s)
        {
            var c = s.Canvas;
            // Each ribbon is one wide, blurred stroke along two joined curves. The control points
            // on both sides of x 1400 lie nearly in line with it, which keeps the join smooth. The
            // path ends at a fixed 2048 and does not follow s.Width.
            foreach (var (y, col) in new[] { (150f, Tone.Hex("7CF5C8")), (230f, Tone.Hex("B69CFF")) })
            {
                using var ribbon = new SKPath();
                ribbon.MoveTo(0, y);
                ribbon.CubicTo(500, y - 120, 900, y + 120, 1400, y - 20);
                ribbon.CubicTo(1700, y - 90, 1900, y + 40, 2048, y - 10);
                using var p = new SKPaint { Color = Tone.WithAlpha(col, 0.35f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 70, StrokeCap = SKStrokeCap.Round };
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22);
                p.MaskFilter = blur;
                c.DrawPath(ribbon, p);
            }

            SceneryKit.Sun(s, 260, 300, 70, Tone.Hex("FFF4B0"));
            StadiumPainter.Cloud(s, 1100, 380, 110, Palette.White, 8);
            StadiumPainter.Cloud(s, 1700, 300, 90, Palette.White, 9);
        }

        public void PaintFar(Sketch s)
        {
            var c = s.Canvas;
            float horizon = s.Height - 200;
            // The bergs stand 20 below the horizon and are painted before the sea, which then
            // hides their flat undersides.
            Berg(s, 300, horizon + 20, 300, 260, 1);
            Berg(s, 1350, horizon + 20, 420, 330, 2);
            Berg(s, 1850, horizon + 20, 220, 180, 3);
            using var sea = new SKPath();
            sea.AddRect(new SKRect(0, horizon, s.Width, s.Height));
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, s.Height),
                new[] { Tone.Hex("2D8FE0"), Tone.Hex("1D5FB8") }, null, SKShaderTileMode.Clamp);
            using var sp = new SKPaint { Shader = shader };
            c.DrawPath(sea, sp);
            using var line = new SKPaint { Color = Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline, IsAntialias = true };
            c.DrawLine(0, horizon, s.Width, horizon, line);
            var rng = new Random(4);
            using var glint = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.55f), IsAntialias = true, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
            for (int i = 0; i < 40; i++)
            {
                // Glints start 20 to 170 below the horizon, so the lowest is still 30 above the
                // canvas bottom.
                float x = (float)rng.NextDouble() * s.Width, y = horizon + 20 + (float)rng.NextDouble() * 150;
                float length = 20 + (float)rng.NextDouble() * 30;
                // Position and length are drawn outside the callback, so running it again repeats
                // the same glint. The margin of 4 leaves room for the round caps, which reach 2.5
                // beyond each end of the line.
                SceneryKit.Tiling(s, x - 4, x + length + 4, () => c.DrawLine(x, y, x + length, y, glint));
            }

            // The snow hills come last so that they lie in front of the sea and its glints.
            SceneryKit.Hills(s, s.Height - 40, 70, Palette.White, 5, s.Width, 460);
        }

        /// <summary>An iceberg: faceted white top with blue shaded faces.</summary>
        public static void Berg(Sketch s, float x, float waterY, float w, float h, int seed)
        {
            var c = s.Canvas;
            var rng = new Random(seed);
            var pts = new List<SKPoint> { new(x - w / 2, waterY) };
            int peaks = 3;
            for (int i = 0; i < peaks * 2 - 1; i++)
            {
                float t = (i + 1f) / (peaks * 2);
                // Even steps are peaks of 70 to 100% of h, odd steps are notches of 40 to 60%. The
                // ranges do not meet, so a notch stays below its neighbours: with h 260, peaks are
                // at least 182 high and notches at most 156.
                float ph = i % 2 == 0 ? h * (0.7f + (float)rng.NextDouble() * 0.3f) : h * (0.4f + (float)rng.NextDouble() * 0.2f);
                pts.Add(new SKPoint(x - w / 2 + w * t, waterY - ph));
            }

            pts.Add(new SKPoint(x + w / 2, waterY));
            using var berg = Shapes.RoundPolygon(10f, pts.ToArray());
            s.Ink.Toon(c, berg, Tone.Hex("F2FBFF"), 0.3f, 0f);
            c.Save();
            c.ClipPath(berg, SKClipOperation.Intersect, true);
            // With seven points, i takes 1, 3 and 5, which are the peaks. Each shaded face drops
            // from its peak to the water and runs right to the next point. A different point order
            // or peak count must keep the peaks on odd indices.
            for (int i = 1; i < pts.Count - 1; i += 2)
            {
                // Points lie w/6 apart and the lower corner is 0.14 of w to the right of the peak,
                // so for w 300 the face is 8 wide at the water and broadens towards the slope.
                using var facet = Shapes.Polygon(pts[i], new SKPoint(pts[i].X + w * 0.14f, waterY), new SKPoint(pts[i + 1].X, waterY), pts[i + 1]);
                Ink.Fill(c, facet, Tone.WithAlpha(Tone.Hex("8FD3F5"), 0.8f));
            }

            c.Restore();
            // The outline is stroked once the clip is lifted, because the faces have painted over
            // its inner half.
            s.Ink.Stroke(c, berg);
        }

        public void PaintStandsDecor(Sketch s)
        {
            var c = s.Canvas;
            // The ice-block seams go down before the snow and icicles, so those lie on top
            // wherever they meet.
            foreach (float x in SceneryKit.Across(s.Width, 128f, 64f))
            {
                using var seam = new SKPath();
                seam.MoveTo(x, 40);
                seam.LineTo(x, s.Height);
                s.Ink.Line(c, seam, 0.4f, Tone.WithAlpha(Palette.White, 0.6f));
            }

            SceneryKit.SnowBank(s, 34, 22, 3);
            SceneryKit.IcicleRow(s, 44, 46, 5);
        }

        public void PaintFront(Sketch s, bool left)
        {
            var c = s.Canvas;
            // The ground line is 12 above the canvas bottom, which leaves room for the lower half
            // of the shadow. The pillar rises 700 from it, so a canvas lower than 712 would cut
            // off its tip.
            float g = s.Height - 12;
            if (left)
            {
                Ink.GroundShadow(c, new SKRect(30, g - 14, 290, g + 12));
                using var pillar = Shapes.RoundPolygon(14f, new SKPoint(90, g), new SKPoint(110, g - 640), new SKPoint(200, g - 700), new SKPoint(250, g - 620), new SKPoint(240, g));
                s.Ink.Toon(c, pillar, Palette.Ice, 1f, 1f);
                SceneryKit.SnowCap(s, 96, 256, g - 640, 22, 7);
                SceneryKit.Icicles(s, g - 620, 110, 240, 60, 8);
            }
            else Snowman(s, 210, g, 1.2f);
        }

        /// <summary>
        /// Builds the figure upwards from the ground line g, with every size multiplied by k. At k
        /// 1 the hat ends about 462 above g, and at the 1.2 used by PaintFront about 555, so the
        /// canvas height limits k.
        /// </summary>
        private static void Snowman(Sketch s, float x, float g, float k)
        {
            var c = s.Canvas;
            Ink.GroundShadow(c, new SKRect(x - 130 * k, g - 14, x + 130 * k, g + 12));
            float[] r = { 100 * k, 72 * k, 54 * k };
            float y = g;
            var centres = new float[3];
            for (int i = 0; i < 3; i++)
            {
                // At k 1 the ball centres lie 100, 266.6 and 350.3 above the ground. The lower two
                // balls overlap by about 5 and the upper two by about 42, and each ball is painted
                // over the one below it.
                y -= r[i] * (i == 0 ? 1f : 1.55f);
                centres[i] = y;
                using var ball = Shapes.Circle(x, y, r[i]);
                s.Ink.Toon(c, ball, Palette.White, 0.9f, 0.3f);
                y -= i == 0 ? r[i] * 0.55f : 0;
            }

            // Scarf, face and hat hang from the head centre and the buttons from the middle ball,
            // so they follow when the radii change. Nose, eye and buttons sit right of the middle,
            // which turns the figure to the right.
            float hy = centres[2];
            using var scarf = Shapes.RoundRect(x - 58 * k, hy + 36 * k, 116 * k, 26 * k, 12 * k);
            s.Ink.Toon(c, scarf, Palette.Red, 0.8f, 0.8f);
            using var nose = Shapes.RoundPolygon(3f, new SKPoint(x + 20 * k, hy - 6 * k), new SKPoint(x + 80 * k, hy + 4 * k), new SKPoint(x + 20 * k, hy + 12 * k));
            s.Ink.Toon(c, nose, Palette.Orange, 0.6f, 0.6f);
            using var eye = Shapes.Circle(x + 14 * k, hy - 22 * k, 7 * k);
            Ink.Fill(c, eye, Palette.Outline);
            using var hat = Shapes.RoundRect(x - 40 * k, hy - 112 * k, 80 * k, 70 * k, 10 * k);
            s.Ink.Toon(c, hat, Tone.Hex("3A3550"), 0.6f, 0.8f);
            // The brim is painted after the hat to cover its lower edge.
            using var brim = Shapes.RoundRect(x - 62 * k, hy - 50 * k, 124 * k, 16 * k, 8 * k);
            s.Ink.Toon(c, brim, Tone.Hex("3A3550"), 0.6f, 0.8f);
            for (int i = 0; i < 3; i++)
            {
                using var button = Shapes.Circle(x + 6 * k, centres[1] - 30 * k + i * 30 * k, 7 * k);
                Ink.Fill(c, button, Palette.Outline);
            }
        }

        /// <summary>
        /// Each read builds new recipes, but nothing is painted until a recipe's Paint is called.
        /// The painters use fixed positions that suit the canvas sizes given here, so change both
        /// together. The low pivots fit the ground line as a share from the bottom: the tower
        /// stands 12 above the edge of a canvas 640 high, which is about 0.02.
        /// </summary>
        public IEnumerable<PropRecipe> Props => new[]
        {
            new PropRecipe("iceberg", 768, 512, new Vector2(0.5f, 0.1f), s => Berg(s, 384, s.Height - 50, 700, 420, 11)),
            new PropRecipe("windmill_tower", 256, 640, new Vector2(0.5f, 0.02f), WindmillTower),
            new PropRecipe("windmill_blades", 512, 512, new Vector2(0.5f, 0.5f), WindmillBlades),
            new PropRecipe("ship", 640, 384, new Vector2(0.5f, 0.08f), Ship),
            new PropRecipe("snowman", 320, 512, new Vector2(0.5f, 0.03f), s => Snowman(s, 160, s.Height - 12, 1f)),
        };

        private static void WindmillTower(Sketch s)
        {
            var c = s.Canvas;
            float g = s.Height - 12;
            using var tower = Shapes.RoundPolygon(10f, new SKPoint(88, g), new SKPoint(112, 110), new SKPoint(144, 110), new SKPoint(168, g));
            s.Ink.Toon(c, tower, Palette.White, 0.9f, 0.4f);
            for (int i = 0; i < 3; i++)
            {
                // Each band is 8 wider than the one above and starts 4 further left, so it stays
                // centred on 128 while following the widening tower.
                using var band = Shapes.RoundRect(100 - i * 4, 220 + i * 130, 56 + i * 8, 22, 8);
                s.Ink.Toon(c, band, Palette.Red, 0.6f, 0.6f);
            }

            // The housing is painted after the tower and hides its flat top at 110.
            using var nacelle = Shapes.RoundRect(98, 70, 90, 54, 22);
            s.Ink.Toon(c, nacelle, Palette.Steel, 0.8f, 0.8f);
            using var hubMark = Shapes.Circle(128, 96, 10);
            s.Ink.Flat(c, hubMark, Palette.Grey);
        }

        /// <summary>Three rounded blades around a hub at the centre, so the sprite can turn about its pivot.</summary>
        private static void WindmillBlades(Sketch s)
        {
            var c = s.Canvas;
            for (int i = 0; i < 3; i++)
            {
                // Each blade is drawn pointing up from the origin, then moved to the centre and
                // turned by 0, 120 or 240 degrees. Without the save and restore the moves and
                // turns would add up from blade to blade.
                c.Save();
                c.Translate(256, 256);
                c.RotateDegrees(i * 120f);
                using var blade = new SKPath();
                blade.MoveTo(-10, -20);
                blade.CubicTo(-40, -120, -34, -200, -8, -240);
                blade.QuadTo(4, -246, 12, -236);
                blade.CubicTo(26, -160, 22, -80, 12, -20);
                blade.Close();
                s.Ink.Toon(c, blade, Palette.White, 0.8f, 0.5f);
                // Cutting the blade with a circle gives a tip that keeps the blade's edge. The
                // fill covers part of the outline, so the blade is stroked again.
                using var tip = Shapes.Intersect(blade, Shapes.Circle(0, -236, 50));
                Ink.Fill(c, tip, Palette.Red);
                s.Ink.Stroke(c, blade);
                c.Restore();
            }

            // The hub is painted last, in plain canvas coordinates, and its radius of 30 hides the
            // blade roots, which start 20 from the centre.
            using var hub = Shapes.Circle(256, 256, 30);
            s.Ink.Toon(c, hub, Palette.Steel, 0.8f, 1f);
        }

        private static void Ship(Sketch s)
        {
            var c = s.Canvas;
            // Here w is the waterline, 40 above the canvas bottom, and the whole ship is measured
            // from it.
            float w = s.Height - 40;
            using var wave = new SKPath();
            wave.MoveTo(20, w);
            // Ten arcs of 60 run from 20 to 620. A quadratic curve rises only halfway to its
            // control point, so each crest is 8 high, not 16.
            for (float x = 20; x < 620; x += 60) wave.QuadTo(x + 30, w - 16, x + 60, w);
            wave.LineTo(620, w + 30);
            wave.LineTo(20, w + 30);
            wave.Close();
            s.Ink.Toon(c, wave, Tone.Hex("2D8FE0"), 0.5f, 0.8f);
            using var hull = new SKPath();
            hull.MoveTo(40, w - 110);
            hull.LineTo(610, w - 130);
            hull.QuadTo(580, w - 20, 520, w);
            hull.LineTo(110, w);
            hull.QuadTo(60, w - 40, 40, w - 110);
            hull.Close();
            s.Ink.Toon(c, hull, Palette.Red, 1f, 0.8f);
            c.Save();
            // The clip trims the full-width stripe to the slanted ends of the hull, and the new
            // outline then covers the stripe's cut edges.
            c.ClipPath(hull, SKClipOperation.Intersect, true);
            using var stripe = new SKPaint { Color = Palette.White };
            c.DrawRect(0, w - 112, 640, 18, stripe);
            c.Restore();
            s.Ink.Stroke(c, hull);
            // The cabin reaches below the sloping deck line and is painted after the hull, so no
            // gap shows between them.
            using var cabin = Shapes.RoundRect(120, w - 200, 220, 94, 16);
            s.Ink.Toon(c, cabin, Palette.White, 0.8f, 0.5f);
            for (int i = 0; i < 4; i++)
            {
                using var port = Shapes.Circle(152 + i * 50, w - 160, 13);
                s.Ink.Toon(c, port, Tone.Hex("9FD8FF"), 0.4f, 1f);
            }

            using var funnel = Shapes.RoundRect(380, w - 250, 70, 128, 12);
            s.Ink.Toon(c, funnel, Palette.Gold, 0.8f, 0.8f);
            using var band = Shapes.RoundRect(380, w - 232, 70, 20, 4);
            s.Ink.Flat(c, band, Tone.Hex("3A3550"));
            StadiumPainter.Cloud(s, 400, w - 300, 60, Tone.Hex("E4E0F0"), 12);
        }
    }
}
