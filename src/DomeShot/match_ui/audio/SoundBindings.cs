using data.configs;

namespace match_ui.audio
{
    public enum SoundAction
    {
        /// <summary>A one-shot on the shared source.</summary>
        OneShot,
        /// <summary>Starts the sound on its own source (looping sounds keep playing until stopped).</summary>
        Play,
        /// <summary>Stops the sound's own source.</summary>
        Stop,
    }

    /// <summary>One event of the bus and what it does to one sound of the container.</summary>
    public sealed class SoundBinding
    {
        public string Event;
        public string Sound;
        public SoundAction Action;
        /// <summary>On the music group (and refused while music is off) rather than the effects group.</summary>
        public bool Music;
        /// <summary>Played from the listener's surroundings rather than flat.</summary>
        public bool Spatial;
    }

    /// <summary>Which event plays or stops which sound, in the order the bindings are made.</summary>
    public sealed class SoundBindings
    {
        public const string PATH = "dataFiles/soundBindings";

        public List<SoundBinding> Bindings = new();

        public static SoundBindings Load() => ConfigAssets.LoadOrEmpty<SoundBindings>(PATH);
    }
}
