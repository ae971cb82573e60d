/*
 * Parses and derives colours without keeping state; the palette is built on Hex, and Ink's shading
 * on Shade and Light.
 */
using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>Colour arithmetic for the one-shade, one-highlight look.</summary>
    public static class Tone
    {
        public static SKColor Hex(string hex)
        {
            var s = hex.TrimStart('#');
            uint v = Convert.ToUInt32(s, 16);
            if (s.Length == 6) return new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
            // Other lengths are read as alpha first, then red, green and blue; six digits come out
            // opaque above.
            return new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }

        public static SKColor Mix(SKColor a, SKColor b, float t)
        {
            t = Math.Clamp(t, 0f, 1f);
            return new SKColor(
                (byte)(a.Red + (b.Red - a.Red) * t),
                (byte)(a.Green + (b.Green - a.Green) * t),
                (byte)(a.Blue + (b.Blue - a.Blue) * t),
                (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
        }

        /// <summary>The shade: darker and drifting towards violet, as cartoon shadows do.</summary>
        public static SKColor Shade(SKColor c, float amount = 1f)
        {
            c.ToHsv(out float h, out float s, out float v);
            float target = 255f;
            // Shortest signed turn towards hue 255, from -180 up to 180. Hue 15 gives -120, so at
            // amount 1 it moves back by 14.4 to 0.6, through red rather than green.
            float dh = ((target - h + 540f) % 360f) - 180f;
            h = (h + dh * 0.12f * amount + 360f) % 360f;
            s = Math.Clamp(s + 10f * amount, 0f, 100f);
            v = Math.Clamp(v * (1f - 0.24f * amount), 0f, 100f);
            return SKColor.FromHsv(h, s, v, c.Alpha);
        }

        /// <summary>The highlight: lighter and slightly warm.</summary>
        public static SKColor Light(SKColor c, float amount = 1f)
        {
            var warm = new SKColor(255, 252, 235, c.Alpha);
            return Mix(c, warm, 0.42f * amount);
        }

        /// <summary>
        /// Replaces the colour's alpha instead of multiplying it.
        /// </summary>
        public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

        /// <summary>
        /// The double remainder brings negative hues into range: -30 becomes 330.
        /// </summary>
        public static SKColor Hsv(float h, float s, float v) => SKColor.FromHsv(((h % 360f) + 360f) % 360f, s, v);
    }
}
