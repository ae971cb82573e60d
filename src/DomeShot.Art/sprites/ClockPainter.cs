using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The task window's clock in three layers on the icon grid: the face and its two hands, each hand drawn
    /// pointing to twelve from the sprite's centre so it turns about the face's pin.
    /// </summary>
    public sealed class ClockPainter : SpritePainter
    {
        public const string Face = "icon/clock/face";
        public const string HourHand = "icon/clock/hour";
        public const string MinuteHand = "icon/clock/minute";
        private const float C = IconPainter.Size / 2f;

        public ClockPainter()
        {
            Add(Face, () => IconPainter.Icon(Face, PaintFace));
            Add(HourHand, () => IconPainter.Icon(HourHand, (c, i) => Hand(c, i, 26f, 13f, false)));
            Add(MinuteHand, () => IconPainter.Icon(MinuteHand, (c, i) => Hand(c, i, 38f, 9f, true)));
        }

        private static void PaintFace(SKCanvas c, Ink i)
        {
            using var crown = Shapes.RoundRect(C - 10f, 4f, 20f, 16f, 5f);
            i.Toon(c, crown, Palette.Steel, 0.5f, 0.5f);
            using var face = Shapes.Circle(C, C, 46f);
            i.Toon(c, face, Palette.White, 0.8f, 0f);
            using var rim = Shapes.Circle(C, C, 38f);
            i.Line(c, rim, 0.4f, Palette.Grey);
            using var ticks = new SKPath();
            for (int h = 0; h < 12; h += 3)
            {
                float a = h * MathF.PI / 6f;
                ticks.MoveTo(C + 30f * MathF.Sin(a), C - 30f * MathF.Cos(a));
                ticks.LineTo(C + 36f * MathF.Sin(a), C - 36f * MathF.Cos(a));
            }
            i.Line(c, ticks, 0.8f, Palette.Grey);
        }

        private static void Hand(SKCanvas c, Ink i, float length, float width, bool pin)
        {
            // Rounded bars with the common outline, so the hands read at the countdown's small size.
            using var hand = Shapes.RoundRect(C - width / 2f, C - length, width, length + width / 2f, width / 2f);
            i.Toon(c, hand, HandColour, 0.6f, 0f);
            if (!pin) return;
            using var centre = Shapes.Circle(C, C, 8f);
            i.Toon(c, centre, Palette.Red, 0.5f, 0.5f);
        }

        private static readonly SKColor HandColour = Tone.Hex("3A3566");
    }
}
