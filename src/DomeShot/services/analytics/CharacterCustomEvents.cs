/*
 * Reports what the player does with characters: a skin picked, a finishing move, an upgrade, and
 * the coins a level cost. The methods keep no state; they gather current values and hand an event
 * to AnalyticsSdk.Send, which drops it while offline. Picking a skin also updates the player's
 * card, and the level cost goes through the shared coin report in CustomAnalyticsEvents.
 */
using core.localization;
using data.catalogue;
using data.save;
using platform.localization;

namespace services.analytics
{
    /// <summary>The character reports: a level reached and the coins it cost.</summary>
    public static class CharacterCustomEvents
    {
        public const string HERO_UPGRADE = "Hero_Upgrade";
        public const string CHARACTER_LEVEL_UP_SINK = "Character_Lvl_Up";
        public const string SKIN_USE = "Skin_Use";
        public const string FATALITY_USE = "Fatality_Use";

        /// <summary>A skin selected: the card's hero name first, then the event.</summary>
        public static void OnCharacterChanged()
        {
            string hero = AnalyticsConstants.GetPlayerName();
            // No increment is passed, so each change sends the new name, not just the first one
            // seen this run.
            AnalyticsPropertyHandler.CustomPropertyCall(AnalyticsConstants.HERO_NAME, hero);
            AnalyticsSdk.Send(new AnalyticsEventParameters(SKIN_USE).Add(AnalyticsConstants.HERO_NAME, hero)
                .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));
        }

        /// <summary>A finishing move performed.</summary>
        public static void OnFatalityUsed() => AnalyticsSdk.Send(new AnalyticsEventParameters(FATALITY_USE)
            .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));

        /// <summary>
        /// The rank is reported as 0 until the save data is initialized.
        /// </summary>
        public static void OnHeroUpgrade(CharacterNames hero, int heroLevel, int powerPoints) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(HERO_UPGRADE)
                .Add("Hero_Name", EnglishName(hero))
                .Add("Hero_Level", heroLevel)
                .Add("PowerPoint_Count", powerPoints)
                .Add("Hero_Rank", GetData.IsInitialized ? GetData.Get<RankData>().GetRankDataBy(hero, RankDataType.Rank) : 0));

        /// <summary>
        /// Asks for the English text so the reported name does not follow the player's language; a
        /// missing catalogue, item, key or translation falls back to the enum name.
        /// </summary>
        private static string EnglishName(CharacterNames hero)
        {
            SkinSet set = core.Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)hero);
            string key = set?.ItemNameKey;
            return key == null ? hero.ToString() : Localization.GetTranslationOnEnglish(key) ?? hero.ToString();
        }

        /// <summary>
        /// Goes out as a "Coins_Sink" event with "Character_Lvl_Up" as its "Sink" value, not as an
        /// event of its own.
        /// </summary>
        public static void OnCharacterLevelUp(int amount) => CustomAnalyticsEvents.OnCoinsSpentOnBooster(CHARACTER_LEVEL_UP_SINK, amount);
    }
}
