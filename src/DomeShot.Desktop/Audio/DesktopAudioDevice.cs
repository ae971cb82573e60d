/*
 * Routes each voice call to the mixing output while it has a working device, and to a silent
 * device once it has failed. The choice is made afresh on every call, because the output can fail
 * in the middle of a run. Clip lengths are kept in the silent device in both cases, so it can take
 * over with the timings known. They are copied at construction, on registration, or when a clip is
 * first asked for.
 */
using platform.audio;
using platform.engine;

namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// The game's sound device on the desktop: MonoGame voices while a sound card works, the game's own silent
    /// device (which keeps time for every voice) where there is none, so game code behaves the same either way.
    /// </summary>
    public sealed class DesktopAudioDevice : IAudioDevice, IPcmClipRegistry
    {
        private readonly MonoGameAudioOutput output;
        private readonly SilentAudioDevice silent;

        public DesktopAudioDevice(MonoGameAudioOutput output)
        {
            this.output = output;
            silent = new SilentAudioDevice();
            foreach (KeyValuePair<string, float> clip in output.ClipLengths) silent.RegisterClip(clip.Key, clip.Value);
        }

        // The clips may reach the output after this device was made (they are synthesised during the start-up).
        private void Learn(string clipId)
        {
            // A length of zero or less counts as not yet known here; a clip that already has a
            // length is left alone, so repeated calls cost only a lookup.
            if (clipId != null && silent.ClipLength(clipId) <= 0f && output.ClipLengths.TryGetValue(clipId, out float seconds))
                silent.RegisterClip(clipId, seconds);
        }

        /// <summary>
        /// Goes from false to true at most once, since the output never clears its failure.
        /// </summary>
        private bool Silent => output.IsSilent;

        public AudioHandle Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            // Must come before the branch: the silent device can only time a clip whose length it
            // has been given.
            Learn(clipId);
            if (Silent) return silent.Play(clipId, volume, pitch, pan, loop);
            int handle = output.Play(clipId, volume, pitch, pan, loop);
            // The output returns 0 when the clip is unknown or unreadable, or when 64 voices are
            // already held.
            return handle == 0 ? AudioHandle.None : new AudioHandle(handle);
        }

        public void Stop(AudioHandle handle)
        {
            if (Silent) silent.Stop(handle);
            else output.Stop(handle.Id);
        }

        public void Pause(AudioHandle handle)
        {
            if (Silent) silent.Pause(handle);
            else output.Pause(handle.Id);
        }

        public void Resume(AudioHandle handle)
        {
            if (Silent) silent.Resume(handle);
            else output.Resume(handle.Id);
        }

        public void SetVolume(AudioHandle handle, float volume)
        {
            if (Silent) silent.SetVolume(handle, volume);
            else output.SetVolume(handle.Id, volume);
        }

        public void SetPitch(AudioHandle handle, float pitch)
        {
            if (Silent) silent.SetPitch(handle, pitch);
            else output.SetPitch(handle.Id, pitch);
        }

        public void SetPan(AudioHandle handle, float pan)
        {
            if (Silent) silent.SetPan(handle, pan);
            else output.SetPan(handle.Id, pan);
        }

        public bool IsPlaying(AudioHandle handle) => Silent ? silent.IsPlaying(handle) : output.IsPlaying(handle.Id);

        public float ClipLength(string clipId)
        {
            Learn(clipId);
            // Answered by the silent device even while the output is audible, so the length does
            // not depend on the sound card.
            return silent.ClipLength(clipId);
        }

        public void RegisterClip(PcmClip clip)
        {
            // Samples are handed over in memory, so the mixer holds them rather than reading them
            // from a store at first play.
            output.Register(new DomeShot.Art.SoundClip { Id = clip.Id, SampleRate = clip.SampleRate, Channels = clip.Channels, Samples = clip.Samples });
            silent.RegisterClip(clip);
        }
    }
}
