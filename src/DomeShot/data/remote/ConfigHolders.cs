using data.configs;

namespace data.remote
{
    // The holders of the remote records. Each keeps the record last installed for its key; the public fields of
    // RemoteConfigsSettings are pointed at them after every load and apply.

    public sealed class GameplayConfigData
    {
        public GameplayConfig gameplayConfig;
    }

    public sealed class EnvironmentRatiosConfigData
    {
        public EnvironmentRatios environmentRatios;
    }

    public sealed class ShopConfigData
    {
        public ShopConfig shopConfig;
    }

    public sealed class LeaguesConfigData
    {
        public LeaguesConfig LeaguesConfig { get; private set; }

        /// <summary>Every leagues record is installed here, so its streak tables are always built.</summary>
        public void SetConfig(LeaguesConfig config)
        {
            LeaguesConfig = config;
            config?.LeaguesSetting?.LeaguesBotParameter?.Initialization();
        }
    }

    public sealed class WeekendTournamentConfigData
    {
        public WeekendTournamentConfig _weekendWeekendTournamentData;
    }

    public sealed class GloryRoadRewardsConfigData
    {
        public GloryRoadRewardsConfig GloryRoadRewardsConfig;
    }

    public sealed class AdvertisementConfigData
    {
        public AdvertisementConfig AdvertisementConfig;
    }

    public sealed class InAppPurchasesConfigData
    {
        public InAppPurchasesConfig InAppPurchasesConfig;
    }

    /// <summary>
    /// The defaults of the configuration storage, filled from the JSON files when the storage is created; the
    /// remote configuration copies five of them into the storage at start-up. One per run.
    /// </summary>
    public sealed partial class DefaultDataStorage
    {
        public CharacterStats BaseCharacterStats;
        public BallBounds BallBounds;
        public BodyPartsShotRatios BodyPartsShotRatios;
        public ArcShotStats ArcShotStats;
        public CharacterRankConfig CharacterRankConfig;
        public LevelConditionsConfig LevelConditionsConfig;
        public LevelPowerUpConfig LevelPowerUpConfig;
        public BoxRewardsConfig BoxRewardsConfig;
        public RareDataConfig RareDataConfig;

        /// <summary>The current run's defaults.</summary>
        public static DefaultDataStorage Current => platform.engine.EngineRuntime.Current.GetOrCreate(static () => new DefaultDataStorage());
    }
}
