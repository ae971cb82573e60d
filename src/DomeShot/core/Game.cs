using data.remote;

namespace core
{
    /// <summary>The game's service locator, filled by start-up.</summary>
    public static partial class Game
    {
        /// <summary>The configuration storage of the start-up scene.</summary>
        public static ConfigStorage ConfigStorage { get; set; }
    }
}
