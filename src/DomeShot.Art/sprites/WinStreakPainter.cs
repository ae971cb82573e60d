/*
 * Registers the win streak's seven sprites by id, each with a lambda that paints it, so the
 * constructor itself draws nothing. Sprites that stand for two states of one thing share a method
 * and a canvas size, differing only in colour and a flag, which lets one replace the other without
 * shifting. Coordinates are fixed canvas pixels, so resizing a canvas means moving its shapes by
 * hand.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The win streak's pieces: the lobby's cards (empty slate and won violet with a gold star), the bar's balls
    /// (cold grey and burning), the fire over a lit ball, and the sliced bar with its hot fill.
    /// </summary>
    public sealed class WinStreakPainter : SpritePainter
    {
        private static readonly SKColor Slate = Tone.Hex("5A5680");
        private static readonly SKColor Won = Tone.Hex("8D4DE8");

        public WinStreakPainter()
        {
            Add("winstreak/card_empty", () => Card("winstreak/card_empty", Slate, false));
            Add("winstreak/card_won", () => Card("winstreak/card_won", Won, true));
            Add("winstreak/ball_off", () => Ball("winstreak/ball_off", Tone.Hex("8E92AC"), false));
            Add("winstreak/ball_on", () => Ball("winstreak/ball_on", Palette.Orange, true));
            Add("winstreak/fire", Fire);
            Add("winstreak/bar_back", () => Bar("winstreak/bar_back", Tone.Hex("3A335E")));
            Add("winstreak/bar_fill", () => Bar("winstreak/bar_fill", Palette.Orange));
        }

        private static SpriteImage Card(string id, SKColor face, bool won)
        {
            return Sketch.Paint(Sketch.Ui(id, 96, 128), s =>
            {
                Chunky.Body(s.Canvas, s.Ink, new SKRect(8, 6, 88, 120), new ChunkyStyle(face, 16, 8, 6, 0.35f));
                if (won) Pictos.Star(s.Canvas, s.Ink, 48, 60, 26, Palette.Gold);
                else
                {
                    // The empty slot has the same centre, (48, 60), as the won card's gold star,
                    // so the star appears in place when the card changes.
                    using var slot = Shapes.Star(48, 60, 24, 11, 5, -90f, 2f);
                    Ink.Fill(s.Canvas, slot, Tone.Hex("454069"));
                }
            });
        }

        private static SpriteImage Ball(string id, SKColor face, bool lit)
        {
            return Sketch.Paint(Sketch.Ui(id, 128, 128), s =>
            {
                SKCanvas c = s.Canvas;
                // The glow goes down before the ball, which then covers its middle. Reaching 58
                // pixels against the ball's 44, it leaves a halo of 14 and stops 6 short of the
                // canvas edge.
                if (lit) Ink.Glow(c, 64, 64, 58, Palette.FireCore, 0.55f);
                using var ball = Shapes.Circle(64, 64, 44);
                s.Ink.Toon(c, ball, face, 1f, 1f);
                using var seam = Shapes.Curve(new SKPoint(30, 52), new SKPoint(64, 40), new SKPoint(98, 52));
                s.Ink.Line(c, seam, 0.6f, lit ? Palette.FireCore : Tone.Hex("B9BDD3"));
                s.Ink.Gloss(c, 48, 46, 12, 7, -35f, lit ? 0.9f : 0.5f);
            });
        }

        private static SpriteImage Fire()
        {
            return Sketch.Paint(Sketch.Ui("winstreak/fire", 128, 160), s =>
            {
                // Painted first so the flame lies on top of its own glow.
                Ink.Glow(s.Canvas, 64, 100, 50, Palette.Fire, 0.45f);
                EffectPainter.PaintFlame(s.Canvas, s.Ink, 64, 150, 96, 140);
            });
        }

        private static SpriteImage Bar(string id, SKColor face)
        {
            var sketch = Sketch.Ui(id, 192, 64);
            // The slice borders must hold the whole rounded ends, or stretching would distort
            // them. The bar starts at x 4 with a radius of 24, so its curve ends at 28; on the
            // right it begins at 188 - 24 = 164, which is 192 - 28.
            sketch.Slice = new System.Numerics.Vector4(28, 0, 28, 0);
            return Sketch.Paint(sketch, s =>
            {
                var rect = new SKRect(4, 6, 188, 58);
                using var bar = Shapes.RoundRect(rect, 24);
                s.Ink.Toon(s.Canvas, bar, face, 1f, 0.8f);
                s.Ink.Gloss(s.Canvas, 96, 18, 70, 4, 0f, 0.5f);
            });
        }
    }
}
