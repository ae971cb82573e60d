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
        public static string Box(int index) => RewardIcons.BoxIcon(index);

        /// <summary>A character's framed portrait ("char/mr_freeze/avatar").</summary>
        public static string Avatar(int index) => RewardIcons.Avatar(index);

        /// <summary>The picture of a reward: the catalogue's own when it is painted, else one by the reward's kind.</summary>
        public static string Picture(Reward reward) => RewardIcons.Of(reward, reward?.Item?.GetVisual<string>());

        /// <summary>The small picture of the next reward on the road's button: the item's gift icon when it is painted.</summary>
        public static string GiftPicture(Reward reward) => RewardIcons.Of(reward, reward?.Item?.GiftIcon);

        public static string For(Reward reward) => RewardIcons.OfKind(reward);
    }
}
