namespace data.configs
{
    /// <summary>Pitch constants (remote key "environmentRatios").</summary>
    public class EnvironmentRatios
    {
        public float GateScale;
        /// <summary>Height offset of the aim point in the goal for aimed shots.</summary>
        public float GateTargetPositionY;
        /// <summary>Shortest touch swipe that counts, in screen pixels.</summary>
        public float MinSwipeDistance;
        public float GatesRicochetAngle;
        public float GatesRicochetForce;
        public float StartZoneShotForceReduce;
        /// <summary>Match length in seconds.</summary>
        public float GameLength;
        public float TutorialGameLength;
    }
}
