/*
 * Builds a closed and an open sprite for each reward tier in a static table. The constructor walks
 * the table and hands Add two delegates per tier, both leading to Paint with a different open
 * flag. Paint lays down the glow and ground shadow, then sends the tier to Chest or Pack. Those
 * draw back to front on the same 192 by 192 canvas, so the order of their calls decides what hides
 * what.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// Reward boxes by tier, closed and open: chests for the boxes (wood, silver, gold) and ribboned packs for the
    /// packs (mega, epic, legendary). Ids "box/&lt;type&gt;" and "box/&lt;type&gt;/open" with the type in snake case.
    /// </summary>
    public sealed class BoxPainter : SpritePainter
    {
        /// <summary>
        /// Pack picks the drawing method, Trim colours the bands, latch or ribbon, a Glow with zero
        /// alpha means no halo, and Gems counts the gems or stars stamped on the front.
        /// </summary>
        private sealed record Tier(string Id, bool Pack, SKColor Body, SKColor Trim, SKColor Glow, int Gems);

        private static readonly Tier[] Tiers =
        {
            new("simple_box", false, Tone.Hex("C9803F"), Tone.Hex("8E5A3A"), SKColors.Transparent, 0),
            new("big_box", false, Tone.Hex("7A8CB8"), Tone.Hex("D5DCEA"), Tone.Hex("C8D3E6"), 0),
            new("mega_box", false, Tone.Hex("E0452F"), Tone.Hex("FFC629"), Tone.Hex("FFC629"), 1),
            new("mega_pack", true, Tone.Hex("2F93F2"), Tone.Hex("FFC629"), Tone.Hex("3EE0F0"), 1),
            new("epic_pack", true, Tone.Hex("9B4DF0"), Tone.Hex("FFC629"), Tone.Hex("B04CFF"), 2),
            new("legendary_pack", true, Tone.Hex("FFB21E"), Tone.Hex("FFF0A0"), Tone.Hex("FFB21E"), 3),
        };

        public BoxPainter()
        {
            foreach (var t in Tiers)
            {
                var tier = t;
                Add("box/" + tier.Id, () => Paint("box/" + tier.Id, tier, false));
                Add("box/" + tier.Id + "/open", () => Paint("box/" + tier.Id + "/open", tier, true));
            }
        }

        private static SpriteImage Paint(string id, Tier t, bool open)
        {
            return Sketch.Paint(Sketch.Ui(id, 192, 192, 1.6f), s =>
            {
                var c = s.Canvas;
                // simple_box has a transparent Glow and skips the halo; the other tiers get a
                // stronger one when open.
                if (t.Glow.Alpha > 0) Ink.Glow(c, 96, 100, 92, t.Glow, open ? 0.8f : 0.45f);
                Ink.GroundShadow(c, new SKRect(26, 164, 166, 186), 0.35f);
                if (t.Pack) Pack(s, t, open);
                else Chest(s, t, open);
            });
        }

        private static void Chest(Sketch s, Tier t, bool open)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var body = Shapes.RoundRect(26, 84, 140, 88, 16);
            ink.Toon(c, body, t.Body, 1f, 0.8f);
            // Matched on the id itself, so renaming simple_box in the table would silently lose
            // its two plank lines at y 112 and 140.
            if (t.Id == "simple_box")
            {
                for (int k = 0; k < 2; k++)
                {
                    using var plank = new SKPath();
                    plank.MoveTo(34, 112 + k * 28);
                    plank.LineTo(158, 112 + k * 28);
                    ink.Line(c, plank, 0.45f, Tone.Shade(t.Body, 1.2f));
                }
            }

            // The straps go over the planks. The closed lid repeats the same x values, 40 and 140,
            // so that the straps run on up the lid; change both together.
            foreach (var x in new[] { 40f, 140f })
            {
                using var band = Shapes.RoundRect(x, 84, 14, 88, 4);
                ink.Toon(c, band, t.Trim, 0.6f, 0.6f);
            }

            if (open)
            {
                using var inside = Shapes.RoundRect(30, 70, 132, 26, 10);
                Ink.Fill(c, inside, Tone.Hex("3A2A50"));
                Ink.Glow(c, 96, 70, 70, Palette.FireCore, 0.85f);
                foreach (var (x, y) in new[] { (70f, 76f), (112f, 72f) }) Pictos.Coin(c, ink, x, y, 16);
                using var lid = new SKPath();
                lid.MoveTo(30, 64);
                lid.LineTo(162, 64);
                lid.LineTo(156, 14);
                lid.QuadTo(96, -4, 36, 14);
                lid.Close();
                // The transform set last reaches the points first: the lid turns 12 degrees
                // anticlockwise about (96, 64), then drops by 6. Its right corner at (156, 14)
                // ends near y 9, still on the canvas.
                c.Save();
                c.Translate(0, 6);
                c.RotateDegrees(-12, 96, 64);
                ink.Toon(c, lid, t.Body, 0.8f, 0.8f);
                c.Restore();
            }
            else
            {
                using var lid = new SKPath();
                lid.MoveTo(22, 92);
                lid.LineTo(22, 66);
                lid.QuadTo(96, 30, 170, 66);
                lid.LineTo(170, 92);
                lid.Close();
                ink.Toon(c, lid, t.Body, 0.8f, 1f);
                foreach (var x in new[] { 40f, 140f })
                {
                    using var band = Shapes.RoundRect(x, 46, 14, 48, 4);
                    // The strap starts at y 46, but at x 40 the curved lid only begins near y 58,
                    // so the clip cuts the strap to the curve. Restore must come before the latch,
                    // which hangs below the lid.
                    c.Save();
                    c.ClipPath(lid, SKClipOperation.Intersect, true);
                    ink.Toon(c, band, t.Trim, 0.6f, 0.6f);
                    c.Restore();
                }

                using var latch = Shapes.RoundRect(80, 80, 32, 36, 8);
                ink.Toon(c, latch, t.Trim, 0.6f, 0.8f);
                using var hole = Shapes.Circle(96, 96, 5);
                Ink.Fill(c, hole, Palette.Outline);
            }

            for (int g = 0; g < t.Gems; g++) Pictos.Gem(c, ink, 60 + g * 72, 140, 12, Palette.Gem, Palette.GemViolet);
        }

        private static void Pack(Sketch s, Tier t, bool open)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var box = Shapes.RoundRect(30, 80, 132, 92, 14);
            ink.Toon(c, box, t.Body, 1f, 1f);
            using var ribbonV = Shapes.RoundRect(86, 80, 20, 92, 3);
            ink.Toon(c, ribbonV, t.Trim, 0.5f, 0.6f);
            if (open)
            {
                Ink.Glow(c, 96, 74, 80, Palette.White, 0.9f);
                for (int k = 0; k < 5; k++)
                {
                    // Five angles from -150 to -30 degrees; with y pointing down, negative angles
                    // lie above the centre. The middle one, -90, puts its star at (96, 22).
                    float a = (-150f + k * 30f) * MathF.PI / 180f;
                    using var sparkle = Shapes.Star(96 + MathF.Cos(a) * 64, 78 + MathF.Sin(a) * 56, 12, 4, 4, -90f, 1f);
                    ink.Toon(c, sparkle, t.Trim, 0.3f, 0.3f);
                }

                // Here the shift is applied before the turn, the reverse of the chest lid. The
                // lid's left end stays near y 70 while its right end swings up to about y 24.
                c.Save();
                c.RotateDegrees(-18, 40, 70);
                c.Translate(-4, -10);
                using var lid = Shapes.RoundRect(22, 58, 148, 30, 12);
                ink.Toon(c, lid, t.Body, 0.8f, 1f);
                c.Restore();
            }
            else
            {
                using var lid = Shapes.RoundRect(22, 60, 148, 30, 12);
                ink.Toon(c, lid, t.Body, 0.8f, 1f);
                using var ribbonL = Shapes.RoundRect(86, 60, 20, 30, 3);
                ink.Toon(c, ribbonL, t.Trim, 0.5f, 0.6f);
                foreach (var side in new[] { -1f, 1f })
                {
                    using var loop = Shapes.Oval(96 + side * 28, 46, 28, 16);
                    ink.Toon(c, loop, t.Trim, 0.6f, 0.8f);
                }

                using var knot = Shapes.Circle(96, 52, 13);
                ink.Toon(c, knot, Tone.Shade(t.Trim, 0.5f), 0.5f, 0.5f);
            }

            // The offset keeps the row centred on x 96: one star sits at 96, two at 77 and 115,
            // three at 58, 96 and 134.
            for (int g = 0; g < t.Gems; g++) Pictos.Star(c, ink, 58 + g * 38 + (t.Gems == 1 ? 38 : t.Gems == 2 ? 19 : 0), 136, 13, Palette.White);
        }
    }
}
