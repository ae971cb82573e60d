namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// The game's own mix: every playing voice (a clip at a volume, speed and pan) summed into one stereo stream,
    /// lowered by a fixed headroom so a few loud sounds at once stay in range, then through the peak limiter, so
    /// the stream the sound card gets never goes past full scale whatever plays together. Time moves only as the
    /// stream is rendered: a voice has played what has been mixed of it.
    /// </summary>
    public sealed class SoftwareMixer
    {
        public const int OutputRate = 48000;

        /// <summary>The gain on the sum before the limiter (-3 dB).</summary>
        public const float Headroom = 0.7f;

        /// <summary>Voices beyond this many are not started.</summary>
        public const int MaxVoices = 64;

        private sealed class Clip
        {
            public short[] Samples;
            public Func<short[]> Read;
            public bool Unreadable;
            public int Channels;
            public int Frames;
            public double Step;
        }

        private sealed class Voice
        {
            public Clip Clip;
            public double Position;
            public float Volume;
            public float Gain;
            public float Pitch;
            public float Pan;
            public bool Loop;
            public bool Paused;
            public bool Done;
        }

        private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
        private readonly Dictionary<int, Voice> voices = new();
        private readonly List<int> finished = new();
        private readonly PeakLimiter limiter = new(OutputRate);
        private float[] left = Array.Empty<float>();
        private float[] right = Array.Empty<float>();
        private int nextHandle = 1;
        private int fadeInFrames;
        private int fadeInAt;

        public PeakLimiter Limiter => limiter;

        /// <summary>The handle the next voice will get (handles are never reused).</summary>
        public int NextHandle => nextHandle;

        /// <summary>Voices started and not yet finished or stopped (paused ones included).</summary>
        public int VoiceCount
        {
            get
            {
                int n = 0;
                foreach (Voice v in voices.Values)
                    if (!v.Done) n++;
                return n;
            }
        }

        /// <summary>Raised once when a voice could not start because <see cref="MaxVoices"/> were playing.</summary>
        public event Action VoicesExhausted;

        public bool Has(string clipId) => clipId != null && clips.ContainsKey(clipId);

        /// <summary>Adds or replaces a clip: interleaved 16-bit samples, one or two channels, any rate.</summary>
        public void Register(string clipId, short[] samples, int sampleRate, int channels)
        {
            if (clipId == null || samples == null || samples.Length == 0 || sampleRate <= 0 || (channels != 1 && channels != 2)
                || samples.Length % channels != 0)
                throw new ArgumentException($"Sound '{clipId}' has no playable samples.");
            Install(clipId, new Clip { Samples = samples, Channels = channels, Frames = samples.Length / channels, Step = sampleRate / (double)OutputRate });
        }

        /// <summary>
        /// Adds or replaces a clip whose samples stay where they are stored until it is first played (a long loop
        /// only some screens play); <paramref name="sampleCount"/> is how many <paramref name="read"/> gives.
        /// </summary>
        public void Register(string clipId, Func<short[]> read, int sampleCount, int sampleRate, int channels)
        {
            if (clipId == null || read == null || sampleCount <= 0 || sampleRate <= 0 || (channels != 1 && channels != 2) || sampleCount % channels != 0)
                throw new ArgumentException($"Sound '{clipId}' has no playable samples.");
            Install(clipId, new Clip { Read = read, Channels = channels, Frames = sampleCount / channels, Step = sampleRate / (double)OutputRate });
        }

        private void Install(string clipId, Clip clip)
        {
            clips[clipId] = clip;
            // Voices of a replaced clip stop: their position means nothing in the new one.
            foreach (Voice v in voices.Values)
                if (!v.Done && !clips.ContainsValue(v.Clip)) v.Done = true;
        }

        /// <returns>The voice's handle, or 0 when the clip is unknown, cannot be read or too many voices play.</returns>
        public int Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            if (clipId == null || !clips.TryGetValue(clipId, out Clip clip)) return 0;
            ForgetFinished();
            if (!EnsureSamples(clipId, clip)) return 0;
            if (voices.Count >= MaxVoices)
            {
                VoicesExhausted?.Invoke();
                return 0;
            }
            float v = Volume01(volume);
            int handle = nextHandle++;
            voices[handle] = new Voice { Clip = clip, Volume = v, Gain = v, Pitch = PitchOf(pitch), Pan = Math.Clamp(pan, -1f, 1f), Loop = loop };
            return handle;
        }

        // A stored clip is read in the frame it is played; one that can no longer be read stays silent.
        private static bool EnsureSamples(string clipId, Clip clip)
        {
            if (clip.Samples != null) return true;
            if (clip.Read == null || clip.Unreadable) return false;
            try
            {
                short[] samples = clip.Read();
                if (samples == null || samples.Length != clip.Frames * clip.Channels)
                    throw new InvalidDataException($"{samples?.Length ?? 0} samples read, {clip.Frames * clip.Channels} expected");
                clip.Samples = samples;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                clip.Unreadable = true;
                platform.engine.EngineLog.Warning($"Sound '{clipId}' could not be read from its store ({e.Message}); it stays silent this run.");
                return false;
            }
        }

        public void Stop(int handle)
        {
            if (voices.Remove(handle)) ReleaseStoredClips();
        }

        // A stored clip no voice plays any more goes back to its store until it is played again (the next match).
        private void ReleaseStoredClips()
        {
            foreach (Clip clip in clips.Values)
            {
                if (clip.Read == null || clip.Samples == null) continue;
                bool playing = false;
                foreach (Voice v in voices.Values)
                {
                    if (v.Clip != clip) continue;
                    playing = true;
                    break;
                }
                if (!playing) clip.Samples = null;
            }
        }

        public void Pause(int handle)
        {
            if (voices.TryGetValue(handle, out Voice v)) v.Paused = true;
        }

        public void Resume(int handle)
        {
            if (voices.TryGetValue(handle, out Voice v)) v.Paused = false;
        }

        public void SetVolume(int handle, float volume)
        {
            if (voices.TryGetValue(handle, out Voice v)) v.Volume = Volume01(volume);
        }

        public void SetPitch(int handle, float pitch)
        {
            if (voices.TryGetValue(handle, out Voice v)) v.Pitch = PitchOf(pitch);
        }

        public void SetPan(int handle, float pan)
        {
            if (voices.TryGetValue(handle, out Voice v)) v.Pan = Math.Clamp(pan, -1f, 1f);
        }

        public bool IsPlaying(int handle) => voices.TryGetValue(handle, out Voice v) && !v.Done && !v.Paused;

        /// <summary>
        /// The mix rises from silence over the next <paramref name="frames"/> frames it renders (time and voices run
        /// on as ever). A stream that ran dry starts again while the device still fades out what it played last; at
        /// full level the two would add up past full scale for a moment.
        /// </summary>
        public void FadeIn(int frames)
        {
            fadeInFrames = Math.Max(0, frames);
            fadeInAt = 0;
        }

        /// <summary>Mixes the next frames into interleaved stereo 16-bit samples (two per frame).</summary>
        public void Render(Span<short> interleaved)
        {
            int frames = interleaved.Length / 2;
            if (left.Length < frames)
            {
                left = new float[frames];
                right = new float[frames];
            }
            Span<float> l = left.AsSpan(0, frames), r = right.AsSpan(0, frames);
            l.Clear();
            r.Clear();
            foreach (Voice v in voices.Values)
                if (!v.Done && !v.Paused) Add(v, l, r);
            limiter.Process(l, r);
            ApplyFadeIn(l, r);
            for (int i = 0; i < frames; i++)
            {
                interleaved[2 * i] = ToPcm(l[i]);
                interleaved[2 * i + 1] = ToPcm(r[i]);
            }
            ForgetFinished();
        }

        private void ApplyFadeIn(Span<float> l, Span<float> r)
        {
            for (int i = 0; i < l.Length && fadeInAt < fadeInFrames; i++, fadeInAt++)
            {
                float gain = fadeInAt / (float)fadeInFrames;
                l[i] *= gain;
                r[i] *= gain;
            }
        }

        private static void Add(Voice v, Span<float> l, Span<float> r)
        {
            Clip c = v.Clip;
            short[] s = c.Samples;
            double step = c.Step * v.Pitch;
            // Equal at the centre; a side pan fades the other channel out without lifting this one.
            float panLeft = v.Pan > 0f ? 1f - v.Pan : 1f;
            float panRight = v.Pan < 0f ? 1f + v.Pan : 1f;
            // A volume change glides over the block instead of jumping, which would click.
            float gain = v.Gain, target = v.Volume, glide = (target - gain) / l.Length;
            const float scale = Headroom / 32768f;
            double pos = v.Position;
            int frames = c.Frames;
            for (int i = 0; i < l.Length; i++)
            {
                if (pos >= frames)
                {
                    if (!v.Loop)
                    {
                        v.Done = true;
                        break;
                    }
                    pos %= frames;
                }
                int a = (int)pos;
                int b = a + 1 < frames ? a + 1 : (v.Loop ? 0 : a);
                float t = (float)(pos - a);
                gain += glide;
                float g = gain * scale;
                if (c.Channels == 1)
                {
                    float x = s[a] + (s[b] - s[a]) * t;
                    l[i] += x * g * panLeft;
                    r[i] += x * g * panRight;
                }
                else
                {
                    float xl = s[2 * a] + (s[2 * b] - s[2 * a]) * t;
                    float xr = s[2 * a + 1] + (s[2 * b + 1] - s[2 * a + 1]) * t;
                    l[i] += xl * g * panLeft;
                    r[i] += xr * g * panRight;
                }
                pos += step;
            }
            if (!v.Loop && pos >= frames) v.Done = true;
            v.Position = pos;
            v.Gain = target;
        }

        private void ForgetFinished()
        {
            finished.Clear();
            foreach (KeyValuePair<int, Voice> pair in voices)
                if (pair.Value.Done) finished.Add(pair.Key);
            for (int i = 0; i < finished.Count; i++) voices.Remove(finished[i]);
            if (finished.Count > 0) ReleaseStoredClips();
        }

        private static short ToPcm(float x) => (short)MathF.Round(Math.Clamp(x, -1f, 1f) * 32767f);

        private static float Volume01(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

        // The device's range of speeds (an octave either way) is kept, so a sound plays as it did there.
        private static float PitchOf(float pitch) => float.IsFinite(pitch) && pitch > 0f ? Math.Clamp(pitch, 0.5f, 2f) : 1f;
    }
}
