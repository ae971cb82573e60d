using configs.Constants;

namespace shop.flying
{
    /// <summary>
    /// The bus key of each flying icon kind. Written out rather than taken from the icon's type name, so renaming
    /// a class can never silently break the requests of the screens that ask for it.
    /// </summary>
    public static class FlyingIconKeys
    {
        public const string COIN = AnimationEvents.MOVE_TO_POINT_ANIMATION + "CoinPoolable";
        public const string COIN_WITH_TRAIL = AnimationEvents.MOVE_TO_POINT_ANIMATION + "CoinPoolableWithTrail";
        public const string GEM = AnimationEvents.MOVE_TO_POINT_ANIMATION + "GemPoolable";
        public const string TOKEN = AnimationEvents.MOVE_TO_POINT_ANIMATION + "TokenPoolable";
        public const string FATALITY = AnimationEvents.MOVE_TO_POINT_ANIMATION + "FatalityPoolable";
        public const string POWER_POINT = AnimationEvents.MOVE_TO_POINT_ANIMATION + "PowerPointPoolable";
        public const string BOOSTER = AnimationEvents.MOVE_TO_POINT_ANIMATION + "BoosterPoolable";
        public const string BOX = AnimationEvents.MOVE_TO_POINT_ANIMATION + "BoxPoolable";
        public const string BIG_BOX = AnimationEvents.MOVE_TO_POINT_ANIMATION + "BigBoxPoolable";
        public const string MEGA_BOX = AnimationEvents.MOVE_TO_POINT_ANIMATION + "MegaBoxPoolable";
    }
}
