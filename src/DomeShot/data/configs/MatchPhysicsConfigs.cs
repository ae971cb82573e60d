namespace data.configs
{
    /// <summary>Geometry of the kick arcs around a character: radii in metres, angles in degrees.</summary>
    public class ArcShotStats
    {
        public const string PATH = "arcShotStatsConfig";

        public float UpperFootRadius;
        [AnyValue] public float UpperFootTopAngle;
        [AnyValue] public float UpperFootBottomAngle;
        public float LowerFootRadius;
        [AnyValue] public float LowerFootTopAngle;
        [AnyValue] public float LowerFootBottomAngle;
        public float HeadRadius;
        [AnyValue] public float HeadTopAngle;
        [AnyValue] public float HeadBottomAngle;
        /// <summary>Launch angle of a header shot.</summary>
        [AnyValue] public int DomeShotAngle;
        /// <summary>Launch angle of a high kick.</summary>
        [AnyValue] public int HighShotAngle;
    }

    /// <summary>The ball's physics limits.</summary>
    public class BallBounds
    {
        public const string PATH = "ballBoundsConfig";

        public float MaxForce;
        public float MinForce;
        /// <summary>Spin limit in degrees a second; a ball of 0.35 m rolling at 9 m/s turns about 1,470°/s.</summary>
        [ValueRange(0, 7200)] public float MaxAngularVelocity;
        /// <summary>Share of the speed a bounce keeps; above 1 every bounce would speed the ball up.</summary>
        [ValueRange(0, 1)] public float BallBounciness;
        // The physics moves a body at most 2 m a step of 0.02 s: 100 m/s.
        [ValueRange(ValueRangeAttribute.AboveZero, 100)] public float MaxVelocityMultiplier;
        public float MinHeadStandCollisionVelocity;
        /// <summary>Factor on the ball's gravity scale while it falls.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float FallGravityMultiplier;
        [ValueRange(0, 10)] public float BallMaxDrag;
        [ValueRange(0, 10)] public float BallMinDrag;
        [ValueRange(ValueRangeAttribute.AboveZero, 100)] public float BallMass;
        [ValueRange(ValueRangeAttribute.AboveZero, 100)] public float BallEnlargedMass;
        [ValueRange(ValueRangeAttribute.AboveZero, 100)] public float BallReducedMass;
        [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float BallScale;
        /// <summary>Sideways speed the ball leaves a clinch of both characters with, towards the open pitch.</summary>
        [ValueRange(0, 20)] public float ClinchEscapeSideVelocity;
    }

    /// <summary>Force factors of the body parts that hit the ball.</summary>
    public class BodyPartsShotRatios
    {
        public const string PATH = "bodyPartsShotRatiosConfig";

        public float HeadVectorPositionX;
        public float HeadVectorPositionY;
        public float DomeShotMultiplier;
        public float FootForceShotMultiplier;
        public float FootForceLowShotMultiplier;
    }
}
