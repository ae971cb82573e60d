/*
 * Paints side-view weapons on canvases of one size, with a shared grip line at GripY. The
 * constructor registers a delegate per weapon; each calls Make, which sets up the sketch and its
 * pivot and then hands the canvas and ink to that weapon's method. Those methods layer shapes from
 * back to front, so the order of their calls decides what covers what. Four of them, Hanger, Key,
 * Bat and Cleaver, finish with the shared Grip.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The eight melee weapons as hand-slot attachments ("weapon/club" ... "weapon/razor"): each points forward (+x)
    /// from its pivot at the grip, so the hand bone's rotation aims it.
    /// </summary>
    public sealed class WeaponPainter : SpritePainter
    {
        public const float Ppu = 280f;
        /// <summary>
        /// Lowercased, each entry is the last part of an id registered in the constructor, in the
        /// same order, so a weapon added here needs a registration there as well.
        /// </summary>
        public static readonly string[] Names = { "Club", "Cudgel", "Hanger", "Key", "Bat", "Axe", "Cleaver", "Razor" };

        private const int W = 200, H = 96;
        /// <summary>
        /// GripY places both the artwork and the pivot, but GripX is used for the pivot alone.
        /// Changing GripX therefore moves the holding point along the weapon without moving the
        /// drawing.
        /// </summary>
        private const float GripX = 30, GripY = 48;

        public WeaponPainter()
        {
            Add("weapon/club", () => Make("weapon/club", Club));
            Add("weapon/cudgel", () => Make("weapon/cudgel", Cudgel));
            Add("weapon/hanger", () => Make("weapon/hanger", Hanger));
            Add("weapon/key", () => Make("weapon/key", Key));
            Add("weapon/bat", () => Make("weapon/bat", Bat));
            Add("weapon/axe", () => Make("weapon/axe", Axe));
            Add("weapon/cleaver", () => Make("weapon/cleaver", Cleaver));
            Add("weapon/razor", () => Make("weapon/razor", Razor));
        }

        private static SpriteImage Make(string id, Action<SKCanvas, Ink> paint)
        {
            var sk = Sketch.World(id, W, H, Ppu);
            // The pivot is a fraction of the canvas with y counted upwards, while the canvas
            // counts y downwards, hence the subtraction. The values here give (0.15, 0.5).
            sk.Pivot = new Vector2(GripX / W, 1f - GripY / H);
            return Sketch.Paint(sk, s => paint(s.Canvas, s.Ink));
        }

        /// <summary>
        /// Draws the handle from x 10 to the given end, then slanted wraps over it. Callers run it
        /// last so that it covers the root of the blade or shaft.
        /// </summary>
        private static void Grip(SKCanvas c, Ink i, SKColor colour, float to = 60)
        {
            using var grip = Shapes.Capsule(new SKPoint(10, GripY), new SKPoint(to, GripY), 9, 9);
            i.Toon(c, grip, colour, 0.7f, 0.6f);
            // Wraps start at 18 and step by 12 while they stay below the end minus 4. An end of 60
            // gives four, at 18, 30, 42 and 54; 56 gives three and 72 gives five. As each leans 5
            // px to the right, its foot passes the end by less than 1 px.
            for (float x = 18; x < to - 4; x += 12)
            {
                using var wrap = new SKPath();
                wrap.MoveTo(x, GripY - 8);
                wrap.LineTo(x + 5, GripY + 8);
                i.Line(c, wrap, 0.45f, Tone.Shade(colour, 1.2f));
            }
        }

        private static void Club(SKCanvas c, Ink i)
        {
            using var club = new SKPath();
            // The two long curves mirror each other about GripY, widening from 8 px either side at
            // the grip to 26 at x 180. Change both together to keep the club even.
            club.MoveTo(10, GripY - 8);
            club.CubicTo(80, GripY - 10, 140, GripY - 30, 180, GripY - 26);
            club.CubicTo(198, GripY - 22, 198, GripY + 22, 180, GripY + 26);
            club.CubicTo(140, GripY + 30, 80, GripY + 10, 10, GripY + 8);
            club.Close();
            i.Toon(c, club, Palette.Wood, 1f, 0.8f);
            foreach (var (x, y) in new[] { (140f, GripY - 8), (166f, GripY + 10) })
            {
                using var knot = Shapes.Oval(x, y, 7, 4);
                Ink.Fill(c, knot, Tone.Shade(Palette.Wood, 1.2f));
            }
        }

        private static void Cudgel(SKCanvas c, Ink i)
        {
            using var stick = Shapes.Capsule(new SKPoint(10, GripY), new SKPoint(170, GripY - 4), 9, 14);
            i.Toon(c, stick, Tone.Hex("8A5A3A"), 1f, 0.7f);
            foreach (var x in new[] { 90f, 130f, 166f })
            {
                // The remainder term shifts a knob up or down by its x. At 90 and 130 the
                // remainder is 10, so the shift is 0 and y is 46; at 166 it is 6, so the shift is
                // -2 and y is 44.
                using var knob = Shapes.Circle(x, GripY - 2 + (x % 20 - 10) * 0.5f, 12);
                i.Toon(c, knob, Tone.Hex("8A5A3A"), 0.8f, 0.6f);
            }

            using var band = Shapes.RoundRect(56, GripY - 12, 12, 24, 4);
            i.Toon(c, band, Palette.Steel, 0.6f, 0.8f);
        }

        private static void Hanger(SKCanvas c, Ink i)
        {
            using var blade = new SKPath();
            blade.MoveTo(62, GripY - 8);
            blade.CubicTo(110, GripY - 14, 160, GripY - 26, 192, GripY - 40);
            blade.CubicTo(180, GripY - 10, 140, GripY + 8, 62, GripY + 8);
            blade.Close();
            i.Toon(c, blade, Palette.Steel, 1f, 1f);
            using var guard = Shapes.RoundRect(54, GripY - 20, 14, 40, 6);
            i.Toon(c, guard, Palette.Gold, 0.6f, 0.8f);
            using var bow = new SKPath();
            // With y pointing down, a sweep of 180 degrees from 0 traces the lower half of the
            // oval, so the bow hangs below the grip.
            bow.AddArc(new SKRect(8, GripY - 4, 64, GripY + 34), 0, 180);
            // The wide pass in the default colour comes first; the narrower gold pass on the same
            // path leaves it showing as an outline on both sides.
            i.Line(c, bow, 1.4f);
            i.Line(c, bow, 0.7f, Palette.Gold);
            Grip(c, i, Tone.Hex("7A3E2A"), 56);
        }

        private static void Key(SKCanvas c, Ink i)
        {
            using var shaft = Shapes.RoundRect(10, GripY - 10, 140, 20, 10);
            i.Toon(c, shaft, Palette.Steel, 1f, 1f);
            using var jaw = Shapes.Circle(160, GripY, 30);
            // The cutter runs from x 160 to 210, past the jaw's right edge at 190, so the mouth
            // opens forwards. The shaft stops at 150, short of the mouth, and does not show
            // through it.
            using var mouth = Shapes.RoundRect(160, GripY - 10, 50, 20, 4);
            using var head = Shapes.Minus(jaw, mouth);
            i.Toon(c, head, Palette.Steel, 1f, 1f);
            Grip(c, i, Palette.Red, 60);
        }

        private static void Bat(SKCanvas c, Ink i)
        {
            using var bat = new SKPath();
            bat.MoveTo(12, GripY - 6);
            bat.CubicTo(80, GripY - 8, 120, GripY - 20, 180, GripY - 18);
            bat.CubicTo(196, GripY - 16, 196, GripY + 16, 180, GripY + 18);
            bat.CubicTo(120, GripY + 20, 80, GripY + 8, 12, GripY + 6);
            bat.Close();
            i.Toon(c, bat, Tone.Hex("E8B878"), 1f, 1f);
            // The end knob is drawn before the grip, which then overlaps its right side.
            using var knob = Shapes.Oval(10, GripY, 7, 12);
            i.Toon(c, knob, Tone.Hex("E8B878"), 0.6f, 0.4f);
            Grip(c, i, Tone.Hex("2E2A44"), 60);
        }

        private static void Axe(SKCanvas c, Ink i)
        {
            using var handle = Shapes.Capsule(new SKPoint(10, GripY), new SKPoint(176, GripY), 9, 9);
            i.Toon(c, handle, Palette.Wood, 0.9f, 0.6f);
            // The head is painted after the handle and hides the handle's far end.
            using var head = new SKPath();
            head.MoveTo(140, GripY - 10);
            head.CubicTo(150, GripY - 30, 170, GripY - 42, 190, GripY - 44);
            head.CubicTo(196, GripY - 20, 196, GripY + 20, 190, GripY + 10);
            head.CubicTo(172, GripY + 6, 158, GripY + 10, 140, GripY + 12);
            head.Close();
            i.Toon(c, head, Palette.Steel, 1f, 1f);
            using var edge = Shapes.Curve(new SKPoint(188, GripY - 40), new SKPoint(194, GripY - 14), new SKPoint(189, GripY + 8));
            i.Line(c, edge, 0.6f, Palette.White);
        }

        private static void Cleaver(SKCanvas c, Ink i)
        {
            using var blade = Shapes.RoundPolygon(6f, new SKPoint(70, GripY - 40), new SKPoint(192, GripY - 40), new SKPoint(192, GripY + 6), new SKPoint(70, GripY + 10));
            i.Toon(c, blade, Palette.Steel, 1f, 1f);
            using var hole = Shapes.Circle(176, GripY - 26, 7);
            // The hole is a spot of outline colour on the blade, not a cut, so nothing behind the
            // weapon shows through it.
            Ink.Fill(c, hole, Palette.Outline);
            // The grip runs to 72 because the blade starts at 70, so the two overlap without a
            // gap.
            Grip(c, i, Tone.Hex("5A3A2A"), 72);
        }

        private static void Razor(SKCanvas c, Ink i)
        {
            using var blade = new SKPath();
            blade.MoveTo(70, GripY - 12);
            blade.LineTo(176, GripY - 16);
            blade.QuadTo(194, GripY - 16, 192, GripY);
            blade.LineTo(186, GripY + 8);
            blade.LineTo(70, GripY + 6);
            blade.Close();
            i.Toon(c, blade, Palette.Steel, 1f, 1f);
            using var spine = new SKPath();
            // This highlight runs about 2 px below the blade's back, so it has to follow any
            // change to the two top points.
            spine.MoveTo(74, GripY - 10);
            spine.LineTo(176, GripY - 14);
            i.Line(c, spine, 0.5f, Palette.White);
            using var pin = Shapes.Circle(70, GripY - 2, 8);
            i.Toon(c, pin, Palette.Gold, 0.5f, 0.5f);
            // Coming last, the handle overlaps both the pin and the root of the blade.
            using var handle = Shapes.Capsule(new SKPoint(12, GripY), new SKPoint(66, GripY - 2), 10, 9);
            i.Toon(c, handle, Tone.Hex("2E2A44"), 0.7f, 0.8f);
        }
    }
}
