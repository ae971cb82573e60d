using DomeShot.Art;
using platform.engine;

namespace DomeShot.Desktop
{
    /// <summary>
    /// Where the composition of the game plugs into the host: set these before <see cref="Program.Main"/> runs
    /// the game. The host itself knows no scene and no rule of the game.
    /// </summary>
    public static class HostHooks
    {
        /// <summary>The scene the default boot loads when the game has registered it.</summary>
        public const string IntroScene = "intro";

        /// <summary>Registers the game's scenes and loads the first one; runs once, after the window and art exist.</summary>
        public static Action<EngineRuntime, HostOptions> Boot { get; set; } = DefaultBoot;

        /// <summary>Every sprite of the game, painted once at start-up.</summary>
        public static Func<IEnumerable<SpriteImage>> SpriteSource { get; set; } = Array.Empty<SpriteImage>;

        /// <summary>The few sprites the first frame shows (the intro), painted before it while the rest is painted behind it.</summary>
        public static Func<IEnumerable<SpriteImage>> FirstFrameSprites { get; set; }

        /// <summary>
        /// The version of the code that paints and synthesises: the start-up cache in the data folder is used only
        /// when it was made under the same one. Null: no cache.
        /// </summary>
        public static Func<string> ArtVersion { get; set; }

        /// <summary>Every sound clip of the game, synthesised once at start-up.</summary>
        public static Func<IEnumerable<SoundClip>> SoundSource { get; set; } = Array.Empty<SoundClip>;

        /// <summary>Writes the art gallery to the given path and returns the exit code; null while no gallery exists.</summary>
        public static Func<string, int> Gallery { get; set; }

        public static void DefaultBoot(EngineRuntime runtime, HostOptions options)
        {
            if (runtime.Scenes.IsRegistered(IntroScene)) runtime.Scenes.LoadScene(IntroScene);
        }
    }
}
