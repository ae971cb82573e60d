namespace combat.superkicks.objects
{
    /// <summary>The skeletons of the effect balls and the magnet, and their clips.</summary>
    public static class SuperKickEffectRigNames
    {
        public const string RocketBall = "FX_RocketBall";
        public const string MagnetBall = "FX_MagnetBall";

        public const string RocketFly = "Fly";
        public const string MagnetPull = "Pull";
    }
}
