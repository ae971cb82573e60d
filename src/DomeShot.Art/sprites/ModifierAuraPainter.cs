/*
 * Draws four small aura sprites, one for each id registered in the constructor. Each method opens
 * a world Sketch at 100 pixels per unit and layers its shapes from back to front: a soft glow or
 * gradient first, then the main body, then small highlights or details. Positions are literal
 * canvas pixels with y running downwards, so resizing a sketch does not move what is drawn on it.
 * The methods are independent of each other and keep no state between calls.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The particles of the match modifiers' auras: the titan's gold shield rings, the immunity bubble, the
    /// impregnable bot's violet crystals and the infected player's green bubbles.
    /// </summary>
    public sealed class ModifierAuraPainter : SpritePainter
    {
        private const float Ppu = 100f;

        public ModifierAuraPainter()
        {
            Add("fx/aura/titan", Titan);
            Add("fx/aura/immunity", Immunity);
            Add("fx/aura/impregnability", Impregnability);
            Add("fx/aura/infection", Infection);
        }

        // A riveted gold hoop: the titan shrugs off the knock-outs.
        private static SpriteImage Titan()
        {
            return Sketch.Paint(Sketch.World("fx/aura/titan", 160, 160, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 80, 80, 78, Palette.GoldDeep, 0.45f);
                using var outer = Shapes.RegularPolygon(80, 80, 66, 8, -90f, 10f);
                using var inner = Shapes.RegularPolygon(80, 80, 44, 8, -90f, 8f);
                // Cutting the smaller octagon out leaves a real hole, so the shading and outline
                // follow both edges and the glow behind shows through the middle.
                using var hoop = Shapes.Minus(outer, inner);
                s.Ink.Toon(c, hoop, Palette.Gold, 1f, 0.9f);
                for (int i = 0; i < 8; i++)
                {
                    // Starts at -90 degrees like the octagons and steps by 45, so the rivets line
                    // up with the hoop's corners. Radius 55 is midway between 44 and 66: rivet 0
                    // lands at (80, 25) and rivet 2 at (135, 80).
                    float a = MathF.PI * 2f * i / 8f - MathF.PI / 2f;
                    using var rivet = Shapes.Circle(80 + MathF.Cos(a) * 55, 80 + MathF.Sin(a) * 55, 5);
                    s.Ink.Toon(c, rivet, Palette.Cream, 0.6f, 0.4f, false);
                }
            });
        }

        // A clear soap bubble with one bright window: nothing gets through it.
        private static SpriteImage Immunity()
        {
            return Sketch.Paint(Sketch.World("fx/aura/immunity", 160, 160, Ppu), s =>
            {
                var c = s.Canvas;
                // The gradient's radius equals the circle's, so the strongest colour falls exactly
                // on the rim. Opacity climbs from 0.05 at the centre to 0.25 at 49 pixels and 0.85
                // at 70, which keeps whatever is behind the middle visible.
                using var shader = SKShader.CreateRadialGradient(new SKPoint(80, 80), 70,
                    new[] { Tone.WithAlpha(Palette.White, 0.05f), Tone.WithAlpha(Palette.Ice, 0.25f), Tone.WithAlpha(Palette.IceDeep, 0.85f) },
                    new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
                using var fill = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawCircle(80, 80, 70, fill);
                using var rim = Shapes.Circle(80, 80, 70);
                s.Ink.Line(c, rim, 0.7f, Tone.WithAlpha(Palette.IceDeep, 0.9f));
                using var window = new SKPath();
                // Angles run clockwise from the right, so 200 to 260 degrees is the upper left.
                // The arc has radius 48 around the bubble's centre, and the dot below sits 40 from
                // it, just inside the arc.
                window.AddArc(new SKRect(32, 32, 128, 128), 200, 60);
                s.Ink.Line(c, window, 1.1f, Palette.White);
                using var dot = Shapes.Circle(56, 48, 6);
                Ink.Fill(c, dot, Palette.White);
            });
        }

        // A faceted violet crystal: the bot is hard as stone for a while.
        private static SpriteImage Impregnability()
        {
            return Sketch.Paint(Sketch.World("fx/aura/impregnability", 128, 160, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 64, 80, 62, Palette.GemViolet, 0.5f);
                using var gem = Shapes.RoundPolygon(4f, new SKPoint(64, 10), new SKPoint(108, 62), new SKPoint(64, 150), new SKPoint(20, 62));
                s.Ink.Toon(c, gem, Palette.GemViolet, 1f, 0.8f);
                // Shares the gem's middle line x 64 and its widest height y 62, but is 16 pixels
                // narrower on either side, so a dark border of gem stays around the lit face.
                using var facet = Shapes.Polygon(new SKPoint(64, 22), new SKPoint(92, 62), new SKPoint(64, 70), new SKPoint(36, 62));
                Ink.Fill(c, facet, Tone.Light(Palette.GemViolet, 0.6f));
                using var spark = Shapes.Star(48, 44, 9, 3, 4, 0f);
                Ink.Fill(c, spark, Palette.White);
            });
        }

        // A sickly green bubble with darker spots, rising off the infected player.
        private static SpriteImage Infection()
        {
            return Sketch.Paint(Sketch.World("fx/aura/infection", 128, 128, Ppu), s =>
            {
                var c = s.Canvas;
                // The one base colour for the glow, the body and the spots; the spots are derived
                // from it by Tone.Shade, so changing it recolours the whole bubble together.
                SKColor green = Tone.Hex("8BD630");
                Ink.Glow(c, 64, 64, 60, green, 0.4f);
                using var blob = Shapes.Blob(Shapes.Wobble(64, 66, 44, 40, 9, 0.08f, 21));
                s.Ink.Toon(c, blob, green, 1f, 0.8f);
                SKColor spot = Tone.Shade(green, 0.9f);
                using var a = Shapes.Circle(50, 76, 8);
                using var b = Shapes.Circle(78, 84, 5);
                // Named d because c is already the canvas in this lambda.
                using var d = Shapes.Circle(82, 56, 6);
                Ink.Fill(c, a, spot);
                Ink.Fill(c, b, spot);
                Ink.Fill(c, d, spot);
                using var shine = Shapes.Oval(48, 46, 10, 6);
                Ink.Fill(c, shine, Tone.WithAlpha(Palette.White, 0.85f));
            });
        }
    }
}
