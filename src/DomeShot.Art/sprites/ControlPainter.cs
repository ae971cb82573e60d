/*
 * Paints the touch controls as separate square sprites. The constructor registers one method per
 * id, and each method passes its id, canvas size and drawing steps to Make, which runs them
 * through Sketch. Coordinates are written directly for that canvas size with y pointing down, so
 * changing a size means reworking the numbers in the same method. No state is shared between the
 * sprites.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>The match's on-screen controls: the joystick's ring and knob, and the symbols on the action buttons.</summary>
    public sealed class ControlPainter : SpritePainter
    {
        public ControlPainter()
        {
            // Each id is written here and again in its method's Make call, so a rename has to
            // touch both.
            Add("ui/control/ring", Ring);
            Add("ui/control/knob", Knob);
            Add("ui/control/jump", Jump);
            Add("ui/control/shoot", Shoot);
            Add("ui/control/boost", Boost);
            Add("ui/control/key", KeyCap);
            Add("ui/control/booster_slot", BoosterSlot);
            Add("ui/control/booster_cooldown", BoosterCooldown);
        }

        private static SpriteImage Make(string id, int size, Action<Sketch> paint) => Sketch.Paint(Sketch.Ui(id, size, size), paint);

        private static SpriteImage Ring() => Make("ui/control/ring", 260, s =>
        {
            var c = s.Canvas;
            using var outer = Shapes.Circle(130, 130, 118);
            using var inner = Shapes.Circle(130, 130, 84);
            // The two areas are filled separately because both fills are translucent: filling the
            // whole outer disc would tint the darker centre blue as well.
            using var band = Shapes.Minus(outer, inner);
            Ink.Fill(c, inner, Tone.WithAlpha(Tone.Hex("1B1530"), 0.22f));
            Ink.Fill(c, band, Tone.WithAlpha(Tone.Hex("2F93F2"), 0.75f));
            s.Ink.Stroke(c, band);
            // Mirrors one arrow tip to both sides. The tips lie 92 to 112 from the centre, inside
            // the band that runs from 84 to 118.
            foreach (float dir in new[] { -1f, 1f })
            {
                using var tip = Shapes.RoundPolygon(4f, new SKPoint(130 + dir * 92, 116), new SKPoint(130 + dir * 112, 130), new SKPoint(130 + dir * 92, 144));
                Ink.Fill(c, tip, Tone.Hex("FFF6E4"));
            }
        });

        private static SpriteImage Knob() => Make("ui/control/knob", 130, s =>
        {
            var c = s.Canvas;
            // Centred 3 above the middle, which leaves 16 pixels free below the disc and 10 above
            // it.
            using var disk = Shapes.Circle(65, 62, 52);
            s.Ink.Toon(c, disk, Tone.Hex("FFF6E4"), 1f, 1f);
            s.Ink.Gloss(c, 46, 42, 14, 8, -30f, 0.8f);
        });

        private static SpriteImage Jump() => Make("ui/control/jump", 112, s =>
        {
            var c = s.Canvas;
            using var arrow = Shapes.RoundPolygon(8f, new SKPoint(56, 14), new SKPoint(98, 56), new SKPoint(74, 56), new SKPoint(74, 96),
                new SKPoint(38, 96), new SKPoint(38, 56), new SKPoint(14, 56));
            s.Ink.Toon(c, arrow, Tone.Hex("FFF6E4"), 1f, 1f);
        });

        private static SpriteImage Shoot() => Make("ui/control/shoot", 112, s =>
        {
            var c = s.Canvas;
            for (int i = 0; i < 3; i++)
            {
                // The streaks sit at y 40, 56 and 72, evenly about the ball's centre. They come
                // first so that the ball covers the rounded end of the middle one, which reaches x
                // 44 while the ball starts at 40.
                using var streak = Shapes.Capsule(new SKPoint(12, 40 + i * 16), new SKPoint(40, 40 + i * 16), 4, 4);
                Ink.Fill(c, streak, Tone.WithAlpha(Tone.Hex("FFF6E4"), 0.85f));
            }
            using var ball = Shapes.Circle(70, 56, 30);
            s.Ink.Toon(c, ball, Tone.Hex("FFFFFF"), 1f, 1f);
            using var patch = Shapes.RegularPolygon(70, 56, 11, 5);
            Ink.Fill(c, patch, Tone.Hex("1B1530"));
        });

        private static SpriteImage Boost() => Make("ui/control/boost", 112, s =>
        {
            var c = s.Canvas;
            using var bolt = Shapes.RoundPolygon(4f, new SKPoint(64, 8), new SKPoint(24, 62), new SKPoint(52, 62), new SKPoint(42, 104),
                new SKPoint(88, 44), new SKPoint(60, 44), new SKPoint(72, 8));
            // The glow goes down before the bolt, or it would wash over the bolt's colour and
            // outline.
            Ink.Glow(c, 56, 56, 44, Tone.Hex("FFC629"), 0.5f);
            s.Ink.Toon(c, bolt, Tone.Hex("FFC629"), 1f, 1f);
        });

        /// <summary>The socket a booster badge sits in: a chunky rounded frame with a lighter top bevel.</summary>
        private static SpriteImage BoosterSlot() => Make("ui/control/booster_slot", 160, s =>
        {
            var c = s.Canvas;
            using var shadow = Shapes.RoundRect(10, 16, 144, 140, 36);
            Ink.Fill(c, shadow, Tone.WithAlpha(Tone.Hex("1B1530"), 0.35f));
            using var frame = Shapes.RoundRect(6, 6, 148, 144, 36);
            s.Ink.Toon(c, frame, Tone.Hex("3D4C8F"), 1f, 1f);
            // The well is inset by 12 from the frame on all four sides, so the frame shows as an
            // even border. The shadow underneath reaches y 156, 6 below the frame.
            using var well = Shapes.RoundRect(18, 18, 124, 120, 28);
            Ink.Fill(c, well, Tone.WithAlpha(Tone.Hex("1B1530"), 0.55f));
            using var bevel = Shapes.RoundRect(22, 10, 116, 10, 5);
            Ink.Fill(c, bevel, Tone.WithAlpha(Tone.Hex("FFFFFF"), 0.35f));
        });

        /// <summary>The shade a cooling booster is covered with, filled radially as the cooldown runs.</summary>
        private static SpriteImage BoosterCooldown() => Make("ui/control/booster_cooldown", 128, s =>
        {
            var c = s.Canvas;
            using var shade = Shapes.RoundRect(6, 6, 116, 116, 28);
            Ink.Fill(c, shade, Tone.WithAlpha(Tone.Hex("1B1530"), 0.68f));
        });

        private static SpriteImage KeyCap() => Make("ui/control/key", 64, s =>
        {
            var c = s.Canvas;
            // Only the blank cap is drawn, with no letter on it. It is dark and slightly
            // see-through, and its outline is added last so the fill cannot cover it.
            using var cap = Shapes.RoundRect(6, 6, 52, 50, 12);
            Ink.Fill(c, cap, Tone.WithAlpha(Tone.Hex("1B1530"), 0.8f));
            s.Ink.Stroke(c, cap);
        });
    }
}
