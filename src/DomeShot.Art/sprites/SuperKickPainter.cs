/*
 * Builds the super-kick icons and three effect pictures. The constructor registers the icons
 * through one helper, which paints a coloured disk and then calls the symbol method it was given;
 * the effect pictures are registered directly and paint on their own world canvases. Symbol
 * methods keep no state: they draw in fixed coordinates around the disk's centre (64, 64), with y
 * growing downwards. Paint order carries the design, since later shapes cover the joints and ends
 * of earlier ones.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// One icon per kind of super kick (on the super-kick button, on the icon grid, each on a disk of its own
    /// colour) and the flashes of the animated kinds: the knock-out punch, the defence lunge and the potion's veins.
    /// </summary>
    public sealed class SuperKickPainter : SpritePainter
    {
        private const float Ppu = 100f;

        /// <summary>The veins over a character's chest: sized to the torso, not to the whole figure.</summary>
        public const string PotionVeins = "fx/potion_veins";
        /// <summary>
        /// With more pixels to the unit the same canvas comes out smaller in the world: 160 x 200
        /// pixels make about 1.07 x 1.33 units here, against 1.6 x 2 at Ppu.
        /// </summary>
        private const float VeinsPpu = 150f;

        public SuperKickPainter()
        {
            Kind("ball_magnet", Palette.Blue, Magnet);
            Kind("blow_up_ball", Palette.Orange, BlowUpBall);
            Kind("disguise", Palette.Grey, Mask);
            Kind("electroshock", Palette.Violet, Electroshock);
            Kind("grenade", Palette.Green, Grenade);
            Kind("hammer", Palette.Pink, Hammer);
            Kind("molotov", Palette.Red, Molotov);
            Kind("nightmare", Tone.Hex("3A1F66"), Nightmare);
            Kind("potion", Palette.Teal, Potion);
            Kind("rage", Palette.Red, Rage);
            Kind("rocket_ball", Palette.SkyBlue, Rocket);
            Kind("shield", Palette.Steel, Shield);
            Kind("spiky_ball", Palette.Wood, SpikyBall);
            Kind("tennis", Palette.Grass, Tennis);
            Kind("defense_lunge", Palette.Gold, Lunge);
            Kind("ice_puddle", Palette.IceDeep, IcePuddle);
            Kind("knockout", Palette.Orange, Glove);

            Add("fx/punch_flash", () => Flash("fx/punch_flash", Palette.Gold, Palette.White, 9));
            Add("fx/lunge_flash", LungeFlash);
            Add(PotionVeins, Veins);
        }

        /// <summary>
        /// Builds the id from the kind's name and uses that one string both to register the icon
        /// and to paint it, so the two can't drift apart. The disk of radius 58 goes down before
        /// the symbol; a symbol that reaches further than 58 from (64, 64) sticks out over its
        /// edge.
        /// </summary>
        private void Kind(string name, SKColor disk, Action<SKCanvas, Ink> symbol)
        {
            string id = "icon/superkick/" + name;
            Add(id, () => IconPainter.Icon(id, (c, i) =>
            {
                using var back = Shapes.Circle(64, 64, 58);
                i.Toon(c, back, disk, 1f, 0.7f);
                symbol(c, i);
            }));
        }

        private static void Magnet(SKCanvas c, Ink i)
        {
            using var outer = Shapes.RoundRect(28, 26, 72, 76, 36);
            using var inner = Shapes.RoundRect(50, 26, 28, 52, 14);
            using var cut = Shapes.RoundRect(20, 18, 88, 30, 0);
            using var u1 = Shapes.Minus(outer, inner);
            // The cut box takes away everything above y = 48, which opens the closed loop at the
            // top and leaves two arms 22 wide. The silver tips have the same width and reach down
            // to y = 50, so they overlap the arms by 2 and hide the cut.
            using var horseshoe = Shapes.Minus(u1, cut);
            i.Toon(c, horseshoe, Palette.Red, 1f, 0.8f);
            using var tipL = Shapes.RoundRect(28, 34, 22, 16, 4);
            using var tipR = Shapes.RoundRect(78, 34, 22, 16, 4);
            i.Toon(c, tipL, Palette.Silver, 0.6f, 0.8f);
            i.Toon(c, tipR, Palette.Silver, 0.6f, 0.8f);
            Pictos.Ball(c, i, 64, 20, 14);
        }

        private static void BlowUpBall(SKCanvas c, Ink i)
        {
            // The burst's notches lie 34 from the centre, outside the ball of radius 28, so a gold
            // rim shows all round the ball.
            using var burst = Shapes.Star(64, 64, 54, 34, 10, -90f, 4f);
            i.Toon(c, burst, Palette.Gold, 0.8f, 0.8f);
            Pictos.Ball(c, i, 64, 66, 28);
        }

        private static void Mask(SKCanvas c, Ink i)
        {
            using var mask = Shapes.Blob(new SKPoint(18, 56), new SKPoint(64, 44), new SKPoint(110, 56), new SKPoint(100, 86),
                new SKPoint(70, 80), new SKPoint(58, 80), new SKPoint(28, 86));
            i.Toon(c, mask, Palette.Outline, 0.5f, 0.6f);
            // The eyes sit 20 to either side of x = 64, the middle of the mask, and are plain
            // fills with no outline because the mask around them is already dark.
            foreach (float x in new[] { 44f, 84f })
            {
                using var eye = Shapes.Oval(x, 64, 12, 8);
                Ink.Fill(c, eye, Palette.White);
            }
        }

        private static void Electroshock(SKCanvas c, Ink i)
        {
            Pictos.Ball(c, i, 64, 64, 36);
            // The bolt runs from y = 14 to 114, past the ball's 28 to 100, so it strikes through
            // the ball and shows at both ends.
            using var bolt = Shapes.Polygon(new SKPoint(72, 14), new SKPoint(44, 68), new SKPoint(62, 68), new SKPoint(52, 114),
                new SKPoint(86, 54), new SKPoint(68, 54));
            i.Toon(c, bolt, Palette.Gold, 0.6f, 1f);
        }

        private static void Grenade(SKCanvas c, Ink i)
        {
            using var body = Shapes.Oval(64, 74, 34, 38);
            i.Toon(c, body, Tone.Hex("4E6B2E"), 1f, 0.8f);
            // Three grooves at y = 60, 74 and 88. The control point lies 6 lower than the ends, so
            // the line sags by 3 in the middle and follows the round body. The ends at x = 40 and
            // 88 stay inside the oval even on the outer two, where it is about 63 wide.
            for (int k = -1; k <= 1; k++)
            {
                using var groove = new SKPath();
                groove.MoveTo(40, 74 + k * 14);
                groove.QuadTo(64, 80 + k * 14, 88, 74 + k * 14);
                i.Line(c, groove, 0.5f);
            }
            // The cap reaches down to y = 42 while the body begins at 36, so it covers the body's
            // top and the two read as joined.
            using var cap = Shapes.RoundRect(50, 24, 28, 18, 5);
            i.Toon(c, cap, Palette.Steel, 0.6f, 0.8f);
            using var lever = Shapes.RoundRect(74, 26, 30, 10, 5);
            i.Toon(c, lever, Palette.Silver, 0.6f, 0.8f);
            using var ring = Shapes.Circle(42, 30, 9);
            i.Stroke(c, ring, 1.1f);
        }

        private static void Hammer(SKCanvas c, Ink i)
        {
            c.Save();
            // The hammer is laid out upright and leaned to the left by turning the canvas about
            // the icon's centre. Save and Restore keep the turn from reaching whatever is drawn
            // afterwards.
            c.RotateDegrees(-35, 64, 64);
            using var handle = Shapes.RoundRect(58, 44, 14, 70, 7);
            i.Toon(c, handle, Palette.Wood, 0.8f, 0.6f);
            // Drawn after the handle, whose top 10 pixels it hides.
            using var head = Shapes.RoundRect(26, 20, 78, 34, 12);
            i.Toon(c, head, Palette.Pink, 1f, 0.9f);
            using var band = Shapes.RoundRect(54, 20, 22, 34, 4);
            i.Toon(c, band, Palette.Gold, 0.6f, 0.8f);
            c.Restore();
        }

        private static void Molotov(SKCanvas c, Ink i)
        {
            using var bottle = Shapes.RoundRect(44, 54, 40, 60, 14);
            using var neck = Shapes.RoundRect(56, 30, 16, 30, 5);
            // Bottle and neck overlap between y = 54 and 60. Joined into one path they get a
            // single outline, where two separate shapes would show a line across the shoulder.
            using var glass = Shapes.Union(bottle, neck);
            i.Toon(c, glass, Tone.Hex("7FBF6A"), 1f, 1f);
            using var label = Shapes.RoundRect(46, 74, 36, 18, 4);
            i.Flat(c, label, Palette.Cream, false);
            using var flame = Shapes.Blob(new SKPoint(64, 4), new SKPoint(78, 20), new SKPoint(72, 34), new SKPoint(56, 34), new SKPoint(52, 18));
            i.Toon(c, flame, Palette.Fire, 0.5f, 1f);
        }

        private static void Nightmare(SKCanvas c, Ink i)
        {
            Ink.Glow(c, 64, 70, 44, Palette.GemViolet, 0.7f);
            Pictos.Ball(c, i, 64, 72, 30);
            using var full = Shapes.Circle(86, 34, 20);
            using var bite = Shapes.Circle(96, 28, 17);
            // The bite's centre is about 11.7 from the moon's, and 11.7 + 17 is more than the
            // moon's radius of 20, so the bite breaks through the edge and leaves a crescent. A
            // smaller or nearer circle would only punch a hole.
            using var moon = Shapes.Minus(full, bite);
            i.Toon(c, moon, Palette.Cream, 0.6f, 0.8f);
        }

        private static void Potion(SKCanvas c, Ink i)
        {
            using var flask = Shapes.Circle(64, 78, 36);
            using var neck = Shapes.RoundRect(54, 20, 20, 34, 5);
            using var glass = Shapes.Union(flask, neck);
            i.Toon(c, glass, Tone.Hex("DDF4FF"), 0.5f, 1f);
            // The box is wider than the flask and reaches below it, so after the intersection only
            // its top edge counts: it sets the liquid's level at y = 70. The flask spans 42 to
            // 114, which makes it a little over half full.
            using var lower = Shapes.RoundRect(20, 70, 88, 50, 0);
            using var liquid = Shapes.Intersect(flask, lower);
            i.Toon(c, liquid, Tone.Hex("6BE04A"), 1f, 0.6f, false);
            using var cork = Shapes.RoundRect(52, 12, 24, 14, 5);
            i.Toon(c, cork, Palette.Wood, 0.6f, 0.6f);
            using var bubble = Shapes.Circle(52, 86, 5);
            Ink.Fill(c, bubble, Tone.Light(Tone.Hex("6BE04A"), 1.4f));
        }

        private static void Rage(SKCanvas c, Ink i)
        {
            using var ball = Shapes.Circle(64, 68, 38);
            i.Toon(c, ball, Tone.Hex("E8332C"), 1f, 0.8f);
            // Each brow starts at the outer end and drops 10 pixels towards the nose, which gives
            // the angry slant.
            foreach (var (x1, y1, x2, y2) in new[] { (40f, 50f, 58f, 60f), (88f, 50f, 70f, 60f) })
            {
                using var brow = new SKPath();
                brow.MoveTo(x1, y1);
                brow.LineTo(x2, y2);
                i.Line(c, brow, 1.4f, Palette.Outline);
            }
            using var mouth = new SKPath();
            mouth.MoveTo(48, 88);
            // The control point is above the corners, so the middle of the mouth rises to y = 83
            // and the corners turn down.
            mouth.QuadTo(64, 78, 80, 88);
            i.Line(c, mouth, 1.2f, Palette.Outline);
            using var steam = Shapes.Star(64, 20, 16, 8, 6, -90f, 2f);
            i.Toon(c, steam, Palette.Gold, 0.6f, 0.8f);
        }

        private static void Rocket(SKCanvas c, Ink i)
        {
            c.Save();
            // Laid out pointing up, then turned clockwise so that it flies to the upper right. The
            // nose tip at y = 6 is 58 from the pivot, which puts it at the rim of the disk.
            c.RotateDegrees(45, 64, 64);
            using var body = Shapes.Capsule(new SKPoint(64, 22), new SKPoint(64, 92), 18, 18);
            i.Toon(c, body, Palette.White, 0.8f, 0.8f);
            using var nose = Shapes.RoundPolygon(4f, new SKPoint(64, 6), new SKPoint(82, 34), new SKPoint(46, 34));
            i.Toon(c, nose, Palette.Red, 0.8f, 0.8f);
            using var finL = Shapes.RoundPolygon(3f, new SKPoint(46, 76), new SKPoint(30, 104), new SKPoint(48, 100));
            using var finR = Shapes.RoundPolygon(3f, new SKPoint(82, 76), new SKPoint(98, 104), new SKPoint(80, 100));
            i.Toon(c, finL, Palette.Red, 0.8f, 0.6f);
            i.Toon(c, finR, Palette.Red, 0.8f, 0.6f);
            using var flame = Shapes.Blob(new SKPoint(54, 108), new SKPoint(74, 108), new SKPoint(64, 126));
            i.Toon(c, flame, Palette.Fire, 0.4f, 1f, false);
            using var window = Shapes.Circle(64, 52, 8);
            i.Toon(c, window, Palette.SkyBlue, 0.4f, 1f);
            c.Restore();
        }

        private static void Shield(SKCanvas c, Ink i)
        {
            using var shield = Shapes.Shield(64, 16, 80, 98);
            i.Toon(c, shield, Palette.Blue, 1f, 1f);
            // With four points and an inner radius under half the outer one, the star reads as a
            // cross.
            using var cross = Shapes.Star(64, 60, 22, 10, 4, -90f, 2f);
            i.Toon(c, cross, Palette.Gold, 0.6f, 0.9f);
        }

        private static void SpikyBall(SKCanvas c, Ink i)
        {
            // The notches lie at radius 34, the same as the shell drawn over them, so just the 22
            // pixel spikes stay in sight. Change the two radii together.
            using var spikes = Shapes.Star(64, 64, 56, 34, 12, -90f, 3f);
            i.Toon(c, spikes, Palette.Silver, 0.8f, 0.7f);
            using var shell = Shapes.Circle(64, 64, 34);
            i.Toon(c, shell, Tone.Hex("7A4A2A"), 1f, 0.8f);
        }

        private static void Tennis(SKCanvas c, Ink i)
        {
            using var ball = Shapes.Circle(64, 64, 40);
            i.Toon(c, ball, Tone.Hex("D7EE3A"), 1f, 1f);
            foreach (float side in new[] { -1f, 1f })
            {
                using var seam = new SKPath();
                seam.MoveTo(64 + side * 26, 34);
                // The seams bow towards each other: ends at x = 38 and 90, middles at 48 and 80.
                // At y = 34 and 94 the ball's half width is about 26.5, so ends 26 from the centre
                // stop right at its edge.
                seam.QuadTo(64 + side * 6, 64, 64 + side * 26, 94);
                i.Line(c, seam, 0.8f, Palette.White);
            }
        }

        private static void Lunge(SKCanvas c, Ink i)
        {
            for (int k = 0; k < 3; k++)
            {
                using var line = new SKPath();
                line.MoveTo(16, 44 + k * 20);
                // The speed lines share their left end and get shorter going down: they stop at x
                // = 44, 38 and 32.
                line.LineTo(44 - k * 6, 44 + k * 20);
                i.Line(c, line, 0.9f, Palette.White);
            }
            using var arrow = Shapes.RoundPolygon(6f, new SKPoint(50, 30), new SKPoint(112, 64), new SKPoint(50, 98), new SKPoint(66, 64));
            i.Toon(c, arrow, Palette.Orange, 1f, 0.8f);
        }

        private static void IcePuddle(SKCanvas c, Ink i)
        {
            using var puddle = Shapes.Blob(new SKPoint(16, 86), new SKPoint(44, 72), new SKPoint(86, 74), new SKPoint(112, 88),
                new SKPoint(84, 104), new SKPoint(40, 102));
            i.Toon(c, puddle, Palette.Ice, 0.8f, 1f);
            // The shard's base at y = 80 lies within the puddle, so it seems to stand in the ice.
            using var shard = Shapes.RoundPolygon(3f, new SKPoint(64, 14), new SKPoint(80, 80), new SKPoint(48, 80));
            i.Toon(c, shard, Tone.Light(Palette.Ice, 1.2f), 0.7f, 1f);
        }

        private static void Glove(SKCanvas c, Ink i)
        {
            using var mitt = Shapes.Blob(new SKPoint(30, 40), new SKPoint(70, 18), new SKPoint(104, 40), new SKPoint(104, 78),
                new SKPoint(76, 92), new SKPoint(40, 88), new SKPoint(26, 66));
            i.Toon(c, mitt, Palette.Red, 1f, 1f);
            using var thumb = Shapes.Oval(40, 74, 16, 12);
            i.Toon(c, thumb, Tone.Shade(Palette.Red, 0.3f), 0.6f, 0.6f);
            // The cuff starts at y = 90 and covers the lower edge of the mitt, which reaches 92.
            using var cuff = Shapes.RoundRect(40, 90, 48, 24, 8);
            i.Toon(c, cuff, Palette.White, 0.7f, 0.6f);
        }

        /// <summary>A comic star burst with a light core: where a blow lands.</summary>
        private static SpriteImage Flash(string id, SKColor rim, SKColor core, int points)
        {
            return Sketch.Paint(Sketch.World(id, 192, 192, Ppu), s =>
            {
                Ink.Glow(s.Canvas, 96, 96, 90, rim, 0.6f);
                using var outer = Shapes.Star(96, 96, 86, 48, points, -90f, 4f);
                s.Ink.Toon(s.Canvas, outer, rim, 0.8f, 0.8f);
                // The core is turned 20 degrees against the rim. With 9 points the step is 40
                // degrees, so the core's tips fall in the rim's notches; another number of points
                // needs another angle to keep that, namely 180 / points.
                using var inner = Shapes.Star(96, 96, 50, 28, points, -70f, 3f);
                s.Ink.Toon(s.Canvas, inner, core, 0.3f, 0f, false);
            });
        }

        /// <summary>Speed streaks with a bright leading edge, drawn facing right.</summary>
        private static SpriteImage LungeFlash()
        {
            return Sketch.Paint(Sketch.World("fx/lunge_flash", 256, 128, Ppu), s =>
            {
                Ink.Glow(s.Canvas, 200, 64, 60, Palette.Gold, 0.6f);
                for (int k = 0; k < 4; k++)
                {
                    // The streaks lie 24 apart, and every second one starts 30 further right, at
                    // 50 instead of 20, for a ragged tail. They end together at x = 200 and
                    // thicken towards that end.
                    float y = 28 + k * 24, from = 20 + (k % 2) * 30;
                    using var streak = Shapes.Capsule(new SKPoint(from, y), new SKPoint(200, y), 4, 9);
                    s.Ink.Toon(s.Canvas, streak, Tone.Mix(Palette.White, Palette.Gold, k / 4f), 0.3f, 0.6f);
                }
                // Painted last, so the arrowhead lies over the ends of the outer streaks.
                using var edge = Shapes.RoundPolygon(8f, new SKPoint(196, 16), new SKPoint(246, 64), new SKPoint(196, 112), new SKPoint(214, 64));
                s.Ink.Toon(s.Canvas, edge, Palette.Orange, 0.8f, 1f);
            });
        }

        /// <summary>Glowing green veins that spread from the middle, laid over a character who drank the potion.</summary>
        private static SpriteImage Veins()
        {
            return Sketch.Paint(Sketch.World(PotionVeins, 160, 200, VeinsPpu), s =>
            {
                var vein = Tone.Hex("B6FF5A");
                Ink.Glow(s.Canvas, 80, 100, 78, vein, 0.5f);
                // The fixed seed gives the same veins at each paint. The numbers are used up in
                // order, an angle and then a length for each vein, so one more call in the loop
                // would change the veins that follow.
                var rng = new Random(5);
                for (int k = 0; k < 7; k++)
                {
                    // Seven even steps of about 0.9 radians, plus up to 0.4 of jitter. As the
                    // jitter is less than a step, the veins keep their order around the body and
                    // none lands on its neighbour.
                    double a = k / 7.0 * Math.PI * 2 + rng.NextDouble() * 0.4;
                    float len = 50 + (float)rng.NextDouble() * 35;
                    // The length stays below 85, so an end is at most 68 from the middle sideways
                    // and 85 up or down, inside the 160 x 200 canvas.
                    var end = new SKPoint(80 + (float)Math.Cos(a) * len * 0.8f, 100 + (float)Math.Sin(a) * len);
                    // The bend sits about halfway out but half a radian further round, so the
                    // veins all curve the same way.
                    var bend = new SKPoint(80 + (float)Math.Cos(a + 0.5) * len * 0.45f, 100 + (float)Math.Sin(a + 0.5) * len * 0.55f);
                    using var path = Shapes.Curve(new SKPoint(80, 100), bend, end);
                    // The wide dark line goes under the narrow bright one and shows on both sides
                    // as an edge.
                    s.Ink.Line(s.Canvas, path, 1.5f, Palette.Outline);
                    s.Ink.Line(s.Canvas, path, 0.8f, vein);
                }
            });
        }
    }
}
