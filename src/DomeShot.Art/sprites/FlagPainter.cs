/*
 * Turns a table of countries into flag sprites on a shared waving card. The constructor registers
 * a delegate for each row, plus one for an unknown country. When a delegate runs, Paint makes a
 * sketch, shapes the card with Wavy, clips to it and lets the row's action draw through a new
 * FlagCanvas. Shading and the outline then go on top, so a row only has to describe the flat flag.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// Country flags drawn from their geometry on a rounded, softly waving card: "flag/&lt;iso&gt;" with the two-letter code
    /// in lower case, plus "flag/none" for an unknown country. <see cref="Countries"/> lists the codes with their continents.
    /// </summary>
    public sealed class FlagPainter : SpritePainter
    {
        /// <summary>
        /// The flag's size without its margin. Keep it at 3:2, because FlagCanvas has cross widths
        /// and a tilt angle worked out for that shape.
        /// </summary>
        public const int W = 120, H = 80;

        /// <summary>
        /// Iso goes through ArtIds.Flag to make the sprite id. Paint holds the drawing steps and
        /// gets a canvas measured in fractions, so it need not know the pixel size.
        /// </summary>
        public sealed record Country(string Iso, string Continent, Action<FlagCanvas> Paint);

        private static SKColor C(string hex) => Tone.Hex(hex);

        /// <summary>
        /// Colours shared between rows. A row that needs its own shade calls C with a hex value
        /// instead, so changing one of these alters all the flags that name it.
        /// </summary>
        private static readonly SKColor Red = C("E3262E"), White = C("FFFFFF"), Blue = C("1F4FB8"), Navy = C("1B2F7A"), Green = C("16A047"),
            Yellow = C("FFD21F"), Black = C("1E1B2E"), Orange = C("FF8A1F"), Sky = C("6FC3F0"), DarkRed = C("B01E2F");

        /// <summary>
        /// Steps within a row run in order and cover one another, so the field or bands come first
        /// and emblems last. A new row needs a code of its own, since the code becomes the id.
        /// </summary>
        public static readonly Country[] Countries =
        {
            new("de", "EU", f => f.H(Black, Red, Yellow)),
            new("fr", "EU", f => f.V(Blue, White, Red)),
            new("it", "EU", f => f.V(Green, White, Red)),
            new("es", "EU", f => { f.HRatio(new[] { Red, Yellow, Red }, new[] { 1f, 2f, 1f }); f.Rect(0.22f, 0.36f, 0.1f, 0.28f, DarkRed); }),
            new("gb", "EU", f => f.Union(Navy)),
            new("pt", "EU", f => { f.VRatio(new[] { Green, Red }, new[] { 2f, 3f }); f.Disc(0.4f, 0.5f, 0.17f, Yellow); f.Disc(0.4f, 0.5f, 0.1f, Red); }),
            new("nl", "EU", f => f.H(Red, White, Blue)),
            new("be", "EU", f => f.V(Black, Yellow, Red)),
            new("pl", "EU", f => f.H(White, Red)),
            new("ru", "EU", f => f.H(White, Blue, Red)),
            new("ua", "EU", f => f.H(Blue, Yellow)),
            new("se", "EU", f => f.Nordic(Blue, Yellow, null)),
            new("no", "EU", f => f.Nordic(Red, White, Navy)),
            new("fi", "EU", f => f.Nordic(White, Navy, null)),
            new("dk", "EU", f => f.Nordic(Red, White, null)),
            new("is", "EU", f => f.Nordic(Blue, White, Red)),
            new("ch", "EU", f => { f.Fill(Red); f.Rect(0.42f, 0.2f, 0.16f, 0.6f, White); f.Rect(0.3f, 0.4f, 0.4f, 0.2f, White); }),
            new("at", "EU", f => f.H(Red, White, Red)),
            // The small shield at the hoist: blue, with a white peak.
            new("si", "EU", f =>
            {
                f.H(White, Blue, Red);
                // A square down to y 0.36, continued by a triangle with its point at 0.46, makes
                // the shield. The triangle starts exactly where the square ends, so move the two
                // together.
                f.Rect(0.2f, 0.16f, 0.16f, 0.2f, Blue);
                f.Triangle(0.2f, 0.36f, 0.36f, 0.36f, 0.28f, 0.46f, Blue);
                // Lies wholly inside the blue square and must be drawn after it.
                f.Triangle(0.22f, 0.34f, 0.34f, 0.34f, 0.28f, 0.22f, White);
            }),
            new("ie", "EU", f => f.V(Green, White, Orange)),
            new("cz", "EU", f => { f.H(White, Red); f.Triangle(0, 0, 0.5f, 0.5f, 0, 1, Blue); }),
            new("gr", "EU", f => { f.Stripes(Blue, White, 9); f.Rect(0, 0, 0.4f, 5f / 9f, Blue); f.Rect(0.16f, 0, 0.08f, 5f / 9f, White); f.Rect(0, 2f / 9f, 0.4f, 1f / 9f, White); }),
            new("tr", "AS", f => { f.Fill(Red); f.Crescent(0.38f, 0.5f, 0.24f, White, Red); f.Star(0.6f, 0.5f, 0.1f, White); }),
            new("ro", "EU", f => f.V(Blue, Yellow, Red)),
            new("hu", "EU", f => f.H(Red, White, Green)),
            new("hr", "EU", f => { f.H(Red, White, Blue); f.Checker(0.5f, 0.5f, 0.26f, Red, White); }),
            new("rs", "EU", f => { f.H(Red, Blue, White); f.Disc(0.34f, 0.45f, 0.14f, DarkRed); }),
            new("us", "NA", f => { f.Stripes(Red, White, 13); f.Rect(0, 0, 0.42f, 7f / 13f, Navy); f.StarGrid(0.02f, 0.04f, 0.38f, 7f / 13f - 0.08f, 5, 4, White); }),
            new("ca", "NA", f => { f.VRatio(new[] { Red, White, Red }, new[] { 1f, 2f, 1f }); f.Leaf(0.5f, 0.5f, 0.22f, Red); }),
            new("mx", "NA", f => { f.V(Green, White, Red); f.Disc(0.5f, 0.5f, 0.12f, C("9A6B3A")); }),
            new("br", "SA", f => { f.Fill(Green); f.Diamond(0.5f, 0.5f, 0.42f, 0.38f, Yellow); f.Disc(0.5f, 0.5f, 0.2f, Navy); f.Band(0.5f, 0.5f, 0.2f, White); }),
            new("ar", "SA", f => { f.H(Sky, White, Sky); f.Sun(0.5f, 0.5f, 0.1f, Yellow); }),
            new("co", "SA", f => f.HRatio(new[] { Yellow, Blue, Red }, new[] { 2f, 1f, 1f })),
            new("cl", "SA", f => { f.H(White, Red); f.Rect(0, 0, 0.34f, 0.5f, Blue); f.Star(0.17f, 0.25f, 0.1f, White); }),
            new("uy", "SA", f => { f.Stripes(White, Blue, 9); f.Rect(0, 0, 0.4f, 5f / 9f, White); f.Sun(0.2f, 0.28f, 0.1f, Yellow); }),
            new("jp", "AS", f => { f.Fill(White); f.Disc(0.5f, 0.5f, 0.24f, C("D3183B")); }),
            new("kr", "AS", f => { f.Fill(White); f.Taeguk(0.5f, 0.5f, 0.2f, C("CD2E3A"), C("0047A0")); }),
            new("cn", "AS", f => { f.Fill(Red); f.Star(0.17f, 0.27f, 0.13f, Yellow); f.Star(0.33f, 0.12f, 0.04f, Yellow); f.Star(0.4f, 0.22f, 0.04f, Yellow); f.Star(0.4f, 0.37f, 0.04f, Yellow); f.Star(0.33f, 0.47f, 0.04f, Yellow); }),
            new("in", "AS", f => { f.H(C("FF9933"), White, C("138808")); f.Wheel(0.5f, 0.5f, 0.12f, Navy); }),
            new("id", "AS", f => f.H(Red, White)),
            new("vn", "AS", f => { f.Fill(Red); f.Star(0.5f, 0.5f, 0.22f, Yellow); }),
            new("th", "AS", f => f.HRatio(new[] { Red, White, Navy, White, Red }, new[] { 1f, 1f, 2f, 1f, 1f })),
            new("kz", "AS", f => { f.Fill(C("00AFCA")); f.Sun(0.5f, 0.45f, 0.13f, Yellow); }),
            new("ph", "AS", f => { f.H(C("0038A8"), C("CE1126")); f.Triangle(0, 0, 0.45f, 0.5f, 0, 1, White); f.Sun(0.15f, 0.5f, 0.08f, Yellow); }),
            new("ae", "AS", f => { f.H(C("00732F"), White, Black); f.Rect(0, 0, 0.26f, 1f, Red); }),
            new("sa", "AS", f => { f.Fill(C("006C35")); f.Rect(0.22f, 0.66f, 0.56f, 0.06f, White); f.Rect(0.25f, 0.3f, 0.5f, 0.16f, White); }),
            new("au", "OC", f => { f.Fill(Navy); f.UnionCanton(); f.Star(0.25f, 0.76f, 0.1f, White, 7); f.Star(0.76f, 0.26f, 0.05f, White, 7); f.Star(0.66f, 0.52f, 0.05f, White, 7); f.Star(0.86f, 0.44f, 0.05f, White, 7); f.Star(0.76f, 0.78f, 0.05f, White, 7); }),
            new("nz", "OC", f => { f.Fill(Navy); f.UnionCanton(); foreach (var (x, y) in new[] { (0.76f, 0.22f), (0.66f, 0.48f), (0.86f, 0.42f), (0.76f, 0.76f) }) { f.Star(x, y, 0.065f, White); f.Star(x, y, 0.04f, Red); } }),
            new("ng", "AF", f => f.V(Green, White, Green)),
            new("eg", "AF", f => { f.H(Red, White, Black); f.Disc(0.5f, 0.5f, 0.09f, C("C09300")); }),
            new("ma", "AF", f => { f.Fill(C("C1272D")); f.StarOutline(0.5f, 0.5f, 0.22f, C("006233")); }),
            new("cm", "AF", f => { f.V(C("007A5E"), C("CE1126"), C("FCD116")); f.Star(0.5f, 0.5f, 0.1f, C("FCD116")); }),
            new("sn", "AF", f => { f.V(C("00853F"), C("FDEF42"), C("E31B23")); f.Star(0.5f, 0.5f, 0.1f, C("00853F")); }),
            new("gh", "AF", f => { f.H(C("CE1126"), C("FCD116"), C("006B3F")); f.Star(0.5f, 0.5f, 0.12f, Black); }),
            new("za", "AF", f => f.SouthAfrica()),
            new("ci", "AF", f => f.V(Orange, White, Green)),
        };

        public FlagPainter()
        {
            foreach (var country in Countries)
            {
                var k = country;
                // The key given to Add and the name of the sketch both come from ArtIds.Flag, so
                // they cannot drift apart.
                Add(ArtIds.Flag(k.Iso), () => Paint(ArtIds.Flag(k.Iso), k.Paint));
            }

            // A grey card with a white disc, built by the same Paint so that it matches the real
            // flags in size and finish.
            Add("flag/none", () => Paint("flag/none", f => { f.Fill(C("B9C0D6")); f.Disc(0.5f, 0.5f, 0.22f, White); }));
        }

        private static SpriteImage Paint(string id, Action<FlagCanvas> paint)
        {
            // The sketch is 136 by 96, which leaves 8 pixels on each side for the wave, the
            // outline and the shadow.
            return Sketch.Paint(Sketch.Ui(id, W + 16, H + 16, 1f), s =>
            {
                var c = s.Canvas;
                var rect = new SKRect(8, 8, 8 + W, 8 + H);
                // One path serves as the shadow's shape, both clips and the outline, so these stay
                // aligned when the card's form changes.
                using var card = Wavy(rect);
                using (var sp = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowInk, 0.35f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
                {
                    // Shifted 1 right and 4 down. It is painted before the flag, so only the part
                    // sticking out from under the card stays visible.
                    using var shadow = Shapes.Transformed(card, SKMatrix.CreateTranslation(1, 4));
                    c.DrawPath(shadow, sp);
                }

                c.Save();
                // The card is in sketch coordinates, so the clip has to be set before the move to
                // the flag's corner. The other way round it would sit 8 pixels too far right and
                // down.
                c.ClipPath(card, SKClipOperation.Intersect, true);
                c.Translate(rect.Left, rect.Top);
                paint(new FlagCanvas(c, W, H));
                // Undoes both the clip and the move, because the shading below uses sketch
                // coordinates again and sets the clip anew.
                c.Restore();
                // The wave: light on the crests, shade in the troughs, one gloss at the top left.
                c.Save();
                c.ClipPath(card, SKClipOperation.Intersect, true);
                // Both end points have y 0, so the shade changes only from left to right. A stop p
                // lies at x = 8 + 120 * p, which puts the dark trough of 0.42 at about x 58. The
                // lists of colours and stops must keep the same length, six each.
                using var wave = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
                    new[] { Tone.WithAlpha(SKColors.White, 0.22f), SKColors.Transparent, Tone.WithAlpha(Palette.ShadowInk, 0.2f), SKColors.Transparent, Tone.WithAlpha(SKColors.White, 0.12f), Tone.WithAlpha(Palette.ShadowInk, 0.18f) },
                    new[] { 0f, 0.2f, 0.42f, 0.62f, 0.8f, 1f }, SKShaderTileMode.Clamp);
                using var wp = new SKPaint { Shader = wave };
                c.DrawRect(rect, wp);
                c.Restore();
                // Inked last and outside the clip, so the line keeps its full width and covers the
                // cut edge of the flag.
                s.Ink.Stroke(c, card);
            });
        }

        private static SKPath Wavy(SKRect r)
        {
            // How far the curve's control points are pulled, not the height of the wave: the edge
            // itself moves only about 0.29 * 3.5, or 1 pixel. The caller owns the returned path
            // and must dispose it.
            float a = 3.5f;
            var p = new SKPath();
            p.MoveTo(r.Left + 8, r.Top);
            p.CubicTo(r.Left + r.Width * 0.35f, r.Top - a, r.Left + r.Width * 0.65f, r.Top + a, r.Right - 8, r.Top);
            // Corners are rounded over 8 pixels with the true corner as control point, so the card
            // must be more than 16 pixels wide and high.
            p.QuadTo(r.Right, r.Top, r.Right, r.Top + 8);
            p.LineTo(r.Right, r.Bottom - 8);
            p.QuadTo(r.Right, r.Bottom, r.Right - 8, r.Bottom);
            // The path goes clockwise, so this edge runs from right to left and its control points
            // come in the opposite order to the top. Both edges therefore rise on the left and
            // sink on the right, and the card keeps its height.
            p.CubicTo(r.Left + r.Width * 0.65f, r.Bottom + a, r.Left + r.Width * 0.35f, r.Bottom - a, r.Left + 8, r.Bottom);
            p.QuadTo(r.Left, r.Bottom, r.Left, r.Bottom - 8);
            p.LineTo(r.Left, r.Top + 8);
            p.QuadTo(r.Left, r.Top, r.Left + 8, r.Top);
            p.Close();
            return p;
        }
    }
}
