using core.utils;
using data.configs;

namespace match_ui.audio
{
    /// <summary>One sound of the game: its clip variants and how a pooled source plays it.</summary>
    public sealed class AudioValues
    {
        public string _name;
        public bool _isLoop;
        public bool _hasRenewalTime;
        [AnyValue] public float _renewalTime;
        [ValueRange(0d, 1d)] public float _volume = 1f;
        public bool _isPlaying;
        public List<string> _audioClips = new();

        // A sound without clips says so once, not at every play.
        internal bool _reportedEmpty;

        public string Name => _name;
        public float Volume => _volume;
        public float RenewalTime => _renewalTime;
        public IReadOnlyList<string> AudioClipBundle => _audioClips;
        public bool IsLoop => _isLoop;
        public bool HasRenewalTime => _hasRenewalTime;

        public bool IsPlaying
        {
            get => _isPlaying;
            set => _isPlaying = value;
        }

        public override string ToString() => _name ?? "(unnamed sound)";
    }

    /// <summary>The shipped values of every sound slot, by slot name.</summary>
    public sealed class AudioValuesConfig
    {
        public const string PATH = "dataFiles/audioValuesConfig";

        public List<AudioValuesEntry> Sounds = new();
    }

    public sealed class AudioValuesEntry
    {
        public string Name;
        public bool IsLoop;
        public bool HasRenewalTime;
        [AnyValue] public float RenewalTime;
        [ValueRange(0d, 1d)] public float Volume = 1f;
        public List<string> AudioClips = new();
    }
}
