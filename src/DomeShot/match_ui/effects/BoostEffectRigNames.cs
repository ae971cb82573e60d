namespace match_ui.effects
{
    /// <summary>The skeletons of the boost effects in the run's skeleton catalog, and the events their clips carry.</summary>
    public static class BoostEffectRigNames
    {
        public const string BigBall = "FX_BigBall";
        public const string SmallBall = "FX_SmallBall";
        public const string InvisibleBall = "FX_InvisibleBall";
        public const string ReverseMovement = "FX_ReverseMovement";
        public const string InvisiblePlayer = "FX_InvisiblePlayer";
        public const string GoalkeeperPortal = "FX_GoalkeeperPortal";

        public const string START_INCREASE_EVENT = "StartIncrease";
        public const string EXTINCTION_EVENT = "Extinction";
        public const string APPEARANCE_EVENT = "Appearance";

        public static readonly string[] All = { BigBall, SmallBall, InvisibleBall, ReverseMovement, InvisiblePlayer, GoalkeeperPortal };
    }
}
