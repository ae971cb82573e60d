using platform.engine;

namespace platform.audio
{
    /// <summary>A named volume control; a group's output is scaled by its parent's.</summary>
    public sealed class AudioMixerGroup
    {
        internal AudioMixerGroup(string name, AudioMixerGroup parent)
        {
            Name = name;
            Parent = parent;
        }

        public string Name { get; }
        public AudioMixerGroup Parent { get; }

        /// <summary>0..1, set through <see cref="AudioMixer.SetVolume"/>.</summary>
        public float Volume { get; internal set; } = 1f;

        public float EffectiveVolume => Parent == null ? Volume : Volume * Parent.EffectiveVolume;

        public bool IsUnder(AudioMixerGroup group)
        {
            for (AudioMixerGroup g = this; g != null; g = g.Parent)
                if (g == group) return true;
            return false;
        }
    }

    /// <summary>
    /// The run's mixer: a master group with music and effects under it. Volume changes reach sounds that are
    /// already playing. The mixer keeps no volumes between runs; the game saves them and sets them at start-up.
    /// </summary>
    public sealed class AudioMixer
    {
        /// <summary>The level treated as silence by the decibel helpers.</summary>
        public const float SilentDecibels = -80f;

        private readonly List<AudioMixerGroup> groups = new();
        private readonly List<AudioSource> sources = new();

        public AudioMixer(IAudioDevice device, string masterName = "Master", string musicName = "Music", string effectsName = "Effects")
        {
            Device = device ?? throw new ArgumentNullException(nameof(device));
            Master = Add(masterName, null);
            Music = Add(musicName, Master);
            Effects = Add(effectsName, Master);
        }

        public IAudioDevice Device { get; }
        public AudioMixerGroup Master { get; }
        public AudioMixerGroup Music { get; }
        public AudioMixerGroup Effects { get; }
        public IReadOnlyList<AudioMixerGroup> Groups => groups;

        /// <summary>Raised with the group's name and its new volume (0..1).</summary>
        public event Action<string, float> VolumeChanged;

        public AudioMixerGroup FindGroup(string name)
        {
            if (name == null) return null;
            for (int i = 0; i < groups.Count; i++)
                if (string.Equals(groups[i].Name, name, StringComparison.Ordinal)) return groups[i];
            return null;
        }

        public float GetVolume(string group) => FindGroup(group)?.Volume ?? 0f;

        /// <summary>Sets a group's volume (clamped to 0..1) and applies it to the sounds playing through it.</summary>
        public void SetVolume(string group, float value)
        {
            AudioMixerGroup g = FindGroup(group);
            if (g == null)
            {
                EngineLog.Warning($"No mixer group '{group}'.");
                return;
            }
            value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (g.Volume == value) return;
            g.Volume = value;
            for (int i = 0; i < sources.Count; i++)
                if (sources[i].OutputGroupOrMaster(this).IsUnder(g)) sources[i].ApplyVolume();
            VolumeChanged?.Invoke(g.Name, value);
        }

        public float GetVolumeDecibels(string group) => LinearToDecibels(GetVolume(group));

        public void SetVolumeDecibels(string group, float decibels) => SetVolume(group, DecibelsToLinear(decibels));

        /// <summary>The output volume of a group; an unknown or empty name plays through the master group.</summary>
        public float EffectiveVolume(string group) => (FindGroup(group) ?? Master).EffectiveVolume;

        public static float LinearToDecibels(float linear) =>
            linear <= 0.0001f ? SilentDecibels : MathF.Max(SilentDecibels, 20f * MathF.Log10(linear));

        public static float DecibelsToLinear(float decibels) =>
            decibels <= SilentDecibels ? 0f : Math.Clamp(MathF.Pow(10f, decibels / 20f), 0f, 1f);

        internal void Register(AudioSource source)
        {
            if (!sources.Contains(source)) sources.Add(source);
        }

        internal void Unregister(AudioSource source) => sources.Remove(source);

        private AudioMixerGroup Add(string name, AudioMixerGroup parent)
        {
            if (string.IsNullOrWhiteSpace(name) || FindGroup(name) != null)
                throw new ArgumentException($"Mixer group names must be distinct and not empty ('{name}').");
            var g = new AudioMixerGroup(name, parent);
            groups.Add(g);
            return g;
        }
    }

    /// <summary>A clip by id with its length in seconds, as the host registered it.</summary>
    public readonly record struct AudioClipRef(string Id, float Length)
    {
        public bool IsValid => Id != null && Length > 0f;
    }

    /// <summary>The current run's sound device and mixer.</summary>
    public static class Audio
    {
        public static AudioMixer Mixer
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                return run.Get<AudioMixer>() ?? CreateMixer(run);
            }
        }

        public static IAudioDevice Device => Mixer.Device;

        /// <summary>Gives the run the host's device (and a fresh mixer over it); call before any sound is made.</summary>
        public static AudioMixer Install(EngineRuntime runtime, IAudioDevice device, string masterName = "Master",
            string musicName = "Music", string effectsName = "Effects")
        {
            runtime.Set(device);
            var mixer = new AudioMixer(device, masterName, musicName, effectsName);
            runtime.Set(mixer);
            return mixer;
        }

        private static AudioMixer CreateMixer(EngineRuntime run)
        {
            IAudioDevice device = run.Get<IAudioDevice>();
            if (device == null)
            {
                device = new SilentAudioDevice();
                run.Set(device);
            }
            var mixer = new AudioMixer(device);
            run.Set(mixer);
            return mixer;
        }

        public static AudioClipRef Clip(string id) => new(id, id == null ? 0f : Device.ClipLength(id));
    }
}
