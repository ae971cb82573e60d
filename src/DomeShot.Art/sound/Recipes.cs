/*
 * Builds short effects by layering tones, noise bursts, bells and vowels on a fresh Track that the
 * caller then owns. Most recipes need nothing but a Dice and a few shape numbers; Grunt, Repeat
 * and Train combine finished tracks through Mix, which adds samples in place. Layers only sum, so
 * whole-track steps such as Saturate and Echo come after the layers they must affect. Dice calls
 * happen in code order, so adding or moving a random draw alters the later ones for the same seed.
 */
namespace DomeShot.Art.Sound
{
    /// <summary>The building blocks of the game's effects: hits, whooshes, jingles, rises, voices, blasts and rings.</summary>
    public static class Recipes
    {
        /// <summary>
        /// Note 69 is 440 Hz and every 12 notes double the frequency, so 57 gives 220 and 81 gives
        /// 880.
        /// </summary>
        public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

        public static Track Kick(Dice d)
        {
            var t = new Track(0.32f, d);
            t.Tone(0, 0.3f, 140, 45, Wave.Sine, 1f, 0.001f, 0.22f);
            t.Noise(0, 0.012f, 2500, 9000, 0.7f, 0.0005f, 0.01f);
            t.Noise(0.002f, 0.05f, 700, 2200, 0.35f, 0.001f, 0.04f);
            // Runs after all three layers are in, so it distorts their sum and glues the thump to
            // the click.
            t.Saturate(1.6f);
            return t;
        }

        public static Track Bounce(Dice d)
        {
            var t = new Track(0.2f, d);
            t.Tone(0, 0.18f, 210, 95, Wave.Sine, 0.9f, 0.001f, 0.12f);
            t.Noise(0, 0.04f, 500, 1800, 0.4f, 0.001f, 0.03f);
            return t;
        }

        public static Track Crossbar(Dice d)
        {
            var t = new Track(1.6f, d);
            t.Noise(0, 0.01f, 2000, 10000, 0.6f, 0.0005f, 0.008f);
            // Partials at uneven multiples of 520 Hz, such as 2.63 times or about 1368 Hz, ring
            // like struck metal instead of a musical note.
            t.Bell(0, 520, new[] { 1f, 2.63f, 4.25f, 5.87f, 7.4f }, 0.8f, 1.4f);
            t.Tone(0, 0.25f, 90, 60, Wave.Sine, 0.5f, 0.001f, 0.18f);
            return t;
        }

        public static Track Step(Dice d)
        {
            var t = new Track(0.1f, d);
            t.Noise(0, 0.08f, 150, 1400, 0.7f, 0.002f, 0.06f);
            t.Tone(0, 0.06f, 110, 70, Wave.Sine, 0.4f, 0.001f, 0.05f);
            return t;
        }

        /// <summary>
        /// Pitch scales just the falling tone and leaves the noise as it is: 1.2 moves the sweep
        /// from 160-55 Hz to 192-66 Hz.
        /// </summary>
        public static Track Punch(Dice d, float pitch = 1f)
        {
            var t = new Track(0.3f, d);
            t.Tone(0, 0.22f, 160 * pitch, 55 * pitch, Wave.Sine, 1f, 0.001f, 0.16f);
            t.Noise(0, 0.06f, 900, 6000, 0.8f, 0.0005f, 0.05f, 1500);
            t.Saturate(2f);
            return t;
        }

        /// <summary>
        /// The layer times are fractions of length, so the shape stretches with it and both layers
        /// end before the track does.
        /// </summary>
        public static Track Thud(Dice d, float pitch = 1f, float length = 0.35f)
        {
            var t = new Track(length, d);
            t.Tone(0, length * 0.9f, 120 * pitch, 40 * pitch, Wave.Sine, 1f, 0.002f, length * 0.6f);
            t.Noise(0, length * 0.5f, 60, 700, 0.6f, 0.002f, length * 0.4f);
            return t;
        }

        public static Track Whistle(Dice d, params (float Start, float Length)[] blasts)
        {
            // Sizes the track by the latest blast end, so blasts may come in any order or overlap.
            // Blasts at 0, 0.42 and 0.84 with a last length of 1.0 end at 1.84, giving a 1.94
            // second track.
            float end = 0f;
            foreach (var b in blasts) end = Math.Max(end, b.Start + b.Length);
            var t = new Track(end + 0.1f, d);
            foreach (var (s, l) in blasts)
            {
                t.Tone(s, l, 2900, 2850, Wave.Sine, 0.8f, 0.015f, 0f, 32f, 0.9f);
                // A quieter copy an octave up, with the same timing, brightens the whistle.
                t.Tone(s, l, 5800, 5700, Wave.Sine, 0.12f, 0.015f, 0f, 32f, 0.9f);
                t.Noise(s, l, 2000, 7000, 0.12f, 0.01f);
            }

            return t;
        }

        public static Track Click(Dice d, float freq = 1400f, float length = 0.06f)
        {
            var t = new Track(length + 0.02f, d);
            t.Tone(0, length, freq, freq * 0.8f, Wave.Sine, 0.9f, 0.001f, length * 0.6f);
            t.Noise(0, 0.008f, 3000, 9000, 0.4f, 0.0005f, 0.006f);
            return t;
        }

        public static Track Pop(Dice d, float freq = 500f)
        {
            var t = new Track(0.16f, d);
            // The pitch climbs to 2.4 times its start, so 500 Hz ends at 1200; the upward glide is
            // what makes it a pop.
            t.Tone(0, 0.14f, freq, freq * 2.4f, Wave.Sine, 0.9f, 0.001f, 0.08f);
            return t;
        }

        public static Track Buzz(Dice d, float freq, float length)
        {
            var t = new Track(length + 0.02f, d);
            t.Tone(0, length, freq, freq * 0.85f, Wave.Square, 0.6f, 0.002f, length * 0.8f, 0, 0, 0.7f);
            return t;
        }

        public static Track Beep(Dice d, float freq, float length = 0.12f)
        {
            var t = new Track(length + 0.02f, d);
            t.Tone(0, length, freq, freq, Wave.Square, 0.5f, 0.003f, 0f, 0, 0, 0.55f);
            t.Tone(0, length, freq, freq, Wave.Sine, 0.5f, 0.003f);
            return t;
        }

        /// <summary>A bright arpeggio on bell-like tones; a final chord rings out.</summary>
        public static Track Jingle(Dice d, int[] notes, float step = 0.08f, float ring = 0.6f, bool chordAtEnd = true)
        {
            // Room for the steps, the ring and a margin: four notes with the defaults give 0.32 +
            // 0.6 + 0.2 = 1.12 seconds.
            var t = new Track(notes.Length * step + ring + 0.2f, d);
            for (int i = 0; i < notes.Length; i++)
            {
                float f = Hz(notes[i]);
                t.Tone(i * step, ring, f, f, Wave.Triangle, 0.5f, 0.002f, ring * 0.8f);
                t.Tone(i * step, ring * 0.6f, f * 2, f * 2, Wave.Sine, 0.18f, 0.002f, ring * 0.4f);
            }

            // The chord is made of the last three notes, so a shorter list must skip it or the
            // index from the end would throw.
            if (chordAtEnd && notes.Length >= 3)
            {
                // One step after the last note begins, so the chord falls on the arpeggio's next
                // beat.
                float s = notes.Length * step;
                foreach (var n in new[] { notes[^3], notes[^2], notes[^1] })
                    t.Tone(s, ring * 1.3f, Hz(n), Hz(n), Wave.Sine, 0.3f, 0.005f, ring * 1.1f);
            }

            t.Noise(0, 0.4f, 6000, 12000, 0.05f, 0.01f, 0.35f);
            return t;
        }

        /// <summary>A rising (or falling) swept tone with shimmer: the boost casts.</summary>
        public static Track Sweep(Dice d, float f0, float f1, float length, Wave wave = Wave.Saw, float shimmer = 0.3f)
        {
            var t = new Track(length + 0.15f, d);
            t.Tone(0, length, f0, f1, wave, 0.55f, 0.02f, 0f, 7f, 0.25f, 0.6f);
            // A second voice half as high again, a musical fifth above, follows the same glide.
            t.Tone(0, length, f0 * 1.5f, f1 * 1.5f, Wave.Sine, 0.3f, 0.02f, 0f, 6f, 0.2f);
            if (shimmer > 0f)
                for (int i = 0; i < 6; i++)
                {
                    float at = length * i / 6f;
                    // Moves by equal ratios, not equal steps, then sits two octaves up: from 300
                    // to 900 Hz the fourth ping is 300 * 3^0.5 * 4, about 2078 Hz. A falling sweep
                    // works too, but f0 must not be zero.
                    float f = f0 * MathF.Pow(f1 / f0, i / 6f) * 4f;
                    t.Tone(at, 0.12f, f, f, Wave.Sine, shimmer * 0.4f, 0.002f, 0.1f);
                }

            return t;
        }

        public static Track Whoosh(Dice d, float length = 0.35f, float from = 400f, float to = 3000f)
        {
            var t = new Track(length + 0.05f, d);
            t.Noise(0, length, 200, from, 0.9f, length * 0.45f, 0f, to);
            return t;
        }

        public static Track Explosion(Dice d, float length = 1.4f)
        {
            var t = new Track(length, d);
            t.Noise(0, length, 30, 2500, 1f, 0.003f, length * 0.7f, 200);
            t.Tone(0, length * 0.6f, 80, 28, Wave.Sine, 0.9f, 0.002f, length * 0.4f);
            t.Noise(0, 0.05f, 1500, 9000, 0.6f, 0.0005f, 0.04f);
            t.Saturate(2.2f);
            // Comes after Saturate, so the echoes repeat the distorted blast and aren't distorted
            // a second time.
            t.Echo(0.09f, 0.3f, 0.3f);
            return t;
        }

        public static Track Glass(Dice d)
        {
            var t = new Track(0.8f, d);
            t.Noise(0, 0.05f, 2000, 12000, 0.9f, 0.0005f, 0.04f);
            for (int i = 0; i < 12; i++)
            {
                float at = 0.01f + d.Float() * 0.35f;
                float f = 2500f + d.Float() * 4500f;
                // Shards start between 0.01 and 0.36 seconds and decay over at most 0.3, which
                // fits the 0.8 second track. Start, pitch and decay are drawn in that order for
                // each shard.
                t.Bell(at, f, new[] { 1f, 1.7f }, 0.22f, 0.15f + d.Float() * 0.15f);
            }

            return t;
        }

        public static Track Electric(Dice d, float length = 0.7f)
        {
            var t = new Track(length, d);
            t.Tone(0, length, 120, 110, Wave.Saw, 0.5f, 0.01f, 0f, 23f, 1.5f, 0.2f);
            // The number of crackles is fixed, so a shorter clip sounds denser. Starts stay in the
            // first 90% to leave room for the last burst.
            for (int i = 0; i < 14; i++)
                t.Noise(d.Float() * length * 0.9f, 0.02f, 1500, 9000, 0.8f, 0.0005f, 0.015f);
            return t;
        }

        public static Track Metal(Dice d, float freq, float decay = 0.5f)
        {
            // The length follows the decay, leaving the bell a tail: 0.5 gives 0.7 seconds.
            var t = new Track(decay * 1.3f + 0.05f, d);
            t.Noise(0, 0.01f, 2000, 9000, 0.6f, 0.0005f, 0.008f);
            t.Bell(0, freq, new[] { 1f, 2.76f, 5.4f, 8.93f }, 0.7f, decay);
            return t;
        }

        public static Track Coins(Dice d, int count, float spread)
        {
            var t = new Track(spread + 0.5f, d);
            for (int i = 0; i < count; i++)
            {
                // Spaces the coins evenly over spread and shifts each by up to 20 ms, so they
                // don't sound mechanical. The Max keeps a single coin from dividing by zero and
                // places it at the start.
                float at = spread * i / Math.Max(1, count - 1) + d.Float() * 0.02f;
                float f = 2600f + d.Float() * 1400f;
                t.Bell(at, f, new[] { 1f, 2.4f, 3.9f }, 0.35f, 0.25f);
            }

            return t;
        }

        /// <summary>Cartoon voice: syllables with pitch and vowel contours; rasp makes it gruff.</summary>
        public static Track Voice(Dice d, float pitch, int syllables, float syllable, float gap, float rise, float rasp, (float F1, float F2)[] vowels)
        {
            var t = new Track(syllables * (syllable + gap) + 0.1f, d);
            for (int i = 0; i < syllables; i++)
            {
                // Cycles through the vowels, so a list shorter than the syllable count repeats; an
                // empty list would throw.
                var v = vowels[i % vowels.Length];
                // The pitch moves in a straight line to pitch * (1 + rise) on the last syllable,
                // with a small random offset. A laugh at 150 with rise -0.25 ends near 112.5. A
                // single syllable has i = 0, so rise has no effect on it.
                float p = pitch * (1f + rise * i / Math.Max(1, syllables - 1)) * (1f + d.Signed() * 0.04f);
                // Each syllable also glides down, from 8% above its pitch to 8% below, whatever
                // the overall rise.
                t.Vowel(i * (syllable + gap), syllable, p * 1.08f, p * 0.92f, v.F1, v.F2, 1f, rasp);
                t.Noise(i * (syllable + gap), 0.03f, 1500, 6000, 0.08f, 0.005f, 0.02f);
            }

            return t;
        }

        public static readonly (float, float)[] Ah = { (800, 1200) };
        public static readonly (float, float)[] Oh = { (500, 900) };
        public static readonly (float, float)[] Uh = { (350, 800) };
        /// <summary>
        /// Voice steps through these pairs in order, so a sixth syllable reuses the first, while
        /// Ambience.Crowd picks one at random for each shout.
        /// </summary>
        public static readonly (float, float)[] Talk = { (700, 1150), (400, 2000), (500, 900), (300, 2300), (650, 1100) };

        /// <summary>
        /// Five syllables of 0.11 seconds with 0.06 gaps and the 0.1 tail make 0.95 seconds; the
        /// negative rise makes the laugh tumble downwards.
        /// </summary>
        public static Track Laugh(Dice d, float pitch, float rasp) => Voice(d, pitch, 5, 0.11f, 0.06f, -0.25f, rasp, Ah);

        public static Track Grunt(Dice d, float pitch, float rasp)
        {
            var t = Voice(d, pitch, 1, 0.22f, 0.02f, 0f, rasp, Uh);
            var hit = Punch(d, 1f);
            // The voice track is 0.34 seconds long and the punch 0.3, so the hit fits inside it
            // without being cut. The voice's own track is changed and returned.
            Mix(t, hit, 0f, 0.6f);
            return t;
        }

        public static Track Scream(Dice d, float pitch, float rasp)
        {
            var t = new Track(0.9f, d);
            t.Vowel(0, 0.85f, pitch, pitch * 1.4f, 800, 1300, 1f, rasp);
            // A second voice about 1% sharp beats against the first, twice a second at 200 Hz,
            // which makes the scream waver.
            t.Vowel(0, 0.85f, pitch * 1.01f, pitch * 1.42f, 780, 1250, 0.6f, rasp);
            return t;
        }

        /// <summary>Adds another track into this one at a time offset and gain.</summary>
        public static void Mix(Track into, Track other, float at, float gain)
        {
            int o = (int)(at * Track.Rate);
            for (int i = 0; i < other.Data.Length; i++)
            {
                int j = o + i;
                // A wrapping target folds every index into range; the second remainder covers
                // negative offsets, as -3 in a buffer of 10 becomes 7. Otherwise samples past the
                // end are dropped, and at must not be negative or the index would be below zero.
                if (into.Wrap) j = ((j % into.Data.Length) + into.Data.Length) % into.Data.Length;
                else if (j >= into.Data.Length) break;
                // Adds without clamping, so a sum may go above full scale here.
                into.Data[j] += other.Data[i] * gain;
            }
        }

        /// <summary>Several takes of a recipe spread over time (ticking, bouncing, fireworks).</summary>
        public static Track Repeat(Dice d, Func<Dice, Track> one, int count, float interval, float decayPerHit = 1f)
        {
            // The first take is made before the track because its length sizes the buffer, then it
            // is reused for hit 0. Later takes are made fresh so they can vary, and one that runs
            // past the end is cut by Mix.
            var first = one(d);
            var t = new Track(interval * (count - 1) + first.Seconds + 0.05f, d);
            float g = 1f;
            for (int i = 0; i < count; i++)
            {
                Mix(t, i == 0 ? first : one(d), interval * i, g);
                // Gain shrinks by the same factor each time: 0.7 gives 1, 0.7, 0.49, 0.343.
                g *= decayPerHit;
            }

            return t;
        }

        public static Track Train(Dice d, float length)
        {
            var t = new Track(length, d);
            // Rumble that swells as the train passes and fades away, wheel clacks in pairs, a short horn.
            int n = t.Data.Length;
            // The rumble gets its own buffer so the swell can shape it alone before it is added.
            var rumble = new Track(length, d);
            rumble.Noise(0, length, 25, 380, 1f, 0.01f);
            for (int i = 0; i < n; i++)
            {
                float u = i / (float)n;
                // A bell curve that is 1 at the middle of the clip and about 0.08 at both ends.
                float swell = MathF.Exp(-MathF.Pow((u - 0.5f) * 3.2f, 2f));
                t.Data[i] += rumble.Data[i] * swell;
            }

            // The second clack of a pair starts 0.09 seconds later and its track lasts about 0.21,
            // so stopping 0.3 before the end leaves room for the whole pair.
            for (float at = 0.2f; at < length - 0.3f; at += 0.42f)
            {
                float u = at / length;
                // The same curve as the rumble's, so the clacks grow and fade with the train.
                float g = MathF.Exp(-MathF.Pow((u - 0.5f) * 3.2f, 2f));
                var clack = Metal(d, 180f, 0.12f);
                Mix(t, clack, at, 0.35f * g);
                Mix(t, clack, at + 0.09f, 0.3f * g);
            }

            // Starts the horn 30% of the way in, at 1.35 seconds of a 4.5 second pass. Its two
            // notes lie four semitones apart and both sink by one, and the horn isn't scaled by
            // the swell.
            float horn = length * 0.3f;
            t.Tone(horn, 0.6f, Recipes.Hz(64), Recipes.Hz(63), Wave.Saw, 0.25f, 0.03f, 0f, 0, 0, 0.8f);
            t.Tone(horn, 0.6f, Recipes.Hz(68), Recipes.Hz(67), Wave.Saw, 0.2f, 0.03f, 0f, 0, 0, 0.8f);
            return t;
        }
    }
}
