/*
 * Feeds computed signals to PeakLimiter and SoftwareMixer and checks the samples that come back,
 * without an audio device. The limiter works in place on separate left and right float arrays. The
 * mixer takes 16-bit clips through Register, starts them with Play, and fills interleaved stereo
 * blocks in Render, which is also what moves its voices on. Play returns the handle that later
 * calls need, or 0 when nothing started.
 */
using DomeShot.Desktop.Audio;

namespace DomeShot.Tests.Desktop
{
    /// <summary>The desktop's own mix and the limiter at its end.</summary>
    public sealed class SoftwareMixerTests
    {
        private const int Rate = SoftwareMixer.OutputRate;

        /// <summary>
        /// Samples are spaced at the output rate, so asking for Rate frames gives one second of
        /// tone.
        /// </summary>
        private static float[] Sine(float amplitude, float hz, int frames) =>
            Enumerable.Range(0, frames).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate)).ToArray();

        private static float Peak(IEnumerable<float> x) => x.Max(MathF.Abs);

        [Theory]
        [InlineData(20f)]
        [InlineData(2.5f)]
        [InlineData(1.05f)]
        public void The_limiter_holds_a_tone_far_past_full_scale_under_its_threshold_without_squaring_it(float amplitude)
        {
            var limiter = new PeakLimiter(Rate);
            float[] left = Sine(amplitude, 1000f, Rate), right = (float[])left.Clone();
            limiter.Process(left, right);
            Assert.True(Peak(left) <= limiter.Threshold + 1e-5f, $"peak {Peak(left)}");
            Assert.True(Peak(right) <= limiter.Threshold + 1e-5f);
            // Once settled, the output is the tone scaled down, not clipped flat: few samples sit at the ceiling.
            float[] settled = left.Skip(Rate / 2).ToArray();
            // A lower bound as well, so the limiter cannot pass by simply turning the tone down
            // too far.
            Assert.True(Peak(settled) > limiter.Threshold * 0.95f);
            // A pure sine spends about 2.8% of its time above 0.999 of its peak, which is under
            // the 5% allowed here. A tone clipped flat would sit at the ceiling far longer.
            Assert.True(settled.Count(v => MathF.Abs(v) > limiter.Threshold * 0.999f) < settled.Length / 20);
        }

        [Fact]
        public void A_signal_under_the_threshold_leaves_unchanged_only_delayed()
        {
            var limiter = new PeakLimiter(Rate);
            float[] input = Sine(0.8f, 440f, 4000);
            float[] left = (float[])input.Clone(), right = (float[])input.Clone();
            limiter.Process(left, right);
            // Output sample i holds input sample i - Latency, so the comparison starts once the
            // first input sample has come through.
            for (int i = limiter.Latency; i < input.Length; i++) Assert.Equal(input[i - limiter.Latency], left[i], 6);
            Assert.Equal(1f, limiter.Gain);
        }

        [Fact]
        public void After_a_loud_blow_the_gain_comes_back()
        {
            var limiter = new PeakLimiter(Rate, releaseSeconds: 0.1f);
            float[] left = new float[Rate], right = new float[Rate];
            for (int i = 0; i < 200; i++) left[i] = right[i] = 4f;
            for (int i = 200; i < left.Length; i++) left[i] = right[i] = 0.1f;
            limiter.Process(left, right);
            Assert.True(Peak(left.Take(400)) <= limiter.Threshold + 1e-5f);
            // The quiet part lasts nearly a second, many times the 0.1 s release, so almost all of
            // the reduction should be gone by the end.
            Assert.True(limiter.Gain > 0.99f, $"gain {limiter.Gain} a second later");
            Assert.Equal(0.1f, left[^1], 2);
        }

        [Fact]
        public void Many_loud_sounds_started_together_never_clip_the_mix()
        {
            var mixer = new SoftwareMixer();
            // Each tone peaks at 29000 / 32767, about 0.885. Forty in phase add up to about 35
            // times full scale before the mixer scales or limits them.
            short[] tone = Enumerable.Range(0, 44100).Select(i => (short)(29000 * MathF.Sin(2f * MathF.PI * 1046f * i / 44100f))).ToArray();
            mixer.Register("tone", tone, 44100, 1);
            for (int i = 0; i < 40; i++) Assert.NotEqual(0, mixer.Play("tone", 1f, 1f, 0f, false));
            // Two channels for half a second of frames.
            var out16 = new short[2 * Rate / 2];
            mixer.Render(out16);
            // Rounded up with one step to spare, so that conversion to 16 bits does not fail the
            // check.
            int ceiling = (int)MathF.Ceiling(mixer.Limiter.Threshold * 32767f) + 1;
            Assert.All(out16, s => Assert.InRange((int)s, -ceiling, ceiling));
            // The mix must still be loud; silence would pass the ceiling check as well.
            Assert.True(out16.Max(s => Math.Abs((int)s)) > 0.8f * 32767f);
        }

        [Fact]
        public void One_sound_plays_at_the_headroom_level_untouched_by_the_limiter()
        {
            var mixer = new SoftwareMixer();
            short[] tone = Enumerable.Range(0, 4410).Select(i => (short)(0.89f * 32767 * MathF.Sin(2f * MathF.PI * 441f * i / 44100f))).ToArray();
            mixer.Register("tone", tone, 44100, 1);
            mixer.Play("tone", 1f, 1f, 0f, false);
            var out16 = new short[2 * 4800];
            mixer.Render(out16);
            // The band reaches further down than up, because the output's sample points can miss
            // the very top of the sine.
            Assert.InRange(out16.Max(s => (int)s), 0.89f * SoftwareMixer.Headroom * 32767f * 0.98f, 0.89f * SoftwareMixer.Headroom * 32767f * 1.01f);
            Assert.Equal(1f, mixer.Limiter.Gain);
        }

        /// <summary>
        /// The clip lasts 4410 / 44100 = 0.1 s, and at pitch 2 half of that. The looping row does
        /// not use its seconds.
        /// </summary>
        [Theory]
        [InlineData(1f, false, 0.1f)]
        [InlineData(2f, false, 0.05f)]
        [InlineData(1f, true, 0f)]
        public void A_voice_lasts_its_clip_at_its_speed_and_a_loop_goes_on(float pitch, bool loop, float seconds)
        {
            var mixer = new SoftwareMixer();
            mixer.Register("click", Enumerable.Repeat((short)1000, 4410).ToArray(), 44100, 1);
            int voice = mixer.Play("click", 1f, pitch, 0f, loop);
            // One block is a hundredth of a second, so blocks / 100 is the time played, and the
            // cap of 100 blocks ends the looping case after one second.
            var block = new short[2 * (Rate / 100)];
            int blocks = 0;
            while (mixer.IsPlaying(voice) && blocks < 100)
            {
                mixer.Render(block);
                blocks++;
            }
            if (loop) Assert.True(mixer.IsPlaying(voice));
            else Assert.InRange(blocks / 100f, seconds - 0.001f, seconds + 0.011f);
        }

        [Fact]
        public void A_pan_fades_the_other_side_and_volume_and_pause_are_heard()
        {
            var mixer = new SoftwareMixer();
            mixer.Register("hum", Enumerable.Repeat((short)10000, 44100).ToArray(), 44100, 1);
            int voice = mixer.Play("hum", 1f, 1f, -1f, true);
            var block = new short[2 * 480];
            mixer.Render(block);
            // The second block overwrites the first, so the checks read the level 480 frames after
            // a change, which leaves time for it to settle.
            mixer.Render(block);
            // Even indices are the left channel and odd ones the right; a pan of -1 must leave the
            // right at exactly zero.
            Assert.True(block[0] > 6000 && block[1] == 0, $"{block[0]} {block[1]}");
            mixer.SetVolume(voice, 0.5f);
            mixer.Render(block);
            mixer.Render(block);
            Assert.InRange((int)block[^2], 3300, 3700);
            mixer.Pause(voice);
            mixer.Render(block);
            mixer.Render(block);
            Assert.All(block, s => Assert.Equal(0, s));
            // A paused voice does not count as playing, yet its handle stays good for Resume.
            Assert.False(mixer.IsPlaying(voice));
            mixer.Resume(voice);
            Assert.True(mixer.IsPlaying(voice));
        }

        [Fact]
        public void An_unknown_clip_or_one_too_many_voices_starts_nothing()
        {
            var mixer = new SoftwareMixer();
            Assert.Equal(0, mixer.Play("nothing", 1f, 1f, 0f, false));
            mixer.Register("hum", new short[100], 44100, 1);
            int exhausted = 0;
            mixer.VoicesExhausted += () => exhausted++;
            // The voices loop, so none ends by itself and frees its place before the limit is
            // tried.
            for (int i = 0; i < SoftwareMixer.MaxVoices; i++) Assert.NotEqual(0, mixer.Play("hum", 1f, 1f, 0f, true));
            Assert.Equal(0, mixer.Play("hum", 1f, 1f, 0f, true));
            Assert.Equal(1, exhausted);
        }

        [Fact]
        public void After_the_stream_ran_dry_the_mix_rises_under_the_tail_the_device_still_fades_out()
        {
            // Two mixers with the same loud square wave: one goes on as ever, the other starts again after a dry
            // spell. The device fades out the last sample it held over 64 samples while the new block starts.
            short[] square = Enumerable.Range(0, 4800).Select(i => (short)(i / 40 % 2 == 0 ? 32000 : -32000)).ToArray();
            // Four copies of a wave at 32000 / 32767 run in phase and reach about 3.9 times full
            // scale before scaling, so the limiter has work to do.
            SoftwareMixer Loud()
            {
                var m = new SoftwareMixer();
                m.Register("square", square, Rate, 1);
                for (int i = 0; i < 4; i++) m.Play("square", 1f, 1f, 0f, true);
                return m;
            }
            SoftwareMixer steady = Loud(), resumed = Loud();
            var before = new short[2 * 1020];
            steady.Render(before);
            // Both mixers have now rendered the same frames, so any later difference comes from
            // the fade alone.
            resumed.Render(before);
            // The last left sample of the block, which is the one the device goes on holding.
            float held = before[^2] / 32767f;
            var plain = new short[2 * 1024];
            var faded = new short[2 * 1024];
            steady.Render(plain);
            // The fade must be asked for before the block it shapes is rendered.
            resumed.FadeIn(MonoGameAudioOutput.ResumeFadeFrames);
            resumed.Render(faded);

            // Adds the device's tail to the left channel and takes the worst sum. The tail is the
            // whole held sample at frame 0, half of it at frame 32 and gone by frame 64.
            float WorstWithTail(short[] block) =>
                Enumerable.Range(0, 64).Max(i => MathF.Abs(block[2 * i] / 32767f + held * (1f - i / 64f)));
            // Without a fade the sum has to pass full scale, or the next check would prove
            // nothing.
            Assert.True(WorstWithTail(plain) > 1f, "the fixture shows the overshoot");
            Assert.True(WorstWithTail(faded) <= steady.Limiter.Threshold + 1f / 32767f, $"{WorstWithTail(faded)}");
            Assert.Equal(0, faded[0]);
            // Past the fade the two blocks must match exactly, so fading may change only the
            // output level and not the progress of the voices.
            for (int i = MonoGameAudioOutput.ResumeFadeFrames; i < 1024; i++) Assert.Equal(plain[2 * i], faded[2 * i]);
        }
    }
}
