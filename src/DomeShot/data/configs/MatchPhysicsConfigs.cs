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
        public float MaxAngularVelocity;
        public float BallBounciness;
        public float MaxVelocityMultiplier;
        public float MinHeadStandCollisionVelocity;
        public float FallGravityMultiplier;
        public float BallMaxDrag;
        public float BallMinDrag;
        public float BallMass;
        public float BallEnlargedMass;
        public float BallReducedMass;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float BallScale;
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
