using platform.engine;

namespace platform.audio
{
    /// <summary>One playing sound on the device; <see cref="None"/> when nothing was started.</summary>
    public readonly record struct AudioHandle(int Id)
    {
        public static readonly AudioHandle None = default;
        public bool IsValid => Id != 0;
    }

    /// <summary>
    /// The sound output the host provides. Volumes are final (source volume times its mixer groups), 0..1;
    /// pitch 1 is the clip's own speed; pan -1 (left) .. 1 (right).
    /// </summary>
    public interface IAudioDevice
    {
        AudioHandle Play(string clipId, float volume, float pitch, float pan, bool loop);
        void Stop(AudioHandle handle);
        void Pause(AudioHandle handle);
        void Resume(AudioHandle handle);
        void SetVolume(AudioHandle handle, float volume);
        void SetPitch(AudioHandle handle, float pitch);
        void SetPan(AudioHandle handle, float pan);

        /// <summary>True while the sound is audible or would be: started, not paused, not stopped, not finished.</summary>
        bool IsPlaying(AudioHandle handle);

        /// <summary>The clip's length in seconds at pitch 1, or 0 for a clip the host does not have.</summary>
        float ClipLength(string clipId);
    }

    /// <summary>
    /// A device that makes no sound but keeps time: a sound "plays" for its clip's length (divided by its pitch)
    /// on the run's real clock, so tests and machines without sound see the same flow as with a speaker.
    /// </summary>
    public sealed class SilentAudioDevice : IAudioDevice, IPcmClipRegistry
    {
        private struct Voice
        {
            public string ClipId;
            public float Length;
            public float Volume;
            public float Pitch;
            public float Pan;
            public bool Loop;
            public bool Paused;
            public double PositionAtMark;
            public double MarkTime;
        }

        private const float MinimumPitch = 0.01f;

        private readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);
        private readonly Dictionary<int, Voice> voices = new();
        private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
        private readonly Func<double> now;
        private int nextId;

        /// <param name="realSeconds">The clock to play against; the current run's real time when null.</param>
        public SilentAudioDevice(Func<double> realSeconds = null)
        {
            now = realSeconds ?? (static () => EngineRuntime.CurrentOrNull?.Time.RealtimeSinceStartup ?? 0d);
        }

        /// <summary>Sounds started and not yet finished or stopped.</summary>
        public int ActiveCount
        {
            get
            {
                int n = 0;
                foreach (int id in voices.Keys)
                    if (IsPlaying(new AudioHandle(id))) n++;
                return n;
            }
        }

        public void RegisterClip(string clipId, float seconds) => lengths[clipId] = MathF.Max(0f, seconds);

        public void RegisterClip(PcmClip clip) => RegisterClip(clip.Id, clip.Seconds);

        public float ClipLength(string clipId) => clipId != null && lengths.TryGetValue(clipId, out float s) ? s : 0f;

        /// <summary>The last volume given to a sound (what a speaker would play at), or 0 when it is gone.</summary>
        public float VolumeOf(AudioHandle handle) => voices.TryGetValue(handle.Id, out Voice v) ? v.Volume : 0f;

        public string ClipOf(AudioHandle handle) => voices.TryGetValue(handle.Id, out Voice v) ? v.ClipId : null;

        public AudioHandle Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            float length = ClipLength(clipId);
            if (length <= 0f)
            {
                if (clipId != null && reportedMissing.Add(clipId)) EngineLog.Warning($"Sound '{clipId}' is not registered; it is not played.");
                return AudioHandle.None;
            }
            ForgetFinished();
            var handle = new AudioHandle(++nextId);
            voices[handle.Id] = new Voice
            {
                ClipId = clipId,
                Length = length,
                Volume = volume,
                Pitch = MathF.Max(MinimumPitch, pitch),
                Pan = pan,
                Loop = loop,
                MarkTime = now(),
            };
            return handle;
        }

        public void Stop(AudioHandle handle) => voices.Remove(handle.Id);

        public void Pause(AudioHandle handle)
        {
            if (!voices.TryGetValue(handle.Id, out Voice v) || v.Paused) return;
            Remark(ref v);
            v.Paused = true;
            voices[handle.Id] = v;
        }

        public void Resume(AudioHandle handle)
        {
            if (!voices.TryGetValue(handle.Id, out Voice v) || !v.Paused) return;
            v.Paused = false;
            v.MarkTime = now();
            voices[handle.Id] = v;
        }

        public void SetVolume(AudioHandle handle, float volume)
        {
            if (!voices.TryGetValue(handle.Id, out Voice v)) return;
            v.Volume = volume;
            voices[handle.Id] = v;
        }

        public void SetPitch(AudioHandle handle, float pitch)
        {
            if (!voices.TryGetValue(handle.Id, out Voice v)) return;
            Remark(ref v);
            v.Pitch = MathF.Max(MinimumPitch, pitch);
            voices[handle.Id] = v;
        }

        public void SetPan(AudioHandle handle, float pan)
        {
            if (!voices.TryGetValue(handle.Id, out Voice v)) return;
            v.Pan = pan;
            voices[handle.Id] = v;
        }

        public bool IsPlaying(AudioHandle handle)
        {
            if (!voices.TryGetValue(handle.Id, out Voice v) || v.Paused) return false;
            return v.Loop || Position(v) < v.Length;
        }

        private double Position(in Voice v) => v.Paused ? v.PositionAtMark : v.PositionAtMark + (now() - v.MarkTime) * v.Pitch;

        private void Remark(ref Voice v)
        {
            v.PositionAtMark = Position(v);
            v.MarkTime = now();
        }

        private void ForgetFinished()
        {
            foreach (KeyValuePair<int, Voice> kv in voices)
                if (!kv.Value.Loop && !kv.Value.Paused && Position(kv.Value) >= kv.Value.Length) voices.Remove(kv.Key);
        }
    }
}
