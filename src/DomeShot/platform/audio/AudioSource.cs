using platform.engine;

namespace platform.audio
{
    public enum AudioRolloffMode
    {
        Logarithmic,
        Linear,
    }

    /// <summary>
    /// Plays clips from an object through a mixer group. Its volume on the device is its own volume times the
    /// group's effective volume (0 while muted). A source that is disabled or destroyed stops its sounds.
    /// </summary>
    public sealed class AudioSource : Behaviour
    {
        private readonly List<(AudioHandle handle, float scale)> oneShots = new();
        private AudioMixer mixer;
        private AudioHandle voice;
        private bool paused;
        private string clipId;
        private float volume = 1f;
        private float pitch = 1f;
        private float pan;
        private bool mute;
        private string outputGroup;

        /// <summary>Starts the clip when the source becomes enabled.</summary>
        public bool PlayOnAwake;

        /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
        public bool Loop;

        // Placement settings of a positioned sound. The desktop output plays every sound unpositioned; the
        // settings stay on the source for an output that can place it.
        public float SpatialBlend;
        public float ReverbZoneMix = 1f;
        public AudioRolloffMode RolloffMode = AudioRolloffMode.Logarithmic;
        public float DopplerLevel = 1f;

        /// <summary>Changing the clip stops the one that is playing.</summary>
        public string ClipId
        {
            get => clipId;
            set
            {
                if (clipId == value) return;
                StopVoice();
                clipId = value;
            }
        }

        public AudioClipRef Clip
        {
            get => Audio.Clip(clipId);
            set => ClipId = value.Id;
        }

        public float Volume
        {
            get => volume;
            set
            {
                volume = Math.Clamp(value, 0f, 1f);
                ApplyVolume();
            }
        }

        public float Pitch
        {
            get => pitch;
            set
            {
                pitch = value;
                if (voice.IsValid) Mixer.Device.SetPitch(voice, pitch);
            }
        }

        /// <summary>Stereo position, -1 left .. 1 right.</summary>
        public float Pan
        {
            get => pan;
            set
            {
                pan = Math.Clamp(value, -1f, 1f);
                if (voice.IsValid) Mixer.Device.SetPan(voice, pan);
            }
        }

        public bool Mute
        {
            get => mute;
            set
            {
                mute = value;
                ApplyVolume();
            }
        }

        /// <summary>The mixer group's name; null or unknown plays through the master group.</summary>
        public string OutputGroup
        {
            get => outputGroup;
            set
            {
                outputGroup = value;
                ApplyVolume();
            }
        }

        public bool IsPlaying => voice.IsValid && Mixer.Device.IsPlaying(voice);
        public bool IsPaused => paused;

        private AudioMixer Mixer => mixer ??= Audio.Mixer;

        public void Play()
        {
            if (!CanPlay()) return;
            StopVoice();
            voice = Mixer.Device.Play(clipId, OutputVolume(1f), pitch, pan, Loop);
        }

        public void Stop()
        {
            StopVoice();
            StopOneShots();
        }

        public void Pause()
        {
            if (!voice.IsValid || paused) return;
            paused = true;
            Mixer.Device.Pause(voice);
        }

        public void UnPause()
        {
            if (!paused) return;
            paused = false;
            Mixer.Device.Resume(voice);
        }

        /// <summary>Plays a clip over whatever this source plays, at this source's settings times <paramref name="volumeScale"/>.</summary>
        public void PlayOneShot(string oneShotClipId, float volumeScale = 1f)
        {
            if (!IsActiveAndEnabled)
            {
                EngineLog.Warning($"Sound '{oneShotClipId}' not played: the source on '{GameObject?.Name}' is inactive.");
                return;
            }
            ForgetFinishedOneShots();
            AudioHandle h = Mixer.Device.Play(oneShotClipId, OutputVolume(volumeScale), pitch, pan, false);
            if (h.IsValid) oneShots.Add((h, volumeScale));
        }

        public void PlayOneShot(AudioClipRef clip, float volumeScale = 1f) => PlayOneShot(clip.Id, volumeScale);

        protected internal override void OnEnable()
        {
            Mixer.Register(this);
            if (PlayOnAwake && clipId != null) Play();
        }

        protected internal override void OnDisable()
        {
            Stop();
            mixer?.Unregister(this);
        }

        internal AudioMixerGroup OutputGroupOrMaster(AudioMixer m) => m.FindGroup(outputGroup) ?? m.Master;

        internal void ApplyVolume()
        {
            if (mixer == null) return;
            if (voice.IsValid) mixer.Device.SetVolume(voice, OutputVolume(1f));
            for (int i = 0; i < oneShots.Count; i++) mixer.Device.SetVolume(oneShots[i].handle, OutputVolume(oneShots[i].scale));
        }

        private float OutputVolume(float scale) => mute ? 0f : volume * scale * OutputGroupOrMaster(Mixer).EffectiveVolume;

        private bool CanPlay()
        {
            if (clipId == null) return false;
            if (IsActiveAndEnabled) return true;
            EngineLog.Warning($"Sound '{clipId}' not played: the source on '{GameObject?.Name}' is inactive.");
            return false;
        }

        private void StopVoice()
        {
            if (voice.IsValid) mixer?.Device.Stop(voice);
            voice = AudioHandle.None;
            paused = false;
        }

        private void StopOneShots()
        {
            for (int i = 0; i < oneShots.Count; i++) mixer?.Device.Stop(oneShots[i].handle);
            oneShots.Clear();
        }

        private void ForgetFinishedOneShots()
        {
            for (int i = oneShots.Count - 1; i >= 0; i--)
                if (!Mixer.Device.IsPlaying(oneShots[i].handle)) oneShots.RemoveAt(i);
        }
    }
}
