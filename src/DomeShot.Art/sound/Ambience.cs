/*
 * Renders crowd sound into Track buffers, as a one-shot or as a bed that repeats without a seam.
 * Crowd lays the shared bed, Cheer shapes it into a reaction, and CrowdLoop renders a longer bed
 * that Loopify folds onto itself. Random choices come from the Dice passed in, so moving a draw
 * changes those after it.
 */
namespace DomeShot.Art.Sound
{
    /// <summary>Crowd beds and ground ambiences: filtered noise with murmurs, made into seamless loops.</summary>
    public static class Ambience
    {
        /// <summary>Makes the first fade seconds blend with the part after the loop point, so the end runs into the start.</summary>
        public static Track Loopify(Track raw, float loopSeconds, float fadeSeconds)
        {
            int l = (int)(loopSeconds * Track.Rate), f = (int)(fadeSeconds * Track.Rate);
            var t = new Track(loopSeconds, raw.Dice);
            for (int i = 0; i < l; i++)
            {
                float v = raw.Data[i];
                if (i < f && i + l < raw.Data.Length)
                {
                    // The first output sample is raw.Data[l], which directly follows the last one
                    // written, raw.Data[l - 1], so the wrap has no jump. A quarter into the fade
                    // the mix is 25% head and 75% overrun.
                    float u = i / (float)f;
                    v = raw.Data[i] * u + raw.Data[i + l] * (1f - u);
                }

                t.Data[i] = v;
            }

            return t;
        }

        /// <summary>A crowd: a broad roar band, a chatter band with slow swells, and scattered shouts.</summary>
        public static Track Crowd(Dice d, float seconds, float excitement, float shouts)
        {
            var t = new Track(seconds, d);
            t.Noise(0, seconds, 180, 1400, 0.55f, 0.3f);
            t.Noise(0, seconds, 500, 3200, 0.25f * (0.5f + excitement), 0.3f);
            int n = t.Data.Length;
            float p1 = d.Float() * 6f, p2 = d.Float() * 6f;
            for (int i = 0; i < n; i++)
            {
                float s = i / (float)Track.Rate;
                // The two sines keep this between 0.6 and 1.0, with periods near 9 and 3.3
                // seconds. Shouts are added later and escape it.
                float swell = 0.8f + 0.12f * MathF.Sin(s * 0.7f + p1) + 0.08f * MathF.Sin(s * 1.9f + p2);
                t.Data[i] *= swell;
            }

            int count = (int)(seconds * shouts);
            for (int i = 0; i < count; i++)
            {
                // The longest shout lasts 0.55 seconds, so starting 0.6 before the end keeps it
                // whole.
                float at = d.Float() * (seconds - 0.6f);
                float pitch = 140f + d.Float() * 180f;
                var v = Recipes.Talk[d.Int(Recipes.Talk.Length)];
                t.Vowel(at, 0.25f + d.Float() * 0.3f, pitch, pitch * (0.9f + d.Float() * 0.3f), v.Item1, v.Item2, 0.25f + excitement * 0.2f, 0.3f);
            }

            return t;
        }

        public static Track CrowdLoop(Dice d, float seconds, float excitement, float shouts, Action<Track> extra = null)
        {
            // The extra second must match the fade below; extra runs before Loopify so its layer
            // is blended too.
            var raw = Crowd(d, seconds + 1f, excitement, shouts);
            extra?.Invoke(raw);
            return Loopify(raw, seconds, 1f);
        }

        public static Track Cheer(Dice d, float seconds, bool happy)
        {
            var t = Crowd(d, seconds, happy ? 1f : 0.4f, happy ? 14f : 6f);
            int n = t.Data.Length;
            for (int i = 0; i < n; i++)
            {
                float u = i / (float)n;
                // Happy holds full level from an eighth to 0.3 of the clip, then decays to about a
                // third; otherwise the level peaks at 0.8 a fifth of the way in and falls to
                // nothing.
                float env = happy ? MathF.Min(1f, u * 8f) * MathF.Exp(-1.6f * Math.Max(0f, u - 0.3f)) : MathF.Min(1f, u * 5f) * (1f - u);
                t.Data[i] *= env * (happy ? 1.6f : 1.2f);
            }

            if (happy)
            {
                t.Noise(0.05f, seconds * 0.8f, 800, 4000, 0.35f, 0.2f, seconds * 0.7f);
                for (int k = 0; k < 3; k++) t.Tone(0.2f + k * 0.45f, 0.3f, 2900, 2900, Wave.Sine, 0.15f, 0.02f, 0f, 30f, 0.8f);
            }
            else
            {
                t.Vowel(0.05f, seconds * 0.8f, 180, 120, 500, 900, 1.2f, 0.4f);
                t.Vowel(0.1f, seconds * 0.75f, 230, 150, 520, 950, 0.9f, 0.4f);
            }

            return t;
        }
    }
}
