using core;
using data.configs;
using platform.engine;

namespace boosts
{
    /// <summary>The boost size factors: the configuration storage's, or the shipped file's while none is loaded.</summary>
    public static class BoostTuning
    {
        private sealed class BuiltIn { public readonly BoostRatios Ratios = BoostRatios.LoadBuiltIn(); }

        public static BoostRatios Ratios =>
            Game.ConfigStorage?.BoostRatios ?? EngineRuntime.Current.GetOrCreate(static () => new BuiltIn()).Ratios;
    }
}
