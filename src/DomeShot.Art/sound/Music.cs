/*
 * Turns a Song description into one rendered loop. Render walks the bars, picks each bar's chord
 * and lets the pad, bass, percussion and lead helpers add their notes to the same Track at
 * absolute times in seconds. Helpers only add to the buffer, so parts can overlap and notes may
 * run past the last bar, which is why the Track is created with wrapping on. Pitches are MIDI note
 * numbers turned into frequencies by Recipes.Hz.
 */
namespace DomeShot.Art.Sound
{
    /// <summary>
    /// The music loops: simple chord progressions with bass, drums and a seeded lead line, rendered onto a wrapping
    /// buffer of exactly the loop's length so the tails of the last bar ring into the first.
    /// </summary>
    public static class Music
    {
        /// <summary>
        /// In each chord the first note is the root that Bass and Lead build on, and the rest form
        /// the pad. Lead also reads the third note, so a chord needs at least three.
        /// </summary>
        public sealed record Song(float Bpm, int[][] Chords, int BarsPerChord, int Repeats, bool Drums, bool Drive, Wave Lead, int LeadOctave, float Swing = 0f);

        /// <summary>Lobby: C G Am F twice, relaxed and bright.</summary>
        public static readonly Song Lobby = new(120, new[] { new[] { 48, 55, 60, 64, 67 }, new[] { 43, 55, 59, 62, 67 }, new[] { 45, 57, 60, 64, 69 }, new[] { 41, 53, 57, 60, 65 } }, 1, 2, true, false, Wave.Triangle, 72);

        /// <summary>Match: Am F C G, faster with a driving beat.</summary>
        public static readonly Song Match = new(140, new[] { new[] { 45, 57, 60, 64, 69 }, new[] { 41, 53, 57, 60, 65 }, new[] { 48, 55, 60, 64, 67 }, new[] { 43, 55, 59, 62, 67 } }, 1, 2, true, true, Wave.Square, 72);

        /// <summary>Dialogs: Fmaj7 Em7 Dm7 Cmaj7, soft, no drums.</summary>
        public static readonly Song Dialog = new(90, new[] { new[] { 41, 57, 60, 64, 65 }, new[] { 40, 55, 59, 62, 64 }, new[] { 38, 57, 60, 62, 65 }, new[] { 36, 55, 59, 64, 67 } }, 1, 1, false, false, Wave.Sine, 72);

        /// <summary>
        /// Four chords of one bar played twice give 8 bars; at 120 beats a minute a bar lasts 2
        /// seconds, so the Lobby loop is 16 seconds long.
        /// </summary>
        public static Track Render(Song song, Dice d)
        {
            float beat = 60f / song.Bpm;
            float bar = beat * 4;
            int bars = song.Chords.Length * song.BarsPerChord * song.Repeats;
            var t = new Track(bars * bar, d, wrap: true);
            for (int b = 0; b < bars; b++)
            {
                // Integer division holds a chord for BarsPerChord bars and the remainder restarts
                // the progression: with one bar per chord, bar 5 uses chord 1.
                var chord = song.Chords[(b / song.BarsPerChord) % song.Chords.Length];
                float s = b * bar;
                Pad(t, chord, s, bar);
                Bass(t, chord[0], s, beat, song.Drive);
                if (song.Drums) Drums(t, s, beat, song.Drive, b % 4 == 3);
                else Shaker(t, s, beat);
                Lead(t, chord, s, beat, song, d, b);
            }

            return t;
        }

        private static void Pad(Track t, int[] chord, float start, float length)
        {
            // Starts at 1 because the root is left to the bass.
            for (int i = 1; i < chord.Length; i++)
            {
                float f = Recipes.Hz(chord[i]);
                // The 2% overrun laps each chord into the next; in the last bar it passes the
                // loop's end and relies on the wrapping buffer.
                t.Tone(start, length * 1.02f, f, f, Wave.Triangle, 0.07f, 0.12f, 0f, 4.5f, 0.06f);
            }
        }

        private static void Bass(Track t, int root, float start, float beat, bool drive)
        {
            // Semitone offsets from the root for the bar's eight half-beats; a negative entry is a
            // rest.
            int[] pattern = drive ? new[] { 0, 0, 12, 0, 0, 0, 12, 7 } : new[] { 0, -1, 0, 7, 0, -1, 12, 7 };
            for (int i = 0; i < 8; i++)
            {
                if (pattern[i] < 0) continue;
                // The two twelves cancel, so root 48 with offset 7 plays note 55. The sine below
                // doubles it an octave lower.
                float f = Recipes.Hz(root - 12 + pattern[i] + 12);
                t.Tone(start + i * beat / 2, beat * 0.48f, f, f, Wave.Saw, 0.32f, 0.004f, beat * 0.45f, 0, 0, 0.85f);
                t.Tone(start + i * beat / 2, beat * 0.48f, f / 2, f / 2, Wave.Sine, 0.28f, 0.004f, beat * 0.5f);
            }
        }

        private static void Drums(Track t, float start, float beat, bool drive, bool fill)
        {
            for (int q = 0; q < 4; q++)
            {
                float s = start + q * beat;
                // Without drive the kick lands on beats 0 and 2 only, leaving 1 and 3 to the
                // snare.
                if (drive || q % 2 == 0) Kick(t, s, 0.8f);
                if (q % 2 == 1) Snare(t, s, 0.5f);
                int hats = drive ? 4 : 2;
                for (int h = 0; h < hats; h++)
                    t.Noise(s + h * beat / hats, 0.03f, 7000, 14000, h % 2 == 0 ? 0.16f : 0.1f, 0.001f, 0.025f);
            }

            if (fill)
            {
                // Two snare hits in the last half beat, the second louder, lead into the next bar.
                Snare(t, start + beat * 3.5f, 0.35f);
                Snare(t, start + beat * 3.75f, 0.42f);
            }
        }

        private static void Kick(Track t, float at, float amp)
        {
            t.Tone(at, 0.25f, 130, 42, Wave.Sine, amp, 0.001f, 0.18f);
            t.Noise(at, 0.01f, 2000, 8000, amp * 0.3f, 0.0005f, 0.008f);
        }

        private static void Snare(Track t, float at, float amp)
        {
            t.Noise(at, 0.18f, 900, 7000, amp, 0.001f, 0.14f);
            t.Tone(at, 0.1f, 210, 170, Wave.Sine, amp * 0.6f, 0.001f, 0.07f);
        }

        private static void Shaker(Track t, float start, float beat)
        {
            for (int i = 0; i < 8; i++) t.Noise(start + i * beat / 2, 0.05f, 5000, 11000, i % 2 == 0 ? 0.05f : 0.03f, 0.01f, 0.04f);
        }

        /// <summary>A lead line from the chord's tones and the scale around them, rhythm and contour drawn from the seed.</summary>
        private static void Lead(Track t, int[] chord, float start, float beat, Song song, Dice d, int barIndex)
        {
            int[] scale = { 0, 2, 4, 7, 9 };
            int root = chord[0] % 12;
            float pos = 0f;
            int step = 0;
            // Bars pair up: the second of a pair answers the first with the same rhythm, so the line has a shape.
            var rhythm = new Dice((ulong)(1 + (barIndex / 2) * 7919));
            // Lengths and rests come from rhythm, which is seeded by the bar pair alone (1 for
            // bars 0 and 1, 7920 for bars 2 and 3), while pitches come from d. The small margin
            // stops float error from adding a sliver of a note at the bar's end.
            while (pos < 4f - 0.01f)
            {
                // Gives half a beat 60% of the time, and one beat or a quarter beat 20% each.
                float len = rhythm.Float() < 0.6f ? 0.5f : (rhythm.Float() < 0.5f ? 1f : 0.25f);
                // Trims the last note to the bar: at 3.5 a one-beat note becomes half a beat.
                if (pos + len > 4f) len = 4f - pos;
                bool rest = rhythm.Float() < 0.18f;
                if (!rest)
                {
                    int degree = scale[(step + d.Int(3)) % scale.Length];
                    // Sums of 12 or more drop an octave, which keeps the line within eleven
                    // semitones above LeadOctave: root 9 with degree 7 gives 16, folded to 4, so
                    // note 76 when LeadOctave is 72.
                    int note = song.LeadOctave + root + degree + (degree + root >= 12 ? -12 : 0);
                    // A bar that opens with a note lands on a chord tone. The degree has already
                    // been drawn, so this override doesn't shift the random sequence.
                    if (pos < 0.01f) note = song.LeadOctave + (chord[2] % 12);
                    float f = Recipes.Hz(note);
                    float dur = len * beat * 0.92f;
                    t.Tone(start + pos * beat, dur, f, f, song.Lead, song.Lead == Wave.Square ? 0.1f : 0.16f, 0.006f, dur * 1.4f, 5.5f, 0.1f, song.Lead == Wave.Square ? 0.75f : 0f);
                    t.Tone(start + pos * beat, dur, f * 2, f * 2, Wave.Sine, 0.03f, 0.006f, dur);
                    step += 1 + d.Int(2);
                }

                pos += len;
            }
        }
    }
}
