using core;
using data.configs;
using data.remote;
using platform.engine;

namespace match
{
    /// <summary>
    /// The configuration records the match reads, from the configuration storage and the remote configuration;
    /// while those are not up yet (a match scene opened on its own) the shipped files stand in, read once per run.
    /// </summary>
    public static class MatchConfig
    {
        private sealed class BuiltIn
        {
            public BallBounds BallBounds;
            public BodyPartsShotRatios BodyPartsShotRatios;
            public ArcShotStats ArcShotStats;
            public CharacterStats CharacterStats;
            public EnvironmentRatios EnvironmentRatios;
            public GameplayConfig Gameplay;
        }

        private static BuiltIn Defaults => EngineRuntime.Current.GetOrCreate(static () => new BuiltIn());

        public static BallBounds BallBounds =>
            Game.ConfigStorage?.BallBounds ?? (Defaults.BallBounds ??= ConfigAssets.LoadOrEmpty<BallBounds>(ConfigConstants.ConfigPaths.BALL_BOUNDS));

        public static BodyPartsShotRatios BodyPartsShotRatios =>
            Game.ConfigStorage?.BodyPartsShotRatios ?? (Defaults.BodyPartsShotRatios ??= ConfigAssets.LoadOrEmpty<BodyPartsShotRatios>(ConfigConstants.ConfigPaths.BODY_PARTS_SHOT_RATIOS));

        public static ArcShotStats ArcShotStats =>
            Game.ConfigStorage?.ArcShotStats ?? (Defaults.ArcShotStats ??= ConfigAssets.LoadOrEmpty<ArcShotStats>(ConfigConstants.ConfigPaths.ARC_SHOT_STATS));

        /// <summary>The shared stats record; play never writes into it (characters take their own copy).</summary>
        public static CharacterStats CharacterStats =>
            Game.ConfigStorage?.CharacterStats ?? (Defaults.CharacterStats ??= ConfigAssets.LoadOrEmpty<CharacterStats>(ConfigConstants.LocalConfigName.CHARACTER_STATS_NAME));

        public static EnvironmentRatios EnvironmentRatios =>
            RemoteConfigsSettings.EnvironmentRatios ?? (Defaults.EnvironmentRatios ??= ConfigAssets.LoadOrEmpty<EnvironmentRatios>(ConfigConstants.LocalConfigName.ENVIRONMENT_RATIOS_CONFIG));

        public static GameplayConfig Gameplay =>
            RemoteConfigsSettings.gameplayConfig ?? (Defaults.Gameplay ??= ConfigAssets.LoadOrEmpty<GameplayConfig>(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG));
    }
}
