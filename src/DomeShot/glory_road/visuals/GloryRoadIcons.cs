using data.catalogue;
using rewards;

namespace gloryRoad
{
    /// <summary>The picture of a road reward that has no picture of its own in the catalogue.</summary>
    public static class GloryRoadIcons
    {
        public const string SLOT = "gloryroad/slot";
        public const string SLOT_REACHED = "gloryroad/slot/reached";
        public const string MILESTONE = "gloryroad/milestone";
        public const string BAR = "gloryroad/bar";
        public const string BAR_FRAME = "gloryroad/bar/frame";
        public const string BACKGROUND = "gloryroad/background";
        public const string BALL = "gloryroad/ball";
        public const string CHECK = "gloryroad/check";

        public static string League(data.configs.League league) => "gloryroad/league/" + league.ToString().ToLowerInvariant();

        public static string For(Reward reward)
        {
            if (reward == null) return "icon/gift";
            return reward.CollectionType switch
            {
                RewardCollectionType.Currency => reward.Item?.Index == (int)CurrencyCollectionType.Gems ? "icon/gem" : "icon/coin",
                RewardCollectionType.Gems => "icon/gem",
                RewardCollectionType.Box => "gloryroad/chest",
                RewardCollectionType.Character => "icon/character",
                RewardCollectionType.PowerPoints => "icon/power_points",
                RewardCollectionType.FatalityPoints => "icon/fatality_points",
                RewardCollectionType.Playground => "icon/location",
                RewardCollectionType.Booster => "icon/ball",
                RewardCollectionType.MeleeWeapon or RewardCollectionType.Special => "icon/weapon",
                _ => "icon/gift",
            };
        }
    }
}
