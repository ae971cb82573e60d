/*
 * Tests that SoundHandler restarts the playing loop sounds after the audio output changes. The
 * constructor installs a counting device, starts two sources, registers a loop player with three
 * sounds and then creates the handler, so each clip has been started once before a test begins. An
 * output change stops the playing loops at the end of the frame and plays them again after a short
 * wait, and the tests read the start counts to tell a restart from a sound that merely went on.
 */
using configs.Constants;
using core.utils;
using platform.audio;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Core
{
    using Audio = platform.audio.Audio;

    public class SoundHandlerTests : CoreTestBase
    {
        /// <summary>A silent device that also counts how often each clip was started.</summary>
        private sealed class CountingDevice : IAudioDevice
        {
            private readonly SilentAudioDevice inner = new();
            public readonly Dictionary<string, int> Starts = new();

            public CountingDevice()
            {
                inner.RegisterClip("menu_theme", 30f);
                inner.RegisterClip("stadium", 20f);
            }

            public int StartsOf(string clip) => Starts.TryGetValue(clip, out int n) ? n : 0;

            public AudioHandle Play(string clipId, float volume, float pitch, float pan, bool loop)
            {
                // Counts only Play calls. Resume is passed on uncounted, so a count of 2 means
                // that the clip was really started afresh.
                Starts[clipId] = StartsOf(clipId) + 1;
                return inner.Play(clipId, volume, pitch, pan, loop);
            }

            public void Stop(AudioHandle handle) => inner.Stop(handle);
            public void Pause(AudioHandle handle) => inner.Pause(handle);
            public void Resume(AudioHandle handle) => inner.Resume(handle);
            public void SetVolume(AudioHandle handle, float volume) => inner.SetVolume(handle, volume);
            public void SetPitch(AudioHandle handle, float pitch) => inner.SetPitch(handle, pitch);
            public void SetPan(AudioHandle handle, float pan) => inner.SetPan(handle, pan);
            public bool IsPlaying(AudioHandle handle) => inner.IsPlaying(handle);
            public float ClipLength(string clipId) => inner.ClipLength(clipId);
        }

        /// <summary>
        /// IsPlaying is what the game wants and is set by the tests. It is separate from
        /// Source.IsPlaying, which tells what is sounding.
        /// </summary>
        private sealed class Loop : ILoopSound
        {
            public bool IsPlaying { get; set; }
            public AudioSource Source;
        }

        private sealed class Player : ILoopSoundPlayer
        {
            public Loop[] Loops;
            public IReadOnlyList<ILoopSound> LoopSounds => Loops;
            /// <summary>
            /// Gives null for a loop without a source, a case the handler has to cope with.
            /// </summary>
            public AudioSource FindSource(ILoopSound sound) => ((Loop)sound).Source;
        }

        private readonly CountingDevice device = new();
        private readonly AudioMixer mixer;
        private readonly Loop music;
        private readonly Loop stadium;
        private readonly Loop wick;
        private readonly SoundHandler handler;

        public SoundHandlerTests()
        {
            // The order matters: the mixer must exist before MakeSource plays anything, and the
            // loop player must be registered before the handler is created and takes its first
            // step.
            mixer = Audio.Install(Host.Runtime, device);
            music = new Loop { IsPlaying = true, Source = MakeSource("menu_theme") };
            // Its source does play, but the game's flag is off, so an output change must not
            // restart it.
            stadium = new Loop { IsPlaying = false, Source = MakeSource("stadium") };
            wick = new Loop { IsPlaying = true }; // playing, but without a pooled source
            Host.Runtime.Set<ILoopSoundPlayer>(new Player { Loops = new[] { music, stadium, wick } });
            handler = new GameObject("Sound handler").AddComponent<SoundHandler>();
            Host.Step();
        }

        private static AudioSource MakeSource(string clip)
        {
            AudioSource source = new GameObject(clip).AddComponent<AudioSource>();
            source.ClipId = clip;
            source.Loop = true;
            source.Play();
            return source;
        }

        [Fact]
        public void An_output_change_stops_each_playing_loop_at_the_frame_end_and_plays_it_again_after_0_3_s()
        {
            mixer.NotifyOutputChanged();
            // The notification only schedules the work; the sound goes on until the frame ends.
            Assert.True(music.Source.IsPlaying);

            Host.Step();
            Assert.False(music.Source.IsPlaying);
            // The list holds all three loops, including the one flagged off and the one without a
            // source. They are sorted out later, at the restart.
            Assert.Equal(3, handler._activeSounds.Count);

            // 0.25 s is still short of the 0.3 s wait, and the next 0.1 s goes past it.
            Host.Advance(0.25f);
            Assert.False(music.Source.IsPlaying);
            Host.Advance(0.1f);
            Assert.True(music.Source.IsPlaying);
            Assert.Equal(2, device.StartsOf("menu_theme"));
            Assert.Equal(1, device.StartsOf("stadium"));
        }

        [Fact]
        public void With_music_muted_an_output_change_restarts_nothing()
        {
            // At -80 the music counts as muted, while -79.9 just above it does not. The second
            // half changes only the preference, so the handler must read it anew at each output
            // change.
            Preferences.SetFloat(PreferenceKeyCatalogue.MatchPresentation.MUSIC_VOLUME, -80f);
            mixer.NotifyOutputChanged();
            Host.Advance(1f);
            // The source was not even stopped, so the start count stays at 1.
            Assert.True(music.Source.IsPlaying);
            Assert.Equal(1, device.StartsOf("menu_theme"));

            Preferences.SetFloat(PreferenceKeyCatalogue.MatchPresentation.MUSIC_VOLUME, -79.9f);
            mixer.NotifyOutputChanged();
            Host.Advance(1f);
            Assert.Equal(2, device.StartsOf("menu_theme"));
        }

        [Fact]
        public void A_handler_switched_off_and_on_restarts_once_and_a_switched_off_one_not_at_all()
        {
            // Switching twice would leave extra subscriptions if disabling did not remove them,
            // and the single notification would then start the clip more than once more.
            handler.Enabled = false;
            handler.Enabled = true;
            handler.Enabled = false;
            handler.Enabled = true;
            mixer.NotifyOutputChanged();
            Host.Advance(1f);
            Assert.Equal(2, device.StartsOf("menu_theme"));

            handler.Enabled = false;
            mixer.NotifyOutputChanged();
            Host.Advance(1f);
            Assert.Equal(2, device.StartsOf("menu_theme"));
        }

        [Fact]
        public void A_loop_stopped_by_the_game_during_the_pause_stays_silent()
        {
            mixer.NotifyOutputChanged();
            Host.Step();
            // Changed after the stop but before the restart, so the handler has to look at the
            // flag again when the wait ends and not rely on what it saw earlier.
            music.IsPlaying = false;
            Host.Advance(1f);
            Assert.False(music.Source.IsPlaying);
            Assert.Equal(1, device.StartsOf("menu_theme"));
        }
    }
}
