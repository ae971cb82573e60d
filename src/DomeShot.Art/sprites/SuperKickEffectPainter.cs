/*
 * Paints four world sprites: a rocket body, its flame trail, a horseshoe magnet and the arcs of
 * its pull. The constructor gives Add an id and a painting delegate for each, and the delegate
 * draws on a Sketch.World canvas of fixed pixel size. The id is written again inside the delegate,
 * so a rename has to touch both places. Shapes are painted back to front, later ones covering
 * earlier ones, with y growing downwards.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>The effect balls' and the magnet's pictures, and the icons of the electric, rocket, magnet and ice super kicks.</summary>
    public sealed class SuperKickEffectPainter : SpritePainter
    {
        private const float Ppu = 100f;

        public SuperKickEffectPainter()
        {
            Add("fx/rocket_ball", RocketBody);
            Add("fx/rocket_trail", RocketTrail);
            Add("fx/magnet", () => Sketch.Paint(Sketch.World("fx/magnet", 128, 128, Ppu), s => Magnet(s.Canvas, s.Ink, 64, 60, 1f)));
            Add("fx/magnet_pull", MagnetPull);
        }

        // Drawn pointing right; the ball sits in the middle as the warhead's core, so the body is hollow there.
        private static SpriteImage RocketBody() => Sketch.Paint(Sketch.World("fx/rocket_ball", 160, 160, Ppu), s => Rocket(s.Canvas, s.Ink, 80, 80, 1f));

        /// <summary>
        /// Points are offsets from (cx, cy) multiplied by k, so the rocket moves and scales as a
        /// whole. At k = 1 and centre 80 the nose tip lies at x = 150 and the fins sweep back to x
        /// = 14, inside the 160 pixel canvas. The fins go first so that the hull hides their roots.
        /// </summary>
        private static void Rocket(SKCanvas c, Ink ink, float cx, float cy, float k)
        {
            using var finTop = Shapes.RoundPolygon(4 * k, new SKPoint(cx - 44 * k, cy - 14 * k), new SKPoint(cx - 66 * k, cy - 40 * k), new SKPoint(cx - 24 * k, cy - 18 * k));
            using var finBottom = Shapes.RoundPolygon(4 * k, new SKPoint(cx - 44 * k, cy + 14 * k), new SKPoint(cx - 66 * k, cy + 40 * k), new SKPoint(cx - 24 * k, cy + 18 * k));
            ink.Toon(c, finTop, Palette.Red, 0.8f, 0.6f);
            ink.Toon(c, finBottom, Palette.Red, 0.8f, 0.6f);
            using var hull = Shapes.Capsule(new SKPoint(cx - 50 * k, cy), new SKPoint(cx + 30 * k, cy), 22 * k, 22 * k);
            ink.Toon(c, hull, Tone.Hex("E8EEF6"), 0.8f, 1f);
            using var nose = Shapes.RoundPolygon(6 * k, new SKPoint(cx + 28 * k, cy - 22 * k), new SKPoint(cx + 70 * k, cy), new SKPoint(cx + 28 * k, cy + 22 * k));
            ink.Toon(c, nose, Palette.Red, 0.8f, 1f);
            using var window = Shapes.Circle(cx + 6 * k, cy, 11 * k);
            ink.Toon(c, window, Palette.Blue, 0.7f, 1f);
        }

        private static SpriteImage RocketTrail() => Sketch.Paint(Sketch.World("fx/rocket_trail", 128, 128, Ppu), s =>
        {
            Ink.Glow(s.Canvas, 84, 64, 48, Palette.Orange, 0.5f);
            // Both flames start at x = 120. The orange one runs back to x = 8, while the yellow
            // one on top stops at 46 and has no outline, which leaves an orange rim and tail.
            using var outer = Shapes.Blob(new SKPoint(120, 64), new SKPoint(70, 36), new SKPoint(8, 64), new SKPoint(70, 92));
            s.Ink.Toon(s.Canvas, outer, Palette.Orange, 0.7f, 0.6f);
            using var inner = Shapes.Blob(new SKPoint(120, 64), new SKPoint(86, 50), new SKPoint(46, 64), new SKPoint(86, 78));
            s.Ink.Toon(s.Canvas, inner, Tone.Hex("FFE36B"), 0.9f, 1f, outline: false);
        });

        private static void Magnet(SKCanvas c, Ink ink, float cx, float cy, float k)
        {
            // A horseshoe opening downwards, toward the ball it pulls.
            using var outer = Shapes.Circle(cx, cy, 46 * k);
            using var inner = Shapes.Circle(cx, cy, 22 * k);
            // The box is 100k wide against the ring's 92k, so subtracting it takes off the whole
            // lower half and leaves an arch cut level at cy.
            using var lower = Shapes.RoundRect(cx - 50 * k, cy, 100 * k, 50 * k, 0f);
            using var ring = Shapes.Minus(outer, inner);
            using var arch = Shapes.Minus(ring, lower);
            // The legs are 24k wide, the ring's own thickness (46k - 22k), and start one pixel
            // above the cut so that no gap shows at the joint.
            using var legLeft = Shapes.RoundRect(cx - 46 * k, cy - 1, 24 * k, 30 * k, 4 * k);
            using var legRight = Shapes.RoundRect(cx + 22 * k, cy - 1, 24 * k, 30 * k, 4 * k);
            ink.Toon(c, arch, Palette.Red, 0.8f, 1f);
            ink.Toon(c, legLeft, Palette.Red, 0.8f, 1f);
            ink.Toon(c, legRight, Palette.Red, 0.8f, 1f);
            using var tipLeft = Shapes.RoundRect(cx - 46 * k, cy + 26 * k, 24 * k, 16 * k, 4 * k);
            using var tipRight = Shapes.RoundRect(cx + 22 * k, cy + 26 * k, 24 * k, 16 * k, 4 * k);
            ink.Toon(c, tipLeft, Tone.Hex("D8DCE8"), 0.8f, 1f);
            ink.Toon(c, tipRight, Tone.Hex("D8DCE8"), 0.8f, 1f);
        }

        private static SpriteImage MagnetPull() => Sketch.Paint(Sketch.World("fx/magnet_pull", 192, 192, Ppu), s =>
        {
            for (int n = 0; n < 3; n++)
            {
                // The arcs narrow as they go down: their ends lie at x = 40 and 152, then 54 and
                // 138, then 68 and 124.
                using var arc = Shapes.Curve(new SKPoint(40 + n * 14, 70 + n * 24), new SKPoint(96, 100 + n * 28), new SKPoint(152 - n * 14, 70 + n * 24));
                s.Ink.Line(s.Canvas, arc, 0.6f, Tone.WithAlpha(Palette.Ice, 0.9f));
            }
        });
    }
}
