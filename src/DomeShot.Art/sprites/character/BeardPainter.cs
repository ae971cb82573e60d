/*
 * Draws a character's facial hair, picking the shapes from the design's beard value. Points are in
 * head radii from the head's centre, x forward and y up, and the head frame turns them into
 * pixels, so one set of numbers fits any head size. A design holds a single beard value, and the
 * two public methods answer to different ones: Paint handles the beards under the mouth, Moustache
 * the two styles over it. Calling both for one design is therefore fine, as at most one of them
 * draws.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>Beards on the jaw, under the mouth sprite; moustaches go on the hair layer above it.</summary>
    public static class BeardPainter
    {
        /// <summary>
        /// A value without a case here, such as the two moustaches, draws nothing. Keep new shapes
        /// within 1.9 radii below the centre, where the head canvas of CharacterLayout ends; the
        /// longest beard, Huge, has its lowest point at 1.72.
        /// </summary>
        public static void Paint(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            switch (d.Beard)
            {
                case Beard.Stubble:
                {
                    using var skull = HeadPainter.Skull(f, d.Head);
                    using var jaw = Shapes.Blob(f.P(-0.2f, -0.1f), f.P(0.4f, -0.2f), f.P(0.95f, -0.3f), f.P(0.7f, -0.95f), f.P(0f, -1.05f), f.P(-0.35f, -0.6f));
                    // The jaw blob is drawn generously and then cut to the skull, so the stubble
                    // follows the face's edge and can't spill outside it.
                    using var area = Shapes.Intersect(skull, jaw);
                    // A flat, partly transparent fill without outline lets the skin's shading show
                    // through, so it reads as a shadow and not as a solid beard.
                    Ink.Fill(c, area, Tone.WithAlpha(Tone.Mix(col, d.Skin, 0.3f), 0.4f));
                    break;
                }

                case Beard.Full:
                {
                    using var beard = Shapes.Blob(f.P(-0.22f, -0.05f), f.P(0.2f, -0.3f), f.P(0.7f, -0.26f), f.P(1.0f, -0.38f), f.P(0.86f, -0.9f), f.P(0.36f, -1.24f), f.P(-0.2f, -1.05f), f.P(-0.42f, -0.5f));
                    ink.Toon(c, beard, col, 1f, 0.6f);
                    // The tufts come after the beard so that they lie over its lower edge and
                    // break up the smooth curve.
                    Tufts(s, f, col, new[] { (0.2f, -1.1f), (0.5f, -1.12f), (0.76f, -0.96f) });
                    break;
                }

                case Beard.Goatee:
                {
                    using var g = Shapes.Blob(f.P(0.38f, -0.72f), f.P(0.64f, -0.7f), f.P(0.66f, -1.02f), f.P(0.48f, -1.16f), f.P(0.34f, -0.98f));
                    ink.Toon(c, g, col, 0.8f, 0.5f);
                    break;
                }

                case Beard.Huge:
                {
                    using var beard = Shapes.Blob(f.P(-0.4f, 0f), f.P(0.1f, -0.3f), f.P(0.7f, -0.25f), f.P(1.06f, -0.4f), f.P(1.0f, -1.0f), f.P(0.7f, -1.5f), f.P(0.3f, -1.72f), f.P(-0.16f, -1.5f), f.P(-0.5f, -0.9f));
                    ink.Toon(c, beard, col, 1f, 0.7f);
                    foreach (var (x0, y0, x1, y1) in new[] { (0.2f, -0.9f, 0.26f, -1.4f), (0.55f, -0.9f, 0.58f, -1.3f), (-0.1f, -0.8f, 0f, -1.2f) })
                    {
                        // The middle point is pushed 0.05 forward so the strand bends. The first
                        // one runs from x 0.2 to 0.26, with its middle at 0.23 + 0.05 = 0.28,
                        // ahead of both ends.
                        using var strand = Shapes.Curve(f.P(x0, y0), f.P((x0 + x1) / 2 + 0.05f, (y0 + y1) / 2), f.P(x1, y1));
                        ink.Line(c, strand, 0.5f, Tone.Light(col, 0.8f));
                    }

                    break;
                }

                case Beard.Braided:
                {
                    using var beard = Shapes.Blob(f.P(-0.3f, -0.05f), f.P(0.2f, -0.3f), f.P(0.8f, -0.3f), f.P(1.02f, -0.45f), f.P(0.8f, -0.95f), f.P(0.3f, -1.08f), f.P(-0.2f, -0.95f), f.P(-0.44f, -0.5f));
                    ink.Toon(c, beard, col, 1f, 0.6f);
                    foreach (var x in new[] { 0.2f, 0.58f })
                    {
                        for (int k = 0; k < 3; k++)
                        {
                            // Here y is counted downwards from the centre, unlike in P. The three
                            // knots of a braid sit at 1.1, 1.26 and 1.42 radii, and their width
                            // value shrinks from 0.1 to 0.088 and 0.076, so the braid tapers.
                            using var knot = Shapes.Oval(f.Cx + f.L(x), f.Cy + f.L(1.1f + k * 0.16f), f.L(0.1f - k * 0.012f), f.L(0.09f));
                            ink.Toon(c, knot, col, 0.7f, 0.5f);
                        }

                        // The rectangle is given by its left edge, so x - 0.08 with a width of
                        // 0.16 centres the bead under its braid.
                        using var bead = Shapes.RoundRect(f.Cx + f.L(x - 0.08f), f.Cy + f.L(1.58f), f.L(0.16f), f.L(0.1f), f.L(0.04f));
                        ink.Toon(c, bead, Palette.Gold, 0.5f, 0.6f);
                    }

                    break;
                }

                case Beard.Frost:
                {
                    using var beard = Shapes.Blob(f.P(-0.1f, -0.2f), f.P(0.4f, -0.4f), f.P(0.92f, -0.4f), f.P(0.82f, -0.86f), f.P(0.36f, -1.06f), f.P(-0.14f, -0.8f));
                    ink.Toon(c, beard, col, 0.8f, 0.2f);
                    foreach (var x in new[] { 0.1f, 0.36f, 0.62f })
                    {
                        // Root and tip both drop by a tenth of x, which follows the beard's slope
                        // while the length stays 0.4. At x 0.1 the icicle runs from -0.87 to
                        // -1.27.
                        using var icicle = Shapes.RoundPolygon(2f, f.P(x - 0.08f, -0.86f - x * 0.1f), f.P(x + 0.08f, -0.86f - x * 0.1f), f.P(x, -1.26f - x * 0.1f));
                        ink.Toon(c, icicle, Palette.Ice, 0.6f, 0.8f);
                    }

                    break;
                }
            }
        }

        private static void Tufts(Sketch s, HeadFrame f, SKColor col, (float X, float Y)[] at)
        {
            foreach (var (x, y) in at)
            {
                // The y values are upward like those given to P, hence the minus: -1.1 lands 1.1
                // radii below the centre.
                using var tuft = Shapes.Circle(f.Cx + f.L(x), f.Cy - f.L(y), f.L(0.12f));
                s.Ink.Toon(s.Canvas, tuft, col, 0.8f, 0.4f);
            }
        }

        /// <summary>Moustaches, painted on the hair layer so they sit over the mouth.</summary>
        public static void Moustache(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            if (d.Beard == Beard.Moustache)
            {
                using var m = Shapes.Blob(f.P(0.4f, -0.2f), f.P(0.72f, -0.16f), f.P(0.98f, -0.24f), f.P(0.98f, -0.62f), f.P(0.86f, -0.4f), f.P(0.66f, -0.34f), f.P(0.42f, -0.4f), f.P(0.3f, -0.62f), f.P(0.3f, -0.3f));
                s.Ink.Toon(c, m, d.HairColour, 0.8f, 0.6f);
            }
            else if (d.Beard == Beard.CurledMoustache)
            {
                using var m = new SKPath();
                // One closed outline, running along the top to the front curl, back underneath to
                // the rear curl and home. Each curve starts where the last one ended, so moving an
                // end point reshapes two curves. The last must end on this starting point, or
                // Close would add a straight edge.
                m.MoveTo(f.P(0.66f, -0.18f));
                m.CubicTo(f.P(0.86f, -0.12f), f.P(1.08f, -0.24f), f.P(1.1f, -0.12f));
                m.CubicTo(f.P(1.18f, -0.0f), f.P(1.02f, 0.04f), f.P(1.0f, -0.08f));
                m.CubicTo(f.P(0.96f, -0.32f), f.P(0.76f, -0.36f), f.P(0.64f, -0.3f));
                m.CubicTo(f.P(0.5f, -0.36f), f.P(0.3f, -0.32f), f.P(0.26f, -0.08f));
                m.CubicTo(f.P(0.24f, 0.04f), f.P(0.08f, 0.0f), f.P(0.14f, -0.12f));
                m.CubicTo(f.P(0.2f, -0.24f), f.P(0.46f, -0.12f), f.P(0.66f, -0.18f));
                m.Close();
                s.Ink.Toon(c, m, d.HairColour, 0.8f, 0.6f);
            }
        }
    }
}
