/*
 * Turns saved player data and preferences into the values and labels that analytics reports share.
 * The methods keep no state and read the current values on each call. Values from the saved data
 * fall back to 0 until that data is initialised, so a report sent early in loading still gets a
 * usable value. Names are taken from the English translation, which keeps reports independent of
 * the player's language.
 */
using core.localization;
using data.catalogue;
using data.save;
using platform.localization;
using platform.storage;
using PrefKeys = configs.Constants.PreferenceKeyCatalogue;

namespace services.analytics
{
    /// <summary>The values many reports share: the rank text, the hero's name, the control type, balances.</summary>
    public static class AnalyticsConstants
    {
        public const string LEAGUE_NOT_OPEN = "League_Not_Open";
        public const string BUTTONS = "Buttons";
        public const string JOYSTICK = "Joystick";

        // The names of parameters and properties the service already stores; three carry a Cyrillic capital Es.
        public const string MATCH_COUNT = "Match_\u0421ount";
        /// <summary>
        /// The escape is part of the stored key: typing a Latin C instead looks the same but makes
        /// a different name.
        /// </summary>
        public const string SPIN_COUNT = "Spin_\u0421ount";
        public const string TOURNAMENTS_MATCH_COUNT = "Tournaments_Match_\u0421ount";
        public const string RANK = "Rank";
        public const string HERO_NAME = "Hero_Name";
        public const string COINS_BALANCE = "Coins_Balance";
        public const string CONTROL_TYPE = "Control_Type";
        public const string CURRENT_BOT_DIFFICULTY = "Current_Bot_Difficulty";
        public const string WINRATE = "Winrate";

        /// <summary>
        /// Looks up the league for the saved rank. Uninitialised data, a rank of 0 or less, a
        /// missing config and a rank without a reward all give LEAGUE_NOT_OPEN.
        /// </summary>
        public static string GetPlayerRank()
        {
            int rank = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.Rank) : 0;
            if (rank <= 0) return LEAGUE_NOT_OPEN;
            data.configs.GloryRoadReward reward = data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig?.GetGloryRoadRewardByRank(rank);
            if (reward == null) return LEAGUE_NOT_OPEN;
            // Without an English translation the untranslated key is reported.
            string league = Localization.GetTranslationOnEnglish(reward.League) ?? reward.League;
            // Two spaces separate the parts: league "Gold" with number 2 gives "Gold  2".
            return league + "  " + reward.LeagueNumber;
        }

        /// <summary>The English name of the selected character.</summary>
        public static string GetPlayerName()
        {
            int index = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            SkinSet set = SavedDataSettings.Current?.Catalogue?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, index);
            string name = set == null ? null : Localization.GetTranslationOnEnglish(set.ItemNameKey);
            // Falls back to the enum member's name when the catalogue has no set or no translated
            // name; an index outside the enum comes out as its digits.
            return string.IsNullOrEmpty(name) ? ((CharacterNames)index).ToString() : name;
        }

        /// <summary>
        /// Reads the stored choice at the time of the call, so a change in the lobby shows in the
        /// next report.
        /// </summary>
        public static string GetControlType() => GetControlType(Preferences.GetInt(PrefKeys.Lobby.CONTROLS_TYPE));

        /// <summary>
        /// Only 0 means buttons; any other number counts as the joystick.
        /// </summary>
        public static string GetControlType(int type) => type == 0 ? BUTTONS : JOYSTICK;

        /// <summary>
        /// This and the two balances below report 0 until the saved data is ready.
        /// </summary>
        public static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
        public static int Coins => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;
        public static int Gems => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Gems) : 0;

        /// <summary>The current bot difficulty in snake form (VeryNoob becomes Very_Noob).</summary>
        public static string GetBotDifficulty() =>
            core.utils.CustomExtensions.ToCamelSnakeCase(((data.configs.Difficulty)Preferences.GetInt(PrefKeys.BotOpponents.DIFFICULTY)).ToString());

        /// <summary>Won matches over played ones; 0 while none was won.</summary>
        public static float GetWinRate()
        {
            // Being a float, the count makes the division below fractional: 3 won of 4 played
            // gives 0.75, not 0.
            float won = Preferences.GetFloat(PrefKeys.AdsAnalyticsNotifications.RESULT);
            int played = PlayedMatches;
            // The test for no played matches prevents a division by zero, which would put infinity
            // into the report.
            return won == 0f || played == 0 ? 0f : won / played;
        }
    }
}
