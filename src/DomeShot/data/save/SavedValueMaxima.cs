using data.configs;
using platform.engine;

namespace data.save
{
    /// <summary>
    /// The largest balances an honest game can hold, far above any real total: a stored value past one of them
    /// was made by damage or a hand edit, not by play. Balances with a maximum of the game's own (ranks, tower
    /// phases) are checked against that instead.
    /// </summary>
    public sealed class SavedValueMaxima
    {
        public const string PATH = "dataFiles/savedValueMaxima";

        public int Coins;
        public int Gems;
        public int Tokens;
        public int PiggyDeposit;

        private sealed class Loaded { public SavedValueMaxima Value; }

        /// <summary>The run's maxima; a missing file checks nothing (every maximum 0 counts as none).</summary>
        public static SavedValueMaxima Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<SavedValueMaxima>(PATH);
            }
        }

        /// <summary>Whether <paramref name="value"/> could have been reached by play, under a maximum of 0 meaning none.</summary>
        public static bool Within(int value, int maximum) => value >= 0 && (maximum <= 0 || value <= maximum);
    }
}
