/*
 * Draws the lobby's two sprites with SkiaSharp. The constructor hands Backdrop and Stand to the
 * inherited Add as delegates under their ids; each makes a Sketch of fixed pixel size and gives
 * Sketch.Paint a lambda that draws on its canvas. Nothing carries depth, so later shapes cover
 * earlier ones and the order of the draw calls is the scene's order from far to near. The methods
 * are static and keep no state between calls.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The hub's backdrop (a twilight stadium bowl with floodlights and a pitch strip) and the round stand the
    /// player's figure is shown on.
    /// </summary>
    public sealed class LobbyPainter : SpritePainter
    {
        /// <summary>
        /// Backdrop size in pixels. The masts, tier heights, crowd dots and mowing stripes use
        /// literal numbers laid out for 960 by 540, so a new size means redoing those too.
        /// </summary>
        private const int W = 960, H = 540;
        private static readonly SKColor Top = Tone.Hex("2A2F7A");
        private static readonly SKColor Bottom = Tone.Hex("5C4FC4");
        private static readonly SKColor Stands = Tone.Hex("3A2F86");
        private static readonly SKColor StandsLight = Tone.Hex("4C3FA6");

        public LobbyPainter()
        {
            Add("lobby/backdrop", Backdrop);
            Add("lobby/stand", Stand);
        }

        private static SpriteImage Backdrop()
        {
            return Sketch.Paint(Sketch.Ui("lobby/backdrop", W, H, 0.5f), s =>
            {
                SKCanvas c = s.Canvas;
                using (var sky = new SKPaint { IsAntialias = true })
                {
                    // Null positions spread the two colours evenly, from Top at y 0 to Bottom at y
                    // 540.
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), new[] { Top, Bottom }, null, SKShaderTileMode.Clamp);
                    sky.Shader = shader;
                    c.DrawRect(0, 0, W, H, sky);
                }
                // Floodlight beams from the two masts at the top corners.
                foreach (float x in new[] { 90f, 870f })
                {
                    // Each beam is a triangle from its lamp down to a shared base, x 360 to 600 at
                    // y 421. The stands and pitch must come later, because they cover that base.
                    using var beam = new SKPath();
                    beam.MoveTo(x, 40);
                    beam.LineTo(W * 0.5f - 120, H * 0.78f);
                    beam.LineTo(W * 0.5f + 120, H * 0.78f);
                    beam.Close();
                    using var glow = new SKPaint { IsAntialias = true, Color = Palette.FireCore.WithAlpha(28) };
                    c.DrawPath(beam, glow);
                    Ink.Glow(c, x, 40, 46, Palette.FireCore, 0.8f);
                    using var lamp = Shapes.Circle(x, 40, 14);
                    s.Ink.Toon(c, lamp, Palette.Cream, 0.6f, 0.6f);
                }
                // The bowl of stands, two tiers with crowd dots.
                for (int tier = 0; tier < 2; tier++)
                {
                    // The base lines are 300 and 370. At the picture's sides the tiers span y 260
                    // to 340 and 330 to 410, so the nearer one, drawn second, overlaps the first
                    // by 10 and no sky shows between them.
                    float y = 300 + tier * 70;
                    using var band = new SKPath();
                    band.MoveTo(0, y - 40);
                    band.QuadTo(W * 0.5f, y - 100, W, y - 40);
                    band.LineTo(W, y + 40);
                    band.QuadTo(W * 0.5f, y - 20, 0, y + 40);
                    band.Close();
                    using var fill = new SKPaint { IsAntialias = true, Color = tier == 0 ? Stands : StandsLight };
                    c.DrawPath(band, fill);
                    for (int i = 0; i < 48; i++)
                    {
                        float fx = 10 + i * 20f;
                        float t = fx / W - 0.5f;
                        // The parabola follows the curved rim: 1 - 4t² is near 0 at the sides and
                        // near 1 in the middle, lifting the dots from about y - 22 to y - 80. The
                        // last term then lowers them by 0, 6 or 12 in turn, which breaks the crowd
                        // into three rows.
                        float fy = y - 20 - 60 * (1 - 4 * t * t) + ((i * 7) % 3) * 6;
                        SKColor fan = (i % 4) switch { 0 => Palette.Pink, 1 => Palette.Gold, 2 => Palette.Ice, _ => Palette.Teal };
                        using var dot = new SKPaint { IsAntialias = true, Color = fan.WithAlpha(150) };
                        c.DrawCircle(fx, fy, 4.5f, dot);
                    }
                }
                // The pitch strip with its mowing stripes and the halfway circle.
                using (var pitch = new SKPath())
                {
                    pitch.MoveTo(0, 420);
                    pitch.QuadTo(W * 0.5f, 380, W, 420);
                    pitch.LineTo(W, H);
                    pitch.LineTo(0, H);
                    pitch.Close();
                    using var grass = new SKPaint { IsAntialias = true, Color = Palette.Grass };
                    c.DrawPath(pitch, grass);
                    c.Save();
                    // The stripes are plain rectangles starting at y 380, while the pitch's back
                    // edge curves from 420 up to 400 in the middle; the clip trims them to that
                    // curve.
                    c.ClipPath(pitch, antialias: true);
                    using var stripe = new SKPaint { IsAntialias = true, Color = Palette.GrassDark };
                    // Steps by two, so dark bands start at 0, 160 and so on to 800, with the base
                    // grass showing between them.
                    for (int i = 0; i < 12; i += 2) c.DrawRect(i * 80, 380, 80, 160, stripe);
                    using var line = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
                    c.DrawOval(W * 0.5f, 480, 150, 38, line);
                    c.Restore();
                }
            });
        }

        private static SpriteImage Stand()
        {
            return Sketch.Paint(Sketch.Ui("lobby/stand", 448, 116), s =>
            {
                SKCanvas c = s.Canvas;
                using var shadow = new SKPaint { IsAntialias = true, Color = Palette.ShadowInk.WithAlpha(90) };
                c.DrawOval(230, 78, 206, 30, shadow);
                using var side = new SKPath();
                // A radius of 40 is too large for a height of 58, so Skia scales it to 29 and the
                // ends become half circles. The top oval painted next reaches y 70, leaving a 22
                // pixel rim visible at the front.
                side.AddRoundRect(new SKRect(24, 34, 424, 92), 40, 40);
                s.Ink.Toon(c, side, Palette.GoldDeep, 1f, 1f);
                using var top = new SKPath();
                top.AddOval(new SKRect(24, 14, 424, 70));
                s.Ink.Toon(c, top, Palette.Gold, 1f, 1f);
                s.Ink.Gloss(c, 150, 32, 70, 9, -4f, 0.7f);
            });
        }
    }
}
