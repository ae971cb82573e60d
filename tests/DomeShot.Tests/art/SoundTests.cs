/*
 * Synthesizes the whole sound set once in a fixture and checks the samples directly. The tests
 * cover format and loudness, length and loop flag, the join of looping clips, repetition within
 * the crowd beds, and whether synthesis is repeatable. A few tests ask the library itself, to
 * check single clips, slot names and the answer to an unknown name.
 */
using DomeShot.Art;
using DomeShot.Art.Sound;

namespace DomeShot.Tests.Art
{
    public sealed class SoundFixture
    {
        /// <summary>
        /// Ids are compared by exact case, and a duplicate id would make building the dictionary
        /// throw.
        /// </summary>
        public IReadOnlyDictionary<string, SoundClip> Clips { get; } = ArtLibrary.Default.SynthesizeAll().ToDictionary(c => c.Id, StringComparer.Ordinal);
    }

    public sealed class SoundTests : IClassFixture<SoundFixture>
    {
        private readonly SoundFixture _sound;

        public SoundTests(SoundFixture sound)
        {
            _sound = sound;
        }

        /// <summary>
        /// Samples are widened to int first, because the absolute value of -32768 does not fit in a
        /// short.
        /// </summary>
        private static int Peak(SoundClip c)
        {
            int peak = 0;
            foreach (var s in c.Samples) peak = Math.Max(peak, Math.Abs((int)s));
            return peak;
        }

        [Fact]
        public void Every_clip_is_16_bit_mono_at_44k_peaks_at_its_target_and_never_reaches_full_scale()
        {
            // A lower bound, so new sounds can be added without changing the test.
            Assert.True(_sound.Clips.Count >= 137);
            foreach (var (id, clip) in _sound.Clips)
            {
                Assert.Equal(44100, clip.SampleRate);
                Assert.Equal(1, clip.Channels);
                Assert.True(clip.Samples.Length > 100, id);
                int peak = Peak(clip);
                // Scales the target to 16-bit samples. A target of 0.5 gives 16383.5, so peaks
                // from 16220 to 16547 pass.
                float target = SoundBank.TargetPeak(id) * 32767f;
                Assert.InRange(peak, target * 0.99f, target * 1.01f);
                Assert.DoesNotContain(clip.Samples, s => s == short.MaxValue || s == short.MinValue);
            }
        }

        /// <summary>
        /// The bounds are in seconds. Whistles and hits have loose ones, while looping clips are
        /// held to about a hundredth of a second.
        /// </summary>
        [Theory]
        [InlineData("ShortWhistle", 0.4, 0.6, false)]
        [InlineData("EndGameWhistle", 1.8, 2.1, false)]
        [InlineData("PlayerHitsTheBall", 0.2, 0.4, false)]
        [InlineData("UIMusic", 15.99, 16.01, true)]
        [InlineData("MatchMusic", 13.7, 13.72, true)]
        [InlineData("StadiumGeneral", 63.99, 64.01, true)]
        [InlineData("FatalityBurningBombWick", 2.49, 2.51, true)]
        public void Clips_have_their_length_and_loop_flag(string id, double min, double max, bool loop)
        {
            var clip = _sound.Clips[id];
            Assert.InRange(clip.Seconds, min, max);
            Assert.Equal(loop, clip.Loop);
        }

        [Theory]
        [InlineData("StadiumGeneral")]
        [InlineData("StadiumStreet")]
        [InlineData("StadiumMetro")]
        [InlineData("StadiumChina")]
        public void A_crowd_bed_does_not_come_round_again_within_a_minute(string id)
        {
            var s = _sound.Clips[id].Samples;
            const int rate = 44100;
            // Must hold before the search below, which reads samples up to the end of the first
            // minute.
            Assert.True(s.Length >= 60 * rate, id + " is shorter than a minute");
            // The bed's first second, looked for again at every quarter second after it: never close to a copy.
            double Correlation(int at)
            {
                // Normalised by the energy of both seconds, so loudness does not matter: a copy
                // gives 1, unrelated sound stays near 0.
                double ab = 0, aa = 0, bb = 0;
                for (int i = 0; i < rate; i++)
                {
                    double a = s[i], b = s[at + i];
                    ab += a * b;
                    aa += a * a;
                    bb += b * b;
                }
                // The small term avoids dividing by zero when one of the seconds is silent. The
                // result is then 0.
                return ab / Math.Sqrt(aa * bb + 1e-9);
            }
            // Starts at 0.25 s and ends at 59 s, the last start with a full second left in the
            // minute, which makes 236 comparisons.
            for (int at = rate / 4; at + rate <= 60 * rate; at += rate / 4) Assert.True(Correlation(at) < 0.5, $"{id} repeats at {at / (double)rate} s");
        }

        [Fact]
        public void Music_sits_under_the_effects()
        {
            // Peaks are compared, not perceived loudness. An effect that peaks at 20000 requires
            // the music to peak below 12000.
            Assert.True(Peak(_sound.Clips["UIMusic"]) < Peak(_sound.Clips["PlayerHitsTheBall"]) * 0.6);
            Assert.True(Peak(_sound.Clips["MatchMusic"]) < Peak(_sound.Clips["ShortWhistle"]) * 0.6);
        }

        /// <summary>
        /// Uses the clip's own largest step between neighbouring samples as the limit for the jump
        /// from the last sample back to the first. A noisy clip may therefore have a larger seam
        /// than a smooth one.
        /// </summary>
        [Fact]
        public void Loops_join_without_a_click()
        {
            foreach (var clip in _sound.Clips.Values.Where(c => c.Loop))
            {
                var s = clip.Samples;
                int maxStep = 0;
                // Subtracting two shorts is done in int, so even a swing from one extreme to the
                // other does not overflow.
                for (int i = 1; i < s.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
                int seam = Math.Abs(s[0] - s[^1]);
                Assert.True(seam <= maxStep, $"{clip.Id}: seam {seam} > largest step {maxStep}");
            }
        }

        [Fact]
        public void Synthesis_repeats_exactly_and_different_slots_differ()
        {
            // Synthesizes the clip a second time and compares it sample by sample with the
            // fixture's copy, so unseeded randomness in it would fail here.
            var again = ArtLibrary.Default.Synthesize("SoundOfGoal");
            Assert.Equal(_sound.Clips["SoundOfGoal"].Samples, again.Samples);
            Assert.NotEqual(_sound.Clips["BoosterBiggerGate"].Samples, _sound.Clips["BoosterSmallGate"].Samples);
        }

        [Fact]
        public void Every_named_sound_slot_of_the_game_has_a_clip()
        {
            // The names are looked up exactly as written, so unusual spellings such as
            // "AniamtionFallTouch" have to stay as they are.
            string[] slots =
            {
                "Jump", "GetHit", "HitSound", "PlayerHitsTheBall", "StepForward", "BallDoHit", "BallInGates", "SoundOfGoal", "GoalInOurGates", "ShortWhistle",
                "EndGameWhistle", "UIMusic", "UITimerBeep", "UIButtonClick", "StadiumStreet", "StadiumMetro", "StadiumChina", "StadiumGeneral", "DialogTheme",
                "TrainPass", "TrainPassSecond", "BoosterBigBall", "LeonLaugh", "SkillDownEnd", "CrazyStoryVoice", "AniamtionFallTouch", "AnimatonBoosterMove",
            };
            foreach (var s in slots) Assert.True(ArtLibrary.Default.HasSound(s), s);
        }

        [Fact]
        public void An_unknown_sound_is_a_short_silence()
        {
            // An unknown name must yield a clip of zero samples and not an exception, so a caller
            // can treat it like any other sound.
            var clip = ArtLibrary.Default.Synthesize("NoSuchSound");
            Assert.All(clip.Samples, s => Assert.Equal(0, s));
        }
    }
}
