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
            return Snake("box/", name, null);
        }

        /// <summary>A character's framed portrait ("char/mr_freeze/avatar").</summary>
        public static string Avatar(int index) =>
            Enum.IsDefined(typeof(CharacterNames), index) ? Snake("char/", ((CharacterNames)index).ToString(), "/avatar") : "icon/character";

        /// <summary>
        /// The picture of a reward: the catalogue's own when it names an art sprite, else one by the reward's kind.
        /// The catalogue's older picture names ("icon_coins") are not art sprites and would draw as missing.
        /// </summary>
        public static string Picture(Reward reward)
        {
            string icon = reward?.Item?.GetVisual<string>() ?? reward?.Icon;
            return !string.IsNullOrEmpty(icon) && icon.IndexOf('/') > 0 ? icon : For(reward);
        }

        /// <summary>The small picture of the next reward on the road's button: the item's gift icon when it names an art sprite.</summary>
        public static string GiftPicture(Reward reward)
        {
            string icon = reward?.Item?.GiftIcon;
            return !string.IsNullOrEmpty(icon) && icon.IndexOf('/') > 0 ? icon : For(reward);
        }

        private static string Snake(string prefix, string name, string suffix)
        {
            var id = new System.Text.StringBuilder(prefix, prefix.Length + name.Length + 12);
            for (int i = 0; i < name.Length; i++)
            {
                if (char.IsUpper(name[i]) && i > 0) id.Append('_');
                id.Append(char.ToLowerInvariant(name[i]));
            }
            return id.Append(suffix).ToString();
        }

        public static string For(Reward reward)
        {
            if (reward == null) return "icon/gift";
            return reward.CollectionType switch
            {
                RewardCollectionType.Currency => reward.Item?.Index == (int)CurrencyCollectionType.Gems ? "icon/gem" : "icon/coin",
                RewardCollectionType.Gems => "icon/gem",
                RewardCollectionType.Box => Box(reward.Item?.Index ?? 0),
                RewardCollectionType.Character => Avatar(reward.GetIndexOfItem()),
                RewardCollectionType.PowerPoints => "icon/power_points",
                RewardCollectionType.FatalityPoints => "icon/fatality_points",
                RewardCollectionType.Playground => "icon/location",
                RewardCollectionType.Booster => reward.Item is BoosterItem booster ? match_ui.hud.ActiveBoostBubble.IconOf(booster.SpellId) : "icon/ball",
                RewardCollectionType.MeleeWeapon or RewardCollectionType.Special => "icon/weapon",
                _ => "icon/gift",
            };
        }
    }
}
