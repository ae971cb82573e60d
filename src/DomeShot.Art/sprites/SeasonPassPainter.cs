/*
 * Paints the season window's sprites, each from a callback that the constructor registers under
 * its id. Card, RowTag and Bar set slice borders on their sketch before painting it, while the
 * backdrop and the pips are drawn without borders. The boost icons all pass through Boost, which
 * takes the goods drawing as a callback and lays the same arrow over it. The painting methods keep
 * nothing between calls and share only readonly colours, so their order does not matter.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The season window: a teal-to-violet backdrop, the reward cards of the free row (blue) and the paid row (gold),
    /// the level bar and its pips, the row labels, and the four season boosts (a goods icon with a rising arrow).
    /// </summary>
    public sealed class SeasonPassPainter : SpritePainter
    {
        private static readonly SKColor Top = Tone.Hex("2E7FC9");
        private static readonly SKColor Bottom = Tone.Hex("3B2C7E");
        private static readonly SKColor FreeCard = Tone.Hex("4C8FE0");
        private static readonly SKColor PaidCard = Tone.Hex("F2A93B");

        /// <summary>
        /// Each id is written twice, once as the key for Add and once for the sketch or icon, so a
        /// rename has to change both.
        /// </summary>
        public SeasonPassPainter()
        {
            Add("seasonpass/background", Background);
            Add("seasonpass/panel/free", () => Card("seasonpass/panel/free", FreeCard, Tone.Hex("A9D4FF")));
            Add("seasonpass/panel/paid", () => Card("seasonpass/panel/paid", PaidCard, Tone.Hex("FFE08A")));
            Add("seasonpass/row/free", () => RowTag("seasonpass/row/free", Tone.Hex("2F6FC0")));
            Add("seasonpass/row/paid", () => RowTag("seasonpass/row/paid", Palette.Orange));
            Add("seasonpass/bar", () => Bar("seasonpass/bar", Palette.Green, true));
            Add("seasonpass/bar/frame", () => Bar("seasonpass/bar/frame", Tone.Hex("1F1A45"), false));
            Add("seasonpass/level", () => Pip("seasonpass/level", Tone.Hex("5A5680")));
            Add("seasonpass/level/reached", () => Pip("seasonpass/level/reached", Palette.Gold));
            // Coin and Gem need a lambda to fix their position and size, whereas PowerPoints and
            // Respect already have the callback's signature and are passed directly.
            Add("seasonpass/boost/coins", () => Boost("seasonpass/boost/coins", (c, i) => Pictos.Coin(c, i, 54, 70, 40)));
            Add("seasonpass/boost/gems", () => Boost("seasonpass/boost/gems", (c, i) => Pictos.Gem(c, i, 54, 72, 42, Palette.Gem, Palette.GemViolet)));
            Add("seasonpass/boost/power_points", () => Boost("seasonpass/boost/power_points", PowerPoints));
            Add("seasonpass/boost/respect", () => Boost("seasonpass/boost/respect", Respect));
        }

        private static SpriteImage Background()
        {
            return Sketch.Paint(Sketch.Ui("seasonpass/background", 480, 270), s =>
            {
                SKCanvas c = s.Canvas;
                using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 270),
                           new[] { Top, Bottom }, new[] { 0f, 1f }, SKShaderTileMode.Clamp))
                using (var p = new SKPaint { Shader = shader, IsAntialias = true })
                    c.DrawRect(0, 0, 480, 270, p);
                // A warm glow at the upper right and a violet one at the lower left go over the
                // gradient but under the bands, which therefore lighten them too.
                Ink.Glow(c, 380, 40, 130, Tone.Hex("FFD36B"), 0.3f);
                Ink.Glow(c, 70, 230, 120, Tone.Hex("B86BFF"), 0.3f);
                // Slanted light bands, as on a ticket.
                for (int i = 0; i < 5; i++)
                {
                    // Each band is 40 wide, starts 110 after the last and leans 60 to the left on
                    // its way down. For i = 1 it runs from 150-190 at the top to 90-50 at the
                    // bottom. The last one starts at x = 480, the right edge, so only its lower
                    // part shows.
                    using var band = Shapes.Polygon(new SKPoint(40 + i * 110, 0), new SKPoint(80 + i * 110, 0), new SKPoint(-20 + i * 110, 270), new SKPoint(-60 + i * 110, 270));
                    Ink.Fill(c, band, Tone.WithAlpha(Palette.White, 0.05f));
                }
            });
        }

        private static SpriteImage Card(string id, SKColor face, SKColor rim)
        {
            var sketch = Sketch.Ui(id, 160, 180);
            // The order is left, bottom, right, top. The inner panel's left corners end at 20 + 16
            // = 36, inside the 40 border, so stretching the width leaves them round.
            sketch.Slice = new System.Numerics.Vector4(40, 40, 40, 44);
            return Sketch.Paint(sketch, s =>
            {
                Chunky.Body(s.Canvas, s.Ink, new SKRect(8, 6, 152, 170), new ChunkyStyle(face, 24, 10, 6, 0.35f));
                using var inner = Shapes.RoundRect(new SKRect(20, 18, 140, 150), 16);
                // The white is only 16% opaque, so the face colour shows through and the free and
                // paid cards stay distinct.
                Ink.Fill(s.Canvas, inner, Tone.WithAlpha(Palette.White, 0.16f));
                // The stroke is centred on the panel's edge, so 2 of its 4 pixels fall outside the
                // panel and 2 cover the white.
                using var rimPaint = new SKPaint { Color = rim, IsAntialias = true, IsStroke = true, StrokeWidth = 4 };
                s.Canvas.DrawPath(inner, rimPaint);
            });
        }

        private static SpriteImage RowTag(string id, SKColor face)
        {
            var sketch = Sketch.Ui(id, 120, 60);
            // The rounded ends stop at 4 + 20 = 24, within the 28 border, leaving a plain middle
            // of 64 to stretch. With zero top and bottom borders, the height is not divided.
            sketch.Slice = new System.Numerics.Vector4(28, 0, 28, 0);
            return Sketch.Paint(sketch, s =>
            {
                using var tag = Shapes.RoundRect(new SKRect(4, 4, 116, 56), 20);
                s.Ink.Toon(s.Canvas, tag, face, 1f, 0.8f);
            });
        }

        /// <summary>
        /// The fill and its frame share this shape and these borders, so they line up when
        /// stretched to the same size; the gloss goes on the fill alone.
        /// </summary>
        private static SpriteImage Bar(string id, SKColor face, bool gloss)
        {
            var sketch = Sketch.Ui(id, 96, 40);
            sketch.Slice = new System.Numerics.Vector4(20, 0, 20, 0);
            return Sketch.Paint(sketch, s =>
            {
                using var bar = Shapes.RoundRect(new SKRect(4, 4, 92, 36), 14);
                s.Ink.Toon(s.Canvas, bar, face, 1f, 0.8f);
                if (gloss) s.Ink.Gloss(s.Canvas, 48, 13, 34, 3, 0f, 0.5f);
            });
        }

        private static SpriteImage Pip(string id, SKColor face)
        {
            return Sketch.Paint(Sketch.Ui(id, 80, 80), s =>
            {
                // A radius of 32 around the centre of an 80 pixel canvas leaves 8 pixels on each
                // side for the outline.
                using var pip = Shapes.Circle(40, 40, 32);
                s.Ink.Toon(s.Canvas, pip, face, 1f, 1f);
                s.Ink.Gloss(s.Canvas, 30, 26, 10, 5, -35f, 0.6f);
            });
        }

        /// <summary>
        /// Goods should be drawn around x = 54, as the four callers do, to leave the right side to
        /// the arrow.
        /// </summary>
        private static SpriteImage Boost(string id, Action<SKCanvas, Ink> goods)
        {
            return IconPainter.Icon(id, (c, i) =>
            {
                goods(c, i);
                // Drawn after the goods so that it stays on top where they meet; y grows
                // downwards, so going from 112 to 24 points it up.
                Pictos.Arrow(c, i, new SKPoint(100, 112), new SKPoint(100, 24), 34, Palette.Green);
            });
        }

        private static void PowerPoints(SKCanvas c, Ink i)
        {
            using var badge = Shapes.RegularPolygon(54, 70, 42, 6, -90f, 8f);
            i.Toon(c, badge, Palette.Gem, 1f, 1f);
            // The bolt spans x 38 to 70, which centres it on the badge's x of 54. The points
            // follow the zigzag outline in order, and swapping two would make it cross itself.
            using var bolt = Shapes.RoundPolygon(2f, new SKPoint(60, 42), new SKPoint(38, 74), new SKPoint(54, 74), new SKPoint(46, 100), new SKPoint(70, 64), new SKPoint(54, 64));
            Ink.Fill(c, bolt, Palette.White);
        }

        private static void Respect(SKCanvas c, Ink i)
        {
            using var shield = Shapes.Shield(54, 30, 76, 84);
            i.Toon(c, shield, Palette.Red, 1f, 1f);
            // The star shares the shield's x of 54 and is painted second, since the shield would
            // otherwise cover it.
            Pictos.Star(c, i, 54, 68, 20, Palette.Gold);
        }
    }
}
