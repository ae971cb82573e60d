/*
 * Ties each remote configuration key to the local name it is stored under and the record type it
 * is read into. An entry derives both its cache file name and the path of its built-in default
 * from that one local name, so the two copies cannot drift apart in naming. The table is a fixed
 * list built once by the static initializer, and ByRemoteKey searches it from the front. Nothing
 * here reads a file: an entry only says where to look and what type to expect.
 */
namespace data.configs
{
    /// <summary>One remote key with the local name of its cache and built-in file and the record it holds.</summary>
    public sealed class RemoteConfigEntry
    {
        /// <summary>
        /// Stores the values as given, without checks. They have no setters, so an entry stays as
        /// it was built.
        /// </summary>
        public RemoteConfigEntry(string remoteKey, string localName, Type recordType)
        {
            RemoteKey = remoteKey;
            LocalName = localName;
            RecordType = recordType;
        }

        public string RemoteKey { get; }
        public string LocalName { get; }
        public Type RecordType { get; }

        /// <summary>The cache file in the data folder.</summary>
        public string CacheFileName => LocalName + ConfigAssets.EXTENSION;

        /// <summary>The built-in default among the game's resources.</summary>
        public string BuiltInPath => ConfigAssets.PathOf(LocalName);
    }

    /// <summary>The fourteen remote keys.</summary>
    public static class RemoteConfigTable
    {
        /// <summary>
        /// A new remote key needs a row here, or ByRemoteKey returns null for it. The compiler
        /// cannot tell whether key, local name and type belong together, since typeof gives a plain
        /// Type, so check all three when editing a row. Local names must differ, as two rows with
        /// the same one would share a cache file.
        /// </summary>
        public static readonly IReadOnlyList<RemoteConfigEntry> Entries = new[]
        {
            new RemoteConfigEntry(ConfigConstants.ConfigNames.GAMEPLAY, ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG, typeof(GameplayConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.SHOP, ConfigConstants.LocalConfigName.SHOP_CONFIGS, typeof(ShopConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.LEAGUES, ConfigConstants.LocalConfigName.LEAGUES_CONFIG, typeof(LeaguesConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.WEEKEND_TOURNAMENT, ConfigConstants.LocalConfigName.WEEKEND_TOURNAMENT_CONFIG, typeof(WeekendTournamentConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.GLORY_ROAD_REWARDS_NAME, ConfigConstants.LocalConfigName.GLORY_ROAD_REWARDS_NAME, typeof(GloryRoadRewardsConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.ADS_NAME, ConfigConstants.LocalConfigName.ADVERTISEMENT_CONFIG, typeof(AdvertisementConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.IN_APP_NAME, ConfigConstants.LocalConfigName.IN_APP_PURCHASES_CONFIG, typeof(InAppPurchasesConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.ENVIRONMENT_RATIOS, ConfigConstants.LocalConfigName.ENVIRONMENT_RATIOS_CONFIG, typeof(EnvironmentRatios)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.SEASON_PASS_REMOTE_CONFIG, ConfigConstants.LocalConfigName.SEASON_PASS_REMOTE_CONFIG, typeof(SeasonPassRemoteConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.CHARACTER_STATS_NAME, ConfigConstants.LocalConfigName.CHARACTER_STATS_NAME, typeof(CharacterStats)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.CHARACTER_RANK_NAME, ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME, typeof(CharacterRankConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.LEVEL_POWER_CONDITIONS_NAME, ConfigConstants.LocalConfigName.LEVEL_POWER_CONDITIONS_NAME, typeof(LevelConditionsConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.LEVEL_POWER_UP_NAME, ConfigConstants.LocalConfigName.LEVEL_POWER_UP_NAME, typeof(LevelPowerUpConfig)),
            new RemoteConfigEntry(ConfigConstants.ConfigNames.BOX_REWARDS_NAME, ConfigConstants.LocalConfigName.BOX_REWARDS_NAME, typeof(BoxRewardsConfig)),
        };

        /// <summary>
        /// The comparison is ordinal, so case counts: a row keyed "Shop" is not found by "shop".
        /// </summary>
        public static RemoteConfigEntry ByRemoteKey(string remoteKey)
        {
            for (int i = 0; i < Entries.Count; i++)
                if (string.Equals(Entries[i].RemoteKey, remoteKey, StringComparison.Ordinal)) return Entries[i];
            // An unknown key gives null rather than an exception, so test the result before using
            // it.
            return null;
        }
    }
}
