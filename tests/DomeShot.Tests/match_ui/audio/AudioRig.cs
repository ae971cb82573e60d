/*
 * Loads the game's sound system over a device that makes no sound but remembers what was started
 * and stopped. AudioRig creates the device, installs it in the given runtime and only then
 * initializes the assets, so a sound started by the initialization is recorded too. Tests read the
 * device's lists for what began and the pooled sources for what is playing now.
 * RecordingAudioDevice leaves the playing itself to an inner SilentAudioDevice and adds its
 * bookkeeping in Play and Stop.
 */
using DomeShot.Art.Sound;
using match_ui.audio;
using platform.audio;
using platform.engine;

namespace DomeShot.Tests.MatchUi.Audio
{
    /// <summary>A silent device that also keeps every start, so a test can see which clip began where.</summary>
    internal sealed class RecordingAudioDevice : IAudioDevice
    {
        internal readonly record struct Start(AudioHandle Handle, string Clip, bool Loop);

        private readonly SilentAudioDevice inner = new();
        public readonly List<Start> Starts = new();
        public readonly List<AudioHandle> Stops = new();

        /// <summary>Every clip of the game's sound bank; loops last 12 s, effects <paramref name="effectSeconds"/>.</summary>
        public RecordingAudioDevice(float effectSeconds = 1f)
        {
            foreach (string id in new SoundBank().Ids) inner.RegisterClip(id, SoundBank.IsLoop(id) ? 12f : effectSeconds);
        }

        public void RegisterClip(string clip, float seconds) => inner.RegisterClip(clip, seconds);

        /// <summary>
        /// Counts from the creation of the device and includes voices that have ended, so a test
        /// interested in one moment must compare with an earlier count.
        /// </summary>
        public int StartsOf(string clip) => Starts.Count(s => s.Clip == clip);

        /// <summary>
        /// One clip may have several voices; it is sounding while any of them still plays.
        /// </summary>
        public bool IsSounding(string clip) => Starts.Any(s => s.Clip == clip && inner.IsPlaying(s.Handle));

        public AudioHandle Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            AudioHandle h = inner.Play(clipId, volume, pitch, pan, loop);
            // A start the inner device refuses goes back to the caller as an invalid handle and is
            // not recorded.
            if (h.IsValid) Starts.Add(new Start(h, clipId, loop));
            return h;
        }

        public void Stop(AudioHandle handle)
        {
            // Asked before the inner stop, which would end the voice. Stopping a voice that has
            // already finished therefore adds nothing to Stops.
            if (inner.IsPlaying(handle)) Stops.Add(handle);
            inner.Stop(handle);
        }

        public void Pause(AudioHandle handle) => inner.Pause(handle);
        public void Resume(AudioHandle handle) => inner.Resume(handle);
        public void SetVolume(AudioHandle handle, float volume) => inner.SetVolume(handle, volume);
        public void SetPitch(AudioHandle handle, float pitch) => inner.SetPitch(handle, pitch);
        public void SetPan(AudioHandle handle, float pan) => inner.SetPan(handle, pan);
        public bool IsPlaying(AudioHandle handle) => inner.IsPlaying(handle);
        public float ClipLength(string clipId) => inner.ClipLength(clipId);
        public float VolumeOf(AudioHandle handle) => inner.VolumeOf(handle);
    }

    /// <summary>The game's sound system loaded into a test's run over a recording device.</summary>
    internal sealed class AudioRig
    {
        public AudioRig(EngineRuntime run, AudioAssets assets = null, float effectSeconds = 1f)
        {
            Device = new RecordingAudioDevice(effectSeconds);
            platform.audio.Audio.Install(run, Device);
            Assets = assets ?? new AudioAssets();
            Assets.InitializeData();
        }

        public RecordingAudioDevice Device { get; }
        public AudioAssets Assets { get; }
        public AudioAssets.AudioContainer Sounds => Assets.Container;

        /// <summary>
        /// Throws on an unknown name, so a misspelt slot fails the test instead of passing as a
        /// silent sound.
        /// </summary>
        public AudioValues Slot(string name) => Sounds.Find(name) ?? throw new ArgumentException("no slot " + name);

        /// <summary>The pooled source of a sound, or null when it has none.</summary>
        public AudioSource PooledSource(string slot) =>
            AudioManager.AudioObjectsHolder.TryGetValue(Slot(slot), out AudioObject o) ? o.Source : null;

        /// <summary>
        /// False covers two cases: the sound has no pooled source, or it has one that is not
        /// playing.
        /// </summary>
        public bool IsPooledPlaying(string slot) => PooledSource(slot)?.IsPlaying ?? false;
    }
}
