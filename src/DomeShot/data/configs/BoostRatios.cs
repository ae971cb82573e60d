/*
 * Carries the boost tuning values as plain data, loaded by LoadBuiltIn from the asset named by
 * PATH.
 */
namespace data.configs
{
    /// <summary>Size factors of the boosts.</summary>
    public class BoostRatios
    {
        public const string PATH = "BoostRatios";

        /// <summary>
        /// The two positions may be zero or negative, while the size ratios below must be above
        /// zero, since a zero factor would shrink an object to nothing.
        /// </summary>
        [AnyValue] public float GatesEnlargedPositionY;
        [AnyValue] public float GatesReducedPositionY;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float BallEnlargeRatio;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float BallReduceRatio;
        [ValueRange(0, 10)] public int MultipleBallsNum;
        /// <summary>Transparency of the ball copies and of invisible objects.</summary>
        [ValueRange(0, 1)] public float MultipleBallsAlpha;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float PlayerEnlargeRatio;
        [ValueRange(ValueRangeAttribute.AboveZero)] public float PlayerReduceRatio;

        public static BoostRatios LoadBuiltIn() => ConfigAssets.LoadOrEmpty<BoostRatios>(PATH);
    }
}
