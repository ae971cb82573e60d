/*
 * Draws one trim-coloured pattern over a torso, chosen by the kit's pattern; a value without a
 * case draws nothing. Shapes are laid out in body units, with y rising from 0 at the bottom of the
 * torso to its length at the top, and BodyFrame turns them into canvas points. Several shapes run
 * past the torso on purpose, and Paint sets no clip itself, so the caller must have the shirt's
 * clip in force before calling.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>The shirt patterns, painted inside the shirt's clip in trim colour.</summary>
    public static class KitPatterns
    {
        public static void Paint(SKCanvas c, Ink ink, BodyFrame b, CharacterGeometry g, Kit kit, CharacterDesign d)
        {
            // Half the torso width plus 30 per cent, so a width of 1 gives w = 0.65 and patterns
            // reach past both sides of the body. Heights are mostly fractions of t, so they follow
            // a longer or shorter torso.
            float w = g.TorsoWidth / 2 * 1.3f, t = g.TorsoLength;
            using var p = new SKPaint { Color = kit.Trim, IsAntialias = true };
            switch (kit.Pattern)
            {
                case KitPattern.Hoops:
                    // Bands 0.06 high with gaps of 0.08. The upper edge, y + 0.06, is passed as
                    // the rectangle's top because canvas y grows downwards. Only the lower edge is
                    // tested against t, so the last band may rise above it.
                    for (float y = 0.14f; y < t; y += 0.14f)
                        c.DrawRect(new SKRect(b.P(-w, 0).X, b.P(0, y + 0.06f).Y, b.P(w, 0).X, b.P(0, y).Y), p);
                    break;
                case KitPattern.Stripes:
                    // Stripes 0.05 wide with gaps of 0.07, carried 0.1 above the torso length so
                    // that they don't stop short at the top.
                    for (float x = -w; x < w; x += 0.12f)
                        c.DrawRect(new SKRect(b.P(x, 0).X, b.P(0, t + 0.1f).Y, b.P(x + 0.05f, 0).X, b.P(0, 0).Y), p);
                    break;
                case KitPattern.Sash:
                {
                    using var sash = Shapes.Polygon(b.P(-w, t * 0.95f), b.P(-w + 0.14f, t * 1.05f), b.P(w, t * 0.2f), b.P(w - 0.14f, t * 0.05f));
                    c.DrawPath(sash, p);
                    break;
                }

                case KitPattern.Half:
                    c.DrawRect(new SKRect(b.P(-w, 0).X, b.P(0, t + 0.1f).Y, b.P(0.0f, 0).X, b.P(0, 0).Y), p);
                    break;
                case KitPattern.Chevron:
                {
                    // The corners run along the upper edge and back along the lower one. Both
                    // edges are 0.18t apart at the sides and in the middle, which keeps the V even
                    // in height.
                    using var chev = Shapes.Polygon(b.P(-w, t * 0.8f), b.P(0.02f, t * 0.45f), b.P(w, t * 0.8f), b.P(w, t * 0.62f), b.P(0.02f, t * 0.27f), b.P(-w, t * 0.62f));
                    c.DrawPath(chev, p);
                    break;
                }

                case KitPattern.Dots:
                    for (float y = 0.16f; y < t; y += 0.12f)
                    for (float x = -w + ((int)(y * 100) % 2) * 0.05f; x < w; x += 0.12f)
                        c.DrawCircle(b.P(x, y), b.L(0.025f), p);
                    break;
                case KitPattern.Flames:
                    for (int k = 0; k < 4; k++)
                    {
                        // Spreads four flames evenly from 0.1 inside one edge to 0.1 inside the
                        // other: with w = 0.5 they stand at -0.4, -0.13, 0.13 and 0.4. The k % 2
                        // term below alternates their size between 0.45t and 0.65t.
                        float x = -w + 0.1f + k * (2 * w - 0.2f) / 3f;
                        using var flame = EffectPainter.FlamePath(b.P(x, 0).X, b.P(0, 0.08f).Y, b.L(0.2f), b.L(t * (0.45f + (k % 2) * 0.2f)));
                        c.DrawPath(flame, p);
                    }

                    break;
                case KitPattern.Frost:
                    foreach (var (x, y, r) in new[] { (0.1f, t * 0.6f, 0.09f), (-0.12f, t * 0.3f, 0.07f), (0.16f, t * 0.22f, 0.05f) })
                        Snowflake(c, ink, b.P(x, y), b.L(r), kit.Trim);
                    break;
                case KitPattern.Stars:
                    foreach (var (x, y, r) in new[] { (0.12f, t * 0.62f, 0.07f), (-0.1f, t * 0.36f, 0.05f), (0.18f, t * 0.24f, 0.04f), (-0.14f, t * 0.78f, 0.035f) })
                    {
                        using var star = Shapes.Star(b.P(x, 0).X, b.P(0, y).Y, b.L(r), b.L(r * 0.42f), 5, -90f, 1f);
                        c.DrawPath(star, p);
                    }

                    break;
                case KitPattern.Claws:
                    for (int k = 0; k < 3; k++)
                    {
                        // Each slash is the same slanted stroke moved 0.08 along, so the three
                        // stay parallel.
                        using var slash = Shapes.Capsule(b.P(-0.1f + k * 0.08f, t * 0.85f), b.P(0.02f + k * 0.08f, t * 0.25f), b.L(0.012f), b.L(0.03f));
                        c.DrawPath(slash, p);
                    }

                    break;
                case KitPattern.Bolt:
                {
                    var top = b.P(-0.1f, t * 0.95f);
                    using var bolt = EffectPainter.BoltPath(top.X, top.Y, b.L(0.26f), b.L(t * 0.75f));
                    c.DrawPath(bolt, p);
                    break;
                }
            }
        }

        /// <summary>
        /// Expects the centre and radius already in canvas units. Three lines through the centre,
        /// 60 degrees apart, give the six arms.
        /// </summary>
        private static void Snowflake(SKCanvas c, Ink ink, SKPoint at, float r, SKColor colour)
        {
            using var flake = new SKPath();
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.PI / 3f;
                flake.MoveTo(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r);
                flake.LineTo(at.X - MathF.Cos(a) * r, at.Y - MathF.Sin(a) * r);
            }

            // The width is a quarter of the radius but at least 2, so flakes with a radius under 8
            // keep lines thick enough to see.
            using var p = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, r * 0.25f), StrokeCap = SKStrokeCap.Round };
            c.DrawPath(flake, p);
        }
    }
}
