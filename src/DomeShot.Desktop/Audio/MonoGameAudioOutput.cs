using System.Runtime.InteropServices;
using DomeShot.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using platform.engine;

namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// Plays clips through the game's own mixer (<see cref="SoftwareMixer"/>) and streams the limited stereo mix to
    /// MonoGame's sound output (OpenAL). Where the machine has no audio device, or the device fails later, it says
    /// so once and goes on silently with the same handles and timings.
    /// </summary>
    public sealed class MonoGameAudioOutput : IAudioOutput
    {
        /// <summary>Frames in one streamed block of a played run (about 21 ms).</summary>
        public const int BlockFrames = 1024;

        /// <summary>Blocks a played run keeps queued ahead of the speaker.</summary>
        public const int QueuedBlocks = 3;

        /// <summary>
        /// Frames of a fixed-step run's sound the device may hold before the game waits for it (about two thirds of
        /// a second), so a frame held up by a screenshot or a scene load finds sound still queued: a stream that
        /// runs dry loses what was on its way to the speaker.
        /// </summary>
        public const int FrameLockedLead = 40;

        /// <summary>
        /// The fewest blocks a fixed-step run keeps queued (about 67 ms, more than the device mixes ahead); where
        /// the machine cannot keep the game's pace, silence makes up the rest. A stream left to run dry holds its
        /// last sample, and when the next block comes the device fades that out over the block's start: the two
        /// add up past full scale. Silence keeps the stream fed; the sound after it rises from nothing.
        /// </summary>
        public const int FrameLockedFloor = 4;

        /// <summary>Frames over which the mix rises again after a stream ran dry or was padded with silence (5 ms).</summary>
        public const int ResumeFadeFrames = 240;

        private const int FrameFrames = SoftwareMixer.OutputRate / 60;
        private const double FrameSeconds = 1d / 60d;
        private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(250);

        private readonly Dictionary<string, float> clipSeconds = new(StringComparer.Ordinal);
        private readonly SilentAudioOutput silent = new();
        private readonly SoftwareMixer mixer = new();
        private DynamicSoundEffectInstance stream;
        private short[] block = Array.Empty<short>();
        private byte[] bytes = Array.Empty<byte>();
        private byte[] silence = Array.Empty<byte>();
        private long framesRendered;
        private long stepsRendered;
        private bool failed;
        private bool submitted;
        private bool limitLogged;

        public MonoGameAudioOutput()
        {
            // Opening the device once up front turns a missing device into one clear line at start-up.
            try
            {
                stream = new DynamicSoundEffectInstance(SoftwareMixer.OutputRate, AudioChannels.Stereo);
                stream.Play();
            }
            catch (Exception e)
            {
                Fail(e);
            }
            mixer.VoicesExhausted += () =>
            {
                if (!limitLogged) EngineLog.Warning("Too many sounds at once; the newest are dropped.");
                limitLogged = true;
            };
        }

        /// <summary>True once the output plays nothing aloud (no device, or the device failed).</summary>
        public bool IsSilent => failed;

        /// <summary>
        /// A fixed-step run (a script, a screenshot): each frame mixes exactly a sixtieth of a second, and a frame
        /// waits while the device still holds more than <see cref="FrameLockedLead"/> frames, so the sound keeps
        /// the game's time and a recording of it follows the frames. A played run mixes as the device asks.
        /// </summary>
        public bool FrameLocked { get; set; }

        /// <summary>The mix itself (read by tests and diagnostics).</summary>
        public SoftwareMixer Mixer => mixer;

        public void Register(SoundClip clip)
        {
            silent.Register(clip);
            if (clip == null) return;
            bool held = clip.Samples != null;
            if (string.IsNullOrEmpty(clip.Id) || (!held && clip.ReadSamples == null) || clip.SampleCount == 0 || clip.SampleRate <= 0
                || (clip.Channels != 1 && clip.Channels != 2) || clip.SampleCount % clip.Channels != 0)
            {
                EngineLog.Warning($"Sound '{clip.Id}' has no playable samples ({clip.Channels} channels, {clip.SampleCount} samples) and was skipped.");
                return;
            }
            clipSeconds[clip.Id] = clip.Seconds;
            if (held) mixer.Register(clip.Id, clip.Samples, clip.SampleRate, clip.Channels);
            else mixer.Register(clip.Id, clip.ReadSamples, clip.SampleCount, clip.SampleRate, clip.Channels);
        }

        public int Play(string clipId, float volume, float pitch, float pan, bool loop)
        {
            if (failed) return silent.Play(clipId, volume, pitch, pan, loop);
            if (!mixer.Has(clipId))
            {
                EngineLog.Warning($"Sound '{clipId}' is not registered.");
                return 0;
            }
            return mixer.Play(clipId, volume, pitch, pan, loop);
        }

        public void Stop(int handle)
        {
            if (failed) silent.Stop(handle);
            else mixer.Stop(handle);
        }

        public void SetVolume(int handle, float volume)
        {
            if (failed) silent.SetVolume(handle, volume);
            else mixer.SetVolume(handle, volume);
        }

        public bool IsPlaying(int handle) => failed ? silent.IsPlaying(handle) : mixer.IsPlaying(handle);

        public void Pause(int handle)
        {
            if (!failed) mixer.Pause(handle);
        }

        public void Resume(int handle)
        {
            if (!failed) mixer.Resume(handle);
        }

        public void SetPitch(int handle, float pitch)
        {
            if (!failed) mixer.SetPitch(handle, pitch);
        }

        public void SetPan(int handle, float pan)
        {
            if (!failed) mixer.SetPan(handle, pan);
        }

        /// <summary>Every registered clip with its length in seconds at normal speed.</summary>
        public IReadOnlyDictionary<string, float> ClipLengths => clipSeconds;

        /// <summary>Mixes what the device needs next; once a frame.</summary>
        public void Update()
        {
            if (failed)
            {
                silent.Update();
                return;
            }
            try
            {
                // A stream that ran dry has stopped with its played blocks still queued; starting it again as it
                // is would play them once more, so it starts afresh with what comes next, rising from silence.
                if (submitted && stream.PendingBufferCount == 0)
                {
                    stream.Stop();
                    stream.Play();
                    mixer.FadeIn(ResumeFadeFrames);
                }
                if (FrameLocked) UpdateFrameLocked();
                else
                    while (stream.PendingBufferCount < QueuedBlocks) Submit(BlockFrames);
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }

        private void UpdateFrameLocked()
        {
            // Whole frames of the sample clock, so sixty frames are exactly one second of sound.
            stepsRendered++;
            long due = (long)Math.Round(stepsRendered * FrameSeconds * SoftwareMixer.OutputRate);
            if (stream.PendingBufferCount < FrameLockedFloor)
            {
                while (stream.PendingBufferCount < FrameLockedFloor) SubmitSilence(FrameFrames);
                mixer.FadeIn(ResumeFadeFrames);
            }
            Submit((int)(due - framesRendered));
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (stream.PendingBufferCount > FrameLockedLead && waited.Elapsed < LongestWait)
            {
                Thread.Sleep(1);
                FrameworkDispatcher.Update();
            }
        }

        private void Submit(int frames)
        {
            if (frames <= 0) return;
            int samples = frames * 2;
            if (block.Length != samples)
            {
                block = new short[samples];
                bytes = new byte[samples * 2];
            }
            mixer.Render(block);
            framesRendered += frames;
            MemoryMarshal.AsBytes(block.AsSpan()).CopyTo(bytes);
            if (!BitConverter.IsLittleEndian) SwapBytes(bytes);
            stream.SubmitBuffer(bytes, 0, bytes.Length);
            submitted = true;
        }

        // Silence is not the mix's time: the voices do not move on while it plays.
        private void SubmitSilence(int frames)
        {
            if (silence.Length != frames * 4) silence = new byte[frames * 4];
            stream.SubmitBuffer(silence, 0, silence.Length);
            submitted = true;
        }

        private void Fail(Exception e)
        {
            if (failed) return;
            failed = true;
            EngineLog.Warning($"No audio device ({e.GetType().Name}: {e.Message}); sound is off for this run.");
            silent.NextHandle = mixer.NextHandle;
            Guard(() => stream?.Dispose());
            stream = null;
        }

        private static void Guard(Action action)
        {
            try
            {
                action();
            }
            catch (Exception)
            {
                // The device is going away; a stream that cannot be stopped is already silent.
            }
        }

        private static void SwapBytes(byte[] pcm)
        {
            for (int i = 0; i + 1 < pcm.Length; i += 2) (pcm[i], pcm[i + 1]) = (pcm[i + 1], pcm[i]);
        }

        public void Dispose()
        {
            Guard(() => stream?.Dispose());
            stream = null;
            silent.Dispose();
        }
    }
}
