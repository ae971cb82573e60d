using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The goal seen from the side, mouth facing right (mirror it for the other end). Every piece shares one canvas and
    /// one pivot, the foot of the front post, so the pieces stack without offsets: "goal/back" (dark inside),
    /// "goal/frame" (back support and ground bar), "goal/net" (mesh, drawn in front of a ball inside),
    /// "goal/crossbar" and "goal/post" (front post); "goal/shadow" is its shadow on the grass in front of the goal line.
    /// The posts, back support and net run on below the ground, so a goal lifted by its size change still stands on
    /// the grass; the pitch's cover in front of the goal hides what is below the grass line.
    /// </summary>
    public sealed class GoalPainter : SpritePainter
    {
        // One pixel is a centimetre of the pitch: the front post stands 3.1 m to the crossbar's centre line (the bar
        // collider is 3.0 to 3.2 m), and the goal is 2.3 m deep from the goal line to the wall behind it.
        private const float Ppu = 100f;
        private const int W = 272;
        private const int H = 418;

        // Key points of the goal in canvas pixels. The feet sink to FootY, 0.7 m under the ground: more than the
        // highest lift of an enlarged goal.
        private const float FrontX = 254, BackTopX = 44, BackGroundX = 24, TopY = 24, GroundY = 334, FootY = 404;

        // The back support keeps its slant under the ground.
        private const float BackFootX = BackGroundX - (BackTopX - BackGroundX) * (FootY - GroundY) / (GroundY - TopY - 4);

        private static readonly SKColor PostWhite = Tone.Hex("F4F6FB");

        public GoalPainter()
        {
            Add("goal/back", Back);
            Add("goal/frame", Frame);
            Add("goal/net", Net);
            Add("goal/crossbar", Crossbar);
            Add("goal/post", Post);
            Add("goal/shadow", Shadow);
        }

        private static Sketch Canvas(string id)
        {
            var sk = Sketch.World(id, W, H, Ppu);
            sk.Pivot = new Vector2(FrontX / W, 1f - GroundY / H);
            return sk;
        }

        private static SKPath Inside()
        {
            return Shapes.Polygon(new SKPoint(FrontX, TopY), new SKPoint(BackTopX, TopY + 4), new SKPoint(BackFootX, FootY), new SKPoint(FrontX, FootY));
        }

        private static SpriteImage Back()
        {
            return Sketch.Paint(Canvas("goal/back"), s =>
            {
                using var inside = Inside();
                using var shader = SKShader.CreateLinearGradient(new SKPoint(BackFootX, 0), new SKPoint(FrontX, 0),
                    new[] { Tone.WithAlpha(Palette.ShadowInk, 0.55f), Tone.WithAlpha(Palette.ShadowInk, 0.15f) }, null, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                s.Canvas.DrawPath(inside, p);
            });
        }

        // Only the half in front of the grass line: the goal lifts and sinks, its shadow stays on the ground.
        private static SpriteImage Shadow()
        {
            return Sketch.Paint(Canvas("goal/shadow"), s =>
            {
                s.Canvas.ClipRect(new SKRect(0, GroundY, W, H));
                Ink.GroundShadow(s.Canvas, new SKRect(BackGroundX - 10, GroundY - 10, FrontX + 18, GroundY + 12), 0.35f);
            });
        }

        private static SpriteImage Frame()
        {
            return Sketch.Paint(Canvas("goal/frame"), s =>
            {
                float r = 8;
                using var support = Shapes.Capsule(new SKPoint(BackTopX, TopY + 4), new SKPoint(BackFootX, FootY), r, r);
                s.Ink.Toon(s.Canvas, support, Tone.Hex("D9DEEA"), 1f, 0.6f);
                using var brace = Shapes.Capsule(new SKPoint(BackTopX + 2, TopY + 30), new SKPoint(FrontX - 60, TopY + 14), 5, 5);
                s.Ink.Toon(s.Canvas, brace, Tone.Hex("C4CADB"), 1f, 0.4f);
            });
        }

        private static SpriteImage Net()
        {
            return Sketch.Paint(Canvas("goal/net"), s =>
            {
                var c = s.Canvas;
                using var inside = Inside();
                c.Save();
                c.ClipPath(inside, SKClipOperation.Intersect, true);
                using var shadow = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowInk, 0.35f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.5f };
                using var mesh = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.92f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.6f };
                const float step = 18f;
                using var lines = new SKPath();
                for (float d = -H; d < W + H; d += step)
                {
                    lines.MoveTo(d, 0);
                    lines.LineTo(d + H * 0.55f, H);
                    lines.MoveTo(d, H);
                    lines.LineTo(d + H * 0.55f, 0);
                }

                c.Translate(1.5f, 2f);
                c.DrawPath(lines, shadow);
                c.Translate(-1.5f, -2f);
                c.DrawPath(lines, mesh);
                c.Restore();
                using var edge = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.95f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f };
                c.DrawPath(inside, edge);
            });
        }

        private static SpriteImage Crossbar()
        {
            return Sketch.Paint(Canvas("goal/crossbar"), s =>
            {
                using var bar = Shapes.Capsule(new SKPoint(BackTopX, TopY + 4), new SKPoint(FrontX, TopY), 9, 10);
                s.Ink.Toon(s.Canvas, bar, PostWhite, 1f, 1f);
                Stripes(s, bar, new SKPoint(BackTopX, TopY + 4), new SKPoint(FrontX, TopY));
            });
        }

        private static SpriteImage Post()
        {
            return Sketch.Paint(Canvas("goal/post"), s =>
            {
                using var post = Shapes.Capsule(new SKPoint(FrontX, TopY), new SKPoint(FrontX, FootY), 10, 10);
                s.Ink.Toon(s.Canvas, post, PostWhite, 1f, 1f);
                Stripes(s, post, new SKPoint(FrontX, TopY), new SKPoint(FrontX, FootY));
                using var cap = Shapes.Circle(FrontX, TopY, 11);
                s.Ink.Toon(s.Canvas, cap, PostWhite, 0.6f, 1f);
            });
        }

        /// <summary>Red bands along a bar, clipped to it, the way goal frames are often painted.</summary>
        private static void Stripes(Sketch s, SKPath bar, SKPoint a, SKPoint b)
        {
            var c = s.Canvas;
            c.Save();
            c.ClipPath(bar, SKClipOperation.Intersect, true);
            using var red = new SKPaint { Color = Tone.Hex("E8453C"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 24 };
            float len = SKPoint.Distance(a, b);
            var dir = new SKPoint((b.X - a.X) / len, (b.Y - a.Y) / len);
            for (float t = 26; t < len - 20; t += 56)
            {
                var p = new SKPoint(a.X + dir.X * t, a.Y + dir.Y * t);
                c.DrawLine(p.X - dir.Y * 14, p.Y + dir.X * 14, p.X + dir.Y * 14, p.Y - dir.X * 14, red);
            }

            c.Restore();
            using var shade = Shapes.Transformed(bar, SKMatrix.Identity);
            s.Ink.ShadeCrescent(c, bar, Tone.WithAlpha(Tone.Hex("5A4C9A"), 0.3f), 8);
            s.Ink.Stroke(c, bar);
        }
    }
}
