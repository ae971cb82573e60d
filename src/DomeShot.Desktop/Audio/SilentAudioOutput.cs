using System.Diagnostics;
using DomeShot.Art;
using platform.engine;

namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// Stands in where no audio device exists: nothing is heard, but a voice "plays" for as long as its clip
    /// lasts, so game code waiting for a sound to end behaves as with a device.
    /// </summary>
    public sealed class SilentAudioOutput : IAudioOutput
    {
        private readonly Dictionary<string, double> clipSeconds = new(StringComparer.Ordinal);
        private readonly Dictionary<int, (double endsAt, bool loop)> voices = new();
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly List<int> finished = new();
        private int nextHandle = 1;

        public void Register(SoundClip clip)
        {
            if (clip?.Id == null || clip.SampleCount == 0 || clip.SampleRate <= 0 || clip.Channels <= 0) return;
            clipSeconds[clip.Id] = clip.Seconds;
        }

        public int Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            if (clipId == null || !clipSeconds.TryGetValue(clipId, out double seconds))
            {
                EngineLog.Warning($"Sound '{clipId}' is not registered.");
                return 0;
            }
            float speed = pitch > 0f ? Math.Clamp(pitch, 0.5f, 2f) : 1f;
            int handle = nextHandle++;
            voices[handle] = (clock.Elapsed.TotalSeconds + seconds / speed, loop);
            return handle;
        }

        /// <summary>Handles below this were given out elsewhere; new ones start above it.</summary>
        internal int NextHandle
        {
            get => nextHandle;
            set => nextHandle = Math.Max(nextHandle, value);
        }

        public void Stop(int handle) => voices.Remove(handle);

        public void SetVolume(int handle, float volume)
        {
        }

        public bool IsPlaying(int handle) =>
            voices.TryGetValue(handle, out var v) && (v.loop || clock.Elapsed.TotalSeconds < v.endsAt);

        public void Update()
        {
            double now = clock.Elapsed.TotalSeconds;
            finished.Clear();
            foreach (KeyValuePair<int, (double endsAt, bool loop)> v in voices)
                if (!v.Value.loop && now >= v.Value.endsAt) finished.Add(v.Key);
            for (int i = 0; i < finished.Count; i++) voices.Remove(finished[i]);
        }

        public void Dispose() => voices.Clear();
    }
}
