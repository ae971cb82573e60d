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
        public const string BALL = "ball/default";
        public const string CHECK = "icon/check";

        public static string League(data.configs.League league) => "gloryroad/league/" + league.ToString().ToLowerInvariant();

        /// <summary>The chest of a box kind, by its snake-case name ("box/mega_pack").</summary>
        public static string Box(int index)
        {
            string name = Enum.IsDefined(typeof(BoxDataType), index) ? ((BoxDataType)index).ToString() : nameof(BoxDataType.SimpleBox);
            var id = new System.Text.StringBuilder("box/");
            for (int i = 0; i < name.Length; i++)
            {
                if (char.IsUpper(name[i]) && i > 0) id.Append('_');
                id.Append(char.ToLowerInvariant(name[i]));
            }
            return id.ToString();
        }

        public static string For(Reward reward)
        {
            if (reward == null) return "icon/gift";
            return reward.CollectionType switch
            {
                RewardCollectionType.Currency => reward.Item?.Index == (int)CurrencyCollectionType.Gems ? "icon/gem" : "icon/coin",
                RewardCollectionType.Gems => "icon/gem",
                RewardCollectionType.Box => Box(reward.Item?.Index ?? 0),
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
