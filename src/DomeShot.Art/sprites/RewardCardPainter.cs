/*
 * Draws two interface cards from one recipe, differing only in id, face and rim colour. The
 * constructor registers a paint callback under each id; Card then sets the slice borders and
 * paints in layers: body, light, rim.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The cards of a box opening: a deep violet card with a warm light in its middle and a gold rim, and the ad
    /// offer's card in blue.
    /// </summary>
    public sealed class RewardCardPainter : SpritePainter
    {
        public RewardCardPainter()
        {
            Add("reward/card", () => Card("reward/card", Tone.Hex("4B2C91"), Tone.Hex("FFC629")));
            Add("reward/card/ads", () => Card("reward/card/ads", Tone.Hex("2364C8"), Tone.Hex("7FE3FF")));
        }

        private static SpriteImage Card(string id, SKColor face, SKColor rim)
        {
            var sketch = Sketch.Ui(id, 192, 240);
            sketch.Slice = new Vector4(64, 72, 64, 72);
            return Sketch.Paint(sketch, s =>
            {
                var c = s.Canvas;
                var rect = new SKRect(8, 6, 184, 226);
                Chunky.Body(c, s.Ink, rect, new ChunkyStyle(face, 34, 12, 10, 0.2f));
                // The bottom inset is 26 against 14 elsewhere, so the panel runs from 20 to 200
                // down a body that ends at 226.
                var inner = new SKRect(rect.Left + 14, rect.Top + 14, rect.Right - 14, rect.Bottom - 26);
                // The radius is 148 * 0.55 = 81.4 around (96, 104), so the light fades out before
                // the top and bottom edges, while the sides, 74 away, cut it off still faint.
                using var light = SKShader.CreateRadialGradient(new SKPoint(inner.MidX, inner.MidY - 6), inner.Width * 0.55f,
                    new[] { Tone.WithAlpha(Tone.Light(face, 1.6f), 0.85f), Tone.WithAlpha(face, 0f) }, SKShaderTileMode.Clamp);
                using var lightPaint = new SKPaint { Shader = light, IsAntialias = true };
                using var innerPath = Shapes.RoundRect(inner, 24);
                c.DrawPath(innerPath, lightPaint);
                using var trim = new SKPaint { Color = rim, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline * 0.9f };
                c.DrawPath(innerPath, trim);
            });
        }
    }
}
