using System.Runtime.InteropServices;
using DomeShot.Art;
using Microsoft.Xna.Framework.Audio;
using platform.engine;

namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// Plays clips through MonoGame's sound effects (OpenAL). Where the machine has no audio device, or the
    /// device fails later, it says so once and goes on silently with the same handles and timings.
    /// </summary>
    public sealed class MonoGameAudioOutput : IAudioOutput
    {
        private readonly struct Voice
        {
            public Voice(SoundEffectInstance instance, string clipId, bool loop)
            {
                Instance = instance;
                ClipId = clipId;
                Loop = loop;
            }

            public SoundEffectInstance Instance { get; }
            public string ClipId { get; }
            public bool Loop { get; }
        }

        private readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Stack<SoundEffectInstance>> idle = new(StringComparer.Ordinal);
        private readonly Dictionary<int, Voice> voices = new();
        private readonly Dictionary<string, float> clipSeconds = new(StringComparer.Ordinal);
        private readonly List<int> finished = new();
        private readonly SilentAudioOutput silent = new();
        private bool failed;
        private bool limitLogged;
        private int nextHandle = 1;

        public MonoGameAudioOutput()
        {
            // Opening the device once up front turns a missing device into one clear line at start-up.
            try
            {
                using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }

        /// <summary>True once the output plays nothing aloud (no device, or the device failed).</summary>
        public bool IsSilent => failed;

        public void Register(SoundClip clip)
        {
            silent.Register(clip);
            if (clip?.Id != null && clip.Samples != null && clip.SampleRate > 0 && clip.Channels > 0) clipSeconds[clip.Id] = clip.Seconds;
            if (failed || clip == null) return;
            if (string.IsNullOrEmpty(clip.Id) || clip.Samples == null || clip.Samples.Length == 0
                || (clip.Channels != 1 && clip.Channels != 2) || clip.Samples.Length % clip.Channels != 0)
            {
                EngineLog.Warning($"Sound '{clip.Id}' has no playable samples ({clip.Channels} channels, {clip.Samples?.Length ?? 0} samples) and was skipped.");
                return;
            }
            try
            {
                byte[] pcm = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
                if (!BitConverter.IsLittleEndian) SwapBytes(pcm);
                var effect = new SoundEffect(pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                if (effects.Remove(clip.Id, out SoundEffect old)) Forget(clip.Id, old);
                effects[clip.Id] = effect;
            }
            catch (ArgumentException e)
            {
                EngineLog.Warning($"Sound '{clip.Id}' was skipped: {e.Message}");
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }

        public int Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            if (failed) return silent.Play(clipId, volume, pitch, pan, loop);
            if (clipId == null || !effects.TryGetValue(clipId, out SoundEffect effect))
            {
                EngineLog.Warning($"Sound '{clipId}' is not registered.");
                return 0;
            }
            SoundEffectInstance instance = null;
            try
            {
                instance = idle.TryGetValue(clipId, out Stack<SoundEffectInstance> pool) && pool.Count > 0 ? pool.Pop() : effect.CreateInstance();
                instance.IsLooped = loop;
                instance.Volume = Math.Clamp(volume, 0f, 1f);
                instance.Pitch = PitchToOctaves(pitch);
                instance.Pan = Math.Clamp(pan, -1f, 1f);
                instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                if (!limitLogged) EngineLog.Warning("Too many sounds at once; the newest are dropped.");
                limitLogged = true;
                if (instance != null) Release(clipId, instance);
                return 0;
            }
            catch (Exception e)
            {
                Fail(e);
                return silent.Play(clipId, volume, pitch, pan, loop);
            }
            int handle = nextHandle++;
            voices[handle] = new Voice(instance, clipId, loop);
            return handle;
        }

        public void Stop(int handle)
        {
            if (failed)
            {
                silent.Stop(handle);
                return;
            }
            if (!voices.Remove(handle, out Voice v)) return;
            try
            {
                v.Instance.Stop(true);
                Release(v.ClipId, v.Instance);
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }

        public void SetVolume(int handle, float volume)
        {
            if (failed)
            {
                silent.SetVolume(handle, volume);
                return;
            }
            if (voices.TryGetValue(handle, out Voice v)) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        }

        public bool IsPlaying(int handle)
        {
            if (failed) return silent.IsPlaying(handle);
            return voices.TryGetValue(handle, out Voice v) && v.Instance.State == SoundState.Playing;
        }

        public void Pause(int handle)
        {
            if (!failed && voices.TryGetValue(handle, out Voice v)) TryOrFail(() => v.Instance.Pause());
        }

        public void Resume(int handle)
        {
            if (!failed && voices.TryGetValue(handle, out Voice v)) TryOrFail(() => v.Instance.Resume());
        }

        public void SetPitch(int handle, float pitch)
        {
            if (!failed && voices.TryGetValue(handle, out Voice v)) v.Instance.Pitch = PitchToOctaves(pitch);
        }

        public void SetPan(int handle, float pan)
        {
            if (!failed && voices.TryGetValue(handle, out Voice v)) v.Instance.Pan = Math.Clamp(pan, -1f, 1f);
        }

        /// <summary>Every registered clip with its length in seconds at normal speed.</summary>
        public IReadOnlyDictionary<string, float> ClipLengths => clipSeconds;

        private void TryOrFail(Action action)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }

        public void Update()
        {
            if (failed)
            {
                silent.Update();
                return;
            }
            finished.Clear();
            foreach (KeyValuePair<int, Voice> pair in voices)
                if (!pair.Value.Loop && pair.Value.Instance.State == SoundState.Stopped) finished.Add(pair.Key);
            for (int i = 0; i < finished.Count; i++)
            {
                voices.Remove(finished[i], out Voice v);
                Release(v.ClipId, v.Instance);
            }
        }

        /// <summary>A speed factor (1 = as recorded) as MonoGame's pitch in octaves, which it limits to one each way.</summary>
        public static float PitchToOctaves(float pitch) => pitch > 0f ? Math.Clamp(MathF.Log2(pitch), -1f, 1f) : 0f;

        private void Release(string clipId, SoundEffectInstance instance)
        {
            if (!effects.ContainsKey(clipId) || instance.IsDisposed)
            {
                instance.Dispose();
                return;
            }
            if (!idle.TryGetValue(clipId, out Stack<SoundEffectInstance> pool)) idle[clipId] = pool = new Stack<SoundEffectInstance>();
            pool.Push(instance);
        }

        private void Forget(string clipId, SoundEffect effect)
        {
            if (idle.Remove(clipId, out Stack<SoundEffectInstance> pool))
                foreach (SoundEffectInstance i in pool) i.Dispose();
            effect.Dispose();
        }

        private void Fail(Exception e)
        {
            if (failed) return;
            failed = true;
            EngineLog.Warning($"No audio device ({e.GetType().Name}: {e.Message}); sound is off for this run.");
            silent.NextHandle = nextHandle;
            foreach (Voice v in voices.Values) Guard(() => v.Instance.Dispose());
            voices.Clear();
        }

        private static void Guard(Action action)
        {
            try
            {
                action();
            }
            catch (Exception)
            {
                // The device is going away; a voice that cannot be stopped is already silent.
            }
        }

        private static void SwapBytes(byte[] pcm)
        {
            for (int i = 0; i + 1 < pcm.Length; i += 2) (pcm[i], pcm[i + 1]) = (pcm[i + 1], pcm[i]);
        }

        public void Dispose()
        {
            foreach (Voice v in voices.Values) Guard(() => v.Instance.Dispose());
            voices.Clear();
            foreach (KeyValuePair<string, SoundEffect> pair in effects) Guard(() => Forget(pair.Key, pair.Value));
            effects.Clear();
            silent.Dispose();
        }
    }
}
