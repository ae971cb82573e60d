/*
 * Paints the street ground's share of the stadium: sky details, skyline, stands railing, front
 * pieces and props. StadiumPainter calls the Paint methods with a sketch that is already sized,
 * and reads Props to register the loose objects. The skyline takes its lots from SkylineLots and
 * sends buildings and trees through SceneryKit.Tiling so the layer repeats; the other pieces use
 * fixed positions or even spacing. The small helpers draw from a ground or roof line upward, and
 * their order of painting decides what covers what.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>The street ground: a sunny city block, scaffold bleachers, lamps, hydrants and cones.</summary>
    public sealed class StreetScenery : ILocationScenery
    {
        public LocationTheme Theme => Themes.Street;

        private static readonly SKColor[] BuildingColours =
        {
            Tone.Hex("D9684A"), Tone.Hex("39B3A6"), Tone.Hex("F2C46B"), Tone.Hex("8D6CD9"), Tone.Hex("E88BA6"), Tone.Hex("5C8FD6"),
        };

        /// <summary>
        /// Nothing here wraps, so the sun and clouds are placed clear of the side edges: the sun's
        /// glow reaches 90 * 2.6 = 234 pixels, to x = 26. The clouds come after the sun and would
        /// cover it where they met. Their seeds are constants, which keeps their shapes the same on
        /// every run.
        /// </summary>
        public void PaintSky(Sketch s)
        {
            SceneryKit.Sun(s, 260, 200, 90, Tone.Hex("FFE66B"));
            StadiumPainter.Cloud(s, 640, 240, 120, Palette.White, 1);
            StadiumPainter.Cloud(s, 1240, 170, 150, Palette.White, 2);
            StadiumPainter.Cloud(s, 1760, 300, 110, Palette.White, 3);
            StadiumPainter.Cloud(s, 980, 420, 80, Tone.Hex("FFF4E0"), 4);
        }

        public void PaintFar(Sketch s)
        {
            // One generator feeds the lots, the building heights and then the trees. SkylineLots
            // is lazy, so its draws alternate with the heights: width, height, width, height.
            // Turning the lots into a list first would change the whole skyline.
            var rng = new Random(21);
            int i = 0;
            foreach (var (left, w) in SkylineLots(s.Width, 150, 120, 6, rng))
            {
                float h = 260 + (float)rng.NextDouble() * 300;
                var face = BuildingColours[i % BuildingColours.Length];
                // The building reaches 20 pixels below the sketch, which keeps its bottom outline
                // out of view.
                var rect = new SKRect(left, s.Height - h, left + w, s.Height + 20);
                int index = i;
                // The height is drawn before this call, so a building that crosses the join is
                // identical in both places. The bounds are 50 wider than the face, so a building
                // near an edge is also repeated.
                SceneryKit.Tiling(s, rect.Left - 50, rect.Right + 50, () =>
                {
                    SceneryKit.Building(s, rect, face, Tone.Hex("BFE9FF"), index);
                    // Tanks stand on buildings 1, 4, 7 and so on, antennas on 2, 6, 10 and so on;
                    // number 10 satisfies both tests and gets the two together.
                    if (index % 3 == 1) WaterTank(s, rect.MidX, rect.Top);
                    if (index % 4 == 2) Antenna(s, rect.Left + rect.Width * 0.3f, rect.Top);
                });
                i++;
            }

            // Trees have their own loop after the buildings so that they stand in front of all of
            // them. The bound of 0.6 size leaves a margin around the crown's half width of 0.52
            // size.
            foreach (float tx in SceneryKit.Across(s.Width, 260f, 90f))
            {
                float x = tx + (float)rng.NextDouble() * 60, size = 110 + (float)rng.NextDouble() * 40;
                SceneryKit.Tiling(s, x - size * 0.6f, x + size * 0.6f, () => SceneryKit.RoundTree(s, x, s.Height - 4, size, Tone.Hex("4CB648")));
            }
        }

        /// <summary>
        /// Lots of a skyline that closes on itself: each building overlaps the next by <paramref name="overlap"/> and the
        /// last one runs on to the first, so the row continues across the join of two tiles.
        /// </summary>
        public static IEnumerable<(float Left, float Width)> SkylineLots(float width, float minWidth, float spread, float overlap, Random rng)
        {
            float x = 0;
            while (x < width)
            {
                float w = minWidth + (float)rng.NextDouble() * spread;
                // If this lot would leave less than 0.8 minWidth, it is stretched to the end
                // instead, which avoids a sliver. With the values used by PaintFar, a lot at 1800
                // drawn 200 wide would end its advance at 1994, past 1928, so it becomes 254 wide
                // and ends 6 beyond the edge.
                if (x + w - overlap > width - minWidth * 0.8f) w = width - x + overlap;
                yield return (x, w);
                // The advance is the width less the overlap, so minWidth must exceed overlap for
                // the loop to move on.
                x += w - overlap;
            }
        }

        private static void WaterTank(Sketch s, float x, float roof)
        {
            var c = s.Canvas;
            foreach (var lx in new[] { -26f, 26f })
            {
                // The legs sink 2 pixels into the roof and end 6 pixels inside the tank, which is
                // painted over them, so no gaps show.
                using var leg = Shapes.RoundRect(x + lx - 4, roof - 40, 8, 42, 3);
                s.Ink.Toon(c, leg, Tone.Hex("6B4A3A"), 0.5f, 0f);
            }

            using var tank = Shapes.RoundRect(x - 40, roof - 110, 80, 76, 14);
            s.Ink.Toon(c, tank, Tone.Hex("A86B45"), 0.9f, 0.8f);
            using var top = new SKPath();
            top.MoveTo(x - 46, roof - 108);
            top.LineTo(x, roof - 140);
            top.LineTo(x + 46, roof - 108);
            top.Close();
            s.Ink.Toon(c, top, Tone.Hex("7E4E34"), 0.6f, 0.6f);
        }

        private static void Antenna(Sketch s, float x, float roof)
        {
            using var mast = Shapes.RoundRect(x - 3, roof - 70, 6, 72, 3);
            s.Ink.Flat(s.Canvas, mast, Palette.Grey);
            using var bar = Shapes.RoundRect(x - 24, roof - 56, 48, 6, 3);
            s.Ink.Flat(s.Canvas, bar, Palette.Grey);
        }

        public void PaintStandsDecor(Sketch s)
        {
            var c = s.Canvas;
            // The rail runs 240 pixels past both edges, like the wall and steps of the stands, to
            // keep its rounded ends and shading offset out of sight.
            using var rail = Shapes.RoundRect(-240, 14, s.Width + 480, 12, 6);
            s.Ink.Toon(c, rail, Palette.Steel, 0.6f, 0.8f);
            // The spacing works out to 2048 / 17, about 120.5. With the offset of 30 the posts lie
            // between 30 and about 1968, so none touches an edge and no wrapping is needed.
            foreach (float x in SceneryKit.Across(s.Width, 120f, 30f))
            {
                using var post = Shapes.RoundRect(x, 14, 10, 52, 4);
                s.Ink.Toon(c, post, Palette.Steel, 0.6f, 0.6f);
            }
        }

        /// <summary>
        /// Both pieces share one sketch size, 384 by 768. The lamp's arm extends 0.2 * 700 = 140 to
        /// the right, to x = 260. On the other side the tyres are painted after the cone and
        /// overlap its base slightly.
        /// </summary>
        public void PaintFront(Sketch s, bool left)
        {
            if (left) SceneryKit.StreetLamp(s, 120, s.Height - 16, 700, Tone.Hex("3B4A78"), Tone.Hex("FFE9A0"));
            else
            {
                Cone(s, 160, s.Height - 14, 130);
                Tyres(s, 280, s.Height - 14);
            }
        }

        private static void Cone(Sketch s, float x, float groundY, float h)
        {
            var c = s.Canvas;
            Ink.GroundShadow(c, new SKRect(x - h * 0.5f, groundY - 10, x + h * 0.5f, groundY + 10));
            using var basePlate = Shapes.RoundRect(x - h * 0.42f, groundY - h * 0.1f, h * 0.84f, h * 0.12f, 6);
            s.Ink.Toon(c, basePlate, Palette.Orange, 0.8f, 0.4f);
            using var cone = Shapes.RoundPolygon(6f, new SKPoint(x - h * 0.3f, groundY - h * 0.08f), new SKPoint(x - h * 0.07f, groundY - h), new SKPoint(x + h * 0.07f, groundY - h), new SKPoint(x + h * 0.3f, groundY - h * 0.08f));
            s.Ink.Toon(c, cone, Palette.Orange, 1f, 0.8f);
            c.Save();
            // The bands are drawn wider than the cone and trimmed by this clip, which spares
            // working out the slanted ends. Restore must follow before the final stroke, or the
            // outer half of the outline would be cut off.
            c.ClipPath(cone, SKClipOperation.Intersect, true);
            using var band = new SKPaint { Color = Palette.White };
            c.DrawRect(x - h, groundY - h * 0.62f, h * 2, h * 0.14f, band);
            c.DrawRect(x - h, groundY - h * 0.36f, h * 2, h * 0.12f, band);
            c.Restore();
            // The bands paint over the inner half of the cone's outline, so it is stroked again.
            s.Ink.Stroke(c, cone);
        }

        private static void Tyres(Sketch s, float x, float groundY)
        {
            Ink.GroundShadow(s.Canvas, new SKRect(x - 80, groundY - 12, x + 80, groundY + 12));
            // The stack grows from the ground up. Tyres are 42 high but only 40 apart, so each
            // upper one covers 2 pixels of the one below.
            for (int i = 0; i < 3; i++)
            {
                float y = groundY - 22 - i * 40;
                using var tyre = Shapes.RoundRect(x - 70, y - 20, 140, 42, 20);
                s.Ink.Toon(s.Canvas, tyre, Tone.Hex("3A3550"), 0.6f, 0.8f);
                using var hole = Shapes.RoundRect(x - 40, y - 6, 80, 14, 7);
                Ink.Fill(s.Canvas, hole, Tone.Hex("1F1B33"));
            }
        }

        /// <summary>
        /// A new array is built on every read. The pivots put the anchor at the object's foot, with
        /// y counted from the bottom: the hydrant stands 12 above the edge of a 200-high sketch, 12
        /// / 200 = 0.06, and the lamp post is at x = 64 of 320, which is 0.2. Moving a drawing
        /// inside its sketch means changing its pivot as well.
        /// </summary>
        public IEnumerable<PropRecipe> Props => new[]
        {
            new PropRecipe("lamp", 320, 768, new Vector2(0.2f, 0.02f), s => SceneryKit.StreetLamp(s, 64, s.Height - 16, 720, Tone.Hex("3B4A78"), Tone.Hex("FFE9A0"))),
            new PropRecipe("cone", 192, 176, new Vector2(0.5f, 0.08f), s => Cone(s, 96, s.Height - 14, 140)),
            new PropRecipe("hydrant", 160, 200, new Vector2(0.5f, 0.06f), Hydrant),
            new PropRecipe("bin", 176, 224, new Vector2(0.5f, 0.06f), Bin),
            new PropRecipe("car", 512, 224, new Vector2(0.5f, 0.06f), Car),
        };

        private static void Hydrant(Sketch s)
        {
            var c = s.Canvas;
            float x = 80, g = s.Height - 12;
            Ink.GroundShadow(c, new SKRect(x - 60, g - 10, x + 60, g + 10));
            using var body = Shapes.RoundRect(x - 34, g - 140, 68, 140, 18);
            s.Ink.Toon(c, body, Palette.Red, 1f, 1f);
            using var top = new SKPath();
            // The half turn starting at 180 degrees is the upper half of the oval. Its centre
            // height, g - 140, is the top of the body, so the dome sits flush.
            top.AddArc(new SKRect(x - 38, g - 176, x + 38, g - 104), 180, 180);
            top.Close();
            s.Ink.Toon(c, top, Palette.Red, 0.8f, 1f);
            using var cap = Shapes.RoundRect(x - 10, g - 188, 20, 16, 5);
            s.Ink.Toon(c, cap, Palette.Gold, 0.6f, 0.6f);
            foreach (var side in new[] { -1, 1 })
            {
                // A rectangle is placed by its left edge, so the left nozzle moves back by its own
                // width of 22. They cover x - 56 to x - 34 and x + 34 to x + 56, touching the
                // body's sides.
                using var nozzle = Shapes.RoundRect(x + side * 34 - (side < 0 ? 22 : 0), g - 110, 22, 30, 8);
                s.Ink.Toon(c, nozzle, Palette.Gold, 0.6f, 0.6f);
            }

            using var ring = Shapes.RoundRect(x - 42, g - 26, 84, 18, 8);
            s.Ink.Toon(c, ring, Tone.Shade(Palette.Red, 0.6f), 0.5f, 0.5f);
        }

        private static void Bin(Sketch s)
        {
            var c = s.Canvas;
            float x = 88, g = s.Height - 12;
            Ink.GroundShadow(c, new SKRect(x - 72, g - 10, x + 72, g + 10));
            // The can narrows from 108 at the top to 88 at the ground. The ribs reach 33 from the
            // centre, so they stay inside the taper.
            using var can = Shapes.RoundPolygon(10f, new SKPoint(x - 54, g - 170), new SKPoint(x + 54, g - 170), new SKPoint(x + 44, g), new SKPoint(x - 44, g));
            s.Ink.Toon(c, can, Tone.Hex("4E9E5A"), 1f, 0.8f);
            for (int i = -1; i <= 1; i++)
            {
                using var rib = Shapes.RoundRect(x + i * 28 - 5, g - 150, 10, 130, 5);
                Ink.Fill(c, rib, Tone.Shade(Tone.Hex("4E9E5A"), 0.6f));
            }

            // The lid is wider than the can and overlaps its top by 4 pixels, hiding that edge.
            using var lid = Shapes.RoundRect(x - 64, g - 196, 128, 30, 14);
            s.Ink.Toon(c, lid, Tone.Hex("5DB86A"), 0.8f, 1f);
            using var handle = Shapes.RoundRect(x - 16, g - 212, 32, 18, 8);
            s.Ink.Toon(c, handle, Tone.Hex("3F8049"), 0.5f, 0.5f);
        }

        private static void Car(Sketch s)
        {
            var c = s.Canvas;
            float g = s.Height - 14;
            Ink.GroundShadow(c, new SKRect(30, g - 16, 482, g + 12));
            // Cabin and windows come before the body, whose top at g - 120 covers their lower
            // edges at g - 110 and g - 116.
            using var cabin = Shapes.RoundPolygon(30f, new SKPoint(140, g - 110), new SKPoint(190, g - 180), new SKPoint(330, g - 180), new SKPoint(390, g - 110));
            s.Ink.Toon(c, cabin, Tone.Hex("2F93F2"), 0.8f, 0.8f);
            foreach (var (l, r) in new[] { (176f, 252f), (266f, 350f) })
            {
                using var win = Shapes.RoundPolygon(10f, new SKPoint(l, g - 116), new SKPoint(l + 22, g - 166), new SKPoint(r - 10, g - 166), new SKPoint(r + 14, g - 116));
                s.Ink.Toon(c, win, Tone.Hex("BFE9FF"), 0.5f, 1f);
            }

            using var body = Shapes.RoundRect(40, g - 120, 432, 80, 34);
            s.Ink.Toon(c, body, Tone.Hex("2F93F2"), 1f, 1f);
            using var stripe = Shapes.RoundRect(60, g - 86, 392, 12, 6);
            Ink.Fill(c, stripe, Palette.White);
            using var light = Shapes.RoundRect(444, g - 108, 24, 22, 8);
            s.Ink.Toon(c, light, Tone.Hex("FFF0A0"), 0.4f, 0.4f);
            foreach (var wx in new[] { 130f, 386f })
            {
                // The radius equals the height of the centre, so the wheels rest exactly on g.
                // They are painted last to cover the lower part of the body.
                using var wheel = Shapes.Circle(wx, g - 38, 38);
                s.Ink.Toon(c, wheel, Tone.Hex("2E2944"), 0.5f, 0.5f);
                using var hub = Shapes.Circle(wx, g - 38, 16);
                s.Ink.Toon(c, hub, Palette.Steel, 0.6f, 0.6f);
            }
        }
    }
}
