/*
 * Maps rewards to sprite ids and keeps the fixed ids of the window's art in one place.
 * SeasonPassWindowViews uses the constants to build the prefab, while SeasonPassVisualController
 * calls For to fill each panel.
 */
using data.catalogue;
using rewards;

namespace gloryRoad.seasonPass
{
    /// <summary>The pictures of the season window; a reward is drawn as on the glory road, a season boost by its kind.</summary>
    public static class SeasonPassIcons
    {
        public const string BACKGROUND = "seasonpass/background";
        public const string FREE_PANEL = "seasonpass/panel/free";
        public const string PAID_PANEL = "seasonpass/panel/paid";
        public const string FREE_ROW = "seasonpass/row/free";
        public const string PAID_ROW = "seasonpass/row/paid";
        public const string BAR = "seasonpass/bar";
        public const string BAR_FRAME = "seasonpass/bar/frame";
        public const string LEVEL = "seasonpass/level";
        public const string LEVEL_REACHED = "seasonpass/level/reached";
        public const string LOCK = "icon/lock";
        public const string CHECK = "icon/check";
        public const string AD = "icon/ad";
        public const string CLAIM_BUTTON = "ui/button/green";
        public const string WAITING_BUTTON = "ui/button/blue";

        /// <summary>
        /// Coins share the default arm, so a boost type without its own arm is drawn as coins.
        /// </summary>
        public static string Boost(SeasonPassBoostType type) => type switch
        {
            SeasonPassBoostType.Gems => "seasonpass/boost/gems",
            SeasonPassBoostType.PowerPoints => "seasonpass/boost/power_points",
            SeasonPassBoostType.Respect => "seasonpass/boost/respect",
            _ => "seasonpass/boost/coins",
        };

        /// <summary>
        /// Both the collection type and the item's class must match before the boost picture is
        /// used. A null reward fails the first test and goes on to GloryRoadIcons.For.
        /// </summary>
        public static string For(Reward reward) =>
            reward?.CollectionType == RewardCollectionType.SeasonPassBoost && reward.Item is SeasonPassBoost boost
                ? Boost(boost.BoostType)
                : GloryRoadIcons.For(reward);
    }
}
