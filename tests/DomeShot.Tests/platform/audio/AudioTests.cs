/*
 * Checks the audio layer without real sound, using a silent device that keeps track of voices as
 * the host's time advances. One test drives the device directly to check clip length, pitch,
 * pausing and looping. Another plays through a source and the mixer, then reads from the device
 * the volume each voice ended up with. The decibel conversions are checked separately and need no
 * host.
 */
using platform.audio;
using platform.engine;

namespace DomeShot.Tests.Platform.Audio
{
    public class AudioTests
    {
        private static SilentAudioDevice InstallSilent(TestHost host, out AudioMixer mixer)
        {
            var device = new SilentAudioDevice();
            device.RegisterClip("kick", 0.5f);
            device.RegisterClip("theme", 3f);
            mixer = global::platform.audio.Audio.Install(host.Runtime, device);
            return device;
        }

        [Fact]
        public void Silent_device_plays_for_the_clip_length_at_its_pitch()
        {
            using var host = new TestHost();
            SilentAudioDevice device = InstallSilent(host, out _);
            // The clip lasts 0.5 seconds, so at pitch 2 it ends after 0.25: both voices play at
            // 0.2 and only the normal one at 0.3.
            AudioHandle normal = device.Play("kick", 1f, 1f, 0f, false);
            AudioHandle fast = device.Play("kick", 1f, 2f, 0f, false);
            AudioHandle looped = device.Play("kick", 1f, 1f, 0f, true);
            Assert.Equal(AudioHandle.None, device.Play("missing", 1f, 1f, 0f, false));

            host.Advance(0.2f);
            Assert.True(device.IsPlaying(normal) && device.IsPlaying(fast));
            host.Advance(0.1f);
            Assert.True(device.IsPlaying(normal));
            Assert.False(device.IsPlaying(fast));
            // The paused second does not count towards the clip. The voice resumes at 0.3 of 0.5
            // seconds, so 0.25 more takes it past its end.
            device.Pause(normal);
            host.Advance(1f);
            Assert.False(device.IsPlaying(normal));
            device.Resume(normal);
            Assert.True(device.IsPlaying(normal));
            host.Advance(0.25f);
            Assert.False(device.IsPlaying(normal));
            Assert.True(device.IsPlaying(looped));
            device.Stop(looped);
            Assert.False(device.IsPlaying(looped));
        }

        [Fact]
        public void Group_volumes_reach_playing_sources_and_disabling_stops_them()
        {
            using var host = new TestHost();
            SilentAudioDevice device = InstallSilent(host, out AudioMixer mixer);
            var changes = new List<(string, float)>();
            mixer.VolumeChanged += (g, v) => changes.Add((g, v));

            var source = new GameObject("music").AddComponent<AudioSource>();
            source.ClipId = "theme";
            source.OutputGroup = "Music";
            source.Volume = 0.5f;
            source.Loop = true;
            source.Play();
            source.PlayOneShot("kick", 0.5f);
            Assert.True(source.IsPlaying);

            mixer.SetVolume("Music", 0.5f);
            mixer.SetVolume("Master", 0.8f);
            mixer.SetVolume("Effects", 0f);
            // The factors multiply: source 0.5, Music 0.5 and Master 0.8 give 0.2, and the
            // one-shot's own 0.5 halves that to 0.1. Effects at 0 has no part, as the source plays
            // into Music.
            Assert.Equal(0.5f * 0.5f * 0.8f, device.VolumeOf(FindVoice(device, "theme")), 5);
            Assert.Equal(0.5f * 0.5f * 0.5f * 0.8f, device.VolumeOf(FindVoice(device, "kick")), 5);
            Assert.Equal(new[] { ("Music", 0.5f), ("Master", 0.8f), ("Effects", 0f) }, changes);

            source.Mute = true;
            Assert.Equal(0f, device.VolumeOf(FindVoice(device, "theme")));

            // Five seconds outlast the 3-second theme, so only looping keeps the source playing,
            // and the one-shot is long over.
            host.Advance(5f);
            Assert.True(source.IsPlaying);
            source.GameObject.SetActive(false);
            Assert.False(source.IsPlaying);
            Assert.Equal(0, device.ActiveCount);
        }

        /// <summary>
        /// Half the amplitude is 20 * log10(0.5) = -6.0206 dB. Zero has no finite logarithm, so it
        /// maps to the SilentDecibels floor and back to 0.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f)]
        [InlineData(0.5f, -6.0206f)]
        [InlineData(0f, AudioMixer.SilentDecibels)]
        public void Decibel_helpers_convert_both_ways(float linear, float decibels)
        {
            Assert.Equal(decibels, AudioMixer.LinearToDecibels(linear), 3);
            Assert.Equal(linear, AudioMixer.DecibelsToLinear(decibels), 3);
        }

        /// <summary>
        /// Tries handle ids 1 to 99 and returns the lowest one playing the clip, or None, so a test
        /// should keep to one voice per clip.
        /// </summary>
        private static AudioHandle FindVoice(SilentAudioDevice device, string clip)
        {
            for (int id = 1; id < 100; id++)
                if (device.ClipOf(new AudioHandle(id)) == clip) return new AudioHandle(id);
            return AudioHandle.None;
        }
    }
}
