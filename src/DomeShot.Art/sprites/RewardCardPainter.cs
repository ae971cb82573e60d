using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The cards of a box opening: a deep violet card with a warm light in its middle and a gold rim, the ad
    /// offer's card in blue, and the light rays that burst behind a card's icon as it lands.
    /// </summary>
    public sealed class RewardCardPainter : SpritePainter
    {
        public RewardCardPainter()
        {
            Add("reward/card", () => Card("reward/card", Tone.Hex("4B2C91"), Tone.Hex("FFC629")));
            Add("reward/card/ads", () => Card("reward/card/ads", Tone.Hex("2364C8"), Tone.Hex("7FE3FF")));
            Add("fx/rays", Rays);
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
                var inner = new SKRect(rect.Left + 14, rect.Top + 14, rect.Right - 14, rect.Bottom - 26);
                using var light = SKShader.CreateRadialGradient(new SKPoint(inner.MidX, inner.MidY - 6), inner.Width * 0.55f,
                    new[] { Tone.WithAlpha(Tone.Light(face, 1.6f), 0.85f), Tone.WithAlpha(face, 0f) }, SKShaderTileMode.Clamp);
                using var lightPaint = new SKPaint { Shader = light, IsAntialias = true };
                using var innerPath = Shapes.RoundRect(inner, 24);
                c.DrawPath(innerPath, lightPaint);
                using var trim = new SKPaint { Color = rim, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline * 0.9f };
                c.DrawPath(innerPath, trim);
            });
        }

        private static SpriteImage Rays()
        {
            return Sketch.Paint(Sketch.Ui("fx/rays", 256, 256), s =>
            {
                var c = s.Canvas;
                const int count = 12;
                using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                    new[] { SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                for (int i = 0; i < count; i++)
                {
                    float a = i * MathF.PI * 2f / count;
                    float half = MathF.PI / count * 0.45f;
                    using var ray = new SKPath();
                    ray.MoveTo(128, 128);
                    ray.LineTo(128 + MathF.Cos(a - half) * 128, 128 + MathF.Sin(a - half) * 128);
                    ray.LineTo(128 + MathF.Cos(a + half) * 128, 128 + MathF.Sin(a + half) * 128);
                    ray.Close();
                    c.DrawPath(ray, p);
                }
            });
        }
    }
}
