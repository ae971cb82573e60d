namespace combat.superkicks.objects
{
    /// <summary>The skeletons of the thrown super-kick objects in the run's skeleton catalog, with their clips and slots.</summary>
    public static class ThrownRigNames
    {
        public const string Grenade = "FX_Grenade";
        public const string Molotov = "FX_Molotov";

        public const string GRENADE_IDLE = "idle";
        public const string GRENADE_IDLE_END = "idle_end";
        public const string GRENADE_BOOM = "boom";

        public const string MOLOTOV_IDLE = "idle";
        public const string MOLOTOV_BREAKING = "breaking";
        /// <summary>The burning rag of the bottle.</summary>
        public const string MOLOTOV_FIRE_SLOT = "F_1";
    }
}
