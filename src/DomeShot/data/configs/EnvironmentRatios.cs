namespace data.configs
{
    /// <summary>Pitch constants (remote key "environmentRatios").</summary>
    public class EnvironmentRatios
    {
        [ValueRange(ValueRangeAttribute.AboveZero)] public float GateScale;
        /// <summary>Height offset of the aim point in the goal for aimed shots.</summary>
        [AnyValue] public float GateTargetPositionY;
        /// <summary>Shortest touch swipe that counts, in screen pixels.</summary>
        public float MinSwipeDistance;
        [AnyValue] public float GatesRicochetAngle;
        public float GatesRicochetForce;
        public float StartZoneShotForceReduce;
        /// <summary>Match length in seconds.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero)] public float GameLength;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float TutorialGameLength;
    }
}
