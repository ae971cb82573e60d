using data.catalogue;
using data.save;

namespace services.analytics
{
    /// <summary>The character reports: a level reached and the coins it cost.</summary>
    public static class CharacterCustomEvents
    {
        public const string HERO_UPGRADE = "Hero_Upgrade";
        public const string CHARACTER_LEVEL_UP_SINK = "Character_Lvl_Up";

        public static void OnHeroUpgrade(CharacterNames hero, int heroLevel, int powerPoints) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(HERO_UPGRADE)
                .Add("Hero_Name", hero.ToString())
                .Add("Hero_Level", heroLevel)
                .Add("PowerPoint_Count", powerPoints)
                .Add("Hero_Rank", GetData.IsInitialized ? GetData.Get<RankData>().GetRankDataBy(hero, RankDataType.Rank) : 0));

        public static void OnCharacterLevelUp(int amount) => CustomAnalyticsEvents.OnCoinsSpentOnBooster(CHARACTER_LEVEL_UP_SINK, amount);
    }
}
