/*
 * Draws three sprites for the finishing move and registers them with Add in the constructor. The
 * body and the flame are world sketches with a pivot, while the button is a flat 300 by 300
 * interface sketch. Each picture is built up by painting shapes over one another, so the order of
 * the calls decides what lies in front.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>The finishing move's pictures: the charred body left by the bomb, its flames and the round bomb button.</summary>
    public sealed class FatalityPainter : SpritePainter
    {
        private const float Ppu = 100f;
        private static readonly SKColor Char = Tone.Hex("3A3340");
        private static readonly SKColor CharLight = Tone.Hex("5A5263");
        private static readonly SKColor Ember = Tone.Hex("FF7A1A");

        public FatalityPainter()
        {
            Add("fatality/charred_body", CharredBody);
            Add("fatality/flame", Flame);
            Add("fatality/button", Button);
        }

        // Side view like the characters, big head over a small body, burnt through: charcoal with glowing cracks
        // and two startled eyes still blinking out of the soot.
        private static SpriteImage CharredBody()
        {
            var sk = Sketch.World("fatality/charred_body", 130, 210, Ppu);
            // A pivot at height 0 is the bottom edge of the sketch, just below the feet, which end
            // near y 207 of 210, so the body stands on its position.
            sk.Pivot = new Vector2(0.5f, 0f);
            return Sketch.Paint(sk, s =>
            {
                SKCanvas c = s.Canvas;
                Ink.GroundShadow(c, new SKRect(18, 194, 112, 208), 0.45f);
                using var legBack = Shapes.Capsule(new SKPoint(52, 150), new SKPoint(46, 196), 12, 11);
                using var legFront = Shapes.Capsule(new SKPoint(76, 150), new SKPoint(84, 196), 12, 11);
                s.Ink.Toon(c, legBack, Char, 0.9f, 0.4f);
                s.Ink.Toon(c, legFront, Char, 0.9f, 0.4f);
                // The back arm goes in before the torso and the front arm after it, which gives
                // the side view its depth.
                using var armBack = Shapes.Capsule(new SKPoint(44, 112), new SKPoint(24, 146), 10, 9);
                s.Ink.Toon(c, armBack, Char, 0.9f, 0.4f);
                using var torso = Shapes.RoundRect(38, 100, 54, 60, 20);
                s.Ink.Toon(c, torso, Char, 1f, 0.5f);
                using var armFront = Shapes.Capsule(new SKPoint(88, 112), new SKPoint(108, 140), 10, 9);
                s.Ink.Toon(c, armFront, Char, 0.9f, 0.4f);

                using var head = Shapes.Blob(Shapes.Wobble(66, 58, 46, 44, 11, 0.07f, 17));
                s.Ink.Toon(c, head, CharLight, 1f, 0.6f);
                // Singed hair: a few stiff tufts standing up.
                for (int i = 0; i < 4; i++)
                {
                    // The tufts stand at x 44, 59, 74 and 89, with tips leaning 4 left or 5 right
                    // in turn. Their bases at y 22 overlap the head, whose top is near 14, so no
                    // gap opens.
                    float x = 44 + i * 15;
                    using var tuft = Shapes.RoundPolygon(2f, new SKPoint(x - 6, 22), new SKPoint(x + (i % 2 == 0 ? -4 : 5), 4), new SKPoint(x + 6, 22));
                    s.Ink.Toon(c, tuft, Char, 0.8f, 0.3f);
                }

                Crack(s, new SKPoint(48, 118), new SKPoint(60, 132), new SKPoint(54, 146));
                Crack(s, new SKPoint(80, 108), new SKPoint(72, 124));
                Crack(s, new SKPoint(40, 66), new SKPoint(50, 80));

                // The eyes: white, wide, pupils up in shock.
                foreach (float ex in new[] { 58f, 82f })
                {
                    using var eye = Shapes.Oval(ex, 56, 10, 12);
                    s.Ink.Flat(c, eye, Palette.White);
                    // The pupil sits 5 above the eye's centre. Its top at 46.5 stays within the
                    // white, which begins at 44.
                    using var pupil = Shapes.Circle(ex + 1, 51, 4.5f);
                    Ink.Fill(c, pupil, Palette.Outline);
                }
                using var mouth = Shapes.Oval(74, 84, 8, 6);
                s.Ink.Flat(c, mouth, Tone.Hex("1B1530"));
                using var tooth = Shapes.RoundRect(70, 78, 7, 6, 1.5f);
                Ink.Fill(c, tooth, Palette.White);
                // Painted last so that the ember light falls over the torso and the crack running
                // through its left side.
                Ink.Glow(c, 56, 132, 14, Ember, 0.35f);
            });
        }

        private static void Crack(Sketch s, params SKPoint[] points)
        {
            // Joins the points in the order given, so list them from one end of the crack to the
            // other.
            using var crack = Shapes.Curve(points);
            s.Ink.Line(s.Canvas, crack, 0.9f, Ember);
        }

        private static SpriteImage Flame()
        {
            var sk = Sketch.World("fatality/flame", 96, 128, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.1f);
            return Sketch.Paint(sk, s =>
            {
                // The glow has to come first to lie behind the flame.
                Ink.Glow(s.Canvas, 48, 92, 34, Palette.Orange, 0.35f);
                EffectPainter.PaintFlame(s.Canvas, s.Ink, 48, 118, 66, 104);
            });
        }

        // A red round button with a lit bomb on it: the finishing move at a glance.
        private static SpriteImage Button() => Sketch.Paint(Sketch.Ui("fatality/button", 300, 300), s =>
        {
            SKCanvas c = s.Canvas;
            using var shadow = Shapes.Circle(156, 160, 132);
            Ink.Fill(c, shadow, Tone.WithAlpha(Palette.ShadowInk, 0.35f));
            using var rim = Shapes.Circle(150, 150, 134);
            s.Ink.Toon(c, rim, Tone.Hex("B8241F"), 1f, 0.4f);
            // Set 6 higher than the rim and 18 smaller in radius, so 12 pixels of rim show above
            // it and 24 below, which makes the button look raised.
            using var face = Shapes.Circle(150, 144, 116);
            s.Ink.Toon(c, face, Palette.Red, 0.8f, 1f);

            using var bomb = Shapes.Circle(140, 162, 62);
            s.Ink.Toon(c, bomb, Tone.Hex("3B3550"), 1f, 1f);
            s.Ink.Gloss(c, 118, 138, 18, 10);
            using var cap = Shapes.RoundRect(160, 86, 34, 28, 6);
            c.Save();
            // Turns the cap clockwise about its own centre, (160 + 17, 86 + 14). Its top middle
            // then lands near (186, 89), where the fuse starts. The fuse points are already in
            // unturned coordinates, so the rotation must be restored first.
            c.RotateDegrees(40, 177, 100);
            s.Ink.Toon(c, cap, Palette.Steel, 0.8f, 0.8f);
            c.Restore();
            using var fuse = Shapes.Curve(new SKPoint(188, 88), new SKPoint(206, 62), new SKPoint(222, 66));
            s.Ink.Line(c, fuse, 1.1f, Palette.Wood);
            Ink.Glow(c, 224, 62, 30, Palette.FireCore, 0.9f);
            using var spark = Shapes.Star(224, 62, 20, 8, 6);
            s.Ink.Toon(c, spark, Palette.FireCore, 0.5f, 1f);
        });
    }
}
