/*
 * Paints one stadium location as separate layers, the sky, the far view, the stands' trim and a
 * front piece for either side, and also lists its props. The layers and props share the static
 * helpers Tower, Roof and Lantern, so a change to one of these shows in several places.
 * Coordinates are canvas pixels with y growing downwards, and within each method later shapes
 * cover earlier ones.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>The lantern ground: a dusk sky, misty mountains with tiered towers, red stands under tiled eaves.</summary>
    public sealed class ChinaScenery : ILocationScenery
    {
        public LocationTheme Theme => Themes.China;

        private static readonly SKColor Lacquer = Tone.Hex("C9302C");
        private static readonly SKColor RoofTile = Tone.Hex("2E8C7A");

        public void PaintSky(Sketch s)
        {
            SceneryKit.Moon(s, 300, 220, 90);
            StadiumPainter.Cloud(s, 900, 300, 110, Tone.Hex("FFC2B0"), 5);
            StadiumPainter.Cloud(s, 1600, 220, 130, Tone.Hex("FFB4A8"), 6);
            // The fixed seed gives the same lanterns on every repaint. Each lantern takes three
            // numbers in the order x, y, size, so an extra draw inside the loop would move all the
            // later ones.
            var rng = new Random(9);
            for (int i = 0; i < 9; i++)
            {
                // Keeps x between 120 and 1920 and y between 380 and 780; the size below falls
                // between 18 and 28.
                float x = 120 + (float)rng.NextDouble() * 1800, y = 380 + (float)rng.NextDouble() * 400;
                SkyLantern(s, x, y, 18 + (float)rng.NextDouble() * 10);
            }
        }

        /// <summary>
        /// Centred on x, y and twice size in height. The body narrows from 1.2 times size at the
        /// top to 0.9 at the bottom, and the glow goes first so that it shines out from behind.
        /// </summary>
        private static void SkyLantern(Sketch s, float x, float y, float size)
        {
            Ink.Glow(s.Canvas, x, y, size * 2.4f, Tone.Hex("FFB347"), 0.5f);
            using var body = Shapes.RoundPolygon(size * 0.3f, new SKPoint(x - size * 0.6f, y - size), new SKPoint(x + size * 0.6f, y - size), new SKPoint(x + size * 0.45f, y + size), new SKPoint(x - size * 0.45f, y + size));
            s.Ink.Toon(s.Canvas, body, Tone.Hex("FFB347"), 0.6f, 0.8f);
        }

        /// <summary>
        /// Works from the farthest layer to the nearest. Towers are painted between the hill ranges
        /// so that the next range can cover their feet; moving them after it would leave them
        /// standing in front.
        /// </summary>
        public void PaintFar(Sketch s)
        {
            SceneryKit.Hills(s, 300, 220, Tone.Hex("9A6FC9"), 1, s.Width, 520);
            Tower(s, 420, s.Height - 160, 1.0f);
            Tower(s, 1500, s.Height - 200, 0.8f);
            SceneryKit.Hills(s, 470, 160, Tone.Hex("7E5AB8"), 2, s.Width, 380);
            Tower(s, 980, s.Height - 60, 0.9f);
            SceneryKit.Hills(s, 590, 70, Tone.Hex("5E8F4E"), 3, s.Width, 300);
            foreach (float x in SceneryKit.Across(s.Width, 200f, 60f))
                SceneryKit.RoundTree(s, x, s.Height - 10, 80, Tone.Hex("3F9E5A"));
        }

        /// <summary>A tiered tower: stacked bodies under upturned roofs.</summary>
        public static void Tower(Sketch s, float x, float groundY, float scale)
        {
            var c = s.Canvas;
            float y = groundY;
            float w = 150 * scale;
            // Builds upwards from the ground, with y as the foot of the current tier. At scale 1
            // the widths are 150, 123, 101 and 83, and the four tiers rise 78 each, so the spire's
            // tip ends 362 above the ground.
            for (int tier = 0; tier < 4; tier++)
            {
                float bodyH = 60 * scale;
                using var body = Shapes.RoundRect(x - w * 0.36f, y - bodyH, w * 0.72f, bodyH, 4);
                s.Ink.Toon(c, body, Lacquer, 0.7f, 0.5f);
                using var door = Shapes.RoundRect(x - w * 0.09f, y - bodyH * 0.8f, w * 0.18f, bodyH * 0.7f, w * 0.06f);
                Ink.Fill(c, door, Tone.Hex("FFD27A"));
                y -= bodyH;
                Roof(s, x, y, w, 26 * scale);
                // Climbs 18 although the roof is 26 high, so the next body, painted later, covers
                // the top of this roof and no gap shows between tiers.
                y -= 18 * scale;
                w *= 0.82f;
            }

            // The base starts 4 pixels below y, inside the last roof, so the spire seems to grow
            // out of it.
            using var spire = Shapes.RoundPolygon(3f, new SKPoint(x - 8 * scale, y + 4), new SKPoint(x, y - 50 * scale), new SKPoint(x + 8 * scale, y + 4));
            s.Ink.Toon(c, spire, Palette.Gold, 0.6f, 0.6f);
        }

        /// <summary>
        /// Here y is the flat underside and h the height up to the ridge. The path is a mirror
        /// image about x, and its tips reach 0.6w to each side, so the roof is 1.2 times as wide as
        /// w. The tips are lifted by 0.2h while the curves beside them dip below y, which makes the
        /// upturned eaves.
        /// </summary>
        public static void Roof(Sketch s, float x, float y, float w, float h)
        {
            using var roof = new SKPath();
            roof.MoveTo(x - w * 0.6f, y - h * 0.2f);
            roof.QuadTo(x - w * 0.45f, y + h * 0.15f, x - w * 0.3f, y);
            roof.LineTo(x + w * 0.3f, y);
            roof.QuadTo(x + w * 0.45f, y + h * 0.15f, x + w * 0.6f, y - h * 0.2f);
            roof.QuadTo(x + w * 0.3f, y - h * 0.5f, x + w * 0.12f, y - h);
            roof.LineTo(x - w * 0.12f, y - h);
            roof.QuadTo(x - w * 0.3f, y - h * 0.5f, x - w * 0.6f, y - h * 0.2f);
            roof.Close();
            s.Ink.Toon(s.Canvas, roof, RoofTile, 0.8f, 0.8f);
        }

        public void PaintStandsDecor(Sketch s)
        {
            var c = s.Canvas;
            using var eave = new SKPath();
            // The eave runs from -522 to 2550, exactly twelve scallops of 256, so the loop's last
            // curve ends on the point where the closing lines begin. These limits are fixed and
            // don't follow the canvas width.
            const float start = -10 - 2 * 256, end = -10 + 256 * 10;
            eave.MoveTo(start, 40);
            for (float x = start; x < end; x += 256)
            {
                // Each scallop climbs from y 40 to 10 at its middle and the next curve brings it
                // back to 40, so neighbours meet in a downward point.
                eave.QuadTo(x + 40, 14, x + 128, 10);
                eave.QuadTo(x + 216, 14, x + 256, 40);
            }

            // Closes the shape above the canvas, at y -10, which keeps its straight top edge out
            // of view.
            eave.LineTo(end, -10);
            eave.LineTo(start, -10);
            eave.Close();
            s.Ink.Toon(c, eave, RoofTile, 0.8f, 0.8f);
            // Covers y 34 to 44 and so hides the points of the scallops at 40. It runs 240 past
            // both sides, which keeps its rounded ends off the canvas.
            using var gold = Shapes.RoundRect(-240, 34, s.Width + 480, 10, 5);
            s.Ink.Toon(c, gold, Palette.Gold, 0.5f, 0.6f);
            // Uses the same step of 256 as the eave, so each lantern hangs at the same place under
            // its scallop. Change both steps together.
            for (float x = 64; x < s.Width; x += 256) Lantern(s, x, 48, 30);
        }

        /// <summary>
        /// Hangs down from top, with x as the middle. The whole lantern is 3.2 times size in
        /// height, so size 30 hung at 48 ends at 144.
        /// </summary>
        public static void Lantern(Sketch s, float x, float top, float size)
        {
            var c = s.Canvas;
            using var cord = Shapes.RoundRect(x - 2, top, 4, size * 0.5f, 2);
            Ink.Fill(c, cord, Palette.Outline);
            float cy = top + size * 0.5f + size;
            Ink.Glow(c, x, cy, size * 2f, Tone.Hex("FF7A3A"), 0.4f);
            using var body = Shapes.Oval(x, cy, size * 1.1f, size * 0.95f);
            s.Ink.Toon(c, body, Palette.Red, 1f, 1f);
            for (int i = -1; i <= 1; i++)
            {
                using var rib = new SKPath();
                // Angles run clockwise from the right: i = -1 starts at the bottom and bows round
                // the left, i = 1 starts at the top and bows round the right, both 0.65 of size
                // from the middle.
                rib.AddArc(new SKRect(x - size * 0.45f * MathF.Abs(i) - size * 0.2f, cy - size * 0.95f, x + size * 0.45f * MathF.Abs(i) + size * 0.2f, cy + size * 0.95f), i < 0 ? 90 : -90, 180);
                if (i != 0) s.Ink.Line(c, rib, 0.4f, Tone.Shade(Palette.Red, 0.8f));
            }

            // Painted after the cord and ribs because the caps hide the cord's lower end and the
            // places where the ribs meet.
            foreach (var yy in new[] { cy - size * 0.95f, cy + size * 0.95f })
            {
                using var cap = Shapes.RoundRect(x - size * 0.45f, yy - size * 0.14f, size * 0.9f, size * 0.28f, size * 0.08f);
                s.Ink.Toon(c, cap, Palette.Gold, 0.5f, 0.5f);
            }

            // Starts at 1.05 times size below the centre, just inside the lower cap, which ends at
            // 1.09, so the two join without a gap.
            using var tassel = Shapes.RoundPolygon(2f, new SKPoint(x - size * 0.12f, cy + size * 1.05f), new SKPoint(x + size * 0.12f, cy + size * 1.05f), new SKPoint(x + size * 0.2f, cy + size * 1.7f), new SKPoint(x - size * 0.2f, cy + size * 1.7f));
            s.Ink.Flat(c, tassel, Palette.Gold);
        }

        /// <summary>
        /// The feet stand 12 above the bottom edge because both ground shadows reach 12 below them.
        /// </summary>
        public void PaintFront(Sketch s, bool left)
        {
            if (left) Pillar(s, 130, s.Height - 12);
            else Bamboo(s, 200, s.Height - 12);
        }

        private static void Pillar(Sketch s, float x, float g)
        {
            var c = s.Canvas;
            Ink.GroundShadow(c, new SKRect(x - 100, g - 14, x + 100, g + 12));
            using var basePart = Shapes.RoundRect(x - 70, g - 60, 140, 60, 12);
            s.Ink.Toon(c, basePart, Tone.Hex("9A9AB0"), 0.8f, 0.8f);
            // Ends at g - 50, 10 pixels inside the base, so the column and its foot overlap.
            using var pillar = Shapes.RoundRect(x - 48, g - 700, 96, 650, 14);
            s.Ink.Toon(c, pillar, Lacquer, 1f, 1f);
            foreach (var y in new[] { g - 640f, g - 200f })
            {
                using var band = Shapes.RoundRect(x - 54, y, 108, 26, 8);
                s.Ink.Toon(c, band, Palette.Gold, 0.6f, 0.8f);
            }

            Lantern(s, x + 120, g - 560, 40);
            // The underside lies at g - 560, exactly where the lantern's cord begins. Move the two
            // together or the lantern will float.
            using var beam = Shapes.RoundRect(x - 10, g - 580, 170, 20, 8);
            s.Ink.Toon(c, beam, Lacquer, 0.7f, 0.7f);
        }

        private static void Bamboo(Sketch s, float x, float g)
        {
            var c = s.Canvas;
            Ink.GroundShadow(c, new SKRect(x - 150, g - 14, x + 150, g + 12));
            // Offset and height of each stalk, paired by index. The loop counts xs, so hs needs at
            // least as many entries.
            float[] xs = { -90, -30, 30, 90 };
            float[] hs = { 560, 700, 620, 480 };
            for (int i = 0; i < xs.Length; i++)
            {
                float bx = x + xs[i];
                using var stalk = Shapes.RoundRect(bx - 14, g - hs[i], 28, hs[i], 12);
                s.Ink.Toon(c, stalk, Tone.Hex("7CC04A"), 0.8f, 1f);
                // Joints start 90 above the ground and repeat every 110, stopping at least 40
                // below the top: the stalk of 560 gets four and the one of 700 gets six.
                for (float y = g - 90; y > g - hs[i] + 40; y -= 110)
                {
                    using var node = Shapes.RoundRect(bx - 17, y, 34, 10, 5);
                    s.Ink.Toon(c, node, Tone.Hex("5E9E36"), 0.4f, 0.4f);
                    using var leaf = new SKPath();
                    // Even stalks carry leaves to the left and odd ones to the right, so the outer
                    // two lean outwards and the inner two towards each other.
                    float dir = i % 2 == 0 ? -1 : 1;
                    leaf.MoveTo(bx, y);
                    leaf.QuadTo(bx + dir * 50, y - 40, bx + dir * 96, y - 20);
                    leaf.QuadTo(bx + dir * 50, y - 4, bx, y);
                    leaf.Close();
                    s.Ink.Toon(c, leaf, Tone.Hex("5CB848"), 0.6f, 0.6f);
                }
            }
        }

        /// <summary>
        /// Builds new recipes on each read. The painters use fixed positions that fit the sizes
        /// beside them, such as x 64 for the lantern's 128 and 160 for the tower's 320, so a new
        /// size needs new positions too.
        /// </summary>
        public IEnumerable<PropRecipe> Props => new[]
        {
            new PropRecipe("lantern", 128, 224, new Vector2(0.5f, 1f), s => Lantern(s, 64, 6, 44)),
            new PropRecipe("tower", 320, 480, new Vector2(0.5f, 0.02f), s => Tower(s, 160, s.Height - 10, 1.5f)),
            new PropRecipe("gate", 640, 480, new Vector2(0.5f, 0.02f), Gate),
            new PropRecipe("firework", 256, 256, new Vector2(0.5f, 0.5f), Firework),
        };

        /// <summary>
        /// Laid out about x 320, with a post 180 to each side. The beam crosses the posts, the
        /// plaque lies over the beam and hangs 44 below it, and the roof goes on last.
        /// </summary>
        private static void Gate(Sketch s)
        {
            var c = s.Canvas;
            float g = s.Height - 12;
            Ink.GroundShadow(c, new SKRect(40, g - 16, 600, g + 12));
            foreach (var x in new[] { 140f, 500f })
            {
                using var post = Shapes.RoundRect(x - 26, g - 340, 52, 340, 10);
                s.Ink.Toon(c, post, Lacquer, 1f, 1f);
                using var foot = Shapes.RoundRect(x - 40, g - 40, 80, 40, 10);
                s.Ink.Toon(c, foot, Tone.Hex("9A9AB0"), 0.6f, 0.6f);
            }

            using var beam = Shapes.RoundRect(90, g - 300, 460, 34, 12);
            s.Ink.Toon(c, beam, Lacquer, 0.8f, 0.8f);
            using var plaque = Shapes.RoundRect(270, g - 292, 100, 70, 10);
            s.Ink.Toon(c, plaque, Palette.Gold, 0.6f, 0.8f);
            Roof(s, 320, g - 352, 620, 70);
        }

        private static void Firework(Sketch s)
        {
            var c = s.Canvas;
            var colours = new[] { Palette.Gold, Palette.Pink, Palette.Gem, Palette.Red };
            // Sixteen streaks, 22.5 degrees apart, run from 30 to 110 pixels out from the centre.
            // With four colours in turn, each colour comes back every 90 degrees.
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI * 2f / 16f;
                var col = colours[i % colours.Length];
                using var streak = Shapes.Capsule(new SKPoint(128 + MathF.Cos(a) * 30, 128 + MathF.Sin(a) * 30), new SKPoint(128 + MathF.Cos(a) * 110, 128 + MathF.Sin(a) * 110), 4, 9);
                s.Ink.Toon(c, streak, col, 0.4f, 0.4f);
            }

            // Comes last so that its light falls over the inner ends of the streaks and fills the
            // empty middle.
            Ink.Glow(c, 128, 128, 50, Palette.White, 0.9f);
        }
    }
}
