/*
 * Draws the versus-screen sprites in code. The constructor registers each id with a delegate, and
 * that delegate opens a sketch of a fixed pixel size and draws in a callback on its canvas. The
 * drawing methods keep no state between calls; they share the side and gold colours, and Panel
 * also relies on Gradient. Coordinates are literal pixels chosen for the size given to Sketch.Ui,
 * so a new size means new coordinates too.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The find-opponent screen: the split search panel (the player's blue half, the opponent's red one), the versus
    /// emblem, the result ball the rows tint, and the frames that mask each avatar.
    /// </summary>
    public sealed class VersusPainter : SpritePainter
    {
        private static readonly SKColor PlayerSide = Tone.Hex("2F6FE0");
        private static readonly SKColor EnemySide = Tone.Hex("D8403A");
        private static readonly SKColor Gold = Tone.Hex("FFC629");

        public VersusPainter()
        {
            Add("ui/versus/panel", Panel);
            Add("ui/versus/emblem", Emblem);
            Add("ui/versus/result", Result);
            // The id appears twice, as the key for Add and as the argument that Mask passes to its
            // sketch, so rename both together.
            Add("ui/versus/mask/round", () => Mask("ui/versus/mask/round", 0.5f));
            Add("ui/versus/mask/tall", () => Mask("ui/versus/mask/tall", 0.22f));
        }

        private static SpriteImage Panel()
        {
            return Sketch.Paint(Sketch.Ui("ui/versus/panel", 960, 540), s =>
            {
                var c = s.Canvas;
                using var left = new SKPath();
                // Both halves use the same slanted edge, from x 540 at the top to 420 at the
                // bottom, so they meet without a gap and the slant crosses the middle, x 480, at
                // half height.
                left.MoveTo(0, 0); left.LineTo(540, 0); left.LineTo(420, 540); left.LineTo(0, 540); left.Close();
                using var right = new SKPath();
                right.MoveTo(540, 0); right.LineTo(960, 0); right.LineTo(960, 540); right.LineTo(420, 540); right.Close();
                Gradient(c, left, Tone.Light(PlayerSide, 1.25f), Tone.Shade(PlayerSide, 1f));
                Gradient(c, right, Tone.Light(EnemySide, 1.2f), Tone.Shade(EnemySide, 1f));
                using var seam = new SKPaint { Color = Gold, StrokeWidth = 14, IsAntialias = true, Style = SKPaintStyle.Stroke };
                // The line starts 4 px above the canvas and ends 4 px below it, which keeps its
                // cut ends out of sight.
                c.DrawLine(540, -4, 420, 544, seam);
                using var rays = new SKPaint { Color = SKColors.White.WithAlpha(22), IsAntialias = true };
                for (int i = 0; i < 12; i++)
                {
                    using var ray = new SKPath();
                    // Rays start 30 degrees apart and are 0.18 radians, about 10 degrees, wide.
                    // Their 900 px reach exceeds the farthest corner, about 561 px from (480,
                    // 250), so their straight ends fall outside the panel.
                    float a0 = i * 30f * MathF.PI / 180f, a1 = a0 + 0.18f;
                    ray.MoveTo(480, 250);
                    ray.LineTo(480 + 900 * MathF.Cos(a0), 250 + 900 * MathF.Sin(a0));
                    ray.LineTo(480 + 900 * MathF.Cos(a1), 250 + 900 * MathF.Sin(a1));
                    ray.Close();
                    c.DrawPath(ray, rays);
                }
            });
        }

        private static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
        {
            // The ramp is fixed to canvas y 0 to 540 and not to the path's bounds, so both halves
            // change at the same rate. It must follow the panel's height.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 540), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(path, paint);
        }

        private static SpriteImage Emblem()
        {
            return Sketch.Paint(Sketch.Ui("ui/versus/emblem", 256, 256), s =>
            {
                var c = s.Canvas;
                using var burst = new SKPath();
                for (int i = 0; i < 16; i++)
                {
                    // Even points lie at radius 122 and odd ones at 88, 22.5 degrees apart, which
                    // gives eight spikes; the first is at (250, 128).
                    float a = i * MathF.PI / 8f, r = i % 2 == 0 ? 122 : 88;
                    float x = 128 + r * MathF.Cos(a), y = 128 + r * MathF.Sin(a);
                    if (i == 0) burst.MoveTo(x, y); else burst.LineTo(x, y);
                }
                burst.Close();
                s.Ink.Toon(c, burst, Gold, 0.8f, 0.8f);
                using var typeface = SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
                using var font = new SKFont(typeface, 110) { Embolden = true };
                using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
                using var outline = new SKPaint { Color = Tone.Hex("1B1530"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeJoin = SKStrokeJoin.Round };
                // The outline goes first because the white fill then covers the inner half of its
                // 14 px stroke, leaving about 7 px around the letters.
                c.DrawText("VS", 128, 166, SKTextAlign.Center, font, outline);
                c.DrawText("VS", 128, 166, SKTextAlign.Center, font, fill);
            });
        }

        private static SpriteImage Result()
        {
            return Sketch.Paint(Sketch.Ui("ui/versus/result", 64, 64), s =>
            {
                using var disk = Shapes.Circle(32, 32, 26);
                // White leaves a multiplying tint's hue unchanged.
                s.Ink.Toon(s.Canvas, disk, SKColors.White, 0.85f, 1f);
            });
        }

        private static SpriteImage Mask(string id, float roundness)
        {
            return Sketch.Paint(Sketch.Ui(id, 256, 256), s =>
            {
                var rect = new SKRect(14, 14, 242, 242);
                // The rectangle is 228 px wide, so 0.5 gives a radius of 114 and a full circle,
                // while 0.22 gives about 50.
                using var frame = Shapes.RoundRect(rect, 228 * roundness);
                using var ring = new SKPaint { Color = Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16 };
                s.Canvas.DrawPath(frame, ring);
                s.Ink.Stroke(s.Canvas, frame, 0.6f);
            });
        }
    }
}
