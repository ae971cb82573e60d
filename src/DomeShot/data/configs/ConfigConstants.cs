/*
 * Fixed strings and numbers that tie a configuration record to its remote key, its local name and
 * its built-in text, beside match values and preference keys. A record is followed across the
 * groups by hand: the remote key "gameplay" pairs with the local name "gameplayConfig", which
 * ConfigAssets.PathOf turns into "dataFiles/gameplayConfig.json". No code here links the groups,
 * so a renamed record has to be changed in each group that lists it. The members are compile-time
 * constants, copied into the code that uses them, so assemblies that use a changed value must be
 * rebuilt.
 */
namespace data.configs
{
    /// <summary>Names of the configuration: remote keys, local (cache and built-in) names, paths and fixed game values.</summary>
    public static class ConfigConstants
    {
        /// <summary>
        /// No single rule derives the local name from the remote key, so both are listed. Most keys
        /// only gain "Config", as "boxRewards" becomes "boxRewardsConfig", but "Shop" becomes
        /// "shopConfigs", and the leagues, weekend tournament and season pass keys equal their
        /// local names.
        /// </summary>
        public static class ConfigNames
        {
            public const string CHARACTER_STATS_NAME = "characterStats";
            public const string GLORY_ROAD_REWARDS_NAME = "gloryRoadRewards";
            public const string GAMEPLAY = "gameplay";
            public const string SHOP = "Shop";
            public const string LEAGUES = "LeaguesConfig";
            public const string WEEKEND_TOURNAMENT = "WeekendTournamentConfig";
            public const string ADS_NAME = "advertisement";
            public const string IN_APP_NAME = "inAppPurchases";
            public const string ENVIRONMENT_RATIOS = "environmentRatios";
            public const string LEVEL_POWER_CONDITIONS_NAME = "levelPowerConditions";
            public const string LEVEL_POWER_UP_NAME = "levelPowerUp";
            public const string CHARACTER_RANK_NAME = "characterRank";
            public const string BOX_REWARDS_NAME = "boxRewards";
            public const string SEASON_PASS_REMOTE_CONFIG = "SeasonPassRemoteConfig";
        }

        /// <summary>The cache file of a remote key is its local name + ".json"; the built-in default is "dataFiles/" + the same.</summary>
        public static class LocalConfigName
        {
            /// <summary>
            /// Local names carry neither folder nor extension, because ConfigAssets.PathOf adds
            /// both: this one gives "dataFiles/characterStatsConfig.json".
            /// </summary>
            public const string CHARACTER_STATS_NAME = "characterStatsConfig";
            public const string GLORY_ROAD_REWARDS_NAME = "gloryRoadRewardsConfig";
            public const string GAMEPLAY_CONFIG = "gameplayConfig";
            public const string SHOP_CONFIGS = "shopConfigs";
            public const string LEAGUES_CONFIG = "LeaguesConfig";
            public const string WEEKEND_TOURNAMENT_CONFIG = "WeekendTournamentConfig";
            public const string ADVERTISEMENT_CONFIG = "advertisementConfig";
            public const string IN_APP_PURCHASES_CONFIG = "inAppPurchasesConfig";
            public const string ENVIRONMENT_RATIOS_CONFIG = "environmentRatiosConfig";
            public const string LEVEL_POWER_CONDITIONS_NAME = "levelPowerConditionsConfig";
            public const string LEVEL_POWER_UP_NAME = "levelPowerUpConfig";
            public const string CHARACTER_RANK_NAME = "characterRankConfig";
            public const string BOX_REWARDS_NAME = "boxRewardsConfig";
            public const string SEASON_PASS_REMOTE_CONFIG = "SeasonPassRemoteConfig";
        }

        /// <summary>
        /// Paths as the refresh tool writes them. Two start in lower case where the local names do not; the game
        /// itself finds its built-in texts by the local names.
        /// </summary>
        public static class ConfigPaths
        {
            public const string GLORY_ROAD_REWARDS = "dataFiles/gloryRoadRewardsConfig";
            public const string GAMEPLAY = "dataFiles/gameplayConfig";
            public const string SHOP = "dataFiles/shopConfigs";
            /// <summary>
            /// PathOf keeps the case it is given, so this yields "dataFiles/leaguesConfig.json"
            /// while the local name yields "dataFiles/LeaguesConfig.json". A case-sensitive file
            /// system treats them as two files; the weekend tournament path differs in the same
            /// way.
            /// </summary>
            public const string LEAGUES = "dataFiles/leaguesConfig";
            public const string WEEKEND_TOURNAMENT = "dataFiles/weekendTournamentConfig";
            public const string ADVERTISEMENT = "dataFiles/advertisementConfig";
            public const string IN_APP_PURCHASES = "dataFiles/inAppPurchasesConfig";
            public const string LEVEL_POWER_CONDITIONS = "dataFiles/levelPowerConditionsConfig";
            public const string LEVEL_POWER_UP = "dataFiles/levelPowerUpConfig";
            public const string CHARACTER_STATS = "dataFiles/characterStatsConfig";
            public const string CHARACTER_RANK = "dataFiles/characterRankConfig";
            public const string ENVIRONMENT_RATIOS = "dataFiles/environmentRatiosConfig";
            public const string BOX_REWARDS = "dataFiles/boxRewardsConfig";
            public const string SEASON_PASS_REMOTE_CONFIG = "dataFiles/SeasonPassRemoteConfig";
            /// <summary>
            /// This path and the three after it have no entry among the remote keys or the local
            /// names above.
            /// </summary>
            public const string BOT_CUSTOM_PARAMETERS = "dataFiles/botCustomParametersConfig";
            public const string BODY_PARTS_SHOT_RATIOS = "dataFiles/bodyPartsShotRatiosConfig";
            public const string BALL_BOUNDS = "dataFiles/ballBoundsConfig";
            public const string ARC_SHOT_STATS = "dataFiles/arcShotStatsConfig";
        }

        /// <summary>
        /// Names that already start with the folder; PathOf recognises the prefix by ordinal
        /// comparison and adds only ".json". Several differ from the paths above in the case of one
        /// letter, such as "GameplayConfig" and "gameplayConfig", so the groups are not
        /// interchangeable where case matters.
        /// </summary>
        public static class AssetNames
        {
            public const string GAMEPLAY_CONFIG = "dataFiles/GameplayConfig";
            public const string ENVIRONMENT_RATIOS_CONFIG = "dataFiles/EnvironmentRatiosConfig";
            public const string SHOP_CONFIGS = "dataFiles/ShopConfigs";
            public const string LEAGUES_CONFIG = "dataFiles/LeaguesConfig";
            public const string WEEKEND_TOURNAMENT_CONFIG = "dataFiles/WeekendTournamentConfig";
            public const string GLORY_ROAD_REWARDS_CONFIG = "dataFiles/GloryRoadRewardsConfig";
            public const string ADVERTISEMENT_CONFIG = "dataFiles/AdvertisementConfig";
            public const string IN_APP_PURCHASES_CONFIG = "dataFiles/InAppPurchasesConfig";
            public const string CONFIG_STORAGE = "dataFiles/ConfigStorage";
            public const string RARE_DATA_CONFIG = "dataFiles/RareDataConfig";
        }

        public static class GameInfo
        {
            public const string NEW_GAME = "newGame";
            public const string TUTORIAL_SCENE_NAME = "gameTutorial";
            /// <summary>
            /// CharacterRankConfig does not check ranks against this limit: outside the tutorial a
            /// rank missing from RewardsOnRank earns 0 trophies, so a higher limit needs matching
            /// entries there.
            /// </summary>
            public const int MAX_RANK = 15;
            /// <summary>Matches before the super kick opens.</summary>
            public const int GAME_TO_OPEN_SUPER_KICK = 3;
            public const float TIME_TO_START_MATCH = 3.1f;
        }

        public static class Reward
        {
            /// <summary>
            /// Same text as the preference in which BoxRewardsConfig leaves the rolled points,
            /// though it writes through a constant of PreferenceKeyCatalogue. Keep both equal, or a
            /// reader using this one looks under another key.
            /// </summary>
            public const string POWER_POINTS_FOR_OPEN_CHARACTER = "PowerPointsForOpenCharacter";
        }

        /// <summary>
        /// Values already saved on a device stay under the old text when a key changes, so a
        /// renamed key reads as never set.
        /// </summary>
        public static class PrefsKeys
        {
            public const string PLAYER_COUNTRY = "playerCountry";
            public const string PLAYER_COUNTRY_CODE = "playerCountryCode";
            public const string PLAYER_CONTINENT = "playerContinent";
            public const string ENEMY_COUNTRY = "enemyCountry";
            public const string PLAYER_REAL_COUNTRY = "playerRealCountry";
        }
    }
}
