using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// What the ball super kicks put on and around the match ball: the spiny shell (resting and striking), the rage
    /// ball's glow and the shock ring of the blasts. The glow and the ring are painted light so their emitters' tints
    /// colour them.
    /// </summary>
    public sealed class SuperKickBallPainter : SpritePainter
    {
        private const float Ppu = 100f;

        // The shell is drawn over the ball at the ball's radius (0.35 m) plus 0.32 m: the hole leaves the ball itself in
        // sight, the collar just overlapping its edge.
        private const int ShellSize = 134;
        private const float ShellHole = ShellSize / 2f * 0.35f / 0.67f - 3f;

        private static readonly SKColor Shell = Tone.Hex("7A4A2A");
        private static readonly SKColor Spike = Palette.Silver;

        public SuperKickBallPainter()
        {
            Add("fx/spiny_shell", () => SpinyShell("fx/spiny_shell", false));
            Add("fx/spiny_shell_strike", () => SpinyShell("fx/spiny_shell_strike", true));
            Add("fx/rage_glow", RageGlow);
            Add("fx/blast_ring", BlastRing);
        }

        /// <summary>A studded leather collar around the ball with steel spikes; striking, the spikes grow, glow hot and the collar reddens.</summary>
        private static SpriteImage SpinyShell(string id, bool striking)
        {
            return Sketch.Paint(Sketch.World(id, ShellSize, ShellSize, Ppu), s =>
            {
                var c = s.Canvas;
                const float cx = ShellSize / 2f, cy = ShellSize / 2f;
                const int count = 7;
                if (striking)
                {
                    // A hot halo outside the collar only: the ball inside keeps its own colours.
                    using var halo = Shapes.Circle(cx, cy, 67);
                    using var inside = Shapes.Circle(cx, cy, ShellHole);
                    using var ring = Shapes.Minus(halo, inside);
                    c.Save();
                    c.ClipPath(ring, SKClipOperation.Intersect, true);
                    Ink.Glow(c, cx, cy, 67, Palette.Orange, 0.8f);
                    c.Restore();
                }

                float tip = striking ? 66.5f : 62f;
                SKColor spike = striking ? Tone.Mix(Spike, Palette.FireCore, 0.55f) : Spike;
                for (int k = 0; k < count; k++)
                {
                    // Turned a half-step when striking, so the spin reads even in a still frame.
                    float a = (k + (striking ? 0.5f : 0f)) * MathF.PI * 2f / count - MathF.PI / 2f;
                    const float side = 0.44f;
                    using var thorn = Shapes.RoundPolygon(2.5f,
                        Polar(cx, cy, ShellHole + 3, a - side),
                        Polar(cx, cy, tip, a),
                        Polar(cx, cy, ShellHole + 3, a + side));
                    s.Ink.Toon(c, thorn, spike, 0.8f, 1f);
                }

                using var outer = Shapes.Circle(cx, cy, ShellHole + 10);
                using var hole = Shapes.Circle(cx, cy, ShellHole);
                using var collar = Shapes.Minus(outer, hole);
                s.Ink.Toon(c, collar, striking ? Tone.Mix(Shell, Palette.Red, 0.5f) : Shell, 0.9f, 0.8f);
                for (int k = 0; k < count; k++)
                {
                    float a = (k + 0.5f + (striking ? 0.5f : 0f)) * MathF.PI * 2f / count - MathF.PI / 2f;
                    SKPoint p = Polar(cx, cy, ShellHole + 5f, a);
                    using var stud = Shapes.Circle(p.X, p.Y, 2.6f);
                    s.Ink.Toon(c, stud, Palette.Gold, 0.4f, 1f, false);
                }
            });
        }

        /// <summary>A soft flame lick, light and rising: many of them trail the rage ball.</summary>
        private static SpriteImage RageGlow()
        {
            return Sketch.Paint(Sketch.World("fx/rage_glow", 128, 128, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 64, 70, 64, Palette.White, 0.85f);
                using var lick = Shapes.Blob(new SKPoint(64, 4), new SKPoint(90, 38), new SKPoint(108, 74), new SKPoint(94, 110),
                    new SKPoint(64, 122), new SKPoint(34, 110), new SKPoint(20, 74), new SKPoint(40, 40));
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
                using var p = new SKPaint { IsAntialias = true, MaskFilter = blur };
                using var shader = SKShader.CreateLinearGradient(new SKPoint(64, 122), new SKPoint(64, 4),
                    new[] { Palette.White, Tone.WithAlpha(Palette.Cream, 0.95f), Tone.WithAlpha(Palette.Cream, 0.1f) },
                    new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
                p.Shader = shader;
                c.DrawPath(lick, p);
                Ink.Glow(c, 64, 84, 26, Palette.White, 0.9f);
            });
        }

        /// <summary>The shock wave of a blast: a bright band with a hard front and a soft wake, broken by speed streaks.</summary>
        private static SpriteImage BlastRing()
        {
            return Sketch.Paint(Sketch.World("fx/blast_ring", 256, 256, Ppu), s =>
            {
                var c = s.Canvas;
                const float cx = 128, cy = 128;
                using var wake = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 122,
                    new[] { Palette.White.WithAlpha(0), Tone.WithAlpha(Palette.White, 0.05f), Tone.WithAlpha(Palette.White, 0.55f), Tone.WithAlpha(Palette.White, 0.95f), Palette.White.WithAlpha(0) },
                    new[] { 0f, 0.55f, 0.82f, 0.93f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = wake, IsAntialias = true };
                c.DrawCircle(cx, cy, 122, p);

                using var front = Shapes.Circle(cx, cy, 110);
                s.Ink.Line(c, front, 1.6f, Palette.White);
                var rng = new Random(17);
                for (int k = 0; k < 14; k++)
                {
                    float a = k * MathF.PI * 2f / 14f + (float)rng.NextDouble() * 0.2f;
                    float from = 72f + (float)rng.NextDouble() * 12f;
                    using var streak = new SKPath();
                    SKPoint p0 = Polar(cx, cy, from, a), p1 = Polar(cx, cy, 102, a);
                    streak.MoveTo(p0);
                    streak.LineTo(p1);
                    s.Ink.Line(c, streak, 0.7f, Tone.WithAlpha(Palette.White, 0.8f));
                }
            });
        }

        private static SKPoint Polar(float cx, float cy, float r, float a) => new(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
    }
}
