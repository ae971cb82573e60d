/*
 * Pairs the league board's sprite ids with the functions that paint them. The constructor hands
 * Add an id and a lambda, so the drawing steps sit in the lambda and not in the constructor's own
 * flow. Slots and plates share one helper each and differ in id and colours, while the marker goes
 * through IconPainter with a star. Both helpers set Slice before calling Sketch.Paint, with
 * numbers that follow from the corner curves they draw.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The league board: the bots' slot (cool slate) and the player's (warm gold), the three zone plates (green for
    /// promotion, blue for the places kept, red for the drop), the player's star marker and the league list's
    /// current-league frame.
    /// </summary>
    public sealed class LeagueBoardPainter : SpritePainter
    {
        public const string BotSlot = "league/slot/bot";
        public const string PlayerSlot = "league/slot/player";
        public const string Promotion = "league/zone/promotion";
        public const string Retention = "league/zone/retention";
        public const string Downgrade = "league/zone/downgrade";
        public const string PlayerMarker = "league/marker/player";

        public LeagueBoardPainter()
        {
            // The same constant is the key given to Add and the id given to the sketch, so a new
            // entry must name it twice.
            Add(BotSlot, () => Slot(BotSlot, Tone.Hex("4B4F86"), Tone.Hex("8B93D6")));
            Add(PlayerSlot, () => Slot(PlayerSlot, Tone.Hex("F2A93B"), Tone.Hex("FFE08A")));
            Add(Promotion, () => Plate(Promotion, Palette.Green));
            Add(Retention, () => Plate(Retention, Tone.Hex("3AA2FF")));
            Add(Downgrade, () => Plate(Downgrade, Tone.Hex("E0452F")));
            Add(PlayerMarker, () => IconPainter.Icon(PlayerMarker, (c, i) => Pictos.Star(c, i, 96, 96, 60, Palette.Gold)));
        }

        private static SpriteImage Slot(string id, SKColor face, SKColor rim)
        {
            var sketch = Sketch.Ui(id, 200, 96);
            // The inner panel's corner curves end at 16 + 14 = 30 from the left and start at 74 -
            // 14 = 60 going down, exactly 96 - 36. A larger radius would push them past the
            // 36-unit border.
            sketch.Slice = new System.Numerics.Vector4(36, 36, 36, 36);
            return Sketch.Paint(sketch, s =>
            {
                Chunky.Body(s.Canvas, s.Ink, new SKRect(6, 6, 194, 88), new ChunkyStyle(face, 22, 8, 5, 0.3f));
                using var inner = Shapes.RoundRect(new SKRect(16, 14, 184, 74), 14);
                Ink.Fill(s.Canvas, inner, Tone.WithAlpha(Palette.White, 0.12f));
                using var rimPaint = new SKPaint { Color = rim, IsAntialias = true, IsStroke = true, StrokeWidth = 3 };
                s.Canvas.DrawPath(inner, rimPaint);
            });
        }

        private static SpriteImage Plate(string id, SKColor face)
        {
            var sketch = Sketch.Ui(id, 120, 60);
            // The round ends finish at 4 + 22 = 26 units, just inside 28.
            sketch.Slice = new System.Numerics.Vector4(28, 0, 28, 0);
            return Sketch.Paint(sketch, s =>
            {
                using var tag = Shapes.RoundRect(new SKRect(4, 4, 116, 56), 22);
                s.Ink.Toon(s.Canvas, tag, face, 1f, 0.8f);
                s.Ink.Gloss(s.Canvas, 60, 18, 44, 4, 0f, 0.45f);
            });
        }
    }
}
