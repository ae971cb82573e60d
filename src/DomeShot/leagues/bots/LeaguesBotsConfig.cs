using platform.engine;
using core.logging;
using data.configs;

namespace leagues.bots
{
    /// <summary>The bots of every league's board and the respect that finishes each league early.</summary>
    public sealed class LeaguesBotsConfig
    {
        public const string PATH = "dataFiles/LeaguesBotsConfig";

        public List<LeagueBotsConfig> _botsConfig;
        /// <summary>Respect needed for an early finish, by league value.</summary>
        public int[] _poIntsToUp;

        public static LeaguesBotsConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<LeaguesBotsConfig>(PATH);

        /// <summary>The run's copy, read once.</summary>
        public static LeaguesBotsConfig Current => platform.engine.EngineRuntime.Current.GetOrCreate(LoadBuiltIn);

        public LeagueBotsConfig GetBotsConfig(LeaguesType league)
        {
            if (_botsConfig != null)
                foreach (LeagueBotsConfig config in _botsConfig)
                    if (config != null && config.CurrentLeaguesType == league) return config;
            EngineLog.Warning("LeaguesBotsConfig: no bots for league " + league + ".");
            return null;
        }

        /// <summary>The respect that lets the leader of league <paramref name="id"/> finish it early; int.MaxValue when unknown.</summary>
        public int PointsToUp(int id) => _poIntsToUp != null && id >= 0 && id < _poIntsToUp.Length ? _poIntsToUp[id] : int.MaxValue;
    }

    public sealed class LeagueBotsConfig
    {
        [AnyValue] public LeaguesType CurrentLeaguesType;
        public List<BotsParameters> BotsParameters;
    }
}
