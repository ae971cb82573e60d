/*
 * Paints reusable scenery straight onto a sketch's canvas, back parts before front parts. The
 * class keeps no state: a method that takes a seed builds its own Random from it, so equal
 * arguments repeat the same random choices, and the order of the draws is part of the picture.
 * Canvas y grows downward, so heights are subtracted from a ground or base line. Layers repeat
 * without a seam in two ways: Tiling paints an edge-crossing piece again one width away, while
 * Hills and SnowBank wrap their random tables by modulo and run past both edges. Across supplies
 * positions whose gap also holds over the join.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>Shared pieces of scenery: buildings with windows, hills, trees, sun, moon, stars, lamps.</summary>
    public static class SceneryKit
    {
        /// <summary>
        /// The seed matters only when lit is true, because only then is a number drawn per window:
        /// about 55% glow yellow and the rest take a shade of the face. In that mode the window
        /// colour is ignored and the glints are left out.
        /// </summary>
        public static void Building(Sketch s, SKRect r, SKColor face, SKColor window, int seed, bool lit = false)
        {
            var c = s.Canvas;
            using var body = Shapes.RoundRect(r, 8);
            s.Ink.Toon(c, body, face, 0.7f, 0.6f);
            var rng = new Random(seed);
            float ww = 16, wh = 22, gap = 12;
            // A column takes 28 pixels, window plus gap. A face 150 wide gives (150 - 12) / 28 = 4
            // columns, which span 100 pixels, so startX leaves 25 on both sides. A face too narrow
            // for one still gets a single column.
            int cols = Math.Max(1, (int)((r.Width - gap) / (ww + gap)));
            float startX = r.Left + (r.Width - cols * (ww + gap) + gap) / 2f;
            for (float y = r.Top + 20; y < r.Bottom - wh - 10; y += wh + gap)
            {
                for (int i = 0; i < cols; i++)
                {
                    bool on = !lit || rng.NextDouble() < 0.55;
                    var col = lit ? (on ? Tone.Hex("FFE27A") : Tone.Shade(face, 0.8f)) : window;
                    using var w = Shapes.RoundRect(startX + i * (ww + gap), y, ww, wh, 4);
                    Ink.Fill(c, w, col);
                    if (!lit)
                    {
                        using var glint = Shapes.RoundRect(startX + i * (ww + gap) + 3, y + 3, 4, wh * 0.5f, 2);
                        Ink.Fill(c, glint, Tone.WithAlpha(Palette.White, 0.6f));
                    }
                }
            }
        }

        /// <summary>
        /// Paints one piece of a layer that repeats side by side: a piece reaching over an edge is painted again one
        /// width over, so the copy finishes it on the far side of the join.
        /// </summary>
        public static void Tiling(Sketch s, float left, float right, Action paint)
        {
            // The delegate can run more than once, so it must paint the same thing on every call.
            // Callers therefore draw their random numbers before calling and let the delegate
            // capture the results.
            paint();
            foreach (float shift in new[] { s.Width, -s.Width })
            {
                // A copy goes right only if the piece starts left of 0, and left only if it ends
                // beyond the width. On a 2048-wide sketch a piece from 2000 to 2100 is repeated
                // from -48 to 52.
                if (shift > 0 ? left >= 0 : right <= s.Width) continue;
                s.Canvas.Save();
                s.Canvas.Translate(shift, 0);
                paint();
                s.Canvas.Restore();
            }
        }

        /// <summary>Evenly spaced positions across a repeating layer, about <paramref name="step"/> apart, the same gap across the join.</summary>
        public static IEnumerable<float> Across(float width, float step, float offset = 0f)
        {
            // Rounding to a whole count bends the step so the gaps close the loop: 2048 with a
            // step of 260 gives 8 positions, 256 apart.
            int count = Math.Max(1, (int)MathF.Round(width / step));
            for (int i = 0; i < count; i++) yield return offset + i * width / count;
        }

        /// <summary>A rolling ridge that repeats every <paramref name="width"/> pixels, so a row of tiles makes one long ridge.</summary>
        public static void Hills(Sketch s, float baseY, float amplitude, SKColor color, int seed, int width, float wavelength = 420f, bool outline = true)
        {
            var rng = new Random(seed);
            float phase = (float)rng.NextDouble() * 6f;
            // The number of waves must be whole, or the sine would not meet itself at the join. A
            // width of 2048 with wavelength 420 gives 5 waves and 20 samples, four to a wave.
            int waves = Math.Max(1, (int)MathF.Round(width / wavelength));
            int samples = waves * 4;
            var jitter = new float[samples];
            for (int i = 0; i < samples; i++) jitter[i] = 0.8f + (float)rng.NextDouble() * 0.3f;
            var pts = new List<SKPoint>();
            // Four extra samples on either side carry the curve one whole wave past the edges, so
            // its loose ends stay out of view and it crosses the join with the right slope.
            for (int k = -4; k <= samples + 4; k++)
            {
                float x = k * width / (float)samples;
                float wave = MathF.Sin(k / (float)samples * waves * MathF.PI * 2f + phase);
                // The sine factor runs from 0.1 to 1 and the jitter from 0.8 to 1.1, so the ridge
                // points stay above baseY for a positive amplitude. The double modulo is needed
                // because % keeps the sign in C#: with 20 samples, k = -1 must read entry 19.
                pts.Add(new SKPoint(x, baseY - amplitude * (0.55f + 0.45f * wave) * jitter[((k % samples) + samples) % samples]));
            }

            using var path = Shapes.Curve(pts.ToArray());
            // The sides drop 40 pixels below the sketch so that the outline along the bottom is
            // not seen.
            path.LineTo(pts[^1].X, s.Height + 40);
            path.LineTo(pts[0].X, s.Height + 40);
            path.Close();
            if (outline) s.Ink.Toon(s.Canvas, path, color, 0.5f, 0.6f);
            else Ink.Fill(s.Canvas, path, color);
        }

        /// <summary>
        /// The crown is painted second and hides the top of the trunk. Its wobble also receives the
        /// truncated x; Tiling moves the canvas and not x, so a copied tree is built from the same
        /// values.
        /// </summary>
        public static void RoundTree(Sketch s, float x, float groundY, float size, SKColor leaf)
        {
            var c = s.Canvas;
            using var trunk = Shapes.RoundRect(x - size * 0.1f, groundY - size * 0.7f, size * 0.2f, size * 0.72f, size * 0.08f);
            s.Ink.Toon(c, trunk, Tone.Hex("8A5532"), 0.6f, 0.3f);
            using var crown = Shapes.Blob(Shapes.Wobble(x, groundY - size * 1.05f, size * 0.52f, size * 0.48f, 9, 0.1f, (int)x));
            s.Ink.Toon(c, crown, leaf, 1f, 1f);
        }

        /// <summary>
        /// The glow goes down first, so the disk and its outline stay crisp on top of it.
        /// </summary>
        public static void Sun(Sketch s, float x, float y, float r, SKColor color)
        {
            Ink.Glow(s.Canvas, x, y, r * 2.6f, color, 0.45f);
            using var disk = Shapes.Circle(x, y, r);
            s.Ink.Toon(s.Canvas, disk, color, 0.4f, 0.8f);
        }

        /// <summary>
        /// The crescent is the disk minus a slightly smaller circle moved right and up, which
        /// leaves the lower left part, about 0.7 r at its thickest. The glow still surrounds the
        /// full disk's centre.
        /// </summary>
        public static void Moon(Sketch s, float x, float y, float r)
        {
            Ink.Glow(s.Canvas, x, y, r * 2.4f, Tone.Hex("FFF3C4"), 0.35f);
            using var disk = Shapes.Circle(x, y, r);
            using var bite = Shapes.Circle(x + r * 0.5f, y - r * 0.25f, r * 0.85f);
            using var crescent = Shapes.Minus(disk, bite);
            s.Ink.Toon(s.Canvas, crescent, Tone.Hex("FFF3C4"), 0.5f, 0.5f);
        }

        public static void Stars(Sketch s, int count, float maxY, int seed)
        {
            var rng = new Random(seed);
            for (int i = 0; i < count; i++)
            {
                float x = (float)rng.NextDouble() * s.Width, y = (float)rng.NextDouble() * maxY;
                float r = 2f + (float)rng.NextDouble() * 3.5f;
                // Every seventh item, starting with the first, is a four-pointed star. Dots draw
                // one more random number than stars, for their opacity, so changing this interval
                // also moves the items that follow.
                if (i % 7 == 0)
                {
                    using var st = Shapes.Star(x, y, r * 2.2f, r * 0.6f, 4, -90f, 0.5f);
                    Ink.Fill(s.Canvas, st, Tone.Hex("FFF6C8"));
                }
                else
                {
                    using var p = new SKPaint { Color = Tone.WithAlpha(Tone.Hex("FFF6C8"), 0.5f + (float)rng.NextDouble() * 0.5f), IsAntialias = true };
                    s.Canvas.DrawCircle(x, y, r * 0.7f, p);
                }
            }
        }

        public static void StreetLamp(Sketch s, float x, float groundY, float height, SKColor pole, SKColor light)
        {
            var c = s.Canvas;
            float w = height * 0.035f;
            Ink.GroundShadow(c, new SKRect(x - height * 0.12f, groundY - 12, x + height * 0.12f, groundY + 10));
            using var basePart = Shapes.RoundRect(x - w * 2.2f, groundY - height * 0.12f, w * 4.4f, height * 0.12f, w);
            using var post = Shapes.RoundRect(x - w, groundY - height, w * 2, height, w);
            s.Ink.Toon(c, post, pole, 0.8f, 0.8f);
            // The base comes after the post to cover its foot, and the head comes after the arm to
            // cover its tip.
            s.Ink.Toon(c, basePart, pole, 0.8f, 0.8f);
            using var arm = Shapes.Capsule(new SKPoint(x, groundY - height * 0.96f), new SKPoint(x + height * 0.2f, groundY - height * 0.98f), w * 0.8f, w * 0.8f);
            s.Ink.Toon(c, arm, pole, 0.8f, 0.8f);
            float lx = x + height * 0.2f, ly = groundY - height * 0.94f;
            Ink.Glow(c, lx, ly + height * 0.04f, height * 0.2f, light, 0.55f);
            using var head = new SKPath();
            head.MoveTo(lx - height * 0.08f, ly + height * 0.03f);
            head.QuadTo(lx, ly - height * 0.08f, lx + height * 0.08f, ly + height * 0.03f);
            head.Close();
            s.Ink.Toon(c, head, pole, 0.6f, 0.8f);
            using var bulb = Shapes.Oval(lx, ly + height * 0.035f, height * 0.05f, height * 0.022f);
            s.Ink.Flat(c, bulb, light);
        }

        /// <summary>A snow bank along the whole of a repeating layer, its bumps and drips matching across the join.</summary>
        public static void SnowBank(Sketch s, float y, float thickness, int seed)
        {
            var rng = new Random(seed);
            // A whole number of bumps is needed for the join to match. A width of 2048 and a
            // thickness of 40 give 26 bumps, each about 79 wide.
            int bumps = Math.Max(2, (int)MathF.Round(s.Width / (thickness * 2)));
            float step = s.Width / (float)bumps;
            var height = new float[bumps];
            var drip = new float[bumps];
            for (int i = 0; i < bumps; i++)
            {
                height[i] = thickness * (0.5f + (float)rng.NextDouble() * 0.5f);
                drip[i] = thickness * (0.9f + (float)rng.NextDouble() * 0.6f);
            }

            using var cap = new SKPath();
            float top = y - thickness * 0.6f;
            cap.MoveTo(-2 * step, top);
            // The outline runs rightward over the bumps, then back leftward under the drips, with
            // two spare steps past each edge reusing wrapped entries. A quadratic curve rises only
            // halfway to its control point, so a bump stands height / 2 above top.
            for (int k = -2; k < bumps + 2; k++)
                cap.QuadTo(k * step + step / 2, top - height[((k % bumps) + bumps) % bumps], (k + 1) * step, top);
            cap.LineTo((bumps + 2) * step, y + thickness * 0.3f);
            for (int k = bumps + 1; k >= -2; k--)
                cap.QuadTo(k * step + step / 2, y + drip[((k % bumps) + bumps) % bumps], k * step, y + thickness * 0.3f);
            cap.Close();
            s.Ink.Toon(s.Canvas, cap, Palette.White, 0.7f, 0.2f);
        }

        /// <summary>Icicles hanging along the whole of a repeating layer.</summary>
        public static void IcicleRow(Sketch s, float y, float maxLen, int seed)
        {
            var rng = new Random(seed);
            foreach (float x in Across(s.Width, 28f))
            {
                // Position and length are fixed before Tiling, so both copies of an icicle at the
                // edge match. The shift stays below 8 pixels, which keeps neighbours, about 28
                // apart, from crossing.
                float at = x + (float)rng.NextDouble() * 8f;
                float len = maxLen * (0.35f + (float)rng.NextDouble() * 0.65f);
                Tiling(s, at - 8, at + 8, () =>
                {
                    using var ice = Shapes.RoundPolygon(2f, new SKPoint(at - 7, y), new SKPoint(at + 7, y), new SKPoint(at + 1, y + len));
                    s.Ink.Toon(s.Canvas, ice, Palette.Ice, 0.6f, 1f);
                });
            }
        }

        /// <summary>
        /// For a span with two real ends: icicles start 10 pixels inside left, advance by 18 to 40
        /// pixels, and do not wrap. A span of 20 pixels or less gets none.
        /// </summary>
        public static void Icicles(Sketch s, float y, float left, float right, float maxLen, int seed)
        {
            var rng = new Random(seed);
            for (float x = left + 10; x < right - 10; x += 18 + (float)rng.NextDouble() * 22)
            {
                float len = maxLen * (0.35f + (float)rng.NextDouble() * 0.65f);
                using var ice = Shapes.RoundPolygon(2f, new SKPoint(x - 7, y), new SKPoint(x + 7, y), new SKPoint(x + 1, y + len));
                s.Ink.Toon(s.Canvas, ice, Palette.Ice, 0.6f, 1f);
            }
        }

        /// <summary>
        /// Covers one span with rounded ends instead of wrapping. Thickness must be above zero,
        /// because both loops advance by multiples of it.
        /// </summary>
        public static void SnowCap(Sketch s, float left, float right, float y, float thickness, int seed)
        {
            var rng = new Random(seed);
            using var cap = new SKPath();
            cap.MoveTo(left, y + thickness * 0.2f);
            cap.QuadTo(left, y - thickness * 0.6f, left + thickness, y - thickness * 0.6f);
            for (float x = left + thickness; x < right - thickness; x += thickness * 2)
            {
                float bump = thickness * (0.5f + (float)rng.NextDouble() * 0.5f);
                // The last bump is cut short at right - thickness, where the curve for the right
                // end begins.
                cap.QuadTo(x + thickness, y - thickness * 0.6f - bump, Math.Min(right - thickness, x + thickness * 2), y - thickness * 0.6f);
            }

            cap.QuadTo(right, y - thickness * 0.6f, right, y + thickness * 0.2f);
            for (float x = right - thickness; x > left + thickness; x -= thickness * 1.6f)
                cap.QuadTo(x - thickness * 0.4f, y + thickness * (0.9f + (float)rng.NextDouble() * 0.6f), x - thickness * 1.6f, y + thickness * 0.3f);
            cap.Close();
            s.Ink.Toon(s.Canvas, cap, Palette.White, 0.7f, 0.2f);
        }
    }
}
